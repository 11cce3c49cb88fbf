using System.Numerics;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>
/// Shares the menu's row among the pages' buttons once all have put theirs: each gets an equal width, so the row fits
/// the screen however many pages there are, and a caption too long for it goes onto two lines before it shrinks.
/// </summary>
public static class MenuRowLayout
{
    /// <summary>Canvas units the row may take (the menu's width less a margin at each end).</summary>
    public const float rowWidth = 1040f;

    public static void Fit(GameObject? row)
    {
        if (row == null) return;
        var buttons = row.Transform.Children.Where(c => c.GameObject.GetComponent<Button>() != null).ToList();
        if (buttons.Count == 0) return;
        float spacing = row.GetComponent<LayoutGroup>()?.Spacing ?? 0f;
        float width = Math.Min(300f, (rowWidth - spacing * (buttons.Count - 1)) / buttons.Count);
        foreach (var button in buttons)
        {
            var rect = button.GameObject.GetComponent<UiRect>();
            if (rect != null) rect.SetSize(new Vector2(width, rect.Size.Y));
            var widen = button.GameObject.GetComponent<AutoScaleUILabel>();
            if (widen != null) widen.minWidth = widen.maxWidth = width;
            foreach (var label in button.Children.Select(c => c.GameObject.GetComponent<Label>()))
            {
                if (label == null) continue;
                label.Wrap = true;
                // Two lines of this size fit the button's height.
                label.FontSize = Math.Min(label.FontSize, 38);
            }
        }
    }
}
