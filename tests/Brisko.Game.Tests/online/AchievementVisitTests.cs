/*
 * Drives the leaderboard page against a scripted service: Serve maps a request path to an answer,
 * Open starts a visit, and Run or RunUntil steps frames until requests and panels have come
 * through. A visit posts the score first and asks for the rankings only once the post is
 * confirmed, except on a device without an identifier, where the post is skipped. The daily list
 * also waits for the seed answer that names its day. Values in the static Modules fields must be
 * set before Open, because the visit reads them.
 */
using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Game.Progression;
using Brisko.Platform;
using Ranking = Brisko.Game.Online.PageAchievement.Ranking;

namespace Brisko.Game.Tests;

public class AchievementVisitTests : LeaderboardFixture
{
    /// <summary>
    /// A ranking answer holds one row per line with three fields parted by semicolons.
    /// </summary>
    const string rows = "Ann;Null;900\nBob;Null;800";

    /// <summary>
    /// Makes the container active before starting the page. Calling it again counts as another
    /// visit, which several tests use to see what the page keeps or decides anew.
    /// </summary>
    void Open()
    {
        Modules.containAchievement!.SetActive(true);
        Leaderboard.CallStart();
    }

    GameObject?[] LoadingPanels => [Leaderboard.panelLoadingC, Leaderboard.panelLoadingB, Leaderboard.panelLoadingD,
        Leaderboard.panelLoadingDaily];

    [Theory]
    [InlineData("Done", true)]
    [InlineData("Done\n", false)]
    [InlineData("done", false)]
    [InlineData("", false)]
    public void Only_an_answer_of_exactly_Done_confirms_the_post_and_brings_the_rankings(string answer, bool confirmed)
    {
        Serve(path => path == "/score/post" ? answer : rows);
        Modules.winNow = 2;
        Modules.loseNow = 1;
        Open();

        Assert.True(RunUntil(() => Requests("/score/post") == 1));
        // A confirmed post ends the wait as soon as the panel exists; a refused one has nothing to
        // wait for and spends the 1.5 s. The result is ignored because the assertions below judge
        // both cases.
        RunUntil(() => Leaderboard.PanelOf(Ranking.country) != null, confirmed ? 10f : 1.5f);
        // Three more seconds give a repeated ranking request time to appear in the counts, which
        // must be exactly one.
        Run(3f);

        Assert.Equal(confirmed, Leaderboard.statusPost);
        Assert.Equal(confirmed ? 1 : 0, Requests("/score/country"));
        Assert.Equal(confirmed ? 1 : 0, Requests("/score/multiplayer"));
        // The win and lose counts are cleared only by a confirmed post. After a refusal they stay
        // at 2 and 1, so they are not lost.
        Assert.Equal(confirmed ? (0, 0) : (2, 1), (Modules.winNow, Modules.loseNow));
        Assert.Equal(confirmed, Leaderboard.PanelOf(Ranking.country) != null);
        Assert.Equal(!confirmed, Leaderboard.panelLoadingC!.ActiveSelf);
    }

    [Fact]
    public void A_service_that_never_answers_ends_the_post_as_a_failure_after_the_timeout_and_the_tabs_stay_loading()
    {
        // Shortened before the page opens, so that the requests run out within the waits below.
        host.World.Http.Timeout = TimeSpan.FromSeconds(1);
        var routine = new List<bool>();
        Serve(_ => null);
        Open();
        Assert.True(RunUntil(() => Requests("/score/post") == 1));
        // This second post is run by a component of the test's own, and its callback adds to the
        // list. The list then shows that the callback came once and with false.
        var post = ScorePost.Run(routine.Add);
        var owner = new GameObject("Poster", host.World).AddComponent<Poster>();
        owner.StartRoutine(post);
        Assert.True(RunUntil(() => routine.Count == 1, 5f), "the wait never ended");
        Assert.Equal([false], routine);
        // The page's own post gets time to run out as well, before the test checks that no ranking
        // was requested.
        Run(2f);
        Assert.False(Leaderboard.statusPost);
        Assert.Equal(0, Requests("/score/country"));
        Assert.True(Leaderboard.panelLoadingC!.ActiveSelf);
    }

