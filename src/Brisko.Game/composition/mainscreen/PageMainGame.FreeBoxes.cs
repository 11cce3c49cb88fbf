using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Platform;

namespace Brisko.Game.Composition;

// The menu's free-reward boxes and the adverts loaded ahead of need.
public sealed partial class PageMainGame
{
    public void ButtonSkisMenuClick() => OpenFreeBox(getSkisBox);

    public void ButtonKeyMenuClick() => OpenFreeBox(getKeysBox);

    void OpenFreeBox(GameObject? box)
    {
        if (box == null || Modules.statusGame != StatusGame.menu || !CheckNoMessageShow()) return;
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        box.GetComponent<CooldownBox>()?.ShowMessageBox();
        OpenDialog(box);
    }

    /// <summary>
    /// At every reset: an interstitial and a rewarded video are loaded now, so that the next opportunity or button can
    /// show one without waiting.
    /// </summary>
    void PreloadAdverts()
    {
        IInterstitialAds.Current?.LoadInterstitial(false);
        if (ADSController.IsAvailable) ADSController.Instance?.RequestRewardBasedVideo(false, null, null);
    }
}
