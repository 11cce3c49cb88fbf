using Brisko.Game.Core;
using Brisko.Game.Presentation;

namespace Brisko.Game.Hero;

// The player's commands: the four swipes, the double tap's guide step and the one-slot queue of an early command.
public sealed partial class HeroController
{
    public void MoveLeft(bool checkMoreMove) => MoveSideways(left: true, checkMoreMove);

    public void MoveRight(bool checkMoreMove) => MoveSideways(left: false, checkMoreMove);

    void MoveSideways(bool left, bool checkMoreMove)
    {
        if (Modules.statusGame != StatusGame.play) return;
        if (!pushBack.doneBackHero || !lane.doneMoveLeftRight)
        {
            if (checkMoreMove) addMoreMove = left ? RunnerMove.left : RunnerMove.right;
            return;
        }
        bool outerLane = left ? lane.numberLaneOld < 0 : lane.numberLaneOld >= 1;
        if (outerLane && (InGuide || Modules.useBonus || Modules.useJumper || Modules.useRocket || Modules.useCable))
            return;
        if (InGuide && Modules.stepGuide == (left ? GameGuide.stepSwipeLeft : GameGuide.stepSwipeRight))
        {
            Modules.stepGuide += 1;
            SetGuide(left ? AllLanguages.playSwipeRight : AllLanguages.playSwipeUp, left ? 180 : 270);
        }
        PlaySound(Modules.audioSwipeMove);
        MoveHero(left);
        bool jumpingOnFoot = !jump.doneJumpHero && !Modules.useJumper && !Modules.useRocket && !Modules.useCable;
        if (!jumpingOnFoot && !jump.checkFalling) PlayLaneChangeClip(left);
    }

    public void MoveUp(bool checkMoreMove)
    {
        if (Modules.statusGame != StatusGame.play) return;
        if (!pushBack.doneBackHero || !jump.doneJumpHero || !CheckAniAllowJump())
        {
            if (checkMoreMove) addMoreMove = RunnerMove.up;
            return;
        }
        if (InGuide && Modules.stepGuide == GameGuide.stepSwipeUp)
        {
            Modules.stepGuide = GameGuide.stepSwipeDown;
            SetGuide(AllLanguages.playSwipeDown, 90);
        }
        PlaySound(Modules.audioSwipeUp);
        JumpHero();
        PlayJumpClip();
        statusHero = StatusHero.jump;
    }

    public void MoveDown(bool checkMoreMove)
    {
        if (Modules.statusGame != StatusGame.play) return;
        if (!pushBack.doneBackHero || isDown || !CheckAniAllowDown())
        {
            if (checkMoreMove) addMoreMove = RunnerMove.down;
            return;
        }
        if (InGuide && Modules.stepGuide == GameGuide.stepSwipeDown)
        {
            Modules.stepGuide = GameGuide.stepDoubleTap;
            SetGuide(AllLanguages.playUseHoverboard, null);
        }
        PlaySound(Modules.audioSwipeDown);
        SetRigibodyNormal();
        AddForceHero(20);
        PlayRollClip();
        if (myCollider != null)
        {
            var t = myCollider.Transform;
            t.LocalScale = t.LocalScale with { Y = originScaleY * 0.5f };
            t.LocalPosition = t.LocalPosition with { Y = originPointY * 0.5f };
        }
        isDown = true;
        jump.mesStartJump = false;
        jump.doneJumpHero = true;
        addMoreMove = RunnerMove.none;
        if (jump.handleJumpSkisWall != WallSide.none) EndWallRide(1f);
    }

    /// <summary>Runs the command that came too early, once the hero is free for it.</summary>
    void AutoControlLast()
    {
        if (Modules.statusGame != StatusGame.play) return;
        // The lane the hero is in, or the one it is on its way to: a landing in the middle of a lane change out of an
        // outer lane must not drop a swipe back into it.
        int laneNow = lane.numberLaneNew;
        switch (addMoreMove)
        {
            // A queued swipe towards the outer lane the hero has just reached is dropped, not kept for later.
            case RunnerMove.left:
                if (laneNow != -1) MoveLeft(true);
                else addMoreMove = RunnerMove.none;
                break;
            case RunnerMove.right:
                if (laneNow != 1) MoveRight(true);
                else addMoreMove = RunnerMove.none;
                break;
            case RunnerMove.up:
                MoveUp(true);
                break;
            case RunnerMove.down:
                MoveDown(true);
                break;
        }
    }
}
