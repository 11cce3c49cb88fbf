/*
 * Puts single barriers into a bare test world, arms them with CallStart and checks which stay
 * visible, move, signal or hide. The static fields of Modules are the shared input: a test sets
 * the game state and flight flags first, because arming already reads them. Tests of later
 * behaviour then step the host and set the transform by hand, so that a threshold is met from both
 * sides. The last two tests leave arming behind and cover the clearing around a revived hero and
 * the colour cycle of a signal lamp.
 */
using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Core;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>Obstacles re-armed on a segment: the start clearing, flights, trains, horn, hiding and alternatives.</summary>
public sealed class ObstacleTests : CourseFixture
{
    /// <summary>
    /// The z given is the obstacle's centre, so its near end lies at z - length / 2: z 60 with
    /// length 3 begins at 58.5. The obstacle is returned unarmed, so a test can set further fields
    /// before it calls CallStart.
    /// </summary>
    BarrierController Obstacle(float z, float length = 1, float speedMove = 0, float x = 0)
    {
        var o = new GameObject("Obstacle", world) { Layer = Layers.Barrier };
        o.Transform.Position = new Vector3(x, 0, z);
        var b = o.AddComponent<BarrierController>();
        b.lengthBarrier = length;
        b.speedMove = speedMove;
        return b;
    }

