namespace Brisko.Platform;

/// <summary>A button: fires when a touch begins and ends on it while it is interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public event Action? Clicked;

    /// <summary>
    /// The primary button of its dialog or page: the submit keys (<see cref="UiInput.SubmitKeys"/>) press it while a
    /// touch could reach it, so the keyboard and the gamepad can answer what the mouse can.
    /// </summary>
    public bool IsDefault { get; set; }

    /// <summary>Unscaled time at which the button last came on screen.</summary>
    internal double ShownSince { get; private set; }

    /// <summary>Fires the button as a touch would; nothing happens when it is not interactable.</summary>
    public void Click()
    {
        if (!IsInteractable) return;
        Clicked?.Invoke();
        InvokeNamedListeners();
    }

    public override bool Submit()
    {
        if (!IsInteractable) return false;
        Click();
        return true;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShownSince = World.Time.UnscaledTime;
    }

    void IPointerClickHandler.OnPointerClick(UiPointer pointer) => Click();
}
