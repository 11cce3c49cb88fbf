using System.Globalization;
using System.Text;
using Brisko.Protocol;

namespace Brisko.Server;

/// <summary>
/// What a player may put in his row, which every other player's game shows: printable text only (control, format
/// and bidirectional characters, private and unassigned code points and undecodable bytes removed), runs of spaces
/// made one, a length cap, and the operator's blocked words masked; a country of two letters or "Null".
/// </summary>
static class PlayerText
{
    public const int NameLength = 24;

    /// <summary>The name as it may be shown; "Null" (the game's "no name") when nothing printable is left.</summary>
    public static string Name(string? value, WordFilter words)
    {
        var text = new StringBuilder();
        bool space = false;
        int shown = 0;
        var elements = StringInfo.GetTextElementEnumerator(value ?? "");
        while (elements.MoveNext() && shown < NameLength)
        {
            string element = Printable((string)elements.Current);
            if (element.Length == 0) continue;
            if (element.All(char.IsWhiteSpace))
            {
                space = text.Length > 0;
                continue;
            }
            if (space) text.Append(' ');
            space = false;
            text.Append(element);
            shown++;
        }
        var name = words.Mask(text.ToString());
        return name.Length == 0 ? ServiceWords.NoValue : name;
    }

    /// <summary>Two letters (made upper case), or "Null" for anything else.</summary>
    public static string Country(string? value) =>
        value is { Length: 2 } && char.IsAsciiLetter(value[0]) && char.IsAsciiLetter(value[1])
            ? value.ToUpperInvariant()
            : ServiceWords.NoValue;

    /// <summary>The characters of a text element that may be shown: letters, marks, numbers, punctuation, symbols, spaces.</summary>
    static string Printable(string element)
    {
        var kept = new StringBuilder(element.Length);
        for (int i = 0; i < element.Length; i++)
        {
            if (char.IsHighSurrogate(element[i]) && i + 1 < element.Length && char.IsLowSurrogate(element[i + 1]))
            {
                if (Shown(CharUnicodeInfo.GetUnicodeCategory(element, i))) kept.Append(element, i, 2);
                i++;
                continue;
            }
            char c = element[i];
            // U+FFFD stands for bytes that were not UTF-8.
            if (c == '\uFFFD') continue;
            if (Shown(CharUnicodeInfo.GetUnicodeCategory(c))) kept.Append(c == '\u3000' || char.IsWhiteSpace(c) ? ' ' : c);
        }
        return kept.ToString();
    }

    static bool Shown(UnicodeCategory category) => category switch
    {
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse
            or UnicodeCategory.OtherNotAssigned or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => false,
        _ => true,
    };
}
