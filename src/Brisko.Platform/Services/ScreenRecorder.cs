namespace Brisko.Platform;

/// <summary>What became of a recording the player shared: where it was saved, or why it was not.</summary>
/// <param name="VideoId">Counts the videos shared in this session, from 1.</param>
/// <param name="SavedTo">The saved file; null when saving failed.</param>
/// <param name="Problem">Why it failed; null when it was saved.</param>
public sealed record SharedVideo(int VideoId, string? SavedTo, string? Problem);

/// <summary>
/// The machine's recorder of the game's screen: it records what the window shows, pauses and resumes, plays the last
/// recording back and shares it. Its answers come on the main thread, between frames.
/// </summary>
public interface IScreenRecorder
{
    /// <summary>
    /// <paramref name="readyForRecording"/> hears whether this machine can record, once the recorder knows (it may be
    /// at once); <paramref name="uploadCompleted"/> hears how each share ended.
    /// </summary>
    void Listen(Action<bool> readyForRecording, Action<SharedVideo> uploadCompleted);

    bool IsRecording { get; }

    bool IsPaused { get; }

    void StartRecording();

    void PauseRecording();

    void ResumeRecording();

    void StopRecording();

    /// <summary>Puts the frame being recorded (or the next one the screen shows) into the thumbnail target.</summary>
    void TakeThumbnail();

    /// <summary>The picture the thumbnail is written into; its pixels change and its version goes up.</summary>
    void SetThumbnail(Texture2D target);

    /// <summary>Shows the last finished recording in the machine's video player.</summary>
    void PlayLastRecording();

    /// <summary>A tag the shared video carries (its name, the score).</summary>
    void SetMetadata(string key, string value);

    /// <summary>Shares the last finished recording with the tags set; the outcome comes to the listener.</summary>
    void ShowShareDialog();
}

/// <summary>
/// The recorder of a world with no screen. It cannot record unless a test says it can; then it keeps the state a
/// real recorder would and every call in order, and a share completes at once with nothing saved.
/// </summary>
public sealed class HeadlessScreenRecorder : IScreenRecorder
{
    Action<SharedVideo>? uploadCompleted;
    bool hasRecording;
    int shared;

    /// <summary>Whether it tells its listener that it can record.</summary>
    public bool CanRecord { get; init; }

    /// <summary>Every call as it came: "start", "pause", "resume", "stop", "thumbnail", "play", "metadata name=x", "share".</summary>
    public List<string> Calls { get; } = [];

    public Dictionary<string, string> Metadata { get; } = [];

    public Texture2D? Thumbnail { get; private set; }

    public bool IsRecording { get; private set; }

    public bool IsPaused { get; private set; }

    public void Listen(Action<bool> readyForRecording, Action<SharedVideo> uploadCompleted)
    {
        this.uploadCompleted = uploadCompleted;
        readyForRecording(CanRecord);
    }

    public void StartRecording()
    {
        Calls.Add("start");
        IsRecording = true;
        IsPaused = false;
        hasRecording = true;
    }

    public void PauseRecording()
    {
        Calls.Add("pause");
        IsPaused = true;
    }

    public void ResumeRecording()
    {
        Calls.Add("resume");
        IsPaused = false;
    }

    public void StopRecording()
    {
        Calls.Add("stop");
        IsRecording = false;
        IsPaused = false;
    }

    public void TakeThumbnail() => Calls.Add("thumbnail");

    public void SetThumbnail(Texture2D target) => Thumbnail = target;

    public void PlayLastRecording() => Calls.Add("play");

    public void SetMetadata(string key, string value)
    {
        Calls.Add($"metadata {key}={value}");
        Metadata[key] = value;
    }

    public void ShowShareDialog()
    {
        Calls.Add("share");
        shared++;
        uploadCompleted?.Invoke(hasRecording
            ? new SharedVideo(shared, "(kept in memory)", null)
            : new SharedVideo(shared, null, "nothing has been recorded"));
    }
}
