/*
 * Covers the desktop app's command line, window size and screenshot folder, calling each static
 * method directly so that no window is opened. The parser tests pin a three-way split: options the
 * app uses itself, options passed through in GameArgs, and everything else, which throws
 * ArgumentException. The size tests treat a requested size and the default size separately,
 * through Cap and Fit. Only the screenshot test touches the disk, in a temporary folder that it
 * deletes again.
 */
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

    /// <summary>
    /// Three kinds of refusal: a missing value, a value that is malformed or out of range ("10x10"
    /// has the right form but is still refused), and a bare word that belongs to no option.
    /// </summary>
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
    [InlineData("--lang", "ja")]
    [InlineData("--lang=ja")]
    [InlineData("--service", "http://scores.example")]
    [InlineData("--linkPost=http://scores.example/post")]
    [InlineData("--offline")]
    [InlineData("--result-page", "box")]
    public void The_games_own_options_go_to_the_game_as_they_were_given(params string[] args)
    {
        // The comparison is element by element, so "--lang=ja" has to stay one argument and
        // "--lang", "ja" has to stay two.
        Assert.Equal(args, AppOptions.Parse(args).GameArgs);
    }

    [Theory]
    [InlineData("--ofline")]
    [InlineData("--servce", "http://scores.example")]
    [InlineData("--sizee=400x600")]
    public void An_unknown_option_is_refused_by_its_name(params string[] args)
    {
        var refused = Assert.Throws<ArgumentException>(() => AppOptions.Parse(args));
        // The message names the option without its value: "--sizee=400x600" is reported as
        // "--sizee".
        Assert.Equal($"unknown option \"{args[0].Split('=')[0]}\"", refused.Message);
    }

    /// <summary>
    /// Width and height are cut separately, without keeping the shape: 800x4000 on a 1280x1024
    /// screen becomes 800x1024. A screen reported as 0x0 cuts nothing.
    /// </summary>
    [Theory]
    [InlineData(5000, 4000, 1280, 1024, 1280, 1024)]
    [InlineData(800, 4000, 1280, 1024, 800, 1024)]
    [InlineData(480, 800, 1280, 1024, 480, 800)]
    [InlineData(480, 800, 0, 0, 480, 800)]
    public void A_size_asked_for_is_cut_to_the_screen(int w, int h, int screenW, int screenH, int capW, int capH)
    {
        Assert.Equal((capW, capH), WindowSize.Cap(w, h, screenW, screenH));
    }

    /// <summary>
    /// Each expected size is 3:5. A 600-high screen gives 540 high and 540 * 3 / 5 = 324 wide,
    /// while a tall or unknown screen gives 420x700.
    /// </summary>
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
            // The first name must exist on disk before the same second yields the "-2" name.
            File.WriteAllText(first, "");
            Assert.EndsWith("Brisko-20261223-100405-2.png", ScreenshotFolder.NewFile(pictures, now));
        }
        finally
        {
            Directory.Delete(pictures, true);
        }
    }
}
