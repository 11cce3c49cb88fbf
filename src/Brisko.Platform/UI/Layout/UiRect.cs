using System.Numerics;

namespace Brisko.Platform;

/// <summary>
/// Rectangle placement of an interface object inside its parent's rectangle. The anchors (0..1 of the parent) give
/// a point or an area of the parent; <see cref="SizeDelta"/> is added to the anchored area; the pivot (0..1 of this
/// rectangle) is placed at the anchor reference point plus <see cref="AnchoredPosition"/>. The anchored position is
/// the transform's local x and y, so moving the transform (animations, copies placed at a position) moves the
/// rectangle; the transform's local scale scales the rectangle and its children about the pivot. Units are canvas
/// units.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The size when both anchors are one point; otherwise what is added to the anchored area.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    public Vector2 AnchoredPosition
    {
        get
        {
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
        set => Transform.LocalPosition = new Vector3(value.X, value.Y, Transform.LocalPosition.Z);
    }

    /// <summary>Placement on the screen right now.</summary>
    public UiPlacement Placement => UiPlacement.Of(Transform);

    /// <summary>The rectangle on the screen in pixels, y up, with every scale on the way applied.</summary>
    public Rect ScreenRect => Placement.ScreenRect;

    /// <summary>The rectangle in its own canvas units with the pivot at the origin (before its own scale).</summary>
    public Rect LocalRect => Placement.Local;

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size => LocalRect.Size;

    /// <summary>Sets the anchors to one point and the size directly.</summary>
    public void SetAnchor(Vector2 anchor, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        SizeDelta = size;
    }

    /// <summary>Fills the parent, inset by the given margins (canvas units).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        // The anchored point is the pivot's place in the anchored area; shift it by the pivot-weighted margins.
        AnchoredPosition = new Vector2(left * (1 - Pivot.X) - right * Pivot.X, bottom * (1 - Pivot.Y) - top * Pivot.Y);
    }

    /// <summary>Sets the size in canvas units, whatever the anchors are.</summary>
    public void SetSize(Vector2 size)
    {
        var parentSize = Transform.Parent == null ? Vector2.Zero : UiPlacement.Of(Transform.Parent).Local.Size;
        SizeDelta = size - parentSize * (AnchorMax - AnchorMin);
    }

    /// <summary>True when the screen point (pixels, y up) is inside the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => ScreenRect.Contains(screen);
}
