using System.Text;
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
public sealed record GlyphRun(int Font, Color Color, int[] CodePoints, float[] X)
{
    public string Text => Brisko.Desktop.Text.CodePoints.ToText(CodePoints);
}

public sealed record GlyphLine(IReadOnlyList<GlyphRun> Runs, float Width, bool RightToLeft);

public sealed record GlyphBlock(IReadOnlyList<GlyphLine> Lines, float Width)
{
    public static readonly GlyphBlock Empty = new([], 0);
}

/// <summary>
/// Turns a label's coloured runs into drawable lines: line breaks, Arabic shaping, word
/// wrapping at <c>maxWidth</c> (CJK may break between any two characters), right-to-left
/// reordering, and a split of each line into runs drawn by the first font that has the glyphs.
/// Fonts are tried in the order given; code points no font has become "?" of the first font.
/// </summary>
public static class GlyphLayout
{
    private readonly record struct StyledChar(int CodePoint, Color Color);

    private readonly record struct Shaped(int CodePoint, Color Color, int Font, float Advance);

    /// <summary>Lays out text with its colour mark-up read, starting in <paramref name="colour"/>.</summary>
    public static GlyphBlock Build(string text, Color colour, IReadOnlyList<IGlyphSource> fonts, float size, float maxWidth = float.PositiveInfinity) =>
        Build(TextMarkup.Parse(text, colour), fonts, size, maxWidth);

    public static GlyphBlock Build(IReadOnlyList<TextRun> runs, IReadOnlyList<IGlyphSource> fonts, float size, float maxWidth = float.PositiveInfinity)
    {
        if (runs.Count == 0 || fonts.Count == 0) return GlyphBlock.Empty;
        var styled = new List<StyledChar>();
        foreach (var run in runs)
        {
            var text = run.Text.Normalize(NormalizationForm.FormC);
            for (var i = 0; i < text.Length;)
            {
                styled.Add(new StyledChar(CodePoints.At(text, i, out var width), run.Color));
                i += width;
            }
        }
        if (styled.Count == 0) return GlyphBlock.Empty;
        var lines = new List<GlyphLine>();
        var paragraph = new List<StyledChar>();
        for (var i = 0; i <= styled.Count; i++)
        {
            var atEnd = i == styled.Count;
            if (!atEnd && styled[i].CodePoint != '\n')
            {
                if (styled[i].CodePoint != '\r') paragraph.Add(styled[i]);
                continue;
            }
            LayOutParagraph(paragraph, fonts, size, maxWidth, lines);
            paragraph.Clear();
        }
        return new GlyphBlock(lines, lines.Count == 0 ? 0 : lines.Max(l => l.Width));
    }

    private static void LayOutParagraph(List<StyledChar> paragraph, IReadOnlyList<IGlyphSource> fonts, float size, float maxWidth, List<GlyphLine> lines)
    {
        var input = paragraph.Select(c => c.CodePoint).ToArray();
        var shapedCps = ArabicShaper.Shape(input, out var source);
        var shaped = new Shaped[shapedCps.Length];
        var previousFont = -1;
        for (var i = 0; i < shapedCps.Length; i++)
        {
            var cp = shapedCps[i];
            if (cp == '\t') cp = ' ';
            if (FirstFontWith(fonts, cp) < 0) cp = '?';
            var font = ChooseFont(fonts, cp, previousFont);
            previousFont = font;
            shaped[i] = new Shaped(cp, paragraph[source[i]].Color, font, fonts[font].Advance(cp) * size / fonts[font].BaseSize);
        }
        var rtl = BidiOrder.ParagraphIsRightToLeft(shapedCps);
        foreach (var (start, end) in Wrap(shaped, maxWidth))
            lines.Add(BuildLine(shaped.AsSpan(start, end - start).ToArray(), rtl));
    }

