using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>
/// The course's speed against the shipped hero's moves: at the start speed, a player who reacts in time clears a low
/// barrier with a jump, a high one with a roll and a train with a lane change.
/// </summary>
public sealed class CourseTuningTests : CourseFixture
{
    HeroController hero = null!;

    /// <summary>The obstacle (or pickup) is the only one, 80 units down the course in the middle lane; the rest is clear ground.</summary>
    GameObject CourseWith(string mark)
    {
        var rows = Enumerable.Repeat("...", 16).ToArray();
        rows[8] = "." + mark + ".";
        return CourseWithRows(rows);
    }

    /// <summary>The segment of <paramref name="rows"/> 80 units down the course between clear ones; its first content object.</summary>
    GameObject CourseWithRows(string[] rows, float speed = 0.78f)
    {
        var holder = new GameObject("Recipes", world);
        holder.SetActive(false);
        var theme = CourseTheme.RailYardDay;
        var recipes = new[]
        {
            new SegmentRecipe("P0", theme, Enumerable.Repeat("...", 16).ToArray()),
            new SegmentRecipe("P1", theme, Enumerable.Repeat("...", 16).ToArray()),
            new SegmentRecipe("OB", theme, rows),
            new SegmentRecipe("P3", theme, Enumerable.Repeat("...", 16).ToArray()),
            new SegmentRecipe("P4", theme, Enumerable.Repeat("...", 16).ToArray()),
            new SegmentRecipe("P5", theme, Enumerable.Repeat("...", 16).ToArray()),
        };
        Pool(recipes.Select(r => SegmentFactory.Build(r, holder.Transform)), recipes.Select(r => r.Code).ToArray());
        var course = Controller(5, numEditSpeed: CourseTuning.NumEditSpeed);
        Modules.speedGame = speed;
        Modules.statusGame = StatusGame.play;
        course.ResetTerrain();
        var template = HeroTemplates.Build(CharacterLooks.Max, holder.Transform);
        var copy = GameObject.Instantiate(template);
        copy.Transform.Position = new Vector3(0, 0.05f, 0);
        Modules.mainCharacter = copy;
        hero = copy.GetComponent<HeroController>()!;
        host.Frame();
        hero.SetupShowMenu(0);
        hero.ReStart();
        host.Seconds(0.3f);
        return course.listShowTerrain[2].GetComponent<TerrainInformation>()!.listDisplays[0];
    }

    static float NearEnd(GameObject o) =>
        o.Transform.Position.Z - 0.5f * o.GetComponent<BarrierController>()!.lengthBarrier;

    /// <summary>Runs until the obstacle's near end is <paramref name="ahead"/> units away, acts, and runs past it.</summary>
    bool Survives(GameObject obstacle, float ahead, Action act)
    {
        Assert.True(host.RunUntil(() => NearEnd(obstacle) <= ahead, 60 * 10));
        act();
        host.RunUntil(() => NearEnd(obstacle) < -15 || Modules.statusGame != StatusGame.play, 60 * 5);
        return Modules.statusGame == StatusGame.play;
    }

    [Theory]
    [InlineData(4f)]
    [InlineData(10f)]
    [InlineData(16f)]
    public void A_jump_clears_a_low_barrier_at_the_start_speed(float ahead)
    {
        var barrier = CourseWith("L");
        Assert.True(Survives(barrier, ahead, () => hero.MoveUp(true)), $"jumped {ahead} units before the barrier");
    }

    [Fact]
    public void Running_into_a_low_barrier_without_jumping_ends_the_run()
    {
        var barrier = CourseWith("L");
        Assert.False(Survives(barrier, 30f, () => { }));
    }

    [Theory]
    [InlineData(6f)]
    [InlineData(12f)]
    public void A_roll_passes_under_a_high_barrier(float ahead)
    {
        var barrier = CourseWith("H");
        Assert.True(Survives(barrier, ahead, () => hero.MoveDown(true)), $"rolled {ahead} units before the barrier");
    }

    [Fact]
    public void A_lane_change_a_third_of_a_second_before_a_train_clears_it()
    {
        var train = CourseWith("T");
        // 29.6 units a second: 10 units is about a third of a second.
        Assert.True(Survives(train, 10f, () => hero.MoveLeft(true)));
        Assert.Equal(-1, hero.LaneNow);
    }

