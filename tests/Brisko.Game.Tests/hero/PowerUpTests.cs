/*
 * Starts power-ups through the fixture's Take or directly through hero.RunFunctionItem, steps
 * frames with RunUntil, and reads the outcome from the static Modules fields, the timer panel and
 * the models found on the hero. Many tests give a timeUse range two equal bounds before the
 * pickup, which fixes the duration. The order of pickups matters, because the run animation, the
 * multiplier and the flight all depend on what is already active.
 */
using Brisko.Game.Content;
using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>The power-ups taken on the course: what each starts, how long it lasts, what it excludes and how it ends.</summary>
public sealed class PowerUpTests : PowerUpFixture
{
    [Fact]
    public void A_magnet_at_level_four_lasts_17_to_22_seconds_from_slot_zero_in_the_hero_s_hand()
    {
        Modules.levelUpgradeMagnet = 4;
        Take(TypeItems.magnet);
        Assert.True(Modules.useMagnet);
        var panel = Panel(TypeItems.magnet)!;
        Assert.Equal(0, panel.numberSlot);
        // The total counts steps of 0.02 s, so 850 × 0.02 = 17 s and 1100 × 0.02 = 22 s. The 23 s
        // wait below leaves a second beyond the longest case.
        Assert.InRange(panel.totalTime, 850, 1100);
        Assert.Equal(CharacterBones.HandR, Worn("Magnet")!.Transform.Parent!.GameObject.Name);
        Assert.Equal(TypeAniRun.runMagnet, hero.typeAniRun);

        double start = host.World.Time.Time;
        Assert.True(RunUntil(() => !Modules.useMagnet, 23f), "the magnet never ended");
        double lasted = host.World.Time.Time - start;
        // The magnet may outlast its timer by the time the panel takes to close, plus 0.1 s for
        // the frame in which the end is noticed. It may not end early.
        Assert.InRange(lasted, panel.totalTime * 0.02, panel.totalTime * 0.02 + PanelShowUseItem.CloseSeconds + 0.1);
        Assert.Null(Worn("Magnet"));
        Assert.Null(Panel(TypeItems.magnet));
        Assert.Equal(TypeAniRun.runNormal, hero.typeAniRun);
    }

    [Fact]
    public void A_magnet_on_the_board_rides_on_the_board_after_it()
    {
        Modules.timeUseMagnet = new(1, 1);
        // The board comes first, so the magnet has to pick the combined animation and its end has
        // to lead back to the board's animation instead of runNormal.
        hero.UseSkis();
        Assert.Equal(TypeAniRun.runSkis, hero.typeAniRun);
        Assert.NotNull(Worn("Skis"));
        Take(TypeItems.magnet);
        Assert.Equal(TypeAniRun.runSkisMagnet, hero.typeAniRun);
        Assert.True(RunUntil(() => !Modules.useMagnet, 2f));
        Assert.Equal(TypeAniRun.runSkis, hero.typeAniRun);
        Assert.True(Modules.useSkis);
    }

    [Fact]
    public void A_multiplier_doubles_a_booster_adds_one_and_its_end_takes_back_only_what_it_added()
    {
        Modules.xPointPlayer = 3;
        Modules.timeUseXPoint = new(1, 1);
        Take(TypeItems.xpoint);
        Assert.Equal(6, Modules.xPointPlayer);
        // The field holds 6 at once, while the label gets 0.35 s to show it.
        host.Seconds(0.35f);
        Assert.Equal("x6", multiplierLabel.Text);
        // With useBuy the booster raises the multiplier itself, from 6 to 7, while the doubling is
        // still running.
        hero.RunFunctionItem(TypeItems.scoreBooster, 0, useBuy: true);
        Assert.Equal(7, Modules.xPointPlayer);
        Assert.True(RunUntil(() => !Modules.useXPoint, 2f));
        // Doubling 3 added 3, so the end leaves 7 - 3 = 4. Going back to the starting 3 would lose
        // the booster bought in between.
        Assert.Equal((4, "x4"), (Modules.xPointPlayer, multiplierLabel.Text));

        // A booster taken on the course is stock, not a multiplier.
        int stock = Modules.totalScoreBooster;
        Take(TypeItems.scoreBooster);
        Assert.Equal((4, stock + 1), (Modules.xPointPlayer, Modules.totalScoreBooster));
    }

