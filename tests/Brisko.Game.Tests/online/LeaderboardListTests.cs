/*
 * Feeds ranking text straight into BuildList and inspects the rows it makes: names, ranks, scores,
 * tints and avatars. Each line holds a name, a picture address and a score separated by
 * semicolons, and the line's position gives the rank. Most tests need no network; the avatar test
 * serves its pictures from the fixture's local server and runs frames until they arrive. The last
 * two tests call AvatarPicture directly, for the cutting and decoding that those avatars depend
 * on.
 */
using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Platform;
using Ranking = Brisko.Game.Online.PageAchievement.Ranking;

namespace Brisko.Game.Tests;

public class LeaderboardListTests : LeaderboardFixture
{
    static UiImage Background(GameObject row) => row.GetComponent<UiImage>()!;

    [Fact]
    public void A_blank_line_uses_up_a_rank_and_odd_positions_are_tinted_counting_it()
    {
        // Line positions count from 0 and include the blank one: Dee is at position 3, so she gets
        // rank 4 and the tint, although hers is only the third row shown.
        Leaderboard.BuildList(Ranking.country, "Ann;Null;900\nBob;Null;800\n\nDee;Null;600\nEve;Null;500");

        var rows = Rows(Leaderboard.PanelOf(Ranking.country)!);
        Assert.Equal(["Ann", "Bob", "Dee", "Eve"], rows.Select(r => TextOf(r, "Name")));
        Assert.Equal(["1", "2", "4", "5"], rows.Select(r => TextOf(r, "Index")));
        Assert.Equal(["900", "800", "600", "500"], rows.Select(r => TextOf(r, "Score")));
        Assert.Equal([false, true, true, false], rows.Select(r => Background(r).Color == Modules.colorListLine));
    }

    [Fact]
    public void A_first_row_after_line_0_goes_into_a_copy_and_the_template_row_keeps_its_design()
    {
        // Position 0 is blank, so the template row stays in the list with empty texts and Bob at
        // position 1 gets a copy with rank 2; hence two rows for one player.
        Leaderboard.BuildList(Ranking.multiplayer, "\nBob;Null;800");

        var rows = Rows(Leaderboard.PanelOf(Ranking.multiplayer)!);
        Assert.Equal(2, rows.Count);
        Assert.Equal(("", ""), (TextOf(rows[0], "Name"), TextOf(rows[0], "Index")));
        Assert.Equal(("Bob", "2"), (TextOf(rows[1], "Name"), TextOf(rows[1], "Index")));
        Assert.Equal(Modules.colorListLine, Background(rows[1]).Color);
    }

    [Fact]
    public void Malformed_rows_are_skipped_without_ending_the_list()
    {
        // One line has no separators and one has a score that is not a number. Both still use up a
        // rank, which makes Dee the fourth, and the carriage return after her score does no harm.
        Leaderboard.BuildList(Ranking.world, "Ann;Null;9\nbroken row\nCid;Null;lots\nDee;Null;7\r\n");

        var rows = Rows(Leaderboard.PanelOf(Ranking.world)!);
        Assert.Equal([("Ann", "1"), ("Dee", "4")], rows.Select(r => (TextOf(r, "Name"), TextOf(r, "Index"))));
    }

    [Fact]
    public void A_name_from_the_service_is_shown_as_typed_never_as_markup()
    {
        const string name = "<color=#ff0000>Eve</color><b>";
        Leaderboard.BuildList(Ranking.country, name + ";Null;5");

        var label = Modules.GetChildGameObject(Rows(Leaderboard.PanelOf(Ranking.country)!)[0], "Name")!
            .GetComponent<Label>()!;
        // With rich text off, the visible text equals the raw name, tags included; with it on, the
        // tags would be taken as formatting.
        Assert.False(label.RichText);
        Assert.Equal(name, label.VisibleText);
    }

    [Fact]
    public void A_new_answer_replaces_the_ranking_under_its_tab_and_ends_the_loading_state()
    {
        var page = Leaderboard;
        page.panelLoadingC!.SetActive(true);
        page.BuildList(Ranking.country, "Ann;Null;9");
        var first = page.PanelOf(Ranking.country)!;
        // No frame runs between the two lists, so the first panel must already count as destroyed
        // when this call returns.
        page.BuildList(Ranking.country, "Bob;Null;8\nCid;Null;7");

        var second = page.PanelOf(Ranking.country)!;
        Assert.True(first.IsDestroyed);
        Assert.Same(page.parentListCountry!.Transform, second.Transform.Parent);
        Assert.Equal(["Bob", "Cid"], Rows(second).Select(r => TextOf(r, "Name")));
        Assert.False(page.panelLoadingC.ActiveSelf);
        // The avatar list starts again with each answer: two entries for the two new rows, not
        // three with Ann's left over.
        Assert.Equal(2, page.listAvatarCountry.Count);
    }

