using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Online;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Composition;

/// <summary>
/// The advert controllers and the full-screen advert box, on a canvas of its own above every page and box (under the
/// save notice only): a dark backdrop that takes every touch, the "ADVERT" label, the picture, the title and line,
/// the count-down with its bar, and the close or skip button; and the banner's and the native advert's strips at the top.
/// </summary>
public static class AdvertBoxContent
{
    /// <summary>Above the result pages and the main screen's boxes, below the save notice.</summary>
    public const int sortOrder = 45;

    static readonly Color backdrop = new(0.02f, 0.03f, 0.07f, 1f);
    static readonly Color badge = new(1f, 0.78f, 0.1f);

    public static AdvertBox Build(World world)
    {
        var adverts = new GameObject("Adverts", world);
        adverts.AddComponent<ADSController>();
        adverts.AddComponent<InterstitialAds>();

        var canvasObject = OverlayCanvas.Build(world, "AdvertCanvas", sortOrder);
        // Strips first: the full-screen box, drawn later, covers them while it shows.
        Strip(canvasObject, AdvertWords.Banner, new Vector2(0, 0), new Vector2(1080, 170), 40);
        Strip(canvasObject, AdvertWords.Native, new Vector2(0, -190), new Vector2(720, 340), 44);

        var boxObject = UiBuild.Fill(canvasObject, "AdvertBox");
        var dark = boxObject.AddComponent<UiImage>();
        dark.Color = backdrop;
        dark.BlocksTouches = true;
        var box = boxObject.AddComponent<AdvertBox>();

        var label = UiBuild.Panel(boxObject, "AdvertLabel", UiBuild.TopLeft, new Vector2(40, -40), new Vector2(300, 84), badge, 20f);
        box.textAdvert = UiBuild.FillText(label.GameObject, "TextAdvert", "ADVERT", 44, new Color(0.1f, 0.08f, 0.02f));
        box.textCountDown = UiBuild.Text(boxObject, "TextCountDown", UiBuild.TopRight, new Vector2(-40, -40), new Vector2(620, 84),
            "", 44, InterfaceColors.Text, TextAlignment.MiddleRight);

        var frame = UiBuild.Panel(boxObject, "PictureFrame", UiBuild.Top, new Vector2(0, -180), new Vector2(1016, 641),
            InterfaceColors.Panel, 24f);
        box.picture = UiBuild.Picture(frame.GameObject, "Picture", UiBuild.Center, Vector2.Zero, new Vector2(1000, 625), null);

        box.textTitle = UiBuild.ShadowedText(boxObject, "TextTitle", UiBuild.Top, new Vector2(0, -900), new Vector2(1000, 130),
            "", 84, InterfaceColors.Title);
        var info = UiBuild.Text(boxObject, "TextInfo", UiBuild.Top, new Vector2(0, -1080), new Vector2(960, 220), "", 48,
            InterfaceColors.Text);
        info.Wrap = true;
        box.textInfo = info;

        var track = UiBuild.Panel(boxObject, "CountDownTrack", UiBuild.Bottom, new Vector2(0, 420), new Vector2(900, 28),
            InterfaceColors.Panel, 14f);
        var bar = UiBuild.Panel(track.GameObject, "CountDownBar", UiBuild.Center, Vector2.Zero, new Vector2(900, 28), badge, 14f);
        bar.Sprite = null;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        box.barCountDown = bar;
        var hint = UiBuild.Text(boxObject, "TextHint", UiBuild.Bottom, new Vector2(0, 330), new Vector2(960, 70), "", 38,
            InterfaceColors.TextSoft);
        box.textHint = hint;

        var close = UiBuild.Button(boxObject, "ButtonClose", UiBuild.Bottom, new Vector2(0, 150), new Vector2(440, 130),
            InterfaceColors.Button, box, nameof(AdvertBox.ButtonCloseClick));
        close.IsDefault = true;
        box.textClose = UiBuild.FillText(close.GameObject, "TextClose", "CLOSE", 52, InterfaceColors.Text);
        box.buttonClose = close.GameObject;

        boxObject.SetActive(false);
        return box;
    }

    /// <summary>A banner or native advert's strip at the top: picture on the left, title and line, a small close button.</summary>
    static void Strip(GameObject canvas, string kind, Vector2 position, Vector2 size, int titleSize)
    {
        var back = UiBuild.Panel(canvas, "AdvertStrip" + kind, UiBuild.Top, position, size, backdrop, 16f);
        var stripObject = back.GameObject;
        stripObject.SetActive(false);
        var strip = stripObject.AddComponent<AdvertStrip>();
        strip.kind = kind;
        var open = stripObject.AddComponent<Button>();
        open.AddListener(strip, nameof(AdvertStrip.ButtonAdvertClick));
        back.BlocksTouches = true;
        float pictureWidth = MathF.Min(size.Y * 1.6f, size.X * 0.42f);
        strip.picture = UiBuild.Picture(stripObject, "Picture", UiBuild.Left, new Vector2(8, 0), new Vector2(pictureWidth, size.Y - 16), null);
        float textWidth = size.X - pictureWidth - 130;
        strip.textTitle = UiBuild.Text(stripObject, "TextTitle", UiBuild.TopLeft, new Vector2(pictureWidth + 24, -10),
            new Vector2(textWidth, size.Y * 0.4f), "", titleSize, InterfaceColors.Title, TextAlignment.MiddleLeft);
        var info = UiBuild.Text(stripObject, "TextInfo", UiBuild.BottomLeft, new Vector2(pictureWidth + 24, 10),
            new Vector2(textWidth, size.Y * 0.55f), "", titleSize * 3 / 4, InterfaceColors.Text, TextAlignment.MiddleLeft);
        info.Wrap = true;
        strip.textInfo = info;
        var badgeLabel = UiBuild.Panel(stripObject, "AdvertLabel", UiBuild.BottomLeft, new Vector2(8, 8), new Vector2(160, 36), badge, 8f);
        strip.textAdvert = UiBuild.FillText(badgeLabel.GameObject, "TextAdvert", "ADVERT", 26, new Color(0.1f, 0.08f, 0.02f));
        var close = UiBuild.Button(stripObject, "ButtonClose", UiBuild.TopRight, new Vector2(-12, -12), new Vector2(72, 72),
            InterfaceColors.ButtonDisabled, strip, nameof(AdvertStrip.ButtonCloseClick), 36f);
        UiBuild.Picture(close.GameObject, "Icon", UiBuild.Center, Vector2.Zero, new Vector2(40, 40), InterfaceIcons.Close);
        // Woken with its kind set, so it is known by that kind; hidden until an advert comes.
        stripObject.SetActive(true);
        stripObject.SetActive(false);
    }
}
