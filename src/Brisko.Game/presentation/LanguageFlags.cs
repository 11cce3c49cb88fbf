using System.Numerics;
using Brisko.Platform;
using Color = Brisko.Platform.Color;

namespace Brisko.Game.Presentation;

/// <summary>
/// The flag shown beside each language, drawn in code as a 3:2 picture. Shapes are described on a field
/// 1.5 units wide and 1 unit high and sampled four times per pixel, so edges, stars and discs are smooth.
/// </summary>
public static class LanguageFlags
{
    public const int width = 72;
    public const int height = 48;

    private delegate Color Painter(float x, float y);

    private static readonly Color white = new(1, 1, 1);
    private static readonly Color red = new(0.80f, 0.10f, 0.15f);
    private static readonly Color blue = new(0.00f, 0.22f, 0.55f);
    private static readonly Color yellow = new(1.00f, 0.80f, 0.00f);
    private static readonly Color green = new(0.00f, 0.42f, 0.22f);
    private static readonly Color black = new(0.05f, 0.05f, 0.05f);

    private static readonly Painter[] painters =
    [
        UnionFlag, Russia, France, Germany, Spain, Portugal, SaudiArabia, Japan, Korea, China, VietNam,
    ];

    /// <summary>The flag of a language column as a picture.</summary>
    public static Texture2D Draw(int column)
    {
        Painter paint = painters[column];
        var rgba = new byte[width * height * 4];
        for (int py = 0; py < height; py++)
        {
            for (int px = 0; px < width; px++)
            {
                float r = 0, g = 0, b = 0;
                for (int s = 0; s < 4; s++)
                {
                    float x = (px + 0.25f + 0.5f * (s % 2)) / width * 1.5f;
                    float y = (py + 0.25f + 0.5f * (s / 2)) / height;
                    Color c = paint(x, y);
                    r += c.R; g += c.G; b += c.B;
                }
                int o = (py * width + px) * 4;
                rgba[o] = (byte)(r / 4 * 255 + 0.5f);
                rgba[o + 1] = (byte)(g / 4 * 255 + 0.5f);
                rgba[o + 2] = (byte)(b / 4 * 255 + 0.5f);
                rgba[o + 3] = 255;
            }
        }
        return new Texture2D("flag" + AllLanguages.listLangShort[column], width, height, rgba);
    }

    /// <summary>All eleven flags in column order.</summary>
    public static List<Texture2D> DrawAll() => Enumerable.Range(0, AllLanguages.columnCount).Select(Draw).ToList();

    private static Color Stripes(float y, params Color[] bands) => bands[Math.Min(bands.Length - 1, (int)(y * bands.Length))];

    private static Color Russia(float x, float y) => Stripes(y, white, blue, red);

    private static Color Germany(float x, float y) => Stripes(y, black, red, yellow);

    private static Color France(float x, float y) => x < 0.5f ? blue : x < 1f ? white : red;

    private static Color Spain(float x, float y) => y < 0.25f || y >= 0.75f ? red : yellow;

    private static Color Portugal(float x, float y)
    {
        // Green at the hoist, red at the fly, and the yellow sphere on their border.
        float d = Vector2.Distance(new(0.6f, 0.5f), new(x, y));
        if (d < 0.22f && d > 0.16f) return yellow;
        if (d <= 0.16f) return d < 0.1f ? white : red;
        return x < 0.6f ? green : red;
    }

    private static Color SaudiArabia(float x, float y)
    {
        var saudiGreen = new Color(0.0f, 0.42f, 0.24f);
        // A stylised line of script and the sword below it.
        float strokeTop = 0.45f - 0.14f * (0.5f + 0.5f * MathF.Sin(x * 13f + 1f) * MathF.Cos(x * 5f));
        bool stroke = MathF.Sin(x * 55f) > 0.55f && y > strokeTop && y < 0.47f;
        bool baseline = MathF.Abs(y - 0.45f - 0.02f * MathF.Sin(x * 20f)) < 0.02f;
        bool script = x is > 0.3f and < 1.2f && (stroke || baseline);
        bool sword = MathF.Abs(y - 0.68f) < 0.025f && x is > 0.35f and < 1.1f;
        bool hilt = x is > 1.02f and < 1.06f && MathF.Abs(y - 0.68f) < 0.07f;
        return script || sword || hilt ? white : saudiGreen;
    }

    private static Color Japan(float x, float y) =>
        Vector2.Distance(new(0.75f, 0.5f), new(x, y)) < 0.3f ? new Color(0.74f, 0.0f, 0.18f) : white;

