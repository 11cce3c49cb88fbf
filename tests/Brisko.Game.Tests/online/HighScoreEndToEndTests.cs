/*
 * Plays from the built scene into the result pages by taps and checks which page containers are
 * active after each step. EndRun writes a run's results into the static Modules fields and
 * triggers the game-over handling; TapButton and TapScreen then move on through the host's input.
 * A test loads the scene first and sets totalScore before ending a run, because that stored best
 * decides whether the high score page or the leaderboard comes up.
 */
using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.Online;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>A whole run in the game scene as the app builds it, ended and then tapped through the result pages.</summary>
public class HighScoreEndToEndTests : MainScreenSceneFixture
{
    public HighScoreEndToEndTests() => ServiceSettings.SetBase("");

    /// <summary>
    /// The results go in after the run has started and before HandleGameOver, whose choice of page
    /// depends on them; the closing frame runs before any assertion.
    /// </summary>
    void EndRun(float score, int coins, int boxes)
    {
        TapAndStartRun();
        Modules.scorePlayer = score;
        Modules.coinPlayer = coins;
        Modules.totalMysteryBox = boxes;
        Modules.statusGame = StatusGame.over;
        Modules.HandleGameOver();
        host.Frame();
    }

    /// <summary>
    /// Taps the centre of the named button's screen rectangle, so a missing button or one without a
    /// UiImage throws here instead of failing a later assertion.
    /// </summary>
    void TapButton(GameObject page, string name)
    {
        var button = Modules.GetChildGameObject(page, name)!.GetComponent<UiImage>()!;
        host.Tap(button.ScreenRect.Center);
    }

    void TapScreen() => host.Tap(new System.Numerics.Vector2(540, 1000));

    [Fact]
    public void A_new_best_with_a_box_goes_through_every_page_and_home_to_the_menu()
    {
        LoadScene();
        Modules.totalScore = 100;
        int coinsBefore = Modules.totalCoin;
        EndRun(score: 250, coins: 30, boxes: 1);

        Assert.True(Modules.containHighScore!.ActiveSelf);
        Assert.False(Modules.containMainGame!.ActiveSelf);
        Assert.Equal(250, Modules.totalScore);
        // The best must reach the save as well as the static field, and it is read back as text.
        Assert.Equal("250", SaveLoadData.LoadData("SaveScore", true));

        // The first tap leaves the high score page; the next two act on the box page, with 1.1
        // seconds of game time between them.
        TapScreen();
        Assert.True(Modules.containOpenBox!.ActiveSelf);
        TapScreen();
        host.Seconds(1.1f);
        TapScreen();
        Assert.True(Modules.containAchievement!.ActiveSelf);
        Assert.False(Modules.containOpenBox.ActiveSelf);
        // A lower bound, so coins added on the way beyond the run's 30 do not fail the test.
        Assert.True(Modules.totalCoin >= coinsBefore + 30);

        TapButton(Modules.containAchievement, "ButtonHome");
        Assert.False(Modules.containAchievement.ActiveSelf);
        Assert.True(Modules.containMainGame.ActiveSelf);
        Assert.Equal(StatusGame.menu, Modules.statusGame);
        Assert.True(page.containUIMenu!.ActiveSelf);
    }

    [Fact]
    public void A_run_without_a_new_best_goes_to_the_leaderboard_and_play_starts_the_next_run()
    {
        LoadScene();
        Modules.totalScore = 1000;
        // Equalling the stored best of 1000 does not count as a new one, so the high score page is
        // skipped.
        EndRun(score: 1000, coins: 5, boxes: 0);

        Assert.False(Modules.containHighScore!.ActiveSelf);
        Assert.True(Modules.containAchievement!.ActiveSelf);
        var leaderboard = ResultPages.PageOn<PageAchievement>(Modules.containAchievement)!;
        host.Seconds(1f);
        Assert.Equal("1000", leaderboard.textHighScore!.Text);
        Assert.Equal("5", leaderboard.textHighCoin!.Text);

        TapButton(Modules.containAchievement, "ButtonPlay");
        Assert.False(Modules.containAchievement.ActiveSelf);
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 600), "the next run did not start");
    }

    [Fact]
    public void The_menu_opens_the_leaderboard_with_the_totals()
    {
        LoadScene();
        Modules.totalScore = 777;
        Assert.NotNull(page.textButTopRun);
        TapButton(page.containMenuButtons!, "ButtonTopRun");

        Assert.True(Modules.containAchievement!.ActiveSelf);
        Assert.False(Modules.containMainGame!.ActiveSelf);
        host.Seconds(1f);
        Assert.Equal("777", ResultPages.PageOn<PageAchievement>(Modules.containAchievement)!.textHighScore!.Text);
        // Escape on a leaderboard opened from the menu leads back to the main screen.
        host.PressKey(Key.Escape);
        Assert.True(Modules.containMainGame.ActiveSelf);
    }
}
