using System.Numerics;

namespace Brisko.Platform;

/// <summary>
/// The frame round the widget that has the keyboard focus: a rim drawn last on the widget's canvas, so nothing of
/// that canvas covers it, following the widget as it moves, grows or fades with its dialog. It takes no touches and
/// no part in layouts.
/// </summary>
public sealed class FocusFrame : Component
{
    UiRect rect = null!;
    UiImage image = null!;

    /// <summary>The widget the frame is round.</summary>
    public Selectable? Target { get; private set; }

    internal static FocusFrame Create(Transform canvas)
    {
        var go = new GameObject("FocusFrame", canvas) { Layer = canvas.GameObject.Layer };
        var frame = go.AddComponent<FocusFrame>();
        frame.rect = go.AddComponent<UiRect>();
        frame.rect.AnchorMin = frame.rect.AnchorMax = frame.rect.Pivot = Vector2.Zero;
        frame.image = go.AddComponent<UiImage>();
        frame.image.BlocksTouches = false;
        go.AddComponent<LayoutElement>().IgnoreLayout = true;
        return frame;
    }

    internal void Follow(Selectable target, Canvas canvas, Color color, float padding, float width)
    {
        Target = target;
        var t = Transform;
        if (t.Parent != canvas.Transform) t.SetParent(canvas.Transform, keepWorld: false);
        if (t.GetSiblingIndex() != canvas.Transform.ChildCount - 1) t.SetSiblingIndex(canvas.Transform.ChildCount - 1);
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);

        var root = canvas.RootPlacement;
        float ppu = root.PixelsPerUnit.X <= 0 ? 1f : root.PixelsPerUnit.X;
        var screen = UiPlacement.Of(target.Transform).ScreenRect;
        var origin = root.ScreenRect.Min;
        rect.SizeDelta = screen.Size / ppu + new Vector2(2 * padding);
        rect.AnchoredPosition = (screen.Min - origin) / ppu - new Vector2(padding);

        var shape = target.GetComponent<UiImage>();
        float targetScale = UiPlacement.Of(target.Transform).PixelsPerUnit.X / ppu;
        image.CornerRadius = (shape?.CornerRadius ?? 0f) * targetScale + padding;
        image.OutlineWidth = width;
        image.Color = color.WithAlpha(color.A * CanvasGroup.AlphaOf(target.GameObject));
    }
}
