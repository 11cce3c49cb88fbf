using System.Numerics;

namespace Brisko.Platform;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The nearest hit along a ray within <paramref name="maxDistance"/> on the layers of the mask. A collider the ray
    /// starts inside is not hit; triggers are hit only when <paramref name="hitTriggers"/> is set.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.AllMask, bool hitTriggers = false)
    {
        hit = default;
        if (!Normalize(direction, out var dir)) return false;
        float best = maxDistance;
        bool found = false;
        foreach (var c in colliders)
        {
            if (!Layers.InMask(c.GameObject.Layer, layerMask) || (c.IsTrigger && !hitTriggers)) continue;
            var b = c.Bounds;
            if (RayEnters(b, origin, dir) is not float t || t > best) continue;
            if (found && t == best) continue; // equal distance: the earlier collider wins
            best = t;
            var p = origin + dir * t;
            hit = new RaycastHit(c, p, FaceNormal(b, p), t);
            found = true;
        }
        return found;
    }

    /// <summary>Whether a ray hits anything, as <see cref="Raycast(Vector3, Vector3, out RaycastHit, float, int, bool)"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.AllMask, bool hitTriggers = false) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, hitTriggers);

    /// <summary>
    /// Every hit along a ray, nearest first, into <paramref name="results"/> (cleared first; nothing is allocated once
    /// the list has grown). Returns the number of hits.
    /// </summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results,
        float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllMask, bool hitTriggers = false)
    {
        results.Clear();
        if (!Normalize(direction, out var dir)) return 0;
        foreach (var c in colliders)
        {
            if (!Layers.InMask(c.GameObject.Layer, layerMask) || (c.IsTrigger && !hitTriggers)) continue;
            var b = c.Bounds;
            if (RayEnters(b, origin, dir) is not float t || t > maxDistance) continue;
            var p = origin + dir * t;
            results.Add(new RaycastHit(c, p, FaceNormal(b, p), t));
        }
        SortByDistance(results);
        return results.Count;
    }

    /// <summary>
    /// The colliders on the layers of the mask that touch a sphere, into <paramref name="results"/> (cleared first).
    /// Triggers count unless <paramref name="hitTriggers"/> is false. Returns the number found.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Layers.AllMask,
        bool hitTriggers = true)
    {
        results.Clear();
        float r2 = radius * radius;
        foreach (var c in colliders)
        {
            if (!Layers.InMask(c.GameObject.Layer, layerMask) || (c.IsTrigger && !hitTriggers)) continue;
            if (Vector3.DistanceSquared(c.Bounds.ClosestPoint(center), center) <= r2) results.Add(c);
        }
        return results.Count;
    }

    /// <summary>The colliders on the layers of the mask whose bounds overlap a box, into <paramref name="results"/>.</summary>
    public int OverlapBox(Bounds box, List<Collider> results, int layerMask = Layers.AllMask, bool hitTriggers = true)
    {
        results.Clear();
        foreach (var c in colliders)
        {
            if (!Layers.InMask(c.GameObject.Layer, layerMask) || (c.IsTrigger && !hitTriggers)) continue;
            if (c.Bounds.Intersects(box)) results.Add(c);
        }
        return results.Count;
    }

    static bool Normalize(Vector3 direction, out Vector3 dir)
    {
        float len = direction.Length();
        dir = len > 1e-12f && float.IsFinite(len) ? direction / len : default;
        return len > 1e-12f && float.IsFinite(len);
    }

    /// <summary>
    /// Distance to where a ray enters a box; null when it misses, starts inside, or starts on a face and leaves
    /// through it (a probe cast down from a body's bottom face does not hit that body).
    /// </summary>
    internal static float? RayEnters(in Bounds b, Vector3 origin, Vector3 dir)
    {
        var min = b.Min;
        var max = b.Max;
        float tNear = float.NegativeInfinity, tFar = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = dir[axis], lo = min[axis], hi = max[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi) return null;
                continue;
            }
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tNear) tNear = t1;
            if (t2 < tFar) tFar = t2;
            if (tNear > tFar) return null;
        }
        if (tFar <= 0f || tNear < 0f) return null;
        return tNear;
    }

    static void SortByDistance(List<RaycastHit> hits)
    {
        // Insertion sort: few hits, stable (equal distances keep collider order), and no comparer allocation.
        for (int i = 1; i < hits.Count; i++)
        {
            var h = hits[i];
            int j = i - 1;
            while (j >= 0 && hits[j].Distance > h.Distance)
            {
                hits[j + 1] = hits[j];
                j--;
            }
            hits[j + 1] = h;
        }
    }

    static Vector3 FaceNormal(Bounds b, Vector3 p)
    {
        var local = (p - b.Center) / Vector3.Max(b.Extents, new Vector3(1e-6f));
        var a = Vector3.Abs(local);
        if (a.X >= a.Y && a.X >= a.Z) return new(MathF.Sign(local.X), 0, 0);
        if (a.Y >= a.Z) return new(0, MathF.Sign(local.Y), 0);
        return new(0, 0, MathF.Sign(local.Z));
    }
}
