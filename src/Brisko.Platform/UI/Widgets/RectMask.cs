namespace Brisko.Platform;

/// <summary>
/// Clips everything below this object to its rectangle, for drawing and for touches (the viewport of a scroll view:
/// a row scrolled out of sight can not be pressed).
/// </summary>
public sealed class RectMask : Component
{
}
