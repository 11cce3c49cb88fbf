using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// The game's sound effects, synthesised. Each is short, soft at its edges and peaks below full scale so
/// several can overlap on the effect players without distortion.
/// </summary>
public static class SoundEffects
{
    private static AudioClip Clip(string name, float[] samples) => new(name, samples, Synth.sampleRate);

    /// <summary>The classic two-step coin ding; the effect player raises its pitch along a streak of coins.</summary>
    public static AudioClip Coin()
    {
        var b = Synth.Silence(0.32f);
        Synth.AddNote(b, 0f, 0.07f, SynthWave.square, Synth.Note(14), 0.35f, 0.05f, 0.002f);
        Synth.AddNote(b, 0.065f, 0.25f, SynthWave.square, Synth.Note(19), 0.35f, 0.09f, 0.002f);
        Synth.AddNote(b, 0.065f, 0.25f, SynthWave.sine, Synth.Note(31), 0.12f, 0.05f, 0.002f);
        return Clip("coin", Synth.Finish(b, 0.7f));
    }

    /// <summary>A bright metallic jingle for a key.</summary>
    public static AudioClip Key()
    {
        var b = Synth.Silence(0.5f);
        float[] starts = [0f, 0.06f, 0.12f];
        int[] notes = [22, 27, 31];
        for (int i = 0; i < starts.Length; i++)
        {
            float f = Synth.Note(notes[i]);
            Synth.AddNote(b, starts[i], 0.35f, SynthWave.sine, f, 0.4f, 0.08f, 0.001f);
            // Inharmonic partials make it ring like metal rather than like a flute.
            Synth.AddNote(b, starts[i], 0.25f, SynthWave.sine, f * 2.76f, 0.15f, 0.04f, 0.001f);
        }
        return Clip("key", Synth.Finish(b, 0.6f));
    }

    /// <summary>A quick rising arpeggio for picking up a power-up.</summary>
    public static AudioClip PowerUp()
    {
        var b = Synth.Silence(0.45f);
        int[] notes = [3, 7, 10, 15, 19];
        for (int i = 0; i < notes.Length; i++)
        {
            Synth.AddNote(b, i * 0.05f, 0.2f, SynthWave.triangle, Synth.Note(notes[i]), 0.4f, 0.08f, 0.003f);
        }
        Synth.Echo(b, 0.09f, 0.25f);
        return Clip("powerUp", Synth.Finish(b, 0.65f));
    }

    /// <summary>A soft, short pop for interface buttons.</summary>
    public static AudioClip Button()
    {
        var b = Synth.Silence(0.09f);
        Synth.AddVoice(b, 0f, 0.09f, SynthWave.sine, t => 1400f - t * 6000f, t => 0.5f * Synth.Pluck(t, 0.09f, 0.002f, 0.02f));
        Synth.AddFilteredNoise(b, 0f, 0.02f, _ => 3000f, 1.5f, t => 0.15f * Synth.Pluck(t, 0.02f, 0.001f, 0.005f), 11);
        return Clip("button", Synth.Finish(b, 0.55f));
    }

    /// <summary>The start of a run: an upward sweep ending on a chime.</summary>
    public static AudioClip TapPlay()
    {
        var b = Synth.Silence(0.7f);
        Synth.AddFilteredNoise(b, 0f, 0.3f, t => 600f + t * 8000f, 3f, t => 0.5f * Synth.Hold(t, 0.3f, 0.15f, 0.1f), 12);
        Synth.AddNote(b, 0.22f, 0.45f, SynthWave.triangle, Synth.Note(15), 0.35f, 0.18f);
        Synth.AddNote(b, 0.22f, 0.45f, SynthWave.triangle, Synth.Note(22), 0.25f, 0.18f);
        Synth.AddNote(b, 0.22f, 0.45f, SynthWave.sine, Synth.Note(27), 0.15f, 0.12f);
        return Clip("tapPlay", Synth.Finish(b, 0.7f));
    }

    /// <summary>A mystery box opening: a shimmer rising into a sparkle.</summary>
    public static AudioClip OpenBox()
    {
        var b = Synth.Silence(1.1f);
        Synth.AddFilteredNoise(b, 0f, 0.5f, t => 2000f + t * 9000f, 4f, t => 0.3f * Synth.Hold(t, 0.5f, 0.4f, 0.1f), 13);
        int[] notes = [15, 19, 22, 27, 31, 34];
        for (int i = 0; i < notes.Length; i++)
        {
            Synth.AddNote(b, 0.4f + i * 0.06f, 0.4f, SynthWave.sine, Synth.Note(notes[i]), 0.3f, 0.12f, 0.002f);
        }
        Synth.Echo(b, 0.11f, 0.3f);
        return Clip("openBox", Synth.Finish(b, 0.65f));
    }

