using System.Numerics;

namespace Brisko.Platform;

/// <summary>
/// A list that the finger drags: <see cref="Content"/> (usually with a fitted <see cref="LayoutGroup"/>) moves inside
/// <see cref="Viewport"/> (this object's rectangle when unset) and is held so its edges never come inside the
/// viewport's; content smaller than the viewport sits at the top (left). After a release it glides on and slows down.
/// Rows are added and removed as children of the content. It runs on real time, so lists scroll while game time is
/// frozen.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IPointerDownHandler
{
    Vector2 velocity;
    bool dragging;

    public UiRect? Content { get; set; }

    public UiRect? Viewport { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the gliding speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public Vector2 Velocity => velocity;

    public bool IsDragging => dragging;

    public event Action<Vector2>? Scrolled;

    /// <summary>0 bottom .. 1 top of the content in view; 1 when everything fits.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(vertical: true);
        set => SetNormalized(vertical: true, value);
    }

    /// <summary>0 left .. 1 right of the content in view; 0 when everything fits.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(vertical: false);
        set => SetNormalized(vertical: false, value);
    }

    // How far the content's low edge (bottom or left) lies past the viewport's, over how much of it can be hidden.
    float GetNormalized(bool vertical)
    {
        var (content, view) = Rects();
        float hidden = vertical ? content.Height - view.Height : content.Width - view.Width;
        if (hidden <= 0) return vertical ? 1f : 0f;
        float past = vertical ? view.Y - content.Y : view.X - content.X;
        return Math.Clamp(past / hidden, 0f, 1f);
    }

    void SetNormalized(bool vertical, float value)
    {
        var (content, view) = Rects();
        float hidden = vertical ? content.Height - view.Height : content.Width - view.Width;
        if (hidden <= 0) return;
        float past = Math.Clamp(value, 0f, 1f) * hidden;
        MoveContentPixels(vertical
            ? new Vector2(0, view.Y - past - content.Y)
            : new Vector2(view.X - past - content.X, 0));
    }

    public int RowCount => Content?.Transform.ChildCount ?? 0;

    /// <summary>Adds a copy of a row template at the end of the content and lays the list out again.</summary>
    public GameObject? AddRow(GameObject template)
    {
        if (Content == null) return null;
        var row = GameObject.Instantiate(template, Content.Transform);
        Refresh();
        return row;
    }

    /// <summary>Removes a row now (not at the end of the frame) so the list is laid out without it at once.</summary>
    public void RemoveRow(GameObject row)
    {
        if (Content == null || row.Transform.Parent != Content.Transform) return;
        GameObject.DestroyImmediate(row);
        Refresh();
    }

    public void ClearRows()
    {
        if (Content == null) return;
        for (int i = Content.Transform.ChildCount - 1; i >= 0; i--)
            GameObject.DestroyImmediate(Content.Transform.GetChild(i).GameObject);
        Refresh();
    }

    /// <summary>Lays the content out and holds it inside the viewport.</summary>
    public void Refresh()
    {
        Content?.GetComponent<LayoutGroup>()?.Rebuild();
        Clamp();
    }

    (Rect content, Rect view) Rects()
    {
        Content?.GetComponent<LayoutGroup>()?.Rebuild();
        var view = (Viewport ?? GetComponent<UiRect>())?.ScreenRect ?? UiPlacement.Of(Transform).ScreenRect;
        var content = Content?.ScreenRect ?? view;
        return (content, view);
    }

    void MoveContentPixels(Vector2 pixels)
    {
        if (Content == null || Content.Transform.Parent == null || pixels == Vector2.Zero) return;
        var ppu = UiPlacement.Of(Content.Transform.Parent).Scale;
        var units = new Vector2(ppu.X == 0 ? 0 : pixels.X / ppu.X, ppu.Y == 0 ? 0 : pixels.Y / ppu.Y);
        Content.AnchoredPosition += units;
        Scrolled?.Invoke(units);
    }

    /// <summary>The offset (pixels) that brings the content back inside the viewport.</summary>
    Vector2 Overshoot(Rect content, Rect view)
    {
        var fix = Vector2.Zero;
        if (content.Height <= view.Height) fix.Y = view.YMax - content.YMax;
        else if (content.YMax < view.YMax) fix.Y = view.YMax - content.YMax;
        else if (content.Y > view.Y) fix.Y = view.Y - content.Y;
        if (content.Width <= view.Width) fix.X = view.X - content.X;
        else if (content.X > view.X) fix.X = view.X - content.X;
        else if (content.XMax < view.XMax) fix.X = view.XMax - content.XMax;
        if (!Vertical) fix.Y = 0;
        if (!Horizontal) fix.X = 0;
        return fix;
    }

    void Clamp()
    {
        if (Content == null) return;
        var (content, view) = Rects();
        var fix = Overshoot(content, view);
        if (fix == Vector2.Zero) return;
        if (fix.X != 0) velocity.X = 0;
        if (fix.Y != 0) velocity.Y = 0;
        MoveContentPixels(fix);
    }

    /// <summary>Moves the content by screen pixels on the axes it scrolls, held inside the viewport (mouse wheels).</summary>
    public void ScrollBy(Vector2 pixels)
    {
        if (!Vertical) pixels.Y = 0;
        if (!Horizontal) pixels.X = 0;
        MoveContentPixels(pixels);
        Clamp();
    }

    /// <summary>
    /// Moves the content the least that brings a rectangle of it (screen pixels) wholly into view, or as much of it
    /// as fits: the keyboard's focus moving down a list takes the list along.
    /// </summary>
    public void ScrollIntoView(Rect target, float marginPixels = 0f)
    {
        var (_, view) = Rects();
        target = new Rect(target.X - marginPixels, target.Y - marginPixels, target.Width + 2 * marginPixels,
            target.Height + 2 * marginPixels);
        var shift = Vector2.Zero;
        if (target.Height >= view.Height || target.YMax > view.YMax) shift.Y = view.YMax - target.YMax;
        else if (target.Y < view.Y) shift.Y = view.Y - target.Y;
        if (target.Width >= view.Width || target.X < view.X) shift.X = view.X - target.X;
        else if (target.XMax > view.XMax) shift.X = view.XMax - target.XMax;
        velocity = Vector2.Zero;
        ScrollBy(shift);
    }

    protected internal override void LateUpdate()
    {
        if (Content == null) return;
        float dt = (float)World.Time.UnscaledDeltaTime;
        if (!dragging && Inertia && velocity != Vector2.Zero && dt > 0)
        {
            ScrollBy(velocity * dt);
            velocity *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
            if (velocity.Length() < 1f) velocity = Vector2.Zero;
        }
        Refresh();
    }

    void IPointerDownHandler.OnPointerDown(UiPointer pointer) => velocity = Vector2.Zero;

    void IDragHandler.OnBeginDrag(UiPointer pointer)
    {
        dragging = true;
        velocity = Vector2.Zero;
    }

    void IDragHandler.OnDrag(UiPointer pointer)
    {
        ScrollBy(pointer.Delta);
        float dt = (float)World.Time.UnscaledDeltaTime;
        if (dt > 0)
        {
            var v = pointer.Delta / dt;
            if (!Vertical) v.Y = 0;
            if (!Horizontal) v.X = 0;
            velocity = Vector2.Lerp(velocity, v, 0.5f);
        }
    }

    void IDragHandler.OnEndDrag(UiPointer pointer) => dragging = false;

    protected internal override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }
}
