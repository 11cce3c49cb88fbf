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
        /// <summary>Pays the watched video of the reward kind <see cref="itemBonusViewAds"/> names.</summary>
        public static void RewardKeysSkis() => Modules.RewardKeysSkis(itemBonusViewAds);

        /// <summary>
        /// Pays the watched video of the free-hoverboard ("Skis") or free-key ("Key") box: a whole number of
        /// hoverboards or keys drawn from the configured range (minimum included, maximum excluded), saved at once.
        /// Any other reward kind is paid elsewhere. The key total stops at the largest number it can hold.
        /// </summary>
        public static void RewardKeysSkis(string kind)
        {
            switch (kind)
            {
                case "Skis":
                    totalSkis = (int)Math.Min((long)totalSkis + DrawBonusCount(numberSkisBonus), maxHoverboard);
                    Modules.SaveSkis();
                    break;
                case "Key":
                    totalKey = (int)Math.Min((long)totalKey + DrawBonusCount(numberKeyBonus), int.MaxValue);
                    Modules.SaveKey();
                    break;
            }
        }
    }
}
