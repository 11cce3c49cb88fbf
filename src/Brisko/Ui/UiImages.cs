using System.Numerics;
using Brisko.Desktop.Rendering;
using Brisko.Platform;
using PColor = Brisko.Platform.Color;
using PRect = Brisko.Platform.Rect;
using RlColor = Raylib_cs.Color;

namespace Brisko.Desktop.Ui;

/// <summary>
/// Draws images: plain colour panels (with rounded corners), sprites (stretched or keeping their shape)
/// and partial fills (left/right, bottom/top, and the radial pie of cooldown dials). Plain panels are drawn
/// without a texture: their pixels cost the rasteriser no texture fetch.
/// </summary>
internal sealed class UiImages(GpuTextures textures, UiBatcher batcher)
{
    private const int CornerSegments = 4;

    /// <summary>Everything the geometry of an image depends on.</summary>
    private readonly record struct Shape(PRect Screen, PColor Colour, float Fill, FillMethod Method, int Origin, bool Clockwise,
        bool KeepAspect, Sprite? Sprite, float Radius, float Outline, bool Flip, int ScreenHeight);

    private sealed class Cached
    {
        public Shape Shape;
        public uint Texture;
        public readonly List<UiBatcher.Vertex> Corners = [];
        public (float, float, float, float) Bounds;
    }

    private readonly Dictionary<UiImage, Cached> cache = new(ReferenceEqualityComparer.Instance);
    private List<UiBatcher.Vertex> corners = [];
    private readonly List<UiBatcher.Vertex> rim = [];
    private readonly List<float> pieAngles = [];
    private readonly List<UiImage> gone = [];
    private int frame;

    private readonly Dictionary<Platform.Texture2D, (int Version, bool Opaque)> opacity = new(ReferenceEqualityComparer.Instance);

    /// <summary>True when the image covers what is below it completely: an opaque colour on an opaque picture or none.</summary>
    public bool IsOpaque(UiImage image, PColor colour)
    {
        if (colour.A < 1f || image.OutlineWidth > 0f) return false;
        if (image.Sprite?.Texture is not { } texture) return true;
        if (opacity.TryGetValue(texture, out var known) && known.Version == texture.Version) return known.Opaque;
        var opaque = true;
        for (var i = 3; i < texture.Rgba.Length && opaque; i += 4) opaque = texture.Rgba[i] == 255;
        opacity[texture] = (texture.Version, opaque);
        return opaque;
    }

    /// <summary>Draws an image, reusing its corners while nothing about it changed.</summary>
    public void Draw(UiImage image, UiPlacement placement, PColor colour, int screenHeight)
    {
        var screen = placement.ScreenRect;
        if (screen.Width <= 0 || screen.Height <= 0 || colour.A <= 0 || image.FillAmount <= 0) return;
        var shape = new Shape(screen, colour, image.FillAmount, image.FillMethod, image.FillOrigin, image.FillClockwise,
            image.PreserveAspect, image.Sprite, image.CornerRadius * placement.PixelsPerUnit.X,
            image.OutlineWidth * placement.PixelsPerUnit.X, image.FlipHorizontally, screenHeight);
        // The texture is asked for every time: it uploads again after the picture's pixels change.
        var texture = image.Sprite?.Texture is { } t ? textures.Get(t).Id : QuadBuffer.Untextured;
        if (!cache.TryGetValue(image, out var cached)) cache[image] = cached = new Cached { Shape = shape with { Fill = -1 } };
        if (cached.Shape != shape || cached.Texture != texture)
        {
            cached.Corners.Clear();
            corners = cached.Corners;
            Emit(image, shape, texture);
            cached.Shape = shape;
            cached.Texture = texture;
            cached.Bounds = UiBatcher.BoundsOf(cached.Corners);
        }
        if (cached.Corners.Count > 0) batcher.Quads(texture, cached.Corners, cached.Bounds);
    }

    /// <summary>Forgets images that are gone.</summary>
    public void EndFrame()
    {
        if (++frame % 600 != 0) return;
        gone.Clear();
        foreach (var image in cache.Keys)
            if (image.IsDestroyed) gone.Add(image);
        foreach (var image in gone) cache.Remove(image);
        if (opacity.Count > 1024) opacity.Clear();
    }

