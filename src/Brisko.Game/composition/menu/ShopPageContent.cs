/*
 * Builds the shop page's object tree in one pass and hands the finished widgets to PageShopItems,
 * which works the page afterwards. Build makes the container, camera and canvas, then fills them
 * through Tabs, UpgradesList, ItemsList and Buttons. The row builders return their labels as
 * tuples for the page's fields, and add their controllers and "BUY" captions to lists the page
 * holds. The totals header has to come first, because the buy buttons copy the page's coin label
 * as they are made. Nothing here handles a tap: buttons are bound by method name to the page or to
 * a row's component.
 */
using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>
/// The shop page: the totals and the best score along the top, the two tabs, a scrolling list of rows under each, and
/// the home, play and rankings buttons. It also puts a "shop" button in the main screen's row of page buttons.
/// </summary>
public static class ShopPageContent
{
    public static readonly Vector3 shopPlace = new(180, 600, 0);

    /// <summary>Coins of the single-use items; the shop's configuration, shown in the rows' cost labels.</summary>
    public const int hoverboardPrice = 1500, mysteryBoxPrice = 3500, headStartPrice = 2000, scoreBoosterPrice = 2500;

    /// <summary>
    /// The two ends of the colours given to the page's backdrop; the rows and lists have their own
    /// colours below.
    /// </summary>
    static readonly Color top = new(0.62f, 0.3f, 0.85f);
    static readonly Color bottom = new(0.16f, 0.08f, 0.36f);
    /// <summary>
    /// Partly transparent, so the list's colour shows through the rows. The notches of the upgrade
    /// bars use it too, so a change here also alters how the levels are told apart.
    /// </summary>
    static readonly Color rowColor = new(0.06f, 0.09f, 0.16f, 0.72f);
    static readonly Color listColor = new(0.27f, 0.14f, 0.5f, 1f);
    static readonly Color buyColor = new(0.2f, 0.78f, 0.35f, 0.97f);
    /// <summary>
    /// Shared by both lists, so they cover exactly the same area. At 1040 wide it leaves 40 units
    /// beyond the 1000 the rows are created with.
    /// </summary>
    static readonly Vector2 listArea = new(1040, 1330);

    /// <summary>
    /// Returns the page's container switched off, so whoever opens the shop has to activate it.
    /// Without a main screen the page is still complete, but no menu button is made and nobody but
    /// the caller receives the container.
    /// </summary>
    public static GameObject Build(World world, PageMainGame? mainScreen = null)
    {
        var container = ResultPageParts.Container(world, "ContainShopItem", shopPlace);
        var cameraObject = ResultPageParts.Camera(container, new Vector3(0, 0, -8f), 0f);
        // The page component sits on the camera's object, so the container is what must be
        // switched on or off to reach the page, its camera and its canvas together.
        var page = cameraObject.AddComponent<PageShopItems>();
        ResultPageParts.Backdrop(container, top, bottom);

        var canvas = ResultPageParts.Canvas(container);
        page.mirror = canvas.AddComponent<MirrorForRightToLeft>();
        (page.textCoin, page.textKey, page.textHighScoreTitle, page.textHighScore) = ResultPageParts.TotalsHeader(canvas);

        // From here on the order matters. The header above has already set page.textCoin, which
        // each buy button copies once; built earlier, the buttons would keep whatever the field
        // held before.
        Tabs(canvas, page);
        // The upgrades list stays on under the buy-items list, which covers it while it is shown.
        page.panelUpgrades = UpgradesList(canvas, page);
        // Must follow the upgrades list: both take the same place on the canvas, and the later
        // sibling is drawn on top.
        page.panelBuyItem = ItemsList(canvas, page);
        Buttons(canvas, page);

        // Needs both a main screen and its row of menu buttons. A main screen without the row gets
        // no shop button but is still given the container below.
        if (mainScreen?.containMenuButtons is { } menuRow)
        {
            mainScreen.textButShop = ResultPageParts.TextButton(menuRow, "ButtonShop", UiBuild.Left, Vector2.Zero,
                new Vector2(260, 120), InterfaceColors.Button, mainScreen, nameof(PageMainGame.ButtonShopClick),
                AllLanguages.menuShop, 44);
        }
        mainScreen?.containShopItem = container;
        // Switched off last, once all the widgets exist and the page's fields are filled.
        container.SetActive(false);
        return container;
    }

