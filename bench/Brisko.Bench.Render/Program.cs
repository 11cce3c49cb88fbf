using System.Diagnostics;
using System.Globalization;
using Brisko.Bench.Render;
using Brisko.Desktop.App;

// Render benchmark: the demo scene (about 300 meshes, 40 widgets, text in several scripts; without its live
// view) at the default window size against the same meshes drawn by a bare raylib loop. Needs an X display:
//   xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release --project bench/Brisko.Bench.Render
// With --game-run [--rounds N] it measures the real game instead: a run started on a fresh saved game and kept
// going by buying revives, its running frames after a warm-up, with the frame profile of the same frames. One
// round alone (--game-run-round TIMES FRAMES SHOT.png) also saves a picture of its last frame. With --boot [--rounds N]
// it launches the game N times on fresh data folders and times its first frame and its menu from the launch;
// --app EXE times that executable instead of the game built beside the benchmark (the packaged game, whose code is
// compiled ahead of time, as players start it).
// --game-run --record measures rounds with the run recorded (ffmpeg) and rounds without, alternately.
// --returning-player DIR makes DIR the data folder of a player past the guided first run, for playing by hand
// (BRISKO_DATA_DIR=DIR) or by scripted keys. With
// --showcase FOLDER it plays a run showing each power-up in turn and saves a picture of each into FOLDER. With --all
// it measures the game run, the boot and the renderer one after the other and prints their figures together.
const int warmUp = 60;
const int measured = 600;
// Running frames measured per round of the game run: the power-ups taken twice over, the second time in steady play.
const int runFrames = 4200;
var width = WindowSize.DefaultWidth;
var height = WindowSize.DefaultHeight;

// raylib crashes inside window creation without an X display: say so instead.
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    Console.Error.WriteLine("no X display: run under xvfb-run -a -s \"-screen 0 1920x1080x24\" (see the top of this file)");
    return 2;
}

// --showcase FOLDER: a run that shows each power-up and the curved world's drift, saving a picture of each.
if (args.Length >= 2 && args[0] == "--showcase") return Showcase.Run(args[1], 600, 960);
if (args.Length >= 2 && args[0] == "--returning-player") return GameRun.PrepareReturningPlayer(args[1]);
if (args.Length >= 2 && args[0] == "--bare") return BareLoop.Run(width, height, warmUp + measured, args[1], args.Contains("--profile"));
if (args.Length >= 2 && args[0] == "--game-run-round")
    return GameRun.Round(args[1], warmUp, args.Length >= 4 ? int.Parse(args[2], CultureInfo.InvariantCulture) : runFrames, args.Length >= 4 ? args[3] : null);
if (args.Length >= 2 && args[0] == "--game-run-recorded-round") return GameRun.Round(args[1], warmUp, runFrames, record: true);

var roundsAt = Array.IndexOf(args, "--rounds");
var appAt = Array.IndexOf(args, "--app");
var packaged = appAt >= 0 && appAt + 1 < args.Length ? Path.GetFullPath(args[appAt + 1]) : null;
if (args.Contains("--boot"))
    return BootRun.Measure(roundsAt >= 0 && roundsAt + 1 < args.Length ? int.Parse(args[roundsAt + 1], CultureInfo.InvariantCulture) : 7,
        packaged ?? BootRun.BuiltApp, out _);
var gameRun = args.Contains("--game-run");
// --all: the game run (3 rounds), the boot (7 launches; with --app EXE that game's as well) and the renderer
// against bare raylib (9 rounds), one after the other, and their figures together at the end.
var all = args.Contains("--all");
var rounds = roundsAt >= 0 && roundsAt + 1 < args.Length && !all ? int.Parse(args[roundsAt + 1], CultureInfo.InvariantCulture) : gameRun ? 3 : 9;
var self = typeof(BareLoop).Assembly.Location;
if (gameRun && args.Contains("--record")) return MeasureRecordedGameRun(self, rounds);
if (gameRun) return MeasureGameRun(self, rounds, out _);
var figures = new List<string>();
if (all)
{
    MeasureGameRun(self, 3, out var run);
    figures.Add(run);
    Console.WriteLine();
    BootRun.Measure(7, BootRun.BuiltApp, out var boot);
    figures.Add(boot);
    if (packaged is not null)
    {
        Console.WriteLine();
        BootRun.Measure(7, packaged, out var packagedBoot);
        figures.Add(packagedBoot);
    }
    Console.WriteLine();
}
var app = Path.Combine(AppContext.BaseDirectory, "Brisko.dll");
var full = new List<FrameStats>();
var bare = new List<FrameStats>();
for (var round = 0; round < rounds; round++)
{
    // Alternate the two so a busy moment of the machine hits both alike.
    bare.Add(Measure(self, ["--bare"]));
    full.Add(Measure(app, ["--demo", "--no-live-view", "--uncapped", "--frames", (warmUp + measured).ToString(CultureInfo.InvariantCulture), "--frame-times"]));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"round {round + 1}: game renderer {full[^1]}   bare raylib {bare[^1]}   ratio {full[^1].Median / bare[^1].Median:0.00}"));
}

