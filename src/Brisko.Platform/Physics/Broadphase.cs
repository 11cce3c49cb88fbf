using System.Numerics;

namespace Brisko.Platform;

/// <summary>
/// Finds the colliders whose swept boxes overlap a region. Colliders are kept sorted along z, the course axis, so a
/// query looks only at a window of the list; the course moves everything together, so the order barely changes from
/// step to step and an insertion sort keeps it in close to linear time. Colliders longer than
/// <see cref="LongSpan"/> along z (floors, long walls) would widen every window and are kept in a short separate list.
/// </summary>
internal sealed class Broadphase
{
    const float LongSpan = 64f;

    // Room from the start: a body that jumps far for one step briefly counts as long, and a list growing then would
    // be the only allocation of a steady scene.
    readonly List<Collider> sorted = new(256);
    readonly List<Collider> longOnes = new(16);
    float maxSpanZ;

    public void Add(Collider c) => sorted.Add(c);

    public void Remove(Collider c)
    {
        if (!sorted.Remove(c)) longOnes.Remove(c);
    }

    /// <summary>Re-sorts after the swept boxes changed; moves colliders between the sorted and the long list.</summary>
    public void Update()
    {
        for (int i = longOnes.Count - 1; i >= 0; i--)
        {
            var c = longOnes[i];
            if (c.sweptMax.Z - c.sweptMin.Z > LongSpan) continue;
            longOnes.RemoveAt(i);
            sorted.Add(c);
        }
        float span = 0f;
        int kept = 0;
        for (int i = 0; i < sorted.Count; i++)
        {
            var c = sorted[i];
            float s = c.sweptMax.Z - c.sweptMin.Z;
            if (s > LongSpan)
            {
                InsertLong(c);
                continue;
            }
            if (s > span) span = s;
            sorted[kept++] = c;
        }
        if (kept < sorted.Count) sorted.RemoveRange(kept, sorted.Count - kept);
        maxSpanZ = span;
        InsertionSort();
    }

    /// <summary>The colliders were numbered anew: ties are broken by the new numbers.</summary>
    public void Resort()
    {
        sorted.Sort(static (a, b) => a.sweptMin.Z != b.sweptMin.Z ? a.sweptMin.Z.CompareTo(b.sweptMin.Z) : a.physicsId.CompareTo(b.physicsId));
        longOnes.Sort(static (a, b) => a.physicsId.CompareTo(b.physicsId));
    }

    /// <summary>Adds to <paramref name="into"/> every collider whose swept box overlaps the region.</summary>
    public void Query(Vector3 min, Vector3 max, List<Collider> into)
    {
        int hi = UpperBound(max.Z);
        float lowest = min.Z - maxSpanZ;
        for (int i = hi - 1; i >= 0; i--)
        {
            var c = sorted[i];
            if (c.sweptMin.Z < lowest) break;
            if (Overlaps(c, min, max)) into.Add(c);
        }
        for (int i = 0; i < longOnes.Count; i++)
            if (Overlaps(longOnes[i], min, max)) into.Add(longOnes[i]);
    }

    static bool Overlaps(Collider c, Vector3 min, Vector3 max) =>
        c.sweptMin.X <= max.X && c.sweptMax.X >= min.X && c.sweptMin.Y <= max.Y && c.sweptMax.Y >= min.Y &&
        c.sweptMin.Z <= max.Z && c.sweptMax.Z >= min.Z;

    void InsertLong(Collider c)
    {
        // Kept in joining order so results stay in a stable order.
        int i = longOnes.Count;
        while (i > 0 && longOnes[i - 1].physicsId > c.physicsId) i--;
        longOnes.Insert(i, c);
    }

    /// <summary>The number of sorted colliders whose swept box starts at or before <paramref name="z"/>.</summary>
    int UpperBound(float z)
    {
        int lo = 0, hi = sorted.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (sorted[mid].sweptMin.Z <= z) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    void InsertionSort()
    {
        for (int i = 1; i < sorted.Count; i++)
        {
            var c = sorted[i];
            float key = c.sweptMin.Z;
            int j = i - 1;
            if (!Before(c, key, sorted[j])) continue;
            while (j >= 0 && Before(c, key, sorted[j]))
            {
                sorted[j + 1] = sorted[j];
                j--;
            }
            sorted[j + 1] = c;
        }
    }

    // Ties broken by joining order, so the order (and every result built from it) does not depend on history.
    static bool Before(Collider c, float key, Collider other) =>
        key < other.sweptMin.Z || (key == other.sweptMin.Z && c.physicsId < other.physicsId);
}
