/*
 * Builds the ranking page as one switched-off object tree and fills in the PageAchievement fields
 * that point into it. Build makes the container, camera and canvas, then hands the same canvas and
 * page to the section methods, which add their objects and store the ones the page needs. Buttons
 * are bound by method name to the page component, so clicks arrive in PageAchievement rather than
 * in this class. Rankings has to run before the mirror step, which looks its tab row up by name.
 */
using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>
/// The leaderboard page: the totals along the top, the last run's score and coins, the player's character, the
/// rankings with their tabs (country, world, two-player, the daily race) and the home, play and shop buttons. It also puts a
/// "top run" button on the main screen's menu, which opens the page from there.
/// </summary>
public static class LeaderboardPageContent
{
    static readonly Color top = new(0.3f, 0.62f, 0.95f);
    static readonly Color bottom = new(0.08f, 0.16f, 0.38f);
    /// <summary>
    /// Handed to the page as well as used here, so the tabs as first built match the colours the
    /// page holds for them.
    /// </summary>
    static readonly Color tabOn = new(0.13f, 0.55f, 0.95f, 0.95f);
    static readonly Color tabOff = new(0.06f, 0.09f, 0.16f, 0.8f);
    /// <summary>Four tabs with their gaps across the ranking board's 1000 units.</summary>
    const float tabWidth = 236f;
    /// <summary>
    /// With the tab row this fills the 840-unit board exactly: 20 below, 700 of list, 100 of tabs
    /// and 20 above. A taller list would run under the tabs.
    /// </summary>
    static readonly Vector2 listArea = new(1000, 700);

    /// <summary>
    /// Without a main screen, or with one whose menu row is null, the page is built just the same
    /// but gets no menu button. The caller receives the container inactive and has to switch it on
    /// to show the page.
    /// </summary>
    public static GameObject Build(World world, PageMainGame? mainScreen = null)
    {
        var container = ResultPageParts.Container(world, "ContainAchievement", ResultPageParts.leaderboardPlace);
        var cameraObject = ResultPageParts.Camera(container, new Vector3(0, 0.2f, -8f), -6f);
        var page = cameraObject.AddComponent<PageAchievement>();
        // Between the run's result and the rankings.
        page.pointShowHero = new Vector3(0, 1.45f, 0);
        page.scaleShowHero = 0.4f;
        page.colorTabOn = tabOn;
        page.colorTabOff = tabOff;
        ResultPageParts.Backdrop(container, top, bottom);

        var canvas = ResultPageParts.Canvas(container);
        page.textCoin = ResultPageParts.Counter(canvas, "CounterCoins", UiBuild.TopLeft, new Vector2(36, -36),
            InterfaceIcons.Coin);
        page.textKey = ResultPageParts.Counter(canvas, "CounterKeys", UiBuild.TopRight, new Vector2(-36, -36),
            InterfaceIcons.Key);
        RunResult(canvas, page);
        Rankings(canvas, page);
        LeaderboardFriendsTab.Build(canvas, page);
        Buttons(canvas, page);
        DoubleCoinButton.Build(canvas, page);
        LeaderboardFriendsTab.LoginBox(canvas);
        // The row below is found by the name "Tabs" that Rankings gives it. A null result only
        // skips the step, so renaming the row there would go unnoticed here.
        page.mirror = canvas.AddComponent<MirrorForRightToLeft>();
        // The first tab is where the reading starts.
        if (Modules.GetChildGameObject(canvas, "Tabs") is { } tabs) page.mirror.readingRows.Add(tabs.Transform);

        if (mainScreen?.containMenuButtons is { } menuRow) MenuButton(menuRow, page, mainScreen);

        container.SetActive(false);
        return container;
    }

    static void RunResult(GameObject canvas, PageAchievement page)
    {
        var panel = UiBuild.Panel(canvas, "RunResult", UiBuild.Top, new Vector2(0, -170), new Vector2(1000, 170),
            InterfaceColors.Panel, 40f).GameObject;
        // textScore holds only the caption; the number itself goes into textHighScore below it.
        page.textScore = UiBuild.Text(panel, "TextScore", UiBuild.Left, new Vector2(36, 40), new Vector2(420, 60),
            AllLanguages.Text(AllLanguages.topScore), 40, InterfaceColors.TextSoft, TextAlignment.MiddleLeft);
        page.textHighScore = ResultPageParts.CountingNumber(panel, "TextHighScore", UiBuild.Left,
            new Vector2(36, -28), new Vector2(520, 100), 88, InterfaceColors.Score, TextAlignment.MiddleLeft);
        // Measured from the panel's right edge, the number takes 36 to 276 and the icon 290 to
        // 380, which leaves 14 units between them.
        UiBuild.Picture(panel, "CoinIcon", UiBuild.Right, new Vector2(-290, 0), new Vector2(90, 90), InterfaceIcons.Coin);
        page.textHighCoin = ResultPageParts.CountingNumber(panel, "TextHighCoin", UiBuild.Right,
            new Vector2(-36, 0), new Vector2(240, 100), 72, InterfaceColors.Coin, TextAlignment.MiddleRight);
    }

