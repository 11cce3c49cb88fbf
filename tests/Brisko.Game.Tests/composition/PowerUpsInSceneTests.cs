using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>The power-ups in the game scene as the app builds it: everything they put up comes from copies made in advance.</summary>
public sealed class PowerUpsInSceneTests : MainScreenSceneFixture
{
    [Fact]
    public void Every_power_up_taken_in_play_makes_no_object()
    {
        // The guided first run lays no obstacles, so the hero lives through every flight.
        Modules.gameGuide = "YES";
        LoadScene();
        TapAndStartRun();
        // The guide's step that lets the double tap ride the board.
        Modules.stepGuide = GameGuide.stepHeadStart;
        var hero = Modules.mainCharacter!.GetComponent<HeroController>()!;
        long before = GameObject.CreatedCount;
        foreach (var kind in (TypeItems[])[TypeItems.hoverboard, TypeItems.magnet, TypeItems.sneaker, TypeItems.xpoint,
                     TypeItems.jetpack, TypeItems.trampoline, TypeItems.hoverbike])
        {
            if (kind == TypeItems.hoverboard) hero.UseSkis();
            else hero.RunFunctionItem(kind, hero.Transform.Position.X, false);
            Assert.True(kind == TypeItems.trampoline ? Modules.useJumper : TimerPanels.Find(kind) != null, $"the {kind} did not start");
            host.Seconds(3f);
        }
        hero.RunFunctionItem(TypeItems.scoreBooster, 0, useBuy: true);
        host.Seconds(1f);
        Assert.Equal(before, GameObject.CreatedCount);
    }
}
