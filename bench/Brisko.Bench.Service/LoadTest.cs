/*
 * Measures how fast the service answers signed score posts and three ranking lists, and prints a
 * Markdown table with a minimal endpoint's figures beside each row. For each store, RunAsync fills
 * in test players, starts the service on that store, warms up each request, then runs each client
 * count against the service and the minimal endpoint in turn. The service and this client share
 * one secrets folder, which is how the posts get signatures the service accepts. The stored
 * players are removed only after the service has been disposed, and the temporary folders go last.
 */
using System.Globalization;
using Brisko.Protocol;
using Brisko.Server;

namespace Brisko.Bench.Service;

/// <summary>
/// The service's speed on loopback, bounded in count and time: 100,000 stored players, then score posts and each
/// ranking list at 1, 16 and 64 concurrent clients, each step beside the same step against a minimal endpoint, on
/// SQLite and (given a server) on PostgreSQL. Limits are lifted for the run: every request comes from one address.
/// Each request is sent for a while unmeasured first, so that what is measured runs the compiler's final code.
/// With --separate the service and the minimal endpoint each run in a process of their own.
/// </summary>
static class LoadTest
{
    public static async Task<int> RunAsync(string[] args)
    {
        // The command line wins over the environment variable; with neither, the run covers SQLite
        // alone.
        string? postgres = Option(args, "--postgres") ?? Environment.GetEnvironmentVariable("BRISKO_BENCH_POSTGRES");
        int players = int.Parse(Option(args, "--players") ?? "100000", CultureInfo.InvariantCulture);
        var step = TimeSpan.FromSeconds(double.Parse(Option(args, "--seconds") ?? "3", CultureInfo.InvariantCulture));
        // "--clients 1,8" gives the steps 1 and 8. The largest count also sets the load of the
        // warm-up.
        int[] clientCounts = Option(args, "--clients") is { } counts
            ? counts.Split(',').Select(c => int.Parse(c, CultureInfo.InvariantCulture)).ToArray()
            : [1, 16, 64];
        // Must equal a request's name exactly, such as "world list"; a name that matches none
        // leaves the table without rows.
        string? only = Option(args, "--only");
        var warmUp = TimeSpan.FromSeconds(double.Parse(Option(args, "--warmup") ?? "2", CultureInfo.InvariantCulture));
        bool separate = args.Contains("--separate");
        // A step ends at this count or at its time, whichever comes first, so a fast endpoint can
        // finish early.
        const int maxRequestsPerStep = 200_000;

        // One minimal endpoint serves as the baseline for both stores and lives until the method
        // returns.
        await using var minimal = await BenchServers.StartMinimalAsync(separate);
        var stores = new List<(string name, StoreAddress address)>
        {
            ("SQLite", StoreAddress.SqliteFile(Path.Combine(Path.GetTempPath(), $"brisko-bench-{Environment.ProcessId}", "service.db"))),
        };
        if (postgres != null) stores.Add(("PostgreSQL", StoreAddress.Postgres(postgres)));
        else Console.WriteLine("(no PostgreSQL: give --postgres CONNECTION or BRISKO_BENCH_POSTGRES for its half)");

        Console.WriteLine($"{players} stored players; {step.TotalSeconds} s or {maxRequestsPerStep} requests per step; " +
                          $"a request times out after {LoadClient.RequestTimeout.TotalSeconds} s; {Environment.ProcessorCount} cores; " +
                          (separate ? "service and minimal endpoint in processes of their own" : "service, minimal endpoint and load client in one process"));
        Console.WriteLine();
        Console.WriteLine("| store | request | clients | requests | per second | p50 ms | p99 ms | timed out | failed | cpu µs each | minimal per second | minimal p99 ms | minimal cpu µs each |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (var (storeName, address) in stores)
        {
            // Named by process id, so runs side by side keep apart. It is made and deleted once
            // per store.
            string secrets = Path.Combine(Path.GetTempPath(), $"brisko-bench-keys-{Environment.ProcessId}");
            List<string> ids;
            // Runs parallel to ids: bests[i] is the current best score of player ids[i], and score
            // posts raise it as the run goes on.
            long[] bests;
            // This store is closed at the end of the block, before the service opens the same
            // address.
            await using (var fill = await ScoreStore.OpenAsync(address))
            {
                // Clears test players that an interrupted run may have left, so that the fill
                // starts from none.
                await fill.RemoveTestPlayersAsync();
                var start = System.Diagnostics.Stopwatch.StartNew();
                (ids, bests) = await StoredPlayers.FillAsync(fill, players);
                Console.Error.WriteLine($"{storeName}: {players} players stored in {start.Elapsed.TotalSeconds:F1} s");
            }
            Directory.CreateDirectory(secrets);
            await using (var service = await BenchServers.StartServiceAsync(address, secrets, separate))
            {
                // Reads the folder the service was started with, so PlayerSecret yields the secret
                // the service checks a post against.
                var keys = ServiceSecrets.LoadOrCreate(secrets);
                // The client's own timeout is off because LoadClient sets a deadline per request.
                // The connection limit is above the default maximum of 64 clients, so those do not
                // queue for a connection and add that wait to the latency.
                using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 256 }) { Timeout = Timeout.InfiniteTimeSpan };
                var load = new LoadClient(http);
                // Random is not safe to share between threads, and the clients build their
                // requests concurrently, so each thread has its own.
                var random = new ThreadLocal<Random>(() => new Random(Environment.CurrentManagedThreadId));
                var requests = new (string name, Func<int, HttpRequestMessage> make, Func<string, bool> answered)[]
                {
                    ("score post", _ =>
                    {
                        // As the game posts: the player's best at every visit, a better one now and then (one in ten).
                        int player = random.Value!.Next(ids.Count);
                        // Adds 1 to 999 and keeps the sum: a best of 5000 raised by 40 is posted
                        // as 5040 from then on, also in later steps.
                        if (random.Value.Next(10) == 0) bests[player] += random.Value.Next(1, 1000);
                        string id = ids[player];
                        return Form(service.Address + ServiceRequests.ScorePost.Path, SignedPost(id, keys.PlayerSecret(id), bests[player]));
                    }, body => body == ServiceWords.Accepted),
                    ("world list", _ => Form(service.Address + ServiceRequests.WorldList.Path, List()), Rows),
                    ("country list", _ => Form(service.Address + ServiceRequests.CountryList.Path, [.. List(), new(FormFields.Country, "JP")]), Rows),
                    ("two-player list", _ => Form(service.Address + ServiceRequests.TwoPlayerList.Path, List()), Rows),
                };
                // The baseline sends the list form beside score posts too; the minimal endpoint
                // answers "ok" whatever the form holds.
                Func<int, HttpRequestMessage> minimalRequest = _ => Form(minimal.Address + "/", List());
                foreach (var (name, make, answered) in requests.Where(r => only == null || r.name == only))
                {
                    // The results of these two runs are dropped, and "--warmup 0" skips them.
                    if (warmUp > TimeSpan.Zero)
                    {
                        await load.RunAsync(name, clientCounts.Max(), warmUp, maxRequestsPerStep, make, answered, () => service.ProcessorTime);
                        await load.RunAsync("minimal", clientCounts.Max(), warmUp, maxRequestsPerStep, minimalRequest, body => body == "ok",
                            () => minimal.ProcessorTime);
                    }
                    foreach (int clients in clientCounts)
                    {
                        // The server's time is added only when it has its own process. In a shared
                        // process ClientTime already includes it, and adding it would count it
                        // twice: 2 s of client and 3 s of service make 5 s either way.
                        var measured = await load.RunAsync(name, clients, step, maxRequestsPerStep, make, answered,
                            () => ClientTime() + (separate ? service.ProcessorTime : TimeSpan.Zero));
                        var baseline = await load.RunAsync("minimal", clients, step, maxRequestsPerStep, minimalRequest, body => body == "ok",
                            () => ClientTime() + (separate ? minimal.ProcessorTime : TimeSpan.Zero));
                        Print(storeName, measured, baseline);
                    }
                }
            }
            // Needed most for PostgreSQL, whose database outlives the run, while the SQLite file
            // is deleted below.
            await using (var clean = await ScoreStore.OpenAsync(address)) await clean.RemoveTestPlayersAsync();
            Directory.Delete(secrets, recursive: true);
        }
        // Pooled connections can keep the SQLite file open after their stores are closed, so they
        // are released before its folder is deleted.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(Path.Combine(Path.GetTempPath(), $"brisko-bench-{Environment.ProcessId}"), recursive: true);
        return 0;
    }

    /// <summary>The load client's own processor time (in one process with the servers: everything's).</summary>
    static TimeSpan ClientTime()
    {
        // A Process object keeps the values it first read, so a new one is taken for each reading.
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    /// <summary>
    /// A list without rows counts as failed even when its status is a success, since it would not
    /// measure the query on stored players.
    /// </summary>
    static bool Rows(string body) => body.Length > 0 && body != ServiceWords.NoRows;

    /// <summary>
    /// The values must stay in the order of the table header that RunAsync prints. The invariant
    /// culture keeps a point as the decimal mark.
    /// </summary>
    static void Print(string store, StepResult r, StepResult baseline) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| {store} | {r.Request} | {r.Clients} | {r.Requests} | {r.PerSecond:F0} | {r.P50Ms:F2} | {r.P99Ms:F2} | {r.TimedOut} | {r.Failed} | {r.CpuMicrosecondsPerRequest:F0} | {baseline.PerSecond:F0} | {baseline.P99Ms:F2} | {baseline.CpuMicrosecondsPerRequest:F0} |"));

    static List<KeyValuePair<string, string>> List() =>
        [new(FormFields.Table, ServiceTables.Scores), new(FormFields.Limit, "30")];

    /// <summary>
    /// Built anew for each request, because the time and the nonce belong to a single post.
    /// </summary>
    static List<KeyValuePair<string, string>> SignedPost(string id, string secret, long score)
    {
        string Text(long n) => n.ToString(CultureInfo.InvariantCulture);
        var fields = new List<KeyValuePair<string, string>>
        {
            new(FormFields.Table, ServiceTables.Scores), new(FormFields.IdUser, id), new(FormFields.Name, "Load"),
            new(FormFields.Avatar, ServiceWords.NoValue), new(FormFields.Score, Text(score)), new(FormFields.Country, "JP"),
            new(FormFields.Win, "0"), new(FormFields.Lose, "0"), new(FormFields.Fail, "0"), new(FormFields.RunSeconds, "600"),
            new(FormFields.Time, Text(DateTimeOffset.UtcNow.ToUnixTimeSeconds())), new(FormFields.Nonce, PostSignature.NewNonce()),
        };
        // The signature covers the fields present at this moment, so a new field has to be added
        // above this line.
        fields.Add(new(FormFields.Signature, PostSignature.Compute(secret, fields)));
        return fields;
    }

    static HttpRequestMessage Form(string url, List<KeyValuePair<string, string>> fields) =>
        new(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(fields) };

    /// <summary>
    /// Gives the argument after the name, or null when the name is absent or comes last, and
    /// callers then use their default: "--seconds 5" gives "5", a final "--seconds" leads to 3.
    /// </summary>
    static string? Option(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
