using Brisko.Game.Core;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Hero;

// Stumbles: the course halts and the chaser closes in; the hoverboard's wall ride; the board taking a crash.
public sealed partial class HeroController
{
    public void ColliderObjectSlowSpeed()
    {
        if (Modules.statusGame != StatusGame.play || InGuide) return;
        Modules.distanceEnemy -= 1;
        if (Modules.distanceEnemy != 0)
        {
            if (!Modules.useJumper && !Modules.useRocket && !Modules.useCable)
            {
                Modules.speedAddMoreUse = Modules.speedSlowCollider;
                Invoke(nameof(UpdateFarEnemy), Modules.timeFarEnemy);
            }
        }
        else if (Modules.useSkis)
        {
            // The board is lost instead of the run, and the chaser drops back.
            RemoveProgress(TypeItems.hoverboard);
            Modules.distanceEnemy = 2;
            statusHero = StatusHero.run;
        }
        else
        {
            ColliderWithBarrier(TypeFalling.policeCatch);
        }
        PlaySound(Modules.audioCollider);
    }

    /// <summary>Ends the halt of the course that a stumble started.</summary>
    public void RemoveSpeedSlow()
    {
        if (Modules.speedAddMoreUse < 1) Modules.speedAddMoreUse = 1;
    }

    /// <summary>The chaser falls back one step.</summary>
    public void UpdateFarEnemy()
    {
        Modules.distanceEnemy += 1;
        if (Modules.distanceEnemy >= 3) Modules.distanceEnemy = 2;
    }

    /// <summary>The hoverboard absorbs a crash: it is lost, the way ahead is cleared and the run goes on.</summary>
    public void RebornSkis()
    {
        Modules.parSkisCollider?.Play();
        PlaySound(Modules.audioParColSkis);
        if (Modules.mainCharacter != null)
            CourseClearing.ClearAround(Modules.mainCharacter.Transform.Position, CourseClearing.ReviveRadius);
        RemoveProgress(TypeItems.hoverboard);
        Modules.distanceEnemy = 2;
        statusHero = StatusHero.run;
    }

    void StartWallRide(TypeCollider side)
    {
        JumpHero();
        bool left = side == TypeCollider.left;
        jump.handleJumpSkisWall = left ? WallSide.left : WallSide.right;
        PlayWallRideClip(left);
        items.skisNow?.GetComponent<PlaySparksSkis>()?.PlayParticle(left);
        lane.doneMoveLeftRight = true;
        lane.stopMoveLeftRight = true;
    }

    /// <summary>The ride ends at the top of its jump or with a roll: the hero is pushed back off the wall.</summary>
    void EndWallRide(float pushSpeed)
    {
        GetCollWhenBack();
        if (!pushBack.doneBackHero) return;
        BackHero(pushSpeed);
        lane.doneMoveLeftRight = true;
        lane.stopMoveLeftRight = true;
    }
}
