using Brisko.Platform;

namespace Brisko.Desktop.Text;

/// <summary>What the layout needs to know of one font: which code points it draws and how wide they are.</summary>
public interface IGlyphSource
{
    /// <summary>Pixel size the advances are given at.</summary>
    float BaseSize { get; }
    bool HasGlyph(int codePoint);
    /// <summary>Horizontal advance at <see cref="BaseSize"/>; 0 for combining marks.</summary>
    float Advance(int codePoint);
}

/// <summary>Code points drawn with one font and one colour, in visual order, with each glyph's pen position.</summary>
public sealed class GlyphRun
{
    internal readonly List<int> codePoints = [];
    internal readonly List<float> x = [];

    public int Font { get; internal set; }
    public Color Color { get; internal set; }
    public IReadOnlyList<int> CodePoints => codePoints;
    public IReadOnlyList<float> X => x;
    public string Text => Brisko.Desktop.Text.CodePoints.ToText(codePoints);
}

public sealed class GlyphLine
{
    internal readonly List<GlyphRun> runs = [];

    public IReadOnlyList<GlyphRun> Runs => runs;
    public float Width { get; internal set; }
    public bool RightToLeft { get; internal set; }
}

/// <summary>
/// A laid-out text: its lines and the widest one's width. A label keeps one block and has it laid out again in
/// place when its text changes; the lines and runs of earlier texts are kept for reuse, so a counter that changes
/// every few frames creates nothing once its block has seen a text as long.
/// </summary>
public sealed class GlyphBlock
{
    private readonly List<GlyphLine> lines = [];
    private readonly List<GlyphLine> spareLines = [];
    private readonly List<GlyphRun> spareRuns = [];

    public IReadOnlyList<GlyphLine> Lines => lines;
    public float Width { get; internal set; }

    /// <summary>Empties the block, keeping its lines and runs for the next layout.</summary>
    internal void Clear()
    {
        foreach (var line in lines)
        {
            foreach (var run in line.runs)
            {
                run.codePoints.Clear();
                run.x.Clear();
                spareRuns.Add(run);
            }
            line.runs.Clear();
            spareLines.Add(line);
        }
        lines.Clear();
        Width = 0;
    }

    internal GlyphLine AddLine(bool rightToLeft)
    {
        var line = Take(spareLines);
        line.RightToLeft = rightToLeft;
        line.Width = 0;
        lines.Add(line);
        return line;
    }

    internal GlyphRun AddRun(GlyphLine line, int font, Color colour)
    {
        var run = Take(spareRuns);
        run.Font = font;
        run.Color = colour;
        line.runs.Add(run);
        return run;
    }

    private static T Take<T>(List<T> spare) where T : new()
    {
        if (spare.Count == 0) return new T();
        var taken = spare[^1];
        spare.RemoveAt(spare.Count - 1);
        return taken;
    }
}
