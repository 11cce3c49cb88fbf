using System.IO.Compression;
using Brisko.Tests.Desktop;

namespace Brisko.Tests.Packaging;

/// <summary>
/// The Windows package's game really started, under Wine on the virtual display: it boots to its menu and makes
/// its saves in the Windows data folder. This is as close to a Windows machine as the test run gets.
/// </summary>
public class WindowsPackageWineTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    [SkippableFact]
    public void The_windows_game_boots_to_its_menu_under_wine_and_saves_in_the_local_app_data_folder()
    {
        var archive = ReleasePackages.Find("win-x64");
        // Debian's wine64 puts its programs here, off the PATH.
        const string Wine = "/usr/lib/wine/wine64", WineServer = "/usr/lib/wine/wineserver";
        Skip.If(!File.Exists(Wine), "Wine is not installed (apt-get install wine64; .ci/run does this)");
        using var display = VirtualDisplay.TryStart(out var whyNot);
        Skip.If(display is null, $"no X server could be started: {whyNot}");

        var scratch = Directory.CreateTempSubdirectory("brisko-windows-package-").FullName;
        var prefix = Path.Combine(scratch, "wine");
        // Wine links the Windows user's folders to the home folder, so the home folder must not hold the prefix.
        var home = Directory.CreateDirectory(Path.Combine(scratch, "home")).FullName;
        var environment = ChildProcess.Environment(("HOME", home), ("PATH", "/usr/bin:/bin"), ("DISPLAY", display!.Name),
            ("WINEPREFIX", prefix), ("WINEDEBUG", "-all"),
            // A crash ends the program at once instead of waiting in Wine's debugger.
            ("WINEDLLOVERRIDES", "winedbg.exe=d"),
            // .NET keeps its generated code in memory mapped twice, writable and executable apart; Wine 8 does not
            // emulate that and the runtime stops with "Internal CLR error". Windows itself needs no such setting.
            ("DOTNET_EnableWriteXorExecute", "0"));
        try
        {
            ZipFile.ExtractToDirectory(archive, Path.Combine(scratch, "unpacked"));
            var shot = Path.Combine(scratch, "menu.png");
            var run = ChildProcess.Run(Wine, [Path.Combine(scratch, "unpacked", "Brisko", "Brisko.exe"),
                "--frames", "300", "--screenshot", "Z:" + shot.Replace('/', '\\'), "--lang", "en"], environment, Timeout);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Output}");
            MenuScreen.AssertDrawn(new Screenshot(shot));

            var saves = Directory.GetDirectories(Path.Combine(prefix, "drive_c", "users"))
                .Select(user => Path.Combine(user, "AppData", "Local", "Brisko", "store.db")).Where(File.Exists);
            Assert.Single(saves);
        }
        finally
        {
            // Wine's server and helpers outlive the game; this prefix's are ended before the prefix goes.
            if (File.Exists(WineServer)) ChildProcess.Run(WineServer, ["-k"], environment, Timeout);
            Directory.Delete(scratch, recursive: true);
        }
    }
}
