/*
 * Checks UiCover.SolidRect, which gives the rectangle an image is sure to fill completely, or null
 * if there is none. The result must never reach past what is drawn, so rounded corners, partial
 * fills and clips each make it smaller.
 */
using Brisko.Desktop.Ui;
using Brisko.Platform;

namespace Brisko.Tests.Ui;

public class UiCoverTests
{
    private static readonly Rect Screen = new(0, 0, 400, 700);
    private static readonly Rect Panel = new(20, 300, 200, 100);

    private static UiImage Image(Action<UiImage>? setUp = null)
    {
        var image = new GameObject("image", new World(1)).AddComponent<UiImage>();
        setUp?.Invoke(image);
        return image;
    }

    [Fact]
    public void A_rounded_panel_covers_the_rectangle_inside_its_corners()
    {
        // With radius 20 each side moves in by 6 + 1 = 7: x goes from 20 to 27 and the width from
        // 200 to 186.
        var solid = UiCover.SolidRect(Image(), Panel, 20, Screen)!.Value;
        // Pulled in by 0.3 of the radius plus a pixel on every side: the corner of that rectangle lies on the drawn arc.
        Assert.Equal(new Rect(27, 307, 186, 86), solid);
        // Measured from the centre of the corner's arc the offset is (-13, -13), about 18.4 long
        // and so within the radius of 20.
        var corner = new System.Numerics.Vector2(solid.X, solid.Y) - new System.Numerics.Vector2(Panel.X + 20, Panel.Y + 20);
        Assert.True(corner.Length() <= 20f);
    }

    [Fact]
    public void A_partial_fill_covers_its_filled_part_and_an_unfinished_pie_nothing()
    {
        var bar = Image(i => { i.FillMethod = FillMethod.Horizontal; i.FillAmount = 0.5f; });
        // Half of 200 is 100 wide, and one pixel off each side leaves 98.
        Assert.Equal(new Rect(21, 301, 98, 98), UiCover.SolidRect(bar, Panel, 0, Screen));
        var pie = Image(i => { i.FillMethod = FillMethod.Radial360; i.FillAmount = 0.7f; });
        // At 0.7 the pie is not a rectangle, so it counts as covering nothing until it is full.
        Assert.Null(UiCover.SolidRect(pie, Panel, 0, Screen));
        pie.FillAmount = 1f;
        Assert.NotNull(UiCover.SolidRect(pie, Panel, 0, Screen));
    }

    [Fact]
    public void A_clip_cuts_the_cover_and_a_clip_elsewhere_leaves_none()
    {
        // The pixel comes off the panel before the clip is applied: 21 to 219 is cut at 100,
        // leaving 79, and the clipped edge loses no further pixel.
        Assert.Equal(new Rect(21, 301, 79, 98), UiCover.SolidRect(Image(), Panel, 0, new Rect(0, 0, 100, 700)));
        Assert.Null(UiCover.SolidRect(Image(), Panel, 0, new Rect(300, 0, 100, 700)));
    }
}
