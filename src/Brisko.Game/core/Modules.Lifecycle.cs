



namespace Brisko.Game.Core;

// The store's side of the run lifecycle: the multiplier label, the power-up flags, the price and the state of a
// revive. The reset before the menu lives with the scene composition, game over and revive with the hero.
public static partial class Modules
{
    /// <summary>Shows the current multiplier on the in-run label.</summary>
    public static void ShowMultiplier()
    {
        if (textXPointPlay != null) textXPointPlay.Text = "x" + xPointPlayer;
    }

    internal static void ClearPowerUps()
    {
        useSkis = false;
        usePower = false;
        useMagnet = false;
        useRocket = false;
        useJumper = false;
        useXPoint = false;
        useCable = false;
        useBonus = false;
    }

    /// <summary>The keys the next revive of this run costs: 1, then 2, 4, 8 and so on.</summary>
    public static int RevivePrice() => timeSaveMe >= 31 ? int.MaxValue : 1 << Math.Max(timeSaveMe, 0);

    /// <summary>The store side of a revive: back to play with no power-up, the chaser far behind.</summary>
    public static void RebornGame()
    {
        statusGame = StatusGame.play;
        speedAddMoreUse = 1;
        ClearPowerUps();
        distanceEnemy = 2;
        timeSaveMe += 1;
        panelCrackGlass?.SetActive(false);
        runGameOverEffect = false;
        getPointFirst = false;
    }
}
