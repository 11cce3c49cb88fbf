using Brisko.Platform;
using Raylib_cs;

namespace Brisko.Desktop.Text;

/// <summary>
/// The shipped fonts loaded into raylib at one base size, each with exactly the code points its file
/// covers, in fallback order. A font that fails to load is logged and replaced by raylib's built-in
/// font (ASCII only), so labels still show something.
/// </summary>
internal sealed class FontSet : IDisposable
{
    /// <summary>One loaded font and what the layout needs to know about it.</summary>
    internal sealed class Face : IGlyphSource
    {
        private readonly Dictionary<int, float> advances = [];
        private readonly Dictionary<int, int> glyphIndex = [];

        public Face(Font font, float baseSize, float baseline, bool owned)
        {
            Font = font;
            BaseSize = baseSize;
            Baseline = baseline;
            Owned = owned;
            unsafe
            {
                for (var i = 0; i < font.GlyphCount; i++)
                {
                    var g = font.Glyphs[i];
                    advances[g.Value] = g.AdvanceX != 0 || IsMark(g.Value) ? g.AdvanceX : font.Recs[i].Width;
                    glyphIndex[g.Value] = i;
                }
            }
        }

        public Font Font { get; }
        public float BaseSize { get; }
        /// <summary>Top of line to baseline, as a fraction of the size.</summary>
        public float Baseline { get; }
        public bool Owned { get; }
        public bool HasGlyph(int codePoint) => advances.ContainsKey(codePoint);
        public float Advance(int codePoint) => advances.TryGetValue(codePoint, out var a) ? a : 0f;
        /// <summary>Index into the font's glyph arrays, or -1.</summary>
        public int GlyphIndex(int codePoint) => glyphIndex.TryGetValue(codePoint, out var i) ? i : -1;

        private static bool IsMark(int cp) =>
            cp <= 0x10FFFF && System.Globalization.CharUnicodeInfo.GetUnicodeCategory(cp) == System.Globalization.UnicodeCategory.NonSpacingMark;
    }

    public const int BaseSize = 40;

    private readonly List<Face> faces = [];

    public FontSet(string directory, IReadOnlyList<string> files)
    {
        foreach (var file in files)
        {
            var face = Load(Path.Combine(directory, file));
            if (face is not null) faces.Add(face);
        }
        if (faces.Count == 0)
        {
            var fallback = Raylib.GetFontDefault();
            faces.Add(new Face(fallback, fallback.BaseSize, 0.8f, owned: false));
        }
    }

    public IReadOnlyList<IGlyphSource> Sources => faces;

    public IReadOnlyList<Face> Faces => faces;

    private static Face? Load(string path)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            var codePoints = TrueTypeCmap.ReadCodePoints(bytes).ToArray();
            var font = Raylib.LoadFontFromMemory(".ttf", bytes, BaseSize, codePoints, codePoints.Length);
            // raylib hands back its built-in font, still "valid", when it cannot read the file.
            if (!Raylib.IsFontValid(font) || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
            {
                Log.Warning($"font {Path.GetFileName(path)} did not load; using the built-in font for it");
                return null;
            }
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            return new Face(font, BaseSize, TrueTypeMetrics.BaselineFraction(bytes), owned: true);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"font {Path.GetFileName(path)} did not load ({e.Message}); using the built-in font for it");
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var f in faces)
            if (f.Owned) Raylib.UnloadFont(f.Font);
        faces.Clear();
    }
}
