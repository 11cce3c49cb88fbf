using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Game.WorldItems;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Hero;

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
    /// <summary>The way to the settings, shown only when the game has a settings box.</summary>
    public GameObject? butSetting;
    public Label? textSetting;
    public Label? textGoHome;
    public Label? textButUpVideo;
    /// <summary>The settings box, which opens over this box and has the back key while it is open.</summary>
    public GameObject? settingBox;

    // The back key that opened the box must not also close it.
    long openedOnFrame = -1;

    /// <summary>Called once the main screen has shown the box.</summary>
    public void ShowMessageBox()
    {
        openedOnFrame = World.Time.FrameCount;
        UpdateShareVideoButton();
        butSetting?.SetActive(IMainScreen.Current?.HasSettings == true);
        UpdateLanguages();
        World.Time.TimeScale = 0f;
    }

    /// <summary>The back key resumes, as the resume button does; so does the pause key, which paused.</summary>
    protected override void Update()
    {
        if (World.Time.FrameCount == openedOnFrame || settingBox is { ActiveSelf: true }) return;
        var input = World.Input;
        if (ResultPages.TakeBack(input) || RunControls.Pressed(input, RunAction.Pause))
            IMainScreen.Current?.GiveCommand(RunCommandKind.resume);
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
        // Once closing, the box has already started the count-down; a second press would start another.
        var animator = GetComponent<Animator>();
        if (animator?.CurrentStateName == DialogAnimation.ClosingState) return;
        animator?.SetTrigger(DialogAnimation.CloseTrigger);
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
        Modules.CheckShowAds();
        Modules.EndRunRecording();
        World.Time.TimeScale = 1f;
        Modules.BankRun();
        GameObject.SetActive(false);
        Modules.autoTapPlay = false;
        IMainScreen.Current?.ResetGame();
    }

    /// <summary>The share-video button shows where the machine records, and works while a recording waits to be shared.</summary>
    void UpdateShareVideoButton() => Modules.SetStatusButShareVideo(butShareVideo);
}
