/*
 * Checks lane changes, queued swipes, jumps, rolls, the ceiling and ground probes and the limits
 * of the course. Swipes are given by calling the Move methods, and time passes only when a test
 * steps the host, one sixtieth of a second per frame. A sideways swipe during a lane change waits
 * in QueuedCommand and is taken up on arrival, while a jump or roll acts at once. A jump has three
 * phases: a climb to JumpTopHeight, a hang that still counts as climbing, and a fall. TimeJump
 * measures the first two.
 */
using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Platform;

namespace Brisko.Game.Tests;

public sealed class HeroMovementTests : HeroFixture
{
    [Fact]
    public void A_lane_change_takes_a_fifth_of_a_second_and_ends_exactly_on_the_lane()
    {
        SpawnHero();
        hero.MoveRight(true);
        float elapsed = 0;
        // The one-second bound ends the loop if the lane change never finishes, and the range
        // check then fails.
        while (hero.IsChangingLane && elapsed < 1f)
        {
            host.Frame();
            elapsed += host.FrameSeconds;
        }
        // A fifth of a second, with a little more than one frame of tolerance on either side.
        Assert.InRange(elapsed, 0.18f, 0.22f);
        Assert.Equal(1, hero.LaneNow);
        // Compared without tolerance: the hero must be set onto the lane at the end, as leftover
        // error would add up over many changes.
        Assert.Equal(5f, HeroPosition.X);
    }

    [Fact]
    public void A_second_left_swipe_during_the_first_is_queued_and_dropped_on_arrival_in_the_outer_lane()
    {
        SpawnHero();
        hero.MoveLeft(true);
        // Two frames are about 0.03 s of a 0.2 s change, so the second swipe arrives while the
        // first is running.
        host.Frames(2);
        hero.MoveLeft(true);
        Assert.Equal(RunnerMove.left, hero.QueuedCommand);
        RunUntil(() => !hero.IsChangingLane);
        // Half a second is enough for a wrongly kept swipe to carry the hero off the lane.
        host.Frames(30);
        Assert.Equal(-1, hero.LaneNow);
        Assert.Equal(-5f, HeroPosition.X);
        Assert.Equal(RunnerMove.none, hero.QueuedCommand);
        Assert.Equal(1, Modules.distanceEnemy);
    }

