using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>
/// In Arabic the leaderboard and the mystery box page read from the right, as the shop and the hero page do: the
/// counters change sides, the tabs start on the right, a ranking row puts its rank on the right and its score on
/// the left; back in English they are as they were.
/// </summary>
public class ResultPagesRightToLeftTests : LeaderboardFixture
{
    const int arabic = 6, english = 0;

    static float X(GameObject? root, string name) => UiPlacement.Of(Modules.GetChildGameObject(root!, name)!.Transform).ScreenRect.Center.X;

    void OpenLeaderboard(int language)
    {
        Modules.indexLanguage = language;
        Modules.containAchievement!.SetActive(true);
        Leaderboard.CallStart();
        host.Frame();
    }

    [Fact]
    public void The_leaderboard_reads_from_the_right_in_Arabic_and_from_the_left_again_in_English()
    {
        foreach (var (language, fromRight) in new[] { (arabic, true), (english, false), (arabic, true) })
        {
            OpenLeaderboard(language);
            var page = Modules.containAchievement;
            Assert.Equal(fromRight, X(page, "CounterCoins") > X(page, "CounterKeys"));
            var tabs = Modules.GetChildGameObject(page!, "Tabs")!.Transform.Children
                .OrderBy(t => UiPlacement.Of(t).ScreenRect.Center.X).Select(t => t.GameObject.Name).ToList();
            Assert.Equal("TabFriend", fromRight ? tabs[^1] : tabs[0]);
            // The template is laid out only in its copies: its rank's anchor says on which side the rank goes.
            var row = Modules.GetChildGameObject(Leaderboard.listTempCountry!, "Item")!;
            Assert.Equal(fromRight ? 1f : 0f, Modules.GetChildGameObject(row, "Index")!.GetComponent<UiRect>()!.AnchorMin.X);
            Assert.Equal(fromRight ? TextAlignment.MiddleRight : TextAlignment.MiddleLeft,
                Modules.GetChildGameObject(row, "Name")!.GetComponent<Label>()!.Alignment);
        }
    }

    [Fact]
    public void The_mystery_box_page_puts_its_counters_the_other_way_round_in_Arabic()
    {
        Modules.indexLanguage = arabic;
        Modules.containOpenBox!.SetActive(true);
        MysteryBox.CallStart();
        host.Frame();
        Assert.True(X(Modules.containOpenBox, "CounterKeys") < X(Modules.containOpenBox, "CounterBoxes"));
    }
}
