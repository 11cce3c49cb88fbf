using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>
/// One whole run through the game scene, played with touches and keys: the menu, the tap, the run start, swipes,
/// a jump over a barrier, a crash into a train, a revive for one key, a second crash, the offer let go, the game
/// over with its savings, back to the menu, and the saved totals read again by a fresh store over the same file.
/// </summary>
public class EndToEndRunTests() : DataFolderSceneFixture("e2e")
{
    /// <summary>A finger on the middle of an interface object, lifted a frame later.</summary>
    void Press(GameObject target) => host.Tap(target.GetComponent<UiRect>()!.ScreenRect.Center);

    [Fact]
    public void A_whole_run_with_a_revive_ends_in_saved_coins_and_best_score_and_a_new_store_reads_them()
    {
        Boot();
        ReturningPlayer();
        Modules.totalKey = 10;
        Modules.SaveKey();
        Modules.totalCoin = 40;
        Modules.SaveCoin();
        float bestBefore = Modules.totalScore;

        LoadScene();
        var saveMe = Modules.mesSaveMeBox!;
        var hero = Modules.mainCharacter!.GetComponent<HeroController>()!;
        Assert.Equal(StatusGame.menu, Modules.statusGame);
        Assert.True(page.containUIMenu!.ActiveInHierarchy);

        host.Tap(new Vector2(540, 700));
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.start, 120), "the tap did not start the run");
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 300), "the run start did not end in play");
        Assert.True(page.containUIPlay!.ActiveInHierarchy);
        hero = Modules.mainCharacter!.GetComponent<HeroController>()!;

        // The first stretch of course is clear: swipes move the hero across the lanes.
        host.Swipe(new Vector2(700, 900), new Vector2(300, 900));
        Assert.True(host.RunUntil(() => hero.LaneNow == -1 && !hero.IsChangingLane, 60), "the left swipe did not move the hero");
        host.Swipe(new Vector2(300, 900), new Vector2(700, 900));
        Assert.True(host.RunUntil(() => hero.LaneNow == 0 && !hero.IsChangingLane, 60), "the right swipe did not move the hero");

        var pilot = new EndToEndPilot(host);
        Assert.True(pilot.Dodge(() => pilot.BarriersJumped >= 1 || Modules.statusGame != StatusGame.play, 90f),
            "no low barrier came in 90 s");
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.True(Modules.scorePlayer > 0);

        // First crash, into a train: the save-me box offers a revive for one key.
        Assert.True(pilot.CrashIntoTrain(60f), "the hero never met a train");
        Assert.Contains("Train", pilot.LastObstacleAhead);
        Assert.Equal(StatusGame.over, Modules.statusGame);
        Assert.True(host.RunUntil(() => saveMe.ActiveSelf, 300), "no save-me box after the crash");
        // Keys the hero took on the way count too: the revive costs one of what it has now.
        int keysAtCrash = Modules.totalKey;
        Press(saveMe.FindDescendant("ButtonSaveMe")!);
        Assert.Equal((StatusGame.play, keysAtCrash - 1, 1), (Modules.statusGame, Modules.totalKey, Modules.timeSaveMe));
        Assert.True(host.RunUntil(() => !saveMe.ActiveSelf, 120));

        // Second crash: the offer (now two keys) runs out and the run is over.
        Assert.True(pilot.Dodge(() => false, 2f) || Modules.statusGame == StatusGame.play);
        Assert.True(pilot.CrashIntoTrain(60f), "the hero never met a second train");
        Assert.True(host.RunUntil(() => saveMe.ActiveSelf, 300), "no save-me box after the second crash");
        int coinsOfRun = Modules.coinPlayer;
        int keysAtSecondCrash = Modules.totalKey;
        float score = Modules.scorePlayer;
        Assert.True(host.RunUntil(() => Modules.showScorePlay, 600), "the declined offer did not end the run");
        Assert.Equal(keysAtSecondCrash, Modules.totalKey);
        Assert.Equal(40 + coinsOfRun, Modules.totalCoin);
        Assert.Equal(MathF.Max(bestBefore, score), Modules.totalScore);

        // The new best first, a tap, then the leaderboard, whose home button leads back to the menu.
        Assert.True(score > bestBefore, $"the run scored {score}, not above the best of {bestBefore}");
        Assert.True(host.RunUntil(() => Modules.containHighScore!.ActiveInHierarchy, 120), "no new-best page");
        Assert.False(Modules.containMainGame!.ActiveSelf);
        host.Seconds(1f);
        host.Tap(new Vector2(540, 700));
        Assert.True(host.RunUntil(() => Modules.containAchievement!.ActiveInHierarchy, 300), "no leaderboard after the tap");
        host.Seconds(0.5f);
        Press(Modules.containAchievement!.FindDescendant("ButtonHome")!);
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.menu && page.containUIMenu.ActiveInHierarchy, 300),
            "the home button did not lead back to the menu");
        Assert.False(page.containUIPlay.ActiveInHierarchy);
        Assert.False(Modules.containAchievement.ActiveInHierarchy);

        // The next start of the game reads the same totals from the file.
        (int coins, int keys, float best) = (Modules.totalCoin, Modules.totalKey, Modules.totalScore);
        host.World.Storage.UseMemory();
        Boot();
        Assert.Equal((coins, keys), (Modules.totalCoin, Modules.totalKey));
        Assert.Equal(MathF.Round(best), MathF.Round(Modules.totalScore));
    }
}
