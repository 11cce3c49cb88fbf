/*
 * Each test drives the real service through the game's store client: a request is started, Answer
 * polls it to its end, and the status and text are compared with what the service should say.
 * xUnit makes a new instance of the class for each test and awaits InitializeAsync first, so no
 * test shares a player, order or catalogue with another. An order moves from Order through
 * Confirm, which yields a signed receipt, to Consume; Pending shows what is paid and not yet
 * consumed, and the tests use it to see which state an order is in.
 */
using System.Net;
using Brisko.Platform;
using Brisko.Protocol;
using WebRequest = Brisko.Platform.WebRequest;

namespace Brisko.Server.Tests;

/// <summary>The store's order flow through the game's own store client, against the real service on loopback.</summary>
public sealed class StoreServiceTests : IAsyncLifetime
{
    TestService service = null!;
    readonly HttpService http = new(TimeSpan.FromSeconds(15));

    public async Task InitializeAsync() => service = await TestService.StartAsync(StoreKind.Sqlite);

    public async Task DisposeAsync()
    {
        http.Dispose();
        await service.DisposeAsync();
    }

    async Task<ServiceStoreClient> ClientAsync()
    {
        var player = await service.NewPlayerAsync();
        return ClientOf(player);
    }

    /// <summary>
    /// Requests are stamped with the service's own clock, which stands still at its start time,
    /// because the machine's time could lie far from it. Passing a secret signs as this player with
    /// a wrong key.
    /// </summary>
    ServiceStoreClient ClientOf(TestPlayer player, string? secret = null) =>
        new(http, service.Host.Address, player.Id, secret ?? player.Secret, () => service.Clock.GetUtcNow().ToUnixTimeSeconds());

    /// <summary>
    /// Polls without a limit of its own; the wait ends only when the request reports itself done, a
    /// refusal or failure included.
    /// </summary>
    static async Task<WebRequest> Answer(WebRequest request)
    {
        while (!request.IsDone) await Task.Delay(5);
        return request;
    }

    /// <summary>
    /// A refusal's text is in ErrorBody, not Text, so this gives a failed assertion the service's
    /// own reason.
    /// </summary>
    static string Body(WebRequest request) => request.Succeeded ? request.Text : request.ErrorBody;

    [Fact]
    public async Task ACatalogueListsTheGamesPacksWithPricesInTheAskedCurrency()
    {
        var store = await ClientAsync();
        var products = StoreProduct.ReadAll((await Answer(store.Catalogue("EUR"))).Text);
        Assert.Contains(new StoreProduct("ProductCoinA", StoreWords.Coin, 500, "0,99 €"), products);
        Assert.Contains(new StoreProduct("ProductKeyA", StoreWords.Key, 1, "0,99 €"), products);
        // A currency the catalogue has no price in gets its first one rather than nothing.
        Assert.All(StoreProduct.ReadAll((await Answer(store.Catalogue("XYZ"))).Text), p => Assert.StartsWith("$", p.PriceText));
    }

    [Fact]
    public async Task AnOrderIsPaidByItsConfirmationDeliveredUntilConsumedAndConsumedOnce()
    {
        var store = await ClientAsync();
        var order = await Answer(store.Order("ProductCoinA"));
        Assert.True(order.Succeeded, Body(order));
        Assert.Equal(ServiceWords.NoRows, (await Answer(store.Pending())).Text); // made, not paid: nothing to credit

        var confirmed = await Answer(store.Confirm(order.Text));
        Assert.True(StoreReceipt.TryRead(confirmed.Text, out var receipt), Body(confirmed));
        Assert.Equal((order.Text, "ProductCoinA", StoreWords.Coin, 500), (receipt.Order, receipt.Product, receipt.Kind, receipt.Count));
        // A confirmation sent twice pays once: the same order, the same receipt.
        Assert.Equal(confirmed.Text, (await Answer(store.Confirm(order.Text))).Text);

        // The game was killed before it credited: the paid order is delivered again, from another client too.
        Assert.Equal(confirmed.Text, (await Answer(store.Pending())).Text);

        var consumed = await Answer(store.Consume(confirmed.Text));
        Assert.Equal(ServiceWords.Accepted, Body(consumed));
        var again = await Answer(store.Consume(confirmed.Text));
        // Confirm may be repeated but Consume may not: the second try gets 409, which is what
        // stops one payment from being credited twice.
        Assert.Equal(((int)HttpStatusCode.Conflict, "Order not paid or consumed"), (again.StatusCode, again.ErrorBody));
        Assert.Equal(ServiceWords.NoRows, (await Answer(store.Pending())).Text);
        // Repeating Confirm works only until the order is consumed; after that it conflicts
        // instead of handing out the receipt again.
        Assert.Equal((int)HttpStatusCode.Conflict, (await Answer(store.Confirm(order.Text))).StatusCode);
    }

