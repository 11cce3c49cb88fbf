using System.Numerics;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Hero;

// The push back into the lane the hero came from, after a side stumble, a wall ride or a crash.
public sealed partial class HeroController
{
    static readonly List<Collider> overlapScratch = [];

    /// <summary>Collects the obstacle colliders within 15 units; the push-back checks it is not driven into one.</summary>
    public void GetCollWhenBack()
    {
        pushBack.listCollCheck = [];
        overlapScratch.Clear();
        World.Physics.OverlapSphere(Transform.Position, 15f, overlapScratch, 1 << Layers.Barrier);
        foreach (var c in overlapScratch)
            if (c.GameObject.Layer == Layers.Barrier) pushBack.listCollCheck.Add(c);
    }

    public void BackHero(float timeMore)
    {
        RemoveForceHero(true);
        pushBack.speedBack = numSpeedAct * speedMoveBack * timeMore;
        lane.numberLaneNew = lane.numberLaneOld;
        pushBack.sightCheckBack = lane.oldPointBefore.X < Transform.Position.X ? -1 : 1;
        pushBack.doneBackHero = false;
        if (body != null)
        {
            body.IsKinematic = false;
            body.UseGravity = false;
            body.Interpolate = true;
        }
        pushBack.mesStartBack = true;
        pushBack.lastStep = 0;
        lane.mesStartMove = false;
    }

    void RunBackHero()
    {
        if (Modules.statusGame == StatusGame.flyScene)
        {
            pushBack.mesStartBack = false;
            return;
        }
        if (!pushBack.mesStartBack) return;
        var p = Transform.Position;
        if (InsideCollectedObstacle(p) || HeldBack(p))
        {
            // The way back is blocked: the hero has been pushed into an obstacle.
            pushBack.lastStep = 0;
            if (Modules.useSkis) RebornSkis();
            else
            {
                ColliderWithBarrier(TypeFalling.backScene);
                pushBack.mesStartBack = false;
            }
        }
        var target = new Vector3(lane.oldPointBefore.X, p.Y, 0);
        Transform.Position = MoveTowards(p, target, pushBack.speedBack * World.Time.DeltaTime);
        pushBack.stepFromX = p.X;
        pushBack.lastStep = MathF.Abs(Transform.Position.X - p.X);
        if ((target.X - Transform.Position.X) * pushBack.sightCheckBack <= 0) SetDoneBackHero();
    }

    bool InsideCollectedObstacle(Vector3 p)
    {
        foreach (var c in pushBack.listCollCheck)
            if (!c.IsDestroyed && c.IsActiveAndEnabled && c.Bounds.Contains(p)) return true;
        return false;
    }

    /// <summary>
    /// True when something solid took back most of the last frame's step: the hero is pressed against an obstacle it
    /// cannot pass (the body of a ramp it stumbled off, say) without standing inside it. A stumble has halted the
    /// course until the push back ends, so left to itself such a push back would hold the run still for good.
    /// </summary>
    bool HeldBack(Vector3 p) =>
        pushBack.lastStep > 0 && (p.X - pushBack.stepFromX) * pushBack.sightCheckBack < pushBack.lastStep * 0.5f;

    void SetDoneBackHero()
    {
        RemoveSpeedSlow();
        pushBack.mesStartBack = false;
        pushBack.doneBackHero = true;
        pushedBackBy = null;
        jump.handleJumpSkisWall = WallSide.none;
        if (Modules.statusGame is StatusGame.flyScene or StatusGame.bonusEffect) return;
        if (Modules.useJumper || Modules.useRocket || Modules.useCable) return;
        Transform.Position = new Vector3(lane.oldPointBefore.X, Transform.Position.Y, 0);
        SetRigibodyNormal();
        if (Modules.statusGame == StatusGame.play && typeAniRun == TypeAniRun.runNormal) PlayLookBackClip();
        AddForceHero(7);
    }
}
