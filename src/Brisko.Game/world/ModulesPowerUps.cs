using System.Numerics;
using Brisko.Game.Core;
using Brisko.Platform;
using static Brisko.Game.Core.Modules;

namespace Brisko.Game.WorldItems;

// How long a power-up lasts and its timer panel. Called as Modules.GetTimeItemUse() and Modules.SetPanelShowItem().
public static class ModulesPowerUps
{
    extension(Modules)
    {
        /// <summary>
        /// The (minimum, maximum) seconds of a power-up: its pair plus <see cref="timeAddPerLevel"/> for every upgrade
        /// level bought. Kinds without a pair of their own take the hoverboard's.
        /// </summary>
        public static Vector2 GetTimeItemUse(TypeItems codeItem)
        {
            (Vector2 pair, int level) = codeItem switch
            {
                TypeItems.sneaker => (timeUsePower, levelUpgradePower),
                TypeItems.magnet => (timeUseMagnet, levelUpgradeMagnet),
                TypeItems.jetpack => (timeUseRocket, levelUpgradeRocket),
                TypeItems.xpoint => (timeUseXPoint, levelUpgradeXPoint),
                TypeItems.hoverbike => (timeUseCable, levelUpgradeCable),
                _ => (timeUseSkis, levelUpgradeSkis),
            };
            float add = timeAddPerLevel * level;
            return pair + new Vector2(add, add);
        }

        /// <summary>Opens the power-up's timer panel, or restarts the one already open with a new duration.</summary>
        public static void SetPanelShowItem(TypeItems codeItem, Sprite? icon) => TimerPanels.Open(codeItem, icon);
    }
}
