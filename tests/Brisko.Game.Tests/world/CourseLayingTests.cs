/*
 * Drives TerrainController over small pools and reads back the row of shown segments as a string
 * of codes. ResetTerrain lays the first window; frames in play then move the row, recycle what
 * falls behind and raise the score. Other tests call SetNewScene, SetBonusScene or AddNewTerrain
 * directly to reach scene changes and the bonus intro. Speed, status, score and restore codes are
 * shared through the static Modules, so a test sets them before the call or frames that read them.
 */
using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>Laying, moving and recycling the course: the window, variants, restore, guided run, score and speed.</summary>
public sealed class CourseLayingTests : CourseFixture
{
    // With 60 frames a second, a speed product of 60 moves the course exactly one unit per frame.
    TerrainController UnitSpeedCourse(int front, params string[][] scenes)
    {
        // A code used several times still gets a single template, while the pool builds an
        // instance for each entry that names it.
        var codes = scenes.SelectMany(s => s).Distinct().ToList();
        Pool(codes.Select(c => Segment(c, 10)), scenes);
        var course = Controller(front, numEditSpeed: 60);
        Modules.speedGame = 1;
        return course;
    }

    [Fact]
    public void A_segment_is_recycled_when_its_far_end_is_15_units_behind_the_hero()
    {
        var course = UnitSpeedCourse(4, ["A", "B", "C", "D", "E", "F"]);
        course.ResetTerrain();
        Assert.Equal("A,B,C,D", Codes(course));
        // The reference is kept because the list drops A when it is recycled; the instance is then
        // switched off and stays in the pool.
        var a = course.listShowTerrain[0];
        Modules.statusGame = StatusGame.play;

        // A's centre starts at 0 and its far end is 5 units behind its centre: recycled at z = -20, not before.
        host.Frames(19);
        Assert.Equal(-19, Z(course.listShowTerrain[0]), 3);
        Assert.Equal("A,B,C,D", Codes(course));
        host.Frame();
        Assert.Equal("B,C,D,E", Codes(course));
        Assert.Equal(4, course.listShowTerrain.Count);
        Assert.False(a.ActiveSelf);
        // The new segment abuts the last one.
        Assert.Equal(Z(course.listShowTerrain[2]) + 10, Z(course.listShowTerrain[3]), 3);
    }

    [Fact]
    public void The_row_keeps_its_size_and_each_instance_is_active_exactly_while_shown()
    {
        // Five entries with four shown leave one spare. In 300 frames the course moves 300 units,
        // about thirty segments, so the instances are reused about six times and one left active
        // or switched off too early would show up.
        var course = UnitSpeedCourse(4, ["A", "B", "C", "D", "E"]);
        course.ResetTerrain();
        Modules.statusGame = StatusGame.play;
        for (int i = 0; i < 300; i++)
        {
            host.Frame();
            Assert.Equal(4, course.listShowTerrain.Count);
        }
        foreach (Transform t in Modules.poolTerrains!.Transform.Children)
            Assert.Equal(course.listShowTerrain.Contains(t.GameObject), t.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 40)]
    public void Variants_are_never_drawn_at_0_percent_and_always_at_100(int percent, int expectedVariants)
    {
        // V is entry 4, just past the window of entries 0 to 3, so it is free to stand in for A.
        // At 0 and 100 percent the outcome does not depend on the random draw, which makes exact
        // counts possible over 40 resets.
        Pool([Segment("A", 10, percent, true, "V"), Segment("B"), Segment("C"), Segment("D"), Segment("V")],
            ["A", "B", "C", "D", "V"]);
        var course = Controller(4);
        int variants = 0;
        for (int i = 0; i < 40; i++)
        {
            course.ResetTerrain();
            if (Codes(course).StartsWith('V')) variants++;
        }
        Assert.Equal(expectedVariants, variants);
    }

    [Fact]
    public void A_variant_inside_the_window_about_to_be_laid_gives_way_to_the_base_entry()
    {
        // V is entry 2, inside entries 0..3 that the start of the course lays: never taken for entry 0.
        Pool([Segment("A", 10, 100, true, "V"), Segment("B"), Segment("V"), Segment("C"), Segment("D")],
            ["A", "B", "V", "C", "D"]);
        // With A at 100 percent, a missed draw cannot explain why A stays; the reason is that V
        // already has its own place in the window.
        var course = Controller(4);
        course.ResetTerrain();
        Assert.Equal("A,B,V,C", Codes(course));
    }

    [Fact]
    public void A_restore_list_picks_the_named_variants_in_order_then_draws_again()
    {
        // A and B have 0 percent, so a variant in their place can come from the restore list and
        // not from a draw. The variants stand after the first three entries, clear of the window.
        Pool([Segment("A", 10, 0, true, "V1", "V2"), Segment("B", 10, 0, true, "W"), Segment("C", 10, 100, true, "X"),
                Segment("D"), Segment("E"), Segment("V1"), Segment("V2"), Segment("W"), Segment("X")],
            ["A", "B", "C", "D", "E", "V1", "V2", "W", "X"]);
        var course = Controller(3);
        Modules.listCodeTerrain = "V2;Q";
        course.ResetTerrain();
        // Entry 0 becomes V2 (in its list); entry 1's restore code Q is not a variant of B, so B stays; entry 2 draws
        // at random again, and its 100 percent always takes X.
        Assert.Equal("V2,B,X", Codes(course));
        // The controller's own list is used up by the laying, so later segments are not tied to
        // old codes.
        Assert.Equal("", course.listCodeTerrain);
    }

