using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;
using static Brisko.Game.Core.Modules;

namespace Brisko.Game.Hero;

// The first game over of an installation: a welcome bonus before the results.
public static class ModulesBonusFirst
{
    public const int bonusFirstCoins = 5000;

    extension(Modules)
    {
        /// <summary>
        /// Pays the one-time bonus (coins and a free hoverboard) and opens its box; the box's button then ends the run.
        /// Guarded by the saved <see cref="bonusFirst"/>, so it happens once per installation.
        /// </summary>
        public static void ShowBonusFirst()
        {
            totalCoin += bonusFirstCoins;
            Modules.SaveCoin();
            if (!listSkisUnlock.Contains(codeSkisReward))
            {
                listSkisUnlock.Add(codeSkisReward);
                Modules.SaveListSkisUnlock();
            }
            bonusFirst = 1;
            Modules.SaveBonusWinFirst();
            var box = bonusFirstBox;
            if (box == null) return;
            box.SetActive(true);
            box.GetComponent<Animator>()?.SetTrigger(DialogAnimation.OpenTrigger);
            HeroTexts.Set(box.GetComponent<MessageBonusFirst>()?.textContent, AllLanguages.playBonusContent, fontB: true);
        }
    }
}
