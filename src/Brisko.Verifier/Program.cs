using System.Buffers.Binary;
using System.Diagnostics;
using Brisko.Game.Composition;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Verifier;

/// <summary>
/// Replays recorded runs headless and prints what each came to: one run from a file or standard input, or, as a warm
/// worker, run after run from standard input until it closes. A refusal (not a recording, another build, a run longer
/// than allowed, over its processor time) is an answer too; only a broken command line exits with an error.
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
        // The game's log goes to standard error; the answers are the lines on standard output.
        if (options.Serves) return Serve(options);
        Console.WriteLine(Verify(options, () => Read(options.Source)).ToJson());
        return 0;
    }

    /// <summary>
    /// Replays every recording that comes on standard input, each from the statics of a new process, so a run plays
    /// as it would in a process of its own while the start-up and the compiled code are paid for once.
    /// </summary>
    static int Serve(VerifierCommandLine options)
    {
        using var input = Console.OpenStandardInput();
        var length = new byte[4];
        while (ReadFully(input, length))
        {
            int size = BinaryPrimitives.ReadInt32LittleEndian(length);
            if (size <= 0) break;
            StaticState.Reset();
            Console.WriteLine(Verify(options, () => ReadFramed(input, size)).ToJson());
            Console.Out.Flush();
        }
        return 0;
    }

    static VerifierAnswer Verify(VerifierCommandLine options, Func<byte[]> read)
    {
        var cpu = Process.GetCurrentProcess();
        var cpuBefore = cpu.TotalProcessorTime;
        try
        {
            byte[] bytes = read();
            var recording = RunRecordingFormat.Read(bytes);
            if (recording.Seconds > options.MostRunSeconds)
                return Refused($"the run lasts {recording.Seconds:F0} s, longer than the {options.MostRunSeconds:F0} s replayed");
            var budget = TimeSpan.FromSeconds(options.CpuSeconds);
            bool overBudget = false;
            var outcome = HeadlessReplay.Play(recording, () =>
            {
                cpu.Refresh();
                overBudget = cpu.TotalProcessorTime - cpuBefore > budget;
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
                CpuSeconds = (cpu.TotalProcessorTime - cpuBefore).TotalSeconds,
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

    /// <summary>One framed recording; one larger than any recording is read past (so the next one is found) and refused.</summary>
    static byte[] ReadFramed(Stream input, int size)
    {
        if (size > RunRecordingFormat.MostBytes)
        {
            var skip = new byte[81920];
            for (int left = size; left > 0;)
            {
                int n = input.Read(skip, 0, Math.Min(left, skip.Length));
                if (n == 0) break;
                left -= n;
            }
            throw new RecordingRefusedException("the recording is too large");
        }
        var bytes = new byte[size];
        if (!ReadFully(input, bytes)) throw new RecordingRefusedException("the recording ends early");
        return bytes;
    }

    static bool ReadFully(Stream input, byte[] into)
    {
        int read = 0;
        while (read < into.Length)
        {
            int n = input.Read(into, read, into.Length - read);
            if (n == 0) return false;
            read += n;
        }
        return true;
    }
}