    [Fact]
    public void The_guided_run_cycles_over_the_first_window_of_entries_and_scores_nothing()
    {
        var course = UnitSpeedCourse(3, ["A", "B", "C", "D", "E", "F"]);
        // The fixture sets this to "NO" for the other tests. At one unit a frame, 600 frames pass
        // about 60 segments, enough for D, E and F to appear if the run went on through the scene.
        Modules.gameGuide = "YES";
        course.ResetTerrain();
        Modules.statusGame = StatusGame.play;
        var seen = new HashSet<string>();
        for (int i = 0; i < 600; i++)
        {
            host.Frame();
            foreach (var code in Codes(course).Split(',')) seen.Add(code);
        }
        Assert.Equal(new HashSet<string> { "A", "B", "C" }, seen);
        Assert.Equal(0, Modules.scorePlayer);
    }

    /// <summary>
    /// The midpoint 84.5 goes to the even neighbour 84, not up to 85. Seven digits is a minimum
    /// width, so the eight-digit score is shown whole.
    /// </summary>
    [Theory]
    [InlineData(84.6f, "0000085")]
    [InlineData(84.5f, "0000084")]
    [InlineData(0f, "0000000")]
    [InlineData(12345678f, "12345678")]
    public void The_score_shows_rounded_with_seven_digits_at_least(float score, string shown)
    {
        Assert.Equal(shown, CourseTexts.FormatScore(score));
    }

    [Fact]
    public void The_score_grows_by_the_distance_times_the_multiplier()
    {
        var course = UnitSpeedCourse(4, ["A", "B", "C", "D", "E"]);
        Modules.textScorePlay = new GameObject("TextScore", world).AddComponent<Label>();
        course.ResetTerrain();
        Modules.statusGame = StatusGame.play;
        Modules.xPointPlayer = 3;
        // Ten frames move the course 10 units, and the multiplier of 3 makes that 30 points.
        host.Frames(10);
        Assert.Equal(30, Modules.scorePlayer, 2);
        Assert.Equal("0000030", Modules.textScorePlay.Text);
    }

    [Fact]
    public void A_new_random_normal_scene_is_never_the_current_one()
    {
        string[] scene = ["A", "B", "C", "D"];
        // The three scenes hold the same codes, so the scene index is what tells them apart. The
        // argument -1 asks for a random scene; 60 draws would almost surely repeat one if the
        // current scene could be drawn.
        Pool(new[] { "A", "B", "C", "D" }.Select(c => Segment(c)), scene, scene, scene);
        var course = Controller(4, normal: [0, 1, 2]);
        course.ResetTerrain();
        for (int i = 0; i < 60; i++)
        {
            int before = course.indexScenesNow;
            course.SetNewScene(-1);
            Assert.NotEqual(before, course.indexScenesNow);
            Assert.Contains(course.indexScenesNow, course.listIndexScenesNormal);
        }
    }

    [Fact]
    public void With_one_normal_scene_a_new_random_scene_stays_in_it()
    {
        var course = UnitSpeedCourse(4, ["A", "B", "C", "D", "E"]);
        course.ResetTerrain();
        // There is no other scene to switch to, so the draw has to accept the current one and
        // still leave a full window of four.
        course.SetNewScene(-1);
        Assert.Equal(0, course.indexScenesNow);
        Assert.Equal(4, course.listShowTerrain.Count);
    }

    [Fact]
    public void The_speed_rises_every_3_seconds_of_play_only_and_stops_for_good_past_its_cap()
    {
        var course = UnitSpeedCourse(4, ["A", "B", "C", "D", "E"]);
        // Each rise is 0.001, so the cap lies two rises above the start. The extra 0.05 seconds
        // puts the checks shortly after a three-second mark instead of right on it.
        Modules.speedGame = 0.78f;
        Modules.maxSpeedGame = 0.782f;
        course.ResetTerrain();
        host.Seconds(3.05f);
        Assert.Equal(0.78f, Modules.speedGame, 5); // still in the menu
        Modules.statusGame = StatusGame.play;
        host.Seconds(3f);
        Assert.Equal(0.781f, Modules.speedGame, 5);
        host.Seconds(6f);
        Assert.Equal(0.783f, Modules.speedGame, 5); // 0.782 is not above the cap; 0.783 is
        host.Seconds(3f);
        Assert.Equal(0.782f, Modules.speedGame, 5); // clamped
        Modules.speedGame = 0.5f;
        host.Seconds(12f);
        Assert.Equal(0.5f, Modules.speedGame, 5); // the timer has stopped until the next reset
        course.ResetTerrain();
        host.Seconds(3.05f);
        Assert.Equal(0.501f, Modules.speedGame, 5);
    }

