/*
 * Puts a store into trouble and follows it through: what it reports in Problem, UnsavedWrites and
 * MovedAsideTo, what it still reads back, and what is on disk later. Progress is usually saved
 * first, then the trouble is set up through TroubledFolders or raw SQL, then the store is opened
 * or written to. Where the trouble can pass, the test lifts it, calls Flush and opens the file
 * again to see the waiting values there. Tests that need a read-only folder or a small disk are
 * skipped with a reason where one cannot be made.
 */
using Microsoft.Data.Sqlite;

namespace Brisko.Platform.Tests;

/// <summary>
/// The store where saving goes wrong: a file that is not a store of ours, a folder that cannot be written, a disk
/// that is full, another game on the folder. Progress already saved always shows, and nothing new is lost without
/// the store saying so.
/// </summary>
public class StoreTroubleTests
{
    /// <summary>
    /// Goes round the store to build files that it would not make itself. Pooling is off so that
    /// the file is closed on return and can be read or moved.
    /// </summary>
    static void Sql(string path, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Opens, writes and closes again, so that the progress is on disk before the caller sets up
    /// the trouble.
    /// </summary>
    static void SaveProgress(string path, string coins)
    {
        using var store = SqliteKeyValueStore.Open(path);
        store.SetString("SaveCoin", coins);
        store.SetInt("SaveTotalUseGame", 4);
    }

    /// <summary>Files with a table called entries that is not ours: every write to them would fail for good.</summary>
    public static TheoryData<string> WrongShapes => new()
    {
        "CREATE TABLE other (key TEXT, text_value TEXT, int_value INTEGER); CREATE VIEW entries AS SELECT * FROM other",
        "CREATE TABLE entries (id INTEGER PRIMARY KEY, name TEXT NOT NULL, price REAL)",
        "CREATE TABLE entries (key TEXT, text_value TEXT, int_value INTEGER)",
        "CREATE TABLE invoices (id INTEGER PRIMARY KEY, total REAL); INSERT INTO invoices VALUES (1, 9.5)",
    };

    /// <summary>
    /// The four shapes are a view in place of the table, a table with other columns, the right
    /// columns with no key constraint, and a database without the table at all. SQLite opens them
    /// all as valid databases, so the store has to look at the schema to tell.
    /// </summary>
    [Theory]
    [MemberData(nameof(WrongShapes))]
    public void A_store_of_the_wrong_shape_is_moved_aside_and_a_new_one_saves(string schema)
    {
        using var f = new StoreFixture();
        Sql(f.DbPath, schema);
        var original = File.ReadAllBytes(f.DbPath);
        var clock = new FixedClock(new DateTime(2026, 5, 1, 8, 0, 0));

        using (var store = SqliteKeyValueStore.Open(f.DbPath, clock))
        {
            Assert.Equal(f.DbPath + ".corrupt-20260501-080000", store.MovedAsideTo);
            // The file must be moved whole, because it may hold somebody else's data, such as the
            // invoices row.
            Assert.Equal(original, File.ReadAllBytes(store.MovedAsideTo!));
            store.SetString("SaveCoin", "13");
            Assert.Equal(SaveProblem.None, store.Problem);
            Assert.Equal(0, store.UnsavedWrites);
        }
        using var reopened = SqliteKeyValueStore.Open(f.DbPath, clock);
        // Nothing is moved this time, which shows that the store accepts the file it created
        // itself.
        Assert.Null(reopened.MovedAsideTo);
        Assert.Equal("13", reopened.GetString("SaveCoin"));
        Assert.Contains(f.Lines, l => l.Contains("damaged") && l.Contains("corrupt-20260501-080000"));
    }

    [SkippableFact]
    public void A_read_only_folder_shows_the_saved_progress_and_saves_the_new_once_it_can_write()
    {
        using var f = new StoreFixture();
        SaveProgress(f.DbPath, "5013");
        var readOnly = TroubledFolders.MakeReadOnly(f.Folder, out var whyNot);
        Skip.If(readOnly == null, whyNot);
        // Declared outside the block because the store has to outlive the read-only state, which
        // ends when readOnly is disposed.
        SqliteKeyValueStore store;
        using (readOnly)
        {
            store = SqliteKeyValueStore.Open(f.DbPath);
            Assert.False(store.IsWritable);
            Assert.Equal(SaveProblem.ReadOnly, store.Problem);
            Assert.Equal("5013", store.GetString("SaveCoin"));
            Assert.Equal(4, store.GetInt("SaveTotalUseGame"));

            store.SetString("SaveCoin", "5026");
            store.DeleteKey("SaveTotalUseGame");
            Assert.Equal("5026", store.GetString("SaveCoin"));
            Assert.False(store.HasKey("SaveTotalUseGame"));
            // A delete waits just as a write does, so there are two changes. Until they are saved,
            // reads put them before the file, which still holds 5013 and 4.
            Assert.Equal(2, store.UnsavedWrites);
            Assert.Equal(SaveProblem.ReadOnly, store.Problem);
            Assert.Contains(f.Lines, l => l.Contains("read-only"));
        }

        // The folder can be written again: the next save (here a flush) writes everything that waited.
        store.Flush();
        Assert.Equal(SaveProblem.None, store.Problem);
        Assert.Equal(0, store.UnsavedWrites);
        store.Dispose();
        // A new store has no waiting changes to answer from, so these values come from the file.
        using var reopened = SqliteKeyValueStore.Open(f.DbPath);
        Assert.Equal("5026", reopened.GetString("SaveCoin"));
        Assert.False(reopened.HasKey("SaveTotalUseGame"));
    }

    [SkippableFact]
    public void A_read_only_folder_without_a_saved_game_keeps_the_session_in_memory_and_says_so()
    {
        using var f = new StoreFixture();
        // Locals are disposed in reverse order: the store closes while the folder is still
        // read-only, then the folder becomes writable, and then the fixture deletes it.
        using var readOnly = TroubledFolders.MakeReadOnly(f.Folder, out var whyNot);
        Skip.If(readOnly == null, whyNot);

        using var store = SqliteKeyValueStore.Open(f.DbPath);
        Assert.Equal(SaveProblem.ReadOnly, store.Problem);
        store.SetString("SaveCoin", "7");
        Assert.Equal("7", store.GetString("SaveCoin"));
        Assert.Equal(1, store.UnsavedWrites);
        // The session must not leave a database behind in a folder that could not take one.
        Assert.False(File.Exists(f.DbPath));
    }

    [SkippableFact]
    public void A_damaged_store_in_a_read_only_folder_is_left_as_it_is_and_said_once()
    {
        using var f = new StoreFixture();
        File.WriteAllText(f.DbPath, "not a database, and it cannot be moved aside from here" + new string('#', 4000));
        var original = File.ReadAllBytes(f.DbPath);
        using var readOnly = TroubledFolders.MakeReadOnly(f.Folder, out var whyNot);
        Skip.If(readOnly == null, whyNot);

        using var store = SqliteKeyValueStore.Open(f.DbPath);
        // The count after opening is the mark to compare with: five more saves that cannot reach
        // the disk must not add a log line each.
        int linesAtOpen = f.Lines.Count;
        for (int i = 0; i < 5; i++) store.SetString("SaveCoin", i.ToString(System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(SaveProblem.CannotOpen, store.Problem);
        // The last of the values 0 to 4, answered from memory because the file on disk is left
        // untouched.
        Assert.Equal("4", store.GetString("SaveCoin"));
        Assert.Equal(original, File.ReadAllBytes(f.DbPath));
        Assert.Null(store.MovedAsideTo);
        Assert.Equal(linesAtOpen, f.Lines.Count);
    }

    [SkippableFact]
    public void A_disk_that_fills_up_keeps_what_did_not_fit_and_writes_it_when_there_is_room()
    {
        using var f = new StoreFixture();
        var disk = TroubledFolders.MountSmall(Path.Combine(f.Folder, "disk"), 1024, out var whyNot);
        Skip.If(disk == null, whyNot);
        using (disk)
        {
            var path = Path.Combine(disk!.Path, SqliteKeyValueStore.FileName);
            var store = SqliteKeyValueStore.Open(path);
            // Saved while there is still room, so the database exists and works before the disk
            // fills up.
            store.SetString("SaveScore", "217");
            disk.Fill();

            // A best score that no longer fits in the log: held, read back, reported, tried again.
            store.SetString("SaveScore", "274" + new string(' ', 3000));
            store.SetString("SaveCoin", "40");
            Assert.Equal(SaveProblem.DiskFull, store.Problem);
            // The short second value may still find room or may have to wait as well, so the count
            // is given as a lower bound.
            Assert.True(store.UnsavedWrites >= 1);
            Assert.StartsWith("274", store.GetString("SaveScore"));
            Assert.Contains(f.Lines, l => l.Contains("disk is full"));

            disk.MakeRoom();
            // Making room does not save anything by itself. The flush is what tries the waiting
            // writes again.
            store.Flush();
            Assert.Equal(SaveProblem.None, store.Problem);
            Assert.Equal(0, store.UnsavedWrites);
            // Closed before the file is opened again and while the small disk is still there, as
            // both end with this block.
            store.Dispose();
            using var reopened = SqliteKeyValueStore.Open(path);
            Assert.StartsWith("274", reopened.GetString("SaveScore"));
            Assert.Equal("40", reopened.GetString("SaveCoin"));
        }
    }

    [SkippableFact]
    public void A_disk_already_full_at_start_still_shows_the_saved_progress()
    {
        using var f = new StoreFixture();
        var disk = TroubledFolders.MountSmall(Path.Combine(f.Folder, "disk"), 1024, out var whyNot);
        Skip.If(disk == null, whyNot);
        using (disk)
        {
            var path = Path.Combine(disk!.Path, SqliteKeyValueStore.FileName);
            SaveProgress(path, "5013");
            disk.Fill();

            // Reading must work although the disk has no room left for anything that opening might
            // want to write.
            using var store = SqliteKeyValueStore.Open(path);
            Assert.Equal("5013", store.GetString("SaveCoin"));
            // The padding makes the value too long for the little room that may be left, so the
            // write has to be held in memory.
            store.SetString("SaveCoin", "5026" + new string(' ', 3000));
            Assert.Equal(SaveProblem.DiskFull, store.Problem);
            Assert.StartsWith("5026", store.GetString("SaveCoin"));
        }
    }

    [Fact]
    public void A_second_game_on_the_folder_reads_it_and_never_writes_over_the_first()
    {
        using var f = new StoreFixture();
        // Two hosts in one process stand for two games started on the same folder, each with a
        // Storage of its own.
        var first = new HeadlessHost().World.Storage;
        var second = new HeadlessHost().World.Storage;
        try
        {
            first.OpenDataFolder(f.Folder);
            first.Store.SetString("SaveCoin", "5013");

            second.OpenDataFolder(f.Folder);
            Assert.Equal(SaveProblem.OtherWindow, second.Problem);
            Assert.Equal("5013", second.Store.GetString("SaveCoin"));
            Assert.Equal(first.DeviceId, second.DeviceId);
            // The second game's 5013 comes before the first game's 5026. If it were ever written
            // out later, the last check would find 5013.
            second.Store.SetString("SaveCoin", "5013");
            first.Store.SetString("SaveCoin", "5026");

            // Even once the first has closed, the second's totals were made from what it read at start: it keeps
            // them to itself.
            first.Dispose();
            // Flush and Dispose are the two moments when waiting values could still reach the
            // file, and with the first game closed nothing else would hold them back.
            second.Store.Flush();
            second.Dispose();
            using var store = SqliteKeyValueStore.Open(f.DbPath);
            Assert.Equal("5026", store.GetString("SaveCoin"));
            Assert.Contains(f.Lines, l => l.Contains("another game is saving into"));
        }
        finally
        {
            // After a run that passes, both are already disposed, so Dispose has to accept a
            // second call. After a failure, this frees the folder for the fixture to delete.
            first.Dispose();
            second.Dispose();
        }
    }

    [Fact]
    public void Closing_folds_the_log_into_the_file_so_the_file_alone_is_the_whole_save()
    {
        using var f = new StoreFixture();
        var store = SqliteKeyValueStore.Open(f.DbPath);
        for (int i = 0; i < 50; i++) store.SetString("SaveCoin", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Makes sure that there is a log to fold in. Without it, the check after closing would
        // prove nothing.
        Assert.True(new FileInfo(f.DbPath + "-wal").Length > 0);
        store.Dispose();

        // SQLite may delete the log or leave it empty. Either way nothing is left in it.
        Assert.True(!File.Exists(f.DbPath + "-wal") || new FileInfo(f.DbPath + "-wal").Length == 0);
        using var copy = new TempFolder("store-copy");
        // The database file is copied without its log, so a value that was still in the log would
        // be missing from the copy. The last of the 50 writes is 49.
        File.Copy(f.DbPath, copy.File(SqliteKeyValueStore.FileName));
        using var copied = SqliteKeyValueStore.Open(copy.File(SqliteKeyValueStore.FileName));
        Assert.Equal("49", copied.GetString("SaveCoin"));
    }

    [Fact]
    public void A_lost_device_identifier_beside_saved_values_is_reported_at_start()
    {
        using var f = new StoreFixture();
        var storage = new HeadlessHost().World.Storage;
        try
        {
            storage.OpenDataFolder(f.Folder);
            // Making the first identifier in an empty folder is normal and gives no notice.
            Assert.Empty(storage.Notices);
            storage.Store.SetString("SaveCoin", "5013");
            // Closes the storage so that the next OpenDataFolder on the same object acts as a new
            // start.
            storage.Dispose();
            // The database stays behind. Its saved values are what tell a lost identifier from a
            // first start.
            File.Delete(Path.Combine(f.Folder, DeviceIdentifier.FileName));

            storage.OpenDataFolder(f.Folder);
            Assert.Equal(StorageNoticeKind.IdentifierReplaced, Assert.Single(storage.Notices).Kind);
            Assert.Contains(f.Lines, l => l.Contains("device identifier") && l.Contains("missing"));
        }
        finally
        {
            storage.Dispose();
        }
    }
}
