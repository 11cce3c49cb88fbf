using System.Diagnostics;
using Brisko.Game.Composition;
using Brisko.Protocol;

namespace Brisko.Verifier;

/// <summary>
/// Replays one recorded run headless and prints what it came to. A refusal (not a recording, another build, a run
/// longer than allowed, over its processor time) is an answer too; only a broken command line exits with an error.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        VerifierCommandLine options;
        try
        {
            options = VerifierCommandLine.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"Brisko.Verifier: {e.Message}");
            Console.Error.WriteLine(VerifierCommandLine.Usage);
            return 2;
        }
        // The game's log goes to standard error; the answer is the one line on standard output.
        Console.WriteLine(Verify(options).ToJson());
        return 0;
    }

    static VerifierAnswer Verify(VerifierCommandLine options)
    {
        var cpu = Process.GetCurrentProcess();
        try
        {
            byte[] bytes = Read(options.Source);
            var recording = RunRecordingFormat.Read(bytes);
            if (recording.Seconds > options.MostRunSeconds)
                return Refused($"the run lasts {recording.Seconds:F0} s, longer than the {options.MostRunSeconds:F0} s replayed");
            var budget = TimeSpan.FromSeconds(options.CpuSeconds);
            bool overBudget = false;
            var outcome = HeadlessReplay.Play(recording, () =>
            {
                cpu.Refresh();
                overBudget = cpu.TotalProcessorTime > budget;
                return !overBudget;
            });
            if (overBudget) return Refused($"the replay took more than its {options.CpuSeconds:F0} s of processor time");
            cpu.Refresh();
            return new VerifierAnswer
            {
                Score = outcome.Result.Score,
                Coins = outcome.Result.Coins,
                Distance = outcome.Result.Distance,
                EndedOnLastFrame = outcome.EndedOnLastFrame,
                Reproduces = outcome.Reproduces(recording.Claim),
                Frames = outcome.FramesPlayed,
                RunSeconds = recording.Seconds,
                FinalState = outcome.FinalState,
                DailyDay = recording.DailyDay,
                CpuSeconds = cpu.TotalProcessorTime.TotalSeconds,
            };
        }
        catch (RecordingRefusedException e)
        {
            return Refused(e.Message);
        }
    }

    static VerifierAnswer Refused(string why) => new() { Refused = why };

    static byte[] Read(string source)
    {
        if (source != "-") return File.ReadAllBytes(source);
        using var input = Console.OpenStandardInput();
        using var copy = new MemoryStream();
        var buffer = new byte[81920];
        int n;
        // Never more than the largest recording: a longer input is refused without reading it all.
        while ((n = input.Read(buffer, 0, buffer.Length)) > 0)
        {
            copy.Write(buffer, 0, n);
            if (copy.Length > RunRecordingFormat.MostBytes) throw new RecordingRefusedException("the recording is too large");
        }
        return copy.ToArray();
    }
}