    [Fact]
    public void After_a_daily_race_run_the_days_best_run_is_fetched_from_the_service_and_watched()
    {
        // The bytes travel as Base64 text and must reach the replay viewer decoded, equal to this
        // array.
        byte[] best = [1, 2, 3, 250];
        Serve(path => path == "/daily/best" ? Convert.ToBase64String(best) : path == "/score/post" ? "Done" : rows);
        // Both fields are needed before Open: showScorePlay marks the visit as following a run,
        // and runDay is sent as the day of the request for the best run.
        Modules.showScorePlay = true;
        Modules.runDay = "2026-12-24";
        Open();
        var button = Modules.containAchievement!.FindDescendant("ButtonWatchDaily")!;
        Assert.True(button.ActiveInHierarchy);

        Leaderboard.ButtonWatchDailyClick();
        var viewer = (KeptReplays)host.World.Replays;
        Assert.True(RunUntil(() => viewer.Asked.Count == 1), "the day's best run was not watched");
        Assert.Equal(best, viewer.Asked[0]);
        Assert.Contains("day=2026-12-24", Received("/daily/best"), StringComparison.Ordinal);

        // Shown from the menu, the page has no daily race run to go with.
        Modules.showScorePlay = false;
        Open();
        Assert.False(button.ActiveInHierarchy);
    }

    /// <summary>
    /// The part of the seed answer before the semicolon becomes the day parameter of the list
    /// request. The answer "null" names no day, so no list is requested and the tab stays loading.
    /// </summary>
    [Theory]
    [InlineData("2026-12-25;-77", true)]
    [InlineData("null", false)]
    public void The_daily_tab_ranks_the_day_the_service_names_in_its_seed_answer(string seedAnswer, bool ranked)
    {
        Serve(path => path switch
        {
            "/score/post" => "Done",
            "/daily/seed" => seedAnswer,
            _ => rows,
        });
        Open();

        Assert.True(RunUntil(() => Requests("/daily/seed") == 1));
        RunUntil(() => Leaderboard.PanelOf(Ranking.daily) != null, ranked ? 10f : 1.5f);

        Assert.Equal(ranked, Leaderboard.PanelOf(Ranking.daily) != null);
        Assert.Equal(ranked ? 1 : 0, Requests("/daily/list"));
        if (ranked) Assert.Contains("day=2026-12-25", Received("/daily/list"), StringComparison.Ordinal);
        Assert.Equal(!ranked, Leaderboard.panelLoadingDaily!.ActiveSelf);
        // Its tab shows it alone.
        Leaderboard.ButtonTopDailyClick();
        Assert.True(Leaderboard.parentListDaily!.ActiveSelf);
        Assert.False(Leaderboard.parentListCountry!.ActiveSelf);
    }

    /// <summary>
    /// A component with no behaviour, there to own the routine that the timeout test starts.
    /// </summary>
    sealed class Poster : Component { }

    [Fact]
    public void The_post_sends_its_fields_in_order_as_text_with_Null_for_an_unknown_country()
    {
        Serve(path => path == "/score/post" ? "Done" : "null");
        host.World.Storage.DeviceId = "device-1234";
        // A language without a known country leaves "Null" as the code, which is what both
        // requests below send.
        GetCountryPlayer.ChooseFromLanguage(GetCountryPlayer.codeCountryKey, "Klingon");
        Modules.fbName = "Runner One";
        Modules.fbLinkAvatar = "";
        // The score goes out as the whole number 1234, which truncation and .NET's rounding of
        // halves to even both give. The run length is 1234 / 29.64 = 41.6, sent as 42.
        Modules.totalScore = 1234.5f;
        (Modules.winNow, Modules.loseNow, Modules.failNow) = (3, 1, 2);
        Open();

        Assert.True(RunUntil(() => Requests("/score/post") == 1));
        // The player goes by the identifier the service issued; the device's own never leaves it. A best whose run
        // length the save does not know goes with the time an unboosted run needs for it (1234 / 29.64 s).
        Assert.Equal($"table=useVardemink&idUser={playerId}&name=Runner One&avatar=Null&score=1234&country=Null" +
                     "&win=3&lose=1&fail=2&runSeconds=42", string.Join('&', Form(Received("/score/post")).Split('&').Take(10)));
        // The whole body is searched here, because the comparison above covers only its first ten
        // fields.
        Assert.DoesNotContain("device-1234", Received("/score/post"), StringComparison.Ordinal);
        Assert.True(RunUntil(() => Requests("/score/country") == 1));
        Assert.Equal("table=useVardemink&limit=30&country=Null&marks=1", Form(Received("/score/country")));
    }

