using System.Numerics;

namespace Brisko.Platform;

/// <summary>
/// The fixed step. Colliders without a body are moved by code between steps (the course slides towards the hero),
/// so every pair is tested as two boxes in relative motion over the step: where the static collider was at the end of
/// the last step and where it is now, against where the body starts and where its velocity takes it. A body cannot
/// pass through a thin box between two steps however fast either moves, and a contact is classified by the face the
/// boxes met on.
/// </summary>
public sealed partial class PhysicsWorld
{
    const float Epsilon = SweptBoxes.Epsilon;

    /// <summary>A contact resolved this deep into a neighbouring face counts as sliding onto that face (see ContactAxis).</summary>
    const float GrazeDepth = 0.05f;

    /// <summary>A static collider that moved further than this in one step jumped there: its path is not swept.</summary>
    const float TeleportDistance = 50f;

    const int MaxSolverPasses = 8;

    const float SleepSpeed = 0.05f;

    /// <summary>A body resting this many steps (1 s at the default step) with nothing around it moving falls asleep.</summary>
    const int StepsBeforeSleep = 50;

    /// <summary>How a body was pushed out of a collider in this step, so its contact is reported on that face.</summary>
    struct Resolution
    {
        public Collider Own, Other;
        public int Axis;
        public float Side;
    }

    readonly List<Collider> stepCandidates = new();
    readonly List<Collider> stuck = new();
    readonly List<Resolution> resolutions = new();
    int syncedTransformStamp = int.MinValue, syncedShapeVersion = int.MinValue;
    bool stepping;

    /// <summary>Bodies and colliders in contact pairs right now (solid and trigger).</summary>
    internal int ContactPairCount => contacts.PairCount;

    internal void Step(float dt)
    {
        if (dt <= 0f) return;
        stepping = true;
        try
        {
            contacts.BeginStep();
            SyncForStep();
            resolutions.Clear();
            for (int i = 0; i < bodies.Count; i++)
                if (!bodies[i].IsKinematic) Solve(bodies[i], dt);
            broadphase.Update();
            DetectContacts(dt);
            contacts.EndStep();
            FinishStep();
        }
        finally
        {
            stepping = false;
        }
        contacts.Dispatch();
    }

