using System.Runtime.InteropServices;

namespace Brisko.Desktop.Rendering;

/// <summary>
/// Clears only the depth buffer, which rlgl cannot do (it clears colour and depth together). A second
/// camera drawing onto the screen must keep what the first one drew.
/// </summary>
internal static partial class GlDepth
{
    private const uint DepthBufferBit = 0x00000100;

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void GlClear(uint mask);

    public static void Clear()
    {
        if (OperatingSystem.IsLinux()) GlClear(DepthBufferBit);
    }
}
