using Brisko.Game.Hero;

namespace Brisko.Game.Content;

/// <summary>
/// Movement values of the shipped characters, against a hero about 3.4 tall in lanes 5 apart. Every speed is
/// <see cref="NumSpeedAct"/> × its factor, in world units per second.
/// </summary>
public static class HeroTuning
{
    public const float NumSpeedAct = 2f;
    public const float LaneWidth = 5f;
    /// <summary>25 units a second: a lane in a fifth of a second.</summary>
    public const float SpeedMoveLeftRight = 12.5f;
    /// <summary>14 units a second back into the lane after a stumble (7 at the end of a wall ride).</summary>
    public const float SpeedMoveBack = 7f;
    /// <summary>A plain jump rises 5 in about 0.35 s (16 units a second slowing to 10.7), hangs 0.2 s, falls in 0.4 s.</summary>
    public const float JumpNormalHeight = 5f;
    public const float SpeedJumpNormal = 8f;
    /// <summary>Sneakers: 7 up at 18 units a second, then the longer hang.</summary>
    public const float JumpPowerHeight = 7f;
    public const float SpeedJumpPower = 9f;
    /// <summary>The flights climb to 20 above the course: the trampoline briskly, the jetpack and hoverbike steadily.</summary>
    public const float FlightHeight = 20f;
    public const float SpeedJumpJumper = 8f;
    public const float SpeedJumpRocket = 6f;
    public const float SpeedJumpCable = 6f;
    public const float JumpBonusHeight = 10f;
    public const float SpeedJumpBonus = 6f;
    public const float BalloonHeight = 100f;
    /// <summary>20 units a second: five seconds up to the balloon's height.</summary>
    public const float SpeedBalloonFly = 10f;

    /// <summary>Collider of the standing hero: a box centred at half its height above the feet.</summary>
    public const float ColliderHeight = 3.4f;
    public const float ColliderWidth = 1.3f;
    public const float ColliderDepth = 1.0f;
    /// <summary>The probes start here, inside the body and below any roof the hero fits under.</summary>
    public const float ProbeHeight = 1.2f;

    public static void ApplyTo(HeroController hero)
    {
        hero.numSpeedAct = NumSpeedAct;
        hero.moveLeftRight = LaneWidth;
        hero.speedMoveLeftRight = SpeedMoveLeftRight;
        hero.speedMoveBack = SpeedMoveBack;
        hero.jumpNormalHeight = JumpNormalHeight;
        hero.speedJumpNormal = SpeedJumpNormal;
        hero.jumpPowerHeight = JumpPowerHeight;
        hero.speedJumpPower = SpeedJumpPower;
        hero.jumpJumperHeight = FlightHeight;
        hero.speedJumpJumper = SpeedJumpJumper;
        hero.jumpRocketHeight = FlightHeight;
        hero.speedJumpRocket = SpeedJumpRocket;
        hero.jumpCableHeight = FlightHeight;
        hero.speedJumpCable = SpeedJumpCable;
        hero.jumpBonusHeight = JumpBonusHeight;
        hero.speedJumpBonus = SpeedJumpBonus;
        hero.balloonHeight = BalloonHeight;
        hero.speedBalloonFly = SpeedBalloonFly;
    }
}
