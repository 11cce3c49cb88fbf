
namespace Brisko.Tests.Desktop;

/// <summary>Asked to stop by the system, the game quits like a closed window, its local service included.</summary>
public class StopSignalTests
{
    [SkippableFact]
    public void Sigterm_ends_the_game_that_runs_its_own_service()
    {
        using var display = VirtualDisplay.TryStart(out var whyNot);
        Skip.If(display is null, $"no X server could be started: {whyNot}");

        // No --offline: the embedded web service must not take the signal for itself.
        using var game = AppProcess.Start(["--lang", "en"], new Dictionary<string, string?> { ["DISPLAY"] = display!.Name });
        var serviceUp = new TaskCompletionSource();
        var errors = new System.Text.StringBuilder();
        game.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (errors) errors.AppendLine(e.Data);
            if (e.Data.Contains("local game service on", StringComparison.Ordinal)) serviceUp.TrySetResult();
        };
        game.BeginErrorReadLine();
        _ = game.StandardOutput.ReadToEndAsync();
        try
        {
            Assert.True(serviceUp.Task.Wait(TimeSpan.FromSeconds(60)), $"the game did not start its service: {errors}");
            // Let the window open and the menu run a moment.
            Thread.Sleep(2000);
            Assert.Equal(0, StopRequest.Send(game.Id));
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game kept running after SIGTERM");
            Assert.Equal(0, game.ExitCode);
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
    }
}
