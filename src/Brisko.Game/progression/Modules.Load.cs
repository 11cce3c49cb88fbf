using System.Globalization;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;
using static Brisko.Game.Core.Modules;

namespace Brisko.Game.Progression;

// Filling the store from the saved values once at start-up, and the date stamps of the reward clocks.
public static class ModulesLoad
{
    /// <summary>The oldest starts never go past this count, however often the game is started.</summary>
    public const int maxTotalUseGame = 1000;

    private static string Load(string key) => SaveLoadData.LoadData(key, true);

    private static string LoadOr(string key, string fallback)
    {
        string value = Load(key);
        return value.Length == 0 ? fallback : value;
    }

    /// <summary>
    /// A saved count. A value that passed its check but is not a plain decimal number (a save from a faulty
    /// build, a number too large for the field) reads as absent too, rather than as whatever its characters
    /// happen to compute to.
    /// </summary>
    private static int LoadNumber(string key, string fallback) =>
        IsPlainNumber(LoadOr(key, fallback), out int value) ? value : IntParseFast(fallback);

    /// <summary>Decimal digits only, no sign, within the range of the field.</summary>
    private static bool IsPlainNumber(string text, out int value)
    {
        value = 0;
        if (text.Length is 0 or > 10) return false;
        long number = 0;
        foreach (char c in text)
        {
            if (c is < '0' or > '9') return false;
            number = number * 10 + (c - '0');
        }
        if (number > int.MaxValue) return false;
        value = (int)number;
        return true;
    }

    private static DateTime Now => World.HasCurrent ? Engine.Time.Now : DateTime.Now;

    /// <summary>A saved group of three numbers joined by ";"; the default group when any part is not a number.</summary>
    private static int[] LoadNumbers(string key, string fallback)
    {
        string[] parts = LoadOr(key, fallback).Split(';');
        var numbers = new int[3];
        for (int i = 0; i < numbers.Length; i++)
        {
            if (i >= parts.Length || !IsPlainNumber(parts[i], out numbers[i]))
            {
                return fallback.Split(';').Select(IntParseFast).ToArray();
            }
        }
        return numbers;
    }

    private static void LoadSettings()
    {
        // A saved setting outside its range (an edited or foreign save that passed its check) is pulled into it.
        volumeBackground = Math.Clamp(LoadNumber("SaveSetVolumeBG", "1"), 0, 1);
        volumeAction = Math.Clamp(LoadNumber("SaveSetVolumeAT", "1"), 0, 1);
        reducedEffect = Math.Clamp(LoadNumber("SaveReducedEffect", "0"), 0, 2);
        valueSensitivity = Math.Clamp(LoadNumber("SaveSensitivity", "60"), 0, 100);
        countryEnemy = Math.Clamp(LoadNumber("SaveCountryEnemy", "1"), 0, 1);
        curvedWorld = Math.Clamp(LoadNumber("SaveCurvedWorld", "1"), 0, 1);
        fullScreen = Math.Clamp(LoadNumber(SavedSettings.fullScreenKey, "0"), 0, 1);
        RunControls.Parse(Load(SavedSettings.controlsKey));
        clickRate = LoadNumber("SaveRateGame", "0");
        coinMaxInvite = LoadNumber("SaveCheckInviteFB", "5000");
    }

    /// <summary>
    /// Until the player's language is settled, the device language picks the column when it has one;
    /// otherwise the saved language applies, English when none is saved.
    /// </summary>
    private static void LoadLanguage()
    {
        autoCheckLang = LoadNumber("SaveCheckLanguage", "1");
        bool chosen = false;
        if (autoCheckLang == 1 || DeviceLanguage.chosenOnCommandLine)
        {
            string language = DeviceLanguage.Current();
            // A device reporting English gives "US", which is no column: the device keeps being asked. A player
            // asking for English gets it.
            string code = DeviceLanguage.chosenOnCommandLine && language == "English"
                ? AllLanguages.listLangShort[0]
                : LanguageCountries.ToCountryCode(language);
            int column = Array.IndexOf(AllLanguages.listLangShort, code);
            if (column >= 0 && column < AllLanguages.listSupport.Length && AllLanguages.listSupport[column])
            {
                indexLanguage = column;
                autoCheckLang = 0;
                Modules.SaveCheckLanguage();
                Modules.SaveSettingValue();
                chosen = true;
            }
        }
        if (!chosen)
        {
            int column = Array.IndexOf(AllLanguages.listLangShort, LoadOr("SaveSetLanguage", "EN"));
            if (column < 0) column = 0;
            if (column < AllLanguages.listSupport.Length && AllLanguages.listSupport[column]) indexLanguage = column;
        }
        if (indexLanguage < 0) indexLanguage = 0;

        if (fbName == "Null") fbName = AllLanguages.Text(AllLanguages.topNoName);
    }

