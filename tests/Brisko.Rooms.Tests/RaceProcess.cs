using System.Diagnostics;
using System.Text.Json;

namespace Brisko.Rooms.Tests;

/// <summary>
/// A whole headless game in a process of its own (the race probe), scripted through its standard input; what it
/// writes is kept line by line. Killing it is a real end of a player's process.
/// </summary>
sealed class RaceProcess : IDisposable
{
    readonly Process process;
    readonly List<string> lines = new();
    readonly string name;

    public RaceProcess(string hub, string name)
    {
        this.name = name;
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ProbePath());
        start.ArgumentList.Add(hub);
        start.ArgumentList.Add(name);
        // Each game has its own data folder, as two players' machines would.
        start.Environment["BRISKO_DATA_DIR"] = Path.Combine(Path.GetTempPath(), "brisko-race-" + Guid.NewGuid().ToString("N"));
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Keep(e.Data);
        process.ErrorDataReceived += (_, e) => Keep(e.Data == null ? null : "stderr: " + e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public IReadOnlyList<string> Lines
    {
        get { lock (lines) return [.. lines]; }
    }

    /// <summary>The remote calls of the race this game received, in order.</summary>
    public IReadOnlyList<string> Calls => [.. Lines.Where(l => l.StartsWith("call ", StringComparison.Ordinal)).Select(l => l[5..])];

    public IReadOnlyList<string> Counts => [.. Lines.Where(l => l.StartsWith("count ", StringComparison.Ordinal)).Select(l => l[6..])];

    void Keep(string? line)
    {
        if (line == null) return;
        lock (lines) lines.Add(line);
    }

    public void Send(string command)
    {
        process.StandardInput.WriteLine(command);
        process.StandardInput.Flush();
    }

    /// <summary>Waits for a line the game writes; fails with everything it wrote when it does not come.</summary>
    public void WaitFor(string line, double seconds = 60)
    {
        Assert.True(RealTime.WaitUntil(() => Lines.Contains(line), (float)seconds), $"{name} never wrote \"{line}\":\n{Dump()}");
    }

    /// <summary>The game's state, asked for and read back.</summary>
    public JsonElement State()
    {
        int before = Lines.Count;
        Send("state");
        string? found = null;
        Assert.True(RealTime.WaitUntil(() =>
        {
            found = Lines.Skip(before).FirstOrDefault(l => l.StartsWith("state ", StringComparison.Ordinal));
            return found != null;
        }, 20), $"{name} did not tell its state:\n{Dump()}");
        return JsonDocument.Parse(found![6..]).RootElement;
    }

    /// <summary>Asks for the state until it satisfies the condition; fails with the last one.</summary>
    public JsonElement WaitForState(Func<JsonElement, bool> condition, string what, double seconds = 60)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        JsonElement state;
        while (!condition(state = State()))
        {
            Assert.True(DateTime.UtcNow < until, $"{name}: {what} did not happen; last state {state}\n{Dump()}");
            Thread.Sleep(100);
        }
        return state;
    }

    public void Kill() => process.Kill(entireProcessTree: true);

    public string Dump() => string.Join("\n", Lines.Where(l => !l.StartsWith("state ", StringComparison.Ordinal)).TakeLast(60));

    /// <summary>The probe's build output beside this test project's, in the same configuration.</summary>
    static string ProbePath()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = output.Name, configuration = output.Parent!.Name;
        string tests = output.Parent.Parent!.Parent!.Parent!.FullName;
        string path = Path.Combine(tests, "Brisko.Game.RaceProbe", "bin", configuration, framework, "Brisko.Game.RaceProbe.dll");
        Assert.True(File.Exists(path), "race probe not built at " + path);
        return path;
    }

    static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";

    public void Dispose()
    {
        if (!process.HasExited)
        {
            try
            {
                Send("quit");
                if (!process.WaitForExit(5000)) process.Kill(entireProcessTree: true);
            }
            catch (IOException)
            {
                process.Kill(entireProcessTree: true);
            }
        }
        process.Dispose();
    }
}
