using System.Numerics;

namespace Brisko.Platform.Tests;

public class UiPlacementTests
{
    // A bar anchored to the top edge across the whole width, 100 high, its pivot at its top, 20 below the edge;
    // a child button anchored to the bar's lower-left corner with its pivot there.
    static (UiRect bar, UiRect button) TopBar(UiTestScene scene)
    {
        var bar = new GameObject("Bar", scene.Canvas.Transform).AddComponent<UiRect>();
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);
        bar.Pivot = new Vector2(0.5f, 1);
        bar.SizeDelta = new Vector2(-40, 100);
        bar.AnchoredPosition = new Vector2(0, -20);
        var button = new GameObject("Button", bar.Transform).AddComponent<UiRect>();
        button.SetAnchor(Vector2.Zero, new Vector2(50, 40));
        button.Pivot = Vector2.Zero;
        button.AnchoredPosition = new Vector2(10, 5);
        return (bar, button);
    }

    [Theory]
    // Reference screen: one canvas unit is one pixel.
    [InlineData(1080, 1920, 0f, 20, 1800, 1040, 100, 30, 1805, 50, 40)]
    // Half-size screen matched on width: everything halves.
    [InlineData(540, 960, 0f, 10, 900, 520, 50, 15, 902.5f, 25, 20)]
    // A wider screen (1440 x 1920) matched on height: scale 1, the bar stretches to the wider canvas.
    [InlineData(1440, 1920, 1f, 20, 1800, 1400, 100, 30, 1805, 50, 40)]
    public void Anchors_pivot_and_size_give_the_screen_rectangle(int sw, int sh, float match,
        float barX, float barY, float barW, float barH, float btnX, float btnY, float btnW, float btnH)
    {
        var scene = new UiTestScene(sw, sh);
        scene.Canvas.MatchWidthOrHeight = match;
        var (bar, button) = TopBar(scene);
        AssertRect(new Rect(barX, barY, barW, barH), bar.ScreenRect);
        AssertRect(new Rect(btnX, btnY, btnW, btnH), button.ScreenRect);
    }

    [Fact]
    public void Scale_blends_width_and_height_in_log_space()
    {
        var canvas = new UiTestScene().Canvas;
        canvas.MatchWidthOrHeight = 0.5f;
        // Twice as wide, half as tall: the two cancel out.
        Assert.Equal(1f, canvas.ScaleFor(2160, 960), 4);
        canvas.MatchWidthOrHeight = 1f;
        Assert.Equal(0.5f, canvas.ScaleFor(2160, 960), 4);
    }

    [Theory]
    [InlineData(2160, 960, 0.5f)]   // landscape: the reference height fits, the canvas is wider
    [InlineData(540, 1920, 0.5f)]   // narrow: the reference width fits, the canvas is taller
    [InlineData(2160, 3840, 2f)]
    public void A_canvas_with_a_minimum_size_keeps_that_much_layout_on_screen(int width, int height, float scale)
    {
        var canvas = new UiTestScene().Canvas;
        (canvas.MinimumSize, canvas.MatchWidthOrHeight) = (new Vector2(1080, 1920), 0.5f);
        Assert.Equal(scale, canvas.ScaleFor(width, height), 4);
        Assert.True(width / scale >= 1080 - 0.01f && height / scale >= 1920 - 0.01f);
        // A minimum along one side only leaves the blend alone where it already gives that much room.
        canvas.MinimumSize = new Vector2(1080, 0);
        Assert.Equal(1f, canvas.ScaleFor(2160, 960), 4);
        Assert.Equal(0.5f, canvas.ScaleFor(540, 1920), 4);
    }

    [Fact]
    public void Local_scale_of_a_parent_scales_its_children_about_its_pivot()
    {
        var scene = new UiTestScene();
        var dialog = scene.Rect("Dialog", new Vector2(400, 200));
        var close = scene.Rect("Close", new Vector2(40, 40), new Vector2(180, 80), dialog.Transform);
        dialog.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        AssertRect(new Rect(440, 910, 200, 100), dialog.GetComponent<UiRect>()!.ScreenRect);
        // The close button sits at (180, 80) from the dialog centre in dialog units: (90, 40) pixels once halved.
        AssertRect(new Rect(540 + 90 - 10, 960 + 40 - 10, 20, 20), close.GetComponent<UiRect>()!.ScreenRect);
    }

    [Fact]
    public void An_object_without_a_rect_fills_its_parent()
    {
        var scene = new UiTestScene();
        var panel = scene.Rect("Panel", new Vector2(300, 100), new Vector2(-100, 0));
        var holder = new GameObject("Holder", panel.Transform);
        var inner = scene.Rect("Inner", new Vector2(10, 10), Vector2.Zero, holder.Transform, anchor: new Vector2(1, 1));
        AssertRect(new Rect(440 - 150 + 300 - 5, 960 + 50 - 5, 10, 10), inner.GetComponent<UiRect>()!.ScreenRect);
    }

    [Fact]
    public void A_horizontal_layout_lines_up_active_children_and_skips_ignored_ones()
    {
        var scene = new UiTestScene();
        var row = scene.Rect("Letters", new Vector2(1000, 100));        // screen x 40 .. 1040, y 910 .. 1010
        var layout = row.AddComponent<LayoutGroup>();
        layout.Axis = LayoutAxis.Horizontal;
        layout.PaddingLeft = 10;
        layout.Spacing = 5;
        layout.CrossAlignment = LayoutCrossAlignment.Center;
        layout.FitContent = true;
        var a = scene.Rect("A", new Vector2(40, 40), parent: row.Transform).GetComponent<UiRect>()!;
        var off = scene.Rect("Off", new Vector2(40, 40), parent: row.Transform);
        off.SetActive(false);
        var free = scene.Rect("Free", new Vector2(40, 40), new Vector2(300, 0), row.Transform);
        free.AddComponent<LayoutElement>().IgnoreLayout = true;
        var b = scene.Rect("B", new Vector2(60, 20), parent: row.Transform).GetComponent<UiRect>()!;
        layout.Rebuild();

        Assert.Equal(10 + 40 + 5 + 60, layout.ContentLength);
        Assert.Equal(115f, row.GetComponent<UiRect>()!.Size.X);
        float left = 540 - 115 / 2f;
        AssertRect(new Rect(left + 10, 940, 40, 40), a.ScreenRect);
        AssertRect(new Rect(left + 55, 950, 60, 20), b.ScreenRect);
        Assert.Equal(new System.Numerics.Vector2(300, 0), free.GetComponent<UiRect>()!.AnchoredPosition);
    }

    [Fact]
    public void Draw_items_come_back_to_front_with_group_alpha_and_mask_clipping()
    {
        var scene = new UiTestScene();
        var panel = scene.Rect("Panel", new Vector2(200, 200));
        var background = panel.AddComponent<UiImage>();
        panel.AddComponent<RectMask>();
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var row = scene.Rect("Row", new Vector2(400, 50), parent: panel.Transform).AddComponent<Label>();
        var later = scene.Rect("Later", new Vector2(10, 10)).AddComponent<UiImage>();
        var items = new List<UiDrawItem>();
        scene.Ui.CollectDrawItems(items);

        Assert.Equal(new UiElement[] { background, row, later }, items.Select(i => i.Element));
        Assert.Equal(0.5f, items[1].GroupAlpha);
        Assert.Equal(0.5f, background.DrawColor.A);
        AssertRect(new Rect(0, 0, 1080, 1920), items[0].Clip);
        AssertRect(new Rect(440, 860, 200, 200), items[1].Clip);
        // The row reaches past the panel but a touch there, outside the mask, does not land on it.
        row.BlocksTouches = true;
        Assert.Null(scene.Ui.HitTest(new System.Numerics.Vector2(400, 960)));
        Assert.Same(row.GameObject, scene.Ui.HitTest(new System.Numerics.Vector2(460, 960)));
    }

    internal static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f &&
                    MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f,
            $"expected {expected}, got {actual}");
    }
}
