using System.Text;
using Brisko.Platform;

namespace Brisko.Game.Core;

/// <summary>
/// Which keys give the run's commands: two keyboard keys and one gamepad button for each <see cref="RunAction"/>. The
/// main screen reads its keys from here every frame; the controls box changes them and saves them at once. A key or
/// button belongs to one command at most, so a new binding takes it from the command that had it. Escape and the pad's
/// B stay the back key and cannot be bound, nor the window's own F3, F11 and F12.
/// </summary>
public static class RunControls
{
    public const int keyboardSlots = 2;
    public const int gamepadSlot = 2;
    public const int slotCount = 3;

    public static readonly RunAction[] actions = Enum.GetValues<RunAction>();

    static readonly Key[,] defaults =
    {
        { Key.Left, Key.A, Key.GamepadLeft },
        { Key.Right, Key.D, Key.GamepadRight },
        { Key.Up, Key.W, Key.GamepadUp },
        { Key.Down, Key.S, Key.GamepadDown },
        { Key.Space, Key.None, Key.GamepadA },
        { Key.E, Key.Enter, Key.GamepadX },
        { Key.Q, Key.None, Key.GamepadY },
        { Key.P, Key.None, Key.GamepadStart },
    };

    static readonly Key[] reserved = [Key.Escape, Key.GamepadB, Key.F3, Key.F11, Key.F12];

    // Assigned, not read-only: the bindings are state, and a fresh process (or test) starts from the defaults.
    static Key[,] bound = (Key[,])defaults.Clone();

    /// <summary>The key in one slot of a command (<see cref="Key.None"/> when the slot is empty).</summary>
    public static Key Get(RunAction action, int slot) => bound[(int)action, slot];

    /// <summary>The key a slot has when nothing was changed.</summary>
    public static Key Default(RunAction action, int slot) => defaults[(int)action, slot];

    /// <summary>True when one of the command's keys or its button went down this frame.</summary>
    public static bool Pressed(InputState input, RunAction action)
    {
        for (int slot = 0; slot < slotCount; slot++)
        {
            var key = bound[(int)action, slot];
            if (key != Key.None && input.GetKeyDown(key)) return true;
        }
        return false;
    }

    public static bool IsGamepad(Key key) => key.ToString().StartsWith("Gamepad", StringComparison.Ordinal);

    public static bool IsReserved(Key key) => Array.IndexOf(reserved, key) >= 0;

    /// <summary>Whether a key may go into a slot: gamepad buttons in the gamepad slot, keys in the others.</summary>
    public static bool Fits(Key key, int slot) =>
        key != Key.None && !IsReserved(key) && IsGamepad(key) == (slot == gamepadSlot);

    /// <summary>
    /// Puts <paramref name="key"/> in a slot. A command that had the key gets the slot's old key in its place, so
    /// nothing is lost by a swap. False, with nothing changed, when the key does not fit the slot.
    /// </summary>
    public static bool Bind(RunAction action, int slot, Key key)
    {
        if (!Fits(key, slot)) return false;
        var old = bound[(int)action, slot];
        foreach (var other in actions)
        {
            for (int s = 0; s < slotCount; s++)
            {
                if (bound[(int)other, s] != key || (other == action && s == slot)) continue;
                // The old key goes where the new one came from, when it fits there; otherwise that slot is emptied.
                bound[(int)other, s] = old != Key.None && Fits(old, s) ? old : Key.None;
            }
        }
        bound[(int)action, slot] = key;
        return true;
    }

    public static void ResetToDefaults()
    {
        foreach (var action in actions)
            for (int slot = 0; slot < slotCount; slot++) bound[(int)action, slot] = defaults[(int)action, slot];
    }

    /// <summary>The bindings as saved text: "Left=Left,A,GamepadLeft;Right=...", an empty slot as "None".</summary>
    public static string Format()
    {
        var text = new StringBuilder();
        foreach (var action in actions)
        {
            if (text.Length > 0) text.Append(';');
            text.Append(action).Append('=');
            for (int slot = 0; slot < slotCount; slot++)
            {
                if (slot > 0) text.Append(',');
                text.Append(bound[(int)action, slot]);
            }
        }
        return text.ToString();
    }

    /// <summary>
    /// Reads saved bindings. Commands or keys it does not know, keys in the wrong kind of slot, reserved keys and a
    /// key given twice keep their defaults instead, so a damaged value never leaves a command without keys it had.
    /// </summary>
    public static void Parse(string saved)
    {
        ResetToDefaults();
        if (string.IsNullOrEmpty(saved)) return;
        var read = (Key[,])defaults.Clone();
        foreach (var part in saved.Split(';'))
        {
            var pair = part.Split('=');
            if (pair.Length != 2 || !Enum.TryParse<RunAction>(pair[0], out var action) || !Enum.IsDefined(action)) continue;
            var keys = pair[1].Split(',');
            if (keys.Length != slotCount) continue;
            for (int slot = 0; slot < slotCount; slot++)
            {
                if (!Enum.TryParse<Key>(keys[slot], out var key) || !Enum.IsDefined(key)) continue;
                if (key == Key.None || Fits(key, slot)) read[(int)action, slot] = key;
            }
        }
        // A key may serve one command only: the first command that names it keeps it.
        var seen = new HashSet<Key>();
        foreach (var action in actions)
        {
            for (int slot = 0; slot < slotCount; slot++)
            {
                var key = read[(int)action, slot];
                if (key == Key.None || seen.Add(key)) bound[(int)action, slot] = key;
                else bound[(int)action, slot] = Key.None;
            }
        }
    }
}