    static void Rankings(GameObject canvas, PageAchievement page)
    {
        // The play and shop buttons end 200 units up (50 + 150), so a board starting at 250 clears
        // them by 50.
        var board = UiBuild.Panel(canvas, "Rankings", UiBuild.Bottom, new Vector2(0, 250), new Vector2(1040, 840),
            InterfaceColors.Panel, 40f).GameObject;

        var tabs = UiBuild.Rect(board, "Tabs", UiBuild.Top, new Vector2(0, -20), new Vector2(1000, 100));
        // The layout group places the tabs, which is why Tab gives them a zero position. Four tabs
        // and three gaps take 4 × 236 + 3 × 14 = 986 of the row's 1000 units; a fifth tab would
        // need a smaller tabWidth.
        var row = tabs.AddComponent<LayoutGroup>();
        row.Axis = LayoutAxis.Horizontal;
        row.Spacing = 14f;
        row.CrossAlignment = LayoutCrossAlignment.Center;
        (page.buttonTopCountry, var country) = Tab(tabs, "TabCountry", page, nameof(PageAchievement.ButtonTopCountryClick),
            AllLanguages.topTopCountry);
        (page.buttonTopWorld, var world) = Tab(tabs, "TabWorld", page, nameof(PageAchievement.ButtonTopWorldClick),
            AllLanguages.topTopWorld);
        (page.buttonTopMultiplayer, var multiplayer) = Tab(tabs, "TabMultiplayer", page,
            nameof(PageAchievement.ButtonTopMultiplayerClick), AllLanguages.topTopMultiplayer);
        (page.buttonTopDaily, var daily) = Tab(tabs, "TabDaily", page, nameof(PageAchievement.ButtonTopDailyClick),
            AllLanguages.topTopDaily);
        page.textTopCountry.Add(country);
        page.textTopWorld.Add(world);
        page.textTopMultiplayer.Add(multiplayer);
        page.textTopDaily.Add(daily);

        // TabList returns holder, template and loading panel, all of type GameObject, so a swapped
        // order would still compile. The letters of the loading fields don't follow the tab order:
        // C is the country, B the world and D the two-player list.
        var lists = UiBuild.Rect(board, "Lists", UiBuild.Bottom, new Vector2(0, 20), listArea);
        (page.parentListCountry, page.listTempCountry, page.panelLoadingC) = TabList(lists, "Country");
        (page.parentListWorld, page.listTempWorld, page.panelLoadingB) = TabList(lists, "World");
        (page.parentListMultiplayer, page.listTempMultiplayer, page.panelLoadingD) = TabList(lists, "Multiplayer");
        (page.parentListDaily, page.listTempDaily, page.panelLoadingDaily) = TabList(lists, "Daily");
        // The country ranking is the one the page opens on.
        page.parentListWorld.SetActive(false);
        page.parentListMultiplayer.SetActive(false);
        page.parentListDaily.SetActive(false);
        // Tab paints its button with tabOff, so the open tab has to be lit here, and it must be
        // the one whose list was left active above.
        page.buttonTopCountry.Color = tabOn;
    }

    /// <summary>
    /// Makes one tab and returns its background, for recolouring, and its caption. The click
    /// handler is passed as the name of a method on the page; nameof at the callers keeps it in
    /// step when the method is renamed.
    /// </summary>
    static (UiImage background, Label caption) Tab(GameObject row, string name, PageAchievement page, string method,
        string[] caption)
    {
        var button = UiBuild.Button(row, name, UiBuild.Left, Vector2.Zero, new Vector2(tabWidth, 96), tabOff, page, method, 30f);
        var label = UiBuild.FillText(button.GameObject, "Text", AllLanguages.Text(caption), 30, InterfaceColors.Text);
        // Some languages' captions are longer than a tab is wide.
        label.ShrinkToFit = true;
        // Relies on UiBuild.Button putting a UiImage on the button's own object; a null here would
        // first surface when Rankings colours the country tab.
        return (button.GetComponent<UiImage>()!, label);
    }

