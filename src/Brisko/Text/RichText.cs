/*
 * Turns marked-up label text into code points with colours, or into plain text. Parse walks the
 * text once and keeps the open colours on a stack, so the innermost tag decides and closing it
 * brings back the one around it. TryReadTag recognises a tag at a "<" and leaves its colour value
 * to TryParseColour. Plain runs the same Parse and drops the colours, so both agree on what counts
 * as a tag.
 */
using System.Globalization;

namespace Brisko.Desktop.Text;

/// <summary>One code point of a label with the colour its mark-up gives it (null: the label's own colour).</summary>
public readonly record struct StyledChar(int CodePoint, uint? Rgba);

/// <summary>
/// Reads the colour mark-up of label texts: &lt;color=name&gt; or &lt;color=#RRGGBB[AA]&gt; up to the
/// matching &lt;/color&gt;, nested. A tag that is not understood is shown as written, so a typo in a
/// translation stays visible instead of swallowing text.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Values are packed as 0xRRGGBBAA, the layout TryParseColour also builds from hex; names match
    /// in any letter case.
    /// </summary>
    private static readonly Dictionary<string, uint> NamedColours = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = 0x00FFFFFF, ["cyan"] = 0x00FFFFFF, ["black"] = 0x000000FF, ["blue"] = 0x0000FFFF,
        ["brown"] = 0xA52A2AFF, ["darkblue"] = 0x0000A0FF, ["fuchsia"] = 0xFF00FFFF, ["magenta"] = 0xFF00FFFF,
        ["green"] = 0x008000FF, ["grey"] = 0x808080FF, ["gray"] = 0x808080FF, ["lightblue"] = 0xADD8E6FF,
        ["lime"] = 0x00FF00FF, ["maroon"] = 0x800000FF, ["navy"] = 0x000080FF, ["olive"] = 0x808000FF,
        ["orange"] = 0xFFA500FF, ["purple"] = 0x800080FF, ["red"] = 0xFF0000FF, ["silver"] = 0xC0C0C0FF,
        ["teal"] = 0x008080FF, ["white"] = 0xFFFFFFFF, ["yellow"] = 0xFFFF00FF,
    };

    public static List<StyledChar> Parse(string text)
    {
        var result = new List<StyledChar>(text.Length);
        var stack = new Stack<uint>();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text, i, out var tagEnd, out var opening, out var colour))
            {
                if (opening)
                {
                    stack.Push(colour);
                    i = tagEnd;
                    continue;
                }
                // A closing tag with nothing open falls through and is kept as text: "a</color>"
                // gives nine characters.
                if (stack.Count > 0)
                {
                    stack.Pop();
                    i = tagEnd;
                    continue;
                }
            }
            var cp = CodePoints.At(text, i, out var width);
            result.Add(new StyledChar(cp, stack.Count > 0 ? stack.Peek() : null));
            i += width;
        }
        return result;
    }

    /// <summary>The text without its mark-up.</summary>
    public static string Plain(string text)
    {
        var chars = Parse(text);
        var sb = new System.Text.StringBuilder(chars.Count);
        foreach (var c in chars) sb.Append(char.ConvertFromUtf32(c.CodePoint));
        return sb.ToString();
    }

    /// <summary>
    /// Tries the names first, then "#" with 3, 4, 6 or 8 hex digits; without an alpha part the
    /// colour is opaque. Gives false for any other length.
    /// </summary>
    public static bool TryParseColour(string value, out uint rgba)
    {
        rgba = 0;
        if (NamedColours.TryGetValue(value, out rgba)) return true;
        if (value.Length < 2 || value[0] != '#') return false;
        var hex = value[1..];
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v)) return false;
        switch (hex.Length)
        {
            // Short forms double each digit: #F80 becomes 0xFF8800FF.
            case 3: rgba = Expand((v >> 8) & 0xF) << 24 | Expand((v >> 4) & 0xF) << 16 | Expand(v & 0xF) << 8 | 0xFF; return true;
            case 4: rgba = Expand((v >> 12) & 0xF) << 24 | Expand((v >> 8) & 0xF) << 16 | Expand((v >> 4) & 0xF) << 8 | Expand(v & 0xF); return true;
            case 6: rgba = v << 8 | 0xFF; return true;
            case 8: rgba = v; return true;
            default: return false;
        }
    }

    private static uint Expand(uint nibble) => nibble << 4 | nibble;

    /// <summary>
    /// On false the caller ignores the end position and keeps only the "&lt;" as text, then scans
    /// on from the next character. So in "&lt;&lt;color=red&gt;" the first "&lt;" is shown and the
    /// second still opens red. True with opening off means a closing tag.
    /// </summary>
    private static bool TryReadTag(string text, int start, out int end, out bool opening, out uint colour)
    {
        end = start;
        opening = false;
        colour = 0;
        var close = text.IndexOf('>', start);
        if (close < 0) return false;
        var body = text.Substring(start + 1, close - start - 1);
        end = close + 1;
        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase)) return true;
        if (!body.StartsWith("color=", StringComparison.OrdinalIgnoreCase)) return false;
        // Skips the six characters of "color=", then spaces and quotes, so color="red" works too.
        var value = body[6..].Trim().Trim('"', '\'');
        if (!TryParseColour(value, out colour)) return false;
        opening = true;
        return true;
    }
}
