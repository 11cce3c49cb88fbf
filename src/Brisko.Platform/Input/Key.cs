namespace Brisko.Platform;

/// <summary>
/// Keys and gamepad buttons the game reads. Backends map their own codes onto these. The players may bind the run's
/// commands to any of them, so the whole of an ordinary keyboard is here; the first members keep their old places.
/// </summary>
public enum Key
{
    None,
    Left, Right, Up, Down,
    A, D, S, W, P, Q, E, R, M,
    Space, Enter, Escape, Backspace, Tab,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    GamepadLeft, GamepadRight, GamepadUp, GamepadDown, GamepadA, GamepadB, GamepadStart,
    GamepadX, GamepadY,

    B, C, F, G, H, I, J, K, L, N, O, T, U, V, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Shift, Control, Alt,
    Insert, Delete, Home, End, PageUp, PageDown,
    Minus, Equal, LeftBracket, RightBracket, Backslash, Semicolon, Apostrophe, Comma, Period, Slash, Grave,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    KeypadAdd, KeypadSubtract, KeypadMultiply, KeypadDivide, KeypadDecimal,

    GamepadBack, GamepadLeftShoulder, GamepadRightShoulder, GamepadLeftTrigger, GamepadRightTrigger,
    GamepadLeftStick, GamepadRightStick,
}
