using System.Numerics;
using Brisko.Platform;

namespace Brisko.Desktop.Rendering;

/// <summary>
/// View and projection matrices for the game's left-handed world (x right, y up, z forward, as seen by
/// a camera with no rotation) in OpenGL's right-handed view space (x right, y up, looking down -z).
/// The view flips z, so the mirror cancels and the lane at x = -5 stays on the left of the screen.
/// Matrices are System.Numerics (row vectors); <see cref="ToRaylib"/> turns them for rlgl.
/// </summary>
public static class ViewMath
{
    public static Matrix4x4 View(Vector3 eye, Quaternion rotation)
    {
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        // Columns are the view axes: view.x = right·(p-eye), view.y = up·(p-eye), view.z = -forward·(p-eye).
        return new Matrix4x4(
            right.X, up.X, -forward.X, 0,
            right.Y, up.Y, -forward.Y, 0,
            right.Z, up.Z, -forward.Z, 0,
            -Vector3.Dot(right, eye), -Vector3.Dot(up, eye), Vector3.Dot(forward, eye), 1);
    }

    public static Matrix4x4 Projection(float verticalFovDegrees, float aspect, float near, float far) =>
        Matrix4x4.CreatePerspectiveFieldOfView(float.DegreesToRadians(Math.Clamp(verticalFovDegrees, 1f, 179f)),
            Math.Max(aspect, 1e-3f), Math.Max(near, 1e-4f), Math.Max(far, near + 1e-3f));

    /// <summary>raylib keeps matrices in the transposed (column-vector) convention.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 m) => Matrix4x4.Transpose(m);

    /// <summary>
    /// Where the curved-world bend moves a point, matching the vertex shader: the view-space offset grows
    /// with the square of the distance in front of the camera past the bend's start.
    /// </summary>
    public static Vector3 BendInView(Vector3 viewPosition, Vector2 bend, float bendStart) =>
        BendInView(viewPosition, bend, new Vector2(bendStart));

    /// <summary>The same, with the sideways and the downward bend starting at their own distances.</summary>
    public static Vector3 BendInView(Vector3 viewPosition, Vector2 bend, Vector2 bendStarts)
    {
        var dx = MathF.Max(-viewPosition.Z - bendStarts.X, 0f);
        var dy = MathF.Max(-viewPosition.Z - bendStarts.Y, 0f);
        return viewPosition + new Vector3(bend.X * dx * dx, -bend.Y * dy * dy, 0f);
    }

    public static Raylib_cs.Color ToRaylib(Color c) => new(
        (byte)Math.Clamp(c.R * 255f + 0.5f, 0f, 255f), (byte)Math.Clamp(c.G * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.B * 255f + 0.5f, 0f, 255f), (byte)Math.Clamp(c.A * 255f + 0.5f, 0f, 255f));

    /// <summary>Whether two colours come out as the same bytes (raylib's colour has no equality of its own but the boxing one).</summary>
    public static bool SameOnScreen(Color a, Color b)
    {
        var x = ToRaylib(a);
        var y = ToRaylib(b);
        return x.R == y.R && x.G == y.G && x.B == y.B && x.A == y.A;
    }
}