    [Fact]
    public void The_shipped_hero_takes_a_coin_in_its_lane_as_it_runs_through()
    {
        var coin = CourseWith("c");
        host.RunUntil(() => coin.Transform.Position.Z < -5, 60 * 10);
        Assert.Equal(1, Modules.coinPlayer);
        Assert.False(coin.ActiveInHierarchy);
    }

    /// <summary>
    /// A train six rows long with a ramp of four or five rows in front of it, in the middle lane; the hero runs in from
    /// the lane it starts in or changes into the ramp's lane just before it. It must come off the ramp onto the roof, whatever the speed.
    /// </summary>
    [Theory]
    [InlineData(4, 0.78f, 0f)]
    [InlineData(5, 0.78f, 0f)]
    [InlineData(4, 0.78f, 8f)]
    [InlineData(4, 0.9f, 0f)]
    [InlineData(4, 1.1f, 12f)]
    [InlineData(5, 1.1f, 0f)]
    [InlineData(4, 1.3f, 0f)]
    [InlineData(4, 1.5f, 0f)]
    [InlineData(5, 1.5f, 16f)]
    public void Running_up_a_ramp_lands_the_hero_on_the_train_roof(int rampRows, float speed, float laneChangeAhead)
    {
        var rows = Enumerable.Repeat("...", 16).ToArray();
        for (int i = 0; i < 6; i++) rows[i] = ".T.";
        for (int i = 6; i < 6 + rampRows; i++) rows[i] = ".R.";
        var train = CourseWithRows(rows, speed);
        float RampNearEnd() => train.Transform.Position.Z - 7.5f - rampRows * 2.5f;
        if (laneChangeAhead > 0)
        {
            hero.MoveRight(true);
            Assert.True(host.RunUntil(() => hero.LaneNow == 1 && !hero.IsChangingLane, 60));
            Assert.True(host.RunUntil(() => RampNearEnd() <= laneChangeAhead, 60 * 10));
            hero.MoveLeft(true);
        }
        Assert.True(host.RunUntil(() => Modules.statusGame != StatusGame.play || hero.Transform.Position.Y > 6.99f, 60 * 6));
        float roofNearEnd = train.Transform.Position.Z - 7.5f;
        Assert.Equal(StatusGame.play, Modules.statusGame);
        // Up before the train's front reaches the hero, and running on along the roof.
        Assert.True(roofNearEnd > 0f, $"reached the roof height only {-roofNearEnd} units past the train's front");
        host.Seconds(0.1f);
        Assert.Equal((StatusGame.play, StatusHero.run, 7f), (Modules.statusGame, hero.statusHero, MathF.Round(hero.Transform.Position.Y, 1)));
    }

    /// <summary>
    /// Sideways off a ramp half way up, or sideways into one from the next lane: the hero drops off, steps onto its low
    /// end, or stumbles against its high side and is pushed back, but never crashes.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1f)]
    [InlineData(0, 1, 2f)]
    [InlineData(0, 1, 3f)]
    [InlineData(0, 1, 4f)]
    [InlineData(0, 1, 5f)]
    [InlineData(0, -1, 6f)]
    [InlineData(0, -1, 7f)]
    [InlineData(0, -1, 8f)]
    [InlineData(1, -1, 0.5f)]
    [InlineData(1, -1, 4f)]
    [InlineData(1, -1, 7f)]
    public void Moving_sideways_off_or_into_a_ramp_never_crashes(int startLane, int side, float rampUnderHero)
    {
        var rows = Enumerable.Repeat("...", 16).ToArray();
        for (int i = 0; i < 6; i++) rows[i] = ".T.";
        for (int i = 6; i < 10; i++) rows[i] = ".R.";
        var train = CourseWithRows(rows);
        Modules.distanceEnemy = 2;
        if (startLane != 0)
        {
            hero.MoveRight(true);
            Assert.True(host.RunUntil(() => hero.LaneNow == 1 && !hero.IsChangingLane, 60));
        }
        // How far the ramp (four rows in front of the six-row train) has come past the hero's front.
        float RampUnderHero() => 0.5f - (train.Transform.Position.Z - 7.5f - 10f);
        Assert.True(host.RunUntil(() => RampUnderHero() >= rampUnderHero, 60 * 10));
        if (side < 0) hero.MoveLeft(true);
        else hero.MoveRight(true);
        host.RunUntil(() => Modules.statusGame != StatusGame.play || train.Transform.Position.Z < -20f, 60 * 5);
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }
}
