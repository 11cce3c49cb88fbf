namespace Brisko.Platform;

/// <summary>
/// Frame and physics time of a world. Game time is scaled by <see cref="TimeScale"/> (0 freezes it, and with it the
/// physics steps and game-time timers); unscaled time always runs.
/// </summary>
public sealed class GameTime
{
    float timeScale = 1f;

    /// <summary>Seconds of game time of the current frame; inside a physics step, the step length.</summary>
    public float DeltaTime { get; internal set; }

    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Length of one physics step in game seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The longest game time one frame may advance, so a stall does not pile up physics steps.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = Math.Max(0f, value);
    }

    /// <summary>Game seconds since the world began, or since the current run began (<see cref="World.BeginRunAtNextFrame"/>).</summary>
    public double Time { get; internal set; }

    public double UnscaledTime { get; internal set; }

    public long FrameCount { get; internal set; }

    public long FixedStepCount { get; internal set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>Frames per second the backend aims for (0: as fast as it can). Headless hosts ignore it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether the backend waits for the display's refresh; off, the frame rate alone paces the game.</summary>
    public bool VSync { get; set; }

    /// <summary>Local date and time; replace the clock in tests.</summary>
    public IClock Clock { get; set; } = SystemClock.Instance;

    public DateTime Now => Clock.Now;
}

public interface IClock
{
    DateTime Now { get; }
}

public sealed class SystemClock : IClock
{
    public static readonly SystemClock Instance = new();

    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that shows a set time, for tests.</summary>
public sealed class FixedClock : IClock
{
    public FixedClock(DateTime now) => Now = now;

    public DateTime Now { get; set; }

    public void Advance(TimeSpan by) => Now += by;
}
