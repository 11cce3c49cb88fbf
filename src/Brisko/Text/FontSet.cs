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

    /// <summary>
    /// The fonts' glyphs rasterised and packed into one atlas picture: all of it work for the processor alone, which
    /// needs no window yet and so can be done while the window opens (see <see cref="PackInBackground"/>).
    /// </summary>
    internal sealed unsafe class Packed
    {
        public required List<(int Count, float Baseline)> Faces { get; init; }
        public GlyphInfo* Glyphs { get; init; }
        public Rectangle* Recs { get; init; }
        public Image Atlas { get; init; }
        public int Total { get; init; }
    }

    /// <summary>Starts rasterising and packing the fonts on worker threads, one file each.</summary>
    public static Task<Packed?> PackInBackground(string directory, IReadOnlyList<string> files)
    {
        var loading = files.Select(file => Task.Run(() => LoadGlyphs(Path.Combine(directory, file)))).ToArray();
        return Task.WhenAll(loading).ContinueWith(done => Pack(done.Result), TaskScheduler.Default);
    }

    public FontSet(string directory, IReadOnlyList<string> files)
        : this(Pack([.. files.Select(file => LoadGlyphs(Path.Combine(directory, file)))]))
    {
    }

    /// <summary>Uploads the packed atlas (this needs the window) and makes the faces; null falls back to raylib's font.</summary>
    public unsafe FontSet(Packed? packed)
    {
        if (packed is null)
        {
            var fallback = Raylib.GetFontDefault();
            faces.Add(new Face(fallback, 0, fallback.GlyphCount, 0.8f, owned: false));
            return;
        }
        var texture = Raylib.LoadTextureFromImage(packed.Atlas);
        Raylib.UnloadImage(packed.Atlas);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        shared = new Font { BaseSize = BaseSize, GlyphCount = packed.Total, GlyphPadding = Padding, Texture = texture, Recs = packed.Recs, Glyphs = packed.Glyphs };
        ownsShared = true;

        var at = 0;
        foreach (var (count, baseline) in packed.Faces)
        {
            faces.Add(new Face(shared, at, count, baseline, owned: true));
            at += count;
        }
    }

    /// <summary>One glyph array for all the faces that loaded, and their atlas; null when none did.</summary>
    private static unsafe Packed? Pack((string Name, IntPtr Glyphs, int Count, float Baseline)?[] results)
    {
        var loaded = results.Where(r => r is not null).Select(r => r!.Value).ToList();
        if (loaded.Count == 0) return null;
        // In raylib's memory, so that unloading the font frees it.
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
        return new Packed { Faces = [.. loaded.Select(l => (l.Count, l.Baseline))], Glyphs = all, Recs = recs, Atlas = atlas, Total = total };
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
