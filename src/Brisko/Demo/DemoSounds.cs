using Brisko.Platform;

namespace Brisko.Desktop.Demo;

/// <summary>The demo's sound: a looping synthesised tune and a coin chime that climbs in pitch.</summary>
internal sealed class DemoSounds : Component
{
    private AudioSource? chime;
    private float untilNext = 1f;
    private int streak;

    public static void Build(World world)
    {
        var go = new GameObject("Demo Sounds", world);
        var music = go.AddComponent<AudioSource>();
        music.Clip = new SynthMusic(128)
            .Melody("E5 . G5 . A5 - G5 . E5 . D5 . C5 - - .", SynthWave.Square, 0.12f)
            .Melody("C3 - - - A2 - - - F2 - - - G2 - - -", SynthWave.Triangle, 0.25f, new SynthEnvelope(0.01f, 0.1f, 0.7f, 0.05f))
            .Drums("k . h . s . h . k k h . s . h h", 0.45f)
            .ToClip("demo-music");
        music.Loop = true;
        music.Volume = 0.6f;
        var demo = go.AddComponent<DemoSounds>();
        demo.chime = go.AddComponent<AudioSource>();
        demo.chime.Clip = Synth.Clip("coin", Synth.Mix(
            Synth.Tone(Synth.Note("B5"), 0.09f, SynthWave.Square, 0.25f, SynthEnvelope.Pluck),
            Synth.Join(Synth.Silence(0.07f), Synth.Tone(Synth.Note("E6"), 0.25f, SynthWave.Square, 0.25f, SynthEnvelope.Pluck))));
        music.PlayOnEnable = true;
        music.Play();
    }

    protected override void Update()
    {
        untilNext -= World.Time.DeltaTime;
        if (untilNext > 0 || chime is null) return;
        untilNext = 0.8f;
        streak = (streak + 1) % 6;
        chime.Pitch = 0.75f + 0.04f * streak;
        chime.Play();
    }
}
