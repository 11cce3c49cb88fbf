using Brisko.Game.Core;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>
/// The game scene over a real data folder: <see cref="Boot"/> starts the game as the loading scene does, the saved
/// game read from the folder's store, and a later <see cref="Boot"/> is the next start over the same files.
/// </summary>
public abstract class DataFolderSceneFixture(string purpose) : MainScreenSceneFixture
{
    protected readonly TempFolder folder = new(purpose);

    protected override void Cleanup()
    {
        host.World.Storage.Dispose();
        folder.Dispose();
    }

    /// <summary>The start of the game as the loading scene makes it, over <paramref name="dataFolder"/> (default: the test's).</summary>
    protected void Boot(string? dataFolder = null)
    {
        StaticState.Reset();
        host.World.Storage.OpenDataFolder(dataFolder ?? folder.Path);
        Modules.CountStart();
        Modules.LoadDataSave();
    }

    /// <summary>A returning player: the guided run and the welcome bonus are behind them.</summary>
    protected static void ReturningPlayer() => ReturningPlayerSave.Write();
}
