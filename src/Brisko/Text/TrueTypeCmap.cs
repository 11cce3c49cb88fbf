/*
 * Collects the code points for which a font file names a glyph other than 0, the missing glyph.
 * ReadCodePoints checks the file's signature, finds the cmap table in the directory, picks one
 * Unicode subtable and hands it to the reader for its format. Numbers in the file are big-endian,
 * and U16 and U32 check the bounds, so a truncated file ends in InvalidDataException.
 */
using System.Buffers.Binary;

namespace Brisko.Desktop.Text;

/// <summary>
/// Reads which code points a TrueType font maps to glyphs (its "cmap" table, formats 4 and 12). raylib
/// rasterises exactly the code points it is given and draws an empty box for ones the font lacks, so
/// the loader asks the font itself what it covers, and the layout uses the same set to pick fallbacks.
/// </summary>
public static class TrueTypeCmap
{
    /// <exception cref="InvalidDataException">not a TrueType/OpenType font with a Unicode cmap</exception>
    public static SortedSet<int> ReadCodePoints(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) throw new InvalidDataException("font file too short");
        var tag = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (tag == 0x74746366) throw new InvalidDataException("font collection (.ttc): use a single .ttf");
        if (tag != 0x00010000 && tag != 0x4F54544F && tag != 0x74727565) throw new InvalidDataException("not a TrueType font");

        var tables = U16(font, 4);
        var cmap = -1;
        for (var t = 0; t < tables; t++)
        {
            // The directory follows a 12-byte header in records of 16 bytes: the tag comes first,
            // the table's offset from the start of the file at byte 8.
            var rec = 12 + t * 16;
            if (rec + 16 > font.Length) throw new InvalidDataException("truncated table directory");
            if (BinaryPrimitives.ReadUInt32BigEndian(font[rec..]) == 0x636D6170) cmap = (int)U32(font, rec + 8);
        }
        if (cmap < 0) throw new InvalidDataException("font has no cmap table");

        var best = -1;
        var bestFormat = 0;
        var count = U16(font, cmap + 2);
        for (var e = 0; e < count; e++)
        {
            var rec = cmap + 4 + e * 8;
            var platform = U16(font, rec);
            var encoding = U16(font, rec + 2);
            // Subtable offsets count from the start of the cmap table, not of the file.
            var offset = cmap + (int)U32(font, rec + 4);
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode) continue;
            var format = U16(font, offset);
            // Format 12 wins wherever it stands in the list, since format 4 holds only 16-bit
            // codes and would miss those above 0xFFFF. Among subtables of the same format the last
            // one is taken.
            if (format == 12 || (format == 4 && bestFormat != 12))
            {
                best = offset;
                bestFormat = format;
            }
        }
        if (best < 0) throw new InvalidDataException("font has no Unicode cmap of format 4 or 12");

        var result = new SortedSet<int>();
        if (bestFormat == 12) ReadFormat12(font, best, result);
        else ReadFormat4(font, best, result);
        return result;
    }

    private static void ReadFormat4(ReadOnlySpan<byte> f, int at, SortedSet<int> result)
    {
        // The file stores twice the segment count. Four parallel arrays follow, with two padding
        // bytes after the first: for 2 segments they start at 14, 20, 24 and 28 bytes into the
        // subtable.
        var segments = U16(f, at + 6) / 2;
        var ends = at + 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            var end = U16(f, ends + s * 2);
            var start = U16(f, starts + s * 2);
            var delta = (short)U16(f, deltas + s * 2);
            var rangeOffsetAt = rangeOffsets + s * 2;
            var rangeOffset = U16(f, rangeOffsetAt);
            // 0xFFFF is left out: the format ends its list with a segment for it that stands for
            // no character.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // Glyph numbers wrap at 16 bits: code 0x41 with delta -0x1D gives glyph 0x24.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts from its own place in the file: stored at byte 100
                    // with value 8, it puts the glyph of the segment's fourth code at 100 + 8 + 6
                    // = 114.
                    var glyphAt = rangeOffsetAt + rangeOffset + (c - start) * 2;
                    glyph = U16(f, glyphAt);
                    // A stored 0 means no glyph and must be tested before the delta is added, or
                    // it would pass for a real one.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) result.Add(c);
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> f, int at, SortedSet<int> result)
    {
        var groups = U32(f, at + 12);
        for (var g = 0u; g < groups; g++)
        {
            var rec = at + 16 + (int)g * 12;
            var start = U32(f, rec);
            var end = U32(f, rec + 4);
            var glyph = U32(f, rec + 8);
            // Checked before the loop, so that a damaged group cannot run past the last Unicode
            // code point.
            if (end < start || end > 0x10FFFF) throw new InvalidDataException("bad cmap group");
            // Glyphs run on with the codes: a group from 0x20 with first glyph 0 leaves out 0x20
            // and adds 0x21 as glyph 1.
            for (var c = start; c <= end; c++)
                if (glyph + (c - start) != 0) result.Add((int)c);
        }
    }

    private static int U16(ReadOnlySpan<byte> f, int at)
    {
        // A negative position comes from a 32-bit offset too large for an int.
        if (at < 0 || at + 2 > f.Length) throw new InvalidDataException("truncated font");
        return BinaryPrimitives.ReadUInt16BigEndian(f[at..]);
    }

    private static uint U32(ReadOnlySpan<byte> f, int at)
    {
        if (at < 0 || at + 4 > f.Length) throw new InvalidDataException("truncated font");
        return BinaryPrimitives.ReadUInt32BigEndian(f[at..]);
    }
}
