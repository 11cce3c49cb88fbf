namespace Brisko.Platform;

/// <summary>
/// An invisible area that reports a touch that begins on it: down, every frame while held (from the frame after the
/// touch began), and up. The in-run screen reads swipes through one, so a touch that begins on a button above it
/// never reaches it.
/// </summary>
public sealed class TouchArea : UiElement, IPointerDownHandler, IPointerHeldHandler, IPointerUpHandler
{
    public override bool BlocksTouches { get; set; } = true;

    public event Action<UiPointer>? Down;

    public event Action<UiPointer>? Held;

    public event Action<UiPointer>? Up;

    /// <summary>The touch that is down on the area, or null.</summary>
    public UiPointer? ActivePointer { get; private set; }

    void IPointerDownHandler.OnPointerDown(UiPointer pointer)
    {
        ActivePointer = pointer;
        Down?.Invoke(pointer);
    }

    void IPointerHeldHandler.OnPointerHeld(UiPointer pointer) => Held?.Invoke(pointer);

    void IPointerUpHandler.OnPointerUp(UiPointer pointer)
    {
        if (ActivePointer == pointer) ActivePointer = null;
        Up?.Invoke(pointer);
    }

    protected internal override void OnDisable() => ActivePointer = null;
}
