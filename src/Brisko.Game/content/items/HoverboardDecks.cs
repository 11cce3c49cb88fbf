using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>The shape of a board's deck, each with a detail of its own a player can tell it by at a glance.</summary>
public enum BoardDesign
{
    /// <summary>A plain deck with one stripe down the middle.</summary>
    Tourister,
    /// <summary>Night blue, a field of stars and two little rocket fins at the tail.</summary>
    Outspace,
    /// <summary>Split down the back into two tails, with a zigzag of lightning.</summary>
    Splitex,
    /// <summary>Long and low with two racing stripes and a spoiler on the tail.</summary>
    Speedster,
    /// <summary>Broad plated steel held by rows of bolts, with big round pads.</summary>
    Impedus,
    /// <summary>Pink with two floppy ears at the nose and a cotton tail.</summary>
    HunnyBunny,
    /// <summary>A guitar: a round body, the neck forward with its head, strings along it.</summary>
    RockGuitar,
    /// <summary>Gold, a wing out of each side and a blue eye on the nose.</summary>
    GoldWings,
    /// <summary>A turtle's shell: a domed oval of plates, with flippers.</summary>
    Kareta,
    /// <summary>Wide and black with two jet turbines glowing at the tail.</summary>
    TurboGx,
}

/// <summary>
/// The decks of the boards, built from boxes, balls and tubes in the board's colours: a deck a bit over two units long
/// (the length its dimensions give, against the first board's 75 cm) with its hover pads underneath, and the board's
/// own detail. The board rides along +z, its top up.
/// </summary>
public static class HoverboardDecks
{
    /// <summary>World units per centimetre of a board's length, from the first board: 75 cm is 2.1 units.</summary>
    const float unitsPerCm = 2.1f / 75f;

    static readonly Color white = new(0.97f, 0.97f, 0.97f), black = new(0.1f, 0.1f, 0.12f), steel = new(0.62f, 0.65f, 0.7f);

    /// <summary>The deck of a board of the given look.</summary>
    public static BodyParts Build(HoverboardTemplates.BoardLook look)
    {
        var parts = new BodyParts();
        float length = look.LengthCm * unitsPerCm;
        // Width grows slower than the catalogue's numbers, so the widest board still fits the hero's lane.
        float width = 0.9f * MathF.Pow(look.WidthCm / 24f, 0.6f);
        switch (look.Design)
        {
            case BoardDesign.Outspace: Outspace(parts, look, width, length); break;
            case BoardDesign.Splitex: Splitex(parts, look, width, length); break;
            case BoardDesign.Speedster: Speedster(parts, look, width, length); break;
            case BoardDesign.Impedus: Impedus(parts, look, width, length); break;
            case BoardDesign.HunnyBunny: HunnyBunny(parts, look, width, length); break;
            case BoardDesign.RockGuitar: RockGuitar(parts, look, width, length); break;
            case BoardDesign.GoldWings: GoldWings(parts, look, width, length); break;
            case BoardDesign.Kareta: Kareta(parts, look, width, length); break;
            case BoardDesign.TurboGx: TurboGx(parts, look, width, length); break;
            default: Tourister(parts, look, width, length); break;
        }
        return parts;
    }

    /// <summary>A flat deck with the nose and tail kicked up, and two hover pads under it.</summary>
    static void Plank(BodyParts p, Color deck, Color pad, float width, float length, float padSize = 0.5f)
    {
        float half = length / 2;
        p.Box(new(0, 0, 0), new(width, 0.12f, length - 0.3f), deck)
            .Box(new(0, 0.07f, half - 0.13f), new(width * 0.96f, 0.1f, 0.3f), deck, new(-20, 0, 0))
            .Box(new(0, 0.07f, -half + 0.13f), new(width * 0.96f, 0.1f, 0.3f), deck, new(20, 0, 0))
            .Tube(new(0, -0.1f, length * 0.29f), new(padSize, 0.08f, padSize), pad)
            .Tube(new(0, -0.1f, -length * 0.29f), new(padSize, 0.08f, padSize), pad);
    }

    static void Tourister(BodyParts p, HoverboardTemplates.BoardLook l, float width, float length)
    {
        Plank(p, l.Deck, l.Pad, width, length);
        p.Box(new(0, 0.065f, 0), new(0.16f, 0.02f, length - 0.1f), l.Stripe);
    }

