using Brisko.Platform;

namespace Brisko.Game;

/// <summary>
/// The pause box: opening it freezes game time (the course, the chaser, the physics and every game-time timer stop
/// while the run's state stays as it was); resuming runs a 3-2-1 count-down first; home ends the run at once.
/// </summary>
public sealed partial class MessagePauseGame : Component
{
    /// <summary>The resume count-down box.</summary>
    public GameObject? countTimeResume;
    /// <summary>Template of the count-down digits.</summary>
    public GameObject? effectCount;
    public GameObject? butShareVideo;
    public Label? textSetting;
    public Label? textGoHome;
    public Label? textButUpVideo;

    /// <summary>Called once the main screen has shown the box.</summary>
    public void ShowMessageBox()
    {
        UpdateShareVideoButton();
        UpdateLanguages();
        World.Time.TimeScale = 0f;
    }

    public void UpdateLanguages()
    {
        HeroTexts.Set(textSetting, AllLanguages.playSetting);
        HeroTexts.Set(textGoHome, AllLanguages.playGoHome);
        HeroTexts.Set(textButUpVideo, AllLanguages.menuUpVideo);
    }

    /// <summary>Resume (also the device back key while the box is open): count down, then play on.</summary>
    public void ButtonCloseClick()
    {
        GetComponent<Animator>()?.SetTrigger(DialogAnimation.CloseTrigger);
        if (countTimeResume != null)
        {
            countTimeResume.SetActive(true);
            var count = countTimeResume.GetComponent<MessageTimeCount>();
            if (count != null)
            {
                count.effectTimeShow = effectCount;
                count.StartCount();
            }
        }
        Modules.PlayAudioClipFree(Modules.audioButton, false);
    }

    /// <summary>Home: the run ends here, its score and coins kept, without a result page.</summary>
    public void ButtonHomeClick()
    {
        CheckShowAds();
        World.Time.TimeScale = 1f;
        Modules.UpdateIndexRunTerrain();
        if (Modules.scorePlayer > Modules.totalScore)
        {
            Modules.totalScore = Modules.scorePlayer;
            Modules.SaveScore();
        }
        Modules.totalCoin += Modules.coinPlayer;
        Modules.SaveCoin();
        GameObject.SetActive(false);
        Modules.autoTapPlay = false;
        PageMainGame.Current?.ResetGame();
    }

    /// <summary>The share-video button's state, when video sharing is part of the game.</summary>
    partial void UpdateShareVideoButton();
    /// <summary>The interstitial advert pacing.</summary>
    partial void CheckShowAds();
}
