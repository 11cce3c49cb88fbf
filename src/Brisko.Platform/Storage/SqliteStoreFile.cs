using Microsoft.Data.Sqlite;

namespace Brisko.Platform;

/// <summary>
/// One open connection to the store's file with its prepared commands: checked when opened (whole, and holding our
/// table in our shape), then read from and, when opened for writing, written to in transactions. Not thread-safe:
/// <see cref="SqliteKeyValueStore"/> locks around it.
/// </summary>
internal sealed class SqliteStoreFile : IDisposable
{
    const int BusyTimeoutMs = 10_000;

    // SQLite result codes that mean the file itself is unusable.
    internal const int SqliteCorrupt = 11, SqliteNotADatabase = 26;

    static readonly string[] Columns = ["key", "text_value", "int_value"];

    readonly SqliteConnection connection;
    readonly SqliteCommand selectCommand, existsCommand, upsertCommand, deleteCommand, deleteAllCommand;
    readonly SqliteParameter selectKey, existsKey, upsertKey, upsertText, upsertInt, deleteKey;
    readonly SqliteCommand[] writeCommands;

    SqliteStoreFile(SqliteConnection connection, bool writable)
    {
        this.connection = connection;
        Writable = writable;
        selectCommand = Prepare("SELECT text_value, int_value FROM entries WHERE key = $key", out selectKey);
        existsCommand = Prepare("SELECT 1 FROM entries WHERE key = $key", out existsKey);
        upsertCommand = Prepare(
            "INSERT INTO entries (key, text_value, int_value) VALUES ($key, $text, $int) " +
            "ON CONFLICT (key) DO UPDATE SET text_value = excluded.text_value, int_value = excluded.int_value",
            out upsertKey);
        upsertText = upsertCommand.Parameters.Add("$text", SqliteType.Text);
        upsertInt = upsertCommand.Parameters.Add("$int", SqliteType.Integer);
        deleteCommand = Prepare("DELETE FROM entries WHERE key = $key", out deleteKey);
        deleteAllCommand = connection.CreateCommand();
        deleteAllCommand.CommandText = "DELETE FROM entries";
        writeCommands = [upsertCommand, deleteCommand, deleteAllCommand];
    }

    public bool Writable { get; }

