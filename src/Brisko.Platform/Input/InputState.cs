using System.Numerics;

namespace Brisko.Platform;

/// <summary>
/// What the player does, as the game reads it: keys held, pressed and released this frame, and touches. A backend
/// (desktop window, headless script) reports raw state at any time; it becomes visible at the start of the next frame.
/// </summary>
public sealed class InputState
{
    static readonly int keyCount = Enum.GetValues<Key>().Length;

    readonly bool[] reported = new bool[keyCount];
    readonly bool[] held = new bool[keyCount];
    readonly bool[] heldBefore = new bool[keyCount];
    readonly bool[] pressedSinceFrame = new bool[keyCount];

    readonly Dictionary<int, (bool down, Vector2 position)> reportedTouches = new();
    readonly Dictionary<int, Vector2> liveTouches = new();
    readonly List<Touch> touches = new();
    readonly List<int> scratch = new();
    readonly Dictionary<int, Vector2> quickReleases = new();

    /// <summary>Screen size in pixels.</summary>
    public int ScreenWidth { get; set; } = 1080;

    public int ScreenHeight { get; set; } = 1920;

    /// <summary>
    /// Whether the game's window has the keyboard and mouse; a backend clears it while the player is in another
    /// window (or the window is minimised). Headless play always has it.
    /// </summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>Text typed this frame (for input fields).</summary>
    public string TypedText { get; private set; } = "";

    string typedPending = "";

    // ---- reading ----

    public bool GetKey(Key key) => held[(int)key];

    public bool GetKeyDown(Key key) => pressedThisFrame[(int)key];

    public bool GetKeyUp(Key key) => !held[(int)key] && heldBefore[(int)key];

    /// <summary>Takes a press of this frame from everyone who reads after (the interface answered it).</summary>
    public void TakeKeyDown(Key key) => pressedThisFrame[(int)key] = false;

    /// <summary>
    /// The first key (in <see cref="Key"/> order) that went down this frame and is still untaken, or
    /// <see cref="Key.None"/>: what a "press a key" prompt records.
    /// </summary>
    public Key FirstKeyDown()
    {
        for (int i = 1; i < keyCount; i++)
            if (pressedThisFrame[i]) return (Key)i;
        return Key.None;
    }

    /// <summary>The device back key.</summary>
    public bool BackPressed => GetKeyDown(Key.Escape);

    public int TouchCount => touches.Count;

    public Touch GetTouch(int index) => touches[index];

    public IReadOnlyList<Touch> Touches => touches;

    // ---- reporting (backends) ----

    public void ReportKey(Key key, bool down)
    {
        reported[(int)key] = down;
        if (down) pressedSinceFrame[(int)key] = true;
    }

    /// <summary>Reports a finger (the mouse is finger 0): down with its position, or lifted.</summary>
    public void ReportTouch(int id, bool down, Vector2 position)
    {
        if (!down && !liveTouches.ContainsKey(id) && reportedTouches.TryGetValue(id, out var pending) && pending.down)
        {
            // Pressed and lifted before a frame saw it: the game still gets the press now and the release next frame.
            quickReleases[id] = position;
            return;
        }
        reportedTouches[id] = (down, position);
    }

    public void ReportText(string text) => typedPending += text;

    /// <summary>A mouse wheel turned by <paramref name="notches"/> (positive away from the player) over a screen point.</summary>
    public void ReportWheel(Vector2 position, float notches)
    {
        wheelPending += notches;
        wheelPendingAt = position;
    }

    float wheelPending;
    Vector2 wheelPendingAt;

    /// <summary>Wheel notches turned since the last frame, positive away from the player.</summary>
    public float WheelThisFrame { get; private set; }

    /// <summary>Where the pointer was when the wheel last turned (pixels, y up).</summary>
    public Vector2 WheelPosition { get; private set; }

    /// <summary>Lifts every finger and key, for example when the window loses focus.</summary>
    public void ReportReleaseAll()
    {
        Array.Clear(reported);
        foreach (var id in liveTouches.Keys) reportedTouches[id] = (false, liveTouches[id]);
    }

    readonly bool[] pressedThisFrame = new bool[keyCount];

    internal void BeginFrame()
    {
        Array.Copy(held, heldBefore, keyCount);
        for (int i = 0; i < keyCount; i++)
        {
            // A press and release between two frames still counts as one press.
            pressedThisFrame[i] = pressedSinceFrame[i] && !heldBefore[i];
            held[i] = reported[i];
            pressedSinceFrame[i] = false;
        }
        TypedText = typedPending;
        typedPending = "";
        (WheelThisFrame, WheelPosition, wheelPending) = (wheelPending, wheelPendingAt, 0f);

        touches.Clear();
        foreach (var (id, (down, position)) in reportedTouches)
        {
            if (liveTouches.TryGetValue(id, out var last))
            {
                if (down)
                {
                    var phase = position == last ? TouchPhase.Stationary : TouchPhase.Moved;
                    touches.Add(new Touch(id, phase, position, position - last));
                    liveTouches[id] = position;
                }
                else
                {
                    touches.Add(new Touch(id, TouchPhase.Ended, position, position - last));
                    liveTouches.Remove(id);
                }
            }
            else if (down)
            {
                touches.Add(new Touch(id, TouchPhase.Began, position, Vector2.Zero));
                liveTouches[id] = position;
            }
        }
        scratch.Clear();
        foreach (var (id, (down, _)) in reportedTouches)
            if (!down) scratch.Add(id);
        foreach (var id in scratch) reportedTouches.Remove(id);
        foreach (var (id, position) in quickReleases) reportedTouches[id] = (false, position);
        quickReleases.Clear();
        touches.Sort(static (a, b) => a.Id.CompareTo(b.Id));
    }

    internal void EndFrame() { }
}
