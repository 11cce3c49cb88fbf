using System.Runtime.InteropServices;

namespace Brisko.Desktop.Rendering;

/// <summary>
/// Clears only the depth buffer, which rlgl cannot do (it clears colour and depth together). A second
/// camera drawing onto the screen must keep what the first one drew. Also the flush rlgl does not offer.
/// </summary>
internal static partial class GlDepth
{
    private const uint DepthBufferBit = 0x00000100;

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void GlClear(uint mask);

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void GlFlush();

    /// <summary>Sends the commands so far on to be carried out, without waiting for them.</summary>
    public static void Flush()
    {
        if (OperatingSystem.IsLinux()) GlFlush();
    }

    public static void Clear()
    {
        if (OperatingSystem.IsLinux()) GlClear(DepthBufferBit);
    }
}
