using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;

namespace Brisko.Tests.Packaging;

/// <summary>
/// A program from a package, run with exactly the environment given and nothing inherited, so no .NET of the
/// test run's (dotnet on PATH, DOTNET_ROOT) can stand in for what the package should carry itself.
/// </summary>
internal sealed class ChildProcess : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder output = new();
    private int streamsEnded;

    private ChildProcess(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, e) => Append(e.Data);
        process.ErrorDataReceived += (_, e) => Append(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public sealed record Result(int ExitCode, string Output);

    public int Id => process.Id;

    /// <summary>Standard output and error so far, interleaved as they arrived.</summary>
    public string Output
    {
        get { lock (output) return output.ToString(); }
    }

    public static Dictionary<string, string> Environment(params (string Key, string Value)[] variables) =>
        variables.ToDictionary(v => v.Key, v => v.Value);

    public static ChildProcess Start(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string> environment)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment.Clear();
        foreach (var (key, value) in environment) start.Environment[key] = value;
        return new ChildProcess(Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start"));
    }

    public static Result Run(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string> environment, TimeSpan timeout)
    {
        using var child = Start(program, args, environment);
        var exitCode = child.WaitForExit(timeout);
        return new Result(exitCode, child.Output);
    }

    /// <summary>Waits for output that matches, and returns the match; fails when the program ends without it.</summary>
    public Match WaitForLine(Regex pattern, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        lock (output)
        {
            while (true)
            {
                var match = pattern.Match(output.ToString());
                if (match.Success) return match;
                if (streamsEnded == 2 || clock.Elapsed >= timeout)
                    throw new TimeoutException($"no output like /{pattern}/ within {timeout.TotalSeconds} s; the output was:\n{output}");
                Monitor.Wait(output, TimeSpan.FromMilliseconds(200));
            }
        }
    }

    public int WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{process.StartInfo.FileName} did not finish within {timeout.TotalSeconds} s; its output was:\n{Output}");
        }
        process.WaitForExit(); // the last lines of output
        return process.ExitCode;
    }

    /// <summary>Asks the program to stop the way a service manager does (SIGTERM).</summary>
    public void Terminate()
    {
        using var kill = Process.Start("/bin/kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    private void Append(string? line)
    {
        lock (output)
        {
            // A null line is the end of one of the two streams.
            if (line is null) streamsEnded++;
            else output.Append(line).Append('\n');
            Monitor.PulseAll(output);
        }
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}
