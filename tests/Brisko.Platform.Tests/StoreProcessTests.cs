/*
 * Runs Brisko.StoreProbe as a child process that writes numbered values to a database, then opens
 * that database here and compares it with what ProbeValues gives for the same prefix and number.
 * One test reads the probe's output as acknowledgements and kills it after a chosen one; the other
 * lets two probes run to their end side by side.
 */
using System.Diagnostics;
using Brisko.StoreProbe;

namespace Brisko.Platform.Tests;

/// <summary>The store seen from real processes: killed in the middle of writing, and two writing at once.</summary>
public class StoreProcessTests
{
    /// <summary>
    /// The prefix keeps the keys of two probes apart. The kill test passes a count of 0 and relies
    /// on the probe still writing when it is killed.
    /// </summary>
    static Process StartProbe(string dbPath, string prefix, int count)
    {
        var probe = Path.Combine(AppContext.BaseDirectory, "Brisko.StoreProbe.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        // Takes the host named by the environment if that file exists, else this process's own
        // program if it is dotnet, else whatever dotnet the search path finds.
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet))
            dotnet = Environment.ProcessPath is { } p && Path.GetFileNameWithoutExtension(p) == "dotnet" ? p : "dotnet";
        var info = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // ArgumentList hands over each entry as one argument, so a path with spaces needs no
        // quoting.
        foreach (var a in new[] { probe, "write", dbPath, prefix, count.ToString(System.Globalization.CultureInfo.InvariantCulture) }) info.ArgumentList.Add(a);
        return Process.Start(info) ?? throw new InvalidOperationException("could not start the probe");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    [InlineData(250)]
    public void Every_write_that_returned_survives_a_kill_of_the_process(int killAfter)
    {
        using var f = new StoreFixture();
        using var child = StartProbe(f.DbPath, "k", 0);
        // Starts below the first index. With killAfter 1 the loop reads 0, then 1, and stops, so
        // writes 0 and 1 must be found afterwards.
        int acknowledged = -1;
        while (acknowledged < killAfter)
        {
            var line = child.StandardOutput.ReadLine();
            if (line == null) Assert.Fail("the probe stopped early: " + child.StandardError.ReadToEnd());
            acknowledged = int.Parse(line, System.Globalization.CultureInfo.InvariantCulture);
        }
        child.Kill(); // SIGKILL: no chance to close the database
        child.WaitForExit();

        using var store = Assert.IsType<SqliteKeyValueStore>(SqliteKeyValueStore.Open(f.DbPath));
        for (int i = 0; i <= acknowledged; i++)
            Assert.Equal(ProbeValues.Text("k", i), store.GetString(ProbeValues.Key("k", i)));
        // The probe may have got further than the lines read here before the kill took hold, so
        // the last index may be higher, but not lower.
        Assert.True(store.GetInt("klast", -1) >= acknowledged);
        Assert.DoesNotContain(f.Lines, l => l.Contains("damaged"));
    }

    [Fact]
    public async Task Two_processes_writing_at_once_keep_the_file_whole()
    {
        using var f = new StoreFixture();
        const int count = 150;
        using var a = StartProbe(f.DbPath, "a", count);
        using var b = StartProbe(f.DbPath, "b", count);
        // All four output pipes are drained while the probes run. A full pipe would block its
        // writer, and the wait below would not end.
        var errors = Task.WhenAll(a.StandardError.ReadToEndAsync(), b.StandardError.ReadToEndAsync());
        _ = a.StandardOutput.ReadToEndAsync();
        _ = b.StandardOutput.ReadToEndAsync();
        // Turns probes that block each other into a failed test instead of one that hangs.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await a.WaitForExitAsync(timeout.Token);
        await b.WaitForExitAsync(timeout.Token);
        Assert.True(a.ExitCode == 0 && b.ExitCode == 0, string.Join("\n", await errors));

        using var store = Assert.IsType<SqliteKeyValueStore>(SqliteKeyValueStore.Open(f.DbPath));
        foreach (var prefix in new[] { "a", "b" })
        {
            for (int i = 0; i < count; i++)
                Assert.Equal(ProbeValues.Text(prefix, i), store.GetString(ProbeValues.Key(prefix, i)));
            Assert.Equal(count - 1, store.GetInt(prefix + "last"));
        }
        // Both probes write this key, so either may come last, but the value must be one probe's
        // final one: a149 or b149.
        Assert.Contains(store.GetString("shared"), new[] { "a" + (count - 1), "b" + (count - 1) });
        Assert.Empty(f.Lines);
    }
}
