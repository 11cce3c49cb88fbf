using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brisko.Desktop.App;

/// <summary>
/// raylib saves its own "screenshotNNN.png" into the working folder whenever F12 is pressed. The game
/// saves F12 screenshots itself into the pictures folder, so raylib's copy is swallowed here; every
/// other file raylib writes is written as asked.
/// </summary>
internal static unsafe class RaylibFileHooks
{
    public static void Install() => Raylib.SetSaveFileDataCallback(&SaveFileData);

    public static bool IsRaylibScreenshot(string fileName) =>
        fileName.StartsWith("screenshot", StringComparison.Ordinal) && fileName.EndsWith(".png", StringComparison.Ordinal)
            && Path.GetFileName(fileName) == fileName;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static CBool SaveFileData(sbyte* fileName, void* data, int dataSize)
    {
        try
        {
            var name = Marshal.PtrToStringUTF8((IntPtr)fileName) ?? "";
            if (IsRaylibScreenshot(name)) return true;
            File.WriteAllBytes(name, new ReadOnlySpan<byte>(data, dataSize).ToArray());
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }
}
