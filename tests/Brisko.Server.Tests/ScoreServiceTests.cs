/*
 * Posts scores to a real service over loopback and reads the rankings back to see which posts
 * counted. ServiceOnEachStore starts a service for every test and stops it afterwards, and the two
 * sealed classes at the end choose the store. SkipWithoutStore comes first in each test, because
 * service is null when the run has no PostgreSQL. A player's Fields builds a signed form that a
 * test can keep, replay or alter, while its PostAsync sends one directly. Time is read from
 * service.Clock, which tests advance instead of waiting for minutes or days.
 */
using System.Net;
using Brisko.Protocol;

namespace Brisko.Server.Tests;

/// <summary>
/// The score service as honest players and a hostile client use it, over loopback. The same tests run on SQLite and
/// on PostgreSQL (the classes at the end).
/// </summary>
public abstract class ScoreServiceTests(StoreKind kind) : ServiceOnEachStore(kind)
{
    /// <summary>
    /// The store outlives the restart: rows and nonces written before it still count after it, and
    /// only the settings and what the service held in memory change.
    /// </summary>
    Task RestartWith(OperatorSettings settings) => service.RestartAsync(settings);

    [SkippableFact]
    public async Task Signed_posts_rank_best_first_keep_each_players_best_and_filter_by_country()
    {
        SkipWithoutStore();
        // Proves that the test starts from an empty store, so the exact lists below hold nothing
        // but its own posts.
        Assert.Empty(await service.ListAsync(ServiceRequests.WorldList));
        var ann = await service.NewPlayerAsync();
        var bob = await service.NewPlayerAsync();
        Assert.Equal((HttpStatusCode.OK, "Done"), await ann.PostAsync(500, runSeconds: 30));
        // The semicolon and the line break must come back as one space, "Bob Evil", and the
        // lower-case "jp" must be found under "JP".
        Assert.Equal((HttpStatusCode.OK, "Done"), await bob.PostAsync(900, runSeconds: 40, name: "Bob;\nEvil", country: "jp"));
        // A lower score after a higher one: Ann's row must stay at 500.
        Assert.Equal((HttpStatusCode.OK, "Done"), await ann.PostAsync(300, runSeconds: 10));

        Assert.Equal([("Bob Evil", 900L), ("Ann", 500L)], await service.ListAsync(ServiceRequests.WorldList));
        Assert.Equal([("Ann", 500L)], await service.ListAsync(ServiceRequests.CountryList, "VN"));
        Assert.Equal([("Bob Evil", 900L)], await service.ListAsync(ServiceRequests.CountryList, "JP"));
        // "Null" stands for no country, so the list is not filtered and holds both players.
        Assert.Equal(2, (await service.ListAsync(ServiceRequests.CountryList, "Null")).Count);
    }

    [SkippableFact]
    public async Task A_post_for_another_player_a_replayed_post_and_a_stale_one_change_nothing()
    {
        SkipWithoutStore();
        var ann = await service.NewPlayerAsync();
        var eve = await service.NewPlayerAsync();
        // Kept in a variable because the very same fields, nonce and signature are sent again
        // below.
        var honest = ann.Fields(500, runSeconds: 30);
        Assert.Equal((HttpStatusCode.OK, "Done"), await service.PostAsync(ServiceRequests.ScorePost.Path, honest));

        // Eve knows Ann's identifier (it travels in clear) but signs with her own secret, or with none she knows.
        foreach (var forged in new[]
                 {
                     eve.Fields(90000, runSeconds: 100, name: "Eve", asId: ann.Id),
                     ann.Fields(90000, runSeconds: 100, name: "Eve", signWith: "guessed-secret-000000000000"),
                 })
            Assert.Equal((HttpStatusCode.Forbidden, "Bad signature"), await service.PostAsync(ServiceRequests.ScorePost.Path, forged));
        // Ann's own post sent again, and with one field changed under its signature.
        Assert.Equal((HttpStatusCode.Conflict, "Replayed post"), await service.PostAsync(ServiceRequests.ScorePost.Path, honest));
        // Changes the score and leaves the nonce and signature alone. The nonce is already used,
        // yet the answer is "Bad signature" and not "Replayed post", so the signature must be
        // checked before the nonce.
        var altered = honest.Select(f => f.Key == FormFields.Score ? KeyValuePair.Create(f.Key, "900") : f).ToList();
        Assert.Equal((HttpStatusCode.Forbidden, "Bad signature"), await service.PostAsync(ServiceRequests.ScorePost.Path, altered));
        // A post signed too long ago (or ahead) is refused with the service's time, so a client can correct its clock.
        var stale = ann.Fields(600, runSeconds: 30, time: service.Clock.GetUtcNow().ToUnixTimeSeconds() - 600);
        var (status, body) = await service.PostAsync(ServiceRequests.ScorePost.Path, stale);
        // The time in the answer is compared to the second, which works because the test's clock
        // does not move between the request and this read.
        Assert.Equal((HttpStatusCode.BadRequest, $"{ServiceWords.BadTime};{service.Clock.GetUtcNow().ToUnixTimeSeconds()}"), (status, body));

        // None of the refused scores, 90000, 900 or 600, may have reached Ann's row.
        Assert.Equal([("Ann", 500L)], await service.ListAsync(ServiceRequests.WorldList));
    }

