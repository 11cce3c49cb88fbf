using System.Diagnostics;

namespace Brisko.Server.Tests;

/// <summary>
/// The standalone service as an operator runs it: its own process from the build output, its standard output read
/// line by line, stopped with SIGTERM as a service manager would.
/// </summary>
sealed class ServiceProcess : IDisposable
{
    readonly Process process;
    readonly List<string> output = new();
    readonly TaskCompletionSource<string> address = new(TaskCreationOptions.RunContinuationsAsynchronously);
    const string Started = "Brisko service on ";

    ServiceProcess(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Brisko.Server.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Received(e.Data);
        process.ErrorDataReceived += (_, e) => Received(e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public static ServiceProcess Start(params string[] args) => new(args);

    /// <summary>Everything the service wrote so far, standard output and error.</summary>
    public string Output
    {
        get { lock (output) return string.Join('\n', output); }
    }

    /// <summary>The base address from the service's start line; fails when it exits or stays silent instead.</summary>
    public string WaitForAddress()
    {
        var first = Task.WhenAny(address.Task, process.WaitForExitAsync()).Wait(TimeSpan.FromSeconds(60));
        Assert.True(first && address.Task.IsCompleted, "the service did not report its address:\n" + Output);
        return address.Task.Result;
    }

    /// <summary>Asks the service to stop as a service manager does, and gives its exit code.</summary>
    public int Terminate()
    {
        using (var kill = Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) kill.WaitForExit();
        return WaitForExit();
    }

    /// <summary>Kills the service at once, as a crash or an out-of-memory kill would (SIGKILL: nothing of it runs).</summary>
    public void KillHard()
    {
        process.Kill();
        process.WaitForExit();
    }

    public int WaitForExit()
    {
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)), "the service did not stop:\n" + Output);
        process.WaitForExit(); // the last lines of output
        return process.ExitCode;
    }

    void Received(string? line)
    {
        if (line == null) return;
        lock (output) output.Add(line);
        if (line.StartsWith(Started, StringComparison.Ordinal))
            address.TrySetResult(line[Started.Length..].Split(' ')[0]);
    }

    static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}
