/*
 * Works the shop page inside a headless game scene and checks what a press does to the coins, the
 * stock and the texts of its row. Tests load the save and the scene with StartGame, set the static
 * fields of Modules to the balance they need, open the shop and press buttons through their click
 * handlers or the keyboard. The results are read back from those same static fields and from the
 * page. Time moves only when a test asks the host for frames or seconds, so a message that should
 * fade needs an explicit wait.
 */
using Brisko.Game.Composition;
using Brisko.Game.Core;
using Brisko.Game.Progression;
using Brisko.Game.WorldItems;
using Brisko.Platform;
using Brisko.Testing;

namespace Brisko.Game.Tests;

/// <summary>
/// The shop in the game scene: buying items and upgrades with coins, the refusals and their order, the way through a
/// bought mystery box and back, the upgrade levels reaching the run, and the whole page worked with keys alone.
/// </summary>
public class ShopTests : MainScreenSceneFixture
{
    PageShopItems Shop => ResultPages.PageOn<PageShopItems>(Modules.containShopItem)!;

    UiNavigation Navigation => UiSystem.Of(host.World).Input.Navigation;

    /// <summary>
    /// Rows are matched by item code, not by position; First throws when no row has the code, so a
    /// missing row fails here.
    /// </summary>
    ButtonBuyItem BuyButton(int code) =>
        Shop.listSingleItems.Select(r => r.GetComponent<ButtonBuyItem>()!).First(b => b.codeItem == code);

    UpgradesController UpgradeRow(int code) => Shop.listUpgrades.First(r => r.codeItem == code);

    /// <summary>
    /// The button is found by the object name "ButtonBuy" below its row, so renaming that object
    /// breaks the upgrade tests.
    /// </summary>
    ButtonUpgradesItem UpgradeButton(int code) => UpgradeRow(code).GameObject.FindDescendant("ButtonBuy")!.GetComponent<ButtonUpgradesItem>()!;

    /// <summary>
    /// Coins and counts must be set after this call, because LoadDataSave fills the same static
    /// fields from the store and would overwrite them.
    /// </summary>
    void StartGame()
    {
        Modules.LoadDataSave();
        LoadScene();
        host.Frames(2);
    }

    void OpenShop()
    {
        page.ButtonShopClick();
        host.Frames(2);
        Assert.True(Modules.containShopItem!.ActiveSelf);
    }

    /// <summary>
    /// Pays with the exact price, the lowest balance that must still be accepted: 2000 coins less
    /// 2000 leaves 0.
    /// </summary>
    [Fact]
    public void Buying_with_exactly_the_price_leaves_no_coins_and_the_count_is_still_there_after_a_restart()
    {
        StartGame();
        Modules.totalCoin = ShopPageContent.headStartPrice;
        int before = Modules.totalHeadStart;
        OpenShop();
        var buy = BuyButton(ShopCatalogue.headStart);
        Assert.Equal("2000", buy.textCost!.Text);
        buy.ButtonClick();
        Assert.Equal((0, before + 1), (Modules.totalCoin, Modules.totalHeadStart));
        Assert.Equal("0", Shop.textCoin!.Text);
        Assert.Equal("Total: " + (before + 1), buy.textNote!.Text);

        // The reset forgets the static fields and the test itself never saves, so the values read
        // back show that the purchase wrote both the coins and the count to the store.
        StaticState.Reset();
        Modules.LoadDataSave();
        Assert.Equal((0, before + 1), (Modules.totalCoin, Modules.totalHeadStart));
    }

