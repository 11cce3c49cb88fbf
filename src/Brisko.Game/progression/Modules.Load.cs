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

    private static DateTime Now => World.HasCurrent ? Engine.Time.Now : DateTime.Now;

    private static void LoadSettings()
    {
        SavedKeys.setVolumeBG.Load();
        SavedKeys.setVolumeAT.Load();
        SavedKeys.reducedEffect.Load();
        SavedKeys.sensitivity.Load();
        SavedKeys.countryEnemy.Load();
        SavedKeys.curvedWorld.Load();
        SavedKeys.fullScreen.Load();
        SavedKeys.useLocation.Load();
        SavedKeys.controls.Load();
        SavedKeys.rateGame.Load();
        SavedKeys.checkInviteFB.Load();
    }

    /// <summary>
    /// Until the player's language is settled, the device language picks the column when it has one;
    /// otherwise the saved language applies, English when none is saved.
    /// </summary>
    private static void LoadLanguage()
    {
        SavedKeys.checkLanguage.Load();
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
            int column = Array.IndexOf(AllLanguages.listLangShort, SavedKeys.setLanguage.Read());
            if (column < 0) column = 0;
            if (column < AllLanguages.listSupport.Length && AllLanguages.listSupport[column]) indexLanguage = column;
        }
        if (indexLanguage < 0) indexLanguage = 0;

        if (fbName == "Null") fbName = AllLanguages.Text(AllLanguages.topNoName);
    }

    private static void LoadResumePoint()
    {
        if (SavedKeys.versionCode.Read() != versionCode)
        {
            // An older layout of the saved course cannot be restored: the run starts again from the first scene.
            SavedKeys.versionCode.Write(versionCode);
            Engine.Storage.Store.Flush();
            SavedKeys.indexTypeTerrain.Delete();
            SavedKeys.indexRunTerrain.Delete();
            SavedKeys.pointRunTerrain.Delete();
            SavedKeys.codeRunTerrain.Delete();
        }

        SavedKeys.indexTypeTerrain.Load();
        SavedKeys.indexRunTerrain.Load();
        SavedKeys.pointRunTerrain.Load();
        SavedKeys.pointHeroTerrain.Load();
        SavedKeys.codeRunTerrain.Load();
    }

    /// <summary>A new calendar day brings new missions and challenges and a fresh invitation budget.</summary>
    private static void CheckNewDay()
    {
        var (day, month, year) = SavedKeys.oldDay.Read();
        DateTime today = Now;
        if (today.Year != year || today.Day != day || today.Month != month)
        {
            newMissions = true;
            newChallenge = true;
            SavedKeys.oldDay.Write((today.Day, today.Month, today.Year));
            coinMaxInvite = 5000;
            Modules.SaveCheckInviteFB();
        }
        else
        {
            newMissions = false;
            newChallenge = false;
        }
    }

    /// <summary>
    /// Saved values that all fail their checks were saved under another device identifier (the file was changed or
    /// copied from elsewhere): they read as new, and the player is told why, with how to get them back. A value or
    /// two failing is a hand edit, which reads as new without a word. Only values of four characters or more count:
    /// the check copy of a shorter one depends on so few characters of the identifier that another identifier often
    /// passes it by chance (every start saves a longer one, the day of the last start).
    /// </summary>
    private static void CheckDeviceKey()
    {
        const int telling = 4;
        var storage = Engine.Storage;
        if (storage.Notices.Any(n => n.Kind == StorageNoticeKind.IdentifierReplaced)) return;
        int saved = 0, readable = 0;
        foreach (var value in SavedKeys.all)
        {
            if (storage.Store.GetString(value.Key).Length < telling ||
                storage.Store.GetString(value.Key + SaveLoadData.checkSuffix).Length == 0)
                continue;
            saved++;
            if (value.StoredText.Length > 0) readable++;
        }
        if (saved == 0 || readable > 0) return;
        Log.Error($"store: none of the {saved} saved values was saved with this device identifier; they read as new " +
                  "(the device-id file they were saved with brings them back)");
        storage.AddNotice(new StorageNotice(StorageNoticeKind.IdentifierMismatch, ""));
    }

    /// <summary>The saved name without spaces, or the prefix and a number from 0 to 999 when there is none.</summary>
    internal static string NameOrNumbered(string saved, string prefix)
    {
        string name = saved.Replace(" ", "");
        if (name.Length > 0) return name;
        int number = World.HasCurrent ? Engine.LooksRandom.Range(0, 1000) : Random.Shared.Next(0, 1000);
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
            SaveLoadData.UseDeviceKey(Engine.Storage.DeviceId);
            CheckDeviceKey();

            SavedKeys.score.Load();
            SavedKeys.scoreSeconds.Load();
            SavedKeys.coin.Load();
            SavedKeys.key.Load();
            SavedKeys.skis.Load();
            SavedKeys.headStart.Load();
            SavedKeys.scoreBooster.Load();

            SavedKeys.bodyHero.Load();
            SavedKeys.skisHero.Load();

            SavedKeys.levelRocket.Load();
            SavedKeys.levelPower.Load();
            SavedKeys.levelMagnet.Load();
            SavedKeys.levelXPoint.Load();
            SavedKeys.levelCable.Load();
            SavedKeys.levelSkis.Load();

            SavedKeys.heroUnlock.Load();
            SavedKeys.skisUnlock.Load();

            SavedKeys.bonusFacebook.Load();

            // The settings are read before the language is chosen: choosing it saves every setting, and must save
            // the player's values, not the built-in ones.
            LoadSettings();
            LoadLanguage();

            LoadResumePoint();

            SavedKeys.gameGuide.Load();

            CheckNewDay();

            SavedKeys.dataMissions.Load();
            SavedKeys.dataChallenge.Load();
            SavedKeys.dataMissionsOld.Load();
            SavedKeys.dataChallengeOld.Load();

            SavedKeys.networkNamePlay.Load();
            SavedKeys.networkNameRoom.Load();

            SavedKeys.bonusWinFirst.Load();
        }

        /// <summary>Stamps the current local date and time under <paramref name="firstSave"/> ("GetKey", "GetSkis").</summary>
        public static void SaveNewDateTime(string firstSave) => new DateStamp(firstSave).Write(Now);

        /// <summary>
        /// The date stamp under <paramref name="firstSave"/>; a missing part takes the current one. A stamp that
        /// is no real date (edited by hand) counts as now, so no timer runs off a date that cannot exist.
        /// </summary>
        public static DateTime LoadOldDateTime(string firstSave) => new DateStamp(firstSave).Read(Now);

        /// <summary>
        /// Counts this start (capped at <see cref="maxTotalUseGame"/>) and starts the two reward clocks on the very
        /// first one. Run by the loading scene's data loader before <see cref="LoadDataSave"/>.
        /// </summary>
        public static void CountStart()
        {
            totalUseGame = SavedKeys.totalUseGame.Read();
            if (totalUseGame == 0)
            {
                SavedKeys.getSkis.Write(Now);
                SavedKeys.getKey.Write(Now);
            }
            totalUseGame = (int)Math.Clamp((long)totalUseGame + 1, 1, maxTotalUseGame);
            SavedKeys.totalUseGame.Write(totalUseGame);
            Engine.Storage.Store.Flush();
        }
    }
}
