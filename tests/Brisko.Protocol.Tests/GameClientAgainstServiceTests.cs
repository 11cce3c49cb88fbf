using System.Collections;
using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Game.Progression;
using Brisko.Platform;
using Brisko.Server;

namespace Brisko.Protocol.Tests;

/// <summary>
/// The game's own request code against the service as the desktop app starts it, on loopback: every request goes
/// out as the protocol describes it, reaches its handler, and comes back as the game reads it.
/// </summary>
public sealed class GameClientAgainstServiceTests : StaticStateFixture, IAsyncLifetime
{
    static readonly DateOnly day = new(2025, 3, 14);

    readonly string folder = Path.Combine(Path.GetTempPath(), "brisko-protocol-" + Guid.NewGuid().ToString("N"));
    readonly WireRecorder wire = new();
    readonly HttpService gameHttp;
    readonly HeadlessHost game = new(frameSeconds: 0.05f);
    readonly RoutineOwner routines;
    ServiceHost service = null!;

    public GameClientAgainstServiceTests()
    {
        gameHttp = new HttpService(TimeSpan.FromSeconds(15), wire);
        game.World.Http = gameHttp;
        routines = new GameObject("requests", game.World).AddComponent<RoutineOwner>();
    }

    string Database => Path.Combine(folder, "service.db");

    public async Task InitializeAsync()
    {
        service = await ServiceHost.StartAsync(ServiceOptions.Embedded(Database, _ => { }) with { Clock = new FixedDay(day) });
        ServiceSettings.SetBase(service.Address, localName: "local service");
    }

    public async Task DisposeAsync()
    {
        gameHttp.Dispose();
        await service.DisposeAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Each request as the game makes it.</summary>
    static readonly (ServiceRequest request, Func<WebRequest> send)[] gameRequests =
    [
        (ServiceRequests.ScorePost, () =>
        {
            Assert.True(ServicePlayer.TryLoad(out string id, out string secret), "the first contact gave no keys");
            return WebServiceRequests.PostScore(id, secret, GetCountryPlayer.StoredCode(), ServiceNow);
        }),
        (ServiceRequests.WorldList, WebServiceRequests.GetWorldList),
        (ServiceRequests.CountryList, () => WebServiceRequests.GetCountryList(GetCountryPlayer.StoredCode())),
        (ServiceRequests.TwoPlayerList, WebServiceRequests.GetTwoPlayerList),
        (ServiceRequests.MissionRecord, WebServiceRequests.GetMissionRecord),
        (ServiceRequests.ChallengeRecord, WebServiceRequests.GetChallengeRecord),
        (ServiceRequests.NewPlayer, WebServiceRequests.GetNewPlayer),
        (ServiceRequests.DailySeed, WebServiceRequests.GetDailySeed),
        (ServiceRequests.DailyPost, () =>
        {
            Assert.True(ServicePlayer.TryLoad(out string id, out string secret), "the first contact gave no keys");
            return WebServiceRequests.PostDailyRun(id, secret, new RunRecording { DailyDay = day.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture) }, ServiceNow);
        }),
        (ServiceRequests.DailyList, () => WebServiceRequests.GetDailyList("2026-12-24")),
        (ServiceRequests.DailyBest, () => WebServiceRequests.GetDailyBest("2026-12-24")),
    ];

    static long ServiceNow => new DateTimeOffset(day.ToDateTime(new TimeOnly(12, 0)), TimeSpan.Zero).ToUnixTimeSeconds();

    [Fact]
    public void Every_request_goes_out_to_its_address_with_the_fields_in_order_and_is_answered()
    {
        Assert.Equal(ServiceRequests.All, gameRequests.Select(r => r.request));
        Player("Ann", score: 10, win: 1);
        Assert.True(ServicePlayer.TrySave(Answer(WebServiceRequests.GetNewPlayer())));
        foreach (var (request, send) in gameRequests)
        {
            // The game keeps each address under the setting the protocol names.
            Assert.Equal(service.Address + request.Path, ServiceSettings.Get(request.Setting));
            // The daily post's run here is an empty recording: the service reads the post and refuses the run.
            string answer = request == ServiceRequests.DailyPost ? Refusal(send()) : Answer(send());
            var sent = wire.LastSentTo(request.Path);
            Assert.Equal(request.Fields, sent.Select(f => f.name));
            Assert.Equal(request.Table, sent[0].value);
            // A daily race nobody has run yet has no rows and no best run.
            if (request != ServiceRequests.DailyList && request != ServiceRequests.DailyBest) Assert.NotEqual(ServiceWords.NoRows, answer);
        }
    }

