/*
 * Builds the hero page under one container placed at heroPlace and returns it switched off. The
 * page component sits on the camera's object, and the helpers fill its fields with the widgets
 * they create, so it has to exist before they run. Characters and hoverboards go through the same
 * TabPanel, EntryList and Entry code, with the hero flag choosing names, sizes, handlers and the
 * set of page fields to fill. The lists get a hidden template and precomputed scroll positions
 * here, not their entries. The main screen is optional; when given, it receives the container and,
 * if it has a button row, a hero button.
 */
using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>
/// The hero page: the totals and the best score along the top, the characters and hoverboard tabs, on each a large
/// preview with its description and its buy button, and a list of entries to choose from along the bottom, with the
/// home, play and rankings buttons under it. The models stand in front of the page's camera where their interface
/// rectangles are. It also puts a "hero" button first in the main screen's row of page buttons.
/// </summary>
public static class HeroPageContent
{
    public static readonly Vector3 heroPlace = new(240, 600, 0);

    static readonly Color top = new(0.32f, 0.7f, 0.62f);
    static readonly Color bottom = new(0.06f, 0.2f, 0.3f);
    static readonly Color panelColor = new(0.06f, 0.09f, 0.16f, 0.7f);
    /// <summary>
    /// The play button in Buttons writes out this same colour, so change both to keep them alike.
    /// </summary>
    static readonly Color buyColor = new(0.2f, 0.78f, 0.35f, 0.97f);
    /// <summary>
    /// The size and the spacings below feed both the layout and the scroll positions worked out in
    /// EntryList, so change them here and not at one of their uses.
    /// </summary>
    static readonly Vector2 entrySize = new(200, 250);
    const float entrySpacing = 20f, listPadding = 20f, listWidth = 1040f;

    public static GameObject Build(World world, PageMainGame? mainScreen = null)
    {
        var container = ResultPageParts.Container(world, "ContainHeroConstruct", heroPlace);
        var cameraObject = ResultPageParts.Camera(container, new Vector3(0, 0, -8f), 0f);
        var page = cameraObject.AddComponent<PageConstructHero>();
        page.pageCamera = cameraObject.GetComponent<Camera>();
        page.audioHero = [.. CharacterCalls.All];
        ResultPageParts.Backdrop(container, top, bottom);

        var canvas = ResultPageParts.Canvas(container);
        page.mirror = canvas.AddComponent<MirrorForRightToLeft>();
        (page.textCoin, page.textKey, page.textHighScoreTitle, page.textHighScore) = ResultPageParts.TotalsHeader(canvas);

        // Two tabs of 490 at either end of a row of 1000 leave a gap of 20 between them.
        var tabs = UiBuild.Rect(canvas, "Tabs", UiBuild.Top, new Vector2(0, -180), new Vector2(1000, 110));
        (page.buttonBuyHero, page.textCharactersA) = Tab(tabs, "TabCharacters", UiBuild.Left, page,
            nameof(PageConstructHero.ButtonBuyHeroTab), AllLanguages.heroCharacters);
        (page.buttonBuySkis, page.textHoverboardA) = Tab(tabs, "TabHoverboards", UiBuild.Right, page,
            nameof(PageConstructHero.ButtonBuySkisTab), AllLanguages.heroHoverboard);

        // Both panels fill the same canvas and would overlap, so one at a time may be active:
        // characters start on, hoverboards off. The buttons added afterwards belong to the canvas,
        // so they stay when the tab changes.
        var heroTab = TabPanel(canvas, "PanelBuyHero", page, hero: true);
        var skisTab = TabPanel(canvas, "PanelBuySkis", page, hero: false);
        page.panelBuyHero = heroTab;
        page.panelBuySkis = skisTab;
        skisTab.SetActive(false);
        Buttons(canvas, page);

        if (mainScreen?.containMenuButtons is { } menuRow)
        {
            // TextButton returns the label and not the button, which is why the label's parent is
            // the object moved to the front of the row.
            mainScreen.textButHero = ResultPageParts.TextButton(menuRow, "ButtonHero", UiBuild.Left, Vector2.Zero,
                new Vector2(260, 120), InterfaceColors.Button, mainScreen, nameof(PageMainGame.ButtonHeroClick),
                AllLanguages.menuHero, 44);
            // First in the row: the page the player goes to most.
            mainScreen.textButHero.Transform.Parent!.SetSiblingIndex(0);
        }
        // Does nothing without a main screen. It stands outside the block above, so a main screen
        // that has no button row still receives the container.
        mainScreen?.containHeroConstruct = container;
        container.SetActive(false);
        return container;
    }