double MedianOf(IEnumerable<double> v) => v.Order().ElementAt(rounds / 2);
var fullMedian = MedianOf(full.Select(s => s.Median));
var fullP99 = MedianOf(full.Select(s => s.P99));
var bareMedian = MedianOf(bare.Select(s => s.Median));
var bareP99 = MedianOf(bare.Select(s => s.P99));
Console.WriteLine();
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"window {width}x{height}, {warmUp} warm-up + {measured} measured frames, no frame cap, median of {rounds} rounds"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"game renderer: median {fullMedian:0.00} ms, p99 {fullP99:0.00} ms"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare raylib:   median {bareMedian:0.00} ms, p99 {bareP99:0.00} ms"));
// Each round's two runs come within a second or two of each other, so their ratio sees the same machine; the median
// of those ratios is the figure least moved by a busy moment that hits only some rounds.
var roundRatios = full.Zip(bare, (f, b) => f.Median / b.Median).ToList();
var ratio = string.Create(CultureInfo.InvariantCulture,
    $"ratio game/bare: median {fullMedian / bareMedian:0.00}, p99 {fullP99 / bareP99:0.00}; median of the rounds' ratios {MedianOf(roundRatios):0.00} (from {roundRatios.Min():0.00} to {roundRatios.Max():0.00})");
Console.WriteLine(ratio);
if (all)
{
    figures.Add("renderer " + ratio);
    Console.WriteLine();
    Console.WriteLine("figures:");
    foreach (var figure in figures) Console.WriteLine("  " + figure);
}
return 0;

static int MeasureGameRun(string self, int rounds, out string summary)
{
    var stats = new List<FrameStats>();
    var bytes = new List<double>();
    var steadyMain = new List<(double MainPerFrame, double OthersPerSecond)>();
    for (var round = 0; round < rounds; round++)
    {
        var (s, profile) = Run(self, ["--game-run-round"], 0);
        stats.Add(s);
        Console.WriteLine($"round {round + 1}: {s}");
        Console.WriteLine($"  {profile}");
        var perFrame = System.Text.RegularExpressions.Regex.Match(profile, @"bytes allocated per frame (\d+) on all threads");
        if (perFrame.Success) bytes.Add(double.Parse(perFrame.Groups[1].Value, CultureInfo.InvariantCulture));
        var steady = System.Text.RegularExpressions.Regex.Match(profile, @"shown once: ([\d.]+) bytes per frame on the main thread.*, (\d+) bytes per second on the other threads");
        if (steady.Success)
            steadyMain.Add((double.Parse(steady.Groups[1].Value, CultureInfo.InvariantCulture), double.Parse(steady.Groups[2].Value, CultureInfo.InvariantCulture)));
    }
    double MedianOf(IEnumerable<double> v) => v.Order().ElementAt(v.Count() / 2);
    Console.WriteLine();
    summary = string.Create(CultureInfo.InvariantCulture,
        $"game run at {WindowSize.DefaultWidth}x{WindowSize.DefaultHeight}, no frame cap, median of {rounds} rounds: median {MedianOf(stats.Select(s => s.Median)):0.00} ms, p99 {MedianOf(stats.Select(s => s.P99)):0.00} ms, bytes allocated per frame on all threads {(bytes.Count > 0 ? MedianOf(bytes).ToString("0", CultureInfo.InvariantCulture) : "?")} (rounds: {string.Join(", ", bytes)}); steady play, main thread {string.Join(", ", steadyMain.Select(m => m.MainPerFrame.ToString("0.00", CultureInfo.InvariantCulture)))} bytes per frame, other threads {string.Join(", ", steadyMain.Select(m => m.OthersPerSecond))} bytes a second");
    Console.WriteLine(summary);
    return 0;
}

static int MeasureRecordedGameRun(string self, int rounds)
{
    var plain = new List<FrameStats>();
    var recorded = new List<FrameStats>();
    // Recordings go to a scratch data folder, not the user's.
    var data = Directory.CreateTempSubdirectory("brisko-bench-recording-").FullName;
    try
    {
        for (var round = 0; round < rounds; round++)
        {
            // Alternate the two so a busy moment of the machine hits both alike.
            var (p, plainProfile) = Run(self, ["--game-run-round"], 0);
            plain.Add(p);
            Console.WriteLine($"round {round + 1} not recorded: {p}\n  {plainProfile}");
            var (r, recordedProfile) = Run(self, ["--game-run-recorded-round"], 0, data);
            recorded.Add(r);
            Console.WriteLine($"round {round + 1} recorded:     {r}\n  {recordedProfile}");
        }
    }
    finally
    {
        Directory.Delete(data, recursive: true);
    }
    double MedianOf(IEnumerable<double> v) => v.Order().ElementAt(rounds / 2);
    Console.WriteLine();
    foreach (var (name, stats) in new[] { ("not recorded", plain), ("recorded", recorded) })
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"game run {name}, median of {rounds} rounds: median {MedianOf(stats.Select(s => s.Median)):0.00} ms, p99 {MedianOf(stats.Select(s => s.P99)):0.00} ms"));
    return 0;
}

static FrameStats Measure(string dll, string[] args) => Run(dll, args, warmUp).Stats;

static (FrameStats Stats, string Profile) Run(string dll, string[] args, int skip, string? dataFolder = null)
{
    var times = Path.GetTempFileName();
    try
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.ArgumentList.Add(times);
        if (dataFolder != null) start.Environment["BRISKO_DATA_DIR"] = dataFolder;
        using var p = Process.Start(start)!;
        var errors = p.StandardError.ReadToEndAsync();
        _ = p.StandardOutput.ReadToEndAsync();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{Path.GetFileName(dll)} failed ({p.ExitCode}): {errors.Result}");
        var profile = string.Join("\n  ", errors.Result.Split('\n').Where(l => l.StartsWith("frame profile:", StringComparison.Ordinal)).Select(l => l.Trim()));
        return (FrameStats.FromFile(times, skip), profile);
    }
    finally
    {
        File.Delete(times);
    }
}
