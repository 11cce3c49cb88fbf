/*
 * Takes an advert through its life: the client asks for the next one, fetches its picture, reports
 * it shown and then watched, and the operator's figures count the last two. The tests stand once
 * in the abstract class and run through the two sealed classes at the end, one for each store.
 * Answer, ViewAsync and Body turn the client's polled requests into values to compare, and
 * FiguresAsync reads the counts with the operator's key. Time is the service's test clock, which
 * the tests advance instead of waiting.
 */
using System.Net;
using System.Net.Http.Headers;
using Brisko.Platform;
using Brisko.Protocol;
using WebRequest = Brisko.Platform.WebRequest;

namespace Brisko.Server.Tests;

/// <summary>
/// The house adverts through the game's own advert client, against the real service on loopback, on SQLite and on
/// PostgreSQL.
/// </summary>
public abstract class AdvertServiceTests(StoreKind kind) : ServiceOnEachStore(kind), IDisposable
{
    readonly HttpService http = new(TimeSpan.FromSeconds(15));

    public void Dispose() => http.Dispose();

    /// <summary>
    /// The client reads its time from the service's own test clock, so a test that advances the
    /// clock keeps both sides in step. The address is read here once, so a client is good only for
    /// the host running at that moment.
    /// </summary>
    ServiceAdvertClient ClientOf(TestPlayer player) =>
        new(http, service.Host.Address, player.Id, player.Secret, () => service.Clock.GetUtcNow().ToUnixTimeSeconds());

    /// <summary>
    /// Polls until the request is done. It has no time limit of its own, so a request that never
    /// finishes would hang the test.
    /// </summary>
    static async Task<WebRequest> Answer(WebRequest request)
    {
        while (!request.IsDone) await Task.Delay(5);
        return request;
    }

    /// <summary>
    /// A refusal becomes its status and reason, such as "409 Already counted", so a failed
    /// comparison shows why the service said no.
    /// </summary>
    static string Body(WebRequest request) => request.Succeeded ? request.Text : request.StatusCode + " " + request.ErrorBody;

    async Task<AdvertView> ViewAsync(ServiceAdvertClient client, string kind, string language = "en")
    {
        var next = await Answer(client.Next(kind, language));
        Assert.True(AdvertView.TryRead(next.Text, out var view), Body(next));
        return view;
    }

