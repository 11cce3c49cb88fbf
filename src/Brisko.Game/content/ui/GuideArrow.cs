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

    protected override void LateUpdate()
    {
        float z = ((Transform.LocalEulerAngles.Z % 360f) + 360f) % 360f;
        int quarter = (int)MathF.Round(z / 90f) % 4;
        Show(left, quarter == 0);
        Show(down, quarter == 1);
        Show(right, quarter == 2);
        Show(up, quarter == 3);

        time += World.Time.UnscaledDeltaTime;
        float bob = 18f * MathF.Abs(MathF.Sin(time * 5f));
        var offset = quarter switch { 0 => new System.Numerics.Vector3(-bob, 0, 0), 1 => new(0, -bob, 0), 2 => new(bob, 0, 0), _ => new(0, bob, 0) };
        foreach (var arrow in new[] { left, right, up, down })
            if (arrow != null) arrow.Transform.LocalPosition = offset;
    }

    static void Show(GameObject? arrow, bool on) => arrow?.SetActive(on);
}
