using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Online;

/// <summary>
/// The advert controller over the video ad network (the game's service): the rewarded video, whose completion pays
/// what the caller asked for, the network's own interstitial, and a banner and a native advert at the top of the
/// screen (no screen of the game asks for those two yet). Each request binds its two callbacks (reward; failed
/// or closed); they run once, through the main thread, and are cleared as soon as they have been used, so a callback
/// of an earlier screen never fires for a later advert.
/// </summary>
public sealed class ADSController : Component
{
    public static ADSController? Instance;

    /// <summary>The network's single rewarded-video object, taken when the controller starts.</summary>
    public AdvertSlot? rewardBasedVideo;
    /// <summary>The last requested interstitial of this network.</summary>
    public AdvertSlot? interstitial;
    /// <summary>The last requested banner.</summary>
    public AdvertSlot? bannerView;
    /// <summary>The last requested native advert.</summary>
    public AdvertSlot? nativeExpressAdView;

    // Ad units: on this network, the kind of advert asked for.
    public string bannerAndroid = AdvertWords.Banner;
    public string interstitialAndroid = AdvertWords.Interstitial;
    public string nativeAndroid = AdvertWords.Native;
    public string rewardAndroid = AdvertWords.Rewarded;

    public bool interstitialAutoShow;
    public AdsState interstitialState;
    public AdsState nativeState;
    public bool rewardVideoAutoShow;
    public AdsState rewardState;

    /// <summary>Called when the player earned the reward; may be empty.</summary>
    public Action? callBackTrue;
    /// <summary>Called when the rewarded video fails to load or is closed; may be empty.</summary>
    public Action? callBackFalse;

