using System.Numerics;

namespace Brisko.Game.Core;

// Saved totals, caps and the power-up duration pairs.
public static partial class Modules
{
    public static int totalKey = 10;
    public static int totalCoin = 0;
    public static float totalScore = 100;
    /// <summary>Seconds of scoring in the run that set <see cref="totalScore"/>; 0 when the save does not know.</summary>
    public static int totalScoreSeconds = 0;
    /// <summary>Hoverboards owned (consumable).</summary>
    public static int totalSkis = 5;
    public static int totalScoreBooster = 0;
    public static int totalHeadStart = 0;

    public static int levelUpgradePower = 0;
    public static int levelUpgradeMagnet = 0;
    public static int levelUpgradeRocket = 0;
    public static int levelUpgradeXPoint = 0;
    public static int levelUpgradeCable = 0;
    public static int levelUpgradeSkis = 0;

    /// <summary>Seconds added to a power-up's duration per upgrade level.</summary>
    public static float timeAddPerLevel = 3;
    public static int maxLevelItem = 10;
    public static int maxHoverboard = 9999;
    public static int maxHeadstart = 10;
    public static int maxScorebooster = 7;

    public static string codeHeroUse = "001";
    public static string codeSkisUse = "001";
    public static List<string> listHeroUnlock = ["001"];
    public static List<string> listSkisUnlock = ["001"];

    /// <summary>"YES" while the guided first run has not been completed, "NO" afterwards.</summary>
    public static string gameGuide = GameGuide.pending;
    public static int stepGuide = 0;

    // (minimum, maximum) seconds of each power-up before the upgrade bonus: X is the minimum, Y the maximum.
    public static Vector2 timeUseSkis = new(10, 12);
    public static Vector2 timeUsePower = new(5, 10);
    public static Vector2 timeUseMagnet = new(5, 10);
    public static Vector2 timeUseRocket = new(5, 10);
    public static Vector2 timeUseXPoint = new(5, 10);
    public static Vector2 timeUseCable = new(5, 10);
}
