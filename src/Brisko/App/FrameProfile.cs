using System.Diagnostics;
using System.Globalization;

namespace Brisko.Desktop.App;

/// <summary>
/// Where the frame's time goes (--profile): the average milliseconds of each phase of the loop after
/// the warm-up frames, and the bytes the main thread allocated in it, printed when the app quits.
/// </summary>
internal sealed class FrameProfile(int warmUpFrames)
{
    // "present" is the swap and the window's events; "waiting" is the pacer holding a capped frame to its moment.
    public static readonly string[] Phases = ["update", "interface layout", "scene", "interface drawing", "present", "waiting"];

    private readonly long[] ticks = new long[Phases.Length];
    private readonly long[] bytes = new long[Phases.Length];
    private readonly double[] lastFrame = new double[Phases.Length];
    private long last;
    private long lastAllocated;
    private int frames;

    private bool counting;
    private Rendering.SceneStats scene;

    /// <summary>While set, frames are left out of the account (a benchmark skipping what it does not measure).</summary>
    public bool Paused { get; set; }

    public void StartFrame(int frame)
    {
        if (frame == warmUpFrames)
        {
            Array.Clear(ticks);
            Array.Clear(bytes);
            frames = 0;
            scene = default;
        }
        counting = frame >= warmUpFrames && !Paused;
        if (counting) frames++;
        last = Stopwatch.GetTimestamp();
        lastAllocated = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Ends a phase (in <see cref="Phases"/> order) and starts the next.</summary>
    public void End(int phase)
    {
        var now = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        lastFrame[phase] = (now - last) * 1000.0 / Stopwatch.Frequency;
        if (counting)
        {
            ticks[phase] += now - last;
            bytes[phase] += allocated - lastAllocated;
        }
        last = now;
        lastAllocated = allocated;
    }

    /// <summary>Milliseconds of each phase in the frame last ended, counted or not.</summary>
    public ReadOnlySpan<double> LastFrame => lastFrame;

    /// <summary>Adds the scene's counts of a frame (when it is counted).</summary>
    public void AddScene(in Rendering.SceneStats stats)
    {
        if (counting) scene.Add(stats);
    }

    public string SceneReport() => scene.Report(frames);

    public string Report() => string.Join("  ", Phases.Select((p, i) =>
        string.Create(CultureInfo.InvariantCulture, $"{p} {ticks[i] * 1000.0 / Stopwatch.Frequency / Math.Max(1, frames):0.000} ms {bytes[i] / (double)Math.Max(1, frames):0} B")));
}
