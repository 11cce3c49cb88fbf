using System.Runtime.InteropServices;
using Brisko.Platform;
using Raylib_cs;

namespace Brisko.Desktop.Audio;

/// <summary>
/// Plays the game's sound players through raylib. Each clip is loaded once; every player gets its own
/// alias of it so several players can sound the same clip at different pitches. Looping players go
/// through a music stream, which repeats without the gap a restarted sound would leave. Without an
/// audio device nothing plays and nothing fails.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private sealed class ClipSound
    {
        public Sound Sound;
        public byte[]? Wav;
        public GCHandle WavPin;
    }

    private sealed class Voice
    {
        public Sound? Alias;
        public Music? Music;
        public AudioClip? Clip;
    }

    private readonly Dictionary<AudioClip, ClipSound> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Voice> voices = new(ReferenceEqualityComparer.Instance);

    /// <param name="opening">the device being opened on a worker (<see cref="OpenInBackground"/>), waited for here;
    /// null opens it now</param>
    public RaylibAudioOutput(Task? opening = null)
    {
        if (opening is null) Raylib.InitAudioDevice();
        else opening.GetAwaiter().GetResult();
        Ready = Raylib.IsAudioDeviceReady();
        if (!Ready) Log.Warning("no audio device: the game runs silently");
    }

    /// <summary>
    /// Opens the audio device on a worker thread: it takes a few tens of milliseconds (longer when the sound system
    /// has to find out there is no card), which the window, opening on the main thread meanwhile, need not wait for.
    /// Touches only raylib's audio state, which nothing else uses until the output is made.
    /// </summary>
    public static Task OpenInBackground() => Task.Run(Raylib.InitAudioDevice);

    /// <summary>Closes a device opened by <see cref="OpenInBackground"/> when no output was made for it.</summary>
    public static void CloseUnused(Task opening)
    {
        opening.GetAwaiter().GetResult();
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
    }

    public bool Ready { get; }

    public void Play(AudioSource source)
    {
        if (!Ready || source.Clip is not { } clip || clip.Samples.Length == 0) return;
        var voice = VoiceOf(source, clip);
        if (source.Loop)
        {
            voice.Music ??= LoadMusic(clip);
            if (voice.Music is { } music)
            {
                Raylib.SeekMusicStream(music, 0);
                Raylib.PlayMusicStream(music);
            }
        }
        else
        {
            voice.Alias ??= Raylib.LoadSoundAlias(Base(clip).Sound);
            Raylib.PlaySound(voice.Alias.Value);
        }
        Refresh(source);
    }

    public void Stop(AudioSource source)
    {
        if (!voices.TryGetValue(source, out var voice)) return;
        if (voice.Alias is { } s) Raylib.StopSound(s);
        if (voice.Music is { } m) Raylib.StopMusicStream(m);
    }

    public void Refresh(AudioSource source)
    {
        if (!voices.TryGetValue(source, out var voice)) return;
        var volume = source.Mute ? 0f : source.Volume;
        if (voice.Alias is { } s)
        {
            Raylib.SetSoundPitch(s, source.Pitch);
            Raylib.SetSoundVolume(s, volume);
        }
        if (voice.Music is { } m)
        {
            Raylib.SetMusicPitch(m, source.Pitch);
            Raylib.SetMusicVolume(m, volume);
        }
    }

    /// <summary>Keeps music streams fed; call once a frame. Also lets go of destroyed players.</summary>
    public void Update()
    {
        if (!Ready) return;
        List<AudioSource>? gone = null;
        foreach (var (source, voice) in voices)
        {
            if (source.IsDestroyed) (gone ??= []).Add(source);
            else if (voice.Music is { } m && Raylib.IsMusicStreamPlaying(m)) Raylib.UpdateMusicStream(m);
        }
        if (gone is null) return;
        foreach (var source in gone)
        {
            Release(voices[source]);
            voices.Remove(source);
        }
    }

    private Voice VoiceOf(AudioSource source, AudioClip clip)
    {
        if (voices.TryGetValue(source, out var voice) && voice.Clip == clip) return voice;
        if (voice is not null) Release(voice);
        voice = new Voice { Clip = clip };
        voices[source] = voice;
        return voice;
    }

    private static void Release(Voice voice)
    {
        if (voice.Alias is { } s)
        {
            Raylib.StopSound(s);
            Raylib.UnloadSoundAlias(s);
        }
        if (voice.Music is { } m)
        {
            Raylib.StopMusicStream(m);
            Raylib.UnloadMusicStream(m);
        }
    }

    private ClipSound Base(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var entry)) return entry;
        entry = new ClipSound { Sound = LoadSound(clip) };
        clips[clip] = entry;
        return entry;
    }

    private static unsafe Sound LoadSound(AudioClip clip)
    {
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    private Music? LoadMusic(AudioClip clip)
    {
        var entry = Base(clip);
        if (entry.Wav is null)
        {
            entry.Wav = WavFile.Encode(clip.Samples, clip.SampleRate);
            entry.WavPin = GCHandle.Alloc(entry.Wav, GCHandleType.Pinned);
        }
        var music = Raylib.LoadMusicStreamFromMemory(".wav", entry.Wav);
        if (!Raylib.IsMusicValid(music))
        {
            Log.Warning($"cannot stream {clip.Name}; it will not play");
            return null;
        }
        music.Looping = true;
        return music;
    }

    public void Dispose()
    {
        foreach (var voice in voices.Values) Release(voice);
        voices.Clear();
        foreach (var entry in clips.Values)
        {
            Raylib.UnloadSound(entry.Sound);
            if (entry.WavPin.IsAllocated) entry.WavPin.Free();
        }
        clips.Clear();
        if (Ready) Raylib.CloseAudioDevice();
    }
}
