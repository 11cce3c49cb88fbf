/*
 * Drives the hero into box obstacles in a headless world and checks how the touch is judged and
 * what it costs. A test spawns the hero, places a box with the fixture's helpers, gives at most a
 * few swipes, then steps frames until a condition holds. The hero stays near z = 0 while boxes
 * slide towards it, so distance divided by course speed gives the time of contact. Outcomes are
 * read from the hero and from the static Modules store, so starting values are set before the
 * contact.
 */
using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>Contacts with box obstacles coming down the lanes, through the real physics step.</summary>
public sealed class HeroContactTests : HeroFixture
{
    /// <summary>
    /// As wide as the walls used elsewhere and 7 high, which equals the rise of a sneaker jump from
    /// the ground.
    /// </summary>
    static readonly Vector3 TrainSize = new(4.4f, 7f, 30f);

    [Fact]
    public void Falling_onto_a_train_roof_is_a_landing()
    {
        SpawnHero();
        // Sneaker power lifts the jump from 5 to 7; a normal jump would meet the 7-high train
        // below its roof.
        Modules.usePower = true;
        hero.MoveUp(true);
        // The train slides under the hero while it hangs at the top of its sneaker jump.
        Obstacle(0, 20f, TrainSize);
        // At 30 units per second the front arrives after 20 / 30 = 0.67 s and the rear only after
        // 50 / 30 = 1.67 s, so the roof is underneath when the climb ends.
        Assert.True(RunUntil(() => !hero.IsClimbing, 2f));
        host.Frames(3);
        Assert.False(hero.IsFalling);
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Equal(StatusHero.run, hero.statusHero);
        Assert.Equal(TypeCollider.bottom, hero.LastContact);
        Assert.InRange(HeroPosition.Y, 6.9f, 7.1f);
    }

    [Fact]
    public void Running_into_the_same_train_well_below_its_top_is_a_head_on_crash()
    {
        SpawnHero();
        // Contact comes after about 6 / 30 = 0.2 s with the feet on the ground, 7 below the top
        // and so far past the 1.5 limit for a landing.
        Obstacle(0, 6f, TrainSize).typeFalling = TypeFalling.front;
        Assert.True(RunUntil(() => Modules.statusGame == StatusGame.over, 1f));
        Assert.Equal(TypeCollider.front, hero.LastContact);
        Assert.Equal(StatusHero.fallA, hero.statusHero);
        Assert.Equal(TypeAniRun.dieFront, hero.mesAniRunNow);
    }

    [Fact]
    public void Touching_the_side_of_an_obstacle_in_the_lane_being_left_is_head_on()
    {
        SpawnHero();
        // A long wall in the middle lane reaches the hero just as it moves out towards the right lane.
        Obstacle(0, 1.2f, new Vector3(4.4f, 4f, 20f));
        hero.MoveRight(true);
        Assert.True(RunUntil(() => Modules.statusGame == StatusGame.over, 1f));
        Assert.Equal(TypeCollider.front, hero.LastContact);
        Assert.Equal(1, Modules.distanceEnemy);
    }

    /// <summary>
    /// The height of 2 is above the 1.5 limit, so the height rule alone would make this a crash;
    /// the barrier type decides.
    /// </summary>
    static readonly Vector3 RampSize = new(4.4f, 2f, 10f);

    [Fact]
    public void A_never_fall_ramp_met_head_on_in_the_own_lane_is_ground()
    {
        SpawnHero();
        Obstacle(0, 4f, RampSize, TypeBarrier.neverFall);
        // The hero ends up on top of the ramp instead of crashing into its face.
        Assert.True(RunUntil(() => HeroPosition.Y > RampSize.Y - 0.1f, 1f));
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Equal(TypeCollider.bottom, hero.LastContact);
    }

    [Fact]
    public void A_never_fall_ramp_met_head_on_in_the_next_lane_is_a_crash()
    {
        SpawnHero();
        // The ramp in the lane the hero heads for meets it head-on two thirds of the way across.
        Obstacle(1, 4.7f, RampSize, TypeBarrier.neverFall);
        hero.MoveRight(true);
        Assert.True(RunUntil(() => Modules.statusGame == StatusGame.over, 1f));
        Assert.Equal(TypeCollider.front, hero.LastContact);
    }

