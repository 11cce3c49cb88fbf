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

    DataFolderLock? folderLock;
    readonly List<StorageNotice> notices = [];

    public IKeyValueStore Store { get; private set; } = new MemoryKeyValueStore();

    public string DeviceId { get; set; } = HeadlessDeviceId;

    /// <summary>Why the saves are not reaching the disk right now (the store's own word).</summary>
    public SaveProblem Problem => Store.Problem;

    /// <summary>What the player should be told about the data folder as it was found; the game may add its own finds.</summary>
    public IReadOnlyList<StorageNotice> Notices => notices;

    public void AddNotice(StorageNotice notice) => notices.Add(notice);

    /// <summary>
    /// Uses the SQLite store and the identifier kept in <paramref name="folder"/> (default: the data folder). One game
    /// saves into a folder at a time: when another game has it, this one opens the store only to read it.
    /// </summary>
    public void OpenDataFolder(string? folder = null, IClock? clock = null)
    {
        folder = Path.GetFullPath(folder ?? DataFolder.Resolve());
        Dispose();
        notices.Clear();
        var path = Path.Combine(folder, SqliteKeyValueStore.FileName);
        try
        {
            // Made before it is locked, so two first starts at once still agree on which one saves.
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The store says why it cannot save there.
        }
        folderLock = TakeFolder(folder, out bool heldElsewhere);
        var store = heldElsewhere
            ? SqliteKeyValueStore.OpenReadOnly(path, SaveProblem.OtherWindow, clock)
            : SqliteKeyValueStore.Open(path, clock);
        Store = store;
        if (heldElsewhere)
            Log.Error($"store: another game is saving into {folder}; this one only reads the saved game and saves nothing");
        if (store.MovedAsideTo is { } moved) notices.Add(new StorageNotice(StorageNoticeKind.StoreMovedAside, moved));

        DeviceId = DeviceIdentifier.LoadOrCreate(folder, out var found, clock);
        if (found != DeviceIdentifier.Found.Existing && store.HasAnyValue)
        {
            Log.Error($"store: the device identifier in {folder} was {(found == DeviceIdentifier.Found.Damaged ? "damaged" : "missing")}; " +
                      "the saved values were bound to the old one and read as new (put the old device-id back to get them)");
            notices.Add(new StorageNotice(StorageNoticeKind.IdentifierReplaced, ""));
        }
    }

    static DataFolderLock? TakeFolder(string folder, out bool heldElsewhere)
    {
        var taken = DataFolderLock.TryTake(folder, out var outcome);
        heldElsewhere = outcome == DataFolderLock.Outcome.HeldElsewhere;
        return taken;
    }

    /// <summary>A fresh, empty in-memory store (and the headless identifier unless another is given).</summary>
    public MemoryKeyValueStore UseMemory(string deviceId = HeadlessDeviceId)
    {
        Dispose();
        notices.Clear();
        var store = new MemoryKeyValueStore();
        Store = store;
        DeviceId = deviceId;
        return store;
    }

    /// <summary>
    /// Closes an opened data folder's store, its saves folded into the one file, and lets another game have the
    /// folder. Files may be moved or deleted afterwards.
    /// </summary>
    public void Dispose()
    {
        (Store as IDisposable)?.Dispose();
        folderLock?.Dispose();
        folderLock = null;
    }
}
