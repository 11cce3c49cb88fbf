namespace Brisko.Platform;

/// <summary>
/// The store and device identifier one world saves with. A new world starts on an empty in-memory store with the
/// headless identifier, so headless runs and tests save nothing to disk; the desktop app calls
/// <see cref="OpenDataFolder"/> once at start-up.
/// </summary>
public sealed class Storage : IDisposable
{
    /// <summary>The identifier of headless runs, so enciphered saved values come out the same in every test.</summary>
    public const string HeadlessDeviceId = "headless0device0identifier";

    public IKeyValueStore Store { get; private set; } = new MemoryKeyValueStore();

    public string DeviceId { get; set; } = HeadlessDeviceId;

    /// <summary>Uses the SQLite store and the identifier kept in <paramref name="folder"/> (default: the data folder).</summary>
    public void OpenDataFolder(string? folder = null, IClock? clock = null)
    {
        folder ??= DataFolder.Resolve();
        Dispose();
        Store = SqliteKeyValueStore.Open(Path.Combine(folder, SqliteKeyValueStore.FileName), clock);
        DeviceId = DeviceIdentifier.LoadOrCreate(folder, clock);
    }

    /// <summary>A fresh, empty in-memory store (and the headless identifier unless another is given).</summary>
    public MemoryKeyValueStore UseMemory(string deviceId = HeadlessDeviceId)
    {
        Dispose();
        var store = new MemoryKeyValueStore();
        Store = store;
        DeviceId = deviceId;
        return store;
    }

    /// <summary>Closes an opened data folder's store, so its files may be moved or deleted.</summary>
    public void Dispose() => (Store as IDisposable)?.Dispose();
}
