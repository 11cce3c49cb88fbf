using System.Globalization;

namespace Brisko.Desktop.App;

/// <summary>
/// Bytes the main thread allocated in frames of running (--profile): each frame counted from its start to its end,
/// when the game was running at both ends, so menus, dialogs and result pages stay out of the figure.
/// </summary>
internal sealed class RunningAllocations(Func<bool> running)
{
    private long bytes, frameStart;
    private int frames, framesThatAllocated;
    private bool startedRunning;

    public void FrameStarts()
    {
        startedRunning = running();
        frameStart = GC.GetAllocatedBytesForCurrentThread();
    }

    public void FrameEnds()
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread() - frameStart;
        if (!startedRunning || !running()) return;
        frames++;
        bytes += allocated;
        if (allocated > 0) framesThatAllocated++;
    }

    public string Report() => string.Create(CultureInfo.InvariantCulture,
        $"running frames: {frames}, {bytes / (double)Math.Max(1, frames):0.0} bytes per frame on the main thread, {framesThatAllocated} of them allocated");
}