    static void Tabs(GameObject canvas, PageShopItems page)
    {
        // Two tabs of 490 in a width of 1000 leave a gap of 20 between them. The row ends 290
        // below the top (180 + 110), and the lists start at 300.
        var tabs = UiBuild.Rect(canvas, "Tabs", UiBuild.Top, new Vector2(0, -180), new Vector2(1000, 110));
        (page.buttonBuyItem, page.textBuyItemA) = Tab(tabs, "TabBuyItems", UiBuild.Left, page,
            nameof(PageShopItems.ButtonBuyItemClick), AllLanguages.shopBuyItem);
        (page.buttonUpgrades, page.textUpgradeA) = Tab(tabs, "TabUpgrades", UiBuild.Right, page,
            nameof(PageShopItems.ButtonUpgradesClick), AllLanguages.shopUpgrades);
    }

    /// <summary>
    /// Makes one tab and returns its background and caption, so the page can recolour the one and
    /// rewrite the other. The caption's text is looked up once, here.
    /// </summary>
    static (UiImage, Label) Tab(GameObject row, string name, Vector2 anchor, PageShopItems page, string method, string[] caption)
    {
        // Both tabs start in the "off" colour; this builder marks neither as chosen.
        var button = UiBuild.Button(row, name, anchor, Vector2.Zero, new Vector2(490, 104), page.colorTabOff, page, method, 30f);
        var label = UiBuild.FillText(button.GameObject, "Text", AllLanguages.Text(caption), 44, InterfaceColors.Text);
        return (button.GetComponent<UiImage>()!, label);
    }

    /// <summary>A scrolling list under the tabs; its rows go into the returned content, top to bottom.</summary>
    static (GameObject panel, GameObject content) List(GameObject canvas, string name)
    {
        var panel = UiBuild.Rect(canvas, name, UiBuild.Top, new Vector2(0, -300), listArea);
        panel.AddComponent<RectMask>();
        // Opaque, so the buy-items list hides the upgrades under it; rows let touches through where they have no
        // button, so the list catches the finger that scrolls it.
        var background = panel.AddComponent<UiImage>();
        background.Color = listColor;
        background.CornerRadius = 34f;
        var scroll = panel.AddComponent<ScrollView>();
        var content = new GameObject("Content", panel.Transform);
        var rect = content.AddComponent<UiRect>();
        // Anchored along the panel's top edge with the pivot at the top too: the content is as
        // wide as the panel (a width delta of 0) and grows downwards as rows are added.
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        // The height of 100 is just a start, as the layout group below fits the content to its
        // rows.
        rect.SizeDelta = new Vector2(0, 100);
        var layout = content.AddComponent<LayoutGroup>();
        layout.FitContent = true;
        layout.ControlChildCrossSize = true;
        layout.Spacing = 16f;
        layout.PaddingBottom = 16f;
        scroll.Content = rect;
        return (panel, content);
    }

    /// <summary>
    /// Rows appear in the order they are added: the packs' group, the single-use header, then the
    /// four items. Moving a call moves its row on the screen.
    /// </summary>
    static GameObject ItemsList(GameObject canvas, PageShopItems page)
    {
        var (panel, content) = List(canvas, "PanelBuyItem");
        // The packs get a stack of their own inside the content, so the page can show or hide coin
        // and key packs together through panelPacks.
        var packs = new GameObject("PanelPacks", content.Transform);
        packs.AddComponent<UiRect>().SizeDelta = new Vector2(0, 0);
        var packStack = packs.AddComponent<LayoutGroup>();
        packStack.FitContent = true;
        packStack.ControlChildCrossSize = true;
        packStack.Spacing = 16f;
        page.panelPacks = packs;
        page.textBuyCoins = PackRow(packs, page, ShopCatalogue.coinPack, InterfaceIcons.Coin);
        ShopPackList.Build(packs, ModificationType.Coin, rowColor, buyColor);
        page.textBuyKeys = PackRow(packs, page, ShopCatalogue.keyPack, InterfaceIcons.Key);
        ShopPackList.Build(packs, ModificationType.Key, rowColor, buyColor);
        // Shown by the page once the store can take orders; the lists build their rows when they first show.
        packs.SetActive(false);

        page.textSingleUse = Header(content, "TextSingleUse");
        (page.textHoverboard, page.textHoverboardNote, var first) = ItemRow(content, page, ShopCatalogue.hoverboard,
            InterfaceIcons.Board, hoverboardPrice);
        (page.textChestBox, page.textChestBoxNote, _) = ItemRow(content, page, ShopCatalogue.mysteryBox,
            InterfaceIcons.MysteryBox, mysteryBoxPrice);
        (page.textHeadStart, page.textHeadStartNote, _) = ItemRow(content, page, ShopCatalogue.headStart,
            InterfaceIcons.HeadStart, headStartPrice);
        (page.textScoreBooster, page.textScoreBoosterNote, _) = ItemRow(content, page, ShopCatalogue.scoreBooster,
            InterfaceIcons.ScoreBooster, scoreBoosterPrice);
        // The hoverboard's button takes the first focus, although the packs stand above it, since
        // their group starts hidden.
        page.firstFocusItems = first;
        return panel;
    }

