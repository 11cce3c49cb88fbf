namespace Brisko.Tests.Desktop;

/// <summary>What the main menu looks like in a screenshot, for every test that boots the game to it.</summary>
internal static class MenuScreen
{
    private static bool Gold((int R, int G, int B) p) => p.R > 200 && p.G is > 120 and < 230 && p.B < 90;
    private static bool ButtonBlue((int R, int G, int B) p) => p.B > 200 && p.R < 90 && p.G is > 100 and < 180;
    private static bool Sky((int R, int G, int B) p) => p.B > 220 && p.R is > 90 and < 200;

    /// <summary>The gold title at the top, the blue "Tap to play" button below the hero, the sky behind the town.</summary>
    public static void AssertDrawn(Screenshot image)
    {
        Assert.InRange(image.Share(0.22, 0.09, 0.78, 0.18, Gold), 0.08, 0.6);
        Assert.InRange(image.Share(0.25, 0.7, 0.75, 0.75, ButtonBlue), 0.6, 1.0);
        Assert.InRange(image.Share(0.0, 0.25, 0.3, 0.33, Sky), 0.5, 1.0);
        Assert.True(image.DistinctColours() > 200, "the picture is nearly blank");
    }
}
