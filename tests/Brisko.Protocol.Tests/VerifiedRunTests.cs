/*
 * Plays whole runs in a headless game, posts them to a service on loopback and checks whether each
 * score ranks as verified, ranks as unverified or is refused. PlayStraightRun comes first in the
 * tests that post, because it also obtains the player's id and secret with which Post signs.
 * WorldList then reads back what the service shows. StartService can replace the running service
 * by one with other settings on the same database, so the player and his scores carry over.
 * Service time comes from a clock the test holds.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Brisko.Game.Composition;
using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;
using Brisko.Server;

namespace Brisko.Protocol.Tests;

/// <summary>
/// Runs played by the real game and posted to the real service on loopback with their recordings: the service
/// replays them in worker processes and ranks a score as verified only when its replay reaches it.
/// </summary>
public sealed class VerifiedRunTests : StaticStateFixture, IAsyncLifetime
{
    /// <summary>
    /// PlayStraightRun sets the game's clock to the same date, so game and service agree on the
    /// day.
    /// </summary>
    static readonly DateOnly day = new(2026, 12, 24);
    static string Day(DateOnly d) => d.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    readonly string folder = Path.Combine(Path.GetTempPath(), "brisko-verified-" + Guid.NewGuid().ToString("N"));
    readonly HeadlessHost game = new(randomSeed: 3);
    readonly HttpClient http = new();
    /// <summary>
    /// Held by the test and handed to each service it starts, so the day survives a restart and can
    /// be moved while a service is running.
    /// </summary>
    readonly FixedDay serviceDay = new(day);
    RoutineOwner routines = null!;
    ServiceHost service = null!;

    /// <summary>
    /// The same file for each service a test starts; this is what carries players, scores and the
    /// daily key over a restart.
    /// </summary>
    string Database => Path.Combine(folder, "service.db");

    public Task InitializeAsync() => StartService(new OperatorSettings());

    async Task StartService(OperatorSettings settings)
    {
        // Null only on the first call. Later calls stop the old service before the new one opens
        // the same database.
        if (service != null) await service.DisposeAsync();
        service = await ServiceHost.StartAsync(ServiceOptions.Embedded(Database, _ => { }) with
        {
            Clock = serviceDay,
            Settings = settings,
        });
        // Repeated after each start, since a new service may listen at another address than the
        // last.
        ServiceSettings.SetBase(service.Address, localName: "local service");
    }

    public async Task DisposeAsync()
    {
        http.Dispose();
        await service.DisposeAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// A returning player's game booted as the desktop boots it, with its keys from the service, that taps play and
    /// lets the hero run straight on until the run is lost and the offer runs out.
    /// </summary>
    RunRecording PlayStraightRun()
    {
        game.World.Time.Clock = new FixedClock(new DateTime(2026, 12, 24, 12, 0, 0, DateTimeKind.Local));
        DeviceLanguage.overrideLanguage = "English";
        Modules.CountStart();
        Modules.LoadDataSave();
        ReturningPlayerSave.Write();
        // The same name that Post sends, so rows read alike whichever way the score was posted.
        Modules.fbName = "Ann";
        // No best yet: the run is the new best, and the game keeps its recording.
        Modules.totalScore = 0;
        Modules.SaveScore();
        routines = new GameObject("requests", game.World).AddComponent<RoutineOwner>();
        // Booting loads scenes. The owner has to outlive them, because a test starts the score
        // post on it after the run has ended.
        routines.GameObject.MarkSurvivesSceneLoad();
        var contact = WebServiceRequests.GetNewPlayer();
        Assert.True(RunUntil(() => contact.IsDone), "no first contact");
        // Stores the id and secret from the first contact; Post loads them again to sign, and
        // fails the test when they are missing.
        Assert.True(ServicePlayer.TrySave(contact.Text));

        MainGameScene.Register(game.World.Scenes);
        GameScenes.Boot(game.World, []);
        Assert.True(game.RunUntil(HeadlessReplay.MenuReady, 3600), "the game did not reach its menu");
        // The recorder outlives a test: the run is over when its last run is another than before.
        var before = Modules.runRecorder.LastRun;
        // The only input of the run. The hero is not steered afterwards, so the run ends by
        // itself.
        game.Tap(new Vector2(540, 960));
        Assert.True(game.RunUntil(() => Modules.runRecorder.LastRun != before, 60 * 180), "the run did not end");
        return Modules.runRecorder.LastRun!;
    }

    /// <summary>A score post as the game signs it, with the score, coins and recording of the test's choosing.</summary>
    async Task<(int status, string body)> Post(ServiceRequest request, long score, long? coins, byte[]? recording,
        string? raceDay = null)
    {
        Assert.True(ServicePlayer.TryLoad(out string id, out string secret));
        var fields = new List<KeyValuePair<string, string>>();
        // Takes the names in the order the request declares them and stops before the signature.
        // The signature is computed over this list, so order and content must be final by then.
        foreach (var name in request.Fields.TakeWhile(f => f != FormFields.Signature))
        {
            string value = name switch
            {
                FormFields.Table => request.Table,
                FormFields.IdUser => id,
                FormFields.Name => "Ann",
                FormFields.Avatar or FormFields.Country => ServiceWords.NoValue,
                FormFields.Score => score.ToString(CultureInfo.InvariantCulture),
                FormFields.Coins => coins?.ToString(CultureInfo.InvariantCulture) ?? "",
                FormFields.RunSeconds => "60",
                FormFields.Day => raceDay ?? Day(day),
                FormFields.Time => serviceDay.GetUtcNow().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture),
                FormFields.Nonce => PostSignature.NewNonce(),
                _ => "0",
            };
            fields.Add(new(name, value));
        }
        fields.Add(new(FormFields.Signature, PostSignature.Compute(secret, fields)));
        // The coins of a score post and the recording are added after the signature was computed
        // and are not covered by it. Null coins or a null recording go out as empty fields, not as
        // missing ones.
        if (request == ServiceRequests.ScorePost) fields.Add(new(FormFields.Coins, coins?.ToString(CultureInfo.InvariantCulture) ?? ""));
        fields.Add(new(FormFields.Replay, recording == null ? "" : Convert.ToBase64String(recording)));
        using var answer = await http.PostAsync(service.Address + request.Path, new FormUrlEncodedContent(fields));
        // The status is returned unchecked, because some tests expect a refusal.
        return ((int)answer.StatusCode, await answer.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Each test has its own database and posts for one player only, so callers can expect a single
    /// row.
    /// </summary>
    async Task<List<ServiceRow>> WorldList()
    {
        var form = new FormUrlEncodedContent([new(FormFields.Table, ServiceTables.Scores), new(FormFields.Limit, "30"), new(FormFields.Marks, "1")]);
        using var answer = await http.PostAsync(service.Address + ServiceRequests.WorldList.Path, form);
        return ServiceRows.Parse(await answer.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Copies a recording and swaps only the parts given; null keeps the part of r. A forgery thus
    /// differs from the real run in one respect alone.
    /// </summary>
    static RunRecording With(RunRecording r, RunResult? claim = null, RunCommand[]? commands = null, string? player = null) => new()
    {
        GameVersion = r.GameVersion, Player = player ?? r.Player, Seed = r.Seed, DailyDay = r.DailyDay,
        ClockTicks = r.ClockTicks, ScreenWidth = r.ScreenWidth, ScreenHeight = r.ScreenHeight, Start = r.Start,
        FrameSeconds = r.FrameSeconds, Commands = commands ?? r.Commands, Claim = claim ?? r.Claim,
    };

    [Fact]
    public async Task The_games_own_post_of_its_best_carries_the_run_and_ranks_verified()
    {
        var run = PlayStraightRun();
        // Compares written bytes, so two separate objects holding the same run count as equal.
        Assert.True(RunEquality.Instance.Equals(run, BestRun.Recording), "the new best's run was not kept");
        // The total is rounded to a whole number before comparing, with halves going to the even
        // neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        Assert.Equal(run.Claim.Score, (long)Math.Round(Modules.totalScore, MidpointRounding.ToEven));

        // Null means no answer yet, which keeps a refusal (false) apart from a post still under
        // way.
        bool? confirmed = null;
        routines.StartRoutine(ScorePost.Run(ok => confirmed = ok));
        Assert.True(RunUntil(() => confirmed.HasValue, seconds: 60), "the score post got no answer");
        Assert.True(confirmed);
        var row = Assert.Single(await WorldList());
        Assert.Equal(("Ann", run.Claim.Score, true), (row.Name, row.Score, row.Verified));
    }

    public static TheoryData<string> Forgeries => ["a higher score", "more coins", "a swipe added", "another player's run"];

    [Theory]
    [MemberData(nameof(Forgeries))]
    public async Task A_post_whose_score_coins_commands_or_player_do_not_match_its_replay_is_kept_unverified(string forgery)
    {
        var run = PlayStraightRun();
        // Score and coins start as the run's own claim, so each case below spoils just one thing.
        long score = run.Claim.Score;
        long coins = run.Claim.Coins;
        var sent = run;
        switch (forgery)
        {
            case "a higher score": score += 40; break;
            case "more coins": coins += 1; break;
            // In the middle of play, where a lane change changes the run (a swipe during the run start does nothing).
            case "a swipe added": sent = With(run, commands: [run.Commands[0], new RunCommand(run.FrameCount / 3, RunCommandKind.left, 1), .. run.Commands[1..]]); break;
            // The post is still signed by this player; only the name inside the recording is
            // another's.
            case "another player's run": sent = With(run, player: "someone-else"); break;
        }
        var (status, body) = await Post(ServiceRequests.ScorePost, score, coins, RunRecordingFormat.Write(sent));
        // A mismatch is no refusal: the post is accepted and only the mark is withheld.
        Assert.Equal((200, ServiceWords.Accepted), (status, body));
        var row = Assert.Single(await WorldList());
        Assert.Equal((score, false), (row.Score, row.Verified));
    }

    public static TheoryData<string, string> BadRecordings => new()
    {
        { "damaged", "Bad replay" },
        { "another build", "Replay refused" },
        { "too long", "Replay too long" },
    };

    [Theory]
    [MemberData(nameof(BadRecordings))]
    public async Task A_recording_that_does_not_replay_refuses_the_post_and_leaves_the_best_as_it_was(string fault, string answer)
    {
        var run = PlayStraightRun();
        // A best of 10, posted without a recording, is what a refused post must leave standing.
        // The real run's score would otherwise take its place.
        Assert.Equal((200, ServiceWords.Accepted), await Post(ServiceRequests.ScorePost, 10, null, null));
        var before = Assert.Single(await WorldList());
        var bytes = RunRecordingFormat.Write(run);
        switch (fault)
        {
            // Flips a single bit near the end, leaving the length and all other bytes as they
            // were.
            case "damaged": bytes[^3] ^= 0x40; break;
            case "another build":
                // Built by hand because With always keeps the game version, the very part that has
                // to differ here.
                bytes = RunRecordingFormat.Write(new RunRecording
                {
                    GameVersion = "0.1/000000000000000000000000", Player = run.Player, Seed = run.Seed, ClockTicks = run.ClockTicks,
                    ScreenWidth = run.ScreenWidth, ScreenHeight = run.ScreenHeight, Start = run.Start,
                    FrameSeconds = run.FrameSeconds, Commands = run.Commands, Claim = run.Claim,
                }); break;
            case "too long":
                // Allows half the run's length: a run of 40 seconds meets a limit of 20. The
                // restart keeps the database, so the best of 10 is still there to compare.
                await StartService(new OperatorSettings { Replays = new ReplaySettings { MostRunSeconds = run.Seconds / 2 } });
                break;
        }
        var (status, body) = await Post(ServiceRequests.ScorePost, run.Claim.Score, run.Claim.Coins, bytes);
        Assert.Equal(400, status);
        // Checks only the beginning, so the answer may go on with details.
        Assert.StartsWith(answer, body);
        Assert.Equal(before, Assert.Single(await WorldList()));
    }

    [Fact]
    public async Task With_the_operators_option_the_lists_show_verified_scores_only()
    {
        var run = PlayStraightRun();
        // Restarted after the run, on the same database, so the player who signs the posts is
        // already known.
        await StartService(new OperatorSettings { Replays = new ReplaySettings { VerifiedOnly = true } });
        // Beats the run's score by 500 but brings no recording, so it becomes the best without
        // being verified.
        Assert.Equal((200, ServiceWords.Accepted), await Post(ServiceRequests.ScorePost, run.Claim.Score + 500, null, null));
        Assert.Empty(await WorldList());
        Assert.Equal((200, ServiceWords.Accepted),
            await Post(ServiceRequests.ScorePost, run.Claim.Score, run.Claim.Coins, RunRecordingFormat.Write(run)));
        // The higher unverified best stays the player's best; it is not the verified one, so it is not shown.
        Assert.Empty(await WorldList());
    }

    [Fact]
    public async Task The_daily_seed_is_the_same_for_everyone_on_a_day_and_another_the_next()
    {
        async Task<string> Seed()
        {
            using var answer = await http.PostAsync(service.Address + ServiceRequests.DailySeed.Path,
                new FormUrlEncodedContent([new(FormFields.Table, ServiceTables.Scores)]));
            return await answer.Content.ReadAsStringAsync();
        }
        string first = await Seed();
        // Another player asking the same day, from another service instance that holds the same key.
        await StartService(new OperatorSettings());
        string second = await Seed();
        // Moves the day under the running service, so the new seed has to come without a restart.
        serviceDay.Day = day.AddDays(1);
        string next = await Seed();

        Assert.Equal(first, second);
        Assert.StartsWith("2026-12-24;", first);
        Assert.StartsWith("2026-12-25;", next);
        // The answer is the day and the seed with a semicolon between. The days differ anyway, so
        // only the second parts are compared.
        Assert.NotEqual(first.Split(';')[1], next.Split(';')[1]);
    }

    /// <summary>Game frames, with real time between them for the network.</summary>
    bool RunUntil(Func<bool> condition, int seconds = 20)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition() && DateTime.UtcNow < until)
        {
            game.Frame();
            Thread.Sleep(1);
        }
        // Asked once more after the loop, so a condition met in the last frame still counts as
        // met.
        return condition();
    }

    /// <summary>
    /// Adds nothing to Component; it exists so that the test has an object on which to start
    /// routines.
    /// </summary>
    sealed class RoutineOwner : Component;

    /// <summary>Noon of a day the test may move on.</summary>
    sealed class FixedDay(DateOnly day) : TimeProvider
    {
        public DateOnly Day { get; set; } = day;

        /// <summary>
        /// Fixed to UTC, so that the service's local day does not depend on the time zone of the
        /// machine running the test.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        /// <summary>
        /// Computed at each call, so a change of Day shows at the next reading. Within one day the
        /// time stands still.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => new(Day.ToDateTime(new TimeOnly(12, 0)), TimeSpan.Zero);
    }

    /// <summary>Two recordings with the same bytes.</summary>
    sealed class RunEquality : IEqualityComparer<RunRecording?>
    {
        public static readonly RunEquality Instance = new();

        /// <summary>
        /// Null equals nothing here, not even another null, so a best run that was not kept fails
        /// the comparison.
        /// </summary>
        public bool Equals(RunRecording? a, RunRecording? b) =>
            a != null && b != null && RunRecordingFormat.Write(a).AsSpan().SequenceEqual(RunRecordingFormat.Write(b));

        /// <summary>
        /// Equal recordings must have equal hashes, and a constant meets that rule without writing
        /// the recording out.
        /// </summary>
        public int GetHashCode(RunRecording? r) => 0;
    }
}