    [Fact]
    public void A_head_on_contact_with_an_undescribed_object_does_nothing_but_its_side_stumbles()
    {
        SpawnHero();
        Modules.distanceEnemy = 2;
        var crate = Box("Crate", new Vector3(0, 1.5f, 7f), new Vector3(4, 3, 1), Layers.Default);
        // The crate moves like an obstacle but carries no BarrierInformation, which is what makes
        // it undescribed.
        crate.AddComponent<ComesTowardsHero>().fixture = this;
        RunUntil(() => hero.LastContact == TypeCollider.front, 1f);
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Equal(2, Modules.distanceEnemy);
        // Removed so that the later contact can only come from the fence.
        crate.SetActive(false);

        // The fence's inner face is at -10.75 + 0.75 = -10, beyond the outer lane at -5, so only
        // the second left move reaches it.
        Box("Fence", new Vector3(-10.75f, 2f, 0), new Vector3(1.5f, 4, 60), Layers.Default);
        hero.MoveLeft(true);
        RunUntil(() => !hero.IsChangingLane);
        hero.MoveLeft(true);
        Assert.True(RunUntil(() => hero.IsPushedBack, 1f));
        Assert.Equal(1, Modules.distanceEnemy);
    }

    [Fact]
    public void Against_the_outer_wall_the_hero_stumbles_back_but_in_the_guided_run_it_stays_put()
    {
        SpawnHero();
        // Starting at 2 makes the stumble visible as a drop to 1.
        Modules.distanceEnemy = 2;
        Box("SideWall", new Vector3(-10f, 2f, 0), new Vector3(1.5f, 4, 60), Layers.Barrier);
        hero.MoveLeft(true);
        RunUntil(() => !hero.IsChangingLane);
        hero.MoveLeft(true);
        // A left move from the outer lane is accepted in normal play and aims at lane -2, which is
        // what carries the hero into the wall.
        Assert.Equal(-2, hero.LaneTarget);
        Assert.True(RunUntil(() => hero.IsPushedBack, 1f));
        Assert.Equal(TypeCollider.left, hero.LastContact);
        Assert.Equal(1, Modules.distanceEnemy);
        // The course halts during the push back and resumes at full factor 1 once the hero is
        // exactly on its lane again.
        Assert.Equal(0f, Modules.speedAddMoreUse);
        Assert.True(RunUntil(() => !hero.IsPushedBack, 1f));
        Assert.Equal(-5f, HeroPosition.X);
        Assert.Equal(1f, Modules.speedAddMoreUse);

        // In the guided run the same swipe is refused before any lane change starts, so there is
        // no contact and no further loss.
        Modules.gameGuide = "YES";
        hero.MoveLeft(true);
        Assert.False(hero.IsChangingLane);
        host.Frames(20);
        Assert.Equal(-5f, HeroPosition.X);
        Assert.Equal(1, Modules.distanceEnemy);
    }

    [Theory]
    [InlineData(4f)]
    [InlineData(8f)]
    [InlineData(12f)]
    [InlineData(16f)]
    public void A_jump_clears_a_low_barrier_at_the_starting_speed(float distanceAtTakeOff)
    {
        // Replaces the fixture's fixed 30 with the game's own starting speed, because whether a
        // jump clears the barrier depends on it.
        courseSpeed = CourseTuning.NumEditSpeed * Modules.speedGame;
        SpawnHero();
        var barrier = Obstacle(0, distanceAtTakeOff, new Vector3(4.2f, 1.6f, 0.8f));
        barrier.typeFalling = TypeFalling.front;
        hero.MoveUp(true);
        // The barrier is 0.8 deep, so with its centre at -3 the far face is at -2.6, behind the
        // hero.
        Assert.True(RunUntil(() => barrier.Transform.Position.Z < -3f, 2f));
        RunUntil(() => !hero.IsJumping && !hero.IsFalling, 2f);
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Equal(StatusHero.run, hero.statusHero);
    }
}