    private static void LoadResumePoint()
    {
        if (Storage.Store.GetInt("SaveVersionCode", 0) != versionCode)
        {
            // An older layout of the saved course cannot be restored: the run starts again from the first scene.
            Storage.Store.SetInt("SaveVersionCode", versionCode);
            Storage.Store.Flush();
            SaveLoadData.DeleteVar("SaveIndexTypeTerrain");
            SaveLoadData.DeleteVar("SaveIndexRunTerrain");
            SaveLoadData.DeleteVar("SavePointRunTerrain");
            SaveLoadData.DeleteVar("SaveCodeRunTerrain");
        }

        indexTypeTerrain = LoadNumber("SaveIndexTypeTerrain", "0");
        indexRunTerrain = LoadNumber("SaveIndexRunTerrain", "0");
        pointRunTerrain = LoadThousandths("SavePointRunTerrain");
        pointHeroTerrain = LoadThousandths("SavePointHeroTerrain");
        listCodeTerrain = Load("SaveCodeRunTerrain");
    }

    /// <summary>A terrain point saved as whole thousandths, the only saved number that may carry a "-".</summary>
    private static float LoadThousandths(string key)
    {
        string text = LoadOr(key, "0");
        bool negative = text.StartsWith('-');
        if (negative) text = text.Replace("-", "");
        if (!IsPlainNumber(text, out int thousandths)) return 0;
        float value = thousandths / 1000f;
        return negative ? -value : value;
    }

    /// <summary>A new calendar day brings new missions and challenges and a fresh invitation budget.</summary>
    private static void CheckNewDay()
    {
        int[] last = LoadNumbers("SaveOldDay", "1;1;2000");
        int day = last[0], month = last[1], year = last[2];
        DateTime today = Now;
        if (today.Year != year || today.Day != day || today.Month != month)
        {
            newMissions = true;
            newChallenge = true;
            ModulesSave.Save("SaveOldDay",
                ModulesSave.Digits(today.Day) + ";" + ModulesSave.Digits(today.Month) + ";" + ModulesSave.Digits(today.Year));
            coinMaxInvite = 5000;
            Modules.SaveCheckInviteFB();
        }
        else
        {
            newMissions = false;
            newChallenge = false;
        }
    }

    /// <summary>The saved name without spaces, or the prefix and a number from 0 to 999 when there is none.</summary>
    private static string NameOrNumbered(string saved, string prefix)
    {
        string name = saved.Replace(" ", "");
        if (name.Length > 0) return name;
        int number = World.HasCurrent ? Engine.Random.Range(0, 1000) : Random.Shared.Next(0, 1000);
        return prefix + number.ToString(CultureInfo.InvariantCulture);
    }

