



namespace Brisko.Game.Core;

/// <summary>State of the run. The numbers are stored and compared, so they never change.</summary>
public enum StatusGame
{
    menu = 0,
    start = 1,
    play = 2,
    /// <summary>Declared for completeness: pausing freezes game time and leaves the state at <see cref="play"/>.</summary>
    pause = 3,
    flyScene = 4,
    over = 5,
    bonusEffect = 6,
    stop = 7,
}
