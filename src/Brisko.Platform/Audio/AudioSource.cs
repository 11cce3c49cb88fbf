namespace Brisko.Platform;

/// <summary>
/// A sound player. Playback follows real (unscaled) time, so a clip lasts its length divided by its pitch; looping
/// clips play until stopped. With an audio output attached to the world the sound is also heard.
/// </summary>
public sealed class AudioSource : Component
{
    AudioClip? clip;
    float pitch = 1f, volume = 1f;
    bool loop;
    double position;

    public AudioClip? Clip
    {
        get => clip;
        set { if (clip != value) { Stop(); clip = value; } }
    }

    public float Pitch
    {
        get => pitch;
        set { pitch = Math.Max(0.01f, value); Refresh(); }
    }

    public float Volume
    {
        get => volume;
        set { volume = Math.Clamp(value, 0f, 1f); Refresh(); }
    }

    public bool Loop
    {
        get => loop;
        set { loop = value; Refresh(); }
    }

    public bool Mute { get; set; }

    public bool PlayOnEnable { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time => (float)position;

    public void Play()
    {
        if (clip == null) return;
        position = 0;
        IsPlaying = true;
        if (!IsDestroyed) World.AudioOutput?.Play(this);
    }

    public void PlayOneShot(AudioClip oneShot)
    {
        Clip = oneShot;
        Play();
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        position = 0;
        World.AudioOutput?.Stop(this);
    }

    void Refresh()
    {
        if (IsPlaying) World.AudioOutput?.Refresh(this);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void Update()
    {
        if (!IsPlaying || clip == null) return;
        position += World.Time.UnscaledDeltaTime * pitch;
        if (position < clip.Length) return;
        if (loop) position %= Math.Max(clip.Length, 1e-6f);
        else { IsPlaying = false; position = 0; }
    }
}
