using System.Numerics;

namespace Brisko.Platform;

/// <summary>
/// Turns the frame's touches into presses, holds, drags and clicks of interface components, once per frame (the
/// first canvas update or the first question of the frame does it, so every reader sees the same answer). A click
/// needs the touch to begin and end on the same clickable object; a drag of another object (a list scrolled from a
/// row's button) cancels the click. The game asks <see cref="TouchBeganOverUi"/> before reading a touch as a swipe.
/// A submit key (Enter, the pad's A) presses the topmost default button a touch could reach and is then taken from
/// the frame's keys, so a game that reads its keys after this routing never sees that press twice.
/// </summary>
public sealed class UiInput
{
    readonly UiSystem system;
    readonly Dictionary<int, UiPointer> pointers = new();
    readonly List<int> endedScratch = new();
    readonly List<UiDrawItem> drawScratch = new();
    long processedFrame = -1;

    internal UiInput(UiSystem system)
    {
        this.system = system;
        Navigation = new UiNavigation(system);
    }

    /// <summary>The keyboard and gamepad focus: direction keys, Tab and the submit keys on the focused widget.</summary>
    public UiNavigation Navigation { get; }

    /// <summary>How far (pixels) a touch must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The keys that press the default button (<see cref="Button.IsDefault"/>) of the dialog on top.</summary>
    public IReadOnlyList<Key> SubmitKeys { get; set; } = [Key.Enter, Key.GamepadA];

    /// <summary>
    /// Seconds (unscaled) a default button must have been on screen before a submit key presses it: a key struck for
    /// something else just as a dialog appears (a jump, a hoverboard) is not taken as its answer.
    /// </summary>
    public float SubmitDelay { get; set; } = 0.35f;

    /// <summary>The input field that takes typed text, or null.</summary>
    public InputField? FocusedField { get; private set; }

    /// <summary>True while an input field takes the keyboard (the game should not read letter keys as commands).</summary>
    public bool HasTextFocus => FocusedField != null && FocusedField.IsActiveAndEnabled;

    /// <summary>The touch this frame with this finger id, or null.</summary>
    public UiPointer? GetPointer(int touchId)
    {
        Process();
        return pointers.TryGetValue(touchId, out var p) ? p : null;
    }

    /// <summary>True when the touch with this id began over interface; stays true until it ends.</summary>
    public bool TouchBeganOverUi(int touchId) => GetPointer(touchId)?.BeganOverUi ?? false;

    /// <summary>True when any touch of this frame began over interface.</summary>
    public bool AnyTouchOverUi
    {
        get
        {
            Process();
            foreach (var p in pointers.Values)
                if (p.BeganOverUi) return true;
            return false;
        }
    }

