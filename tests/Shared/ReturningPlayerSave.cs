using Brisko.Game.Core;
using Brisko.Game.Progression;

namespace Brisko.Testing;

/// <summary>
/// A returning player's saved game, written through the game's own save operations into the store that is open: the
/// guided first run and the welcome bonus are behind them. Compiled into each test project that boots the game.
/// </summary>
internal static class ReturningPlayerSave
{
    public static void Write()
    {
        Modules.gameGuide = "NO";
        Modules.SaveGameGuide();
        Modules.bonusFirst = 1;
        Modules.SaveBonusWinFirst();
    }
}
