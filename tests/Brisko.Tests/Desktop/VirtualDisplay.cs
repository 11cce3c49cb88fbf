/*
 * Runs Xvfb as a child process for tests that need a window, and gives X clients its address
 * through Name. TryStart finds the program, launches it and waits for the display number on its
 * standard output. When one of these steps fails it gives null and a reason, which the tests use
 * to skip themselves. The instance owns the server process, so it has to outlive the clients that
 * connect to it.
 */
using System.Diagnostics;

namespace Brisko.Tests.Desktop;

/// <summary>
/// A private Xvfb server for window tests. It picks a free display number itself (-displayfd) and is
/// stopped when disposed. <see cref="TryStart"/> says why when none can be started.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process process;

    private VirtualDisplay(Process process, string name)
    {
        this.process = process;
        Name = name;
    }

    /// <summary>The DISPLAY value, such as ":3".</summary>
    public string Name { get; }

    public static VirtualDisplay? TryStart(out string whyNot)
    {
        var xvfb = FindOnPath("Xvfb");
        if (xvfb is null)
        {
            whyNot = "Xvfb is not installed (apt-get install xvfb; .ci/run does this)";
            return null;
        }
        var start = new ProcessStartInfo(xvfb)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Descriptor 1 is standard output, redirected above, so the number the server picks
        // arrives as a line that can be read here.
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
        Process process;
        try
        {
            process = Process.Start(start) ?? throw new InvalidOperationException();
        }
        catch (Exception e)
        {
            whyNot = $"Xvfb did not start: {e.Message}";
            return null;
        }
        // Standard error is drained in the background, because a full pipe would block the server.
        _ = process.StandardError.ReadToEndAsync();
        var line = process.StandardOutput.ReadLineAsync();
        // A server that exits without printing gives a null line, which TryParse rejects just like
        // text that is no number. The line "3" becomes the name ":3".
        if (!line.Wait(TimeSpan.FromSeconds(15)) || !int.TryParse(line.Result, out var number))
        {
            if (!process.HasExited) process.Kill();
            process.Dispose();
            whyNot = "Xvfb started but reported no display";
            return null;
        }
        whyNot = "";
        return new VirtualDisplay(process, $":{number}");
    }

    private static string? FindOnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    public void Dispose()
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit(5000);
            }
        }
        finally
        {
            process.Dispose();
        }
    }
}
