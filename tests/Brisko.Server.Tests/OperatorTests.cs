/*
 * Sends requests to the operator's endpoints with the key found in the service's folder and checks
 * their effect through the public world list. Operator makes one such request and returns its
 * status and body. The steps of the one test build on each other: a ban, a hide and a show leave
 * Ann alone in the list, then test players join and are removed again. The sealed classes at the
 * end run it on each store.
 */
using System.Net;
using System.Net.Http.Headers;
using Brisko.Protocol;

namespace Brisko.Server.Tests;

/// <summary>The operator's endpoints, on SQLite and on PostgreSQL.</summary>
public abstract class OperatorTests(StoreKind kind) : ServiceOnEachStore(kind)
{
    /// <summary>
    /// A null key leaves the Authorization header out altogether, which is a case of its own beside
    /// a wrong key.
    /// </summary>
    async Task<(HttpStatusCode status, string body)> Operator(HttpMethod method, string path, string? key)
    {
        using var request = new HttpRequestMessage(method, service.Host.Address + OperatorEndpoints.Prefix + path);
        if (key != null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", key);
        using var response = await service.Http.SendAsync(request);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    [SkippableFact]
    public async Task An_operator_lists_hides_bans_and_removes_test_rows_and_nobody_else_can()
    {
        SkipWithoutStore();
        string key = File.ReadAllText(Path.Combine(service.Folder, ServiceSecrets.OperatorKeyFile)).Trim();
        // A key with one character more or one less is refused, so the whole key has to match and
        // not just its beginning.
        foreach (var wrong in new[] { null, "", key + "x", key[..^1] })
            Assert.Equal(HttpStatusCode.Unauthorized, (await Operator(HttpMethod.Get, "/players", wrong)).status);

        var ann = await service.NewPlayerAsync();
        var spam = await service.NewPlayerAsync();
        await ann.PostAsync(500, runSeconds: 30);
        await spam.PostAsync(900, runSeconds: 30, name: "Buy coins at spam;example");
        var (_, listed) = await Operator(HttpMethod.Get, "/players?name=SPAM", key);
        // "SPAM" finds the player by part of the name, whatever the case. The semicolon in the
        // name has become a space, so the row still splits into its proper fields.
        Assert.Equal($"{spam.Id};Buy coins at spam example;900;0;0;0;VN;", listed);

        Assert.Equal("Done", (await Operator(HttpMethod.Post, $"/players/{spam.Id}/ban", key)).body);
        Assert.Equal([("Ann", 500L)], await service.ListAsync(ServiceRequests.WorldList));
        // The ban does two things: it takes the player's row off the list, and it refuses a new
        // post with 403.
        Assert.Equal((HttpStatusCode.Forbidden, "Banned"), await spam.PostAsync(950, runSeconds: 30));
        Assert.Equal(HttpStatusCode.NotFound, (await Operator(HttpMethod.Post, "/players/nobody0000000000/hide", key)).status);
        Assert.Equal("Done", (await Operator(HttpMethod.Post, $"/players/{ann.Id}/hide", key)).body);
        // Ann is hidden and the other player still banned, so nobody is left to list. Unlike the
        // ban, hiding is undone in the next step.
        Assert.Empty(await service.ListAsync(ServiceRequests.WorldList));
        Assert.Equal("Done", (await Operator(HttpMethod.Post, $"/players/{ann.Id}/show", key)).body);

        // Test players come with their keys, post like anyone, and go again with one request.
        var (_, keys) = await Operator(HttpMethod.Post, "/test-players?count=3", key);
        // The answer has one player's keys on each line. A line that can't be read throws and
        // fails the test here, not later as a refused post.
        var testers = keys.Split('\n').Select(line => PlayerKeys.TryRead(line, out var id, out var secret) ? (id, secret) : throw new FormatException(line)).ToList();
        Assert.Equal(3, testers.Count);
        // Each test player posts with the id and secret it was handed, through the same score
        // request as Ann.
        foreach (var (id, secret) in testers)
            Assert.Equal("Done", (await service.PostAsync(ServiceRequests.ScorePost.Path,
                new TestPlayer(service.Http, service.Host.Address, () => service.Clock.GetUtcNow().ToUnixTimeSeconds(), id, secret)
                    .Fields(1000, 60, name: "Load"))).body);
        // Four are Ann and the three test players; the banned player is still missing. The removal
        // below must take just those three and leave Ann's 500.
        Assert.Equal(4, (await service.ListAsync(ServiceRequests.WorldList)).Count);
        Assert.Equal("Removed 3", (await Operator(HttpMethod.Delete, "/test-players", key)).body);
        Assert.Equal([("Ann", 500L)], await service.ListAsync(ServiceRequests.WorldList));
    }
}

public sealed class OperatorOnSqliteTests() : OperatorTests(StoreKind.Sqlite);

public sealed class OperatorOnPostgresTests() : OperatorTests(StoreKind.Postgres);
