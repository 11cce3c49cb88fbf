namespace Brisko.Platform;

/// <summary>SynthWave shapes of a synthesised voice.</summary>
public enum SynthWave
{
    sine,
    triangle,
    square,
    saw,
}

/// <summary>
/// A small additive/subtractive synthesiser writing mono samples in -1..1: voices with envelopes, noise, filters,
/// echo and loops. Every sound and music loop of the game is made with it at start-up, so the game ships no
/// recorded audio.
/// </summary>
public static class Synth
{
    public const int sampleRate = 44100;

    public static float[] Silence(float seconds) => new float[Math.Max(1, (int)(seconds * sampleRate))];

    public static int SampleAt(float seconds) => (int)(seconds * sampleRate);

    /// <summary>Frequency of a note given as semitones from A4 (440 Hz).</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    public static float Shape(SynthWave wave, float phase)
    {
        float p = phase - MathF.Floor(phase);
        return wave switch
        {
            SynthWave.sine => MathF.Sin(p * MathF.Tau),
            SynthWave.triangle => 1f - 4f * MathF.Abs(p - 0.5f),
            // Softened edges: a hard square or saw aliases into a harsh fizz at these sample rates.
            SynthWave.square => MathF.Tanh(MathF.Sin(p * MathF.Tau) * 4f),
            SynthWave.saw => SoftSaw(p),
            _ => 0f,
        };
    }

    private static float SoftSaw(float p)
    {
        // A sum of the first harmonics keeps the brightness of a saw without its aliasing.
        float x = p * MathF.Tau;
        return (MathF.Sin(x) + MathF.Sin(2 * x) / 2 + MathF.Sin(3 * x) / 3 + MathF.Sin(4 * x) / 4 +
                MathF.Sin(5 * x) / 5 + MathF.Sin(6 * x) / 6) * 0.55f;
    }

    /// <summary>Linear attack, then exponential decay with time constant <paramref name="decay"/>, faded out at the end.</summary>
    public static float Pluck(float t, float length, float attack, float decay)
    {
        if (t < 0 || t >= length) return 0;
        float a = attack > 0 ? Math.Min(1f, t / attack) : 1f;
        float d = MathF.Exp(-Math.Max(0, t - attack) / decay);
        float tail = Math.Min(1f, (length - t) / 0.005f);
        return a * d * tail;
    }

    /// <summary>Attack, sustain at full level, release: for held notes and pads.</summary>
    public static float Hold(float t, float length, float attack, float release)
    {
        if (t < 0 || t >= length) return 0;
        float a = attack > 0 ? Math.Min(1f, t / attack) : 1f;
        float r = release > 0 ? Math.Min(1f, (length - t) / release) : 1f;
        return a * r;
    }

    /// <summary>
    /// Adds a voice whose frequency and level follow functions of the time since its start. The phase is
    /// accumulated, so pitch sweeps stay smooth.
    /// </summary>
    public static void AddVoice(float[] buffer, float start, float length, SynthWave wave, Func<float, float> frequency,
        Func<float, float> level, float detune = 0f)
    {
        int first = SampleAt(start);
        int count = SampleAt(length);
        double phase = 0, phase2 = 0.37;
        for (int i = 0; i < count && first + i < buffer.Length; i++)
        {
            if (first + i < 0) continue;
            float t = i / (float)sampleRate;
            float f = frequency(t);
            phase += f / sampleRate;
            float sample = Shape(wave, (float)phase);
            if (detune != 0)
            {
                phase2 += f * (1 + detune) / sampleRate;
                sample = (sample + Shape(wave, (float)phase2)) * 0.5f;
            }
            buffer[first + i] += sample * level(t);
        }
    }

    /// <summary>A steady note with a plucked envelope.</summary>
    public static void AddNote(float[] buffer, float start, float length, SynthWave wave, float frequency, float volume,
        float decay, float attack = 0.004f, float detune = 0f) =>
        AddVoice(buffer, start, length, wave, _ => frequency, t => volume * Pluck(t, length, attack, decay), detune);

