/*
 * Follows a crash from the hero's fall to the save-me offer and on to revival, the key shop, the
 * first bonus or the results. The constructor builds the dialogs, a camera and a settled hero;
 * most tests then call CrashHeadOn, which returns once the run is over, and step time from there.
 * Crash kind sets the delay before the offer, and the offer then counts physics steps. Keys, coins
 * and dialog boxes live in the static Modules store, so tests set the amounts first and read the
 * results back from it. The last test skips the crash and asks the hero directly how it judges a
 * contact.
 */
using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>Crashes and what follows them: the save-me offer, its price, its expiry, the first bonus, races.</summary>
public sealed class HeroCrashTests : HeroFixture
{
    /// <summary>
    /// Looked up from the box at each use, so it needs BuildDialogs to have filled the store.
    /// </summary>
    MessageSaveMe SaveMe => Modules.mesSaveMeBox!.GetComponent<MessageSaveMe>()!;

    readonly CameraController camera;

    public HeroCrashTests()
    {
        BuildDialogs();
        camera = new GameObject("MainCamera").AddComponent<CameraController>();
        SpawnHero();
    }

    [Theory]
    [InlineData(TypeFalling.front, StatusHero.fallA, TypeAniRun.dieFront, 1f)]
    [InlineData(TypeFalling.back, StatusHero.fallA, TypeAniRun.dieBack, 1f)]
    [InlineData(TypeFalling.backScene, StatusHero.fallB, TypeAniRun.dieBackScene, 2f)]
    public void Each_crash_has_its_state_clip_and_offer_delay(TypeFalling kind, StatusHero state, TypeAniRun clip, float delay)
    {
        CrashHeadOn(kind);
        Assert.Equal(state, hero.statusHero);
        Assert.Equal(clip, hero.mesAniRunNow);
        // Checks 0.1 s before and 0.1 s after the delay, so an offer that is early or late by more
        // than that fails.
        host.Seconds(delay - 0.1f);
        Assert.False(Modules.mesSaveMeBox!.ActiveSelf);
        host.Seconds(0.2f);
        Assert.True(Modules.mesSaveMeBox!.ActiveSelf);
        Assert.True(SaveMe.IsCounting);
    }

    [Fact]
    public void The_thrown_back_crash_cracks_the_screen_with_its_sound_once_the_clip_has_ended()
    {
        int shown = 0;
        Modules.audioBrokenGlass = new AudioClip("glass", new float[100]);
        var player = new GameObject("Sound").AddComponent<AudioSource>();
        Modules.audioSource = [player];
        CrashHeadOn(TypeFalling.backScene);
        // The camera keeps up with the body flying back at it.
        Assert.Equal(0.01f, camera.timeFollow);
        // The clip plays at numSpeedAni times its normal rate, so its real duration is its length
        // divided by that.
        float clipSeconds = hero.aniDieBackScene!.Length / hero.numSpeedAni;
        host.Seconds(clipSeconds - 0.1f);
        Assert.False(Modules.panelCrackGlass!.ActiveSelf);
        // Starts 0.1 s before the clip ends and counts changes from hidden to shown, so a panel
        // that is closed and opened again would give 2.
        for (int i = 0; i < 30; i++)
        {
            bool wasShown = Modules.panelCrackGlass.ActiveSelf;
            host.Frame();
            if (!wasShown && Modules.panelCrackGlass.ActiveSelf) shown++;
        }
        Assert.True(Modules.panelCrackGlass.ActiveSelf);
        Assert.Equal(1, shown);
        // By now the camera has left the tight 0.01 follow time used during the flight.
        Assert.Equal(0.25f, camera.timeFollow);
        Assert.Same(Modules.audioBrokenGlass, player.Clip);
    }

