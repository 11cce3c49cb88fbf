/*
 * Puts named save calls on Modules, each handing over to the SavedKeys entry of its value. Nothing
 * is passed in and no cap is applied here, so callers such as MysteryBoxPrizes.Credit cut a total
 * to its limit before saving. LoadDataSave reads the values back at start-up; a save made before
 * its value is loaded would put the built-in one over the player's.
 */
using Brisko.Game.Core;

namespace Brisko.Game.Progression;

// One save operation per saved value (their keys and encodings are in SavedKeys). Each writes its key at once,
// with its check copy, from the store's current value; callers change the value first, then save, then refresh
// their labels.
public static class ModulesSave
{
    extension(Modules)
    {
        /// <summary>The best score and the length of its run, which go together.</summary>
        public static void SaveScore()
        {
            SavedKeys.score.Save();
            SavedKeys.scoreSeconds.Save();
        }

        public static void SaveCoin() => SavedKeys.coin.Save();

        public static void SaveKey() => SavedKeys.key.Save();

        public static void SaveSkis() => SavedKeys.skis.Save();

        public static void SaveHeadStart() => SavedKeys.headStart.Save();

        public static void SaveScoreBooster() => SavedKeys.scoreBooster.Save();

        public static void SaveBodyHero() => SavedKeys.bodyHero.Save();

        public static void SaveSkisHero() => SavedKeys.skisHero.Save();

        public static void SaveLevelRocket() => SavedKeys.levelRocket.Save();

        public static void SaveLevelPower() => SavedKeys.levelPower.Save();

        public static void SaveLevelMagnet() => SavedKeys.levelMagnet.Save();

        public static void SaveLevelXPoint() => SavedKeys.levelXPoint.Save();

        public static void SaveLevelCable() => SavedKeys.levelCable.Save();

        public static void SaveLevelSkis() => SavedKeys.levelSkis.Save();

        public static void SaveListHeroUnlock() => SavedKeys.heroUnlock.Save();

        public static void SaveListSkisUnlock() => SavedKeys.skisUnlock.Save();

        public static void SaveBonusFacebook() => SavedKeys.bonusFacebook.Save();

        // LoadLanguage sets autoCheckLang to 0 and then saves it here; unsaved, the next start
        // would let the device language choose again.
        public static void SaveCheckLanguage() => SavedKeys.checkLanguage.Save();

        public static void SaveRateGame() => SavedKeys.rateGame.Save();

        // CheckNewDay calls this after setting coinMaxInvite back to 5000, because the new day is
        // stamped only once and a restart that day does not refill it.
        public static void SaveCheckInviteFB() => SavedKeys.checkInviteFB.Save();

        // LoadResumePoint deletes this value before loading when the saved version code differs,
        // so a change of layout needs a new versionCode.
        public static void SaveIndexTypeTerrain() => SavedKeys.indexTypeTerrain.Save();

        public static void SaveIndexRunTerrain() => SavedKeys.indexRunTerrain.Save();

        public static void SavePointRunTerrain() => SavedKeys.pointRunTerrain.Save();

        public static void SavePointHeroTerrain() => SavedKeys.pointHeroTerrain.Save();

        public static void SaveCodeRunTerrain() => SavedKeys.codeRunTerrain.Save();

        public static void SaveGameGuide() => SavedKeys.gameGuide.Save();

        // An empty record means no mission is in use. Saving it empty keeps a paid or refused
        // mission from returning at the next start.
        public static void SaveDataMissions() => SavedKeys.dataMissions.Save();

        public static void SaveDataChallenge() => SavedKeys.dataChallenge.Save();

        // TakeMissionItem copies the record in use and saves it here before clearing it; the other
        // way round, the copy would be empty.
        public static void SaveDataMissionsOld() => SavedKeys.dataMissionsOld.Save();

        public static void SaveDataChallengeOld() => SavedKeys.dataChallengeOld.Save();

        public static void SaveNetworkNamePlay() => SavedKeys.networkNamePlay.Save();

        public static void SaveNetworkNameRoom() => SavedKeys.networkNameRoom.Save();

        public static void SaveBonusWinFirst() => SavedKeys.bonusWinFirst.Save();

        /// <summary>Every setting of the settings box, the language as its code.</summary>
        public static void SaveSettingValue()
        {
            // The whole group is written even when one setting changed, so the others must already
            // be loaded.
            SavedKeys.setLanguage.Save();
            SavedKeys.setVolumeBG.Save();
            SavedKeys.setVolumeAT.Save();
            SavedKeys.reducedEffect.Save();
            SavedKeys.skyEffect.Save();
            SavedKeys.sensitivity.Save();
            SavedKeys.countryEnemy.Save();
            SavedKeys.curvedWorld.Save();
            SavedKeys.fullScreen.Save();
            SavedKeys.useLocation.Save();
        }
    }
}
