/*
 * Checks generated sound by measuring the samples instead of comparing them with stored audio.
 * ZeroCrossings stands in for pitch and Peak for loudness, and most tests compare one of them with
 * a range worked out from frequency and time. The later tests go from single tones and noise to
 * note names, mixing, and step patterns rendered by SynthMusic into a loop.
 */
using Brisko.Platform;

namespace Brisko.Tests.Audio;

public class SynthTests
{
    /// <summary>
    /// A wave crosses zero twice per cycle, so a steady tone gives about 2 * frequency * seconds. A
    /// sample of exactly zero counts as not negative.
    /// </summary>
    private static int ZeroCrossings(ReadOnlySpan<float> s)
    {
        var n = 0;
        for (var i = 1; i < s.Length; i++)
            if ((s[i - 1] < 0) != (s[i] < 0)) n++;
        return n;
    }

    private static float Peak(ReadOnlySpan<float> s)
    {
        var p = 0f;
        foreach (var x in s) p = Math.Max(p, Math.Abs(x));
        return p;
    }

    [Theory]
    [InlineData(SynthWave.Sine)]
    [InlineData(SynthWave.Square)]
    [InlineData(SynthWave.Triangle)]
    [InlineData(SynthWave.Saw)]
    public void A_tone_has_its_pitch_length_and_loudness_and_fades_at_both_ends(SynthWave wave)
    {
        var tone = Synth.Tone(440f, 1f, wave, 0.5f);
        Assert.Equal(44100, tone.Length);
        // 440 Hz for one second should cross 2 * 440 = 880 times; the margin of five allows for
        // the ends.
        Assert.InRange(ZeroCrossings(tone), 875, 885);
        Assert.InRange(Peak(tone), 0.45f, 0.5f);
        Assert.True(Math.Abs(tone[0]) < 0.01f && Math.Abs(tone[^1]) < 0.01f, "clicks at the ends");
    }

    [Fact]
    public void A_rising_sweep_ends_higher_than_it_starts()
    {
        var sweep = Synth.Sweep(200f, 800f, 1f);
        var tenth = sweep.Length / 10;
        // A tenth of a second crosses 40 times at 200 Hz and 160 times at 800 Hz. The sweep is
        // already moving within each slice, so the ranges lie around those numbers.
        Assert.InRange(ZeroCrossings(sweep.AsSpan(0, tenth)), 38, 50);
        Assert.InRange(ZeroCrossings(sweep.AsSpan(sweep.Length - tenth)), 145, 165);
    }

    [Fact]
    public void Envelope_shapes_the_loudness_over_the_sound()
    {
        // Attack 0.1 s, decay 0.1 s, sustain level 0.5, release 0.2 s. At 0.05 s the attack is
        // half done, giving 0.5; at 0.9 s of a 1 s sound the release is half done, giving 0.5 *
        // 0.5 = 0.25.
        var env = new SynthEnvelope(0.1f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0.5f, env.LevelAt(0.05f, 1f), 3);
        Assert.Equal(1f, env.LevelAt(0.1f, 1f), 3);
        Assert.Equal(0.5f, env.LevelAt(0.5f, 1f), 3);
        Assert.Equal(0.25f, env.LevelAt(0.9f, 1f), 3);
        Assert.Equal(0f, env.LevelAt(1f, 1f));
    }

