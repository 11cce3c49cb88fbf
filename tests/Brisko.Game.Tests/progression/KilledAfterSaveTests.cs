/*
 * Checks that saved progress outlives the process that wrote it. Each SaveProbeProcess gets a
 * folder, coins, score and hero, and reports in Said whether its save went through. The tests then
 * open the same folder through a HeadlessHost and call Modules.CountStart before
 * Modules.LoadDataSave, so the asserts read the static Modules fields as loaded from disk.
 */
using Brisko.Game.Core;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Tests;

public class KilledAfterSaveTests : StaticStateFixture
{
    [Fact]
    public void AGameKilledRightAfterASaveKeepsThatSave()
    {
        using var folder = new TempFolder("kill");
        var host = new HeadlessHost();
        try
        {
            RunAndKill(folder.Path, "4321", "777", "003");
            // A second life of the game, killed as well, sees the first one's saves and adds its own.
            RunAndKill(folder.Path, "5000", "778", "004");

            host.World.Storage.OpenDataFolder(folder.Path);
            Modules.CountStart();
            Modules.LoadDataSave();
            Assert.Equal(5000, Modules.totalCoin);
            Assert.Equal(778f, Modules.totalScore);
            Assert.Equal("004", Modules.codeHeroUse);
            // Two probe runs and the load just above make three starts.
            Assert.Equal(3, Modules.totalUseGame);
        }
        finally
        {
            // Closes the store before the using on folder disposes the folder it lies in.
            host.World.Storage.Dispose();
        }
    }

    private static void RunAndKill(string folder, string coins, string score, string hero)
    {
        using var probe = new SaveProbeProcess(folder, coins, score, hero);
        Assert.Equal("saved", probe.Said);
    }

    [Fact]
    public void A_second_game_on_the_same_folder_saves_nothing_and_the_first_keeps_its_earnings()
    {
        using var folder = new TempFolder("two-games");
        RunAndKill(folder.Path, "5000", "300", "001");
        var host = new HeadlessHost();
        try
        {
            // Both probes are alive together, so the second meets a folder the first still holds.
            // Its 302 and "003" must not show up below.
            using (var first = new SaveProbeProcess(folder.Path, "5013", "301", "002"))
            using (var second = new SaveProbeProcess(folder.Path, "5013", "302", "003"))
            {
                Assert.Equal("saved", first.Said);
                Assert.Equal("not saved: OtherWindow", second.Said);
            }

            host.World.Storage.OpenDataFolder(folder.Path);
            Modules.CountStart();
            Modules.LoadDataSave();
            Assert.Equal(5013, Modules.totalCoin);
            Assert.Equal(301f, Modules.totalScore);
            Assert.Equal("002", Modules.codeHeroUse);
        }
        finally
        {
            host.World.Storage.Dispose();
        }
    }
}
