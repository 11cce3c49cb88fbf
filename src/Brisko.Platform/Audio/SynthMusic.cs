namespace Brisko.Platform;

/// <summary>
/// A looping music track written as step patterns. Each voice is a line of tokens, one per step:
/// a note ("C4", "F#3", "Bb2") starts a note, "-" holds the previous note one step longer, "." is a rest.
/// Drum lines use "k" (kick), "s" (snare), "h" (hi-hat) and ".". The loop is as long as the longest
/// line; shorter lines repeat to fill it. Sound that rings past the loop's end is folded back onto its
/// start, so the track repeats without a seam.
/// </summary>
public sealed class SynthMusic
{
    private readonly record struct Voice(string[] Steps, SynthWave Wave, float Volume, SynthEnvelope Envelope, bool Drums);

    private readonly List<Voice> voices = [];

    public SynthMusic(float beatsPerMinute, int stepsPerBeat = 4)
    {
        if (beatsPerMinute <= 0 || stepsPerBeat <= 0) throw new ArgumentOutOfRangeException(nameof(beatsPerMinute));
        StepSeconds = 60f / beatsPerMinute / stepsPerBeat;
    }

    public float StepSeconds { get; }

    public int LoopSteps => voices.Count == 0 ? 0 : voices.Max(v => v.Steps.Length);

    public SynthMusic Melody(string pattern, SynthWave wave = SynthWave.Square, float volume = 0.2f, SynthEnvelope? envelope = null)
    {
        var steps = Tokens(pattern);
        foreach (var s in steps)
            if (s is not ("-" or ".") && !Synth.TryNote(s, out _)) throw new ArgumentException($"not a note: \"{s}\"", nameof(pattern));
        voices.Add(new Voice(steps, wave, volume, envelope ?? SynthEnvelope.Pluck, false));
        return this;
    }

    public SynthMusic Drums(string pattern, float volume = 0.5f)
    {
        var steps = Tokens(pattern);
        foreach (var s in steps)
            if (s is not ("k" or "s" or "h" or ".")) throw new ArgumentException($"not a drum: \"{s}\"", nameof(pattern));
        voices.Add(new Voice(steps, SynthWave.Noise, volume, SynthEnvelope.Pluck, true));
        return this;
    }

    public float[] Render(int sampleRate = Synth.SampleRate)
    {
        var loopSteps = LoopSteps;
        var length = Synth.SampleCount(loopSteps * StepSeconds, sampleRate);
        var mix = new float[length];
        if (length == 0) return mix;
        foreach (var voice in voices)
        {
            for (var step = 0; step < loopSteps; step++)
            {
                var token = voice.Steps[step % voice.Steps.Length];
                if (token is "-" or ".") continue;
                var start = Synth.SampleCount(step * StepSeconds, sampleRate);
                var sound = voice.Drums ? Drum(token, voice.Volume, sampleRate) : Note(voice, step, loopSteps, token, sampleRate);
                for (var i = 0; i < sound.Length; i++) mix[(start + i) % length] += sound[i];
            }
        }
        for (var i = 0; i < length; i++) mix[i] = Math.Clamp(mix[i], -1f, 1f);
        return mix;
    }

    public AudioClip ToClip(string name, int sampleRate = Synth.SampleRate) => new(name, Render(sampleRate), sampleRate);

    private float[] Note(Voice voice, int step, int loopSteps, string token, int sampleRate)
    {
        var held = 1;
        while (held < loopSteps && voice.Steps[(step + held) % voice.Steps.Length] == "-") held++;
        return Synth.Tone(Synth.Note(token), held * StepSeconds, voice.Wave, voice.Volume, voice.Envelope, sampleRate);
    }

    private static float[] Drum(string token, float volume, int sampleRate) => token switch
    {
        "k" => Synth.Sweep(140f, 45f, 0.16f, SynthWave.Sine, volume, new SynthEnvelope(0.001f, 0.1f, 0.3f, 0.05f), sampleRate),
        "s" => Synth.Mix(
            Synth.Noise(0.12f, volume * 0.7f, 0.6f, new SynthEnvelope(0.001f, 0.05f, 0.3f, 0.06f), sampleRate, seed: 7),
            Synth.Tone(190f, 0.08f, SynthWave.Triangle, volume * 0.4f, SynthEnvelope.Pluck, sampleRate)),
        _ => Synth.Noise(0.035f, volume * 0.35f, 1f, new SynthEnvelope(0.001f, 0.01f, 0.4f, 0.02f), sampleRate, seed: 3),
    };

    private static string[] Tokens(string pattern)
    {
        var steps = pattern.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (steps.Length == 0) throw new ArgumentException("empty pattern", nameof(pattern));
        return steps;
    }
}