    /// <summary>The air of a lane change.</summary>
    public static AudioClip SwipeMove() => Whoosh("swipeMove", 0.2f, 900f, 2600f, 14);

    /// <summary>A jump: a rising whoosh with a light spring under it.</summary>
    public static AudioClip SwipeUp()
    {
        var b = Synth.Silence(0.3f);
        Synth.AddFilteredNoise(b, 0f, 0.3f, t => 700f + t * 9000f, 2.5f, t => 0.5f * Synth.Pluck(t, 0.3f, 0.05f, 0.1f), 15);
        Synth.AddVoice(b, 0f, 0.22f, SynthWave.sine, t => 260f + t * 2200f, t => 0.3f * Synth.Pluck(t, 0.22f, 0.01f, 0.07f));
        return Clip("swipeUp", Synth.Finish(b, 0.6f));
    }

    /// <summary>A roll: a falling whoosh and a soft bump as the hero ducks.</summary>
    public static AudioClip SwipeDown()
    {
        var b = Synth.Silence(0.3f);
        Synth.AddFilteredNoise(b, 0f, 0.28f, t => 3000f - t * 8000f, 2.5f, t => 0.5f * Synth.Pluck(t, 0.28f, 0.03f, 0.09f), 16);
        Synth.AddVoice(b, 0.05f, 0.2f, SynthWave.sine, t => 420f - t * 1200f, t => 0.3f * Synth.Pluck(t, 0.2f, 0.01f, 0.06f));
        return Clip("swipeDown", Synth.Finish(b, 0.6f));
    }

    /// <summary>The hoverboard switching on: a rising electric hum.</summary>
    public static AudioClip UpSkis()
    {
        var b = Synth.Silence(0.7f);
        Synth.AddVoice(b, 0f, 0.7f, SynthWave.saw, t => 110f + 220f * Math.Min(1f, t / 0.4f) + 6f * MathF.Sin(t * 40f),
            t => 0.35f * Synth.Hold(t, 0.7f, 0.05f, 0.3f), 0.01f);
        Synth.AddNote(b, 0.35f, 0.3f, SynthWave.sine, Synth.Note(15), 0.25f, 0.12f);
        Synth.LowPass(b, 2500f);
        return Clip("upSkis", Synth.Finish(b, 0.6f));
    }

    /// <summary>A stumble: a dull thud.</summary>
    public static AudioClip Collider()
    {
        var b = Synth.Silence(0.3f);
        Synth.AddVoice(b, 0f, 0.3f, SynthWave.sine, t => 140f - t * 250f, t => 0.8f * Synth.Pluck(t, 0.3f, 0.003f, 0.07f));
        Synth.AddFilteredNoise(b, 0f, 0.08f, _ => 500f, 1f, t => 0.5f * Synth.Pluck(t, 0.08f, 0.001f, 0.02f), 17);
        return Clip("collider", Synth.Finish(b, 0.75f));
    }

    /// <summary>A fatal crash: a heavy impact with clatter ringing after it.</summary>
    public static AudioClip ColliderDie()
    {
        var b = Synth.Silence(1.1f);
        Synth.AddVoice(b, 0f, 0.5f, SynthWave.sine, t => 110f - t * 120f, t => 0.9f * Synth.Pluck(t, 0.5f, 0.002f, 0.12f));
        Synth.AddFilteredNoise(b, 0f, 0.9f, t => 1800f - t * 1200f, 0.8f, t => 0.6f * Synth.Pluck(t, 0.9f, 0.002f, 0.2f), 18);
        float[] partials = [523f, 1187f, 1741f];
        for (int i = 0; i < partials.Length; i++)
        {
            Synth.AddNote(b, 0.02f + i * 0.05f, 0.9f, SynthWave.sine, partials[i], 0.12f, 0.2f, 0.001f);
        }
        return Clip("colliderDie", Synth.Finish(b, 0.8f));
    }

    /// <summary>A surprise prize: a bright "ta-da".</summary>
    public static AudioClip Surprise()
    {
        var b = Synth.Silence(0.9f);
        Chord(b, 0f, 0.14f, [3, 7, 10], 0.25f, 0.08f);
        Chord(b, 0.15f, 0.7f, [8, 12, 15, 20], 0.25f, 0.3f);
        Synth.LowPass(b, 5000f);
        return Clip("surprise", Synth.Finish(b, 0.65f));
    }

    /// <summary>A dialog opening: two soft rising blips.</summary>
    public static AudioClip ShowMessage()
    {
        var b = Synth.Silence(0.3f);
        Synth.AddNote(b, 0f, 0.12f, SynthWave.sine, Synth.Note(10), 0.4f, 0.05f);
        Synth.AddNote(b, 0.08f, 0.2f, SynthWave.sine, Synth.Note(17), 0.4f, 0.07f);
        return Clip("showMessage", Synth.Finish(b, 0.55f));
    }