    /// <summary>Greedy wrapping on logical order; spaces at a break are dropped.</summary>
    private static List<(int Start, int End)> Wrap(Shaped[] s, float maxWidth)
    {
        var result = new List<(int, int)>();
        var lineStart = 0;
        while (lineStart < s.Length)
        {
            var width = 0f;
            var lastBreak = -1;
            var i = lineStart;
            for (; i < s.Length; i++)
            {
                if (i > lineStart && CanBreakBefore(s, i)) lastBreak = i;
                // Spaces never push a line over: they vanish at the break.
                if (s[i].CodePoint != ' ' && i > lineStart && width + s[i].Advance > maxWidth) break;
                width += s[i].Advance;
            }
            if (i == s.Length)
            {
                result.Add((lineStart, TrimEnd(s, lineStart, s.Length)));
                break;
            }
            // No break opportunity on the line: cut the word where it overflows.
            var breakAt = lastBreak > lineStart ? lastBreak : i;
            result.Add((lineStart, TrimEnd(s, lineStart, breakAt)));
            lineStart = breakAt;
            while (lineStart < s.Length && s[lineStart].CodePoint == ' ') lineStart++;
        }
        if (result.Count == 0) result.Add((0, 0));
        return result;
    }

    private static int TrimEnd(Shaped[] s, int start, int end)
    {
        while (end > start && s[end - 1].CodePoint == ' ') end--;
        return end;
    }

    private static bool CanBreakBefore(Shaped[] s, int i)
    {
        var prev = s[i - 1].CodePoint;
        var cur = s[i].CodePoint;
        if (cur == ' ') return false;
        if (prev == ' ') return true;
        if (!IsWideBreakable(prev) && !IsWideBreakable(cur)) return false;
        // Keep closing marks with what they close and opening marks with what they open.
        return !IsNoBreakBefore(cur) && !IsNoBreakAfter(prev);
    }

    private static bool IsWideBreakable(int cp) =>
        cp is >= 0x3000 and <= 0x30FF or >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF
            or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF;

    private static bool IsNoBreakBefore(int cp) =>
        "、。，．・：；？！）」』】〕〉》ーゃゅょっャュョッ…!?,.:;)]}%".Contains((char)cp) && cp <= 0xFFFF;

    private static bool IsNoBreakAfter(int cp) => "（「『【〔〈《([{".Contains((char)cp) && cp <= 0xFFFF;

    private static GlyphLine BuildLine(Shaped[] logical, bool rtl)
    {
        var cps = logical.Select(c => c.CodePoint).ToArray();
        var order = BidiOrder.VisualOrder(cps, rtl, out var mirrored);
        var runs = new List<GlyphRun>();
        var runCps = new List<int>();
        var runX = new List<float>();
        var runFont = -1;
        var runColour = default(Color);
        var x = 0f;
        for (var v = 0; v < order.Length; v++)
        {
            var c = logical[order[v]];
            var cp = mirrored[v] ? BidiOrder.Mirror(c.CodePoint) : c.CodePoint;
            var font = c.Font;
            if (runCps.Count > 0 && (font != runFont || c.Color != runColour))
            {
                runs.Add(new GlyphRun(runFont, runColour, runCps.ToArray(), runX.ToArray()));
                runCps.Clear();
                runX.Clear();
            }
            runFont = font;
            runColour = c.Color;
            runCps.Add(cp);
            runX.Add(x);
            x += c.Advance;
        }
        if (runCps.Count > 0) runs.Add(new GlyphRun(runFont, runColour, runCps.ToArray(), runX.ToArray()));
        return new GlyphLine(runs, x, rtl);
    }

    /// <summary>Letters go to the first font that has them; spaces and punctuation stay with the font before them.</summary>
    private static int ChooseFont(IReadOnlyList<IGlyphSource> fonts, int cp, int current)
    {
        if (current >= 0 && !char.IsLetter(CodePoints.ToText([cp]), 0) && fonts[current].HasGlyph(cp)) return current;
        return Math.Max(0, FirstFontWith(fonts, cp));
    }

    private static int FirstFontWith(IReadOnlyList<IGlyphSource> fonts, int cp)
    {
        for (var f = 0; f < fonts.Count; f++)
            if (fonts[f].HasGlyph(cp)) return f;
        return -1;
    }
}
