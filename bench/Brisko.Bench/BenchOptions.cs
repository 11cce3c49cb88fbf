namespace Brisko.Bench;

/// <summary>Options every scenario takes: how many frames to measure and how many to run first.</summary>
public sealed record BenchOptions(int Frames, int Warmup, bool FramesGiven = false)
{
    public static BenchOptions Parse(IEnumerable<string> args)
    {
        int frames = 2000, warmup = 600;
        bool framesGiven = false;
        using var e = args.GetEnumerator();
        while (e.MoveNext())
        {
            string name = e.Current;
            if (!e.MoveNext() || !int.TryParse(e.Current, out int value) || value < 1)
                throw new ArgumentException($"{name} needs a positive number");
            if (name == "--frames") (frames, framesGiven) = (value, true);
            else if (name == "--warmup") warmup = value;
            else throw new ArgumentException($"unknown option {name}");
        }
        return new BenchOptions(frames, warmup, framesGiven);
    }
}
