/*
 * Boots the game in a child process on a virtual display, lets it quit after a fixed number of
 * frames, and hands its last screenshot to MenuScreen for judging. Without an X server the test is
 * skipped, not failed.
 */
namespace Brisko.Tests.Desktop;

/// <summary>The real game in a real (virtual) window: it boots through the loading screen to the menu.</summary>
public class GameBootTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    [SkippableFact]
    public void The_game_boots_through_the_loading_screen_to_its_menu()
    {
        using var display = VirtualDisplay.TryStart(out var whyNot);
        Skip.If(display is null, $"no X server could be started: {whyNot}");

        var shot = Path.Combine(Path.GetTempPath(), $"brisko-boot-{Guid.NewGuid():N}.png");
        try
        {
            // The 300 frames must outlast the loading screen, or the screenshot would not show the
            // menu.
            var run = AppProcess.Run(["--frames", "300", "--screenshot", shot, "--offline", "--lang", "en"],
                new Dictionary<string, string?> { ["DISPLAY"] = display!.Name }, Timeout);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
            MenuScreen.AssertDrawn(new Screenshot(shot));
        }
        finally
        {
            File.Delete(shot);
        }
    }
}