    extension(Modules)
    {
        /// <summary>
        /// Fills the store from the saved values. Values that are absent or fail their check take their defaults;
        /// nothing is reported.
        /// </summary>
        public static void LoadDataSave()
        {
            SaveLoadData.UseDeviceKey(Storage.DeviceId);

            totalScore = LoadNumber("SaveScore", ModulesSave.Rounded(totalScore));
            totalCoin = LoadNumber("SaveCoin", "0");
            totalKey = LoadNumber("SaveKey", "0");
            totalSkis = LoadNumber("SaveSkis", "5");
            totalHeadStart = LoadNumber("SaveHeadStart", "3");
            totalScoreBooster = LoadNumber("SaveScoreBooster", "0");

            codeHeroUse = LoadOr("SaveBodyHero", "001");
            codeSkisUse = LoadOr("SaveSkisHero", "001");

            levelUpgradeRocket = LoadNumber("SaveLevelRocket", "0");
            levelUpgradePower = LoadNumber("SaveLevelPower", "0");
            levelUpgradeMagnet = LoadNumber("SaveLevelMagnet", "0");
            levelUpgradeXPoint = LoadNumber("SaveLevelXPoint", "0");
            levelUpgradeCable = LoadNumber("SaveLevelCable", "0");
            levelUpgradeSkis = LoadNumber("SaveLevelSkis", "0");

            listHeroUnlock = [.. LoadOr("SaveHeroUnlock", "001").Split(';')];
            listSkisUnlock = [.. LoadOr("SaveSkisUnlock", "001").Split(';')];

            bonusFacebook = LoadOr("SaveBonusFacebook", "No");

            // The settings are read before the language is chosen: choosing it saves every setting, and must save
            // the player's values, not the built-in ones.
            LoadSettings();
            LoadLanguage();

            LoadResumePoint();

            gameGuide = LoadOr("SaveGameGuide", "YES");

            CheckNewDay();

            dataMissionsUse = Load("SaveDataMissions");
            dataChallengeUse = Load("SaveDataChallenge");
            dataMissionsOld = Load("SaveDataMissionsOld");
            dataChallengeOld = Load("SaveDataChallengeOld");

            namePlayOnline = NameOrNumbered(Load("NetworkNamePlay"), "Play");
            nameRoomOnline = NameOrNumbered(Load("NetworkNameRoom"), "Room");

            int[] bonus = LoadNumbers("SaveBonusWinFirst", "0;0;0");
            bonusFirst = bonus[0];
            bonusWin = bonus[1];
            totalWin = bonus[2];
        }

        /// <summary>Stamps the current local date and time under <paramref name="firstSave"/> ("GetKey", "GetSkis").</summary>
        public static void SaveNewDateTime(string firstSave)
        {
            DateTime now = Now;
            IKeyValueStore store = Storage.Store;
            store.SetInt(firstSave + "Year", now.Year);
            store.SetInt(firstSave + "Month", now.Month);
            store.SetInt(firstSave + "Day", now.Day);
            store.SetInt(firstSave + "Hour", now.Hour);
            store.SetInt(firstSave + "Minute", now.Minute);
            store.SetInt(firstSave + "Second", now.Second);
            store.Flush();
        }

        /// <summary>
        /// The date stamp under <paramref name="firstSave"/>; a missing part takes the current one. A stamp that
        /// is no real date (edited by hand) counts as now, so no timer runs off a date that cannot exist.
        /// </summary>
        public static DateTime LoadOldDateTime(string firstSave)
        {
            DateTime now = Now;
            IKeyValueStore store = Storage.Store;
            int year = store.GetInt(firstSave + "Year", now.Year);
            int month = store.GetInt(firstSave + "Month", now.Month);
            int day = store.GetInt(firstSave + "Day", now.Day);
            int hour = store.GetInt(firstSave + "Hour", now.Hour);
            int minute = store.GetInt(firstSave + "Minute", now.Minute);
            int second = store.GetInt(firstSave + "Second", now.Second);
            bool valid = year is >= 1 and <= 9999 && month is >= 1 and <= 12 && day >= 1 &&
                         day <= DateTime.DaysInMonth(Math.Clamp(year, 1, 9999), Math.Clamp(month, 1, 12)) &&
                         hour is >= 0 and < 24 && minute is >= 0 and < 60 && second is >= 0 and < 60;
            return valid ? new DateTime(year, month, day, hour, minute, second, DateTimeKind.Local) : now;
        }

        /// <summary>
        /// Counts this start (capped at <see cref="maxTotalUseGame"/>) and starts the two reward clocks on the very
        /// first one. Run by the loading scene's data loader before <see cref="LoadDataSave"/>.
        /// </summary>
        public static void CountStart()
        {
            IKeyValueStore store = Storage.Store;
            totalUseGame = store.GetInt("SaveTotalUseGame", 0);
            if (totalUseGame == 0)
            {
                SaveNewDateTime("GetSkis");
                SaveNewDateTime("GetKey");
            }
            totalUseGame = (int)Math.Clamp((long)totalUseGame + 1, 1, maxTotalUseGame);
            store.SetInt("SaveTotalUseGame", totalUseGame);
            store.Flush();
        }
    }
}
