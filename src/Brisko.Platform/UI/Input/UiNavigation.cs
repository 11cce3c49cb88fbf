using System.Numerics;

namespace Brisko.Platform;

public enum NavigationDirection { Up, Down, Left, Right }

/// <summary>
/// The keyboard and gamepad focus of the interface. The direction keys (arrows, the d-pad) move it to the nearest
/// widget that way, Tab to the next in reading order (Shift+Tab back), and a submit key presses what it is on. It rests
/// only on widgets a touch could reach now (a dialog over a page hides the page's), so it follows the box or page on
/// top by itself, and comes back to where it was when that box closes. It shows (a frame round the widget) from the
/// first navigation key and hides when the mouse or a finger is used; while nothing navigable is on screen (a run) it
/// takes no keys at all, so they stay the game's. A prompt may ask for the next key of the player instead
/// (<see cref="CaptureNextKey"/>).
/// </summary>
public sealed class UiNavigation
{
    /// <summary>How many earlier focus places are remembered, to come back to when a box closes.</summary>
    const int historyLength = 8;

    /// <summary>
    /// Seconds (unscaled) a place given by <see cref="Focus(Selectable?, bool)"/> is kept while a touch cannot reach it
    /// yet: a box that has just opened is still popping in from nothing.
    /// </summary>
    const double placeKeptSeconds = 0.5;

    readonly UiSystem system;
    readonly List<UiDrawItem> drawScratch = new();
    readonly List<Selectable> reachable = new();
    readonly List<Selectable> history = new();
    Action<Key>? capture;
    long captureFrame = -1;
    FocusFrame? frame;
    double keepPlaceUntil = double.MinValue;

    internal UiNavigation(UiSystem system) => this.system = system;

    public IReadOnlyList<Key> UpKeys { get; set; } = [Key.Up, Key.GamepadUp];
    public IReadOnlyList<Key> DownKeys { get; set; } = [Key.Down, Key.GamepadDown];
    public IReadOnlyList<Key> LeftKeys { get; set; } = [Key.Left, Key.GamepadLeft];
    public IReadOnlyList<Key> RightKeys { get; set; } = [Key.Right, Key.GamepadRight];
    public IReadOnlyList<Key> NextKeys { get; set; } = [Key.Tab];

    /// <summary>The widget the focus is on, shown or not; null when there is none.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>Whether the focus is shown (and a submit key presses the focused widget).</summary>
    public bool IsShowing { get; private set; }

    /// <summary>True while a prompt waits for the player's next key.</summary>
    public bool IsCapturing => capture != null;

    /// <summary>The frame drawn round the focused widget (exposed so its look can be set and tests can find it).</summary>
    public FocusFrame? Frame => frame is { IsDestroyed: false } ? frame : null;

    /// <summary>The frame's colour.</summary>
    public Color FrameColor { get; set; } = new(1f, 0.84f, 0.2f);

    /// <summary>How far (canvas units) the frame stands out round the widget, and how wide it is.</summary>
    public float FramePadding { get; set; } = 10f;

    public float FrameWidth { get; set; } = 7f;

    /// <summary>Puts the focus on a widget and shows it (a page that opens from the keyboard starts somewhere sensible).</summary>
    public void Focus(Selectable? target) => Focus(target, show: true);

    /// <summary>
    /// Puts the focus on a widget; <paramref name="show"/> false keeps it hidden until the next navigation key, which
    /// then shows it there (a box opened with the mouse says where the keyboard would start).
    /// </summary>
    public void Focus(Selectable? target, bool show)
    {
        Remember(Focused);
        Focused = target;
        IsShowing = show && target != null;
        if (IsShowing) ScrollIntoView(target!);
        keepPlaceUntil = system.World.Time.UnscaledTime + placeKeptSeconds;
        UpdateFrame();
    }

    /// <summary>Where a box that has just opened starts the focus: shown if it was showing, hidden otherwise.</summary>
    public void StartAt(Selectable? target) => Focus(target, IsShowing);