    [Fact]
    public void Sneakers_taken_twice_stay_on_once_and_restart_their_timer()
    {
        Take(TypeItems.sneaker);
        var panel = Panel(TypeItems.sneaker)!;
        host.Seconds(1f);
        int counted = panel.runTimeCool;
        Take(TypeItems.sneaker);
        Assert.Same(panel, Panel(TypeItems.sneaker));
        // The counter grows while the panel runs, so a lower reading on the same panel shows that
        // the second pickup restarted it.
        Assert.True(panel.runTimeCool < counted);
        Assert.Equal((1, 1), (CountWorn("ShoeLeft"), CountWorn("ShoeRight")));
    }

    /// <summary>
    /// Walks the whole tree below the hero and counts matches, because Worn returns a single object
    /// and could not reveal a second shoe of the same name.
    /// </summary>
    int CountWorn(string name)
    {
        int n = 0;
        void Visit(Transform t)
        {
            for (int i = 0; i < t.ChildCount; i++)
            {
                if (t.GetChild(i).GameObject.Name == name) n++;
                Visit(t.GetChild(i));
            }
        }
        Visit(hero.Transform);
        return n;
    }

    [Fact]
    public void A_jetpack_flies_at_twenty_twice_as_fast_holds_while_its_timer_runs_and_then_falls()
    {
        Modules.timeUseRocket = new(4, 4);
        // The hero starts off centre so that the flight's move to X 0 can be seen.
        hero.Transform.Position = hero.Transform.Position with { X = 1.2f };
        Take(TypeItems.jetpack);
        Assert.Equal((true, 2f, 2), (Modules.useRocket, Modules.speedAddMoreUse, Modules.distanceEnemy));
        Assert.Equal(0f, HeroPosition.X);
        Assert.NotNull(Worn("Rocket"));
        // The margin of 0.01 below the flying height of 20 allows for rounding.
        Assert.True(RunUntil(() => HeroPosition.Y >= 19.99f, 6f), $"the flight stayed at {HeroPosition.Y}");
        host.Seconds(0.5f);
        Assert.True(Modules.useRocket && HeroPosition.Y >= 19.99f, "the jetpack left its height while its timer ran");
        Assert.True(RunUntil(() => !Modules.useRocket, 3f), "the jetpack never ended");
        Assert.Null(Panel(TypeItems.jetpack));
        Assert.Equal(1f, Modules.speedAddMoreUse);
        Assert.Null(Worn("Rocket"));
        // Both conditions are needed: a hero held at flying height with no fall under way must not
        // count as landed.
        Assert.True(RunUntil(() => !hero.IsFalling && HeroPosition.Y < 0.5f, 6f), "the hero never landed");
        Assert.Equal(TypeAniRun.runNormal, hero.typeAniRun);
    }

    [Fact]
    public void A_jetpack_taken_on_a_hoverbike_takes_over_the_flight()
    {
        // The hoverbike has 10 s and the jetpack 1 s, so a flight that ends within the 3 s waited
        // at the bottom follows the jetpack's timer.
        Modules.timeUseCable = new(10, 10);
        Modules.timeUseRocket = new(1, 1);
        Take(TypeItems.hoverbike);
        Assert.True(RunUntil(() => HeroPosition.Y >= 19.99f, 6f));
        Assert.NotNull(Worn("Cable"));
        hero.RunFunctionItem(TypeItems.jetpack, HeroPosition.X, false);
        Assert.Equal((true, false), (Modules.useRocket, Modules.useCable));
        Assert.Null(Worn("Cable"));
        Assert.NotNull(Worn("Rocket"));
        // The flag and the model of the hoverbike are gone at once, but its panel is looked for
        // only after half a second.
        host.Seconds(0.5f);
        Assert.Null(Panel(TypeItems.hoverbike));
        Assert.True(HeroPosition.Y >= 19.99f);
        Assert.True(RunUntil(() => !Modules.useRocket, 3f), "the flight did not end with the jetpack's timer");
    }

