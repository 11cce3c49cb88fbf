using System.Numerics;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>
/// Turns the sky slowly about the vertical: the sky's clouds drift round the course. Off when effects are reduced
/// below the second level. The angle is the game time times the speed, kept within a turn.
/// </summary>
public sealed class RotateSkyBox : Component
{
    /// <summary>The sky dome that turns.</summary>
    public GameObject? mySky;
    /// <summary>Degrees per second.</summary>
    public float speed = 1;

    protected override void Update()
    {
        if (Modules.reducedEffect > 1 || mySky == null) return;
        // Whole turns are taken off first, in double precision, so a long session never loses the angle's fraction.
        double degrees = World.Time.Time * speed % 360.0;
        if (degrees < 0) degrees += 360.0;
        var t = mySky.Transform;
        t.LocalEulerAngles = t.LocalEulerAngles with { Y = (float)degrees };
    }
}
