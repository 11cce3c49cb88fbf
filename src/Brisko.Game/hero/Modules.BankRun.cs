using Brisko.Game.Core;
using Brisko.Game.Progression;
using Brisko.Game.WorldItems;
using Brisko.Protocol;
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
        /// <summary>
        /// The recording of the run being banked: ended with it, and ending in its score and coins. A run cut off
        /// (the window closed mid-run) has none: its recording never reached the run's end.
        /// </summary>
        private static RunRecording? RecordingOfThisRun() =>
            !runRecorder.Recording && runRecorder.LastRun is { } run && run.Claim == RunResultNow() ? run : null;

        public static bool BankRun()
        {
            Modules.UpdateIndexRunTerrain();
            totalCoin += coinPlayer;
            Modules.SaveCoin();
            var recorded = RecordingOfThisRun();
            BestRun.OfferDaily(recorded);
            if (scorePlayer <= totalScore) return false;
            totalScore = scorePlayer;
            totalScoreSeconds = (int)MathF.Ceiling(runSecondsPlayer);
            Modules.SaveScore();
            BestRun.KeepBest(recorded);
            return true;
        }
    }
}
