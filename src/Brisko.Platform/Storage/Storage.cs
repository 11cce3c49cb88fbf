namespace Brisko.Platform;

/// <summary>
/// The store and device identifier the game uses. Headless runs and tests get an in-memory store and a fixed
/// identifier; the desktop app calls <see cref="OpenDataFolder"/> once at start-up.
/// </summary>
public static class Storage
{
    /// <summary>The identifier of headless runs, so enciphered saved values come out the same in every test.</summary>
    public const string HeadlessDeviceId = "headless0device0identifier";

    public static IKeyValueStore Store { get; set; } = new MemoryKeyValueStore();

    public static string DeviceId { get; set; } = HeadlessDeviceId;

    /// <summary>Uses the SQLite store and the identifier kept in <paramref name="folder"/> (default: the data folder).</summary>
    public static void OpenDataFolder(string? folder = null, IClock? clock = null)
    {
        folder ??= DataFolder.Resolve();
        (Store as IDisposable)?.Dispose();
        Store = SqliteKeyValueStore.Open(Path.Combine(folder, SqliteKeyValueStore.FileName), clock);
        DeviceId = DeviceIdentifier.LoadOrCreate(folder, clock);
    }

    /// <summary>A fresh, empty in-memory store (and the headless identifier unless another is given).</summary>
    public static MemoryKeyValueStore UseMemory(string deviceId = HeadlessDeviceId)
    {
        (Store as IDisposable)?.Dispose();
        var store = new MemoryKeyValueStore();
        Store = store;
        DeviceId = deviceId;
        return store;
    }
}
