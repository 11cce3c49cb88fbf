using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>
/// Runs the shipped game with a key every few frames, the way a restless player presses them, and checks that the run
/// never freezes: a stumble halts the course only until the hero is back in its lane.
/// </summary>
public sealed class ScriptedRunTests : MainScreenSceneFixture
{
    /// <summary>Frames a stumble may hold the course still: a push back takes well under half a second.</summary>
    const int longestHalt = 180;

    // Seeds whose presses once stumbled the hero off a rising ramp into the side wall, where the way back to its lane
    // ran through the ramp: the push back never got there and the course stood still for the rest of the run.
    [Theory]
    [InlineData(4)]
    [InlineData(30)]
    [InlineData(163)]
    public void Keys_pressed_every_few_frames_never_leave_the_run_standing_still(int seed)
    {
        Modules.gameGuide = "NO";
        Modules.bonusFirst = 1;
        LoadScene();
        TapAndStartRun();
        // The chaser far behind, so the first stumble halts the course instead of ending the run.
        Modules.distanceEnemy = 2;
        var hero = Modules.mainCharacter!.GetComponent<HeroController>()!;
        var random = new Random(seed);
        Key[] keys = [Key.Left, Key.Left, Key.Up, Key.Down, Key.Right];
        int every = 3 + seed % 8, halted = 0;
        for (int f = 0; f < 3000 && Modules.statusGame == StatusGame.play; f++)
        {
            Key? key = f % every == 0 ? keys[random.Next(keys.Length)] : null;
            if (key is Key down) host.Input.ReportKey(down, true);
            host.Frame();
            if (key is Key up) host.Input.ReportKey(up, false);
            halted = Modules.speedAddMoreUse == 0 ? halted + 1 : 0;
            Assert.True(halted < longestHalt, $"the course stood still from frame {f - halted}: hero at " +
                $"x {hero.Transform.Position.X:F3}, lane {hero.LaneNow}, pushed back {hero.IsPushedBack}");
        }
    }
}
