/*
 * Drives the character and board shop from a loaded game scene and checks its effects on the
 * static state in Modules, the labels, the recorded analytics and the hero objects. A test starts
 * the game first, then sets coins or codes on Modules, because loading the save comes before the
 * scene is built. Shop tests then open the page and wait for its lists to fill before they read
 * entries. Clicking an entry only shows an item; the coin button buys it or chooses it. Tests that
 * leave the page go on to the menu hero or the run hero to see that the choice arrived there.
 */
using System.Numerics;
using Brisko.Game.Composition;
using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Game.WorldItems;
using Brisko.Platform;
using Brisko.Testing;

namespace Brisko.Game.Tests;

/// <summary>
/// The hero page in the game scene: the lists filled from the catalogue, the preview and its state, buying and
/// choosing characters and boards with the saves that keep them, and the choice reaching the menu and the run.
/// </summary>
public class HeroPageTests : MainScreenSceneFixture
{
    /// <summary>
    /// Looked up again at each use, so after a restart it finds the page of the scene now loaded.
    /// It needs a loaded scene, since the container comes from Modules.
    /// </summary>
    PageConstructHero Page => ResultPages.PageOn<PageConstructHero>(Modules.containHeroConstruct)!;

    /// <summary>
    /// Reads the saved data before the scene loads, so the scene is built from the saved choices.
    /// The two frames after it let the new objects run before a test looks at them.
    /// </summary>
    void StartGame()
    {
        Modules.LoadDataSave();
        LoadScene();
        host.Frames(2);
    }

    /// <summary>
    /// Clears the static state before starting again, so what a test sees afterwards has come back
    /// through the save and is not left over in memory.
    /// </summary>
    void RestartGame()
    {
        StaticState.Reset();
        StartGame();
    }

    /// <summary>
    /// Goes through the menu's own button handler. Entries read before the wait ends could be an
    /// incomplete list.
    /// </summary>
    void OpenPage()
    {
        page.ButtonHeroClick();
        // The lists fill one entry a physics step.
        host.Seconds(0.5f);
        Assert.True(Modules.containHeroConstruct!.ActiveSelf);
    }

    /// <summary>
    /// Takes direct children in their order and skips those without the click component, so an
    /// index into the result is a position in the list. The result is a snapshot: entries added
    /// later are not in it.
    /// </summary>
    List<ChangeImageClick> Entries(GameObject? content)
    {
        var entries = new List<ChangeImageClick>();
        foreach (var child in content!.Transform.Children)
            if (child.GameObject.GetComponent<ChangeImageClick>() is { } e) entries.Add(e);
        return entries;
    }

    [Fact]
    public void A_fresh_install_opens_on_the_first_character_selected_with_every_character_listed_and_the_list_at_its_start()
    {
        StartGame();
        OpenPage();
        Assert.Equal("001", Page.codeHeroChoose);
        Assert.Equal("SELECTED", Page.textValueHero!.Text);
        Assert.False(Page.iconCoinHero!.Enabled);
        Assert.StartsWith("Name: Max", Page.textNoteHero!.Text);
        var entries = Entries(Page.contentHero);
        Assert.Equal(Modules.listHeroUse.Count, entries.Count);
        // Comparing the whole list of lit codes proves that 001 is lit and that no other entry is.
        Assert.Equal(["001"], entries.Where(e => e.IsLit).Select(e => e.codeObject));
        Assert.Equal(Page.valueScrollHero[0], Page.contentHero!.GetComponent<UiRect>()!.AnchoredPosition.X, 2);
        Assert.Contains(host.World.Analytics.Recent, e => (e.Kind, e.Name) == ("screen", "ConstructHero"));
        // Every entry holds its character standing in front of the page's camera.
        Assert.All(entries, e => Assert.NotNull(e.GetComponent<ModelOnScreen>()!.model));
    }

