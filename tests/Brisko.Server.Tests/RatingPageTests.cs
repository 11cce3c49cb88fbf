/*
 * Drives the rating page over HTTP and checks both the answer and the rating that ends up in the
 * store. xUnit runs InitializeAsync before each test and DisposeAsync after it, so every test has
 * its own service; the two sealed classes at the end pass the store kind and run the same tests on
 * each. A test makes a signed link with Link, opens it with Open, sends its fields back with Rate
 * and reads the result with Stored. Without a PostgreSQL server the service field stays null, so
 * each test calls Skip.If before it uses a helper.
 */
using System.Globalization;
using System.Net;
using Brisko.Protocol;

namespace Brisko.Server.Tests;

/// <summary>The rating page, on SQLite and on PostgreSQL: the form for a player's own signed link, and the stars it stores.</summary>
public abstract class RatingPageTests(StoreKind kind) : IAsyncLifetime
{
    TestService service = null!;

    public async Task InitializeAsync()
    {
        // Returning instead of throwing leaves service null, which the test itself turns into a
        // skip; an exception here would count as a failure.
        if (kind == StoreKind.Postgres && TestPostgres.Server == null) return;
        service = await TestService.StartAsync(kind);
    }

    public async Task DisposeAsync()
    {
        // Runs after a skipped test too, when no service was started.
        if (service != null) await service.DisposeAsync();
    }