    /// <summary>
    /// Returns the image with the label so that the page can recolour the tab; both tabs start in
    /// its "off" colour.
    /// </summary>
    static (UiImage, Label) Tab(GameObject row, string name, Vector2 anchor, PageConstructHero page, string method, string[] caption)
    {
        var button = UiBuild.Button(row, name, anchor, Vector2.Zero, new Vector2(490, 104), page.colorTabOff, page, method, 30f);
        var label = UiBuild.FillText(button.GameObject, "Text", AllLanguages.Text(caption), 44, InterfaceColors.Text);
        return (button.GetComponent<UiImage>()!, label);
    }

    /// <summary>One tab: the preview's rectangle and badge, the description, the buy button and the list of entries.</summary>
    static GameObject TabPanel(GameObject canvas, string name, PageConstructHero page, bool hero)
    {
        var panel = UiBuild.Fill(canvas, name);

        // Preview and description stand side by side: the preview spans -510 to 10 around the
        // centre, the description 10 to 510.
        var preview = UiBuild.Rect(panel, hero ? "PreviewHero" : "PreviewSkis", UiBuild.Top, new Vector2(-250, -300),
            new Vector2(520, 880));
        var stand = preview.AddComponent<ModelOnScreen>();
        stand.depth = 7f;
        stand.fill = hero ? 0.95f : 0.85f;
        // Starts with no picture and a clear colour, so showing the badge takes both a picture and
        // a visible colour.
        var badge = UiBuild.Picture(preview, "IconSale", UiBuild.TopLeft, new Vector2(10, -10), new Vector2(120, 120), null,
            Color.Clear);

        var info = UiBuild.Panel(panel, "Info", UiBuild.Top, new Vector2(260, -330), new Vector2(500, 560), panelColor, 36f)
            .GameObject;
        var note = UiBuild.Text(info, "TextNote", UiBuild.Top, new Vector2(0, -24), new Vector2(450, 510), "", 36,
            InterfaceColors.Text, TextAlignment.UpperLeft);
        note.Wrap = true;
        note.LineSpacing = 1.2f;

        var buy = UiBuild.Button(panel, "ButtonBuy", UiBuild.Top, new Vector2(260, -920), new Vector2(500, 150), buyColor,
            page, hero ? nameof(PageConstructHero.ButtonCoinHeroClick) : nameof(PageConstructHero.ButtonCoinSkisClick), 40f);
        // The coin covers 40 to 120 of the 500 wide button. The value, 300 wide and shifted 20
        // right of the centre, covers 120 to 420, so it begins where the coin ends.
        var coin = UiBuild.Picture(buy.GameObject, "IconCoin", UiBuild.Left, new Vector2(40, 0), new Vector2(80, 80),
            InterfaceIcons.Coin);
        // Centred on the button: a state alone, or a price clear of the coin at the button's left.
        var value = UiBuild.Text(buy.GameObject, "TextValue", UiBuild.Center, new Vector2(20, 0), new Vector2(300, 120), "", 56,
            InterfaceColors.Text);

        var (content, template, places) = EntryList(panel, hero ? "ListHero" : "ListSkis", page, hero);
        // The two branches fill matching sets of page fields; a widget added to the tab needs its
        // field set in both.
        if (hero)
        {
            (page.pointShowHero, page.iconHeroSale, page.textNoteHero, page.textValueHero, page.iconCoinHero) =
                (stand, badge, note, value, coin);
            (page.contentHero, page.itemTempHero, page.valueScrollHero) = (content, template, places);
            page.firstFocusHero = buy;
        }
        else
        {
            (page.pointShowSkis, page.iconSkisSale, page.textNoteSkis, page.textValueSkis, page.iconCoinSkis) =
                (stand, badge, note, value, coin);
            (page.contentSkis, page.itemTempSkis, page.valueScrollSkis) = (content, template, places);
            page.firstFocusSkis = buy;
            page.scaleShowThumSkis = 1.1f;
        }
        return panel;
    }

