/*
 * Checks how SaveLoadData guards a saved text. SaveData writes the text and, under the same name
 * plus checkSuffix, an enciphered copy made with the static key khoaBiMat. LoadData returns the
 * text only if the two agree and gives an empty string otherwise, unless its second argument is
 * false.
 */
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Tests;

public class SaveLoadDataTests : SavedGameFixture
{
    [Theory]
    [InlineData("0")]
    [InlineData("5000")]
    [InlineData("001;002;007")]
    [InlineData("-1500")]
    [InlineData("1;1;2000")]
    [InlineData("0,5;10,20;A-z_.")]
    // Player names and server texts may hold anything: they must come back exactly.
    [InlineData("Minh Đức")]
    [InlineData("名前 テスト")]
    [InlineData("Ñandú 🏃‍♀️ <b>\"'\\")]
    public void SavedTextsComeBackExactly(string value)
    {
        SaveLoadData.khoaBiMat = "a1b2c";
        SaveLoadData.SaveData("Value", value, true);
        Assert.Equal(value, SaveLoadData.LoadData("Value", true));
        Assert.True(store.FlushCount > 0);
        // A text without ASCII letters or digits, such as the Japanese name, is not required to
        // look different in its check copy.
        if (value.Any(c => char.IsAsciiLetterOrDigit(c)))
        {
            Assert.NotEqual(value, store.GetString("Value" + SaveLoadData.checkSuffix));
        }
    }

    [Fact]
    public void CheckCopyFollowsTheVigenereRuleOverTheTable()
    {
        var table = SaveLoadData.banKyTu;
        Assert.Equal(67, table.Length);
        // With no entry twice, each character has one position, so a shift can be undone.
        Assert.Equal(67, table.Distinct().Count());
        Assert.Contains(";", table);
        Assert.Contains("-", table);
        Assert.Matches("^[a-z]{5}[0-9]$", SaveLoadData.initialKey);

        // Key "ab" stretched over five characters is "ababa"; each plain character moves by its key letter.
        string plain = "A0;zB";
        string cipher = SaveLoadData.MaHoaVigenere(plain, "ab");
        int[] shift = SaveLoadData.ViTriPhanTuKhoa(plain, "ab");
        Assert.Equal(new[] { 26, 27, 26, 27, 26 }, shift);
        for (int i = 0; i < plain.Length; i++)
        {
            int j = Array.IndexOf(table, plain[i].ToString());
            // Positions wrap at the end of the table: 50 moved by 27 is 77, which becomes 10.
            Assert.Equal(table[(j + shift[i]) % 67], cipher[i].ToString());
        }
        Assert.Equal(plain, SaveLoadData.GiaiMaVigenere(cipher, "ab"));
    }

    [Fact]
    public void AValueEditedByHandOrWithoutItsCheckReadsAsAbsent()
    {
        SaveLoadData.SaveData("SaveCoin", "500", true);
        SaveLoadData.SaveData("SaveKey", "7", true);
        store.SetString("SaveCoin", "99999");
        Assert.Equal("", SaveLoadData.LoadData("SaveCoin", true));
        // Without the check the edited text comes back as it stands.
        Assert.Equal("99999", SaveLoadData.LoadData("SaveCoin", false));
        Assert.Equal("7", SaveLoadData.LoadData("SaveKey", true));

        store.DeleteKey("SaveKey" + SaveLoadData.checkSuffix);
        Assert.Equal("", SaveLoadData.LoadData("SaveKey", true));

        SaveLoadData.SaveData("SaveSkis", "3", true);
        SaveLoadData.DeleteVar("SaveSkis");
        // Text and check copy have to go together.
        Assert.False(store.HasKey("SaveSkis") || store.HasKey("SaveSkismh"));
    }
}
