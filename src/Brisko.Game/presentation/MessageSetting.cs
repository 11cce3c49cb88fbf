using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Presentation;

/// <summary>
/// The settings box: language, music, game sounds, level of effects, sky effects (shown only), swipe sensitivity,
/// competitor, curved world, and on the desktop full screen, the location and the run's keys; the privacy policy and quitting. Every
/// change is applied at once, put in the store and saved. It opens from the menu and from the pause box; the back key
/// closes it.
/// </summary>
public sealed class MessageSetting : Component
{
    public Label? valueLanguage;
    public Label? valueVolumeBG;
    public Label? valueVolumeAT;
    public Label? valueReducedEffect;
    public Label? valueSkyEffect;
    public Label? valueCountryEnemy;
    public Label? valueCurvedWorld;
    public Label? valueFullScreen;
    public Label? valueLocation;
    public UiImage? iconFlag;
    /// <summary>0..1 for sensitivities 0..100.</summary>
    public Slider? sliderSensitivity;
    public GameObject? listLanguages;
    /// <summary>The box where the run's keys are bound.</summary>
    public GameObject? controlsBox;
    /// <summary>The curved-world controller's object, switched with the setting.</summary>
    public GameObject? curvedWorld;
    /// <summary>Where the values are saved.</summary>
    public ISavedSettings? savedSettings;
    /// <summary>Where the keyboard's focus starts when the box opens (the first row).</summary>
    public Selectable? firstFocus;
    /// <summary>Run when the player switches the location on: finds the country now rather than at the next start.</summary>
    public Action? locationAllowed;

    public Label? textTitle;
    public Label? textLanguage;
    public Label? textBGMusic;
    public Label? textAGMusic;
    public Label? textLevelEffect;
    public Label? textSkyEffect;
    public Label? textSensitivity;
    public Label? textCompetitor;
    public Label? textCurvedWorld;
    public Label? textFullScreen;
    public Label? textLocation;
    public Label? textControls;
    public Label? textButtonPrivacyPolicy;
    public Label? textButtonQuitGame;

    // The back key that opened the box (it opens the settings from the menu) must not also close it.
    long openedOnFrame = -1;

    /// <summary>Fills the box from the store in the current language.</summary>
    public void StartShowMessage()
    {
        openedOnFrame = World.Time.FrameCount;
        GetComponent<MirrorForRightToLeft>()?.ApplyForLanguage();
        if (iconFlag != null)
        {
            var flags = AllLanguages.listIconLang;
            iconFlag.Sprite = Modules.indexLanguage >= 0 && Modules.indexLanguage < flags.Count ? flags[Modules.indexLanguage] : null;
        }
        PageTexts.Caption(textTitle, AllLanguages.menuSetting);
        PageTexts.Caption(textLanguage, AllLanguages.menuLanguage);
        PageTexts.Caption(textBGMusic, AllLanguages.menuBGMusic);
        PageTexts.Caption(textAGMusic, AllLanguages.menuActionSound);
        PageTexts.Caption(textLevelEffect, AllLanguages.menuLevelEffect);
        PageTexts.Caption(textSkyEffect, AllLanguages.menuSkyEffect);
        PageTexts.Caption(textSensitivity, AllLanguages.menuSensitivity);
        PageTexts.Caption(textCompetitor, AllLanguages.menuCompititor);
        PageTexts.Caption(textCurvedWorld, AllLanguages.menuCurvedWorld);
        PageTexts.Caption(textFullScreen, AllLanguages.menuFullScreen);
        PageTexts.Caption(textLocation, AllLanguages.menuLocation);
        PageTexts.Caption(textControls, AllLanguages.menuControlsTitle);
        PageTexts.Caption(textButtonPrivacyPolicy, AllLanguages.menuPrivacyPolicy);
        PageTexts.Caption(textButtonQuitGame, AllLanguages.menuQuitGame);

        PageTexts.Set(valueLanguage, AllLanguages.listLanguage[Math.Clamp(Modules.indexLanguage, 0, AllLanguages.columnCount - 1)]);
        OnOff(valueVolumeBG, Modules.volumeBackground);
        OnOff(valueVolumeAT, Modules.volumeAction);
        OnOff(valueSkyEffect, Modules.skyEffect);
        OnOff(valueCurvedWorld, Modules.curvedWorld);
        Modules.fullScreen = World.Window.FullScreen ? 1 : 0;
        OnOff(valueFullScreen, Modules.fullScreen);
        OnOff(valueLocation, Modules.useLocation);
        PageTexts.Caption(valueReducedEffect, EffectLevelRow(Modules.reducedEffect));
        PageTexts.Caption(valueCountryEnemy, Modules.countryEnemy == 0 ? AllLanguages.menuFriend : AllLanguages.menuCountry);
        // Shown without a change: opening the box saves nothing.
        sliderSensitivity?.SetValueWithoutNotify(Modules.valueSensitivity / 100f);
        if (firstFocus != null) UiSystem.Of(World).Input.Navigation.StartAt(firstFocus);
    }

