using Brisko.Game.Core;
using Brisko.Game.Progression;
using Brisko.Game.WorldItems;
using Brisko.Platform;
using static Brisko.Game.Core.Modules;

namespace Brisko.Game.Hero;

// Game over and revive, both reached from the hero's crash and its save-me box. Called as Modules.HandleGameOver()
// and Modules.HandleReborn().
public static class ModulesGameOver
{
    extension(Modules)
    {
        /// <summary>
        /// Ends a lost run: banks the run's coins, records a strictly better score as the new best, and opens the
        /// first result page: the new best, else the mystery boxes picked up, else the leaderboard.
        /// </summary>
        public static void HandleGameOver()
        {
            Modules.CheckShowAds();
            showScorePlay = true;
            if (Modules.BankRun())
            {
                OpenResultPage(containHighScore);
                ResultPages.PageOn<IResultPage>(containHighScore)?.CallStart();
            }
            else if (totalMysteryBox > 0)
            {
                nextPageOpenBox = "ShowAchievement";
                OpenResultPage(containOpenBox);
                ResultPages.PageOn<IResultPage>(containOpenBox)?.CallStart();
            }
            else
            {
                OpenResultPage(containAchievement);
                ResultPages.PageOn<IResultPage>(containAchievement)?.CallStart();
            }
        }

        private static void OpenResultPage(GameObject? page)
        {
            if (page == null) return;
            page.SetActive(true);
            containMainGame?.SetActive(false);
        }

        /// <summary>
        /// Revives the hero for <see cref="RevivePrice"/> keys. False, with nothing changed, when the keys do not
        /// suffice; the caller then offers more keys.
        /// </summary>
        public static bool HandleReborn()
        {
            int price = RevivePrice();
            if (totalKey < price) return false;

            totalKey -= price;
            Modules.SaveKey();

            HeroController? hero = mainCharacter != null && !mainCharacter.IsDestroyed
                ? mainCharacter.GetComponent<HeroController>()
                : null;

            // Every power-up of the crashed run comes off; the store's flags follow in the revive itself.
            hero?.ResetItemUse();
            RebornGame();
            hero?.ReStart();

            parReborn?.Play();
            PlayAudioClipFree(audioParReborn, false);

            // Nothing that could end the run again is left right in front of the revived hero.
            if (hero != null) CourseClearing.ClearAround(hero.Transform.Position, CourseClearing.ReviveRadius);

            // The chaser that caught the hero falls back and takes up the chase again.
            EnemyController.Current?.ReStart(false);

            if (hero != null) hero.statusHero = StatusHero.run;
            return true;
        }
    }
}
