using System.Text.RegularExpressions;
using Brisko.Verifier;

namespace Brisko.Tests.Desktop;

/// <summary>
/// Recorded runs in the real window: a run recorded through the window's own frame loop (its frame times as they
/// came) replays headless in a process of its own to the same result, and watching one shows it with its controls.
/// </summary>
public partial class ReplayWindowTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    [GeneratedRegex(@"recorded (\d+) frames: score (\d+) coins (\d+) distance (\d+) state (.+)$", RegexOptions.Multiline)]
    private static partial Regex Recorded();

    [SkippableFact]
    public async Task A_run_recorded_in_the_window_replays_headless_to_the_same_result_and_can_be_watched()
    {
        using var display = VirtualDisplay.TryStart(out var whyNot);
        Skip.If(display is null, $"no X server could be started: {whyNot}");
        var folder = Directory.CreateTempSubdirectory("brisko-replay-").FullName;
        var recording = Path.Combine(folder, "run.brun");
        var shot = Path.Combine(folder, "watch.png");
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display!.Name };
        try
        {
            var run = AppProcess.Run(["--record-run", recording, "--size", "540x960", "--lang", "en"], environment, Timeout);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
            var seen = Recorded().Match(run.Output);
            Assert.True(seen.Success, "the window told nothing of its run: " + run.Output);

            var answer = await VerifierProcess.RunAsync(await File.ReadAllBytesAsync(recording), new ReplayLimits());
            Assert.Null(answer.Refused);
            Assert.True(answer.Reproduces);
            Assert.Equal(FormattableString.Invariant($"{seen.Groups[1].Value} {seen.Groups[2].Value} {seen.Groups[3].Value} {seen.Groups[4].Value}"),
                FormattableString.Invariant($"{answer.Frames} {answer.Score} {answer.Coins} {answer.Distance}"));
            Assert.Equal(seen.Groups[5].Value.Trim(), answer.FinalState);

            // Watched in the window: the game plays the run under the replay's bar, on a save of its own.
            var data = Path.Combine(folder, "data");
            environment["BRISKO_DATA_DIR"] = data;
            var watch = AppProcess.Run(["--watch", recording, "--size", "540x960", "--frames", "240", "--screenshot", shot],
                environment, Timeout);
            Assert.True(watch.ExitCode == 0, $"exit {watch.ExitCode}: {watch.Errors}");
            var picture = new Screenshot(shot);
            // The bar along the bottom: dark, with the yellow progress line and blue buttons.
            Assert.True(picture.Share(0, 0.92, 1, 1, p => p == (12, 16, 28)) > 0.3, "no replay bar");
            Assert.True(picture.Share(0.4, 0.92, 1, 1, p => p.B > 180 && p.R < 90) > 0.05, "no replay buttons");
            Assert.False(Directory.Exists(data) && Directory.EnumerateFiles(data, "*", SearchOption.AllDirectories).Any(),
                "watching a replay wrote into the data folder");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
