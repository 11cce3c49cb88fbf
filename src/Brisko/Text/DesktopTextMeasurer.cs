using Brisko.Platform;

namespace Brisko.Desktop.Text;

/// <summary>
/// Measures label texts with the shipped fonts the way they are drawn (shaped, with font fallback),
/// so the game's own measurements (a background that widens with its label) match the screen.
/// Measuring walks the text once with the layout's reused lists: cheaper than keeping every measured
/// text, and a text that changes every few frames (a label fitted to the score) creates nothing.
/// </summary>
internal sealed class DesktopTextMeasurer(IReadOnlyList<IGlyphSource> fonts) : ITextMeasurer
{
    public const float LineFactor = 1.2f;

    private readonly GlyphLayout layout = new();

    public float MeasureWidth(ReadOnlySpan<char> text, string font, int fontSize) =>
        text.IsEmpty ? 0 : layout.Width(text, fonts, fontSize);

    public float LineHeight(string font, int fontSize) => fontSize * LineFactor;
}
