/*
 * Moves the hero up by setting its position directly, with the body's gravity switched off.
 * JumpHero picks a speed and a top height for the item in use and raises mesStartJump; Update then
 * runs RunJumpHero each frame until the top is reached. There SetFallJumpHero is called frame
 * after frame, using up the hang timers, and at last hands the body back to gravity with a
 * downward push. JumpHero also sets doneJumpHero to false, and while it is false
 * SetFallingAfterAction leaves the body alone.
 */
using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Hero;

// Jumps: the take-off with its variants, the climb that slows over its first frames, the hang at the top and the fall.
public sealed partial class HeroController
{
    public void JumpHero()
    {
        RemoveForceHero(true);
        // Must come before the body settings below: ending a roll can switch gravity back on,
        // which a climb cannot have.
        ResetDown(false, false);
        jump.checkFalling = false;
        float y = Transform.Position.Y;
        // The push-back returns the hero to this point, so it is renewed only when no lane change,
        // jump or push-back is under way and the hero really stands in its old lane.
        if (lane.doneMoveLeftRight && jump.doneJumpHero && pushBack.doneBackHero) lane.oldPointBefore = LanePoint(lane.numberLaneOld, y);
        if (body != null) body.IsKinematic = false;
        jump.countTimeFallNormal = 0;
        jump.speedJump = numSpeedAct * speedJumpNormal;
        jump.timeLerpJump = 1;
        // Normal and power jumps rise from the present height, while the bonus, jumper, rocket and
        // cable heights are world heights: from y = 3 a normal jump tops out at 8, a rocket at 20
        // with the default tuning.
        jump.maxHeightJump = y + jumpNormalHeight;
        bool flight = false;

        if (Modules.statusGame == StatusGame.bonusEffect && !jump.overBonusRoad)
        {
            SetJump(speedJumpBonus, kinematic: true, 0.02f, jumpBonusHeight);
            Modules.startBonusRoad = false;
            var effect = Modules.panelBGEffectBonus;
            if (effect != null)
            {
                effect.SetActive(true);
                effect.GetComponent<Animator>()?.SetTrigger("TriOpen");
            }
        }
        else if (Modules.useJumper)
        {
            SetJump(speedJumpJumper, kinematic: true, 0.03f, jumpJumperHeight);
            jump.countTimeFallJumper = 0;
            PlaySound(Modules.audioTrapoline);
            flight = true;
        }
        else if (Modules.useRocket)
        {
            SetJump(speedJumpRocket, kinematic: true, 0.02f, jumpRocketHeight);
            PlaySound(Modules.audioRocket);
            flight = true;
        }
        else if (Modules.useCable)
        {
            SetJump(speedJumpCable, kinematic: true, 0.02f, jumpCableHeight);
            PlaySound(Modules.audioCable);
            flight = true;
        }
        else if (Modules.usePower)
        {
            // Sneakers jump higher only where the ceiling leaves room for the whole body at the top (a millimetre
            // of tolerance keeps a ceiling placed exactly at the limit on the low side despite float rounding).
            if (!ProbeUp(out var hit) || hit.Point.Y - (y + jumpPowerHeight + 3.6f) > 1e-3f)
                SetJump(speedJumpPower, kinematic: false, 1f, y + jumpPowerHeight);
            // Reset even when a low ceiling refused the higher jump. The normal top of y + 5 then
            // stays in force, but the extra hang of the power jump still applies.
            jump.countTimeFallPower = 0;
        }

        jump.doneJumpHero = false;
        if (body != null)
        {
            body.UseGravity = false;
            body.Interpolate = false;
        }
        jump.mesStartJump = true;
        addMoreMove = RunnerMove.none;
        jump.timeBeginJump = 1;
        var camera = Camera;
        if (camera != null) camera.timeFollow = flight ? jump.timeLerpJump * Transform.Position.Y : jump.timeLerpJump;
    }

    /// <summary>
    /// Replaces the normal jump's values set at the start of JumpHero. The height is the final
    /// world height, so a caller wanting a relative jump adds y itself.
    /// </summary>
    void SetJump(float speedFactor, bool kinematic, float lerp, float height)
    {
        jump.speedJump = numSpeedAct * speedFactor;
        if (body != null) body.IsKinematic = kinematic;
        jump.timeLerpJump = lerp;
        jump.maxHeightJump = height;
    }

