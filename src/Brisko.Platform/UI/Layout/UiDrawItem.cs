namespace Brisko.Platform;

/// <summary>
/// One element to draw, in the order the interface is drawn (back to front): its placement on the screen, the area it
/// is clipped to by masks above it (the whole screen when none) and whether touches may stop on it.
/// </summary>
public readonly record struct UiDrawItem(UiElement Element, UiPlacement Placement, Rect Clip, float GroupAlpha,
    bool TouchesAllowed, bool Interactable, int CanvasSortOrder);
