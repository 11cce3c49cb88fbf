using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Presentation;

/// <summary>
/// Lays a box or page out the other way round for a right-to-left language: every rectangle below this object is
/// mirrored about its parent's middle and every left- or right-aligned text aligned the other way, so a row reads
/// from its caption on the right to its value on the left. A sideways list laid out by its layout keeps its order,
/// unless it is one of <see cref="readingRows"/> (a row of tabs), which then runs from the right. Pictures named "IconArrow" point the way of reading, so
/// they turn round too; other pictures (flags, icons) keep their look. Applying the same direction twice changes
/// nothing.
/// </summary>
public sealed class MirrorForRightToLeft : Component
{
    /// <summary>The columns of the text table that are written right to left (Arabic).</summary>
    public static bool IsRightToLeft(int column) => column == 6;

    public const string arrowName = "IconArrow";

    /// <summary>Whether the layout below is mirrored now.</summary>
    public bool mirrored;

    /// <summary>Sideways rows laid out by their layout that are read in the language's direction: their order turns round.</summary>
    public readonly List<Transform> readingRows = [];

    /// <summary>Mirrors or restores the layout for the current language.</summary>
    public void ApplyForLanguage() => Apply(IsRightToLeft(Modules.indexLanguage));

    public void Apply(bool rightToLeft)
    {
        if (rightToLeft == mirrored) return;
        mirrored = rightToLeft;
        foreach (var child in Transform.Children) Flip(child);
    }

    void Flip(Transform t)
    {
        // A list whose rows a layout lays out from the left stays as it is: its scroll places are its own.
        if (t.GameObject.GetComponent<LayoutGroup>() is { Axis: LayoutAxis.Horizontal } row)
        {
            if (readingRows.Contains(t)) Reverse(t, row);
            return;
        }
        var rect = t.GameObject.GetComponent<UiRect>();
        if (rect != null)
        {
            var (min, max, pivot) = (rect.AnchorMin, rect.AnchorMax, rect.Pivot);
            rect.AnchorMin = new(1 - max.X, min.Y);
            rect.AnchorMax = new(1 - min.X, max.Y);
            rect.Pivot = new(1 - pivot.X, pivot.Y);
            var p = rect.AnchoredPosition;
            rect.AnchoredPosition = new(-p.X, p.Y);
        }
        var label = t.GameObject.GetComponent<Label>();
        if (label != null) label.Alignment = Mirrored(label.Alignment);
        var image = t.GameObject.GetComponent<UiImage>();
        if (image != null && t.GameObject.Name == arrowName) image.FlipHorizontally = !image.FlipHorizontally;
        foreach (var child in t.Children) Flip(child);
    }

    static void Reverse(Transform t, LayoutGroup row)
    {
        foreach (var child in t.Children.ToList()) child.SetSiblingIndex(0);
        row.Rebuild();
    }

    static TextAlignment Mirrored(TextAlignment a)
    {
        int row = (int)a / 3, column = (int)a % 3;
        return (TextAlignment)(row * 3 + (2 - column));
    }
}
