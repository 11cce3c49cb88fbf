/*
 * Drives the game's advert code frame by frame on a headless host, while a service in the same
 * process answers it over HTTP. InitializeAsync writes a catalogue and a picture to a temporary
 * folder, starts the service on them, points the game at its address and then builds the advert
 * box. The tests press the game's own buttons and let RunUntil turn frames until the answer shows
 * in the box, the log or the static state of Modules and ADSController. Saved times are measured
 * on a clock the tests move by hand, while advert count-downs run in real time.
 */
using Brisko.Game.Composition;
using Brisko.Game.Content;
using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.Online;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;
using Brisko.Server;

namespace Brisko.Protocol.Tests;

/// <summary>
/// The game's adverts against the real service on loopback: the interstitials' pace between runs, the rewarded video
/// of the free-key box, and the leaderboard's coin doubling. The service shows one advert with short count-downs.
/// </summary>
public sealed class AdvertsAgainstServiceTests : StaticStateFixture, IAsyncLifetime
{
    /// <summary>
    /// Written into the catalogue as the advert's length, so a full view takes about two real
    /// seconds, well inside RunUntil's default limit of twenty.
    /// </summary>
    const int rewardSeconds = 2;
    /// <summary>
    /// xUnit makes a new instance for each test, so the random name gives each one its own database
    /// and catalogue.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "brisko-adverts-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Keep this equal to the 50 ms sleep in RunUntil, or game time and real time drift apart.
    /// </summary>
    readonly HeadlessHost game = new(frameSeconds: 0.05f);
    readonly HttpService http = new(TimeSpan.FromSeconds(15));
    /// <summary>
    /// Tests move this with Advance, which ends a free-key wait without sleeping through it.
    /// </summary>
    readonly FixedClock clock = new(new DateTime(2026, 12, 24, 12, 0, 0));
    readonly LogCapture log;
    /// <summary>
    /// Filled by InitializeAsync, which xUnit awaits between the constructor and the test. Two
    /// tests put another service here, and DisposeAsync closes whichever one is current.
    /// </summary>
    ServiceHost service = null!;
    AdvertBox box = null!;

    public AdvertsAgainstServiceTests()
    {
        log = new LogCapture();
        game.World.Http = http;
        game.World.Time.Clock = clock;
    }

    public async Task InitializeAsync()
    {
        Directory.CreateDirectory(folder);
        // Three bytes a pixel for 64 × 40 pixels, 7680 in all. Red follows the column and reaches
        // 63 × 4 = 252, blue follows the row and reaches 39 × 6 = 234, so neither overflows a
        // byte.
        var pixels = Enumerable.Range(0, 64 * 40).SelectMany(i => new[] { (byte)(i % 64 * 4), (byte)200, (byte)(i / 64 * 6) }).ToArray();
        File.WriteAllBytes(Path.Combine(folder, "poster.jpg"), PictureCodec.EncodeJpeg(pixels, 64, 40, 3, 90));
        // The constant is spliced between two raw strings, giving a seconds value of 2. The single
        // entry lists all four kinds, so it can serve interstitial, rewarded, banner and native
        // requests alike.
        File.WriteAllText(Path.Combine(folder, "adverts.json"),
            """[{"id":"Short","kinds":["rewarded","interstitial","banner","native"],"seconds":""" + rewardSeconds
            + ""","skipAfter":1,"picture":"poster.jpg","texts":{"en":{"title":"SHORT","text":"A short advert"}}}]""");
        // Both files are on disk by now, so it does not matter whether the service reads them at
        // its start or at the first request.
        service = await ServiceHost.StartAsync(ServiceOptions.Embedded(Path.Combine(folder, "service.db"), _ => { }) with
        {
            Settings = new OperatorSettings { AdvertsFile = Path.Combine(folder, "adverts.json") },
        });
        // The address is known only once the service has started, so the game cannot be pointed at
        // it any earlier.
        ServiceSettings.SetBase(service.Address, localName: "local service");
        box = AdvertBoxContent.Build(game.World);
        game.Frame();
    }

