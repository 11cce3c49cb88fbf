using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Progression;

/// <summary>
/// The shop page: a buy-items tab (coin and key packs when the game can take orders, then hoverboards, mystery boxes,
/// head starts and score boosters for coins) and an upgrades tab (six power-ups, ten levels each). It holds no state:
/// every label is written again from the store when it opens and after every purchase. Play, home, the rankings and
/// the back key leave it.
/// </summary>
public sealed class PageShopItems : Component, IResultPage
{
    public Label? textKey;
    public Label? textCoin;
    public Label? textHighScore;
    /// <summary>The caption over the best score.</summary>
    public Label? textHighScoreTitle;
    public GameObject? panelBuyItem;
    public GameObject? panelUpgrades;
    /// <summary>The coin-pack and key-pack rows, shown only while a purchase controller can take orders.</summary>
    public GameObject? panelPacks;
    /// <summary>The tab buttons' backgrounds, lit for the tab shown.</summary>
    public UiImage? buttonBuyItem;
    public UiImage? buttonUpgrades;
    public Color colorTabOn = new(0.13f, 0.55f, 0.95f, 0.95f);
    public Color colorTabOff = new(0.06f, 0.09f, 0.16f, 0.8f);

    public Label? textBuyItemA;
    public Label? textBuyItemB;
    public Label? textUpgradeA;
    public Label? textUpgradeB;
    public Label? textBuyCoins;
    public Label? textBuyKeys;
    public Label? textSingleUse;
    public Label? textPlay;
    public Label? textRank;
    /// <summary>The labels of every buy button.</summary>
    public List<Label> textBuy = [];
    public Label? textHoverboard, textHoverboardNote;
    public Label? textChestBox, textChestBoxNote;
    public Label? textHeadStart, textHeadStartNote;
    public Label? textScoreBooster, textScoreBoosterNote;
    public Label? textJetpack, textJetpackNote;
    public Label? textSuperSneaker, textSuperSneakerNote;
    public Label? textMagnet, textMagnetNote;
    public Label? textMultiplier, textMultiplierNote;
    public Label? textHoverbike, textHoverbikeNote;
    public Label? textHoverboardU, textHoverboardUNote;
    /// <summary>The rows of single-use items, whose totals are written again when the page opens.</summary>
    public List<BuyItemController> listSingleItems = [];
    /// <summary>The upgrade rows.</summary>
    public List<UpgradesController> listUpgrades = [];
    /// <summary>Lays the page out the other way round for a right-to-left language.</summary>
    public MirrorForRightToLeft? mirror;
    /// <summary>Where the keyboard's focus starts on each tab.</summary>
    public Selectable? firstFocusItems;
    public Selectable? firstFocusUpgrades;

    long openedOnFrame = -1;

    GameObject? Page => Modules.containShopItem ?? Transform.Parent?.GameObject;

    public void CallStart()
    {
        openedOnFrame = World.Time.FrameCount;
        World.Analytics.Screen("ShopItems");
        panelPacks?.SetActive(IPurchases.Current != null);
        ChangeAllLanguage();
        foreach (var row in listUpgrades) row.LoadDataNow();
        UpdateCoins();
        UpdateKeys();
        textHighScore?.GetComponent<EffectUpScore>()?.StartEffect(Modules.totalScore);
        ShowTab(items: panelBuyItem?.ActiveSelf ?? true);
    }

