using System.Diagnostics;
using System.Text.RegularExpressions;
using Brisko.Platform;

namespace Brisko.Tests.Desktop;

/// <summary>
/// The real game in a real (virtual) window over a data folder in trouble or shared, and stopped by the system in the
/// middle of a run: what the player earned is kept, and what cannot be kept is said on screen.
/// </summary>
public partial class SavesTests : StaticStateFixture
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    [GeneratedRegex(@"banked (\d+) coins \(now (\d+)\) and a score of (\d+)")]
    private static partial Regex Banked();

    /// <summary>The strip of the save notice, dark red over whatever is behind it.</summary>
    private static bool NoticeRed((int R, int G, int B) p) => p.R > 100 && p.G < 70 && p.B < 70;

    [SkippableFact]
    public void Sigterm_in_the_middle_of_a_run_banks_it_and_leaves_store_db_the_whole_save()
    {
        using var display = VirtualDisplay.TryStart(out var whyNot);
        Skip.If(display is null, $"no X server could be started: {whyNot}");
        Skip.If(XdoTool.Missing(out whyNot), whyNot);
        using var folder = new TempFolder("sigterm-run");
        using var home = new TempFolder("sigterm-home");
        Directory.CreateDirectory(home.File("Pictures"));
        // No best yet, so whatever the run scores is banked as the new best.
        SavedGameFolder.Seed(folder.Path, coins: 40, keys: 0, best: 0);

        using var game = AppProcess.Start(["--offline", "--lang", "en"], new Dictionary<string, string?>
        {
            ["DISPLAY"] = display!.Name,
            ["BRISKO_DATA_DIR"] = folder.Path,
            // F12 screenshots go to $HOME/Pictures: the test's eyes on the game.
            ["HOME"] = home.Path,
        });
        var errors = new System.Text.StringBuilder();
        var screenshots = new System.Collections.Concurrent.BlockingCollection<string>();
        game.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (errors) errors.AppendLine(e.Data);
            if (e.Data.StartsWith("screenshot saved to ", StringComparison.Ordinal)) screenshots.Add(e.Data[20..]);
        };
        game.BeginErrorReadLine();
        _ = game.StandardOutput.ReadToEndAsync();
        try
        {
            var window = XdoTool.WaitForWindow(display.Name, "Brisko", TimeSpan.FromSeconds(60));
            Assert.True(window != null, $"no game window: {errors}");
            // Looks (F12) until the menu is there, clicks it, and looks until the run has begun.
            // A press that falls into one long frame (down and up seen together) is missed, so it is pressed again.
            Screenshot Look()
            {
                for (int attempt = 0; attempt < 5; attempt++)
                {
                    XdoTool.Press(display.Name, window!, "F12");
                    if (screenshots.TryTake(out var path, TimeSpan.FromSeconds(2))) return new Screenshot(path);
                }
                throw new Xunit.Sdk.XunitException($"F12 saved nothing: {errors}");
            }
            static bool TapToPlay(Screenshot s) => s.Share(0.25, 0.7, 0.75, 0.75, p => p.B > 200 && p.R < 90 && p.G is > 100 and < 180) > 0.6;
            Assert.True(RealTime.WaitUntil(() => TapToPlay(Look()), 60f), "the menu never showed");
            // The menu takes taps once its opening has played; until then a click is tried again.
            Assert.True(RealTime.WaitUntil(() =>
            {
                XdoTool.Click(display.Name, window!, 210, 350);
                return !TapToPlay(Look());
            }, 15f), "clicks on the menu did not start a run");
            // Past the run-start animation and into the run itself.
            Thread.Sleep(3000);

            Assert.Equal(0, StopRequest.Send(game.Id));
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game kept running after SIGTERM");
            game.WaitForExit();
            Assert.Equal(0, game.ExitCode);
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }

        var banked = Banked().Match(errors.ToString());
        Assert.True(banked.Success, "the run was not banked: " + errors);
        int coins = int.Parse(banked.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        int total = int.Parse(banked.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture);
        float score = float.Parse(banked.Groups[3].Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(40 + coins, total);
        Assert.True(score > 0, "the run scored nothing before the signal");

        // The write-ahead log was folded in at exit: store.db and device-id alone, copied elsewhere, are the save.
        var log = Path.Combine(folder.Path, SqliteKeyValueStore.FileName + "-wal");
        Assert.True(!File.Exists(log) || new FileInfo(log).Length == 0, "the log still holds saves");
        using var copy = new TempFolder("sigterm-copy");
        foreach (var name in new[] { SqliteKeyValueStore.FileName, DeviceIdentifier.FileName })
            File.Copy(Path.Combine(folder.Path, name), copy.File(name));
        Assert.Equal((total, score), SavedGameFolder.Read(copy.Path));
    }

    [SkippableFact]
    public void A_read_only_data_folder_shows_the_saved_game_and_says_progress_is_not_saved()
    {
        using var display = VirtualDisplay.TryStart(out var whyNot);
        Skip.If(display is null, $"no X server could be started: {whyNot}");
        using var folder = new TempFolder("read-only-app");
        SavedGameFolder.Seed(folder.Path, coins: 5013, keys: 7);
        using var readOnly = TroubledFolders.MakeReadOnly(folder.Path, out whyNot);
        Skip.If(readOnly == null, whyNot);

        var shot = Path.Combine(Path.GetTempPath(), $"brisko-read-only-{Guid.NewGuid():N}.png");
        try
        {
            var run = AppProcess.Run(["--frames", "300", "--screenshot", shot, "--offline", "--lang", "en"],
                new Dictionary<string, string?> { ["DISPLAY"] = display!.Name, ["BRISKO_DATA_DIR"] = folder.Path }, Timeout);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
            Assert.Contains("opened read-only", run.Errors);
            Assert.InRange(new Screenshot(shot).Share(0.2, 0.21, 0.8, 0.27, NoticeRed), 0.3, 1.0);
        }
        finally
        {
            File.Delete(shot);
        }
    }

    [SkippableFact]
    public void A_second_window_on_the_same_folder_says_so_and_leaves_the_first_ones_save_alone()
    {
        using var display = VirtualDisplay.TryStart(out var whyNot);
        Skip.If(display is null, $"no X server could be started: {whyNot}");
        using var folder = new TempFolder("two-windows");
        SavedGameFolder.Seed(folder.Path, coins: 5013, keys: 7);
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display!.Name, ["BRISKO_DATA_DIR"] = folder.Path };

        using var first = AppProcess.Start(["--offline", "--lang", "en"], environment);
        var firstErrors = first.StandardError.ReadToEndAsync();
        _ = first.StandardOutput.ReadToEndAsync();
        var shot = Path.Combine(Path.GetTempPath(), $"brisko-second-{Guid.NewGuid():N}.png");
        try
        {
            // The first game has the folder once its store is open, a moment after its window.
            Assert.True(XdoTool.WaitForWindow(display.Name, "Brisko", TimeSpan.FromSeconds(60)) != null || !XdoTool.Missing(out _),
                "no first window");
            Thread.Sleep(3000);
            var second = AppProcess.Run(["--frames", "300", "--screenshot", shot, "--offline", "--lang", "en"], environment, Timeout);
            Assert.True(second.ExitCode == 0, $"exit {second.ExitCode}: {second.Errors}");
            Assert.Contains("another game is saving into", second.Errors);
            Assert.InRange(new Screenshot(shot).Share(0.2, 0.21, 0.8, 0.27, NoticeRed), 0.3, 1.0);

            Assert.Equal(0, StopRequest.Send(first.Id));
            Assert.True(first.WaitForExit(TimeSpan.FromSeconds(30)), "the first game kept running after SIGTERM");
            Assert.DoesNotContain("another game", firstErrors.Result);
        }
        finally
        {
            if (!first.HasExited) first.Kill(entireProcessTree: true);
            File.Delete(shot);
        }
        Assert.Equal(5013, SavedGameFolder.Read(folder.Path).Coins);
    }
}

