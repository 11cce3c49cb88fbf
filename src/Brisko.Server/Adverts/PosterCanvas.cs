/*
 * Holds one picture in memory as rows of colours and encodes it as a PNG. Most shapes hand Paint a
 * bounding box and a signed distance, negative inside and positive outside; Paint samples it at
 * pixel centres and blends the colour in. Sparkle is put together from other shapes. Every call
 * changes the pixels at once, so call order decides what covers what, while Png only reads them.
 */
using System.Numerics;
using StbImageWriteSharp;

namespace Brisko.Server;

/// <summary>
/// A small painter for the house adverts' pictures: shapes given by their distance functions, so every edge is
/// smoothed over one pixel, painted over one another in order and written out as a PNG.
/// </summary>
sealed class PosterCanvas(int width, int height)
{
    /// <summary>
    /// Row by row, the pixel (x, y) at y * Width + x, with channels from 0 to 1. It starts as
    /// transparent black.
    /// </summary>
    readonly Vector4[] pixels = new Vector4[width * height];

    public int Width { get; } = width;
    public int Height { get; } = height;

    public static Vector4 Rgb(int r, int g, int b, float a = 1f) => new(r / 255f, g / 255f, b / 255f, a);

    public void VerticalGradient(Vector4 top, Vector4 bottom)
    {
        for (int y = 0; y < Height; y++)
        {
            // Dividing by Height - 1 gives the last row exactly the bottom colour: with 400 rows,
            // y 399 yields 1.
            var colour = Vector4.Lerp(top, bottom, y / (float)(Height - 1));
            for (int x = 0; x < Width; x++) pixels[y * Width + x] = colour;
        }
    }

    public void Circle(float cx, float cy, float radius, Vector4 colour) =>
        Paint(colour, cx - radius, cy - radius, cx + radius, cy + radius, p => Vector2.Distance(p, new Vector2(cx, cy)) - radius);

    /// <summary>A ring of the given thickness round a circle.</summary>
    public void Ring(float cx, float cy, float radius, float thickness, Vector4 colour) =>
        Paint(colour, cx - radius - thickness, cy - radius - thickness, cx + radius + thickness, cy + radius + thickness,
            p => MathF.Abs(Vector2.Distance(p, new Vector2(cx, cy)) - radius) - thickness / 2);

    public void Ellipse(float cx, float cy, float rx, float ry, Vector4 colour) =>
        Paint(colour, cx - rx, cy - ry, cx + rx, cy + ry, p =>
        {
            // Maps the ellipse to a unit circle, whose edge has length 1; neither radius may be
            // zero.
            var q = new Vector2((p.X - cx) / rx, (p.Y - cy) / ry);
            // Scaled back by the smaller radius: close enough to a true distance for a one-pixel edge.
            return (q.Length() - 1f) * MathF.Min(rx, ry);
        });

    /// <summary>A rectangle with rounded corners, centred on (cx, cy) and turned by <paramref name="degrees"/>.</summary>
    public void RoundRect(float cx, float cy, float w, float h, float corner, Vector4 colour, float degrees = 0f)
    {
        // The sampled point is turned back by the angle, which leaves the rectangle upright in its
        // own axes.
        float turn = -degrees * MathF.PI / 180f, cos = MathF.Cos(turn), sin = MathF.Sin(turn);
        // Half the diagonal holds the rectangle at any angle.
        float reach = MathF.Sqrt(w * w + h * h) / 2 + 1;
        Paint(colour, cx - reach, cy - reach, cx + reach, cy + reach, p =>
        {
            var d = p - new Vector2(cx, cy);
            var local = new Vector2(MathF.Abs(d.X * cos - d.Y * sin), MathF.Abs(d.X * sin + d.Y * cos));
            // Measures from an inner rectangle shrunk by the corner radius, which must not exceed
            // half the shorter side. For 96 by 120 with corner 26, the centre gives q (-22, -34)
            // and a distance of -22 - 26 = -48, the half width.
            var q = local - new Vector2(w / 2 - corner, h / 2 - corner);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
        });
    }

    /// <summary>A four-pointed sparkle.</summary>
    public void Sparkle(float cx, float cy, float size, Vector4 colour)
    {
        // The parts blend one after another, so a translucent colour builds up where they overlap:
        // alpha 0.7 reaches about 0.97 in the middle.
        RoundRect(cx, cy, size * 0.28f, size * 2, size * 0.14f, colour);
        RoundRect(cx, cy, size * 2, size * 0.28f, size * 0.14f, colour);
        Circle(cx, cy, size * 0.3f, colour);
    }

    void Paint(Vector4 colour, float left, float top, float right, float bottom, Func<Vector2, float> distance)
    {
        // Clipping to the canvas lets shapes stick out; one wholly outside leaves an empty range
        // and paints nothing.
        int x0 = Math.Max(0, (int)left - 1), x1 = Math.Min(Width - 1, (int)right + 1);
        int y0 = Math.Max(0, (int)top - 1), y1 = Math.Min(Height - 1, (int)bottom + 1);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                // Coverage falls from 1 at half a pixel inside to 0 at half a pixel outside, then
                // is scaled by alpha: distance 0.2 with alpha 0.9 gives 0.27.
                float cover = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f) * colour.W;
                if (cover <= 0f) continue;
                ref var pixel = ref pixels[y * Width + x];
                pixel = new Vector4(Vector3.Lerp(new Vector3(pixel.X, pixel.Y, pixel.Z), new Vector3(colour.X, colour.Y, colour.Z), cover), 1f);
            }
    }

    public byte[] Png()
    {
        var bytes = new byte[pixels.Length * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            // Adding 0.5 makes the truncating cast round to nearest; the clamp keeps the largest
            // value at 255.5, which still becomes 255.
            var p = Vector4.Clamp(pixels[i], Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
            (bytes[i * 4], bytes[i * 4 + 1], bytes[i * 4 + 2], bytes[i * 4 + 3]) = ((byte)p.X, (byte)p.Y, (byte)p.Z, 255);
        }
        using var png = new MemoryStream();
        new ImageWriter().WritePng(bytes, Width, Height, ColorComponents.RedGreenBlueAlpha, png);
        return png.ToArray();
    }
}