    /// <summary>
    /// The label sits inside a row of its own: the layout places the row, and the label keeps its
    /// indent of 24 within it. The text starts empty and is reached through the returned label.
    /// </summary>
    static Label Header(GameObject content, string name)
    {
        var header = UiBuild.Rect(content, name + "Row", UiBuild.Top, Vector2.Zero, new Vector2(1000, 70));
        return UiBuild.Text(header, name, UiBuild.Left, new Vector2(24, 0), new Vector2(900, 70), "", 40,
            InterfaceColors.Title, TextAlignment.MiddleLeft);
    }

    /// <summary>
    /// The shop's coin or key pack: its caption, what the pack gives and a buy button with the store's price over
    /// "BUY" that starts the order.
    /// </summary>
    static Label PackRow(GameObject parent, PageShopItems page, int code, Sprite icon)
    {
        // Any code other than coinPack is named as the key pack, so a third kind of pack would
        // need its own case here.
        var row = UiBuild.Panel(parent, code == ShopCatalogue.coinPack ? "RowCoinPack" : "RowKeyPack", UiBuild.Top,
            Vector2.Zero, new Vector2(1000, 170), rowColor, 30f).GameObject;
        var shown = row.AddComponent<ProductButton>();
        // The pack's code looks up its store product, so listProductID must have an entry for both
        // pack codes before the page is built.
        shown.Name = Modules.listProductID[code];
        shown.image = UiBuild.Picture(row, "Icon", UiBuild.Left, new Vector2(24, 0), new Vector2(120, 120), icon);
        var caption = UiBuild.Text(row, "Title", UiBuild.TopLeft, new Vector2(170, -20), new Vector2(520, 70), "", 46,
            InterfaceColors.Title, TextAlignment.MiddleLeft);
        shown.modification = UiBuild.Text(row, "Pack", UiBuild.BottomLeft, new Vector2(170, 22), new Vector2(520, 56), "", 38,
            InterfaceColors.Text, TextAlignment.MiddleLeft);
        // The price of 0 is not shown: passing storePrice makes BuyButton create the label for the
        // product button and skip ShowPrice.
        page.textBuy.Add(BuyButton(row, page, code, price: 0, out _, withPrice: true, storePrice: shown));
        return caption;
    }

    static (Label title, Label note, Selectable button) ItemRow(GameObject content, PageShopItems page, int code, Sprite icon,
        int price)
    {
        // The height of 300 is nearly used up: the title spans 18 to 82 from the top, the note 84
        // to 234, and the total 236 to 286. A taller note would run into the total.
        var row = UiBuild.Panel(content, "RowItem" + code, UiBuild.Top, Vector2.Zero, new Vector2(1000, 300), rowColor, 30f)
            .GameObject;
        UiBuild.Picture(row, "Icon", UiBuild.Left, new Vector2(24, 10), new Vector2(140, 140), icon);
        var title = UiBuild.Text(row, "Title", UiBuild.TopLeft, new Vector2(190, -18), new Vector2(520, 64), "", 46,
            InterfaceColors.Title, TextAlignment.MiddleLeft);
        var note = UiBuild.Text(row, "Note", UiBuild.TopLeft, new Vector2(190, -84), new Vector2(520, 150), "", 30,
            InterfaceColors.TextSoft, TextAlignment.UpperLeft);
        note.Wrap = true;
        var total = UiBuild.Text(row, "Total", UiBuild.BottomLeft, new Vector2(190, 14), new Vector2(520, 50), "", 32,
            InterfaceColors.Text, TextAlignment.MiddleLeft);
        var controller = row.AddComponent<BuyItemController>();
        controller.codeItem = code;
        // The same label goes to the buy button as its note, so the row's controller and its
        // button both hold one text field.
        controller.textTotal = total;
        page.listSingleItems.Add(controller);
        page.textBuy.Add(BuyButton(row, page, code, price, out var button, withPrice: true, note: total));
        return (title, note, button);
    }

