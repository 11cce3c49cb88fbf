using System.Numerics;

namespace Brisko.Platform;

public enum ForceMode { Force, Impulse, VelocityChange, Acceleration }

/// <summary>A body moved by physics (or, when kinematic, by code) that reports its contacts.</summary>
public sealed class Rigidbody : Component
{
    public bool IsKinematic { get; set; }

    public bool UseGravity { get; set; } = true;

    /// <summary>Smooths drawing between physics steps; does not change the simulation.</summary>
    public bool Interpolate { get; set; }

    public float Mass { get; set; } = 1f;

    public Vector3 Velocity { get; set; }

    public Vector3 AngularVelocity { get; set; }

    public bool IsSleeping { get; private set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        WakeUp();
        float dt = World.Time.FixedDeltaTime;
        Velocity += mode switch
        {
            ForceMode.VelocityChange => force,
            ForceMode.Impulse => force / Math.Max(Mass, 1e-6f),
            ForceMode.Acceleration => force * dt,
            _ => force * dt / Math.Max(Mass, 1e-6f),
        };
    }

    public void Sleep()
    {
        IsSleeping = true;
        Velocity = Vector3.Zero;
        AngularVelocity = Vector3.Zero;
    }

    public void WakeUp() => IsSleeping = false;

    protected internal override void OnEnable() => World.Physics.Add(this);

    protected internal override void OnDisable() => World.Physics.Remove(this);
}
