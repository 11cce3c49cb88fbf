/*
 * Follows the main screen from the menu into a run and back, through the shared Modules state and
 * the page's objects. A tap or autoTapPlay hides the menu, the camera swing ends in
 * StatusGame.start, and play follows some frames later. Tests set totals, guide and race flags
 * before the step that reads them, then advance simulated time to just before or after the
 * expected change. The rest covers the total counters, the sounds, the pause keys and the guide.
 */
using Brisko.Game.Composition;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Tests;

public class MainScreenRunStartTests : MainScreenSceneFixture
{
    [Fact]
    public void The_menu_shows_the_whole_totals_arriving_once_two_seconds_after_it_appears()
    {
        Modules.totalSkis = 5;
        Modules.totalKey = 10;
        LoadScene();
        // Just past the two-second mark, so the effects have been created but are still on screen.
        host.Seconds(2.05f);
        Assert.Equal(["+5"], Effects(page.parentSkis!));
        Assert.Equal(["+10"], Effects(page.parentKey!));
        host.Seconds(0.3f);
        Assert.Equal(("5", "10"), (page.textSkis!.Text, page.textKey!.Text));

        // The waits now total 4.1 seconds, by which time both effects must have been removed.
        host.Seconds(1.75f);
        Assert.Empty(Effects(page.parentSkis!));
        Assert.Empty(Effects(page.parentKey!));

        // Only the difference is announced: 13 after 10 gives +3, and the unchanged skis total
        // gives no effect.
        Modules.totalKey = 13;
        host.Seconds(2f);
        Assert.Empty(Effects(page.parentSkis!));
        Assert.Equal(["+3"], Effects(page.parentKey!));
    }

    /// <summary>
    /// A child without the expected label becomes "?" instead of being skipped, so a stray object
    /// under the anchor makes the comparisons fail.
    /// </summary>
    static List<string> Effects(GameObject anchor) =>
        anchor.Transform.Children
            .Select(c => Modules.GetChildGameObject(c.GameObject, "TextXPoint")?.GetComponent<Label>()?.Text ?? "?")
            .ToList();

    [Fact]
    public void A_tap_plays_the_tap_sound_and_the_siren_and_an_automatic_start_only_the_siren()
    {
        LoadScene();
        // SoundsPlayed reports whatever is still playing, so sounds begun during loading have to
        // be stopped before the tap.
        StopSounds();
        host.Tap(new System.Numerics.Vector2(540, 960));
        // The tap starts the run at the next frame's boundary and takes effect in that frame.
        host.Frame();
        Assert.Equal(["tap", "siren"], SoundsPlayed());

        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 600));
        StopSounds();
        // The flag is used up by the start it causes: it must read false afterwards, or a later
        // reset would start a run again.
        Modules.autoTapPlay = true;
        page.ResetGame();
        host.Frames(2);
        Assert.Equal(["siren"], SoundsPlayed());
        Assert.False(Modules.autoTapPlay);
        Assert.False(page.containUIMenu!.ActiveSelf);
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 600));
    }

    [Fact]
    public void The_run_starts_when_the_hide_menu_swing_ends_and_shows_the_run_interface()
    {
        LoadScene();
        var animator = page.GetComponent<Animator>()!;
        Assert.Equal(MainScreenCameraAnimation.MenuState, animator.CurrentStateName);
        host.Tap(new System.Numerics.Vector2(540, 960));
        host.Frame();
        Assert.False(page.containUIMenu!.ActiveSelf);
        // The two waits bracket the end of the swing: 0.1 seconds before it the status is still
        // menu, and 0.1 seconds after it is start.
        host.Seconds(MainScreenCameraAnimation.swingSeconds - 0.1f);
        Assert.Equal(StatusGame.menu, Modules.statusGame);
        host.Seconds(0.2f);
        Assert.Equal(StatusGame.start, Modules.statusGame);
        Assert.Equal(MainScreenCameraAnimation.RunState, animator.CurrentStateName);
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 600));
        Assert.True(page.containUIPlay!.ActiveSelf);

        // Back to the menu: the camera returns to the menu view and the menu shows again.
        page.ResetGame();
        host.Frame();
        Assert.Equal((StatusGame.menu, true, false), (Modules.statusGame, page.containUIMenu.ActiveSelf, page.containUIPlay.ActiveSelf));
        Assert.Equal(MainScreenCameraAnimation.MenuState, animator.CurrentStateName);
    }

    [Fact]
    public void In_a_two_player_race_the_pause_button_is_disabled_the_back_key_opens_nothing_and_there_is_no_guide()
    {
        // The callback runs before the scene's first frame, so the page has this plain box from
        // the start and its active flag shows whether a pause was opened.
        LoadScene(p => p.mesPauseGame = Box("Pause"));
        // Starts as YES so that the NO read below proves the race start turned the guide off.
        Modules.gameGuide = "YES";
        Modules.startViewOnline = true;
        TapAndStartRun();
        Assert.False(page.buttonPause!.GetComponent<Button>()!.Interactable);
        Assert.Equal("NO", Modules.gameGuide);
        Assert.False(page.panelGameGuide!.ActiveSelf);
        host.PressKey(Key.Escape);
        host.PressKey(Key.P);
        page.buttonPause.GetComponent<Button>()!.Click();
        // Calling the handler directly goes around the disabled button, so the handler itself must
        // refuse during a race.
        page.ButtonPauseGameClick();
        Assert.False(page.mesPauseGame!.ActiveSelf);
    }

    [Fact]
    public void Outside_a_race_the_back_key_and_P_open_the_pause_box_in_a_run_and_nothing_without_one()
    {
        LoadScene(p => p.mesPauseGame = Box("Pause"));
        Modules.gameGuide = "NO";
        // In the menu the back key opens the settings, and closes them again.
        host.PressKey(Key.Escape);
        Assert.False(page.mesPauseGame!.ActiveSelf);
        Assert.True(page.mesSetting!.ActiveSelf);
        host.PressKey(Key.Escape);
        // Closing takes several frames, so the test waits up to 60 of them for the box to go
        // inactive.
        Assert.True(host.RunUntil(() => !page.mesSetting.ActiveSelf, 60), "the settings did not close");
        TapAndStartRun();
        Assert.True(page.buttonPause!.GetComponent<Button>()!.Interactable);
        host.PressKey(Key.P);
        Assert.True(page.mesPauseGame.ActiveSelf);
        Assert.Equal(DialogAnimation.OpenState, page.mesPauseGame.GetComponent<Animator>()!.CurrentStateName);

        // A second press with the box open does nothing more; the box decides what the keys do.
        page.mesPauseGame.SetActive(false);
        // The box was switched off directly, so this press shows that Escape opens it just as P
        // did.
        host.PressKey(Key.Escape);
        Assert.True(page.mesPauseGame.ActiveSelf);
    }

    [Fact]
    public void The_guided_first_run_shows_the_first_hint_and_brings_the_chaser_close()
    {
        LoadScene();
        // Set after loading but before the tap, because the guide choice is read when the run
        // starts.
        Modules.gameGuide = "YES";
        TapAndStartRun();
        Assert.True(page.panelGameGuide!.ActiveSelf);
        Assert.Equal("Swipe left", Modules.GetChildGameObject(page.panelGameGuide, "TextGuide")!.GetComponent<Label>()!.Text);
        Assert.Equal(2, Modules.distanceEnemy);
        Assert.False(Modules.allowUseHoverbike);
    }
}
