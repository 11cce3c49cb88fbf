using System.Numerics;

namespace Brisko.Desktop.Rendering;

/// <summary>
/// Decides which copies a camera can see: a bounding sphere in view space, moved by the curved-world
/// bend as the vertex shader moves it, against the camera's frustum. When the fog ends at the colour the
/// camera clears to, whatever lies wholly beyond the fog's end is invisible and skipped too.
/// </summary>
internal readonly struct ViewCuller
{
    private readonly float tanY, tanX, secY, secX, near, far, fogCull;
    private readonly Vector2 bend;
    private readonly Vector2 bendStarts;
    // Where the earlier of the two bends starts: the widening of a bent shape is measured from there.
    private readonly float bendStart;
    private readonly float bendSlope;

    public ViewCuller(float verticalFovDegrees, float aspect, float near, float far, Vector2 bend, float bendStart, float fogCullDepth,
        Vector2 bendBias = default)
    {
        var half = float.DegreesToRadians(Math.Clamp(verticalFovDegrees, 1f, 179f)) / 2f;
        tanY = MathF.Tan(half);
        tanX = tanY * aspect;
        secY = MathF.Sqrt(1 + tanY * tanY);
        secX = MathF.Sqrt(1 + tanX * tanX);
        this.near = near;
        this.far = far;
        this.bend = bend;
        bendStarts = new Vector2(bendStart) + bendBias;
        this.bendStart = MathF.Min(bendStarts.X, bendStarts.Y);
        bendSlope = 2f * MathF.Max(MathF.Abs(bend.X), MathF.Abs(bend.Y));
        fogCull = fogCullDepth;
    }

    public bool Visible(Vector3 viewCentre, float radius) => Visible(viewCentre, radius, radius);

    /// <summary>
    /// Visibility of a shape within <paramref name="radius"/> of its centre whose depth lies within
    /// <paramref name="depthReach"/> of the centre's (a long box seen along its length reaches less far in depth
    /// than its sphere does). The bend moves points across the view, never in depth, so the depth tests are exact.
    /// </summary>
    public bool Visible(Vector3 viewCentre, float radius, float depthReach)
    {
        var depth = -viewCentre.Z;
        var d = MathF.Max(depth - bendStart, 0f);
        var c = ViewMath.BendInView(viewCentre, bend, bendStarts);
        // The bend grows with distance, so it stretches a shape along its depth; widen the sphere by as much.
        var r = radius * (1f + bendSlope * d);
        var reach = MathF.Min(depthReach, radius);
        if (depth + reach < near || depth - reach > far || depth - reach > fogCull) return false;
        if (c.X - depth * tanX > r * secX || -c.X - depth * tanX > r * secX) return false;
        if (c.Y - depth * tanY > r * secY || -c.Y - depth * tanY > r * secY) return false;
        return true;
    }

    /// <summary>
    /// True when the bent sphere lands wholly inside one of <paramref name="covers"/> (window pixels, y up):
    /// the opaque interface will be drawn over all of it, so it need not be drawn at all.
    /// </summary>
    public bool HiddenBehind(Vector3 viewCentre, float radius, float width, float height, List<Platform.Rect> covers) =>
        HiddenBehind(viewCentre, radius, radius, width, height, covers);

    /// <summary>As above, for a shape whose depth lies within <paramref name="depthReach"/> of its centre's.</summary>
    public bool HiddenBehind(Vector3 viewCentre, float radius, float depthReach, float width, float height, List<Platform.Rect> covers)
    {
        if (covers.Count == 0) return false;
        var depth = -viewCentre.Z;
        var c = ViewMath.BendInView(viewCentre, bend, bendStarts);
        var r = radius * (1f + bendSlope * MathF.Max(depth - bendStart, 0f));
        // Within reach of the camera the sphere's picture is unbounded: never hide it.
        var reach = MathF.Min(depthReach, radius);
        var nearest = depth - reach;
        if (nearest <= near) return false;
        var farthest = depth + reach;
        // The box round the sphere, then the widest its picture can be: each side divided by the depth that
        // pushes it furthest out.
        static (float Min, float Max) Span(float centre, float r, float nearest, float farthest)
        {
            float lo = centre - r, hi = centre + r;
            return (lo < 0 ? lo / nearest : lo / farthest, hi > 0 ? hi / nearest : hi / farthest);
        }
        var (x0, x1) = Span(c.X, r, nearest, farthest);
        var (y0, y1) = Span(c.Y, r, nearest, farthest);
        // Tangents to window pixels, y up as the interface counts.
        float px0 = (x0 / tanX * 0.5f + 0.5f) * width, px1 = (x1 / tanX * 0.5f + 0.5f) * width;
        float py0 = (y0 / tanY * 0.5f + 0.5f) * height, py1 = (y1 / tanY * 0.5f + 0.5f) * height;
        foreach (var cover in covers)
            if (px0 >= cover.X && px1 <= cover.XMax && py0 >= cover.Y && py1 <= cover.YMax) return true;
        return false;
    }

    /// <summary>
    /// How far in depth a mesh's bounds placed by a model-view matrix reach from their centre: the corners'
    /// depths exactly, where the sphere would claim its whole radius.
    /// </summary>
    public static float DepthReach(Vector3 boundsMin, Vector3 boundsMax, in Matrix4x4 modelView)
    {
        var e = (boundsMax - boundsMin) * 0.5f;
        return MathF.Abs(modelView.M13 * e.X) + MathF.Abs(modelView.M23 * e.Y) + MathF.Abs(modelView.M33 * e.Z);
    }

    /// <summary>Centre and radius of a mesh's bounds placed by a model-view matrix.</summary>
    public static (Vector3 Centre, float Radius) Sphere(Vector3 boundsMin, Vector3 boundsMax, in Matrix4x4 modelView)
    {
        var centre = Vector3.Transform((boundsMin + boundsMax) * 0.5f, modelView);
        var e = (boundsMax - boundsMin) * 0.5f;
        var ax = new Vector3(modelView.M11, modelView.M12, modelView.M13) * e.X;
        var ay = new Vector3(modelView.M21, modelView.M22, modelView.M23) * e.Y;
        var az = new Vector3(modelView.M31, modelView.M32, modelView.M33) * e.Z;
        return (centre, MathF.Sqrt(ax.LengthSquared() + ay.LengthSquared() + az.LengthSquared()));
    }
}
