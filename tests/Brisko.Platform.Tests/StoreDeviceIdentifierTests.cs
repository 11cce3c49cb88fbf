/*
 * Checks how DeviceIdentifier makes, keeps and replaces the identifier in a data folder, and how
 * Storage hands it on. Each test works in the temporary folder of a StoreFixture and calls
 * LoadOrCreate repeatedly on it, since a stable answer is the point. The last test goes through
 * Storage.OpenDataFolder instead and ends by switching back to memory.
 */
namespace Brisko.Platform.Tests;

public class StoreDeviceIdentifierTests
{
    [Fact]
    public void The_identifier_is_made_once_and_read_back_after()
    {
        using var f = new StoreFixture();
        var id = DeviceIdentifier.LoadOrCreate(f.Folder);
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, DeviceIdentifier.LoadOrCreate(f.Folder));
        Assert.Equal(id, File.ReadAllText(Path.Combine(f.Folder, DeviceIdentifier.FileName)).Trim());
        Assert.NotEqual(id, DeviceIdentifier.LoadOrCreate(Path.Combine(f.Folder, "other")));
        // GetFiles does not look into subfolders, so "other" does not count. One file means that
        // nothing temporary was left beside the identifier.
        Assert.Single(Directory.GetFiles(f.Folder));
    }

    [Fact]
    public void Instances_starting_together_agree_on_one_identifier()
    {
        // The race is narrow, so run it a number of times.
        for (int round = 0; round < 25; round++)
        {
            // A new folder for each round, because the race exists only while there is no
            // identifier yet.
            using var f = new StoreFixture();
            var ids = new string[8];
            Parallel.For(0, ids.Length, i => ids[i] = DeviceIdentifier.LoadOrCreate(f.Folder));
            Assert.Single(ids.Distinct());
            Assert.Equal(ids[0], DeviceIdentifier.LoadOrCreate(f.Folder));
            Assert.Single(Directory.GetFiles(f.Folder));
        }
    }

    [Fact]
    public void A_damaged_identifier_file_is_moved_aside_and_replaced()
    {
        using var f = new StoreFixture();
        var path = Path.Combine(f.Folder, DeviceIdentifier.FileName);
        File.WriteAllBytes(path, new byte[] { 0, 0xFF, 0x10, (byte)'x' });
        var clock = new FixedClock(new DateTime(2026, 1, 2, 3, 4, 5));

        var id = DeviceIdentifier.LoadOrCreate(f.Folder, clock);

        // The damaged bytes are neither the right length nor hex digits, so the identifier has to
        // be a new one, and the old bytes must turn up unchanged under the name built from the
        // clock.
        Assert.True(DeviceIdentifier.IsValid(id));
        Assert.Equal(new byte[] { 0, 0xFF, 0x10, (byte)'x' }, File.ReadAllBytes(path + ".corrupt-20260102-030405"));
        Assert.Contains(f.Lines, l => l.Contains("device identifier") && l.Contains("damaged"));
        Assert.Equal(id, DeviceIdentifier.LoadOrCreate(f.Folder));
    }

    [Fact]
    public void Opening_the_data_folder_sets_the_store_and_identifier_the_game_uses()
    {
        using var f = new StoreFixture();
        var storage = new HeadlessHost().World.Storage;
        try
        {
            storage.OpenDataFolder(f.Folder);
            Assert.IsType<SqliteKeyValueStore>(storage.Store);
            storage.Store.SetString("SaveKey", "3");
            var id = storage.DeviceId;
            // Opening the same folder again must bring back both the value and the identifier from
            // disk.
            storage.OpenDataFolder(f.Folder);
            Assert.Equal("3", storage.Store.GetString("SaveKey"));
            Assert.Equal(id, storage.DeviceId);
        }
        finally
        {
            // Leaves the data folder before the fixture deletes it, even when an assertion failed.
            // The two checks below then show that nothing of the folder carries over into memory.
            storage.UseMemory();
        }
        Assert.Equal(Storage.HeadlessDeviceId, storage.DeviceId);
        Assert.False(storage.Store.HasKey("SaveKey"));
    }
}