    [Fact]
    public void No_more_rows_are_shown_than_the_service_is_asked_for()
    {
        // 200 lines, more than the page's limit, so the cut has to happen while the list is built.
        var body = string.Join("\n", Enumerable.Range(0, 200).Select(i => $"P{i};Null;{1000 - i}"));
        Leaderboard.BuildList(Ranking.world, body);
        Assert.Equal(PageAchievement.maxRows, Rows(Leaderboard.PanelOf(Ranking.world)!).Count);
    }

    /// <summary>
    /// The picture is wider and higher than the limit, so both cuts are exercised. Rows count from
    /// the top here, so the bottom 128 of 150 are rows 22 to 149; a cut taken from the top would
    /// include blue pixels.
    /// </summary>
    [Fact]
    public void An_avatar_shows_its_lower_left_corner_of_at_most_128_pixels()
    {
        // 200 x 150, red in the 128 x 128 corner at the bottom left and blue elsewhere.
        var png = Png(200, 150, (x, row) => x < 128 && row >= 150 - 128 ? ((byte)255, (byte)0, (byte)0) : ((byte)0, (byte)0, (byte)255));
        ServeBytes(path => path == "/avatar.png" ? png : System.Text.Encoding.UTF8.GetBytes("no picture here"));
        Modules.containAchievement!.SetActive(true);
        // Read after ServeBytes has set the service base, so the addresses point at the local
        // server; pictures from any other address are not fetched.
        string url = Modules.linkPost.Replace("/score/post", "");

        Leaderboard.BuildList(Ranking.country, $"Ann;{url}/avatar.png;9\nBob;{url}/text;8\nCid;Null;7");
        var rows = Rows(Leaderboard.PanelOf(Ranking.country)!);
        UiImage Avatar(int i) => Modules.GetChildGameObject(rows[i], "Avatar")!.GetComponent<UiImage>()!;
        // Cid has no picture address, so his row supplies the unchanged template picture that the
        // others are compared with.
        var templatePicture = Avatar(2).Sprite;

        Assert.True(RunUntil(() => Avatar(0).Sprite != templatePicture), "the avatar never arrived");
        var sprite = Avatar(0).Sprite!;
        Assert.Equal((128, 128), (sprite.Texture!.Width, sprite.Texture.Height));
        Assert.Equal(new Rect(0, 0, 128, 128), sprite.Rect);
        Assert.Equal(System.Numerics.Vector2.Zero, sprite.Pivot);
        // Four bytes make a pixel and the first is red, so a single blue pixel among the 16384
        // would show up as 0.
        Assert.All(Enumerable.Range(0, 128 * 128), i => Assert.Equal(255, sprite.Texture.Rgba[i * 4]));
        Assert.Same(sprite.Texture, Leaderboard.listAvatarCountry[0]);

        // The text answer of Bob's address is refused: his row keeps the template's picture.
        Assert.True(RunUntil(() => Requests("/text") == 1));
        // The request is counted before its answer is handled, so the frames run on for half a
        // second; the condition is never true and the result is ignored on purpose.
        RunUntil(() => false, 0.5f);
        Assert.Same(templatePicture, Avatar(1).Sprite);
        Assert.Null(Leaderboard.listAvatarCountry[1]);
    }

    /// <summary>
    /// Each side is limited to 128 by itself and nothing is scaled: 300 x 90 becomes 128 x 90, and
    /// 64 x 40 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(64, 40, 64, 40)]
    [InlineData(300, 90, 128, 90)]
    [InlineData(128, 128, 128, 128)]
    public void Cutting_keeps_the_picture_when_it_is_small_enough(int width, int height, int cutWidth, int cutHeight)
    {
        var picture = AvatarPicture.Decode(Png(width, height, (_, _) => (1, 2, 3)), "p")!;
        var cut = AvatarPicture.Cut(picture);
        Assert.Equal((cutWidth, cutHeight), (cut.Width, cut.Height));
    }

    [Fact]
    public void Bytes_that_are_not_a_whole_picture_are_refused()
    {
        var png = Png(8, 8, (_, _) => (9, 9, 9));
        Assert.Null(AvatarPicture.Decode("<html>not found</html>"u8.ToArray(), "page"));
        // Twenty bytes hold the PNG signature and the start of the header chunk, so the data
        // begins like a real picture but must still be refused.
        Assert.Null(AvatarPicture.Decode(png[..20], "cut short"));
        Assert.Null(AvatarPicture.Decode([], "empty"));
        // The same bytes in full are accepted, so the refusal above comes from the missing part
        // and not from the way the test builds its PNG.
        Assert.NotNull(AvatarPicture.Decode(png, "whole"));
    }
}