    [SkippableFact]
    public async Task Posts_of_one_player_at_once_are_each_taken_once_and_none_of_them_can_be_replayed()
    {
        SkipWithoutStore();
        var ann = await service.NewPlayerAsync();
        // Sixteen different posts for one player, all competing for the same row. They are built
        // before any is sent, so the same list can be replayed afterwards.
        var posts = Enumerable.Range(0, 16).Select(i => ann.Fields(1000 + i, runSeconds: 60)).ToList();
        var answers = await Task.WhenAll(posts.Select(post => service.PostAsync(ServiceRequests.ScorePost.Path, post)));
        // Two writers meeting on the row must not show as an error to either client; each post is
        // answered as if it were alone.
        Assert.All(answers, answer => Assert.Equal((HttpStatusCode.OK, "Done"), answer));
        // The scores run from 1000 to 1015, so the best is 1015 whichever post is written last.
        Assert.Equal([("Ann", 1015L)], await service.ListAsync(ServiceRequests.WorldList));
        // Every post's nonce was kept, though they changed one row at the same time.
        var again = await Task.WhenAll(posts.Select(post => service.PostAsync(ServiceRequests.ScorePost.Path, post)));
        Assert.All(again, answer => Assert.Equal((HttpStatusCode.Conflict, "Replayed post"), answer));
    }

    [SkippableFact]
    public async Task A_signed_request_one_instance_took_is_refused_as_replayed_by_another_on_the_same_store()
    {
        SkipWithoutStore();
        var ann = await service.NewPlayerAsync();
        string now = service.Clock.GetUtcNow().ToUnixTimeSeconds().ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Builds a signed form from any fields, adding the time and a fresh nonce. The signature
        // is computed over all of these and appended last, so it is not part of what it signs.
        List<KeyValuePair<string, string>> Signed(params (string name, string value)[] fields)
        {
            var signed = fields.Select(f => KeyValuePair.Create(f.name, f.value))
                .Concat([new(FormFields.Time, now), new(FormFields.Nonce, PostSignature.NewNonce())]).ToList();
            signed.Add(new(FormFields.Signature, PostSignature.Compute(ann.Secret, signed)));
            return signed;
        }
        // Three kinds of signed request, each with its own wording for a replay, since each path
        // has to refuse one by itself.
        var requests = new (string path, List<KeyValuePair<string, string>> fields, string replayed)[]
        {
            (ServiceRequests.ScorePost.Path, ann.Fields(500, runSeconds: 30), "Replayed post"),
            (StoreRequests.Pending.Path, Signed((FormFields.Table, StoreWords.Table), (FormFields.IdUser, ann.Id)), "Replayed request"),
            (AdvertRequests.Next.Path, Signed((FormFields.Table, AdvertWords.Table), (FormFields.IdUser, ann.Id),
                (AdvertFields.Kind, AdvertWords.Rewarded), (AdvertFields.Language, "en")), "Replayed request"),
        };
        // The nonces live in the database the instances share, not in either one's memory.
        await using var other = await service.StartAnotherAsync();
        foreach (var (path, fields, replayed) in requests)
        {
            Assert.Equal(HttpStatusCode.OK, (await service.PostAsync(path, fields)).status);
            // The other instance has not seen this request before, so it can only refuse it by
            // what the first one wrote to the store.
            Assert.Equal((HttpStatusCode.Conflict, replayed), await service.PostAsync(other, path, fields));
        }
        // A restart drops whatever the first instance remembered, so the refusals below must come
        // from the store as well.
        await service.RestartAsync(TestService.Unlimited);
        foreach (var (path, fields, replayed) in requests)
            Assert.Equal((HttpStatusCode.Conflict, replayed), await service.PostAsync(path, fields));
    }

