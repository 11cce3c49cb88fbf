using Brisko.Game.Composition;
using Brisko.Platform;

namespace Brisko.Desktop.App;

/// <summary>
/// A run played by itself on the game's main screen until it shows what a picture is wanted of; then the window saves
/// the picture and closes.
/// </summary>
internal abstract class PictureDriver(DesktopHost host, string picture) : IFrameDriver
{
    public bool FeedsInput => false;

    public bool Finished { get; private set; }

    public void Step(World world, float frameSeconds)
    {
        world.Step(frameSeconds);
        var page = PageMainGame.Current;
        if (page == null || Finished) return;
        Step(world, page, frameSeconds);
    }

    /// <summary>One frame of the game has run; the main screen is there.</summary>
    protected abstract void Step(World world, PageMainGame page, float frameSeconds);

    protected void TakePicture()
    {
        host.ScreenshotRequest = picture;
        Finished = true;
    }

    protected void GiveUp() => Finished = true;

    public void DrawOverlay(int width, int height)
    {
    }
}
