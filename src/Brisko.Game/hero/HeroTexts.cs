using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Hero;

/// <summary>Puts a localised text, with its language's font, on the labels of the hero's boxes.</summary>
static class HeroTexts
{
    public static string Of(string[] row) => row[Math.Clamp(Modules.indexLanguage, 0, row.Length - 1)];

    /// <summary>Font A (titles, buttons, values) or B (long texts) of the current language.</summary>
    public static string FontOf(bool fontB)
    {
        int i = Modules.indexLanguage;
        var registered = fontB ? AllLanguages.listFontLangB : AllLanguages.listFontLangA;
        if (i >= 0 && i < registered.Count) return registered[i];
        var shipped = fontB ? LanguageFonts.fontB : LanguageFonts.fontA;
        return shipped[Math.Clamp(i, 0, shipped.Length - 1)];
    }

    public static void Set(Label? label, string[] row, bool fontB = false)
    {
        if (label == null) return;
        label.Font = FontOf(fontB);
        label.Text = Of(row);
    }
}
