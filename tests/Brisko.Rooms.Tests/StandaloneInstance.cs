/*
 * Launches Brisko.Server.dll through the dotnet host as a child process and gives the test the
 * address of its room hub. Start runs the constructor, which blocks until the child prints its
 * address line or a minute has passed, so Hub can be used as soon as Start returns. Kill ends the
 * process and waits for its exit; Dispose does the same when nobody has yet, then deletes the
 * instance's folder.
 */
using System.Diagnostics;
using Brisko.Protocol;

namespace Brisko.Rooms.Tests;

/// <summary>A service instance as an operator runs it, in a process of its own that a test can kill outright.</summary>
sealed class StandaloneInstance : IDisposable
{
    const string Started = "Brisko service on ";
    readonly Process process;
    readonly string folder = Path.Combine(Path.GetTempPath(), "brisko-instance-" + Guid.NewGuid().ToString("N"));

    StandaloneInstance(string redis)
    {
        Directory.CreateDirectory(folder);
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Port 0 lets the system pick a free port, so several instances can run side by side; the
        // port chosen is known only from the output.
        foreach (var arg in (string[])[Path.Combine(AppContext.BaseDirectory, "Brisko.Server.dll"), "--urls", "http://127.0.0.1:0",
                     "--db", Path.Combine(folder, "service.db"), "--redis", redis])
            start.ArgumentList.Add(arg);
        start.Environment["BRISKO_DATA_DIR"] = folder;
        process = Process.Start(start)!;
        var address = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        var output = new List<string>();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (output) output.Add(e.Data);
            if (e.Data.StartsWith(Started, StringComparison.Ordinal)) address.TrySetResult(e.Data[Started.Length..].Split(' ')[0]);
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null) lock (output) output.Add(e.Data);
        };
        // Both streams must be read all the time: a child whose pipe is full would block on its
        // next write.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        Assert.True(address.Task.Wait(TimeSpan.FromSeconds(60)), "the instance did not start:\n" + string.Join("\n", output));
        Hub = address.Task.Result + RoomHubNames.Path;
    }

    public static StandaloneInstance Start(string redis) => new(redis);

    public string Hub { get; }

    /// <summary>SIGKILL: the process gets no chance to take its players out of their rooms.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
