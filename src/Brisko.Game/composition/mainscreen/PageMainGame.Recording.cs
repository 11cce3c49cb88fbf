using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Composition;

// Recording the run: the record button (record, pause, resume), the stop button, and sharing and playing the video.
public sealed partial class PageMainGame
{
    /// <summary>0 stopped, 1 recording, 2 paused.</summary>
    public int statusRecord;
    public UiImage? imgRecordIcon;
    /// <summary>The record icon's colour while recording.</summary>
    public Color colorRecordStart = new(0.95f, 0.2f, 0.2f);
    /// <summary>Its colour when stopped or paused.</summary>
    public Color colorRecordStop = Color.White;
    /// <summary>The menu's share-video button.</summary>
    public GameObject? butShareVideo;
    /// <summary>The run's record and stop buttons, shown only where the machine can record.</summary>
    public GameObject? buttonRecord;
    public GameObject? buttonStopRecord;
    /// <summary>Plays the last recording: its thumbnail, in the menu.</summary>
    public GameObject? buttonPlayRecord;
    public RecordNotice? recordNotice;
    /// <summary>The share buttons of the pause and save-me boxes, which open over the run.</summary>
    public readonly List<GameObject> boxShareButtons = [];

    Recorder? recorder;
    // A recording has been stopped in this session, so there is one to play.
    bool recordingKept;

    Recorder? Recording => recorder is { IsDestroyed: false } ? recorder : null;

    /// <summary>Joins the recorder: its answers show or hide the buttons and tell where a shared video went.</summary>
    public void UseRecorder(Recorder value)
    {
        recorder = value;
        value.ReadyChanged += ShowRecordingButtons;
        value.Shared += ShowSharedVideo;
        ShowRecordingButtons();
    }

    void ShowRecordingButtons()
    {
        bool enabled = Recording is { isEnable: true };
        // Not over a recorded run being watched: nothing the viewer presses reaches it.
        bool runButtons = enabled && Modules.runReplay == null;
        buttonRecord?.SetActive(runButtons);
        buttonStopRecord?.SetActive(runButtons);
        buttonPlayRecord?.SetActive(enabled && recordingKept);
        Modules.SetStatusButShareVideo(butShareVideo);
    }

    /// <summary>Record: starts a recording, pauses it, resumes it.</summary>
    public void ButtonRecord()
    {
        if (Recording is not { } rec) return;
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        switch (statusRecord)
        {
            case 0 when rec.StartRecord():
                SetRecordStatus(1);
                break;
            case 1 when rec.PauseRecord():
                SetRecordStatus(2);
                break;
            case 2 when rec.ResumeRecord():
                SetRecordStatus(1);
                break;
        }
    }

    /// <summary>
    /// Stops the recording, keeping the moment it stopped as its thumbnail. Also at every reset, when the save-me box
    /// opens and when the run is stopped, so a recording never runs on into the menu.
    /// </summary>
    public void ButtonStopRecord()
    {
        if (Recording is not { } rec) return;
        if (statusRecord != 0) rec.TakeThumbnail();
        if (!rec.StopRecord()) return;
        SetRecordStatus(0);
        recordingKept = true;
        buttonPlayRecord?.SetActive(true);
    }

    /// <summary>The menu's share button.</summary>
    public void ButtonUploadVideoMenu() => ButtonUploadVideo(butShareVideo);

    /// <summary>
    /// Shares the recording; with none started since the last share, the pressed button is disabled instead. A
    /// recording still running (a share from the pause box) is stopped first and shared as far as it went.
    /// </summary>
    public void ButtonUploadVideo(GameObject? myButton)
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        if (Recording is { isAvailableVideo: true } rec)
        {
            if (statusRecord != 0) ButtonStopRecord();
            if (rec.ShareRecord()) SetRecordStatus(0);
        }
        else
        {
            myButton?.GetComponent<ButtonStatus>()?.Disable();
        }
    }

    /// <summary>The thumbnail in the menu plays the last recording.</summary>
    public void ButtonPlayRecord()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        Recording?.PlayRecord();
    }

    void SetRecordStatus(int status)
    {
        statusRecord = status;
        if (imgRecordIcon != null) imgRecordIcon.Color = status == 1 ? colorRecordStart : colorRecordStop;
    }

    /// <summary>Says where the video went (or that it could not be saved) and updates the share buttons.</summary>
    void ShowSharedVideo(SharedVideo video)
    {
        Modules.SetStatusButShareVideo(butShareVideo);
        foreach (var button in boxShareButtons)
            if (button.Transform.Parent?.GameObject.ActiveInHierarchy == true) Modules.SetStatusButShareVideo(button);
        recordNotice?.Show(video.SavedTo is { } path
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, AllLanguages.Text(AllLanguages.recordSavedTo), path)
            : AllLanguages.Text(AllLanguages.recordNotSaved));
    }
}
