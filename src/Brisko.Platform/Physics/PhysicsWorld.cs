using System.Numerics;

namespace Brisko.Platform;

/// <summary>The physics of a world: bodies, colliders, the fixed step and the queries.</summary>
public sealed class PhysicsWorld
{
    readonly World world;
    readonly List<Collider> colliders = new();
    readonly List<Rigidbody> bodies = new();

    internal PhysicsWorld(World world) => this.world = world;

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    public IReadOnlyList<Collider> Colliders => colliders;

    internal void Add(Collider c) { if (!colliders.Contains(c)) colliders.Add(c); }

    internal void Remove(Collider c) => colliders.Remove(c);

    internal void Add(Rigidbody b) { if (!bodies.Contains(b)) bodies.Add(b); }

    internal void Remove(Rigidbody b) => bodies.Remove(b);

    internal void Step(float dt)
    {
    }

    /// <summary>The nearest hit along a ray within <paramref name="maxDistance"/> on the layers of the mask.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.AllMask, bool hitTriggers = false)
    {
        hit = default;
        var dir = Vector3.Normalize(direction);
        float best = maxDistance;
        bool found = false;
        foreach (var c in colliders)
        {
            if (!Layers.InMask(c.GameObject.Layer, layerMask) || (c.IsTrigger && !hitTriggers)) continue;
            var b = c.Bounds;
            if (b.IntersectRay(origin, dir) is not float t || t > best) continue;
            best = t;
            var p = origin + dir * t;
            hit = new RaycastHit(c, p, FaceNormal(b, p), t);
            found = true;
        }
        return found;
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
