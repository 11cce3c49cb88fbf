using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.Online;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>
/// Recording a run in the game scene, pressed through its buttons: record, record, record runs the recorder through
/// recording, paused and recording again with the icon's colour following; a crash stops it where the save-me box
/// opens; the box's share button shares it once, with the game's name and the best score, and says where it went.
/// A reset stops a recording too, and where the machine cannot record no button shows and none acts.
/// </summary>
public class RecordingTests : MainScreenSceneFixture
{
    readonly HeadlessScreenRecorder machine = new() { CanRecord = true };

    void Press(GameObject target) => host.Tap(target.GetComponent<UiRect>()!.ScreenRect.Center);

    void StartRecordableRun(IScreenRecorder recorder)
    {
        Modules.gameGuide = "NO";
        Modules.bonusFirst = 1;
        host.World.Recorder = recorder;
        LoadScene();
        TapAndStartRun();
    }

    (int status, Color icon) RecordState() => (page.statusRecord, page.imgRecordIcon!.Color);

    [Fact]
    public void Record_pauses_and_resumes_a_crash_stops_it_and_the_save_me_box_shares_it_once()
    {
        StartRecordableRun(machine);
        Assert.True(page.buttonRecord!.ActiveInHierarchy);
        Assert.True(page.buttonStopRecord!.ActiveInHierarchy);
        Assert.Equal((0, page.colorRecordStop), RecordState());

        var cycle = new List<(int, Color)>();
        for (int press = 0; press < 3; press++)
        {
            Press(page.buttonRecord);
            cycle.Add(RecordState());
        }
        Assert.Equal([(1, page.colorRecordStart), (2, page.colorRecordStop), (1, page.colorRecordStart)], cycle);
        Assert.Equal(["start", "pause", "resume"], machine.Calls);
        Assert.Equal(StatusGame.play, Modules.statusGame);

        // The crash opens the save-me box, and the recording ends there with the moment of the crash as its picture.
        var saveMe = Modules.mesSaveMeBox!;
        Assert.True(new EndToEndPilot(host).CrashIntoTrain(60f), "the hero never met a train");
        Assert.True(host.RunUntil(() => saveMe.ActiveSelf, 300), "no save-me box after the crash");
        Assert.Equal((0, page.colorRecordStop), RecordState());
        Assert.Equal(["start", "pause", "resume", "thumbnail", "stop"], machine.Calls);
        Assert.False(machine.IsRecording);
        Assert.Same(Recorder.Instance!.thumbnail, machine.Thumbnail);

        var share = saveMe.GetComponent<MessageSaveMe>()!.butShareVideo!;
        Assert.True(share.ActiveInHierarchy);
        Assert.True(share.GetComponent<Button>()!.Interactable);
        Press(share);
        Assert.Equal("share", machine.Calls[^1]);
        Assert.Equal(AllLanguages.gameName, machine.Metadata["name"]);
        Assert.Equal(Modules.totalScore.ToString(System.Globalization.CultureInfo.InvariantCulture), machine.Metadata["score"]);
        Assert.False(Recorder.Instance.isAvailableVideo);
        Assert.False(share.GetComponent<Button>()!.Interactable);
        Assert.True(page.recordNotice!.GameObject.ActiveSelf);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, AllLanguages.Text(AllLanguages.recordSavedTo), "(kept in memory)"),
            page.recordNotice.text!.Text);

        // With nothing new recorded, a share only disables the pressed button.
        var menuShare = page.butShareVideo!;
        menuShare.GetComponent<ButtonStatus>()!.Enable();
        page.ButtonUploadVideo(menuShare);
        Assert.Single(machine.Calls, call => call == "share");
        Assert.False(menuShare.GetComponent<Button>()!.Interactable);
        // The notice goes by itself, in real time.
        Assert.True(host.RunUntil(() => !page.recordNotice.GameObject.ActiveSelf, 60 * 10));
    }

    [Fact]
    public void Going_home_from_the_pause_box_stops_the_recording_and_the_menu_offers_it_to_share_and_play()
    {
        StartRecordableRun(machine);
        Press(page.buttonRecord!);
        Assert.Equal(1, page.statusRecord);
        page.ButtonPauseGameClick();
        var pause = page.mesPauseGame!.GetComponent<MessagePauseGame>()!;
        // The box's share button is there while the recording runs, and works.
        Assert.True(pause.butShareVideo!.ActiveInHierarchy);
        Assert.True(pause.butShareVideo.GetComponent<Button>()!.Interactable);
        pause.ButtonHomeClick();
        host.Frame();

        Assert.Equal(StatusGame.menu, Modules.statusGame);
        Assert.Equal((0, page.colorRecordStop), RecordState());
        Assert.Equal(["start", "thumbnail", "stop"], machine.Calls);
        Assert.True(page.butShareVideo!.ActiveInHierarchy);
        Assert.True(page.butShareVideo.GetComponent<Button>()!.Interactable);
        Press(page.buttonPlayRecord!);
        Assert.Equal("play", machine.Calls[^1]);
    }

    [Fact]
    public void Where_the_machine_cannot_record_no_recording_button_shows_and_none_acts()
    {
        var cannot = new HeadlessScreenRecorder();
        StartRecordableRun(cannot);
        Assert.False(page.buttonRecord!.ActiveInHierarchy);
        Assert.False(page.buttonStopRecord!.ActiveInHierarchy);
        Assert.False(page.butShareVideo!.ActiveSelf);
        page.ButtonRecord();
        page.ButtonStopRecord();
        page.ButtonUploadVideo(page.butShareVideo);
        Assert.Equal((0, page.colorRecordStop), RecordState());
        Assert.Empty(cannot.Calls);

        page.ButtonPauseGameClick();
        Assert.False(page.mesPauseGame!.GetComponent<MessagePauseGame>()!.butShareVideo!.ActiveSelf);
    }
}
