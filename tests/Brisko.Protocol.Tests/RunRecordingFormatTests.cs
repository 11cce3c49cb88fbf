/*
 * Checks that a run recording survives being written to bytes and read back, and that Read refuses
 * bad input with a RecordingRefusedException naming the reason. All tests start from the run
 * FiveMinutes builds. The damage test alters the written bytes, through Changed or by slicing. The
 * bounds test alters the recording itself through With and then writes it, so the bytes are intact
 * and only the checks on their content can refuse them. Each theory row pairs a case name, which a
 * switch turns into the fault, with a fragment of the expected message.
 */
using Brisko.Protocol;

namespace Brisko.Protocol.Tests;

public class RunRecordingFormatTests
{
    /// <summary>A five-minute run at a jittery 60 fps (desktop frame times, whole microseconds) with a swipe every second.</summary>
    static RunRecording FiveMinutes(Func<RunRecording, RunRecording>? change = null)
    {
        // A fixed seed gives the same run each time, so the size check and any failure can be
        // repeated.
        var random = new Random(9);
        var frames = new float[5 * 60 * 60];
        // 18,000 frames of 15,767 to 17,566 microseconds, since the upper bound of Next is
        // exclusive, stored as seconds.
        for (int i = 0; i < frames.Length; i++) frames[i] = (float)((16_667 + random.Next(-900, 900)) / 1e6);
        var commands = new List<RunCommand> { new(0, RunCommandKind.play, 1) };
        // Next(2, 6) gives the kinds 2 to 5. The swipes fall on frames 60, 120 and so on up to
        // 17,940.
        for (int f = 60; f < frames.Length; f += 60)
            commands.Add(new RunCommand(f, (RunCommandKind)random.Next(2, 6), 1));
        // Frame 17,999 is the last index, so the largest frame a command may name is covered too.
        commands.Add(new RunCommand(frames.Length - 1, RunCommandKind.decline, 0));
        var run = new RunRecording
        {
            GameVersion = "1.0/abcdef", Seed = -123456, DailyDay = "2026-12-24", ClockTicks = 638_000_000_000_000_000,
            ScreenWidth = 1080, ScreenHeight = 1920, Start = [new("SaveKey", "12"), new("SaveHeroUnlock", "001;002")],
            FrameSeconds = frames, Commands = [.. commands], Claim = new RunResult(4321, 87, 4000),
        };
        return change?.Invoke(run) ?? run;
    }

    /// <summary>
    /// Copies a recording with other frames or commands; null keeps those of r. The properties are
    /// copied by hand, so one added to RunRecording must be added here or it is lost from the copy.
    /// </summary>
    static RunRecording With(RunRecording r, float[]? frames = null, RunCommand[]? commands = null) => new()
    {
        GameVersion = r.GameVersion, Seed = r.Seed, DailyDay = r.DailyDay, ClockTicks = r.ClockTicks,
        ScreenWidth = r.ScreenWidth, ScreenHeight = r.ScreenHeight, Start = r.Start,
        FrameSeconds = frames ?? r.FrameSeconds, Commands = commands ?? r.Commands, Claim = r.Claim,
    };

    [Fact]
    public void A_five_minute_run_comes_back_whole_from_a_few_tens_of_kilobytes()
    {
        var run = FiveMinutes();
        var bytes = RunRecordingFormat.Write(run);
        var back = RunRecordingFormat.Read(bytes);

        // The frame times alone would take 72,000 bytes as raw floats, so the limit of 49,152
        // holds only if they are packed tighter, and the next check demands that they still come
        // back exactly.
        Assert.InRange(bytes.Length, 1, 48 * 1024);
        Assert.Equal(run.FrameSeconds, back.FrameSeconds);
        Assert.Equal(run.Commands, back.Commands);
        Assert.Equal((run.GameVersion, run.Seed, run.DailyDay, run.ClockTicks, run.Claim),
            (back.GameVersion, back.Seed, back.DailyDay, back.ClockTicks, back.Claim));
        Assert.Equal(run.Start, back.Start);
    }