    /// <summary>
    /// Unix seconds from the test service's own clock, so a link's age is set against the same time
    /// the service reads.
    /// </summary>
    long Now => service.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>The link as the game's rating box makes it, parsed into the fields the form sends back.</summary>
    static List<KeyValuePair<string, string>> Fields(string link) =>
        [.. new Uri(link).Query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('=', 2))
            .Select(p => KeyValuePair.Create(Uri.UnescapeDataString(p[0]), Uri.UnescapeDataString(p[1])))];

    /// <summary>
    /// Each optional argument replaces one part of an otherwise valid link, so a test can spoil one
    /// thing at a time. With asId alone, the link names another player but is still signed with
    /// this player's secret.
    /// </summary>
    string Link(TestPlayer player, long? at = null, string? secret = null, string? asId = null) =>
        RatingPage.Link(service.Host.Address + RatingPage.Path, asId ?? player.Id, secret ?? player.Secret, at ?? Now);

    /// <summary>
    /// Adds one stars field for each argument: none sends no such field, two send it twice. A link
    /// without a query gives no fields of its own.
    /// </summary>
    Task<(HttpStatusCode status, string body)> Rate(string link, params string[] stars) =>
        service.PostAsync(RatingPage.Path, Fields(link).Concat(stars.Select(s => KeyValuePair.Create(RatingPage.Stars, s))));

    async Task<(HttpStatusCode status, string body)> Open(string link)
    {
        using var answer = await service.Http.GetAsync(link);
        return (answer.StatusCode, await answer.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Opens the store apart from the service, so the assertion rests on what was written and not
    /// on what the page says. Null means the player has no rating.
    /// </summary>
    async Task<int?> Stored(TestPlayer player)
    {
        await using var store = await ScoreStore.OpenAsync(service.Store);
        return await store.RatingAsync(player.Id);
    }

    [SkippableFact]
    public async Task The_player_s_link_opens_the_star_form_and_the_stars_given_are_stored_and_can_be_changed()
    {
        Skip.If(service == null, TestPostgres.WhyMissing);
        var ann = await service.NewPlayerAsync();
        var (status, page) = await Open(Link(ann));
        Assert.Equal(HttpStatusCode.OK, status);
        for (int stars = 1; stars <= 5; stars++)
            Assert.Contains($"<input type=\"radio\" name=\"stars\" id=\"s{stars}\" value=\"{stars}\">", page, StringComparison.Ordinal);
        // The form must carry the player along, because the post is a request of its own and knows
        // only the fields it brings.
        Assert.Contains($"<input type=\"hidden\" name=\"player\" value=\"{ann.Id}\">", page, StringComparison.Ordinal);

        (status, page) = await Rate(Link(ann), "4");
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Contains("You gave Brisko 4 stars.", page, StringComparison.Ordinal);
        Assert.Equal(4, await Stored(ann));

        // A later rating replaces the first; the form shows the stars given.
        Assert.Equal(HttpStatusCode.OK, (await Rate(Link(ann), "2")).status);
        Assert.Equal(2, await Stored(ann));
        Assert.Contains("id=\"s2\" value=\"2\" checked>", (await Open(Link(ann))).body, StringComparison.Ordinal);

        // Each player has his own rating.
        var bob = await service.NewPlayerAsync();
        Assert.Null(await Stored(bob));
        await Rate(Link(bob), "5");
        // Ann's 2 is read again after Bob's 5, which shows that his rating did not overwrite hers.
        Assert.Equal((2, 5), (await Stored(ann), await Stored(bob)));
    }

    [SkippableFact]
    public async Task Stars_outside_one_to_five_are_refused_and_change_nothing()
    {
        Skip.If(service == null, TestPostgres.WhyMissing);
        var ann = await service.NewPlayerAsync();
        // A valid rating comes first, so the last assertion can tell a refusal from an overwrite.
        await Rate(Link(ann), "3");
        // The last two cases send the field twice, each value valid alone, and not at all. " 4"
        // would pass int.Parse with its default styles, and "٤" is a digit to char.IsDigit, so a
        // lenient check would let them in.
        foreach (var stars in new[] { new[] { "0" }, ["6"], ["-1"], [""], ["3.5"], [" 4"], ["٤"], ["five"], ["4", "5"], [] })
        {
            var (status, page) = await Rate(Link(ann), stars);
            Assert.True(status == HttpStatusCode.BadRequest, $"stars {string.Join(",", stars)}: {(int)status}");
            Assert.Contains("Choose one to five stars.", page, StringComparison.Ordinal);
        }
        Assert.Equal(3, await Stored(ann));
    }

    [SkippableFact]
    public async Task A_link_that_is_not_the_player_s_own_or_too_old_shows_no_form_and_stores_nothing()
    {
        Skip.If(service == null, TestPostgres.WhyMissing);
        var ann = await service.NewPlayerAsync();
        var bob = await service.NewPlayerAsync();
        string unknown = PostSignature.NewNonce() + "x";
        // The two times lie just past the link's life (LinkLife plus 60 seconds) and 3600 seconds
        // ahead of the clock.
        var refused = new (string why, string link)[]
        {
            ("signed with another player's secret", Link(ann, secret: bob.Secret)),
            ("made a day and a minute ago", Link(ann, at: Now - (long)RatingPage.LinkLife.TotalSeconds - 60)),
            ("made an hour ahead", Link(ann, at: Now + 3600)),
            ("an identifier the service never issued", Link(ann, asId: unknown, secret: "any-secret-of-sixteen")),
            ("no signature", Link(ann).Split("&sig=")[0] + "&sig="),
            ("no player", service.Host.Address + RatingPage.Path),
        };
        foreach (var (why, link) in refused)
        {
            var (status, page) = await Open(link);
            Assert.True(status == HttpStatusCode.Forbidden, $"{why}: {(int)status}");
            Assert.DoesNotContain("<form", page, StringComparison.Ordinal);
            // The link is posted as well as opened, since a client can send the form without ever
            // loading the page.
            Assert.Equal(HttpStatusCode.Forbidden, (await Rate(link, "1")).status);
        }
        Assert.Null(await Stored(ann));

        // The page runs no script and sends its form nowhere else.
        using var answer = await service.Http.GetAsync(Link(ann));
        Assert.Equal("text/html; charset=utf-8", answer.Content.Headers.ContentType?.ToString());
        // GetValues throws when the header is missing, and Single fails when it is sent more than
        // once.
        Assert.Contains("default-src 'none'", answer.Headers.GetValues("Content-Security-Policy").Single(), StringComparison.Ordinal);
    }
}

/// <summary>
/// xUnit does not run an abstract class, so each store needs a concrete one to get its tests run.
/// </summary>
public sealed class RatingPageOnSqliteTests() : RatingPageTests(StoreKind.Sqlite);

public sealed class RatingPageOnPostgresTests() : RatingPageTests(StoreKind.Postgres);
