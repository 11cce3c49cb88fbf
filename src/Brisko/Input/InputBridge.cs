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
    ];

    private static readonly (GamepadButton From, Key To)[] Buttons =
    [
        (GamepadButton.LeftFaceLeft, Key.GamepadLeft), (GamepadButton.LeftFaceRight, Key.GamepadRight),
        (GamepadButton.LeftFaceUp, Key.GamepadUp), (GamepadButton.LeftFaceDown, Key.GamepadDown),
        (GamepadButton.RightFaceDown, Key.GamepadA), (GamepadButton.RightFaceRight, Key.GamepadB),
        (GamepadButton.MiddleRight, Key.GamepadStart),
        (GamepadButton.RightFaceLeft, Key.GamepadX), (GamepadButton.RightFaceUp, Key.GamepadY),
    ];

    private static readonly Dictionary<KeyboardKey, Key> KeyOf = Keys.ToDictionary(k => k.From, k => k.To);

    private const float StickThreshold = 0.5f;
    private bool focused = true;
    // Kept between frames: a frame in which nothing is typed creates nothing.
    private readonly System.Text.StringBuilder typed = new();

    public void Poll(InputState input, int width, int height)
    {
        input.ScreenWidth = width;
        input.ScreenHeight = height;

        var nowFocused = Raylib.IsWindowFocused();
        if (focused && !nowFocused) input.ReportReleaseAll();
        focused = nowFocused;
        input.HasFocus = nowFocused;

        // A key pressed and let go between two frames is no longer down when the frame looks; raylib's queue
        // of presses still holds it, and the game then sees one press.
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            if (KeyOf.TryGetValue((KeyboardKey)k, out var pressed)) input.ReportKey(pressed, true);
        foreach (var (from, to) in Keys) input.ReportKey(to, Raylib.IsKeyDown(from));

        if (Raylib.IsGamepadAvailable(0))
        {
            var x = Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX);
            var y = Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY);
            foreach (var (from, to) in Buttons)
            {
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
        var position = new Vector2(mouse.X, height - mouse.Y);
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) input.ReportWheel(position, wheel);
        if (Raylib.IsMouseButtonDown(MouseButton.Left)) input.ReportTouch(0, true, position);
        else if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.ReportTouch(0, false, position);

        typed.Clear();
        Span<char> pair = stackalloc char[2];
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (System.Text.Rune.TryCreate(c, out var rune)) typed.Append(pair[..rune.EncodeToUtf16(pair)]);
        if (typed.Length > 0) input.ReportText(typed.ToString());
    }
}
