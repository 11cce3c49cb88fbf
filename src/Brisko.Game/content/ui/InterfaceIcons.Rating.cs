using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Content;

// The rating box's star.
public static partial class InterfaceIcons
{
    static Sprite? star;

    public static Sprite Star => star ??= Paint("IconStar", (p, c) =>
    {
        c.Blend(FivePointStar(p, new(48, 50), 46, 20), new Color(0.85f, 0.55f, 0.05f));
        c.Blend(FivePointStar(p, new(48, 50), 38, 16), new Color(1f, 0.82f, 0.15f));
    });

    /// <summary>Coverage of a five-pointed star with one point straight up, its edge a pixel soft.</summary>
    static float FivePointStar(Vector2 p, Vector2 centre, float outer, float inner)
    {
        var d = p - centre;
        float distance = d.Length();
        // The angle from the upward point, folded into one tenth of a turn: 0 at a point, 1 at the notch between two.
        float angle = MathF.Atan2(d.X, d.Y);
        float tenth = MathF.Tau / 10f;
        float folded = MathF.Abs(((angle % (2 * tenth)) + 2 * tenth) % (2 * tenth) - tenth) / tenth;
        float edge = inner + (outer - inner) * folded;
        return Math.Clamp(edge - distance + 0.5f, 0f, 1f);
    }
}