    [Fact]
    public void A_revive_costs_two_to_the_power_of_the_revives_used_and_then_doubles()
    {
        // One revive used gives a price of 2 to the power 1 = 2, so 3 keys leave 1, and the next
        // price is 2 to the power 2 = 4.
        Modules.totalKey = 3;
        Modules.timeSaveMe = 1;
        CrashHeadOn();
        host.Seconds(1.1f);
        Assert.Equal("2", SaveMe.textKey!.Text);
        Assert.Equal("3", SaveMe.totalTextKey!.Text);
        SaveMe.ButtonSaveMeClick();
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Equal(1, Modules.totalKey);
        Assert.Equal(4, Modules.RevivePrice());
        Assert.False(SaveMe.IsCounting);
        // The count stops at the click, but the box is only required to be hidden half a second
        // later.
        host.Seconds(0.5f);
        Assert.False(Modules.mesSaveMeBox!.ActiveSelf);
    }

    [Fact]
    public void Too_few_keys_open_the_not_enough_keys_box_and_the_run_waits_for_it()
    {
        Modules.totalKey = 0;
        // Marks the first bonus as already paid, so that closing the key box leads to the results
        // and not to the bonus box.
        Modules.bonusFirst = 1;
        CrashHeadOn();
        host.Seconds(1.1f);
        SaveMe.ButtonSaveMeClick();
        Assert.Equal(StatusGame.over, Modules.statusGame);
        Assert.True(Modules.mesNotEnoughKey!.ActiveSelf);
        // The results must wait while the key box is open; Cancel is what releases them.
        Assert.False(Modules.showScorePlay);
        Modules.mesNotEnoughKey.GetComponent<MessageBuyKeys>()!.Cancel();
        Assert.True(Modules.showScorePlay);
        Assert.False(Modules.mesNotEnoughKey.ActiveSelf);
    }

    [Fact]
    public void The_offer_expires_after_three_seconds_of_physics_steps_and_pays_the_first_bonus_only_once()
    {
        Modules.totalCoin = 100;
        CrashHeadOn();
        // Stops on the frame where counting begins, so the full number of steps can still be read:
        // 3 s at 50 physics steps per second is 150.
        Assert.True(RunUntil(() => SaveMe.IsCounting, 1.5f));
        Assert.Equal(150, SaveMe.StepsLeft);
        // Frozen game time holds the offer.
        host.World.Time.TimeScale = 0f;
        host.Seconds(5f);
        Assert.True(SaveMe.IsCounting);
        host.World.Time.TimeScale = 1f;
        // The 5 s spent frozen do not count, so 2.95 s leaves the offer open and another 0.1 s
        // passes the 3 s limit.
        host.Seconds(2.95f);
        Assert.True(SaveMe.IsCounting);
        host.Seconds(0.1f);
        Assert.False(Modules.mesSaveMeBox!.ActiveSelf);
        // The bonus adds 5000 to the 100 coins set above, and bonusFirst becomes 1 so that it is
        // not paid again.
        Assert.Equal(5100, Modules.totalCoin);
        Assert.Contains(Modules.codeSkisReward, Modules.listSkisUnlock);
        Assert.Equal(1, Modules.bonusFirst);
        Assert.True(Modules.bonusFirstBox!.ActiveSelf);
        // The bonus box holds back the results until it is closed.
        Assert.False(Modules.showScorePlay);
        Modules.bonusFirstBox.GetComponent<MessageBonusFirst>()!.ButtonCloseBox();
        Assert.True(Modules.showScorePlay);

        // The next run's game over goes straight to the results.
        Modules.statusGame = StatusGame.play;
        // The flag is still set from the first run and must be cleared, or the check after the
        // second crash would prove nothing.
        Modules.showScorePlay = false;
        Modules.coinPlayer = 0;
        hero.ReStart();
        host.Seconds(0.5f);
        CrashHeadOn();
        // About 1 s until the offer and 3 s until it expires, with 0.1 s to spare on each.
        host.Seconds(1.1f + 3.1f);
        Assert.True(Modules.showScorePlay);
        Assert.False(Modules.bonusFirstBox.ActiveSelf);
        Assert.Equal(5100, Modules.totalCoin);
    }

