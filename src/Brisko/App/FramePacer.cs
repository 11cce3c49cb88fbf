using System.Diagnostics;

namespace Brisko.Desktop.App;

/// <summary>
/// Holds capped frames to the target rate. Each frame has a deadline one period after the last one's, so a frame
/// that ran late is followed by a shorter one and the rate holds; a frame more than a period late starts the count
/// afresh rather than rushing the next ones. The wait sleeps to a few milliseconds before the deadline and spins the
/// rest: on a busy machine a sleep wakes up milliseconds late, and that lateness was the whole of many a long frame.
/// </summary>
internal sealed class FramePacer
{
    private static readonly long SpinTicks = Stopwatch.Frequency * 3 / 1000;
    private long deadline;

    /// <summary>Waits for the moment to show the frame; a rate of 0 or less waits for nothing.</summary>
    public void Wait(int targetFrameRate)
    {
        if (targetFrameRate <= 0)
        {
            deadline = 0;
            return;
        }
        var period = Stopwatch.Frequency / targetFrameRate;
        var now = Stopwatch.GetTimestamp();
        deadline = deadline == 0 || now - deadline > 2 * period ? now : deadline + period;
        if (now >= deadline) return;
        var sleep = deadline - now - SpinTicks;
        if (sleep > 0) Thread.Sleep((int)(sleep * 1000 / Stopwatch.Frequency));
        while (Stopwatch.GetTimestamp() < deadline) Thread.SpinWait(50);
    }
}
