using System.Diagnostics;
using System.Globalization;

namespace Brisko.Verifier;

/// <summary>The bounds of one replay: the longest run taken, the processor time and the wall-clock time it may use.</summary>
public sealed record ReplayLimits(double MostRunSeconds = 20 * 60, double CpuSeconds = 30, double WallSeconds = 60);

/// <summary>
/// Runs the verifier as a process of its own, the recording on its standard input, and reads its answer. A process
/// that outlives its wall-clock time is killed, and its run counts as refused: nothing a recording holds can keep the
/// caller waiting longer than that.
/// </summary>
public static class VerifierProcess
{
    /// <summary>The verifier's program beside the caller's own assemblies (it is built into every project that references it).</summary>
    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "Brisko.Verifier.dll");

    public static async Task<VerifierAnswer> RunAsync(byte[] recording, ReplayLimits limits,
        IReadOnlyDictionary<string, string>? environment = null, CancellationToken cancel = default)
    {
        var start = StartInfo(limits, "-", environment);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the verifier did not start");
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        deadline.CancelAfter(TimeSpan.FromSeconds(limits.WallSeconds));
        try
        {
            var output = process.StandardOutput.ReadToEndAsync(deadline.Token);
            var errors = process.StandardError.ReadToEndAsync(deadline.Token);
            await process.StandardInput.BaseStream.WriteAsync(recording, deadline.Token);
            process.StandardInput.Close();
            await process.WaitForExitAsync(deadline.Token);
            string line = (await output).Trim();
            if (process.ExitCode != 0 || line.Length == 0)
                return new VerifierAnswer { Refused = "the replay failed: " + Last(await errors) };
            return VerifierAnswer.FromJson(line) ?? new VerifierAnswer { Refused = "the replay gave no answer" };
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            return new VerifierAnswer { Refused = $"the replay took longer than {limits.WallSeconds:F0} s" };
        }
        finally
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
        }
    }

    /// <summary>The verifier's command with its bounds, reading from <paramref name="source"/>, all its streams redirected.</summary>
    internal static ProcessStartInfo StartInfo(ReplayLimits limits, string source, IReadOnlyDictionary<string, string>? environment)
    {
        // A caller run by the dotnet host (tests, `dotnet run`) runs the verifier's assembly the same way; one that is
        // its own program (the packages, which carry their runtime) starts the verifier's own program beside it, as
        // the machine may have no dotnet at all.
        string? own = OwnProgram();
        var start = new ProcessStartInfo(own ?? DotnetHost())
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (own == null) start.ArgumentList.Add(ProgramPath);
        foreach (string arg in new[]
                 {
                     "--most-seconds", limits.MostRunSeconds.ToString(CultureInfo.InvariantCulture),
                     "--cpu-seconds", limits.CpuSeconds.ToString(CultureInfo.InvariantCulture), source,
                 })
            start.ArgumentList.Add(arg);
        if (environment != null)
            foreach (var (name, value) in environment) start.Environment[name] = value;
        return start;
    }

    static string Last(string errors)
    {
        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return lines.Length == 0 ? "no message" : lines[^1];
    }

    /// <summary>The verifier's own program when this process is not run by the dotnet host and the program is beside it.</summary>
    static string? OwnProgram()
    {
        if (RunByDotnetHost) return null;
        string path = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Brisko.Verifier.exe" : "Brisko.Verifier");
        return File.Exists(path) ? path : null;
    }

    static bool RunByDotnetHost =>
        Environment.ProcessPath is { } self && Path.GetFileNameWithoutExtension(self) == "dotnet";

    /// <summary>The dotnet host running this process when there is one (tests, the service), else the one on the path.</summary>
    static string DotnetHost()
    {
        if (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host)) return host;
        string? self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }
}
