using System.Numerics;
using Brisko.Desktop.Text;
using Brisko.Platform;
using Raylib_cs;
using PColor = Brisko.Platform.Color;

namespace Brisko.Desktop.Ui;

/// <summary>
/// Draws labels: lays their text out once per change (text, size, width, colour), keeps the glyph quads
/// while the label stays in place, and applies the label's text effects (gradients) at each corner.
/// </summary>
internal sealed class UiText(FontSet fonts, UiBatcher batcher)
{
    /// <summary>A label's layout and, while it stays where it is, its glyph quads per font texture.</summary>
    private sealed class Cached
    {
        public int Version;
        public float PixelSize, Width;
        public PColor Colour;
        public readonly GlyphBlock Block = new();
        public Vector2 Origin = new(float.NaN);
        public readonly List<(uint Texture, List<UiBatcher.Vertex> Vertices)> Quads = [];
        public readonly List<(float X0, float Y0, float X1, float Y1)> Bounds = [];
    }

    private readonly Dictionary<Label, Cached> layouts = new(ReferenceEqualityComparer.Instance);
    private readonly GlyphLayout layout = new();
    private readonly List<Label> gone = [];
    private List<(uint Texture, List<UiBatcher.Vertex> Vertices)>? recording;
    private int frame;

    public void Draw(Label label, UiPlacement placement, PColor colour, int screenHeight)
    {
        var rect = placement.ScreenRect;
        var ppu = placement.PixelsPerUnit.Y;
        var size = label.DrawnFontSize(placement.Local.Width) * ppu;
        if (size < 1f || label.TextSpan.IsEmpty || colour.A <= 0f) return;
        var cached = Layout(label, size, label.Wrap ? rect.Width : float.PositiveInfinity, colour);
        var block = cached.Block;
        var lineHeight = DesktopTextMeasurer.LineFactor * size * label.LineSpacing;
        var textHeight = block.Lines.Count * lineHeight;
        var alignY = label.Alignment.Vertical();
        // Screen rectangles have y up; raylib draws with y down.
        var origin = new Vector2(rect.X, screenHeight - rect.YMax + (rect.Height - textHeight) * (1f - alignY));
        var effects = label.HasMeshEffects ? label : null;
        // Text effects may change their colours at any time, so those labels are not kept as quads.
        if (effects is not null || cached.Origin != origin)
        {
            foreach (var (_, list) in cached.Quads) list.Clear();
            recording = cached.Quads;
            DrawBlock(block, origin, size, lineHeight, rect.Width, label.Alignment.Horizontal(), effects, colour.A);
            recording = null;
            cached.Origin = effects is null ? origin : new Vector2(float.NaN);
            cached.Bounds.Clear();
            foreach (var (_, list) in cached.Quads) cached.Bounds.Add(UiBatcher.BoundsOf(list));
        }
        for (var i = 0; i < cached.Quads.Count; i++)
            if (cached.Quads[i].Vertices.Count > 0) batcher.Quads(cached.Quads[i].Texture, cached.Quads[i].Vertices, cached.Bounds[i]);
    }

    /// <summary>Forgets layouts of labels that are gone.</summary>
    public void EndFrame()
    {
        if (++frame % 600 != 0) return;
        gone.Clear();
        foreach (var label in layouts.Keys)
            if (label.IsDestroyed) gone.Add(label);
        foreach (var label in gone) layouts.Remove(label);
    }

    private Cached Layout(Label label, float size, float width, PColor colour)
    {
        if (!layouts.TryGetValue(label, out var c)) layouts[label] = c = new Cached { Version = label.Version - 1 };
        if (c.Version == label.Version && c.PixelSize == size && c.Width == width && c.Colour == colour) return c;
        // Runs carry opaque colours; the label's transparency is applied to every glyph when drawn.
        var opaque = colour.WithAlpha(1f);
        layout.LayOut(c.Block, label.TextSpan, label.RichText, opaque, fonts.Sources, size, width);
        c.Version = label.Version;
        c.PixelSize = size;
        c.Width = width;
        c.Colour = colour;
        c.Origin = new Vector2(float.NaN);
        return c;
    }

