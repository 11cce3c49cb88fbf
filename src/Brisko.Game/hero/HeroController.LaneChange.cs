using System.Numerics;
using Brisko.Game.Core;

namespace Brisko.Game.Hero;

// Lane changes: a straight move to the next lane at a speed of its own, independent of the course speed.
public sealed partial class HeroController
{
    void MoveHero(bool moveLeft)
    {
        if (handleJumpSkisWall != 0)
        {
            numberLaneNew = numberLaneOld;
            if (moveLeft ? handleJumpSkisWall == 1 : handleJumpSkisWall == 2) return;
        }
        ResetDown(false, false);
        speedMove = numSpeedAct * speedMoveLeftRight;
        ResetCameraFollow();
        oldPointBefore = LanePoint(numberLaneOld, Transform.Position.Y);
        doneMoveLeftRight = false;
        numberLaneNew = numberLaneOld + (moveLeft ? -1 : 1);
        sightCheckMove = moveLeft ? -1 : 1;
        stopMoveLeftRight = false;
        mesStartMove = true;
        addMoreMove = 0;
    }

    void RunMoveHero()
    {
        if (Modules.statusGame is StatusGame.flyScene or StatusGame.bonusEffect) mesStartMove = false;
        if (!mesStartMove || stopMoveLeftRight) return;
        var p = Transform.Position;
        var target = new Vector3(numberLaneNew * moveLeftRight, p.Y, 0);
        Transform.Position = MoveTowards(p, target, speedMove * World.Time.DeltaTime);
        if ((target.X - Transform.Position.X) * sightCheckMove <= 0) SetDoneMoveLeftRight();
    }

    void SetDoneMoveLeftRight()
    {
        handleJumpSkisWall = 0;
        RemoveSpeedSlow();
        mesStartMove = false;
        doneMoveLeftRight = true;
        var p = Transform.Position;
        Transform.Position = p with { X = numberLaneNew * moveLeftRight };
        numberLaneOld = numberLaneNew;
        oldPointBefore = Transform.Position;
        SetFallingAfterAction(true, true);
        AutoControlLast();
    }

    /// <summary>A straight step towards the target, never past it.</summary>
    static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        float length = d.Length();
        if (length <= maxStep || length < 1e-6f) return to;
        return from + d / length * maxStep;
    }
}
