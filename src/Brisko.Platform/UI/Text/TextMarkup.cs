using System.Text;

namespace Brisko.Platform;

/// <summary>
/// Reads the markup kept inside label texts: &lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt; or &lt;color=name&gt;
/// (quotes allowed) up to &lt;/color&gt;, and &lt;b&gt;…&lt;/b&gt;, &lt;i&gt;…&lt;/i&gt;. Tags nest. A tag that is not
/// understood, or a closing tag with nothing open, stays in the text as written; an unclosed tag lasts to the end.
/// </summary>
public static class TextMarkup
{
    enum Kind { Color, Bold, Italic }

    /// <summary>Splits <paramref name="text"/> into runs, starting in <paramref name="baseColor"/>.</summary>
    public static List<TextRun> Parse(string text, Color baseColor)
    {
        var runs = new List<TextRun>();
        Parse(text, baseColor, runs);
        return runs;
    }

    public static void Parse(string text, Color baseColor, List<TextRun> into)
    {
        var segments = new List<TextSegment>();
        Segments(text, baseColor, segments);
        foreach (var s in segments) into.Add(new TextRun(text.Substring(s.Start, s.Length), s.Color, s.Bold, s.Italic));
    }

    // Open tags while reading; kept per thread so that reading a label's markup as it changes creates nothing.
    [ThreadStatic] static List<(Kind kind, Color color)>? openTags;

    /// <summary>
    /// Adds the runs of <paramref name="text"/> to <paramref name="into"/> as ranges of the text (no copies), starting
    /// in <paramref name="baseColor"/>. Empty runs are left out.
    /// </summary>
    public static void Segments(ReadOnlySpan<char> text, Color baseColor, List<TextSegment> into)
    {
        var stack = openTags ??= [];
        stack.Clear();
        Color color = baseColor;
        int bold = 0, italic = 0;
        // Characters from runStart up to i belong to the current run.
        int runStart = 0;

        void Flush(int end)
        {
            if (end > runStart) into.Add(new TextSegment(runStart, end - runStart, color, bold > 0, italic > 0));
        }

        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                int after = text[(i + 1)..].IndexOf('>');
                int close = after < 0 ? -1 : i + 1 + after;
                if (close > i && TryTag(text.Slice(i + 1, close - i - 1), out var kind, out bool closing, out var tagColor))
                {
                    if (!closing)
                    {
                        Flush(i);
                        stack.Add((kind, color));
                        if (kind == Kind.Color) color = tagColor;
                        else if (kind == Kind.Bold) bold++;
                        else italic++;
                        i = runStart = close + 1;
                        continue;
                    }
                    int open = LastOpen(stack, kind);
                    if (open >= 0)
                    {
                        Flush(i);
                        // Closing a tag also ends any tag opened inside it and left open.
                        for (int k = stack.Count - 1; k >= open; k--)
                        {
                            var (k2, before) = stack[k];
                            if (k2 == Kind.Color) color = before;
                            else if (k2 == Kind.Bold) bold--;
                            else italic--;
                            stack.RemoveAt(k);
                        }
                        i = runStart = close + 1;
                        continue;
                    }
                }
            }
            i++;
        }
        Flush(text.Length);
    }

    static int LastOpen(List<(Kind kind, Color color)> stack, Kind kind)
    {
        for (int k = stack.Count - 1; k >= 0; k--)
            if (stack[k].kind == kind) return k;
        return -1;
    }

    /// <summary>The text without the tags that <see cref="Parse(string, Color)"/> understands.</summary>
    public static string Strip(string text)
    {
        if (text.IndexOf('<') < 0) return text;
        var sb = new StringBuilder(text.Length);
        foreach (var run in Parse(text, Color.White)) sb.Append(run.Text);
        return sb.ToString();
    }

    static bool TryTag(ReadOnlySpan<char> body, out Kind kind, out bool closing, out Color color)
    {
        kind = Kind.Color;
        color = Color.White;
        closing = body.Length > 0 && body[0] == '/';
        if (closing) body = body[1..];
        if (body.Equals("b", StringComparison.OrdinalIgnoreCase)) { kind = Kind.Bold; return true; }
        if (body.Equals("i", StringComparison.OrdinalIgnoreCase)) { kind = Kind.Italic; return true; }
        if (closing) return body.Equals("color", StringComparison.OrdinalIgnoreCase);
        if (!body.StartsWith("color=", StringComparison.OrdinalIgnoreCase)) return false;
        var value = body["color=".Length..].Trim();
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) value = value[1..^1];
        return Color.TryParse(value, out color);
    }
}
