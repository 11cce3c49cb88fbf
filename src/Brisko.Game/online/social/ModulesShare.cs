using System.Globalization;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>Sharing the game on the social network, and the character it unlocks: operations of the store.</summary>
public static class ModulesShare
{
    extension(Modules)
    {
        /// <summary>
        /// Shares the game's store page with the player's best score in the current language; whatever comes of
        /// it, <see cref="RewardShareFB"/> follows.
        /// </summary>
        public static void ClickShareFB()
        {
            string description = AllLanguages.Text(AllLanguages.menuInforDetail) + ". "
                + AllLanguages.Text(AllLanguages.menuInforStart) + " "
                + ((long)Modules.totalScore).ToString(CultureInfo.InvariantCulture) + " " + AllLanguages.Text(AllLanguages.menuInforEnd);
            Engine.World.Social.ShareLink(Modules.linkStoreGame, "Brisko", description, Modules.linkIconGame, Modules.RewardShareFB);
        }

        /// <summary>
        /// Unlocks the share's character. It does not look at the result: a share the player cancelled, or one that
        /// could not be made, unlocks it too.
        /// </summary>
        public static void RewardShareFB(SocialResult result)
        {
            if (result.Error != null) Log.Info("share: " + result.Error);
            if (Modules.listHeroUnlock.Contains(Modules.codeHeroReward)) return;
            Modules.listHeroUnlock.Add(Modules.codeHeroReward);
            Modules.SaveListHeroUnlock();
        }

        /// <summary>The share's character has been given.</summary>
        public static bool CheckReceivedFB() => Modules.listHeroUnlock.Contains(Modules.codeHeroReward);
    }
}