    public async Task DisposeAsync()
    {
        log.Dispose();
        http.Dispose();
        await service.DisposeAsync();
        // Pooled SQLite connections keep the database file open after the service has gone. On
        // Windows the folder could not be deleted until they are cleared, so this stays between
        // the two steps.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Frames paced at real time (a frame of game time is a frame of the clock), as in the game's window: the service
    /// counts a view watched only once its count-down can have run out since it was shown.
    /// </summary>
    bool RunUntil(Func<bool> condition, double seconds = 20)
    {
        // The limit is real time, not the test's clock. The condition is tried before the first
        // frame and once more after the last, so it must be cheap and without side effects. A
        // timeout returns false rather than throwing, which leaves the verdict to the caller.
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition() && DateTime.UtcNow < until)
        {
            game.Frame();
            Thread.Sleep(50);
        }
        return condition();
    }

    static ADSController Ads => ADSController.Instance!;

    /// <summary>Lets the interstitial's count-down run out, then skips it.</summary>
    void SkipWhenAllowed()
    {
        // The catalogue allows skipping after 1 second, so this normally ends long before the
        // advert's full length.
        Assert.True(RunUntil(() => box.CanClose), "the interstitial never became skippable");
        box.ButtonCloseClick();
    }

    [Fact]
    public void An_interstitial_comes_at_the_second_and_fourth_opportunities_and_later_only_when_one_is_ready()
    {
        var ads = IInterstitialAds.Current!;
        ads.LoadInterstitial(false);
        Assert.True(RunUntil(ads.IsInterstitialReady), string.Join("\n", log.Lines));

        // The three opportunities, each as the game reaches it: a game over, the pause box's home, a race's OK.
        var pause = new GameObject("MesPauseGame", game.World).AddComponent<MessagePauseGame>();
        var result = new GameObject("MesResultOnline", game.World).AddComponent<MessageResultOnline>();
        // First opportunity: an advert is ready, yet only the count goes up. The home button below
        // is the second, which shows the advert and sets the count back to 0.
        Modules.HandleGameOver();
        Assert.Null(box.Showing);
        pause.ButtonHomeClick();
        Assert.Equal(AdvertWords.Interstitial, box.Showing?.Kind);
        Assert.Equal(0, Modules.runTimeShowInterstitial);
        // Not skippable before its count-down has run out.
        box.ButtonCloseClick();
        // The early press must leave the advert up; SkipWhenAllowed then presses the same button
        // once CanClose is true.
        Assert.NotNull(box.Showing);
        Assert.False(box.CanClose);
        SkipWhenAllowed();
        Assert.Null(box.Showing);

        // The advert just shown is used up, so another has to be loaded before the fourth
        // opportunity.
        ads.LoadInterstitial(false);
        Assert.True(RunUntil(ads.IsInterstitialReady));
        result.ButtonOkayClick();
        Assert.Null(box.Showing);
        Modules.HandleGameOver();
        Assert.NotNull(box.Showing);
        SkipWhenAllowed();

        // None ready at the sixth: the count stays, and the seventh asks again. The count lives in memory only.
        var store = (MemoryKeyValueStore)game.World.Storage.Store;
        (int keys, int flushes) = (store.Count, store.FlushCount);
        Modules.CheckShowAds();
        Modules.CheckShowAds();
        Assert.Null(box.Showing);
        // The fifth opportunity raised the count from 0 to 1, and the sixth found no advert and
        // left it there. That is why the seventh shows one at once instead of starting a new pair.
        Assert.Equal(1, Modules.runTimeShowInterstitial);
        ads.LoadInterstitial(false);
        Assert.True(RunUntil(ads.IsInterstitialReady));
        Modules.CheckShowAds();
        Assert.NotNull(box.Showing);
        Assert.Equal(0, Modules.runTimeShowInterstitial);
        SkipWhenAllowed();
        // The snapshot was taken before the fifth opportunity, so equal numbers mean that neither
        // counting nor showing added a key or flushed the store.
        Assert.Equal((keys, flushes), (store.Count, store.FlushCount));
        Assert.Contains(log.Lines, l => l.Contains("Advert Short (interstitial) on screen", StringComparison.Ordinal));
    }