    /// <summary>White noise shaped by <paramref name="level"/>; seeded so every start sounds the same.</summary>
    public static void AddNoise(float[] buffer, float start, float length, Func<float, float> level, int seed)
    {
        var random = new Random(seed);
        int first = SampleAt(start);
        int count = SampleAt(length);
        for (int i = 0; i < count && first + i < buffer.Length; i++)
        {
            if (first + i < 0) continue;
            buffer[first + i] += (float)(random.NextDouble() * 2 - 1) * level(i / (float)sampleRate);
        }
    }

    /// <summary>A band of noise: noise through a resonant band-pass whose centre follows <paramref name="centre"/>.</summary>
    public static void AddFilteredNoise(float[] buffer, float start, float length, Func<float, float> centre,
        float q, Func<float, float> level, int seed)
    {
        var random = new Random(seed);
        int first = SampleAt(start);
        int count = SampleAt(length);
        float low = 0, band = 0;
        for (int i = 0; i < count && first + i < buffer.Length; i++)
        {
            float t = i / (float)sampleRate;
            float f = Math.Clamp(2f * MathF.Sin(MathF.PI * Math.Min(centre(t), sampleRate / 6f) / sampleRate), 0f, 1f);
            float input = (float)(random.NextDouble() * 2 - 1);
            low += f * band;
            float high = input - low - band / q;
            band += f * high;
            if (first + i >= 0) buffer[first + i] += band * level(t);
        }
    }

    /// <summary>One-pole low-pass over a range of the buffer.</summary>
    public static void LowPass(float[] buffer, float cutoff)
    {
        float a = 1f - MathF.Exp(-MathF.Tau * cutoff / sampleRate);
        float y = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            y += a * (buffer[i] - y);
            buffer[i] = y;
        }
    }

    /// <summary>One-pole high-pass: removes rumble and any offset from zero.</summary>
    public static void HighPass(float[] buffer, float cutoff)
    {
        float a = MathF.Exp(-MathF.Tau * cutoff / sampleRate);
        float previousIn = 0, previousOut = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            float x = buffer[i];
            float y = a * (previousOut + x - previousIn);
            previousIn = x;
            previousOut = y;
            buffer[i] = y;
        }
    }

    /// <summary>A short feedback echo that gives dry synthetic sounds some room.</summary>
    public static void Echo(float[] buffer, float delaySeconds, float feedback)
    {
        int delay = Math.Max(1, SampleAt(delaySeconds));
        for (int i = delay; i < buffer.Length; i++) buffer[i] += buffer[i - delay] * feedback;
    }

    /// <summary>Scales to the given peak and fades the ends so a clip never starts or stops with a click.</summary>
    public static float[] Finish(float[] buffer, float peak, float fadeSeconds = 0.004f)
    {
        float max = 0;
        foreach (float s in buffer) max = Math.Max(max, MathF.Abs(s));
        float gain = max > 0 ? peak / max : 0;
        int fade = Math.Min(SampleAt(fadeSeconds), buffer.Length / 2);
        for (int i = 0; i < buffer.Length; i++)
        {
            float edge = 1f;
            if (i < fade) edge = i / (float)fade;
            else if (i >= buffer.Length - fade) edge = (buffer.Length - 1 - i) / (float)fade;
            buffer[i] *= gain * edge;
        }
        return buffer;
    }

    /// <summary>
    /// Folds what rings on past the end of a loop back onto its start, so the last note's tail is heard under
    /// the first beat and the loop joins without a gap or a click.
    /// </summary>
    public static float[] FoldLoop(float[] rendered, int loopSamples, float peak)
    {
        var loop = new float[loopSamples];
        for (int i = 0; i < rendered.Length; i++) loop[i % loopSamples] += rendered[i];
        float max = 0;
        foreach (float s in loop) max = Math.Max(max, MathF.Abs(s));
        float gain = max > 0 ? peak / max : 0;
        for (int i = 0; i < loop.Length; i++) loop[i] *= gain;
        return loop;
    }
}
