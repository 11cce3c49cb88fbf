using System.Numerics;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// The guide's arrow. The guided run turns it by its z angle (0 left, 90 down, 180 right, 270 up); interface
/// pictures do not rotate, so the arrow shows the drawing for the nearest of the four directions, and bobs towards
/// where it points.
/// </summary>
public sealed class GuideArrow : Component
{
    public GameObject? left, right, up, down;

    float time;

    // The direction of each quarter turn, from 0 degrees on.
    static readonly RunnerMove[] byQuarter = [RunnerMove.left, RunnerMove.down, RunnerMove.right, RunnerMove.up];

    protected override void LateUpdate()
    {
        float z = ((Transform.LocalEulerAngles.Z % 360f) + 360f) % 360f;
        RunnerMove pointing = byQuarter[(int)MathF.Round(z / 90f) % 4];
        Show(left, pointing == RunnerMove.left);
        Show(down, pointing == RunnerMove.down);
        Show(right, pointing == RunnerMove.right);
        Show(up, pointing == RunnerMove.up);

        time += World.Time.UnscaledDeltaTime;
        float bob = 18f * MathF.Abs(MathF.Sin(time * 5f));
        var offset = pointing switch
        {
            RunnerMove.left => new Vector3(-bob, 0, 0),
            RunnerMove.down => new Vector3(0, -bob, 0),
            RunnerMove.right => new Vector3(bob, 0, 0),
            _ => new Vector3(0, bob, 0),
        };
        Place(left, offset);
        Place(right, offset);
        Place(up, offset);
        Place(down, offset);
    }

    static void Place(GameObject? arrow, Vector3 offset)
    {
        if (arrow != null) arrow.Transform.LocalPosition = offset;
    }

    static void Show(GameObject? arrow, bool on) => arrow?.SetActive(on);
}
