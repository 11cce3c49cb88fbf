using Brisko.Platform;

namespace Brisko.Game.Hero;

/// <summary>The hero's jump, flight and fall in progress, and the wall it may be riding along.</summary>
sealed class JumpFallState : ComponentPart
{
    /// <summary>The hero is climbing towards <see cref="maxHeightJump"/>.</summary>
    public bool mesStartJump;
    public float speedJump = 1;
    public bool doneJumpHero = true;
    public bool checkFalling;
    public float timeLerpJump = 100;
    public float maxHeightJump = 100;
    public float timeBeginJump;
    // Seconds of each kind of fall before the hero is pulled down faster, and the time fallen so far.
    public float timeFallJumper = 2, countTimeFallJumper;
    public float timeFallPower = 0.3f, countTimeFallPower;
    public float timeFallNormal = 0.2f, countTimeFallNormal;
    public bool overBonusRoad;
    /// <summary>The wall a board is riding along, or none.</summary>
    public WallSide handleJumpSkisWall;
}
