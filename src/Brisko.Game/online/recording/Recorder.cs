using System.Globalization;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>
/// The gameplay recorder over the machine's screen recorder: it knows whether this machine can record and whether a
/// recording is waiting to be shared, and every operation does nothing (false) while the machine cannot record.
/// </summary>
public sealed class Recorder : Component, IVideoRecording
{
    public static Recorder? Instance;

    /// <summary>The machine has said that it can record.</summary>
    public bool isEnable;
    /// <summary>A recording has been started since the last finished share.</summary>
    public bool isAvailableVideo;
    /// <summary>The picture the machine draws the last recording's thumbnail into; may be unset.</summary>
    public Texture2D? thumbnail;

    /// <summary>The machine's answer to whether it can record came; the screen shows or hides its buttons.</summary>
    public event Action? ReadyChanged;

    /// <summary>A share ended: where the video was saved, or why it was not.</summary>
    public event Action<SharedVideo>? Shared;

    bool IVideoRecording.IsEnabled => isEnable;

    bool IVideoRecording.IsAvailableVideo => isAvailableVideo;

    IScreenRecorder Service => World.Recorder;

    protected override void Awake()
    {
        Instance = this;
        IVideoRecording.Current = this;
    }

    protected override void Start()
    {
        if (thumbnail != null) SetThumbnail(thumbnail);
        Service.Listen(OnReadyForRecording, OnShareEnded);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        if (IVideoRecording.Current == this) IVideoRecording.Current = null;
    }

    public void OnReadyForRecording(bool enabled)
    {
        isEnable = enabled;
        ReadyChanged?.Invoke();
    }

    public void OnUploadCompleted(int videoId) => isAvailableVideo = false;

    void OnShareEnded(SharedVideo video)
    {
        if (video.SavedTo != null) OnUploadCompleted(video.VideoId);
        else Log.Warning($"video {video.VideoId} was not shared: {video.Problem}");
        Shared?.Invoke(video);
    }

    public bool StartRecord()
    {
        if (!isEnable) return false;
        Service.StartRecording();
        isAvailableVideo = true;
        return true;
    }

    public bool PauseRecord()
    {
        if (!isEnable || !Service.IsRecording || Service.IsPaused) return false;
        Service.PauseRecording();
        return true;
    }

    public bool ResumeRecord()
    {
        if (!isEnable || !Service.IsPaused) return false;
        Service.ResumeRecording();
        return true;
    }

    public bool StopRecord()
    {
        if (!isEnable || !Service.IsRecording) return false;
        Service.StopRecording();
        return true;
    }

    public bool TakeThumbnail()
    {
        if (!isEnable) return false;
        Service.TakeThumbnail();
        return true;
    }

    public bool PlayRecord()
    {
        if (!isEnable) return false;
        Service.PlayLastRecording();
        return true;
    }

    public void SetThumbnail(Texture2D texture) => Service.SetThumbnail(texture);

    /// <summary>Shares the last recording under the game's name with the best score.</summary>
    public bool ShareRecord()
    {
        if (!isEnable) return false;
        Service.SetMetadata("name", AllLanguages.Text(AllLanguages.notifiTitle));
        Service.SetMetadata("score", Modules.totalScore.ToString(CultureInfo.InvariantCulture));
        Service.ShowShareDialog();
        return true;
    }
}