    void SyncForStep()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            b.colliders.Clear();
            b.disturbed = false;
            if (b.stepEndKnown && Vector3.DistanceSquared(b.Transform.Position, b.stepEndPosition) > 1e-10f)
                b.WakeUp(); // moved by code
        }
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var body = c.AttachedRigidbody;
            c.body = body;
            body?.colliders.Add(c);
            c.current = c.Bounds;
            // A dynamic body's colliders go where code put them without sweeping the way there (the body's own
            // motion is swept below); a static or kinematic collider's move by code is swept, unless it has just
            // joined or jumped too far to be a motion.
            if (body is { IsKinematic: false } || c.fresh ||
                Vector3.DistanceSquared(c.current.Center, c.previous.Center) > TeleportDistance * TeleportDistance)
                c.previous = c.current;
            SetSwept(c);
        }
        broadphase.Update();
    }

    /// <summary>Brings the colliders up to date with their transforms before a query, when anything changed.</summary>
    void SyncForQuery()
    {
        if (stepping) return;
        if (syncedTransformStamp == Transform.changeStamp && syncedShapeVersion == shapeVersion) return;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            c.current = c.Bounds;
            if (c.fresh) c.previous = c.current;
            SetSwept(c);
        }
        broadphase.Update();
        syncedTransformStamp = Transform.changeStamp;
        syncedShapeVersion = shapeVersion;
    }

    static void SetSwept(Collider c)
    {
        c.sweptMin = Vector3.Min(c.previous.Min, c.current.Min);
        c.sweptMax = Vector3.Max(c.previous.Max, c.current.Max);
    }

    void Solve(Rigidbody body, float dt)
    {
        var frozen = body.Constraints;
        bool asleep = body.IsSleeping;
        var v = body.velocity;
        if (!asleep && body.UseGravity) v += Gravity * dt;
        v = Freeze(v, frozen);
        body.impactVelocity = v;
        var d = asleep ? Vector3.Zero : v * dt;
        stuck.Clear();

        for (int pass = 0; pass < MaxSolverPasses; pass++)
        {
            if (!FirstHit(body, d, out var own, out var other, out var p, out var r, out var e)) break;
            int axis = SweptBoxes.ContactAxis(p, r, e, GrazeDepth, ContactOffset, out float side);
            if (IsFrozen(frozen, axis))
            {
                stuck.Add(other);
                continue;
            }
            // Place the body's box against the other's face where the other is at the end of the step.
            d = With(d, axis, other.current.Center.Get(axis) + side * e.Get(axis) - own.current.Center.Get(axis));
            if (v.Get(axis) * side < 0f) v = With(v, axis, 0f);
            Record(own, other, axis, side);
        }

        body.stepMotion = d.Length();
        if (d != Vector3.Zero)
        {
            body.Transform.Position += d;
            if (asleep) body.WakeUp();
        }
        var w = body.angularVelocity;
        if (!body.IsSleeping && (frozen & RigidbodyConstraints.FreezeRotation) == 0 && w != Vector3.Zero)
        {
            float speed = w.Length();
            body.Transform.Rotation =
                Quaternion.Concatenate(body.Transform.Rotation, Quaternion.CreateFromAxisAngle(w / speed, speed * dt));
        }
        body.velocity = v;
        for (int i = 0; i < body.colliders.Count; i++)
        {
            var c = body.colliders[i];
            c.current = c.Bounds;
            SetSwept(c);
        }
    }

    /// <summary>
    /// The earliest collision of the body's solid colliders moving by <paramref name="d"/>: a pair that ends the step
    /// overlapping, or that overlapped on the way and came out on the other side (a tunnel).
    /// </summary>
    bool FirstHit(Rigidbody body, Vector3 d, out Collider own, out Collider other, out Vector3 p, out Vector3 r,
        out Vector3 e)
    {
        own = other = null!;
        p = r = e = default;
        float best = float.PositiveInfinity;
        bool found = false;
        for (int i = 0; i < body.colliders.Count; i++)
        {
            var x = body.colliders[i];
            if (x.IsTrigger) continue;
            var start = x.current;
            var pad = new Vector3(ContactOffset);
            stepCandidates.Clear();
            broadphase.Query(Vector3.Min(start.Min, start.Min + d) - pad, Vector3.Max(start.Max, start.Max + d) + pad,
                stepCandidates);
            for (int k = 0; k < stepCandidates.Count; k++)
            {
                var y = stepCandidates[k];
                if (y.IsTrigger || y.body == body || stuck.Contains(y) ||
                    !LayersCollide(x.GameObject.Layer, y.GameObject.Layer)) continue;
                var py = start.Center - y.previous.Center;
                var ry = d - (y.current.Center - y.previous.Center);
                var ey = start.Extents + y.current.Extents;
                bool endsInside = SweptBoxes.AllAbove(SweptBoxes.Depth(py + ry, ey), Epsilon);
                bool startsInside = SweptBoxes.AllAbove(SweptBoxes.Depth(py, ey), Epsilon);
                if (!endsInside && startsInside) continue; // already on its way out
                if (!SweptBoxes.FirstOverlap(py, ry, ey, out float time, out _)) continue;
                if (found && (time > best || (time == best && y.physicsId >= other.physicsId))) continue;
                found = true;
                best = time;
                own = x;
                other = y;
                p = py;
                r = ry;
                e = ey;
            }
        }
        return found;
    }

    void Record(Collider own, Collider other, int axis, float side)
    {
        for (int i = 0; i < resolutions.Count; i++)
        {
            if (resolutions[i].Own != own || resolutions[i].Other != other) continue;
            resolutions[i] = new Resolution { Own = own, Other = other, Axis = axis, Side = side };
            return;
        }
        resolutions.Add(new Resolution { Own = own, Other = other, Axis = axis, Side = side });
    }

    bool FindResolution(Collider own, Collider other, out int axis, out float side)
    {
        for (int i = 0; i < resolutions.Count; i++)
        {
            var res = resolutions[i];
            if (res.Own == own && res.Other == other)
            {
                axis = res.Axis;
                side = res.Side;
                return true;
            }
            if (res.Own == other && res.Other == own)
            {
                axis = res.Axis;
                side = -res.Side;
                return true;
            }
        }
        axis = 0;
        side = 0f;
        return false;
    }

    void DetectContacts(float dt)
    {
        var pad = new Vector3(ContactOffset);
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            for (int j = 0; j < b.colliders.Count; j++)
            {
                var x = b.colliders[j];
                stepCandidates.Clear();
                broadphase.Query(x.sweptMin - pad, x.sweptMax + pad, stepCandidates);
                // Events come in the order the colliders joined, not in the broadphase's spatial order.
                SortByJoining(stepCandidates);
                for (int k = 0; k < stepCandidates.Count; k++)
                {
                    var y = stepCandidates[k];
                    if (y.body == b || !LayersCollide(x.GameObject.Layer, y.GameObject.Layer)) continue;
                    Detect(b, x, y, dt);
                }
            }
            if (b.IsSleeping && b.disturbed) b.WakeUp();
        }
    }

    void Detect(Rigidbody b, Collider x, Collider y, float dt)
    {
        bool trigger = x.IsTrigger || y.IsTrigger;
        var yMotion = y.current.Center - y.previous.Center;
        var p = x.previous.Center - y.previous.Center;
        var r = x.current.Center - x.previous.Center - yMotion;
        var e = x.current.Extents + y.current.Extents;
        var endDepth = SweptBoxes.Depth(p + r, e);
        // Solids count as touching within the contact offset; triggers need a real overlap. Either counts when it
        // happened on the way, between the two ends of the step.
        bool atEnd = SweptBoxes.AllAbove(endDepth, trigger ? 0f : -ContactOffset);
        float time = 1f;
        if (!atEnd && !SweptBoxes.FirstOverlap(p, r, e, out time, out _)) return;
        if (!trigger && yMotion != Vector3.Zero) b.disturbed = true;

        if (contacts.Touch(x, y, trigger) != ContactTracker.Mark.New) return;
        Vector3 point = default, normal = default;
        if (!trigger)
        {
            if (!FindResolution(x, y, out int axis, out float side))
                axis = SweptBoxes.ContactAxis(p, r, e, GrazeDepth, ContactOffset, out side);
            var xb = x.current;
            var yb = y.current;
            if (!atEnd)
            {
                xb = new Bounds(x.previous.Center + (x.current.Center - x.previous.Center) * time, x.current.Extents);
                yb = new Bounds(y.previous.Center + yMotion * time, y.current.Extents);
            }
            point = ContactPointOf(xb, yb, axis, side);
            normal = With(Vector3.Zero, axis, side);
        }
        contacts.QueueEnter(x, y, trigger, point, normal, VelocityOf(x, dt), VelocityOf(y, dt));
    }

    /// <summary>
    /// The point two boxes touch at: on the plane between the faces that meet, and across it as near to the first
    /// box's centre as the shared patch allows. A body hit head-on gets a point level with its middle, a body standing
    /// on a box a point under its centre, and a body brushed on its side a point on that side.
    /// </summary>
    static Vector3 ContactPointOf(in Bounds a, in Bounds b, int axis, float side)
    {
        Vector3 aMin = a.Min, aMax = a.Max, bMin = b.Min, bMax = b.Max, point = default;
        for (int k = 0; k < 3; k++)
        {
            float value;
            if (k == axis)
            {
                float faceA = side > 0f ? aMin.Get(k) : aMax.Get(k);
                float faceB = side > 0f ? bMax.Get(k) : bMin.Get(k);
                value = (faceA + faceB) * 0.5f;
            }
            else
            {
                float lo = MathF.Max(aMin.Get(k), bMin.Get(k)), hi = MathF.Min(aMax.Get(k), bMax.Get(k));
                value = lo <= hi ? Math.Clamp(a.Center.Get(k), lo, hi) : (lo + hi) * 0.5f;
            }
            point = With(point, k, value);
        }
        return point;
    }

    static Vector3 VelocityOf(Collider c, float dt) =>
        c.body is { IsKinematic: false } body ? body.impactVelocity : (c.current.Center - c.previous.Center) / dt;

    void FinishStep()
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            c.previous = c.current;
            c.fresh = false;
            SetSwept(c);
        }
        broadphase.Update();
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            b.stepEndPosition = b.Transform.Position;
            b.stepEndKnown = true;
            if (b.IsKinematic || b.IsSleeping) continue;
            bool resting = b.velocity.LengthSquared() < SleepSpeed * SleepSpeed &&
                           b.angularVelocity.LengthSquared() < SleepSpeed * SleepSpeed && b.stepMotion < 1e-4f &&
                           !b.disturbed;
            b.restSteps = resting ? b.restSteps + 1 : 0;
            if (b.restSteps >= StepsBeforeSleep) b.Sleep();
        }
        syncedTransformStamp = Transform.changeStamp;
        syncedShapeVersion = shapeVersion;
    }

    static Vector3 Freeze(Vector3 v, RigidbodyConstraints frozen)
    {
        if ((frozen & RigidbodyConstraints.FreezePositionX) != 0) v.X = 0f;
        if ((frozen & RigidbodyConstraints.FreezePositionY) != 0) v.Y = 0f;
        if ((frozen & RigidbodyConstraints.FreezePositionZ) != 0) v.Z = 0f;
        return v;
    }

    static bool IsFrozen(RigidbodyConstraints frozen, int axis) =>
        (frozen & (axis switch
        {
            0 => RigidbodyConstraints.FreezePositionX,
            1 => RigidbodyConstraints.FreezePositionY,
            _ => RigidbodyConstraints.FreezePositionZ,
        })) != 0;

    static Vector3 With(Vector3 v, int axis, float value)
    {
        switch (axis)
        {
            case 0: v.X = value; break;
            case 1: v.Y = value; break;
            default: v.Z = value; break;
        }
        return v;
    }
}

internal static class VectorAxis
{
    public static float Get(this Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}
