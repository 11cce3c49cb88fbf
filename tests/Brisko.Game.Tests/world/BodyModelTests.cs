/*
 * Checks how item models are hung on the hero's bones and which board the hero shows.
 * Modules.SetModelUseItem picks the bone and offset from the model's record for a body code, and
 * RemoveModelUseItem takes the model off for reuse. The board test follows the hero from the menu
 * into a run, where the board underfoot gives way to a carried one.
 */
using Brisko.Game.Content;
using Brisko.Game.Core;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>Power-up and board models on the characters' bones, and the board a character carries or stands on.</summary>
public sealed class BodyModelTests : MainScreenSceneFixture
{
    /// <summary>
    /// The test framework builds a new instance for each test, so each one starts with its own
    /// loaded scene.
    /// </summary>
    public BodyModelTests() => LoadScene();

    /// <summary>
    /// Read afresh at each use, because starting a run replaces the hero and a kept reference would
    /// point at the old one.
    /// </summary>
    static GameObject Hero => Modules.mainCharacter!;

    static GameObject? Worn(string name) => Modules.GetChildGameObject(Hero, name);

    [Fact]
    public void A_model_goes_on_the_bone_of_its_record_and_comes_off_into_the_pool()
    {
        var magnet = Modules.SetModelUseItem(Hero.Transform, CharacterBones.CodeBody, Modules.itemMagnet, "Magnet", true)!;
        Assert.Equal(CharacterBones.HandR, magnet.Transform.Parent!.GameObject.Name);
        var record = Modules.itemMagnet!.GetComponent<ItemAddHero>()!.For(CharacterBones.CodeBody)!;
        Assert.Equal(record.localPoint, magnet.Transform.LocalPosition);
        Assert.NotNull(magnet.GetComponent<MagnetController>());

        // The same object coming back with no rise in the creation count shows that the model was
        // reused, not built again.
        long before = GameObject.CreatedCount;
        Modules.RemoveModelUseItem(Hero.Transform, "Magnet");
        Assert.Null(Worn("Magnet"));
        var again = Modules.SetModelUseItem(Hero.Transform, CharacterBones.CodeBody, Modules.itemMagnet, "Magnet", true);
        Assert.Same(magnet, again);
        Assert.Equal(before, GameObject.CreatedCount);
    }

    [Fact]
    public void A_model_without_a_record_for_the_body_or_a_missing_name_changes_nothing()
    {
        Assert.Null(Modules.SetModelUseItem(Hero.Transform, "X99", Modules.itemRocket, "Rocket", true));
        Assert.Null(Modules.SetModelUseItem(Hero.Transform, CharacterBones.CodeBody, null, "Rocket", true));
        Assert.Null(Worn("Rocket"));
        // Removing or hiding a model that is not worn must pass quietly; an exception here fails
        // the test.
        Modules.RemoveModelUseItem(Hero.Transform, "Rocket");
        Assert.Null(Modules.HideModelUseItem(Hero.Transform, "Rocket"));
    }

    [Fact]
    public void The_menu_hero_stands_on_its_board_and_carries_one_once_the_run_takes_it_away()
    {
        var board = Worn("Skis");
        Assert.NotNull(board);
        Assert.Equal(CharacterBones.BoneSkis, board!.Transform.Parent!.GameObject.Name);
        var carried = Modules.GetChildGameObject(Hero, "CarriedBoard")!;
        host.Frames(3);
        Assert.False(carried.ActiveSelf);

        TapAndStartRun();
        host.Frames(3);
        // The run's hero is made afresh when the run begins.
        carried = Modules.GetChildGameObject(Hero, "CarriedBoard")!;
        Assert.Null(Worn("Skis"));
        Assert.True(carried.ActiveSelf);
        // The carried board stands for the stock, so with none left it must disappear within a few
        // frames, even in the middle of a run.
        Modules.totalSkis = 0;
        host.Frames(3);
        Assert.False(carried.ActiveSelf);
    }
}
