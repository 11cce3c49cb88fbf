namespace Brisko.Tests.Desktop;

/// <summary>The real app in a real (virtual) window: it starts, draws the demo scene and its text, and quits.</summary>
public class DesktopAppTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    [SkippableFact]
    public void The_demo_draws_its_course_runner_live_view_and_eleven_language_panel()
    {
        using var display = VirtualDisplay.TryStart(out var whyNot);
        Skip.If(display is null, $"no X server could be started: {whyNot}");

        var shot = Path.Combine(Path.GetTempPath(), $"brisko-smoke-{Guid.NewGuid():N}.png");
        // A sound card that discards everything, so the music and chimes really go through the audio code.
        var silentCard = Path.Combine(Path.GetTempPath(), $"brisko-asound-{Guid.NewGuid():N}.conf");
        File.WriteAllText(silentCard, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        try
        {
            var run = AppProcess.Run(["--demo", "--frames", "120", "--screenshot", shot],
                new Dictionary<string, string?> { ["DISPLAY"] = display!.Name, ["ALSA_CONFIG_PATH"] = silentCard }, Timeout);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
            var image = new Screenshot(shot);

            // The default window is portrait and fits a 1366 x 768 screen.
            Assert.Equal((420, 700), (image.Width, image.Height));
            Assert.True(image.DistinctColours() > 200, "the picture is nearly blank");

            static bool Navy((int R, int G, int B) p) => p.B > p.R + 15 && p.R + p.G + p.B < 330;
            static bool White((int R, int G, int B) p) => Math.Min(p.R, Math.Min(p.G, p.B)) > 200;
            static bool Lime((int R, int G, int B) p) => p.G > 180 && p.R < 120 && p.B < 120;
            static bool Grey((int R, int G, int B) p) => Math.Abs(p.R - p.G) < 20 && Math.Abs(p.G - p.B) < 20 && p.R is > 60 and < 200;
            static bool Blue((int R, int G, int B) p) => p.B > p.R + 80;
            static bool Orange((int R, int G, int B) p) => p.R > 200 && p.G is > 100 and < 190 && p.B < 80;

            // The panel: dark, with white text and the green language codes.
            Assert.InRange(image.Share(0.08, 0.06, 0.92, 0.48, Navy), 0.3, 1.0);
            Assert.InRange(image.Share(0.08, 0.06, 0.92, 0.48, White), 0.01, 0.5);
            Assert.InRange(image.Share(0.08, 0.06, 0.92, 0.48, Lime), 0.002, 0.2);
            // The lit road beside the runner, the blue runner, the menu buttons and the score bar's green fill.
            Assert.InRange(image.Share(0.3, 0.72, 0.42, 0.77, Grey), 0.5, 1.0);
            Assert.InRange(image.Share(0.44, 0.69, 0.56, 0.77, Blue), 0.4, 1.0);
            Assert.InRange(image.Share(0.06, 0.8, 0.3, 0.83, Orange), 0.8, 1.0);
            Assert.InRange(image.Share(0.15, 0.94, 0.45, 0.96, Lime), 0.9, 1.0);
            // The live view: a second camera's picture, sent through JPEG, shows sky above the blue runner.
            static bool Sky((int R, int G, int B) p) => p.B > 220 && p.R is > 150 and < 215;
            Assert.InRange(image.Share(0.855, 0.67, 0.955, 0.755, Blue), 0.03, 0.6);
            Assert.InRange(image.Share(0.855, 0.67, 0.955, 0.755, Sky), 0.03, 0.6);
        }
        finally
        {
            File.Delete(shot);
            File.Delete(silentCard);
        }
    }

    [Theory]
    [InlineData(":4747", "cannot open X display")]
    [InlineData(null, "DISPLAY is not set")]
    public void Without_an_X_display_the_app_says_so_and_fails(string? display, string message)
    {
        var run = AppProcess.Run(["--demo", "--frames", "1"], new Dictionary<string, string?> { ["DISPLAY"] = display }, Timeout);
        Assert.NotEqual(0, run.ExitCode);
        Assert.Contains(message, run.Errors);
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--size", "12x")]
    [InlineData("--screenshot", "a.png")]
    public void Bad_options_are_refused_before_any_window_opens(params string[] args)
    {
        var run = AppProcess.Run(args, new Dictionary<string, string?> { ["DISPLAY"] = null }, Timeout);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("usage:", run.Errors);
    }
}
