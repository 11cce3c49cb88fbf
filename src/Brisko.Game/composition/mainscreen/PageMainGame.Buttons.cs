using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Composition;

// The back and pause keys, the open-dialog test and the handlers of the menu and in-run buttons. A button whose page
// or box does not exist in this build is not shown, so none of these is ever reached without its target.
public sealed partial class PageMainGame
{
    /// <summary>True when no dialog of the game is open.</summary>
    public bool CheckNoMessageShow()
    {
        foreach (var box in Dialogs())
            if (box is { ActiveInHierarchy: true }) return false;
        return true;
    }

    // Filled again at each look, since a box may be made after the page; into one list, since the menu looks every frame.
    readonly List<GameObject?> dialogs = new(24);

    List<GameObject?> Dialogs()
    {
        dialogs.Clear();
        dialogs.Add(mesSetting);
        dialogs.Add(mesPauseGame);
        dialogs.Add(mesSaveMeBox);
        dialogs.Add(mesNotEnoughKey);
        dialogs.Add(getSkisBox);
        dialogs.Add(getKeysBox);
        dialogs.Add(missionsBox);
        dialogs.Add(challengeBox);
        dialogs.Add(listLanguageBox);
        dialogs.Add(mesControls);
        dialogs.Add(mesCountTime);
        dialogs.Add(rateBox);
        dialogs.Add(shareFBBox);
        dialogs.Add(inviteFBBox);
        dialogs.Add(networkBox);
        dialogs.Add(roomBox);
        dialogs.Add(findOpponentsBox);
        dialogs.Add(bonusFirstBox);
        dialogs.Add(resultOnlineBox);
        return dialogs;
    }

    /// <summary>
    /// The device back key pauses a run and opens the settings in the menu; P and Start only pause. A run also
    /// pauses while its window is not the one the player is using: a run left behind another window would crash.
    /// </summary>
    void ReadMenuKeys(InputState input)
    {
        bool back = BackKeyPressed(input);
        bool pause = PauseKeyPressed(input) || !input.HasFocus;
        if (!back && !pause) return;
        if (!CheckNoMessageShow()) return;
        if (Modules.statusGame == StatusGame.play) GivePause();
        // Only from the menu itself: a page shown over it (the rankings) answers the back key on its own.
        else if (back && Modules.statusGame == StatusGame.menu && containUIMenu is { ActiveInHierarchy: true }) ButtonSettingClick();
    }

    /// <summary>Opens the pause box, which freezes game time; refused during a two-player race.</summary>
    public void ButtonPauseGameClick()
    {
        if (Modules.startViewOnline || mesPauseGame == null) return;
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        OpenDialog(mesPauseGame);
        mesPauseGame.GetComponent<MessagePauseGame>()?.ShowMessageBox();
    }

    bool IMainScreen.HasSettings => mesSetting != null;

    public void ButtonSettingClick()
    {
        if (mesSetting == null) return;
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        mesSetting.SetActive(true);
        mesSetting.GetComponent<MessageSetting>()?.StartShowMessage();
        UiHelpers.FireTrigger(mesSetting, DialogAnimation.OpenTrigger);
    }

    /// <summary>The shop in place of the main screen.</summary>
    public void ButtonShopClick() => OpenPage(containShopItem);

    /// <summary>The characters and hoverboards page in place of the main screen.</summary>
    public void ButtonHeroClick() => OpenPage(containHeroConstruct);

    /// <summary>A page of the menu takes the screen and starts; only from the menu, and only when the game has it.</summary>
    void OpenPage(GameObject? container)
    {
        var start = ResultPages.PageOn<IResultPage>(container);
        if (start == null || container == null || Modules.statusGame != StatusGame.menu) return;
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        containMainGame?.SetActive(false);
        container.SetActive(true);
        start.CallStart();
    }

    public void ButtonRateClick()
    {
        if (rateBox == null) return;
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        rateBox.GetComponent<MessageRate>()?.StartShowMessage();
        OpenDialog(rateBox);
    }

    /// <summary>Shows a dialog and plays its opening animation.</summary>
    static void OpenDialog(GameObject box)
    {
        box.SetActive(true);
        UiHelpers.FireTrigger(box, "TriOpen");
    }
}
