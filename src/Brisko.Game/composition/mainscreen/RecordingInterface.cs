using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Hero;
using Brisko.Game.Online;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>
/// Recording the run on the main screen: the recorder, the record and stop buttons beside the run's pause button, the
/// last recording's thumbnail (which plays it) and its share button on the right of the menu, the share buttons of
/// the pause and save-me boxes, and the strip that says where a shared video went. Every button stays hidden until
/// the machine says that it can record.
/// </summary>
public static class RecordingInterface
{
    /// <summary>The thumbnail's size: the portrait shape the game is laid out for.</summary>
    public const int thumbnailWidth = 180, thumbnailHeight = 320;

    public static Recorder Build(PageMainGame page)
    {
        var holder = new GameObject("Recorder", page.World);
        var recorder = holder.AddComponent<Recorder>();

        if (page.containUIPlay is { } play) RunButtons(page, play);
        if (page.containUIMenu is { } menu) MenuButtons(page, menu, recorder);
        foreach (var box in (GameObject?[])[page.mesPauseGame, page.mesSaveMeBox])
        {
            var button = box?.GetComponent<MessagePauseGame>()?.butShareVideo ?? box?.GetComponent<MessageSaveMe>()?.butShareVideo;
            if (button == null) continue;
            ShareButton(page, button, button.GetComponentInChildren<Label>());
            page.boxShareButtons.Add(button);
        }
        page.recordNotice = Notice(page.World);
        page.UseRecorder(recorder);
        return recorder;
    }

    /// <summary>Record (its dot red while recording) and stop, to the right of the pause button.</summary>
    static void RunButtons(PageMainGame page, GameObject play)
    {
        var record = UiBuild.Button(play, "ButtonRecord", UiBuild.TopLeft, new Vector2(164, -30), new Vector2(112, 112),
            InterfaceColors.Panel, page, nameof(PageMainGame.ButtonRecord));
        // The arrows steer the hero; a focus must never rest on the run's buttons.
        record.Navigable = false;
        page.imgRecordIcon = UiBuild.Picture(record.GameObject, "Icon", UiBuild.Center, Vector2.Zero, new Vector2(80, 80),
            InterfaceIcons.Record, page.colorRecordStop);
        page.buttonRecord = record.GameObject;

        var stop = UiBuild.Button(play, "ButtonStopRecord", UiBuild.TopLeft, new Vector2(298, -30), new Vector2(112, 112),
            InterfaceColors.Panel, page, nameof(PageMainGame.ButtonStopRecord));
        stop.Navigable = false;
        UiBuild.Picture(stop.GameObject, "Icon", UiBuild.Center, Vector2.Zero, new Vector2(80, 80), InterfaceIcons.Stop);
        page.buttonStopRecord = stop.GameObject;
        record.GameObject.SetActive(false);
        stop.GameObject.SetActive(false);
    }

    /// <summary>The last recording's thumbnail with a play sign, and the share button under it.</summary>
    static void MenuButtons(PageMainGame page, GameObject menu, Recorder recorder)
    {
        var thumbnail = new Texture2D("RecordThumbnail", thumbnailWidth, thumbnailHeight,
            new byte[thumbnailWidth * thumbnailHeight * 4]);
        recorder.thumbnail = thumbnail;
        var frame = UiBuild.Button(menu, "ButtonPlayRecord", UiBuild.Right, new Vector2(-112, 290),
            new Vector2(thumbnailWidth + 16, thumbnailHeight + 16), InterfaceColors.Panel, page,
            nameof(PageMainGame.ButtonPlayRecord), 16f);
        UiBuild.Picture(frame.GameObject, "Thumbnail", UiBuild.Center, Vector2.Zero,
            new Vector2(thumbnailWidth, thumbnailHeight), Sprite.FromTexture(thumbnail));
        UiBuild.Picture(frame.GameObject, "IconPlay", UiBuild.Center, Vector2.Zero, new Vector2(110, 110), InterfaceIcons.Play,
            new Color(1f, 1f, 1f, 0.85f));
        page.buttonPlayRecord = frame.GameObject;
        frame.GameObject.SetActive(false);

        var share = UiBuild.Panel(menu, "ButtonUpVideo", UiBuild.Right, new Vector2(-40, 40), new Vector2(340, 120),
            InterfaceColors.Button, 28f);
        share.BlocksTouches = true;
        var caption = UiBuild.FillText(share.GameObject, "TextUpVideo", AllLanguages.Text(AllLanguages.menuUpVideo), 38,
            InterfaceColors.Text);
        // Two lines where the words run long.
        caption.Wrap = true;
        page.textButUpVideo = caption;
        ShareButton(page, share.GameObject, caption);
        page.butShareVideo = share.GameObject;
        share.GameObject.SetActive(false);
    }

    /// <summary>A share button greys out when there is nothing to share; pressing it shares, or greys it out.</summary>
    static void ShareButton(PageMainGame page, GameObject button, Label? caption)
    {
        var status = button.GetComponent<ButtonStatus>() ?? button.AddComponent<ButtonStatus>();
        status.myBackground = button.GetComponent<UiImage>();
        status.myText = caption;
        status.enableColorBackground = InterfaceColors.Button;
        status.disableColorBackground = InterfaceColors.ButtonUnavailable;
        status.enableColorText = InterfaceColors.Text;
        status.disableColorText = InterfaceColors.TextUnavailable;
        var press = button.GetComponent<Button>() ?? button.AddComponent<Button>();
        // The status colours are the unusable look; the widget's own half-transparent tint over them would fade
        // the button into the light walls behind the menu.
        press.DisabledColor = Color.White;
        press.Clicked += () => page.ButtonUploadVideo(button);
    }

    /// <summary>
    /// A dark strip under the title, on a canvas of its own above every page and box: a share from the save-me box
    /// may end while a result page has taken the screen.
    /// </summary>
    static RecordNotice Notice(World world)
    {
        var canvasObject = new GameObject("RecordNoticeCanvas", world) { Layer = Layers.UI };
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.ReferenceResolution = UiBuild.ReferenceResolution;
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.MinimumSize = UiBuild.ReferenceResolution;
        canvas.SortOrder = SaveNoticeContent.sortOrder + 1;
        canvasObject.AddComponent<UiRect>();
        var strip = UiBuild.Panel(canvasObject, "PanelRecordNotice", UiBuild.Top, new Vector2(0, -560), new Vector2(1000, 150),
            new Color(0.05f, 0.08f, 0.14f, 0.9f), 24f);
        var text = UiBuild.Text(strip.GameObject, "TextRecordNotice", UiBuild.Center, Vector2.Zero, new Vector2(940, 130), "",
            38, InterfaceColors.Text);
        text.Wrap = true;
        text.RichText = false;
        var notice = strip.GameObject.AddComponent<RecordNotice>();
        notice.text = text;
        strip.GameObject.SetActive(false);
        return notice;
    }
}
