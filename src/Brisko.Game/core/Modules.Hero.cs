using Brisko.Platform;

namespace Brisko.Game;

// The first game over of an installation: a welcome bonus before the results.
public static partial class Modules
{
    public const int bonusFirstCoins = 5000;

    /// <summary>
    /// Pays the one-time bonus (coins and a free hoverboard) and opens its box; the box's button then ends the run.
    /// Guarded by the saved <see cref="bonusFirst"/>, so it happens once per installation.
    /// </summary>
    public static void ShowBonusFirst()
    {
        totalCoin += bonusFirstCoins;
        SaveCoin();
        if (!listSkisUnlock.Contains(codeSkisReward))
        {
            listSkisUnlock.Add(codeSkisReward);
            SaveListSkisUnlock();
        }
        bonusFirst = 1;
        SaveBonusWinFirst();
        var box = bonusFirstBox;
        if (box == null) return;
        box.SetActive(true);
        box.GetComponent<Animator>()?.SetTrigger(DialogAnimation.OpenTrigger);
        HeroTexts.Set(box.GetComponent<MessageBonusFirst>()?.textContent, AllLanguages.playBonusContent, fontB: true);
    }
}