    /// <summary>
    /// The coins equal the price, which is the boundary case: the purchase must go through and
    /// leave 0. The price is read from the catalogue's character, so the test holds if that price
    /// changes.
    /// </summary>
    [Fact]
    public void Buying_a_character_with_exactly_its_price_makes_it_the_runs_character_after_a_restart()
    {
        StartGame();
        var stella = Modules.listHeroUse.First(t => t.GetComponent<HeroController>()!.idHero == "002").GetComponent<HeroController>()!;
        Modules.totalCoin = (int)stella.costHero;
        OpenPage();
        var entry = Entries(Page.contentHero).First(e => e.codeObject == "002");
        // The click shows character 002 with its price and coin icon. Nothing is spent until the
        // coin button is pressed below.
        entry.ButtonClick();
        Assert.Equal(PageTexts.Number(stella.costHero), Page.textValueHero!.Text);
        Assert.True(Page.iconCoinHero!.Enabled);
        Assert.Equal(["002"], Entries(Page.contentHero).Where(e => e.IsLit).Select(e => e.codeObject));

        Page.ButtonCoinHeroClick();
        // Buying also puts the character in use and leaves the status at over, so coins, code and
        // status are checked together.
        Assert.Equal((0, "002", StatusGame.over), (Modules.totalCoin, Modules.codeHeroUse, Modules.statusGame));
        Assert.Equal("SELECTED", Page.textValueHero.Text);
        Assert.Contains("002", Modules.listHeroUnlock);
        Assert.Contains(host.World.Analytics.Recent,
            e => (e.Name, e.Action, e.Label, e.Value) == ("ConstructHero", "Buyed New Hero", "Stella", (long)stella.costHero));

        RestartGame();
        Assert.Equal((0, "002"), (Modules.totalCoin, Modules.codeHeroUse));
        Assert.Equal(["001", "002"], Modules.listHeroUnlock);
        Assert.Equal("002", Modules.mainCharacter!.GetComponent<HeroController>()!.idHero);
        // Turns the guided run off, so that an ordinary run starts.
        Modules.gameGuide = "NO";
        TapAndStartRun();
        // Checked a second time because the menu showing the right hero does not prove that the
        // run has it too.
        Assert.Equal("002", Modules.mainCharacter!.GetComponent<HeroController>()!.idHero);
    }

    /// <summary>
    /// The price text is kept before the first press, so the end of the test can show that the
    /// message gave way to the same price.
    /// </summary>
    [Fact]
    public void Too_few_coins_say_not_enough_for_a_second_ignore_presses_meanwhile_and_spend_nothing()
    {
        StartGame();
        Modules.totalCoin = 100;
        OpenPage();
        Entries(Page.contentHero).First(e => e.codeObject == "005").ButtonClick();
        string price = Page.textValueHero!.Text;
        Page.ButtonCoinHeroClick();
        Assert.Equal("NOT ENOUGH", Page.textValueHero.Text);
        Assert.Equal(Page.colorError, Page.textValueHero.Color);
        // With a million coins the second press could afford the character, so a character still
        // locked afterwards shows that the press was ignored, not refused for lack of coins.
        Modules.totalCoin = 1_000_000;
        Page.ButtonCoinHeroClick();
        Assert.DoesNotContain("005", Modules.listHeroUnlock);
        // Just past the one second for which the message stays.
        host.Seconds(1.05f);
        Assert.Equal(price, Page.textValueHero.Text);
        Assert.True(Page.iconCoinHero!.Enabled);
    }

    /// <summary>
    /// Character 001 is already in use on a fresh install, so the coin button has nothing to buy or
    /// change. The status must still go to over, as it does after a purchase.
    /// </summary>
    [Fact]
    public void Choosing_the_character_in_use_stores_nothing_but_still_has_the_run_hero_made_again()
    {
        StartGame();
        OpenPage();
        int saves = ((MemoryKeyValueStore)host.World.Storage.Store).Count;
        Page.ButtonCoinHeroClick();
        Assert.Equal(StatusGame.over, Modules.statusGame);
        Assert.Equal("001", Modules.codeHeroUse);
        Assert.Equal(saves, ((MemoryKeyValueStore)host.World.Storage.Store).Count);
        // The kind has to be part of the filter, because opening the page records a screen entry
        // under the same name.
        Assert.DoesNotContain(host.World.Analytics.Recent, e => e.Name == "ConstructHero" && e.Kind == "event");

        // Home from the page builds the menu's hero again, in the menu.
        Page.ButtonGoHomeClick();
        Assert.Equal(StatusGame.menu, Modules.statusGame);
        Assert.True(Modules.containMainGame!.ActiveSelf);
    }