    [Fact]
    public async Task A_confirmed_score_post_shows_in_every_ranking_list_as_the_service_stored_it()
    {
        Player("Ann", score: 1234.5f, country: "VN", win: 2, lose: 1, runSeconds: 40);
        Assert.True(PostScore("device-ann"));
        Assert.Equal((0, 0), (Modules.winNow, Modules.loseNow));
        var sent = wire.LastSentTo(ServiceRequests.ScorePost.Path);
        Assert.True(ServicePlayer.TryLoad(out string annId, out string annSecret));
        Assert.Equal(
            [("table", "useVardemink"), ("idUser", annId), ("name", "Ann"), ("avatar", "Null"), ("score", "1234"),
                ("country", "VN"), ("win", "2"), ("lose", "1"), ("fail", "0"), ("runSeconds", "40"), ("time", ServiceNow.ToString(System.Globalization.CultureInfo.InvariantCulture))],
            sent.Take(11));
        // The device's own identifier no longer travels, and the secret goes out only as the signature it makes.
        Assert.DoesNotContain(sent, f => f.value.Contains("device-ann", StringComparison.Ordinal) || f.value.Contains(annSecret, StringComparison.Ordinal));
        Assert.Equal(PostSignature.Compute(annSecret, sent.Take(12).Select(f => KeyValuePair.Create(f.name, f.value))), sent[12].value);
        await using (var store = await ScoreStore.OpenAsync(StoreAddress.SqliteFile(Database)))
            Assert.Equal([new PlayerScore("Ann", "Null", 1234, 2)], await store.TopScoresAsync(10, "VN"));

        // Another installation: keys of its own. An avatar address of the player's choosing is not served to others.
        game.World.Storage.Store.DeleteKey("ServicePlayer local service");
        Player("Bo;b", score: 2000, country: "JP", avatar: "http://pictures.example/bob.png", runSeconds: 60);
        Assert.True(PostScore("device-bob"));
        Assert.True(ServicePlayer.TryLoad(out string bobId, out _));
        Assert.NotEqual(annId, bobId);

        Assert.Equal([new ServiceRow(1, "Bo b", "Null", 2000), new ServiceRow(2, "Ann", "Null", 1234)],
            ServiceRows.Parse(Answer(WebServiceRequests.GetWorldList())));
        Assert.Equal([new ServiceRow(1, "Bo b", "Null", 2000)],
            ServiceRows.Parse(Answer(WebServiceRequests.GetCountryList(GetCountryPlayer.StoredCode()))));
        Assert.Equal([new ServiceRow(1, "Ann", "Null", 2)], ServiceRows.Parse(Answer(WebServiceRequests.GetTwoPlayerList())));
    }

