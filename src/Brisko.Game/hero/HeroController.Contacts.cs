using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Hero;

// What a solid contact means: which side of the hero it touched, and the landing, stumble or crash that follows.
public sealed partial class HeroController
{
    /// <summary>The object the hero last stood on; leaving it starts a fall.</summary>
    GameObject? checkEnterExitCol;
    /// <summary>What the hero's feet touch now: a contact under the feet that has not been left yet.</summary>
    GameObject? standingOn;
    /// <summary>The obstacle whose side stumbled the hero into the push-back under way.</summary>
    GameObject? pushedBackBy;
    /// <summary>How far above the feet the top of a ramp may be for the hero to step onto it from the side: the half-unit
    /// steps of a ramp, two of them for the hero lagging a step behind the slope, and a margin.</summary>
    const float StepOntoHeight = 1.25f;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (onlyShowMenu >= 1) return;
        var other = collision.GameObject;
        var info = other.GetComponent<BarrierInformation>();
        if (Modules.statusGame is not (StatusGame.play or StatusGame.flyScene))
        {
            checkEnterExitCol = other;
            return;
        }
        jump.doneJumpHero = true;
        if (Modules.statusGame != StatusGame.flyScene && jump.handleJumpSkisWall == WallSide.none) mesAniRunNow = TypeAniRun.none;
        pushBack.typeCollider = ClassifyContact(collision, info);
        if (pushBack.typeCollider == TypeCollider.bottom)
        {
            checkEnterExitCol = other;
            standingOn = other;
        }
        if (Modules.useJumper || Modules.useRocket || Modules.useCable) return;

        switch (pushBack.typeCollider)
        {
            case TypeCollider.bottom:
                if (!jump.checkFalling) break;
                if (Modules.statusGame == StatusGame.flyScene)
                {
                    if (mesAniRunNow == TypeAniRun.balloonDriver) BalloonLanding(other);
                    break;
                }
                Land();
                break;
            case TypeCollider.left:
            case TypeCollider.right:
                SideContact(pushBack.typeCollider, info);
                break;
            case TypeCollider.front:
                if (info == null) break;
                if (Modules.useSkis)
                {
                    RebornSkis();
                    break;
                }
                PlaySound(Modules.audioColliderDie);
                ColliderWithBarrier(info.typeFalling);
                break;
            case TypeCollider.slower:
                ColliderObjectSlowSpeed();
                break;
        }
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (collision.GameObject == standingOn) standingOn = null;
        if (onlyShowMenu >= 1 || Modules.statusGame != StatusGame.play) return;
        if (collision.GameObject != checkEnterExitCol || lane.mesStartMove || jump.mesStartJump || pushBack.mesStartBack) return;
        SetRigibodyNormal();
        AddForceHero(7);
        if (isDown || CheckNearGround(5.5f)) return;
        jump.checkFalling = true;
        SetAniFalling();
        ResetCameraFollow();
    }

    /// <summary>
    /// Which side of the hero a contact touched, from the last contact point in the collider's own frame (feet below
    /// -0.4, or -0.1 while the halved roll collider is in use), corrected by what the obstacle says it is.
    /// </summary>
    internal TypeCollider ClassifyContact(Collision collision, BarrierInformation? info)
    {
        var other = collision.GameObject;
        var otherPosition = other.Transform.Position;
        bool fromOwnLane = MathF.Abs(otherPosition.X - lane.oldPointBefore.X) < 1.5f;
        var type = TypeCollider.front;
        if (collision.Contacts.Length > 0 && myCollider != null)
        {
            var point = collision.Contacts[^1].Point;
            var local = myCollider.Transform.InverseTransformPoint(point);
            float footLine = isDown ? -0.1f : -0.4f;
            if (local.Y < footLine)
            {
                type = TypeCollider.bottom;
                // Feet against a tall obstacle well below its top: the hero ran into it, it did not land on it.
                if (info != null && info.typeBarrier != TypeBarrier.neverFall && point.Y < collision.Collider.Bounds.Max.Y - 1.5f)
                    type = TypeCollider.front;
            }
            else if (local.X < -0.05f || local.X > 0.05f)
            {
                type = local.X < 0 ? TypeCollider.left : TypeCollider.right;
                // The side of an obstacle standing in the lane being left is met head-on; a ramp being left can only
                // have risen under the hero, and a ramp never stops it in its own lane.
                if (fromOwnLane) type = info is { typeBarrier: TypeBarrier.neverFall } ? TypeCollider.bottom : TypeCollider.front;
            }
            else if (otherPosition.Z < Transform.Position.Z)
            {
                type = TypeCollider.bottom;
            }
            else if (info != null && info.typeBarrier == TypeBarrier.neverFall && fromOwnLane)
            {
                type = TypeCollider.bottom;
            }
        }
        if (info == null) return type;
        if (info.typeBarrier == TypeBarrier.slowSpeed) return TypeCollider.slower;
        // The low end of a ramp, met from the side, is a step the hero walks onto.
        if (info.typeBarrier == TypeBarrier.neverFall && type is (TypeCollider.left or TypeCollider.right or TypeCollider.front)
            && collision.Collider.Bounds.Max.Y - Transform.Position.Y <= StepOntoHeight)
            type = TypeCollider.bottom;
        if (info.typeBarrier == TypeBarrier.alwaysFall) type = TypeCollider.front;
        if (info.typeBarrier == TypeBarrier.alwaysFall || type is TypeCollider.bottom or TypeCollider.front)
        {
            if (info.isWallLeft) type = TypeCollider.left;
            else if (info.isWallRight) type = TypeCollider.right;
        }
        return type;
    }

    void SideContact(TypeCollider side, BarrierInformation? info)
    {
        if (!pushBack.doneBackHero)
        {
            // Another piece of the obstacle that pushed the hero back (the next step of a ramp) is the same knock.
            if (info?.parentBarrier != null && info.parentBarrier == pushedBackBy) return;
            // Pushed back into something else on the way: no second push-back.
            if (Modules.useSkis) RebornSkis();
            else ColliderWithBarrier(TypeFalling.backScene);
            return;
        }
        if (jump.handleJumpSkisWall != WallSide.none) return;
        if (info != null && info.supportSkis && Modules.useSkis)
        {
            StartWallRide(side);
            return;
        }
        ColliderObjectSlowSpeed();
        GetCollWhenBack();
        if (!pushBack.doneBackHero) return;
        BackHero(1);
        pushedBackBy = info?.parentBarrier;
        lane.doneMoveLeftRight = true;
        lane.stopMoveLeftRight = true;
    }

    void Land()
    {
        HandleOnTerrain();
        if (!isDown) SetReturnRunBasic(false);
        AutoControlLast();
    }

    /// <summary>
    /// A fall that starts with the feet already on something (a roof that slid under the hero while it hung at the
    /// top of its jump, level with its feet) ends at once: no new contact would ever come to end it.
    /// </summary>
    void LandIfAlreadyStanding()
    {
        if (standingOn == null || standingOn.IsDestroyed || !standingOn.ActiveInHierarchy) return;
        if (Modules.statusGame != StatusGame.play || Modules.useJumper || Modules.useRocket || Modules.useCable) return;
        Land();
    }

    /// <summary>Landing: the hero stands on what it touched and runs again.</summary>
    public void HandleOnTerrain()
    {
        lane.oldPointBefore = LanePoint(lane.numberLaneOld, Transform.Position.Y);
        jump.mesStartJump = false;
        jump.doneJumpHero = true;
        jump.checkFalling = false;
        ResetCameraFollow();
        statusHero = StatusHero.run;
    }
}
