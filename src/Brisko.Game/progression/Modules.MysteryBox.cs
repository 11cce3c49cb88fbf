using Brisko.Game.Core;
using Brisko.Platform;
using static Brisko.Game.Core.Modules;

namespace Brisko.Game.Progression;

// The reward of the free-hoverboard and free-key videos.
public static class ModulesMysteryBox
{
    private static int DrawBonusCount(System.Numerics.Vector2 range) =>
        Engine.Random.Range((int)MathF.Round(range.X, MidpointRounding.ToEven),
            (int)MathF.Round(range.Y, MidpointRounding.ToEven));

    extension(Modules)
    {
        /// <summary>
        /// Pays the watched video of the free-hoverboard or free-key box: a whole number of hoverboards or keys drawn
        /// from the configured range (minimum included, maximum excluded), saved at once. Any other reward kind is
        /// paid elsewhere.
        /// </summary>
        public static void RewardKeysSkis()
        {
            switch (itemBonusViewAds)
            {
                case "Skis":
                    totalSkis = Math.Min(totalSkis + DrawBonusCount(numberSkisBonus), maxHoverboard);
                    Modules.SaveSkis();
                    break;
                case "Key":
                    totalKey += DrawBonusCount(numberKeyBonus);
                    Modules.SaveKey();
                    break;
            }
        }
    }
}
