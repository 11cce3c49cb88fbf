using System.Numerics;

namespace Brisko.Platform;

/// <summary>
/// Two axis-aligned boxes in relative motion over one step: <c>p</c> is the centre of the first minus the centre of
/// the second at the start, <c>r</c> how far the first moves relative to the second during the step, <c>e</c> the
/// sum of their extents. Depth on an axis is how far they overlap along it (negative: the gap).
/// </summary>
internal static class SweptBoxes
{
    /// <summary>Overlaps thinner than this are treated as touching, not as penetration.</summary>
    public const float Epsilon = 1e-4f;

    public static Vector3 Depth(Vector3 p, Vector3 e) => e - Vector3.Abs(p);

    public static bool AllAbove(Vector3 v, float limit) => v.X > limit && v.Y > limit && v.Z > limit;

    /// <summary>
    /// The first time in [0, 1] at which the boxes overlap deeper than <see cref="Epsilon"/> on every axis, and the
    /// axis that was the last to start overlapping (-1 when they already overlap at the start).
    /// </summary>
    public static bool FirstOverlap(Vector3 p, Vector3 r, Vector3 e, out float time, out int axis)
    {
        float enter = float.NegativeInfinity, leave = float.PositiveInfinity;
        axis = -1;
        time = 0f;
        for (int a = 0; a < 3; a++)
        {
            float half = e[a] - Epsilon, pa = p[a], ra = r[a];
            if (half <= 0f) return false;
            float t1, t2;
            if (MathF.Abs(ra) < 1e-9f)
            {
                if (MathF.Abs(pa) >= half) return false;
                continue;
            }
            t1 = (-half - pa) / ra;
            t2 = (half - pa) / ra;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter)
            {
                enter = t1;
                axis = a;
            }
            if (t2 < leave) leave = t2;
        }
        if (enter >= leave || enter > 1f || leave <= 0f) return false;
        if (enter <= 0f)
        {
            axis = -1;
            time = 0f;
        }
        else time = enter;
        return true;
    }

    /// <summary>
    /// The face two boxes meet on: the axis and the side of the first box (+1: it lies on the positive side of the
    /// second). For boxes that meet during the step it is the axis they met along, unless they only graze another
    /// face by less than <paramref name="graze"/> (a body sliding onto the next floor tile meets its top, not its
    /// end). Otherwise it is the axis of least overlap, preferring the vertical within <paramref name="tie"/> so that
    /// a body standing at the seam of two floor tiles stands on both.
    /// </summary>
    public static int ContactAxis(Vector3 p, Vector3 r, Vector3 e, float graze, float tie, out float side)
    {
        int axis;
        Vector3 at;
        bool meet = FirstOverlap(p, r, e, out float time, out int entry);
        if (meet && entry >= 0)
        {
            at = p + r * time;
            axis = entry;
            var depth = Depth(at, e);
            float least = graze;
            for (int a = 0; a < 3; a++)
            {
                if (a == entry || depth[a] <= 0f || depth[a] > least) continue;
                least = depth[a];
                axis = a;
            }
            if (axis == entry)
            {
                side = r[entry] > 0f ? -1f : 1f;
                return axis;
            }
        }
        else
        {
            // Overlapping from the start, or only touching: judge by where they are at the end of the step.
            at = meet ? p : p + r;
            axis = LeastDepthAxis(Depth(at, e), tie);
        }
        side = at[axis] > 0f ? 1f : at[axis] < 0f ? -1f : r[axis] > 0f ? -1f : 1f;
        return axis;
    }

    static int LeastDepthAxis(Vector3 depth, float tie)
    {
        int axis = depth.X <= depth.Z ? 0 : 2;
        if (depth.Y <= depth[axis] + tie) axis = 1;
        return axis;
    }
}
