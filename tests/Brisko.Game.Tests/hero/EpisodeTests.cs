/*
 * Sends the hero through the two episodes that leave the normal course and back again. A balloon
 * takes Modules.statusGame from play to flyScene and back to play. The bonus road goes through
 * bonusEffect both on the way in and on the way out, with play and useBonus set while the hero
 * runs on it. The constructor registers the segments, builds the pool, resets the course and hands
 * the panels to Modules, in that order. EnterBonusRoad and ExpectBackOnCourse are the shared
 * halves of the road tests, with what ends the road placed between them.
 */
using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>
/// The balloon flight and the bonus road on a small course of plain segments (two normal scenes and a bonus scene),
/// with the run's cover flash, banner and prize panel as the game builds them.
/// </summary>
public sealed class EpisodeTests : PowerUpFixture
{
    /// <summary>
    /// Its indexScenesNow tells where the hero is: 0 and 1 are the normal scenes, 2 is the bonus
    /// road.
    /// </summary>
    readonly TerrainController course;

    public EpisodeTests()
    {
        string[] a = ["A0", "A1", "A2", "A3", "A4"], b = ["B0", "B1", "B2", "B3", "B4"];
        string[] bonus = ["Z0", "Z1", "Z2", "Z3", "Z4", "Z5"];
        var templateHolder = new GameObject("SegmentTemplates");
        // The holder is inactive, so the templates under it are not active in the scene
        // themselves.
        templateHolder.SetActive(false);
        var poolObject = new GameObject("PoolTerrains");
        var pool = poolObject.AddComponent<CreatePoolTerrains>();
        foreach (var code in a.Concat(b).Concat(bonus))
        {
            var o = new GameObject(code, templateHolder.Transform);
            var info = o.AddComponent<TerrainInformation>();
            info.codeTerrain = code;
            info.lengthTerrain = 20;
            info.containDisplays = new GameObject("Content", o.Transform);
            pool.listTypeTerrain.Add(o);
        }
        // The order of these three calls gives the scenes their indices, which the two index lists
        // of the course below rely on.
        pool.listSceneTerrain.Add(new ListCodeTerrain(a));
        pool.listSceneTerrain.Add(new ListCodeTerrain(b));
        pool.listSceneTerrain.Add(new ListCodeTerrain(bonus));
        Modules.poolTerrains = poolObject;
        // The pool is built only after its templates and scenes are all listed, and before the
        // course lays out its first segments from it.
        pool.BuildAllNow();

        var camera = new GameObject("MainCamera");
        camera.AddComponent<Camera>();
        course = camera.AddComponent<TerrainController>();
        course.maxShowTerrainFront = course.originMaxShowFront = 3;
        course.maxShowTerrainBack = course.originMaxShowBack = 3;
        course.listIndexScenesNormal = [0, 1];
        course.listIndexScenesBonus = [2];
        course.numEditSpeed = CourseTuning.NumEditSpeed;
        course.ResetTerrain();

        var ui = new GameObject("RunCanvas");
        ui.AddComponent<Canvas>();
        ui.AddComponent<UiRect>();
        Modules.panelBonus = BonusRoadPanels.Prize(ui);
        Modules.panelTextEffectBonus = BonusRoadPanels.Banner(ui);
        Modules.panelBGEffectBonus = BonusRoadPanels.Cover(ui);
        Modules.listIconBonus = BonusRoadPanels.RewardIcons();
    }

