using Brisko.Game.Core;
using Brisko.Game.Progression;
using Brisko.Game.WorldItems;
using static Brisko.Game.Core.Modules;

namespace Brisko.Game.Hero;

// Keeping what a run earned, however it ends: lost (game over), left (the pause box's home button) or cut short by
// the game ending (the window closed, a stop signal). Called as Modules.BankRun().
public static class ModulesBankRun
{
    extension(Modules)
    {
        /// <summary>
        /// True from the start of a run until what it earned is banked: game over marks its result as shown, and the
        /// home button resets the store to the menu.
        /// </summary>
        public static bool RunUnbanked => statusGame != StatusGame.menu && !showScorePlay;

        /// <summary>
        /// Banks the run: where the course resumes, the coins, and a strictly better score as the new best. True when
        /// the score is the new best.
        /// </summary>
        public static bool BankRun()
        {
            Modules.UpdateIndexRunTerrain();
            totalCoin += coinPlayer;
            Modules.SaveCoin();
            if (scorePlayer <= totalScore) return false;
            totalScore = scorePlayer;
            totalScoreSeconds = (int)MathF.Ceiling(runSecondsPlayer);
            Modules.SaveScore();
            return true;
        }
    }
}
