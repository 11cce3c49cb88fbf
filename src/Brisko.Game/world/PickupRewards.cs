using Brisko.Game.Core;
using Brisko.Game.Progression;

namespace Brisko.Game.WorldItems;

/// <summary>
/// What taking a counting pickup adds: coins to the run, keys and stock items to the player's totals, each within
/// its cap, saved at once (the totals outlive the run). The power-up kinds are started by the hero instead.
/// </summary>
public static class PickupRewards
{
    /// <summary>True for the kinds this class counts.</summary>
    public static bool IsCounted(TypeItems kind) => kind is TypeItems.coin or TypeItems.key or TypeItems.hoverboard
        or TypeItems.scoreBooster or TypeItems.headStart or TypeItems.mysteryBox;

    /// <summary>Counts one pickup of a counting kind; other kinds change nothing and return false.</summary>
    public static bool Apply(TypeItems kind)
    {
        switch (kind)
        {
            case TypeItems.coin:
                AddCoin();
                return true;
            case TypeItems.key:
                Modules.totalKey += 1;
                Modules.SaveKey();
                return true;
            case TypeItems.hoverboard:
                if (Modules.totalSkis < Modules.maxHoverboard) Modules.totalSkis += 1;
                Modules.SaveSkis();
                return true;
            case TypeItems.scoreBooster:
                if (Modules.totalScoreBooster < Modules.maxScorebooster) Modules.totalScoreBooster += 1;
                Modules.SaveScoreBooster();
                return true;
            case TypeItems.headStart:
                if (Modules.totalHeadStart < Modules.maxHeadstart) Modules.totalHeadStart += 1;
                Modules.SaveHeadStart();
                return true;
            case TypeItems.mysteryBox:
                Modules.totalMysteryBox += 1;
                return true;
            default:
                return false;
        }
    }

    /// <summary>One more coin for the run, shown at once on the coin counter.</summary>
    public static void AddCoin()
    {
        Modules.coinPlayer += 1;
        CourseTexts.ShowCoins();
    }
}