    [SkippableFact]
    public async Task A_list_shows_a_post_as_soon_as_it_is_answered_and_another_instances_within_a_second()
    {
        SkipWithoutStore();
        var ann = await service.NewPlayerAsync();
        await using var other = await service.StartAnotherAsync();
        // Asks one chosen instance and returns the raw body, so an empty list can be compared with
        // NoRows.
        async Task<string> World(ServiceHost instance) =>
            (await service.PostAsync(instance, ServiceRequests.WorldList.Path, [new(FormFields.Table, ServiceTables.Scores)])).body;
        Assert.Equal(ServiceWords.NoRows, await World(service.Host));
        // Both instances are asked before the post so that each may hold an empty list. Without
        // this read the other one would have nothing old to show, and the wait below would prove
        // nothing.
        Assert.Equal(ServiceWords.NoRows, await World(other));
        Assert.Equal((HttpStatusCode.OK, "Done"), await ann.PostAsync(500, runSeconds: 30));
        // The instance that took the post never answers a list read before it; the other one reads again within a second.
        Assert.Contains("500", await World(service.Host));
        // Measures real time, since nothing in this test advances the service's clock.
        var since = System.Diagnostics.Stopwatch.StartNew();
        while (await World(other) == ServiceWords.NoRows)
        {
            // A second more than the cache's life, for a slow machine.
            Assert.True(since.Elapsed < RankingCache.Life + TimeSpan.FromSeconds(1), "the other instance kept its old list");
            await Task.Delay(50);
        }
    }

