using System.Numerics;

namespace Brisko.Platform;

/// <summary>
/// Where an interface object sits on the screen: its rectangle in its own local units (canvas units, the pivot at
/// the origin) and the map from those units to screen pixels (y up). Rotation is not part of interface placement.
/// </summary>
public readonly record struct UiPlacement(Rect Local, Vector2 Scale, Vector2 Origin)
{
    /// <summary>The rectangle on the screen in pixels, y up.</summary>
    public Rect ScreenRect
    {
        get
        {
            var a = LocalToScreen(Local.Min);
            var b = LocalToScreen(Local.Max);
            return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    /// <summary>Screen pixels per local unit on each axis: the canvas scale times every local scale on the way.</summary>
    public Vector2 PixelsPerUnit => Vector2.Abs(Scale);

    /// <summary>The pivot's position on the screen.</summary>
    public Vector2 ScreenPivot => Origin;

    public Vector2 LocalToScreen(Vector2 local) => Origin + local * Scale;

    public Vector2 ScreenToLocal(Vector2 screen) =>
        new(Scale.X == 0 ? 0 : (screen.X - Origin.X) / Scale.X, Scale.Y == 0 ? 0 : (screen.Y - Origin.Y) / Scale.Y);

    /// <summary>Placement of a whole screen seen through a canvas scaled by <paramref name="scaleFactor"/>.</summary>
    public static UiPlacement ForScreen(float screenWidth, float screenHeight, float scaleFactor)
    {
        float s = scaleFactor <= 0 ? 1f : scaleFactor;
        var size = new Vector2(screenWidth / s, screenHeight / s);
        return new UiPlacement(new Rect(-size.X / 2, -size.Y / 2, size.X, size.Y), new Vector2(s, s),
            new Vector2(screenWidth / 2, screenHeight / 2));
    }

    /// <summary>
    /// The placement of <paramref name="child"/> inside a parent placed at <paramref name="parent"/>. An object with
    /// no <see cref="UiRect"/> fills its parent, moved by its local position.
    /// </summary>
    public static UiPlacement Child(in UiPlacement parent, Transform child)
    {
        var rect = child.GameObject.GetComponent<UiRect>();
        Vector2 anchorMin = rect?.AnchorMin ?? Vector2.Zero;
        Vector2 anchorMax = rect?.AnchorMax ?? Vector2.One;
        Vector2 pivot = rect?.Pivot ?? new Vector2(0.5f, 0.5f);
        Vector2 sizeDelta = rect?.SizeDelta ?? Vector2.Zero;
        var lp = child.LocalPosition;
        var ls = child.LocalScale;

        var parentMin = parent.Local.Min;
        var parentSize = parent.Local.Size;
        var aMin = parentMin + parentSize * anchorMin;
        var aMax = parentMin + parentSize * anchorMax;
        var size = aMax - aMin + sizeDelta;
        var pivotInParent = aMin + (aMax - aMin) * pivot + new Vector2(lp.X, lp.Y);
        var local = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        return new UiPlacement(local, parent.Scale * new Vector2(ls.X, ls.Y), parent.LocalToScreen(pivotInParent));
    }

    /// <summary>Placement of any object: through its root canvas when it has one, else as if on a 1:1 screen canvas.</summary>
    public static UiPlacement Of(Transform transform)
    {
        var canvas = transform.GameObject.GetComponent<Canvas>();
        if (canvas != null && canvas.IsRootCanvas) return canvas.RootPlacement;
        if (transform.Parent == null)
        {
            var world = transform.GameObject.World;
            var screen = ForScreen(world.Input.ScreenWidth, world.Input.ScreenHeight, 1f);
            return Child(screen, transform);
        }
        return Child(Of(transform.Parent), transform);
    }
}
