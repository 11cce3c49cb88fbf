using System.Numerics;

namespace Brisko.Platform;

/// <summary>
/// Finds, after the bodies have moved, every pair of a body's collider with another collider that touches (solids,
/// within the contact offset) or overlaps (triggers), at the end of the step or on the way there, and hands new pairs
/// with their contact point to the contact tracker.
/// </summary>
public sealed partial class PhysicsWorld
{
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
}
