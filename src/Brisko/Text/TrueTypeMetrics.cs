using System.Buffers.Binary;

namespace Brisko.Desktop.Text;

/// <summary>
/// The vertical metrics raylib's rasteriser uses (hhea ascender and descender). raylib scales a font so
/// that ascender - descender equals the pixel size and hangs glyphs from the ascender, so fonts with
/// different ascenders need a shift to share one baseline.
/// </summary>
public static class TrueTypeMetrics
{
    /// <summary>Distance from the top of the line to the baseline, as a fraction of the pixel size.</summary>
    public static float BaselineFraction(ReadOnlySpan<byte> font)
    {
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        for (var t = 0; t < tables; t++)
        {
            var rec = 12 + t * 16;
            if (BinaryPrimitives.ReadUInt32BigEndian(font[rec..]) != 0x68686561) continue; // "hhea"
            var at = (int)BinaryPrimitives.ReadUInt32BigEndian(font[(rec + 8)..]);
            var ascender = BinaryPrimitives.ReadInt16BigEndian(font[(at + 4)..]);
            var descender = BinaryPrimitives.ReadInt16BigEndian(font[(at + 6)..]);
            var height = ascender - descender;
            return height > 0 ? ascender / (float)height : 0.8f;
        }
        return 0.8f;
    }
}
