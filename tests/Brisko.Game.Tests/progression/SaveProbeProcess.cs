using System.Diagnostics;

namespace Brisko.Game.Tests;

/// <summary>
/// The save probe as a real child process: it boots the saved game from a data folder like the game does, saves
/// coins, a best score and a character through the game's own save operations, says what became of them and waits to
/// be killed.
/// </summary>
sealed class SaveProbeProcess : IDisposable
{
    readonly Process probe;

    public SaveProbeProcess(string folder, string coins, string score, string hero)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in new[] { ProbePath(), folder, coins, score, hero }) start.ArgumentList.Add(arg);
        probe = Process.Start(start)!;
        var line = probe.StandardOutput.ReadLineAsync();
        Assert.True(line.Wait(TimeSpan.FromSeconds(60)), "the probe did not report its save");
        Said = line.Result ?? "";
    }

    /// <summary>"saved", or "not saved: " and the store's reason.</summary>
    public string Said { get; }

    /// <summary>SIGKILL: the probe gets no chance to close anything.</summary>
    public void Dispose()
    {
        probe.Kill(entireProcessTree: true);
        probe.WaitForExit();
        probe.Dispose();
    }

    static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";

    /// <summary>The probe's build output beside this test project's, in the same configuration.</summary>
    static string ProbePath()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = output.Name, configuration = output.Parent!.Name;
        string tests = output.Parent.Parent!.Parent!.Parent!.FullName;
        string path = Path.Combine(tests, "Brisko.Game.SaveProbe", "bin", configuration, framework, "Brisko.Game.SaveProbe.dll");
        Assert.True(File.Exists(path), "probe not built at " + path);
        return path;
    }
}
