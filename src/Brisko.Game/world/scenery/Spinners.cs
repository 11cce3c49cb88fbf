using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>Spins its object about its own z axis, every physics step.</summary>
public sealed class RotateQuads : Component
{
    /// <summary>Degrees per second.</summary>
    public float speedRotate = 100;

    protected override void FixedUpdate() => Spinning.Turn(Transform, speedRotate * World.Time.FixedDeltaTime);
}

/// <summary>
/// Spins its object about its own z axis while started (a picture that is being looked at) and puts it back to its
/// rest angles when stopped.
/// </summary>
public sealed class RotateZModels : Component
{
    public float speedRotate = 100;
    public bool startStatus;
    /// <summary>The Euler angles the object goes back to when the spin stops.</summary>
    public Vector3 originAngle;

    public void StartRotate() => startStatus = true;

    public void StopRotate()
    {
        startStatus = false;
        Transform.LocalEulerAngles = originAngle;
    }

    protected override void FixedUpdate()
    {
        if (startStatus) Spinning.Turn(Transform, speedRotate * World.Time.FixedDeltaTime);
    }
}

static class Spinning
{
    /// <summary>Turns about the local z axis; the angle wraps at a full turn.</summary>
    public static void Turn(Transform t, float degrees)
    {
        var e = t.LocalEulerAngles;
        t.LocalEulerAngles = e with { Z = (e.Z + degrees) % 360f };
    }
}
