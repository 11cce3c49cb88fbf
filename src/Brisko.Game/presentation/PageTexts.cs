using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Presentation;

/// <summary>The result pages' way to captions: the language's font first, then the text of the current language.</summary>
public static class PageTexts
{
    /// <summary>Titles, buttons and values.</summary>
    public static string FontA => FontOf(AllLanguages.listFontLangA);

    /// <summary>Longer body texts.</summary>
    public static string FontB => FontOf(AllLanguages.listFontLangB);

    public static void Caption(Label? label, string[] row, bool bodyFont = false) =>
        Set(label, AllLanguages.Text(row), bodyFont);

    /// <summary>Sets a label's font and text; a label that is not there is skipped.</summary>
    public static void Set(Label? label, string text, bool bodyFont = false)
    {
        if (label == null) return;
        string font = bodyFont ? FontB : FontA;
        if (font.Length > 0) label.Font = font;
        label.Text = text;
    }

    /// <summary>
    /// A caption that may wrap onto two lines breaks only between words: it is drawn at <paramref name="size"/>, or
    /// smaller when its longest word would not fit the label's width (a long German or Russian word in a narrow
    /// tab). Ideographic text breaks between its characters, so it needs no shrinking.
    /// </summary>
    public static void FitWords(Label? label, int size)
    {
        if (label == null) return;
        float width = UiPlacement.Of(label.Transform).Local.Width * Label.FitShare;
        float widest = 0;
        foreach (var word in label.VisibleText.Split((char[])[' ', '\n'], StringSplitOptions.RemoveEmptyEntries))
            if (!word.Any(BreaksAnywhere)) widest = Math.Max(widest, label.World.TextMeasurer.MeasureWidth(word, label.Font, size));
        label.FontSize = width <= 0 || widest <= width ? size : Math.Max(1, (int)(size * width / widest));
    }

    static bool BreaksAnywhere(char c) => c is >= '\u2E80' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF' or >= '\uFF00' and <= '\uFFEF';

    /// <summary>A whole number as the pages show it.</summary>
    public static string Number(double value) =>
        Math.Round(value, MidpointRounding.ToEven).ToString("0", System.Globalization.CultureInfo.InvariantCulture);

    // Without registered fonts a label keeps the font it has.
    static string FontOf(List<string> fonts) =>
        Modules.indexLanguage >= 0 && Modules.indexLanguage < fonts.Count ? fonts[Modules.indexLanguage] : "";
}
