/*
 * Plays the chaser against a spawned hero and reads the outcome from the shared state in Modules.
 * There distanceEnemy is 1 while the chaser is near, 2 once it has fallen back and 0 after a
 * catch. A stumble at 2 brings it near, and a stumble at 1 ends the run unless the hoverboard
 * takes the blow. The tests set up a distance by letting host time pass, stumble, and then check
 * status, position and visibility.
 */
using System.Numerics;
using Brisko.Game.Composition;
using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>The police chaser: its replay of the hero, the near and far moves, the catch, and the pause.</summary>
public sealed class EnemyChaseTests : HeroFixture
{
    public EnemyChaseTests()
    {
        SpawnHero();
        SpawnChaser();
    }

    [Fact]
    public void The_first_stumble_of_a_run_started_near_is_a_catch()
    {
        Assert.Equal(1, Modules.distanceEnemy);
        Stumble();
        Assert.Equal(StatusGame.over, Modules.statusGame);
        Assert.Equal(StatusHero.fallC, hero.statusHero);
        Assert.Equal(TypeAniRun.dieCatch, hero.mesAniRunNow);
        Assert.Equal(0, Modules.distanceEnemy);
        Assert.True(chaser.IsShown);
        // No frame has run since the stumble, so the chaser has to be at its near point at once
        // and not on the way there.
        Assert.Equal(chaser.pointZNear, chaser.Transform.Position.Z, 3);
        // Once the run is over the chaser closes in on the hero's lane and plays its catch.
        host.Seconds(1f);
        Assert.Equal(hero.GetOldPoint().X, chaser.Transform.Position.X, 1);
        Assert.Equal("policeAttack", chaser.aniEnemy!.CurrentClipName);
        Assert.Equal(StatusHero.fallC, chaser.ReplayedState);
    }

    [Fact]
    public void A_revive_sends_the_chaser_far_back_and_hidden()
    {
        Stumble();
        host.Seconds(1f);
        // Reviving is paid with a key, so one has to be in stock for HandleReborn to succeed.
        Modules.totalKey = 1;
        Assert.True(Modules.HandleReborn());
        // Nothing runs between the revive and these checks: the chaser is put far back directly,
        // without the gradual move it makes when it falls back in play.
        Assert.False(chaser.IsShown);
        Assert.Equal(chaser.pointZFar, chaser.Transform.Position.Z, 3);
    }

    [Fact]
    public void After_falling_back_the_chaser_comes_close_on_a_stumble_and_falls_back_again_five_seconds_later()
    {
        // The run starts near, and the chaser gives up after five seconds. The further 2 s let it
        // finish the way back, at the end of which it is hidden.
        host.Seconds(5.1f);
        Assert.Equal(2, Modules.distanceEnemy);
        host.Seconds(2f);
        Assert.False(chaser.IsShown);
        Assert.Equal(chaser.pointZFar, chaser.Transform.Position.Z, 3);

        Stumble();
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Equal(1, Modules.distanceEnemy);
        Assert.Equal(0f, Modules.speedAddMoreUse);
        host.Frame();
        Assert.True(chaser.IsShown);
        Assert.True(chaser.IsMovingNearFar);
        host.Seconds(2.5f);
        Assert.Equal(chaser.pointZNear, chaser.Transform.Position.Z, 3);

        // Together with the frame and the 2.5 s above, this is just over 5.1 s since the stumble,
        // so the near time has run out again.
        host.Seconds(2.6f);
        Assert.Equal(2, Modules.distanceEnemy);
        host.Seconds(2.5f);
        Assert.False(chaser.IsShown);
    }

    [Fact]
    public void Two_stumbles_within_five_seconds_from_far_are_a_catch()
    {
        host.Seconds(5.1f);
        Stumble();
        Assert.Equal(1, Modules.distanceEnemy);
        hero.MoveUp(true);
        // The jump and landing are given at most 2 s. That keeps the second stumble inside the
        // five seconds in which the distance is still 1.
        RunUntil(() => !hero.IsJumping && !hero.IsFalling, 2f);
        Stumble();
        Assert.Equal(StatusHero.fallC, hero.statusHero);
        Assert.Equal(StatusGame.over, Modules.statusGame);
    }

