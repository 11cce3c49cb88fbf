namespace Brisko.Platform;

/// <summary>A button: fires when a touch begins and ends on it while it is interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public event Action? Clicked;

    /// <summary>Fires the button as a touch would; nothing happens when it is not interactable.</summary>
    public void Click()
    {
        if (!IsInteractable) return;
        Clicked?.Invoke();
        InvokeNamedListeners();
    }

    void IPointerClickHandler.OnPointerClick(UiPointer pointer) => Click();
}