    /// <summary>
    /// A list scrolled sideways, its switched-off entry template, and per entry the list's position that centres
    /// that entry (held inside the list's ends).
    /// </summary>
    static (GameObject content, GameObject template, List<float> places) EntryList(GameObject panel, string name,
        PageConstructHero page, bool hero)
    {
        // The extra 40 leaves 20 above and below the centred entries. The list starts 250 from the
        // bottom, clear of the play button, which ends at 200.
        var list = UiBuild.Rect(panel, name, UiBuild.Bottom, new Vector2(0, 250), new Vector2(listWidth, entrySize.Y + 40));
        list.AddComponent<RectMask>();
        var background = list.AddComponent<UiImage>();
        background.Color = panelColor;
        background.CornerRadius = 36f;
        var scroll = list.AddComponent<ScrollView>();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        // Anchored and pivoted at the list's left edge, so the content grows to the right and
        // position 0 shows its start. The places below count on this. The width of 100 is just a
        // start, as FitContent is on.
        var content = new GameObject("Content", list.Transform);
        var rect = content.AddComponent<UiRect>();
        rect.AnchorMin = new Vector2(0, 0);
        rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0, 0.5f);
        rect.SizeDelta = new Vector2(100, 0);
        var row = content.AddComponent<LayoutGroup>();
        row.Axis = LayoutAxis.Horizontal;
        row.Spacing = entrySpacing;
        row.PaddingLeft = row.PaddingRight = listPadding;
        row.CrossAlignment = LayoutCrossAlignment.Center;
        row.FitContent = true;
        scroll.Content = rect;

        // Parented to the list and not to the content, so the template does not count as an entry
        // in the row.
        var template = Entry(list, hero);
        // Place i belongs to entry i, so the page must create its entries in the order and number
        // of this same collection.
        int count = hero ? CharacterLooks.All.Count : HoverboardTemplates.All.Count;
        // For 10 entries: 2 * 20 + 10 * 200 + 9 * 20 = 2220.
        float contentWidth = 2 * listPadding + count * entrySize.X + (count - 1) * entrySpacing;
        var places = new List<float>();
        for (int i = 0; i < count; i++)
        {
            float centre = listPadding + i * (entrySize.X + entrySpacing) + entrySize.X / 2;
            // Centring puts the entry's middle at 520, half the list. With 10 entries the lower
            // limit is 1040 - 2220 = -1180: entry 0 (centre 120) would give 400 and is held at 0,
            // entry 4 (centre 1000) gives -480, entry 9 (centre 2100) would give -1580 and is held
            // at -1180. With 4 entries the content is 900 wide, narrower than the list; Math.Min
            // then makes the lower limit 0, so every place is 0 and Math.Clamp does not throw for
            // a minimum above its maximum.
            places.Add(Math.Clamp(listWidth / 2 - centre, Math.Min(0, listWidth - contentWidth), 0));
        }
        return (content, template, places);
    }

    /// <summary>An entry: a frame round its model, its badge in the corner; pressing it shows it on the page.</summary>
    static GameObject Entry(GameObject list, bool hero)
    {
        var frame = UiBuild.Panel(list, hero ? "ItemTempHero" : "ItemTempSkis", UiBuild.Left, Vector2.Zero, entrySize,
            new Color(1f, 1f, 1f, 0.35f), 28f);
        frame.BlocksTouches = true;
        frame.OutlineWidth = 4f;
        var entry = frame.GameObject;
        UiBuild.Picture(entry, "IconSale", UiBuild.TopLeft, new Vector2(6, -6), new Vector2(64, 64), null, Color.Clear);
        // The click component goes on the entry itself and is created before the button, which
        // needs it as the target of its listener.
        var click = entry.AddComponent<ChangeImageClick>();
        click.frame = frame;
        entry.AddComponent<Button>().AddListener(click, nameof(ChangeImageClick.ButtonClick));
        var stand = entry.AddComponent<ModelOnScreen>();
        stand.depth = 6f;
        stand.fill = hero ? 0.85f : 0.55f;
        entry.SetActive(false);
        return entry;
    }

    static void Buttons(GameObject canvas, PageConstructHero page)
    {
        ResultPageParts.IconButton(canvas, "ButtonHome", UiBuild.BottomLeft, new Vector2(50, 50), InterfaceIcons.Home,
            page, nameof(PageConstructHero.ButtonGoHomeClick));
        page.textPlay = ResultPageParts.TextButton(canvas, "ButtonPlay", UiBuild.Bottom, new Vector2(0, 50),
            new Vector2(520, 150), new Color(0.2f, 0.78f, 0.35f, 0.97f), page, nameof(PageConstructHero.ButtonPlayClick),
            AllLanguages.menuPlay, 76);
        page.textRank = ResultPageParts.TextButton(canvas, "ButtonRank", UiBuild.BottomRight, new Vector2(-50, 50),
            new Vector2(230, 150), InterfaceColors.Button, page, nameof(PageConstructHero.ButtonRankClick), AllLanguages.menuTopRun, 40);
        // The button is just 230 wide, so a longer caption may run over two lines.
        page.textRank.Wrap = true;
    }
}
