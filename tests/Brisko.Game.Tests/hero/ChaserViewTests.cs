using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>
/// The chaser close behind the hero, as the run camera shows it: a threat in sight at the bottom of the picture that
/// never stands between the camera and the hero, in the lane changes that carry the hero past it and at the catch.
/// </summary>
public class ChaserViewTests : MainScreenSceneFixture
{
    [Fact]
    public void Close_behind_the_chaser_stays_in_sight_and_hides_almost_nothing_of_the_hero()
    {
        LoadScene();
        Modules.gameGuide = "NO";
        TapAndStartRun();
        var hero = Modules.mainCharacter!;
        var heroController = hero.GetComponent<HeroController>()!;
        var chaser = page.createEnemyLeft!;
        // Nothing on the way: the hero changes lanes freely until it is caught on purpose.
        CourseClearing.ClearAround(hero.Transform.Position, 150f);
        var view = new RunCameraView(page.GetComponent<Camera>()!, 1080f / 1920f);
        Assert.Equal(1, Modules.distanceEnemy);

        float Worst(int frames)
        {
            float worst = 0;
            for (int i = 0; i < frames; i++)
            {
                host.Frame();
                Assert.True(view.OnScreen(chaser), "the chaser went out of sight");
                worst = MathF.Max(worst, view.HiddenFraction(hero, chaser));
            }
            return worst;
        }

        // Towards the chaser's side the hero runs past in front of it; away from it, never.
        var lanes = new (string move, Action act)[]
        {
            ("left", () => heroController.MoveLeft(true)), ("back from the left", () => heroController.MoveRight(true)),
            ("right", () => heroController.MoveRight(true)), ("back from the right", () => heroController.MoveLeft(true)),
        };
        foreach (var (move, act) in lanes)
        {
            act();
            float hidden = Worst(40);
            Assert.True(hidden <= 0.1f, $"moving {move}, the chaser hid {hidden:P0} of the hero");
        }
        Assert.Equal(StatusGame.play, Modules.statusGame);

        // Caught, the chaser closes in on the hero's lane behind it, still below it in the picture.
        heroController.ColliderObjectSlowSpeed();
        Assert.Equal(StatusGame.over, Modules.statusGame);
        float caught = Worst(90);
        Assert.True(caught <= 0.2f, $"at the catch the chaser hid {caught:P0} of the hero");
    }
}
