/*
 * Checks what Modules.LoadDataSave makes of a store that is empty, complete, edited, carried to
 * another device or written on another day. A test sets static Modules fields, calls the matching
 * Save methods, then calls Restart to load them again as a new start would. Store, clock and host
 * are shared with the fixture, so a test can also alter raw entries or move the time between two
 * starts. SaveEverything and Snapshot serve the full round trip and have to cover the same fields.
 */
using System.Globalization;
using Brisko.Game.Core;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Tests;

public class LoadDataSaveTests : SavedGameFixture
{
    [Fact]
    public void AFreshInstallStartsWithTheDefaultsAndWritesItsFirstStamps()
    {
        Restart();

        Assert.Equal(100f, Modules.totalScore);
        Assert.Equal((0, 0, 5, 3, 0), (Modules.totalCoin, Modules.totalKey, Modules.totalSkis, Modules.totalHeadStart, Modules.totalScoreBooster));
        Assert.Equal(("001", "001"), (Modules.codeHeroUse, Modules.codeSkisUse));
        Assert.Equal([0, 0, 0, 0, 0, 0], new[] { Modules.levelUpgradeRocket, Modules.levelUpgradePower, Modules.levelUpgradeMagnet,
            Modules.levelUpgradeXPoint, Modules.levelUpgradeCable, Modules.levelUpgradeSkis });
        Assert.Equal(["001"], Modules.listHeroUnlock);
        Assert.Equal(["001"], Modules.listSkisUnlock);
        Assert.Equal("YES", Modules.gameGuide);
        Assert.Equal(2, store.GetInt("SaveVersionCode"));
        Assert.True(Modules.newMissions && Modules.newChallenge);
        // Day, month and year are joined by semicolons without leading zeros. The test clock
        // stands at 10:30 on 15 March 2024, which the two reward stamps below repeat.
        Assert.Equal("15;3;2024", SaveLoadData.LoadData("SaveOldDay", true));
        Assert.Equal(1, store.GetInt("SaveTotalUseGame"));
        Assert.Equal(new DateTime(2024, 3, 15, 10, 30, 0), Modules.LoadOldDateTime("GetKey"));
        Assert.Equal(new DateTime(2024, 3, 15, 10, 30, 0), Modules.LoadOldDateTime("GetSkis"));
        Assert.Matches("^Play[0-9]{1,3}$", Modules.namePlayOnline);
        Assert.Matches("^Room[0-9]{1,3}$", Modules.nameRoomOnline);
        Assert.Equal("No name", Modules.fbName);
        // The key is the first five characters of the device identifier, which ties the check
        // copies to one device.
        Assert.Equal(deviceA[..5], SaveLoadData.khoaBiMat);
    }

    [Fact]
    public void AGameStartedTwiceKeepsEverySavedValue()
    {
        // The first start fills in the defaults and counts as start 1. The values set below differ
        // from those defaults, so a value that failed to load would show.
        Restart();
        // The fraction is there on purpose: the score is saved as a whole number, so 12345.4 comes
        // back as 12345.
        Modules.totalScore = 12345.4f;
        Modules.totalCoin = 98765;
        Modules.totalKey = 42;
        Modules.totalSkis = 17;
        Modules.totalHeadStart = 4;
        Modules.totalScoreBooster = 6;
        Modules.codeHeroUse = "004";
        Modules.codeSkisUse = "007";
        (Modules.levelUpgradeRocket, Modules.levelUpgradePower, Modules.levelUpgradeMagnet) = (1, 2, 3);
        (Modules.levelUpgradeXPoint, Modules.levelUpgradeCable, Modules.levelUpgradeSkis) = (4, 5, 10);
        Modules.listHeroUnlock = ["001", "002", "005"];
        Modules.listSkisUnlock = ["001", "010"];
        Modules.bonusFacebook = "YES";
        Modules.indexLanguage = 2;
        (Modules.volumeBackground, Modules.volumeAction, Modules.reducedEffect) = (0, 0, 2);
        (Modules.valueSensitivity, Modules.countryEnemy, Modules.curvedWorld) = (85, 0, 0);
        Modules.clickRate = 1;
        Modules.coinMaxInvite = 1200;
        Modules.indexTypeTerrain = 3;
        Modules.indexRunTerrain = 12;
        Modules.pointRunTerrain = -1.5f;
        Modules.pointHeroTerrain = 2.25f;
        Modules.listCodeTerrain = "A01;B02";
        Modules.gameGuide = "NO";
        Modules.dataMissionsUse = "1;2;3;4;5;6";
        Modules.dataChallengeUse = "1;2;WORD;1;10,20";
        Modules.dataMissionsOld = "old;m";
        Modules.dataChallengeOld = "old;c";
        Modules.namePlayOnline = "Zoë";
        Modules.nameRoomOnline = "Room77";
        (Modules.bonusFirst, Modules.bonusWin, Modules.totalWin) = (1, 2, 33);
        SaveEverything();
        // Taken before the restart, while the fields still hold what the test assigned, including
        // the unrounded score.
        var saved = Snapshot();

        Restart();
        // Records compare member by member, so one assert covers the whole save. Only the score is
        // expected to differ from what was in memory.
        Assert.Equal(saved with { totalScore = 12345f }, Snapshot());
        Assert.Equal(2, store.GetInt("SaveTotalUseGame"));
    }

