/*
 * Copies one frame of raylib's input state into an InputState each time Poll is called. Poll
 * handles focus first, then the queue of key presses, the keys held now, the gamepad, the mouse
 * and last the typed text. The tables map raylib's keys and buttons to the game's, and several
 * physical keys may lead to one game key. Between calls it keeps only the last focus state and two
 * reusable buffers.
 */
using System.Numerics;
using Brisko.Platform;
using Raylib_cs;

namespace Brisko.Desktop.Input;

/// <summary>
/// Feeds the window's mouse, keyboard and first gamepad into the game's input model. The left mouse
/// button is finger 0, with y growing upwards as on a touch screen.
/// </summary>
internal sealed class InputBridge
{
    /// <summary>
    /// A raylib key may stand here only once, since KeyOf is built from this table and a repeated
    /// From would throw at start-up. A To may repeat, as Enter, Shift, Control and Alt do, because
    /// Poll merges them.
    /// </summary>
    private static readonly (KeyboardKey From, Key To)[] Keys =
    [
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.A, Key.A), (KeyboardKey.D, Key.D), (KeyboardKey.S, Key.S), (KeyboardKey.W, Key.W),
        (KeyboardKey.P, Key.P), (KeyboardKey.Q, Key.Q), (KeyboardKey.E, Key.E), (KeyboardKey.R, Key.R), (KeyboardKey.M, Key.M),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.F1, Key.F1), (KeyboardKey.F2, Key.F2), (KeyboardKey.F3, Key.F3), (KeyboardKey.F4, Key.F4),
        (KeyboardKey.F5, Key.F5), (KeyboardKey.F6, Key.F6), (KeyboardKey.F7, Key.F7), (KeyboardKey.F8, Key.F8),
        (KeyboardKey.F9, Key.F9), (KeyboardKey.F10, Key.F10), (KeyboardKey.F11, Key.F11), (KeyboardKey.F12, Key.F12),
        (KeyboardKey.B, Key.B), (KeyboardKey.C, Key.C), (KeyboardKey.F, Key.F), (KeyboardKey.G, Key.G), (KeyboardKey.H, Key.H),
        (KeyboardKey.I, Key.I), (KeyboardKey.J, Key.J), (KeyboardKey.K, Key.K), (KeyboardKey.L, Key.L), (KeyboardKey.N, Key.N),
        (KeyboardKey.O, Key.O), (KeyboardKey.T, Key.T), (KeyboardKey.U, Key.U), (KeyboardKey.V, Key.V), (KeyboardKey.X, Key.X),
        (KeyboardKey.Y, Key.Y), (KeyboardKey.Z, Key.Z),
        (KeyboardKey.Zero, Key.D0), (KeyboardKey.One, Key.D1), (KeyboardKey.Two, Key.D2), (KeyboardKey.Three, Key.D3),
        (KeyboardKey.Four, Key.D4), (KeyboardKey.Five, Key.D5), (KeyboardKey.Six, Key.D6), (KeyboardKey.Seven, Key.D7),
        (KeyboardKey.Eight, Key.D8), (KeyboardKey.Nine, Key.D9),
        (KeyboardKey.LeftShift, Key.Shift), (KeyboardKey.RightShift, Key.Shift),
        (KeyboardKey.LeftControl, Key.Control), (KeyboardKey.RightControl, Key.Control),
        (KeyboardKey.LeftAlt, Key.Alt), (KeyboardKey.RightAlt, Key.Alt),
        (KeyboardKey.Insert, Key.Insert), (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
        (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
        (KeyboardKey.Minus, Key.Minus), (KeyboardKey.Equal, Key.Equal), (KeyboardKey.LeftBracket, Key.LeftBracket),
        (KeyboardKey.RightBracket, Key.RightBracket), (KeyboardKey.Backslash, Key.Backslash),
        (KeyboardKey.Semicolon, Key.Semicolon), (KeyboardKey.Apostrophe, Key.Apostrophe), (KeyboardKey.Comma, Key.Comma),
        (KeyboardKey.Period, Key.Period), (KeyboardKey.Slash, Key.Slash), (KeyboardKey.Grave, Key.Grave),
        (KeyboardKey.Kp0, Key.Keypad0), (KeyboardKey.Kp1, Key.Keypad1), (KeyboardKey.Kp2, Key.Keypad2), (KeyboardKey.Kp3, Key.Keypad3),
        (KeyboardKey.Kp4, Key.Keypad4), (KeyboardKey.Kp5, Key.Keypad5), (KeyboardKey.Kp6, Key.Keypad6), (KeyboardKey.Kp7, Key.Keypad7),
        (KeyboardKey.Kp8, Key.Keypad8), (KeyboardKey.Kp9, Key.Keypad9),
        (KeyboardKey.KpAdd, Key.KeypadAdd), (KeyboardKey.KpSubtract, Key.KeypadSubtract),
        (KeyboardKey.KpMultiply, Key.KeypadMultiply), (KeyboardKey.KpDivide, Key.KeypadDivide),
        (KeyboardKey.KpDecimal, Key.KeypadDecimal),
    ];

    /// <summary>
    /// Each game key has one button here, so Poll reports it directly, without the merging that
    /// keyboard keys need. The four directions are also driven by the left stick.
    /// </summary>
    private static readonly (GamepadButton From, Key To)[] Buttons =
    [
        (GamepadButton.LeftFaceLeft, Key.GamepadLeft), (GamepadButton.LeftFaceRight, Key.GamepadRight),
        (GamepadButton.LeftFaceUp, Key.GamepadUp), (GamepadButton.LeftFaceDown, Key.GamepadDown),
        (GamepadButton.RightFaceDown, Key.GamepadA), (GamepadButton.RightFaceRight, Key.GamepadB),
        (GamepadButton.MiddleRight, Key.GamepadStart),
        (GamepadButton.RightFaceLeft, Key.GamepadX), (GamepadButton.RightFaceUp, Key.GamepadY),
        (GamepadButton.MiddleLeft, Key.GamepadBack),
        (GamepadButton.LeftTrigger1, Key.GamepadLeftShoulder), (GamepadButton.RightTrigger1, Key.GamepadRightShoulder),
        (GamepadButton.LeftTrigger2, Key.GamepadLeftTrigger), (GamepadButton.RightTrigger2, Key.GamepadRightTrigger),
        (GamepadButton.LeftThumb, Key.GamepadLeftStick), (GamepadButton.RightThumb, Key.GamepadRightStick),
    ];

    private static readonly Dictionary<KeyboardKey, Key> KeyOf = Keys.ToDictionary(k => k.From, k => k.To);

    /// <summary>
    /// Indexed by a Key's numeric value and as long as Key has members, so those values must stay
    /// below that count.
    /// </summary>
    private readonly bool[] held = new bool[Enum.GetValues<Key>().Length];

    /// <summary>
    /// Half of the axis range; the comparisons are strict, so a stick at exactly 0.5 does not count
    /// as pushed.
    /// </summary>
    private const float StickThreshold = 0.5f;
    /// <summary>
    /// Starts true, so a window that opens without focus reports a release on the first Poll.
    /// </summary>
    private bool focused = true;
    // Kept between frames: a frame in which nothing is typed creates nothing.
    private readonly System.Text.StringBuilder typed = new();

    public void Poll(InputState input, int width, int height)
    {
        input.ScreenWidth = width;
        input.ScreenHeight = height;

        var nowFocused = Raylib.IsWindowFocused();
        // Happens only in the frame where focus goes away: a key let go while another window has
        // focus would otherwise be missed here and seem held.
        if (focused && !nowFocused) input.ReportReleaseAll();
        focused = nowFocused;
        input.HasFocus = nowFocused;

        // A key pressed and let go between two frames is no longer down when the frame looks; raylib's queue
        // of presses still holds it, and the game then sees one press.
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            if (KeyOf.TryGetValue((KeyboardKey)k, out var pressed)) input.ReportKey(pressed, true);
        // Left and right Shift (Control, Alt) are one key to the game: it is down while either is.
        Array.Clear(held);
        // Or-ing gathers all sources of a game key before anything is reported. With left Shift
        // down and right Shift up, Shift gets true, then true or false, which stays true.
        foreach (var (from, to) in Keys) held[(int)to] |= Raylib.IsKeyDown(from);
        // Must come after the press queue: a key tapped between frames gets true from the queue
        // and false here, a full press and release. Keys with two sources are reported twice with
        // the same merged value.
        foreach (var (_, to) in Keys) input.ReportKey(to, held[(int)to]);

        if (Raylib.IsGamepadAvailable(0))
        {
            var x = Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX);
            var y = Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY);
            foreach (var (from, to) in Buttons)
            {
                // The vertical axis grows downwards, so up is the negative side. At x = -0.7 and y
                // = 0.6 both left and down are held, which gives diagonals.
                var stick = to switch
                {
                    Key.GamepadLeft => x < -StickThreshold,
                    Key.GamepadRight => x > StickThreshold,
                    Key.GamepadUp => y < -StickThreshold,
                    Key.GamepadDown => y > StickThreshold,
                    _ => false,
                };
                input.ReportKey(to, Raylib.IsGamepadButtonDown(0, from) || stick);
            }
        }

        var mouse = Raylib.GetMousePosition();
        // raylib counts y from the top edge, so it is flipped: in a window 720 high, a mouse at y
        // = 700 becomes 20. The height must be in the same units as the mouse position.
        var position = new Vector2(mouse.X, height - mouse.Y);
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) input.ReportWheel(position, wheel);
        // A held button is reported in each frame so the finger's position follows the mouse; the
        // release is reported once, and a mouse moving with no button down gives no touch.
        if (Raylib.IsMouseButtonDown(MouseButton.Left)) input.ReportTouch(0, true, position);
        else if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.ReportTouch(0, false, position);

        typed.Clear();
        // Room for one code point, which takes at most two UTF-16 units; kept outside the loop so
        // the stack does not grow with each character.
        Span<char> pair = stackalloc char[2];
        // The queue gives whole code points and 0 when empty. TryCreate drops values that are not
        // valid characters; EncodeToUtf16 fills the pair and returns the length to append, 1 for é
        // and 2 for an emoji such as U+1F600.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (System.Text.Rune.TryCreate(c, out var rune)) typed.Append(pair[..rune.EncodeToUtf16(pair)]);
        if (typed.Length > 0) input.ReportText(typed.ToString());
    }
}
