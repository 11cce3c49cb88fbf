using System.Runtime.InteropServices;
using System.Text;
using Brisko.Platform;

namespace Brisko.Desktop.Text;

/// <summary>
/// Turns a label's coloured runs into drawable lines: line breaks, Arabic shaping, word
/// wrapping at <c>maxWidth</c> (CJK may break between any two characters), right-to-left
/// reordering, and a split of each line into runs drawn by the first font that has the glyphs.
/// Fonts are tried in the order given; code points no font has become "?" of the first font.
/// One layout keeps its working lists from text to text and lays out into a block it is given, so
/// laying out a changed label (the score, a counter) creates nothing once the lists have grown.
/// </summary>
public sealed class GlyphLayout
{
    private readonly record struct Shaped(int CodePoint, Color Color, int Font, float Advance);

    // The text added since Begin: its code points (line feeds kept, carriage returns left out) and their colours.
    private readonly List<int> codePoints = [];
    private readonly List<Color> colours = [];
    // One paragraph at a time: shaped, with fonts and advances, and where its lines break.
    private readonly List<int> shapedCodePoints = [];
    private readonly List<int> shapedSource = [];
    private readonly List<Shaped> shaped = [];
    private readonly List<(int Start, int End)> breaks = [];
    // One line at a time, in visual order.
    private readonly List<int> lineCodePoints = [];
    private int[] order = [];
    private bool[] mirrored = [];
    private readonly List<TextSegment> segments = [];

    /// <summary>Lays out text with its colour mark-up read, starting in <paramref name="colour"/>, into a new block.</summary>
    public static GlyphBlock Build(string text, Color colour, IReadOnlyList<IGlyphSource> fonts, float size, float maxWidth = float.PositiveInfinity)
    {
        var block = new GlyphBlock();
        new GlyphLayout().LayOut(block, text, markup: true, colour, fonts, size, maxWidth);
        return block;
    }

    /// <summary>Lays out runs into a new block.</summary>
    public static GlyphBlock Build(IReadOnlyList<TextRun> runs, IReadOnlyList<IGlyphSource> fonts, float size, float maxWidth = float.PositiveInfinity)
    {
        var layout = new GlyphLayout();
        foreach (var run in runs) layout.Add(run.Text, run.Color);
        var block = new GlyphBlock();
        layout.Finish(block, fonts, size, maxWidth);
        return block;
    }

    /// <summary>Lays out a label's text into <paramref name="into"/>, its mark-up read when <paramref name="markup"/> is on.</summary>
    public void LayOut(GlyphBlock into, ReadOnlySpan<char> text, bool markup, Color colour, IReadOnlyList<IGlyphSource> fonts, float size, float maxWidth)
    {
        Begin();
        if (markup)
        {
            segments.Clear();
            TextMarkup.Segments(text, colour, segments);
            foreach (var s in segments) Add(text.Slice(s.Start, s.Length), s.Color);
        }
        else Add(text, colour);
        Finish(into, fonts, size, maxWidth);
    }

    /// <summary>
    /// Width of a piece of text on one line (the widest of its lines when it holds line feeds), shaped and with font
    /// fallback as drawn; spaces at a line's end do not count.
    /// </summary>
    public float Width(ReadOnlySpan<char> text, IReadOnlyList<IGlyphSource> fonts, float size)
    {
        Begin();
        Add(text, Color.White);
        var widest = 0f;
        if (fonts.Count == 0) return widest;
        for (int start = 0, end; start <= codePoints.Count; start = end + 1)
        {
            end = ParagraphEnd(start);
            ShapeAndWrap(start, end, fonts, size, float.PositiveInfinity);
            foreach (var (from, to) in breaks)
            {
                var line = 0f;
                for (var i = from; i < to; i++) line += shaped[i].Advance;
                widest = MathF.Max(widest, line);
            }
        }
        return widest;
    }

    private void Begin()
    {
        codePoints.Clear();
        colours.Clear();
    }

    private void Add(ReadOnlySpan<char> text, Color colour)
    {
        // Decomposed accents are composed first: the fonts hold the composed letters. Most texts need nothing, and
        // are read as they are without a copy.
        if (!Composition.MayChange(text))
        {
            AddCodePoints(text, colour);
            return;
        }
        var whole = text.ToString();
        try
        {
            AddCodePoints(whole.Normalize(NormalizationForm.FormC), colour);
        }
        catch (ArgumentException)
        {
            // A lone surrogate or a noncharacter (a player's name cut in the middle of a pair) cannot be composed;
            // it is drawn as it is, the broken pair as a replacement mark.
            AddCodePoints(whole, colour);
        }
    }

    private void AddCodePoints(ReadOnlySpan<char> text, Color colour)
    {
        for (var i = 0; i < text.Length;)
        {
            var cp = CodePoints.At(text, i, out var width);
            i += width;
            if (cp == '\r') continue;
            codePoints.Add(cp);
            colours.Add(colour);
        }
    }

