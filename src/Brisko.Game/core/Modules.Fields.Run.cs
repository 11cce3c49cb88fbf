



namespace Brisko.Game.Core;

// The run in progress (reset by ResetGame) and the distances and timings the world uses.
public static partial class Modules
{
    public static float scorePlayer = 0;
    /// <summary>Seconds the run has been scoring; sent with a best score so the service can tell it is possible.</summary>
    public static float runSecondsPlayer = 0;
    public static int coinPlayer = 0;
    /// <summary>Score multiplier, shown as "x" followed by the number.</summary>
    public static int xPointPlayer = 1;
    /// <summary>What the multiplier power-up added; subtracted again when it ends.</summary>
    public static int numberXpoint = 1;
    /// <summary>Revives used in this run; the next revive costs 2 to this power in keys.</summary>
    public static int timeSaveMe = 0;
    public static int totalMysteryBox = 0;
    /// <summary>The next score to beat, shown during the run.</summary>
    public static float totalScoreNow = 0;

    public static float speedGame = 0.78f;
    public static float maxSpeedGame = 1.5f;
    public static float speedAddMoreUse = 1;
    public static float speedAddUseRocket = 2;
    public static float speedSlowCollider = 0;
    public static float moreSpeedAni = 0;
    public static float maxSpeedAni = 1.75f;

    // Which power-up is active: hoverboard, sneakers, magnet, jetpack, trampoline, multiplier, hoverbike, bonus road.
    public static bool useSkis = false;
    public static bool usePower = false;
    public static bool useMagnet = false;
    public static bool useRocket = false;
    public static bool useJumper = false;
    public static bool useXPoint = false;
    public static bool useCable = false;
    public static bool useBonus = false;

    public static bool allowUseHoverbike = true;
    public static StatusGame statusGame = StatusGame.menu;
    public static bool startBonusRoad = false;
    public static bool runAffterDownBonus = false;
    public static bool runGameOverEffect = false;
    public static bool getPointFirst = false;
    /// <summary>The result page is shown after a run rather than from a menu.</summary>
    public static bool showScorePlay = false;
    /// <summary>Start a run at once when the main screen is reset next.</summary>
    public static bool autoTapPlay = false;
    public static string nextPageOpenBox = "ShowAchievement";
    /// <summary>Chaser distance: 2 far, 1 close, 0 caught.</summary>
    public static int distanceEnemy = 1;
    public static int timeFarEnemy = 5;

    public static float rangeReborn = 100;
    public static float rangeRunObj = 100;
    public static float rangeShowCoin = 50;
    public static float rangeTakeOff = 30;
    public static float rangeHireBack = 10;
    public static float timeShowChest = 1.5f;
}
