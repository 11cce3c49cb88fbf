using System.Numerics;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// The save notice: a dark red strip with white text under the main screen's title, or below a result page's title
/// and score, on a canvas of its own above every page and box, so the word that progress is not being kept is never
/// hidden behind a result page.
/// </summary>
public static class SaveNoticeContent
{
    /// <summary>Above the result pages (5) and the main screen's boxes.</summary>
    public const int sortOrder = 50;

    public static readonly Color Strip = new(0.55f, 0.06f, 0.06f, 0.92f);

    public static SaveNotice Build(World world)
    {
        var canvasObject = OverlayCanvas.Build(world, "SaveNoticeCanvas", sortOrder);

        var mainScreen = new Vector2(0, -370);
        var strip = UiBuild.Panel(canvasObject, "SaveNoticeStrip", UiBuild.Top, mainScreen, new Vector2(1000, 180),
            Strip, cornerRadius: 24f);
        var text = UiBuild.Text(strip.GameObject, "SaveNoticeText", UiBuild.Center, Vector2.Zero, new Vector2(940, 160),
            "", 40, InterfaceColors.Text);
        text.Wrap = true;

        var notice = canvasObject.AddComponent<SaveNotice>();
        notice.text = text;
        notice.panel = strip.GameObject;
        notice.mainScreenPosition = mainScreen;
        notice.resultPagePosition = new Vector2(0, -1000);
        return notice;
    }
}
