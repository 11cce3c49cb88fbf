using System.Runtime.InteropServices;

namespace Brisko.Desktop.App;

/// <summary>
/// Ctrl+C, SIGTERM and a closing terminal end the game the way closing its window does: the frame loop
/// finishes, the window closes and the local service stops. A second signal, for a game that no longer
/// answers, ends the process at once.
/// </summary>
internal static class StopSignals
{
    private static readonly List<PosixSignalRegistration> Registrations = [];
    private static volatile bool requested;

    public static bool Requested => requested;

    /// <summary>Call first thing: a signal that arrives before the window is open is kept until the loop sees it.</summary>
    public static void Install()
    {
        lock (Registrations)
        {
            if (Registrations.Count > 0) return;
            foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
                Registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = !requested;
                    requested = true;
                }));
        }
    }
}
