using System.Numerics;

namespace Brisko.Platform;

public enum ForceMode { Force, Impulse, VelocityChange, Acceleration }

/// <summary>Axes along which physics does not move or turn a body (code still may).</summary>
[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezePositionZ = 4,
    FreezeRotation = 8,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeAll = FreezePosition | FreezeRotation,
}

/// <summary>
/// A body moved by physics (or, when kinematic, by code) that reports its contacts. A dynamic body falls under
/// gravity, moves with its velocity and is pushed out of solids; a kinematic body is placed by code and pushes
/// dynamic bodies without being pushed itself. Both report solid contacts and trigger overlaps.
/// </summary>
public sealed class Rigidbody : Component
{
    internal Vector3 velocity;
    internal Vector3 angularVelocity;

    public bool IsKinematic { get; set; }

    public bool UseGravity { get; set; } = true;

    /// <summary>Smooths drawing between physics steps; does not change the simulation.</summary>
    public bool Interpolate { get; set; }

    public float Mass { get; set; } = 1f;

    public RigidbodyConstraints Constraints { get; set; }

    /// <summary>World units per second. Setting it wakes the body.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set { velocity = value; WakeUp(); }
    }

    /// <summary>Radians per second about each world axis; it turns the object, it does not change contacts' reaction.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set { angularVelocity = value; WakeUp(); }
    }

    /// <summary>A sleeping body is not moved by gravity or its velocity until something wakes it.</summary>
    public bool IsSleeping { get; private set; }

    /// <summary>The object's world position.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        WakeUp();
        float dt = World.Time.FixedDeltaTime;
        velocity += mode switch
        {
            ForceMode.VelocityChange => force,
            ForceMode.Impulse => force / Math.Max(Mass, 1e-6f),
            ForceMode.Acceleration => force * dt,
            _ => force * dt / Math.Max(Mass, 1e-6f),
        };
    }

    /// <summary>Places the body; a moving kinematic body pushes dynamic ones it meets on the way at the next step.</summary>
    public void MovePosition(Vector3 position)
    {
        Transform.Position = position;
        WakeUp();
    }

    public void MoveRotation(Quaternion rotation)
    {
        Transform.Rotation = rotation;
        WakeUp();
    }

    public void Sleep()
    {
        IsSleeping = true;
        velocity = Vector3.Zero;
        angularVelocity = Vector3.Zero;
        restSteps = 0;
    }

    public void WakeUp()
    {
        IsSleeping = false;
        restSteps = 0;
    }

    // ---- state kept by the physics world ----

    /// <summary>Where the step left the object, to tell a move by code from a resting body.</summary>
    internal Vector3 stepEndPosition;

    internal bool stepEndKnown;

    /// <summary>Consecutive steps the body has rested with nothing around it moving; it falls asleep after a while.</summary>
    internal int restSteps;

    /// <summary>The velocity this step started its motion with, before contacts took anything away.</summary>
    internal Vector3 impactVelocity;

    /// <summary>How far the physics moved the body in the last step.</summary>
    internal float stepMotion;

    /// <summary>Something the body touches moved during the step, so it must not fall asleep.</summary>
    internal bool disturbed;

    /// <summary>The colliders this body carries (on its object and below), refreshed every step.</summary>
    internal readonly List<Collider> colliders = new();

    protected internal override void OnEnable() => World.Physics.Add(this);

    protected internal override void OnDisable() => World.Physics.Remove(this);
}
