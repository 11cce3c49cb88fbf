using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Core;

/// <summary>
/// Keeps a run as it is played: each frame's time step and every command in the frame it took effect, from the play
/// tap to the end of the run. Room for a long run is made once, so recording creates nothing while the run goes on.
/// </summary>
public sealed class RunRecorder
{
    // Twenty minutes at 60 fps before the arrays ever grow; a longer run doubles them, once in a long while.
    float[] frames = new float[72_000];
    RunCommand[] commands = new RunCommand[4096];
    int frameCount;
    int commandCount;
    long firstFrame;
    World? world;
    RunRecording? header;

    /// <summary>A run is being recorded.</summary>
    public bool Recording => world != null;

    /// <summary>The last run that ended, or null.</summary>
    public RunRecording? LastRun { get; private set; }

    /// <summary>Frames recorded so far in this run.</summary>
    public int FrameCount => frameCount;

    /// <summary>
    /// Starts a run's recording in the frame of its play tap; <paramref name="start"/> carries the seed and the
    /// saved state the run starts from.
    /// </summary>
    public void Begin(World world, RunRecording start)
    {
        this.world = world;
        header = start;
        firstFrame = world.Time.FrameCount;
        frameCount = 0;
        commandCount = 0;
        NoteFrames();
    }

    /// <summary>The frames stepped since the last call, up to and including the current one.</summary>
    public void NoteFrames()
    {
        if (world == null) return;
        long upTo = world.Time.FrameCount - firstFrame + 1;
        // Each frame is noted in its own step; a frame that is not (one with no main screen) repeats the last time.
        while (frameCount < upTo)
        {
            if (frameCount == frames.Length) Array.Resize(ref frames, frames.Length * 2);
            frames[frameCount++] = world.Time.UnscaledDeltaTime;
        }
    }

    /// <summary>A command took effect in the current frame.</summary>
    public void Note(RunCommandKind kind, int argument)
    {
        if (world == null) return;
        NoteFrames();
        if (commandCount == commands.Length) Array.Resize(ref commands, commands.Length * 2);
        commands[commandCount++] = new RunCommand(frameCount - 1, kind, argument);
    }

    /// <summary>The run is over with this result: the recording is done and kept as <see cref="LastRun"/>.</summary>
    public RunRecording? End(RunResult result)
    {
        if (world == null || header == null) return null;
        NoteFrames();
        LastRun = new RunRecording
        {
            GameVersion = header.GameVersion, Player = header.Player, Seed = header.Seed, DailyDay = header.DailyDay,
            ClockTicks = header.ClockTicks, ScreenWidth = header.ScreenWidth, ScreenHeight = header.ScreenHeight,
            Start = header.Start, FrameSeconds = frames[..frameCount], Commands = commands[..commandCount],
            Claim = result,
        };
        world = null;
        header = null;
        return LastRun;
    }

    /// <summary>Stops recording without keeping anything (the scene went away mid-run).</summary>
    public void Abandon()
    {
        world = null;
        header = null;
    }
}
