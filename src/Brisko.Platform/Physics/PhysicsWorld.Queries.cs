using System.Numerics;

namespace Brisko.Platform;

public sealed partial class PhysicsWorld
{
    readonly List<Collider> queryCandidates = new();

    /// <summary>
    /// The nearest hit along a ray within <paramref name="maxDistance"/> on the layers of the mask. A collider the ray
    /// starts inside is not hit; triggers are hit only when <paramref name="hitTriggers"/> is set.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.AllMask, bool hitTriggers = false)
    {
        hit = default;
        if (!Normalize(direction, out var dir) || !RayCandidates(origin, dir, maxDistance)) return false;
        bool found = false;
        for (int i = 0; i < queryCandidates.Count; i++)
        {
            var c = queryCandidates[i];
            if (!Accepts(c, layerMask, hitTriggers) || RayEnters(c.current, origin, dir, out var normal) is not float t ||
                t > maxDistance) continue;
            // Equal distances go to the collider that joined first, whatever order the candidates came in.
            if (found && (t > hit.Distance || (t == hit.Distance && c.physicsId > hit.Collider.physicsId))) continue;
            hit = new RaycastHit(c, origin + dir * t, normal, t);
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
        if (!Normalize(direction, out var dir) || !RayCandidates(origin, dir, maxDistance)) return 0;
        for (int i = 0; i < queryCandidates.Count; i++)
        {
            var c = queryCandidates[i];
            if (!Accepts(c, layerMask, hitTriggers) || RayEnters(c.current, origin, dir, out var normal) is not float t ||
                t > maxDistance) continue;
            results.Add(new RaycastHit(c, origin + dir * t, normal, t));
        }
        SortByDistance(results);
        return results.Count;
    }

    /// <summary>
    /// The colliders on the layers of the mask that touch a sphere, into <paramref name="results"/> (cleared first) in
    /// the order they joined the world. Triggers count unless <paramref name="hitTriggers"/> is false. Returns the
    /// number found.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Layers.AllMask,
        bool hitTriggers = true)
    {
        results.Clear();
        if (!(radius >= 0f)) return 0;
        SyncForQuery();
        queryCandidates.Clear();
        broadphase.Query(center - new Vector3(radius), center + new Vector3(radius), queryCandidates);
        float r2 = radius * radius;
        for (int i = 0; i < queryCandidates.Count; i++)
        {
            var c = queryCandidates[i];
            if (Accepts(c, layerMask, hitTriggers) &&
                Vector3.DistanceSquared(c.current.ClosestPoint(center), center) <= r2) results.Add(c);
        }
        SortByJoining(results);
        return results.Count;
    }

    /// <summary>The colliders on the layers of the mask whose bounds overlap a box, into <paramref name="results"/>.</summary>
    public int OverlapBox(Bounds box, List<Collider> results, int layerMask = Layers.AllMask, bool hitTriggers = true)
    {
        results.Clear();
        SyncForQuery();
        queryCandidates.Clear();
        broadphase.Query(box.Min, box.Max, queryCandidates);
        for (int i = 0; i < queryCandidates.Count; i++)
        {
            var c = queryCandidates[i];
            if (Accepts(c, layerMask, hitTriggers) && c.current.Intersects(box)) results.Add(c);
        }
        SortByJoining(results);
        return results.Count;
    }

    static bool Accepts(Collider c, int layerMask, bool hitTriggers) =>
        Layers.InMask(c.GameObject.Layer, layerMask) && (hitTriggers || !c.IsTrigger);

    /// <summary>Collects the colliders whose boxes the ray's span could cross.</summary>
    bool RayCandidates(Vector3 origin, Vector3 dir, float maxDistance)
    {
        if (!(maxDistance >= 0f)) return false;
        SyncForQuery();
        Vector3 min = origin, max = origin;
        for (int axis = 0; axis < 3; axis++)
        {
            float d = dir.Get(axis);
            if (d == 0f) continue;
            float far = float.IsPositiveInfinity(maxDistance)
                ? (d > 0f ? float.PositiveInfinity : float.NegativeInfinity)
                : origin.Get(axis) + d * maxDistance;
            min = With(min, axis, MathF.Min(min.Get(axis), far));
            max = With(max, axis, MathF.Max(max.Get(axis), far));
        }
        queryCandidates.Clear();
        broadphase.Query(min, max, queryCandidates);
        return true;
    }

    static bool Normalize(Vector3 direction, out Vector3 dir)
    {
        float len = direction.Length();
        dir = len > 1e-12f && float.IsFinite(len) ? direction / len : default;
        return len > 1e-12f && float.IsFinite(len);
    }

    /// <summary>
    /// Distance to where a ray enters a box and the face it enters through; null when it misses, starts inside, or
    /// starts on a face and leaves through it (a probe cast down from a body's bottom face does not hit that body).
    /// </summary>
    internal static float? RayEnters(in Bounds b, Vector3 origin, Vector3 dir, out Vector3 normal)
    {
        var min = b.Min;
        var max = b.Max;
        float tNear = float.NegativeInfinity, tFar = float.PositiveInfinity;
        normal = default;
        int nearAxis = -1;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin.Get(axis), d = dir.Get(axis), lo = min.Get(axis), hi = max.Get(axis);
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi) return null;
                continue;
            }
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tNear)
            {
                tNear = t1;
                nearAxis = axis;
            }
            if (t2 < tFar) tFar = t2;
            if (tNear > tFar) return null;
        }
        if (tFar <= 0f || tNear < 0f || nearAxis < 0) return null;
        normal = With(Vector3.Zero, nearAxis, dir.Get(nearAxis) > 0f ? -1f : 1f);
        return tNear;
    }

    // Sorted with comparisons made once (no allocation) and a total order (ties go to the collider that joined
    // first), so results do not depend on the order candidates were found in.
    static readonly Comparison<RaycastHit> nearestFirst = static (a, b) =>
        a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider.physicsId.CompareTo(b.Collider.physicsId);

    static readonly Comparison<Collider> joiningOrder = static (a, b) => a.physicsId.CompareTo(b.physicsId);

    static void SortByDistance(List<RaycastHit> hits) => hits.Sort(nearestFirst);

    static void SortByJoining(List<Collider> found) => found.Sort(joiningOrder);
}
