/*
 * Follows a run through its ends: revive, game over and reset. The state is held in static fields
 * of Modules, so each test first sets the fields it cares about, calls one of HandleReborn,
 * HandleGameOver or ResetGame, and then compares fields, pages and saved values. Page makes plain
 * objects in the host's world that stand in for the screens these methods switch.
 */
using Brisko.Game.Composition;
using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Tests;

public class RunLifecycleTests : SavedGameFixture
{
    private GameObject Page(string name) => new(name, host.World);

    /// <summary>
    /// timeSaveMe counts the revives of the run and so sets the price. From 3 keys the first costs
    /// 1 and leaves 2, the second costs 2 and leaves 0; the third would cost 4.
    /// </summary>
    [Fact]
    public void RevivesCostOneTwoThenFourKeysAndARefusalChangesNothing()
    {
        Modules.totalKey = 3;
        Modules.statusGame = StatusGame.over;
        Assert.True(Modules.HandleReborn());
        Assert.Equal((2, 1, StatusGame.play), (Modules.totalKey, Modules.timeSaveMe, Modules.statusGame));
        // Called while the status is already play: the price and the keys decide, not the status.
        Assert.True(Modules.HandleReborn());
        Assert.Equal((0, 2), (Modules.totalKey, Modules.timeSaveMe));
        // The keys are saved as part of the revive, not only changed in memory.
        Assert.Equal("0", SaveLoadData.LoadData("SaveKey", true));

        // One key short of the price of 4, so keys, count and status must all stay as they are.
        Modules.totalKey = 3;
        Modules.statusGame = StatusGame.over;
        Assert.Equal(4, Modules.RevivePrice());
        Assert.False(Modules.HandleReborn());
        Assert.Equal((3, 2, StatusGame.over), (Modules.totalKey, Modules.timeSaveMe, Modules.statusGame));
    }

    [Fact]
    public void AReviveEndsEveryPowerUpAndSendsTheChaserBack()
    {
        Modules.totalKey = 1;
        (Modules.useSkis, Modules.useRocket, Modules.useBonus) = (true, true, true);
        // Set to 0 so that the 1 expected below can only come from the revive.
        Modules.speedAddMoreUse = 0;
        Modules.runGameOverEffect = Modules.getPointFirst = true;
        var glass = Page("glass");
        Modules.panelCrackGlass = glass;
        Assert.True(Modules.HandleReborn());
        Assert.False(Modules.useSkis || Modules.useRocket || Modules.useBonus);
        Assert.Equal((1f, 2), (Modules.speedAddMoreUse, Modules.distanceEnemy));
        Assert.False(Modules.runGameOverEffect || Modules.getPointFirst || glass.ActiveSelf);
    }

    /// <summary>
    /// The best score stands at 100 in each case. Only a score above it opens the high score page;
    /// otherwise a waiting mystery box opens the box page, and without one the board opens.
    /// </summary>
    [Theory]
    [InlineData(500f, 0, "high")]    // a new best wins over a mystery box
    [InlineData(100f, 2, "box")]     // equal to the best is no new best
    [InlineData(100f, 0, "board")]
    [InlineData(99f, 0, "board")]
    public void GameOverBanksTheCoinsAndOpensTheRightPage(float score, int boxes, string expected)
    {
        Modules.totalScore = 100;
        Modules.totalCoin = 40;
        Modules.coinPlayer = 25;
        Modules.scorePlayer = score;
        Modules.totalMysteryBox = boxes;
        Modules.nextPageOpenBox = "";
        var main = Page("main");
        var pages = new Dictionary<string, GameObject> { ["high"] = Page("high"), ["box"] = Page("box"), ["board"] = Page("board") };
        // All three start hidden, so any page found active later was opened by HandleGameOver.
        foreach (var p in pages.Values) p.SetActive(false);
        (Modules.containMainGame, Modules.containHighScore, Modules.containOpenBox, Modules.containAchievement) =
            (main, pages["high"], pages["box"], pages["board"]);

        Modules.HandleGameOver();

        Assert.True(Modules.showScorePlay);
        // 40 banked coins and 25 from the run make 65, in memory and in the save alike.
        Assert.Equal(65, Modules.totalCoin);
        Assert.Equal("65", SaveLoadData.LoadData("SaveCoin", true));
        Assert.False(main.ActiveSelf);
        // Comparing the whole list also catches a second page left open.
        Assert.Equal([expected], pages.Where(p => p.Value.ActiveSelf).Select(p => p.Key));
        Assert.Equal(Math.Max(score, 100f), Modules.totalScore);
        // Only a new best is written to SaveScore; in the other cases the key reads back empty.
        Assert.Equal(expected == "high" ? "500" : "", SaveLoadData.LoadData("SaveScore", true));
        // The box page comes between the run and the board, so the page to show after it is noted
        // here; the other pages leave the field alone.
        Assert.Equal(expected == "box" ? "ShowAchievement" : "", Modules.nextPageOpenBox);
    }

