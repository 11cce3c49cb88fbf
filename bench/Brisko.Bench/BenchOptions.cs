namespace Brisko.Bench;

/// <summary>
/// Options every scenario takes: how many frames to measure, how many to run first, and whether to list the frames
/// that allocated (to find the allocation). <see cref="FramesGiven"/> tells a scenario with its own length whether
/// the frame count was asked for.
/// </summary>
public sealed record BenchOptions(int Frames, int Warmup, bool ShowAllocatingFrames, bool FramesGiven = false)
{
    public static BenchOptions Parse(IEnumerable<string> args)
    {
        int frames = 2000, warmup = 600;
        bool show = false, framesGiven = false;
        using var e = args.GetEnumerator();
        while (e.MoveNext())
        {
            string name = e.Current;
            if (name == "--show-allocating-frames")
            {
                show = true;
                continue;
            }
            if (!e.MoveNext() || !int.TryParse(e.Current, out int value) || value < 1)
                throw new ArgumentException($"{name} needs a positive number");
            if (name == "--frames") (frames, framesGiven) = (value, true);
            else if (name == "--warmup") warmup = value;
            else throw new ArgumentException($"unknown option {name}");
        }
        return new BenchOptions(frames, warmup, show, framesGiven);
    }
}
