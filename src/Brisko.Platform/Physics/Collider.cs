using System.Numerics;

namespace Brisko.Platform;

/// <summary>
/// A shape that takes part in physics: solid, or a trigger that only reports overlaps. Only colliders that are
/// enabled on active objects take part; a collider under a <see cref="Rigidbody"/> moves with that body, any other
/// collider is static and may be moved by code every frame (the physics sweeps that motion between steps).
/// </summary>
public abstract class Collider : Component
{
    bool isTrigger;

    /// <summary>Triggers report overlaps through OnTriggerEnter/Exit and never push bodies.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            PhysicsWorld.ShapeChanged();
        }
    }

    /// <summary>The world-space box this collider occupies now.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>
    /// The body that moves this collider: the nearest one on this object or a parent, or null when that body is
    /// switched off (the collider then counts as static).
    /// </summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var body = t.GameObject.GetComponent<Rigidbody>();
                if (body != null) return body.IsActiveAndEnabled ? body : null;
            }
            return null;
        }
    }

    /// <summary>The point of this collider nearest to <paramref name="position"/> (the position itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 position) => Bounds.ClosestPoint(position);

    // ---- state kept by the physics world ----

    /// <summary>Registration order in the world, the tie-breaker that keeps steps deterministic.</summary>
    internal int physicsId;

    /// <summary>Bounds at the last synchronisation with the transforms.</summary>
    internal Bounds current;

    /// <summary>Bounds at the end of the last physics step: where a moved collider came from.</summary>
    internal Bounds previous;

    /// <summary>The box covering <see cref="previous"/> and <see cref="current"/>, what the broadphase sorts.</summary>
    internal Vector3 sweptMin, sweptMax;

    internal Rigidbody? body;

    /// <summary>Set until the collider has been through one step; its motion before that is not swept.</summary>
    internal bool fresh;

    /// <summary>Registered with the physics world: enabled, on an active object, not destroyed.</summary>
    internal bool inWorld;

    protected internal override void OnEnable() => World.Physics.Add(this);

    protected internal override void OnDisable() => World.Physics.Remove(this);
}