    [Fact]
    public void Refusals_say_what_is_wrong_for_a_second_and_change_nothing_and_the_coins_are_asked_first()
    {
        StartGame();
        OpenShop();
        var boards = BuyButton(ShopCatalogue.hoverboard);
        // A full stock with too few coins: the coins are what the player hears about.
        (Modules.totalSkis, Modules.totalCoin) = (9999, 100);
        boards.ButtonClick();
        Assert.Equal("Not enough coin", boards.textNote!.Text);
        Assert.Equal(boards.colorNotCoin, boards.textNote.Color);
        Assert.Equal((9999, 100), (Modules.totalSkis, Modules.totalCoin));
        // Just past the one second a refusal stays up; the note must then return to the count and
        // to its own colour.
        host.Seconds(1.05f);
        Assert.Equal("Total: 9999", boards.textNote.Text);
        Assert.Equal(boards.originColorNote, boards.textNote.Color);

        // With coins no longer short, the same press gets as far as the stock check, and 9999
        // boards is already the limit.
        Modules.totalCoin = 100000;
        boards.ButtonClick();
        Assert.Equal("Maximum number", boards.textNote.Text);
        Assert.Equal((9999, 100000), (Modules.totalSkis, Modules.totalCoin));

        // The 100000 coins from the step above are still there, so the full stock is the reason
        // left for refusing.
        var boosters = BuyButton(ShopCatalogue.scoreBooster);
        Modules.totalScoreBooster = Modules.maxScorebooster;
        boosters.ButtonClick();
        Assert.Equal("Maximum number", boosters.textNote!.Text);
        Assert.Equal(Modules.maxScorebooster, Modules.totalScoreBooster);
    }

    [Fact]
    public void Upgrades_double_in_price_up_to_the_cap_stop_at_level_ten_and_cost_511500_from_nothing()
    {
        StartGame();
        OpenShop();
        var row = UpgradeRow(ShopCatalogue.coinMagnet);
        var buy = UpgradeButton(ShopCatalogue.coinMagnet);
        // The price at level n is 500 times 2 to the power n, so level 0 costs 500 and level 9
        // costs 256000. The ten together make 500 x 1023 = 511500, which is why the balance ends
        // at exactly 0.
        int[] expected = [500, 1000, 2000, 4000, 8000, 16000, 32000, 64000, 128000, 256000];
        Modules.totalCoin = 511500;
        for (int level = 0; level < 10; level++)
        {
            // The price is read before the press, since buying moves the row on to the next
            // level's price. The bar fills by a tenth a level, so the third purchase leaves it at
            // 0.3.
            Assert.Equal(expected[level].ToString(System.Globalization.CultureInfo.InvariantCulture), row.textCost!.Text);
            buy.ButtonClick();
            Assert.Equal(level + 1, Modules.levelUpgradeMagnet);
            Assert.Equal((level + 1) / 10f, row.progressBox!.FillAmount, 4);
        }
        Assert.Equal(0, Modules.totalCoin);

        // At the top the row still shows the capped price; a press with plenty of coins says so and takes nothing.
        Assert.Equal("256000", row.textCost!.Text);
        Modules.totalCoin = 1_000_000;
        buy.ButtonClick();
        // The note takes the place of the progress bar while the message is up, and the two swap
        // back after a second.
        Assert.Equal("Maximum level", buy.textNote!.Text);
        Assert.True(buy.textNote.GameObject.ActiveSelf);
        Assert.False(buy.progressBox!.ActiveSelf);
        Assert.Equal((10, 1_000_000), (Modules.levelUpgradeMagnet, Modules.totalCoin));
        host.Seconds(1.05f);
        Assert.False(buy.textNote.GameObject.ActiveSelf);
        Assert.True(buy.progressBox.ActiveSelf);

        // Too few coins at level 9: the capped price is what is asked.
        Modules.levelUpgradeRocket = 9;
        // The level was set behind the row's back, so the row has to reload before its price text
        // can be trusted to match level 9.
        UpgradeRow(ShopCatalogue.jetpack).LoadDataNow();
        Assert.Equal("256000", UpgradeRow(ShopCatalogue.jetpack).textCost!.Text);
        // One coin short of the price.
        Modules.totalCoin = 255999;
        UpgradeButton(ShopCatalogue.jetpack).ButtonClick();
        Assert.Equal((9, 255999), (Modules.levelUpgradeRocket, Modules.totalCoin));
        Assert.Equal("Not enough coin", UpgradeButton(ShopCatalogue.jetpack).textNote!.Text);
    }

