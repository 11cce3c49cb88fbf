using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>
/// The hero page: a tab of characters and a tab of hoverboards, each a list of entries with their models, and the
/// chosen one shown large with its description and its state (its price, "UNLOCKED" or "SELECTED") on the button
/// that buys it for coins or makes it the one in use. Play, home, the rankings and the back key leave it; a change of
/// character or board makes the main screen build the run's hero again when it comes back. The parts of the page are
/// split over the PageConstructHero.*.cs files.
/// </summary>
public sealed partial class PageConstructHero : Component, IResultPage
{
    public Label? textKey;
    public Label? textCoin;
    public Label? textHighScore;
    public Label? textHighScoreTitle;
    /// <summary>The state or price under the preview; also the buy button's caption.</summary>
    public Label? textValueHero;
    public Label? textValueSkis;
    public Label? textNoteHero;
    public Label? textNoteSkis;
    public Label? textCharactersA;
    public Label? textCharactersB;
    public Label? textHoverboardA;
    public Label? textHoverboardB;
    public Label? textPlay;
    public Label? textRank;
    /// <summary>The coin beside a price on the buy buttons, hidden when the button says the state instead.</summary>
    public UiImage? iconCoinHero;
    public UiImage? iconCoinSkis;

    public GameObject? panelBuyHero;
    public GameObject? panelBuySkis;
    public GameObject? contentHero;
    public GameObject? contentSkis;
    public GameObject? itemTempHero;
    public GameObject? itemTempSkis;
    /// <summary>The tab buttons' backgrounds, lit for the tab shown.</summary>
    public UiImage? buttonBuyHero;
    public UiImage? buttonBuySkis;
    public Color colorTabOn = new(0.13f, 0.55f, 0.95f, 0.95f);
    public Color colorTabOff = new(0.06f, 0.09f, 0.16f, 0.8f);

    /// <summary>The rectangles the preview stands in on each tab, with where it is seen from.</summary>
    public ModelOnScreen? pointShowHero;
    public ModelOnScreen? pointShowSkis;
    /// <summary>Times the fitted size of the preview and the thumbnails.</summary>
    public float scaleShowHero = 1f, scaleShowSkis = 1f, scaleShowThumHero = 1f, scaleShowThumSkis = 1f;
    /// <summary>Where the thumbnails stand in their entries, world units (the entries' models follow the entries).</summary>
    public Vector3 pointShowThumHero, pointShowThumSkis;
    public Camera? pageCamera;

    public Color colorError = new(1f, 0.25f, 0.2f);
    /// <summary>Per entry index, the horizontal position of the list that brings that entry into view.</summary>
    public List<float> valueScrollHero = [];
    public List<float> valueScrollSkis = [];
    /// <summary>One call per character index, played when the character is shown.</summary>
    public List<AudioClip> audioHero = [];
    public UiImage? iconHeroSale;
    public UiImage? iconSkisSale;
    /// <summary>Lays the page out the other way round for a right-to-left language.</summary>
    public MirrorForRightToLeft? mirror;
    /// <summary>Where the keyboard's focus starts on each tab: the buy button.</summary>
    public Selectable? firstFocusHero, firstFocusSkis;

    Color colorOriginButBuyHero, colorOriginButBuySkis;
    string valueOriginButBuyHero = "10000", valueOriginButBuySkis = "10000";
    /// <summary>The preview model, made again for every character shown and reused by the board tab.</summary>
    public GameObject? heroChooseShow;
    public string codeHeroChoose = "001", codeSkisChoose = "001";
    public int indexChooseHero, indexChooseSkis;
    public bool mesLoadListHero, mesLoadListSkis;
    public int runLoadListHero, runLoadListSkis;
    public bool showErrorHero, showErrorSkis;

    long openedOnFrame = -1;

    GameObject? Page => Modules.containHeroConstruct ?? Transform.Parent?.GameObject;

    public void CallStart()
    {
        openedOnFrame = World.Time.FrameCount;
        World.Analytics.Screen("ConstructHero");
        ChangeAllLanguage();
        if (textValueHero != null) colorOriginButBuyHero = textValueHero.Color;
        if (textValueSkis != null) colorOriginButBuySkis = textValueSkis.Color;
        PageTexts.Set(textKey, PageTexts.Number(Modules.totalKey));
        PageTexts.Set(textCoin, PageTexts.Number(Modules.totalCoin));
        codeHeroChoose = Modules.codeHeroUse;
        codeSkisChoose = Modules.codeSkisUse;
        textHighScore?.GetComponent<EffectUpScore>()?.StartEffect(Modules.totalScore);
        ButtonBuyHeroClick(false);
    }

    public void ChangeAllLanguage()
    {
        mirror?.ApplyForLanguage();
        PageTexts.Caption(textPlay, AllLanguages.menuPlay);
        PageTexts.Caption(textRank, AllLanguages.menuTopRun);
        PageTexts.Caption(textCharactersA, AllLanguages.heroCharacters);
        PageTexts.Caption(textCharactersB, AllLanguages.heroCharacters);
        PageTexts.Caption(textHoverboardA, AllLanguages.heroHoverboard);
        PageTexts.Caption(textHoverboardB, AllLanguages.heroHoverboard);
        PageTexts.Caption(textHighScoreTitle, AllLanguages.playHighScore);
        foreach (var label in (Label?[])[textValueHero, textValueSkis, textNoteHero, textNoteSkis])
            if (label != null && PageTexts.FontB.Length > 0) label.Font = PageTexts.FontB;
    }

    public void ButtonBuyHeroClick(bool playAudio)
    {
        if (playAudio) Click();
        ShowTab(hero: true);
        RebuildList(contentHero, hero: true);
        LoadHeroChoose();
    }

    public void ButtonBuySkisClick(bool playAudio)
    {
        if (playAudio) Click();
        ShowTab(hero: false);
        RebuildList(contentSkis, hero: false);
        LoadSkisChoose();
    }

    // The tab buttons of the page take no argument; a tab pressed plays the click.
    public void ButtonBuyHeroTab() => ButtonBuyHeroClick(true);

    public void ButtonBuySkisTab() => ButtonBuySkisClick(true);

    void ShowTab(bool hero)
    {
        panelBuyHero?.SetActive(hero);
        panelBuySkis?.SetActive(!hero);
        if (buttonBuyHero != null) buttonBuyHero.Color = hero ? colorTabOn : colorTabOff;
        if (buttonBuySkis != null) buttonBuySkis.Color = hero ? colorTabOff : colorTabOn;
        var first = hero ? firstFocusHero : firstFocusSkis;
        if (first != null) UiSystem.Of(World).Input.Navigation.StartAt(first);
    }

    /// <summary>Off to the main screen, which starts a run at once (and builds the hero again after a change).</summary>
    public void ButtonPlayClick() => ResultPages.PlayFrom(Page);

    /// <summary>Home (also the back key): the main screen, reset and showing the hero in use.</summary>
    public void ButtonGoHomeClick()
    {
        Click();
        ResultPages.BackToMainScreen(Page, play: false);
    }

    public void ButtonRankClick()
    {
        Click();
        if (!ResultPages.OpenLeaderboard()) return;
        Page?.SetActive(false);
    }

    static void Click() => Modules.PlayAudioClipFree(Modules.audioButton, false);

    protected override void Update()
    {
        if (World.Time.FrameCount != openedOnFrame && ResultPages.TakeBack(World.Input)) ButtonGoHomeClick();
    }

    protected override void OnDisable()
    {
        CancelInvoke();
        showErrorHero = showErrorSkis = false;
    }
}
