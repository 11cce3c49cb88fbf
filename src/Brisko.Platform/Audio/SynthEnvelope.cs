namespace Brisko.Platform;

/// <summary>
/// Attack-decay-sustain-release loudness curve over a sound of known length: rises to 1 in
/// <see cref="Attack"/> seconds, falls to <see cref="Sustain"/> in <see cref="Decay"/>, holds, and fades
/// to silence over the last <see cref="Release"/> seconds. Without a release a sound that stops
/// abruptly clicks.
/// </summary>
public readonly record struct SynthEnvelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Short fade in and out only: a plain tone without clicks.</summary>
    public static readonly SynthEnvelope Flat = new(0.005f, 0f, 1f, 0.01f);

    /// <summary>Sharp hit that dies away: plucks, coins, footsteps.</summary>
    public static readonly SynthEnvelope Pluck = new(0.002f, 0.12f, 0.25f, 0.08f);

    /// <summary>Slow swell: whooshes, power-up hums.</summary>
    public static readonly SynthEnvelope Swell = new(0.15f, 0.1f, 0.8f, 0.2f);

    public float LevelAt(float t, float duration)
    {
        if (t < 0 || t >= duration) return 0f;
        float level;
        if (Attack > 0 && t < Attack) level = t / Attack;
        else if (Decay > 0 && t < Attack + Decay) level = 1f + (Sustain - 1f) * ((t - Attack) / Decay);
        else level = Sustain;
        var untilEnd = duration - t;
        if (Release > 0 && untilEnd < Release) level *= untilEnd / Release;
        return level;
    }
}