    [Fact]
    public void A_lost_run_slides_the_course_forward_a_quarter_unit_a_frame_until_past_3_units_once()
    {
        var course = UnitSpeedCourse(4, ["A", "B", "C", "D", "E"]);
        course.ResetTerrain();
        Modules.statusGame = StatusGame.over;
        // Twelve frames of 0.25 reach exactly 3, which is not yet past the limit. The thirteenth
        // reaches 3.25, sets the effect flag and ends the slide, so 20 more frames change nothing.
        host.Frames(12);
        Assert.Equal(3f, Z(course.listShowTerrain[0]), 3);
        Assert.False(Modules.runGameOverEffect);
        host.Frame();
        Assert.True(Modules.runGameOverEffect);
        host.Frames(20);
        Assert.Equal(3.25f, Z(course.listShowTerrain[0]), 3);
    }

    [Fact]
    public void The_bonus_intro_climbs_from_0_in_steps_and_turns_round_at_the_road_start()
    {
        string[] normal = ["A", "B", "C", "D", "E"];
        string[] bonus = ["Z0", "Z1", "Z2", "Z3", "Z4", "Z5", "Z6"];
        Pool(normal.Concat(bonus).Select(c => Segment(c, 10)), normal, bonus);
        var course = Controller(3, 3, normal: [0], bonus: [1], numEditSpeed: 60);
        course.ResetTerrain();
        Modules.speedGame = 1.2f;
        Modules.statusGame = StatusGame.bonusEffect;
        Modules.useBonus = true;
        course.SetBonusScene();
        // The intro lays the bonus scene from its last entry backwards, and runFront -1 marks that
        // direction. The speed of 1.2 is set aside meanwhile and comes back when the row turns
        // round.
        Assert.Equal("Z6,Z5,Z4,Z3", Codes(course));
        Assert.Equal(-1, course.runFront);
        Assert.Equal(0f, Modules.speedGame);

        // The first step is due at 1.5 seconds, so one frame earlier the course still stands.
        host.Frames(89); // 1.483 s
        Assert.Equal(0f, Modules.speedGame);
        var speeds = new List<float>();
        // Collects the speed whenever it changes. The last value is the restored 1.2 from the
        // frame of the turn, which is why the check of the steps below leaves it out.
        while (course.runFront < 0 && speeds.Count < 200)
        {
            host.Frame();
            if (speeds.Count == 0 || speeds[^1] != Modules.speedGame) speeds.Add(Modules.speedGame);
        }
        Assert.Equal(1, course.runFront);
        Assert.True(Modules.startBonusRoad);
        Assert.Equal(1.2f, Modules.speedGame, 4);
        // The steps of the intro before it turned round: 0.75, 1.5, ... every 0.25 s.
        for (int i = 0; i < speeds.Count - 1; i++) Assert.Equal(0.75f * (i + 1), speeds[i], 3);
        // The row now runs forward from the road's first entry.
        Assert.StartsWith("Z0,Z1", Codes(course));
    }

    [Fact]
    public void The_bonus_intro_speed_stops_at_10_5()
    {
        string[] normal = ["A", "B", "C", "D", "E"];
        string[] bonus = Enumerable.Range(0, 60).Select(i => "Z" + i).ToArray();
        // Segments 2000 units long keep the intro from reaching the road start before the speed
        // tops out.
        Pool(normal.Concat(bonus).Select(c => Segment(c, 2000)), normal, bonus);
        var course = Controller(3, 3, normal: [0], bonus: [1]);
        course.ResetTerrain();
        Modules.statusGame = StatusGame.bonusEffect;
        course.SetBonusScene();
        // The cap of 10.5 is 14 steps of 0.75. Twenty quarter seconds after the start, an uncapped
        // speed would be at least 15.
        host.Seconds(1.5f + 0.25f * 20);
        Assert.Equal(10.5f, Modules.speedGame, 3);
        Assert.Equal(-1, course.runFront);
    }

    [Theory]
    [InlineData(true, "")]
    [InlineData(false, "Z0")]
    public void At_the_end_of_a_bonus_scene_nothing_more_is_laid_while_on_the_road(bool useBonus, string laid)
    {
        string[] normal = ["A", "B", "C", "D", "E"];
        string[] bonus = ["Z0", "Z1", "Z2", "Z3"];
        Pool(normal.Concat(bonus).Select(c => Segment(c, 10)), normal, bonus);
        var course = Controller(3, 3, normal: [0], bonus: [1]);
        // No reset has run, so the row is empty and shows just what this call lays. Entry 4 is one
        // past the last, Z3: on the road that ends the laying, otherwise it wraps round to Z0.
        course.indexScenesNow = 1;
        course.runCodeTerrain = 4;
        Modules.useBonus = useBonus;
        course.AddNewTerrain(false);
        Assert.Equal(laid, Codes(course));
    }
}
