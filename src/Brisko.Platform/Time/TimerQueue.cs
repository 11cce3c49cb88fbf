/*
 * Keeps timers in one unsorted list, each with an absolute due time on the clock it was scheduled
 * for. Run gathers the due ones, sorts and fires them, then sweeps out the cancelled and those
 * whose owner is destroyed, keeping the objects for Schedule to reuse. Cancelling only sets a
 * flag, so an action may cancel or schedule timers while Run is firing.
 */
namespace Brisko.Platform;

/// <summary>Named timers of components: one-shot or repeating, on game time or on unscaled time.</summary>
public sealed class TimerQueue
{
    sealed class Timer
    {
        public Component Owner = null!;
        public string Name = "";
        public Action Action = null!;
        public double Due;
        /// <summary>
        /// Zero or less makes the timer one-shot.
        /// </summary>
        public float Repeat;
        public bool Unscaled;
        public bool Cancelled;
        public long Order;
    }

    readonly List<Timer> timers = new();
    readonly List<Timer> due = new();
    readonly Stack<Timer> spare = new();
    readonly GameTime time;
    long nextOrder;

    internal TimerQueue(GameTime time) => this.time = time;

    public int Count => timers.Count;

    /// <summary>
    /// A name may be scheduled more than once for an owner; Cancel then ends all of them. A
    /// negative delay counts as 0, and a timer scheduled by a firing action waits for the next Run
    /// at the earliest.
    /// </summary>
    internal void Schedule(Component owner, string name, Action action, float delay, float repeat, bool unscaled)
    {
        var timer = spare.Count > 0 ? spare.Pop() : new Timer();
        timer.Owner = owner;
        timer.Name = name;
        timer.Action = action;
        timer.Unscaled = unscaled;
        timer.Due = (unscaled ? time.UnscaledTime : time.Time) + Math.Max(0f, delay);
        timer.Repeat = repeat;
        timer.Cancelled = false;
        timer.Order = nextOrder++;
        timers.Add(timer);
    }

    internal void Cancel(Component owner, string name)
    {
        foreach (var t in timers)
            if (t.Owner == owner && t.Name == name) t.Cancelled = true;
    }

    internal void CancelAll(Component owner)
    {
        foreach (var t in timers)
            if (t.Owner == owner) t.Cancelled = true;
    }

    internal bool IsScheduled(Component owner, string name)
    {
        foreach (var t in timers)
            if (!t.Cancelled && t.Owner == owner && t.Name == name) return true;
        return false;
    }

    /// <summary>Game time starts again from 0, <paramref name="shift"/> seconds earlier: game-time timers keep their delays.</summary>
    internal void Rebase(double shift)
    {
        foreach (var t in timers)
            if (!t.Unscaled) t.Due -= shift;
    }

    /// <summary>Fires the timers that are due, in order of due time; a repeating timer fires at most once a frame.</summary>
    internal void Run()
    {
        double now = time.Time, nowUnscaled = time.UnscaledTime;
        due.Clear();
        for (int i = 0; i < timers.Count; i++)
        {
            var t = timers[i];
            if (!t.Cancelled && !t.Owner.IsDestroyed && t.Due <= (t.Unscaled ? nowUnscaled : now)) due.Add(t);
        }
        // Order settles equal due times by scheduling order, which the list loses through the
        // sweep's swaps and an unstable sort.
        if (due.Count > 1) due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        foreach (var t in due)
        {
            // An action fired earlier in this pass may have cancelled this timer or destroyed its
            // owner.
            if (t.Cancelled || t.Owner.IsDestroyed) continue;
            // Updated before the action, so the action can cancel its own repeat. Counting from
            // Due rather than now keeps the rhythm: due 1.0, repeat 0.5, fired at 1.7 gives 1.5,
            // which fires next frame.
            if (t.Repeat > 0f) t.Due += t.Repeat;
            else t.Cancelled = true;
            try { t.Action(); }
            catch (Exception e) { Log.Exception(e, $"timer {t.Name} of {t.Owner}"); }
        }
        // Going backwards, the last timer moved into the gap has already been checked.
        for (int i = timers.Count - 1; i >= 0; i--)
        {
            var t = timers[i];
            if (!t.Cancelled && !t.Owner.IsDestroyed) continue;
            timers[i] = timers[^1];
            timers.RemoveAt(timers.Count - 1);
            // Cleared so that a spare timer does not keep its old owner and action in memory.
            t.Action = null!;
            t.Owner = null!;
            spare.Push(t);
        }
    }
}
