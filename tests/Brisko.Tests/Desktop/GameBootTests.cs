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
            var run = AppProcess.Run(["--frames", "300", "--screenshot", shot, "--offline", "--lang", "en"],
                new Dictionary<string, string?> { ["DISPLAY"] = display!.Name }, Timeout);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
            var image = new Screenshot(shot);

            static bool Gold((int R, int G, int B) p) => p.R > 200 && p.G is > 120 and < 230 && p.B < 90;
            static bool ButtonBlue((int R, int G, int B) p) => p.B > 200 && p.R < 90 && p.G is > 100 and < 180;
            static bool Sky((int R, int G, int B) p) => p.B > 220 && p.R is > 90 and < 200;

            // The gold title at the top, the blue "Tap to play" button below the hero, the sky behind the town.
            Assert.InRange(image.Share(0.22, 0.09, 0.78, 0.18, Gold), 0.08, 0.6);
            Assert.InRange(image.Share(0.25, 0.7, 0.75, 0.75, ButtonBlue), 0.6, 1.0);
            Assert.InRange(image.Share(0.0, 0.25, 0.3, 0.33, Sky), 0.5, 1.0);
            Assert.True(image.DistinctColours() > 200, "the picture is nearly blank");
        }
        finally
        {
            File.Delete(shot);
        }
    }
}
