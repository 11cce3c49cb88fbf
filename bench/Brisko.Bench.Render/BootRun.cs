using System.Diagnostics;
using System.Globalization;

namespace Brisko.Bench.Render;

/// <summary>
/// The start of the game as a player meets it: the app launched on a fresh data folder, timed from the launch to its
/// first frame on screen and to the menu ready for the player (the app's own marks, read back from its profile).
/// By default the app is the copy built beside this benchmark, compiled as the methods are first called; the
/// packaged game (its code compiled ahead of time) is measured by naming its executable.
/// </summary>
internal static class BootRun
{
    /// <summary>The game built beside the benchmark.</summary>
    public static string BuiltApp => Path.Combine(AppContext.BaseDirectory, "Brisko");

    public static int Measure(int rounds, string app, out string summary)
    {
        var what = app == BuiltApp ? "built game" : "packaged game";
        if (!File.Exists(app)) throw new FileNotFoundException($"no game at {app}");
        var firstFrames = new List<double>();
        var menus = new List<double>();
        var mainThread = new List<double>();
        var process = new List<double>();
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
                var fields = moments["boot moments:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                var ticks = fields.Take(2).Select(t => long.Parse(t, CultureInfo.InvariantCulture)).ToArray();
                firstFrames.Add((new DateTime(ticks[0], DateTimeKind.Utc) - launched).TotalMilliseconds);
                menus.Add((new DateTime(ticks[1], DateTimeKind.Utc) - launched).TotalMilliseconds);
                // "... processor ms to the first frame: M main thread, P process"
                var processor = System.Text.RegularExpressions.Regex.Match(moments, @"first frame: (\d+) main thread, (\d+) process");
                if (processor.Success)
                {
                    mainThread.Add(double.Parse(processor.Groups[1].Value, CultureInfo.InvariantCulture));
                    process.Add(double.Parse(processor.Groups[2].Value, CultureInfo.InvariantCulture));
                }
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"round {round + 1}: first frame {firstFrames[^1]:0} ms, menu {menus[^1]:0} ms after the launch{(processor.Success ? $"; processor time to the first frame {mainThread[^1]:0} ms on the main thread, {process[^1]:0} ms in the process" : "")}"));
                // The app's own steps, counted from the process start (which comes a little after the launch).
                if (errors.Result.Split('\n').FirstOrDefault(l => l.StartsWith("boot:", StringComparison.Ordinal)) is { } steps)
                    Console.WriteLine("  " + steps.Trim());
            }
            finally
            {
                try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
            }
        }
        var processorTime = mainThread.Count == 0 ? "" : string.Create(CultureInfo.InvariantCulture,
            $"; processor time to the first frame median {Median(mainThread):0} ms on the main thread, {Median(process):0} ms in the process");
        summary = string.Create(CultureInfo.InvariantCulture,
            $"boot of the {what}, {rounds} launches: first frame median {Median(firstFrames):0} ms (spread {firstFrames.Min():0} to {firstFrames.Max():0}), menu median {Median(menus):0} ms (spread {menus.Min():0} to {menus.Max():0}){processorTime}");
        Console.WriteLine(summary);
        return 0;
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
