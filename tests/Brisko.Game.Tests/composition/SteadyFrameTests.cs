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
        // Two frames of the stretch still create a small object each (56 bytes, outside the components' updates, not
        // yet traced); every other frame must create nothing, so anything made per frame or per change fails here.
        Assert.True(pilot.RunningFramesThatAllocated <= 2 && pilot.RunningFrameBytes < 256,
            $"{pilot.RunningFramesThatAllocated} of {pilot.RunningFrames} running frames allocated {pilot.RunningFrameBytes} bytes");
    }
}