    [Fact]
    public void The_balloon_changes_the_scene_once_at_the_top_and_lands_back_in_play()
    {
        int scene = course.indexScenesNow, changes = 0;
        float highest = 0;
        Take(TypeItems.balloon);
        Assert.Equal(StatusGame.flyScene, Modules.statusGame);
        Assert.NotNull(Worn(PickupTaking.CarriedBalloonName));
        // The condition also records what happens on the way. It counts before it returns, so a
        // scene change in the last polled frame is included. Going from scene 0 to 1 gives one
        // change, and a switch back to 0 would make it two and fail.
        Assert.True(RunUntil(() =>
        {
            if (course.indexScenesNow != scene) (scene, changes) = (course.indexScenesNow, changes + 1);
            highest = MathF.Max(highest, HeroPosition.Y);
            return Modules.statusGame == StatusGame.play;
        }, 20f), "the balloon never landed back in play");
        Assert.Equal(1, changes);
        Assert.Equal(hero.balloonHeight, highest, 2);
        Assert.InRange(HeroPosition.Y, -0.5f, 1f);
        // The balloon stays where it came down for a moment, then goes.
        Assert.Null(Worn(PickupTaking.CarriedBalloonName));
        // The balloon is looked for under the ground, where it is left on landing. Only an active
        // one counts, so one that has been switched off is gone as well.
        host.Seconds(3.1f);
        var left = new List<Transform>();
        ground.GetComponentsInChildren(left);
        Assert.DoesNotContain(left, t => t.GameObject.Name == PickupTaking.CarriedBalloonName && t.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_balloon_fall_with_no_ground_below_ends_the_run_instead_of_falling_for_ever()
    {
        Take(TypeItems.balloon);
        // With the ground switched off the hero has nothing to land on, and only the game's own
        // end of the fall can stop the wait before 30 s.
        ground.SetActive(false);
        Assert.True(RunUntil(() => Modules.statusGame == StatusGame.over, 30f), "the hero fell for ever");
    }

    /// <summary>From the pickup to the hero running on the bonus road.</summary>
    void EnterBonusRoad()
    {
        // On the course the pickup goes with the scene the road replaces.
        GameObject.Destroy(Take(TypeItems.roadBonus));
        Assert.Equal(StatusGame.bonusEffect, Modules.statusGame);
        // The status returns to play while the hero may still be in the air, hence the second wait
        // below for a running hero close to the ground.
        Assert.True(RunUntil(() => Modules.statusGame == StatusGame.play, 10f), "the bonus road never started");
        Assert.Equal(0, hero.LaneNow);
        Assert.True(Modules.useBonus);
        Assert.Equal(2, course.indexScenesNow);
        Assert.True(RunUntil(() => hero.statusHero == StatusHero.run && HeroPosition.Y < 1f, 5f), $"the hero never landed on the road: {hero.statusHero} {HeroPosition} {hero.Body?.IsKinematic} {hero.Body?.UseGravity} {hero.mesAniRunNow} {hero.IsHiddenForBonus}");
    }

    /// <summary>Waits for the road's exit to bring the hero back into a normal scene, never through game over.</summary>
    void ExpectBackOnCourse(float within = 5f)
    {
        Assert.True(RunUntil(() =>
        {
            // This is checked at every poll, so a game over that lasted only a moment fails the
            // test too.
            Assert.NotEqual(StatusGame.over, Modules.statusGame);
            // Both parts are needed: the status is play on the road as well, and useBonus alone
            // does not tell whether the exit effect is over.
            return !Modules.useBonus && Modules.statusGame == StatusGame.play;
        }, within), "the bonus road never ended");
        Assert.NotEqual(2, course.indexScenesNow);
        Assert.True(RunUntil(() => HeroPosition.Y < 1f && hero.statusHero == StatusHero.run, 5f), "the hero never landed back");
        // One more second in play shows that the landing holds and no late game over follows.
        host.Seconds(1f);
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }

    [Fact]
    public void The_bonus_road_shows_its_banner_and_a_crash_on_it_drops_the_hero_back_without_game_over()
    {
        EnterBonusRoad();
        Assert.True(Modules.panelTextEffectBonus!.ActiveSelf);
        Assert.Equal(2, Modules.oldTypeMessage);
        Assert.False(hero.IsHiddenForBonus);
        // In a normal run this same crash leads to the save-me offer; on the road it only starts
        // the way back.
        hero.ColliderWithBarrier(TypeFalling.front);
        Assert.Equal(TypeAniRun.dieBack, hero.mesAniRunNow);
        ExpectBackOnCourse();
    }

    [Fact]
    public void Running_off_the_end_of_the_road_exits_below_height_minus_5()
    {
        EnterBonusRoad();
        ground.SetActive(false);
        Assert.True(RunUntil(() => Modules.statusGame == StatusGame.bonusEffect, 3f));
        // The exit triggers below −5, and the one unit of room allows for the distance fallen in
        // the step that crosses the line.
        Assert.InRange(HeroPosition.Y, -6f, -5f);
        // The ground returns before the hero is dropped back. Without it the fall would end in
        // game over, as in the balloon test above.
        ground.SetActive(true);
        ExpectBackOnCourse();
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("stuck")]
    public void A_missing_or_stuck_cover_panel_does_not_freeze_the_road(string panel)
    {
        if (panel == "missing")
        {
            Modules.panelBGEffectBonus = null;
        }
        else
        {
            // An animator that never reaches the covering state.
            var stuck = Modules.panelBGEffectBonus!;
            stuck.GetComponent<Animator>()!.Controller = new AnimatorController("Stuck");
            stuck.GetComponent<Animator>()!.Controller!.AddState("Nothing");
        }
        EnterBonusRoad();
        hero.ColliderWithBarrier(TypeFalling.front);
        // The exit may use up the whole wait for the cover, so it gets that limit plus 3 s in
        // place of the usual 5 s.
        ExpectBackOnCourse(HeroController.CoverWaitLimit + 3f);
    }

    [Fact]
    public void The_bonus_box_gives_all_four_prizes_within_the_caps()
    {
        Modules.totalHeadStart = 5;
        var seen = new HashSet<string>();
        for (int i = 0; i < 200; i++)
        {
            var before = (Modules.totalKey, Modules.totalSkis, Modules.totalHeadStart, Modules.totalScoreBooster);
            // The box works only in play on the road and each prize starts the exit, so both
            // values are set again for every round.
            Modules.useBonus = true;
            Modules.statusGame = StatusGame.play;
            hero.RunFunctionItem(TypeItems.boxBonus, 0, false);
            var after = (Modules.totalKey, Modules.totalSkis, Modules.totalHeadStart, Modules.totalScoreBooster);
            // Keys and boards are recognised by a gain of exactly 15. Head starts and boosters
            // have caps, so any change in them counts.
            if (after.totalKey == before.totalKey + 15) seen.Add("keys");
            if (after.totalSkis == before.totalSkis + 15) seen.Add("boards");
            if (after.totalHeadStart != before.totalHeadStart)
            {
                // From 5 the first such prize gives 15, or the cap if that is lower. At the cap
                // nothing changes and this block is skipped.
                Assert.Equal(Math.Min(before.totalHeadStart + 10, Modules.maxHeadstart), after.totalHeadStart);
                seen.Add("head starts");
            }
            if (after.totalScoreBooster != before.totalScoreBooster) seen.Add("boosters");
            Assert.True(after.totalHeadStart <= Modules.maxHeadstart && after.totalScoreBooster <= Modules.maxScorebooster);
            Assert.Equal(StatusGame.bonusEffect, Modules.statusGame);
            Assert.True(hero.IsLeavingBonusRoad);
            host.Seconds(0.5f);
        }
        // The set has no order of its own, so it is sorted to match the alphabetical list.
        Assert.Equal(["boards", "boosters", "head starts", "keys"], seen.Order());
        Assert.True(Modules.panelBonus!.ActiveSelf);
    }

    [Fact]
    public void A_bonus_box_off_the_road_does_nothing()
    {
        int keys = Modules.totalKey;
        hero.RunFunctionItem(TypeItems.boxBonus, 0, false);
        Assert.Equal((keys, StatusGame.play), (Modules.totalKey, Modules.statusGame));
    }

    [Theory]
    [InlineData(TypeItems.jetpack)]
    [InlineData(TypeItems.trampoline)]
    public void A_flight_at_the_road_entry_leaves_no_flag_behind(TypeItems flight)
    {
        Take(TypeItems.magnet);
        GameObject.Destroy(Take(flight));
        host.Seconds(0.2f);
        // The road is entered by a direct call, so the hero needs no second pickup within reach
        // while the magnet and the flight are both active.
        hero.RunFunctionItem(TypeItems.roadBonus, 0, false);
        Assert.False(Modules.useRocket || Modules.useJumper || Modules.useMagnet);
        Assert.Null(Worn(WornModelNames.Rocket));
        Assert.Equal(1f, Modules.speedAddMoreUse);
        Assert.True(RunUntil(() => Modules.statusGame == StatusGame.play, 10f));
        Assert.True(Modules.useBonus);
        // The flags are checked again once the road is running, in case something left from the
        // flight set them during the entry.
        Assert.False(Modules.useRocket || Modules.useJumper || Modules.useMagnet);
    }
}
