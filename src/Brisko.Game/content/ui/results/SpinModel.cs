using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>Turns a display model slowly about one of its axes and lets it bob, so a prize reads as a 3D object.</summary>
public sealed class SpinModel : Component
{
    public float degreesPerSecond = 60f;
    /// <summary>The local axis it turns about: up by default, forward for a sunburst facing the camera.</summary>
    public Vector3 axis = Vector3.UnitY;
    public float bobHeight = 0f;
    public float bobSeconds = 2f;

    Vector3 rest;
    float time;

    protected override void OnEnable()
    {
        rest = Transform.LocalPosition;
        time = 0f;
    }

    protected override void Update()
    {
        time += World.Time.UnscaledDeltaTime;
        float radians = degreesPerSecond * World.Time.UnscaledDeltaTime * MathF.PI / 180f;
        Transform.LocalRotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(axis, radians) * Transform.LocalRotation);
        if (bobHeight > 0f)
            Transform.LocalPosition = rest + new Vector3(0, bobHeight * MathF.Sin(MathF.Tau * time / bobSeconds), 0);
    }
}
