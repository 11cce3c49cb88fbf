/*
 * Runs enumerator bodies as coroutines: Start advances a new body at once to its first yield, and
 * each later Run resumes those whose wait is over. A routine holds a stack of nested enumerators,
 * of which the top one is advanced, and at most one pending wait. Stopping only clears IsRunning,
 * and Run drops stopped routines from the list at its end.
 */
using System.Collections;

namespace Brisko.Platform;

/// <summary>A running routine; keep it to stop it early.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> stack = new();
    internal Component Owner = null!;
    internal Wait? waiting;
    /// <summary>
    /// Kept per routine because Wait.FixedStep is one shared instance and cannot remember when each
    /// routine yielded it.
    /// </summary>
    internal long fixedStepAtWait;

    public bool IsRunning { get; internal set; }
}

/// <summary>Runs resumable routines on the main thread, once per frame after the per-frame updates.</summary>
public sealed class RoutineRunner
{
    readonly List<Routine> routines = new();
    readonly List<Routine> snapshot = new();
    readonly GameTime time;

    internal RoutineRunner(GameTime time) => this.time = time;

    public int Count => routines.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine { Owner = owner, IsRunning = true };
        routine.stack.Push(body);
        routines.Add(routine);
        // Like a call: the routine runs to its first yield at once.
        Advance(routine);
        return routine;
    }

    internal void Stop(Routine? routine)
    {
        if (routine == null) return;
        routine.IsRunning = false;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in routines)
            if (r.Owner == owner) r.IsRunning = false;
    }

    internal void StopAllOn(GameObject owner)
    {
        foreach (var r in routines)
            if (r.Owner.GameObject == owner) r.IsRunning = false;
    }

    internal void Rebase(double shift)
    {
        foreach (var r in routines) r.waiting?.Rebase(shift);
    }

    internal void Run()
    {
        snapshot.Clear();
        // A resumed routine may start another, which adds to the list; the copy keeps this loop
        // valid, and the newcomer, already advanced by Start, is next looked at in the following
        // Run.
        snapshot.AddRange(routines);
        foreach (var r in snapshot)
        {
            if (!r.IsRunning) continue;
            if (r.waiting != null)
            {
                // Done is always false for FixedStep, so the step count decides: a yield at count
                // 7 resumes in the first Run that sees 8 or more.
                if (r.waiting == Wait.FixedStep ? time.FixedStepCount <= r.fixedStepAtWait : !r.waiting.Done(time))
                    continue;
                r.waiting = null;
            }
            Advance(r);
        }
        routines.RemoveAll(static r => !r.IsRunning);
    }

    void Advance(Routine r)
    {
        while (r.IsRunning)
        {
            // An inactive owner ends the routine for good rather than pausing it, but only when
            // the routine is about to go on, not during its wait.
            if (r.Owner.IsDestroyed || !r.Owner.GameObject.ActiveInHierarchy) { r.IsRunning = false; return; }
            var top = r.stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e, $"routine of {r.Owner}");
                r.IsRunning = false;
                return;
            }
            if (!more)
            {
                // The enumerator that yielded this one goes on in the same frame.
                r.stack.Pop();
                if (r.stack.Count == 0) { r.IsRunning = false; return; }
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case IEnumerator nested:
                    r.stack.Push(nested);
                    continue;
                case Routine other:
                    r.waiting = new WaitUntil(() => !other.IsRunning);
                    return;
                case Wait wait:
                    wait.Begin(time);
                    r.fixedStepAtWait = time.FixedStepCount;
                    // A wait that is already over, such as Seconds(0), costs no frame.
                    if (wait.Done(time) && wait != Wait.FixedStep) continue;
                    r.waiting = wait;
                    return;
                default:
                    return;
            }
        }
    }
}