    /// <summary>Draws a block with its top-left corner at <paramref name="origin"/> (pixels, y down).</summary>
    private void DrawBlock(GlyphBlock block, Vector2 origin, float size, float lineHeight, float boxWidth, float alignX,
        Label? effects, float alpha)
    {
        var faces = fonts.Faces;
        var baseline = faces[0].Baseline;
        var bounds = new Vector2(Math.Max(block.Width, 1f), Math.Max(block.Lines.Count * lineHeight, 1f));
        var y = MathF.Round(origin.Y);
        var textLeft = origin.X + (boxWidth - block.Width) * alignX;
        // Indexed loops: the block's lists are seen through interfaces, whose enumerators would be created each time.
        for (var l = 0; l < block.Lines.Count; l++)
        {
            var line = block.Lines[l];
            var x = MathF.Round(origin.X + (boxWidth - line.Width) * alignX);
            for (var r = 0; r < line.Runs.Count; r++)
            {
                var run = line.Runs[r];
                var face = faces[Math.Min(run.Font, faces.Count - 1)];
                var font = face.Font;
                var scale = size / face.BaseSize;
                // Each font hangs from the first font's baseline.
                var shift = (baseline - face.Baseline) * size;
                // The atlas leaves empty pixels round each glyph; one is enough for smooth edges, more only costs fill.
                var padding = Math.Min(font.GlyphPadding, 1);
                var colour = run.Color.WithAlpha(run.Color.A * alpha);
                for (var i = 0; i < run.CodePoints.Count; i++)
                {
                    var cp = run.CodePoints[i];
                    if (cp == ' ') continue;
                    var index = face.GlyphIndex(cp);
                    if (index < 0) continue;
                    Glyph(font, index, new Vector2(x + run.X[i], y + shift), scale, padding, colour, effects, textLeft, origin.Y, bounds);
                }
            }
            y += lineHeight;
        }
    }

    private unsafe void Glyph(Font font, int index, Vector2 pen, float scale, int padding, PColor colour,
        Label? effects, float textLeft, float textTop, Vector2 bounds)
    {
        var rec = font.Recs[index];
        var glyph = font.Glyphs[index];
        var dst = new Raylib_cs.Rectangle(
            pen.X + (glyph.OffsetX - padding) * scale, pen.Y + (glyph.OffsetY - padding) * scale,
            (rec.Width + 2 * padding) * scale, (rec.Height + 2 * padding) * scale);
        float tw = font.Texture.Width, th = font.Texture.Height;
        var u0 = (rec.X - padding) / tw;
        var v0 = (rec.Y - padding) / th;
        var u1 = (rec.X + rec.Width + padding) / tw;
        var v1 = (rec.Y + rec.Height + padding) / th;

        var target = QuadsFor(font.Texture.Id);
        target.Add(Corner(dst.X, dst.Y, u0, v0));
        target.Add(Corner(dst.X, dst.Y + dst.Height, u0, v1));
        target.Add(Corner(dst.X + dst.Width, dst.Y + dst.Height, u1, v1));
        target.Add(Corner(dst.X + dst.Width, dst.Y, u1, v0));

        UiBatcher.Vertex Corner(float x, float y, float u, float v)
        {
            var c = colour;
            if (effects is not null)
            {
                // Effects see positions inside the text's bounds, 0..1 with y up.
                var normalized = new Vector2((x - textLeft) / bounds.X, 1f - (y - textTop) / bounds.Y);
                c = effects.ApplyMeshEffects(c, Vector2.Clamp(normalized, Vector2.Zero, Vector2.One));
            }
            return new UiBatcher.Vertex(x, y, u, v, Rendering.ViewMath.ToRaylib(c));
        }
    }

    private List<UiBatcher.Vertex> QuadsFor(uint texture)
    {
        var quads = recording ?? throw new InvalidOperationException("glyphs are drawn only while a label records");
        foreach (var (t, list) in quads)
            if (t == texture) return list;
        var fresh = new List<UiBatcher.Vertex>();
        quads.Add((texture, fresh));
        return fresh;
    }
}
