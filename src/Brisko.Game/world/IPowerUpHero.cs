namespace Brisko.Game.WorldItems;

/// <summary>
/// What the pickups, the in-run buttons and the power-up timers ask of the hero: start what was taken or bought, and
/// end a timed power-up when its timer panel goes. The hero's component implements it.
/// </summary>
public interface IPowerUpHero
{
    /// <summary>
    /// Applies a taken or bought item: <paramref name="pointXItems"/> is the pickup's x (the hero's own for a bought
    /// one), <paramref name="useBuy"/> is true when an in-run button spends it.
    /// </summary>
    void RunFunctionItem(TypeItems codeItem, float pointXItems, bool useBuy);

    void RemoveSkisItem(bool setAni);

    void RemovePowerItem();

    void RemoveMagnetItem(bool setAni);

    void RemoveXPointItem();
}