    private void Quad(in UiBatcher.Vertex a, in UiBatcher.Vertex b, in UiBatcher.Vertex c, in UiBatcher.Vertex d)
    {
        corners.Add(a);
        corners.Add(b);
        corners.Add(c);
        corners.Add(d);
    }

    /// <summary>A triangle as a quad with its last corner twice, as the batch draws quads only.</summary>
    private void Triangle(in UiBatcher.Vertex a, in UiBatcher.Vertex b, in UiBatcher.Vertex c) => Quad(a, b, c, c);

    /// <summary>Turns points of an image's draw rectangle (pixels, y up) into corners: raylib's y down, the texture's place.</summary>
    private readonly struct Corners(PRect draw, PRect source, Vector2 size, RlColor tint, int screenHeight, bool flip)
    {
        public UiBatcher.Vertex At(Vector2 p)
        {
            var uv = Vector2.Zero;
            if (size != Vector2.Zero)
            {
                var fx = (p.X - draw.X) / draw.Width;
                if (flip) fx = 1f - fx;
                var fy = (p.Y - draw.Y) / draw.Height;
                uv = new Vector2((source.X + source.Width * fx) / size.X, (source.Y + source.Height * (1f - fy)) / size.Y);
            }
            return new UiBatcher.Vertex(p.X, screenHeight - p.Y, uv.X, uv.Y, tint);
        }
    }

    private void Emit(UiImage image, Shape shape, uint texture)
    {
        var draw = image.GetDrawRect(shape.Screen);
        var sprite = image.Sprite;
        var (source, size) = sprite?.Texture is { } t
            ? (sprite.SourceRectTopDown, new Vector2(t.Width, t.Height))
            : (default(PRect), Vector2.Zero);
        var v = new Corners(draw, source, size, ViewMath.ToRaylib(shape.Colour), shape.ScreenHeight, shape.Flip);

        if (image.FillMethod == FillMethod.Radial360 && image.FillAmount < 1f)
        {
            var centre = v.At(draw.Center);
            PieAngles(draw, image.GetRadialSweep(), pieAngles);
            rim.Clear();
            foreach (var a in pieAngles) rim.Add(v.At(EdgePoint(draw, a)));
            Fan(centre, rim);
            return;
        }

        var (part, _) = image.GetFilledPart(draw);
        var radius = sprite?.Texture is null ? Math.Min(shape.Radius, Math.Min(part.Width, part.Height) / 2f) : 0f;
        if (sprite?.Texture is null && shape.Outline > 0f && shape.Outline < Math.Min(part.Width, part.Height) / 2f)
        {
            RoundedRim(part, radius, shape.Outline, v);
            return;
        }
        if (radius < 0.5f)
        {
            Quad(v.At(new(part.X, part.YMax)), v.At(new(part.X, part.Y)), v.At(new(part.XMax, part.Y)), v.At(new(part.XMax, part.YMax)));
            return;
        }
        RoundedRect(part, radius, v);
    }

