using System.Globalization;

namespace Brisko.Desktop.Text;

/// <summary>
/// Puts one line of logical text into visual (left-to-right drawing) order. A compact form of the
/// bidirectional algorithm that covers what the game's texts and players' names contain: Arabic and
/// Hebrew runs, Latin/CJK runs, numbers (which stay left to right inside right-to-left text),
/// neutral punctuation between runs and mirrored brackets. No explicit embedding controls.
/// </summary>
public static class BidiOrder
{
    private enum Kind : byte { L, R, Number, Separator, Neutral, Mark }

    // Lines up to this long are ordered with their working arrays on the stack.
    private const int StackLimit = 256;

    public static bool IsRightToLeft(int cp) =>
        cp is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF;

    /// <summary>Direction of a paragraph: that of its first strong character, left to right when none.</summary>
    public static bool ParagraphIsRightToLeft(ReadOnlySpan<int> line)
    {
        foreach (var cp in line)
        {
            var k = Classify(cp);
            if (k == Kind.R) return true;
            if (k == Kind.L) return false;
        }
        return false;
    }

    /// <summary>
    /// Returns the visual order as indices into <paramref name="line"/>; <paramref name="mirrored"/>
    /// tells which visual positions must show the mirrored bracket.
    /// </summary>
    public static int[] VisualOrder(ReadOnlySpan<int> line, bool paragraphRtl, out bool[] mirrored)
    {
        var order = new int[line.Length];
        mirrored = new bool[line.Length];
        VisualOrder(line, paragraphRtl, order, mirrored);
        return order;
    }

    /// <summary>
    /// As <see cref="VisualOrder(ReadOnlySpan{int}, bool, out bool[])"/>, into the caller's storage (at least as long
    /// as the line), so that laying out a changed label creates nothing.
    /// </summary>
    public static void VisualOrder(ReadOnlySpan<int> line, bool paragraphRtl, Span<int> order, Span<bool> mirrored)
    {
        var n = line.Length;
        Span<Kind> kinds = n <= StackLimit ? stackalloc Kind[n] : new Kind[n];
        for (var i = 0; i < n; i++) kinds[i] = Classify(line[i]);

        // Marks take the kind of what they sit on.
        for (var i = 0; i < n; i++)
            if (kinds[i] == Kind.Mark) kinds[i] = i == 0 ? (paragraphRtl ? Kind.R : Kind.L) : kinds[i - 1];

        // A single separator between two digits belongs to the number ("1,000", "2.5").
        for (var i = 1; i + 1 < n; i++)
            if (kinds[i] == Kind.Separator && kinds[i - 1] == Kind.Number && kinds[i + 1] == Kind.Number)
                kinds[i] = Kind.Number;
        for (var i = 0; i < n; i++)
            if (kinds[i] == Kind.Separator) kinds[i] = Kind.Neutral;

        // Numbers after left-to-right text (or at the start of a left-to-right paragraph) are plain L.
        var lastStrong = paragraphRtl ? Kind.R : Kind.L;
        for (var i = 0; i < n; i++)
        {
            if (kinds[i] is Kind.L or Kind.R) lastStrong = kinds[i];
            else if (kinds[i] == Kind.Number && lastStrong == Kind.L) kinds[i] = Kind.L;
        }

        // Neutrals between two runs of one direction take it (numbers count as right to left here);
        // otherwise the paragraph's direction.
        var paragraphKind = paragraphRtl ? Kind.R : Kind.L;
        for (var i = 0; i < n;)
        {
            if (kinds[i] != Kind.Neutral) { i++; continue; }
            var end = i;
            while (end < n && kinds[end] == Kind.Neutral) end++;
            var before = i == 0 ? paragraphKind : Strongish(kinds[i - 1]);
            var after = end == n ? paragraphKind : Strongish(kinds[end]);
            var resolved = before == after ? before : paragraphKind;
            for (var j = i; j < end; j++) kinds[j] = resolved;
            i = end;
        }

        Span<byte> levels = n <= StackLimit ? stackalloc byte[n] : new byte[n];
        for (var i = 0; i < n; i++)
        {
            levels[i] = (byte)((paragraphRtl, kinds[i]) switch
            {
                (false, Kind.L) => 0,
                (false, Kind.R) => 1,
                (false, _) => 2, // a number inside right-to-left text of a left-to-right paragraph
                (true, Kind.R) => 1,
                (true, _) => 2,
            });
        }
        // Trailing spaces sit at the paragraph's level.
        for (var i = n - 1; i >= 0 && IsWhite(line[i]); i--) levels[i] = (byte)(paragraphRtl ? 1 : 0);

        for (var i = 0; i < n; i++) order[i] = i;
        var maxLevel = 0;
        foreach (var level in levels) maxLevel = Math.Max(maxLevel, level);
        for (var level = maxLevel; level >= 1; level--)
        {
            for (var i = 0; i < n;)
            {
                if (levels[order[i]] < level) { i++; continue; }
                var end = i;
                while (end < n && levels[order[end]] >= level) end++;
                order[i..end].Reverse();
                i = end;
            }
        }

        for (var v = 0; v < n; v++)
            mirrored[v] = levels[order[v]] % 2 == 1 && Mirror(line[order[v]]) != line[order[v]];
    }

    public static int Mirror(int cp) => cp switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '{' => '}',
        '}' => '{',
        '<' => '>',
        '>' => '<',
        '«' => '»',
        '»' => '«',
        _ => cp,
    };

    private static Kind Strongish(Kind k) => k == Kind.Number ? Kind.R : k;

    private static bool IsWhite(int cp) => cp is ' ' or '\t' or 0x3000;

    private static Kind Classify(int cp)
    {
        if (cp is >= '0' and <= '9' or >= 0x0660 and <= 0x0669 or >= 0x06F0 and <= 0x06F9) return Kind.Number;
        // The Arabic comma and the Arabic decimal and thousands signs separate like their Latin cousins, although
        // they sit in the Arabic block.
        if (cp is '.' or ',' or ':' or '/' or 0x060C or 0x066B or 0x066C) return Kind.Separator;
        if (IsRightToLeft(cp))
        {
            return ArabicShaper.IsTransparent(cp) ? Kind.Mark : Kind.R;
        }
        if (cp > 0x10FFFF || cp is >= 0xD800 and <= 0xDFFF) return Kind.Neutral;
        var category = CharUnicodeInfo.GetUnicodeCategory(cp);
        return category switch
        {
            UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark => Kind.Mark,
            UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.LetterNumber
                or UnicodeCategory.SpacingCombiningMark => Kind.L,
            _ => Kind.Neutral,
        };
    }
}
