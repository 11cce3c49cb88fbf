using System.Collections.Concurrent;

namespace Brisko.Platform;

/// <summary>
/// The way back onto the game's one thread. The answers of outside services (a purchase confirmed, an advert watched,
/// a room message) may come on any thread; they are posted here and run at the start of the next frame, in the order
/// they were posted, before anything of that frame reads the state they change. Posting never blocks.
/// </summary>
public sealed class MainThreadQueue
{
    readonly ConcurrentQueue<Action> pending = new();

    /// <summary>Runs <paramref name="work"/> on the main thread at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        pending.Enqueue(work);
    }

    /// <summary>Work posted and not run yet.</summary>
    public int PendingCount => pending.Count;

    /// <summary>
    /// Runs what was posted before this call; work posted while it runs waits for the next frame, so a callback that
    /// posts again cannot hold a frame up. A failure is logged and the rest still runs.
    /// </summary>
    internal void RunPending()
    {
        for (int count = pending.Count; count > 0 && pending.TryDequeue(out var work); count--)
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                Log.Exception(e, "work posted to the main thread");
            }
        }
    }
}
