namespace Brisko.Platform;

/// <summary>A sound held in memory as mono samples in -1..1. Clips are made in code (see the synthesis helpers).</summary>
public sealed class AudioClip
{
    private string name;
    private float[] samples;
    private int sampleRate;
    private Task<AudioClip>? making;

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        this.name = name;
        this.samples = samples;
        this.sampleRate = sampleRate;
    }

    private AudioClip(Task<AudioClip> making)
    {
        name = "";
        samples = [];
        this.making = making;
    }

    /// <summary>
    /// A clip made by <paramref name="make"/> on a worker thread, started now: synthesising the game's sounds takes a
    /// good part of a second, which the first frame need not wait for. Reading anything of the clip waits until it is
    /// made (by the time anything plays it, it long has been); a failure to make it comes out there.
    /// </summary>
    public static AudioClip InBackground(Func<AudioClip> make) => new(Task.Run(make));

    /// <summary>False while a clip made in the background is still being made.</summary>
    public bool IsMade => Volatile.Read(ref making) is not { IsCompleted: false };

    public string Name => Made().name;

    public float[] Samples => Made().samples;

    public int SampleRate => Made().sampleRate;

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Free for the audio backend to keep its own handle of this clip.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => Name;

    private AudioClip Made()
    {
        if (Volatile.Read(ref making) is not { } pending) return this;
        var made = pending.GetAwaiter().GetResult();
        name = made.name;
        samples = made.samples;
        sampleRate = made.sampleRate;
        // Last, so that another thread that sees the clip made also sees what it is made of.
        Volatile.Write(ref making, null);
        return this;
    }
}
