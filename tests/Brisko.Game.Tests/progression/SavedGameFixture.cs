using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>
/// A fresh in-memory store on a device of our choosing, a fixed calendar date and an English device.
/// </summary>
public abstract class SavedGameFixture : StaticStateFixture
{
    protected const string deviceA = "a1b2c3d4e5f6a7b8";
    protected const string deviceB = "9f8e7d6c5b4a3210";

    protected readonly HeadlessHost host = new();
    protected readonly FixedClock clock = new(new DateTime(2024, 3, 15, 10, 30, 0, DateTimeKind.Local));
    protected MemoryKeyValueStore store;

    protected SavedGameFixture()
    {
        host.World.Time.Clock = clock;
        store = host.World.Storage.UseMemory(deviceA);
        DeviceLanguage.overrideLanguage = "English";
    }

    /// <summary>
    /// The next start of the game on the same device: every static forgets, the saved values stay, and the device's
    /// language and the language asked for on the command line are what the test made them.
    /// </summary>
    protected void Restart()
    {
        var (language, onCommandLine) = (DeviceLanguage.overrideLanguage, DeviceLanguage.chosenOnCommandLine);
        StaticState.Reset();
        (DeviceLanguage.overrideLanguage, DeviceLanguage.chosenOnCommandLine) = (language, onCommandLine);
        Modules.CountStart();
        Modules.LoadDataSave();
    }
}