    /// <summary>The jetpack: a roar of air with a low rumble, swelling and fading.</summary>
    public static AudioClip Rocket()
    {
        var b = Synth.Silence(1.4f);
        Synth.AddFilteredNoise(b, 0f, 1.4f, t => 700f + 300f * MathF.Sin(t * 9f), 0.7f,
            t => 0.6f * Synth.Hold(t, 1.4f, 0.15f, 0.6f), 19);
        Synth.AddVoice(b, 0f, 1.4f, SynthWave.saw, t => 55f + 10f * t, t => 0.3f * Synth.Hold(t, 1.4f, 0.1f, 0.6f));
        Synth.LowPass(b, 1800f);
        return Clip("rocket", Synth.Finish(b, 0.7f));
    }

    /// <summary>The hoverbike: an engine note revving up and settling.</summary>
    public static AudioClip Cable()
    {
        var b = Synth.Silence(1.3f);
        Func<float, float> rev = t => 80f + 90f * MathF.Min(1f, t / 0.35f) - 25f * MathF.Max(0f, MathF.Min(1f, (t - 0.35f) / 0.3f));
        Synth.AddVoice(b, 0f, 1.3f, SynthWave.saw, t => rev(t) * (1 + 0.02f * MathF.Sin(t * 60f)),
            t => 0.45f * Synth.Hold(t, 1.3f, 0.05f, 0.5f), 0.015f);
        Synth.AddVoice(b, 0f, 1.3f, SynthWave.square, t => rev(t) * 0.5f, t => 0.2f * Synth.Hold(t, 1.3f, 0.05f, 0.5f));
        Synth.LowPass(b, 1500f);
        return Clip("cable", Synth.Finish(b, 0.7f));
    }

    /// <summary>The trampoline: a springy "boing".</summary>
    public static AudioClip Trapoline()
    {
        var b = Synth.Silence(0.6f);
        Synth.AddVoice(b, 0f, 0.6f, SynthWave.triangle,
            t => (180f + 500f * (1 - MathF.Exp(-t * 8f))) * (1 + 0.08f * MathF.Sin(t * 70f) * MathF.Exp(-t * 3f)),
            t => 0.5f * Synth.Pluck(t, 0.6f, 0.003f, 0.2f));
        return Clip("trapoline", Synth.Finish(b, 0.65f));
    }

    /// <summary>Breaking glass: a sharp burst and scattered high shards.</summary>
    public static AudioClip BrokenGlass()
    {
        var b = Synth.Silence(0.9f);
        Synth.AddFilteredNoise(b, 0f, 0.25f, _ => 6000f, 1.2f, t => 0.5f * Synth.Pluck(t, 0.25f, 0.001f, 0.05f), 20);
        var random = new Random(21);
        for (int i = 0; i < 16; i++)
        {
            float start = (float)(random.NextDouble() * 0.55);
            float f = 2500f + (float)random.NextDouble() * 4500f;
            Synth.AddNote(b, start, 0.25f, SynthWave.sine, f, 0.12f + 0.1f * (float)random.NextDouble(), 0.04f, 0.0005f);
        }
        return Clip("brokenGlass", Synth.Finish(b, 0.7f));
    }

    /// <summary>A revive: a magical shimmer rising over a soft chord.</summary>
    public static AudioClip ParReborn()
    {
        var b = Synth.Silence(1.3f);
        Chord(b, 0f, 1.2f, [3, 7, 10], 0.12f, 0.6f, attack: 0.15f);
        int[] notes = [15, 19, 22, 27, 31, 34, 39];
        for (int i = 0; i < notes.Length; i++)
        {
            Synth.AddNote(b, i * 0.08f, 0.5f, SynthWave.sine, Synth.Note(notes[i]), 0.25f, 0.15f, 0.002f);
        }
        Synth.Echo(b, 0.13f, 0.3f);
        return Clip("parReborn", Synth.Finish(b, 0.65f));
    }

    /// <summary>The hoverboard lost on a hit: a falling power-down zap with a pop.</summary>
    public static AudioClip ParColSkis()
    {
        var b = Synth.Silence(0.6f);
        Synth.AddVoice(b, 0f, 0.5f, SynthWave.saw, t => 700f * MathF.Exp(-t * 5f) + 60f, t => 0.4f * Synth.Pluck(t, 0.5f, 0.003f, 0.18f));
        Synth.AddFilteredNoise(b, 0f, 0.1f, _ => 1500f, 1f, t => 0.5f * Synth.Pluck(t, 0.1f, 0.001f, 0.03f), 22);
        Synth.LowPass(b, 3500f);
        return Clip("parColSkis", Synth.Finish(b, 0.65f));
    }

