using System.Numerics;
using Brisko.Desktop.Ui;
using Brisko.Platform;

namespace Brisko.Tests.Ui;

public class UiImagesTests
{
    private static readonly Rect Box = new(0, 0, 200, 100);

    [Theory]
    [InlineData(0f, 200f, 50f)]
    [InlineData(90f, 100f, 100f)]
    [InlineData(180f, 0f, 50f)]
    [InlineData(270f, 100f, 0f)]
    [InlineData(45f, 150f, 100f)]   // a wide box: the ray leaves through the top
    public void Pie_edges_lie_on_the_rectangle(float degrees, float x, float y)
    {
        var p = UiImages.EdgePoint(Box, degrees);
        Assert.Equal(x, p.X, 2);
        Assert.Equal(y, p.Y, 2);
    }

    [Fact]
    public void A_pie_passes_through_the_corners_it_sweeps_over()
    {
        // From the top, clockwise, three quarters: it sweeps over the top-right, bottom-right and bottom-left corners.
        var angles = UiImages.PieAngles(Box, (90f, -270f));
        Assert.Equal(90f, angles[0]);
        Assert.Equal(-180f, angles[^1]);
        var corners = angles.Select(a => UiImages.EdgePoint(Box, a)).Where(p => (p.X is < 0.01f or > 199.99f) && (p.Y is < 0.01f or > 99.99f)).ToList();
        Assert.Equal(3, corners.Count);
        Assert.DoesNotContain(corners, c => c.X < 1 && c.Y > 99);
    }
}
