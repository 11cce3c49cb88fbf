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
    public static AudioClip InBackground(Func<AudioClip> make) =>
        Volatile.Read(ref held) is { } gate
            ? new(gate.Task.ContinueWith(_ => make(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default))
            : new(Task.Run(make));

    // While held, clips asked for in the background wait to be made: a window's first frame has the machine's cores
    // to itself instead of sharing them with a second's worth of synthesis it does not need.
    private static TaskCompletionSource? held;

    /// <summary>Clips asked for from now on wait until <see cref="ReleaseBackgroundWork"/> (or until one is read).</summary>
    public static void HoldBackgroundWork() =>
        Interlocked.CompareExchange(ref held, new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously), null);

    /// <summary>Starts making the clips that wait.</summary>
    public static void ReleaseBackgroundWork() => Interlocked.Exchange(ref held, null)?.TrySetResult();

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
        // A clip needed before the work was released must not wait for a release that may only come after it.
        if (!pending.IsCompleted) ReleaseBackgroundWork();
        var made = pending.GetAwaiter().GetResult();
        name = made.name;
        samples = made.samples;
        sampleRate = made.sampleRate;
        // Last, so that another thread that sees the clip made also sees what it is made of.
        Volatile.Write(ref making, null);
        return this;
    }
}
