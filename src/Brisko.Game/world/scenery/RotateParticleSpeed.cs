using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>
/// Turns the speed streaks of a flight with the shape of the screen, so they sweep past the edges of a wide window
/// as they do past a tall one's: -120 degrees on a 480 x 800 screen, within -135 and -110.
/// </summary>
public sealed class RotateParticleSpeed : Component
{
    public float numChange = 15;

    protected override void Update()
    {
        var input = World.Input;
        float r = input.ScreenWidth / (float)Math.Max(input.ScreenHeight, 1);
        float angle = Math.Clamp(-120f - numChange + numChange * r * 5f / 3f, -135f, -110f);
        Transform.LocalEulerAngles = new Vector3(0, angle, 0);
    }
}