    /// <summary>Runs the routing for this frame; later calls in the same frame do nothing.</summary>
    public void Process()
    {
        var world = system.World;
        long frame = world.Time.FrameCount;
        if (processedFrame == frame) return;
        processedFrame = frame;

        endedScratch.Clear();
        foreach (var (id, p) in pointers)
            if (p.IsEnded) endedScratch.Add(id);
        foreach (var id in endedScratch) pointers.Remove(id);

        var touches = world.Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Phase == TouchPhase.Began) Navigation.PointerUsed();
            try
            {
                switch (touch.Phase)
                {
                    case TouchPhase.Began: Began(touch); break;
                    case TouchPhase.Moved:
                    case TouchPhase.Stationary: Held(touch); break;
                    case TouchPhase.Ended: Ended(touch); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"interface handling of {touch}");
            }
        }
        bool navigated = false;
        try
        {
            navigated = !HasTextFocus && Navigation.Process(world.Input, SubmitKeys);
        }
        catch (Exception e)
        {
            Log.Exception(e, "keyboard navigation");
        }
        if (!navigated) Submit(world.Input);
        // A wheel notch moves a list by a twentieth of the screen's height, a row or so.
        if (world.Input.WheelThisFrame != 0f)
            ReportWheel(world.Input.WheelPosition, new Vector2(0, -world.Input.WheelThisFrame * world.Input.ScreenHeight / 20f));
    }

    /// <summary>
    /// The default button a submit key would press now: the topmost one that is interactable, has been shown for
    /// <see cref="SubmitDelay"/>, is not in a dialog that is closing, and is what a touch at its centre would reach
    /// (a dialog over it hides it).
    /// </summary>
    public Button? FindDefaultButton()
    {
        drawScratch.Clear();
        system.CollectDrawItems(drawScratch);
        double now = system.World.Time.UnscaledTime;
        for (int i = drawScratch.Count - 1; i >= 0; i--)
        {
            var item = drawScratch[i];
            var button = item.Element.GameObject.GetComponent<Button>();
            if (button is not { IsDefault: true, IsInteractable: true } || !item.Interactable) continue;
            if (now - button.ShownSince < SubmitDelay || InClosingDialog(button.GameObject)) continue;
            var hit = system.HitTest(item.Placement.ScreenRect.Center);
            if (ReferenceEquals(UiSystem.FindHandler<IPointerClickHandler>(hit), button)) return button;
        }
        return null;
    }

    // A dialog that is shrinking away has been answered; its buttons take no more keys.
    static bool InClosingDialog(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Animator>()?.CurrentStateName == DialogAnimation.ClosingState) return true;
        return false;
    }

    void Submit(InputState input)
    {
        if (HasTextFocus) return;
        bool pressed = false;
        // Indexed: the keys are seen through an interface, whose enumerator would be created every frame.
        for (int i = 0; i < SubmitKeys.Count; i++) pressed |= input.GetKeyDown(SubmitKeys[i]);
        if (!pressed) return;
        var button = FindDefaultButton();
        if (button == null) return;
        for (int i = 0; i < SubmitKeys.Count; i++) input.TakeKeyDown(SubmitKeys[i]);
        try
        {
            button.Click();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"submit of {button}");
        }
    }

    void Began(Touch touch)
    {
        var p = new UiPointer(touch.Id)
        {
            Phase = TouchPhase.Began, Position = touch.Position, PressPosition = touch.Position, Delta = Vector2.Zero,
        };
        pointers[touch.Id] = p;
        var hit = system.HitTest(touch.Position);
        p.PressTarget = hit;
        p.DownHandler = UiSystem.FindHandler<IPointerDownHandler>(hit);
        p.UpHandler = UiSystem.FindHandler<IPointerUpHandler>(hit);
        p.HeldHandler = UiSystem.FindHandler<IPointerHeldHandler>(hit);
        p.ClickHandler = UiSystem.FindHandler<IPointerClickHandler>(hit);
        p.DragHandler = UiSystem.FindHandler<IDragHandler>(hit);
        p.EligibleForClick = p.ClickHandler != null;
        p.IsOverPressTarget = hit != null;

        // A touch anywhere but on the focused field ends its editing.
        if (FocusedField != null && !ReferenceEquals(p.ClickHandler, FocusedField)) FocusedField.Deactivate();

        p.DownHandler?.OnPointerDown(p);
    }

    void Held(Touch touch)
    {
        if (!pointers.TryGetValue(touch.Id, out var p)) return;
        p.Phase = touch.Phase;
        p.Delta = touch.Position - p.Position;
        p.Position = touch.Position;
        UpdateOver(p);

        if (!p.IsDragging && p.DragHandler != null && IsAlive(p.DragHandler))
        {
            float threshold = p.DragHandler.UsesDragThreshold ? DragThreshold : 0f;
            bool moved = Vector2.Distance(p.Position, p.PressPosition) >= threshold && p.Position != p.PressPosition;
            if (moved) BeginDrag(p);
        }
        if (p.IsDragging && p.DragHandler != null && IsAlive(p.DragHandler)) p.DragHandler.OnDrag(p);
        if (p.HeldHandler != null && IsAlive(p.HeldHandler)) p.HeldHandler.OnPointerHeld(p);
    }

    void BeginDrag(UiPointer p)
    {
        p.IsDragging = true;
        p.DragHandler!.OnBeginDrag(p);
        // Dragging something else (a list under a row's button) takes the touch from the pressed object.
        if (!ReferenceEquals(p.DragHandler, p.ClickHandler)) p.EligibleForClick = false;
        if (p.UpHandler != null && !ReferenceEquals(p.UpHandler, p.DragHandler))
        {
            var up = p.UpHandler;
            p.UpHandler = null;
            p.HeldHandler = ReferenceEquals(p.HeldHandler, p.DragHandler) ? p.HeldHandler : null;
            if (IsAlive(up)) up.OnPointerUp(p);
        }
    }

    void Ended(Touch touch)
    {
        if (!pointers.TryGetValue(touch.Id, out var p)) return;
        p.Phase = TouchPhase.Ended;
        p.Delta = touch.Position - p.Position;
        p.Position = touch.Position;
        UpdateOver(p);

        if (p.IsDragging && p.DragHandler != null && IsAlive(p.DragHandler)) p.DragHandler.OnEndDrag(p);
        if (p.UpHandler != null && IsAlive(p.UpHandler)) p.UpHandler.OnPointerUp(p);
        if (p.EligibleForClick && p.IsOverPressTarget && p.ClickHandler != null && IsAlive(p.ClickHandler))
            p.ClickHandler.OnPointerClick(p);
    }

    // Over the pressed object: the one a release would click, or for widgets that only take presses (sliders),
    // the one that took the press.
    void UpdateOver(UiPointer p)
    {
        if (p.ClickHandler == null && p.DownHandler == null)
        {
            p.IsOverPressTarget = false;
            return;
        }
        var hit = system.HitTest(p.Position);
        p.IsOverPressTarget = p.ClickHandler != null
            ? ReferenceEquals(UiSystem.FindHandler<IPointerClickHandler>(hit), p.ClickHandler)
            : ReferenceEquals(UiSystem.FindHandler<IPointerDownHandler>(hit), p.DownHandler);
    }

    static bool IsAlive(object handler) => handler is not Component c || c.IsActiveAndEnabled;

    /// <summary>
    /// A mouse wheel turned over a screen point: the list under it moves as a drag of <paramref name="pixels"/>
    /// would move it. Backends with a wheel call this.
    /// </summary>
    public void ReportWheel(Vector2 screenPoint, Vector2 pixels)
    {
        var list = UiSystem.FindHandler<ScrollView>(system.HitTest(screenPoint));
        list?.ScrollBy(pixels);
    }

    internal void SetFocus(InputField? field)
    {
        if (ReferenceEquals(FocusedField, field)) return;
        var previous = FocusedField;
        FocusedField = field;
        previous?.Deactivate();
    }

    internal void ClearFocus(InputField field)
    {
        if (ReferenceEquals(FocusedField, field)) FocusedField = null;
    }
}