    [SkippableFact]
    public async Task A_score_beyond_the_games_top_rate_is_refused_and_races_count_only_what_races_could_give()
    {
        SkipWithoutStore();
        var cheat = await service.NewPlayerAsync();
        // The largest long would expose a rate check whose arithmetic overflows and wraps to a
        // small or negative number.
        var (status, _) = await cheat.PostAsync(long.MaxValue, runSeconds: 60);
        Assert.Equal(HttpStatusCode.UnprocessableEntity, status);
        // The most points a 60-second run may bring, cut to a whole number. One point more is
        // refused on the next line, and exactly this many is taken further down, so the limit
        // itself is allowed.
        long top = (long)(ScoreRules.TopPointsPerSecond * 60);
        Assert.Equal(HttpStatusCode.UnprocessableEntity, (await cheat.PostAsync(top + 1, runSeconds: 60)).status);
        // One point is far below any rate limit here, so only the length of the run can be the
        // reason for the refusal.
        Assert.Equal(HttpStatusCode.UnprocessableEntity, (await cheat.PostAsync(1, runSeconds: ScoreRules.MostSecondsPerRun + 1)).status);
        // Too many races do not refuse the post, as too many points do: it is answered "Done" and
        // the surplus is left uncounted.
        Assert.Equal("Done", (await cheat.PostAsync(top, runSeconds: 60, win: 1000)).body);
        // The first post may carry a post's worth; the ones right after it carry nothing more, whatever they say.
        for (int i = 0; i < 10; i++) Assert.Equal("Done", (await cheat.PostAsync(top, runSeconds: 60, win: 1000)).body);
        // Eleven posts claimed 1000 wins each while the clock stood still, and the total is still
        // one post's worth. The name is "Ann" because these posts leave the helper's default.
        Assert.Equal([("Ann", (long)ScoreRules.MostRacesPerPost)], await service.ListAsync(ServiceRequests.TwoPlayerList));

        // An honest racer: three races in two minutes, posted after them, all counted.
        var racer = await service.NewPlayerAsync();
        Assert.Equal("Done", (await racer.PostAsync(100, runSeconds: 10, name: "Racer")).body);
        // Gives the racer time in which three races could have been run; the posts above, with no
        // time between them, earned nothing more.
        service.Clock.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal("Done", (await racer.PostAsync(100, runSeconds: 10, name: "Racer", win: 2, lose: 1)).body);
        // The list counts wins, so two won and one lost show as 2. Contains is used because the
        // first player is in the list too.
        Assert.Contains(("Racer", 2L), await service.ListAsync(ServiceRequests.TwoPlayerList));
        // A day holds only so many races.
        for (int i = 0; i < ScoreRules.MostRacesPerDay / ScoreRules.MostRacesPerPost + 2; i++)
        {
            // Each step leaves time for a full post of races, so the limit by elapsed time does
            // not bite and the limit for the day is what stops the count. The loop claims more
            // races than a day holds.
            service.Clock.Advance(TimeSpan.FromSeconds(ScoreRules.ShortestRaceSeconds * ScoreRules.MostRacesPerPost));
            Assert.Equal("Done", (await racer.PostAsync(100, runSeconds: 10, name: "Racer", win: ScoreRules.MostRacesPerPost)).body);
        }
        // The lost race takes one of the day's places but is not a win, so the wins end one below
        // MostRacesPerDay.
        Assert.Equal(("Racer", ScoreRules.MostRacesPerDay - 1L), (await service.ListAsync(ServiceRequests.TwoPlayerList))[0]);
    }

    [SkippableFact]
    public async Task Names_countries_and_avatars_keep_only_what_every_viewer_may_be_shown()
    {
        SkipWithoutStore();
        // The names hold direction marks, control characters and zero-width spaces, which must
        // vanish. Runs of white space shrink to one space, a name with nothing left becomes
        // "Null", and a long one is cut to NameLength. The last case shows that accents, Chinese
        // characters and emoji stay.
        var cases = new (string name, string country, string avatar, string shownName)[]
        {
            ("Ann\u202Egnp.exe", "vn", "Null", "Anngnp.exe"),
            ("Bob\u0007\u200B \t  Smith\u2066\u0085", "VNM", "http://tracker.example/pixel.png", "Bob Smith"),
            ("\u202A\u202B\u0001", "1A", "javascript:alert(1)", "Null"),
            (new string('x', 200), "Null", "Null", new string('x', PlayerText.NameLength)),
            ("Zoë 李 🙂", "JP", "/pictures/../../etc/passwd", "Zoë 李 🙂"),
        };
        for (int i = 0; i < cases.Length; i++)
        {
            var (name, country, avatar, shownName) = cases[i];
            var player = await service.NewPlayerAsync();
            // The scores rise from 10 to 50, so the newest player leads and a list limited to one
            // row shows just the case at hand.
            long score = 10 * (i + 1);
            // The index is part of the compared pair only so that a failure tells which case it
            // was.
            Assert.Equal((i, "Done"), (i, (await player.PostAsync(score, runSeconds: 5, name: name, country: country, avatar: avatar)).body));
            var (_, body) = await service.PostAsync(ServiceRequests.WorldList.Path, (FormFields.Table, ServiceTables.Scores), (FormFields.Limit, "1"));
            // The row must have NoValue for the avatar in every case, whether a web address, a
            // script or a path was sent.
            Assert.Equal(RankingRows.Row(shownName, ServiceWords.NoValue, score), body);
        }
        // "vn" is found under "VN", while the player who sent "VNM" is not: a longer code is not
        // cut down to fit.
        Assert.Equal([("Anngnp.exe", 10L)], await service.ListAsync(ServiceRequests.CountryList, "VN"));
        Assert.Equal([("Zoë 李 🙂", 50L)], await service.ListAsync(ServiceRequests.CountryList, "JP"));
    }

