using Brisko.Platform;

namespace Brisko.Desktop.Text;

/// <summary>
/// Measures label texts with the shipped fonts the way they are drawn (shaped, with font fallback),
/// so the game's own measurements (a background that widens with its label) match the screen.
/// Widths are cached: the interface measures the same pieces many times while wrapping.
/// </summary>
internal sealed class DesktopTextMeasurer(IReadOnlyList<IGlyphSource> fonts) : ITextMeasurer
{
    public const float LineFactor = 1.2f;
    private const int CacheLimit = 8192;

    private readonly Dictionary<(string, int), float> cache = [];

    public float MeasureWidth(ReadOnlySpan<char> text, string font, int fontSize)
    {
        if (text.IsEmpty) return 0;
        var key = (text.ToString(), fontSize);
        if (cache.TryGetValue(key, out var width)) return width;
        if (cache.Count >= CacheLimit) cache.Clear();
        width = GlyphLayout.Build([new TextRun(key.Item1, Color.White)], fonts, fontSize).Width;
        cache[key] = width;
        return width;
    }

    public float LineHeight(string font, int fontSize) => fontSize * LineFactor;
}