/// <summary>xdotool, to find the game's window and click in it as a player would.</summary>
internal static class XdoTool
{
    public static bool Missing(out string whyNot)
    {
        whyNot = "xdotool is not installed (apt-get install xdotool; .ci/run does this)";
        return Run(":0", ["--version"], TimeSpan.FromSeconds(10)) == null;
    }

    /// <summary>The id of the first window of that name, once it exists; null when none came in time.</summary>
    public static string? WaitForWindow(string display, string name, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until)
        {
            var found = Run(display, ["search", "--name", $"^{name}$"], TimeSpan.FromSeconds(10));
            var first = found?.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (first != null) return first;
            Thread.Sleep(250);
        }
        return null;
    }

    /// <summary>A key held for a quarter of a second, so a frame of the game sees it down.</summary>
    public static void Press(string display, string window, string key) =>
        Run(display, ["mousemove", "--window", window, "210", "350", "keydown", key, "sleep", "0.25", "keyup", key],
            TimeSpan.FromSeconds(10));

    /// <summary>A left click at a point of the window, in its own pixels.</summary>
    public static void Click(string display, string window, int x, int y) =>
        Run(display, ["mousemove", "--window", window, x.ToString(System.Globalization.CultureInfo.InvariantCulture),
            y.ToString(System.Globalization.CultureInfo.InvariantCulture), "mousedown", "1", "sleep", "0.1", "mouseup", "1"],
            TimeSpan.FromSeconds(10));

    static string? Run(string display, string[] args, TimeSpan timeout)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        foreach (var a in args) start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(timeout))
            {
                process.Kill();
                return null;
            }
            return output.Result;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
