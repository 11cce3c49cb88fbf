namespace Brisko.Platform;

/// <summary>Keys and gamepad buttons the game reads. Backends map their own codes onto these.</summary>
public enum Key
{
    None,
    Left, Right, Up, Down,
    A, D, S, W, P, Q, E, R, M,
    Space, Enter, Escape, Backspace, Tab,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    GamepadLeft, GamepadRight, GamepadUp, GamepadDown, GamepadA, GamepadB, GamepadStart,
    GamepadX, GamepadY,
}
