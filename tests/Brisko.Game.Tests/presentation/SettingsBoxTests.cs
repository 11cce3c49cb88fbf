using Brisko.Game.Composition;
using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;
using Brisko.Testing;

namespace Brisko.Game.Tests;

/// <summary>
/// The settings box, the language list and the controls box in the game scene: every change applied, saved and read
/// back at the next start, and the whole of it worked through with the keyboard alone.
/// </summary>
public class SettingsBoxTests : MainScreenSceneFixture
{
    sealed class RecordingOpener : ILinkOpener
    {
        public List<Uri> Opened { get; } = [];
        public void Open(Uri address) => Opened.Add(address);
    }

    MessageSetting Settings => page.mesSetting!.GetComponent<MessageSetting>()!;

    UiNavigation Navigation => UiSystem.Of(host.World).Input.Navigation;

    /// <summary>The game starts: the saved game is loaded (which settles the cipher of this device), then the scene.</summary>
    void StartGame()
    {
        Modules.LoadDataSave();
        LoadScene();
    }

    /// <summary>The next start of the game: every static forgets, the saves stay, the scene is built again.</summary>
    void RestartGame()
    {
        StaticState.Reset();
        StartGame();
    }

    void Press(params Key[] keys)
    {
        foreach (var key in keys) host.PressKey(key);
    }

