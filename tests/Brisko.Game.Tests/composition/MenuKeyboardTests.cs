using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>The menu and its pages worked with the keyboard alone, and the run's keys left to the run.</summary>
public class MenuKeyboardTests : MainScreenSceneFixture
{
    UiNavigation Navigation => UiSystem.Of(host.World).Input.Navigation;

    [Fact]
    public void A_focus_shown_in_the_menu_leaves_the_arrows_of_the_run_to_the_hero()
    {
        LoadScene();
        Modules.gameGuide = "NO";
        host.PressKey(Key.Down);
        Assert.True(Navigation.IsShowing);
        Assert.NotNull(Navigation.Focused);

        // Space starts the run whatever the focus is on; in the run the arrows steer.
        host.PressKey(Key.Space);
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 600), "the run did not start");
        var hero = Modules.mainCharacter!.GetComponent<HeroController>()!;
        host.PressKey(Key.Left);
        Assert.Equal(-1, hero.LaneTarget);
        Assert.False(Navigation.IsShowing);
        host.Frames(30);
        host.PressKey(Key.Right);
        Assert.Equal(0, hero.LaneTarget);
    }
}