    private void RoundedRect(PRect r, float radius, in Corners v)
    {
        // A cross of three rectangles and a quarter-circle fan in each corner.
        Box(r.X + radius, r.Y, r.XMax - radius, r.YMax, v);
        Box(r.X, r.Y + radius, r.X + radius, r.YMax - radius, v);
        Box(r.XMax - radius, r.Y + radius, r.XMax, r.YMax - radius, v);
        Span<(Vector2 Centre, float Start)> corners =
        [
            (new(r.XMax - radius, r.YMax - radius), 0f), (new(r.X + radius, r.YMax - radius), 90f),
            (new(r.X + radius, r.Y + radius), 180f), (new(r.XMax - radius, r.Y + radius), 270f),
        ];
        foreach (var (centre, start) in corners)
        {
            rim.Clear();
            for (var s = 0; s <= CornerSegments; s++)
            {
                var a = float.DegreesToRadians(start + 90f * s / CornerSegments);
                rim.Add(v.At(centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a))));
            }
            Fan(v.At(centre), rim);
        }
    }

    private void Box(float x0, float y0, float x1, float y1, in Corners v) =>
        Quad(v.At(new(x0, y1)), v.At(new(x0, y0)), v.At(new(x1, y0)), v.At(new(x1, y1)));

    /// <summary>
    /// The rim of a rounded rectangle, <paramref name="width"/> pixels wide inside it: a strip along each side between
    /// the corners and a ring segment in each corner (a fan when the corner is tighter than the rim is wide).
    /// </summary>
    private void RoundedRim(PRect r, float radius, float width, in Corners v)
    {
        var corner = Math.Max(radius, 0f);
        Strip(r.X + corner, r.YMax - width, r.XMax - corner, r.YMax, v);
        Strip(r.X + corner, r.Y, r.XMax - corner, r.Y + width, v);
        Strip(r.X, r.Y + corner, r.X + width, r.YMax - corner, v);
        Strip(r.XMax - width, r.Y + corner, r.XMax, r.YMax - corner, v);
        if (corner <= 0f) return;
        var inner = Math.Max(corner - width, 0f);
        Span<(Vector2 Centre, float Start)> corners =
        [
            (new(r.XMax - corner, r.YMax - corner), 0f), (new(r.X + corner, r.YMax - corner), 90f),
            (new(r.X + corner, r.Y + corner), 180f), (new(r.XMax - corner, r.Y + corner), 270f),
        ];
        foreach (var (centre, start) in corners)
        {
            for (var s = 0; s < CornerSegments; s++)
            {
                var a0 = float.DegreesToRadians(start + 90f * s / CornerSegments);
                var a1 = float.DegreesToRadians(start + 90f * (s + 1) / CornerSegments);
                var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
                var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
                Quad(v.At(centre + corner * d0), v.At(centre + inner * d0), v.At(centre + inner * d1), v.At(centre + corner * d1));
            }
        }
    }

    /// <summary>A side of a rim; nothing when the corners leave it no length.</summary>
    private void Strip(float x0, float y0, float x1, float y1, in Corners v)
    {
        if (x1 > x0 && y1 > y0) Box(x0, y0, x1, y1, v);
    }

    /// <summary>
    /// A fan of triangles from a centre through consecutive rim points, two triangles a quad: the quad's split
    /// along its first diagonal gives exactly the two fan triangles.
    /// </summary>
    private void Fan(in UiBatcher.Vertex centre, List<UiBatcher.Vertex> points)
    {
        var i = 0;
        for (; i + 2 < points.Count; i += 2) Quad(centre, points[i], points[i + 1], points[i + 2]);
        if (i + 1 < points.Count) Triangle(centre, points[i], points[i + 1]);
    }

    private static readonly (int X, int Y)[] Quadrants = [(1, 1), (-1, 1), (-1, -1), (1, -1)];

    /// <summary>Angles of the pie's edge: even steps plus the rectangle's corners, so the cut follows its sides.</summary>
    internal static List<float> PieAngles(PRect draw, (float Start, float Sweep) pie)
    {
        var angles = new List<float>();
        PieAngles(draw, pie, angles);
        return angles;
    }

    /// <summary>As <see cref="PieAngles(PRect, (float, float))"/>, into a list kept for it: a dial that runs down every frame.</summary>
    internal static void PieAngles(PRect draw, (float Start, float Sweep) pie, List<float> angles)
    {
        var (start, sweep) = pie;
        angles.Clear();
        var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(sweep) / 6f));
        for (var i = 0; i <= steps; i++) angles.Add(start + sweep * i / steps);
        var half = draw.Size / 2;
        foreach (var (dx, dy) in Quadrants)
        {
            var a = MathF.Atan2(dy * half.Y, dx * half.X) * 180f / MathF.PI;
            for (var turn = -720f; turn <= 720f; turn += 360f)
            {
                var c = a + turn;
                if ((sweep > 0 && c > start && c < start + sweep) || (sweep < 0 && c < start && c > start + sweep)) angles.Add(c);
            }
        }
        angles.Sort();
        if (sweep < 0) angles.Reverse();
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
}
