using System.Diagnostics;
using System.Globalization;

namespace Brisko.Desktop.App;

/// <summary>
/// Bytes allocated in frames of running (--profile): each frame counted from its start to its end, when the game was
/// running at both ends, so menus, dialogs and result pages stay out of the figure. The main thread's bytes are its
/// own; the figure for all threads also holds what the service, the network and the runtime allocated meanwhile.
/// Frames before <paramref name="warmUpFrames"/> (the start, the first run's first sights) are counted apart. The
/// other threads' share is also given per second: the service's and the network's timers tick by the clock.
/// </summary>
internal sealed class RunningAllocations(Func<bool> running, int warmUpFrames)
{
    private readonly Tally warm = new(), steady = new();
    private long mainAtStart, allAtStart, startedAt;
    private int frame;
    private bool startedRunning;

    public void FrameStarts()
    {
        startedRunning = running();
        allAtStart = GC.GetTotalAllocatedBytes(precise: true);
        mainAtStart = GC.GetAllocatedBytesForCurrentThread();
        startedAt = Stopwatch.GetTimestamp();
    }

    public void FrameEnds()
    {
        var main = GC.GetAllocatedBytesForCurrentThread() - mainAtStart;
        var all = GC.GetTotalAllocatedBytes(precise: true) - allAtStart;
        var counted = frame++ < warmUpFrames ? warm : steady;
        if (startedRunning && running()) counted.Add(main, all, Stopwatch.GetTimestamp() - startedAt);
    }

    public string Report() => string.Create(CultureInfo.InvariantCulture,
        $"running frames: {warm.Describe()} in the first {warmUpFrames} frames; after them {steady.Describe()}");

    private sealed class Tally
    {
        private long main, all, ticks;
        private int frames, allocating;

        public void Add(long mainBytes, long allBytes, long frameTicks)
        {
            frames++;
            ticks += frameTicks;
            main += mainBytes;
            all += allBytes;
            if (allBytes > 0) allocating++;
        }

        public string Describe() => string.Create(CultureInfo.InvariantCulture,
            $"{frames}, {all / (double)Math.Max(1, frames):0.0} bytes per frame on all threads ({main / (double)Math.Max(1, frames):0.0} on the main thread), {allocating} of them allocated, {(all - main) / Math.Max(0.001, ticks / (double)Stopwatch.Frequency):0} bytes a second on the other threads");
    }
}
