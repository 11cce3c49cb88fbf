namespace Brisko.Platform;

// Touch callbacks of interface components. A touch goes to the topmost element that stops touches; each callback then
// goes to the first enabled component on that object or one of its parents that takes it.

/// <summary>A touch began on this object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(UiPointer pointer);
}

/// <summary>The touch that began on this object ended (wherever it ended), or became a drag of another object.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(UiPointer pointer);
}

/// <summary>Each frame after the first while the touch that began on this object is down.</summary>
public interface IPointerHeldHandler
{
    void OnPointerHeld(UiPointer pointer);
}

/// <summary>The touch began and ended on this object without becoming a drag of something else.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(UiPointer pointer);
}

/// <summary>The touch moved while down; the drag begins once it has moved past the drag threshold.</summary>
public interface IDragHandler
{
    /// <summary>False starts the drag at the first movement (sliders follow the finger at once).</summary>
    bool UsesDragThreshold => true;

    void OnBeginDrag(UiPointer pointer);

    void OnDrag(UiPointer pointer);

    void OnEndDrag(UiPointer pointer);
}
