using Brisko.Platform;

namespace Brisko.Desktop.Ui;

/// <summary>
/// Where an opaque image hides the scene completely: its filled rectangle inside the rounded corners, cut to
/// its clip. Scene objects wholly behind such a rectangle are not drawn at all (see the scene renderer).
/// </summary>
internal static class UiCover
{
    /// <summary>Scissor boxes are whole pixels and may end up to a pixel short of the clip: stay clear of every edge.</summary>
    private const float EdgeMargin = 1f;

    /// <summary>
    /// The solid rectangle (window pixels, y up) of an image already known to be opaque, or null when its
    /// outline is not a rectangle (a pie not yet full).
    /// </summary>
    public static Rect? SolidRect(UiImage image, Rect screen, float cornerRadiusPixels, Rect clip)
    {
        if (image.FillMethod == FillMethod.Radial360 && image.FillAmount < 1f) return null;
        var (part, _) = image.GetFilledPart(image.GetDrawRect(screen));
        // Only plain panels are rounded. The chords of a rounded corner meet its arc at 45 degrees, so a
        // rectangle pulled in by r (1 - 1/sqrt 2) from each side has its corners on the drawn outline.
        var radius = image.Sprite?.Texture is null ? MathF.Min(cornerRadiusPixels, MathF.Min(part.Width, part.Height) / 2f) : 0f;
        var inset = (radius >= 0.5f ? radius * 0.3f : 0f) + EdgeMargin;
        var solid = new Rect(part.X + inset, part.Y + inset, part.Width - 2 * inset, part.Height - 2 * inset).Intersect(clip);
        return solid.Width > 0 && solid.Height > 0 ? solid : null;
    }
}
