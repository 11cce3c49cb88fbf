using Brisko.Protocol;

namespace Brisko.Game.Core;

/// <summary>
/// A recorded run being played again: the frame times its host steps with and the commands the main screen gives
/// in their frames instead of the player's.
/// </summary>
public sealed class RunReplay(RunRecording recording)
{
    int nextCommand;

    public RunRecording Recording { get; } = recording;

    /// <summary>Frames of the run played so far (the play tap's frame is the first).</summary>
    public int Frame { get; private set; } = -1;

    public bool Started => Frame >= 0;

    /// <summary>Every recorded frame has been played.</summary>
    public bool Finished => Frame >= Recording.FrameCount - 1;

    /// <summary>The time step of the next frame the host should play.</summary>
    public float NextFrameSeconds => Recording.FrameSeconds[Math.Clamp(Frame + 1, 0, Recording.FrameCount - 1)];

    /// <summary>The host is about to step the next recorded frame.</summary>
    public void Advance() => Frame++;

    /// <summary>The next command of the current frame, if any is left.</summary>
    public bool TryTake(out RunCommand command)
    {
        var all = Recording.Commands;
        if (nextCommand < all.Length && all[nextCommand].Frame <= Frame)
        {
            command = all[nextCommand++];
            return true;
        }
        command = default;
        return false;
    }
}
