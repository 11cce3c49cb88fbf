using Brisko.Desktop.App;
using Brisko.Desktop.Screenshots;

namespace Brisko.Tests.App;

public class AppOptionsTests
{
    [Fact]
    public void Known_options_are_read_and_the_rest_goes_to_the_game()
    {
        var o = AppOptions.Parse(["--demo", "--frames", "120", "--screenshot", "/tmp/a.png", "--size", "480x800", "--settings", "x.json", "--offline"]);
        Assert.True(o.Demo);
        Assert.Equal(120, o.Frames);
        Assert.Equal("/tmp/a.png", o.ScreenshotPath);
        Assert.Equal((480, 800), o.Size);
        Assert.Equal(["--settings", "x.json", "--offline"], o.GameArgs);
    }

    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "-3")]
    [InlineData("--size", "10x10")]
    [InlineData("--size", "wide")]
    [InlineData("stray")]
    public void Bad_values_are_refused(params string[] args)
    {
        Assert.Throws<ArgumentException>(() => AppOptions.Parse(args));
    }

    [Theory]
    [InlineData(1366, 768, 414, 690)]
    [InlineData(1920, 1080, 420, 700)]
    [InlineData(800, 600, 324, 540)]
    [InlineData(0, 0, 420, 700)]
    public void The_window_is_portrait_and_fits_the_screen(int screenW, int screenH, int w, int h)
    {
        Assert.Equal((w, h), WindowSize.Fit(screenW, screenH));
    }

    [Fact]
    public void Screenshots_go_to_the_pictures_folder_or_else_the_data_folder_without_overwriting()
    {
        var pictures = Directory.CreateTempSubdirectory("pictures").FullName;
        try
        {
            Assert.Equal(pictures, ScreenshotFolder.Choose(pictures, "/data"));
            Assert.Equal("/data", ScreenshotFolder.Choose(Path.Combine(pictures, "missing"), "/data"));
            Assert.Equal("/data", ScreenshotFolder.Choose("", "/data"));
            var now = new DateTime(2026, 12, 23, 10, 4, 5);
            var first = ScreenshotFolder.NewFile(pictures, now);
            Assert.EndsWith("Brisko-20261223-100405.png", first);
            File.WriteAllText(first, "");
            Assert.EndsWith("Brisko-20261223-100405-2.png", ScreenshotFolder.NewFile(pictures, now));
        }
        finally
        {
            Directory.Delete(pictures, true);
        }
    }
}
