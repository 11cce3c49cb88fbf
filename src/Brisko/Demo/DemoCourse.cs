using System.Numerics;
using Brisko.Platform;

namespace Brisko.Desktop.Demo;

/// <summary>Moves the demo course towards the camera and puts passed segments back at the far end.</summary>
internal sealed class DemoCourse : Component
{
    public float Speed { get; set; } = 18f;
    public float SegmentLength { get; set; } = 40f;
    public List<Transform> Segments { get; } = [];

    protected override void Update()
    {
        var step = Speed * World.Time.DeltaTime;
        foreach (var segment in Segments)
        {
            var p = segment.LocalPosition - new Vector3(0, 0, step);
            if (p.Z < -SegmentLength * 1.5f) p.Z += SegmentLength * Segments.Count;
            segment.LocalPosition = p;
        }
    }
}

/// <summary>Spins coins about the vertical axis.</summary>
internal sealed class DemoSpin : Component
{
    public float DegreesPerSecond { get; set; } = 180f;

    protected override void Update()
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = e with { Y = e.Y + DegreesPerSecond * World.Time.DeltaTime };
    }
}
