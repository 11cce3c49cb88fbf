using Brisko.Game.Composition;
using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;
using Microsoft.Data.Sqlite;

namespace Brisko.Game.Tests;

/// <summary>
/// The game scene over a data folder in trouble: the saved progress still shows, the player is told on screen that
/// and why it is not being kept, and it is saved after all once the disk takes it.
/// </summary>
public class SaveNoticeTests() : DataFolderSceneFixture("notice")
{
    /// <summary>A returning player with keys and coins, the store closed again.</summary>
    void SaveProgress(string? dataFolder = null)
    {
        Boot(dataFolder);
        ReturningPlayer();
        Modules.totalKey = 7;
        Modules.SaveKey();
        Modules.totalCoin = 5013;
        Modules.SaveCoin();
        host.World.Storage.Dispose();
    }

    SaveNotice Notice => host.World.Find("SaveNoticeCanvas")!.GetComponent<SaveNotice>()!;

    /// <summary>The notice's text when it is on screen, else null.</summary>
    string? Shown()
    {
        var notice = Notice;
        return notice.panel!.ActiveInHierarchy ? notice.text!.Text : null;
    }

    [SkippableFact]
    public void A_read_only_folder_shows_the_saved_progress_says_so_and_saves_once_it_can()
    {
        SaveProgress();
        var readOnly = TroubledFolders.MakeReadOnly(folder.Path, out var whyNot);
        Skip.If(readOnly == null, whyNot);
        using (readOnly)
        {
            Boot();
            LoadScene();
            host.Seconds(2.5f);
            Assert.Equal(7, Modules.totalKey);
            Assert.Equal(5013, Modules.totalCoin);
            Assert.Equal("7", page.textKey!.Text);
            Assert.Equal(AllLanguages.saveReadOnly[0], Shown());

            // Every language says it.
            Modules.indexLanguage = 6;
            host.Frame();
            Assert.Equal(AllLanguages.saveReadOnly[6], Shown());
            Modules.indexLanguage = 0;

            TapAndStartRun();
            host.Frame();
            Assert.Equal(AllLanguages.saveReadOnly[0], Shown());
        }

        // The folder takes writes again: within a few seconds what waited is written and the notice goes.
        host.Seconds(SaveNotice.retrySeconds + 0.5f);
        Assert.Null(Shown());
        Assert.Equal(SaveProblem.None, host.World.Storage.Problem);
        Assert.Equal(0, host.World.Storage.Store.UnsavedWrites);
    }

    [SkippableFact]
    public void A_disk_filling_in_a_run_shows_the_notice_with_the_new_best_and_saves_it_when_there_is_room()
    {
        using var disk = TroubledFolders.MountSmall(Path.Combine(folder.Path, "disk"), 1024, out var whyNot);
        Skip.If(disk == null, whyNot);
        SaveProgress(disk!.Path);
        Boot(disk.Path);
        LoadScene();
        TapAndStartRun();
        var pilot = new EndToEndPilot(host);
        Assert.True(pilot.Dodge(() => Modules.scorePlayer > Modules.totalScore + 50 || Modules.statusGame != StatusGame.play, 90f));
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Null(Shown());

        disk.Fill();
        Modules.statusGame = StatusGame.over;
        Modules.HandleGameOver();
        float best = MathF.Round(Modules.scorePlayer);
        host.Frame();
        Assert.True(Modules.containHighScore!.ActiveSelf, "no new-best page");
        Assert.Equal(AllLanguages.saveDiskFull[0], Shown());
        Assert.Equal(SaveProblem.DiskFull, host.World.Storage.Problem);

        disk.MakeRoom();
        host.Seconds(SaveNotice.retrySeconds + 0.5f);
        Assert.Null(Shown());
        host.World.Storage.Dispose();
        Boot(disk.Path);
        Assert.Equal(best, Modules.totalScore);
    }

    /// <summary>What can be wrong with a data folder at start, and what the menu then says.</summary>
    public static TheoryData<string> StartFindings => new() { "wrong-shape store", "device-id changed", "device-id deleted" };

    [Theory]
    [MemberData(nameof(StartFindings))]
    public void What_was_found_at_start_is_told_in_the_menu_until_the_first_run(string finding)
    {
        SaveProgress();
        var store = Path.Combine(folder.Path, SqliteKeyValueStore.FileName);
        var identifier = Path.Combine(folder.Path, DeviceIdentifier.FileName);
        switch (finding)
        {
            case "wrong-shape store":
                File.Delete(store);
                using (var connection = new SqliteConnection($"Data Source={store};Pooling=False"))
                {
                    connection.Open();
                    using var command = connection.CreateCommand();
                    command.CommandText = "CREATE TABLE entries (id INTEGER PRIMARY KEY, name TEXT)";
                    command.ExecuteNonQuery();
                }
                break;
            case "device-id changed":
                // Another valid identifier, from its first character on, so no saved value can pass by chance.
                var old = File.ReadAllText(identifier).Trim();
                File.WriteAllText(identifier, (old[0] == 'a' ? "b" : "a") + old[1..] + "\n");
                break;
            default:
                File.Delete(identifier);
                break;
        }

        Boot();
        LoadScene();
        host.Frame();
        var expected = finding == "wrong-shape store" ? AllLanguages.saveMovedAside : AllLanguages.saveOtherDevice;
        Assert.Equal(expected[0], Shown());
        // A new identifier is random: one short value may pass its check by chance, so only a chosen one is read.
        if (finding == "device-id changed") Assert.Equal((0, 0), (Modules.totalKey, Modules.totalCoin));

        // The player has read it by the first run; after it, a working store has nothing to say.
        TapAndStartRun();
        host.Frame();
        Assert.Null(Shown());
        Modules.ResetGame();
        host.Frame();
        Assert.Null(Shown());
    }

    [Fact]
    public void A_healthy_store_shows_no_notice_and_a_hand_edited_value_reads_as_new_without_a_word()
    {
        SaveProgress();
        using (var connection = new SqliteConnection($"Data Source={Path.Combine(folder.Path, SqliteKeyValueStore.FileName)};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "UPDATE entries SET text_value = '99999' WHERE key = 'SaveCoin'";
            command.ExecuteNonQuery();
        }
        Boot();
        LoadScene();
        host.Frame();
        Assert.Equal(0, Modules.totalCoin);
        Assert.Equal(7, Modules.totalKey);
        Assert.Null(Shown());
        Assert.Empty(host.World.Storage.Notices);
    }
}
