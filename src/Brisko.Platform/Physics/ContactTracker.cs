using System.Numerics;

namespace Brisko.Platform;

/// <summary>
/// Remembers which pairs of colliders touch, turns changes into entered and left events, and delivers them to the
/// components of both sides after the step. Pairs, events and the <see cref="Collision"/> handed to callbacks are
/// reused, so a steady scene allocates nothing.
/// </summary>
internal sealed class ContactTracker
{
    public enum Mark { Seen, New, AlreadySeen }

    enum Kind : byte { CollisionEnter, CollisionExit, TriggerEnter, TriggerExit }

    sealed class Pair
    {
        public Collider A = null!, B = null!;
        public bool Trigger;
        public int Stamp;
        public bool Dead;
    }

    readonly struct Event
    {
        public readonly Kind Kind;
        public readonly Collider A, B;
        public readonly Vector3 Point, NormalOnA, VelocityA, VelocityB;

        public Event(Kind kind, Collider a, Collider b, Vector3 point, Vector3 normalOnA, Vector3 velocityA,
            Vector3 velocityB)
        {
            Kind = kind;
            A = a;
            B = b;
            Point = point;
            NormalOnA = normalOnA;
            VelocityA = velocityA;
            VelocityB = velocityB;
        }
    }

    readonly Dictionary<long, Pair> byKey = new();
    readonly List<Pair> active = new();
    readonly Stack<Pair> spare = new();
    readonly List<Event> events = new();
    readonly Collision collision = new(null!, Array.Empty<ContactPoint>(), Vector3.Zero);
    int stamp;
    bool dispatching;

    public int PairCount => byKey.Count;

    public void BeginStep() => stamp++;

    /// <summary>Records that two colliders touch (or overlap, for a trigger pair) in this step.</summary>
    public Mark Touch(Collider a, Collider b, bool trigger)
    {
        long key = Key(a, b);
        if (byKey.TryGetValue(key, out var pair))
        {
            if (pair.Stamp == stamp) return Mark.AlreadySeen;
            pair.Stamp = stamp;
            if (pair.Trigger == trigger) return Mark.Seen;
            // A collider switched between solid and trigger: the old kind of contact ends, the new one begins.
            QueueExit(pair, Vector3.Zero, Vector3.Zero);
            pair.Trigger = trigger;
            return Mark.New;
        }
        pair = spare.Count > 0 ? spare.Pop() : new Pair();
        pair.A = a;
        pair.B = b;
        pair.Trigger = trigger;
        pair.Stamp = stamp;
        pair.Dead = false;
        byKey.Add(key, pair);
        active.Add(pair);
        return Mark.New;
    }

    public void QueueEnter(Collider a, Collider b, bool trigger, Vector3 point, Vector3 normalOnA, Vector3 velocityA,
        Vector3 velocityB) =>
        events.Add(new Event(trigger ? Kind.TriggerEnter : Kind.CollisionEnter, a, b, point, normalOnA, velocityA,
            velocityB));

    /// <summary>Ends every pair that was not touched in this step.</summary>
    public void EndStep()
    {
        int kept = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var pair = active[i];
            if (!pair.Dead && pair.Stamp != stamp)
            {
                QueueExit(pair, Velocity(pair.A), Velocity(pair.B));
                Release(pair);
            }
            if (pair.Dead)
            {
                spare.Push(pair);
                continue;
            }
            active[kept++] = pair;
        }
        if (kept < active.Count) active.RemoveRange(kept, active.Count - kept);
    }

    /// <summary>
    /// A collider left the world (switched off, its object deactivated or destroyed): its pairs end, and the other
    /// side hears of it with the next delivery. The side that left is not told.
    /// </summary>
    public void Removed(Collider c)
    {
        for (int i = 0; i < active.Count; i++)
        {
            var pair = active[i];
            if (pair.Dead || (pair.A != c && pair.B != c)) continue;
            QueueExit(pair, Vector3.Zero, Vector3.Zero);
            Release(pair);
        }
    }

    /// <summary>Delivers the queued events in order; events raised by the callbacks themselves follow at once.</summary>
    public void Dispatch()
    {
        if (dispatching) return;
        dispatching = true;
        try
        {
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                Deliver(e, e.A, e.B, e.NormalOnA, e.VelocityB - e.VelocityA);
                Deliver(e, e.B, e.A, -e.NormalOnA, e.VelocityA - e.VelocityB);
            }
        }
        finally
        {
            events.Clear();
            dispatching = false;
        }
    }

    void QueueExit(Pair pair, Vector3 velocityA, Vector3 velocityB)
    {
        var kind = pair.Trigger ? Kind.TriggerExit : Kind.CollisionExit;
        events.Add(new Event(kind, pair.A, pair.B, default, default, velocityA, velocityB));
        if (!pair.Trigger)
        {
            // Losing a support must not leave a sleeping body hanging in the air.
            Wake(pair.A);
            Wake(pair.B);
        }
    }

    void Release(Pair pair)
    {
        pair.Dead = true;
        byKey.Remove(Key(pair.A, pair.B));
    }

    static void Wake(Collider c)
    {
        if (c.body is { IsKinematic: false, IsSleeping: true } body) body.WakeUp();
    }

    static Vector3 Velocity(Collider c) => c.body is { IsKinematic: false } body ? body.Velocity : Vector3.Zero;

    /// <summary>The colliders were numbered anew: every pair is filed under its new key.</summary>
    public void Rekey()
    {
        byKey.Clear();
        foreach (var pair in active)
            if (!pair.Dead) byKey[Key(pair.A, pair.B)] = pair;
    }

    static long Key(Collider a, Collider b)
    {
        int lo = Math.Min(a.physicsId, b.physicsId), hi = Math.Max(a.physicsId, b.physicsId);
        return ((long)lo << 32) | (uint)hi;
    }

    void Deliver(in Event e, Collider self, Collider other, Vector3 normal, Vector3 relativeVelocity)
    {
        // Only a side still in the world hears of the contact: nothing reaches switched-off or destroyed objects.
        if (!self.inWorld) return;
        switch (e.Kind)
        {
            case Kind.CollisionEnter:
                collision.SetEntered(other, new ContactPoint(e.Point, normal, self, other), relativeVelocity);
                break;
            case Kind.CollisionExit:
                collision.SetExited(other, relativeVelocity);
                break;
        }
        CallComponents(self.GameObject, e.Kind, other);
        var bodyObject = self.body?.GameObject;
        if (bodyObject != null && bodyObject != self.GameObject && bodyObject.ActiveInHierarchy)
            CallComponents(bodyObject, e.Kind, other);
    }

    void CallComponents(GameObject target, Kind kind, Collider other)
    {
        var components = target.components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled || c.IsDestroyed) continue;
            try
            {
                switch (kind)
                {
                    case Kind.CollisionEnter: c.OnCollisionEnter(collision); break;
                    case Kind.CollisionExit: c.OnCollisionExit(collision); break;
                    case Kind.TriggerEnter: c.OnTriggerEnter(other); break;
                    case Kind.TriggerExit: c.OnTriggerExit(other); break;
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{kind} of {c}");
            }
        }
    }
}