    /// <summary>
    /// A row's buy button: the price with a coin over "BUY"; a pack's price is the store's, in the player's currency,
    /// written by the pack's product button.
    /// </summary>
    static Label BuyButton(GameObject row, PageShopItems page, int code, int price, out Selectable widget, bool withPrice,
        Label? note = null, ProductButton? storePrice = null)
    {
        // The buying component lives on the row while the click comes from the button below it. It
        // is added first because the button is bound to it.
        var buy = row.AddComponent<ButtonBuyItem>();
        var button = UiBuild.Button(row, "ButtonBuy", UiBuild.Right, new Vector2(-24, 0), new Vector2(240, 150), buyColor,
            buy, nameof(ButtonBuyItem.ButtonClick), 30f);
        buy.codeItem = code;
        buy.price = price;
        buy.textNote = note;
        buy.textCoin = page.textCoin;
        // A store price takes precedence over withPrice: pack rows pass both, and get the empty
        // store label with no coin icon and no textCost.
        if (storePrice != null)
        {
            storePrice.price = UiBuild.Text(button.GameObject, "TextPrice", UiBuild.Top, new Vector2(0, -16), new Vector2(220, 64),
                "", 44, InterfaceColors.Text);
        }
        else if (withPrice)
        {
            UiBuild.Picture(button.GameObject, "IconCoin", UiBuild.Top, new Vector2(-70, -22), new Vector2(52, 52),
                InterfaceIcons.Coin);
            buy.textCost = UiBuild.Text(button.GameObject, "TextCost", UiBuild.Top, new Vector2(30, -16), new Vector2(150, 64),
                "", 44, InterfaceColors.Text);
            // Called after price and textCost are set, as it has nothing to show and nowhere to
            // show it before that.
            buy.ShowPrice();
        }
        widget = button;
        var caption = withPrice
            ? UiBuild.Text(button.GameObject, "TextBuy", UiBuild.Bottom, new Vector2(0, 14), new Vector2(220, 60), "BUY", 40,
                InterfaceColors.Text)
            : UiBuild.FillText(button.GameObject, "TextBuy", "BUY", 46, InterfaceColors.Text);
        return caption;
    }

    /// <summary>
    /// Builds the six upgrade rows from top to bottom and keeps the first row's button, the
    /// jetpack's, as the focus for this tab.
    /// </summary>
    static GameObject UpgradesList(GameObject canvas, PageShopItems page)
    {
        var (panel, content) = List(canvas, "PanelUpgrades");
        (page.textJetpack, page.textJetpackNote, var first) = UpgradeRow(content, page, ShopCatalogue.jetpack, InterfaceIcons.Jetpack);
        (page.textSuperSneaker, page.textSuperSneakerNote, _) = UpgradeRow(content, page, ShopCatalogue.superSneaker,
            InterfaceIcons.Sneakers);
        (page.textMagnet, page.textMagnetNote, _) = UpgradeRow(content, page, ShopCatalogue.coinMagnet, InterfaceIcons.Magnet);
        (page.textMultiplier, page.textMultiplierNote, _) = UpgradeRow(content, page, ShopCatalogue.multiplier,
            InterfaceIcons.Multiplier);
        (page.textHoverbike, page.textHoverbikeNote, _) = UpgradeRow(content, page, ShopCatalogue.hoverbike,
            InterfaceIcons.Hoverbike);
        (page.textHoverboardU, page.textHoverboardUNote, _) = UpgradeRow(content, page, ShopCatalogue.hoverboardUpgrade,
            InterfaceIcons.Board);
        page.firstFocusUpgrades = first;
        return panel;
    }

