using System.Runtime.InteropServices;

namespace Brisko.Desktop.Display;

/// <summary>
/// Tells whether an X display can be opened. raylib aborts the process inside window creation when
/// it cannot open one, which .NET cannot catch, so the app asks X itself first.
/// </summary>
public static partial class XDisplayProbe
{
    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    /// <returns>null when a display opens, otherwise why not.</returns>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return string.IsNullOrEmpty(name)
                    ? "no X display: DISPLAY is not set (start an X server or run under xvfb-run)"
                    : $"cannot open X display \"{name}\"";
            XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "cannot load libX11.so.6 (install libx11-6)";
        }
        catch (EntryPointNotFoundException)
        {
            return "libX11.so.6 lacks XOpenDisplay";
        }
    }
}
