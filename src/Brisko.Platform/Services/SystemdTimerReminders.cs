using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Brisko.Platform;

/// <summary>
/// Reminders as systemd user timers that run the desktop's notification sender (notify-send). The timer is a unit
/// file with absolute calendar times, so it fires while the game is closed and after a reboot (a missed time is
/// shown at the next login). `at` is not installed on a stock Debian desktop, a systemd user manager is. The work
/// runs off the frame thread, one call after another, so the game never waits on systemctl.
/// </summary>
public sealed class SystemdTimerReminders : IReminderScheduler
{
    /// <summary>A repeating reminder is written as this many calendar times; a month of them at four days apart.</summary>
    public const int RepeatsWritten = 8;

    readonly object gate = new();
    Task work = Task.CompletedTask;

    public required string UnitFolder { get; init; }

    /// <summary>The notification sender, as an absolute path (a timer runs without the session's PATH).</summary>
    public required string Notifier { get; init; }

    public string Systemctl { get; init; } = "systemctl";

    /// <summary>The clock the first time is counted from.</summary>
    public Func<DateTime> UtcNow { get; init; } = () => DateTime.UtcNow;

    /// <summary>What has been asked so far; tests and shutdown wait on it.</summary>
    public Task Work { get { lock (gate) return work; } }

    /// <summary>The desktop's scheduler, or null (and one log line) where the machine lacks systemctl or notify-send.</summary>
    public static SystemdTimerReminders? ForThisMachine()
    {
        string? systemctl = FindOnPath("systemctl");
        string? notifier = FindOnPath("notify-send");
        if (!OperatingSystem.IsLinux() || systemctl == null || notifier == null)
        {
            Log.Info("come-back reminders are off: this machine has no systemd user timers with notify-send");
            return null;
        }
        string config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME") is { Length: > 0 } home
            ? home
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return new SystemdTimerReminders
        {
            UnitFolder = Path.Combine(config, "systemd", "user"), Notifier = notifier, Systemctl = systemctl,
        };
    }

    public static string UnitName(int id) => $"brisko-reminder-{id}";

    public void Cancel(int id) => Enqueue(() =>
    {
        string name = UnitName(id);
        if (!File.Exists(TimerPath(id))) return;
        RunSystemctl("disable", "--now", name + ".timer");
        File.Delete(TimerPath(id));
        File.Delete(ServicePath(id));
        RunSystemctl("daemon-reload");
    });

    public void Schedule(Reminder reminder)
    {
        // The times are fixed now, on the caller's clock, not when the queued work gets to run.
        var first = UtcNow() + reminder.FirstDelay;
        Enqueue(() =>
        {
            Directory.CreateDirectory(UnitFolder);
            File.WriteAllText(ServicePath(reminder.Id), ServiceUnit(reminder));
            File.WriteAllText(TimerPath(reminder.Id), TimerUnit(reminder, first));
            RunSystemctl("daemon-reload");
            RunSystemctl("enable", "--now", UnitName(reminder.Id) + ".timer");
        });
    }

    string ServicePath(int id) => Path.Combine(UnitFolder, UnitName(id) + ".service");

    string TimerPath(int id) => Path.Combine(UnitFolder, UnitName(id) + ".timer");

    string ServiceUnit(Reminder reminder) =>
        "[Unit]\nDescription=Brisko come-back reminder\n\n[Service]\nType=oneshot\nExecStart="
        + string.Join(' ', new[] { Notifier, "--app-name=Brisko", "--icon=brisko", reminder.Title, reminder.Text }
            .Select(QuoteForUnit))
        + "\n";

    static string TimerUnit(Reminder reminder, DateTime first)
    {
        var text = new StringBuilder("[Unit]\nDescription=Brisko come-back reminder\n\n[Timer]\n");
        int times = reminder.Repeat is { } repeat && repeat > TimeSpan.Zero ? RepeatsWritten : 1;
        for (int i = 0; i < times; i++)
        {
            var at = first + (reminder.Repeat ?? TimeSpan.Zero) * i;
            text.Append("OnCalendar=").Append(at.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture))
                .Append(" UTC\n");
        }
        text.Append("Persistent=true\n\n[Install]\nWantedBy=timers.target\n");
        return text.ToString();
    }

    /// <summary>
    /// One argument of a unit's command line: quoted, with systemd's own specifiers (%) and variables ($) written
    /// literally, so a translated text can never become part of another argument or expand to anything.
    /// </summary>
    public static string QuoteForUnit(string argument)
    {
        var text = new StringBuilder("\"");
        foreach (char c in argument)
        {
            text.Append(c switch
            {
                '\\' => "\\\\",
                '"' => "\\\"",
                '%' => "%%",
                '$' => "$$",
                '\n' or '\r' or '\t' => " ",
                _ => c.ToString(),
            });
        }
        return text.Append('"').ToString();
    }

    void Enqueue(Action step)
    {
        lock (gate)
        {
            work = work.ContinueWith(_ =>
            {
                try
                {
                    step();
                }
                catch (Exception e)
                {
                    Log.Warning($"come-back reminder not changed: {e.Message}");
                }
            }, TaskScheduler.Default);
        }
    }

    void RunSystemctl(params string[] arguments)
    {
        var start = new ProcessStartInfo(Systemctl)
        {
            UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true,
        };
        start.ArgumentList.Add("--user");
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{Systemctl} did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        string errors = process.StandardError.ReadToEnd();
        output.Wait();
        if (!process.WaitForExit(10_000))
        {
            process.Kill();
            throw new TimeoutException($"{Systemctl} {string.Join(' ', arguments)} did not finish");
        }
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{Systemctl} {string.Join(' ', arguments)}: {errors.Trim()}");
    }

    static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program)).FirstOrDefault(File.Exists);
}