    /// <summary>
    /// Builds a free-key box whose wait has just ended and which may be clicked. The cooldown is 15
    /// seconds (the paid test reads 0:15 after a restart), so the saved stamp lies 16 seconds
    /// before the clock.
    /// </summary>
    CooldownKey FreeKeyBox()
    {
        var free = new GameObject("MesGetKeys", game.World).AddComponent<CooldownKey>();
        free.textStatus = new GameObject("TextStatus", game.World).AddComponent<Label>();
        free.textTime = new GameObject("TextTime", game.World).AddComponent<Label>();
        var watch = new GameObject("ButtonViewAds", game.World);
        // Button and ButtonStatus sit on one object, because the tests reach the Button through
        // buttonViewAds with GetComponent.
        watch.AddComponent<Button>();
        free.buttonViewAds = watch.AddComponent<ButtonStatus>();
        // The stamp is saved before the clock moves; the other way round it would equal the
        // present and the wait would only be starting.
        Modules.SaveNewDateTime("GetKey");
        clock.Advance(TimeSpan.FromSeconds(free.secondsCooldown + 1));
        free.ShowMessageBox();
        Assert.True(free.allowClick);
        return free;
    }

    [Fact]
    public void A_rewarded_advert_closed_early_pays_nothing_and_one_watched_to_the_end_pays_once()
    {
        var free = FreeKeyBox();
        DateTime stamp = Modules.LoadOldDateTime("GetKey");
        // The total is static, so it is set to a known 0 and one payment then reads as exactly 1.
        Modules.totalKey = 0;

        free.ButtonViewAdsClick();
        Assert.True(RunUntil(() => box.Showing != null), string.Join("\n", log.Lines));
        Assert.True(box.IsRewarded);
        Assert.StartsWith("Reward in", box.textCountDown?.Text);
        // Unlike the interstitial, a rewarded advert accepts a close before its count-down ends,
        // and the reward is what is lost.
        box.ButtonCloseClick();
        game.Frames(3);
        Assert.Equal(0, Modules.totalKey);
        Assert.Equal(stamp, Modules.LoadOldDateTime("GetKey"));
        free.UpdateTime();
        Assert.True(free.allowClick, "closing early burnt the wait");
        // Both callbacks must be gone after a close, or a later advert could pay out for this
        // earlier request.
        Assert.Equal((null, null), (Ads.callBackTrue, Ads.callBackFalse));

        free.ButtonViewAdsClick();
        Assert.True(RunUntil(() => box.Showing != null));
        // The key arrives while the advert is still on screen: finishing the view pays, not
        // closing it. The checks after the close show that it adds no second key.
        Assert.True(RunUntil(() => Modules.totalKey > 0), string.Join("\n", log.Lines));
        Assert.Equal("Reward earned!", box.textCountDown?.Text);
        box.ButtonCloseClick();
        game.Frames(3);
        Assert.Equal(1, Modules.totalKey);
        Assert.Equal(1, SavedKeys.key.Read());
        // Paid: the wait restarts now, and nothing pays again.
        Assert.Equal(clock.Now, Modules.LoadOldDateTime("GetKey"));
        Assert.False(free.allowClick);
        // The stamp equals the clock's present, so the full 15 seconds are left.
        Assert.Equal(("Please wait!", "0:15"), (free.textStatus!.Text, free.textTime!.Text));
        free.ButtonViewAdsClick();
        // The result is dropped on purpose: this is a one-second wait for an advert that must not
        // appear.
        RunUntil(() => box.Showing != null, 1);
        Assert.Null(box.Showing);
        Assert.Equal((null, null), (Ads.callBackTrue, Ads.callBackFalse));
        // Only the presence of each line is checked, not the order or how often it occurs.
        foreach (var line in new[]
                 {
                     "Reward Based Video: Loaded", "Reward Based Video: Opened", "Reward Based Video: Started",
                     "Reward Based Video: Viewed Completed => Processing Payout", "Reward Based Video: Closed",
                 })
            Assert.Contains(line, log.Lines);
    }