    /// <summary>Shows the focus where a first navigation key would put it (a screen opened for a look).</summary>
    public void Show()
    {
        CollectReachable();
        if (reachable.Count == 0) return;
        if (Focused == null || (!reachable.Contains(Focused) && !PlaceKept())) Refocus();
        ShowWhereItIs();
        UpdateFrame();
    }

    /// <summary>
    /// The next key that goes down (keyboard or gamepad) goes to <paramref name="onKey"/> instead of the game or the
    /// interface, once. A key already down this frame does not count.
    /// </summary>
    public void CaptureNextKey(Action<Key> onKey)
    {
        capture = onKey;
        captureFrame = system.World.Time.FrameCount;
    }

    public void CancelCapture() => capture = null;

    /// <summary>The mouse or a finger was used: the focus hides until the next navigation key.</summary>
    internal void PointerUsed()
    {
        IsShowing = false;
        UpdateFrame();
    }

    /// <summary>Every widget the focus could go to now, in no set order.</summary>
    public IReadOnlyList<Selectable> ReachableWidgets()
    {
        CollectReachable();
        return reachable;
    }

    /// <summary>Runs once a frame before the submit routing; true when it used the submit key itself.</summary>
    internal bool Process(InputState input, IReadOnlyList<Key> submitKeys)
    {
        if (capture != null)
        {
            RunCapture(input);
            UpdateFrame();
            return true;
        }

        bool direction = ReadDirection(input, out var towards, out var key);
        bool backwards = false;
        bool next = !direction && ReadNext(input, out backwards, out key);
        if (!IsShowing && !direction && !next)
        {
            // Nothing asked of the focus (the usual frame of a run): no looking round the interface at all.
            UpdateFrame();
            return false;
        }

        CollectReachable();
        if (reachable.Count == 0)
        {
            // Nothing to navigate: the keys are the game's. The focus shows again at the next navigation key, or
            // where it was put when the box that is popping in now can be reached.
            if (!PlaceKept()) IsShowing = false;
            UpdateFrame();
            return false;
        }
        if (Focused != null && !reachable.Contains(Focused) && !PlaceKept()) Refocus();

        bool submitted = false;
        if (direction)
        {
            input.TakeKeyDown(key);
            if (!IsShowing || Focused == null)
            {
                // The first key only shows where the focus is.
                if (Focused == null) Refocus();
                ShowWhereItIs();
            }
            else if (!Focused.Navigate(towards))
            {
                var nearest = Nearest(Focused, towards);
                if (nearest != null) MoveTo(nearest);
            }
        }
        else if (next)
        {
            input.TakeKeyDown(key);
            if (!IsShowing || Focused == null)
            {
                if (Focused == null) Refocus();
                ShowWhereItIs();
            }
            else MoveTo(InReadingOrder(Focused, backwards));
        }
        else if (IsShowing && Focused != null && AnyDown(input, submitKeys))
        {
            for (var i = 0; i < submitKeys.Count; i++) input.TakeKeyDown(submitKeys[i]);
            try
            {
                Focused.Submit();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"submit of {Focused}");
            }
            // A widget that does nothing on submit (a slider) still took the key: it was the one in focus.
            submitted = true;
        }
        UpdateFrame();
        return submitted;
    }

    void RunCapture(InputState input)
    {
        if (system.World.Time.FrameCount == captureFrame) return;
        var key = input.FirstKeyDown();
        if (key == Key.None) return;
        input.TakeKeyDown(key);
        var onKey = capture!;
        capture = null;
        try
        {
            onKey(key);
        }
        catch (Exception e)
        {
            Log.Exception(e, "key capture");
        }
    }

    /// <summary>A place just given is kept a moment while its box pops in, as long as it is on screen at all.</summary>
    bool PlaceKept() =>
        Focused is { IsDestroyed: false, IsActiveAndEnabled: true } && system.World.Time.UnscaledTime < keepPlaceUntil;

    void MoveTo(Selectable next)
    {
        if (ReferenceEquals(next, Focused)) return;
        Remember(Focused);
        Focused = next;
        IsShowing = true;
        ScrollIntoView(next);
    }

    /// <summary>
    /// Shows the focus on the widget it is on, scrolled into its list's view: a page may have put it on a row out of
    /// sight (below rows added since), and a submit key must never press a button the player cannot see.
    /// </summary>
    void ShowWhereItIs()
    {
        IsShowing = Focused != null;
        if (Focused != null) ScrollIntoView(Focused);
    }

    void Remember(Selectable? widget)
    {
        if (widget == null) return;
        history.Remove(widget);
        history.Add(widget);
        if (history.Count > historyLength) history.RemoveAt(0);
    }

    /// <summary>
    /// The focus left the reachable widgets (a box opened over it, or its page went): back to the last place that is
    /// reachable again, else the default button of what is on top, else the first widget in reading order.
    /// </summary>
    void Refocus()
    {
        Selectable? pick = null;
        for (int i = history.Count - 1; i >= 0 && pick == null; i--)
        {
            if (history[i].IsDestroyed) history.RemoveAt(i);
            else if (reachable.Contains(history[i])) pick = history[i];
        }
        if (pick == null)
        {
            foreach (var s in reachable)
                if (s is Button { IsDefault: true } && (pick == null || Above(s, pick))) pick = s;
        }
        pick ??= FirstInReadingOrder();
        if (Focused != null && !Focused.IsDestroyed) Remember(Focused);
        if (pick != null) history.Remove(pick);
        Focused = pick;
        if (pick != null) ScrollIntoView(pick);
    }

    // Later in the draw order is on top; the order of the reachable list follows the draw order.
    bool Above(Selectable a, Selectable b) => reachable.IndexOf(a) > reachable.IndexOf(b);

    void CollectReachable()
    {
        reachable.Clear();
        drawScratch.Clear();
        system.CollectDrawItems(drawScratch);
        foreach (var item in drawScratch)
        {
            if (!item.Interactable || !item.TouchesAllowed) continue;
            var widget = item.Element.GameObject.GetComponent<Selectable>();
            if (widget is not { Navigable: true, IsInteractable: true } || reachable.Contains(widget)) continue;
            if (IsReachable(widget, item)) reachable.Add(widget);
        }
    }

    /// <summary>
    /// A touch at the widget's visible middle would reach it; a row scrolled out of its list counts while the list
    /// itself can be reached, as the focus scrolls it into view.
    /// </summary>
    bool IsReachable(Selectable widget, in UiDrawItem item)
    {
        var rect = item.Placement.ScreenRect;
        var visible = rect.Intersect(item.Clip);
        if (visible.Width > 1f && visible.Height > 1f && system.HitTest(visible.Center) is { } hit
            && ReferenceEquals(UiSystem.FindHandler<Selectable>(hit), widget))
            return true;
        var list = UiSystem.FindHandler<ScrollView>(widget.GameObject);
        if (list == null) return false;
        var view = (list.Viewport ?? list.GetComponent<UiRect>())?.ScreenRect ?? UiPlacement.Of(list.Transform).ScreenRect;
        return ReferenceEquals(UiSystem.FindHandler<ScrollView>(system.HitTest(view.Center)), list);
    }

    static bool AnyDown(InputState input, IReadOnlyList<Key> keys)
    {
        // By index: a foreach over the interface would box its enumerator every frame a box is open.
        for (var i = 0; i < keys.Count; i++)
            if (input.GetKeyDown(keys[i])) return true;
        return false;
    }

    bool ReadDirection(InputState input, out NavigationDirection direction, out Key key)
    {
        direction = default;
        if (FirstDown(input, UpKeys, out key)) direction = NavigationDirection.Up;
        else if (FirstDown(input, DownKeys, out key)) direction = NavigationDirection.Down;
        else if (FirstDown(input, LeftKeys, out key)) direction = NavigationDirection.Left;
        else if (FirstDown(input, RightKeys, out key)) direction = NavigationDirection.Right;
        else return false;
        return true;
    }

    static bool FirstDown(InputState input, IReadOnlyList<Key> keys, out Key key)
    {
        for (int i = 0; i < keys.Count; i++)
        {
            if (!input.GetKeyDown(keys[i])) continue;
            key = keys[i];
            return true;
        }
        key = Key.None;
        return false;
    }

    bool ReadNext(InputState input, out bool backwards, out Key key)
    {
        // Looked at every frame: FirstDown's indexed walk creates no enumerator.
        backwards = FirstDown(input, NextKeys, out key) && input.GetKey(Key.Shift);
        return key != Key.None;
    }

    static Rect RectOf(Selectable s) => UiPlacement.Of(s.Transform).ScreenRect;

    /// <summary>
    /// The nearest widget in a direction from <paramref name="from"/>: widgets level with it (overlapping across the
    /// direction) come first, nearer ones before farther; others pay for how far off the line they are, and those
    /// more than twice as far across as along do not count.
    /// </summary>
    Selectable? Nearest(Selectable from, NavigationDirection direction)
    {
        var a = RectOf(from);
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var s in reachable)
        {
            if (ReferenceEquals(s, from)) continue;
            var b = RectOf(s);
            var d = b.Center - a.Center;
            (float along, float across, bool level) = direction switch
            {
                NavigationDirection.Up => (d.Y, MathF.Abs(d.X), b.X < a.XMax && b.XMax > a.X),
                NavigationDirection.Down => (-d.Y, MathF.Abs(d.X), b.X < a.XMax && b.XMax > a.X),
                NavigationDirection.Left => (-d.X, MathF.Abs(d.Y), b.Y < a.YMax && b.YMax > a.Y),
                _ => (d.X, MathF.Abs(d.Y), b.Y < a.YMax && b.YMax > a.Y),
            };
            // Only what lies that way: a widget further across than along is in another direction.
            if (along <= 1f || (!level && across > 2f * along)) continue;
            float score = along + (level ? 0f : 2f * across + 100000f);
            if (score < bestScore)
            {
                bestScore = score;
                best = s;
            }
        }
        return best;
    }

    /// <summary>Top to bottom, then along the line from the left; widgets whose middles are level count as one line.</summary>
    int ReadingOrder(Selectable x, Selectable y)
    {
        var a = RectOf(x);
        var b = RectOf(y);
        float tolerance = MathF.Min(a.Height, b.Height) / 2f;
        if (MathF.Abs(a.Center.Y - b.Center.Y) > tolerance) return b.Center.Y.CompareTo(a.Center.Y);
        return a.Center.X.CompareTo(b.Center.X);
    }

    Selectable? FirstInReadingOrder()
    {
        Selectable? first = null;
        foreach (var s in reachable)
            if (first == null || ReadingOrder(s, first) < 0) first = s;
        return first;
    }

    Selectable InReadingOrder(Selectable from, bool backwards)
    {
        var sorted = new List<Selectable>(reachable);
        sorted.Sort(ReadingOrder);
        int index = sorted.IndexOf(from);
        int next = ((index + (backwards ? -1 : 1)) % sorted.Count + sorted.Count) % sorted.Count;
        return sorted[next];
    }

    void ScrollIntoView(Selectable widget)
    {
        var list = UiSystem.FindHandler<ScrollView>(widget.GameObject);
        if (list == null) return;
        float pixels = FramePadding * UiPlacement.Of(widget.Transform).PixelsPerUnit.X;
        list.ScrollIntoView(RectOf(widget), pixels + FrameWidth);
    }

    void UpdateFrame()
    {
        bool show = IsShowing && capture == null && Focused is { IsDestroyed: false, IsActiveAndEnabled: true };
        if (!show)
        {
            if (Frame != null) frame!.GameObject.SetActive(false);
            return;
        }
        var canvas = UiSystem.RootCanvasOf(Focused!.GameObject);
        if (canvas == null) return;
        if (Frame == null) frame = FocusFrame.Create(canvas.Transform);
        frame!.Follow(Focused!, canvas, FrameColor, FramePadding, FrameWidth);
    }
}
