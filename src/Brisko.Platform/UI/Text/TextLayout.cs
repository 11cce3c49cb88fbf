using System.Text;

namespace Brisko.Platform;

/// <summary>
/// Breaks runs of text into lines: at line feeds always, and, when wrapping, before a word that would pass the width.
/// A word wider than the whole width is broken between characters. Spaces at a wrap point are dropped.
/// </summary>
public static class TextLayout
{
    public static List<TextLine> BreakLines(IReadOnlyList<TextRun> runs, float maxWidth, bool wrap, string font,
        int fontSize, ITextMeasurer measurer)
    {
        // Flatten to one string with the run of each character, break the string, then cut the lines back into runs.
        var plain = new StringBuilder();
        var owner = new List<int>();
        for (int r = 0; r < runs.Count; r++)
        {
            plain.Append(runs[r].Text);
            for (int k = 0; k < runs[r].Text.Length; k++) owner.Add(r);
        }
        string s = plain.ToString();
        var lines = new List<TextLine>();
        var ranges = new List<(int start, int end)>();

        int paragraphStart = 0;
        for (int i = 0; i <= s.Length; i++)
        {
            if (i < s.Length && s[i] != '\n') continue;
            int end = i > paragraphStart && s[i - 1] == '\r' ? i - 1 : i;
            if (wrap && maxWidth > 0) Wrap(s, paragraphStart, end, maxWidth, font, fontSize, measurer, ranges);
            else ranges.Add((paragraphStart, end));
            paragraphStart = i + 1;
        }

        foreach (var (start, end) in ranges)
        {
            var lineRuns = new List<TextRun>();
            int k = start;
            while (k < end)
            {
                int r = owner[k];
                int j = k;
                while (j < end && owner[j] == r) j++;
                lineRuns.Add(runs[r] with { Text = s[k..j] });
                k = j;
            }
            lines.Add(new TextLine(lineRuns, measurer.MeasureWidth(s.AsSpan(start, end - start), font, fontSize)));
        }
        return lines;
    }

    // The visible text of the label being measured; kept per thread so that measuring a changed text creates nothing.
    [ThreadStatic] static char[]? plainScratch;
    [ThreadStatic] static List<TextSegment>? segmentScratch;

    /// <summary>
    /// Width of the widest line of <paramref name="text"/> with no wrapping (lines break at line feeds only), its
    /// markup read when <paramref name="markup"/> is on. The same figure as the widest of
    /// <see cref="BreakLines"/>'s unwrapped lines, without building them.
    /// </summary>
    public static float WidestLine(ReadOnlySpan<char> text, bool markup, string font, int fontSize, ITextMeasurer measurer)
    {
        var segments = segmentScratch ??= [];
        segments.Clear();
        if (markup) TextMarkup.Segments(text, Color.White, segments);
        else if (text.Length > 0) segments.Add(new TextSegment(0, text.Length, Color.White));
        int length = 0;
        foreach (var s in segments) length += s.Length;
        if (plainScratch is null || plainScratch.Length < length) plainScratch = new char[Math.Max(length, 64)];
        var plain = plainScratch.AsSpan(0, length);
        int at = 0;
        foreach (var s in segments)
        {
            text.Slice(s.Start, s.Length).CopyTo(plain[at..]);
            at += s.Length;
        }
        float widest = 0;
        while (true)
        {
            int feed = plain.IndexOf('\n');
            var line = feed < 0 ? plain : plain[..feed];
            if (line.Length > 0 && line[^1] == '\r') line = line[..^1];
            widest = MathF.Max(widest, measurer.MeasureWidth(line, font, fontSize));
            if (feed < 0) return widest;
            plain = plain[(feed + 1)..];
        }
    }

    static void Wrap(string s, int start, int end, float maxWidth, string font, int size, ITextMeasurer m,
        List<(int, int)> ranges)
    {
        if (start == end) { ranges.Add((start, end)); return; }
        int lineStart = start;
        while (lineStart < end)
        {
            if (m.MeasureWidth(s.AsSpan(lineStart, end - lineStart), font, size) <= maxWidth)
            {
                ranges.Add((lineStart, end));
                return;
            }
            // The last space at which the line still fits.
            int breakAt = -1;
            for (int i = lineStart + 1; i < end; i++)
            {
                if (s[i] != ' ') continue;
                if (m.MeasureWidth(s.AsSpan(lineStart, i - lineStart), font, size) <= maxWidth) breakAt = i;
                else break;
            }
            int next;
            if (breakAt > lineStart)
            {
                ranges.Add((lineStart, TrimEnd(s, lineStart, breakAt)));
                next = breakAt;
            }
            else
            {
                // No space fits: as many characters as fit (at least one, never half a surrogate pair).
                int cut = lineStart + 1;
                while (cut < end && char.IsLowSurrogate(s[cut])) cut++;
                for (int i = cut + 1; i <= end; i++)
                {
                    if (i < end && char.IsLowSurrogate(s[i])) continue;
                    if (m.MeasureWidth(s.AsSpan(lineStart, i - lineStart), font, size) > maxWidth) break;
                    cut = i;
                }
                ranges.Add((lineStart, cut));
                next = cut;
            }
            while (next < end && s[next] == ' ') next++;
            lineStart = next;
        }
    }

    static int TrimEnd(string s, int start, int end)
    {
        while (end > start && s[end - 1] == ' ') end--;
        return end;
    }
}
