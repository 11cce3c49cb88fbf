using System.Runtime.InteropServices;
using Brisko.Desktop.Display;

namespace Brisko.Tests.Desktop;

/// <summary>
/// An X server whose last client leaves resets itself (Xvfb does by default) and drops whoever connects
/// meanwhile; raylib, connecting just after the probe, then crashed the app. The probe must hold its
/// connection until disposed. A reset is seen by its wiping every atom the clients made.
/// </summary>
public class XDisplayProbeTests
{
    [DllImport("libX11.so.6", BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPStr)] string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6", BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern ulong XInternAtom(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, bool onlyIfExists);

    [SkippableFact]
    public void While_the_probe_holds_the_display_a_client_leaving_does_not_reset_the_server()
    {
        using var server = VirtualDisplay.TryStart(out var whyNot);
        Skip.If(server is null, $"no X server could be started: {whyNot}");

        var unheld = NewAtom();
        WithClient(server!.Name, d => XInternAtom(d, unheld, false));
        Skip.If(WithClient(server.Name, d => XInternAtom(d, unheld, true)) != 0,
            "this X server does not reset when its last client leaves, so there is nothing to hold off");

        using (var probe = XDisplayProbe.Open(server.Name, out var problem))
        {
            Assert.True(probe is not null, problem);
            var held = NewAtom();
            WithClient(server.Name, d => XInternAtom(d, held, false));
            Assert.True(WithClient(server.Name, d => XInternAtom(d, held, true)) != 0,
                "the server reset while the probe held the display: the probe let go of its connection");
        }
    }

    private static string NewAtom() => $"BRISKO_PROBE_TEST_{Guid.NewGuid():N}";

    /// <summary>Runs one request as a fresh client, waiting out a reset that refuses it at first.</summary>
    private static ulong WithClient(string displayName, Func<IntPtr, ulong> request)
    {
        for (var attempt = 0; attempt < 40; attempt++)
        {
            var display = XOpenDisplay(displayName);
            if (display == IntPtr.Zero)
            {
                Thread.Sleep(50);
                continue;
            }
            try
            {
                return request(display);
            }
            finally
            {
                _ = XCloseDisplay(display);
            }
        }
        throw new InvalidOperationException($"X display {displayName} kept refusing connections");
    }
}
