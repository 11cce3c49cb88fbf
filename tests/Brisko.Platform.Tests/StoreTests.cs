/*
 * Checks the ordinary behaviour of the key-value stores: reading back, defaults, deleting,
 * reopening, parallel writes, and what Open does with a file or folder it cannot use. Tests open a
 * store on the fixture's database path, write through it, and then look at the values, the files
 * on disk and the captured log lines. An empty log stands for a run without trouble. Where the
 * file itself matters, a separate SqliteConnection looks at it or prepares it, after the store has
 * been disposed.
 */
using Microsoft.Data.Sqlite;

namespace Brisko.Platform.Tests;

public class StoreTests
{
    /// <summary>
    /// Runs the same expectations against both stores, so that code written for one can be given
    /// the other.
    /// </summary>
    public static TheoryData<string> Kinds => new() { "memory", "sqlite" };

    static IKeyValueStore Make(string kind, StoreFixture f) =>
        kind == "memory" ? new MemoryKeyValueStore() : SqliteKeyValueStore.Open(f.DbPath);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Values_round_trip_with_defaults_kinds_and_deletes(string kind)
    {
        using var f = new StoreFixture();
        var store = Make(kind, f);
        Assert.Equal("", store.GetString("SaveCoin"));
        Assert.Equal("none", store.GetString("SaveCoin", "none"));
        Assert.Equal(7, store.GetInt("SaveTotalUseGame", 7));
        // Comes after three reads with defaults: asking for an absent key must not create it.
        Assert.False(store.HasKey("SaveCoin"));

        store.SetString("SaveCoin", "120");
        store.SetString("SaveCoinmh", "Ça;-ü 中文");
        store.SetString("empty", "");
        store.SetInt("SaveTotalUseGame", -5);
        store.SetInt("max", int.MaxValue);
        Assert.Equal("120", store.GetString("SaveCoin"));
        Assert.Equal("Ça;-ü 中文", store.GetString("SaveCoinmh"));
        // Empty text is a stored value and not an absent one, so the default given below is not
        // used.
        Assert.True(store.HasKey("empty"));
        Assert.Equal("", store.GetString("empty", "default"));
        Assert.Equal(-5, store.GetInt("SaveTotalUseGame"));
        Assert.Equal(int.MaxValue, store.GetInt("max"));
        // A key holds one kind: the other kind reads as absent.
        Assert.Equal(3, store.GetInt("SaveCoin", 3));
        Assert.Equal("x", store.GetString("max", "x"));

        // Writing the other kind replaces the text "120": the number reads back as 9, and the text
        // now reads as absent.
        store.SetInt("SaveCoin", 9);
        Assert.Equal(9, store.GetInt("SaveCoin"));
        Assert.Equal("", store.GetString("SaveCoin"));

        store.DeleteKey("SaveCoin");
        // Deleting a key that was never written must pass without an exception.
        store.DeleteKey("never-written");
        Assert.False(store.HasKey("SaveCoin"));
        Assert.Equal("120", store.GetString("SaveCoin", "120"));
        Assert.True(store.HasKey("SaveCoinmh"));

        store.SetStrings(new KeyValuePair<string, string>[] { new("SaveKey", "4"), new("SaveKeymh", "x4") });
        Assert.Equal("4", store.GetString("SaveKey"));
        Assert.Equal("x4", store.GetString("SaveKeymh"));

        store.DeleteAll();
        store.Flush();
        Assert.False(store.HasKey("SaveCoinmh"));
        Assert.False(store.HasKey("max"));
        (store as IDisposable)?.Dispose();
        Assert.Empty(f.Lines);
    }

    [Fact]
    public void Asking_whether_a_key_is_there_does_not_read_its_long_text()
    {
        // The best run's recording, a few hundred kilobytes of text, is checked for at every leaderboard visit.
        using var f = new StoreFixture();
        using var store = SqliteKeyValueStore.Open(f.DbPath);
        store.SetString("BestRunRecording", new string('A', 100_000));
        // The first call is left out of the measurement, as it may allocate for one-time work such
        // as compiling the method and preparing the query.
        Assert.True(store.HasKey("BestRunRecording"));
        // This counter covers the current thread alone, so tests running in parallel do not
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(store.HasKey("BestRunRecording"));
        // Loading the text as a string would take about 200,000 bytes, two for each of its 100,000
        // characters, far above the 16,384 allowed here.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 16 * 1024);
        Assert.Equal(100_000, store.GetString("BestRunRecording").Length);
    }

