using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Content;

// The store's pictures: the coin and key packs, bigger piles for the bigger packs, and the sale badge.
public static partial class InterfaceIcons
{
    static Sprite? coinPile2, coinPile3, keyBunch2, keyBunch3, sale;

    static readonly Color coinRim = new(0.85f, 0.55f, 0.05f), coinFace = new(1f, 0.82f, 0.15f);
    static readonly Color keyBlue = new(0.3f, 0.85f, 1f);

    /// <summary>The pictures of the small, big and lavish coin packs.</summary>
    public static IReadOnlyList<Sprite> CoinPacks => [Coin, coinPile2 ??= Paint("IconCoinPile2", (p, c) => CoinPile(p, c, 2)),
        coinPile3 ??= Paint("IconCoinPile3", (p, c) => CoinPile(p, c, 3))];

    /// <summary>The pictures of the small, big and lavish key packs.</summary>
    public static IReadOnlyList<Sprite> KeyPacks => [Key, keyBunch2 ??= Paint("IconKeyBunch2", (p, c) => KeyBunch(p, c, 2)),
        keyBunch3 ??= Paint("IconKeyBunch3", (p, c) => KeyBunch(p, c, 3))];

    /// <summary>A red burst with a white per-cent sign, over the corner of a pack on sale.</summary>
    public static Sprite Sale => sale ??= Paint("IconSale", (p, c) =>
    {
        c.Blend(Burst(p, new(48, 48), 46, 37, 14), new Color(0.75f, 0.08f, 0.1f));
        c.Blend(Burst(p, new(48, 48), 42, 33, 14), new Color(0.95f, 0.2f, 0.2f));
        c.Blend(Ring(p, new(34, 62), 8, 6), Color.White);
        c.Blend(Ring(p, new(62, 34), 8, 6), Color.White);
        c.Blend(Cover(SegmentDistance(p, new(30, 28), new(66, 68)) - 3.5f), Color.White);
    });

    /// <summary>Coins overlapping from the lower left, the last one in front.</summary>
    static void CoinPile(Vector2 p, Painter c, int coins)
    {
        for (int i = 0; i < coins; i++)
        {
            var centre = new Vector2(34 + i * 28f / Math.Max(coins - 1, 1), 36 + i * 24f / Math.Max(coins - 1, 1));
            float radius = coins == 2 ? 32 : 28;
            c.Blend(Circle(p, centre, radius), coinRim);
            c.Blend(Circle(p, centre + new Vector2(0, 2), radius - 6), coinFace);
            c.Blend(Box(p, centre, new(4, radius * 0.45f)), coinRim);
        }
    }

    /// <summary>Keys fanned out around one ring.</summary>
    static void KeyBunch(Vector2 p, Painter c, int keys)
    {
        for (int i = 0; i < keys; i++)
        {
            float angle = (i - (keys - 1) / 2f) * 0.6f;
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var across = new Vector2(-along.Y, along.X);
            var ring = new Vector2(24, 48);
            c.Blend(Cover(SegmentDistance(p, ring, ring + along * 62) - 4.5f), keyBlue);
            var bitStart = ring + along * 50;
            c.Blend(Cover(SegmentDistance(p, bitStart, bitStart - across * 12) - 3.5f), keyBlue);
        }
        c.Blend(Ring(p, new(24, 48), 14, 7), keyBlue);
    }

    /// <summary>Coverage of a star-shaped burst of <paramref name="points"/> points.</summary>
    static float Burst(Vector2 p, Vector2 centre, float outer, float inner, int points)
    {
        var d = p - centre;
        float step = MathF.Tau / points;
        float angle = MathF.Atan2(d.Y, d.X);
        float folded = MathF.Abs(((angle % step) + step) % step - step / 2) / (step / 2);
        return Cover(d.Length() - (inner + (outer - inner) * folded));
    }

    static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
