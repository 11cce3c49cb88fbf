namespace Brisko.Game.Core;

/// <summary>The run's commands a player can put on keys and gamepad buttons, in the order the controls box lists them.</summary>
public enum RunAction
{
    Left,
    Right,
    Jump,
    Roll,
    Hoverboard,
    HeadStart,
    ScoreBooster,
    Pause,
}
