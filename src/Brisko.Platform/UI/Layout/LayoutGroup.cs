using System.Numerics;

namespace Brisko.Platform;

public enum LayoutAxis { Vertical, Horizontal }

/// <summary>Where children sit across the layout direction: left/bottom, centre, right/top.</summary>
public enum LayoutCrossAlignment { Start, Center, End }

/// <summary>
/// Lines up the active children that have a <see cref="UiRect"/> in child order: top to bottom (vertical) or left to
/// right (horizontal), with padding and spacing, and can grow its own rectangle to hold them (scroll lists). It sets
/// the children's anchors and positions; their own sizes are kept unless <see cref="ControlChildCrossSize"/> stretches
/// them across. Runs every late update; <see cref="Rebuild"/> applies it at once after rows are added.
/// </summary>
public sealed class LayoutGroup : Component
{
    public LayoutAxis Axis { get; set; } = LayoutAxis.Vertical;

    public float Spacing { get; set; }

    public float PaddingLeft { get; set; }

    public float PaddingRight { get; set; }

    public float PaddingTop { get; set; }

    public float PaddingBottom { get; set; }

    public LayoutCrossAlignment CrossAlignment { get; set; } = LayoutCrossAlignment.Start;

    /// <summary>Children take the group's inner width (vertical) or height (horizontal).</summary>
    public bool ControlChildCrossSize { get; set; }

    /// <summary>The group's own size along the axis becomes what its children need.</summary>
    public bool FitContent { get; set; }

    /// <summary>The length the children took along the axis at the last rebuild, padding included.</summary>
    public float ContentLength { get; private set; }

    protected internal override void LateUpdate() => Rebuild();

    public void Rebuild()
    {
        var own = GetComponent<UiRect>();
        bool vertical = Axis == LayoutAxis.Vertical;
        var children = Transform.Children;

        float length = vertical ? PaddingTop : PaddingLeft;
        int placed = 0;
        // First pass: the length, so a fitted group has its final size before children are placed in it.
        for (int i = 0; i < children.Count; i++)
        {
            if (!TakesPart(children[i], out var rect, out var element)) continue;
            if (placed > 0) length += Spacing;
            var size = ChildSize(rect, element);
            length += vertical ? size.Y : size.X;
            placed++;
        }
        length += vertical ? PaddingBottom : PaddingRight;
        ContentLength = length;

        if (FitContent && own != null)
        {
            var size = own.Size;
            if (vertical) size.Y = length;
            else size.X = length;
            own.SetSize(size);
        }

        var local = UiPlacement.Of(Transform).Local;
        float cursor = vertical ? PaddingTop : PaddingLeft;
        placed = 0;
        for (int i = 0; i < children.Count; i++)
        {
            if (!TakesPart(children[i], out var rect, out var element)) continue;
            if (placed > 0) cursor += Spacing;
            placed++;
            var size = ChildSize(rect, element);
            float crossAnchor = CrossAlignment switch
            {
                LayoutCrossAlignment.Start => vertical ? 0f : 1f,
                LayoutCrossAlignment.Center => 0.5f,
                _ => vertical ? 1f : 0f,
            };
            if (vertical)
            {
                float inner = local.Width - PaddingLeft - PaddingRight;
                if (ControlChildCrossSize) size.X = inner;
                rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
                rect.SizeDelta = size;
                float x = PaddingLeft + (inner - size.X) * crossAnchor + rect.Pivot.X * size.X;
                float y = -(cursor + (1 - rect.Pivot.Y) * size.Y);
                rect.AnchoredPosition = new Vector2(x, y);
                cursor += size.Y;
            }
            else
            {
                float inner = local.Height - PaddingTop - PaddingBottom;
                if (ControlChildCrossSize) size.Y = inner;
                rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
                rect.SizeDelta = size;
                float x = cursor + rect.Pivot.X * size.X;
                // Start puts children at the top, End at the bottom.
                float y = -(PaddingTop + (inner - size.Y) * (1 - crossAnchor) + (1 - rect.Pivot.Y) * size.Y);
                rect.AnchoredPosition = new Vector2(x, y);
                cursor += size.X;
            }
        }
    }

    static bool TakesPart(Transform child, out UiRect rect, out LayoutElement? element)
    {
        rect = null!;
        element = null;
        if (!child.GameObject.ActiveSelf) return false;
        var r = child.GameObject.GetComponent<UiRect>();
        if (r == null) return false;
        element = child.GameObject.GetComponent<LayoutElement>();
        if (element != null && element.IsActiveAndEnabled && element.IgnoreLayout) return false;
        rect = r;
        return true;
    }

    static Vector2 ChildSize(UiRect rect, LayoutElement? element)
    {
        var size = rect.Size;
        if (element != null && element.IsActiveAndEnabled)
        {
            if (element.PreferredWidth >= 0) size.X = element.PreferredWidth;
            if (element.PreferredHeight >= 0) size.Y = element.PreferredHeight;
        }
        return size;
    }
}
