using System.Numerics;

namespace Brisko.Platform;

/// <summary>
/// Moves a dynamic body by its velocity over one step and pushes it out of the solids it would end up in or pass
/// through, earliest meeting first. Each meeting places the body against the face the boxes met on (the axis chosen by
/// <see cref="SweptBoxes.ContactAxis"/>) and takes the velocity into that face away.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>A contact resolved this deep into a neighbouring face counts as sliding onto that face (see ContactAxis).</summary>
    const float GrazeDepth = 0.05f;

    const int MaxSolverPasses = 8;

    /// <summary>How a body was pushed out of a collider in this step, so its contact is reported on that face.</summary>
    struct Resolution
    {
        public Collider Own, Other;
        public int Axis;
        public float Side;
    }

    readonly List<Collider> stuck = new();
    readonly List<Resolution> resolutions = new();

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
