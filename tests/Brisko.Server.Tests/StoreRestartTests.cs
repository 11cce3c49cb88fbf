using System.Net;
using Brisko.Platform;
using Brisko.Protocol;
using WebRequest = Brisko.Platform.WebRequest;

namespace Brisko.Server.Tests;

/// <summary>
/// The store's orders when the standalone service is killed (SIGKILL) and started again on the same database, on
/// SQLite and on PostgreSQL: what was paid and not consumed is still owed, and nothing is paid or consumed twice.
/// </summary>
public sealed class StoreRestartTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "brisko-store-restart-" + Guid.NewGuid().ToString("N"));
    readonly HttpClient http = new();
    readonly HttpService requests = new(TimeSpan.FromSeconds(15));

    public StoreRestartTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        requests.Dispose();
        http.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    static long Now() => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    ServiceProcess Start(string database)
    {
        string settings = Path.Combine(folder, "settings.json");
        File.WriteAllText(settings, $$"""
            { "requestsPerSecondPerAddress": 10000, "newPlayersPerAddressPerDay": 10000, "postsPerMinutePerPlayer": 10000,
              "secretsFolder": "{{folder}}" }
            """);
        return ServiceProcess.Start("--urls", "http://127.0.0.1:0", "--db", database, "--settings", settings);
    }

    ServiceStoreClient Client(string address, TestPlayer player) => new(requests, address, player.Id, player.Secret, Now);

    static async Task<WebRequest> Answer(WebRequest request)
    {
        while (!request.IsDone) await Task.Delay(5);
        return request;
    }

    static string Body(WebRequest request) => request.Succeeded ? request.Text : request.StatusCode + " " + request.ErrorBody;

    [SkippableTheory]
    [InlineData(StoreKind.Sqlite)]
    [InlineData(StoreKind.Postgres)]
    public async Task A_paid_order_outlives_a_killed_service_and_is_delivered_until_consumed(StoreKind kind)
    {
        Skip.If(kind == StoreKind.Postgres && TestPostgres.Server == null, TestPostgres.WhyMissing);
        string database = kind == StoreKind.Sqlite ? Path.Combine(folder, "service.db") : await TestPostgres.NewDatabaseAsync();
        try
        {
            string paid, unconfirmed, consumed;
            List<KeyValuePair<string, string>> sentOnce;
            TestPlayer ann;
            using (var first = Start(database))
            {
                string address = first.WaitForAddress();
                ann = await TestPlayer.RegisterAsync(http, address, Now);
                var store = Client(address, ann);
                paid = (await Answer(store.Confirm((await Answer(store.Order("ProductCoinA"))).Text))).Text;
                Assert.True(StoreReceipt.TryRead(paid, out _), paid);
                unconfirmed = (await Answer(store.Order("ProductKeyA"))).Text;
                consumed = (await Answer(store.Confirm((await Answer(store.Order("ProductKeyB"))).Text))).Text;
                Assert.Equal(ServiceWords.Accepted, Body(await Answer(store.Consume(consumed))));
                sentOnce = SignedPending(ann);
                Assert.Equal(HttpStatusCode.OK, (await Post(address, sentOnce)).status);
                // Killed the moment the last answer is in: nothing of the service runs after it.
                first.KillHard();
            }

            using var second = Start(database);
            string again = second.WaitForAddress();
            var client = Client(again, ann);
            Assert.Equal(paid, Body(await Answer(client.Pending())));
            // A request the first life took is still refused as replayed.
            Assert.Equal((HttpStatusCode.Conflict, "Replayed request"), await Post(again, sentOnce));
            // The consumed order stays consumed: it can be neither consumed nor paid again.
            Assert.Equal("409 Order not paid or consumed", Body(await Answer(client.Consume(consumed))));
            Assert.Equal("409 Order consumed", Body(await Answer(client.Confirm(StoreReceiptOrder(consumed)))));

            // The order made before the kill can still be confirmed; then both are owed until consumed, once each.
            string late = Body(await Answer(client.Confirm(unconfirmed)));
            Assert.Equal(new[] { paid, late }.Order(), Body(await Answer(client.Pending())).Split(StoreWords.LineSeparator).Order());
            Assert.Equal(ServiceWords.Accepted, Body(await Answer(client.Consume(paid))));
            Assert.Equal(ServiceWords.Accepted, Body(await Answer(client.Consume(late))));
            Assert.Equal(ServiceWords.NoRows, Body(await Answer(client.Pending())));
            Assert.Equal(0, second.Terminate());
        }
        finally
        {
            if (kind == StoreKind.Postgres) await TestPostgres.DropDatabaseAsync(database);
        }
    }

    static string StoreReceiptOrder(string receipt) => StoreReceipt.TryRead(receipt, out var r) ? r.Order : "";

    /// <summary>A signed request for the paid orders, kept so that it can be sent again word for word.</summary>
    static List<KeyValuePair<string, string>> SignedPending(TestPlayer player)
    {
        var fields = new List<KeyValuePair<string, string>>
        {
            new(FormFields.Table, StoreWords.Table), new(FormFields.IdUser, player.Id),
            new(FormFields.Time, Now().ToString(System.Globalization.CultureInfo.InvariantCulture)),
            new(FormFields.Nonce, PostSignature.NewNonce()),
        };
        fields.Add(new(FormFields.Signature, PostSignature.Compute(player.Secret, fields)));
        return fields;
    }

    async Task<(HttpStatusCode status, string body)> Post(string address, List<KeyValuePair<string, string>> fields)
    {
        using var response = await http.PostAsync(address + StoreRequests.Pending.Path, new FormUrlEncodedContent(fields));
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }
}