    /// <summary>A banner: a short brassy fanfare.</summary>
    public static AudioClip BonusText()
    {
        var b = Synth.Silence(0.8f);
        Brass(b, 0f, 0.12f, Synth.Note(3));
        Brass(b, 0.13f, 0.12f, Synth.Note(7));
        Brass(b, 0.26f, 0.5f, Synth.Note(10));
        Brass(b, 0.26f, 0.5f, Synth.Note(15));
        Synth.LowPass(b, 3000f);
        return Clip("bonusText", Synth.Finish(b, 0.65f));
    }

    /// <summary>The bonus box: a cascade of coins.</summary>
    public static AudioClip EatBonusBox()
    {
        var b = Synth.Silence(0.8f);
        for (int i = 0; i < 6; i++)
        {
            float start = i * 0.07f;
            Synth.AddNote(b, start, 0.06f, SynthWave.square, Synth.Note(14 + i), 0.2f, 0.04f, 0.002f);
            Synth.AddNote(b, start + 0.05f, 0.3f, SynthWave.square, Synth.Note(19 + i), 0.2f, 0.08f, 0.002f);
        }
        return Clip("eatBonusBox", Synth.Finish(b, 0.65f));
    }

    /// <summary>The chaser setting off: a police whistle trill.</summary>
    public static AudioClip PoStart()
    {
        var b = Synth.Silence(0.9f);
        Synth.AddVoice(b, 0f, 0.35f, SynthWave.sine, t => 2300f + 120f * MathF.Sin(t * MathF.Tau * 28f),
            t => 0.4f * Synth.Hold(t, 0.35f, 0.01f, 0.04f));
        Synth.AddVoice(b, 0.42f, 0.45f, SynthWave.sine, t => 2300f + 120f * MathF.Sin(t * MathF.Tau * 28f),
            t => 0.4f * Synth.Hold(t, 0.45f, 0.01f, 0.08f));
        Synth.AddFilteredNoise(b, 0f, 0.9f, _ => 2300f, 6f, t => 0.1f * Synth.Hold(t, 0.9f, 0.01f, 0.1f), 23);
        return Clip("poStart", Synth.Finish(b, 0.6f));
    }

    /// <summary>The chaser close behind: a loud two-tone siren.</summary>
    public static AudioClip PoNear() => Siren("poNear", 0.5f, 5000f);

    /// <summary>The chaser far behind: the same siren, quieter and duller with distance.</summary>
    public static AudioClip PoFar() => Siren("poFar", 0.2f, 1200f);

    /// <summary>A train horn: a low chord of reedy tones.</summary>
    public static AudioClip Horn()
    {
        var b = Synth.Silence(1.1f);
        foreach (float f in new[] { 277f, 349f, 415f })
        {
            Synth.AddVoice(b, 0f, 1.1f, SynthWave.saw, _ => f, t => 0.3f * Synth.Hold(t, 1.1f, 0.06f, 0.25f), 0.004f);
        }
        Synth.LowPass(b, 1600f);
        return Clip("horn", Synth.Finish(b, 0.7f));
    }

    private static AudioClip Whoosh(string name, float length, float fromHz, float toHz, int seed)
    {
        var b = Synth.Silence(length);
        Synth.AddFilteredNoise(b, 0f, length, t => fromHz + (toHz - fromHz) * MathF.Sin(MathF.PI * t / length), 2f,
            t => 0.6f * Synth.Hold(t, length, length * 0.4f, length * 0.55f), seed);
        return Clip(name, Synth.Finish(b, 0.55f));
    }

    private static AudioClip Siren(string name, float peak, float cutoff)
    {
        const float length = 1.6f;
        var b = Synth.Silence(length);
        // Hi-lo alternation, gliding briefly between the two tones as a real siren does.
        Synth.AddVoice(b, 0f, length, SynthWave.square, t =>
        {
            float phase = t / 0.4f % 2f;
            float glide = Math.Clamp((phase < 1 ? phase : phase - 1) / 0.08f, 0f, 1f);
            return phase < 1 ? 770f + (960f - 770f) * glide : 960f - (960f - 770f) * glide;
        }, t => 0.4f * Synth.Hold(t, length, 0.03f, 0.1f));
        Synth.LowPass(b, cutoff);
        return Clip(name, Synth.Finish(b, peak));
    }

    private static void Brass(float[] b, float start, float length, float frequency) =>
        Synth.AddVoice(b, start, length, SynthWave.saw, t => frequency * (1 + 0.004f * MathF.Sin(t * 35f)),
            t => 0.3f * Synth.Hold(t, length, 0.02f, 0.06f), 0.006f);

    private static void Chord(float[] b, float start, float length, int[] notes, float volume, float decay,
        float attack = 0.005f)
    {
        foreach (int note in notes)
        {
            Synth.AddNote(b, start, length, SynthWave.triangle, Synth.Note(note), volume, decay, attack, 0.003f);
        }
    }
}