    static void Outspace(BodyParts p, HoverboardTemplates.BoardLook l, float width, float length)
    {
        Plank(p, l.Deck, l.Pad, width, length);
        // A scatter of stars over the top, the same on every copy.
        (float x, float z, float s)[] stars =
            [(-0.25f, 0.7f, 0.07f), (0.2f, 0.45f, 0.05f), (-0.05f, 0.1f, 0.08f), (0.28f, -0.2f, 0.05f), (-0.22f, -0.45f, 0.06f),
             (0.08f, -0.7f, 0.05f), (0.12f, 0.85f, 0.04f), (-0.3f, -0.05f, 0.04f)];
        foreach (var (x, z, s) in stars) p.Ball(new(x * width / 0.85f, 0.07f, z * length / 2f), new(s, 0.02f, s), l.Stripe);
        // Two fins stand up at the tail, out to the sides.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            p.Box(new(side * width * 0.42f, 0.2f, -length / 2 + 0.2f), new(0.05f, 0.3f, 0.32f), l.Pad, new(-25, 0, side * 15));
    }

    static void Splitex(BodyParts p, HoverboardTemplates.BoardLook l, float width, float length)
    {
        float half = length / 2;
        // The front half whole, the back half two prongs with a gap between.
        p.Box(new(0, 0, half * 0.35f), new(width, 0.12f, length * 0.6f), l.Deck)
            .Box(new(0, 0.07f, half - 0.13f), new(width * 0.96f, 0.1f, 0.3f), l.Deck, new(-20, 0, 0));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            p.Box(new(side * width * 0.3f, 0, -half * 0.45f), new(width * 0.36f, 0.12f, length * 0.48f), l.Deck)
                .Box(new(side * width * 0.3f, 0.07f, -half + 0.1f), new(width * 0.34f, 0.1f, 0.24f), l.Deck, new(22, 0, 0))
                .Tube(new(side * width * 0.3f, -0.1f, -length * 0.3f), new(0.3f, 0.08f, 0.3f), l.Pad);
        }
        p.Tube(new(0, -0.1f, length * 0.28f), new(0.45f, 0.08f, 0.45f), l.Pad);
        // A zigzag of lightning along the top.
        p.Box(new(0.05f, 0.07f, half * 0.6f), new(0.1f, 0.02f, 0.4f), l.Stripe, new(0, 30, 0))
            .Box(new(-0.05f, 0.07f, half * 0.2f), new(0.1f, 0.02f, 0.4f), l.Stripe, new(0, -30, 0))
            .Box(new(0.05f, 0.07f, -half * 0.15f), new(0.1f, 0.02f, 0.35f), l.Stripe, new(0, 30, 0));
    }

    static void Speedster(BodyParts p, HoverboardTemplates.BoardLook l, float width, float length)
    {
        Plank(p, l.Deck, l.Pad, width, length, padSize: 0.42f);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            p.Box(new(side * width * 0.16f, 0.065f, 0), new(0.1f, 0.02f, length - 0.2f), l.Stripe);
        // The spoiler: a blade on two posts across the tail.
        p.Box(new(0, 0.3f, -length / 2 + 0.18f), new(width * 0.95f, 0.04f, 0.22f), black, new(-12, 0, 0));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            p.Box(new(side * width * 0.3f, 0.17f, -length / 2 + 0.2f), new(0.05f, 0.24f, 0.08f), black);
    }

    static void Impedus(BodyParts p, HoverboardTemplates.BoardLook l, float width, float length)
    {
        Plank(p, l.Deck, l.Pad, width, length, padSize: 0.7f);
        // Two plates over the deck and a row of bolts down each edge.
        p.Box(new(0, 0.075f, length * 0.22f), new(width * 0.8f, 0.03f, length * 0.36f), steel)
            .Box(new(0, 0.075f, -length * 0.22f), new(width * 0.8f, 0.03f, length * 0.36f), steel);
        for (int i = 0; i < 5; i++)
        {
            float z = (i - 2) * length * 0.18f;
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                p.Ball(new(side * width * 0.44f, 0.08f, z), new(0.08f, 0.06f, 0.08f), l.Stripe);
        }
    }

    static void HunnyBunny(BodyParts p, HoverboardTemplates.BoardLook l, float width, float length)
    {
        Plank(p, l.Deck, l.Pad, width, length);
        p.Box(new(0, 0.065f, 0), new(width * 0.5f, 0.02f, 0.5f), l.Stripe);
        // Two ears up from the nose, leaning back and apart.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            p.Pill(new(side * 0.17f, 0.32f, length / 2 - 0.3f), new(0.16f, 0.5f, 0.08f), l.Deck, new(-25, 0, side * 18))
                .Pill(new(side * 0.17f, 0.33f, length / 2 - 0.28f), new(0.08f, 0.36f, 0.04f), l.Stripe, new(-25, 0, side * 18));
        }
        // The cotton tail at the back.
        p.Ball(new(0, 0.14f, -length / 2 + 0.1f), new(0.24f, 0.24f, 0.24f), white);
    }

    static void RockGuitar(BodyParts p, HoverboardTemplates.BoardLook l, float width, float length)
    {
        // The body: two rounded lobes at the back; the neck runs forward to the head at the nose.
        p.Ball(new(0, 0, -length * 0.26f), new(width * 1.15f, 0.12f, length * 0.36f), l.Deck)
            .Ball(new(0, 0, -length * 0.04f), new(width * 0.85f, 0.12f, length * 0.26f), l.Deck)
            .Box(new(0, 0.01f, length * 0.22f), new(width * 0.3f, 0.1f, length * 0.5f), black)
            .Box(new(0, 0.02f, length * 0.46f), new(width * 0.42f, 0.1f, length * 0.12f), l.Deck, new(-10, 0, 0))
            .Tube(new(0, 0.07f, -length * 0.08f), new(0.2f, 0.02f, 0.2f), black)
            .Tube(new(0, -0.1f, length * 0.18f), new(0.38f, 0.08f, 0.38f), l.Pad)
            .Tube(new(0, -0.1f, -length * 0.26f), new(0.5f, 0.08f, 0.5f), l.Pad);
        // Four strings from the bridge up the neck.
        for (int i = 0; i < 4; i++)
            p.Box(new((i - 1.5f) * 0.045f, 0.075f, length * 0.12f), new(0.012f, 0.012f, length * 0.62f), l.Stripe);
        p.Box(new(0, 0.075f, -length * 0.2f), new(0.26f, 0.03f, 0.06f), l.Stripe);
    }

    static void GoldWings(BodyParts p, HoverboardTemplates.BoardLook l, float width, float length)
    {
        Plank(p, l.Deck, l.Pad, width, length);
        // A wing out of each side, three feathers fanned back.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            for (int f = 0; f < 3; f++)
            {
                float z = length * 0.12f - f * 0.2f;
                p.Box(new(side * (width / 2 + 0.28f - f * 0.04f), 0.04f + f * 0.02f, z), new(0.6f - f * 0.1f, 0.03f, 0.16f),
                    f == 1 ? l.Stripe : l.Deck, new(0, side * (20 + f * 12), side * -8));
            }
        }
        // The eye on the nose: a blue stone in a dark ring.
        p.Tube(new(0, 0.075f, length * 0.3f), new(0.26f, 0.02f, 0.16f), black)
            .Ball(new(0, 0.09f, length * 0.3f), new(0.13f, 0.05f, 0.1f), l.Pad);
    }

    static void Kareta(BodyParts p, HoverboardTemplates.BoardLook l, float width, float length)
    {
        // The shell: a flattened dome with its plates, a rim round it, flippers at the four corners and a head forward.
        p.Ball(new(0, 0.03f, 0), new(width, 0.3f, length * 0.92f), l.Deck)
            .Tube(new(0, -0.02f, 0), new(width * 1.06f, 0.05f, length * 0.96f), l.Stripe);
        (float x, float z)[] plates = [(0, 0.28f), (0, 0), (0, -0.28f), (-0.28f, 0.14f), (0.28f, 0.14f), (-0.28f, -0.14f), (0.28f, -0.14f)];
        foreach (var (x, z) in plates) p.Ball(new(x * width, 0.15f, z * length), new(width * 0.26f, 0.08f, length * 0.2f), l.Stripe);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            p.Ball(new(side * width * 0.55f, -0.04f, length * 0.3f), new(0.34f, 0.06f, 0.16f), l.Pad, new(0, side * 30, 0))
                .Ball(new(side * width * 0.5f, -0.04f, -length * 0.34f), new(0.22f, 0.06f, 0.12f), l.Pad, new(0, side * -30, 0));
        }
        p.Ball(new(0, 0.02f, length * 0.52f), new(0.22f, 0.16f, 0.24f), l.Pad)
            .Tube(new(0, -0.12f, 0), new(0.6f, 0.06f, 0.6f), l.Pad);
    }

    static void TurboGx(BodyParts p, HoverboardTemplates.BoardLook l, float width, float length)
    {
        Plank(p, l.Deck, l.Pad, width, length, padSize: 0.55f);
        p.Box(new(0, 0.065f, length * 0.1f), new(width * 0.7f, 0.02f, 0.12f), l.Stripe)
            .Box(new(0, 0.065f, length * 0.22f), new(width * 0.5f, 0.02f, 0.1f), l.Stripe);
        // Two turbines along the tail edges, their exhausts glowing.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            p.Tube(new(side * width * 0.36f, 0.14f, -length * 0.28f), new(0.26f, 0.6f, 0.26f), steel, new(90, 0, 0))
                .Tube(new(side * width * 0.36f, 0.14f, -length * 0.28f - 0.31f), new(0.2f, 0.04f, 0.2f), l.Pad, new(90, 0, 0))
                .Tube(new(side * width * 0.36f, 0.14f, -length * 0.28f + 0.31f), new(0.22f, 0.04f, 0.22f), black, new(90, 0, 0));
        }
    }
}