    [Fact]
    public async Task The_free_key_box_keeps_its_wait_when_the_advert_fails_to_load_and_a_clock_set_back_counts_as_now()
    {
        var free = FreeKeyBox();
        DateTime stamp = Modules.LoadOldDateTime("GetKey");
        await service.DisposeAsync();
        // Starts on the same database but without this test's catalogue. The game does not reach
        // it until SetBase is given its address further down.
        service = await ServiceHost.StartAsync(ServiceOptions.Embedded(Path.Combine(folder, "service.db"), _ => { }));
        // A loopback port where nothing is expected to listen, so the request fails instead of
        // being answered.
        ServiceSettings.SetBase("http://127.0.0.1:9", localName: "gone");

        free.ButtonViewAdsClick();
        Assert.True(RunUntil(() => log.Lines.Contains("Reward Based Video: Failed to load")));
        game.Frames(2);
        Assert.Equal(stamp, Modules.LoadOldDateTime("GetKey"));
        // allowClick tells that the wait is over, and Interactable whether an advert can be had,
        // so one can be true while the other is false.
        Assert.True(free.allowClick);
        Assert.Equal(("Click view", "No advert right now. Please try again later."), (free.textStatus!.Text, free.textTime!.Text));
        // The service is away: the button is off until an advert comes again, and the box stays ready for it.
        Assert.False(free.buttonViewAds!.GetComponent<Button>()!.Interactable);
        ServiceSettings.SetBase(service.Address, localName: "back");
        AdvertClients.Reset();
        // No press is made here: with the box reopened, the button comes back on once an advert is
        // available, without showing it or touching the stamp.
        free.ShowMessageBox();
        Assert.True(RunUntil(() => free.buttonViewAds.GetComponent<Button>()!.Interactable), string.Join("\n", log.Lines));
        Assert.Equal(stamp, Modules.LoadOldDateTime("GetKey"));
        Assert.Null(box.Showing);

        // The clock is put back a day: the stamp is in the future, and the wait runs from now, not from tomorrow.
        clock.Advance(TimeSpan.FromDays(-1));
        free.UpdateTime();
        Assert.False(free.allowClick);
        Assert.Equal(clock.Now, Modules.LoadOldDateTime("GetKey"));
        // Exactly the cooldown, without the extra second that FreeKeyBox adds, so the wait must
        // count as over at 15 seconds and not only after them.
        clock.Advance(TimeSpan.FromSeconds(free.secondsCooldown));
        free.UpdateTime();
        Assert.True(free.allowClick);
    }

    [Fact]
    public void Offline_the_rewarded_buttons_are_off_and_no_interstitial_is_waited_for()
    {
        ServiceSettings.SetBase("");
        // Built after the service is taken away, because FreeKeyBox opens the box and the button's
        // state is read straight afterwards.
        var free = FreeKeyBox();
        Assert.False(free.buttonViewAds!.GetComponent<Button>()!.Interactable);
        Assert.Equal("Adverts need the game's service.", free.textTime!.Text);
        // Calling the handler directly bypasses the disabled button, so the handler itself has to
        // open nothing.
        free.ButtonViewAdsClick();
        game.Frames(5);
        Assert.Null(box.Showing);
        Assert.False(ADSController.IsAvailable);
        IInterstitialAds.Current!.LoadInterstitial(false);
        Modules.CheckShowAds();
        Modules.CheckShowAds();
        Assert.Null(box.Showing);
        // The first check raises the count to 1; the second finds no advert and leaves it, so the
        // game goes on without waiting.
        Assert.Equal(1, Modules.runTimeShowInterstitial);
    }

