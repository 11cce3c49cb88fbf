



/*
 * Rebuilds the character under this object's parent, or under the object itself without one.
 */
namespace Brisko.Game.Online;

// The player's character standing on the page.
public sealed partial class PageAchievement
{
    void ShowCharacter(bool afterRun)
    {
        // Must come before the assignment below, which overwrites the only reference used here.
        PageCharacter.Remove(mainCharacter);
        var parent = Transform.Parent?.GameObject ?? GameObject;
        mainCharacter = PageCharacter.CreateStanding(parent, pointShowHero, scaleShowHero, afterRun);
    }
}
