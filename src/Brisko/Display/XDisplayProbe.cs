using System.Runtime.InteropServices;

namespace Brisko.Desktop.Display;

/// <summary>
/// Opens the X display before raylib does. raylib aborts the process inside window creation when it
/// cannot connect, which .NET cannot catch, so the app asks X itself first.
/// The probe's connection is held until raylib has its own: an X server whose last client leaves resets
/// itself and refuses new clients for a moment (Xvfb does by default), so a probe that hung up at once
/// would now and then make the server refuse raylib a moment later, and raylib would crash.
/// </summary>
public static partial class XDisplayProbe
{
    // A server that has just lost its last client refuses connections while it resets (tens of ms).
    private const int Attempts = 10;
    private static readonly TimeSpan RetryDelay = TimeSpan.FromMilliseconds(50);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    /// <param name="name">the display to open, such as ":3"; null for the one DISPLAY names.</param>
    /// <param name="problem">why no display opens, when none does.</param>
    /// <returns>the open connection, to dispose once the window is open; null when no display opens.</returns>
    public static IDisposable? Open(string? name, out string problem)
    {
        problem = "";
        if (!OperatingSystem.IsLinux()) return new Connection(IntPtr.Zero);
        name ??= Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            problem = "no X display: DISPLAY is not set (start an X server or run under xvfb-run)";
            return null;
        }
        try
        {
            for (var attempt = 1; attempt <= Attempts; attempt++)
            {
                var display = XOpenDisplay(name);
                if (display != IntPtr.Zero) return new Connection(display);
                if (attempt < Attempts) Thread.Sleep(RetryDelay);
            }
            problem = $"cannot open X display \"{name}\"";
            return null;
        }
        catch (DllNotFoundException)
        {
            problem = "cannot load libX11.so.6 (install libx11-6)";
            return null;
        }
        catch (EntryPointNotFoundException)
        {
            problem = "libX11.so.6 lacks XOpenDisplay";
            return null;
        }
    }

    private sealed class Connection(IntPtr display) : IDisposable
    {
        private IntPtr display = display;

        public void Dispose()
        {
            if (display != IntPtr.Zero) _ = XCloseDisplay(display);
            display = IntPtr.Zero;
        }
    }
}