    [Fact]
    public void Noise_is_repeatable_per_seed_and_darker_when_smoothed()
    {
        Assert.Equal(Synth.Noise(0.1f, seed: 5), Synth.Noise(0.1f, seed: 5));
        Assert.NotEqual(Synth.Noise(0.1f, seed: 5), Synth.Noise(0.1f, seed: 6));
        var hiss = Synth.Noise(0.5f, 0.8f, 1f);
        var rumble = Synth.Noise(0.5f, 0.8f, 0.05f);
        Assert.True(ZeroCrossings(rumble) * 4 < ZeroCrossings(hiss));
        // Smoothing averages noise towards silence, so the lower bound checks that the rumble is
        // still audible.
        Assert.InRange(Peak(rumble), 0.2f, 0.8f);
        Assert.All(hiss, s => Assert.InRange(s, -1f, 1f));
    }

    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A5", 880f)]
    [InlineData("C4", 261.63f)]
    [InlineData("C#4", 277.18f)]
    [InlineData("Db4", 277.18f)]
    [InlineData("Bb2", 116.54f)]
    public void Notes_are_named_in_equal_temperament(string name, float hz)
    {
        // Compared to one decimal place. C#4 and Db4 are the same pitch, and an octave up doubles
        // the frequency.
        Assert.Equal(hz, Synth.Note(name), 1);
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("A")]
    [InlineData("A-1")]
    [InlineData("C#")]
    public void Unknown_note_names_are_refused(string name)
    {
        Assert.False(Synth.TryNote(name, out _));
    }

    [Fact]
    public void Mixing_clips_and_joining_concatenates()
    {
        var loud = Enumerable.Repeat(0.8f, 10).ToArray();
        // 0.8 + 0.8 = 1.6 is clipped to 1. The result is as long as the longest input, and sample
        // 15 lies past both loud parts, so it stays 0.
        var mixed = Synth.Mix(loud, loud, new float[20]);
        Assert.Equal(20, mixed.Length);
        Assert.Equal(1f, mixed[0]);
        Assert.Equal(0f, mixed[15]);
        Assert.Equal(30, Synth.Join(loud, new float[20]).Length);
        Assert.Equal(0.9f, Peak(Synth.Normalize(mixed)), 3);
    }

    [Fact]
    public void Music_loops_seamlessly_with_a_length_set_by_its_longest_line()
    {
        // 120 bpm, 4 steps a beat: 0.125 s a step; the last note rings over the loop's end.
        var music = new SynthMusic(120)
            .Melody(". . . . . . . C4", SynthWave.Sine, 0.5f, new SynthEnvelope(0.001f, 0f, 1f, 0.01f))
            .Drums("k . . .");
        // The melody has eight steps and the drums four, so the drums play twice in a loop of 8 *
        // 0.125 = 1 s.
        Assert.Equal(8, music.LoopSteps);
        var track = music.Render();
        Assert.Equal(Synth.SampleCount(1f), track.Length);
        Assert.True(Peak(track.AsSpan(0, 2000)) > 0.3f, "the kick plays on step 1 of each loop");
        Assert.True(Peak(track.AsSpan(track.Length - 2000)) > 0.3f, "the note plays on the last step");
        var clip = music.ToClip("music");
        Assert.Equal(1f, clip.Length, 2);
    }

    [Fact]
    public void A_held_note_rings_on_through_its_hold_steps()
    {
        var flat = new SynthEnvelope(0.001f, 0f, 1f, 0.001f);
        var held = new SynthMusic(120).Melody("A4 - - .", SynthWave.Sine, 0.5f, flat).Render();
        var step = Synth.SampleCount(0.125f);
        // Step index 2 is the last hold, so the note must still be loud there. The 100-sample
        // margins keep the edges out of both slices, since the 0.001 s release takes only about 44
        // samples.
        Assert.True(Peak(held.AsSpan(2 * step, step - 100)) > 0.4f);
        Assert.True(Peak(held.AsSpan(3 * step + 100)) < 0.01f);
    }

    [Theory]
    [InlineData("C4 X9")]
    [InlineData("")]
    public void Bad_patterns_are_refused(string pattern)
    {
        // The exception must come from Melody or Drums itself, before anything is rendered.
        Assert.Throws<ArgumentException>(() => new SynthMusic(100).Melody(pattern));
        Assert.Throws<ArgumentException>(() => new SynthMusic(100).Drums("k z"));
    }
}
