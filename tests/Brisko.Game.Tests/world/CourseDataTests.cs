/*
 * Builds small pools with faulty or sound course data and checks how the pool, the segment recipes
 * and the loading screen react. Faulty data should throw a CourseDataException from CallStart
 * whose message points at the culprit, so the tests match fragments of the text and not just the
 * type. Sound data is built step by step while the host runs frames. The last two tests drive the
 * same pool through LoadController, where a refusal ends up in Failure and a finished pool leads
 * on to the MainGame scene.
 */
using Brisko.Game.Content;
using Brisko.Game.Core;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>Course data that cannot be laid is refused when the pool starts building, naming what is wrong.</summary>
public sealed class CourseDataTests : CourseFixture
{
    /// <summary>
    /// Leaves the pool unbuilt and unregistered in Modules, unlike the fixture's Pool, so that a
    /// test can trigger the start itself or leave it to the host.
    /// </summary>
    CreatePoolTerrains Unbuilt(IEnumerable<GameObject> templates, params string[][] scenes)
    {
        var pool = new GameObject("Pool", world).AddComponent<CreatePoolTerrains>();
        pool.listTypeTerrain.AddRange(templates);
        foreach (var s in scenes) pool.listSceneTerrain.Add(new ListCodeTerrain(s));
        return pool;
    }

    [Fact]
    public void A_scene_code_without_a_template_is_refused_naming_it()
    {
        // Scenes and entries count from 0 in the message: Q7 is the second code of the second
        // scene, hence "scene 1 entry 1".
        var pool = Unbuilt([Segment("A"), Segment("B")], ["A", "B"], ["A", "Q7", "B"]);
        var e = Assert.Throws<CourseDataException>(pool.CallStart);
        Assert.Contains("scene 1 entry 1", e.Message);
        Assert.Contains("\"Q7\"", e.Message);
        Assert.False(pool.mesStart);
    }

    [Theory]
    [InlineData(0f, 0, "length 0")]
    [InlineData(-5f, 0, "length -5")]
    [InlineData(10f, 101, "percentage 101")]
    [InlineData(10f, -1, "percentage -1")]
    public void A_bad_length_or_percentage_is_refused_naming_the_segment(float length, int percent, string what)
    {
        // The sound segment A comes first, so the message has to single out BAD. The percentages
        // 101 and -1 lie just outside the allowed range.
        var pool = Unbuilt([Segment("A"), Segment("BAD", length, percent)], ["A", "BAD"]);
        var e = Assert.Throws<CourseDataException>(pool.CallStart);
        Assert.Contains("\"BAD\"", e.Message);
        Assert.Contains(what, e.Message);
    }

    [Fact]
    public void Obstacle_and_pickup_percentages_outside_0_to_100_are_refused()
    {
        // The segment itself is valid here; the fault sits on a child object, so the check has to
        // reach the obstacles and pickups inside a template.
        var bad = Segment("BAD");
        new GameObject("Train", bad.Transform).AddComponent<BarrierController>().percentShow = 120;
        var e = Assert.Throws<CourseDataException>(Unbuilt([bad], ["BAD"]).CallStart);
        Assert.Contains("obstacle \"Train\"", e.Message);

        var bad2 = Segment("BAD2");
        new GameObject("Key", bad2.Transform).AddComponent<ItemInformation>().percentShow = -4;
        e = Assert.Throws<CourseDataException>(Unbuilt([bad2], ["BAD2"]).CallStart);
        Assert.Contains("pickup \"Key\"", e.Message);
    }

    [Fact]
    public void A_variant_the_scene_does_not_hold_is_refused()
    {
        // V has a template but is not an entry of the scene, which shows that a variant must be
        // laid out in the same scene and not merely exist.
        var pool = Unbuilt([Segment("A", 10, 50, true, "V"), Segment("B"), Segment("V")], ["A", "B"]);
        var e = Assert.Throws<CourseDataException>(pool.CallStart);
        Assert.Contains("variant \"V\"", e.Message);
    }

