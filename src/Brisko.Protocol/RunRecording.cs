namespace Brisko.Protocol;

/// <summary>
/// What the player did in a run, in the frame it took effect. The run's own frame loop gives each command at one
/// fixed point of the frame, so a replay that gives the same commands at the same frames plays the same run.
/// </summary>
public enum RunCommandKind : byte
{
    /// <summary>The tap that starts the run: frame 0.</summary>
    play = 1,
    /// <summary>A swipe; the argument is 1 when it is the first swipe of its touch (it may wait its turn).</summary>
    left = 2,
    right = 3,
    up = 4,
    down = 5,
    /// <summary>Double tap: ride a hoverboard.</summary>
    doubleTap = 6,
    /// <summary>An in-run buy button; the argument is the item's index in the run's button table.</summary>
    buy = 7,
    pause = 8,
    /// <summary>The pause box's resume: the count-down starts.</summary>
    resume = 9,
    /// <summary>The pause box's home: the run ends with its score kept.</summary>
    home = 10,
    /// <summary>The save-me box's revive; the argument is the price in keys the player saw.</summary>
    revive = 11,
    /// <summary>The save-me box let go: the run ends.</summary>
    decline = 12,
    /// <summary>The not-enough-keys box's apply: revive with the keys there are, or end the run.</summary>
    keysApply = 13,
    /// <summary>The not-enough-keys box's cancel: the run ends.</summary>
    keysCancel = 14,
}

/// <summary>One command of a run: the frame (from the run's first, 0) it took effect in, its kind and argument.</summary>
public readonly record struct RunCommand(int Frame, RunCommandKind Kind, int Argument);

/// <summary>What a run ended with: the score, the coins picked up and the distance run.</summary>
public readonly record struct RunResult(long Score, int Coins, long Distance);

/// <summary>
/// A recorded run: the seed its randomness came from, the game build that played it, the saved state it started
/// from, each frame's time step and every command in its frame, and the result the player's game
/// saw. Read and written by <see cref="RunRecordingFormat"/>.
/// </summary>
public sealed class RunRecording
{
    /// <summary>The game build; a replay on another build would not play the same run, so it is refused.</summary>
    public string GameVersion { get; init; } = "";

    /// <summary>
    /// The player identifier the service issued to the installation that played the run (empty before its first
    /// contact). A recording verifies only the score of this player, so a downloaded run cannot be posted as one's own.
    /// </summary>
    public string Player { get; init; } = "";

    public int Seed { get; init; }

    /// <summary>The daily race's day ("yyyy-MM-dd"), or empty for an ordinary run.</summary>
    public string DailyDay { get; init; } = "";

    /// <summary>The local date and time the run started at, as the game's clock told it (ticks).</summary>
    public long ClockTicks { get; init; }

    public int ScreenWidth { get; init; }

    public int ScreenHeight { get; init; }

    /// <summary>The saved values the run started from, by their saved keys.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Start { get; init; } = [];

    /// <summary>Each frame's time step in seconds, exactly as the run's frames were given it, from the play tap on.</summary>
    public float[] FrameSeconds { get; init; } = [];

    /// <summary>The commands in frame order; two in one frame took effect in this order.</summary>
    public RunCommand[] Commands { get; init; } = [];

    /// <summary>The result the recording player's game ended the run with.</summary>
    public RunResult Claim { get; init; }

    public int FrameCount => FrameSeconds.Length;

    /// <summary>The run's length in seconds of frame time.</summary>
    public double Seconds
    {
        get
        {
            double total = 0;
            foreach (float step in FrameSeconds) total += step;
            return total;
        }
    }
}
