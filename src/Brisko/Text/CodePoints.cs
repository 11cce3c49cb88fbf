/*
 * Converts between UTF-16 strings and the code points that shaping and ordering work on; Of walks
 * a string by the width At reports.
 */
using System.Text;

namespace Brisko.Desktop.Text;

public static class CodePoints
{
    public const int Replacement = 0xFFFD;

    /// <summary>Code point at <paramref name="index"/>; a lone surrogate reads as U+FFFD instead of throwing.</summary>
    public static int At(ReadOnlySpan<char> s, int index, out int width)
    {
        var c = s[index];
        // The length test precedes the look-ahead, so a high surrogate ending the text is not read
        // past and becomes U+FFFD below.
        if (char.IsHighSurrogate(c) && index + 1 < s.Length && char.IsLowSurrogate(s[index + 1]))
        {
            width = 2;
            return char.ConvertToUtf32(c, s[index + 1]);
        }
        width = 1;
        return char.IsSurrogate(c) ? Replacement : c;
    }

    public static int[] Of(string s)
    {
        var list = new List<int>(s.Length);
        for (var i = 0; i < s.Length;)
        {
            list.Add(At(s, i, out var w));
            i += w;
        }
        return list.ToArray();
    }

    public static string ToText(IEnumerable<int> codePoints)
    {
        var sb = new StringBuilder();
        // ConvertFromUtf32 throws for surrogate values and anything above 0x10FFFF; what Of
        // returns passes, since At has replaced lone surrogates.
        foreach (var cp in codePoints) sb.Append(char.ConvertFromUtf32(cp));
        return sb.ToString();
    }
}
