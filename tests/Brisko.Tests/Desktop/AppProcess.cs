using System.Diagnostics;

namespace Brisko.Tests.Desktop;

/// <summary>
/// Runs the desktop app as a child process. raylib stays out of the test process: a crash inside the
/// window code would take the whole test run down with it.
/// </summary>
internal static class AppProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    public static string AppDll => Path.Combine(AppContext.BaseDirectory, "Brisko.dll");

    public static Result Run(IEnumerable<string> args, IDictionary<string, string?> environment, TimeSpan timeout)
    {
        using var process = Start(args, environment);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the app did not finish within {timeout.TotalSeconds} s");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Starts the app with its output redirected; the caller reads it and waits.</summary>
    public static Process Start(IEnumerable<string> args, IDictionary<string, string?> environment)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(AppDll);
        foreach (var a in args) start.ArgumentList.Add(a);
        // Never touch the player's own saves: each run gets a scratch data folder unless the test names one.
        start.Environment["BRISKO_DATA_DIR"] = Directory.CreateTempSubdirectory("brisko-app-").FullName;
        foreach (var (key, value) in environment)
        {
            if (value is null) start.Environment.Remove(key);
            else start.Environment[key] = value;
        }
        return Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
    }
}
