namespace Brisko.Platform;

/// <summary>A sound held in memory as mono samples in -1..1. Clips are made in code (see the synthesis helpers).</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Free for the audio backend to keep its own handle of this clip.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => Name;
}