    [Fact]
    public async Task The_score_post_and_the_adverts_asking_for_keys_at_once_are_one_player()
    {
        // At the first start both find no keys in the same frame, as the store does too.
        Player("Ann", score: 500);
        game.World.Storage.DeviceId = "device-ann";
        bool? posted = null;
        bool connected = false;
        routines.StartRoutine(ScorePost.Run(ok => posted = ok));
        routines.StartRoutine(AdvertClients.Connect(_ => connected = true));
        Assert.True(RunUntil(() => posted.HasValue && connected), "the post or the adverts got no answer");
        Assert.True(posted);
        Assert.True(ServicePlayer.TryLoad(out string id, out _));

        await using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Database}");
        await connection.OpenAsync();
        await using var players = connection.CreateCommand();
        players.CommandText = "select id from players";
        var ids = new List<string>();
        await using (var rows = await players.ExecuteReaderAsync())
            while (await rows.ReadAsync()) ids.Add(rows.GetString(0));
        Assert.Equal([id], ids);
        AdvertClients.Reset();
    }

    [Fact]
    public void A_player_without_a_country_is_ranked_among_everyone()
    {
        Player("Ann", score: 300, country: "VN");
        Assert.True(PostScore("device-ann"));
        game.World.Storage.Store.DeleteKey("ServicePlayer local service");
        Player("Cid", score: 200, country: null);
        Assert.True(PostScore("device-cid"));
        Assert.Equal("Null", wire.LastSentTo(ServiceRequests.ScorePost.Path).Single(f => f.name == FormFields.Country).value);
        Assert.Equal(["Ann", "Cid"],
            ServiceRows.Parse(Answer(WebServiceRequests.GetCountryList(GetCountryPlayer.StoredCode()))).Select(r => r.Name));
    }

    [Fact]
    public void The_day_s_goal_records_reach_the_game_whole_and_in_their_layout()
    {
        string mission = Answer(WebServiceRequests.GetMissionRecord());
        Assert.Equal(DailyGoals.MissionFor(day), mission);
        Assert.Equal(GoalRecords.Mission.FieldCount, mission.Split(GoalRecords.FieldSeparator).Length);

        string challenge = Answer(WebServiceRequests.GetChallengeRecord());
        Assert.Equal(DailyGoals.ChallengeFor(day), challenge);
        var fields = challenge.Split(GoalRecords.FieldSeparator);
        Assert.Equal(GoalRecords.Challenge.FieldCount, fields.Length);
        var range = fields[GoalRecords.Challenge.RewardRangeField].Split(GoalRecords.Challenge.RangeSeparator).Select(int.Parse).ToArray();
        Assert.True(range.Length == 2 && range[0] < range[1], $"reward range {fields[GoalRecords.Challenge.RewardRangeField]}");
    }

    [Fact]
    public async Task The_rate_box_s_link_opens_the_player_s_own_star_form_and_the_stars_given_are_stored()
    {
        // The local service's address came with the others; before the first contact the link names nobody.
        Assert.Equal(service.Address + RatingPage.Path, Modules.linkRate);
        Assert.Equal(Modules.linkRate, RatingLink.ForThisPlayer());
        // The first score post gets the keys and learns the service's clock (a day long ago here), which the link's
        // time is then told in.
        Player("Ann", score: 10);
        Assert.True(PostScore("device-ann"));
        Assert.True(ServicePlayer.TryLoad(out string id, out _));

        string link = RatingLink.ForThisPlayer();
        using var http = new HttpClient();
        string page = await http.GetStringAsync(link);
        Assert.Contains($"name=\"player\" value=\"{id}\"", page, StringComparison.Ordinal);
        var fields = new Uri(link).Query.TrimStart('?').Split('&').Select(p => p.Split('=', 2))
            .Select(p => KeyValuePair.Create(Uri.UnescapeDataString(p[0]), Uri.UnescapeDataString(p[1])))
            .Append(KeyValuePair.Create(RatingPage.Stars, "5"));
        using var rated = await http.PostAsync(service.Address + RatingPage.Path, new FormUrlEncodedContent(fields));
        Assert.Equal(System.Net.HttpStatusCode.OK, rated.StatusCode);
        await using var store = await ScoreStore.OpenAsync(StoreAddress.SqliteFile(Database));
        Assert.Equal(5, await store.RatingAsync(id));

        // A rating page elsewhere is opened as it is: the player's identifier goes only to the game's own service.
        Modules.linkRate = "https://brisko.example/rate";
        Assert.Equal("https://brisko.example/rate", RatingLink.ForThisPlayer());
    }

    static void Player(string name, float score, string? country = null, string avatar = "", int win = 0, int lose = 0,
        int runSeconds = 0)
    {
        Modules.totalScoreSeconds = runSeconds;
        Modules.fbName = name;
        Modules.fbLinkAvatar = avatar;
        Modules.totalScore = score;
        (Modules.winNow, Modules.loseNow, Modules.failNow) = (win, lose, 0);
        SaveLoadData.SaveData(GetCountryPlayer.codeCountryKey, country ?? "", true);
    }

    /// <summary>The post as the leaderboard page makes it, confirmation and counters included.</summary>
    bool PostScore(string deviceId)
    {
        game.World.Storage.DeviceId = deviceId;
        bool? confirmed = null;
        routines.StartRoutine(ScorePost.Run(ok => confirmed = ok));
        Assert.True(RunUntil(() => confirmed.HasValue), "the score post got no answer");
        return confirmed!.Value;
    }

    /// <summary>Waits for the answer with the game's own timed wait, and gives its body.</summary>
    string Answer(WebRequest request)
    {
        bool waited = false;
        routines.StartRoutine(Then(WebServiceRequests.WaitForAnswer(request), () => waited = true));
        Assert.True(RunUntil(() => waited), $"no answer from {request.Url}");
        Assert.True(request.Succeeded, $"{request.Url}: {request.Error}");
        return request.Text;
    }

    /// <summary>Waits for a refused request's answer and gives its body.</summary>
    string Refusal(WebRequest request)
    {
        bool waited = false;
        routines.StartRoutine(Then(WebServiceRequests.WaitForAnswer(request), () => waited = true));
        Assert.True(RunUntil(() => waited), $"no answer from {request.Url}");
        Assert.False(request.Succeeded, $"{request.Url} took an empty run");
        return request.ErrorBody ?? "";
    }

    /// <summary>Game frames, with real time between them for the network.</summary>
    bool RunUntil(Func<bool> condition)
    {
        var until = DateTime.UtcNow.AddSeconds(20);
        while (!condition() && DateTime.UtcNow < until)
        {
            game.Frame();
            Thread.Sleep(1);
        }
        return condition();
    }

    static IEnumerator Then(IEnumerator first, Action after)
    {
        yield return first;
        after();
    }

    sealed class RoutineOwner : Component;

    /// <summary>Noon of one day, so the day's goals do not change under the test at midnight.</summary>
    sealed class FixedDay(DateOnly day) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => new(day.ToDateTime(new TimeOnly(12, 0)), TimeSpan.Zero);
    }
}
