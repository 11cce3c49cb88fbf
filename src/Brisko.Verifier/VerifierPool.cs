using System.Collections.Concurrent;

namespace Brisko.Verifier;

/// <summary>
/// Warm verifier workers shared by the callers: at most <c>size</c> replays at once, each on a worker that is idle or
/// started for it, given back after its replay unless it failed or has done its share of replays (so any slow growth
/// of a long-lived process stays bounded). Workers left idle for <c>idleSeconds</c> are stopped, so a quiet service
/// (the game's own, embedded one) keeps no replay process alive.
/// </summary>
public sealed class VerifierPool : IDisposable
{
    /// <summary>Replays one worker does before it is retired and a fresh one started.</summary>
    public const int ReplaysPerWorker = 200;

    readonly SemaphoreSlim slots;
    readonly ConcurrentBag<VerifierWorker> idle = [];
    readonly ReplayLimits limits;
    readonly IReadOnlyDictionary<string, string>? environment;
    readonly long idleMilliseconds;
    readonly Timer retire;
    bool disposed;

    public VerifierPool(int size, ReplayLimits limits, double idleSeconds = 120,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        slots = new SemaphoreSlim(size, size);
        this.limits = limits;
        this.environment = environment;
        idleMilliseconds = (long)(idleSeconds * 1000);
        var every = TimeSpan.FromMilliseconds(Math.Clamp(idleMilliseconds / 2, 50, 30_000));
        retire = new Timer(_ => RetireIdle(), null, every, every);
    }

    /// <summary>Workers alive and waiting for a recording.</summary>
    public int IdleWorkers => idle.Count;

    /// <summary>Workers started since the pool was made.</summary>
    public int WorkersStarted => Volatile.Read(ref started);

    int started;

    public async Task<VerifierAnswer> ReplayAsync(byte[] recording, CancellationToken cancel = default)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        await slots.WaitAsync(cancel);
        try
        {
            var worker = Take();
            try
            {
                var answer = await worker.ReplayAsync(recording, limits, cancel);
                if (worker.Usable && worker.Replays < ReplaysPerWorker && !disposed)
                {
                    idle.Add(worker);
                    worker = null;
                }
                return answer;
            }
            finally
            {
                worker?.Dispose();
            }
        }
        finally
        {
            slots.Release();
        }
    }

    VerifierWorker Take()
    {
        while (idle.TryTake(out var worker))
        {
            if (worker.Usable) return worker;
            worker.Dispose();
        }
        Interlocked.Increment(ref started);
        return VerifierWorker.Start(limits, environment);
    }

    void RetireIdle()
    {
        long now = Environment.TickCount64;
        var keep = new List<VerifierWorker>();
        while (idle.TryTake(out var worker))
        {
            if (!disposed && worker.Usable && now - worker.IdleSince < idleMilliseconds) keep.Add(worker);
            else worker.Dispose();
        }
        foreach (var worker in keep) idle.Add(worker);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        retire.Dispose();
        while (idle.TryTake(out var worker)) worker.Dispose();
    }
}
