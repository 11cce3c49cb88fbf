using System.Numerics;
using Brisko.Desktop.Text;
using Brisko.Platform;
using Raylib_cs;
using PColor = Brisko.Platform.Color;

namespace Brisko.Desktop.Ui;

/// <summary>
/// Draws labels: lays their text out once per change (text, size, width, colour) and draws every glyph as
/// a textured quad in one batch, with the label's text effects (gradients) applied at each corner.
/// </summary>
internal sealed class UiText(FontSet fonts)
{
    private sealed record Cached(int Version, float PixelSize, float Width, PColor Colour, GlyphBlock Block);

    private readonly Dictionary<Label, Cached> layouts = new(ReferenceEqualityComparer.Instance);
    private int frame;

    public void Draw(Label label, UiPlacement placement, PColor colour, int screenHeight)
    {
        var rect = placement.ScreenRect;
        var ppu = placement.PixelsPerUnit.Y;
        var size = label.FontSize * ppu;
        if (size < 1f || string.IsNullOrEmpty(label.Text)) return;
        var block = Layout(label, size, label.Wrap ? rect.Width : float.PositiveInfinity, colour);
        var lineHeight = DesktopTextMeasurer.LineFactor * size * label.LineSpacing;
        var textHeight = block.Lines.Count * lineHeight;
        var alignY = label.Alignment.Vertical();
        // Screen rectangles have y up; raylib draws with y down.
        var top = screenHeight - rect.YMax + (rect.Height - textHeight) * (1f - alignY);
        DrawBlock(block, new Vector2(rect.X, top), size, lineHeight, rect.Width, label.Alignment.Horizontal(),
            label.HasMeshEffects ? label : null, colour.A);
    }

    /// <summary>Forgets layouts of labels not drawn lately.</summary>
    public void EndFrame()
    {
        if (++frame % 600 != 0) return;
        foreach (var gone in layouts.Keys.Where(l => l.IsDestroyed).ToList()) layouts.Remove(gone);
    }

    private GlyphBlock Layout(Label label, float size, float width, PColor colour)
    {
        if (layouts.TryGetValue(label, out var c) && c.Version == label.Version && c.PixelSize == size && c.Width == width && c.Colour == colour)
            return c.Block;
        var runs = label.RichText ? TextMarkup.Parse(label.Text, colour) : [new TextRun(label.Text, colour)];
        var block = GlyphLayout.Build(runs, fonts.Sources, size, width);
        layouts[label] = new Cached(label.Version, size, width, colour, block);
        return block;
    }

    /// <summary>Draws a block with its top-left corner at <paramref name="origin"/> (pixels, y down).</summary>
    public void DrawBlock(GlyphBlock block, Vector2 origin, float size, float lineHeight, float boxWidth, float alignX,
        Label? effects, float alpha)
    {
        var faces = fonts.Faces;
        var baseline = faces[0].Baseline;
        var bounds = new Vector2(Math.Max(block.Width, 1f), Math.Max(block.Lines.Count * lineHeight, 1f));
        var y = MathF.Round(origin.Y);
        var textLeft = origin.X + (boxWidth - block.Width) * alignX;
        var currentTexture = 0u;
        foreach (var line in block.Lines)
        {
            var x = MathF.Round(origin.X + (boxWidth - line.Width) * alignX);
            foreach (var run in line.Runs)
            {
                var face = faces[Math.Min(run.Font, faces.Count - 1)];
                var font = face.Font;
                var scale = size / face.BaseSize;
                // Each font hangs from the first font's baseline.
                var shift = (baseline - face.Baseline) * size;
                var padding = font.GlyphPadding;
                if (font.Texture.Id != currentTexture)
                {
                    if (currentTexture != 0) Rlgl.End();
                    // rlgl resets the texture when the drawing mode changes, so the mode goes first.
                    Rlgl.Begin(DrawMode.Quads);
                    Rlgl.SetTexture(font.Texture.Id);
                    currentTexture = font.Texture.Id;
                }
                var colour = run.Color.WithAlpha(run.Color.A * alpha);
                for (var i = 0; i < run.CodePoints.Length; i++)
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
        if (currentTexture != 0)
        {
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    private static unsafe void Glyph(Font font, int index, Vector2 pen, float scale, int padding, PColor colour,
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

        Corner(dst.X, dst.Y, u0, v0);
        Corner(dst.X, dst.Y + dst.Height, u0, v1);
        Corner(dst.X + dst.Width, dst.Y + dst.Height, u1, v1);
        Corner(dst.X + dst.Width, dst.Y, u1, v0);

        void Corner(float x, float y, float u, float v)
        {
            var c = colour;
            if (effects is not null)
            {
                // Effects see positions inside the text's bounds, 0..1 with y up.
                var normalized = new Vector2((x - textLeft) / bounds.X, 1f - (y - textTop) / bounds.Y);
                c = effects.ApplyMeshEffects(c, Vector2.Clamp(normalized, Vector2.Zero, Vector2.One));
            }
            var rc = Rendering.ViewMath.ToRaylib(c);
            Rlgl.Color4ub(rc.R, rc.G, rc.B, rc.A);
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex2f(x, y);
        }
    }
}
