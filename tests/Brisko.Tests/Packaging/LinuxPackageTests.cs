/*
 * Runs a release archive through install, play and uninstall inside one scratch folder that serves
 * as the player's home. The test's order matters: the installed files are checked first, the game
 * is then started with the command read out of the desktop entry, and its embedded service and
 * memory map are examined while it is still drawing its 300 frames. Only after it exits are the
 * screenshot and the saves read. Uninstalling comes last, because it removes the game folder the
 * earlier steps rely on.
 */
using System.Text.RegularExpressions;
using Brisko.Tests.Desktop;

namespace Brisko.Tests.Packaging;

/// <summary>
/// The Linux package as a player meets it: unpacked, installed into a home folder, and the game started from its
/// menu entry on a machine where no .NET is to be found. It boots to the menu with its own runtime, and its
/// embedded service keeps scores in SQLite.
/// </summary>
public class LinuxPackageTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    [SkippableFact]
    public async Task The_game_installs_into_the_home_folder_and_boots_to_its_menu_from_the_menu_entry_with_no_dotnet()
    {
        var archive = ReleasePackages.Find("linux-x64");
        using var display = VirtualDisplay.TryStart(out var whyNot);
        // Skipping throws, so it is done before the scratch folder exists and leaves nothing to
        // delete.
        Skip.If(display is null, $"no X server could be started: {whyNot}");

        var scratch = Directory.CreateTempSubdirectory("brisko-linux-package-").FullName;
        try
        {
            var unpacked = ReleasePackages.Unpack(archive, Path.Combine(scratch, "unpacked"));
            var home = Directory.CreateDirectory(Path.Combine(scratch, "home")).FullName;
            var shell = ChildProcess.Environment(("HOME", home), ("PATH", "/usr/bin:/bin"));
            var install = ChildProcess.Run(Path.Combine(unpacked, "install.sh"), [], shell, Timeout);
            Assert.True(install.ExitCode == 0, $"install.sh failed: {install.Output}");

            var game = Path.Combine(home, ".local", "lib", "brisko");
            Assert.Equal(ReleasePackages.VersionOf(archive), File.ReadAllText(Path.Combine(game, "VERSION")).Trim());
            // LinkTarget is the path stored in the symbolic link and is null for an ordinary file,
            // so a copied launcher fails here too.
            Assert.Equal(Path.Combine(game, "Brisko"), new FileInfo(Path.Combine(home, ".local", "bin", "brisko")).LinkTarget);
            var entry = DesktopEntry(Path.Combine(home, ".local", "share", "applications", "brisko.desktop"));
            Assert.Equal($"\"{Path.Combine(game, "Brisko")}\"", entry["Exec"]);
            Assert.True(File.Exists(entry["Icon"]), $"the menu entry's icon {entry["Icon"]} is missing");

            // Started as the menu starts it, with a PATH that holds nothing at all.
            var shot = Path.Combine(scratch, "menu.png");
            var bare = ChildProcess.Environment(("HOME", home), ("DISPLAY", display!.Name),
                ("PATH", Directory.CreateDirectory(Path.Combine(scratch, "empty-path")).FullName));
            using var running = ChildProcess.Start(entry["Exec"].Trim('"'),
                ["--frames", "300", "--screenshot", shot, "--lang", "en"], bare);
            // Waiting for this line also proves that the process is up, and the captured group
            // gives the address with the port chosen for this run.
            var service = running.WaitForLine(new Regex(@"local game service on (http://127\.0\.0\.1:\d+)"), Timeout).Groups[1].Value;

            // The runtime in the process is the one installed with the game.
            var mapped = File.ReadAllText($"/proc/{running.Id}/maps");
            Assert.Contains(Path.Combine(game, "libcoreclr.so"), mapped);
            Assert.DoesNotContain("/usr/share/dotnet", mapped);

            using (var http = new HttpClient())
            {
                Assert.Equal("Done", await FormPost.SignedScore(http, service, "Pack", 777));
                Assert.Contains("Pack;Null;777", await FormPost.Send(http, service + "/score/world", ("table", "useVardemink"), ("limit", "30")));
            }

            // The screenshot is opened only after a clean exit, when the game can no longer be
            // writing it.
            Assert.True(running.WaitForExit(Timeout) == 0, running.Output);
            MenuScreen.AssertDrawn(new Screenshot(shot));
            var saves = Path.Combine(home, ".local", "share", "Brisko");
            Assert.True(File.Exists(Path.Combine(saves, "store.db")), "the game saved nothing");

            var uninstall = ChildProcess.Run(Path.Combine(game, "uninstall.sh"), [], shell, Timeout);
            Assert.True(uninstall.ExitCode == 0, $"uninstall.sh failed: {uninstall.Output}");
            Assert.False(Directory.Exists(game));
            Assert.False(File.Exists(Path.Combine(home, ".local", "share", "applications", "brisko.desktop")));
            Assert.True(File.Exists(Path.Combine(saves, "store.db")), "uninstalling took the saves along");
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    /// <summary>
    /// Section headers have no equals sign and drop out. Splitting into at most two parts keeps
    /// later equals signs in the value: "Exec=/a --x=1" gives "Exec" and "/a --x=1". A key that
    /// occurs twice makes ToDictionary throw, which fails the test.
    /// </summary>
    private static Dictionary<string, string> DesktopEntry(string path) =>
        File.ReadAllLines(path).Where(line => line.Contains('=') && !line.StartsWith('#'))
            .Select(line => line.Split('=', 2)).ToDictionary(kv => kv[0], kv => kv[1]);
}
