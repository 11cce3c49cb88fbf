using Brisko.Desktop.App;
using Brisko.Game;
using Brisko.Platform;

namespace Brisko.Tests.App;

public class LocalServiceTests : IDisposable
{
    readonly string dataFolder = Path.Combine(Path.GetTempPath(), "brisko-localservice-" + Guid.NewGuid().ToString("N"));
    readonly string? previousData = Environment.GetEnvironmentVariable(DataFolder.OverrideVariable);

    public LocalServiceTests()
    {
        Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, dataFolder);
        ServiceSettings.SetBase("");
    }

    public void Dispose()
    {
        ServiceSettings.SetBase("");
        Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, previousData);
        if (Directory.Exists(dataFolder)) Directory.Delete(dataFolder, recursive: true);
    }

    [Fact]
    public async Task A_preview_keeps_its_made_up_score_out_of_the_player_s_table()
    {
        var preview = LocalService.StartIfUnconfigured(["--result-page", "leaderboard"]);
        Assert.NotNull(preview);
        Assert.NotEqual("", Modules.linkPost);
        string throwaway = Path.Combine(Path.GetTempPath(), $"brisko-preview-{Environment.ProcessId}");
        Assert.True(File.Exists(Path.Combine(throwaway, "service.db")));
        Assert.False(File.Exists(Path.Combine(dataFolder, "service.db")));
        await preview.DisposeAsync();
        Assert.False(Directory.Exists(throwaway));

        ServiceSettings.SetBase("");
        var played = LocalService.StartIfUnconfigured([]);
        Assert.NotNull(played);
        await played.DisposeAsync();
        Assert.True(File.Exists(Path.Combine(dataFolder, "service.db")));
    }
}
