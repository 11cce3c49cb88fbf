/*
 * Covers three services that reach beyond the frame loop, each with real threads, processes or
 * files. Posted callbacks are run by host.Frame, links go through Links to an ILinkOpener that the
 * test supplies, and analytics go through Analytics to a JsonLinesAnalytics sink. The file tests
 * work in a folder of their own and close the sink before they read what it wrote. LogCapture
 * collects the log lines by which the services report refusals and failures.
 */
using System.Text.Json;

namespace Brisko.Platform.Tests;

/// <summary>
/// The platform's ways to the outside: callbacks posted back onto the main thread, links opened by a real child
/// process without a shell, and analytics written as JSON lines off the frame's thread.
/// </summary>
public sealed class OutsideServicesTests : IDisposable
{
    /// <summary>
    /// A new name for each test instance keeps the files of one test out of the others' way;
    /// Dispose removes the whole folder.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "brisko-outside-" + Guid.NewGuid().ToString("N"));

    public OutsideServicesTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Work_posted_from_other_threads_runs_on_the_frame_thread_at_the_next_frame_in_order()
    {
        var host = new HeadlessHost();
        var ran = new List<(int value, int thread)>();
        var threads = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (int i = 0; i < 25; i++)
            {
                // The value holds both thread and position: 203 is the fourth post (i = 3) of
                // thread 2.
                int value = t * 100 + i;
                host.World.MainThread.Post(() => ran.Add((value, Environment.CurrentManagedThreadId)));
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        // All posts have been made once the threads are joined, yet none has run: only a frame
        // runs them.
        Assert.Empty(ran);

        using var log = new LogCapture();
        // A failing callback is logged and does not stop the others; one posted while the queue runs waits a frame.
        host.World.MainThread.Post(() => throw new InvalidOperationException("refund failed"));
        host.World.MainThread.Post(() => host.World.MainThread.Post(() => ran.Add((-1, Environment.CurrentManagedThreadId))));
        host.Frame();

        // The count is 100 and not 101, because the callback posted from inside the queue is still
        // waiting.
        Assert.Equal(100, ran.Count);
        Assert.All(ran, r => Assert.Equal(Environment.CurrentManagedThreadId, r.thread));
        for (int t = 0; t < 4; t++)
        {
            // Order is promised only within one thread, so each thread's values are picked out by
            // division (203 / 100 = 2) and compared by remainder (203 % 100 = 3). The -1 must not
            // be in the list yet, since -1 / 100 is 0 and it would count as thread 0.
            var mine = ran.Where(r => r.value / 100 == t).Select(r => r.value % 100).ToList();
            Assert.Equal(Enumerable.Range(0, 25), mine);
        }
        Assert.Contains(log.Lines, l => l.Contains("refund failed"));
        host.Frame();
        Assert.Equal(-1, ran[^1].value);
    }

    [Theory]
    [InlineData("https://brisko.example/privacy", true)]
    [InlineData("HTTP://brisko.example/a?b=1&c=2", true)]
    [InlineData("file:///usr/share/doc/brisko/privacy.html", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://brisko.example/privacy", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("privacy.html", false)]
    [InlineData("xdg-open; rm -rf ~", false)]
    [InlineData("", false)]
    public void Only_absolute_http_https_and_file_addresses_may_be_opened(string address, bool allowed)
    {
        var links = new Links { Opener = new RecordingOpener() };
        using var log = new LogCapture();
        Assert.Equal(allowed, links.Open(address));
        // A refused address must not reach the opener at all; a false result alone would not show
        // that.
        Assert.Equal(allowed ? 1 : 0, ((RecordingOpener)links.Opener).Opened.Count);
        if (!allowed) Assert.Contains(log.Lines, l => l.Contains("link refused"));
    }

    /// <summary>
    /// Takes the place of the system's opener, so the allowed cases start no program.
    /// </summary>
    sealed class RecordingOpener : ILinkOpener
    {
        public List<Uri> Opened { get; } = new();
        public void Open(Uri address) => Opened.Add(address);
    }

    [Fact]
    public void The_desktop_opener_hands_the_address_to_its_program_as_one_argument_that_no_shell_reads()
    {
        if (OperatingSystem.IsWindows()) return;
        // A stand-in for xdg-open that writes down its arguments, one per line.
        string script = Path.Combine(folder, "fake-open");
        string record = Path.Combine(folder, "arguments");
        File.WriteAllText(script, $"#!/bin/sh\nfor a in \"$@\"; do printf '%s\\n' \"$a\" >> '{record}'; done\n");
        // Without the execute permission the script could not be started as a program.
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        string trap = Path.Combine(folder, "shell-ran");
        var links = new Links { Opener = new SystemLinkOpener { Program = script } };

        // A shell reading this address would split it at "&" and run the touch command, which
        // leaves a file that the last check looks for.
        string address = $"https://brisko.example/p?a=1&b=$(touch {trap})";
        Assert.True(links.Open(address));
        // Open does not wait for the program to finish, so the test waits until the script's
        // record appears, for ten seconds at most.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!File.Exists(record) && DateTime.UtcNow < deadline) Thread.Sleep(20);

        var arguments = File.ReadAllLines(record);
        Assert.Single(arguments);
        // The program gets the escaped form of the address, in which the space after "touch" is
        // "%20"; that is why the raw text is not used for comparison.
        Assert.Equal(new Uri(address).AbsoluteUri, arguments[0]);
        Assert.False(File.Exists(trap));
    }

    [Fact]
    public void Analytics_go_to_a_JSON_lines_file_written_off_the_frame_thread_and_flushed_when_tracking_ends()
    {
        var clock = new DateTime(2026, 12, 24, 18, 30, 5, 250);
        // The clock is passed in, so the time written to the file can be checked to the
        // millisecond.
        var analytics = new Analytics(() => clock);
        using var sink = new JsonLinesAnalytics(folder);
        analytics.Sink = sink;

        analytics.Screen("ShopItems");
        // The quotation marks in the label would break the line if they were not escaped; parsing
        // it below shows that they come back unchanged.
        analytics.Event("ConstructHero", "Buyed New Hero", "Stella \"S\"", 8000);
        // Lines are written on another thread, so the file is complete only after Close. It can be
        // read here although the sink is disposed later.
        analytics.Close();

        var lines = File.ReadAllLines(sink.Path);
        Assert.Equal(2, lines.Length);
        using (var screen = JsonDocument.Parse(lines[0]))
        {
            Assert.Equal("screen", screen.RootElement.GetProperty("kind").GetString());
            Assert.Equal("ShopItems", screen.RootElement.GetProperty("name").GetString());
            Assert.StartsWith("2026-12-24T18:30:05.250", screen.RootElement.GetProperty("time").GetString());
        }
        using (var buy = JsonDocument.Parse(lines[1]))
        {
            var e = buy.RootElement;
            Assert.Equal(("event", "ConstructHero", "Buyed New Hero", "Stella \"S\"", 8000L),
                (e.GetProperty("kind").GetString(), e.GetProperty("name").GetString(), e.GetProperty("action").GetString(),
                 e.GetProperty("label").GetString(), e.GetProperty("value").GetInt64()));
        }
        Assert.Equal(2, analytics.Recent.Count);
    }

    [Fact]
    public void An_analytics_file_that_grows_too_large_is_started_afresh_and_one_that_cannot_be_written_costs_one_log_line()
    {
        using (var sink = new JsonLinesAnalytics(folder, maxBytes: 300))
        {
            // Twelve entries take more than 300 bytes together, so the file has to be started
            // afresh on the way; the earlier one is kept beside it with ".1" added to its name.
            for (int i = 0; i < 12; i++) sink.Record(new AnalyticsEntry(DateTime.Now, AnalyticsEntry.ScreenKind, "Screen" + i));
            sink.Close();
            Assert.True(new FileInfo(sink.Path).Length <= 300);
            Assert.True(File.Exists(sink.Path + ".1"));
        }

        using var log = new LogCapture();
        // The parent folder does not exist, so the file cannot be opened.
        using var blocked = new JsonLinesAnalytics(Path.Combine(folder, "missing", "folder"));
        for (int i = 0; i < 5; i++)
        {
            blocked.Record(new AnalyticsEntry(DateTime.Now, AnalyticsEntry.ScreenKind, "Home"));
            // The pauses give the writing thread time to fail on several entries one after
            // another, which makes the single log line below a real check.
            Thread.Sleep(20);
        }
        blocked.Close();
        Assert.Single(log.Lines, l => l.Contains("analytics"));
    }
}
