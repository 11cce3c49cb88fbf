using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Hero;

/// <summary>
/// Pictures of the hero's boxes, painted once with soft edges: the pause box's "play" triangle and the ring of the
/// save-me count-down (white, tinted by the image colour; a radial fill turns it into a shrinking arc).
/// </summary>
public static class HeroIcons
{
    const int Size = 128;
    static Sprite? resume, ring;

    public static Sprite Resume => resume ??= Paint("IconResume", p =>
    {
        var a = new Vector2(40, 24);
        var b = new Vector2(40, 104);
        var c = new Vector2(106, 64);
        return MathF.Min(Edge(a, b, p), MathF.Min(Edge(b, c, p), Edge(c, a, p)));
    });

    public static Sprite Ring => ring ??= Paint("IconCooldownRing", p =>
    {
        float d = Vector2.Distance(p, new Vector2(Size * 0.5f));
        // Inside the band between radius 50 and 62.
        return MathF.Min(62f - d, d - 50f);
    });

    /// <summary>Paints white with the coverage of a shape given as a signed distance (positive inside), in pixels.</summary>
    static Sprite Paint(string name, Func<Vector2, float> inside)
    {
        var rgba = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Rows run from the top; shapes are drawn with y up.
                float alpha = Math.Clamp(inside(new Vector2(x + 0.5f, Size - y - 0.5f)) + 0.5f, 0f, 1f);
                int i = (y * Size + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)(alpha * 255);
            }
        return Sprite.FromTexture(new Texture2D(name, Size, Size, rgba));
    }

    /// <summary>Signed distance of p inside the edge from u to v (shapes wound clockwise with y up).</summary>
    static float Edge(Vector2 u, Vector2 v, Vector2 p)
    {
        var d = Vector2.Normalize(v - u);
        return Vector2.Dot(p - u, new Vector2(d.Y, -d.X));
    }
}
