using Brisko.Platform;

namespace Brisko.Game;

// The player's character standing on the page.
public sealed partial class PageAchievement
{
    void ShowCharacter(bool afterRun)
    {
        GameObject.Destroy(mainCharacter);
        mainCharacter = null;
        _ = afterRun; // PENDING: the character models arrive with the hero's code
    }
}
