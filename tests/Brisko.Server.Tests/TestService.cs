using System.Globalization;
using System.Net;
using Brisko.Protocol;

namespace Brisko.Server.Tests;

/// <summary>Which store a test's service keeps its scores in.</summary>
public enum StoreKind
{
    Sqlite,
    Postgres,
}

/// <summary>
/// A real service on loopback for one test, on SQLite in a folder of its own or on a schema of its own in the test
/// run's PostgreSQL, with a clock the test moves, and the requests a client makes of it.
/// </summary>
sealed class TestService : IAsyncDisposable
{
    public static readonly DateTimeOffset Start = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    readonly string folder;
    readonly string? postgres;

    TestService(string folder, string? postgres, StoreAddress store)
    {
        this.folder = folder;
        this.postgres = postgres;
        Store = store;
    }

    public ServiceHost Host { get; private set; } = null!;
    public TestClock Clock { get; } = new(Start);
    public StoreAddress Store { get; }
    public HttpClient Http { get; } = new();
    public string Folder => folder;

    /// <summary>
    /// The limits of a test's service unless it says otherwise: so high that the tests of other things never meet
    /// them (the limits have tests of their own).
    /// </summary>
    public static readonly OperatorSettings Unlimited = new()
    {
        RequestsPerSecondPerAddress = 100_000,
        PostsPerMinutePerPlayer = 100_000,
        NewPlayersPerAddressPerDay = 100_000,
    };

    public static async Task<TestService> StartAsync(StoreKind kind, OperatorSettings? settings = null)
    {
        string folder = Path.Combine(Path.GetTempPath(), "brisko-service-" + Guid.NewGuid().ToString("N"));
        string? postgres = kind == StoreKind.Postgres ? await TestPostgres.NewSchemaAsync() : null;
        var store = postgres != null ? StoreAddress.Postgres(postgres) : StoreAddress.SqliteFile(Path.Combine(folder, "service.db"));
        var service = new TestService(folder, postgres, store);
        await service.RestartAsync(settings ?? Unlimited);
        return service;
    }

    /// <summary>Stops the service (when it runs) and starts it again on the same store, keys and clock.</summary>
    public async Task RestartAsync(OperatorSettings settings)
    {
        if (Host != null) await Host.DisposeAsync();
        Host = await ServiceHost.StartAsync(new ServiceOptions(Store, ServiceOptions.EmbeddedUrls)
        {
            HostLog = _ => { },
            Clock = Clock,
            Settings = settings with { SecretsFolder = folder },
        });
    }

    /// <summary>
    /// A second instance beside the running one, on the same store, keys and clock, as an operator runs several
    /// behind a load balancer; the test stops it.
    /// </summary>
    public Task<ServiceHost> StartAnotherAsync() =>
        ServiceHost.StartAsync(new ServiceOptions(Store, ServiceOptions.EmbeddedUrls)
        {
            HostLog = _ => { },
            Clock = Clock,
            Settings = Unlimited with { SecretsFolder = folder },
        });

    public Task<(HttpStatusCode status, string body)> PostAsync(string path, IEnumerable<KeyValuePair<string, string>> fields) =>
        PostAsync(Host, path, fields);