    [Fact]
    public void With_the_hoverboard_a_catch_costs_the_board_and_sends_the_chaser_far()
    {
        // The distance is 1 here, so without the board this same stumble would end the run.
        Modules.useSkis = true;
        Stumble();
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Equal(StatusHero.run, hero.statusHero);
        Assert.Equal(2, Modules.distanceEnemy);
    }

    [Fact]
    public void The_chaser_repeats_the_heros_moves_ten_physics_steps_late()
    {
        host.Seconds(0.5f);
        // The chaser keeps a sideways offset from the hero, so its lane change is measured against
        // that offset and not against zero.
        float offset = chaser.Transform.Position.X - HeroPosition.X;
        hero.MoveRight(true);
        host.Frames(3);
        Assert.Equal(offset, chaser.Transform.Position.X - 0f, 2);
        host.Seconds(0.6f);
        // The next lane is 5 to the right, so once the replay has caught up the chaser stands at 5
        // plus its offset.
        Assert.Equal(5f + offset, chaser.Transform.Position.X, 1);
        Assert.True(chaser.ReplayCount <= chaser.timeDelayFollow);
    }

    [Fact]
    public void The_pause_box_freezes_the_chaser_the_course_and_the_timers_and_resumes_after_three_two_one()
    {
        var bump = Obstacle(0, 40f, new Vector3(4.4f, 1f, 1f));
        var box = new GameObject("Pause");
        var pause = box.AddComponent<MessagePauseGame>();
        var countBox = new GameObject("Count");
        countBox.AddComponent<MessageTimeCount>();
        countBox.SetActive(false);
        pause.countTimeResume = countBox;
        var holder = new GameObject("Holder");
        holder.AddComponent<Canvas>();
        holder.AddComponent<UiRect>();
        pause.effectCount = HeroDialogs.PauseBox(null, holder, out _).GetComponent<MessagePauseGame>()!.effectCount;
        host.Seconds(1f);
        // The chaser is on its way back when the game is paused.
        Modules.distanceEnemy = 2;
        host.Frame();
        // The move has to be under way before the pause, since a chaser at rest would pass the
        // position checks without being frozen.
        Assert.True(chaser.IsMovingNearFar);

        pause.ShowMessageBox();
        // The hero's half-second ceiling check would put this back at once if its timer ran.
        Modules.allowUseHoverbike = false;
        var chaserAt = chaser.Transform.Position;
        var bumpAt = bump.Transform.Position;
        // Host time goes on while the game is paused, and 6 s is longer than both the half-second
        // ceiling check and the five-second chase timer.
        host.Seconds(6f);
        Assert.Equal(chaserAt, chaser.Transform.Position);
        Assert.Equal(bumpAt, bump.Transform.Position);
        Assert.False(Modules.allowUseHoverbike);
        Assert.Equal(StatusGame.play, Modules.statusGame);

        pause.ButtonCloseClick();
        var digits = countBox.GetComponentInChildren<UpdateCountTime>()!;
        var seen = new List<int> { digits.Value };
        while (host.World.Time.TimeScale == 0f && seen.Count < 400)
        {
            host.Frame();
            // A value is added only when it differs from the last one, so a digit shown for many
            // frames is listed once. The digits may be destroyed when the count ends and are not
            // read after that.
            if (!digits.IsDestroyed && digits.Value != seen[^1]) seen.Add(digits.Value);
        }
        Assert.Equal([3, 2, 1], seen.Take(3));
        Assert.Equal(1f, host.World.Time.TimeScale);
        Assert.False(countBox.ActiveSelf);
        host.Frames(2);
        Assert.NotEqual(bumpAt, bump.Transform.Position);
        Assert.NotEqual(chaserAt, chaser.Transform.Position);
        host.Seconds(0.6f);
        // The ceiling check has put the flag back within 0.6 s, which shows that its timer runs
        // again after the pause.
        Assert.True(Modules.allowUseHoverbike);
    }
}
