/*
 * Brings the hero back to plain running and owns the body's physical state. ReStart resets
 * everything for a run, while ReturnRunBasic is polled by Update and acts once a clip has stopped.
 * Both end a roll through ResetDown, which passes on to SetFallingAfterAction to restore gravity
 * and look for ground. The jump, lane and push-back code shares these helpers and the small body
 * methods at the end.
 */
using System.Numerics;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Hero;

// The restart of a run, the return to running after an action, the end of a roll, and the pushes of the body.
public sealed partial class HeroController
{
    /// <summary>Puts the hero on the middle lane, running, at the start of a run and after a revive.</summary>
    public void ReStart()
    {
        if (onlyShowMenu >= 1) return;
        ResetCameraFollow();
        lane.mesStartMove = jump.mesStartJump = pushBack.mesStartBack = false;
        lane.doneMoveLeftRight = jump.doneJumpHero = pushBack.doneBackHero = true;
        pushedBackBy = null;
        ResetDown(false, false);
        lane.numberLaneOld = lane.numberLaneNew = 0;
        jump.handleJumpSkisWall = WallSide.none;
        addMoreMove = RunnerMove.none;
        Transform.Position = new Vector3(0, Transform.Position.Y, 0);
        lane.oldPointBefore = Transform.Position;
        jump.overBonusRoad = false;
        jump.checkFalling = false;
        AddForceHero(7);
        statusHero = StatusHero.run;
        typeAniRun = TypeAniRun.runNormal;
        PlayRunClip();
        // Drops the pending calls first, so a second restart does not leave two repeating roof
        // checks or an old chaser timer running.
        CancelInvoke();
        Invoke(nameof(UpdateFarEnemy), Modules.timeFarEnemy);
        InvokeRepeating(nameof(CheckCeintBlock), 0.5f, 0.5f);
    }

    void ReturnRunBasic()
    {
        bool stopped = !IsClipPlaying;
        switch (Modules.statusGame)
        {
            case StatusGame.flyScene when stopped && mesAniRunNow == TypeAniRun.balloonDown:
                // Called while the status is still flyScene, so ending a roll here starts no fall
                // check.
                SetReturnRunBasic(true);
                Modules.statusGame = StatusGame.play;
                break;
            case StatusGame.flyScene when stopped && mesAniRunNow == TypeAniRun.balloonUp:
                PlayBalloonDriverClip();
                FlyBalloon();
                break;
            case StatusGame.over when stopped && statusHero == StatusHero.fallB:
                ShowPanelCrack();
                break;
            case StatusGame.play when stopped && !CheckAniRunBasic():
                SetReturnRunBasic(true);
                break;
        }
    }

    void SetReturnRunBasic(bool autoReturn)
    {
        // When ending the roll has started a fall, the falling clip must not be replaced by the
        // run clip.
        if (ResetDown(true, true) || jump.overBonusRoad) return;
        if (autoReturn && !CheckAniAllowReturnRun()) return;
        if (mesAniRunNow == TypeAniRun.callSkis)
        {
            if (typeAniRun is TypeAniRun.runSkis or TypeAniRun.runSkisMagnet) PlayRunClip();
            RemoveSpeedSlow();
            statusHero = StatusHero.run;
            return;
        }
        PlayRunClip();
        if (typeAniRun is TypeAniRun.runSkis or TypeAniRun.runSkisMagnet) items.skisHide?.SetActive(true);
        statusHero = StatusHero.run;
        AutoControlLast();
    }

    /// <summary>Ends a roll: the collider is whole again; true when the hero then found no ground and falls.</summary>
    bool ResetDown(bool addFore, bool checkDown)
    {
        // Callers need not know whether the hero is rolling: without a roll nothing changes, the
        // body included.
        if (!isDown) return false;
        jump.handleJumpSkisWall = WallSide.none;
        RemoveSpeedSlow();
        // Cleared before SetFallingAfterAction, which starts no fall while isDown is set.
        isDown = false;
        if (myCollider != null)
        {
            var t = myCollider.Transform;
            t.LocalScale = t.LocalScale with { Y = originScaleY };
            t.LocalPosition = t.LocalPosition with { Y = originPointY };
        }
        return SetFallingAfterAction(addFore, checkDown);
    }

    bool SetFallingAfterAction(bool addFore, bool checkDown)
    {
        if (Modules.statusGame is StatusGame.flyScene or StatusGame.bonusEffect) return false;
        // Flights and jumps steer the body themselves; gravity restored here would pull the hero
        // out of the climb.
        if (Modules.useJumper || Modules.useRocket || Modules.useCable || !jump.doneJumpHero) return false;
        SetRigibodyNormal();
        if (addFore) AddForceHero(7);
        // Ordinary ground 8 units below the probe starts a fall, ground 3 below does not. Over an
        // empty hole CheckNearGround answers true, so no fall is started there either.
        if (checkDown && !CheckNearGround(5.5f) && !isDown)
        {
            jump.checkFalling = true;
            SetAniFalling();
            return true;
        }
        return false;
    }

    /// <summary>A hard downward velocity change that presses the hero onto the ground.</summary>
    public void AddForceHero(float value)
    {
        // Old velocity is cleared so that repeated pushes do not add up: a value of 7 at speedGame
        // 1 and numSpeedAct 2 gives 14 units per second downwards each time.
        RemoveForceHero(false);
        if (body == null) return;
        body.AddForce(new Vector3(0, -value * Modules.speedGame * numSpeedAct, 0), ForceMode.VelocityChange);
        body.WakeUp();
    }

    /// <summary>
    /// With sleep set the body rests only briefly, as Update wakes a sleeping body at the end of
    /// its frame work.
    /// </summary>
    public void RemoveForceHero(bool sleep)
    {
        if (body == null) return;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        if (sleep) body.Sleep();
    }

    /// <summary>
    /// Undoes the kinematic, gravity and interpolation settings that a jump or push-back made;
    /// without it the hero would stay in the air.
    /// </summary>
    public void SetRigibodyNormal()
    {
        if (body == null) return;
        body.IsKinematic = false;
        body.UseGravity = true;
        body.Interpolate = true;
    }
}
