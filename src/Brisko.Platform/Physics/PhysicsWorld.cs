using System.Numerics;

namespace Brisko.Platform;

/// <summary>
/// The physics of a world: bodies, colliders, the fixed step and the queries. Queries see the colliders where their
/// transforms are now, including moves made by code since the last step.
/// </summary>
public sealed partial class PhysicsWorld
{
    readonly World world;
    readonly List<Collider> colliders = new();
    readonly List<Rigidbody> bodies = new();
    readonly int[] layerCollisionMask = new int[32];
    readonly Broadphase broadphase = new();
    readonly ContactTracker contacts = new();
    int nextColliderId;

    internal PhysicsWorld(World world)
    {
        this.world = world;
        Array.Fill(layerCollisionMask, Layers.AllMask);
    }

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>
    /// Solids closer than this count as touching, so a body resting on a surface keeps its contact from step to
    /// step instead of flickering between entered and left.
    /// </summary>
    public float ContactOffset { get; set; } = 0.01f;

    /// <summary>The enabled colliders on active objects, in the order they joined.</summary>
    public IReadOnlyList<Collider> Colliders => colliders;

    /// <summary>The enabled bodies on active objects, in the order they joined.</summary>
    public IReadOnlyList<Rigidbody> Bodies => bodies;

    /// <summary>Stops (or restores) contacts and triggers between colliders on these two layers.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if ((uint)layerA > 31 || (uint)layerB > 31) return;
        if (ignore)
        {
            layerCollisionMask[layerA] &= ~(1 << layerB);
            layerCollisionMask[layerB] &= ~(1 << layerA);
        }
        else
        {
            layerCollisionMask[layerA] |= 1 << layerB;
            layerCollisionMask[layerB] |= 1 << layerA;
        }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) =>
        (uint)layerA <= 31 && (uint)layerB <= 31 && (layerCollisionMask[layerA] & (1 << layerB)) == 0;

    internal bool LayersCollide(int layerA, int layerB) => (layerCollisionMask[layerA & 31] & (1 << (layerB & 31))) != 0;

    internal void Add(Collider c)
    {
        // A copy made from a live template arrives with the template's flag set; only the list can tell.
        if (c.inWorld && colliders.Contains(c)) return;
        c.inWorld = true;
        c.physicsId = ++nextColliderId;
        c.fresh = true;
        c.body = null;
        colliders.Add(c);
        broadphase.Add(c);
        c.current = c.previous = c.Bounds;
        c.sweptMin = c.current.Min;
        c.sweptMax = c.current.Max;
        ShapeChanged();
    }

    internal void Remove(Collider c)
    {
        if (!c.inWorld) return;
        c.inWorld = false;
        if (!colliders.Remove(c)) return;
        broadphase.Remove(c);
        contacts.Removed(c);
        ShapeChanged();
    }

    internal void Add(Rigidbody b)
    {
        if (bodies.Contains(b)) return;
        b.stepEndKnown = false;
        b.restSteps = 0;
        bodies.Add(b);
        ShapeChanged();
    }

    internal void Remove(Rigidbody b)
    {
        if (!bodies.Remove(b)) return;
        b.colliders.Clear();
        ShapeChanged();
    }

    /// <summary>
    /// Numbers every collider anew in the given order of the scene's objects, and orders the bodies the same way.
    /// Ties in contacts and queries go by these numbers, which otherwise follow the order colliders happened to join
    /// in over the whole session; renumbered at the start of a run, the run's ties fall the same way however the
    /// session went before it.
    /// </summary>
    internal void NumberInSceneOrder(List<GameObject> sceneOrder)
    {
        int next = 0;
        var bodyRank = new Dictionary<Rigidbody, int>(ReferenceEqualityComparer.Instance);
        foreach (var go in sceneOrder)
        {
            foreach (var component in go.components)
            {
                if (component is Collider { inWorld: true } c) c.physicsId = ++next;
                else if (component is Rigidbody b) bodyRank[b] = next;
            }
        }
        nextColliderId = next;
        colliders.Sort(static (a, b) => a.physicsId.CompareTo(b.physicsId));
        bodies.Sort((a, b) => bodyRank.GetValueOrDefault(a).CompareTo(bodyRank.GetValueOrDefault(b)));
        broadphase.Resort();
        contacts.Rekey();
        ShapeChanged();
    }

    /// <summary>Bumped when a collider's shape, trigger flag or membership changes, so queries know to re-read.</summary>
    internal static int shapeVersion;

    internal static void ShapeChanged() => shapeVersion++;
}