    [Fact]
    public void A_queued_swipe_runs_once_the_lane_change_ends()
    {
        SpawnHero();
        hero.MoveLeft(true);
        host.Frame();
        hero.MoveRight(true);
        // LaneNow changes on arrival, so this stops on the frame where the queued swipe is taken
        // up.
        RunUntil(() => hero.LaneNow == -1);
        // The queued right swipe starts at once and brings the hero back to the middle.
        Assert.True(hero.IsChangingLane);
        RunUntil(() => !hero.IsChangingLane);
        Assert.Equal(0, hero.LaneNow);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void A_swipe_back_to_the_outer_lane_queued_while_leaving_it_survives_a_landing_on_the_way(int outerLane)
    {
        SpawnHero();
        MoveTowards(outerLane);
        RunUntil(() => !hero.IsChangingLane);
        host.Frames(5);
        hero.MoveUp(true);
        // Waits until the fall is below 2, so that touchdown comes within the 0.2 s of the next
        // lane change.
        RunUntil(() => hero.IsFalling && HeroPosition.Y < 2f);
        // Towards the middle just before the feet touch down, and at once back again: the hero lands on the way.
        MoveTowards(-outerLane);
        host.Frames(2);
        MoveTowards(outerLane);
        RunUntil(() => !hero.IsJumping);
        // Guards the test itself: if the landing came after the lane change, the case in question
        // would not have been exercised.
        Assert.True(hero.IsChangingLane, "the landing came after the lane change");
        // First waits for the queued swipe to start from the middle, then for it to finish. The 60
        // is in seconds, not frames, as this is the fixture's RunUntil.
        RunUntil(() => hero.LaneNow == 0 && hero.LaneTarget == outerLane, 60);
        RunUntil(() => !hero.IsChangingLane);
        Assert.Equal(outerLane, hero.LaneNow);
    }

    void MoveTowards(int side)
    {
        if (side < 0) hero.MoveLeft(true);
        else hero.MoveRight(true);
    }

    [Theory]
    [InlineData(StatusGame.menu)]
    [InlineData(StatusGame.start)]
    [InlineData(StatusGame.over)]
    [InlineData(StatusGame.flyScene)]
    public void Commands_outside_play_are_ignored_without_queueing(StatusGame state)
    {
        SpawnHero();
        Modules.statusGame = state;
        hero.MoveLeft(true);
        hero.MoveUp(true);
        hero.MoveDown(true);
        Assert.Equal(RunnerMove.none, hero.QueuedCommand);
        Modules.statusGame = StatusGame.play;
        // Play is on again for 20 frames, so a swipe remembered from the other state would have
        // shown itself.
        host.Frames(20);
        Assert.Equal(0, hero.LaneNow);
        Assert.False(hero.IsJumping);
        Assert.False(hero.IsRolling);
    }

    [Fact]
    public void A_jump_during_a_lane_change_takes_off_at_once_and_the_lane_change_finishes_in_the_air()
    {
        SpawnHero();
        hero.MoveRight(true);
        host.Frames(3);
        hero.MoveUp(true);
        // Checked without stepping a frame, which shows that the jump did not wait for the lane
        // change to end.
        Assert.True(hero.IsClimbing);
        Assert.Equal(StatusHero.jump, hero.statusHero);
        RunUntil(() => !hero.IsChangingLane);
        Assert.Equal(5f, HeroPosition.X);
        Assert.True(HeroPosition.Y > 1f);
    }

    [Fact]
    public void A_lane_change_in_the_air_keeps_the_jump_clip()
    {
        SpawnHero();
        hero.MoveUp(true);
        host.Frames(5);
        var jumpKind = hero.mesAniRunNow;
        // Relies on the jump clips lying together in the enum between these two values; a clip of
        // another kind placed among them would pass unnoticed.
        Assert.InRange(jumpKind, TypeAniRun.jumpNormal, TypeAniRun.jumpSkisMagnetPower);
        hero.MoveLeft(true);
        Assert.Equal(jumpKind, hero.mesAniRunNow);
        RunUntil(() => !hero.IsChangingLane);
        Assert.Equal(-5f, HeroPosition.X);
    }

    [Fact]
    public void A_roll_in_mid_air_cancels_the_climb_and_pushes_the_hero_down_with_a_halved_collider()
    {
        SpawnHero();
        var collider = hero.myCollider!.Transform;
        // Taken before the roll, because the roll changes the collider's transform and the halves
        // are measured against these values.
        var standingScale = collider.LocalScale;
        var standingPosition = collider.LocalPosition;
        hero.MoveUp(true);
        // Six frames are 0.1 s, well inside a climb of at least 0.3 s.
        host.Frames(6);
        hero.MoveDown(true);
        Assert.False(hero.IsClimbing);
        Assert.False(hero.IsJumping);
        Assert.True(hero.IsRolling);
        // Read right after the swipe, before a physics step can let gravity change the velocity.
        Assert.Equal(-20f * Modules.speedGame * hero.numSpeedAct, hero.Body!.Velocity.Y, 3);
        Assert.Equal(standingScale.Y * 0.5f, collider.LocalScale.Y, 5);
        // The centre is lowered together with the height; shrinking alone would pull the
        // collider's lower edge up.
        Assert.Equal(standingPosition.Y * 0.5f, collider.LocalPosition.Y, 5);
        Assert.Equal(standingScale.X, collider.LocalScale.X);
    }

    /// <summary>
    /// The two cases enclose the limit: with 10.6 free above the hero the jump stays at the normal
    /// 5, with 10.7 it becomes 7.
    /// </summary>
    [Theory]
    [InlineData(10.6f, 5f)]
    [InlineData(10.7f, 7f)]
    public void Sneakers_jump_higher_only_where_the_ceiling_leaves_room(float ceilingAbove, float expectedRise)
    {
        SpawnHero();
        float y = HeroPosition.Y;
        // The roof is 1 thick, so the extra 0.5 places its underside exactly ceilingAbove over the
        // hero.
        Box("Roof", new Vector3(0, y + ceilingAbove + 0.5f, 0), new Vector3(6, 1, 6), Layers.Barrier);
        Modules.usePower = true;
        hero.MoveUp(true);
        Assert.Equal(y + expectedRise, hero.JumpTopHeight, 3);
    }

    [Fact]
    public void Leaving_the_course_ends_the_run_only_beyond_the_strict_limits()
    {
        SpawnHero();
        var body = hero.Body!;
        // Held in place by code so only the limit test moves anything.
        body.IsKinematic = true;
        body.UseGravity = false;
        // The limits themselves, y = -50 and x = 10 or -10, still count as on the course; a step
        // beyond loses the run.
        foreach (var (position, lost) in new (Vector3, bool)[]
                 {
                     (new(0, -50f, 0), false), (new(10f, 1, 0), false), (new(-10f, 1, 0), false),
                     (new(0, -50.1f, 0), true), (new(10.01f, 1, 0), true), (new(-10.01f, 1, 0), true),
                 })
        {
            // Both values are reset in each round, since a lost round would otherwise decide the
            // next.
            Modules.statusGame = StatusGame.play;
            Modules.showScorePlay = false;
            hero.Transform.Position = position;
            host.Frame();
            Assert.Equal(lost ? StatusGame.over : StatusGame.play, Modules.statusGame);
            Assert.Equal(lost, Modules.showScorePlay);
        }
    }

    [Fact]
    public void The_ground_height_probe_goes_through_ordinary_obstacles_and_stops_on_ones_never_cleared()
    {
        SpawnHero();
        // The ground is 1 thick, so its top is now at 2. The two obstacles fill 2 to 4 and 4 to 6
        // above it, and the probe looks down from 9.
        ground.Transform.Position = new Vector3(0, 1.5f, 50);
        var lower = Obstacle(0, -1f, new Vector3(4, 2, 4), moving: false, baseY: 2f);
        Obstacle(0, -1f, new Vector3(4, 2, 4), moving: false, baseY: 4f);
        hero.pointCheckRay!.Transform.Position = new Vector3(0, 9f, 0);
        Assert.Equal(2f, hero.GetGroundNear(), 4);

        lower.neverDestroy = true;
        // The upper obstacle is still passed through, so the probe stops on top of the lower one
        // at 4.
        Assert.Equal(4f, hero.GetGroundNear(), 4);
    }

    [Fact]
    public void With_nothing_below_the_hero_counts_as_near_the_ground()
    {
        SpawnHero();
        ground.SetActive(false);
        Assert.True(hero.CheckNearGround(5.5f));
        // With no hit the height is reported as 0, which callers cannot tell from real ground at
        // 0.
        Assert.Equal(0f, hero.GetGroundNear());
    }

    /// <summary>Seconds from the take-off to the top, and from the top to the start of the fall.</summary>
    (float rise, float hang) TimeJump(Action? takeOff = null)
    {
        (takeOff ?? (() => hero.MoveUp(true)))();
        float rise = 0, hang = 0;
        // The small tolerance absorbs rounding at the top. The 20 s bound, like the 5 s one below,
        // keeps a stuck jump from looping forever.
        while (hero.IsClimbing && HeroPosition.Y < hero.JumpTopHeight - 1e-4f && rise < 20f)
        {
            host.Frame();
            rise += host.FrameSeconds;
        }
        // IsClimbing stays true at the top, so the time until it clears is the hang.
        while (hero.IsClimbing && hang < 5f)
        {
            host.Frame();
            hang += host.FrameSeconds;
        }
        return (rise, hang);
    }

    [Fact]
    public void With_the_built_in_values_a_jump_climbs_at_two_slowing_to_four_thirds_and_hangs_a_fifth_of_a_second()
    {
        SpawnHero();
        // Replaces the shipped speed so that the plain formula can be checked.
        hero.speedJumpNormal = 1;
        float y0 = HeroPosition.Y;
        hero.MoveUp(true);
        host.Frame();
        // The speed is 2 divided by a growing divisor: 1.01 in the first frame gives 2 / 1.01 / 60
        // = 0.033 of rise, and 1.5 later gives 0.022.
        Assert.Equal(2f / 1.01f / 60f, HeroPosition.Y - y0, 4);
        host.Frames(60);
        float before = HeroPosition.Y;
        host.Frame();
        Assert.Equal(2f / 1.5f / 60f, HeroPosition.Y - before, 4);
        Assert.True(RunUntil(() => HeroPosition.Y >= y0 + 5f - 1e-4f, 5f));
        float hang = 0;
        while (hero.IsClimbing)
        {
            host.Frame();
            hang += host.FrameSeconds;
        }
        // Up to two and a half frames over are allowed, as the hang can only end on a frame.
        Assert.InRange(hang, 0.2f, 0.2f + 2.5f * host.FrameSeconds);
        Assert.True(hero.IsFalling);
        Assert.Equal(StatusHero.jump, hero.statusHero);
    }

    [Fact]
    public void The_shipped_jump_rises_five_in_about_a_third_of_a_second_and_lands_within_a_second()
    {
        SpawnHero();
        var (rise, hang) = TimeJump();
        Assert.InRange(rise, 0.3f, 0.4f);
        Assert.InRange(hang, 0.2f, 0.25f);
        float fall = 0;
        while (hero.IsFalling && fall < 2f)
        {
            host.Frame();
            fall += host.FrameSeconds;
        }
        // The whole flight is rise, hang and fall; the fall is what remains after about 0.6 s.
        Assert.InRange(rise + hang + fall, 0.8f, 1.05f);
        Assert.Equal(StatusHero.run, hero.statusHero);
    }

    [Fact]
    public void A_trampoline_jump_rises_to_twenty_and_hangs_two_seconds_and_a_fifth()
    {
        SpawnHero();
        // While this is set the hero counts as flying, so the swipe below is refused and JumpHero
        // has to be called directly.
        Modules.useJumper = true;
        // The trampoline's pickup starts this jump itself; the swipe is refused during a flight.
        hero.MoveUp(true);
        Assert.False(hero.IsJumping);
        bool kinematic = false;
        var (rise, hang) = TimeJump(() =>
        {
            hero.JumpHero();
            kinematic = hero.Body!.IsKinematic;
        });
        Assert.True(kinematic);
        // An absolute height, not a rise added to where the hero stands as in the other jumps.
        Assert.Equal(20f, hero.JumpTopHeight);
        Assert.Equal(20f, HeroPosition.Y, 3);
        Assert.True(rise < 3f);
        Assert.InRange(hang, 2.2f, 2.2f + 2.5f * host.FrameSeconds);
        Assert.True(hero.IsFalling);
    }
}
