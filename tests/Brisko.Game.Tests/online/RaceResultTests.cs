/*
 * Covers three separate parts of an online race: the coins paid for total wins, the packing of
 * player names into one text, and the acceptance of live picture frames. RaceMilestones.Due is a
 * plain calculation tested by table, while RunEffectViewEnemy applies its outcome to the counters
 * on Modules and saves them. That view takes one result per race, so ResetView has to come between
 * two StartView calls that should both count.
 */
using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>The race's result rules that need no second player: the milestones, the names on the wire, the frames taken.</summary>
public class RaceResultTests : StaticStateFixture
{
    /// <summary>
    /// The steps are 1000 coins at 3 wins, 5000 at 10 and 10000 at 30, and unpaid ones add up: 13
    /// wins with none paid give 1000 + 5000 = 6000, and 30 wins with one paid give 5000 + 10000 =
    /// 15000. The title names the highest milestone paid now, or 0 if nothing is due.
    /// </summary>
    public static TheoryData<int, int, int, int, int> Milestones => new()
    {
        // total wins (this one counted), milestone paid before -> coins, paid after, milestone's wins in the title
        { 1, 0, 0, 0, 0 },
        { 3, 0, 1000, 1, 3 },
        { 4, 1, 0, 1, 0 },
        { 10, 1, 5000, 2, 10 },
        { 13, 0, 6000, 2, 10 },
        { 29, 2, 0, 2, 0 },
        { 30, 0, 16000, 3, 30 },
        { 30, 1, 15000, 3, 30 },
        { 30, 2, 10000, 3, 30 },
        { 99, 3, 0, 3, 0 },
    };

    [Theory]
    [MemberData(nameof(Milestones))]
    public void A_win_pays_every_milestone_reached_and_not_yet_paid(int totalWin, int paid, int coins, int paidAfter, int title)
    {
        Assert.Equal((coins, paidAfter, title), RaceMilestones.Due(totalWin, paid));
    }

    [Fact]
    public void A_win_credits_the_milestone_with_its_record_and_a_loss_or_a_second_result_changes_nothing()
    {
        var host = new HeadlessHost();
        // Keeps the saved values in memory, so they can be read back below without touching a
        // player's storage.
        host.World.Storage.UseMemory("a1b2c3d4e5f6a7b8");
        var view = new GameObject("PanelViewEnemy", host.World).AddComponent<RunEffectViewEnemy>();
        (Modules.totalWin, Modules.bonusWin, Modules.totalCoin) = (2, 0, 50);
        view.StartView(true);
        // The third win reaches the first milestone: 50 coins + 1000 = 1050, with one milestone
        // marked paid.
        Assert.Equal((3, 1, 1050, 1), (Modules.totalWin, Modules.bonusWin, Modules.totalCoin, Modules.winNow));
        Assert.Equal(1000, view.bonusCoins);
        // Paid and saved together: a game closed now has both the coins and the milestone marked paid.
        Assert.Equal(("0;1;3", "1050"), (SaveLoadData.LoadData("SaveBonusWinFirst", true), SaveLoadData.LoadData("SaveCoin", true)));

        // Without a ResetView in between, this loss is ignored: the win count stays at 1 and no
        // loss is counted.
        view.StartView(false);
        Assert.Equal((1, 0), (Modules.winNow, Modules.loseNow));

        view.ResetView();
        (Modules.totalWin, Modules.bonusWin) = (100, 0);
        view.StartView(true);
        // At 100 total wins the counter stops and no milestone is paid, even with none marked as
        // paid; only winNow still rises, to 2.
        Assert.Equal((100, 0, 1050, 2), (Modules.totalWin, Modules.bonusWin, Modules.totalCoin, Modules.winNow));
        view.ResetView();
        view.StartView(false);
        Assert.Equal((100, 0, 1), (Modules.totalWin, Modules.bonusWin, Modules.loseNow));
        Assert.False(view.mesWin);
    }

    [Fact]
    public void Player_names_travel_whole_and_a_list_that_is_not_one_is_refused()
    {
        // A semicolon or a quote inside a name must not split or alter it on the way through the
        // joined text.
        Assert.Equal(["Ann", "B;ob", "\"x\""], RaceCalls.SplitNames(RaceCalls.JoinNames(["Ann", "B;ob", "\"x\""])));
        // Null, empty text, a bare semicolon list, numbers, an object and a list holding null all
        // give null, not a partial list.
        foreach (var bad in (string?[])[null, "", "Ann;Bob", "[1,2]", "{\"a\":1}", "[null]"])
            Assert.Null(RaceCalls.SplitNames(bad));
    }

    [Fact]
    public void Only_a_whole_frame_of_the_expected_size_is_shown()
    {
        var host = new HeadlessHost();
        Modules.startViewOnline = true;
        var image = new GameObject("ImageShowLive", host.World).AddComponent<UiImage>();
        var view = new GameObject("PreSyncServer(Clone)", host.World).AddComponent<SendViewEnemyNew>();
        (view.isWriting, view.myImage) = (false, image);
        view.CallStart();

        byte[] Jpeg(int width, int height) => PictureCodec.EncodeJpeg(new byte[width * height * 3], width, height, 3, 75);
        // The accepted frame is 60 wide and 80 high. The bad ones have the sides swapped, twice
        // the size, only half the bytes, no JPEG content, or one byte more than the limit.
        var frame = Jpeg(60, 80);
        foreach (var bad in (byte[][])[Jpeg(80, 60), Jpeg(120, 160), frame[..(frame.Length / 2)], [1, 2, 3],
                     new byte[SendViewEnemyNew.MaxFrameBytes + 1]])
            view.ReceiveState(bad);
        Assert.Null(image.Sprite);
        view.ReceiveState(frame);
        Assert.NotNull(image.Sprite);
        // A count of one shows that the five refused frames were not counted either.
        Assert.Equal(1, view.FramesShown);
    }
}
