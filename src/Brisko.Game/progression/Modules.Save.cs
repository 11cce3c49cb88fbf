using System.Globalization;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using static Brisko.Game.Core.Modules;

namespace Brisko.Game.Progression;

// One save operation per saved value. Each writes its key at once, with its check copy, from the store's
// current value; callers change the value first, then save, then refresh their labels.
public static class ModulesSave
{
    internal static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);

    // The best score is a float; it is saved as the nearest whole number.
    internal static string Rounded(float value) => Digits((int)MathF.Round(value));

    /// <summary>A terrain point as whole thousandths, so the text holds no decimal separator.</summary>
    private static string Thousandths(float value) => Digits((int)Math.Round(value * 1000.0));

    internal static void Save(string key, string value) => SaveLoadData.SaveData(key, value, true);

    extension(Modules)
    {
        public static void SaveScore() => Save("SaveScore", Rounded(totalScore));

        public static void SaveCoin() => Save("SaveCoin", Digits(totalCoin));

        public static void SaveKey() => Save("SaveKey", Digits(totalKey));

        public static void SaveSkis() => Save("SaveSkis", Digits(totalSkis));

        public static void SaveHeadStart() => Save("SaveHeadStart", Digits(totalHeadStart));

        public static void SaveScoreBooster() => Save("SaveScoreBooster", Digits(totalScoreBooster));

        public static void SaveBodyHero() => Save("SaveBodyHero", codeHeroUse);

        public static void SaveSkisHero() => Save("SaveSkisHero", codeSkisUse);

        public static void SaveLevelRocket() => Save("SaveLevelRocket", Digits(levelUpgradeRocket));

        public static void SaveLevelPower() => Save("SaveLevelPower", Digits(levelUpgradePower));

        public static void SaveLevelMagnet() => Save("SaveLevelMagnet", Digits(levelUpgradeMagnet));

        public static void SaveLevelXPoint() => Save("SaveLevelXPoint", Digits(levelUpgradeXPoint));

        public static void SaveLevelCable() => Save("SaveLevelCable", Digits(levelUpgradeCable));

        public static void SaveLevelSkis() => Save("SaveLevelSkis", Digits(levelUpgradeSkis));

        public static void SaveListHeroUnlock() => Save("SaveHeroUnlock", string.Join(";", listHeroUnlock));

        public static void SaveListSkisUnlock() => Save("SaveSkisUnlock", string.Join(";", listSkisUnlock));

        public static void SaveBonusFacebook() => Save("SaveBonusFacebook", bonusFacebook);

        public static void SaveCheckLanguage() => Save("SaveCheckLanguage", Digits(autoCheckLang));

        public static void SaveRateGame() => Save("SaveRateGame", Digits(clickRate));

        public static void SaveCheckInviteFB() => Save("SaveCheckInviteFB", Digits(coinMaxInvite));

        public static void SaveIndexTypeTerrain() => Save("SaveIndexTypeTerrain", Digits(indexTypeTerrain));

        public static void SaveIndexRunTerrain() => Save("SaveIndexRunTerrain", Digits(indexRunTerrain));

        public static void SavePointRunTerrain() => Save("SavePointRunTerrain", Thousandths(pointRunTerrain));

        public static void SavePointHeroTerrain() => Save("SavePointHeroTerrain", Thousandths(pointHeroTerrain));

        public static void SaveCodeRunTerrain() => Save("SaveCodeRunTerrain", listCodeTerrain);

        public static void SaveGameGuide() => Save("SaveGameGuide", gameGuide);

        public static void SaveDataMissions() => Save("SaveDataMissions", dataMissionsUse);

        public static void SaveDataChallenge() => Save("SaveDataChallenge", dataChallengeUse);

        public static void SaveDataMissionsOld() => Save("SaveDataMissionsOld", dataMissionsOld);

        public static void SaveDataChallengeOld() => Save("SaveDataChallengeOld", dataChallengeOld);

        public static void SaveNetworkNamePlay() => Save("NetworkNamePlay", namePlayOnline);

        public static void SaveNetworkNameRoom() => Save("NetworkNameRoom", nameRoomOnline);

        public static void SaveBonusWinFirst() =>
            Save("SaveBonusWinFirst", Digits(bonusFirst) + ";" + Digits(bonusWin) + ";" + Digits(totalWin));

        /// <summary>Every setting of the settings box, the language as its code.</summary>
        public static void SaveSettingValue()
        {
            Save("SaveSetLanguage", AllLanguages.listLangShort[Math.Clamp(indexLanguage, 0, AllLanguages.columnCount - 1)]);
            Save("SaveSetVolumeBG", Digits(volumeBackground));
            Save("SaveSetVolumeAT", Digits(volumeAction));
            Save("SaveReducedEffect", Digits(reducedEffect));
            Save("SaveSkyEffect", Digits(skyEffect));
            Save("SaveSensitivity", Digits(valueSensitivity));
            Save("SaveCountryEnemy", Digits(countryEnemy));
            Save("SaveCurvedWorld", Digits(curvedWorld));
            Save(SavedSettings.fullScreenKey, Digits(fullScreen));
        }
    }
}
