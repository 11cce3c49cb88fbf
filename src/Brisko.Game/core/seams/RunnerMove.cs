namespace Brisko.Game.Core;

/// <summary>
/// The four moves of <see cref="IRunnerCommands"/>, as a swipe makes them and as the runner keeps one that came too
/// early; <see cref="none"/> for no swipe yet, or nothing waiting.
/// </summary>
public enum RunnerMove
{
    none = 0,
    left = 1,
    right = 2,
    /// <summary>Jump.</summary>
    up = 3,
    /// <summary>Roll.</summary>
    down = 4,
}
