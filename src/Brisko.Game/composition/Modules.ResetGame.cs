using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Game.WorldItems;
using Brisko.Platform;
using static Brisko.Game.Core.Modules;

namespace Brisko.Game.Composition;

// The reset before the menu: it reaches the rival list, the course's pickups and the guide, so it is part of the
// scene composition. Called as Modules.ResetGame().
public static class ModulesReset
{
    extension(Modules)
    {
        /// <summary>
        /// Puts the store into the state of a fresh run before the main screen shows. Scene references that are not
        /// registered are skipped one by one, so a missing panel never leaves the rest of the run half reset.
        /// </summary>
        public static void ResetGame()
        {
            statusGame = StatusGame.menu;
            startBonusRoad = false;
            speedGame = 0.78f;
            speedAddMoreUse = 1;
            coinPlayer = 0;
            scorePlayer = 0;
            runSecondsPlayer = 0;
            xPointPlayer = 1;
            numberXpoint = 1;
            ClearPowerUps();
            allowUseHoverbike = true;
            distanceEnemy = 1;
            timeSaveMe = 0;
            totalMysteryBox = 0;
            pitchCoin = 0.95f;
            oldTime = 0;
            showScorePlay = false;
            runGameOverEffect = false;
            getPointFirst = false;
            // The goals in use are read anew, so their progress never carries over from one run to the next.
            Modules.ResetMissions();
            Modules.ResetChallenge();

            panelCrackGlass?.SetActive(false);

            listResources?.GetComponent<LoadListEnemy>()?.CallStart();

            foreach (GameObject? panel in (GameObject?[])[panelHighScoreNow, panelViewEnemy, panelBonus,
                         panelBGEffectBonus, panelTextEffectBonus, panelTextEffectWinLose, parentResultOnline])
            {
                panel?.SetActive(false);
            }

            if (GameGuide.Pending && panelGameGuide != null) ResetGameGuide(panelGameGuide);

            DestroyChildren(containButtonBuy);
            // The timer panels are pooled copies: they go back to the pool.
            TimerPanels.DiscardAll();
            ShowMultiplier();

            if (poolOthers != null && !poolOthers.IsDestroyed) poolOthers.GetComponent<HighItemsController>()?.ResetAllItems();

            startViewOnline = false;
        }

        /// <summary>Back to the first step of the guided first run, with every hint of the guide showing.</summary>
        private static void ResetGameGuide(GameObject guide)
        {
            stepGuide = GameGuide.stepSwipeLeft;
            foreach (Transform child in guide.Transform.Children) child.GameObject.SetActive(true);
            ShowGuideStart(guide);
        }

        private static void ShowGuideStart(GameObject guide)
        {
            Label? hint = GetChildGameObject(guide, "TextGuide")?.GetComponent<Label>();
            if (hint != null) hint.Text = AllLanguages.Text(AllLanguages.playSwipeLeft);
            GameObject? arrow = GetChildGameObject(guide, "ArrowGuide");
            if (arrow != null) arrow.Transform.LocalEulerAngles = System.Numerics.Vector3.Zero;
            UiImage? icon = GetChildGameObject(guide, "IconItemBuy")?.GetComponent<UiImage>();
            if (icon != null) icon.Enabled = false;
        }
    }

    static void DestroyChildren(GameObject? holder)
    {
        if (holder == null) return;
        foreach (Transform child in holder.Transform.Children.ToArray()) GameObject.Destroy(child.GameObject);
    }
}
