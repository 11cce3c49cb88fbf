using System.Globalization;
using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Progression;

/// <summary>The five prizes a mystery box can hold, in the order of the box page's prize models.</summary>
public enum MysteryBoxPrize
{
    coins = 0,
    keys = 1,
    hoverboards = 2,
    headStarts = 3,
    scoreBoosters = 4,
}

/// <summary>
/// The rules of a mystery box prize: which prize a draw of 0..99 gives, how the drawn amount becomes the paid amount,
/// the caps of the counts and the order of crediting (change the count, then save it).
/// </summary>
public static class MysteryBoxPrizes
{
    /// <summary>The draw is a whole number from 0 to 99.</summary>
    public const int drawRange = 100;

    /// <summary>Coin prizes pay at least this many, in whole hundreds.</summary>
    public const int coinStep = 100;

    /// <summary>40 % coins, 20 % keys, 15 % hoverboards, 15 % head starts, 10 % score boosters.</summary>
    public static MysteryBoxPrize KindOf(int draw) => draw switch
    {
        < 40 => MysteryBoxPrize.coins,
        < 60 => MysteryBoxPrize.keys,
        < 75 => MysteryBoxPrize.hoverboards,
        < 90 => MysteryBoxPrize.headStarts,
        _ => MysteryBoxPrize.scoreBoosters,
    };

    /// <summary>The nearest whole number to a uniform draw over the prize model's range, halves to even.</summary>
    public static int DrawAmount(Vector2 range, RandomSource random) =>
        (int)MathF.Round(random.Range(range.X, range.Y), MidpointRounding.ToEven);

    /// <summary>What a prize of <paramref name="drawn"/> pays: coins at least 100 and then to the nearest hundred.</summary>
    public static int PaidAmount(MysteryBoxPrize kind, int drawn)
    {
        if (kind != MysteryBoxPrize.coins) return drawn;
        int atLeast = Math.Max(drawn, coinStep);
        return (int)Math.Round(atLeast / (double)coinStep, MidpointRounding.ToEven) * coinStep;
    }

    /// <summary>
    /// Adds the prize to the player's count, cuts the count to its cap (the rest of the prize is lost) and saves it
    /// at once, so leaving the page cannot lose a drawn prize.
    /// </summary>
    public static void Credit(MysteryBoxPrize kind, int amount)
    {
        switch (kind)
        {
            case MysteryBoxPrize.coins:
                Modules.totalCoin = SafeAdd(Modules.totalCoin, amount);
                Modules.SaveCoin();
                break;
            case MysteryBoxPrize.keys:
                Modules.totalKey = SafeAdd(Modules.totalKey, amount);
                Modules.SaveKey();
                break;
            case MysteryBoxPrize.hoverboards:
                Modules.totalSkis = Math.Min(SafeAdd(Modules.totalSkis, amount), Modules.maxHoverboard);
                Modules.SaveSkis();
                break;
            case MysteryBoxPrize.headStarts:
                Modules.totalHeadStart = Math.Min(SafeAdd(Modules.totalHeadStart, amount), Modules.maxHeadstart);
                Modules.SaveHeadStart();
                break;
            case MysteryBoxPrize.scoreBoosters:
                Modules.totalScoreBooster = Math.Min(SafeAdd(Modules.totalScoreBooster, amount), Modules.maxScorebooster);
                Modules.SaveScoreBooster();
                break;
        }
    }

    /// <summary>
    /// The prize line: the amount as drawn (also when the cap swallowed part of it), "x" for the counted items, a
    /// space and the prize's name in the current language.
    /// </summary>
    public static string Title(MysteryBoxPrize kind, int amount, int indexInfo)
    {
        string count = amount.ToString(CultureInfo.InvariantCulture);
        if (kind >= MysteryBoxPrize.hoverboards) count += "x";
        return count + " " + AllLanguages.NestedText(AllLanguages.otherNameItemBonus, indexInfo);
    }

    /// <summary>Counts never wrap round: a total at the top of the integer range stays there.</summary>
    static int SafeAdd(int total, int amount) => (int)Math.Clamp((long)total + amount, int.MinValue, int.MaxValue);
}
