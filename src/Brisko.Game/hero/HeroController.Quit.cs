using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Hero;

// The game ending during a run.
public sealed partial class HeroController
{
    /// <summary>
    /// Closing the window, Ctrl+C or a stop signal in the middle of a run keeps what it earned, as the pause box's home
    /// button does; without this the run's coins would be lost with the process. A replay being watched earned nothing.
    /// </summary>
    protected override void OnApplicationQuit()
    {
        if (Modules.mainCharacter != GameObject || !Modules.RunUnbanked || Modules.runReplay != null) return;
        int coins = Modules.coinPlayer;
        float score = Modules.scorePlayer;
        bool best = Modules.BankRun();
        Modules.showScorePlay = true;
        Log.Info($"the game ended during a run: banked {coins} coins (now {Modules.totalCoin}) and a score of " +
                 $"{MathF.Round(score)}{(best ? ", the new best" : "")}");
    }
}