    [SkippableFact]
    public async Task New_players_from_one_address_are_capped_for_the_day()
    {
        SkipWithoutStore();
        await RestartWith(TestService.Unlimited with { NewPlayersPerAddressPerDay = 3 });
        for (int i = 0; i < 3; i++) await service.NewPlayerAsync();
        // The fourth request is posted directly, because the test needs its status and not a
        // player.
        var (status, _) = await service.PostAsync(ServiceRequests.NewPlayer.Path, (FormFields.Table, ServiceTables.Scores));
        Assert.Equal(HttpStatusCode.TooManyRequests, status);
        // A whole day on the service's clock makes room again for the same address.
        service.Clock.Advance(TimeSpan.FromDays(1));
        await service.NewPlayerAsync();
    }

    [SkippableFact]
    public async Task Unsigned_posts_are_taken_only_when_allowed_and_never_onto_a_signed_players_row()
    {
        SkipWithoutStore();
        var ann = await service.NewPlayerAsync();
        Assert.Equal("Done", (await ann.PostAsync(500, runSeconds: 30)).body);
        (string, string)[] Unsigned(string id, string score) =>
        [
            (FormFields.Table, ServiceTables.Scores), (FormFields.IdUser, id), (FormFields.Name, "Old"), (FormFields.Avatar, "Null"),
            (FormFields.Score, score), (FormFields.Country, "VN"), (FormFields.Win, "0"), (FormFields.Lose, "0"), (FormFields.Fail, "0"),
        ];
        // Refused under the settings the test started with; the same form is taken after the
        // restart, so AllowUnsignedPosts alone makes the difference.
        Assert.Equal(HttpStatusCode.Forbidden, (await service.PostAsync(ServiceRequests.ScorePost.Path, Unsigned("device1234", "700"))).status);

        await RestartWith(TestService.Unlimited with { AllowUnsignedPosts = true });
        Assert.Equal("Done", (await service.PostAsync(ServiceRequests.ScorePost.Path, Unsigned("device1234", "700"))).body);
        // An older client that sends a signed player's identifier gets a row of its own, not his.
        Assert.Equal("Done", (await service.PostAsync(ServiceRequests.ScorePost.Path, Unsigned(ann.Id, "800"))).body);
        // Unsigned posts carry no run time, yet an impossible score is still refused.
        Assert.Equal(HttpStatusCode.UnprocessableEntity,
            (await service.PostAsync(ServiceRequests.ScorePost.Path, Unsigned("device1234", long.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture)))).status);
        // The post with Ann's identifier made a row of 800 beside her 500, and device1234 keeps
        // 700 after its refused post.
        Assert.Equal([("Old", 800L), ("Old", 700L), ("Ann", 500L)], await service.ListAsync(ServiceRequests.WorldList));
    }

    [SkippableFact]
    public async Task Health_is_ok_only_after_a_write_reached_the_store()
    {
        SkipWithoutStore();
        using var response = await service.Http.GetAsync(service.Host.Address + "/health");
        Assert.Equal((HttpStatusCode.OK, "ok"), (response.StatusCode, await response.Content.ReadAsStringAsync()));
        await using var store = await ScoreStore.OpenAsync(service.Store);
        // Reads the time back through a store opened apart from the service, so "ok" is backed by
        // a real write. The match to the millisecond relies on the test's clock standing still.
        Assert.Equal(service.Clock.GetUtcNow().ToUnixTimeMilliseconds(), await store.HealthTimeAsync());
    }
}

/// <summary>
/// The tests are inherited; this class only names the store, which makes xUnit run them on SQLite.
/// </summary>
public sealed class ScoreServiceOnSqliteTests() : ScoreServiceTests(StoreKind.Sqlite);

/// <summary>
/// The same tests on PostgreSQL, each reported as skipped when the run has no server.
/// </summary>
public sealed class ScoreServiceOnPostgresTests() : ScoreServiceTests(StoreKind.Postgres);
