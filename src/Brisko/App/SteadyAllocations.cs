using System.Globalization;

namespace Brisko.Desktop.App;

/// <summary>
/// Bytes allocated from one frame of a run to its end (--profile with --frames: the second half of the run, when the
/// start, the first dialogs and the caches' growth are over), on every thread and on the main thread alone.
/// </summary>
internal sealed class SteadyAllocations(int fromFrame)
{
    private long allThreads, mainThread;
    private int collections;
    private int startedAt = -1;

    public void AtFrame(int frame)
    {
        if (frame != fromFrame) return;
        startedAt = frame;
        allThreads = GC.GetTotalAllocatedBytes(precise: true);
        mainThread = GC.GetAllocatedBytesForCurrentThread();
        collections = GC.CollectionCount(0);
    }

    public string? Report(int frames)
    {
        if (startedAt < 0 || frames <= startedAt) return null;
        var counted = frames - startedAt;
        return string.Create(CultureInfo.InvariantCulture,
            $"steady play: bytes allocated per frame in frames {startedAt} to {frames}: {(GC.GetTotalAllocatedBytes(precise: true) - allThreads) / (double)counted:0.0} on all threads, {(GC.GetAllocatedBytesForCurrentThread() - mainThread) / (double)counted:0.0} on the main thread, {GC.CollectionCount(0) - collections} collections");
    }
}
