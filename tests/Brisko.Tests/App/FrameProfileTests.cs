/*
 * Checks that the profile's scene averages count only frames that are past the warm-up and not
 * paused. The local Frame function plays one whole frame in order: pause flag, start, scene
 * counts, then the end of each phase.
 */
using Brisko.Desktop.App;
using Brisko.Desktop.Rendering;

namespace Brisko.Tests.App;

public class FrameProfileTests
{
    [Fact]
    public void Warm_up_and_paused_frames_are_left_out_of_the_account()
    {
        var profile = new FrameProfile(warmUpFrames: 1);
        void Frame(int index, bool paused, int draws)
        {
            profile.Paused = paused;
            profile.StartFrame(index);
            profile.AddScene(new SceneStats { Draws = draws, Instances = draws });
            for (var phase = 0; phase < FrameProfile.Phases.Length; phase++) profile.End(phase);
        }
        Frame(0, paused: false, draws: 500); // warm-up
        Frame(1, paused: false, draws: 10);
        Frame(2, paused: true, draws: 1000);
        Frame(3, paused: false, draws: 30);
        // Frames 1 and 3 remain, so (10 + 30) / 2 = 20.0; counting all four would give 385.
        Assert.StartsWith("scene per frame: 20.0 draws", profile.SceneReport());
    }
}
