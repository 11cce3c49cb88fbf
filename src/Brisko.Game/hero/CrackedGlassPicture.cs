using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Hero;

/// <summary>
/// The picture of a cracked screen: jagged cracks running out from an impact point, crossed by broken rings, on
/// transparent ground. Painted once per process from a fixed seed, so every crash cracks the same way.
/// </summary>
public static class CrackedGlassPicture
{
    const int Size = 512;
    static Sprite? sprite;

    public static Sprite Sprite => sprite ??= Sprite.FromTexture(Paint());

    static Texture2D Paint()
    {
        var alpha = new float[Size * Size];
        var random = new Random(20240611);
        var impact = new Vector2(Size * 0.56f, Size * 0.46f);
        const int rays = 14;
        var rayPoints = new List<Vector2>[rays];
        for (int r = 0; r < rays; r++)
        {
            float angle = MathF.Tau * (r + (float)random.NextDouble() * 0.6f) / rays;
            var points = new List<Vector2> { impact };
            var p = impact;
            float length = Size * (0.45f + 0.45f * (float)random.NextDouble());
            for (float travelled = 0; travelled < length;)
            {
                float step = 14f + 26f * (float)random.NextDouble();
                angle += ((float)random.NextDouble() - 0.5f) * 0.5f;
                var next = p + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * step;
                Line(alpha, p, next, 1.6f, 0.9f);
                p = next;
                points.Add(p);
                travelled += step;
            }
            rayPoints[r] = points;
        }
        // Broken rings join neighbouring cracks at a few distances from the impact.
        foreach (int ring in new[] { 2, 4, 7 })
            for (int r = 0; r < rays; r++)
            {
                if (random.NextDouble() < 0.3) continue;
                var a = rayPoints[r];
                var b = rayPoints[(r + 1) % rays];
                if (a.Count > ring && b.Count > ring) Line(alpha, a[ring], b[ring], 1.1f, 0.7f);
            }
        // The crushed spot at the impact itself.
        for (int i = 0; i < 40; i++)
        {
            float angle = (float)random.NextDouble() * MathF.Tau;
            float reach = 6f + 22f * (float)random.NextDouble();
            Line(alpha, impact, impact + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach, 1.2f, 0.8f);
        }

        var rgba = new byte[Size * Size * 4];
        for (int i = 0; i < alpha.Length; i++)
        {
            rgba[i * 4] = 235;
            rgba[i * 4 + 1] = 245;
            rgba[i * 4 + 2] = 255;
            rgba[i * 4 + 3] = (byte)(Math.Clamp(alpha[i], 0f, 1f) * 255);
        }
        return new Texture2D("CrackedGlass", Size, Size, rgba);
    }

    /// <summary>A soft line of the given half-width, drawn by stamping discs along it.</summary>
    static void Line(float[] alpha, Vector2 from, Vector2 to, float halfWidth, float strength)
    {
        float length = Vector2.Distance(from, to);
        int steps = Math.Max(1, (int)(length / 0.7f));
        for (int s = 0; s <= steps; s++)
        {
            var c = Vector2.Lerp(from, to, s / (float)steps);
            int x0 = (int)MathF.Floor(c.X - halfWidth - 1), x1 = (int)MathF.Ceiling(c.X + halfWidth + 1);
            int y0 = (int)MathF.Floor(c.Y - halfWidth - 1), y1 = (int)MathF.Ceiling(c.Y + halfWidth + 1);
            for (int y = Math.Max(0, y0); y <= Math.Min(Size - 1, y1); y++)
                for (int x = Math.Max(0, x0); x <= Math.Min(Size - 1, x1); x++)
                {
                    float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), c);
                    float a = Math.Clamp(halfWidth + 0.5f - d, 0f, 1f) * strength;
                    ref float px = ref alpha[y * Size + x];
                    if (a > px) px = a;
                }
        }
    }
}
