



namespace Brisko.Game.Presentation;

/// <summary>
/// The two fonts of each language column by the names the desktop's font set knows: A for titles, buttons and
/// values, B for long body texts. The shipped Latin font covers Latin, Cyrillic, Vietnamese and Arabic; the CJK
/// columns need the fallback font with their ideographs and Hangul.
/// </summary>
public static class LanguageFonts
{
    public const string latinFont = "DejaVuSans.ttf";
    public const string cjkFont = "DroidSansFallback.ttf";

    public static readonly string[] fontA =
        [latinFont, latinFont, latinFont, latinFont, latinFont, latinFont, latinFont, cjkFont, cjkFont, cjkFont, latinFont];

    public static readonly string[] fontB =
        [latinFont, latinFont, latinFont, latinFont, latinFont, latinFont, latinFont, cjkFont, cjkFont, cjkFont, latinFont];
}
