using Brisko.Game.Core;
using Brisko.Game.Presentation;

namespace Brisko.Game.Progression;

/// <summary>
/// Every value the game saves: its key, its default, and the state-store field it is read into and written from.
/// <see cref="ModulesLoad.LoadDataSave"/> reads them in its order (the order matters: the language choice saves the
/// settings, the names draw random numbers); each save operation of <see cref="ModulesSave"/> writes one. The key
/// texts are those of existing saves and never change.
/// </summary>
public static class SavedKeys
{
    // The best score is a float, saved as the nearest whole number; absent, it keeps the store's starting best.
    public static readonly SavedNumber score = new("SaveScore", null,
        () => (int)MathF.Round(Modules.totalScore), v => Modules.totalScore = v);
    // The length of the best score's run, in whole seconds; absent (older saves), 0.
    public static readonly SavedNumber scoreSeconds = new("SaveScoreSeconds", 0,
        () => Modules.totalScoreSeconds, v => Modules.totalScoreSeconds = v);
    public static readonly SavedNumber coin = new("SaveCoin", 0, () => Modules.totalCoin, v => Modules.totalCoin = v);
    // A fresh save has no keys, whatever number the store starts with.
    public static readonly SavedNumber key = new("SaveKey", 0, () => Modules.totalKey, v => Modules.totalKey = v);
    public static readonly SavedNumber skis = new("SaveSkis", 5, () => Modules.totalSkis, v => Modules.totalSkis = v);
    public static readonly SavedNumber headStart = new("SaveHeadStart", 3,
        () => Modules.totalHeadStart, v => Modules.totalHeadStart = v);
    public static readonly SavedNumber scoreBooster = new("SaveScoreBooster", 0,
        () => Modules.totalScoreBooster, v => Modules.totalScoreBooster = v);

    public static readonly SavedText bodyHero = new("SaveBodyHero", "001",
        () => Modules.codeHeroUse, v => Modules.codeHeroUse = v);
    public static readonly SavedText skisHero = new("SaveSkisHero", "001",
        () => Modules.codeSkisUse, v => Modules.codeSkisUse = v);

    public static readonly SavedNumber levelRocket = new("SaveLevelRocket", 0,
        () => Modules.levelUpgradeRocket, v => Modules.levelUpgradeRocket = v);
    public static readonly SavedNumber levelPower = new("SaveLevelPower", 0,
        () => Modules.levelUpgradePower, v => Modules.levelUpgradePower = v);
    public static readonly SavedNumber levelMagnet = new("SaveLevelMagnet", 0,
        () => Modules.levelUpgradeMagnet, v => Modules.levelUpgradeMagnet = v);
    public static readonly SavedNumber levelXPoint = new("SaveLevelXPoint", 0,
        () => Modules.levelUpgradeXPoint, v => Modules.levelUpgradeXPoint = v);
    public static readonly SavedNumber levelCable = new("SaveLevelCable", 0,
        () => Modules.levelUpgradeCable, v => Modules.levelUpgradeCable = v);
    public static readonly SavedNumber levelSkis = new("SaveLevelSkis", 0,
        () => Modules.levelUpgradeSkis, v => Modules.levelUpgradeSkis = v);

    public static readonly SavedCodes heroUnlock = new("SaveHeroUnlock", "001",
        () => Modules.listHeroUnlock, v => Modules.listHeroUnlock = v);
    public static readonly SavedCodes skisUnlock = new("SaveSkisUnlock", "001",
        () => Modules.listSkisUnlock, v => Modules.listSkisUnlock = v);

    public static readonly SavedText bonusFacebook = new("SaveBonusFacebook", "No",
        () => Modules.bonusFacebook, v => Modules.bonusFacebook = v);
    // 1 while the language is still to be taken from the device, 0 once it is settled.
    public static readonly SavedNumber checkLanguage = new("SaveCheckLanguage", 1,
        () => Modules.autoCheckLang, v => Modules.autoCheckLang = v);
    public static readonly SavedNumber rateGame = new("SaveRateGame", 0,
        () => Modules.clickRate, v => Modules.clickRate = v);
    public static readonly SavedNumber checkInviteFB = new("SaveCheckInviteFB", 5000,
        () => Modules.coinMaxInvite, v => Modules.coinMaxInvite = v);

    // The settings box. The language is saved as its code and read back by the language choice, which decides
    // the column itself.
    public static readonly SavedText setLanguage = new("SaveSetLanguage", "EN",
        () => AllLanguages.listLangShort[Math.Clamp(Modules.indexLanguage, 0, AllLanguages.columnCount - 1)]);
    public static readonly SavedSetting setVolumeBG = new("SaveSetVolumeBG", 1, 0, 1,
        () => Modules.volumeBackground, v => Modules.volumeBackground = v);
    public static readonly SavedSetting setVolumeAT = new("SaveSetVolumeAT", 1, 0, 1,
        () => Modules.volumeAction, v => Modules.volumeAction = v);
    public static readonly SavedSetting reducedEffect = new("SaveReducedEffect", 0, 0, 2,
        () => Modules.reducedEffect, v => Modules.reducedEffect = v);
    // Written with the other settings and never read back.
    public static readonly SavedNumber skyEffect = new("SaveSkyEffect", 0, () => Modules.skyEffect);
    public static readonly SavedSetting sensitivity = new("SaveSensitivity", 60, 0, 100,
        () => Modules.valueSensitivity, v => Modules.valueSensitivity = v);
    public static readonly SavedSetting countryEnemy = new("SaveCountryEnemy", 1, 0, 1,
        () => Modules.countryEnemy, v => Modules.countryEnemy = v);
    public static readonly SavedSetting curvedWorld = new("SaveCurvedWorld", 1, 0, 1,
        () => Modules.curvedWorld, v => Modules.curvedWorld = v);
    // The desktop's own settings: full screen, and the run's keys and gamepad buttons as RunControls writes them.
    public static readonly SavedSetting fullScreen = new("SaveFullScreen", 0, 0, 1,
        () => Modules.fullScreen, v => Modules.fullScreen = v);
    public static readonly SavedText controls = new("SaveControls", "", RunControls.Format, RunControls.Parse);
    public static readonly SavedSetting useLocation = new("SaveUseLocation", 0, 0, 1,
        () => Modules.useLocation, v => Modules.useLocation = v);

