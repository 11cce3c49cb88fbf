/*
 * Paints the power-up pictures and lists them with the hoverboard's, which another part of the
 * class supplies. Each is painted on first use by blending shapes at a point p, back to front, and
 * then kept in a static field. Slanted pieces pass the point through Turned before measuring the
 * shape.
 */
using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Content;

// The pictures of the power-up timer panels, in the order of the resource list: hoverboard, sneakers, magnet,
// jetpack, multiplier, hoverbike. Their colours are those of the power-up boxes on the course.
public static partial class InterfaceIcons
{
    static Sprite? sneakers, magnet, jetpack, multiplier, hoverbike;

    /// <summary>
    /// Position is meaning here: a caller picks a picture by index, so the order must stay that of
    /// the resource list. Reading the property paints any picture not yet made.
    /// </summary>
    public static IReadOnlyList<Sprite> PowerUps => [Board, Sneakers, Magnet, Jetpack, Multiplier, Hoverbike];

    public static Sprite Sneakers => sneakers ??= Paint("IconSneakers", (p, c) =>
    {
        var red = new Color(0.95f, 0.25f, 0.25f);
        c.Blend(RoundBox(p, new(46, 40), new(34, 14), 10), red);
        c.Blend(RoundBox(p, new(28, 58), new(16, 16), 8), red);
        // The sole comes after the red shoe because it overlaps its lower edge between y 26 and
        // 28.
        c.Blend(RoundBox(p, new(48, 22), new(38, 6), 5), Color.White);
        c.Blend(Box(p, new(40, 46), new(12, 3)), Color.White);
        // The wing at the heel that makes the jump.
        c.Blend(RoundBox(Turned(p, new(18, 74), 30), new(18, 74), new(14, 5), 5), new Color(0.4f, 0.85f, 1f));
        c.Blend(RoundBox(Turned(p, new(22, 66), 15), new(22, 66), new(12, 4), 4), new Color(0.4f, 0.85f, 1f));
    });

    public static Sprite Magnet => magnet ??= Paint("IconMagnet", (p, c) =>
    {
        var red = new Color(0.9f, 0.12f, 0.12f);
        // The half ring covers x 18 to 34 on the left, the same span as the leg at 26 ± 8, and the
        // legs end at y = 56 where it begins, so the horseshoe has no seam.
        float arch = Ring(p, new(48, 56), 22, 16) * (p.Y >= 56 ? 1f : 0f);
        c.Blend(arch, red);
        c.Blend(Box(p, new(26, 38), new(8, 18)), red);
        c.Blend(Box(p, new(70, 38), new(8, 18)), red);
        // The pale tips cover the lowest 2 units of the red legs, so they must be drawn after
        // them.
        c.Blend(Box(p, new(26, 16), new(8, 6)), new Color(0.9f, 0.92f, 0.95f));
        c.Blend(Box(p, new(70, 16), new(8, 6)), new Color(0.9f, 0.92f, 0.95f));
    });

    public static Sprite Jetpack => jetpack ??= Paint("IconJetpack", (p, c) =>
    {
        var metal = new Color(0.78f, 0.8f, 0.84f);
        c.Blend(RoundBox(p, new(32, 56), new(12, 28), 11), metal);
        c.Blend(RoundBox(p, new(64, 56), new(12, 28), 11), metal);
        // Reaches x 40 to 56 while the tanks' inner edges are at 44 and 52, so it overlaps both
        // and ties them together.
        c.Blend(Box(p, new(48, 58), new(8, 18)), new Color(0.95f, 0.3f, 0.1f));
        c.Blend(Circle(p, new(32, 18), 9), new Color(1f, 0.6f, 0.1f));
        c.Blend(Circle(p, new(64, 18), 9), new Color(1f, 0.6f, 0.1f));
        // The smaller yellow core goes over the orange flame; in the other order it would be
        // hidden.
        c.Blend(Circle(p, new(32, 20), 5), new Color(1f, 0.95f, 0.5f));
        c.Blend(Circle(p, new(64, 20), 5), new Color(1f, 0.95f, 0.5f));
    });

    public static Sprite Multiplier => multiplier ??= Paint("IconMultiplier", (p, c) =>
    {
        c.Blend(Circle(p, new(48, 48), 44), new Color(0.6f, 0.25f, 0.9f));
        // One upright bar turned 45 degrees each way makes the two strokes of the "x".
        c.Blend(RoundBox(Turned(p, new(48, 48), 45), new(48, 48), new(7, 28), 3), Color.White);
        c.Blend(RoundBox(Turned(p, new(48, 48), -45), new(48, 48), new(7, 28), 3), Color.White);
    });

    public static Sprite Hoverbike => hoverbike ??= Paint("IconHoverbike", (p, c) =>
    {
        c.Blend(RoundBox(p, new(46, 48), new(36, 12), 10), new Color(0.95f, 0.55f, 0.1f));
        c.Blend(RoundBox(p, new(36, 64), new(16, 5), 4), new Color(0.18f, 0.18f, 0.2f));
        // The negative angle tips the top of the bar to the left, by about 16 × sin 20° = 5.5
        // units.
        c.Blend(RoundBox(Turned(p, new(74, 66), -20), new(74, 66), new(4, 16), 3), new Color(0.25f, 0.25f, 0.28f));
        c.Blend(RoundBox(p, new(30, 26), new(14, 4), 4), new Color(0.3f, 0.9f, 1f));
        c.Blend(RoundBox(p, new(66, 26), new(14, 4), 4), new Color(0.3f, 0.9f, 1f));
    });

    /// <summary>The point <paramref name="p"/> turned about <paramref name="centre"/>: a shape drawn through it is turned back.</summary>
    static Vector2 Turned(Vector2 p, Vector2 centre, float degrees)
    {
        // The point turns anticlockwise for positive degrees, so the shape appears turned
        // clockwise: at 30, the right end of a flat bar drops. The centre passed here must equal
        // the shape's own centre, or the shape also shifts.
        float a = degrees * MathF.PI / 180f;
        var d = p - centre;
        return centre + new Vector2(d.X * MathF.Cos(a) - d.Y * MathF.Sin(a), d.X * MathF.Sin(a) + d.Y * MathF.Cos(a));
    }
}