    [Fact]
    public async Task TamperedForeignAndMalformedOrdersAndReceiptsAreRefused()
    {
        var ann = await service.NewPlayerAsync();
        var store = ClientOf(ann);
        var bob = ClientOf(await service.NewPlayerAsync());
        string orderId = (await Answer(store.Order("ProductKeyA"))).Text;
        string receipt = (await Answer(store.Confirm(orderId))).Text;
        Assert.True(StoreReceipt.TryRead(receipt, out var paid));

        // Each request is a delegate, so it is sent only when the loop reaches it and one refusal
        // is answered before the next is tried. Two signatures are tested: the receipt's, broken
        // by changing the count from 1 to 99 or by signing with another key, and the request's
        // own, broken by the guessed secret.
        var cases = new (string what, Func<WebRequest> send, int status, string body)[]
        {
            ("unknown product", () => store.Order("ProductGold"), 400, "Unknown product"),
            ("another's order", () => bob.Confirm(orderId), 403, "Unknown order"),
            ("another's receipt", () => bob.Consume(receipt), 403, "Unknown order"),
            ("more keys in the receipt", () => store.Consume((paid with { Count = 99 }).Write()), 403, "Bad receipt signature"),
            ("a receipt made up", () => store.Consume(StoreReceipt.Signed(new byte[32], orderId, ann.Id, "ProductKeyA", StoreWords.Key, 1).Write()),
                403, "Bad receipt signature"),
            ("not a receipt", () => store.Consume("1;2;3"), 400, "Bad receipt"),
            ("a guessed secret", () => ClientOf(ann, "guess").Pending(), 403, "Bad signature"),
        };
        foreach (var (what, send, status, body) in cases)
        {
            var answer = await Answer(send());
            Assert.True((status, body) == (answer.StatusCode, answer.ErrorBody), $"{what}: {answer.StatusCode} {answer.ErrorBody}");
        }
        // None of the refusals consumed the order: it is still owed to its player.
        Assert.Equal(receipt, (await Answer(store.Pending())).Text);

        // Built by hand because the very same fields, nonce and signature included, must be posted
        // twice.
        var fields = new List<KeyValuePair<string, string>>
        {
            new(FormFields.Table, StoreWords.Table), new(FormFields.IdUser, ann.Id), new(FormFields.Time,
                service.Clock.GetUtcNow().ToUnixTimeSeconds().ToString(System.Globalization.CultureInfo.InvariantCulture)),
            new(FormFields.Nonce, PostSignature.NewNonce()),
        };
        // The signature is computed over the fields before it, so it has to be added last.
        fields.Add(new(FormFields.Signature, PostSignature.Compute(ann.Secret, fields)));
        Assert.Equal(HttpStatusCode.OK, (await service.PostAsync(StoreRequests.Pending.Path, fields)).status);
        Assert.Equal((HttpStatusCode.Conflict, "Replayed request"), await service.PostAsync(StoreRequests.Pending.Path, fields));
    }

    [Fact]
    public async Task AnOperatorsCatalogueIsReadAgainWhenItChangesAndABadOneKeepsTheLastGood()
    {
        string file = Path.Combine(service.Folder, "catalogue.json");
        File.WriteAllText(file, """[{"id":"Gold","kind":"Coin","count":7,"prices":{"USD":"$1"},"sale":true}]""");
        // Settings are read at a start, so the service restarts to get the catalogue file; the
        // client is made afterwards because it takes the address of the host then running.
        await service.RestartAsync(TestService.Unlimited with { StoreCatalogueFile = file });
        var store = await ClientAsync();
        Assert.Equal("Gold;Coin;7;sale;$1", (await Answer(store.Catalogue("USD"))).Text);

        // In turn: a repeated id, a StarterPack kind, a count of zero and text that is not JSON.
        // After each one the first catalogue's line must still be served.
        foreach (var bad in new[]
                 {
                     """[{"id":"Gold","kind":"Coin","count":7,"prices":{"USD":"$1"}},{"id":"Gold","kind":"Key","count":1,"prices":{"USD":"$1"}}]""",
                     """[{"id":"Star","kind":"StarterPack","count":1,"prices":{"USD":"$1"}}]""",
                     """[{"id":"Nothing","kind":"Coin","count":0,"prices":{"USD":"$1"}}]""",
                     "[{not json",
                 })
        {
            File.WriteAllText(file, bad);
            // Writes in quick succession could carry nearly equal times, so the stamp is moved by
            // the text's length: the 10 characters of the last case put it 10 seconds ahead, the
            // 64 of the one before 64 seconds.
            File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddSeconds(bad.Length));
            Assert.Equal("Gold;Coin;7;sale;$1", (await Answer(store.Catalogue("USD"))).Text);
        }
    }
}
