using System.Diagnostics;
using System.Globalization;

namespace Brisko.Bench.Render;

/// <summary>
/// The start of the game as a player meets it: the app launched on a fresh data folder, timed from the launch to its
/// first frame on screen and to the menu ready for the player (the app's own marks, read back from its profile).
/// </summary>
internal static class BootRun
{
    public static int Measure(int rounds, out string summary)
    {
        var app = Path.Combine(AppContext.BaseDirectory, "Brisko");
        var firstFrames = new List<double>();
        var menus = new List<double>();
        for (var round = 0; round < rounds; round++)
        {
            var folder = Path.Combine(Path.GetTempPath(), $"brisko-bench-boot-{Environment.ProcessId}-{round}");
            Directory.CreateDirectory(folder);
            try
            {
                var start = new ProcessStartInfo(app) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
                foreach (var a in new[] { "--profile", "--until-menu" }) start.ArgumentList.Add(a);
                start.Environment["BRISKO_DATA_DIR"] = folder;
                var launched = DateTime.UtcNow;
                using var p = Process.Start(start)!;
                var errors = p.StandardError.ReadToEndAsync();
                _ = p.StandardOutput.ReadToEndAsync();
                p.WaitForExit();
                var moments = errors.Result.Split('\n').FirstOrDefault(l => l.StartsWith("boot moments:", StringComparison.Ordinal));
                if (p.ExitCode != 0 || moments is null) throw new InvalidOperationException($"the app failed ({p.ExitCode}): {errors.Result}");
                var ticks = moments["boot moments:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(t => long.Parse(t, CultureInfo.InvariantCulture)).ToArray();
                firstFrames.Add((new DateTime(ticks[0], DateTimeKind.Utc) - launched).TotalMilliseconds);
                menus.Add((new DateTime(ticks[1], DateTimeKind.Utc) - launched).TotalMilliseconds);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"round {round + 1}: first frame {firstFrames[^1]:0} ms, menu {menus[^1]:0} ms after the launch"));
                // The app's own steps, counted from the process start (which comes a little after the launch).
                if (errors.Result.Split('\n').FirstOrDefault(l => l.StartsWith("boot:", StringComparison.Ordinal)) is { } steps)
                    Console.WriteLine("  " + steps.Trim());
            }
            finally
            {
                try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
            }
        }
        summary = string.Create(CultureInfo.InvariantCulture,
            $"boot, {rounds} launches: first frame median {Median(firstFrames):0} ms (spread {firstFrames.Min():0} to {firstFrames.Max():0}), menu median {Median(menus):0} ms (spread {menus.Min():0} to {menus.Max():0})");
        Console.WriteLine(summary);
        return 0;
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
