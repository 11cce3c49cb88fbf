/*
 * Opens the high-score, open-box and achievement pages one at a time and gathers layout faults
 * into one list, so a single failure reports them together. Shown picks the visible images and
 * labels, Inside holds each to the window, and Overlap compares the canvas's direct blocks in
 * pairs. The window size must be set before a page's frame runs, since the rectangles are read
 * after it.
 */
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>The result pages keep all of their interface on screen, without one part covering another, in any window.</summary>
public class ResultPagesWindowTests : LeaderboardFixture
{
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(900, 500)]    // a wide window
    [InlineData(1920, 1080)]
    [InlineData(380, 900)]    // a narrow, tall one
    public void Every_page_fits_the_window_with_its_parts_apart(int width, int height)
    {
        (host.Input.ScreenWidth, host.Input.ScreenHeight) = (width, height);
        var screen = new Rect(0, 0, width, height);
        var faults = new List<string>();
        foreach (var container in new[] { Modules.containHighScore!, Modules.containOpenBox!, Modules.containAchievement! })
        {
            container.SetActive(true);
            host.Frame();
            var canvas = container.GetComponentInChildren<Canvas>()!.GameObject;
            foreach (var part in Shown(canvas))
            {
                var rect = part.GetComponent<UiRect>()!.ScreenRect;
                if (!Inside(rect, screen)) faults.Add($"{container.Name}/{part.Name} {rect} leaves the {width}x{height} window");
            }
            // The page's blocks (counters, panels, buttons) are the canvas's children with a picture of their own.
            var blocks = canvas.Transform.Children.Select(t => t.GameObject)
                .Where(b => b.ActiveInHierarchy && b.GetComponent<UiImage>() is { Enabled: true } image && image.Color.A > 0)
                .ToList();
            // Starting j after i tests each pair once and never a block against itself: three
            // blocks give three comparisons.
            for (int i = 0; i < blocks.Count; i++)
                for (int j = i + 1; j < blocks.Count; j++)
                    if (Overlap(blocks[i].GetComponent<UiRect>()!.ScreenRect, blocks[j].GetComponent<UiRect>()!.ScreenRect))
                        faults.Add($"{container.Name}: {blocks[i].Name} covers {blocks[j].Name}");
            // Hidden again so that the next page is measured alone.
            container.SetActive(false);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Transparent images and empty labels are left out because they cannot be seen, and Distinct
    /// keeps an object with both an image and a label from being reported twice.
    /// </summary>
    static IEnumerable<GameObject> Shown(GameObject canvas)
    {
        var images = new List<UiImage>();
        canvas.GetComponentsInChildren(images);
        var labels = new List<Label>();
        canvas.GetComponentsInChildren(labels);
        return images.Where(i => i.Enabled && i.Color.A > 0).Select(i => i.GameObject)
            .Concat(labels.Where(l => l.Text.Length > 0).Select(l => l.GameObject))
            .Where(o => o.GetComponent<UiRect>() != null && o.GetComponent<Canvas>() == null)
            .Distinct();
    }

    /// <summary>
    /// Allows half a pixel of rounding: in a 900-wide window a right edge at 900.4 passes and 900.6
    /// does not.
    /// </summary>
    static bool Inside(Rect r, Rect screen) =>
        r.X >= screen.X - 0.5f && r.Y >= screen.Y - 0.5f && r.XMax <= screen.XMax + 0.5f && r.YMax <= screen.YMax + 0.5f;

    /// <summary>
    /// Blocks that touch or share up to half a pixel count as apart: one ending at 100.3 does not
    /// cover one starting at 100.
    /// </summary>
    static bool Overlap(Rect a, Rect b) =>
        a.X < b.XMax - 0.5f && b.X < a.XMax - 0.5f && a.Y < b.YMax - 0.5f && b.Y < a.YMax - 0.5f;
}
