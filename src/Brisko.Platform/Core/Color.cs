/*
 * Holds a colour as an immutable value, with ready-made constants, blending, tinting and parsing
 * from text. Components are stored as given, so keeping them in 0..1 is up to whoever builds the
 * colour. Parsing from a string forwards to the span version, which splits on the first character:
 * "#" leads to hex digits unpacked through FromBytes, anything else to a case-insensitive name
 * lookup.
 */
using System.Globalization;

namespace Brisko.Platform;

/// <summary>A linear RGBA colour with components in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    /// <summary>
    /// Black with zero alpha, so a blend from here to White also brightens: halfway is 0.5 in all
    /// four components.
    /// </summary>
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Lerp(Color a, Color b, float t)
    {
        // Only the blend factor is limited, so t = 1.5 gives the same result as t = 1 instead of
        // overshooting b.
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>
    /// Alpha multiplies too: two half-transparent colours give 0.25, while White leaves the other
    /// operand unchanged.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Parses "#RRGGBB", "#RRGGBBAA" or a few colour names, as used by text markup.</summary>
    public static bool TryParse(string text, out Color color) => TryParse(text.AsSpan(), out color);

    /// <summary>As <see cref="TryParse(string, out Color)"/>, straight from a piece of a label's text.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // Set before any exit, so a failed parse still hands back White.
        color = White;
        if (text.IsEmpty) return false;
        if (text[0] == '#')
        {
            var hex = text[1..];
            // Eight hex digits fill a uint exactly, so the length test also rules out overflow;
            // short forms such as "#FFF" are rejected.
            if ((hex.Length != 6 && hex.Length != 8) ||
                !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
                return false;
            // Makes room for an opaque alpha byte: "#FF8000" reads as 0x00FF8000 and becomes
            // 0xFF8000FF, putting red in the top byte as in the eight-digit form.
            if (hex.Length == 6) v = (v << 8) | 0xFF;
            color = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
            return true;
        }
        // Names are short: lower-cased on the stack, the markup reads without creating anything.
        Span<char> lower = stackalloc char[16];
        // Must precede the lower-casing, which returns -1 when the buffer is too small and would
        // make the slice throw.
        if (text.Length > lower.Length) return false;
        // Cuts the buffer to the characters written; leftover ones would stop every name from
        // matching.
        lower = lower[..text.ToLowerInvariant(lower)];
        switch (lower)
        {
            case "white": color = White; return true;
            case "black": color = Black; return true;
            case "red": color = Red; return true;
            case "green": color = Green; return true;
            case "blue": color = Blue; return true;
            case "yellow": color = Yellow; return true;
            case "grey": case "gray": color = Grey; return true;
            case "orange": color = new(1f, 0.65f, 0f); return true;
            // The texts colour words with "lime"; the rest are the other usual mark-up colour names.
            case "lime": color = new(0f, 1f, 0f); return true;
            case "cyan": case "aqua": color = new(0f, 1f, 1f); return true;
            case "magenta": case "fuchsia": color = new(1f, 0f, 1f); return true;
            // 0x80 becomes 128/255, about 0.502, slightly above the 0.5 used by Grey.
            case "purple": color = FromBytes(0x80, 0x00, 0x80); return true;
            case "brown": color = FromBytes(0xA5, 0x2A, 0x2A); return true;
            case "silver": color = FromBytes(0xC0, 0xC0, 0xC0); return true;
            case "maroon": color = FromBytes(0x80, 0x00, 0x00); return true;
            case "navy": color = FromBytes(0x00, 0x00, 0x80); return true;
            case "olive": color = FromBytes(0x80, 0x80, 0x00); return true;
            case "teal": color = FromBytes(0x00, 0x80, 0x80); return true;
            case "lightblue": color = FromBytes(0xAD, 0xD8, 0xE6); return true;
            case "darkblue": color = FromBytes(0x00, 0x00, 0xA0); return true;
            default: return false;
        }
    }
}