    /// <summary>
    /// Follows board 004 through the places it must reach: the preview, the code in use, the menu
    /// hero, the run hero and the board under the hero once it rides.
    /// </summary>
    [Fact]
    public void A_board_bought_is_worn_by_the_menu_hero_and_ridden_in_the_run()
    {
        StartGame();
        Modules.totalCoin = 50000;
        OpenPage();
        // Switches to the boards, whose list also needs time to fill before its entries are read.
        Page.ButtonBuySkisClick(true);
        host.Seconds(0.5f);
        var entries = Entries(Page.contentSkis);
        Assert.Equal(10, entries.Count);
        entries.First(e => e.codeObject == "004").ButtonClick();
        Assert.StartsWith("Speedster", Page.textNoteSkis!.Text);
        // The preview rides the board shown.
        var worn = Modules.GetChildGameObject(Page.heroChooseShow!, WornModelNames.Skis)!;
        Assert.Equal("004", worn.GetComponent<SkisController>()!.idSkis);
        Page.ButtonCoinSkisClick();
        // From 50000 coins, 40000 left means the board cost 10000.
        Assert.Equal(("004", 40000), (Modules.codeSkisUse, Modules.totalCoin));
        Assert.Contains(host.World.Analytics.Recent, e => (e.Name, e.Action, e.Label) == ("ConstructHero", "Buyed New Ski", "Speedster"));

        Page.ButtonGoHomeClick();
        var menuBoard = Modules.GetChildGameObject(Modules.mainCharacter!, WornModelNames.Skis)!;
        Assert.Equal("004", menuBoard.GetComponent<SkisController>()!.idSkis);

        Modules.gameGuide = "NO";
        TapAndStartRun();
        var hero = Modules.mainCharacter!.GetComponent<HeroController>()!;
        Assert.Equal("004", hero.mySkis!.GetComponent<SkisController>()!.idSkis);
        // Starts the ride directly instead of by a double tap; the frames after it give the ridden
        // board time to appear on the hero.
        hero.UseSkis();
        host.Frames(3);
        var ridden = Modules.GetChildGameObject(Modules.mainCharacter, WornModelNames.Skis);
        // The null-conditional chain turns a missing board into a failed comparison with 004
        // instead of an exception.
        Assert.Equal("004", ridden?.GetComponent<SkisController>()?.idSkis);
    }

    [Fact]
    public void A_board_thumbnail_spins_only_while_its_entry_is_lit_and_snaps_back_when_another_is_chosen()
    {
        StartGame();
        OpenPage();
        Page.ButtonBuySkisClick(true);
        host.Seconds(0.5f);
        var entries = Entries(Page.contentSkis);
        var first = entries[0].GetComponent<ModelOnScreen>()!.model!;
        var second = entries[1].GetComponent<ModelOnScreen>()!.model!;
        // The thumbnails' resting angles in degrees. Only Z is compared, as the spin is looked for
        // on that axis.
        var rest = new Vector3(50, -215, -10);
        host.Seconds(0.5f);
        Assert.NotEqual(rest.Z, Wrap(first.Transform.LocalEulerAngles.Z), 1);
        Assert.Equal(Wrap(rest.Z), Wrap(second.Transform.LocalEulerAngles.Z), 1);

        entries[1].ButtonClick();
        host.Seconds(0.5f);
        Assert.Equal(Wrap(rest.Z), Wrap(first.Transform.LocalEulerAngles.Z), 1);
        // Half a second after the click, the newly lit board must have turned away from its
        // resting angle.
        Assert.NotEqual(Wrap(rest.Z), Wrap(second.Transform.LocalEulerAngles.Z), 1);
    }

    /// <summary>
    /// Brings an angle into 0 up to 360, so that equal directions compare equal. The remainder
    /// keeps the sign in C#, hence the added turn: -10 gives -10, then 350, and stays 350; 370
    /// gives 10, then 370, then 10.
    /// </summary>
    static float Wrap(float degrees) => ((degrees % 360f) + 360f) % 360f;