    [Fact]
    public void A_trampoline_taken_while_a_jetpack_flies_ends_the_jetpack_too()
    {
        // Ten seconds outlast the climb, which may take 6 s at most, so it is the trampoline that
        // stops the jetpack and not its timer.
        Modules.timeUseRocket = new(10, 10);
        Take(TypeItems.jetpack);
        Assert.True(RunUntil(() => HeroPosition.Y >= 19.99f, 6f));
        hero.RunFunctionItem(TypeItems.trampoline, HeroPosition.X, false);
        Assert.Equal((true, false), (Modules.useJumper, Modules.useRocket));
        Assert.Null(Worn("Rocket"));
        Assert.True(RunUntil(() => !Modules.useJumper, 4f), "the trampoline never ended");
        Assert.True(RunUntil(() => !hero.IsFalling && HeroPosition.Y < 0.5f, 6f), "the hero never landed");
        // Back on the ground with no flight left: obstacles count again.
        Assert.False(Modules.useRocket || Modules.useCable || Modules.useJumper);
    }

    [Fact]
    public void A_board_crash_closes_only_the_board_s_panel_and_a_revive_takes_every_model_off()
    {
        // Thirty seconds keep the magnet running well past the crash, so its panel can vanish only
        // if the crash closes it.
        Modules.timeUseMagnet = new(30, 30);
        hero.UseSkis();
        Take(TypeItems.magnet);
        Take(TypeItems.sneaker);
        // The stock is read with the board already in use, so the later comparison shows that the
        // crash takes no further board from it.
        int boards = Modules.totalSkis;
        Obstacle(hero.LaneNow, 3f, new System.Numerics.Vector3(4.4f, 4f, 1f));
        Assert.True(RunUntil(() => !Modules.useSkis, 1.5f), "the board did not take the crash");
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.True(Modules.useMagnet && Modules.usePower);
        Assert.NotNull(Panel(TypeItems.magnet));
        Assert.Equal(boards, Modules.totalSkis);

        // The run is put into its finished state by hand, with one key to revive on. Magnet and
        // sneakers are still on the hero here, which gives the revive models to remove.
        Modules.statusGame = StatusGame.over;
        Modules.totalKey = 1;
        Assert.True(Modules.HandleReborn());
        Assert.All(WornModelNames.All, name => Assert.Null(Worn(name)));
    }

    [Fact]
    public void A_power_up_without_its_model_or_icon_starts_bare_and_says_so_once_and_an_unknown_kind_starts_nothing()
    {
        // The capture has to be in place before the first pickup, since each message is expected
        // only once.
        using var log = new LogCapture();
        Modules.itemMagnet = null;
        Modules.listIconItem = [];
        Modules.timeUseMagnet = new(1, 1);
        Take(TypeItems.magnet);
        Assert.True(Modules.useMagnet);
        Assert.NotNull(Panel(TypeItems.magnet));
        Assert.True(RunUntil(() => !Modules.useMagnet, 2f));
        // The second pickup is what tests "once": a message repeated for it would make
        // Assert.Single fail.
        Take(TypeItems.magnet);
        Assert.Single(log.Lines, l => l.Contains("Magnet", StringComparison.Ordinal));
        Assert.Single(log.Lines, l => l.Contains("icon 2", StringComparison.Ordinal));

        // Coins, keys and multiplier are compared before and after, so an unknown kind that
        // granted any of them would show.
        var before = (Modules.coinPlayer, Modules.totalKey, Modules.xPointPlayer);
        hero.RunFunctionItem((TypeItems)99, 0, false);
        Assert.Equal(before, (Modules.coinPlayer, Modules.totalKey, Modules.xPointPlayer));
        Assert.Single(log.Lines, l => l.Contains("99", StringComparison.Ordinal));
    }
}
