namespace Brisko.Platform;

/// <summary>Where sound players send their sound: the desktop's audio device. Headless worlds have none.</summary>
public interface IAudioOutput
{
    void Play(AudioSource source);

    void Stop(AudioSource source);

    /// <summary>Pitch, volume or loop changed while playing.</summary>
    void Refresh(AudioSource source);
}