    [Fact]
    public void A_stored_country_is_kept_and_sent()
    {
        SaveLoadData.SaveData(GetCountryPlayer.codeCountryKey, "FR", true);
        GetCountryPlayer.ChooseFromLanguage(GetCountryPlayer.codeCountryKey, "Japanese");
        Assert.Equal("FR", GetCountryPlayer.StoredCode());

        // The text "Null" counts as no choice, so this time the language decides, whereas the
        // stored "FR" above was kept against it.
        SaveLoadData.SaveData(GetCountryPlayer.codeCountryKey, "Null", true);
        GetCountryPlayer.ChooseFromLanguage(GetCountryPlayer.codeCountryKey, "Japanese");
        Assert.Equal("JP", GetCountryPlayer.StoredCode());
    }

    [Fact]
    public void Without_a_network_every_tab_keeps_its_animated_loading_label()
    {
        ServiceSettings.SetBase("");
        Open();
        var label = Leaderboard.panelLoadingC!.GetComponentInChildren<Label>()!;
        Assert.Equal("Loading", label.Text);

        var seen = new List<string>();
        // The first sample comes after 0.3 s and the others a second apart, so each sees the label
        // one step further. Six samples run past three dots and show the label starting over
        // without any.
        for (int i = 0; i < 6; i++)
        {
            Run(i == 0 ? 0.3f : 1f);
            seen.Add(label.Text);
        }

        Assert.Equal(["Loading.", "Loading..", "Loading...", "Loading", "Loading.", "Loading.."], seen);
        Assert.All(LoadingPanels, panel => Assert.True(panel!.ActiveSelf));
        Assert.All(Enum.GetValues<Ranking>(), kind => Assert.Null(Leaderboard.PanelOf(kind)));
        Assert.False(Leaderboard.statusPost);
    }

    [Fact]
    public void A_tab_whose_answer_is_null_or_too_big_stays_loading_while_the_others_are_built()
    {
        // Twelve characters repeated 100,000 times make 1.2 million. The rows are in the usual
        // form, so only the size can be the reason for turning the answer down.
        var huge = string.Concat(Enumerable.Repeat("Name;Null;1\n", 100_000));
        Serve(path => path switch
        {
            "/score/post" => "Done",
            "/score/country" => rows,
            "/score/multiplayer" => "null",
            _ => huge,
        });
        Open();

        Assert.True(RunUntil(() => Leaderboard.PanelOf(Ranking.country) != null && Requests("/score/world") == 1));
        // The condition is never true, so this just steps half a second, in which the oversized
        // answer can arrive and be dealt with.
        RunUntil(() => false, 0.5f);
        Assert.False(Leaderboard.panelLoadingC!.ActiveSelf);
        Assert.True(Leaderboard.panelLoadingD!.ActiveSelf);
        Assert.True(Leaderboard.panelLoadingB!.ActiveSelf);
        Assert.Null(Leaderboard.PanelOf(Ranking.world));
    }

    [Fact]
    public void A_later_visit_keeps_the_built_rankings_and_shows_no_loading_for_them()
    {
        Serve(path => path == "/score/post" ? "Done" : rows);
        Open();
        Assert.True(RunUntil(() => Leaderboard.PanelOf(Ranking.country) != null));
        Modules.containAchievement!.SetActive(false);

        ServiceSettings.SetBase("");
        Open();
        // The panel built on the first visit is still there, so starting the page again must not
        // bring its loading panel back.
        Assert.NotNull(Leaderboard.PanelOf(Ranking.country));
        Assert.False(Leaderboard.panelLoadingC!.ActiveSelf);
    }

    [Fact]
    public void After_a_run_the_page_counts_up_the_run_and_from_the_menu_the_totals()
    {
        ServiceSettings.SetBase("");
        (Modules.totalCoin, Modules.totalKey, Modules.totalScore) = (5000, 7, 9000);
        (Modules.coinPlayer, Modules.scorePlayer) = (120, 4321);

        // The page clears this flag as it uses it. The first visit therefore shows the run's 4321
        // points and 120 coins, and the second, with the flag off, the totals of 9000 and 5000.
        Modules.showScorePlay = true;
        Open();
        // The numbers count up, so they are read only after a second, when they have reached their
        // final values.
        Run(1f);
        Assert.Equal(("5000", "7", "4321", "120"),
            (Leaderboard.textCoin!.Text, Leaderboard.textKey!.Text, Leaderboard.textHighScore!.Text, Leaderboard.textHighCoin!.Text));
        Assert.False(Modules.showScorePlay);

        Modules.containAchievement!.SetActive(false);
        Open();
        Run(1f);
        Assert.Equal(("9000", "5000"), (Leaderboard.textHighScore.Text, Leaderboard.textHighCoin.Text));
    }

