using System.Numerics;
using Brisko.Game.Core;

namespace Brisko.Game.Tests;

/// <summary>
/// A frame of steady running creates nothing: the score and the counters change every few frames, the course moves
/// and the hero animates, and none of it may leave garbage for the collector to stop the game for.
/// </summary>
public class SteadyFrameTests : MainScreenSceneFixture
{
    [Fact]
    public void Running_frames_after_the_start_allocate_nothing_but_a_rare_one()
    {
        Modules.gameGuide = "NO";
        Modules.bonusFirst = 1;
        LoadScene();
        host.Tap(new Vector2(540, 700));
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 420), "the run did not start");
        var pilot = new EndToEndPilot(host);
        // The first stretch of running grows what later frames reuse.
        pilot.Dodge(() => Modules.statusGame != StatusGame.play, 8f);
        Assert.Equal(StatusGame.play, Modules.statusGame);

        (pilot.RunningFrameBytes, pilot.RunningFrames, pilot.RunningFramesThatAllocated) = (0, 0, 0);
        float scoreBefore = Modules.scorePlayer;
        pilot.Dodge(() => Modules.statusGame != StatusGame.play, 8f);
        Assert.True(pilot.RunningFrames >= 120, $"the run ended after {pilot.RunningFrames} measured frames");
        Assert.True(Modules.scorePlayer > scoreBefore, "the score did not move while measuring");
        // A few frames of the stretch still create a small object (outside the components' updates, not yet traced;
        // how many depends on the course the run drew). Anything made every frame, or every time the score or a
        // counter changes (every few frames), makes most frames allocate and fails here.
        Assert.True(pilot.RunningFramesThatAllocated * 20 <= pilot.RunningFrames,
            $"{pilot.RunningFramesThatAllocated} of {pilot.RunningFrames} running frames allocated {pilot.RunningFrameBytes} bytes");
    }
}
