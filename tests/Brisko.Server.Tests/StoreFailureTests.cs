/*
 * Starts the service on a SQLite file, then kills it, deletes the file or makes it unwritable, and
 * checks what clients were told against what is left. Within a test, Start uses the same database
 * path each time, so a second start finds what the first one wrote. World reads the score list
 * back through the service, and Immutable sets or clears the file attribute that blocks writing.
 */
using System.Diagnostics;
using System.Net;
using Brisko.Protocol;

namespace Brisko.Server.Tests;

/// <summary>
/// The standalone service when its database fails under it, run as its own process: what it acknowledged is kept,
/// and what it cannot keep is never answered "Done".
/// </summary>
public sealed class StoreFailureTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "brisko-failure-" + Guid.NewGuid().ToString("N"));
    readonly HttpClient http = new();

    public StoreFailureTests() => Directory.CreateDirectory(folder);

    string Database => Path.Combine(folder, "service.db");

    public void Dispose()
    {
        http.Dispose();
        // The attribute has to go first, since an immutable file cannot be deleted. Where there is
        // no file, this does nothing.
        Immutable(Database, false);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>The service with limits high enough for a test's many players from one address.</summary>
    ServiceProcess Start()
    {
        string settings = Path.Combine(folder, "settings.json");
        File.WriteAllText(settings, """
            { "requestsPerSecondPerAddress": 10000, "newPlayersPerAddressPerDay": 10000, "postsPerMinutePerPlayer": 10000 }
            """);
        return ServiceProcess.Start("--urls", "http://127.0.0.1:0", "--db", Database, "--settings", settings);
    }

    static long Now() => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>
    /// The answer has one row a line. The words for no rows become an empty list, as they would
    /// otherwise count as one row. The limit of 100 is above the 64 players used here.
    /// </summary>
    async Task<List<string>> World(string address)
    {
        using var response = await http.PostAsync(address + ServiceRequests.WorldList.Path,
            new FormUrlEncodedContent([KeyValuePair.Create(FormFields.Table, ServiceTables.Scores), KeyValuePair.Create(FormFields.Limit, "100")]));
        string body = await response.Content.ReadAsStringAsync();
        return body == ServiceWords.NoRows ? [] : [.. body.Split('\n')];
    }

    [Fact]
    public async Task Every_acknowledged_post_survives_a_kill_of_the_service()
    {
        // There is no using here: the process is killed and disposed by hand, so that it is gone
        // before the second one opens the same file.
        var service = Start();
        string address = service.WaitForAddress();
        var players = await Task.WhenAll(Enumerable.Range(0, 64).Select(_ => TestPlayer.RegisterAsync(http, address, Now)));
        // Concurrent posts, so they share commits; the kill comes the moment the last answer is in.
        var answers = await Task.WhenAll(players.Select((p, i) => p.PostAsync(1000 + i, runSeconds: 60, name: $"P{i}")));
        service.KillHard();
        service.Dispose();
        Assert.All(answers, a => Assert.Equal((HttpStatusCode.OK, "Done"), a));

        using var again = Start();
        var rows = await World(again.WaitForAddress());
        Assert.Equal(64, rows.Count);
        // The list runs from the highest score down, so the rows made in rising order are
        // reversed: P63;Null;1063 comes first and P0;Null;1000 last.
        Assert.Equal(Enumerable.Range(0, 64).Select(i => $"P{i};Null;{1000 + i}").Reverse(), rows);
    }

    [Fact]
    public async Task A_deleted_database_stops_the_service_and_no_post_after_it_is_acknowledged()
    {
        using var service = Start();
        string address = service.WaitForAddress();
        var ann = await TestPlayer.RegisterAsync(http, address, Now);
        Assert.Equal("Done", (await ann.PostAsync(100, runSeconds: 10)).body);

        // On Unix this removes only the name; a file that the service holds open would still take
        // writes, and they would be lost with it. The next post must therefore not be confirmed.
        File.Delete(Database);
        var after = await ann.PostAsync(200, runSeconds: 10);
        Assert.NotEqual("Done", after.body);
        Assert.Equal(1, service.WaitForExit());
        Assert.Contains("was deleted", service.Output);
    }

    [SkippableFact]
    public void A_database_that_cannot_be_written_stops_the_start_with_the_reason()
    {
        // The first run creates the database and ends normally, so the second start finds a
        // complete file that it just cannot write.
        using (var first = Start())
        {
            first.WaitForAddress();
            Assert.Equal(0, first.Terminate());
        }
        Skip.IfNot(Immutable(Database, true), "cannot make a file read-only for this user here (chattr +i needs root and ext4)");
        using var service = Start();
        Assert.Equal(1, service.WaitForExit());
        Assert.Contains("could not start", service.Output);
        Assert.Contains("readonly", service.Output);
    }

    /// <summary>
    /// Makes the file unwritable even for root (who ignores permission bits): the immutable attribute. False when
    /// this machine cannot.
    /// </summary>
    static bool Immutable(string path, bool on)
    {
        if (!File.Exists(path)) return false;
        try
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", [on ? "+i" : "-i", path])
            { RedirectStandardError = true, UseShellExecute = false })!;
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the program cannot be started, for example where
            // chattr is not installed.
            return false;
        }
    }
}
