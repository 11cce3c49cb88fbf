using Brisko.Game.Core;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Online;

/// <summary>
/// The interstitial ad network's shared manager: one interstitial loaded ahead of need at every reset of the main
/// screen, shown by the pacing check between runs. Offline it never has one ready, so no opportunity waits for it.
/// </summary>
public sealed class InterstitialAds : Component, IInterstitialAds
{
    AdvertSlot? slot;
    bool autoShow;

    protected override void Awake()
    {
        slot = new AdvertSlot(this, AdvertWords.Interstitial);
        slot.Loaded += () =>
        {
            if (!autoShow) return;
            autoShow = false;
            slot.Show();
        };
        IInterstitialAds.Current = this;
    }

    protected override void OnDestroy()
    {
        if (IInterstitialAds.Current == this) IInterstitialAds.Current = null;
    }

    public void LoadInterstitial(bool autoShow)
    {
        this.autoShow = autoShow;
        if (AdvertClients.Available) slot?.Load();
    }

    public bool IsInterstitialReady() => slot is { IsLoaded: true };

    public void ShowInterstitial() => slot?.Show();
}