    [Fact]
    public void The_leaderboard_doubles_the_runs_coins_once_a_visit_and_saves_them()
    {
        Modules.containAchievement = LeaderboardPageContent.Build(game.World);
        var page = ResultPages.PageOn<PageAchievement>(Modules.containAchievement)!;
        // The video is loaded before the page opens, so the offer is ready at once and DoubleCoins
        // can show it without a wait.
        Ads.RequestRewardBasedVideo(false, null, null);
        Assert.True(RunUntil(Ads.IsRewardedVideoReady), string.Join("\n", log.Lines));
        (Modules.coinPlayer, Modules.totalCoin, Modules.showScorePlay) = (120, 1000, true);
        Modules.containAchievement.SetActive(true);
        page.CallStart();
        Assert.True(page.doubleCoin!.Interactable);
        var before = page.doubleCoinBackground!.Color;
        game.Seconds(0.3f);
        Assert.NotEqual(before, page.doubleCoinBackground.Color); // it blinks while offered
        // This brings the total to 0.8 seconds, where the blink is back at its first colour; at
        // 0.3 it was on the other one.
        game.Seconds(0.5f);
        Assert.Equal(before, page.doubleCoinBackground.Color);

        page.DoubleCoins();
        Assert.True(box.IsRewarded);
        Assert.True(RunUntil(() => box.CanClose && box.textCountDown?.Text == "Reward earned!"), string.Join("\n", log.Lines));
        box.ButtonCloseClick();
        game.Frames(3);
        // Doubling adds the run's 120 coins once more to the total: 1000 + 120 = 1120.
        Assert.Equal(1120, Modules.totalCoin);
        Assert.Equal(1120, SavedKeys.coin.Read()); // saved by the page at once
        Assert.False(page.doubleCoin.Interactable);
        Assert.Equal(page.colorBlinkCoinA, page.doubleCoinBackground.Color);

        // Once a visit: a second press with a new video loaded does nothing.
        Ads.RequestRewardBasedVideo(false, null, null);
        // With a video known to be ready, a missing advert can only mean that the page refused the
        // second press.
        Assert.True(RunUntil(Ads.IsRewardedVideoReady));
        page.DoubleCoins();
        game.Frames(3);
        Assert.Null(box.Showing);
        Assert.Equal(1120, Modules.totalCoin);

        // The next visit after a run offers it again; closing the advert early ends the offer with nothing paid.
        Modules.showScorePlay = true;
        page.CallStart();
        // Plays the video loaded above, which the refused press did not use up.
        page.DoubleCoins();
        Assert.True(box.IsRewarded);
        box.ButtonCloseClick();
        game.Frames(3);
        Assert.Equal(1120, Modules.totalCoin);
        // An early close ends this offer, whereas the free-key box lets the player try again.
        Assert.False(page.doubleCoin.Interactable);
    }

    [Fact]
    public async Task A_banner_and_a_native_advert_show_at_the_top_until_hidden_or_destroyed()
    {
        var banner = AdvertStrip.For(AdvertWords.Banner)!;
        Ads.RequestBanner();
        Assert.True(RunUntil(() => banner.GameObject.ActiveSelf), string.Join("\n", log.Lines));
        Assert.Equal(("SHORT", "ADVERT"), (banner.textTitle!.Text, banner.textAdvert!.Text));
        Assert.Contains("Banner: Đã load xong", log.Lines);
        Ads.HideBanner();
        Assert.False(banner.GameObject.ActiveSelf);
        Ads.ShowBanner();
        // Hiding keeps the loaded banner, so showing it again needs no new request. After
        // DestroyBanner below, the same call shows nothing.
        Assert.True(banner.GameObject.ActiveSelf);
        banner.ButtonAdvertClick();
        banner.ButtonCloseClick();
        // Across the whole log so far there is exactly one line of each kind, in this order.
        Assert.Equal(["Banner: Đã hiển thị", "Banner: Đã đóng"], log.Lines.Where(l => l is "Banner: Đã hiển thị" or "Banner: Đã đóng"));
        Ads.DestroyBanner();
        Ads.ShowBanner();
        Assert.False(banner.GameObject.ActiveSelf);

        // One native advert at a time: asked again while it loads, nothing more is loaded.
        var native = AdvertStrip.For(AdvertWords.Native)!;
        Ads.RequestNativeExpressAdView(default);
        Ads.RequestNativeExpressAdView(default);
        Assert.Equal(AdsState.Loading, Ads.nativeState);
        Assert.True(RunUntil(() => Ads.nativeState == AdsState.Loaded));
        // Ten more frames give a second load, had one been started, the chance to log its own line
        // and break the Single check.
        game.Frames(10);
        Assert.Single(log.Lines, "Native express: Đã load xong");
        Assert.True(native.GameObject.ActiveSelf);
        native.ButtonAdvertClick();
        Assert.Equal(AdsState.None, Ads.nativeState);
        Ads.DestroyNativeExpress();
        Assert.False(native.GameObject.ActiveSelf);

        // With the service gone a native advert fails to load.
        await service.DisposeAsync();
        // The game is never pointed at this one; it gives DisposeAsync a running service to close.
        service = await ServiceHost.StartAsync(ServiceOptions.Embedded(Path.Combine(folder, "service.db"), _ => { }));
        ServiceSettings.SetBase("http://127.0.0.1:9", localName: "gone");
        AdvertClients.Reset();
        Ads.RequestNativeExpressAdView(default);
        Assert.True(RunUntil(() => Ads.nativeState == AdsState.Error));
        Assert.Contains("Native express: Load lỗi", log.Lines);
    }
}
