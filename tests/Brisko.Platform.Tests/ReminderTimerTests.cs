/*
 * Drives SystemdTimerReminders against a temporary folder and checks both the unit files and the
 * systemctl calls it makes. The constructor writes a small shell script that appends its arguments
 * to a file, and Dispose deletes the folder, so each test starts with no units and no calls.
 * Schedule and Cancel hand over work that finishes later; a test has to await Work before it reads
 * anything. On Windows the tests return at once, since the script cannot run there.
 */
namespace Brisko.Platform.Tests;

/// <summary>
/// Come-back reminders as systemd user timers: the unit files written, and systemctl run as a real child process (a
/// stand-in on this machine that writes down its arguments), so the command lines are the ones a desktop gets.
/// </summary>
public sealed class ReminderTimerTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "brisko-reminders-" + Guid.NewGuid().ToString("N"));
    readonly string units;
    readonly string calls;
    readonly SystemdTimerReminders reminders;

    public ReminderTimerTests()
    {
        units = Path.Combine(folder, "systemd", "user");
        calls = Path.Combine(folder, "calls");
        Directory.CreateDirectory(folder);
        string systemctl = Path.Combine(folder, "systemctl");
        // Each run adds one line with its arguments joined by spaces, so the file lists the calls
        // in order.
        File.WriteAllText(systemctl, $"#!/bin/sh\necho \"$*\" >> '{calls}'\n");
        // Without the execute bit the script could not be started as a process.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(systemctl, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // The clock is fixed, so the calendar times written can be compared as exact text.
        reminders = new SystemdTimerReminders
        {
            UnitFolder = units, Notifier = "/usr/bin/notify-send", Systemctl = systemctl,
            UtcNow = () => new DateTime(2026, 12, 24, 14, 0, 0, DateTimeKind.Utc),
        };
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string Unit(string ending) => File.ReadAllText(Path.Combine(units, "brisko-reminder-1." + ending));

    [Fact]
    public async Task A_repeating_reminder_becomes_a_persistent_timer_at_calendar_times_that_runs_notify_send()
    {
        if (OperatingSystem.IsWindows()) return;
        reminders.Schedule(new Reminder(1, "Brisko \"100%\"", "Hurry back, $USER!\nNow", TimeSpan.FromDays(4.5),
            TimeSpan.FromDays(4.5)));
        await reminders.Work;

        var times = Unit("timer").Split('\n').Where(line => line.StartsWith("OnCalendar=", StringComparison.Ordinal)).ToArray();
        Assert.Equal(SystemdTimerReminders.RepeatsWritten, times.Length);
        // 4.5 days after the 24th at 14:00 is the 29th at 02:00, and the next repeat falls another
        // 4.5 days later, across the new year.
        Assert.Equal("OnCalendar=2026-12-29 02:00:00 UTC", times[0]);
        Assert.Equal("OnCalendar=2027-01-02 14:00:00 UTC", times[1]);
        Assert.Contains("Persistent=true", Unit("timer"));
        // Quotes, specifiers and variables stay literal text; a line break cannot start a new unit line.
        Assert.Contains("ExecStart=\"/usr/bin/notify-send\" \"--app-name=Brisko\" \"--icon=brisko\" "
            + "\"Brisko \\\"100%%\\\"\" \"Hurry back, $$USER! Now\"\n", Unit("service"));
        // The reload has to come first, so that systemd knows the new unit files when the timer is
        // enabled.
        Assert.Equal(["--user daemon-reload", "--user enable --now brisko-reminder-1.timer"], File.ReadAllLines(calls));
    }

    [Fact]
    public async Task Cancelling_stops_the_timer_and_removes_its_units_and_a_single_reminder_has_one_time()
    {
        if (OperatingSystem.IsWindows()) return;
        reminders.Cancel(1);
        reminders.Schedule(new Reminder(1, "Brisko", "Come back", TimeSpan.FromHours(1), null));
        await reminders.Work;
        Assert.Equal(["OnCalendar=2026-12-24 15:00:00 UTC"],
            Unit("timer").Split('\n').Where(line => line.StartsWith("OnCalendar=", StringComparison.Ordinal)));

        reminders.Cancel(1);
        await reminders.Work;
        // The unit folder itself stays; GetFiles would throw if it were gone.
        Assert.Empty(Directory.GetFiles(units));
        // Nothing was pending at the first cancel, so systemctl was not asked about it.
        Assert.Equal(["--user daemon-reload", "--user enable --now brisko-reminder-1.timer",
            "--user disable --now brisko-reminder-1.timer", "--user daemon-reload"], File.ReadAllLines(calls));
    }

    [Fact]
    public async Task A_failing_systemctl_is_logged_and_later_reminders_still_run()
    {
        // /bin/false exits with a failure code whatever its arguments, so each call to it fails.
        if (OperatingSystem.IsWindows()) return;
        var broken = new SystemdTimerReminders { UnitFolder = units, Notifier = "/usr/bin/notify-send", Systemctl = "/bin/false" };
        var lines = new List<string>();
        var previous = Log.Sink;
        // Lines may arrive from another thread while the work runs, hence the lock.
        Log.Sink = line => { lock (lines) lines.Add(line); };
        try
        {
            broken.Schedule(new Reminder(1, "Brisko", "Come back", TimeSpan.FromDays(4), null));
            broken.Schedule(new Reminder(2, "Brisko", "Come back", TimeSpan.FromDays(4), null));
            await broken.Work;
        }
        finally
        {
            // The sink is static and shared, so it is put back even if the awaited work throws.
            Log.Sink = previous;
        }
        // One line per reminder shows that the first failure did not stop the second from being
        // tried.
        Assert.Equal(2, lines.Count(line => line.Contains("come-back reminder not changed")));
    }
}
