using System.Diagnostics;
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
            Assert.Equal(3, Modules.totalUseGame);
        }
        finally
        {
            host.World.Storage.Dispose();
        }
    }

    private static void RunAndKill(string folder, string coins, string score, string hero)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in new[] { ProbePath(), folder, coins, score, hero }) start.ArgumentList.Add(arg);
        using var probe = Process.Start(start)!;
        try
        {
            var line = probe.StandardOutput.ReadLineAsync();
            Assert.True(line.Wait(TimeSpan.FromSeconds(60)), "the probe did not report its save");
            // Only a probe that has stopped can be asked for its errors without waiting for it forever.
            if (line.Result != "saved") Assert.Fail("probe said: " + line.Result + " " + probe.StandardError.ReadToEnd());
        }
        finally
        {
            probe.Kill(entireProcessTree: true);
            probe.WaitForExit();
        }
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";

    /// <summary>The probe's build output beside this test project's, in the same configuration.</summary>
    private static string ProbePath()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = output.Name, configuration = output.Parent!.Name;
        string tests = output.Parent.Parent!.Parent!.Parent!.FullName;
        string path = Path.Combine(tests, "Brisko.Game.SaveProbe", "bin", configuration, framework, "Brisko.Game.SaveProbe.dll");
        Assert.True(File.Exists(path), "probe not built at " + path);
        return path;
    }
}