    /// <summary>
    /// Opens or creates the file for reading and writing, with a write-ahead log and full syncs. Throws
    /// <see cref="StoreDamagedException"/> for a file that is damaged, not a database, or not a store of ours, and
    /// whatever SQLite or the file system throws when it cannot be opened or written.
    /// </summary>
    public static SqliteStoreFile OpenWritable(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate, immutable: false);
        try
        {
            // Check before anything writes: switching the journal mode rewrites the header, and a damaged file must be
            // moved aside exactly as it was found.
            CheckWhole(connection);
            CheckShape(connection, creating: true);
            var mode = Scalar(connection, "PRAGMA journal_mode = WAL") as string;
            if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
                Log.Warning($"store: {path} could not use a write-ahead log (journal mode {mode})");
            Execute(connection, "PRAGMA synchronous = FULL");
            Execute(connection,
                "CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, text_value TEXT, int_value INTEGER)");
            return new SqliteStoreFile(connection, writable: true);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens an existing file only to read it, where it cannot be written: first as SQLite reads any database, then,
    /// where not even the shared-memory index of the write-ahead log can be made (a read-only folder), as a file that
    /// nothing changes. Throws like <see cref="OpenWritable"/>.
    /// </summary>
    public static SqliteStoreFile OpenReadOnly(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException("no saved game yet", path);
        foreach (var immutable in new[] { false, true })
        {
            var connection = Connect(path, SqliteOpenMode.ReadOnly, immutable);
            try
            {
                CheckWhole(connection);
                CheckShape(connection, creating: false);
                return new SqliteStoreFile(connection, writable: false);
            }
            catch (SqliteException) when (!immutable)
            {
                connection.Dispose();
            }
            catch
            {
                connection.Dispose();
                throw;
            }
        }
        throw new InvalidOperationException("unreachable");
    }

    static SqliteConnection Connect(string path, SqliteOpenMode mode, bool immutable)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            // A URI, so the read-only fallback can say the file will not change under it.
            DataSource = immutable ? new Uri(path).AbsoluteUri + "?immutable=1" : path,
            Mode = mode,
            // One long-lived connection; pooling would keep the file open after Dispose and hide reopen faults.
            Pooling = false,
            DefaultTimeout = BusyTimeoutMs / 1000,
        }.ToString());
        try
        {
            connection.Open();
            Execute(connection, $"PRAGMA busy_timeout = {BusyTimeoutMs}");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    static void CheckWhole(SqliteConnection connection)
    {
        var check = Scalar(connection, "PRAGMA quick_check") as string;
        if (!string.Equals(check, "ok", StringComparison.Ordinal))
            throw new StoreDamagedException($"integrity check failed: {check}");
    }

    /// <summary>
    /// Our table, or an empty file (when creating): a file whose "entries" is a view or has other columns, or that
    /// holds other tables and none of ours, is another program's, and writing to it would fail for good or mix our
    /// values into someone else's data.
    /// </summary>
    static void CheckShape(SqliteConnection connection, bool creating)
    {
        var type = Scalar(connection, "SELECT type FROM sqlite_schema WHERE name = 'entries'") as string;
        if (type == null)
        {
            // An empty file becomes a store; one with tables of its own belongs to another program.
            var others = Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_schema"),
                System.Globalization.CultureInfo.InvariantCulture);
            if (creating && others == 0) return;
            throw new StoreDamagedException(others == 0 ? "it has no table of saved values" : "it holds another program's tables");
        }
        if (type != "table") throw new StoreDamagedException($"its saved values are a {type}, not a table");
        var columns = new List<(string Name, bool Key)>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "PRAGMA table_info(entries)";
            using var reader = command.ExecuteReader();
            while (reader.Read()) columns.Add((reader.GetString(1), reader.GetInt64(5) == 1));
        }
        bool ours = columns.Count == Columns.Length
                    && columns.Select(c => c.Name).SequenceEqual(Columns, StringComparer.OrdinalIgnoreCase)
                    && columns[0].Key && columns.Count(c => c.Key) == 1;
        if (!ours)
            throw new StoreDamagedException(
                $"its table of saved values has the columns ({string.Join(", ", columns.Select(c => c.Name))})");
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

    /// <summary>The file's value of <paramref name="key"/>; false when it has none.</summary>
    public bool Read(string key, out string? text, out long? number)
    {
        text = null;
        number = null;
        selectKey.Value = key;
        using var reader = selectCommand.ExecuteReader();
        if (!reader.Read()) return false;
        if (!reader.IsDBNull(0)) text = reader.GetString(0);
        if (!reader.IsDBNull(1)) number = reader.GetInt64(1);
        return true;
    }

    /// <summary>True when the file has a value of <paramref name="key"/>; the value itself (maybe a long text) is not read.</summary>
    public bool Has(string key)
    {
        existsKey.Value = key;
        using var reader = existsCommand.ExecuteReader();
        return reader.Read();
    }

    /// <summary>True when the file holds at least one saved value.</summary>
    public bool HasAny()
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT EXISTS (SELECT 1 FROM entries)";
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) != 0;
    }

    /// <summary>Writes every pending change in one transaction: all of them reach the file, or none.</summary>
    public void Write(PendingWrites pending)
    {
        // One statement is a transaction of its own in SQLite. The usual save is one value, often in the middle of a
        // run (a hoverboard, a revive): it goes without the transaction's own objects and BEGIN and COMMIT commands.
        if (pending is { Count: 1, ClearsAll: false })
        {
            foreach (var (key, entry) in pending) WriteOne(key, entry);
            return;
        }
        using var transaction = connection.BeginTransaction();
        foreach (var command in writeCommands) command.Transaction = transaction;
        try
        {
            if (pending.ClearsAll) deleteAllCommand.ExecuteNonQuery();
            foreach (var (key, entry) in pending) WriteOne(key, entry);
            transaction.Commit();
        }
        finally
        {
            foreach (var command in writeCommands) command.Transaction = null;
        }
    }

    void WriteOne(string key, PendingWrites.Entry entry)
    {
        if (entry.IsDeletion)
        {
            deleteKey.Value = key;
            deleteCommand.ExecuteNonQuery();
            return;
        }
        upsertKey.Value = key;
        upsertText.Value = entry.Text is { } text ? text : DBNull.Value;
        upsertInt.Value = entry.Number is { } number ? number : DBNull.Value;
        upsertCommand.ExecuteNonQuery();
    }

    /// <summary>
    /// Moves everything in the write-ahead log into the file and empties the log, so the file alone holds the saves
    /// (a player who copies it copies everything). Failing is harmless: the log stays and is read with the file.
    /// </summary>
    public void Checkpoint()
    {
        if (!Writable) return;
        try { Execute(connection, "PRAGMA wal_checkpoint(TRUNCATE)"); }
        catch (SqliteException e) { Log.Warning($"store: could not fold the write-ahead log into the file: {e.Message}"); }
    }

    public void Dispose()
    {
        selectCommand.Dispose();
        existsCommand.Dispose();
        upsertCommand.Dispose();
        deleteCommand.Dispose();
        deleteAllCommand.Dispose();
        connection.Dispose();
    }
}

/// <summary>The store's file is damaged, not a database, or not a store of ours: it is moved aside, never written.</summary>
internal sealed class StoreDamagedException(string message) : Exception(message);
