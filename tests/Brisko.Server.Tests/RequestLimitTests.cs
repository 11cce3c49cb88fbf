/*
 * Sends the service requests an honest client would not, and checks the status of each refusal and
 * mostly its text too. Every test starts with its own service on SQLite; the tests of rates and of
 * forwarded addresses then restart it with TestService.Unlimited changed only in the settings
 * under test, so that another limit does not answer first. Raw posts any content as it stands,
 * while the PostAsync helpers send form fields.
 */
using System.Net;
using System.Text;
using Brisko.Protocol;

namespace Brisko.Server.Tests;

/// <summary>What a hostile client sends at the transport: oversized, malformed and too frequent requests.</summary>
public sealed class RequestLimitTests : IAsyncLifetime
{
    TestService service = null!;

    /// <summary>
    /// SQLite needs no server, so service is set for every test here and nothing has to be skipped.
    /// </summary>
    public async Task InitializeAsync() => service = await TestService.StartAsync(StoreKind.Sqlite);

    public async Task DisposeAsync() => await service.DisposeAsync();

    /// <summary>
    /// Takes ready content so that a test controls both the bytes and the content type. Disposing
    /// the request disposes the content too, so each content object can be sent only once.
    /// </summary>
    async Task<(HttpStatusCode, string)> Raw(string path, HttpContent content)
    {
        // A client that sends a body the service will not take waits for its go-ahead, and is answered without it.
        using var request = new HttpRequestMessage(HttpMethod.Post, service.Host.Address + path) { Content = content };
        // HttpClient then holds the body back for a short while, waiting for the server's answer.
        // Without this the server could close the connection during the upload, and the send would
        // throw instead of returning the 413.
        request.Headers.ExpectContinue = true;
        using var response = await service.Http.SendAsync(request);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task Oversized_and_malformed_bodies_get_a_short_refusal_and_honest_posts_still_go_through()
    {
        // The first body is 27 × 1,048,576 = 28,311,552 bytes. The one with 200,000 fields is
        // about 1.9 million bytes and also gets 413, while the one with 100 fields is only 589
        // bytes and gets 400, so its refusal is not about size.
        var cases = new (HttpContent body, HttpStatusCode status, string text)[]
        {
            (new ByteArrayContent(new byte[27 << 20]) { Headers = { { "Content-Type", "application/x-www-form-urlencoded" } } },
                HttpStatusCode.RequestEntityTooLarge, "Request too large"),
            (new StringContent("table=useVardemink&idUser=%00&name=x", Encoding.UTF8, "application/x-www-form-urlencoded"),
                HttpStatusCode.BadRequest, "Bad form"),
            (new StringContent("""{"table":"useVardemink"}""", Encoding.UTF8, "application/json"), HttpStatusCode.BadRequest, "Not a form"),
            (new StringContent(string.Join('&', Enumerable.Range(0, 200_000).Select(i => $"f{i}=1")), Encoding.UTF8,
                "application/x-www-form-urlencoded"), HttpStatusCode.RequestEntityTooLarge, "Request too large"),
            (new StringContent(string.Join('&', Enumerable.Range(0, 100).Select(i => $"f{i}=1")), Encoding.UTF8,
                "application/x-www-form-urlencoded"), HttpStatusCode.BadRequest, "Bad form"),
            (new FormUrlEncodedContent([KeyValuePair.Create("table", "useVardemink"), KeyValuePair.Create("score", "12abc")]),
                HttpStatusCode.Forbidden, "Unsigned posts are not taken"),
            // Invalid UTF-8 decodes to replacement characters, which two different ids would share: no issued id has them.
            (new StringContent("table=useVardemink&idUser=%C3%28%FF&sign=x", Encoding.UTF8, "application/x-www-form-urlencoded"),
                HttpStatusCode.BadRequest, "Bad idUser"),
        };
        foreach (var (body, status, text) in cases)
            Assert.Equal((status, text), await Raw(ServiceRequests.ScorePost.Path, body));

        var ann = await service.NewPlayerAsync();
        // Shows that the service still works after the refusals, and that these values are taken
        // as they are; the loop below changes one of them at a time.
        Assert.Equal((HttpStatusCode.OK, "Done"), await ann.PostAsync(100, runSeconds: 10));
        // "1e9" is a number only to a floating-point parse, and 99999999999 fits a long but not an
        // int, whose top is 2,147,483,647.
        foreach (var (field, value) in new[] { ("score", "-5"), ("score", "1e9"), ("runSeconds", "ten"), ("win", "99999999999") })
        {
            var fields = ann.Changed(ann.Fields(100, 10), field, value);
            // The answer must name the field at fault, so a refusal for some other reason does not
            // pass.
            Assert.Equal((HttpStatusCode.BadRequest, "Bad " + field), await Raw(ServiceRequests.ScorePost.Path, new FormUrlEncodedContent(fields)));
        }
    }

    [Fact]
    public async Task One_address_and_one_player_are_held_to_their_rates()
    {
        await service.RestartAsync(TestService.Unlimited with { RequestsPerSecondPerAddress = 10 });
        var answers = await Task.WhenAll(Enumerable.Range(0, 60).Select(_ =>
            service.PostAsync(ServiceRequests.WorldList.Path, (FormFields.Table, ServiceTables.Scores))));
        // Of 60 requests at 10 a second, 30 to 50 refusals mean that 10 to 30 were taken. The
        // range is wide because a slow machine may spread the burst over more than one second.
        Assert.InRange(answers.Count(a => a.status == HttpStatusCode.TooManyRequests), 30, 50);
        Assert.All(answers.Where(a => a.status == HttpStatusCode.TooManyRequests), a => Assert.Equal("Too many requests", a.body));

        await service.RestartAsync(TestService.Unlimited with { PostsPerMinutePerPlayer = 10 });
        var ann = await service.NewPlayerAsync();
        var bob = await service.NewPlayerAsync();
        var posts = new List<HttpStatusCode>();
        for (int i = 0; i < 8; i++) posts.Add((await ann.PostAsync(100 + i, runSeconds: 10)).status);
        // With 10 a minute set, 5 posts pass at once and the next 3 are refused. They are sent one
        // after another, so the order of the answers is exact.
        Assert.Equal(Enumerable.Repeat(HttpStatusCode.OK, 5).Concat(Enumerable.Repeat(HttpStatusCode.TooManyRequests, 3)), posts);
        // Bob posts from the same address right after Ann was refused, so the count must belong to
        // the player and not to the address.
        Assert.Equal(HttpStatusCode.OK, (await bob.PostAsync(50, runSeconds: 10, name: "Bob")).status);
    }

    [Fact]
    public async Task Forwarded_client_addresses_are_believed_only_from_the_named_proxies()
    {
        // Asks for a new player with the given header. With one new player allowed per address,
        // the status alone tells which address the request was counted against.
        async Task<HttpStatusCode> Register(string forwardedFor)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, service.Host.Address + ServiceRequests.NewPlayer.Path)
            {
                Content = new FormUrlEncodedContent([KeyValuePair.Create(FormFields.Table, ServiceTables.Scores)]),
            };
            request.Headers.Add("X-Forwarded-For", forwardedFor);
            using var response = await service.Http.SendAsync(request);
            return response.StatusCode;
        }