    [Fact]
    public void Each_tab_button_shows_its_ranking_alone_and_lights_its_tab()
    {
        ServiceSettings.SetBase("");
        Open();
        var page = Leaderboard;

        page.ButtonTopWorldClick();
        Assert.Equal([false, true, false], new[] { page.parentListCountry, page.parentListWorld, page.parentListMultiplayer }
            .Select(p => p!.ActiveSelf));
        Assert.Equal(page.colorTabOn, page.buttonTopWorld!.Color);
        Assert.Equal(page.colorTabOff, page.buttonTopCountry!.Color);

        // The lists are all checked again, so the world list left open from the click before would
        // show.
        page.ButtonTopMultiplayerClick();
        Assert.Equal([false, false, true], new[] { page.parentListCountry, page.parentListWorld, page.parentListMultiplayer }
            .Select(p => p!.ActiveSelf));
    }

    [Fact]
    public void Home_play_and_the_back_key_lead_back_to_the_main_screen()
    {
        ServiceSettings.SetBase("");
        // Hidden first, so that the home button has to bring it back.
        mainScreen.SetActive(false);
        Open();
        Leaderboard.ButtonGoHomeClick();
        Assert.True(mainScreen.ActiveSelf);
        Assert.False(Modules.containAchievement!.ActiveSelf);
        Assert.False(Modules.autoTapPlay);

        Open();
        Leaderboard.ButtonPlayClick();
        Assert.False(Modules.containAchievement.ActiveSelf);
        // Home and play both close the page; this flag tells them apart, false after home and true
        // after play.
        Assert.True(Modules.autoTapPlay);

        // The back key that opened the page (on the page before it) does not close it; the next one does.
        Open();
        host.Input.ReportKey(Key.Escape, true);
        host.Frame();
        host.Input.ReportKey(Key.Escape, false);
        host.Frame();
        Assert.False(Modules.containAchievement.ActiveSelf);
    }

    [Fact]
    public void The_shop_button_shows_only_when_there_is_a_shop_page()
    {
        ServiceSettings.SetBase("");
        Open();
        Assert.False(Leaderboard.buttonShop!.ActiveSelf);
        Modules.containAchievement!.SetActive(false);

        // The button's visibility is decided when the page opens, so the shop is built between two
        // visits and the page opened anew.
        var shop = FakeShop.Build(host.World);
        Open();
        Assert.True(Leaderboard.buttonShop.ActiveSelf);
        Leaderboard.ButtonShopClick();
        Assert.Equal(1, shop.started);
        Assert.False(Modules.containAchievement.ActiveSelf);
    }

    [Fact]
    public void A_device_without_an_identifier_skips_the_post_and_loads_the_rankings()
    {
        // The service answers the post path with rows too, which would not confirm a post.
        // Rankings that load anyway show that the visit did not wait for one.
        Serve(_ => rows);
        host.World.Storage.DeviceId = ScorePost.noDevice;
        Open();
        Assert.True(RunUntil(() => Leaderboard.PanelOf(Ranking.multiplayer) != null));
        Assert.Equal(0, Requests("/score/post"));
    }
}

/// <summary>A shop page as the shop would build it: a container with its page component on "MainCamera".</summary>
sealed class FakeShop : Component, IResultPage
{
    /// <summary>
    /// Counts the starts, so a test can tell one opening of the shop from none or several.
    /// </summary>
    public int started;

    public void CallStart() => started++;

    /// <summary>
    /// The page component sits on a child with the name ResultPages defines, inside a container
    /// that starts inactive. Setting Modules.containShopItem is what makes the shop known to the
    /// leaderboard page.
    /// </summary>
    public static FakeShop Build(World world)
    {
        var container = new GameObject("ContainShopItem", world);
        var shop = new GameObject(ResultPages.pageCameraName, container.Transform).AddComponent<FakeShop>();
        container.SetActive(false);
        Modules.containShopItem = container;
        return shop;
    }
}
