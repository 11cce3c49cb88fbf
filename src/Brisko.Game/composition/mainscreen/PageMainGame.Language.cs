using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Composition;

// The screen's texts in the current language, and the key counts of the save-me and buy-keys boxes.
public sealed partial class PageMainGame
{
    /// <summary>Refills every caption of the screen from the text table, font first, then text.</summary>
    public void ChangeAllLanguage()
    {
        string fontA = LanguageFont(AllLanguages.listFontLangA);
        string fontB = LanguageFont(AllLanguages.listFontLangB);
        Caption(textTapToPlay, fontA, AllLanguages.menuTapToPlay);
        Caption(textDailyRace, fontA, AllLanguages.menuDailyRace);
        Caption(textButMission, fontA, AllLanguages.menuMissions);
        Caption(textButChallenge, fontA, AllLanguages.menuChallenge);
        Caption(textButUpVideo, fontA, AllLanguages.menuUpVideo);
        Caption(textButTopRun, fontA, AllLanguages.menuTopRun);
        Caption(textButHero, fontA, AllLanguages.menuHero);
        Caption(textButShop, fontA, AllLanguages.menuShop);
        Caption(textButOnline, fontA, AllLanguages.menuOnline);
        Caption(textButApply, fontA, AllLanguages.menuApply);
        Caption(textButCancel, fontA, AllLanguages.menuCancel);
        Caption(textFindOpponents, fontA, AllLanguages.menuFindOpponents);
        Caption(textTitleBonusFirst, fontA, AllLanguages.playBonusTitle);
        Caption(textContentBonusFirst, fontB, AllLanguages.playBonusContent);
        Caption(textButtonBonusFirst, fontA, AllLanguages.playBonusButton);
        Caption(textNoteGetFree, fontB, AllLanguages.menuGetFree);
        ShowControlsHelp();
        if (textNeedKeys != null && fontA.Length > 0) textNeedKeys.Font = fontA;
        var guideText = Modules.panelGameGuide == null ? null
            : Modules.GetChildGameObject(Modules.panelGameGuide, "TextGuide")?.GetComponent<Label>();
        if (guideText != null && fontA.Length > 0) guideText.Font = fontA;
    }

    /// <summary>The language list changed the language: this screen and its pause box show it at once.</summary>
    public void RefreshLanguage()
    {
        ChangeAllLanguage();
        mesPauseGame?.GetComponent<MessagePauseGame>()?.UpdateLanguages();
    }

    /// <summary>Writes the keys of the run's commands into the menu's help line, as they are bound now.</summary>
    public void ShowControlsHelp()
    {
        if (textControlsHelp == null) return;
        string fontB = LanguageFont(AllLanguages.listFontLangB);
        if (fontB.Length > 0) textControlsHelp.Font = fontB;
        textControlsHelp.Text = ControlsHelp.Text();
    }

    /// <summary>Shows the keys owned in the save-me box.</summary>
    public void UpdateKeys() => UiHelpers.SetText(textTotalKeySave, Modules.totalKey.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Shows what the revive costs in the buy-keys box.</summary>
    public void UpdateNeedKeys(int total) =>
        UiHelpers.SetText(textNeedKeys, AllLanguages.Text(AllLanguages.playKeyNeed) + " " + total);

    static void Caption(Label? label, string font, string[] row)
    {
        if (label == null) return;
        if (font.Length > 0) label.Font = font;
        label.Text = AllLanguages.Text(row);
    }

    /// <summary>The language's font; when the fonts were not registered the label keeps the one it has.</summary>
    static string LanguageFont(List<string> fonts) =>
        Modules.indexLanguage >= 0 && Modules.indexLanguage < fonts.Count ? fonts[Modules.indexLanguage] : "";
}
