using Brisko.Game.Progression;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Tests;

/// <summary>
/// The best run is read from the store once and kept decoded; what it gives must still follow the store: a new best,
/// a reset of the progress, another store, a recording that does not read.
/// </summary>
public class BestRunTests : SavedGameFixture
{
    static RunRecording Run(long score) => new()
    {
        GameVersion = "test", Seed = 7, ScreenWidth = 1080, ScreenHeight = 1920, FrameSeconds = [1f / 60, 1f / 60],
        Commands = [new RunCommand(0, RunCommandKind.play, 1)], Claim = new RunResult(score, 3, 100),
    };

    [Fact]
    public void The_kept_best_follows_new_bests_resets_and_stores_and_posts_as_stored()
    {
        Assert.Null(BestRun.Recording);
        BestRun.KeepBest(Run(100));
        Assert.Equal(100, BestRun.Recording?.Claim.Score);
        // What a score post sends is the store's own text.
        Assert.Equal(store.GetString("BestRunRecording"), BestRun.RecordingText);
        Assert.Equal(100, RunRecordingFormat.Read(Convert.FromBase64String(BestRun.RecordingText)).Claim.Score);

        BestRun.KeepBest(Run(250));
        Assert.Equal(250, BestRun.Recording?.Claim.Score);

        // Other writes leave it; resetting the progress takes it away.
        store.SetInt("SaveKey", 3);
        Assert.Equal(250, BestRun.Recording?.Claim.Score);
        store.DeleteAll();
        Assert.Null(BestRun.Recording);
        Assert.Equal("", BestRun.RecordingText);

        // Another data folder's store is read afresh, and a damaged recording there is as good as none.
        var other = host.World.Storage.UseMemory(deviceB);
        other.SetString("BestRunRecording", "not a recording");
        Assert.Null(BestRun.Recording);
        BestRun.KeepBest(Run(40));
        Assert.Equal(40, BestRun.Recording?.Claim.Score);
    }
}
