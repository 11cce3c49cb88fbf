/*
 * Runs the standalone service as a process of its own and judges it from outside, by its HTTP
 * answers, exit code, output and files. A test that sends requests first waits for the service's
 * address, and it stops the service before it reads the output or the files, so that both are
 * final. The files lie in a temporary folder that is removed after each test.
 */
namespace Brisko.Server.Tests;

public class StandaloneServiceTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "brisko-standalone-" + Guid.NewGuid().ToString("N"));

    public StandaloneServiceTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The values wrap at 256, so a seed shifts the whole pattern and the three files can be told
    /// apart. With seed 0 it begins 0, 37, 74, which is not the header of a SQLite file.
    /// </summary>
    static byte[] Garbage(int seed) => Enumerable.Range(0, 4096).Select(i => (byte)(i * 37 + seed)).ToArray();

    [Fact]
    public async Task A_damaged_database_is_moved_aside_and_the_service_starts_on_a_new_one()
    {
        string database = Path.Combine(folder, "service.db");
        File.WriteAllBytes(database, Garbage(0));
        File.WriteAllBytes(database + "-wal", Garbage(1));
        File.WriteAllBytes(database + "-shm", Garbage(2));

        // Port 0 lets the system choose a free one, so the real address is known only from
        // WaitForAddress.
        using var service = ServiceProcess.Start("--urls", "http://127.0.0.1:0", "--db", database);
        string address = service.WaitForAddress();
        using (var http = new HttpClient())
        {
            var player = await TestPlayer.RegisterAsync(http, address, () => DateTimeOffset.UtcNow.ToUnixTimeSeconds());
            Assert.Equal("Done", (await player.PostAsync(120, runSeconds: 10)).body);
            var list = new FormUrlEncodedContent(new Dictionary<string, string> { ["table"] = "useVardemink", ["limit"] = "30" });
            Assert.Equal("Ann;Null;120", await (await http.PostAsync(address + "/score/world", list)).Content.ReadAsStringAsync());
        }
        Assert.Equal(0, service.Terminate());

        Assert.Contains("is damaged", service.Output);
        // The damaged file is kept as it was, for a look. SQLite drops the journals it cannot use when it closes the
        // damaged file, so nothing of the old file is left under the names the new table uses.
        Assert.Equal(Garbage(0), File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder, "service.db.corrupt-*"))));
        // A journal of the new database may exist under these names; only one that still holds the
        // old bytes, known by its seed, fails the test.
        foreach (var (journal, seed) in new[] { ("-wal", 1), ("-shm", 2) })
            Assert.False(File.Exists(database + journal) && File.ReadAllBytes(database + journal).SequenceEqual(Garbage(seed)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Requests_are_logged_only_when_the_operator_asks_for_it(bool logRequests)
    {
        string settings = Path.Combine(folder, "settings.json");
        File.WriteAllText(settings, $$"""{ "logRequests": {{(logRequests ? "true" : "false")}} }""");
        using var service = ServiceProcess.Start("--urls", "http://127.0.0.1:0", "--db", Path.Combine(folder, "service.db"),
            "--settings", settings);
        string address = service.WaitForAddress();
        using (var http = new HttpClient())
        {
            var player = await TestPlayer.RegisterAsync(http, address, () => DateTimeOffset.UtcNow.ToUnixTimeSeconds());
            for (int i = 0; i < 5; i++) Assert.Equal("Done", (await player.PostAsync(120 + i, runSeconds: 10)).body);
        }
        Assert.Equal(0, service.Terminate());
        // Quiet by default: after its start lines (the last names the operator key) six requests add nothing.
        string during = service.Output[service.Output.IndexOf("operator key in", StringComparison.Ordinal)..];
        // Splitting gives one piece more than there are matches, so more than five pieces means at
        // least five mentions, as many as there were posts.
        if (logRequests) Assert.True(during.Split("/score/post").Length > 5, during);
        else Assert.DoesNotContain("/score/post", during);
    }

    [Theory]
    [InlineData("unknown option --port", "--port", "5080")]
    [InlineData("--db needs a value", "--db")]
    [InlineData("--urls needs a value", "--urls", "--db", "x.db")]
    public void A_wrong_command_line_is_refused_with_its_reason(string reason, params string[] args)
    {
        using var service = ServiceProcess.Start(args);
        // Exit code 2 stands for a wrong command line. In the last case --db follows --urls
        // directly and is read as the next option, not as a value.
        Assert.Equal(2, service.WaitForExit());
        Assert.Contains(reason, service.Output);
    }
}
