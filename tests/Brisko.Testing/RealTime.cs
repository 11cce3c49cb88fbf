using Brisko.Platform;

namespace Brisko.Testing;

/// <summary>
/// Waits that give real time to what runs outside the frame loop (a local server answering, a download finishing):
/// the game's own time stays fixed-step, but the network needs wall-clock time between frames.
/// </summary>
public static class RealTime
{
    /// <summary>Checks the condition every few milliseconds until it holds or the time is up; the last check's answer.</summary>
    public static bool WaitUntil(Func<bool> condition, float realSeconds = 10f)
    {
        var until = DateTime.UtcNow.AddSeconds(realSeconds);
        while (!condition())
        {
            if (DateTime.UtcNow >= until) return condition();
            Thread.Sleep(5);
        }
        return true;
    }

    /// <summary>Runs frames, sleeping a millisecond between them, until the condition holds or the time is up.</summary>
    public static bool RunInRealTimeUntil(this HeadlessHost host, Func<bool> condition, float realSeconds)
    {
        var until = DateTime.UtcNow.AddSeconds(realSeconds);
        while (DateTime.UtcNow < until)
        {
            if (condition()) return true;
            host.Frame();
            Thread.Sleep(1);
        }
        return condition();
    }
}