        // No proxy named: the header is the client's own word, and every request counts against the connection's address.
        await service.RestartAsync(TestService.Unlimited with { NewPlayersPerAddressPerDay = 1 });
        Assert.Equal(HttpStatusCode.OK, await Register("203.0.113.1"));
        // A different claimed address is still refused, because both requests came over loopback.
        Assert.Equal(HttpStatusCode.TooManyRequests, await Register("203.0.113.2"));

        // This test is the proxy (loopback, named as a network): each client it forwards has a count of its own, and
        // an address a client wrote in front of the proxy's own entry is not believed.
        await service.RestartAsync(TestService.Unlimited with { NewPlayersPerAddressPerDay = 1, TrustedProxies = ["10.1.2.3", "127.0.0.0/8"] });
        Assert.Equal(HttpStatusCode.OK, await Register("198.51.100.7"));
        Assert.Equal(HttpStatusCode.TooManyRequests, await Register("198.51.100.7"));
        Assert.Equal(HttpStatusCode.TooManyRequests, await Register("203.0.113.9, 198.51.100.7"));
        Assert.Equal(HttpStatusCode.OK, await Register("198.51.100.8"));

        string settings = Path.Combine(service.Folder, "proxies.json");
        // One entry is a host name, not an address; the other has a prefix of 40 bits, more than
        // the 32 an IPv4 address has.
        foreach (string entry in new[] { "proxy.example", "10.0.0.0/40" })
        {
            File.WriteAllText(settings, $$"""{ "trustedProxies": ["{{entry}}"] }""");
            // The message must quote the entry, so an operator can find it in the settings.
            Assert.Contains(entry, Assert.Throws<ArgumentException>(() => OperatorSettings.Load(settings)).Message);
        }
    }
}
