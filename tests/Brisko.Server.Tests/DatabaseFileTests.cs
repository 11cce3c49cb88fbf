using Microsoft.Data.Sqlite;

namespace Brisko.Server.Tests;

/// <summary>The watch on the SQLite file: gone or replaced, and whether its log took anything since the last look.</summary>
public sealed class DatabaseFileTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "brisko-dbfile-" + Guid.NewGuid().ToString("N"));

    public DatabaseFileTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_log_counts_as_changed_after_a_write_and_not_while_the_store_is_idle()
    {
        if (!OperatingSystem.IsLinux()) return;
        var path = Path.Combine(folder, "service.db");
        using var db = new SqliteConnection($"Data Source={path};Pooling=False");
        db.Open();
        Run(db, "PRAGMA journal_mode=WAL; CREATE TABLE t (v INTEGER)");
        var file = new DatabaseFile(path);

        Assert.True(file.LogChanged()); // the first look has nothing to compare with
        Assert.False(file.LogChanged());
        Run(db, "INSERT INTO t VALUES (1)");
        Assert.True(file.LogChanged());
        Assert.False(file.LogChanged());
        // A checkpoint copies the log back without writing to it: still idle.
        Run(db, "PRAGMA wal_checkpoint(PASSIVE)");
        Assert.False(file.LogChanged());
        Run(db, "INSERT INTO t VALUES (2)");
        Assert.True(file.LogChanged());
        Assert.Null(file.Problem());

        db.Close();
        File.Delete(path);
        Assert.Contains("deleted or moved away", file.Problem());
    }

    static void Run(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
