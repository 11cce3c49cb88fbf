using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game;

/// <summary>The pause box's resume picture: a rounded "play" triangle, painted once with soft edges.</summary>
public static class ResumeIcon
{
    const int Size = 96;
    static Sprite? sprite;

    public static Sprite Sprite => sprite ??= Sprite.FromTexture(Paint());

    static Texture2D Paint()
    {
        var a = new Vector2(30, 18);
        var b = new Vector2(30, 78);
        var c = new Vector2(80, 48);
        var rgba = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Rows run from the top; the triangle is drawn with y up.
                var p = new Vector2(x + 0.5f, Size - y - 0.5f);
                float inside = MathF.Min(Edge(a, b, p), MathF.Min(Edge(b, c, p), Edge(c, a, p)));
                float alpha = Math.Clamp(inside + 0.5f, 0f, 1f);
                int i = (y * Size + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)(alpha * 255);
            }
        return new Texture2D("IconResume", Size, Size, rgba);
    }

    /// <summary>Signed distance of p inside the edge from u to v (the triangle is wound clockwise with y up).</summary>
    static float Edge(Vector2 u, Vector2 v, Vector2 p)
    {
        var d = Vector2.Normalize(v - u);
        var n = new Vector2(d.Y, -d.X);
        return Vector2.Dot(p - u, n);
    }
}
