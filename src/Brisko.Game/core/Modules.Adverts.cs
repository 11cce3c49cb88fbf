namespace Brisko.Game.Core;

// The pace of the interstitial adverts between runs.
public static partial class Modules
{
    /// <summary>
    /// One opportunity for an interstitial (a game over, the pause box's home button, a race result's OK): every
    /// <see cref="timeShowInterstitial"/>-th one shows an interstitial when the network has one ready; when it has
    /// none, the count stays, so the next opportunity asks again. The count is not saved: it starts at 0 with the game.
    /// </summary>
    public static void CheckShowAds()
    {
        if (runTimeShowInterstitial < timeShowInterstitial - 1)
        {
            runTimeShowInterstitial++;
            return;
        }
        if (IInterstitialAds.Current is not { } ads || !ads.IsInterstitialReady()) return;
        ads.ShowInterstitial();
        runTimeShowInterstitial = 0;
    }
}
