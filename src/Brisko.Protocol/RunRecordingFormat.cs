using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Brisko.Protocol;

/// <summary>A recording that cannot be replayed: damaged, from another format, or outside the bounds of a run.</summary>
public sealed class RecordingRefusedException(string message) : Exception(message);

/// <summary>
/// The bytes of a <see cref="RunRecording"/>: "BRUN", the format number, then a deflated body and the first 16 bytes of
/// its SHA-256, so a truncated or altered file is refused before anything of it is believed. The body is the header
/// (build, seed, day, clock, screen, saved values), the frame times as differences from the frame before and the
/// commands as frame differences, all as variable-length integers: a five-minute run at 60 fps is a few tens of
/// kilobytes. Reading checks every bound before it allocates, so a crafted file can neither hang nor swell a reader.
/// </summary>
public static class RunRecordingFormat
{
    public const int Version = 1;

    static ReadOnlySpan<byte> Magic => "BRUN"u8;

    const int hashLength = 16;

    /// <summary>The largest recording file taken: far beyond a long run, far below anything that hurts.</summary>
    public const int MostBytes = 512 * 1024;

    /// <summary>The largest body once inflated.</summary>
    const int mostBodyBytes = 4 * 1024 * 1024;

    /// <summary>The longest frame time a run can have: the game's own clamp of one frame's advance (1/3 s).</summary>
    public const float MostFrameSeconds = 1f / 3f;

    /// <summary>Thirty minutes at 120 fps: no run lasts that long in frames.</summary>
    public const int MostFrames = 216_000;

    public const int MostCommands = 100_000;

    const int mostStartValues = 256;
    const int mostTextBytes = 8192;