    /// <summary>
    /// An upgrade row: icon, name, note, a bar of ten levels and the buy button with the next level's price. The
    /// button sits two levels below the row (row, its buy area, the button), where its row finds it.
    /// </summary>
    static (Label title, Label note, Selectable button) UpgradeRow(GameObject content, PageShopItems page, int code, Sprite icon)
    {
        var row = UiBuild.Panel(content, "RowUpgrade" + code, UiBuild.Top, Vector2.Zero, new Vector2(1000, 210), rowColor, 30f)
            .GameObject;
        var controller = row.AddComponent<UpgradesController>();
        controller.codeItem = code;
        page.listUpgrades.Add(controller);
        UiBuild.Picture(row, "Icon", UiBuild.Left, new Vector2(24, 0), new Vector2(130, 130), icon);
        var title = UiBuild.Text(row, "Title", UiBuild.TopLeft, new Vector2(180, -16), new Vector2(540, 60), "", 44,
            InterfaceColors.Title, TextAlignment.MiddleLeft);
        var note = UiBuild.Text(row, "Note", UiBuild.TopLeft, new Vector2(180, -76), new Vector2(540, 50), "", 30,
            InterfaceColors.TextSoft, TextAlignment.MiddleLeft);

        // At 520 wide, each of the ten levels takes 52. Notch i starts at i * 52 - 2 and is 4
        // wide, so it straddles the boundary: the first covers 50 to 54, the ninth 466 to 470. A
        // new width needs a new step.
        var bar = UiBuild.Panel(row, "ProgressBox", UiBuild.BottomLeft, new Vector2(180, 26), new Vector2(520, 40),
            new Color(1f, 1f, 1f, 0.16f), 12f).GameObject;
        var fill = UiBuild.Fill(bar, "Fill").AddComponent<UiImage>();
        fill.Color = InterfaceColors.Title;
        fill.CornerRadius = 12f;
        fill.BlocksTouches = false;
        // Nine notches cut the bar into the ten levels.
        for (int i = 1; i < 10; i++)
            UiBuild.Panel(bar, "Notch" + i, UiBuild.Left, new Vector2(i * 52f - 2f, 0), new Vector2(4, 40), rowColor);
        controller.progressBox = fill;
        // Lies over the bar: it spans 20 to 72 from the row's bottom, the bar 26 to 66. It is
        // built later, so its text is drawn on top, and it stays empty until something is written
        // to it.
        var error = UiBuild.Text(row, "TextNote", UiBuild.BottomLeft, new Vector2(180, 20), new Vector2(520, 52), "", 36,
            InterfaceColors.Text, TextAlignment.MiddleLeft);
        controller.textNote = error;

        // The same size as the button inside it, so it adds a level to the tree without shifting
        // anything.
        var area = UiBuild.Rect(row, "BuyArea", UiBuild.Right, new Vector2(-24, 0), new Vector2(240, 150));
        var image = UiBuild.Panel(area, "ButtonBuy", UiBuild.Center, Vector2.Zero, new Vector2(240, 150), buyColor, 30f);
        // Set by hand because this button is put together from a plain panel, which has to catch
        // touches itself to be tapped.
        image.BlocksTouches = true;
        var buy = image.GameObject.AddComponent<ButtonUpgradesItem>();
        var button = image.GameObject.AddComponent<Button>();
        button.AddListener(buy, nameof(ButtonUpgradesItem.ButtonClick));
        UiBuild.Picture(button.GameObject, "IconCoin", UiBuild.Top, new Vector2(-80, -22), new Vector2(52, 52), InterfaceIcons.Coin);
        controller.textCost = UiBuild.Text(button.GameObject, "TextCost", UiBuild.Top, new Vector2(26, -16), new Vector2(170, 64),
            "", 42, InterfaceColors.Text);
        page.textBuy.Add(UiBuild.Text(button.GameObject, "TextBuy", UiBuild.Bottom, new Vector2(0, 14), new Vector2(220, 60),
            "BUY", 40, InterfaceColors.Text));
        buy.codeItem = code;
        // The button gets the whole bar object, while the row's controller above got just the fill
        // image, although both fields are called progressBox.
        buy.progressBox = bar;
        // Shares the controller's cost label, so this must come after controller.textCost is
        // assigned. The note label is shared in the same way.
        buy.textCost = controller.textCost;
        buy.textNote = error;
        buy.textCoin = page.textCoin;
        buy.row = controller;
        return (title, note, button);
    }

    static void Buttons(GameObject canvas, PageShopItems page)
    {
        ResultPageParts.IconButton(canvas, "ButtonHome", UiBuild.BottomLeft, new Vector2(50, 50), InterfaceIcons.Home,
            page, nameof(PageShopItems.ButtonGoHomeClick));
        // The colour repeats the numbers of buyColor instead of using the field, so changing one
        // leaves the other as it is.
        page.textPlay = ResultPageParts.TextButton(canvas, "ButtonPlay", UiBuild.Bottom, new Vector2(0, 50),
            new Vector2(520, 150), new Color(0.2f, 0.78f, 0.35f, 0.97f), page, nameof(PageShopItems.ButtonPlayClick),
            AllLanguages.menuPlay, 76);
        page.textRank = ResultPageParts.TextButton(canvas, "ButtonRank", UiBuild.BottomRight, new Vector2(-50, 50),
            new Vector2(230, 150), InterfaceColors.Button, page, nameof(PageShopItems.ButtonRankClick), AllLanguages.menuTopRun, 40);
        // "Top run" is two long words in several languages: they take two lines rather than a tiny one.
        page.textRank.Wrap = true;
    }
}
