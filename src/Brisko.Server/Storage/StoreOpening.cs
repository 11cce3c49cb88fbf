using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Brisko.Server;

/// <summary>Opens the score store the address names and brings its tables up to date.</summary>
static class StoreOpening
{
    /// <summary>A SQLite file: made when missing; a file in the first version's layout has its old table set aside.</summary>
    public static async Task<ScoreStore> OpenSqliteAsync(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            DefaultTimeout = 10,
        }.ToString();
        var writer = new SqliteConnection(connectionString);
        WriteAheadLog? log = null;
        try
        {
            writer.Open();
            // Each commit reaches the disk before it is acknowledged. With a write-ahead log the group commit flushes
            // the log itself, beside the writer (SQLite's commit then only writes it); without one (a file system
            // that cannot share the log's index) SQLite syncs each commit.
            if (Scalar(writer, "PRAGMA journal_mode=WAL") == "wal")
            {
                Execute(writer, "PRAGMA synchronous=NORMAL");
                log = new WriteAheadLog(path);
            }
            else Execute(writer, "PRAGMA synchronous=FULL");
            // The writer touches the table and its indexes for every post: keep them in memory (64 MB).
            Execute(writer, "PRAGMA cache_size=-65536");
            // Copying the log back into the file is left to the store's upkeep, on a connection of its own, so no
            // post waits for it inside a commit.
            Execute(writer, "PRAGMA wal_autocheckpoint=0");
            CheckIntact(writer);
            await CreateTablesAsync(writer, isSqlite: true);
        }
        catch
        {
            await writer.DisposeAsync();
            throw;
        }
        PreparedStatements.Keep(writer);
        var file = new DatabaseFile(path);
        var readers = SqliteFactory.Instance.CreateDataSource(connectionString);
        return new ScoreStore(readers, new GroupCommit(writer, file.Problem, log), path, changesByVersion: false) { File = file };
    }

    public static async Task<ScoreStore> OpenPostgresAsync(string connectionString)
    {
        var source = NpgsqlDataSource.Create(connectionString);
        try
        {
            await using var connection = await source.OpenConnectionAsync();
            await CreateTablesAsync(connection, isSqlite: false);
        }
        catch
        {
            await source.DisposeAsync();
            throw;
        }
        return new ScoreStore(source, new TransactionPerWrite(source), StoreAddress.Postgres(connectionString).ToString(), changesByVersion: true);
    }

    /// <summary>A file whose pages are damaged can still open; the quick check reads them all before it is trusted.</summary>
    static void CheckIntact(SqliteConnection db)
    {
        using var command = db.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        var answer = command.ExecuteScalar() as string;
        if (answer != "ok") throw new SqliteException($"database disk image is malformed ({answer})", DamagedDatabase.Corrupt);
    }

    static async Task CreateTablesAsync(DbConnection db, bool isSqlite)
    {
        await using var transaction = await db.BeginTransactionAsync();
        if (await HasColumnAsync(db, transaction, isSqlite, Schema.OldTableColumn))
            foreach (var sql in Schema.OldTableSetAside) await ExecuteAsync(db, transaction, sql);
        foreach (var sql in Schema.For(isSqlite)) await ExecuteAsync(db, transaction, sql);
        foreach (var (column, definition) in Schema.AddedColumns)
            if (!await HasColumnAsync(db, transaction, isSqlite, column))
                await ExecuteAsync(db, transaction, $"ALTER TABLE players ADD COLUMN {column} {definition}");
        await transaction.CommitAsync();
        // Fresh statistics, so the planner takes the ranking indexes from the first list on (a table filled or
        // changed much since the last analysis would otherwise be scanned and sorted whole).
        await using var analyze = db.CreateCommand();
        analyze.CommandText = isSqlite ? "PRAGMA optimize=0x10002" : "ANALYZE players";
        await analyze.ExecuteNonQueryAsync();
    }

    static async Task<bool> HasColumnAsync(DbConnection db, DbTransaction transaction, bool isSqlite, string column)
    {
        await using var command = ScoreStore.Command(db, transaction, isSqlite
            ? "SELECT count(*) FROM pragma_table_info('players') WHERE name = @column"
            : "SELECT count(*) FROM information_schema.columns WHERE table_schema = current_schema() AND table_name = 'players' AND column_name = @column");
        ScoreStore.Add(command, "@column", column);
        return Convert.ToInt64(await command.ExecuteScalarAsync(), System.Globalization.CultureInfo.InvariantCulture) > 0;
    }

    static async Task ExecuteAsync(DbConnection db, DbTransaction transaction, string sql)
    {
        await using var command = ScoreStore.Command(db, transaction, sql);
        await command.ExecuteNonQueryAsync();
    }

    static string? Scalar(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar() as string;
    }

    static void Execute(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
