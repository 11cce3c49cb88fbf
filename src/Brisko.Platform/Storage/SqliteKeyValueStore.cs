using Microsoft.Data.Sqlite;

namespace Brisko.Platform;

/// <summary>
/// The saved values in an SQLite file. Every write is its own transaction, committed to the write-ahead log with a
/// full sync before it returns, so a write that has returned survives the process being killed at any moment.
/// Safe to call from any thread.
/// <para>
/// Progress is never dropped without a word: a write that cannot reach the disk (full, read-only, the file gone) is
/// kept in memory, read back from there, reported through <see cref="Problem"/> and tried again, together with every
/// other unsaved write, by each later write and each <see cref="Flush"/>. A file that cannot be written is opened to
/// read, so the saved progress still shows. A damaged file, or one that is not a store of ours, is moved aside under a
/// dated name and a new store takes its place.
/// </para>
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    public const string FileName = "store.db";

    // SQLite result codes for a write that the disk or its permissions refused.
    const int SqlitePermission = 3, SqliteReadOnly = 8, SqliteFull = 13, SqliteAuthorisation = 23;

    readonly Lock gate = new();
    readonly PendingWrites pending = new();
    readonly IClock clock;
    readonly bool mayWrite;
    SqliteStoreFile? file;
    SaveProblem problem;
    bool disposed;

    SqliteKeyValueStore(string path, IClock clock, bool mayWrite)
    {
        Path = path;
        this.clock = clock;
        this.mayWrite = mayWrite;
    }

    /// <summary>The database file.</summary>
    public string Path { get; }

    /// <summary>Where a damaged file found at this path was moved to; null when none was.</summary>
    public string? MovedAsideTo { get; private set; }

    /// <summary>True while the file is open for writing.</summary>
    public bool IsWritable
    {
        get { lock (gate) return file is { Writable: true }; }
    }

    /// <summary>True when the store holds at least one value, saved or not.</summary>
    public bool HasAnyValue
    {
        get
        {
            lock (gate)
            {
                if (pending.Entries.Any(e => !e.Value.IsDeletion)) return true;
                if (pending.ClearsAll || file == null) return false;
                try { return file.HasAny(); }
                catch (SqliteException) { return false; }
            }
        }
    }

    public SaveProblem Problem
    {
        get { lock (gate) return problem; }
    }

    public int UnsavedWrites
    {
        get { lock (gate) return pending.Count; }
    }

    /// <summary>
    /// Opens or creates the store at <paramref name="path"/>. Never throws. A file that cannot be written is read;
    /// a damaged one is moved aside and a new store started; with no usable file at all the values live in memory
    /// while the store keeps trying to create it. Each case is logged and shows in <see cref="Problem"/>.
    /// </summary>
    public static SqliteKeyValueStore Open(string path, IClock? clock = null)
    {
        var store = new SqliteKeyValueStore(System.IO.Path.GetFullPath(path), clock ?? SystemClock.Instance, mayWrite: true);
        lock (store.gate)
        {
            if (!store.TryOpenWritable(out var why, out var detail))
            {
                store.problem = why;
                Log.Warning($"store: cannot write to {store.Path} ({detail})");
                store.OpenToRead();
            }
        }
        return store;
    }

    /// <summary>
    /// Opens the store only to read it, for the reason given (another game has the folder): it never writes, and
    /// every write of this session stays in memory.
    /// </summary>
    public static SqliteKeyValueStore OpenReadOnly(string path, SaveProblem why, IClock? clock = null)
    {
        var store = new SqliteKeyValueStore(System.IO.Path.GetFullPath(path), clock ?? SystemClock.Instance, mayWrite: false);
        lock (store.gate)
        {
            store.problem = why;
            store.OpenToRead();
        }
        return store;
    }

    /// <summary>The store in <see cref="FileName"/> inside the user's data folder.</summary>
    public static SqliteKeyValueStore OpenInDataFolder(IClock? clock = null) =>
        Open(System.IO.Path.Combine(DataFolder.Resolve(), FileName), clock);

    /// <summary>
    /// Opens the file for writing, moving a damaged one aside first; false, with what stood in the way, when it
    /// cannot. Says nothing of a failure itself: it is tried again at every save, and the callers log a change.
    /// </summary>
    bool TryOpenWritable(out SaveProblem why, out string detail, bool movedAside = false)
    {
        why = SaveProblem.None;
        detail = "";
        try
        {
            Use(SqliteStoreFile.OpenWritable(Path));
            return true;
        }
        catch (Exception e) when (IsDamage(e) && !movedAside)
        {
            string? moveFailure = null;
            var movedTo = DataFolder.MoveDatabaseAside(Path, clock.Now, failure => moveFailure = failure);
            if (movedTo == null)
            {
                (why, detail) = (SaveProblem.CannotOpen, $"it is damaged ({e.Message}) and {moveFailure ?? "could not be moved aside"}");
                return false;
            }
            MovedAsideTo = movedTo;
            Log.Error($"store: {Path} is damaged ({e.Message}); moved it to {movedTo} and started an empty store");
            return TryOpenWritable(out why, out detail, movedAside: true);
        }
        catch (Exception e) when (IsDamage(e))
        {
            (why, detail) = (SaveProblem.CannotOpen, $"the new store is unusable too ({e.Message})");
            return false;
        }
        catch (Exception e) when (IsOpenFailure(e))
        {
            (why, detail) = (Classify(e), e.Message);
            return false;
        }
    }

    /// <summary>Where nothing can be written, at least the saved progress shows.</summary>
    void OpenToRead()
    {
        if (problem == SaveProblem.None) problem = SaveProblem.CannotOpen;
        try
        {
            Use(SqliteStoreFile.OpenReadOnly(Path));
            Log.Error($"store: {Path} is opened read-only ({Describe(problem)}); this session's progress is kept in " +
                      "memory until it can be saved");
        }
        catch (FileNotFoundException)
        {
            Log.Error($"store: {Path} cannot be created ({Describe(problem)}); this session's progress is kept in " +
                      "memory until it can be saved");
        }
        catch (Exception e) when (IsOpenFailure(e) || IsDamage(e))
        {
            if (IsDamage(e)) problem = SaveProblem.CannotOpen;
            Log.Error($"store: cannot open {Path} ({e.Message}); this session's progress is kept in memory until it " +
                      "can be saved");
        }
    }

    void Use(SqliteStoreFile opened)
    {
        file?.Dispose();
        file = opened;
    }

    static bool IsDamage(Exception e) =>
        e is StoreDamagedException ||
        e is SqliteException { SqliteErrorCode: SqliteStoreFile.SqliteCorrupt or SqliteStoreFile.SqliteNotADatabase };

    static bool IsOpenFailure(Exception e) => e is SqliteException or IOException or UnauthorizedAccessException;

    /// <summary>What the player is told: the disk is full, it cannot be written to, or something else went wrong.</summary>
    SaveProblem Classify(Exception e)
    {
        var folder = System.IO.Path.GetDirectoryName(Path)!;
        if (e is SqliteException { SqliteErrorCode: SqliteFull } || DiskSpace.IsNearlyFull(folder)) return SaveProblem.DiskFull;
        if (e is UnauthorizedAccessException ||
            e is SqliteException { SqliteErrorCode: SqliteReadOnly or SqlitePermission or SqliteAuthorisation } ||
            !DiskSpace.IsWritable(folder))
            return SaveProblem.ReadOnly;
        return file == null ? SaveProblem.CannotOpen : SaveProblem.WriteFailed;
    }

    static string Describe(SaveProblem problem) => problem switch
    {
        SaveProblem.ReadOnly => "it cannot be written to",
        SaveProblem.DiskFull => "the disk is full",
        SaveProblem.OtherWindow => "another game has the data folder",
        SaveProblem.CannotOpen => "it cannot be opened",
        _ => "writing failed",
    };

    /// <summary>Logs a problem when it begins or changes, not at every write that meets it.</summary>
    void Report(SaveProblem now, string detail)
    {
        if (now == problem) return;
        problem = now;
        Log.Error($"store: could not save to {Path} ({Describe(now)}: {detail}); keeping {pending.Count} " +
                  "unsaved values in memory and trying again at the next save");
    }

    /// <summary>Writes everything unsaved in one transaction, opening the file for writing first when it is not.</summary>
    void WritePending()
    {
        if (pending.IsEmpty) return;
        if (file is not { Writable: true })
        {
            if (!mayWrite) return;
            if (!TryOpenWritable(out var why, out var detail))
            {
                Report(why, detail);
                return;
            }
        }
        try
        {
            int count = pending.Count;
            file!.Write(pending);
            pending.Clear();
            if (problem != SaveProblem.None)
            {
                Log.Info($"store: saving to {Path} works again; the {count} unsaved values are written");
                problem = SaveProblem.None;
            }
        }
        catch (SqliteException e)
        {
            Report(Classify(e), e.Message);
        }
    }

    /// <summary>
    /// Makes one change and writes it with everything else unsaved. What the change was is put in words only when the
    /// store is closed, so a write in the middle of a run (a hoverboard, a revive) costs no text of its own.
    /// </summary>
    void Change<T>(T change, Action<PendingWrites, T> apply, Func<T, string> what)
    {
        lock (gate)
        {
            if (disposed)
            {
                Log.Error($"store: could not {what(change)}: the store is closed");
                return;
            }
            apply(pending, change);
            WritePending();
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (gate) return Read(key, out var text, out _) ? text ?? defaultValue : defaultValue;
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate)
        {
            if (!Read(key, out _, out var number)) return defaultValue;
            return number is long n and >= int.MinValue and <= int.MaxValue ? (int)n : defaultValue;
        }
    }

    public bool HasKey(string key)
    {
        lock (gate) return Read(key, out _, out _, valueWanted: false);
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        Change((key, value), static (p, c) => p.SetText(c.key, c.value), static c => $"write \"{c.key}\"");
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Change((key, value), static (p, c) => p.SetNumber(c.key, c.value), static c => $"write \"{c.key}\"");
    }

    public void SetStrings(ReadOnlySpan<KeyValuePair<string, string>> entries)
    {
        foreach (var (key, value) in entries)
        {
            ArgumentNullException.ThrowIfNull(key);
            ArgumentNullException.ThrowIfNull(value);
        }
        // Pending writes go to the file in one transaction, so these land together or not at all.
        var copy = entries.ToArray();
        Change(copy, static (p, values) =>
        {
            foreach (var (key, value) in values) p.SetText(key, value);
        }, static values => $"write {values.Length} values together");
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        Change(key, static (p, k) => p.Delete(k), static k => $"delete \"{k}\"");
    }

    public void DeleteAll() => Change(0, static (p, _) => p.DeleteAll(), static _ => "delete every key");

    /// <summary>
    /// Each write is committed and synced before it returns; this tries the unsaved ones again, for a caller that
    /// has nothing new to write but wants its progress on disk as soon as the disk takes it.
    /// </summary>
    public void Flush()
    {
        lock (gate)
        {
            if (!disposed) WritePending();
        }
    }

    bool Read(string key, out string? text, out long? number, bool valueWanted = true)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (pending.TryGet(key, out var entry))
        {
            text = entry.Text;
            number = entry.Number;
            return !entry.IsDeletion;
        }
        text = null;
        number = null;
        if (disposed || file == null) return false;
        try
        {
            return valueWanted ? file.Read(key, out text, out number) : file.Has(key);
        }
        catch (SqliteException e)
        {
            Log.Error($"store: could not read \"{key}\" from {Path}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Tries the unsaved values one last time, folds the write-ahead log into the file so the file alone holds the
    /// saves, and closes it. Values that could still not be written are named in the log.
    /// </summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            WritePending();
            if (!pending.IsEmpty)
                Log.Error($"store: {pending.Count} values could not be saved to {Path} ({Describe(problem)}) and are lost");
            disposed = true;
            file?.Checkpoint();
            file?.Dispose();
            file = null;
        }
    }
}
