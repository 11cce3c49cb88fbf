using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>
/// A fresh in-memory store on a device of our choosing, a fixed calendar date and an English device,
/// with the state store put back afterwards.
/// </summary>
public abstract class SavedGameFixture : StoreSnapshot
{
    protected const string deviceA = "a1b2c3d4e5f6a7b8";
    protected const string deviceB = "9f8e7d6c5b4a3210";

    protected readonly HeadlessHost host = new();
    protected readonly FixedClock clock = new(new DateTime(2024, 3, 15, 10, 30, 0, DateTimeKind.Local));
    protected MemoryKeyValueStore store;

    protected SavedGameFixture()
    {
        host.World.Time.Clock = clock;
        store = Storage.UseMemory(deviceA);
        DeviceLanguage.overrideLanguage = "English";
        DeviceLanguage.chosenOnCommandLine = false;
        SaveLoadData.khoaBiMat = SaveLoadData.initialKey;
    }

    /// <summary>The next start of the game in the same process: the store forgets, the saved values stay.</summary>
    protected void Restart()
    {
        RestoreStore();
        SaveLoadData.khoaBiMat = SaveLoadData.initialKey;
        Modules.CountStart();
        Modules.LoadDataSave();
    }

    protected override void Cleanup()
    {
        DeviceLanguage.overrideLanguage = null;
        DeviceLanguage.chosenOnCommandLine = false;
        SaveLoadData.khoaBiMat = SaveLoadData.initialKey;
        Storage.UseMemory();
    }
}
