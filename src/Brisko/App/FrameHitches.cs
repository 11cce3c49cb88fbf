using System.Globalization;
using System.Runtime;
using System.Text;

namespace Brisko.Desktop.App;

/// <summary>
/// The frames that took longer than a capped frame may (--profile): when they came, in seconds of the run, how long
/// they took, and what came with them (the loop's phases, collections, methods the main thread compiled, time the runtime paused the
/// threads, how often the kernel preempted the main thread and the whole process), so a recurring stall can be told from a
/// busy machine. The first <see cref="WarmUpFrames"/> are left out:
/// the start and the menu's first build. Kept in room made up front, so watching creates nothing.
/// </summary>
internal sealed class FrameHitches
{
    public const int WarmUpFrames = 600;
    public const double LimitMs = 20.0;
    // Room for every hitch of a ten-minute run on a busy machine, so none goes unexamined.
    private const int Kept = 1024;

    private readonly record struct Hitch(int Frame, double AtMs, double Ms, double Update, double Layout, double Scene,
        double Drawing, double Present, double Waiting, int Collections, long Compiled, double PausedMs, long PreemptedMain,
        long PreemptedProcess);

    private readonly Hitch[] kept = new Hitch[Kept];
    private int count, frames;
    private double atMs, worst;
    private int collections;
    private long compiled;
    private TimeSpan paused;
    private long preemptedMain, preemptedProcess;
    private int withMainPreempted, withOtherPreempted;

    public void FrameStarts()
    {
        collections = GC.CollectionCount(0);
        compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        paused = GC.GetTotalPauseDuration();
        preemptedMain = ResourceUsage.PreemptionsOfThisThread();
        preemptedProcess = ResourceUsage.PreemptionsOfProcess();
    }

    public void FrameEnds(double frameMs, FrameProfile? profile)
    {
        atMs += frameMs;
        if (frames++ < WarmUpFrames || frameMs <= LimitMs) return;
        worst = Math.Max(worst, frameMs);
        var main = ResourceUsage.PreemptionsOfThisThread() - preemptedMain;
        var process = ResourceUsage.PreemptionsOfProcess() - preemptedProcess;
        if (main > 0) withMainPreempted++;
        else if (process > 0) withOtherPreempted++;
        if (count < Kept)
        {
            ReadOnlySpan<double> p = profile is null ? stackalloc double[FrameProfile.Phases.Length] : profile.LastFrame;
            kept[count] = new Hitch(frames - 1, atMs, frameMs, p[0], p[1], p[2], p[3], p[4], p[5],
                GC.CollectionCount(0) - collections, JitInfo.GetCompiledMethodCount(currentThread: true) - compiled,
                (GC.GetTotalPauseDuration() - paused).TotalMilliseconds, main, process);
        }
        count++;
    }

    public string Report()
    {
        var text = new StringBuilder(string.Create(CultureInfo.InvariantCulture,
            $"hitches: {count} of {Math.Max(0, frames - WarmUpFrames)} frames after the first {WarmUpFrames} took over {LimitMs:0} ms (worst {worst:0.0} ms); " +
            $"{withMainPreempted} with the main thread preempted, {withOtherPreempted} more with another thread of the game preempted, " +
            $"{count - withMainPreempted - withOtherPreempted} with neither"));
        for (var i = 0; i < Math.Min(count, Kept); i++)
        {
            var h = kept[i];
            text.Append(CultureInfo.InvariantCulture,
                $"\n  at {h.AtMs / 1000:0.0} s (frame {h.Frame}): {h.Ms:0.0} ms = update {h.Update:0.0}, layout {h.Layout:0.0}, scene {h.Scene:0.0}, drawing {h.Drawing:0.0}, present {h.Present:0.0}, waiting {h.Waiting:0.0}; {h.Collections} collections ({h.PausedMs:0.0} ms paused), {h.Compiled} methods compiled; preempted {h.PreemptedMain} times on the main thread, {h.PreemptedProcess} in the process");
        }
        if (count > Kept) text.Append(CultureInfo.InvariantCulture, $"\n  ... and {count - Kept} more");
        return text.ToString();
    }
}