    /// <summary>A form post to one instance of the service.</summary>
    public async Task<(HttpStatusCode status, string body)> PostAsync(ServiceHost instance, string path,
        IEnumerable<KeyValuePair<string, string>> fields)
    {
        using var response = await Http.PostAsync(instance.Address + path, new FormUrlEncodedContent(fields));
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public Task<(HttpStatusCode status, string body)> PostAsync(string path, params (string name, string value)[] fields) =>
        PostAsync(path, fields.Select(f => KeyValuePair.Create(f.name, f.value)));

    /// <summary>A list's body as (name, score or wins) pairs.</summary>
    public async Task<List<(string name, long value)>> ListAsync(ServiceRequest list, string? country = null)
    {
        var fields = new List<(string, string)> { (FormFields.Table, list.Table), (FormFields.Limit, "30") };
        if (country != null) fields.Add((FormFields.Country, country));
        var (status, body) = await PostAsync(list.Path, [.. fields]);
        Assert.Equal(HttpStatusCode.OK, status);
        if (body == ServiceWords.NoRows) return [];
        return [.. body.Split(RankingRows.RowSeparator).Select(row => row.Split(RankingRows.FieldSeparator))
            .Select(f => (f[RankingRows.NameField], long.Parse(f[RankingRows.ScoreField], CultureInfo.InvariantCulture)))];
    }

    /// <summary>A new player, as the game makes one at its first contact.</summary>
    public Task<TestPlayer> NewPlayerAsync() =>
        TestPlayer.RegisterAsync(Http, Host.Address, () => Clock.GetUtcNow().ToUnixTimeSeconds());

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await Host.DisposeAsync();
        if (postgres != null) await TestPostgres.DropSchemaAsync(postgres);
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>A player with the keys the service issued: makes signed score posts as the game does.</summary>
sealed class TestPlayer(HttpClient http, string address, Func<long> now, string id, string secret)
{
    /// <summary>Asks the service at <paramref name="address"/> for new keys, as the game does at its first contact.</summary>
    public static async Task<TestPlayer> RegisterAsync(HttpClient http, string address, Func<long> now)
    {
        using var response = await http.PostAsync(address + ServiceRequests.NewPlayer.Path,
            new FormUrlEncodedContent([KeyValuePair.Create(FormFields.Table, ServiceTables.Scores)]));
        string body = await response.Content.ReadAsStringAsync();
        Assert.True(response.StatusCode == HttpStatusCode.OK, $"first contact: {(int)response.StatusCode} {body}");
        Assert.True(PlayerKeys.TryRead(body, out var id, out var secret), body);
        return new TestPlayer(http, address, now, id, secret);
    }

    public string Id => id;
    public string Secret => secret;

    /// <summary>The post's fields in the protocol's order, signed; the parts a test changes are parameters.</summary>
    public List<KeyValuePair<string, string>> Fields(long score, long runSeconds, string name = "Ann", string country = "VN",
        long win = 0, long lose = 0, long fail = 0, string? avatar = null, string? asId = null, long? time = null,
        string? nonce = null, string? signWith = null)
    {
        string Text(long n) => n.ToString(CultureInfo.InvariantCulture);
        var fields = new List<KeyValuePair<string, string>>
        {
            new(FormFields.Table, ServiceTables.Scores), new(FormFields.IdUser, asId ?? id), new(FormFields.Name, name),
            new(FormFields.Avatar, avatar ?? ServiceWords.NoValue), new(FormFields.Score, Text(score)),
            new(FormFields.Country, country), new(FormFields.Win, Text(win)), new(FormFields.Lose, Text(lose)),
            new(FormFields.Fail, Text(fail)), new(FormFields.RunSeconds, Text(runSeconds)),
            new(FormFields.Time, Text(time ?? now())),
            new(FormFields.Nonce, nonce ?? PostSignature.NewNonce()),
        };
        fields.Add(new(FormFields.Signature, PostSignature.Compute(signWith ?? secret, fields)));
        return fields;
    }

    /// <summary>The fields with one value changed, signed again (a malformed post its own player sends).</summary>
    public List<KeyValuePair<string, string>> Changed(List<KeyValuePair<string, string>> fields, string field, string value)
    {
        var changed = fields.SkipLast(1).Select(f => f.Key == field ? KeyValuePair.Create(field, value) : f).ToList();
        changed.Add(new(FormFields.Signature, PostSignature.Compute(secret, changed)));
        return changed;
    }

    public async Task<(HttpStatusCode status, string body)> PostAsync(long score, long runSeconds, string name = "Ann",
        string country = "VN", long win = 0, long lose = 0, long fail = 0, string? avatar = null)
    {
        using var response = await http.PostAsync(address + ServiceRequests.ScorePost.Path,
            new FormUrlEncodedContent(Fields(score, runSeconds, name, country, win, lose, fail, avatar)));
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }
}
