using Brisko.Game.Core;
using Brisko.Game.Progression;
using Brisko.Platform;
using Brisko.Testing;

namespace Brisko.Tests.Desktop;

/// <summary>
/// A data folder with a returning player's saved game in it, written and read back through the game's own save
/// operations, as the app itself does.
/// </summary>
internal static class SavedGameFolder
{
    /// <summary>A player past the guided first run and the welcome bonus, with these totals.</summary>
    public static void Seed(string folder, int coins, int keys, int best = 100)
    {
        var host = new HeadlessHost();
        try
        {
            host.World.Storage.OpenDataFolder(folder);
            Modules.CountStart();
            Modules.LoadDataSave();
            ReturningPlayerSave.Write();
            Modules.totalCoin = coins;
            Modules.SaveCoin();
            Modules.totalKey = keys;
            Modules.SaveKey();
            Modules.totalScore = best;
            Modules.SaveScore();
        }
        finally
        {
            host.World.Storage.Dispose();
        }
    }

    /// <summary>The coins and best score the game reads from the folder.</summary>
    public static (int Coins, float Best) Read(string folder)
    {
        var host = new HeadlessHost();
        try
        {
            host.World.Storage.OpenDataFolder(folder);
            Modules.LoadDataSave();
            return (Modules.totalCoin, Modules.totalScore);
        }
        finally
        {
            host.World.Storage.Dispose();
        }
    }
}
