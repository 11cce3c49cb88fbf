using System.Diagnostics;
using Brisko.Game.Composition;
using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;
using Brisko.Protocol;
using Brisko.Testing;
using Brisko.Verifier;

namespace Brisko.Bench;

/// <summary>
/// Verifying recorded runs. A run of the given length is played headless by a scripted player who rides a board
/// whenever it has none and takes every revive (so the run lasts), then ends it from the pause box; its frames are
/// timed as the game's own frame cost. The recording is then replayed in this process again and again, as a warm
/// worker would (the statics reset between replays), and once in a process of its own, as the service does now.
/// </summary>
public static class ReplayBench
{
    public static int Run(BenchOptions options, double minutes)
    {
        var (recording, liveMicros) = Record(minutes);
        var bytes = RunRecordingFormat.Write(recording);
        Console.WriteLine($"replay: a {recording.Seconds / 60:F1}-minute run, {recording.FrameCount} frames, " +
                          $"{recording.Commands.Length} commands, recording {bytes.Length} bytes, score {recording.Claim.Score}");
        Console.WriteLine($"  the game's own frames (headless, the scripted player included): {liveMicros:F1} us a frame");

        int rounds = Math.Max(1, options.Frames / 1000);
        var boots = new List<double>();
        var plays = new List<double>();
        for (int i = 0; i < rounds + 1; i++)
        {
            StaticState.Reset();
            DeviceLanguage.overrideLanguage = "English";
            var cpu = Process.GetCurrentProcess();
            var started = cpu.TotalProcessorTime;
            var parsed = RunRecordingFormat.Read(bytes);
            var host = HeadlessReplay.Boot(parsed);
            cpu.Refresh();
            var booted = cpu.TotalProcessorTime;
            var outcome = HeadlessReplay.PlayFrames(host.World, parsed);
            cpu.Refresh();
            if (!outcome.Reproduces(recording.Claim))
            {
                Console.WriteLine("  NOT OK: the replay did not reproduce the run");
                return 1;
            }
            // The first round warms the JIT, as the first replay of a worker does.
            if (i == 0) continue;
            boots.Add((booted - started).TotalSeconds);
            plays.Add((cpu.TotalProcessorTime - booted).TotalSeconds);
        }
        double boot = Median(boots), play = Median(plays);
        double perFrame = play * 1e6 / recording.FrameCount;
        Console.WriteLine($"  warm replay ({rounds} rounds, medians, processor time): boot to the menu {boot:F3} s, " +
                          $"the run's frames {play:F3} s ({perFrame:F1} us a frame, {perFrame / liveMicros:F2} x the game's frame)");
        Console.WriteLine($"  replays per second per core: {1 / (boot + play):F2} (boot included), {1 / play:F2} (frames only)");

        var limits = new ReplayLimits(CpuSeconds: 120, WallSeconds: 300);
        var answer = VerifierProcess.RunAsync(bytes, limits).GetAwaiter().GetResult();
        Console.WriteLine($"  one process per replay: {answer.CpuSeconds:F2} s of processor time, reproduces {answer.Reproduces}");
        return answer.Reproduces && WarmWorker(bytes, limits, rounds) ? 0 : 1;
    }

    /// <summary>The service's way: one warm worker process replaying the recording again and again.</summary>
    static bool WarmWorker(byte[] bytes, ReplayLimits limits, int rounds)
    {
        using var pool = new VerifierPool(1, limits);
        var first = pool.ReplayAsync(bytes).GetAwaiter().GetResult();
        var warm = new List<double>();
        var wall = Stopwatch.StartNew();
        for (int i = 0; i < rounds; i++)
        {
            var answer = pool.ReplayAsync(bytes).GetAwaiter().GetResult();
            if (!answer.Reproduces)
            {
                Console.WriteLine("  NOT OK: the warm worker did not reproduce the run");
                return false;
            }
            warm.Add(answer.CpuSeconds);
        }
        double seconds = Median(warm);
        Console.WriteLine($"  warm worker process (the service's, {rounds} replays after the first): first {first.CpuSeconds:F2} s, " +
                          $"then {seconds:F3} s of processor time a replay (median), {rounds / wall.Elapsed.TotalSeconds:F2} replays a second " +
                          $"on one worker, {pool.WorkersStarted} process started");
        return first.Reproduces;
    }

    static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    /// <summary>The scripted run, and the game's own cost of its frames in microseconds.</summary>
    static (RunRecording, double) Record(double minutes)
    {
        StaticState.Reset();
        var host = new HeadlessHost(randomSeed: 7);
        host.World.Time.Clock = new FixedClock(new DateTime(2026, 12, 24, 10, 0, 0, DateTimeKind.Local));
        DeviceLanguage.overrideLanguage = "English";
        Modules.CountStart();
        Modules.LoadDataSave();
        Modules.gameGuide = "NO";
        Modules.SaveGameGuide();
        Modules.bonusFirst = 1;
        Modules.SaveBonusWinFirst();
        Modules.totalKey = 1 << 30;
        Modules.SaveKey();
        Modules.totalSkis = 100_000;
        Modules.SaveSkis();
        MainGameScene.Register(host.World.Scenes);
        GameScenes.Boot(host.World, []);
        if (!host.RunUntil(HeadlessReplay.MenuReady, 3600)) throw new InvalidOperationException("no menu");

        var page = PageMainGame.Current!;
        var before = Modules.runRecorder.LastRun;
        page.GiveCommand(RunCommandKind.play, 1);
        int playFrames = (int)(minutes * 60 * 60), played = 0, frame = 0;
        bool leaving = false;
        var clock = Stopwatch.StartNew();
        while (Modules.runRecorder.LastRun == before && frame < playFrames * 3)
        {
            frame++;
            if (Modules.statusGame == StatusGame.play)
            {
                played++;
                if (!Modules.useSkis && played % 20 == 0) page.GiveCommand(RunCommandKind.doubleTap);
                if (played >= playFrames && !leaving)
                {
                    leaving = true;
                    page.GivePause();
                }
            }
            if (leaving && page.mesPauseGame is { ActiveSelf: true }) page.GiveHome();
            var saveMe = Modules.mesSaveMeBox?.GetComponent<MessageSaveMe>();
            if (saveMe is { IsCounting: true }) page.GiveRevive();
            host.Frame();
        }
        double micros = clock.Elapsed.TotalMilliseconds * 1000 / frame;
        return (Modules.runRecorder.LastRun ?? throw new InvalidOperationException("the run did not end"), micros);
    }
}
