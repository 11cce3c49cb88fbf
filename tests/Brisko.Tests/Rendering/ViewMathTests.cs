using System.Numerics;
using Brisko.Desktop.Rendering;
using Brisko.Platform;

namespace Brisko.Tests.Rendering;

public class ViewMathTests
{
    private static Vector3 ToView(Vector3 world, Vector3 eye, Vector3 eulerDegrees) =>
        Vector3.Transform(world, ViewMath.View(eye, EulerAngles.ToQuaternion(eulerDegrees)));

    [Fact]
    public void The_left_lane_stays_on_the_left_and_ahead_is_into_the_screen()
    {
        // Camera at the origin facing +z: x = -5 (the left lane) must come out left of the centre.
        Assert.True(ToView(new Vector3(-5, 0, 10), Vector3.Zero, Vector3.Zero).X < 0);
        Assert.True(ToView(new Vector3(0, 0, 10), Vector3.Zero, Vector3.Zero).Z < 0);
        Assert.True(ToView(new Vector3(0, 3, 10), Vector3.Zero, Vector3.Zero).Y > 0);
        // Turned to face +x (yaw 90): a point on +x is straight ahead, +z is now on the left.
        var ahead = ToView(new Vector3(10, 0, 0), Vector3.Zero, new Vector3(0, 90, 0));
        Assert.Equal(0f, ahead.X, 3);
        Assert.Equal(-10f, ahead.Z, 3);
        Assert.True(ToView(new Vector3(0, 0, 10), Vector3.Zero, new Vector3(0, 90, 0)).X < 0);
    }

    [Fact]
    public void Bend_grows_with_the_square_of_the_distance_past_its_start()
    {
        var bend = new Vector2(0.01f, 0.02f);
        Assert.Equal(new Vector3(1, 2, -5), ViewMath.BendInView(new Vector3(1, 2, -5), bend, 10));
        var far = ViewMath.BendInView(new Vector3(1, 2, -30), bend, 10);
        Assert.Equal(1 + 0.01f * 400, far.X, 3);
        Assert.Equal(2 - 0.02f * 400, far.Y, 3);
        Assert.Equal(-30f, far.Z);

        // Each bend may start further away of its own (the bias of the curved world).
        var late = ViewMath.BendInView(new Vector3(1, 2, -30), bend, new Vector2(10, 25));
        Assert.Equal(1 + 0.01f * 400, late.X, 3);
        Assert.Equal(2 - 0.02f * 25, late.Y, 3);
    }

    [Fact]
    public void Colours_round_to_bytes_and_clamp()
    {
        Assert.Equal(new Raylib_cs.Color(255, 128, 0, 255), ViewMath.ToRaylib(new Color(1.2f, 0.5f, -1f)));
    }
}