    [Fact]
    public void Values_survive_closing_and_reopening_the_file()
    {
        using var f = new StoreFixture();
        var first = (SqliteKeyValueStore)SqliteKeyValueStore.Open(f.DbPath);
        first.SetString("SaveBodyHero", "002");
        first.SetInt("SaveVersionCode", 2);
        first.SetString("gone", "x");
        first.DeleteKey("gone");
        // The first store is closed before the second opens, so the values below can only come
        // from the file.
        first.Dispose();

        using var second = (SqliteKeyValueStore)SqliteKeyValueStore.Open(f.DbPath);
        Assert.Equal("002", second.GetString("SaveBodyHero"));
        Assert.Equal(2, second.GetInt("SaveVersionCode"));
        Assert.False(second.HasKey("gone"));
        // Without pooling, disposing the connection really closes the file, and the fixture can
        // then delete its folder.
        using var connection = new SqliteConnection($"Data Source={f.DbPath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode";
        // The write-ahead log mode is recorded in the database file itself, so a connection that
        // did not set it can read it.
        Assert.Equal("wal", command.ExecuteScalar());
    }

    /// <summary>A file full of noise, and a real store whose pages were overwritten after it was written.</summary>
    public static TheoryData<string> Damage => new() { "not-a-database", "damaged-pages" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_moved_aside_under_a_dated_name_and_an_empty_store_takes_over(string damage)
    {
        using var f = new StoreFixture();
        if (damage == "not-a-database")
        {
            File.WriteAllText(f.DbPath, "these are not the saved values you are looking for\n" + new string('#', 5000));
        }
        else
        {
            var store = (SqliteKeyValueStore)SqliteKeyValueStore.Open(f.DbPath);
            // 300 values of a little over 200 characters make about 60 KB, enough for many pages
            // after the first. The length check below insists on more than 32,768 bytes.
            for (int i = 0; i < 300; i++) store.SetString("key" + i, new string('a', 200) + i);
            store.Dispose();
            using (var checkpoint = new SqliteConnection($"Data Source={f.DbPath};Pooling=False"))
            {
                checkpoint.Open();
                using var c = checkpoint.CreateCommand();
                // Moves what is in the log into the main file and then does away with the log.
                // Otherwise SQLite could read intact pages from the log in place of the wrecked
                // ones.
                c.CommandText = "PRAGMA wal_checkpoint(TRUNCATE); PRAGMA journal_mode=DELETE;";
                c.ExecuteNonQuery();
            }
            var bytes = File.ReadAllBytes(f.DbPath);
            Assert.True(bytes.Length > 8 * 4096);
            // Keep the header (page 1) so the file still looks like a database; wreck the b-tree pages after it.
            var noise = new Random(3);
            // The seed is constant, so the same bytes are wrecked in the same way on each run.
            for (int i = 4096; i < bytes.Length; i++) bytes[i] = (byte)noise.Next(256);
            File.WriteAllBytes(f.DbPath, bytes);
        }
        // Taken after the damage, to show that moving the file aside keeps its content byte for
        // byte.
        var original = File.ReadAllBytes(f.DbPath);
        var clock = new FixedClock(new DateTime(2026, 3, 14, 15, 9, 26));

        var reopened = SqliteKeyValueStore.Open(f.DbPath, clock);

        var moved = f.DbPath + ".corrupt-20260314-150926";
        Assert.True(File.Exists(moved));
        Assert.Equal(original, File.ReadAllBytes(moved));
        Assert.Contains(f.Lines, l => l.Contains("damaged") && l.Contains(moved));
        // The replacement must be a store on disk again, not the fallback in memory, and must hold
        // nothing of the old file.
        var fresh = Assert.IsType<SqliteKeyValueStore>(reopened);
        Assert.False(fresh.HasKey("key1"));
        fresh.SetString("SaveCoin", "5");
        Assert.Equal("5", fresh.GetString("SaveCoin"));
        // Closes the new database so that its file can be overwritten with junk. The same clock
        // then asks for the same dated name a second time, which is how the -2 ending comes about.
        fresh.Dispose();

        // A second damaged file in the same second does not overwrite the first one moved aside.
        File.WriteAllText(f.DbPath, "junk again, longer than a database header would be........................");
        ((IDisposable)SqliteKeyValueStore.Open(f.DbPath, clock)).Dispose();
        Assert.Equal(original, File.ReadAllBytes(moved));
        Assert.True(File.Exists(moved + "-2"));
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_store_keeps_the_values_in_memory_and_says_so()
    {
        using var f = new StoreFixture();
        // A file where a folder is needed stops the store from opening whatever rights the user
        // has, so this test needs no change of permissions.
        var blocker = Path.Combine(f.Folder, "blocker");
        File.WriteAllText(blocker, "a file where the data folder should be");

        using var store = SqliteKeyValueStore.Open(Path.Combine(blocker, SqliteKeyValueStore.FileName));

        Assert.Equal(SaveProblem.CannotOpen, store.Problem);
        Assert.Contains(f.Lines, l => l.Contains("kept in memory"));
        store.SetInt("SaveTotalUseGame", 1);
        Assert.Equal(1, store.GetInt("SaveTotalUseGame"));
        // The value reads back, yet it still counts as unsaved because it has reached no disk.
        Assert.Equal(1, store.UnsavedWrites);
        Assert.Equal("a file where the data folder should be", File.ReadAllText(blocker));
    }

    [Fact]
    public void Writes_from_several_threads_all_land()
    {
        using var f = new StoreFixture();
        using var store = (SqliteKeyValueStore)SqliteKeyValueStore.Open(f.DbPath);
        // Four loops of 50 writes use keys of their own, t0-0 to t3-49, so all 200 values must be
        // there at the end.
        Parallel.For(0, 4, t =>
        {
            for (int i = 0; i < 50; i++) store.SetInt($"t{t}-{i}", i);
        });
        // The default of -1 matters for i = 0, where a missing key would otherwise read as the
        // expected 0.
        for (int t = 0; t < 4; t++)
            for (int i = 0; i < 50; i++)
                Assert.Equal(i, store.GetInt($"t{t}-{i}", -1));
        Assert.Empty(f.Lines);
    }
}