    [Fact]
    public void The_pool_builds_one_entry_per_physics_step_and_reports_its_progress()
    {
        var pool = Unbuilt([Segment("A"), Segment("B")], ["A", "B", "A"], ["B", "B"]);
        pool.CallStart();
        // The total counts entries, not templates: three in the first scene and two in the second.
        // After two steps the progress is 2 / 5 = 0.4.
        Assert.Equal(5, pool.totalObject);
        Assert.Equal(0f, pool.GetPercent());
        host.Frames(3); // 60 fps frames and 50 steps a second: 2 steps in 3 frames
        Assert.Equal(2, pool.runTime);
        Assert.Equal(0.4f, pool.GetPercent(), 3);
        host.Frames(10);
        Assert.Equal(1f, pool.GetPercent());
        Assert.Equal(2, pool.listUseTerrain.Count);
        Assert.Equal(3, pool.listUseTerrain[0].Count);
        Assert.All(pool.listUseTerrain.SelectMany(u => u.listTerrain), o => Assert.False(o!.ActiveSelf));
        Assert.True(pool.GameObject.SurvivesSceneLoad);
    }

    [Fact]
    public void A_map_with_an_unknown_mark_or_a_ramp_to_nowhere_is_refused_naming_the_cell()
    {
        // Rows count from 0 but lanes run from -1 to 1, so the middle mark of the second row is
        // "row 1 lane 0".
        var e = Assert.Throws<CourseDataException>(() => SegmentFactory.Check(
            new SegmentRecipe("X1", CourseTheme.RailYardDay, "...", ".Z.", "...")));
        Assert.Contains("\"X1\" row 1 lane 0", e.Message);
        // The ramp rows lead towards row 0, which holds clear ground in that lane, so there is
        // nothing to run up onto.
        e = Assert.Throws<CourseDataException>(() => SegmentFactory.Check(
            new SegmentRecipe("X2", CourseTheme.RailYardDay, "...", "R..", "R..")));
        Assert.Contains("ramp", e.Message);
        e = Assert.Throws<CourseDataException>(() => SegmentFactory.Check(
            new SegmentRecipe("X3", CourseTheme.RailYardDay, "....")));
        Assert.Contains("row 0", e.Message);
    }

    [Fact]
    public void The_loading_screen_shows_a_refusal_and_does_not_load_the_game()
    {
        var pool = Unbuilt([Segment("A")], ["A", "NOPE"]);
        var load = new GameObject("Loading", world).AddComponent<LoadController>();
        load.poolTerrains = pool.GameObject;
        var loaded = false;
        world.Scenes.Register("MainGame", _ => loaded = true);
        // Five seconds is longer than the successful load in the next test takes, so the scene is
        // not missing merely because it is early.
        host.Seconds(5);
        Assert.Contains("NOPE", load.Failure);
        Assert.False(loaded);
    }

    [Fact]
    public void The_loading_screen_builds_the_pool_then_loads_the_game_scene_keeping_the_pools()
    {
        var pool = Unbuilt([Segment("A"), Segment("B")], ["A", "B", "A", "B"]);
        var others = new GameObject("Others", world);
        others.MarkSurvivesSceneLoad();
        var load = new GameObject("Loading", world).AddComponent<LoadController>();
        load.poolTerrains = pool.GameObject;
        load.poolOthers = others;
        string? loaded = null;
        world.Scenes.Register("MainGame", _ => loaded = "MainGame");
        // The pool is already registered in Modules at this point, while the scene change is still
        // to come.
        host.Seconds(1.1f);
        Assert.Same(pool.GameObject, Modules.poolTerrains);
        Assert.Null(loaded);
        host.Seconds(2f);
        Assert.Equal("MainGame", loaded);
        // The pool must outlive the scene change with its four built entries, whereas the loading
        // object goes with the old scene.
        Assert.False(pool.GameObject.IsDestroyed);
        Assert.Equal(4, pool.runTime);
        Assert.True(load.IsDestroyed || load.GameObject.IsDestroyed);
    }
}
