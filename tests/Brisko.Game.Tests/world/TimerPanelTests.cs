/*
 * Opens power-up timer panels through Modules.SetPanelShowItem in a started run and reads them
 * back with TimerPanels.Find or from their container. The settings and the game state are static
 * members of Modules, so a test sets the ones it depends on before it opens a panel. A panel gets
 * a slot number first and moves to its place over the following frames, which is why positions are
 * read after a wait and slots at once. Timers count 50 steps a second.
 */
using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>
/// The power-up timer panels of the run's interface, as the game scene builds them: their durations from the upgrade
/// levels, the slots of the two columns and how a column closes up, and the steps they count.
/// </summary>
public sealed class TimerPanelTests : MainScreenSceneFixture
{
    public TimerPanelTests()
    {
        // The guided first run lays no obstacles, so the run goes on for as long as a test watches its timers.
        Modules.gameGuide = "YES";
        // The scene has to be loaded before the tap that starts the run, and the guide setting
        // comes before both.
        LoadScene();
        TapAndStartRun();
    }

    /// <summary>
    /// Collects the panels among the direct children of the container and skips children without
    /// the component. The result is a separate list, so a caller can remove panels while it walks
    /// through it.
    /// </summary>
    static List<PanelShowUseItem> Panels()
    {
        var list = new List<PanelShowUseItem>();
        var t = Modules.containMesItems!.Transform;
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).GameObject.GetComponent<PanelShowUseItem>() is { } panel) list.Add(panel);
        return list;
    }

    /// <summary>
    /// Needs an open panel of that kind: Find gives null once the panel is gone, and this would
    /// then throw.
    /// </summary>
    static int SlotOf(TypeItems code) => TimerPanels.Find(code)!.numberSlot;

    [Theory]
    [InlineData(TypeItems.magnet, 4, 17, 22)]
    [InlineData(TypeItems.sneaker, 0, 5, 10)]
    [InlineData(TypeItems.jetpack, 10, 35, 40)]
    [InlineData(TypeItems.hoverboard, 2, 16, 18)]
    [InlineData(TypeItems.coin, 1, 13, 15)]
    public void A_duration_is_the_pair_of_the_kind_plus_three_seconds_a_level(TypeItems kind, int level, float min, float max)
    {
        // All four levels get the same value, so each row depends on its level alone. Magnet at
        // level 4: 5 to 10 seconds plus 4 * 3 gives 17 to 22. Hoverboard at level 2: 10 to 12 plus
        // 6 gives 16 to 18.
        Modules.levelUpgradeMagnet = Modules.levelUpgradePower = Modules.levelUpgradeRocket = Modules.levelUpgradeSkis = level;
        Assert.Equal(new Vector2(min, max), Modules.GetTimeItemUse(kind));
    }

    [Fact]
    public void A_magnet_at_level_four_times_whole_seconds_between_17_and_22()
    {
        Modules.levelUpgradeMagnet = 4;
        var drawn = new HashSet<int>();
        for (int i = 0; i < 40; i++)
        {
            // Opening a kind that is already up draws a new duration for its panel and adds no
            // second one, as the last assertion checks.
            Modules.SetPanelShowItem(TypeItems.magnet, null);
            drawn.Add(TimerPanels.Find(TypeItems.magnet)!.totalTime);
        }
        // 17 s * 50 = 850 steps and 22 s * 50 = 1100. A multiple of 50 means a whole number of
        // seconds, so at most six different totals can pass.
        Assert.All(drawn, steps => Assert.True(steps is >= 850 and <= 1100 && steps % 50 == 0, $"{steps} steps"));
        Assert.True(drawn.Count >= 3, "the duration is drawn again each time");
        Assert.Single(Panels());
    }

    [Fact]
    public void Panels_take_slots_in_order_and_the_column_closes_up_when_the_lowest_goes()
    {
        // Stock of a head start would keep the left column from being used, so it is cleared to
        // get slots 0, 1 and 2.
        Modules.totalHeadStart = Modules.totalScoreBooster = 0;
        Modules.SetPanelShowItem(TypeItems.magnet, null);
        Modules.SetPanelShowItem(TypeItems.sneaker, null);
        Modules.SetPanelShowItem(TypeItems.xpoint, null);
        // Even slots form the left column and odd ones the right, so magnet (0) and xpoint (2)
        // share a column while sneaker (1) stands alone.
        Assert.Equal((0, 1, 2), (SlotOf(TypeItems.magnet), SlotOf(TypeItems.sneaker), SlotOf(TypeItems.xpoint)));
        host.Seconds(1f);
        var left = Modules.panelShowEatItemsLeft!;
        float bottom = TimerPanels.Find(TypeItems.magnet)!.GetComponent<UiRect>()!.AnchoredPosition.Y;
        float above = TimerPanels.Find(TypeItems.xpoint)!.GetComponent<UiRect>()!.AnchoredPosition.Y;
        Assert.True(above > bottom + 50, "the second panel of a column stands on the first");
        Assert.True(TimerPanels.Find(TypeItems.sneaker)!.GetComponent<UiRect>()!.AnchoredPosition.X > 0,
            "odd slots are the right column");

        TimerPanels.Find(TypeItems.magnet)!.RemovePanel(true);
        Assert.True(host.RunUntil(() => TimerPanels.Find(TypeItems.magnet) == null, 60));
        // The slot has already dropped from 2 to 0 when the magnet is gone; the panel itself needs
        // the next second to slide down to the old bottom height.
        Assert.Equal(0, SlotOf(TypeItems.xpoint));
        host.Seconds(1f);
        Assert.Equal(bottom, TimerPanels.Find(TypeItems.xpoint)!.GetComponent<UiRect>()!.AnchoredPosition.Y, 1f);
        Assert.NotNull(left);
    }

    static float Height(TypeItems code) => TimerPanels.Find(code)!.GetComponent<UiRect>()!.AnchoredPosition.Y;

    [Fact]
    public void A_panel_opened_later_lands_on_top_of_its_column_and_the_column_closes_up_under_it()
    {
        // A head start in stock puts all the panels in the right column, so the three heights can
        // be compared directly.
        Modules.totalHeadStart = 3;
        Modules.SetPanelShowItem(TypeItems.hoverboard, null);
        Modules.SetPanelShowItem(TypeItems.magnet, null);
        Modules.SetPanelShowItem(TypeItems.xpoint, null);
        host.Seconds(1f);
        float floor = Height(TypeItems.hoverboard);
        TimerPanels.Find(TypeItems.hoverboard)!.RemovePanel(true);
        // One second covers both the closing of the lowest panel and the slide of those above it.
        host.Seconds(1f);
        Assert.Equal(floor, Height(TypeItems.magnet), 1f);
        Modules.SetPanelShowItem(TypeItems.sneaker, null);
        host.Seconds(1f);
        Assert.True(Height(TypeItems.magnet) < Height(TypeItems.xpoint) && Height(TypeItems.xpoint) < Height(TypeItems.sneaker),
            $"magnet {Height(TypeItems.magnet)}, multiplier {Height(TypeItems.xpoint)}, sneakers {Height(TypeItems.sneaker)}");
    }

    [Fact]
    public void With_a_head_start_in_stock_only_the_right_column_is_used()
    {
        Modules.totalHeadStart = 1;
        Modules.SetPanelShowItem(TypeItems.magnet, null);
        Modules.SetPanelShowItem(TypeItems.sneaker, null);
        Modules.SetPanelShowItem(TypeItems.xpoint, null);
        // Slots go up by two within a column: 1, 3, 5 are the first three places on the right.
        Assert.Equal((1, 3, 5), (SlotOf(TypeItems.magnet), SlotOf(TypeItems.sneaker), SlotOf(TypeItems.xpoint)));
    }

    [Fact]
    public void A_timer_waits_during_a_flight_and_outside_play_while_a_flight_timer_runs_on()
    {
        Modules.SetPanelShowItem(TypeItems.magnet, null);
        Modules.SetPanelShowItem(TypeItems.jetpack, null);
        var magnet = TimerPanels.Find(TypeItems.magnet)!;
        var jetpack = TimerPanels.Find(TypeItems.jetpack)!;
        host.Seconds(0.5f);
        int magnetSteps = magnet.runTimeCool, jetpackSteps = jetpack.runTimeCool;
        // Half a second at 50 steps a second is 25 steps, with one step of tolerance for the frame
        // timing.
        Assert.InRange(magnetSteps, 24, 26);

        Modules.useRocket = true;
        host.Seconds(0.5f);
        Assert.Equal(magnetSteps, magnet.runTimeCool);
        Assert.InRange(jetpack.runTimeCool - jetpackSteps, 24, 26);
        // The flight flag is cleared before the status changes, so each of the two conditions is
        // shown to hold the magnet timer by itself.
        Modules.useRocket = false;
        Modules.statusGame = StatusGame.flyScene;
        host.Seconds(0.2f);
        Assert.Equal(magnetSteps, magnet.runTimeCool);
    }

    [Fact]
    public void Taken_again_while_closing_the_panel_stays_up_and_a_game_over_takes_every_panel_down()
    {
        Modules.SetPanelShowItem(TypeItems.sneaker, null);
        var panel = TimerPanels.Find(TypeItems.sneaker)!;
        panel.RemovePanel(true);
        // The panel must really be closing before it is taken again, otherwise the test would only
        // cover an open panel.
        Assert.True(host.RunUntil(() => panel.IsClosing, 5));
        Modules.SetPanelShowItem(TypeItems.sneaker, null);
        // Waits past the full closing time, so a close that had not been called off would have
        // finished by now.
        host.Seconds(PanelShowUseItem.CloseSeconds + 0.2f);
        Assert.Same(panel, TimerPanels.Find(TypeItems.sneaker));
        Assert.False(panel.IsClosing);

        Modules.SetPanelShowItem(TypeItems.magnet, null);
        Modules.statusGame = StatusGame.over;
        host.Frames(3);
        Assert.Empty(Panels());
    }

    [Fact]
    public void Opening_and_closing_panels_in_play_makes_no_object()
    {
        // Read after the scene is up, so objects made while loading don't count. The jetpack panel
        // opened at the end, after four others have closed, must not raise the number either.
        long before = GameObject.CreatedCount;
        foreach (var kind in (TypeItems[])[TypeItems.magnet, TypeItems.sneaker, TypeItems.xpoint, TypeItems.hoverboard])
            Modules.SetPanelShowItem(kind, null);
        foreach (var panel in Panels()) panel.RemovePanel(false);
        Assert.True(host.RunUntil(() => Panels().Count == 0, 120));
        Modules.SetPanelShowItem(TypeItems.jetpack, null);
        Assert.Equal(before, GameObject.CreatedCount);
    }
}