    /// <summary>
    /// The limit itself counts as inside the clearing: 30.5 is hidden, while 30.6, with its near
    /// end at 30.1, is shown. Play has no clearing, so even 1 stays, and over hides an obstacle at
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(StatusGame.menu, 30.5f, false)]
    [InlineData(StatusGame.menu, 30.6f, true)]
    [InlineData(StatusGame.start, 30.5f, false)]
    [InlineData(StatusGame.flyScene, 30.6f, true)]
    [InlineData(StatusGame.play, 1f, true)]
    [InlineData(StatusGame.over, 100f, false)]
    public void At_a_course_start_the_first_30_units_stay_clear(StatusGame status, float z, bool shown)
    {
        // A 1-unit obstacle's near end is half a unit before its centre: 30.5 puts it exactly 30 ahead.
        Modules.statusGame = status;
        var b = Obstacle(z);
        b.CallStart();
        Assert.Equal(shown, b.GameObject.ActiveSelf);
        Assert.Equal(shown, b.startNow);
    }

    /// <summary>
    /// With useBonus off the start clearing applies here too: z 10 has its near end at 9.5 and is
    /// hidden, z 40 has it at 39.5 and is shown. With useBonus on, both stay.
    /// </summary>
    [Theory]
    [InlineData(false, 10f, false)]
    [InlineData(true, 10f, true)]
    [InlineData(true, 40f, true)]
    [InlineData(false, 40f, true)]
    public void On_the_bonus_road_obstacles_stay_even_close_by(bool useBonus, float z, bool shown)
    {
        Modules.statusGame = StatusGame.bonusEffect;
        Modules.useBonus = useBonus;
        var b = Obstacle(z);
        b.CallStart();
        Assert.Equal(shown, b.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The two lengths bracket the limit: 3 is still cleared and 3.5 stays.
    /// </summary>
    [Theory]
    [InlineData(3f, false)]
    [InlineData(3.5f, true)]
    public void A_jetpack_or_hoverbike_flight_clears_short_barriers(float length, bool shown)
    {
        Modules.statusGame = StatusGame.play;
        foreach (var flag in new[] { "rocket", "cable" })
        {
            // One flag is set and the other cleared in each pass, so either flight has to clear
            // the barrier by itself.
            Modules.useRocket = flag == "rocket";
            Modules.useCable = flag == "cable";
            var b = Obstacle(60, length);
            b.CallStart();
            Assert.Equal(shown, b.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void The_guided_run_has_no_obstacles()
    {
        Modules.gameGuide = "YES";
        Modules.statusGame = StatusGame.play;
        // In play an obstacle stays even at 1 unit, so at 60 only the guide setting can be what
        // hides it.
        var b = Obstacle(60);
        b.CallStart();
        Assert.False(b.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(100, true)]
    public void Show_percentage_0_always_gives_way_to_the_alternative_and_100_never(int percent, bool obstacleShown)
    {
        Modules.statusGame = StatusGame.play;
        // One arming could come out right by luck, so the extremes are tried twenty times, each
        // time with new objects.
        for (int i = 0; i < 20; i++)
        {
            var b = Obstacle(60);
            b.percentShow = percent;
            var other = new GameObject("Coins", world);
            var coin = new GameObject("Coin", other.Transform);
            coin.AddComponent<ItemInformation>().typeItem = TypeItems.key;
            // Parent and child both start switched off, so finding both active later proves that
            // arming switched on each level.
            other.SetActive(false);
            coin.SetActive(false);
            b.objectOther = other;
            b.CallStart();
            Assert.Equal(obstacleShown, b.GameObject.ActiveSelf);
            Assert.Equal(!obstacleShown, other.ActiveSelf && coin.ActiveSelf);
            // The coin must be armed as well as visible, which its startNow shows.
            Assert.Equal(!obstacleShown, coin.GetComponent<ItemInformation>()!.startNow);
        }
    }

    [Fact]
    public void A_train_stands_until_its_near_end_is_100_ahead_then_comes_closer_each_step_in_play_only()
    {
        Modules.statusGame = StatusGame.play;
        Modules.speedGame = 1.5f;
        var train = Obstacle(z: 100.2f + 15, length: 30, speedMove: -0.2f); // near end 100.2
        train.CallStart();
        host.Frames(6); // 5 physics steps
        Assert.Equal(115.2f, Z(train.GameObject), 3);
        train.Transform.Position = new Vector3(0, 0, 115f); // near end exactly 100
        // The number of physics steps in six frames is read from the clock, not assumed. Each step
        // moves the train by speedGame * speedMove = 1.5 * -0.2 = -0.3, so five steps would take
        // it from 115 to 113.5.
        long steps = world.Time.FixedStepCount;
        host.Frames(6);
        long moved = world.Time.FixedStepCount - steps;
        Assert.Equal(115f - 0.3f * moved, Z(train.GameObject), 3);

        Modules.statusGame = StatusGame.menu;
        float held = Z(train.GameObject);
        host.Frames(6);
        Assert.Equal(held, Z(train.GameObject), 3);
    }

    [Fact]
    public void A_train_hides_once_its_near_end_is_its_length_plus_10_plus_its_extra_behind_the_hero()
    {
        Modules.statusGame = StatusGame.play;
        var train = Obstacle(z: 0, length: 20);
        // The limit is length 20 + 10 + farMoreHide 5 = 35 behind the hero. The near end is 10
        // before the centre, so a centre at -25 reaches it exactly and must hide the train.
        train.farMoreHide = 5;
        train.CallStart();
        // Near end at -34.9: not yet 35 behind.
        train.Transform.Position = new Vector3(0, 0, -24.9f);
        host.Frames(3);
        Assert.True(train.GameObject.ActiveSelf);
        train.Transform.Position = new Vector3(0, 0, -25f);
        host.Frames(3);
        Assert.False(train.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Both limits are exclusive: 4.9 aside and 6.9 up still set off the horn, while 5 aside or 7
    /// up does not.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(4.9f, 6.9f, true)]
    [InlineData(5f, 0f, false)]
    [InlineData(0f, 7f, false)]
    public void The_horn_sounds_once_only_for_a_hero_in_the_train_lane_and_not_high_above(float side, float up,
        bool fires)
    {
        Modules.statusGame = StatusGame.play;
        var hero = Hero(new Vector3(side, up, 0));
        var train = Obstacle(z: 80, length: 10);
        // The lamps stand in for the horn as something the test can see: arming switches them off
        // and the cue switches them on.
        var lamps = new GameObject("Lamps", train.Transform);
        train.listLights = lamps;
        train.CallStart();
        Assert.False(lamps.ActiveSelf);
        host.Frames(2);
        Assert.False(train.statusPlay); // 80 is beyond the 70 of the cue
        train.Transform.Position = new Vector3(0, 0, 70);
        host.Frames(2);
        // statusPlay turns true in the silent cases too: it records that the cue was decided, not
        // that it fired.
        Assert.True(train.statusPlay);
        Assert.Equal(fires, lamps.ActiveSelf);
        // Decided once per arming: coming closer again changes nothing.
        lamps.SetActive(false);
        // The hero now stands where the horn would sound, so lamps that stay dark show that the
        // decision is not taken again.
        hero.Transform.Position = Vector3.Zero;
        host.Frames(4);
        Assert.False(lamps.ActiveSelf);
    }

    [Fact]
    public void Clearing_around_a_revived_hero_hides_obstacles_but_not_those_that_never_go()
    {
        Modules.statusGame = StatusGame.play;
        var train = Obstacle(z: 20, length: 10);
        var box = train.GameObject.AddComponent<BoxCollider>();
        box.Size = new Vector3(4, 7, 10);
        train.GameObject.AddComponent<BarrierInformation>();
        var roof = Obstacle(z: 30, length: 10);
        roof.GameObject.AddComponent<BoxCollider>();
        // The roof at 30 is well inside the radius of 78, so only neverDestroy can save it,
        // whereas the barrier at 200 is spared by distance.
        roof.GameObject.AddComponent<BarrierInformation>().neverDestroy = true;
        var far = Obstacle(z: 200, length: 10);
        far.GameObject.AddComponent<BoxCollider>();
        far.GameObject.AddComponent<BarrierInformation>();
        foreach (var b in new[] { train, roof, far }) b.CallStart();
        host.Frame();

        CourseClearing.ClearAround(Vector3.Zero, CourseClearing.ReviveRadius);
        Assert.Equal(78f, CourseClearing.ReviveRadius, 3);
        Assert.False(train.GameObject.ActiveSelf);
        Assert.False(train.startNow);
        Assert.True(roof.GameObject.ActiveSelf);
        Assert.True(far.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_signal_lamp_turns_green_then_yellow_then_red()
    {
        var lamp = new GameObject("Lamp", world);
        var renderer = lamp.AddComponent<MeshRenderer>();
        var fence = lamp.AddComponent<ChangeLightFence>();
        fence.lightRed = CourseMaterials.LampRed;
        fence.lightGreen = CourseMaterials.LampGreen;
        fence.lightYellow = CourseMaterials.LampYellow;
        // With both values at 1 each colour lasts one second, so sampling once a second sees every
        // change. Five samples run through the cycle and past yellow back to red and green.
        fence.timeChange = new Vector2(1, 1);
        var seen = new List<Material?>();
        host.Frame();
        seen.Add(renderer.Material);
        for (int i = 0; i < 4; i++)
        {
            host.Seconds(1f);
            seen.Add(renderer.Material);
        }
        Assert.Equal([CourseMaterials.LampRed, CourseMaterials.LampGreen, CourseMaterials.LampYellow,
            CourseMaterials.LampRed, CourseMaterials.LampGreen], seen);
    }
}
