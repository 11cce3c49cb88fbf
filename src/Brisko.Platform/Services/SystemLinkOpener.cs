using System.Diagnostics;

namespace Brisko.Platform;

/// <summary>
/// Opens links with the desktop's own opener: xdg-open on Linux and the BSDs, open on macOS, the shell's file
/// association on Windows. The address is one argument of the child process, never a command line a shell reads.
/// </summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    /// <summary>The program that opens links; the platform's own unless set.</summary>
    public string Program { get; init; } = OperatingSystem.IsMacOS() ? "open"
        : OperatingSystem.IsWindows() ? "explorer.exe"
        : "xdg-open";

    public void Open(Uri address)
    {
        var start = new ProcessStartInfo(Program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(address.AbsoluteUri);
        var process = Process.Start(start) ?? throw new InvalidOperationException($"{Program} did not start");
        // The opener hands the link to the browser and ends; nobody waits for it, but its output must not fill a pipe.
        process.OutputDataReceived += static (_, _) => { };
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.EnableRaisingEvents = true;
        process.Exited += static (sender, _) => (sender as Process)?.Dispose();
    }
}
