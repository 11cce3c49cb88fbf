/*
 * Posts plain forms to an embedded service and compares the raw text it answers, for score posts,
 * the ranking lists and the day's goals. xUnit makes a new instance of the class for each test, so
 * InitializeAsync starts a host on a database in a new folder and each test begins without scores.
 * The posts carry no signature, time or nonce, and the embedded options accept them so. Score
 * fills in a whole score form around the few values a test varies.
 */
using Brisko.Server;

namespace Brisko.Server.Tests;

public class GameServiceTests : IAsyncLifetime
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "brisko-service-" + Guid.NewGuid().ToString("N"));
    ServiceHost host = null!;
    readonly HttpClient http = new();

    public async Task InitializeAsync() =>
        host = await ServiceHost.StartAsync(ServiceOptions.Embedded(Path.Combine(dir, "s.db"), _ => { }));

    public async Task DisposeAsync()
    {
        // The host goes first, so that it no longer holds the database file when the folder is
        // deleted.
        await host.DisposeAsync();
        http.Dispose();
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// Returns the body whatever the status, so a refusal shows up as a text other than "Done".
    /// </summary>
    async Task<string> Post(string path, params (string, string)[] fields)
    {
        using var response = await http.PostAsync(host.Address + path,
            new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Item1, f.Item2))));
        return await response.Content.ReadAsStringAsync();
    }

    Task<string> Score(string id, string name, string score, string country = "VN", string win = "0") =>
        Post("/score/post", ("table", "useVardemink"), ("idUser", id), ("name", name), ("avatar", "Null"),
            ("score", score), ("country", country), ("win", win), ("lose", "0"), ("fail", "0"));

    [Fact]
    public async Task Scores_rank_best_first_keep_each_players_best_and_filter_by_country()
    {
        Assert.Equal("null", await Post("/score/world", ("table", "useVardemink"), ("limit", "30")));
        Assert.Equal("Done", await Score("a", "Ann", "500"));
        // A semicolon separates fields and a line break separates rows, so the service turns each
        // into a space: "Bob;\nEvil" is listed as "Bob  Evil", with two spaces.
        Assert.Equal("Done", await Score("b", "Bob;\nEvil", "900", "JP"));
        Assert.Equal("Done", await Score("a", "Ann", "300"));
        Assert.Equal("Bob  Evil;Null;900\nAnn;Null;500",
            await Post("/score/world", ("table", "useVardemink"), ("limit", "30")));
        Assert.Equal("Ann;Null;500", await Post("/score/country", ("table", "useVardemink"), ("limit", "30"), ("country", "VN")));
        Assert.Equal("Bob  Evil;Null;900", await Post("/score/world", ("table", "useVardemink"), ("limit", "1")));
    }

    [Fact]
    public async Task Bad_posts_are_refused_and_sql_in_fields_is_only_text()
    {
        Assert.NotEqual("Done", await Score("", "x", "1"));
        Assert.NotEqual("Done", await Score("c", "x", "12abc"));
        // The quotes come back unchanged and only the semicolon of the name becomes a space. The
        // list can still be read afterwards, so the statement in the id was never run.
        Assert.Equal("Done", await Score("d'; DROP TABLE players; --", "Robert'); --", "10"));
        Assert.Equal("Robert')  --;Null;10", await Post("/score/world", ("table", "useVardemink"), ("limit", "30")));
    }

    [Fact]
    public async Task Two_player_list_ranks_wins_and_goals_are_records_of_the_right_shape()
    {
        await Score("a", "Ann", "100", win: "2");
        await Score("b", "Bob", "900");
        await Score("a", "Ann", "100", win: "1");
        // Wins add up over posts, 2 + 1 = 3, where scores keep the best. Bob has the higher score
        // but no win, so he is not listed.
        Assert.Equal("Ann;Null;3", await Post("/score/multiplayer", ("table", "useVardemink"), ("limit", "30")));
        Assert.Equal(6, (await Post("/goals/mission", ("table", "MissionsTovh"))).Split(';').Length);
        Assert.Equal(5, (await Post("/goals/challenge", ("table", "ChallengeTovh"))).Split(';').Length);
        Assert.Equal("null", await Post("/goals/challenge", ("table", "other")));
    }
}
