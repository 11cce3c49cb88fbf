/*
 * Slides the hero sideways between lanes whose centres lie at lane number times moveLeftRight.
 * MoveHero sets the target lane and direction, RunMoveHero takes one step per frame, and
 * SetDoneMoveLeftRight snaps to the centre and makes the target the current lane. Height is left
 * alone, so a jump or fall can go on during the change.
 */
using System.Numerics;
using Brisko.Game.Core;

namespace Brisko.Game.Hero;

// Lane changes: a straight move to the next lane at a speed of its own, independent of the course speed.
public sealed partial class HeroController
{
    void MoveHero(bool moveLeft)
    {
        if (jump.handleJumpSkisWall != WallSide.none)
        {
            // During a wall ride a move towards the ridden wall is refused; a move away from it
            // goes ahead.
            lane.numberLaneNew = lane.numberLaneOld;
            if (jump.handleJumpSkisWall == (moveLeft ? WallSide.left : WallSide.right)) return;
        }
        ResetDown(false, false);
        lane.speedMove = numSpeedAct * speedMoveLeftRight;
        ResetCameraFollow();
        lane.oldPointBefore = LanePoint(lane.numberLaneOld, Transform.Position.Y);
        lane.doneMoveLeftRight = false;
        lane.numberLaneNew = lane.numberLaneOld + (moveLeft ? -1 : 1);
        lane.sightCheckMove = moveLeft ? -1 : 1;
        lane.stopMoveLeftRight = false;
        lane.mesStartMove = true;
        addMoreMove = RunnerMove.none;
    }

    void RunMoveHero()
    {
        if (Modules.statusGame is StatusGame.flyScene or StatusGame.bonusEffect) lane.mesStartMove = false;
        if (!lane.mesStartMove || lane.stopMoveLeftRight) return;
        var p = Transform.Position;
        var target = new Vector3(lane.numberLaneNew * moveLeftRight, p.Y, 0);
        Transform.Position = MoveTowards(p, target, lane.speedMove * World.Time.DeltaTime);
        // The sign makes one test serve both directions: moving left to -5, x = -3 gives 2 and
        // goes on, x = -5 gives 0 and ends.
        if ((target.X - Transform.Position.X) * lane.sightCheckMove <= 0) SetDoneMoveLeftRight();
    }

    void SetDoneMoveLeftRight()
    {
        jump.handleJumpSkisWall = WallSide.none;
        RemoveSpeedSlow();
        lane.mesStartMove = false;
        lane.doneMoveLeftRight = true;
        var p = Transform.Position;
        Transform.Position = p with { X = lane.numberLaneNew * moveLeftRight };
        lane.numberLaneOld = lane.numberLaneNew;
        // Taken after the snap, so a later push-back aims at the new lane's centre.
        lane.oldPointBefore = Transform.Position;
        SetFallingAfterAction(true, true);
        AutoControlLast();
    }

    /// <summary>A straight step towards the target, never past it.</summary>
    static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        float length = d.Length();
        // Returning the target itself avoids overshoot, and also a division by a length close to
        // zero.
        if (length <= maxStep || length < 1e-6f) return to;
        return from + d / length * maxStep;
    }
}
