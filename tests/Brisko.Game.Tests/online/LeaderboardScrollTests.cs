/*
 * Fills the country ranking with more rows than its view can hold and moves it with simulated
 * drags and wheel turns. The checks compare screen rectangles of the first and last row with that
 * of the panel, so they cover layout, input and scrolling together. The page has to be active and
 * started before the list is built, and a frame has to pass before the rectangles are read.
 */
using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Platform;
using Ranking = Brisko.Game.Online.PageAchievement.Ranking;

namespace Brisko.Game.Tests;

public class LeaderboardScrollTests : LeaderboardFixture
{
    [Fact]
    public void A_long_ranking_scrolls_under_the_finger_so_its_last_rows_can_be_reached()
    {
        ServiceSettings.SetBase("");
        Modules.containAchievement!.SetActive(true);
        Leaderboard.CallStart();
        // Thirty rows with falling scores, from P1 with 999 down to P30 with 970.
        Leaderboard.BuildList(Ranking.country, string.Join("\n", Enumerable.Range(1, 30).Select(i => $"P{i};Null;{1000 - i}")));
        host.Frame();
        var panel = Leaderboard.PanelOf(Ranking.country)!;
        var content = Modules.GetChildGameObject(panel, "Content")!.GetComponent<UiRect>()!;
        var viewport = panel.GetComponent<UiRect>()!.ScreenRect;
        var lastRow = content.Transform.GetChild(content.Transform.ChildCount - 1).GameObject.GetComponent<UiRect>()!;
        // Screen Y grows upwards: the row is out of view when its top edge lies under the view's
        // bottom edge.
        Assert.True(lastRow.ScreenRect.YMax < viewport.Y, "the last row is on screen before any scrolling");

        // Drag the list up from its middle, in several pulls, as a player would.
        var middle = viewport.Center;
        // Each pull covers 60% of the view's height, from 30% below the middle to 30% above it, so
        // eight pulls can move the list by up to 4.8 views.
        for (int pull = 0; pull < 8; pull++)
            host.Swipe(middle - new Vector2(0, viewport.Height * 0.3f), middle + new Vector2(0, viewport.Height * 0.3f), 8);
        host.Seconds(1f);
        Assert.True(lastRow.ScreenRect.Y >= viewport.Y - 1f && lastRow.ScreenRect.YMax <= viewport.YMax + 1f,
            $"the last row {lastRow.ScreenRect} is not in the list's view {viewport}");

        // The mouse wheel turned towards the player brings the first rows back.
        var firstRow = content.Transform.GetChild(0).GameObject.GetComponent<UiRect>()!;
        for (int notch = 0; notch < 40; notch++)
        {
            host.Input.ReportWheel(middle, 1f);
            host.Frame();
        }
        // Lets the list come to rest, so the rectangle is not read in mid-movement.
        host.Seconds(1f);
        Assert.True(firstRow.ScreenRect.YMax <= viewport.YMax + 1f && firstRow.ScreenRect.Y >= viewport.Y - 1f,
            $"the first row {firstRow.ScreenRect} is not back in the list's view {viewport}");
    }
}