    [Fact]
    public void ResetGameStartsAFreshRunWithTheMultiplierShownAndNoLeftovers()
    {
        // The fields get values that differ from those of a fresh run, so one that ResetGame skips
        // shows up below.
        Modules.statusGame = StatusGame.over;
        (Modules.scorePlayer, Modules.coinPlayer, Modules.xPointPlayer, Modules.timeSaveMe) = (900, 30, 4, 2);
        (Modules.speedGame, Modules.useMagnet, Modules.allowUseHoverbike, Modules.startViewOnline) = (1.3f, true, false, true);
        (Modules.pitchCoin, Modules.oldTime) = (0.83f, 12f);

        var buttons = Page("buttons");
        var timers = Page("timers");
        _ = new GameObject("headStart", host.World, buttons.Transform);
        _ = new GameObject("magnetTimer", host.World, timers.Transform);
        var label = Page("x").AddComponent<Label>();
        var guide = Page("guide");
        var hint = new GameObject("TextGuide", host.World, guide.Transform).AddComponent<Label>();
        var arrow = new GameObject("ArrowGuide", host.World, guide.Transform);
        arrow.Transform.LocalEulerAngles = new(0, 0, 90);
        var icon = new GameObject("IconItemBuy", host.World, guide.Transform).AddComponent<UiImage>();
        // The guide's parts are hidden, and the arrow is turned, to show that the reset brings
        // them back.
        foreach (Transform child in guide.Transform.Children) child.GameObject.SetActive(false);
        var banner = Page("banner");
        (Modules.containButtonBuy, Modules.containMesItems, Modules.textXPointPlay) = (buttons, timers, label);
        (Modules.panelGameGuide, Modules.panelBonus, Modules.stepGuide) = (guide, banner, 3);

        Modules.ResetGame();
        // A frame passes before the checks, so removals that wait for the end of a frame are done.
        host.Frame();

        Assert.Equal(StatusGame.menu, Modules.statusGame);
        Assert.Equal((0f, 0, 1, 0), (Modules.scorePlayer, Modules.coinPlayer, Modules.xPointPlayer, Modules.timeSaveMe));
        Assert.Equal((0.78f, false, true, false), (Modules.speedGame, Modules.useMagnet, Modules.allowUseHoverbike, Modules.startViewOnline));
        Assert.Equal((0.95f, 0f), (Modules.pitchCoin, Modules.oldTime));
        // The label must agree with xPointPlayer, which has gone back from 4 to 1.
        Assert.Equal("x1", label.Text);
        // Only the children go; the holders themselves stay for the next run.
        Assert.Equal(0, buttons.Transform.ChildCount);
        Assert.Equal(0, timers.Transform.ChildCount);
        Assert.False(banner.ActiveSelf);
        Assert.Equal(0, Modules.stepGuide);
        Assert.All(guide.Transform.Children, c => Assert.True(c.GameObject.ActiveSelf));
        // Hint text and arrow angle are those of step 0, to which stepGuide has returned.
        Assert.Equal("Swipe left", hint.Text);
        Assert.Equal(System.Numerics.Vector3.Zero, arrow.Transform.LocalEulerAngles);
        // The icon's object is active like its siblings, but its image is switched off, so it
        // stays unseen.
        Assert.False(icon.Enabled);
    }
}
