namespace Brisko.Desktop.App;

/// <summary>The window's first size: portrait in the game's 480 x 800 shape, small enough for a 1366 x 768 screen.</summary>
public static class WindowSize
{
    public const int DefaultWidth = 420;
    public const int DefaultHeight = 700;

    /// <summary>Shrinks the default to fit a smaller monitor (leaving room for panels and the title bar).</summary>
    public static (int Width, int Height) Fit(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (DefaultWidth, DefaultHeight);
        var height = Math.Min(DefaultHeight, (int)(monitorHeight * 0.9f));
        var width = Math.Min(height * DefaultWidth / DefaultHeight, (int)(monitorWidth * 0.9f));
        height = width * DefaultHeight / DefaultWidth;
        return (Math.Max(width, 120), Math.Max(height, 200));
    }

    /// <summary>A size asked for on the command line, cut to the screen (a screen that reports no size cuts nothing).</summary>
    public static (int Width, int Height) Cap(int width, int height, int screenWidth, int screenHeight) =>
        (screenWidth > 0 ? Math.Min(width, screenWidth) : width, screenHeight > 0 ? Math.Min(height, screenHeight) : height);
}