    /// <summary>
    /// The key is read from the service's folder on each call and the address is taken afresh, so
    /// this works before and after a restart.
    /// </summary>
    async Task<string> FiguresAsync()
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, service.Host.Address + "/operator/adverts");
        string key = File.ReadAllText(Path.Combine(service.Folder, ServiceSecrets.OperatorKeyFile)).Trim();
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", key);
        using var answer = await service.Http.SendAsync(request);
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        return await answer.Content.ReadAsStringAsync();
    }

    [SkippableFact]
    public async Task AHouseAdvertComesWithItsPictureAndTextsAndCountsOneImpressionAndOneCompletion()
    {
        SkipWithoutStore();
        var player = await service.NewPlayerAsync();
        var client = ClientOf(player);
        var view = await ViewAsync(client, AdvertWords.Rewarded, "vi");
        Assert.StartsWith("House", view.Advert);
        Assert.Equal((AdvertWords.Rewarded, 15), (view.Kind, view.Seconds));
        // The Vietnamese words may stand in the first view's text or title, or in the text of a
        // second view fetched here. That second view is never reported as shown, so it must not
        // appear in the figures below.
        Assert.Contains("ANH HÙNG", view.Text + view.Title + (await ViewAsync(client, AdvertWords.Rewarded, "vi")).Text);
        var picture = await Answer(client.Picture(view.Picture));
        Assert.NotNull(PictureCodec.TryDecodeBounded(picture.Bytes, 1024));
        // A language the advert has no text in gets the English one.
        Assert.Matches("^[A-Z ]+$", (await ViewAsync(client, AdvertWords.Interstitial, "xx")).Title);

        // From here the order matters: a view is reported shown, its count-down runs on the clock,
        // and only then can it be reported watched. Each report is repeated once to prove that the
        // repeat is refused.
        Assert.Equal(ServiceWords.Accepted, Body(await Answer(client.Shown(view.View))));
        Assert.Equal(409, (await Answer(client.Shown(view.View))).StatusCode); // shown twice, counted once
        service.Clock.Advance(TimeSpan.FromSeconds(view.Seconds));
        Assert.Equal(ServiceWords.Accepted, Body(await Answer(client.Watched(view.View))));
        var again = await Answer(client.Watched(view.View));
        Assert.Equal((409, "Already counted"), (again.StatusCode, again.ErrorBody));

        // A line holds advert, kind, impressions and completions, so ";1;1" means that neither the
        // refused repeats nor the views merely fetched were counted.
        Assert.Contains($"{view.Advert};{AdvertWords.Rewarded};1;1", (await FiguresAsync()).Split('\n'));

        // Kept in the service's database: after a restart the figures are there and the view is still known.
        await service.RestartAsync(TestService.Unlimited);
        // The client is built anew so that it takes the address of the restarted host.
        Assert.Equal(409, (await Answer(ClientOf(player).Watched(view.View))).StatusCode);
        Assert.Contains($"{view.Advert};{AdvertWords.Rewarded};1;1", (await FiguresAsync()).Split('\n'));
    }

    [SkippableFact]
    public async Task AViewIsCompletedOnlyByItsPlayerAfterItWasShownAndItsCountDownRanOut()
    {
        SkipWithoutStore();
        var ann = ClientOf(await service.NewPlayerAsync());
        var bob = ClientOf(await service.NewPlayerAsync());
        var view = await ViewAsync(ann, AdvertWords.Rewarded);

        // Each case is a function, so its request goes out only when the loop reaches it. None of
        // these refusals may use up or alter the view: Ann's report after the loop must still
        // succeed on it.
        var cases = new (string what, Func<WebRequest> send, int status, string body)[]
        {
            ("watched before shown", () => ann.Watched(view.View), 403, "View not shown"),
            ("another's view shown", () => bob.Shown(view.View), 403, "Unknown view"),
            ("a made-up view", () => ann.Shown("made-up"), 403, "Unknown view"),
            ("an unknown kind", () => ann.Next("popup", "en"), 400, "Unknown kind"),
        };
        foreach (var (what, send, status, body) in cases)
        {
            var answer = await Answer(send());
            Assert.True((status, body) == (answer.StatusCode, answer.ErrorBody), $"{what}: {answer.StatusCode} {answer.ErrorBody}");
        }

        Assert.True((await Answer(ann.Shown(view.View))).Succeeded);
        // Two seconds short of the count-down is too early, one is the network's slack.
        service.Clock.Advance(TimeSpan.FromSeconds(view.Seconds - 2));
        // With a count-down of 15 seconds, 13 have passed here and the answer is 422; the next
        // advance makes it 14, which is accepted. The early try and Bob's try in between leave the
        // view open for Ann.
        var early = await Answer(ann.Watched(view.View));
        Assert.Equal((422, "Count-down not over"), (early.StatusCode, early.ErrorBody));
        Assert.Equal(403, (await Answer(bob.Watched(view.View))).StatusCode);
        service.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True((await Answer(ann.Watched(view.View))).Succeeded);

        // A view too old to be kept is forgotten.
        var late = await ViewAsync(ann, AdvertWords.Interstitial);
        // Nothing was reported for this view, so its age alone makes the service refuse it.
        service.Clock.Advance(ScoreStore.AdvertViewLife + TimeSpan.FromMinutes(1));
        Assert.Equal(403, (await Answer(ann.Shown(late.View))).StatusCode);
    }

    [SkippableFact]
    public async Task AReplayedAdvertRequestIsRefused()
    {
        SkipWithoutStore();
        var ann = await service.NewPlayerAsync();
        // The form is put together by hand so that the very same time, nonce and signature can be
        // sent twice.
        var fields = new List<KeyValuePair<string, string>>
        {
            new(FormFields.Table, AdvertWords.Table), new(FormFields.IdUser, ann.Id), new(AdvertFields.Kind, AdvertWords.Rewarded),
            new(AdvertFields.Language, "en"),
            new(FormFields.Time, service.Clock.GetUtcNow().ToUnixTimeSeconds().ToString(System.Globalization.CultureInfo.InvariantCulture)),
            new(FormFields.Nonce, PostSignature.NewNonce()),
        };
        // The signature covers the fields listed so far, so it has to be computed before it is
        // added and every other field must already be there.
        fields.Add(new(FormFields.Signature, PostSignature.Compute(ann.Secret, fields)));
        Assert.Equal(HttpStatusCode.OK, (await service.PostAsync(AdvertRequests.Next.Path, fields)).status);
        Assert.Equal((HttpStatusCode.Conflict, "Replayed request"), await service.PostAsync(AdvertRequests.Next.Path, fields));
        // The nonce is already used, yet the answer is 403 and not 409: a wrong signature is
        // refused before the replay is looked at.
        var guessed = service.Http.PostAsync(service.Host.Address + AdvertRequests.Next.Path,
            new FormUrlEncodedContent(fields.Select(f => f.Key == FormFields.Signature ? new(f.Key, "guess") : f)));
        Assert.Equal(HttpStatusCode.Forbidden, (await guessed).StatusCode);
    }

    [SkippableFact]
    public async Task AnOperatorsAdvertsAreReadAgainWhenTheyChangeAndABadListKeepsTheLastGood()
    {
        SkipWithoutStore();
        string picture = Path.Combine(service.Folder, "summer.png");
        var canvas = new PosterCanvas(40, 30);
        canvas.VerticalGradient(PosterCanvas.Rgb(255, 0, 0), PosterCanvas.Rgb(0, 0, 255));
        File.WriteAllBytes(picture, canvas.Png());
        string file = Path.Combine(service.Folder, "adverts.json");
        const string good = """[{"id":"Summer","kinds":["interstitial"],"seconds":9,"skipAfter":3,"picture":"summer.png","texts":{"en":{"title":"SUMMER","text":"Sun; sea"}}}]""";
        File.WriteAllText(file, good);
        await service.RestartAsync(TestService.Unlimited with { AdvertsFile = file });
        var client = ClientOf(await service.NewPlayerAsync());

        var view = await ViewAsync(client, AdvertWords.Interstitial, "de");
        // The list has no German text, so the English one comes back. The view's count-down is 3,
        // the advert's skipAfter, and not its 9 seconds.
        Assert.Equal(("Summer", 3, "SUMMER", "Sun; sea"), (view.Advert, view.Seconds, view.Title, view.Text));
        // A picture that can't be decoded gives (0, 0), which fails the comparison instead of
        // throwing on null.
        Assert.Equal((40, 30), PictureCodec.TryDecodeBounded((await Answer(client.Picture(view.Picture))).Bytes, 100) is { } p ? (p.Width, p.Height) : (0, 0));
        // Summer is no rewarded advert, and the operator's list replaces the house adverts.
        Assert.Equal(ServiceWords.NoRows, (await Answer(client.Next(AdvertWords.Rewarded, "en"))).Text);

        // Each entry breaks one rule. The first joins the list to itself, "[{Summer},{Summer}]",
        // which is valid JSON with the same id twice. The others have an unknown kind, zero
        // seconds, a picture that does not exist, an id with path characters, and text that is no
        // JSON. Replace minds case, so changing "Summer" touches the id and leaves "summer.png"
        // and "SUMMER" alone.
        foreach (var bad in new[]
                 {
                     good[..^1] + "," + good[1..],
                     good.Replace("interstitial", "popup"),
                     good.Replace("\"seconds\":9", "\"seconds\":0"),
                     good.Replace("summer.png", "missing.png"),
                     good.Replace("Summer", "../up"),
                     "[{not json",
                 })
        {
            File.WriteAllText(file, bad);
            // The six texts all differ in length, so each edit gets a write time of its own,
            // however quickly the loop runs. A new entry should keep to that.
            File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddSeconds(bad.Length));
            Assert.Equal("Summer", (await ViewAsync(client, AdvertWords.Interstitial)).Advert);
        }
        Assert.Equal(HttpStatusCode.NotFound, (await service.Http.GetAsync(service.Host.Address + AdvertRequests.PicturePrefix + "HouseShop.png")).StatusCode);
    }
}

public sealed class AdvertServiceOnSqliteTests() : AdvertServiceTests(StoreKind.Sqlite);

public sealed class AdvertServiceOnPostgresTests() : AdvertServiceTests(StoreKind.Postgres);
