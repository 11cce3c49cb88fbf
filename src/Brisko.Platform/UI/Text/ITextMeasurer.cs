namespace Brisko.Platform;

/// <summary>Font metrics for laying out text. The desktop backend measures with its real fonts.</summary>
public interface ITextMeasurer
{
    /// <summary>Width of a piece of text on one line, in the same units as <paramref name="fontSize"/>.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, string font, int fontSize);

    /// <summary>Distance between two baselines at line spacing 1.</summary>
    float LineHeight(string font, int fontSize);
}

/// <summary>
/// Headless metrics: every character is half the font size wide and a line is 1.2 font sizes high, so layout logic
/// and tests behave the same on every machine.
/// </summary>
public sealed class FixedWidthTextMeasurer : ITextMeasurer
{
    public float CharacterWidth { get; init; } = 0.5f;

    public float LineHeightFactor { get; init; } = 1.2f;

    public float MeasureWidth(ReadOnlySpan<char> text, string font, int fontSize)
    {
        int count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            _ = rune;
            count++;
        }
        return count * fontSize * CharacterWidth;
    }

    public float LineHeight(string font, int fontSize) => fontSize * LineHeightFactor;
}
