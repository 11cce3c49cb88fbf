using System.Globalization;

namespace Brisko.Desktop.Text;

/// <summary>
/// Tells, without copying the text, whether composing it (Unicode normal form C) could change it. Composing needs a
/// string and creates one; a label's text rarely needs it, and a counter that changes every few frames never does.
/// </summary>
public static class Composition
{
    /// <summary>
    /// False only when the text is certainly composed already; true when it holds a combining mark, a Hangul jamo or
    /// a character that composing replaces by another (the singletons and excluded compositions of a few blocks).
    /// </summary>
    public static bool MayChange(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
            if (c >= 0x0300 && MayChange(c)) return true;
        return false;
    }

    private static bool MayChange(char ch)
    {
        int c = ch;
        // Blocks with characters that composing replaces or joins: Greek (tonos singletons), the Indic and Tibetan
        // scripts (nukta letters, vowel signs), Hangul jamo, Greek Extended, a few letter-like symbols and angle
        // brackets, the CJK compatibility ideographs and Hebrew presentation forms. Surrogates stand for the musical
        // symbols and compatibility ideographs outside the first plane, which have them too.
        if (c is >= 0x0340 and <= 0x03FF or >= 0x0900 and <= 0x0FFF or >= 0x1100 and <= 0x11FF or >= 0x1B00 and <= 0x1BFF
            or >= 0x1F00 and <= 0x1FFF or 0x2000 or 0x2001 or 0x2126 or 0x212A or 0x212B or 0x2329 or 0x232A or 0x2ADC
            or >= 0xF900 and <= 0xFAFF or >= 0xFB1D and <= 0xFB4F or >= 0xD800 and <= 0xDFFF)
            return true;
        return CharUnicodeInfo.GetUnicodeCategory(ch) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
            or UnicodeCategory.EnclosingMark;
    }
}
