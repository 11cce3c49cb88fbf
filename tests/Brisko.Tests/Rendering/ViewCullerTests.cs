using System.Numerics;
using Brisko.Desktop.Rendering;

namespace Brisko.Tests.Rendering;

public class ViewCullerTests
{
    // 60 degrees high, square, near 0.3, far 400, no bend, no fog.
    private static readonly ViewCuller Plain = new(60, 1, 0.3f, 400, Vector2.Zero, 0, float.PositiveInfinity);

    [Theory]
    [InlineData(0, 0, -10, 1, true)]     // straight ahead
    [InlineData(0, 0, 10, 1, false)]     // behind
    [InlineData(0, 0, 0.5f, 1, true)]    // around the camera
    [InlineData(20, 0, -10, 1, false)]   // far off to the side (half-width at 10 is about 5.8)
    [InlineData(6.5f, 0, -10, 1, true)]  // off to the side but reaching into view
    [InlineData(0, -20, -10, 1, false)]  // below
    [InlineData(0, 0, -402, 1, false)]   // beyond the far plane
    public void Spheres_outside_the_frustum_are_skipped(float x, float y, float z, float r, bool visible)
    {
        Assert.Equal(visible, Plain.Visible(new Vector3(x, y, z), r));
    }

    [Fact]
    public void A_bent_world_moves_far_things_into_or_out_of_view_as_the_shader_does()
    {
        // Bending downwards by 0.01 per unit squared moves a point 100 units ahead down by 100.
        var bent = new ViewCuller(60, 1, 0.3f, 400, new Vector2(0, 0.01f), 0, float.PositiveInfinity);
        Assert.True(Plain.Visible(new Vector3(0, 0, -100), 1));
        Assert.False(bent.Visible(new Vector3(0, 0, -100), 1));
        Assert.True(bent.Visible(new Vector3(0, 100, -100), 1));
    }

    [Fact]
    public void Things_wholly_beyond_a_fog_that_hides_everything_are_skipped()
    {
        var fogged = new ViewCuller(60, 1, 0.3f, 400, Vector2.Zero, 0, 170);
        Assert.True(fogged.Visible(new Vector3(0, 0, -171), 5));
        Assert.False(fogged.Visible(new Vector3(0, 0, -180), 5));
    }

    // A 100 x 100 window whose upper half is covered by an opaque panel.
    private static readonly List<Brisko.Platform.Rect> UpperHalf = [new(0, 50, 100, 50)];

    [Theory]
    [InlineData(0, 3, -10, 1, true)]       // wholly in the upper half of the picture
    [InlineData(0, 0.5f, -10, 1, false)]   // straddles the panel's lower edge
    [InlineData(0, -3, -10, 1, false)]     // below the panel
    [InlineData(0, 0.5f, -1, 0.8f, false)] // reaches past the near plane: its picture has no bound
    [InlineData(6, 40, -100, 2, true)]     // far and high
    public void Things_wholly_behind_opaque_interface_are_hidden(float x, float y, float z, float r, bool hidden)
    {
        Assert.Equal(hidden, Plain.HiddenBehind(new Vector3(x, y, z), r, 100, 100, UpperHalf));
        Assert.False(Plain.HiddenBehind(new Vector3(x, y, z), r, 100, 100, []));
    }

    [Fact]
    public void The_bend_is_followed_when_deciding_what_the_interface_hides()
    {
        // Straight, the sphere is high up behind the panel; bent down by 0.01 per unit squared it drops below it.
        var bent = new ViewCuller(60, 1, 0.3f, 400, new Vector2(0, 0.01f), 0, float.PositiveInfinity);
        var centre = new Vector3(0, 20, -100);
        Assert.True(Plain.HiddenBehind(centre, 2, 100, 100, UpperHalf));
        Assert.False(bent.HiddenBehind(centre, 2, 100, 100, UpperHalf));
    }

    [Fact]
    public void A_box_wholly_behind_the_near_plane_is_skipped_though_its_sphere_reaches_into_view()
    {
        // 40 wide, 2 deep, just behind the camera: its sphere reaches 20 ahead, its corners none.
        var min = new Vector3(-20, -1, -1);
        var max = new Vector3(20, 1, 1);
        var behind = Matrix4x4.CreateTranslation(0, 0, 1.5f);
        var (centre, radius) = ViewCuller.Sphere(min, max, behind);
        var reach = ViewCuller.DepthReach(min, max, behind);
        Assert.Equal(1f, reach, 4);
        Assert.True(Plain.Visible(centre, radius));
        Assert.False(Plain.Visible(centre, radius, reach));

        // Turned a quarter round, the same box reaches 20 ahead of the camera and is drawn.
        var turned = Matrix4x4.CreateRotationY(MathF.PI / 2) * behind;
        var (turnedCentre, turnedRadius) = ViewCuller.Sphere(min, max, turned);
        var turnedReach = ViewCuller.DepthReach(min, max, turned);
        Assert.Equal(20f, turnedReach, 3);
        Assert.True(Plain.Visible(turnedCentre, turnedRadius, turnedReach));
    }

    [Fact]
    public void The_sphere_of_a_scaled_and_turned_box_covers_its_corners()
    {
        var placement = Matrix4x4.CreateScale(2, 1, 4) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(3, 0, -20);
        var (centre, radius) = ViewCuller.Sphere(new Vector3(-0.5f), new Vector3(0.5f), placement);
        Assert.Equal(new Vector3(3, 0, -20), centre);
        foreach (var corner in new[] { new Vector3(-0.5f), new Vector3(0.5f), new Vector3(0.5f, -0.5f, 0.5f) })
            Assert.True(Vector3.Distance(Vector3.Transform(corner, placement), centre) <= radius + 1e-4f);
        Assert.Equal(MathF.Sqrt(1 + 0.25f + 4), radius, 3);
    }
}
