using System.Numerics;

namespace Brisko.Platform;

/// <summary>
/// A part of a picture to show on images. <see cref="Rect"/> is in the picture's pixels measured from its lower-left
/// corner (y up, like everything on the interface), clamped to the picture. A sprite without a texture draws as a
/// plain colour.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture2D? texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, string? name = null)
    {
        Texture = texture;
        if (texture != null)
        {
            float x = Math.Clamp(rect.X, 0, texture.Width), y = Math.Clamp(rect.Y, 0, texture.Height);
            float w = Math.Clamp(rect.Width, 0, texture.Width - x), h = Math.Clamp(rect.Height, 0, texture.Height - y);
            rect = new Rect(x, y, w, h);
        }
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit <= 0 ? 100f : pixelsPerUnit;
        Name = name ?? texture?.Name ?? "sprite";
    }

    /// <summary>The whole picture, pivot at the centre.</summary>
    public static Sprite FromTexture(Texture2D texture) =>
        new(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));

    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f) =>
        new(texture, rect, pivot, pixelsPerUnit);

    public Texture2D? Texture { get; }

    public Rect Rect { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    public string Name { get; set; }

    /// <summary>Width over height of the sprite's area (1 when it has none).</summary>
    public float Aspect => Rect.Height <= 0 || Rect.Width <= 0 ? 1f : Rect.Width / Rect.Height;

    /// <summary>The area in texture rows counted from the top, as the pixel data and most drawing libraries count.</summary>
    public Rect SourceRectTopDown => Texture == null ? Rect : new Rect(Rect.X, Texture.Height - Rect.YMax, Rect.Width, Rect.Height);

    public override string ToString() => Name;
}
