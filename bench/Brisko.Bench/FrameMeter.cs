using System.Diagnostics;
using Brisko.Platform;

namespace Brisko.Bench;

/// <summary>
/// Runs a headless host frame by frame and measures each frame: CPU time and managed bytes allocated on this thread.
/// The warm-up frames fill pools and caches first; the measured frames should then allocate nothing.
/// </summary>
public static class FrameMeter
{
    public sealed record Result(double MedianMs, double P99Ms, double MaxMs, long MedianBytes, long TotalBytes,
        int Collections);

    public static Result Run(HeadlessHost host, BenchOptions options)
    {
        // Run the warm-up in two halves with a pause between, so the runtime's background recompilation of the hot
        // code has finished before anything is measured.
        host.Frames(options.Warmup / 2);
        Thread.Sleep(500);
        host.Frames(options.Warmup - options.Warmup / 2);
        Thread.Sleep(200);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var ticks = new long[options.Frames];
        var bytes = new long[options.Frames];
        int collectionsBefore = GC.CollectionCount(0);
        for (int i = 0; i < options.Frames; i++)
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.Frame();
            ticks[i] = Stopwatch.GetTimestamp() - start;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
        int collections = GC.CollectionCount(0) - collectionsBefore;
        if (options.ShowAllocatingFrames)
            for (int i = 0; i < bytes.Length; i++)
                if (bytes[i] != 0) Console.WriteLine($"  frame {options.Warmup + i} allocated {bytes[i]} bytes");

        long total = bytes.Sum();
        Array.Sort(ticks);
        Array.Sort(bytes);
        double ms = 1000.0 / Stopwatch.Frequency;
        return new Result(ticks[ticks.Length / 2] * ms, ticks[(int)(ticks.Length * 0.99)] * ms, ticks[^1] * ms,
            bytes[bytes.Length / 2], total, collections);
    }

    public static void Print(string title, BenchOptions options, Result r)
    {
        Console.WriteLine(title);
        Console.WriteLine($"  frames measured   {options.Frames} at 60 fps, after {options.Warmup} warm-up frames");
        Console.WriteLine($"  CPU time / frame  median {r.MedianMs:F4} ms   p99 {r.P99Ms:F4} ms   max {r.MaxMs:F4} ms");
        Console.WriteLine(
            $"  allocated / frame median {r.MedianBytes} bytes   total {r.TotalBytes} bytes over the measured frames" +
            $" ({(double)r.TotalBytes / options.Frames:F1} per frame), {r.Collections} gen-0 collections");
    }
}