    // The rewarded-video object is taken as the controller wakes, so the main screen's first reset can preload.
    protected override void Awake()
    {
        Instance = this;
        rewardBasedVideo = new AdvertSlot(this, rewardAndroid);
        rewardBasedVideo.Loaded += HandleRewardBasedVideoLoaded;
        rewardBasedVideo.FailedToLoad += HandleRewardBasedVideoFailedToLoad;
        rewardBasedVideo.Opened += HandleRewardBasedVideoOpened;
        rewardBasedVideo.Started += HandleRewardBasedVideoStarted;
        rewardBasedVideo.Rewarded += HandleRewardBasedVideoRewarded;
        rewardBasedVideo.Closed += HandleRewardBasedVideoClosed;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Whether rewarded videos can be asked for at all (not offline); the buttons that offer one are off otherwise.</summary>
    public static bool IsAvailable => Instance != null && AdvertClients.Available;

    /// <summary>
    /// Binds the callbacks to this request (a request with neither keeps the ones bound before: the menu's preload),
    /// then shows the loaded video when asked to and one is loaded, or loads one (shown as it arrives when asked to).
    /// </summary>
    public void RequestRewardBasedVideo(bool autoShow, Action? p_callBack_ok, Action? p_callBack_false)
    {
        Bind(p_callBack_ok, p_callBack_false);
        if (rewardState == AdsState.Loaded && autoShow && rewardBasedVideo?.IsLoaded == true)
        {
            ShowOrGiveUp();
            return;
        }
        rewardVideoAutoShow = autoShow;
        rewardBasedVideo?.Load();
    }

    /// <summary>Shows the loaded video; with none loaded nothing happens, no callback runs, and the ones bound are dropped.</summary>
    public void ShowRewardBasedVideo(Action? p_callBack_ok, Action? p_callBack_false)
    {
        Bind(p_callBack_ok, p_callBack_false);
        if (!TryShow() && (p_callBack_ok != null || p_callBack_false != null)) (callBackTrue, callBackFalse) = (null, null);
    }

    bool TryShow()
    {
        if (rewardBasedVideo?.Show() != true) return false;
        rewardState = AdsState.None;
        rewardVideoAutoShow = false;
        return true;
    }

    /// <summary>
    /// A video asked to show as it came that cannot go on screen (another advert is showing) ends its request as a
    /// failure, so the screen that asked does not wait for ever.
    /// </summary>
    void ShowOrGiveUp()
    {
        if (TryShow()) return;
        rewardVideoAutoShow = false;
        var fail = callBackFalse;
        (callBackTrue, callBackFalse) = (null, null);
        Run(fail);
    }

    public bool IsRewardedVideoReady() => rewardBasedVideo is { IsLoaded: true };

    void Bind(Action? ok, Action? fail)
    {
        if (ok == null && fail == null) return;
        (callBackTrue, callBackFalse) = (ok, fail);
    }

    /// <summary>Runs a callback once, on the main thread at the next frame, whatever thread the network reported on.</summary>
    void Run(Action? callBack)
    {
        if (callBack != null) World.MainThread.Post(callBack);
    }

    void HandleRewardBasedVideoLoaded()
    {
        Log.Info("Reward Based Video: Loaded");
        rewardState = AdsState.Loaded;
        if (rewardVideoAutoShow) ShowOrGiveUp();
    }

    void HandleRewardBasedVideoFailedToLoad(string reason)
    {
        Log.Info("Reward Based Video: Failed to load");
        rewardState = AdsState.Error;
        rewardVideoAutoShow = false;
        var fail = callBackFalse;
        (callBackTrue, callBackFalse) = (null, null);
        Run(fail);
    }

    void HandleRewardBasedVideoOpened() => Log.Info("Reward Based Video: Opened");

    void HandleRewardBasedVideoStarted() => Log.Info("Reward Based Video: Started");

    void HandleRewardBasedVideoRewarded()
    {
        Log.Info("Reward Based Video: Viewed Completed => Processing Payout");
        var ok = callBackTrue;
        callBackTrue = null;
        Run(ok);
    }

    void HandleRewardBasedVideoClosed()
    {
        Log.Info("Reward Based Video: Closed");
        var fail = callBackFalse;
        (callBackTrue, callBackFalse) = (null, null);
        Run(fail);
    }

    /// <summary>Loads this network's interstitial; shown at once when loaded and <paramref name="autoShow"/>.</summary>
    public void RequestInterstitial(bool autoShow)
    {
        if (interstitialState == AdsState.Loaded && autoShow)
        {
            ShowInterstitial();
            return;
        }
        if (interstitialState == AdsState.Loading || interstitial is { IsLoaded: true })
        {
            interstitialAutoShow = autoShow;
            return;
        }
        interstitial = new AdvertSlot(this, interstitialAndroid);
        interstitial.Loaded += HandleInterstitialLoaded;
        interstitial.FailedToLoad += HandleInterstitialFailedToLoad;
        interstitial.Opened += HandleInterstitialOpened;
        interstitial.Closed += HandleInterstitialClosed;
        interstitialState = AdsState.Loading;
        interstitialAutoShow = autoShow;
        interstitial.Load();
    }

    public void ShowInterstitial()
    {
        if (interstitial?.Show() != true) return;
        interstitialAutoShow = false;
        interstitialState = AdsState.None;
    }

    public void DestroyInterstitial()
    {
        interstitial?.Destroy();
        interstitial = null;
        interstitialState = AdsState.None;
    }

    void HandleInterstitialLoaded()
    {
        Log.Info("Interstitial: Đã load xong");
        interstitialState = AdsState.Loaded;
        if (interstitialAutoShow) ShowInterstitial();
    }

    void HandleInterstitialFailedToLoad(string reason)
    {
        Log.Info("Interstitial: Load lỗi");
        interstitialState = AdsState.Error;
    }

    void HandleInterstitialOpened() => Log.Info("Interstitial: Đã show");

    void HandleInterstitialClosed() => Log.Info("Interstitial: Đã đóng");

    /// <summary>A new banner across the top of the screen, shown as soon as it has loaded; every call makes a new one.</summary>
    public void RequestBanner()
    {
        bannerView = new AdvertSlot(this, bannerAndroid);
        var banner = bannerView;
        banner.Loaded += () =>
        {
            Log.Info("Banner: Đã load xong");
            banner.Show();
        };
        banner.FailedToLoad += _ => Log.Info("Banner: Lỗi khi load");
        banner.Opened += () => Log.Info("Banner: Đã hiển thị");
        banner.Closed += () => Log.Info("Banner: Đã đóng");
        banner.Load();
    }

    public void ShowBanner() => AdvertStrip.For(bannerAndroid)?.ShowAgain();

    public void HideBanner() => AdvertStrip.For(bannerAndroid)?.Hide();

    public void DestroyBanner()
    {
        bannerView?.Destroy();
        bannerView = null;
        AdvertStrip.For(bannerAndroid)?.Drop();
    }

    /// <summary>
    /// A native advert of 320 × 150 at the top of the screen, shown when it has loaded; nothing while one is loading or
    /// loaded. The rectangle is not used.
    /// </summary>
    public void RequestNativeExpressAdView(Rect rect)
    {
        if (nativeState is AdsState.Loading or AdsState.Loaded) return;
        nativeExpressAdView = new AdvertSlot(this, nativeAndroid);
        var native = nativeExpressAdView;
        native.Loaded += () =>
        {
            Log.Info("Native express: Đã load xong");
            nativeState = AdsState.Loaded;
            native.Show();
        };
        native.FailedToLoad += _ =>
        {
            Log.Info("Native express: Load lỗi");
            nativeState = AdsState.Error;
        };
        native.Opened += () =>
        {
            Log.Info("Native express: Đã show");
            nativeState = AdsState.None;
        };
        native.Closed += () => Log.Info("Native express: Đã đóng");
        nativeState = AdsState.Loading;
        native.Load();
    }

    public void ShowNativeExpress() => AdvertStrip.For(nativeAndroid)?.ShowAgain();

    public void HideNativeExpress() => AdvertStrip.For(nativeAndroid)?.Hide();

    public void DestroyNativeExpress()
    {
        nativeExpressAdView?.Destroy();
        nativeExpressAdView = null;
        nativeState = AdsState.None;
        AdvertStrip.For(nativeAndroid)?.Drop();
    }
}