    public void ButtonVolumeBGClick()
    {
        Modules.volumeBackground = Modules.volumeBackground == 1 ? 0 : 1;
        OnOff(valueVolumeBG, Modules.volumeBackground);
        // Off keeps the loop playing at volume 0, so switching it on again picks the music up where the run is.
        if (IMainScreen.Current is { IsDestroyed: false } main) Modules.PlayAudioClipLoop(Modules.audioBackgrond, main.GameObject);
        Save();
        Click();
    }

    public void ButtonVolumeATClick()
    {
        Modules.volumeAction = Modules.volumeAction == 1 ? 0 : 1;
        OnOff(valueVolumeAT, Modules.volumeAction);
        Save();
        Click();
    }

    /// <summary>Low, then Medium, then High, then Low again.</summary>
    public void ButtonReducedEffects()
    {
        Modules.reducedEffect = Modules.reducedEffect switch { 2 => 1, 1 => 0, _ => 2 };
        PageTexts.Caption(valueReducedEffect, EffectLevelRow(Modules.reducedEffect));
        Save();
        Click();
    }

    /// <summary>Every change of the slider: the sensitivity, the swipe distances, saved; no click.</summary>
    public void SliderSensitivity()
    {
        if (sliderSensitivity == null) return;
        Modules.valueSensitivity = SensitivityOf(sliderSensitivity.Value);
        Modules.UpdateValueSensitivity();
        Save();
    }

    /// <summary>
    /// The slider's 0..1 as a sensitivity 0..100, to the nearest whole number with halves to even. Worked out in double:
    /// in float, 0.605 × 100 comes out as exactly 60.5 (which would round to 60) although 0.605 is a little more.
    /// </summary>
    public static int SensitivityOf(float slider) =>
        Math.Clamp((int)Math.Round(slider * 100.0, MidpointRounding.ToEven), 0, 100);

    public void ButtonCountryEnemy()
    {
        Modules.countryEnemy = Modules.countryEnemy == 0 ? 1 : 0;
        PageTexts.Caption(valueCountryEnemy, Modules.countryEnemy == 0 ? AllLanguages.menuFriend : AllLanguages.menuCountry);
        Save();
        Click();
    }

    public void ButtonCurvedWorld()
    {
        Modules.curvedWorld = Modules.curvedWorld == 1 ? 0 : 1;
        OnOff(valueCurvedWorld, Modules.curvedWorld);
        curvedWorld?.SetActive(Modules.curvedWorld == 1);
        Save();
        Click();
    }

    /// <summary>The window over the whole screen or not; F11 does the same without saving it.</summary>
    public void ButtonFullScreen()
    {
        Modules.fullScreen = Modules.fullScreen == 1 ? 0 : 1;
        World.Window.FullScreen = Modules.fullScreen == 1;
        OnOff(valueFullScreen, Modules.fullScreen);
        Save();
        Click();
    }

    /// <summary>
    /// Whether the game may ask the machine's location service where it is, to find the player's country; off
    /// until the player switches it on.
    /// </summary>
    public void ButtonLocation()
    {
        Modules.useLocation = Modules.useLocation == 1 ? 0 : 1;
        OnOff(valueLocation, Modules.useLocation);
        Save();
        Click();
        if (Modules.useLocation == 1) locationAllowed?.Invoke();
    }

    public void ButtonLanguageClick()
    {
        Click();
        if (listLanguages == null) return;
        listLanguages.SetActive(true);
        UiHelpers.FireTrigger(listLanguages, DialogAnimation.OpenTrigger);
        listLanguages.GetComponent<MessageListLanguage>()?.StartShowMessage(Modules.indexLanguage);
    }

    public void ButtonControlsClick()
    {
        Click();
        if (controlsBox == null) return;
        controlsBox.SetActive(true);
        UiHelpers.FireTrigger(controlsBox, DialogAnimation.OpenTrigger);
        controlsBox.GetComponent<MessageControls>()?.StartShowMessage();
    }

    public void ButtonPrivacyPolicy()
    {
        if (World.Links.Open(Modules.linkPrivacyPolicy))
            World.Analytics.Event("MessageSettings", "Privacy Policy Opened");
        Click();
    }

    public void ButtonQuitGame()
    {
        World.Analytics.Close();
        Click();
        World.Window.RequestQuit();
    }

    public void ButtonCloseMessage()
    {
        Click();
        UiHelpers.FireTrigger(GameObject, DialogAnimation.CloseTrigger);
    }

    protected override void Update()
    {
        if (World.Time.FrameCount == openedOnFrame) return;
        // The language list and the controls box over the box answer the back key themselves.
        if (listLanguages is { ActiveSelf: true } || controlsBox is { ActiveSelf: true }) return;
        if (GetComponent<Animator>()?.CurrentStateName == DialogAnimation.ClosingState) return;
        if (ResultPages.TakeBack(World.Input)) ButtonCloseMessage();
    }

    void Save() => savedSettings?.SaveSettingValue();

    static void Click() => Modules.PlayAudioClipFree(Modules.audioButton, false);

    static void OnOff(Label? label, int value) => PageTexts.Caption(label, value == 1 ? AllLanguages.menuOn : AllLanguages.menuOff);

    static string[] EffectLevelRow(int level) => level switch
    {
        0 => AllLanguages.menuHigh,
        1 => AllLanguages.menuMedium,
        _ => AllLanguages.menuLow,
    };
}