    [Fact]
    public void A_crash_in_a_two_player_race_offers_no_revive()
    {
        Modules.startViewOnline = true;
        CrashHeadOn();
        // Longer than the longest offer delay of 2 s, so a late offer would be seen too.
        host.Seconds(3.5f);
        Assert.False(Modules.mesSaveMeBox!.ActiveSelf);
        Assert.Equal(StatusGame.over, Modules.statusGame);
    }

    [Fact]
    public void The_race_view_stops_the_run_with_the_hero_standing_still()
    {
        hero.SetStopGame();
        Assert.Equal(StatusGame.stop, Modules.statusGame);
        Assert.Equal(StatusHero.fallB, hero.statusHero);
        Assert.Equal(TypeAniRun.idleMenu, hero.mesAniRunNow);
        // A crash in the stopped run changes nothing, and no timer of the hero brings the offer.
        hero.ColliderWithBarrier(TypeFalling.front);
        // Outlasts both offer delays, so a timer started by the ignored crash would show itself.
        host.Seconds(4f);
        Assert.Equal(StatusHero.fallB, hero.statusHero);
        Assert.False(Modules.mesSaveMeBox!.ActiveSelf);
    }

    [Fact]
    public void With_the_hoverboard_a_head_on_crash_costs_the_board_and_clears_the_way()
    {
        Modules.useSkis = true;
        // The wall is hit after about 0.1 s, when the other two obstacles are still roughly 27 and
        // 87 ahead; clearing takes the nearer and leaves the farther.
        var wall = Obstacle(0, 3f, new Vector3(4.4f, 4f, 1f));
        var further = Obstacle(1, 30f, new Vector3(4.4f, 4f, 1f));
        var farAway = Obstacle(1, 90f, new Vector3(4.4f, 4f, 1f));
        Assert.True(RunUntil(() => hero.LastContact == TypeCollider.front, 1f));
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Equal(StatusHero.run, hero.statusHero);
        Assert.Equal(2, Modules.distanceEnemy);
        Assert.False(wall.GameObject.ActiveSelf);
        Assert.False(further.GameObject.ActiveSelf);
        Assert.True(farAway.GameObject.ActiveSelf);
    }

    /// <summary>
    /// With the limit at 1.5, a top 1.6 above the feet is head-on and one 1.4 above is ground. The
    /// third case is 1.6 again, but neverFall turns it into ground.
    /// </summary>
    [Theory]
    [InlineData(0.1f, TypeBarrier.normal, TypeCollider.front)]
    [InlineData(-0.1f, TypeBarrier.normal, TypeCollider.bottom)]
    [InlineData(0.1f, TypeBarrier.neverFall, TypeCollider.bottom)]
    public void Feet_touching_more_than_one_and_a_half_below_the_top_meet_the_obstacle_head_on(float overLimit,
        TypeBarrier kind, TypeCollider expected)
    {
        // Box contacts put the points of a touch at the feet on the obstacle's top face, so this rule is shown with
        // a contact point made by hand at the hero's feet.
        float feet = HeroPosition.Y + 0.01f;
        float top = feet + 1.5f + overLimit;
        // The box is 5 high, so a base at top - 5 puts its upper face exactly at top. It stands
        // still 20 ahead, so no real contact interferes.
        var info = Obstacle(0, 20f, new Vector3(4.4f, 5f, 4f), kind, moving: false, baseY: top - 5f);
        var collider = info.GetComponent<BoxCollider>()!;
        // The normal points straight up in all three cases, so the differing results come from
        // height and barrier type.
        var contact = new ContactPoint(new Vector3(0, feet, 0), Vector3.UnitY, hero.myCollider!.GetComponent<BoxCollider>()!, collider);
        Assert.Equal(expected, hero.ClassifyContact(new Collision(collider, [contact], Vector3.Zero), info));
    }
}
