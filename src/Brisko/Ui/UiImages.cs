using System.Numerics;
using Brisko.Desktop.Rendering;
using Brisko.Platform;
using Raylib_cs;
using PColor = Brisko.Platform.Color;
using PRect = Brisko.Platform.Rect;

namespace Brisko.Desktop.Ui;

/// <summary>
/// Draws images: plain colour panels (with rounded corners), sprites (stretched or keeping their shape)
/// and partial fills (left/right, bottom/top, and the radial pie of cooldown dials).
/// </summary>
internal sealed class UiImages(GpuTextures textures)
{
    public void Draw(UiImage image, UiPlacement placement, PColor colour, int screenHeight)
    {
        var screen = placement.ScreenRect;
        if (screen.Width <= 0 || screen.Height <= 0 || colour.A <= 0 || image.FillAmount <= 0) return;
        var draw = image.GetDrawRect(screen);
        var sprite = image.Sprite;
        var tint = ViewMath.ToRaylib(colour);

        if (image.FillMethod == FillMethod.Radial360 && image.FillAmount < 1f)
        {
            DrawPie(image, draw, sprite, tint, screenHeight);
            return;
        }

        var (part, fraction) = image.GetFilledPart(draw);
        var dst = ToRaylib(part, screenHeight);
        if (sprite?.Texture is not { } texture)
        {
            var radius = image.CornerRadius * placement.PixelsPerUnit.X;
            if (radius > 0.5f && image.FillAmount >= 1f)
            {
                var roundness = Math.Clamp(2f * radius / Math.Min(dst.Width, dst.Height), 0f, 1f);
                Raylib.DrawRectangleRounded(dst, roundness, 8, tint);
            }
            else Raylib.DrawRectangleRec(dst, tint);
            return;
        }

        var gpu = textures.Get(texture);
        var source = sprite.SourceRectTopDown;
        // The filled fraction is measured with y up; source rows count from the top.
        var src = new Raylib_cs.Rectangle(
            source.X + source.Width * fraction.X,
            source.Y + source.Height * (1f - fraction.YMax),
            source.Width * fraction.Width,
            source.Height * fraction.Height);
        Raylib.DrawTexturePro(gpu, src, dst, Vector2.Zero, 0f, tint);
    }

    /// <summary>A pie from the image's start angle, its rectangle cut along rays from the centre.</summary>
    private void DrawPie(UiImage image, PRect draw, Sprite? sprite, Raylib_cs.Color tint, int screenHeight)
    {
        var (start, sweep) = image.GetRadialSweep();
        var angles = new List<float>();
        var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(sweep) / 6f));
        for (var i = 0; i <= steps; i++) angles.Add(start + sweep * i / steps);
        // Corners must be vertices or the pie's edge cuts across them.
        foreach (var corner in new[] { 45f, 135f, 225f, 315f })
        {
            var a = CornerAngle(draw, corner);
            for (var turn = -720f; turn <= 720f; turn += 360f)
            {
                var c = a + turn;
                if ((sweep > 0 && c > start && c < start + sweep) || (sweep < 0 && c < start && c > start + sweep)) angles.Add(c);
            }
        }
        angles.Sort();
        if (sweep < 0) angles.Reverse();

        var texture = sprite?.Texture is { } t ? textures.Get(t) : textures.White;
        var source = sprite?.Texture is not null ? sprite.SourceRectTopDown : new PRect(0, 0, 1, 1);
        float tw = sprite?.Texture?.Width ?? 1, th = sprite?.Texture?.Height ?? 1;
        var centre = draw.Center;

        Vector2 Uv(Vector2 p)
        {
            var fx = (p.X - draw.X) / draw.Width;
            var fy = (p.Y - draw.Y) / draw.Height;
            return new Vector2((source.X + source.Width * fx) / tw, (source.Y + source.Height * (1f - fy)) / th);
        }

        // Flushed around the pie so the culling switch applies to it alone; its winding follows the fill direction.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // rlgl resets the texture when the drawing mode changes, so the mode goes first.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 0; i + 1 < angles.Count; i++)
        {
            var a = EdgePoint(draw, angles[i]);
            var b = EdgePoint(draw, angles[i + 1]);
            Vertex(centre, Uv(centre), screenHeight);
            Vertex(a, Uv(a), screenHeight);
            Vertex(b, Uv(b), screenHeight);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Vertex(Vector2 p, Vector2 uv, int screenHeight)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, screenHeight - p.Y);
    }

    private static float CornerAngle(PRect r, float nominal)
    {
        var dx = nominal is 45f or 315f ? r.Width / 2 : -r.Width / 2;
        var dy = nominal is 45f or 135f ? r.Height / 2 : -r.Height / 2;
        var a = MathF.Atan2(dy, dx) * 180f / MathF.PI;
        return a < 0 ? a + 360f : a;
    }

    /// <summary>Where a ray from the rectangle's centre at an angle (degrees, y up) leaves the rectangle.</summary>
    internal static Vector2 EdgePoint(PRect r, float degrees)
    {
        var rad = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        var half = r.Size / 2;
        var tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(d.X);
        var ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(d.Y);
        return r.Center + d * MathF.Min(tx, ty);
    }

    internal static Raylib_cs.Rectangle ToRaylib(PRect r, int screenHeight) => new(r.X, screenHeight - r.YMax, r.Width, r.Height);
}
