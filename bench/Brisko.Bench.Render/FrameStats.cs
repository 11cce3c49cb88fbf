/*
 * Reduces a file of frame times, one number per line in milliseconds, to a median and a 99th
 * percentile.
 */
using System.Globalization;

namespace Brisko.Bench.Render;

/// <summary>Median and 99th percentile of frame times after the warm-up frames.</summary>
internal readonly record struct FrameStats(double Median, double P99, int Frames)
{
    public static FrameStats FromFile(string path, int warmUp)
    {
        // Skip comes before Order so that it drops the earliest frames, not the fastest.
        var times = File.ReadAllLines(path)
            .Select(l => double.Parse(l, CultureInfo.InvariantCulture))
            .Skip(warmUp)
            .Order()
            .ToArray();
        if (times.Length == 0) throw new InvalidDataException($"{path} holds no frames after the warm-up");
        return new FrameStats(Percentile(times, 0.5), Percentile(times, 0.99), times.Length);
    }

    /// <summary>
    /// Nearest rank on ascending values: for 600 values, 0.5 gives index 299, the lower middle one,
    /// without interpolation.
    /// </summary>
    private static double Percentile(double[] sorted, double q) =>
        sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1)];

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"median {Median,6:0.00} ms   p99 {P99,6:0.00} ms   ({Frames} frames)");
}