    public static byte[] Write(RunRecording run)
    {
        // The file is built in one stream made about its size: the magic and format, the body deflated straight after
        // them, then the hash of the body. A recording is written when a run ends, while the result pages come up, and
        // a stream grown by doubling and copied twice made several times its size in garbage.
        var file = new MemoryStream(EstimatedBytes(run));
        file.Write(Magic);
        file.WriteByte(Version);
        int bodyStart = (int)file.Length;
        using (var deflate = new DeflateStream(file, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            var w = new BinaryWriter(deflate, Encoding.UTF8, leaveOpen: true);
            w.Write(run.GameVersion);
            w.Write(run.Player);
            w.Write(run.Seed);
            w.Write(run.DailyDay);
            w.Write(run.ClockTicks);
            w.Write7BitEncodedInt(run.ScreenWidth);
            w.Write7BitEncodedInt(run.ScreenHeight);
            w.Write7BitEncodedInt(run.Start.Count);
            foreach (var (key, value) in run.Start)
            {
                w.Write(key);
                w.Write(value);
            }
            // Frame times as the differences of their bit patterns: a steady frame rate is a row of zeros.
            w.Write7BitEncodedInt(run.FrameSeconds.Length);
            int previous = 0;
            foreach (float step in run.FrameSeconds)
            {
                int bits = BitConverter.SingleToInt32Bits(step);
                w.Write7BitEncodedInt(ZigZag(bits - previous));
                previous = bits;
            }
            w.Write7BitEncodedInt(run.Commands.Length);
            int lastFrame = 0;
            foreach (var command in run.Commands)
            {
                w.Write7BitEncodedInt(command.Frame - lastFrame);
                w.Write((byte)command.Kind);
                w.Write7BitEncodedInt(ZigZag(command.Argument));
                lastFrame = command.Frame;
            }
            w.Write7BitEncodedInt64(run.Claim.Score);
            w.Write7BitEncodedInt(run.Claim.Coins);
            w.Write7BitEncodedInt64(run.Claim.Distance);
            w.Flush();
        }
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(file.GetBuffer().AsSpan(bodyStart, (int)file.Length - bodyStart), hash);
        file.Write(hash[..hashLength]);
        return file.ToArray();
    }

    /// <summary>Room for a recording: a few bytes a frame and a command, as deflated desktop frame times take.</summary>
    static int EstimatedBytes(RunRecording run) =>
        (int)Math.Min(MostBytes, 1024L + run.FrameSeconds.Length * 4L + run.Commands.Length * 4L);

    /// <summary>The recording in these bytes; <see cref="RecordingRefusedException"/> says why it cannot be one.</summary>
    public static RunRecording Read(ReadOnlySpan<byte> file)
    {
        if (file.Length > MostBytes) throw Refused($"the recording is larger than {MostBytes / 1024} KiB");
        if (file.Length < Magic.Length + 1 + hashLength || !file[..Magic.Length].SequenceEqual(Magic))
            throw Refused("this is not a run recording");
        if (file[Magic.Length] != Version)
            throw Refused($"the recording's format {file[Magic.Length]} is not this game's ({Version})");
        var body = file[(Magic.Length + 1)..^hashLength];
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(body, hash);
        if (!hash[..hashLength].SequenceEqual(file[^hashLength..])) throw Refused("the recording is damaged or incomplete");

        try
        {
            using var inflated = new BoundedStream(new DeflateStream(new MemoryStream(body.ToArray()), CompressionMode.Decompress), mostBodyBytes);
            var r = new BinaryReader(inflated, Encoding.UTF8);
            string version = Text(r);
            string player = Text(r);
            int seed = r.ReadInt32();
            string day = Text(r);
            long clock = r.ReadInt64();
            int width = Bounded(r.Read7BitEncodedInt(), 1, 16384, "screen width");
            int height = Bounded(r.Read7BitEncodedInt(), 1, 16384, "screen height");
            int startCount = Bounded(r.Read7BitEncodedInt(), 0, mostStartValues, "saved values");
            var start = new KeyValuePair<string, string>[startCount];
            for (int i = 0; i < startCount; i++) start[i] = new(Text(r), Text(r));

            int frames = Bounded(r.Read7BitEncodedInt(), 1, MostFrames, "frames");
            var steps = new float[frames];
            int previous = 0;
            for (int i = 0; i < frames; i++)
            {
                previous += UnZigZag(r.Read7BitEncodedInt());
                float step = BitConverter.Int32BitsToSingle(previous);
                // Written this way, NaN fails the test too.
                if (!(step >= 0f && step <= MostFrameSeconds)) throw Refused($"frame {i}'s time {step} s is outside the game's clamp");
                steps[i] = step;
            }

            int commandCount = Bounded(r.Read7BitEncodedInt(), 1, MostCommands, "commands");
            var commands = new RunCommand[commandCount];
            int frame = 0;
            for (int i = 0; i < commandCount; i++)
            {
                frame = Bounded(frame + Bounded(r.Read7BitEncodedInt(), 0, frames, "command frame step"), 0, frames - 1,
                    "command frame");
                var kind = (RunCommandKind)r.ReadByte();
                if (!Enum.IsDefined(kind)) throw Refused($"unknown command {(int)kind}");
                commands[i] = new RunCommand(frame, kind, UnZigZag(r.Read7BitEncodedInt()));
            }
            if (commands[0] is not { Frame: 0, Kind: RunCommandKind.play }) throw Refused("the run does not begin with its play tap");
            for (int i = 1; i < commandCount; i++)
                if (commands[i].Kind == RunCommandKind.play) throw Refused("a second play tap in one run");

            var claim = new RunResult(r.Read7BitEncodedInt64(), r.Read7BitEncodedInt(), r.Read7BitEncodedInt64());
            if (inflated.ReadByte() != -1) throw Refused("the recording has more than one run");
            return new RunRecording
            {
                GameVersion = version, Player = player, Seed = seed, DailyDay = day, ClockTicks = clock, ScreenWidth = width,
                ScreenHeight = height, Start = start, FrameSeconds = steps, Commands = commands, Claim = claim,
            };
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or FormatException or IOException)
        {
            throw Refused("the recording ends too early or is not well formed");
        }
    }

    static RecordingRefusedException Refused(string why) => new(why);

    static int Bounded(int value, int min, int max, string what) =>
        value >= min && value <= max ? value : throw Refused($"{what} out of bounds ({value})");

    static string Text(BinaryReader r)
    {
        // The length comes first; checking it before reading keeps a crafted length from asking for gigabytes.
        int bytes = r.Read7BitEncodedInt();
        if (bytes < 0 || bytes > mostTextBytes) throw Refused($"a text of {bytes} bytes");
        var raw = r.ReadBytes(bytes);
        if (raw.Length != bytes) throw new EndOfStreamException();
        return Encoding.UTF8.GetString(raw);
    }

    static int ZigZag(int value) => (value << 1) ^ (value >> 31);

    static int UnZigZag(int value) => (int)((uint)value >> 1) ^ -(value & 1);

    /// <summary>Reads at most a set number of bytes, so an inflating body cannot grow without end.</summary>
    sealed class BoundedStream(Stream inner, long most) : Stream
    {
        long read;

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            int n = inner.Read(buffer);
            Count(n);
            return n;
        }

        // The reader takes most numbers a byte at a time; Stream's own ReadByte would make an array for each.
        public override int ReadByte()
        {
            int b = inner.ReadByte();
            if (b >= 0) Count(1);
            return b;
        }

        void Count(int n)
        {
            read += n;
            if (read > most) throw Refused("the recording inflates beyond any run");
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => read; set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
