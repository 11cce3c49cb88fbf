using Microsoft.Data.Sqlite;

namespace Brisko.Platform;

/// <summary>
/// The saved values in an SQLite file. Every write is its own transaction, committed to the write-ahead log with a
/// full sync before it returns, so a write that has returned survives the process being killed at any moment. Other
/// running instances of the game share the file safely: SQLite's locks serialise the writers and a busy timeout lets
/// one wait for the other instead of failing. Safe to call from any thread.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    public const string FileName = "store.db";

    const int BusyTimeoutMs = 10_000;

    // SQLite result codes that mean the file itself is unusable.
    const int SqliteCorrupt = 11, SqliteNotADatabase = 26;

    readonly SqliteConnection connection;
    readonly SqliteCommand selectCommand, upsertCommand, deleteCommand, deleteAllCommand;
    readonly SqliteParameter selectKey, upsertKey, upsertText, upsertInt, deleteKey;
    readonly Lock gate = new();
    bool disposed;

    SqliteKeyValueStore(string path, SqliteConnection connection)
    {
        Path = path;
        this.connection = connection;
        selectCommand = Prepare("SELECT text_value, int_value FROM entries WHERE key = $key", out selectKey);
        upsertCommand = Prepare(
            "INSERT INTO entries (key, text_value, int_value) VALUES ($key, $text, $int) " +
            "ON CONFLICT (key) DO UPDATE SET text_value = excluded.text_value, int_value = excluded.int_value",
            out upsertKey);
        upsertText = upsertCommand.Parameters.Add("$text", SqliteType.Text);
        upsertInt = upsertCommand.Parameters.Add("$int", SqliteType.Integer);
        deleteCommand = Prepare("DELETE FROM entries WHERE key = $key", out deleteKey);
        deleteAllCommand = connection.CreateCommand();
        deleteAllCommand.CommandText = "DELETE FROM entries";
    }

    /// <summary>The database file.</summary>
    public string Path { get; }

    /// <summary>The store in <see cref="FileName"/> inside the user's data folder.</summary>
    public static IKeyValueStore OpenInDataFolder(IClock? clock = null) =>
        Open(System.IO.Path.Combine(DataFolder.Resolve(), FileName), clock);

    /// <summary>
    /// Opens or creates the store at <paramref name="path"/>. Never throws: a file that is damaged or not a database is
    /// moved aside under a dated name and a new empty store takes its place; when no file can be used at all the
    /// values are kept in memory for this session. Both cases are logged.
    /// </summary>
    public static IKeyValueStore Open(string path, IClock? clock = null)
    {
        path = System.IO.Path.GetFullPath(path);
        try
        {
            return OpenChecked(path);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            var now = (clock ?? SystemClock.Instance).Now;
            var movedTo = DataFolder.MoveDatabaseAside(path, now, failure => Log.Error("store: " + failure));
            if (movedTo == null)
            {
                Log.Error($"store: {path} is damaged ({e.Message}) and could not be moved aside; " +
                          "this session's progress is kept in memory only");
                return new MemoryKeyValueStore();
            }
            Log.Error($"store: {path} is damaged ({e.Message}); moved it to {movedTo} and started an empty store");
            return OpenOrMemory(path);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"store: cannot open {path} ({e.Message}); this session's progress is kept in memory only");
            return new MemoryKeyValueStore();
        }
    }

    static IKeyValueStore OpenOrMemory(string path)
    {
        try { return OpenChecked(path); }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"store: cannot open {path} ({e.Message}); this session's progress is kept in memory only");
            return new MemoryKeyValueStore();
        }
    }

    static SqliteKeyValueStore OpenChecked(string path)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // One long-lived connection; pooling would keep the file open after Dispose and hide reopen faults.
            Pooling = false,
            DefaultTimeout = BusyTimeoutMs / 1000,
        }.ToString());
        try
        {
            connection.Open();
            Execute(connection, $"PRAGMA busy_timeout = {BusyTimeoutMs}");
            // Check before anything writes: switching the journal mode rewrites the header, and a damaged file must be
            // moved aside exactly as it was found.
            var check = Scalar(connection, "PRAGMA quick_check") as string;
            if (!string.Equals(check, "ok", StringComparison.Ordinal))
                throw new SqliteException($"integrity check failed: {check}", SqliteCorrupt);
            var mode = Scalar(connection, "PRAGMA journal_mode = WAL") as string;
            if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
                Log.Warning($"store: {path} could not use a write-ahead log (journal mode {mode})");
            Execute(connection, "PRAGMA synchronous = FULL");
            Execute(connection,
                "CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, text_value TEXT, int_value INTEGER)");
            return new SqliteKeyValueStore(path, connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    SqliteCommand Prepare(string sql, out SqliteParameter key)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        key = command.Parameters.Add("$key", SqliteType.Text);
        return command;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (gate)
        {
            if (!Read(key, out var text, out _)) return defaultValue;
            return text ?? defaultValue;
        }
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
        lock (gate) return Read(key, out _, out _);
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        lock (gate)
        {
            upsertKey.Value = key;
            upsertText.Value = value;
            upsertInt.Value = DBNull.Value;
            Run(upsertCommand, $"write \"{key}\"");
        }
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            upsertKey.Value = key;
            upsertText.Value = DBNull.Value;
            upsertInt.Value = value;
            Run(upsertCommand, $"write \"{key}\"");
        }
    }

    public void SetStrings(ReadOnlySpan<KeyValuePair<string, string>> entries)
    {
        lock (gate)
        {
            if (disposed)
            {
                Log.Error("store: could not write: the store is closed");
                return;
            }
            try
            {
                using var transaction = connection.BeginTransaction();
                upsertCommand.Transaction = transaction;
                foreach (var (key, value) in entries)
                {
                    ArgumentNullException.ThrowIfNull(key);
                    ArgumentNullException.ThrowIfNull(value);
                    upsertKey.Value = key;
                    upsertText.Value = value;
                    upsertInt.Value = DBNull.Value;
                    upsertCommand.ExecuteNonQuery();
                }
                transaction.Commit();
            }
            catch (SqliteException e)
            {
                Log.Error($"store: could not write {entries.Length} values together in {Path}: {e.Message}");
            }
            finally
            {
                upsertCommand.Transaction = null;
            }
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            deleteKey.Value = key;
            Run(deleteCommand, $"delete \"{key}\"");
        }
    }

    public void DeleteAll()
    {
        lock (gate) Run(deleteAllCommand, "delete every key");
    }

    /// <summary>Nothing to do: each write is committed and synced to disk before it returns.</summary>
    public void Flush()
    {
    }

    bool Read(string key, out string? text, out long? number)
    {
        ArgumentNullException.ThrowIfNull(key);
        text = null;
        number = null;
        if (disposed) return false;
        selectKey.Value = key;
        try
        {
            using var reader = selectCommand.ExecuteReader();
            if (!reader.Read()) return false;
            if (!reader.IsDBNull(0)) text = reader.GetString(0);
            if (!reader.IsDBNull(1)) number = reader.GetInt64(1);
            return true;
        }
        catch (SqliteException e)
        {
            Log.Error($"store: could not read \"{key}\" from {Path}: {e.Message}");
            return false;
        }
    }

    void Run(SqliteCommand command, string what)
    {
        if (disposed)
        {
            Log.Error($"store: could not {what}: the store is closed");
            return;
        }
        try { command.ExecuteNonQuery(); }
        catch (SqliteException e) { Log.Error($"store: could not {what} in {Path}: {e.Message}"); }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            selectCommand.Dispose();
            upsertCommand.Dispose();
            deleteCommand.Dispose();
            deleteAllCommand.Dispose();
            connection.Dispose();
        }
    }
}
