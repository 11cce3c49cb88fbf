using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>The shipped course: it loads, it is fair, and it runs for a long while without making objects.</summary>
public sealed class CourseContentTests : CourseFixture
{
    [Fact]
    public void Shipped_course_builds_and_runs_a_minute_without_creating_objects()
    {
        CoursePool.BuildNow(world);
        var camera = new GameObject("MainCamera", world);
        camera.AddComponent<Camera>();
        var course = CourseSetup.AddToMainGame(camera);
        Hero();
        course.ResetTerrain();
        Modules.statusGame = StatusGame.play;
        host.Frames(120);
        long before = GameObject.CreatedCount;
        host.Frames(60 * 60);
        Assert.Equal(before, GameObject.CreatedCount);
        Assert.True(Modules.scorePlayer > 1000, $"score {Modules.scorePlayer}");
        Assert.DoesNotContain(logged, l => l.StartsWith("error"));
    }
}