    [Fact]
    public void The_carried_board_looks_like_the_board_in_use()
    {
        StartGame();
        Modules.codeSkisUse = "007";
        // The code was set without buying, so the hero has to be made again to carry that board.
        // The deck is looked up only after this, on the new hero.
        page.ResetGame();
        host.Frames(2);
        var deck = Modules.mainCharacter!.FindDescendant("CarriedBoard")!.Transform.FindDescendant("Deck")!.GameObject;
        var guitar = Modules.listSkisUse.First(b => b.GetComponent<SkisController>()!.idSkis == "007").GetComponent<MeshRenderer>()!;
        var changer = deck.GetComponentInChildren<ChangeMeshHoverboard>(includeInactive: true);
        Assert.NotNull(changer);
        // The changer acts each time the carried board comes on.
        deck.SetActive(false);
        deck.SetActive(true);
        // Asks for the very same mesh object as the catalogue's board 007, not just one that looks
        // alike.
        Assert.Same(guitar.Mesh, deck.GetComponent<MeshRenderer>()!.Mesh);
    }

    [Fact]
    public void The_menus_counter_icons_bounce_now_and_then()
    {
        StartGame();
        var icon = page.containUIMenu!.FindDescendant("CounterSkis")!.FindDescendant("Icon")!;
        var animator = icon.GetComponent<Animator>()!;
        Assert.Equal("Still", animator.CurrentStateName);
        Assert.True(host.RunUntil(() => animator.CurrentStateName == "Bounce", 60 * 10), "the icon never bounced");
        // Waiting for the rest state in between is needed: without it the next wait would end at
        // once on the same bounce and prove no repeat.
        Assert.True(host.RunUntil(() => animator.CurrentStateName == "Still", 60));
        Assert.True(host.RunUntil(() => animator.CurrentStateName == "Bounce", 60 * 10), "the icon bounced only once");
    }

    /// <summary>
    /// The key loops stop as soon as the wanted element has focus and have an upper limit, so a
    /// broken focus order fails at the next check instead of looping for ever.
    /// </summary>
    [Fact]
    public void The_page_is_worked_with_keys_alone_from_the_menu_to_a_bought_board_and_back()
    {
        StartGame();
        Modules.totalCoin = 6000;
        var navigation = UiSystem.Of(host.World).Input.Navigation;
        Assert.True(host.RunUntil(() => page.containUIMenu!.ActiveInHierarchy, 60));
        host.PressKey(Key.Down);
        for (int i = 0; i < 6 && navigation.Focused?.Transform.Parent?.GameObject.Name != "MenuButtons"; i++) host.PressKey(Key.Down);
        for (int i = 0; i < 4 && navigation.Focused?.GameObject.Name != "ButtonHero"; i++) host.PressKey(Key.Left);
        host.PressKey(Key.Enter);
        Assert.True(Modules.containHeroConstruct!.ActiveSelf);
        Assert.Same(Page.firstFocusHero, navigation.Focused);

        // Up to the tabs, over to the boards; down into their list, along to the second board, Enter shows it.
        host.PressKey(Key.Up);
        host.PressKey(Key.Enter);
        Assert.True(Page.panelBuySkis!.ActiveSelf);
        host.Seconds(0.5f);
        host.PressKey(Key.Down);
        Assert.NotNull(navigation.Focused?.GetComponent<ChangeImageClick>());
        // Focus may enter the list at another entry, so it is first walked left to board 001; from
        // there one step right is board 002.
        for (int i = 0; i < 10 && navigation.Focused?.GetComponent<ChangeImageClick>()?.codeObject != "001"; i++)
            host.PressKey(Key.Left);
        Assert.Equal("001", navigation.Focused?.GetComponent<ChangeImageClick>()?.codeObject);
        host.PressKey(Key.Right);
        host.PressKey(Key.Enter);
        // Enter on an entry changes only the board shown; the board in use changes with the
        // purchase below.
        Assert.Equal("002", Page.codeSkisChoose);
        // Tab goes round the page to the buy button: Enter buys it with the coins there are.
        for (int i = 0; i < 30 && navigation.Focused != Page.firstFocusSkis; i++) host.PressKey(Key.Tab);
        Assert.Same(Page.firstFocusSkis, navigation.Focused);
        host.PressKey(Key.Enter);
        // The 6000 coins set at the start are exactly the price of board 002, so none are left.
        Assert.Equal(("002", 0), (Modules.codeSkisUse, Modules.totalCoin));

        host.PressKey(Key.Escape);
        Assert.False(Modules.containHeroConstruct.ActiveSelf);
        Assert.Equal(StatusGame.menu, Modules.statusGame);
    }
}
