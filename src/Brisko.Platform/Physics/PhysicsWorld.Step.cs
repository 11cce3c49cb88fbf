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

    /// <summary>A static or kinematic collider moved further than this in one step jumped there: its path is not swept.</summary>
    const float TeleportDistance = 50f;

    const float SleepSpeed = 0.05f;

    /// <summary>A body resting this many steps (1 s at the default step) with nothing around it moving falls asleep.</summary>
    const int StepsBeforeSleep = 50;

    readonly List<Collider> stepCandidates = new();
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

}
