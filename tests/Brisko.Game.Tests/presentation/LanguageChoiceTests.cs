/*
 * Follows the game's language from its sources to its effects: the command line, the saved choice
 * and the device's language decide Modules.indexLanguage, the column used in the text tables. Most
 * tests set DeviceLanguage, call Restart to start the game again on the same store, and then read
 * the index and the saved values. An option on the command line beats a saved choice, and a saved
 * choice beats the device. Locale parsing, country codes, flags and fonts are checked directly,
 * without a restart.
 */
using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;

namespace Brisko.Game.Tests;

public class LanguageChoiceTests : SavedGameFixture
{
    [Fact]
    public void AnEnglishDeviceKeepsAskingTheDeviceUntilThePlayerChooses()
    {
        DeviceLanguage.overrideLanguage = "English";
        Restart();
        Assert.Equal(0, Modules.indexLanguage);
        // English leaves the question open: the check stays on and nothing is stored, so a later
        // start with another device language can still pick that one.
        Assert.Equal(1, Modules.autoCheckLang);
        Assert.False(store.HasKey("SaveCheckLanguage"));
    }

    [Fact]
    public void AJapaneseDevicePicksJapaneseOnceAndStoresTheChoice()
    {
        DeviceLanguage.overrideLanguage = "Japanese";
        Restart();
        Assert.Equal(7, Modules.indexLanguage);
        Assert.Equal("JP", SaveLoadData.LoadData("SaveSetLanguage", true));
        // The stored "0" switches the device check off for later starts, which is why the Spanish
        // device below changes nothing.
        Assert.Equal("0", SaveLoadData.LoadData("SaveCheckLanguage", true));
        // The default player name follows the chosen language as well.
        Assert.Equal("名無し", Modules.fbName);

        // Later the device says Spanish, but the choice is settled.
        DeviceLanguage.overrideLanguage = "Spanish";
        Restart();
        Assert.Equal(7, Modules.indexLanguage);
    }

    [Fact]
    public void ALanguageAskedForOnTheCommandLineWinsOverTheSettledOneAndStays()
    {
        DeviceLanguage.overrideLanguage = "Japanese";
        Restart();
        Assert.Equal(7, Modules.indexLanguage);

        DeviceLanguage.ReadCommandLine(["--lang", "ru"]);
        Restart();
        Assert.Equal(1, Modules.indexLanguage);
        // The option is stored like a player's choice and replaces the "JP" saved by the first
        // start.
        Assert.Equal("RU", SaveLoadData.LoadData("SaveSetLanguage", true));

        // English, which a device never settles on, can be asked for too.
        DeviceLanguage.ReadCommandLine(["--lang=en_GB.UTF-8"]);
        Restart();
        // Only the language part of en_GB.UTF-8 counts; column 0 replaces the Russian chosen
        // before.
        Assert.Equal(0, Modules.indexLanguage);

        // The next start without the option keeps the player's last choice.
        (DeviceLanguage.overrideLanguage, DeviceLanguage.chosenOnCommandLine) = ("Japanese", false);
        Restart();
        // The device says Japanese here, so a 0 can only come from the stored choice.
        Assert.Equal(0, Modules.indexLanguage);
    }

    [Fact]
    public void ChoosingFromTheDeviceKeepsTheSettingsThePlayerSaved()
    {
        Restart();
        (Modules.volumeBackground, Modules.valueSensitivity) = (0, 90);
        // Saves the settings while the language is still open, so the next start finds saved
        // settings but no settled language.
        Modules.SaveSettingValue();

        DeviceLanguage.overrideLanguage = "French";
        Restart();
        Assert.Equal(2, Modules.indexLanguage);
        Assert.Equal((0, 90), (Modules.volumeBackground, Modules.valueSensitivity));
        // The stored value is checked too: choosing a language must not write default settings
        // over the player's.
        Assert.Equal("0", SaveLoadData.LoadData("SaveSetVolumeBG", true));
    }

    /// <summary>
    /// KR is found in column 8; an unknown code, or none saved at all, falls back to English in
    /// column 0.
    /// </summary>
    [Theory]
    [InlineData("KR", 8)]
    [InlineData("XX", 0)]
    [InlineData("", 0)]
    public void TheSavedLanguageIsLookedUpByItsCode(string saved, int column)
    {
        // Starts from a column that none of the cases expects, so a lookup that did nothing would
        // fail.
        Modules.indexLanguage = 5;
        // No Restart has run yet in this test, so this value is set by hand before SaveData is
        // called.
        SaveLoadData.khoaBiMat = deviceA[..5];
        if (saved.Length > 0) SaveLoadData.SaveData("SaveSetLanguage", saved, true);
        Restart();
        Assert.Equal(column, Modules.indexLanguage);
    }

    /// <summary>
    /// The encoding after the dot and the modifier after @ are dropped, and the region may follow _
    /// or -. The region matters only for Chinese here, where TW gives traditional and CN
    /// simplified. The plain C locale names no language.
    /// </summary>
    [Theory]
    [InlineData("ja_JP.UTF-8", "Japanese")]
    [InlineData("zh_TW.UTF-8", "Chinese (traditional)")]
    [InlineData("zh_CN", "Chinese (simplified)")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("ca_ES@valencia", "Catalan")]
    [InlineData("C", "Unknown")]
    [InlineData("C.UTF-8", "Unknown")]
    public void LocalesNameTheirLanguage(string locale, string language) =>
        Assert.Equal(language, DeviceLanguage.FromLocale(locale));