    public void ChangeAllLanguage()
    {
        mirror?.ApplyForLanguage();
        PageTexts.Caption(textBuyItemA, AllLanguages.shopBuyItem);
        PageTexts.Caption(textBuyItemB, AllLanguages.shopBuyItem);
        PageTexts.Caption(textUpgradeA, AllLanguages.shopUpgrades);
        PageTexts.Caption(textUpgradeB, AllLanguages.shopUpgrades);
        PageTexts.Caption(textBuyCoins, AllLanguages.shopBuyCoin);
        PageTexts.Caption(textBuyKeys, AllLanguages.shopBuyKey);
        PageTexts.Caption(textSingleUse, AllLanguages.shopSingleUse);
        PageTexts.Caption(textPlay, AllLanguages.menuPlay);
        PageTexts.Caption(textRank, AllLanguages.menuTopRun);
        PageTexts.Caption(textHighScoreTitle, AllLanguages.playHighScore);
        foreach (var label in textBuy) PageTexts.Caption(label, AllLanguages.shopButtonBuy);

        Row(textHoverboard, AllLanguages.shopHoverboard, textHoverboardNote, AllLanguages.shopDetailHoverboard);
        Row(textChestBox, AllLanguages.shopChestBox, textChestBoxNote, AllLanguages.shopDetailChestbox);
        Row(textHeadStart, AllLanguages.shopHeadStart, textHeadStartNote, AllLanguages.shopDetailHeadstart);
        Row(textScoreBooster, AllLanguages.shopScoreBooster, textScoreBoosterNote, AllLanguages.shopDetailScoreBooster);
        Upgrade(textJetpack, textJetpackNote, AllLanguages.shopJetpack);
        Upgrade(textSuperSneaker, textSuperSneakerNote, AllLanguages.shopSneaker);
        Upgrade(textMagnet, textMagnetNote, AllLanguages.shopCoinMagnet);
        Upgrade(textMultiplier, textMultiplierNote, AllLanguages.shop2xMultiplier);
        Upgrade(textHoverbike, textHoverbikeNote, AllLanguages.shopHoverbike);
        Upgrade(textHoverboardU, textHoverboardUNote, AllLanguages.shopHoverboard);
        foreach (var row in listSingleItems) row.LoadDataNow();
    }

    static void Row(Label? title, string[] titleRow, Label? note, string[] noteRow)
    {
        PageTexts.Caption(title, titleRow);
        PageTexts.Caption(note, noteRow, bodyFont: true);
    }

    /// <summary>An upgrade's note: "Increase time to use" and the power-up's name.</summary>
    static void Upgrade(Label? title, Label? note, string[] name)
    {
        PageTexts.Caption(title, name);
        PageTexts.Set(note, AllLanguages.Text(AllLanguages.shopDetailUpgrades) + " " + AllLanguages.Text(name), bodyFont: true);
    }

    public void UpdateCoins() => PageTexts.Set(textCoin, PageTexts.Number(Modules.totalCoin));

    public void UpdateKeys() => PageTexts.Set(textKey, PageTexts.Number(Modules.totalKey));

    public void ButtonBuyItemClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        ShowTab(items: true);
    }

    public void ButtonUpgradesClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        ShowTab(items: false);
    }

    /// <summary>The upgrades list shows whenever the buy-items panel is off.</summary>
    void ShowTab(bool items)
    {
        panelBuyItem?.SetActive(items);
        if (buttonBuyItem != null) buttonBuyItem.Color = items ? colorTabOn : colorTabOff;
        if (buttonUpgrades != null) buttonUpgrades.Color = items ? colorTabOff : colorTabOn;
        var first = items ? firstFocusItems : firstFocusUpgrades;
        if (first != null) UiSystem.Of(World).Input.Navigation.StartAt(first);
    }

    /// <summary>Off to the main screen, which starts a run at once (or resets first after a run or a purchase there).</summary>
    public void ButtonPlayClick() => ResultPages.PlayFrom(Page);

    /// <summary>Home (also the back key): the main screen, reset for the next run.</summary>
    public void ButtonGoHomeClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        ResultPages.BackToMainScreen(Page, play: false);
    }

    public void ButtonRankClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        if (!ResultPages.OpenLeaderboard()) return;
        Page?.SetActive(false);
    }

    protected override void Update()
    {
        if (World.Time.FrameCount != openedOnFrame && ResultPages.TakeBack(World.Input)) ButtonGoHomeClick();
    }
}
