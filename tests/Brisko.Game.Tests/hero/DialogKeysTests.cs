using Brisko.Game.Composition;
using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.Online;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>
/// The run's dialogs and the result pages played without a mouse: Enter and the pad's A press the primary button of
/// whatever is open on top, the back key keeps its meaning, and neither reaches the run behind a dialog.
/// </summary>
public class DialogKeysTests : MainScreenSceneFixture
{
    static HeroController Hero => Modules.mainCharacter!.GetComponent<HeroController>()!;

    float SubmitDelay => UiSystem.Of(host.World).Input.SubmitDelay;

    void StartRun()
    {
        LoadScene();
        Modules.gameGuide = "NO";
        TapAndStartRun();
    }

    void CrashAndWaitForOffer()
    {
        Hero.ColliderWithBarrier(TypeFalling.front);
        Assert.True(host.RunUntil(() => Modules.mesSaveMeBox!.ActiveSelf, 120), "no save-me box");
    }

    [Fact]
    public void The_save_me_offer_takes_Enter_or_A_only_once_it_has_been_seen_and_the_run_behind_never_gets_the_press()
    {
        // Enter is also the head-start key of a run: the press that revives must not spend a head start as well.
        Modules.totalHeadStart = 2;
        Modules.totalKey = 4;
        Modules.bonusFirst = 1;
        StartRun();
        var saveMe = Modules.mesSaveMeBox!.GetComponent<MessageSaveMe>()!;

        // In a run with no dialog open there is no button for Enter to press.
        Modules.allowUseHoverbike = false;
        Assert.Null(UiSystem.Of(host.World).Input.FindDefaultButton());
        host.PressKey(Key.Enter);
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.True(page.CheckNoMessageShow());
        Assert.Equal(2, Modules.totalHeadStart);

        // A key struck as the box pops up was meant for the run: the offer stays open and no key is spent.
        CrashAndWaitForOffer();
        host.PressKey(Key.GamepadA);
        host.PressKey(Key.Enter);
        Assert.True(saveMe.IsCounting);
        Assert.Equal(4, Modules.totalKey);

        // Pressed once the box has been seen, Enter revives, and the run it returns to does not see that press.
        host.Seconds(SubmitDelay);
        Modules.allowUseHoverbike = true;
        host.PressKey(Key.Enter);
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Equal(3, Modules.totalKey);
        Assert.Equal(2, Modules.totalHeadStart);

        // The shrinking box takes no more keys, and a second click on it pays nothing more.
        Assert.Null(UiSystem.Of(host.World).Input.FindDefaultButton());
        saveMe.ButtonSaveMeClick();
        Assert.Equal(3, Modules.totalKey);
        host.Seconds(0.5f);
        Assert.False(Modules.mesSaveMeBox.ActiveSelf);
    }

    [Fact]
    public void Enter_alone_goes_from_a_crash_without_keys_through_every_box_and_page_to_the_next_run()
    {
        Modules.totalKey = 0;
        Modules.bonusFirst = 0;
        Modules.totalScore = 0;
        Modules.totalMysteryBox = 0;
        StartRun();
        host.Seconds(0.5f);
        CrashAndWaitForOffer();

        void Enter()
        {
            host.Seconds(SubmitDelay);
            host.PressKey(Key.Enter);
        }

        Enter();
        Assert.True(Modules.mesNotEnoughKey!.ActiveSelf);
        Assert.Equal(StatusGame.over, Modules.statusGame);
        // Apply still finds too few keys: the run ends, with the first game over's bonus.
        Enter();
        Assert.False(Modules.mesNotEnoughKey.ActiveSelf);
        Assert.True(Modules.bonusFirstBox!.ActiveSelf);
        Enter();
        Assert.False(Modules.bonusFirstBox.ActiveSelf);
        Assert.True(Modules.containHighScore!.ActiveSelf);
        Enter();
        Assert.False(Modules.containHighScore.ActiveSelf);
        Assert.True(Modules.containAchievement!.ActiveSelf);
        Enter();
        Assert.False(Modules.containAchievement.ActiveSelf);
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 600), "the next run did not start");
    }

    [Fact]
    public void A_run_pauses_when_its_window_loses_focus_and_the_menu_does_not_care()
    {
        LoadScene();
        host.Input.HasFocus = false;
        host.Frames(3);
        Assert.Equal(StatusGame.menu, Modules.statusGame);
        Assert.False(page.mesPauseGame!.ActiveSelf);
        host.Input.HasFocus = true;

        Modules.gameGuide = "NO";
        TapAndStartRun();
        host.Input.HasFocus = false;
        host.Frame();
        Assert.True(page.mesPauseGame.ActiveSelf);
        Assert.True(host.RunUntil(() => host.World.Time.TimeScale == 0f, 120), "the game did not freeze");
        // Back in the window the box waits for the player, who resumes as usual.
        host.Input.HasFocus = true;
        host.Seconds(SubmitDelay);
        host.PressKey(Key.Enter);
        Assert.True(host.RunUntil(() => host.World.Time.TimeScale == 1f, 600), "the run did not resume");
        Assert.False(page.mesPauseGame.ActiveSelf);
    }

    [Fact]
    public void The_pause_box_resumes_on_Enter_and_on_the_back_key_and_offers_the_settings()
    {
        StartRun();
        var pauseBox = page.mesPauseGame!;
        var pause = pauseBox.GetComponent<MessagePauseGame>()!;
        var countDown = page.mesCountTime!;

        host.PressKey(Key.P);
        Assert.True(pauseBox.ActiveSelf);
        Assert.True(pause.butSetting!.ActiveSelf);
        host.PressKey(Key.Enter);
        Assert.False(countDown.ActiveSelf);
        host.Seconds(SubmitDelay);
        host.PressKey(Key.Enter);
        Assert.True(countDown.ActiveSelf);
        // Pressed again while the box closes, it starts no second count-down.
        host.PressKey(Key.Enter);
        host.PressKey(Key.Escape);
        var digits = new List<UpdateCountTime>();
        countDown.GetComponentsInChildren(digits);
        Assert.Single(digits);
        Assert.True(host.RunUntil(() => host.World.Time.TimeScale == 1f, 600), "the run did not resume");

        // The back key opens the box, and the same press does not close it again; the next one resumes.
        host.PressKey(Key.Escape);
        Assert.True(pauseBox.ActiveSelf);
        Assert.Equal(DialogAnimation.OpenState, pauseBox.GetComponent<Animator>()!.CurrentStateName);
        Assert.False(countDown.ActiveSelf);
        host.PressKey(Key.Escape);
        Assert.True(countDown.ActiveSelf);
        Assert.True(host.RunUntil(() => host.World.Time.TimeScale == 1f, 600), "the run did not resume");

        // With a settings box in the game, the pause box offers the way to it.
        page.mesSetting = Box("Settings");
        host.PressKey(Key.GamepadStart);
        Assert.True(pause.butSetting.ActiveSelf);
    }
}
