using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>
/// A run cut short: the game ending in the middle of it keeps what it earned exactly as the pause box's home button
/// does, and a fresh start over the same file reads it.
/// </summary>
public class QuitMidRunTests() : DataFolderSceneFixture("quit")
{
    [Theory]
    [InlineData("quit")]
    [InlineData("home")]
    public void The_run_is_banked_whether_the_game_ends_or_the_player_goes_home(string how)
    {
        Boot();
        ReturningPlayer();
        Modules.totalCoin = 5000;
        Modules.SaveCoin();
        LoadScene();
        TapAndStartRun();
        var pilot = new EndToEndPilot(host);
        Assert.True(pilot.Dodge(() => Modules.coinPlayer >= 3 && Modules.scorePlayer > Modules.totalScore
                                      || Modules.statusGame != StatusGame.play, 90f), "no coins on the way");
        Assert.Equal(StatusGame.play, Modules.statusGame);
        int coins = Modules.coinPlayer;
        float score = Modules.scorePlayer;

        if (how == "quit")
        {
            using var log = new LogCapture();
            host.World.Quit();
            Assert.Contains(log.Lines, l => l.Contains($"banked {coins} coins (now {5000 + coins})"));
            // A second signal asks again: nothing is banked twice.
            host.World.Quit();
        }
        else
        {
            page.ButtonPauseGameClick();
            host.Frame();
            var pause = page.mesPauseGame!.GetComponent<MessagePauseGame>()!;
            pause.ButtonHomeClick();
            host.World.Quit();
        }
        host.World.Storage.Dispose();

        Boot();
        Assert.Equal(5000 + coins, Modules.totalCoin);
        Assert.Equal(MathF.Round(score), Modules.totalScore);
    }
}
