/*
 * Hands the main screen's scene objects to the shared store and brings the screen and the game
 * back to the menu between runs. RegisterInStore copies the references. ResetGame first ends what
 * the last run left on screen, then resets the shared state, rebuilds the scene and the
 * characters, and prepares the goal dialogs and adverts. It ends in CheckTapNow, which either
 * gives the play command at once or leaves the menu up and may schedule AskForRating.
 */
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Composition;

// Creation, the store registration and the reset before every run.
public sealed partial class PageMainGame
{
    /// <summary>Makes this screen's objects known to the whole game through the store.</summary>
    void RegisterInStore()
    {
        // These are plain copies of the references at the time of the call: a missing object is
        // stored as null, and a field assigned later does not reach the store until this runs
        // again.
        Modules.containMainGame = containMainGame;
        Modules.containHeroConstruct = containHeroConstruct;
        Modules.containAchievement = containAchievement;
        Modules.containShopItem = containShopItem;
        Modules.containHighScore = containHighScore;
        Modules.containOpenBox = containOpenBox;
        Modules.containMesItems = containMesItems;
        Modules.containButtonBuy = containButtonBuy;
        Modules.containEffectAddPoint = containEffectAddPoint;
        Modules.panelShowEatItemsLeft = panelShowEatItemsLeft;
        Modules.panelShowEatItemsRight = panelShowEatItemsRight;
        Modules.panelEffectAddPoint = panelEffectAddPoint;
        Modules.panelHighScoreNow = panelHighScoreNow;
        Modules.panelViewEnemy = panelViewEnemy;
        Modules.panelGameGuide = panelGameGuide;
        Modules.panelMissions = panelMissions;
        Modules.panelChallenge = panelChallenge;
        Modules.panelBonus = panelBonus;
        Modules.panelCrackGlass = panelCrackGlass;
        Modules.panelFakeCity = panelFakeCity;
        Modules.panelBGEffectBonus = panelBGEffectBonus;
        Modules.panelTextEffectBonus = panelTextEffectBonus;
        Modules.panelTextEffectWinLose = panelTextEffectWinLose;
        Modules.parentResultOnline = parentResultOnline;
        Modules.mesSaveMeBox = mesSaveMeBox;
        Modules.mesNotEnoughKey = mesNotEnoughKey;
        Modules.bonusFirstBox = bonusFirstBox;
        Modules.resultOnlineBox = resultOnlineBox;
        Modules.parSpeedFly = parSpeedFly;
        Modules.parReborn = parReborn;
        Modules.parSkisCollider = parSkisCollider;
        Modules.itemShoeLeft = itemShoeLeft;
        Modules.itemShoeRight = itemShoeRight;
        Modules.itemMagnet = itemMagnet;
        Modules.itemRocket = itemRocket;
        Modules.itemCable = itemCable;
        RegisterTextsInStore();
    }

    /// <summary>Resets the screen and the game for a new run; the menu shows afterwards.</summary>
    public void ResetGame()
    {
        World.Analytics.Screen("Home");
        parSpeedFly?.Stop();
        Modules.SetStatusButShareVideo(butShareVideo);
        // Comes before the menu is switched on below, so a running or paused recording ends while
        // the run's interface is still set; with no recorder it does nothing.
        ButtonStopRecord();
        rateBox?.SetActive(false);
        containUIMenu?.SetActive(true);
        containUIPlay?.SetActive(false);
        UiHelpers.SetText(textCoinPlay, "0");
        Modules.PlayAudioClipLoop(Modules.audioBackgrond, GameObject);
        UiHelpers.FireTrigger(GameObject, "TriReset");
        var animator = GetComponent<Animator>();
        if (animator != null) animator.Enabled = true;

        // A reset can come from another page, so the main game is shown and the other page roots
        // are hidden whichever was open.
        containMainGame?.SetActive(true);
        containHeroConstruct?.SetActive(false);
        containAchievement?.SetActive(false);
        containShopItem?.SetActive(false);
        containHighScore?.SetActive(false);
        containOpenBox?.SetActive(false);

        UiHelpers.SetText(textTotalSkis, Modules.totalSkis.ToString(System.Globalization.CultureInfo.InvariantCulture));
        UiHelpers.SetText(textTotalKeys, Modules.totalKey.ToString(System.Globalization.CultureInfo.InvariantCulture));

        Modules.ResetGame();
        RemoveGhost();
        // Without an address for the day's seed the button's click would return at once, so it is
        // hidden.
        buttonDailyRace?.SetActive(Modules.linkDailySeed.Length > 0);
        ResetSceneForRun();
        CreateCharacters();
        PrepareGoalDialogs();
        PreloadAdverts();
        // Stays last: it may give the play command, which needs the scene and characters made
        // above.
        CheckTapNow();
    }

    /// <summary>Starts a run at once when a result page asked for it; otherwise may ask for a rating later.</summary>
    public void CheckTapNow()
    {
        if (Modules.autoTapPlay)
        {
            // Cleared before the command, so one request starts one run and the next reset stops
            // at the menu.
            Modules.autoTapPlay = false;
            GiveCommand(RunCommandKind.play, 0);
            return;
        }
        // For example, a use count of 2 schedules nothing, while 3 with clickRate still 0 asks one
        // second later.
        if (Modules.totalUseGame >= 3 && Modules.clickRate == 0 && rateBox != null) Invoke(nameof(AskForRating), 1f);
    }

    void AskForRating()
    {
        // The player may have started a run, changed page or opened a dialog during the second's
        // wait, so everything is checked again; if a check fails, the question is dropped until
        // CheckTapNow schedules it again.
        if (Modules.statusGame != StatusGame.menu) return;
        if (containMainGame is not { ActiveInHierarchy: true } || containUIMenu is not { ActiveInHierarchy: true }) return;
        if (!CheckNoMessageShow()) return;
        ButtonRateClick();
    }
}