    [Fact]
    public void TheFirstLocaleVariableThatIsSetDecidesAndTheCommandLineWins()
    {
        // An empty LC_ALL counts as not set, so LC_MESSAGES decides, ahead of LANG. Once LC_ALL
        // has a value it comes first.
        var env = new Dictionary<string, string?> { ["LC_ALL"] = "", ["LC_MESSAGES"] = "de_DE.UTF-8", ["LANG"] = "ru_RU.UTF-8" };
        Assert.Equal("German", DeviceLanguage.FromEnvironment(n => env.GetValueOrDefault(n)));
        env["LC_ALL"] = "ko_KR.UTF-8";
        Assert.Equal("Korean", DeviceLanguage.FromEnvironment(n => env.GetValueOrDefault(n)));
        Assert.Equal("Unknown", DeviceLanguage.FromEnvironment(_ => null));

        string[] rest = DeviceLanguage.ReadCommandLine(["--windowed", "--lang", "vi_VN", "--x=1"]);
        // The option and its value are both taken out; the other arguments come back in their
        // order for the rest of the program.
        Assert.Equal(["--windowed", "--x=1"], rest);
        Assert.Equal("Vietnamese", DeviceLanguage.Current());
        // A language's full name works as well as a locale, whatever its case.
        DeviceLanguage.ReadCommandLine(["--lang=arabic"]);
        Assert.Equal("Arabic", DeviceLanguage.Current());
    }

    [Theory]
    [InlineData("it")]
    [InlineData("klingon")]
    [InlineData("")]
    public void A_language_the_game_has_no_texts_in_is_named_and_the_system_language_stays(string asked)
    {
        using var log = new LogCapture();
        // Starts from no override, so the checks below show that the refused option set nothing.
        DeviceLanguage.overrideLanguage = null;
        DeviceLanguage.ReadCommandLine(["--lang", asked]);
        Assert.Null(DeviceLanguage.overrideLanguage);
        Assert.False(DeviceLanguage.chosenOnCommandLine);
        var line = Assert.Single(log.Lines);
        // The line repeats what was asked and lists the accepted codes, so the player can correct
        // the option.
        Assert.Contains($"--lang {asked}:", line);
        Assert.Contains("en, ru, fr, de, es, pt, ar, ja, ko, zh, vi", line);
    }

    [Fact]
    public void Every_code_the_readme_names_picks_its_own_column()
    {
        // Select is lazy: each code is read and the game restarted only while the assertion below
        // walks through the columns, one after another.
        var columns = DeviceLanguage.optionCodes.Select(code =>
        {
            DeviceLanguage.ReadCommandLine(["--lang", code]);
            Restart();
            return Modules.indexLanguage;
        });
        // The order of optionCodes has to be the order of the text columns, from en at 0 to vi at
        // 10.
        Assert.Equal(Enumerable.Range(0, AllLanguages.columnCount), columns);
    }

    /// <summary>
    /// Several languages may share a code, as Catalan uses Spain's; one without a code gives the
    /// text "Null", not a null reference.
    /// </summary>
    [Theory]
    [InlineData("English", "US")]
    [InlineData("Catalan", "ES")]
    [InlineData("Czech", "HK")]
    [InlineData("Arabic", "SA")]
    [InlineData("Chinese (traditional)", "CN")]
    [InlineData("Swahili", "Null")]
    [InlineData("Unknown", "Null")]
    public void DeviceLanguagesMapToTheirCodes(string language, string code) =>
        Assert.Equal(code, GetCountryPlayer.ToCountryCode(language));

    [Fact]
    public void EveryColumnHasAFlagPictureAndTwoFonts()
    {
        var flags = LanguageFlags.DrawAll();
        Assert.Equal(11, flags.Count);
        // Four bytes for each pixel: red, green, blue and alpha.
        Assert.All(flags, f => Assert.Equal(LanguageFlags.width * LanguageFlags.height * 4, f.Rgba.Length));
        // Each flag is a different picture.
        Assert.Equal(11, flags.Select(f => Convert.ToBase64String(f.Rgba)).Distinct().Count());
        // Japan: a red disc on white.
        var japan = flags[7];
        // Byte offset of the middle pixel: rows above it times the width, plus half a width, times
        // four. A picture 10 wide and 6 high would give (3 * 10 + 5) * 4 = 140.
        int centre = (LanguageFlags.height / 2 * LanguageFlags.width + LanguageFlags.width / 2) * 4;
        // Strong red with little green marks the disc; the first pixel, a corner, must be nearly
        // white.
        Assert.True(japan.Rgba[centre] > 150 && japan.Rgba[centre + 1] < 60);
        Assert.True(japan.Rgba[0] > 240 && japan.Rgba[1] > 240);
        // Both font tables are indexed by language column, so each needs an entry for all eleven.
        Assert.Equal(11, LanguageFonts.fontA.Length);
        Assert.Equal(11, LanguageFonts.fontB.Length);
    }
}