    [Fact]
    public void A_magnet_level_bought_in_the_shop_lengthens_the_next_runs_magnet()
    {
        StartGame();
        Modules.gameGuide = "NO";
        // Pays for the first two levels exactly, 500 and then 1000.
        Modules.totalCoin = 500 + 1000;
        OpenShop();
        UpgradeButton(ShopCatalogue.coinMagnet).ButtonClick();
        UpgradeButton(ShopCatalogue.coinMagnet).ButtonClick();
        Assert.Equal((2, 0), (Modules.levelUpgradeMagnet, Modules.totalCoin));

        // Play from the shop starts the run at once; a magnet taken in it lasts 5 to 10 s and 3 s for each level.
        Shop.ButtonPlayClick();
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 600), "the run did not start");
        var hero = Modules.mainCharacter!.GetComponent<Brisko.Game.Hero.HeroController>()!;
        // Starts the magnet's effect directly, so the test does not depend on a pickup lying in
        // the hero's way.
        hero.RunFunctionItem(TypeItems.magnet, hero.Transform.Position.X, false);
        host.Frames(2);
        var panel = Modules.containMesItems!.GetComponentInChildren<PanelShowUseItem>()!;
        Assert.Equal(TypeItems.magnet, panel.codeItemNow);
        // Two levels add 2 x 3 = 6 s to the base of 5 to 10 s, giving 11 to 16 s. The panel keeps
        // its time in converted units, so the bounds go through the same conversion.
        Assert.InRange(panel.totalTime, Modules.SecondsToTimePerFrame(11), Modules.SecondsToTimePerFrame(16));
    }

    [Fact]
    public void A_box_bought_in_the_shop_opens_on_the_box_page_and_that_page_comes_back_to_the_shop()
    {
        StartGame();
        Modules.totalCoin = ShopPageContent.mysteryBoxPrice;
        OpenShop();
        BuyButton(ShopCatalogue.mysteryBox).ButtonClick();
        Assert.Equal(0, Modules.totalCoin);
        Assert.True(Modules.containOpenBox!.ActiveSelf);
        Assert.False(Modules.containShopItem!.ActiveSelf);
        // Records where the box page has to return to; the end of the test relies on it.
        Assert.Equal(PageOpenMysteryBox.nextShop, Modules.nextPageOpenBox);

        var box = ResultPages.PageOn<PageOpenMysteryBox>(Modules.containOpenBox)!;
        // The page takes two taps: the first opens the box, and the second, sent only after
        // openDone and a further pause, leaves the page.
        host.Seconds(0.5f);
        box.TapScene();
        Assert.True(host.RunUntil(() => box.openDone, 300), "the box did not open");
        host.Seconds(1.2f);
        box.TapScene();
        Assert.True(host.RunUntil(() => Modules.containShopItem.ActiveSelf, 120), "the box page did not go back to the shop");
        Assert.False(Modules.containOpenBox.ActiveSelf);
    }

    [Fact]
    public void Without_a_box_page_the_box_takes_no_coins()
    {
        StartGame();
        // Cleared after StartGame, because loading the scene sets up the page containers. With no
        // page to open, the purchase must stop before it takes coins.
        Modules.containOpenBox = null;
        Modules.totalCoin = 9000;
        OpenShop();
        BuyButton(ShopCatalogue.mysteryBox).ButtonClick();
        Assert.Equal(9000, Modules.totalCoin);
        Assert.True(Modules.containShopItem!.ActiveSelf);
    }

    [Fact]
    public void The_packs_show_only_with_a_purchase_controller_and_their_buttons_order_the_stores_products()
    {
        StartGame();
        OpenShop();
        Assert.False(Shop.panelPacks!.ActiveSelf);
        // The shop is left and opened again so that the panel is judged on an opening that has the
        // purchase controller in place.
        Shop.ButtonGoHomeClick();

        var store = new RecordingPurchases();
        IPurchases.Current = store;
        OpenShop();
        Assert.True(Shop.panelPacks.ActiveSelf);
        var packs = new List<ButtonBuyItem>();
        Shop.panelPacks.GetComponentsInChildren(packs);
        foreach (var buy in packs) buy.ButtonClick();
        Assert.Equal(["ProductCoinA", "ProductKeyA"], store.Ordered);
    }

    /// <summary>
    /// Keeps the product ids in the order they were asked for and grants nothing, so the test sees
    /// the orders alone.
    /// </summary>
    sealed class RecordingPurchases : IPurchases
    {
        public List<string> Ordered { get; } = [];
        public void BuyProductID(string productId) => Ordered.Add(productId);
    }

    [Fact]
    public void The_whole_shop_is_worked_with_keys_alone()
    {
        StartGame();
        Modules.totalCoin = 10000;
        int boards = Modules.totalSkis;
        // Keys are pressed only once the menu is showing, as the focus has to land on its buttons.
        Assert.True(host.RunUntil(() => page.containUIMenu!.ActiveInHierarchy, 60));

        // From the menu: the focus to the shop's button, Enter.
        // The focus shows at the top, goes down to the row of pages, then along it.
        host.PressKey(Key.Down);
        // The limits on these loops turn a broken layout into a failed assertion instead of an
        // endless search. Right is tried first; the Left loop does nothing if the shop's button
        // already has the focus.
        for (int i = 0; i < 6 && Navigation.Focused?.Transform.Parent?.GameObject.Name != "MenuButtons"; i++) host.PressKey(Key.Down);
        for (int i = 0; i < 4 && Navigation.Focused?.GameObject.Name != "ButtonShop"; i++) host.PressKey(Key.Right);
        for (int i = 0; i < 4 && Navigation.Focused?.GameObject.Name != "ButtonShop"; i++) host.PressKey(Key.Left);
        Assert.Equal("ButtonShop", Navigation.Focused?.GameObject.Name);
        host.PressKey(Key.Enter);
        Assert.True(Modules.containShopItem!.ActiveSelf);

        // The focus starts on the first row's buy button: Enter buys a hoverboard.
        Assert.True(Navigation.IsShowing);
        Assert.Same(Shop.firstFocusItems, Navigation.Focused);
        host.PressKey(Key.Enter);
        Assert.Equal((boards + 1, 10000 - ShopPageContent.hoverboardPrice), (Modules.totalSkis, Modules.totalCoin));

        // Down to the head start, buy it; up to the tabs, over to the upgrades, and buy the first upgrade.
        host.PressKey(Key.Down);
        host.PressKey(Key.Down);
        // Counted just before Enter, so that this one press must account for the difference.
        int headStarts = Modules.totalHeadStart;
        host.PressKey(Key.Enter);
        Assert.Equal(headStarts + 1, Modules.totalHeadStart);
        for (int i = 0; i < 3; i++) host.PressKey(Key.Up);
        host.PressKey(Key.Up);
        Assert.Equal("TabUpgrades", Navigation.Focused?.GameObject.Name);
        host.PressKey(Key.Enter);
        // Switching tabs hides the item list and moves the focus to the first upgrade, so the next
        // Enter buys without another arrow key.
        Assert.False(Shop.panelBuyItem!.ActiveSelf);
        Assert.Same(Shop.firstFocusUpgrades, Navigation.Focused);
        host.PressKey(Key.Enter);
        Assert.Equal(1, Modules.levelUpgradeRocket);

        // The back key leaves for the menu.
        host.PressKey(Key.Escape);
        Assert.False(Modules.containShopItem.ActiveSelf);
        Assert.True(Modules.containMainGame!.ActiveSelf);
    }
}
