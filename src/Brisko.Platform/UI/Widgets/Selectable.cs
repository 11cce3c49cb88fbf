namespace Brisko.Platform;

public enum SelectableState { Normal, Pressed, Disabled }

/// <summary>
/// What buttons, toggles, sliders and input fields share: an interactable flag (also switched off by a canvas group
/// above), a pressed state while a touch that began on it is over it, and an optional target element tinted with the
/// colour of the state. Listeners bound by name (<see cref="AddListener(Component, string)"/>) follow a copy of a
/// template to the copied component; delegates added to the C# events stay as they are.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    readonly List<Component> listenerTargets = new();
    readonly List<string> listenerMethods = new();
    UiPointer? pressingPointer;

    public bool Interactable { get; set; } = true;

    /// <summary>
    /// Whether the keyboard and gamepad focus may rest on this widget (<see cref="UiNavigation"/>). Off for areas that
    /// are not buttons to a player's eye: a whole-screen "tap anywhere", the run's own buttons that have their keys.
    /// </summary>
    public bool Navigable { get; set; } = true;

    /// <summary>The element tinted for the states; an image on the same object when left unset.</summary>
    public UiElement? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Interactable, and no canvas group above forbids it.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    public SelectableState State =>
        !IsInteractable ? SelectableState.Disabled
        : pressingPointer != null && pressingPointer.IsOverPressTarget ? SelectableState.Pressed
        : SelectableState.Normal;

    public bool IsPressed => pressingPointer != null;

    /// <summary>Calls the named parameterless method of <paramref name="target"/> when this widget fires.</summary>
    public void AddListener(Component target, string methodName)
    {
        listenerTargets.Add(target);
        listenerMethods.Add(methodName);
    }

    public void RemoveAllNamedListeners()
    {
        listenerTargets.Clear();
        listenerMethods.Clear();
    }

    protected void InvokeNamedListeners()
    {
        for (int i = 0; i < listenerTargets.Count; i++)
        {
            var target = listenerTargets[i];
            if (target == null || target.IsDestroyed) continue;
            try { target.BoundMethod(listenerMethods[i])(); }
            catch (Exception e) { Log.Exception(e, $"{listenerMethods[i]} of {target}"); }
        }
    }

    protected internal override void Awake() => TargetGraphic ??= GetComponent<UiImage>();

    protected internal override void OnEnable() => ApplyTint();

    protected internal override void OnDisable()
    {
        pressingPointer = null;
        ApplyTint();
    }

    protected internal override void Update() => ApplyTint();

    /// <summary>Sets the target's tint for the current state.</summary>
    public void ApplyTint()
    {
        if (TargetGraphic == null || TargetGraphic.IsDestroyed) return;
        TargetGraphic.Tint = State switch
        {
            SelectableState.Disabled => DisabledColor,
            SelectableState.Pressed => PressedColor,
            _ => NormalColor,
        };
    }

    /// <summary>What the submit key does while the focus is on this widget; false when it does nothing here.</summary>
    public virtual bool Submit() => false;

    /// <summary>
    /// A direction key while the focus is on this widget: true when the widget used it (a slider moves), false to let
    /// the focus move on.
    /// </summary>
    public virtual bool Navigate(NavigationDirection direction) => false;

    public virtual void OnPointerDown(UiPointer pointer)
    {
        if (!IsInteractable) return;
        pressingPointer = pointer;
        ApplyTint();
    }

    public virtual void OnPointerUp(UiPointer pointer)
    {
        if (pressingPointer == pointer) pressingPointer = null;
        ApplyTint();
    }
}
