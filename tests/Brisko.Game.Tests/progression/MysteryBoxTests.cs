/*
 * Checks the mystery box from the draw to the page that follows it, and the reward for watching a
 * video. The first tests call MysteryBoxPrizes directly for the kind, amount, cap and title of a
 * prize. The page tests set Modules.totalMysteryBox and, where it matters,
 * Modules.nextPageOpenBox, then call OpenBoxPage. From there one tap opens the box, Run lets the
 * opening play out, and another tap leads to the next box or off the page.
 */
using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Tests;

public class MysteryBoxTests : LeaderboardFixture
{
    /// <summary>
    /// The rows hold the first and last draw of each range. Out of the 100 draws from 0 to 99,
    /// coins get 40, keys 20, hoverboards 15, head starts 15 and score boosters 10.
    /// </summary>
    [Theory]
    [InlineData(0, MysteryBoxPrize.coins)]
    [InlineData(39, MysteryBoxPrize.coins)]
    [InlineData(40, MysteryBoxPrize.keys)]
    [InlineData(59, MysteryBoxPrize.keys)]
    [InlineData(60, MysteryBoxPrize.hoverboards)]
    [InlineData(74, MysteryBoxPrize.hoverboards)]
    [InlineData(75, MysteryBoxPrize.headStarts)]
    [InlineData(89, MysteryBoxPrize.headStarts)]
    [InlineData(90, MysteryBoxPrize.scoreBoosters)]
    [InlineData(99, MysteryBoxPrize.scoreBoosters)]
    public void The_draw_picks_the_prize_at_its_boundaries(int draw, MysteryBoxPrize prize) =>
        Assert.Equal(prize, MysteryBoxPrizes.KindOf(draw));

    /// <summary>
    /// The amount is rounded to the nearest hundred and then raised to at least 100. 149 is 1.49
    /// hundreds and pays 100, while 150 is 1.5 and goes to the even 2. By the same rule 12.5 falls
    /// to 12 and 13.5 rises to 14; 37 would round to 0 and is lifted to 100.
    /// </summary>
    [Theory]
    [InlineData(37, 100)]
    [InlineData(149, 100)]
    [InlineData(150, 200)]
    [InlineData(1250, 1200)]
    [InlineData(1350, 1400)]
    public void A_coin_prize_pays_at_least_100_in_hundreds_with_halves_to_even(int drawn, int paid) =>
        Assert.Equal(paid, MysteryBoxPrizes.PaidAmount(MysteryBoxPrize.coins, drawn));

    [Fact]
    public void A_prize_past_its_cap_fills_the_count_to_the_cap_and_is_still_shown_as_drawn()
    {
        // 9 and 3 would make 12, but the count stops at 10 and that is also what gets saved. The
        // title still says 3x.
        Modules.totalHeadStart = 9;
        MysteryBoxPrizes.Credit(MysteryBoxPrize.headStarts, 3);

        Assert.Equal(10, Modules.totalHeadStart);
        Assert.Equal("10", SaveLoadData.LoadData("SaveHeadStart", true));
        Assert.Equal("3x HEADSTART", MysteryBoxPrizes.Title(MysteryBoxPrize.headStarts, 3, 3));
        Assert.Equal("1200 COIN PACKAGE", MysteryBoxPrizes.Title(MysteryBoxPrize.coins, 1200, 0));
    }

    [Fact]
    public void Three_boxes_of_a_run_open_one_after_another_and_then_the_leaderboard_opens()
    {
        ServiceSettings.SetBase("");
        Modules.totalMysteryBox = 3;
        OpenBoxPage();
        // The kind of prize depends on the draw, so the sum of all kinds is compared before and
        // after.
        int before = Owned();

        for (int box = 3; box >= 1; box--)
        {
            Assert.Equal(box.ToString(System.Globalization.CultureInfo.InvariantCulture), MysteryBox.textBox!.Text);
            Assert.Equal("Tap to open!", MysteryBox.textStatus!.Text);
            MysteryBox.TapScene();
            // 1.1 seconds outlast the opening, after which a tap is accepted again.
            Run(1.1f);
            Assert.True(MysteryBox.openDone);
            Assert.Equal("Tap to continue", MysteryBox.textStatus.Text);
            Assert.True(MysteryBox.itemBonus!.ActiveInHierarchy);
            // The count drops when the box opens, not when the player taps to continue.
            Assert.Equal(box - 1, Modules.totalMysteryBox);
            Assert.Equal((box - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), MysteryBox.textBox.Text);
            // Leads to the next box while some are left; after the last one it closes the page.
            MysteryBox.TapScene();
        }

        Assert.False(Modules.containOpenBox!.ActiveSelf);
        Assert.True(Modules.containAchievement!.ActiveSelf);
        Assert.Equal(0, Modules.totalMysteryBox);
        Assert.True(Owned() > before, "the prizes were not credited");
    }

    [Fact]
    public void A_shop_box_with_none_counted_opens_leaves_the_count_at_0_and_returns_to_the_shop()
    {
        var shop = FakeShop.Build(host.World);
        // Opening a box takes one off the count, and from 0 that must not lead to -1.
        Modules.totalMysteryBox = 0;
        Modules.nextPageOpenBox = PageOpenMysteryBox.nextShop;
        OpenBoxPage();

        MysteryBox.TapScene();
        Run(1.1f);
        Assert.Equal(0, Modules.totalMysteryBox);
        MysteryBox.TapScene();

        Assert.Equal(1, shop.started);
        Assert.True(Modules.containShopItem!.ActiveSelf);
        Assert.False(Modules.containOpenBox!.ActiveSelf);
        Assert.False(Modules.containAchievement!.ActiveSelf);
    }