    private static Color Korea(float x, float y)
    {
        var centre = new Vector2(0.75f, 0.5f);
        var p = new Vector2(x, y);
        const float radius = 0.25f;
        float d = Vector2.Distance(centre, p);
        if (d < radius)
        {
            // The taegeuk: red above, blue below, divided by an S of two half-size circles.
            var top = centre + new Vector2(-radius / 2, 0);
            var bottom = centre + new Vector2(radius / 2, 0);
            bool isRed = y < 0.5f;
            if (Vector2.Distance(p, top) < radius / 2) isRed = true;
            if (Vector2.Distance(p, bottom) < radius / 2) isRed = false;
            return isRed ? new Color(0.80f, 0.05f, 0.18f) : new Color(0.0f, 0.20f, 0.55f);
        }
        return Trigram(x, y) ? black : white;
    }

    private static bool Trigram(float x, float y)
    {
        // Four groups of three bars at the corners, turned along the diagonals.
        (Vector2 centre, int broken)[] groups =
        [
            (new(0.33f, 0.22f), 0b000), (new(1.17f, 0.78f), 0b111), (new(1.17f, 0.22f), 0b101), (new(0.33f, 0.78f), 0b010),
        ];
        foreach (var (c, broken) in groups)
        {
            Vector2 axis = Vector2.Normalize(new Vector2(0.75f, 0.5f) - c);
            Vector2 local = new(x - c.X, y - c.Y);
            float along = Vector2.Dot(local, axis);
            float across = Vector2.Dot(local, new Vector2(-axis.Y, axis.X));
            if (MathF.Abs(across) > 0.11f) continue;
            for (int bar = 0; bar < 3; bar++)
            {
                float offset = (bar - 1) * 0.055f;
                if (MathF.Abs(along - offset) > 0.017f) continue;
                bool gap = (broken >> bar & 1) == 1 && MathF.Abs(across) < 0.015f;
                if (!gap) return true;
            }
        }
        return false;
    }

    private static Color China(float x, float y)
    {
        var star = new Color(1f, 0.87f, 0.0f);
        if (InStar(x, y, new(0.25f, 0.25f), 0.15f, -MathF.PI / 2)) return star;
        Vector2[] small = [new(0.5f, 0.1f), new(0.6f, 0.2f), new(0.6f, 0.35f), new(0.5f, 0.45f)];
        foreach (Vector2 c in small)
        {
            // Each small star points at the large one.
            float angle = MathF.Atan2(0.25f - c.Y, 0.25f - c.X);
            if (InStar(x, y, c, 0.05f, angle)) return star;
        }
        return new Color(0.87f, 0.16f, 0.06f);
    }

    private static Color VietNam(float x, float y) =>
        InStar(x, y, new(0.75f, 0.5f), 0.3f, -MathF.PI / 2) ? new Color(1f, 0.8f, 0.0f) : new Color(0.85f, 0.12f, 0.12f);

    private static Color UnionFlag(float x, float y)
    {
        const float w = 1.5f;
        // Distance to each diagonal, in the flag's own units.
        float d1 = MathF.Abs(y * w - x) / MathF.Sqrt(1 + w * w);
        float d2 = MathF.Abs((1 - y) * w - x) / MathF.Sqrt(1 + w * w);
        float dx = MathF.Abs(x - w / 2), dy = MathF.Abs(y - 0.5f);
        if (dx < 0.067f || dy < 0.067f) return red;
        if (dx < 0.111f || dy < 0.111f) return white;
        // The red saltire is offset from the centre line of the white one, as on the real flag.
        bool upperHalf = y < 0.5f == x < w / 2;
        float redSide1 = upperHalf ? 1 : -1;
        if (d1 < 0.1f)
        {
            float signed = (y * w - x) / MathF.Sqrt(1 + w * w) * redSide1;
            return signed > 0 && signed < 0.04f ? red : white;
        }
        if (d2 < 0.1f)
        {
            float signed = ((1 - y) * w - x) / MathF.Sqrt(1 + w * w) * (x < w / 2 ? 1 : -1);
            return signed > 0 && signed < 0.04f ? red : white;
        }
        return new Color(0.0f, 0.14f, 0.49f);
    }

    /// <summary>Whether a point lies inside a five-pointed star with its first point at <paramref name="rotation"/>.</summary>
    private static bool InStar(float x, float y, Vector2 centre, float radius, float rotation)
    {
        Vector2 p = new Vector2(x, y) - centre;
        float r = p.Length();
        if (r > radius) return false;
        float angle = MathF.Atan2(p.Y, p.X) - rotation;
        float sector = MathF.Tau / 5;
        float a = ((angle % sector) + sector) % sector;
        a = MathF.Abs(a - sector / 2);
        // The edge between a point (angle 0, radius R) and the inner corner (angle 36°, radius 0.382 R).
        float inner = radius * 0.382f;
        var tip = new Vector2(radius, 0);
        var corner = new Vector2(inner * MathF.Cos(sector / 2), inner * MathF.Sin(sector / 2));
        var q = new Vector2(r * MathF.Cos(sector / 2 - a), r * MathF.Sin(sector / 2 - a));
        // Inside when q is on the centre's side of the edge tip-corner.
        float cross = (corner.X - tip.X) * (q.Y - tip.Y) - (corner.Y - tip.Y) * (q.X - tip.X);
        return cross >= 0;
    }
}