    // Where the course resumes; cleared when the saved layout version changes.
    public static readonly SavedNumber indexTypeTerrain = new("SaveIndexTypeTerrain", 0,
        () => Modules.indexTypeTerrain, v => Modules.indexTypeTerrain = v);
    public static readonly SavedNumber indexRunTerrain = new("SaveIndexRunTerrain", 0,
        () => Modules.indexRunTerrain, v => Modules.indexRunTerrain = v);
    public static readonly SavedThousandths pointRunTerrain = new("SavePointRunTerrain",
        () => Modules.pointRunTerrain, v => Modules.pointRunTerrain = v);
    public static readonly SavedThousandths pointHeroTerrain = new("SavePointHeroTerrain",
        () => Modules.pointHeroTerrain, v => Modules.pointHeroTerrain = v);
    public static readonly SavedText codeRunTerrain = new("SaveCodeRunTerrain", "",
        () => Modules.listCodeTerrain, v => Modules.listCodeTerrain = v);

    public static readonly SavedText gameGuide = new("SaveGameGuide", GameGuide.pending,
        () => Modules.gameGuide, v => Modules.gameGuide = v);

    // Day, month and year of the last start; a new day brings new missions and challenges.
    public static readonly SavedTriple oldDay = new("SaveOldDay", (1, 1, 2000));

    public static readonly SavedText dataMissions = new("SaveDataMissions", "",
        () => Modules.dataMissionsUse, v => Modules.dataMissionsUse = v);
    public static readonly SavedText dataChallenge = new("SaveDataChallenge", "",
        () => Modules.dataChallengeUse, v => Modules.dataChallengeUse = v);
    public static readonly SavedText dataMissionsOld = new("SaveDataMissionsOld", "",
        () => Modules.dataMissionsOld, v => Modules.dataMissionsOld = v);
    public static readonly SavedText dataChallengeOld = new("SaveDataChallengeOld", "",
        () => Modules.dataChallengeOld, v => Modules.dataChallengeOld = v);

    // Without a saved name the player and the room get "Play" or "Room" and a random number.
    public static readonly SavedText networkNamePlay = new("NetworkNamePlay", "", () => Modules.namePlayOnline,
        v => Modules.namePlayOnline = ModulesLoad.NameOrNumbered(v, "Play"));
    public static readonly SavedText networkNameRoom = new("NetworkNameRoom", "", () => Modules.nameRoomOnline,
        v => Modules.nameRoomOnline = ModulesLoad.NameOrNumbered(v, "Room"));

    public static readonly SavedTriple bonusWinFirst = new("SaveBonusWinFirst", (0, 0, 0),
        () => (Modules.bonusFirst, Modules.bonusWin, Modules.totalWin), v => (Modules.bonusFirst, Modules.bonusWin, Modules.totalWin) = v);

    // The player's country: written by the country detection, read where scores are posted. Absent or
    // "Null", the detection runs again.
    public static readonly SavedText codeCountry = new("CodeCountry", "");

    /// <summary>Every checked value above, for the checks that no two keys meet.</summary>
    public static readonly IReadOnlyList<SavedValue> all =
    [
        score, scoreSeconds, coin, key, skis, headStart, scoreBooster, bodyHero, skisHero,
        levelRocket, levelPower, levelMagnet, levelXPoint, levelCable, levelSkis, heroUnlock, skisUnlock,
        bonusFacebook, checkLanguage, rateGame, checkInviteFB,
        setLanguage, setVolumeBG, setVolumeAT, reducedEffect, skyEffect, sensitivity, countryEnemy, curvedWorld,
        fullScreen, controls, useLocation,
        indexTypeTerrain, indexRunTerrain, pointRunTerrain, pointHeroTerrain, codeRunTerrain,
        gameGuide, oldDay, dataMissions, dataChallenge, dataMissionsOld, dataChallengeOld,
        networkNamePlay, networkNameRoom, bonusWinFirst, codeCountry,
    ];

    // Integers kept directly, without a check copy.
    // Starts of the game, 1 to maxTotalUseGame; written by CountStart.
    public static readonly StoredInteger totalUseGame = new("SaveTotalUseGame", 0);
    // The layout version of the saved data, compared with Modules.versionCode by the loader.
    public static readonly StoredInteger versionCode = new("SaveVersionCode", 0);

    // The reward clocks of the free keys and free hoverboards, started at the first start.
    public static readonly DateStamp getKey = new("GetKey");
    public static readonly DateStamp getSkis = new("GetSkis");
}