    [Fact]
    public void Taps_while_a_box_opens_are_ignored()
    {
        Modules.totalMysteryBox = 2;
        OpenBoxPage();
        MysteryBox.TapScene();
        // If this tap counted as well, it could use up the second box; the count of 1 below shows
        // that a single box was opened.
        MysteryBox.TapScene();
        // At 0.7 seconds openDone is already true, yet the page still refuses taps. openDone alone
        // therefore does not say that the player may continue.
        Run(0.7f);
        Assert.True(MysteryBox.openDone);
        MysteryBox.TapScene();
        Assert.True(MysteryBox.openDone);
        Assert.Equal(1, Modules.totalMysteryBox);

        // Brings the total to 1.1 seconds. The next tap is taken, and openDone turning false shows
        // that a new box is waiting.
        Run(0.4f);
        MysteryBox.TapScene();
        Assert.False(MysteryBox.openDone);
    }

    [Fact]
    public void Each_box_is_a_fresh_box_with_its_aura_and_the_last_prize_gone()
    {
        Modules.totalMysteryBox = 2;
        OpenBoxPage();
        // Kept in a local because the static field points to another object once the next box is
        // shown. The prize below is held for the same reason.
        var firstBox = MysteryBox.mysteryBoxUse!;
        MysteryBox.TapScene();
        Run(1.1f);
        Assert.True(firstBox.IsDestroyed);
        var prize = MysteryBox.itemBonus!;
        Assert.NotNull(prize.GetComponent<ItemBonusInformation>());

        MysteryBox.TapScene();
        host.Frame();
        Assert.True(prize.IsDestroyed);
        Assert.True(MysteryBox.mysteryBoxUse!.ActiveInHierarchy);
        Assert.True(MysteryBox.effectAuraUse!.ActiveInHierarchy);
        Assert.False(MysteryBox.textTitleItem!.GameObject.ActiveSelf);
        // Nor is the title's drop shadow left showing the last prize.
        var shadow = Modules.GetChildGameObject(Modules.containOpenBox!, "TextTitleItemShadow")!.GetComponent<Label>()!;
        Assert.False(shadow.IsActiveAndEnabled && shadow.Text.Length > 0, $"the shadow still reads \"{shadow.Text}\"");
    }

    [Fact]
    public void An_unknown_next_page_leads_back_to_the_main_screen_rather_than_to_nothing()
    {
        Modules.nextPageOpenBox = "Elsewhere";
        // Hidden first, so that finding it active at the end proves the fallback has shown it.
        mainScreen.SetActive(false);
        OpenBoxPage();
        MysteryBox.TapScene();
        Run(1.1f);
        MysteryBox.TapScene();
        Assert.False(Modules.containOpenBox!.ActiveSelf);
        Assert.True(mainScreen.ActiveSelf);
    }

    [Fact]
    public void The_free_key_video_always_pays_exactly_one_key_and_the_free_board_video_one_or_two()
    {
        Modules.itemBonusViewAds = "Key";
        for (int i = 0; i < 50; i++)
        {
            int keys = Modules.totalKey;
            Modules.RewardKeysSkis();
            Assert.Equal(keys + 1, Modules.totalKey);
        }
        Assert.Equal(Modules.totalKey.ToString(System.Globalization.CultureInfo.InvariantCulture), SaveLoadData.LoadData("SaveKey", true));

        Modules.itemBonusViewAds = "Skis";
        // Collects the different gains over 50 videos. The starting count must leave room for 100
        // more boards below the maximum, or a capped gain of 0 would get into the set.
        var gains = new HashSet<int>();
        for (int i = 0; i < 50; i++)
        {
            int boards = Modules.totalSkis;
            Modules.RewardKeysSkis();
            gains.Add(Modules.totalSkis - boards);
        }
        Assert.Equal([1, 2], gains.Order());

        // At the cap the reward adds nothing and does not push the count past it.
        Modules.totalSkis = Modules.maxHoverboard;
        Modules.RewardKeysSkis();
        Assert.Equal(Modules.maxHoverboard, Modules.totalSkis);

        // A reward of another kind must leave both counts alone in this method.
        Modules.itemBonusViewAds = "DoubleCoins";
        int before = Modules.totalKey + Modules.totalSkis;
        Modules.RewardKeysSkis();
        Assert.Equal(before, Modules.totalKey + Modules.totalSkis);
    }

    /// <summary>
    /// Set the box count and the next page before calling this. The page is activated before
    /// CallStart, and one frame runs so that a test begins with the page on display.
    /// </summary>
    void OpenBoxPage()
    {
        Modules.containOpenBox!.SetActive(true);
        MysteryBox.CallStart();
        host.Frame();
    }

    /// <summary>
    /// Adds up the five kinds a box can pay. A new kind of prize must be added here, or the test of
    /// three boxes could miss it.
    /// </summary>
    static int Owned() => Modules.totalCoin + Modules.totalKey + Modules.totalSkis + Modules.totalHeadStart +
                          Modules.totalScoreBooster;
}