    public static TheoryData<string, string> Damaged => new()
    {
        { "truncated", "damaged or incomplete" },
        { "a byte changed", "damaged or incomplete" },
        { "two halves swapped", "damaged or incomplete" },
        { "another format", "format 9" },
        { "not a recording", "not a run recording" },
        { "oversized", "larger than" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Damaged_or_foreign_bytes_are_refused_with_the_reason(string damage, string reason)
    {
        var bytes = RunRecordingFormat.Write(FiveMinutes());
        int body = bytes.Length - 16;
        // The swap keeps the first 5 and last 16 bytes in place and exchanges the two parts
        // between, so the same bytes are present in another order. Byte 4 holds the format number,
        // hence "format 9".
        bytes = damage switch
        {
            "truncated" => bytes[..(bytes.Length - 40)],
            "a byte changed" => Changed(bytes, 50),
            "two halves swapped" => [.. bytes[..5], .. bytes[(5 + body / 2)..body], .. bytes[5..(5 + body / 2)], .. bytes[body..]],
            "another format" => Changed(bytes, 4, 9),
            "not a recording" => "PNG\r\n"u8.ToArray().Concat(bytes).ToArray(),
            _ => new byte[RunRecordingFormat.MostBytes + 1],
        };
        var refused = Assert.Throws<RecordingRefusedException>(() => RunRecordingFormat.Read(bytes));
        Assert.Contains(reason, refused.Message);
    }

    /// <summary>
    /// Works on a copy. Without a value the byte is XORed with a non-zero mask, so it is certain to
    /// differ from before.
    /// </summary>
    static byte[] Changed(byte[] bytes, int at, byte? value = null)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] = value ?? (byte)(copy[at] ^ 0x5a);
        return copy;
    }

    public static TheoryData<string, string> OutOfBounds => new()
    {
        { "a frame longer than the clamp", "outside the game's clamp" },
        { "a negative frame", "outside the game's clamp" },
        { "a frame of NaN", "outside the game's clamp" },
        { "a command after the last frame", "command frame" },
        { "no play tap first", "does not begin with its play tap" },
        { "a second play tap", "second play tap" },
        { "an unknown command", "unknown command" },
        { "more frames than any run", "frames out of bounds" },
    };

    [Theory]
    [MemberData(nameof(OutOfBounds))]
    public void A_well_formed_recording_outside_the_bounds_of_a_run_is_refused(string fault, string reason)
    {
        var run = FiveMinutes();
        var frames = (float[])run.FrameSeconds.Clone();
        var commands = (RunCommand[])run.Commands.Clone();
        // frames.Length is one past the last frame index. commands[5] is the swipe at frame 300,
        // so a play tap there is a second one.
        switch (fault)
        {
            case "a frame longer than the clamp": frames[100] = 0.5f; break;
            case "a negative frame": frames[100] = -0.01f; break;
            case "a frame of NaN": frames[100] = float.NaN; break;
            case "a command after the last frame": commands[^1] = commands[^1] with { Frame = frames.Length }; break;
            case "no play tap first": commands[0] = commands[0] with { Kind = RunCommandKind.pause }; break;
            case "a second play tap": commands[5] = commands[5] with { Kind = RunCommandKind.play }; break;
            case "an unknown command": commands[5] = commands[5] with { Kind = (RunCommandKind)200 }; break;
            case "more frames than any run": frames = new float[RunRecordingFormat.MostFrames + 1]; break;
        }
        // Write stands outside Assert.Throws: it must accept these recordings, and the refusal
        // must come from Read.
        var bytes = RunRecordingFormat.Write(With(run, frames, commands));
        var refused = Assert.Throws<RecordingRefusedException>(() => RunRecordingFormat.Read(bytes));
        Assert.Contains(reason, refused.Message);
    }
}