    /// <summary>One tab's holder: the ranking goes in it, beside its loading panel and its switched-off template.</summary>
    static (GameObject parent, GameObject template, GameObject loading) TabList(GameObject lists, string name)
    {
        // Template and loading panel are made as children of this holder, so switching the holder
        // off hides the tab's content as a whole.
        var parent = UiBuild.Fill(lists, "List" + name);
        var template = RankingListContent.Template(parent, "Template" + name);
        var loading = UiBuild.Fill(parent, "Loading" + name);
        var label = UiBuild.FillText(loading, "TextLoading", AllLanguages.Text(AllLanguages.topLoading), 52,
            InterfaceColors.TextSoft);
        label.GameObject.AddComponent<TextLoading>();
        return (parent, template, loading);
    }

    static void Buttons(GameObject canvas, PageAchievement page)
    {
        ResultPageParts.IconButton(canvas, "ButtonHome", UiBuild.BottomLeft, new Vector2(50, 50), InterfaceIcons.Home,
            page, nameof(PageAchievement.ButtonGoHomeClick));
        // TextButton hands back the label, not the button, so the code below steps up to the
        // label's parent to reach the button object. That holds only while the label is a direct
        // child of the button.
        page.textPlay = ResultPageParts.TextButton(canvas, "ButtonPlay", UiBuild.Bottom, new Vector2(0, 50),
            new Vector2(560, 150), new Color(0.2f, 0.78f, 0.35f, 0.97f), page, nameof(PageAchievement.ButtonPlayClick),
            AllLanguages.menuPlay, 76);
        // Enter plays again, as the page's biggest button does.
        page.textPlay.Transform.Parent!.GameObject.GetComponent<Button>()!.IsDefault = true;
        page.textShop = ResultPageParts.TextButton(canvas, "ButtonShop", UiBuild.BottomRight, new Vector2(-50, 50),
            new Vector2(200, 150), InterfaceColors.Button, page, nameof(PageAchievement.ButtonShopClick),
            AllLanguages.menuShop, 44);
        page.buttonShop = page.textShop.Transform.Parent!.GameObject;
        // Under the run's result, either side of the character: the page's own buttons stay where they were.
        page.buttonWatchRun = ResultPageParts.TextButton(canvas, "ButtonWatchRun", UiBuild.TopLeft, new Vector2(40, -380),
            new Vector2(280, 90), InterfaceColors.Button, page, nameof(PageAchievement.ButtonWatchRunClick),
            AllLanguages.topWatchRun, 36).Transform.Parent!.GameObject;
        page.buttonWatchBest = ResultPageParts.TextButton(canvas, "ButtonWatchBest", UiBuild.TopRight, new Vector2(-40, -380),
            new Vector2(280, 90), InterfaceColors.Button, page, nameof(PageAchievement.ButtonWatchBestClick),
            AllLanguages.topWatchBest, 36).Transform.Parent!.GameObject;
        page.buttonWatchDaily = ResultPageParts.TextButton(canvas, "ButtonWatchDaily", UiBuild.Top, new Vector2(0, -380),
            new Vector2(300, 90), InterfaceColors.Button, page, nameof(PageAchievement.ButtonWatchDailyClick),
            AllLanguages.topWatchDaily, 32).Transform.Parent!.GameObject;
    }

    /// <summary>The menu's way to the leaderboard, in the main screen's row of page buttons.</summary>
    static void MenuButton(GameObject menuRow, PageAchievement page, PageMainGame mainScreen)
    {
        // The button sits in the main screen's row and its label is kept there, but the click goes
        // to OpenFromMenu on the page, whose container is switched off when Build ends.
        mainScreen.textButTopRun = ResultPageParts.TextButton(menuRow, "ButtonTopRun", UiBuild.Left, Vector2.Zero,
            new Vector2(300, 120), InterfaceColors.Button, page, nameof(PageAchievement.OpenFromMenu),
            AllLanguages.menuTopRun, 44);
        // Several languages say "top run" in two long words; the row has room for a wider button.
        var widen = mainScreen.textButTopRun.Transform.Parent!.GameObject.AddComponent<AutoScaleUILabel>();
        (widen.label, widen.room, widen.maxWidth) = (mainScreen.textButTopRun, 44f, 560f);
        widen.Fit();
    }
}
