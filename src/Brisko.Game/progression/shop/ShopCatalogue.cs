using Brisko.Game.Core;

namespace Brisko.Game.Progression;

/// <summary>
/// What the shop's item and upgrade codes stand for: the count each item adds to, its limit and its save, the level
/// field of each upgrade and its save, and the doubling cost of an upgrade level.
/// </summary>
public static class ShopCatalogue
{
    public const int coinPack = 0, keyPack = 1, hoverboard = 2, mysteryBox = 3, headStart = 4, scoreBooster = 5;
    public const int jetpack = 0, superSneaker = 1, coinMagnet = 2, multiplier = 3, hoverbike = 4, hoverboardUpgrade = 5;

    /// <summary>The highest cost of one upgrade level, coins.</summary>
    public const float maxCost = 256000;

    /// <summary>The owned count of an item (codes 0 to 5); the mystery box, opened at once, has none.</summary>
    public static int Owned(int codeItem) => codeItem switch
    {
        coinPack => Modules.totalCoin,
        keyPack => Modules.totalKey,
        hoverboard => Modules.totalSkis,
        headStart => Modules.totalHeadStart,
        scoreBooster => Modules.totalScoreBooster,
        _ => 0,
    };

    /// <summary>How many of an item the player may hold; no limit for the packs and the box.</summary>
    public static int Limit(int codeItem) => codeItem switch
    {
        hoverboard => Modules.maxHoverboard,
        headStart => Modules.maxHeadstart,
        scoreBooster => Modules.maxScorebooster,
        _ => int.MaxValue,
    };

    /// <summary>Adds one to an item's count and saves it.</summary>
    public static void AddOne(int codeItem)
    {
        switch (codeItem)
        {
            case hoverboard:
                Modules.totalSkis++;
                Modules.SaveSkis();
                break;
            case headStart:
                Modules.totalHeadStart++;
                Modules.SaveHeadStart();
                break;
            case scoreBooster:
                Modules.totalScoreBooster++;
                Modules.SaveScoreBooster();
                break;
        }
    }

    /// <summary>The level of an upgrade (codes 0 to 5), 0 for an unknown code.</summary>
    public static int Level(int codeItem) => codeItem switch
    {
        jetpack => Modules.levelUpgradeRocket,
        superSneaker => Modules.levelUpgradePower,
        coinMagnet => Modules.levelUpgradeMagnet,
        multiplier => Modules.levelUpgradeXPoint,
        hoverbike => Modules.levelUpgradeCable,
        hoverboardUpgrade => Modules.levelUpgradeSkis,
        _ => 0,
    };

    /// <summary>Raises an upgrade one level and saves it.</summary>
    public static void RaiseLevel(int codeItem)
    {
        switch (codeItem)
        {
            case jetpack:
                Modules.levelUpgradeRocket++;
                Modules.SaveLevelRocket();
                break;
            case superSneaker:
                Modules.levelUpgradePower++;
                Modules.SaveLevelPower();
                break;
            case coinMagnet:
                Modules.levelUpgradeMagnet++;
                Modules.SaveLevelMagnet();
                break;
            case multiplier:
                Modules.levelUpgradeXPoint++;
                Modules.SaveLevelXPoint();
                break;
            case hoverbike:
                Modules.levelUpgradeCable++;
                Modules.SaveLevelCable();
                break;
            case hoverboardUpgrade:
                Modules.levelUpgradeSkis++;
                Modules.SaveLevelSkis();
                break;
        }
    }

    /// <summary>
    /// Coins for going from <paramref name="level"/> to the next: 250 × 2^(level + 1), at most <paramref name="cap"/>.
    /// Worked out in floating point as the cap is, so a level far past the top gives the cap and never an overflow.
    /// </summary>
    public static float UpgradeCost(int level, float cap = maxCost)
    {
        float cost = 250f * MathF.Pow(2f, Math.Max(level, 0) + 1);
        return cost > cap ? cap : cost;
    }
}
