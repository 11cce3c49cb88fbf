using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Platform;

namespace Brisko.Game.Composition;

// The main screen's part in a two-player race: the menu's online button and what the race's room asks of the screen.
public sealed partial class PageMainGame
{
    /// <summary>Opens the opponent finder.</summary>
    public void ButtonOnlineClick()
    {
        if (findOpponentsBox == null || !CheckNoMessageShow()) return;
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        findOpponentsBox.SetActive(true);
        findOpponentsBox.GetComponent<MessageFindOpponent>()?.CallStart();
        UiHelpers.FireTrigger(findOpponentsBox, DialogAnimation.OpenTrigger);
    }

    /// <summary>Opens the room lobby (from the finder's rooms button).</summary>
    public void ButtonNetworkClick()
    {
        if (networkBox == null) return;
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        if (findOpponentsBox is { ActiveSelf: true }) findOpponentsBox.GetComponent<MessageFindOpponent>()?.ButtonCloseBox();
        networkBox.SetActive(true);
        networkBox.GetComponent<MessageNetwork>()?.CallStart();
        UiHelpers.FireTrigger(networkBox, DialogAnimation.OpenTrigger);
    }

    void IMainScreen.StartRaceRun() => ClickPlayGame(false);

    void IMainScreen.EnablePauseButton() => buttonPause?.Enable();

    void IMainScreen.HidePlayInterface() => containUIPlay?.SetActive(false);
}