    [Fact]
    public void TamperedOrForeignValuesFallBackWithoutLosingOthers()
    {
        Restart();
        Modules.totalCoin = 500;
        Modules.SaveCoin();
        Modules.totalKey = 9;
        Modules.SaveKey();
        // Writes the text past SaveLoadData, so the check copy still belongs to 500. The load then
        // rejects the coins and gives 0, while the untouched keys keep their 9.
        store.SetString("SaveCoin", "900000");

        Restart();
        Assert.Equal(0, Modules.totalCoin);
        Assert.Equal(9, Modules.totalKey);

        // The whole store carried to another device: nothing with a check copy survives.
        host.World.Storage.DeviceId = deviceB;
        // The restart takes its key from deviceB, but the check copy of the 9 keys was made under
        // deviceA, so the keys drop to 0.
        Restart();
        Assert.Equal(0, Modules.totalKey);
        Assert.Equal(100f, Modules.totalScore);
    }

    /// <summary>
    /// "12a" holds a letter, "99999999999" is larger than an int can hold and "-5" has a sign, so
    /// each gives way to the default of its own field. The plain "12" is the counterexample that
    /// must load as it is.
    /// </summary>
    [Theory]
    [InlineData("SaveCoin", "12a", "totalCoin", 0)]
    [InlineData("SaveSkis", "", "totalSkis", 5)]
    [InlineData("SaveHeadStart", "99999999999", "totalHeadStart", 3)]
    [InlineData("SaveSensitivity", "-5", "valueSensitivity", 60)]
    [InlineData("SaveKey", "12", "totalKey", 12)]
    public void NumbersThatAreNotPlainDigitsTakeTheirDefault(string key, string text, string field, int expected)
    {
        Restart();
        // Saved with a matching check copy, so the text passes the check and it is the reading of
        // the number that has to refuse it.
        SaveLoadData.SaveData(key, text, true);
        Restart();
        // The field is looked up by name, so renaming it in Modules breaks this test at run time
        // and not at compile time. The conversion lets one int expectation serve fields of
        // different numeric types.
        Assert.Equal(expected, Convert.ToInt32(typeof(Modules).GetField(field)!.GetValue(null), CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Points are stored as whole thousandths: -1.5 times 1000 is "-1500" and loads as -1.5 again.
    /// 0.0004 is only 0.4 of a thousandth, so it is stored as "0" and the remainder is lost.
    /// </summary>
    [Fact]
    public void TerrainPointsKeepTheirSignAndThousandths()
    {
        Restart();
        Modules.pointRunTerrain = -1.5f;
        Modules.SavePointRunTerrain();
        Modules.pointHeroTerrain = 0.0004f;
        Modules.SavePointHeroTerrain();
        Assert.Equal("-1500", SaveLoadData.LoadData("SavePointRunTerrain", true));
        Assert.Equal("0", SaveLoadData.LoadData("SavePointHeroTerrain", true));
        Restart();
        Assert.Equal(-1.5f, Modules.pointRunTerrain);
        Assert.Equal(0f, Modules.pointHeroTerrain);
    }

    [Fact]
    public void ALayoutChangeRestartsTheCourseButKeepsTheHeroHeight()
    {
        Restart();
        (Modules.indexTypeTerrain, Modules.indexRunTerrain, Modules.pointRunTerrain, Modules.pointHeroTerrain) = (2, 5, 3f, 1.25f);
        Modules.listCodeTerrain = "X;Y";
        Modules.SaveIndexTypeTerrain();
        Modules.SaveIndexRunTerrain();
        Modules.SavePointRunTerrain();
        Modules.SavePointHeroTerrain();
        Modules.SaveCodeRunTerrain();
        // Makes the store look as if it came from layout 1 while the game writes 2. The mismatch
        // has to clear the terrain type, index, run point and code list at the next load, but not
        // the hero's height.
        store.SetInt("SaveVersionCode", 1);

        Restart();
        Assert.Equal((0, 0, 0f, ""), (Modules.indexTypeTerrain, Modules.indexRunTerrain, Modules.pointRunTerrain, Modules.listCodeTerrain));
        Assert.Equal(1.25f, Modules.pointHeroTerrain);
        // The load stamps the current layout again, so the next start does not clear the course a
        // second time.
        Assert.Equal(2, store.GetInt("SaveVersionCode"));
    }

    [Fact]
    public void OnlyTheFirstStartOfADayBringsNewGoalsAndAFreshInviteBudget()
    {
        Restart();
        Modules.coinMaxInvite = 700;
        // The 700 has to be saved, or the next start could not tell a kept budget from a fresh
        // one.
        Modules.SaveCheckInviteFB();

        // It is now 15:30 on the same 15 March, so the stored day still matches and nothing is
        // renewed. Ten more hours lead to 01:30 on the 16th.
        clock.Advance(TimeSpan.FromHours(5));
        Restart();
        Assert.False(Modules.newMissions || Modules.newChallenge);
        Assert.Equal(700, Modules.coinMaxInvite);

        clock.Advance(TimeSpan.FromHours(10)); // past midnight
        Restart();
        Assert.True(Modules.newMissions && Modules.newChallenge);
        Assert.Equal(5000, Modules.coinMaxInvite);
        Assert.Equal("16;3;2024", SaveLoadData.LoadData("SaveOldDay", true));

        // Same day and month of another year is still another day.
        clock.Now = new DateTime(2025, 3, 16, 9, 0, 0);
        Restart();
        Assert.True(Modules.newMissions);
    }

    [Fact]
    public void StartsAreCountedUpToOneThousand()
    {
        // Set before the first Restart, so that load already finds earlier starts. The three
        // restarts give 999, 1000 and 1000 again, where the count stops.
        store.SetInt("SaveTotalUseGame", 998);
        Restart();
        Assert.Equal(999, Modules.totalUseGame);
        Restart();
        Restart();
        Assert.Equal(1000, Modules.totalUseGame);
        Assert.Equal(1000, store.GetInt("SaveTotalUseGame"));
        // Not the first start: the reward clocks were not started.
        Assert.False(store.HasKey("GetKeyYear"));
    }

    [Fact]
    public void ADateStampThatIsNoDateCountsAsNow()
    {
        // Stamps 15 March 2024, 10:30. Each part of the date has its own entry, so the lines below
        // can spoil one part and leave the others.
        Modules.SaveNewDateTime("GetKey");
        store.SetInt("GetKeyMonth", 2);
        store.SetInt("GetKeyDay", 31);
        // 31 February does not exist, so the whole stamp is dropped and the current time is
        // returned.
        Assert.Equal(clock.Now, Modules.LoadOldDateTime("GetKey"));
        // A missing part is filled from the clock: the hour becomes 10 again, and with day 20 the
        // stamp is a valid date. Month 2 is still there, so the failed read before this did not
        // overwrite the entries.
        store.DeleteKey("GetKeyHour");
        store.SetInt("GetKeyDay", 20);
        Assert.Equal(new DateTime(2024, 2, 20, 10, 30, 0), Modules.LoadOldDateTime("GetKey"));
    }

    [Fact]
    public void NamesLoseTheirSpacesAndTheTripleIsSplitInOrder()
    {
        Restart();
        Modules.namePlayOnline = "Big Runner";
        Modules.SaveNetworkNamePlay();
        (Modules.bonusFirst, Modules.bonusWin, Modules.totalWin) = (1, 0, 12);
        Modules.SaveBonusWinFirst();
        // One entry holds all three numbers in the order bonusFirst, bonusWin, totalWin. The
        // values 1, 0 and 12 differ, so a swapped order would fail.
        Assert.Equal("1;0;12", SaveLoadData.LoadData("SaveBonusWinFirst", true));
        Restart();
        Assert.Equal("BigRunner", Modules.namePlayOnline);
        Assert.Equal((1, 0, 12), (Modules.bonusFirst, Modules.bonusWin, Modules.totalWin));
    }

    /// <summary>
    /// Calls the Save method of each field the round trip sets. A newly saved field needs its
    /// method here, a value in the test and a place in Snapshot, otherwise its loss goes unnoticed.
    /// </summary>
    private static void SaveEverything()
    {
        Action[] saves =
        [
            Modules.SaveScore, Modules.SaveCoin, Modules.SaveKey, Modules.SaveSkis, Modules.SaveHeadStart,
            Modules.SaveScoreBooster, Modules.SaveBodyHero, Modules.SaveSkisHero, Modules.SaveLevelRocket,
            Modules.SaveLevelPower, Modules.SaveLevelMagnet, Modules.SaveLevelXPoint, Modules.SaveLevelCable,
            Modules.SaveLevelSkis, Modules.SaveListHeroUnlock, Modules.SaveListSkisUnlock, Modules.SaveBonusFacebook,
            Modules.SaveCheckLanguage, Modules.SaveRateGame, Modules.SaveCheckInviteFB, Modules.SaveIndexTypeTerrain,
            Modules.SaveIndexRunTerrain, Modules.SavePointRunTerrain, Modules.SavePointHeroTerrain,
            Modules.SaveCodeRunTerrain, Modules.SaveGameGuide, Modules.SaveDataMissions, Modules.SaveDataChallenge,
            Modules.SaveDataMissionsOld, Modules.SaveDataChallengeOld, Modules.SaveNetworkNamePlay,
            Modules.SaveNetworkNameRoom, Modules.SaveBonusWinFirst, Modules.SaveSettingValue,
        ];
        foreach (Action save in saves) save();
    }

    /// <summary>
    /// Lists and groups of numbers are flattened into strings because record equality would compare
    /// two lists by reference and find a reloaded one different. The terrain points are formatted
    /// with the invariant culture, so a decimal comma cannot blend with the separators.
    /// </summary>
    internal static SavedValues Snapshot() => new(
        Modules.totalScore, Modules.totalCoin, Modules.totalKey, Modules.totalSkis, Modules.totalHeadStart,
        Modules.totalScoreBooster, Modules.codeHeroUse, Modules.codeSkisUse,
        string.Join(",", Modules.levelUpgradeRocket, Modules.levelUpgradePower, Modules.levelUpgradeMagnet,
            Modules.levelUpgradeXPoint, Modules.levelUpgradeCable, Modules.levelUpgradeSkis),
        string.Join("|", Modules.listHeroUnlock), string.Join("|", Modules.listSkisUnlock), Modules.bonusFacebook,
        Modules.indexLanguage,
        string.Join(",", Modules.volumeBackground, Modules.volumeAction, Modules.reducedEffect, Modules.valueSensitivity,
            Modules.countryEnemy, Modules.curvedWorld, Modules.clickRate, Modules.coinMaxInvite),
        string.Join(",", Modules.indexTypeTerrain, Modules.indexRunTerrain, Modules.pointRunTerrain.ToString(CultureInfo.InvariantCulture),
            Modules.pointHeroTerrain.ToString(CultureInfo.InvariantCulture), Modules.listCodeTerrain),
        Modules.gameGuide,
        string.Join("|", Modules.dataMissionsUse, Modules.dataChallengeUse, Modules.dataMissionsOld, Modules.dataChallengeOld),
        Modules.namePlayOnline, Modules.nameRoomOnline,
        string.Join(",", Modules.bonusFirst, Modules.bonusWin, Modules.totalWin));

    /// <summary>
    /// The members are filled by position and many neighbours share a type, so a change of order
    /// here must be repeated in Snapshot; the compiler would accept two swapped strings.
    /// </summary>
    internal sealed record SavedValues(float totalScore, int totalCoin, int totalKey, int totalSkis, int totalHeadStart,
        int totalScoreBooster, string codeHeroUse, string codeSkisUse, string levels, string heroes, string boards,
        string bonusFacebook, int indexLanguage, string settings, string resume, string gameGuide, string goals,
        string namePlay, string nameRoom, string wins);
}
