using Brisko.Platform;
using Raylib_cs;

namespace Brisko.Desktop.Text;

/// <summary>
/// The shipped fonts loaded into raylib at one base size, each with exactly the code points its file
/// covers, in fallback order. Their glyphs share one atlas texture, so a line that mixes scripts (and a
/// screen that mixes languages) draws from one texture in one batch. A font that fails to load is
/// logged and left out; when none loads, raylib's built-in font (ASCII only) stands in, so labels still
/// show something.
/// </summary>
internal sealed class FontSet : IDisposable
{
    /// <summary>One font of the set: which glyphs of the shared atlas are its own.</summary>
    internal sealed class Face : IGlyphSource
    {
        private readonly Dictionary<int, float> advances = [];
        private readonly Dictionary<int, int> glyphIndex = [];

        /// <param name="first">index of the face's first glyph in the shared arrays</param>
        public unsafe Face(Font font, int first, int count, float baseline, bool owned)
        {
            Font = font;
            BaseSize = font.BaseSize;
            Baseline = baseline;
            Owned = owned;
            for (var i = first; i < first + count; i++)
            {
                var g = font.Glyphs[i];
                advances[g.Value] = g.AdvanceX != 0 || IsMark(g.Value) ? g.AdvanceX : font.Recs[i].Width;
                glyphIndex[g.Value] = i;
            }
        }

        /// <summary>The shared font: its texture and glyph arrays.</summary>
        public Font Font { get; }
        public float BaseSize { get; }
        /// <summary>Top of line to baseline, as a fraction of the size.</summary>
        public float Baseline { get; }
        /// <summary>The atlas is ours (not raylib's built-in font) and has raylib's white square in its corner.</summary>
        public bool Owned { get; }
        public bool HasGlyph(int codePoint) => advances.ContainsKey(codePoint);
        public float Advance(int codePoint) => advances.TryGetValue(codePoint, out var a) ? a : 0f;
        /// <summary>Index into the font's glyph arrays, or -1.</summary>
        public int GlyphIndex(int codePoint) => glyphIndex.TryGetValue(codePoint, out var i) ? i : -1;

        private static bool IsMark(int cp) =>
            cp <= 0x10FFFF && System.Globalization.CharUnicodeInfo.GetUnicodeCategory(cp) == System.Globalization.UnicodeCategory.NonSpacingMark;
    }

    public const int BaseSize = 40;
    private const int Padding = 4;

    private readonly List<Face> faces = [];
    private Font shared;
    private bool ownsShared;

    public unsafe FontSet(string directory, IReadOnlyList<string> files)
    {
        var loaded = new List<(string Name, IntPtr Glyphs, int Count, float Baseline)>();
        foreach (var file in files)
        {
            if (LoadGlyphs(Path.Combine(directory, file)) is { } glyphs) loaded.Add(glyphs);
        }
        if (loaded.Count == 0)
        {
            var fallback = Raylib.GetFontDefault();
            faces.Add(new Face(fallback, 0, fallback.GlyphCount, 0.8f, owned: false));
            return;
        }

        // One glyph array for all faces, in raylib's memory so that unloading the font frees it.
        var total = loaded.Sum(l => l.Count);
        var all = (GlyphInfo*)Raylib.MemAlloc((uint)(total * sizeof(GlyphInfo)));
        var at = 0;
        foreach (var (_, glyphs, count, _) in loaded)
        {
            Buffer.MemoryCopy((void*)glyphs, all + at, (long)count * sizeof(GlyphInfo), (long)count * sizeof(GlyphInfo));
            Raylib.MemFree((void*)glyphs);
            at += count;
        }
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(all, &recs, total, BaseSize, Padding, 0);
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        shared = new Font { BaseSize = BaseSize, GlyphCount = total, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = all };
        ownsShared = true;

        at = 0;
        foreach (var (_, _, count, baseline) in loaded)
        {
            faces.Add(new Face(shared, at, count, baseline, owned: true));
            at += count;
        }
    }

    public IReadOnlyList<IGlyphSource> Sources => faces;

    public IReadOnlyList<Face> Faces => faces;

    /// <summary>Rasterises a font file's glyphs (raylib's memory), or null with a log line when it cannot.</summary>
    private static unsafe (string, IntPtr, int, float)? LoadGlyphs(string path)
    {
        var name = Path.GetFileName(path);
        try
        {
            var bytes = File.ReadAllBytes(path);
            var codePoints = TrueTypeCmap.ReadCodePoints(bytes).ToArray();
            GlyphInfo* glyphs;
            fixed (byte* data = bytes)
            fixed (int* cps = codePoints)
                glyphs = Raylib.LoadFontData(data, bytes.Length, BaseSize, cps, codePoints.Length, FontType.Default);
            if (glyphs == null)
            {
                Log.Warning($"font {name} did not load; its characters fall back to the other fonts");
                return null;
            }
            return (name, (IntPtr)glyphs, codePoints.Length, TrueTypeMetrics.BaselineFraction(bytes));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            Log.Warning($"font {name} did not load ({e.Message}); its characters fall back to the other fonts");
            return null;
        }
    }

    public void Dispose()
    {
        if (ownsShared) Raylib.UnloadFont(shared);
        ownsShared = false;
        faces.Clear();
    }
}