    [Fact]
    public void The_whole_box_is_worked_by_keys_alone_and_every_change_is_there_after_a_restart()
    {
        StartGame();
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.menu && page.containUIMenu!.ActiveInHierarchy, 60));

        // Escape in the menu opens the box; the first arrow shows the focus on its first row.
        Press(Key.Escape);
        Assert.True(page.mesSetting!.ActiveSelf);
        Press(Key.Down);
        Assert.Same(Settings.firstFocus, Navigation.Focused);

        Press(Key.Down, Key.Enter);
        Assert.Equal((0, "Off"), (Modules.volumeBackground, Settings.valueVolumeBG!.Text));
        Press(Key.Down, Key.Enter);
        Assert.Equal(0, Modules.volumeAction);
        // Level of effects from High: Low, Medium, High, Low.
        Press(Key.Down);
        var levels = new List<(int, string)>();
        for (int i = 0; i < 4; i++)
        {
            Press(Key.Enter);
            levels.Add((Modules.reducedEffect, Settings.valueReducedEffect!.Text));
        }
        Assert.Equal([(2, "Low"), (1, "Medium"), (0, "High"), (2, "Low")], levels);
        // The sky effects are shown, not set: the focus goes past them to the slider, whose keys move it by fives.
        Press(Key.Down);
        Assert.Same(Settings.sliderSensitivity, Navigation.Focused);
        Press(Key.Left, Key.Left);
        Assert.Equal(50, Modules.valueSensitivity);
        Assert.Equal(page.originSwipeDistX, page.minSwipeDistX);
        Press(Key.Down, Key.Enter);
        Assert.Equal((0, "Friend"), (Modules.countryEnemy, Settings.valueCountryEnemy!.Text));
        Press(Key.Down, Key.Enter);
        Assert.Equal(0, Modules.curvedWorld);
        Press(Key.Down, Key.Enter);
        Assert.True(host.World.Window.FullScreen);
        // The location is off until the player switches it on.
        Assert.Equal("Off", Settings.valueLocation!.Text);
        Press(Key.Down, Key.Enter);
        Assert.Equal((1, "On"), (Modules.useLocation, Settings.valueLocation.Text));

        // The controls row opens the controls box: Enter on the first key waits for a key, K takes the place of the left arrow.
        Press(Key.Down, Key.Enter);
        var controls = page.mesControls!.GetComponent<MessageControls>()!;
        Assert.True(page.mesControls.ActiveSelf);
        Assert.Same(controls.firstFocus, Navigation.Focused);
        Press(Key.Enter);
        Assert.True(Navigation.IsCapturing);
        Press(Key.K);
        Assert.Equal(Key.K, RunControls.Get(RunAction.Left, 0));
        Assert.Equal("K", controls.textSlots[0].Text);
        Assert.Contains("K A", page.textControlsHelp!.Text);
        Press(Key.Escape);
        Assert.True(host.RunUntil(() => !page.mesControls.ActiveSelf, 60), "the controls box did not close");
        Assert.True(page.mesSetting.ActiveSelf);

        // Up to the language row, into the list (which starts on the language in use), one down: Russian.
        // The focus came back to the controls row; nine rows up is the language.
        for (int i = 0; i < 9; i++) Press(Key.Up);
        Assert.Same(Settings.firstFocus, Navigation.Focused);
        Press(Key.Enter);
        Assert.True(page.listLanguageBox!.ActiveSelf);
        Press(Key.Down, Key.Enter);
        Assert.Equal(1, Modules.indexLanguage);
        Assert.Equal(AllLanguages.menuTapToPlay[1], page.textTapToPlay!.Text);
        Assert.Equal(AllLanguages.menuSetting[1], Settings.textTitle!.Text);
        Assert.Contains(host.World.Analytics.Recent, e => (e.Name, e.Action, e.Label) == ("MessageListLanguage", "Language Changed", "RU"));
        Assert.True(host.RunUntil(() => !page.listLanguageBox.ActiveSelf, 60));
        Press(Key.Escape);
        Assert.True(host.RunUntil(() => !page.mesSetting.ActiveSelf, 60), "the box did not close");
        // Back in the menu, the back key opens the box again rather than closing anything.
        Assert.True(page.CheckNoMessageShow());

        RestartGame();
        Assert.Equal((1, 0, 0, 2, 50, 0, 0, 1, 1), (Modules.indexLanguage, Modules.volumeBackground, Modules.volumeAction,
            Modules.reducedEffect, Modules.valueSensitivity, Modules.countryEnemy, Modules.curvedWorld, Modules.fullScreen,
            Modules.useLocation));
        Assert.Equal(Key.K, RunControls.Get(RunAction.Left, 0));
    }

    [Fact]
    public void A_key_bound_anew_moves_the_hero_after_a_restart_and_the_old_key_no_longer_does()
    {
        StartGame();
        Assert.True(RunControls.Bind(RunAction.Left, 0, Key.J));
        SavedSettings.Instance.SaveControls();
        RestartGame();
        Modules.gameGuide = "NO";
        TapAndStartRun();
        var hero = Modules.mainCharacter!.GetComponent<HeroController>()!;

        host.PressKey(Key.Left);
        Assert.Equal(0, hero.LaneTarget);
        host.PressKey(Key.J);
        Assert.Equal(-1, hero.LaneTarget);
        // The pad's button and the second key of the command are as they were.
        host.Frames(30);
        host.PressKey(Key.D);
        Assert.Equal(0, hero.LaneTarget);
    }

    [Fact]
    public void Binding_a_key_another_command_has_swaps_them_and_reserved_keys_or_the_wrong_kind_never_bind()
    {
        Assert.True(RunControls.Bind(RunAction.Jump, 1, Key.Space));
        Assert.Equal((Key.Space, Key.W), (RunControls.Get(RunAction.Jump, 1), RunControls.Get(RunAction.Hoverboard, 0)));
        Assert.False(RunControls.Bind(RunAction.Jump, 0, Key.Escape));
        Assert.False(RunControls.Bind(RunAction.Jump, 0, Key.F11));
        Assert.False(RunControls.Bind(RunAction.Jump, 0, Key.GamepadX));
        Assert.False(RunControls.Bind(RunAction.Jump, RunControls.gamepadSlot, Key.X));
        Assert.Equal(Key.Up, RunControls.Get(RunAction.Jump, 0));

        // Saved text that names unknown commands or keys, reserved keys or a key twice reads as the defaults there.
        RunControls.Parse("Left=K,K,GamepadA;Jump=Escape,Q,Bogus;Teleport=T,U,GamepadB;Pause=None,None,GamepadStart");
        Assert.Equal((Key.K, Key.None), (RunControls.Get(RunAction.Left, 0), RunControls.Get(RunAction.Left, 1)));
        Assert.Equal(Key.GamepadA, RunControls.Get(RunAction.Left, RunControls.gamepadSlot));
        Assert.Equal((Key.Up, Key.Q, Key.GamepadUp),
            (RunControls.Get(RunAction.Jump, 0), RunControls.Get(RunAction.Jump, 1), RunControls.Get(RunAction.Jump, 2)));
        // The defaults of later commands give way to what the save put earlier.
        Assert.Equal(Key.None, RunControls.Get(RunAction.Hoverboard, RunControls.gamepadSlot));
        Assert.Equal(Key.None, RunControls.Get(RunAction.ScoreBooster, 0));
        Assert.Equal(Key.None, RunControls.Get(RunAction.Pause, 0));
    }

    [Theory]
    [InlineData(0.605f, 61, -2)]
    [InlineData(0.6f, 60, -2)]
    [InlineData(0.5f, 50, 0)]
    [InlineData(0f, 0, 10)]
    [InlineData(1f, 100, -10)]
    public void The_slider_stores_the_nearest_whole_sensitivity_and_moves_the_swipe_distances(float slider, int stored, int delta)
    {
        StartGame();
        // From the other end of the range, so that every value is a change the slider reports.
        Settings.sliderSensitivity!.Value = slider < 0.5f ? 1f : 0f;
        Settings.sliderSensitivity.Value = slider;
        Assert.Equal(stored, Modules.valueSensitivity);
        Assert.Equal(page.originSwipeDistX + delta, page.minSwipeDistX);
        Assert.Equal(page.originSwipeDistY + delta, page.minSwipeDistY);
        StaticState.Reset();
        Modules.LoadDataSave();
        Assert.Equal(stored, Modules.valueSensitivity);
        Assert.Equal(stored, MessageSetting.SensitivityOf(slider));
    }

    [Fact]
    public void Music_off_keeps_the_loop_playing_silently_and_the_curved_world_switch_stops_the_bend()
    {
        Modules.audioBackgrond = new AudioClip("music", new float[44100]);
        StartGame();
        page.ButtonSettingClick();
        var music = page.GetComponent<AudioSource>()!;

        Settings.ButtonVolumeBGClick();
        Assert.Equal((0f, true, true), (music.Volume, music.IsPlaying, music.Loop));
        Settings.ButtonVolumeBGClick();
        Assert.Equal(1f, music.Volume);

        // The scene's curved world bends the course; switched off in the box, the course is drawn flat at once.
        host.Frames(2);
        Assert.True(host.World.RenderSettings.BendEnabled);
        Settings.ButtonCurvedWorld();
        host.Frames(2);
        Assert.False(host.World.RenderSettings.BendEnabled);
        Assert.False(Settings.curvedWorld!.ActiveSelf);
        Settings.ButtonCurvedWorld();
        host.Frames(2);
        Assert.True(host.World.RenderSettings.BendEnabled);
    }

    [Fact]
    public void The_privacy_policy_opens_through_the_link_opener_and_a_refused_address_opens_nothing()
    {
        StartGame();
        var opener = new RecordingOpener();
        host.World.Links.Opener = opener;
        Modules.linkPrivacyPolicy = "https://brisko.example/privacy";
        Settings.ButtonPrivacyPolicy();
        Assert.Equal([new Uri("https://brisko.example/privacy")], opener.Opened);
        Assert.Contains(host.World.Analytics.Recent, e => (e.Name, e.Action) == ("MessageSettings", "Privacy Policy Opened"));

        Modules.linkPrivacyPolicy = "javascript:alert(1)";
        Settings.ButtonPrivacyPolicy();
        Assert.Single(opener.Opened);

        Settings.ButtonQuitGame();
        Assert.True(host.World.Window.QuitRequested);
    }

    [Fact]
    public void Picking_the_language_already_in_use_closes_the_list_without_counting_a_change()
    {
        StartGame();
        page.ButtonSettingClick();
        Settings.ButtonLanguageClick();
        var list = page.listLanguageBox!.GetComponent<MessageListLanguage>()!;
        list.ChangeLanguage(0);
        Assert.DoesNotContain(host.World.Analytics.Recent, e => e.Name == "MessageListLanguage");
        Assert.True(host.RunUntil(() => !page.listLanguageBox.ActiveSelf, 60));
    }

    [Fact]
    public void Saved_settings_outside_their_ranges_are_pulled_into_them()
    {
        // Written with this device's cipher, as the game writes them, so they pass their check.
        SaveLoadData.UseDeviceKey(host.World.Storage.DeviceId);
        foreach (var (key, value) in new[]
                 {
                     ("SaveSetVolumeBG", "7"), ("SaveSetVolumeAT", "2"), ("SaveReducedEffect", "9"), ("SaveSensitivity", "250"),
                     ("SaveCountryEnemy", "3"), ("SaveCurvedWorld", "5"), ("SaveFullScreen", "4"),
                 })
            SaveLoadData.SaveData(key, value, true);
        Modules.LoadDataSave();
        Assert.Equal((1, 1, 2, 100, 1, 1, 1), (Modules.volumeBackground, Modules.volumeAction, Modules.reducedEffect,
            Modules.valueSensitivity, Modules.countryEnemy, Modules.curvedWorld, Modules.fullScreen));
    }
}
