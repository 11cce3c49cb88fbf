/*
 * Turns key codes and run commands into what the player reads, holding no state of its own. One
 * method gives the finished label of a key; the other gives only the text row of a command, which
 * the caller still has to resolve to the current language. The help line and the controls box use
 * both, so a change here shows in both places. A command without an arm of its own gets the pause
 * row.
 */
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Presentation;

/// <summary>How the controls box and the menu's help line name keys and gamepad buttons: as they are printed.</summary>
public static class KeyNames
{
    /// <summary>
    /// Digits are computed by distance from the range's start, so D0 to D9 and Keypad0 to Keypad9
    /// must stay consecutive: Key.D7 gives '0' + 7, "7", and Key.Keypad7 "Num 7". Keys without an
    /// arm show their enum name. The dash for Key.None keeps an unbound command's place in the help
    /// line's gamepad list, which is read by position.
    /// </summary>
    public static string Of(Key key) => key switch
    {
        Key.None => "–",
        Key.Left or Key.GamepadLeft => "←",
        Key.Right or Key.GamepadRight => "→",
        Key.Up or Key.GamepadUp => "↑",
        Key.Down or Key.GamepadDown => "↓",
        Key.Space => AllLanguages.Text(AllLanguages.keySpace),
        Key.Escape => "Esc",
        Key.Backspace => "Backspace",
        Key.Control => "Ctrl",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        Key.Insert => "Ins",
        Key.Delete => "Del",
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        >= Key.Keypad0 and <= Key.Keypad9 => "Num " + (char)('0' + (key - Key.Keypad0)),
        Key.KeypadAdd => "Num +",
        Key.KeypadSubtract => "Num -",
        Key.KeypadMultiply => "Num *",
        Key.KeypadDivide => "Num /",
        Key.KeypadDecimal => "Num .",
        Key.Minus => "-",
        Key.Equal => "=",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Backslash => "\\",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Grave => "`",
        Key.GamepadA => "A",
        Key.GamepadB => "B",
        Key.GamepadX => "X",
        Key.GamepadY => "Y",
        Key.GamepadStart => "Start",
        Key.GamepadBack => "Back",
        Key.GamepadLeftShoulder => "LB",
        Key.GamepadRightShoulder => "RB",
        Key.GamepadLeftTrigger => "LT",
        Key.GamepadRightTrigger => "RT",
        Key.GamepadLeftStick => "L3",
        Key.GamepadRightStick => "R3",
        _ => key.ToString(),
    };

    /// <summary>The text row that names a command.</summary>
    public static string[] ActionRow(RunAction action) => action switch
    {
        RunAction.Left => AllLanguages.controlsLeft,
        RunAction.Right => AllLanguages.controlsRight,
        RunAction.Jump => AllLanguages.controlsJump,
        RunAction.Roll => AllLanguages.controlsRoll,
        RunAction.Hoverboard => AllLanguages.controlsHoverboard,
        RunAction.HeadStart => AllLanguages.controlsHeadStart,
        RunAction.ScoreBooster => AllLanguages.controlsScoreBooster,
        _ => AllLanguages.controlsPause,
    };
}
