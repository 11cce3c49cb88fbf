using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// The two looping tracks: the running theme and the faster bonus-road theme. Both are rendered once, with
/// the tails of their last notes folded onto their start so they loop without a seam.
/// </summary>
public static class MusicLoops
{
    // Chords as semitones from A4: C, G, Am, F.
    private static readonly int[][] themeChords = [[-9, -5, -2], [-14, -10, -7], [-12, -9, -5], [-16, -12, -9]];
    private static readonly int[] themeBass = [-21, -26, -24, -28];

    // The lead tune over the second four bars, eighth notes, -99 for a rest.
    private static readonly int[][] themeLead =
    [
        [7, 10, 12, 10, 7, -99, 5, 3],
        [5, -99, 5, 7, 5, -99, 2, -99],
        [3, 7, 12, 10, 7, -99, 3, 7],
        [12, -99, 10, -99, 8, 7, 3, -99],
    ];

    /// <summary>The running theme: eight bars at 128 beats per minute, about 15 seconds.</summary>
    public static AudioClip Theme()
    {
        const float beat = 60f / 128f;
        const int bars = 8;
        float loopSeconds = bars * 4 * beat;
        var b = Synth.Silence(loopSeconds + 2f);

        for (int bar = 0; bar < bars; bar++)
        {
            float barStart = bar * 4 * beat;
            int chord = bar % 4;
            Pad(b, barStart, 4 * beat, themeChords[chord], 0.07f);
            Bass(b, barStart, beat, themeBass[chord], 0.3f);
            Drums(b, barStart, beat, bar, 0.9f);
            if (bar < 4) Arpeggio(b, barStart, beat / 2, themeChords[chord], 0.08f);
            else Lead(b, barStart, beat / 2, themeLead[chord], 0.14f);
        }

        var loop = Synth.FoldLoop(b, Synth.SampleAt(loopSeconds), 0.6f);
        return new AudioClip("musicTheme", loop, Synth.sampleRate);
    }

    /// <summary>The bonus road: four quick bars of bright sixteenth-note arpeggios at 150 beats per minute.</summary>
    public static AudioClip BonusRoad()
    {
        const float beat = 60f / 150f;
        const int bars = 4;
        int[][] chords = [[-9, -5, -2], [-16, -12, -9], [-14, -10, -7], [-9, -5, -2]];
        int[] bass = [-21, -28, -26, -21];
        float loopSeconds = bars * 4 * beat;
        var b = Synth.Silence(loopSeconds + 2f);

        for (int bar = 0; bar < bars; bar++)
        {
            float barStart = bar * 4 * beat;
            Pad(b, barStart, 4 * beat, chords[bar], 0.06f);
            Bass(b, barStart, beat, bass[bar], 0.3f);
            Drums(b, barStart, beat, bar, 1f);
            for (int step = 0; step < 16; step++)
            {
                int note = chords[bar][step % 3] + 24 + (step / 3 % 2) * 12;
                Synth.AddNote(b, barStart + step * beat / 4, beat / 4, SynthWave.square, Synth.Note(Math.Min(note, 27)),
                    0.06f, 0.05f, 0.002f);
            }
        }

        var loop = Synth.FoldLoop(b, Synth.SampleAt(loopSeconds), 0.6f);
        return new AudioClip("musicBonusRoad", loop, Synth.sampleRate);
    }

    private static void Pad(float[] b, float start, float length, int[] chord, float volume)
    {
        foreach (int note in chord)
        {
            Synth.AddVoice(b, start, length, SynthWave.triangle, _ => Synth.Note(note),
                t => volume * Synth.Hold(t, length, 0.08f, 0.15f), 0.004f);
        }
    }

    /// <summary>An eighth-note bass: the root on the beat, its octave on the off-beat.</summary>
    private static void Bass(float[] b, float barStart, float beat, int root, float volume)
    {
        for (int step = 0; step < 8; step++)
        {
            int note = step % 2 == 0 ? root : root + 12;
            Synth.AddNote(b, barStart + step * beat / 2, beat / 2 * 0.9f, SynthWave.square, Synth.Note(note), volume,
                0.12f, 0.003f);
        }
    }

    private static void Arpeggio(float[] b, float barStart, float step, int[] chord, float volume)
    {
        int[] order = [0, 1, 2, 1];
        for (int i = 0; i < 8; i++)
        {
            int note = chord[order[i % 4]] + 12;
            Synth.AddNote(b, barStart + i * step, step * 1.5f, SynthWave.triangle, Synth.Note(note), volume, 0.12f);
        }
    }

    private static void Lead(float[] b, float barStart, float step, int[] tune, float volume)
    {
        for (int i = 0; i < tune.Length; i++)
        {
            if (tune[i] == -99) continue;
            // A held note until the next one, with a little vibrato to sound sung rather than beeped.
            int held = 1;
            while (i + held < tune.Length && tune[i + held] == -99) held++;
            float length = step * held;
            float f = Synth.Note(tune[i]);
            Synth.AddVoice(b, barStart + i * step, length, SynthWave.triangle, t => f * (1 + 0.005f * MathF.Sin(t * 33f)),
                t => volume * Synth.Pluck(t, length, 0.01f, 0.35f));
        }
    }

    /// <summary>Kick on one and three, snare on two and four, hats on every eighth; a fill on every fourth bar.</summary>
    private static void Drums(float[] b, float barStart, float beat, int bar, float volume)
    {
        for (int step = 0; step < 8; step++)
        {
            float at = barStart + step * beat / 2;
            if (step == 0 || step == 4 || (step == 5 && bar % 2 == 1)) Kick(b, at, volume);
            if (step == 2 || step == 6 || (bar % 4 == 3 && step == 7)) Snare(b, at, volume * (step == 7 ? 0.6f : 1f), bar * 8 + step);
            Hat(b, at, volume * (step % 2 == 1 ? 0.5f : 0.3f), bar * 8 + step);
        }
    }

    private static void Kick(float[] b, float at, float volume) =>
        Synth.AddVoice(b, at, 0.25f, SynthWave.sine, t => 50f + 110f * MathF.Exp(-t * 30f),
            t => 0.55f * volume * Synth.Pluck(t, 0.25f, 0.001f, 0.08f));

    private static void Snare(float[] b, float at, float volume, int seed)
    {
        Synth.AddFilteredNoise(b, at, 0.18f, _ => 2500f, 0.9f, t => 0.35f * volume * Synth.Pluck(t, 0.18f, 0.001f, 0.05f), seed);
        Synth.AddVoice(b, at, 0.1f, SynthWave.sine, _ => 190f, t => 0.15f * volume * Synth.Pluck(t, 0.1f, 0.001f, 0.03f));
    }

    private static void Hat(float[] b, float at, float volume, int seed) =>
        Synth.AddFilteredNoise(b, at, 0.05f, _ => 7000f, 2f, t => 0.15f * volume * Synth.Pluck(t, 0.05f, 0.001f, 0.012f), seed + 1000);
}
