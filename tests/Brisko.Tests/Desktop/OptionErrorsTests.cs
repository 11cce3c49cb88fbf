/*
 * Runs the app as a child process to check the two answers to an unusable option. An unknown name
 * ends the run with exit code 2 and the usage text, while an oversized window only causes a
 * message and the run goes on to exit code 0. Only the second test needs a virtual display.
 */
namespace Brisko.Tests.Desktop;

/// <summary>The real app given options it cannot use: it says which, in one line, instead of carrying on silently.</summary>
public class OptionErrorsTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    [Fact]
    public void An_unknown_option_is_refused_by_name_with_the_usage()
    {
        var run = AppProcess.Run(["--ofline"], new Dictionary<string, string?>(), Timeout);
        Assert.Equal(2, run.ExitCode);
        // StartsWith also demands that nothing else is written to the error stream before the
        // refusal.
        Assert.StartsWith("brisko: unknown option \"--ofline\"", run.Errors);
        Assert.Contains("usage:", run.Errors);
    }

    [SkippableFact]
    public void A_window_larger_than_the_screen_is_cut_to_it_and_said_so()
    {
        using var display = VirtualDisplay.TryStart(out var whyNot);
        Skip.If(display is null, $"no X server could be started: {whyNot}");
        var shot = Path.Combine(Path.GetTempPath(), $"brisko-size-{Guid.NewGuid():N}.png");
        try
        {
            var run = AppProcess.Run(["--demo", "--size", "3000x2500", "--frames", "30", "--screenshot", shot],
                new Dictionary<string, string?> { ["DISPLAY"] = display!.Name }, Timeout);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
            Assert.Contains("--size 3000x2500 is larger than the screen (1280x1024); the window is 1280x1024", run.Errors);
            var image = new Screenshot(shot);
            // The screenshot confirms the real window size, which the message alone would not
            // prove.
            Assert.True(image.Width <= 1280 && image.Height <= 1024, $"the window is {image.Width}x{image.Height}");
        }
        finally
        {
            File.Delete(shot);
        }
    }
}
