/*
 * Checks the round trip of the resume point: Modules.UpdateIndexRunTerrain asks the course where
 * the run ended and stores scene, entry, position and segment codes, and the next ResetTerrain
 * starts from those values. A segment with supportMenu false cannot start a course, so the search
 * goes back to an earlier one. The tests set the Modules fields by hand to begin in the middle of
 * a scene or to imitate an outdated save.
 */
using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.Progression;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>The place in the course saved at the end of a run, and where the next course starts from it.</summary>
public sealed class CourseResumeTests : CourseFixture
{
    /// <summary>
    /// Makes one scene with the segments in the order given, so an entry's index equals the
    /// argument's position. The window shows three, and the course moves one unit a frame.
    /// </summary>
    TerrainController Course(params GameObject[] segments)
    {
        Pool(segments, segments.Select(s => s.GetComponent<TerrainInformation>()!.codeTerrain).ToArray());
        var course = Controller(3, numEditSpeed: 60);
        Modules.speedGame = 1;
        return course;
    }

    [Fact]
    public void The_resume_point_is_the_first_active_segment_and_the_next_course_starts_there()
    {
        var course = Course(Segment("A"), Segment("B"), Segment("C"), Segment("D"), Segment("E"));
        course.ResetTerrain();
        Modules.statusGame = StatusGame.play;
        host.Frames(24); // A recycled at -20; B's centre now at -14
        Assert.Equal("B,C,D", Codes(course));

        Modules.UpdateIndexRunTerrain();
        Assert.Equal(0, Modules.indexTypeTerrain);
        Assert.Equal(1, Modules.indexRunTerrain);
        Assert.Equal(-14f, Modules.pointRunTerrain, 3);
        Assert.Equal("B;C;D", Modules.listCodeTerrain);
        // The entry also goes to the saved data, as text, and not just to the static field.
        Assert.Equal("1", SaveLoadData.LoadData("SaveIndexRunTerrain", true));

        Modules.statusGame = StatusGame.menu;
        course.ResetTerrain();
        Assert.Equal("B,C,D", Codes(course));
        Assert.Equal(-14f, Z(course.listShowTerrain[0]), 3);
    }

    [Fact]
    public void Standing_on_a_segment_that_cannot_start_a_course_resumes_at_the_nearest_earlier_one_that_can()
    {
        var course = Course(Segment("A"), Segment("B", supportMenu: false), Segment("C", supportMenu: false),
            Segment("D"), Segment("E"));
        // Entry 2 is C, which cannot start a course, and neither can B before it. A is not the
        // segment the hero stood on, so the position falls back to 0 and the list of codes is
        // emptied.
        Modules.indexRunTerrain = 2;
        course.ResetTerrain(); // C, D, E with C first
        var point = course.GetPointRunTerrain();
        Assert.Equal(new Vector4(0, 0, 0, 0), point); // back past B to A, at z 0 and ground height 0
        Modules.UpdateIndexRunTerrain();
        Assert.Equal(0, Modules.indexRunTerrain);
        Assert.Equal(0, Modules.pointRunTerrain);
        Assert.Equal("", Modules.listCodeTerrain);
    }

    [Fact]
    public void Without_an_earlier_segment_that_can_start_a_course_the_old_resume_point_stays()
    {
        var course = Course(Segment("A", supportMenu: false), Segment("B", supportMenu: false), Segment("C"),
            Segment("D"), Segment("E"));
        Modules.indexRunTerrain = 1;
        course.ResetTerrain();
        // These values are set after the reset and match nothing in the row, so any overwriting
        // would show. Y of -1 reports that no entry qualifies: C could start a course, but it lies
        // ahead of B and the search does not go forward.
        Modules.indexRunTerrain = 4;
        Modules.pointRunTerrain = 7;
        Assert.Equal(-1, course.GetPointRunTerrain().Y);
        Modules.UpdateIndexRunTerrain();
        Assert.Equal(4, Modules.indexRunTerrain);
        Assert.Equal(7, Modules.pointRunTerrain);
    }

    [Fact]
    public void A_run_lost_in_a_bonus_scene_resumes_at_the_start_of_the_first_scene()
    {
        string[] normal = ["A", "B", "C", "D"];
        string[] bonus = ["Z0", "Z1", "Z2", "Z3", "Z4"];
        Pool(normal.Concat(bonus).Select(c => Segment(c)), normal, bonus);
        var course = Controller(3, 3, normal: [0], bonus: [1]);
        // The normal scene was entered at entry 2, yet that place is not kept once the run has
        // moved to the bonus scene.
        Modules.indexRunTerrain = 2;
        course.ResetTerrain();
        course.SetBonusScene();
        Modules.UpdateIndexRunTerrain();
        Assert.Equal(0, Modules.indexTypeTerrain);
        Assert.Equal(0, Modules.indexRunTerrain);
        Assert.Equal(0, Modules.pointRunTerrain);
    }

    /// <summary>
    /// The cases cover a scene and an entry past the end and a negative value for each. The saved
    /// position 12 is dropped along with them, so A starts at 0.
    /// </summary>
    [Theory]
    [InlineData(7, 0)]
    [InlineData(0, 99)]
    [InlineData(-3, 0)]
    [InlineData(0, -1)]
    public void A_resume_point_from_a_course_that_no_longer_exists_starts_at_entry_0_of_scene_0(int scene, int entry)
    {
        var course = Course(Segment("A"), Segment("B"), Segment("C"), Segment("D"));
        Modules.indexTypeTerrain = scene;
        Modules.indexRunTerrain = entry;
        Modules.pointRunTerrain = 12;
        Modules.listCodeTerrain = "X;Y";
        course.ResetTerrain();
        Assert.Equal(0, course.indexScenesNow);
        Assert.Equal("A,B,C", Codes(course));
        Assert.Equal(0, Z(course.listShowTerrain[0]), 3);
    }
}