    void RunJumpHero()
    {
        if (Modules.statusGame == StatusGame.flyScene)
        {
            jump.mesStartJump = false;
            return;
        }
        if (!jump.mesStartJump) return;
        // Divides the climb speed by a factor that grows per frame, not per second: 1.01 on the
        // first frame, 1.5 from the fiftieth on, which leaves two thirds of the speed.
        jump.timeBeginJump = MathF.Min(jump.timeBeginJump + 0.01f, 1.5f);
        var p = Transform.Position;
        Transform.Position = MoveTowards(p, new Vector3(p.X, jump.maxHeightJump, 0),
            World.Time.DeltaTime * jump.speedJump / jump.timeBeginJump);
        float y = Transform.Position.Y;
        // MoveTowards returns the target itself on the last step, so the top is met exactly and
        // needs no tolerance.
        if (jump.maxHeightJump - y <= 0)
        {
            SetFallJumpHero();
            return;
        }
        bool climbingFlight = Modules.useJumper ? y < jumpJumperHeight
            : Modules.useRocket ? y < jumpRocketHeight
            : Modules.useCable && y < jumpCableHeight;
        if (!climbingFlight) return;
        var camera = Camera;
        if (camera == null) return;
        camera.timeFollow = jump.timeLerpJump * y;
        var angles = camera.Transform.LocalEulerAngles;
        // Angles above 180 are turned negative, so that 350 counts as -10 and the clamp below
        // levels it to 0 at once; a pitch of 35 takes half a second.
        float pitch = angles.X > 180f ? angles.X - 360f : angles.X;
        camera.Transform.LocalEulerAngles = angles with { X = MathF.Max(0f, pitch - 70f * World.Time.DeltaTime) };
    }

    /// <summary>
    /// Each early return except the bonus road's leaves mesStartJump as it is, so RunJumpHero comes
    /// back here on the next frame; that repetition is what makes the hero hang.
    /// </summary>
    void SetFallJumpHero()
    {
        if (jump.handleJumpSkisWall != WallSide.none)
        {
            // Cleared before the push-back starts, so the next frame passes this branch and goes
            // on to the hang and the fall.
            jump.handleJumpSkisWall = WallSide.none;
            EndWallRide(0.5f);
            return;
        }
        RemoveSpeedSlow();
        if (FlightPanelHolds()) return;
        if (Modules.statusGame == StatusGame.bonusEffect && !jump.overBonusRoad)
        {
            BonusRoadEntryAtTop();
            return;
        }
        float dt = World.Time.DeltaTime;
        // The hangs run one after the other: with 0.5 s for the jumper and 0.1 s for the normal
        // hang, the fall starts after about 0.6 s.
        if (Modules.useJumper)
        {
            if (jump.countTimeFallJumper < jump.timeFallJumper)
            {
                jump.countTimeFallJumper += dt;
                return;
            }
        }
        else if (Modules.usePower && jump.countTimeFallPower < jump.timeFallPower)
        {
            jump.countTimeFallPower += dt;
            return;
        }
        if (jump.countTimeFallNormal < jump.timeFallNormal)
        {
            jump.countTimeFallNormal += dt;
            return;
        }

        jump.mesStartJump = false;
        jump.checkFalling = true;
        // A flight leaves the body kinematic and without gravity, so it is made normal before the
        // push down.
        SetRigibodyNormal();
        lane.oldPointBefore = LanePoint(lane.numberLaneOld, Transform.Position.Y);
        AddForceHero(7);
        if (Modules.useJumper) { RemoveJumperItem(true); ResetCameraFollow(); }
        else if (Modules.useRocket) { RemoveRocketItem(true); ResetCameraFollow(); }
        else if (Modules.useCable) { RemoveCableItem(true); ResetCameraFollow(); }
        LandIfAlreadyStanding();
    }

    /// <summary>True while a jetpack or hoverbike timer holds the flight at its height.</summary>
    static bool FlightPanelHolds() => TimerPanels.AnyOpen(TypeItems.jetpack, TypeItems.hoverbike);
}
