/*
 * Guards the tables of translated texts: every row needs one text per language column, with the
 * same colour tags as the English column 0. Flat rows come from TextRows and rows with one entry
 * per hero, board, pack or prize from NestedRows, so a text added to either is covered by the
 * loops without a new test. The remaining tests pin single texts, out-of-range lookups and texts
 * built from game values.
 */
using System.Text.RegularExpressions;
using Brisko.Game.Core;
using Brisko.Game.Presentation;

namespace Brisko.Game.Tests;

public class AllLanguagesTests : StaticStateFixture
{
    [Fact]
    public void EveryRowHasElevenNonEmptyTextsWithTheEnglishMarkUp()
    {
        foreach (var (name, row) in AllLanguages.TextRows())
        {
            Assert.True(row.Length == AllLanguages.columnCount, $"{name} has {row.Length} columns");
            Assert.All(row, text => Assert.False(string.IsNullOrWhiteSpace(text), $"{name} has an empty column"));
            // Joins the opening and closing colour tags in order of appearance, so a tag that is
            // missing, moved or given another colour makes the strings differ.
            string markUp = string.Join("", Regex.Matches(row[0], "</?color[^>]*>").Select(m => m.Value));
            for (int column = 1; column < row.Length; column++)
            {
                string other = string.Join("", Regex.Matches(row[column], "</?color[^>]*>").Select(m => m.Value));
                Assert.True(markUp == other, $"{name} column {column} changes the colour mark-up");
                // Line breaks must match in number as well, since a translation with more lines
                // would need more room; only menuNoteInvite may differ.
                Assert.True(row[0].Count(c => c == '\n') == row[column].Count(c => c == '\n') || name == "menuNoteInvite",
                    $"{name} column {column} has a different number of lines");
            }
        }
    }

    [Fact]
    public void NestedRowsHaveOneEntryPerHeroBoardPackAndPrize()
    {
        // Entry counts are fixed here, so adding a hero, board, pack or prize means changing these
        // numbers too.
        var counts = AllLanguages.NestedRows().ToDictionary(r => r.name, r => r.row.Length);
        Assert.Equal(7, counts["heroInfoHero"]);
        Assert.Equal(10, counts["heroInfoHoverboard"]);
        Assert.Equal(3, counts["shopPackage"]);
        Assert.Equal(5, counts["otherNameItemBonus"]);
        Assert.Equal(5, counts["otherInfoItemBonus"]);
        foreach (var (name, row) in AllLanguages.NestedRows())
        {
            // Each entry is itself a row of languages, so it needs the full set of columns.
            Assert.All(row, entry => Assert.Equal(AllLanguages.columnCount, entry.Length));
        }
        // The board name line is never translated.
        Assert.All(AllLanguages.heroInfoHoverboard[7], text => Assert.StartsWith("Gold Wings of Horus\n", text));
        Assert.Equal("Tourister 2000\nLength: 75 cm\nWidth: 24 cm\nWeight: 2.0 kg", AllLanguages.heroInfoHoverboard[0][0]);
        // The first index is the prize and the second the language: column 10 is Vietnamese. These
        // two entries pin the texts of neighbouring prizes, so swapping them is noticed.
        Assert.Equal("GỌI XE BAY", AllLanguages.otherNameItemBonus[3][10]);
        Assert.Equal("VÁN BAY", AllLanguages.otherNameItemBonus[2][10]);
    }

    [Fact]
    public void NestedTextPastTheEndOfARowIsEmpty()
    {
        Modules.indexLanguage = 0;
        // Seven heroes have the indices 0 to 6, so 7 and -1 lie just outside on either side; both
        // give an empty text instead of an exception, and 6 still finds the last hero.
        Assert.Equal("", AllLanguages.NestedText(AllLanguages.heroInfoHero, 7));
        Assert.Equal("", AllLanguages.NestedText(AllLanguages.heroInfoHero, -1));
        Assert.StartsWith("Name: Kiki", AllLanguages.NestedText(AllLanguages.heroInfoHero, 6));
    }

    [Fact]
    public void InviteNoteKeepsTheRewardItWasBuiltWith()
    {
        // Touch the table, then change the reward: the note must not follow.
        string before = AllLanguages.menuNoteInvite[0];
        // If the note were put together on each read, it would now speak of 999 coins instead of
        // 300.
        Modules.coinBonusInvite = 999;
        Assert.Equal(before, AllLanguages.menuNoteInvite[0]);
        Assert.Equal("Send out invitations to your friends <color=green>(300 coins/ friend)</color>. The more friends you invite, the more coins you will get.",
            AllLanguages.menuNoteInvite[0]);
        // The reward is written into the text of each language, not only the English one.
        Assert.All(AllLanguages.menuNoteInvite, text => Assert.Contains("300", text));
    }

    [Fact]
    public void ShareSentencesAndTitlesAreBuiltFromTheGameName()
    {
        Assert.Equal("Brisko is a fun, addicting, endless running game.", AllLanguages.menuInforDetail[9]);
        // The Vietnamese sentence opening is written without accents, unlike the Vietnamese prize
        // names.
        Assert.Equal("Toi dat duoc", AllLanguages.menuInforStart[10]);
        Assert.Equal("points, in 'Brisko', what about you?", AllLanguages.menuInforEnd[0]);
        // The title is the game's name in each language, so no column may translate it.
        Assert.All(AllLanguages.notifiTitle, t => Assert.Equal("Brisko", t));
        Assert.Equal(AllLanguages.heroHoverboard, AllLanguages.shopHoverboard);
    }

    [Fact]
    public void EnumerationOfTextsCoversEveryColumnAndScript()
    {
        var texts = AllLanguages.EnumerateTexts().ToList();
        // One sample each from the Japanese, Arabic, Vietnamese and Russian columns shows that
        // flat and nested texts in different scripts are all reached.
        Assert.Contains(texts, t => t.column == 7 && t.text.Contains("タップ"));
        Assert.Contains(texts, t => t.column == 6 && t.text == "عربى");
        Assert.Contains(texts, t => t.column == 10 && t.text.Contains("VÁN BAY"));
        Assert.Contains(texts, t => t.column == 1 && t.text.StartsWith("Имя: Max", StringComparison.Ordinal));
        // "JP" is the code under which Japanese is saved, not a text for the player, so it must
        // not be listed.
        Assert.DoesNotContain(texts, t => t.text == "JP");
    }
}
