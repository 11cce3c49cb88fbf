namespace Brisko.Game.Core;

/// <summary>
/// The interstitial advert network as the run's end and the menu's reset see it: one shared manager that loads an
/// interstitial ahead of need, says whether one is ready and shows it. It registers itself in <see cref="Current"/>
/// while it lives; without one (offline, or a scene without adverts) no interstitial is ever shown.
/// </summary>
public interface IInterstitialAds
{
    static IInterstitialAds? Current { get; set; }

    /// <summary>Loads an interstitial; with <paramref name="autoShow"/> it is shown as soon as it has loaded.</summary>
    void LoadInterstitial(bool autoShow);

    bool IsInterstitialReady();

    /// <summary>Shows the loaded interstitial; nothing when none is ready.</summary>
    void ShowInterstitial();
}
