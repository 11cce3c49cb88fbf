namespace Brisko.Platform;

public enum SynthWave { Sine, Square, Triangle, Saw, Noise }

/// <summary>
/// Makes sound effects in code: tones, pitch sweeps, noise bursts, shaped by envelopes and combined by
/// mixing and joining. The game ships no recorded sounds; every clip is built from these. Samples are
/// mono floats in -1..1. Noise is seeded, so a clip sounds the same on every run.
/// </summary>
public static class Synth
{
    public const int SampleRate = 44100;

    public static int SampleCount(float seconds, int sampleRate = SampleRate) => Math.Max(0, (int)MathF.Round(seconds * sampleRate));

    public static float[] Silence(float seconds, int sampleRate = SampleRate) => new float[SampleCount(seconds, sampleRate)];

    /// <summary>A steady note.</summary>
    public static float[] Tone(float frequency, float seconds, SynthWave wave = SynthWave.Sine, float volume = 0.5f,
        SynthEnvelope? envelope = null, int sampleRate = SampleRate) =>
        Sweep(frequency, frequency, seconds, wave, volume, envelope, sampleRate);

    /// <summary>
    /// A note gliding from one pitch to another, evenly in musical steps (exponentially in frequency), so
    /// a rising sweep sounds steady rather than rushing at its top.
    /// </summary>
    public static float[] Sweep(float fromHz, float toHz, float seconds, SynthWave wave = SynthWave.Sine, float volume = 0.5f,
        SynthEnvelope? envelope = null, int sampleRate = SampleRate, int seed = 1)
    {
        if (fromHz <= 0 || toHz <= 0) throw new ArgumentOutOfRangeException(nameof(fromHz), "frequencies must be positive");
        var env = envelope ?? SynthEnvelope.Flat;
        var n = SampleCount(seconds, sampleRate);
        var samples = new float[n];
        var noise = new NoiseSource(seed);
        double phase = 0;
        var ratio = Math.Log(toHz / (double)fromHz);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)sampleRate;
            var frequency = fromHz * Math.Exp(ratio * (n <= 1 ? 0 : i / (double)(n - 1)));
            phase += frequency / sampleRate;
            phase -= Math.Floor(phase);
            samples[i] = Wave(wave, (float)phase, ref noise) * volume * env.LevelAt(t, seconds);
        }
        return samples;
    }

    /// <summary>
    /// A burst of noise. <paramref name="brightness"/> 1 keeps it hissing; towards 0 it is smoothed into a
    /// rumble (crashes, thuds, wind).
    /// </summary>
    public static float[] Noise(float seconds, float volume = 0.5f, float brightness = 1f, SynthEnvelope? envelope = null,
        int sampleRate = SampleRate, int seed = 1)
    {
        var env = envelope ?? SynthEnvelope.Flat;
        var n = SampleCount(seconds, sampleRate);
        var samples = new float[n];
        var noise = new NoiseSource(seed);
        var smoothing = Math.Clamp(brightness, 0.01f, 1f);
        var filtered = 0f;
        // Smoothing takes loudness away; give it back so volume means the same at any brightness.
        var makeUp = 1f / MathF.Sqrt(smoothing / (2f - smoothing));
        for (var i = 0; i < n; i++)
        {
            filtered += (noise.Next() - filtered) * smoothing;
            samples[i] = Math.Clamp(filtered * makeUp, -1f, 1f) * volume * env.LevelAt(i / (float)sampleRate, seconds);
        }
        return samples;
    }

    /// <summary>Sums sounds that start together; the result is as long as the longest, clipped to -1..1.</summary>
    public static float[] Mix(params float[][] sounds)
    {
        var result = new float[sounds.Length == 0 ? 0 : sounds.Max(s => s.Length)];
        foreach (var s in sounds)
            for (var i = 0; i < s.Length; i++) result[i] += s[i];
        for (var i = 0; i < result.Length; i++) result[i] = Math.Clamp(result[i], -1f, 1f);
        return result;
    }

    /// <summary>Adds <paramref name="sound"/> into <paramref name="into"/> from a sample offset, cut at its end.</summary>
    public static void AddAt(float[] into, float[] sound, int offset, float gain = 1f)
    {
        for (var i = 0; i < sound.Length && offset + i < into.Length; i++)
            if (offset + i >= 0) into[offset + i] += sound[i] * gain;
    }

    /// <summary>Plays sounds one after the other.</summary>
    public static float[] Join(params float[][] sounds)
    {
        var result = new float[sounds.Sum(s => s.Length)];
        var at = 0;
        foreach (var s in sounds)
        {
            s.CopyTo(result, at);
            at += s.Length;
        }
        return result;
    }

    /// <summary>Scales a sound so its loudest sample reaches <paramref name="peak"/>; silence stays silence.</summary>
    public static float[] Normalize(float[] sound, float peak = 0.9f)
    {
        var max = 0f;
        foreach (var s in sound) max = Math.Max(max, Math.Abs(s));
        if (max < 1e-6f) return (float[])sound.Clone();
        var gain = peak / max;
        return sound.Select(s => s * gain).ToArray();
    }

    /// <summary>Adds fading repeats of the sound after itself (a cheap room or canyon echo).</summary>
    public static float[] Echo(float[] sound, float delaySeconds, float feedback = 0.4f, int repeats = 3, int sampleRate = SampleRate)
    {
        var delay = Math.Max(1, SampleCount(delaySeconds, sampleRate));
        var result = new float[sound.Length + delay * repeats];
        var gain = 1f;
        for (var r = 0; r <= repeats; r++, gain *= feedback) AddAt(result, sound, r * delay, gain);
        for (var i = 0; i < result.Length; i++) result[i] = Math.Clamp(result[i], -1f, 1f);
        return result;
    }

    /// <summary>Frequency of a note name such as "A4", "C#5" or "Eb3" (equal temperament, A4 = 440 Hz).</summary>
    public static float Note(string name)
    {
        if (!TryNote(name, out var hz)) throw new ArgumentException($"not a note: \"{name}\"", nameof(name));
        return hz;
    }

    public static bool TryNote(string name, out float frequency)
    {
        frequency = 0;
        if (name.Length < 2) return false;
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => -9, 'D' => -7, 'E' => -5, 'F' => -4, 'G' => -2, 'A' => 0, 'B' => 2, _ => int.MinValue,
        };
        if (semitone == int.MinValue) return false;
        var i = 1;
        if (name[i] == '#') { semitone++; i++; }
        else if (name[i] == 'b') { semitone--; i++; }
        if (!int.TryParse(name.AsSpan(i), System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out var octave) || octave is < 0 or > 9) return false;
        frequency = 440f * MathF.Pow(2f, (semitone + (octave - 4) * 12) / 12f);
        return true;
    }

    public static AudioClip Clip(string name, float[] samples, int sampleRate = SampleRate) => new(name, samples, sampleRate);

    internal static float Wave(SynthWave wave, float phase, ref NoiseSource noise) => wave switch
    {
        SynthWave.Sine => MathF.Sin(phase * MathF.Tau),
        SynthWave.Square => phase < 0.5f ? 1f : -1f,
        SynthWave.Triangle => phase < 0.5f ? 4f * phase - 1f : 3f - 4f * phase,
        SynthWave.Saw => 2f * phase - 1f,
        _ => noise.Next(),
    };

    /// <summary>Small seeded white-noise generator (xorshift), independent of the game's random source.</summary>
    internal struct NoiseSource(int seed)
    {
        private uint state = (uint)seed * 2654435761u | 1u;

        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return state / (float)uint.MaxValue * 2f - 1f;
        }
    }
}