    private void Finish(GlyphBlock into, IReadOnlyList<IGlyphSource> fonts, float size, float maxWidth)
    {
        into.Clear();
        if (codePoints.Count == 0 || fonts.Count == 0) return;
        var widest = 0f;
        for (int start = 0, end; start <= codePoints.Count; start = end + 1)
        {
            end = ParagraphEnd(start);
            var rtl = ShapeAndWrap(start, end, fonts, size, maxWidth);
            foreach (var (from, to) in breaks)
                widest = MathF.Max(widest, BuildLine(into, CollectionsMarshal.AsSpan(shaped)[from..to], rtl));
        }
        into.Width = widest;
    }

    /// <summary>Where the paragraph starting at <paramref name="start"/> ends: its line feed, or the end of the text.</summary>
    private int ParagraphEnd(int start)
    {
        var end = start;
        while (end < codePoints.Count && codePoints[end] != '\n') end++;
        return end;
    }

    /// <summary>
    /// Shapes code points start..end into <see cref="shaped"/> and finds its line breaks (<see cref="breaks"/>);
    /// true when the paragraph runs right to left.
    /// </summary>
    private bool ShapeAndWrap(int start, int end, IReadOnlyList<IGlyphSource> fonts, float size, float maxWidth)
    {
        shapedCodePoints.Clear();
        shapedSource.Clear();
        ArabicShaper.Shape(CollectionsMarshal.AsSpan(codePoints)[start..end], shapedCodePoints, shapedSource);
        shaped.Clear();
        var previousFont = -1;
        for (var i = 0; i < shapedCodePoints.Count; i++)
        {
            var cp = shapedCodePoints[i];
            if (cp == '\t') cp = ' ';
            if (FirstFontWith(fonts, cp) < 0) cp = '?';
            var font = ChooseFont(fonts, cp, previousFont);
            previousFont = font;
            shaped.Add(new Shaped(cp, colours[start + shapedSource[i]], font, fonts[font].Advance(cp) * size / fonts[font].BaseSize));
        }
        Wrap(CollectionsMarshal.AsSpan(shaped), maxWidth, breaks);
        return BidiOrder.ParagraphIsRightToLeft(CollectionsMarshal.AsSpan(shapedCodePoints));
    }

    /// <summary>Greedy wrapping on logical order; spaces at a break are dropped.</summary>
    private static void Wrap(ReadOnlySpan<Shaped> s, float maxWidth, List<(int Start, int End)> result)
    {
        result.Clear();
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
    }

    private static int TrimEnd(ReadOnlySpan<Shaped> s, int start, int end)
    {
        while (end > start && s[end - 1].CodePoint == ' ') end--;
        return end;
    }

    private static bool CanBreakBefore(ReadOnlySpan<Shaped> s, int i)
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

    /// <summary>Adds one line to the block in visual order, split into runs of one font and colour; gives its width.</summary>
    private float BuildLine(GlyphBlock into, ReadOnlySpan<Shaped> logical, bool rtl)
    {
        var n = logical.Length;
        lineCodePoints.Clear();
        foreach (var c in logical) lineCodePoints.Add(c.CodePoint);
        if (order.Length < n)
        {
            order = new int[Math.Max(n, 2 * order.Length)];
            mirrored = new bool[order.Length];
        }
        BidiOrder.VisualOrder(CollectionsMarshal.AsSpan(lineCodePoints), rtl, order.AsSpan(0, n), mirrored.AsSpan(0, n));
        var line = into.AddLine(rtl);
        var run = default(GlyphRun);
        var x = 0f;
        for (var v = 0; v < n; v++)
        {
            var c = logical[order[v]];
            if (run is null || c.Font != run.Font || c.Color != run.Color) run = into.AddRun(line, c.Font, c.Color);
            run.codePoints.Add(mirrored[v] ? BidiOrder.Mirror(c.CodePoint) : c.CodePoint);
            run.x.Add(x);
            x += c.Advance;
        }
        line.Width = x;
        return x;
    }

    /// <summary>Letters go to the first font that has them; spaces and punctuation stay with the font before them.</summary>
    private static int ChooseFont(IReadOnlyList<IGlyphSource> fonts, int cp, int current)
    {
        if (current >= 0 && !IsLetter(cp) && fonts[current].HasGlyph(cp)) return current;
        return Math.Max(0, FirstFontWith(fonts, cp));
    }

    private static bool IsLetter(int cp) => Rune.TryCreate(cp, out var rune) && Rune.IsLetter(rune);

    private static int FirstFontWith(IReadOnlyList<IGlyphSource> fonts, int cp)
    {
        for (var f = 0; f < fonts.Count; f++)
            if (fonts[f].HasGlyph(cp)) return f;
        return -1;
    }
}
