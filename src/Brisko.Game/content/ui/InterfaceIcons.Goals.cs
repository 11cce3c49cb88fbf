/*
 * Paints the mission pictures from formulas instead of image files. Each property gives Paint a
 * function that blends shapes at a point p, later shapes over earlier ones, so statement order is
 * depth. The sprite is kept in a static field and painted only on first use. Y grows upwards, and
 * boxes take a centre and half sizes.
 */
using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Content;

// The pictures of the mission item kinds, as the mission dialog and the run's mission panel show them.
public static partial class InterfaceIcons
{
    static Sprite? trophy, gem, ticket, clock, letter;

    public static Sprite Trophy => trophy ??= Paint("IconTrophy", (p, c) =>
    {
        var gold = new Color(1f, 0.78f, 0.12f);
        // Only the part left of x = 30 is kept, so the handle does not show as a full ring; the
        // right one mirrors it about x = 48.
        c.Blend(Ring(p, new(22, 64), 12, 6) * (p.X < 30 ? 1f : 0f), gold);
        c.Blend(Ring(p, new(74, 64), 12, 6) * (p.X > 66 ? 1f : 0f), gold);
        c.Blend(Circle(p, new(48, 66), 26) * (p.Y > 40 ? 1f : 0f), gold);
        c.Blend(Box(p, new(48, 82), new(26, 6)), gold);
        // The stem spans y 24 to 44, overlapping the bowl above (from 40) and the base below (to
        // 25), so no gap shows.
        c.Blend(Box(p, new(48, 34), new(6, 10)), gold);
        c.Blend(RoundBox(p, new(48, 18), new(22, 7), 3), new Color(0.55f, 0.32f, 0.12f));
        c.Blend(Circle(p, new(40, 70), 7) * 0.5f, new Color(1f, 0.95f, 0.7f));
    });

    public static Sprite Gem => gem ??= Paint("IconGem", (p, c) =>
    {
        // A cut stone: a flat crown over a pointed pavilion.
        float crown = p.Y is >= 56 and <= 76 ? Cover(MathF.Abs(p.X - 48) - (40 - (p.Y - 56) * 0.6f)) : 0f;
        // Half the width grows from 0 at y = 12 to 40 at y = 56, exactly the crown's width there,
        // so the two parts meet without a step.
        float pavilion = p.Y is >= 12 and < 56 ? Cover(MathF.Abs(p.X - 48) - (p.Y - 12) * 40f / 44f) : 0f;
        var green = new Color(0.15f, 0.8f, 0.45f);
        c.Blend(MathF.Max(crown, pavilion), green);
        c.Blend(p.Y is >= 56 and <= 76 ? Cover(MathF.Abs(p.X - 48) - 10f) : 0f, new Color(0.6f, 1f, 0.8f));
        c.Blend(p.Y is >= 20 and < 56 ? Cover(MathF.Abs(p.X - 40 + (56 - p.Y) * 0.2f) - 3f) : 0f, new Color(0.6f, 1f, 0.8f, 0.7f));
    });

    public static Sprite Ticket => ticket ??= Paint("IconTicket", (p, c) =>
    {
        var red = new Color(0.95f, 0.3f, 0.35f);
        c.Blend(RoundBox(p, new(48, 48), new(42, 24), 5), red);
        // Erases instead of painting, so it must follow the red body. The centres lie on the
        // body's ends, 48 - 42 = 6 and 48 + 42 = 90, which leaves half-round bites.
        c.Blend(Circle(p, new(6, 48), 9), Color.Clear, replace: true);
        c.Blend(Circle(p, new(90, 48), 9), Color.Clear, replace: true);
        // Dashes 8 high at a pitch of 12 leave gaps of 4, like a tear line.
        for (int i = 0; i < 4; i++) c.Blend(Box(p, new(66, 30 + i * 12), new(1.5f, 4)), Color.White);
        c.Blend(Box(p, new(36, 48), new(16, 10)), new Color(1f, 0.85f, 0.4f));
    });

    public static Sprite Clock => clock ??= Paint("IconClock", (p, c) =>
    {
        c.Blend(Circle(p, new(48, 46), 40), new Color(0.2f, 0.55f, 1f));
        c.Blend(Circle(p, new(48, 46), 32), Color.White);
        c.Blend(Box(p, new(48, 58), new(3.5f, 14)), new Color(0.15f, 0.15f, 0.2f));
        c.Blend(Box(p, new(58, 46), new(12, 3.5f)), new Color(0.15f, 0.15f, 0.2f));
        c.Blend(RoundBox(p, new(48, 90), new(10, 5), 2), new Color(0.2f, 0.55f, 1f));
    });

    /// <summary>A letter tile, for the challenge: a rounded square with a bold "A" cut from two strokes and a bar.</summary>
    public static Sprite Letter => letter ??= Paint("IconLetter", (p, c) =>
    {
        c.Blend(RoundBox(p, new(48, 48), new(40, 40), 12), new Color(1f, 1f, 1f));
        var blue = new Color(0.1f, 0.35f, 0.8f);
        // Distance to the segment less 6 gives a stroke 12 wide.
        c.Blend(Cover(Segment(p, new(28, 20), new(48, 76)) - 6f), blue);
        c.Blend(Cover(Segment(p, new(68, 20), new(48, 76)) - 6f), blue);
        // The bar runs from x = 35 to 61, ending on the centre lines of the legs at that height,
        // so its corners stay hidden.
        c.Blend(Box(p, new(48, 40), new(13, 4.5f)), blue);
    });
}
