using System.Globalization;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>
/// The come-back reminder: at every start the pending one is cancelled and a new one is set some days ahead, on a
/// weekday that allows it, so it only shows when the player has stayed away the whole time.
/// </summary>
public sealed class CallNotifications : Component
{
    public const int reminderId = 1;

    /// <summary>One weekday of the reminder's calendar.</summary>
    public sealed record DayOfWeek(string dayName, bool alowRemind, string time);

    /// <summary>Monday first.</summary>
    public List<DayOfWeek> dayOfWeek = [];
    public int minDate = 4;
    public int timeDelay = 10;
    public bool loopRemind = true;

    /// <summary>The local time the delay is counted from.</summary>
    public IClock clock = SystemClock.Instance;

    protected override void Start()
    {
        World.Reminders.Cancel(reminderId);
        var now = clock.Now;
        int days = ReminderDays(now.DayOfWeek, minDate, dayOfWeek, out var entry);
        timeDelay = days * 86400 + (SecondsOfDay(entry?.time) - SecondsOfDay(now.TimeOfDay));
        Log.Info("=====\nRimind after: " + days + " days count down: " + timeDelay + " secs\n======");
        var delay = TimeSpan.FromSeconds(timeDelay);
        World.Reminders.Schedule(new Reminder(reminderId, AllLanguages.Text(AllLanguages.notifiTitle),
            AllLanguages.Text(AllLanguages.notifiContent), delay, loopRemind ? delay : null));
    }

    /// <summary>
    /// Whole days until the reminder: at least <paramref name="minDays"/>, then one more for each following weekday
    /// that does not allow it, going round the week at most once (a week with no allowed day keeps the minimum).
    /// The entry is the one of the weekday it falls on.
    /// </summary>
    public static int ReminderDays(System.DayOfWeek today, int minDays, IReadOnlyList<DayOfWeek> week, out DayOfWeek? entry)
    {
        entry = null;
        if (week.Count == 0) return minDays;
        for (int extra = 0; extra < 7; extra++)
        {
            var day = EntryOn(today, minDays + extra, week);
            if (day.alowRemind)
            {
                entry = day;
                return minDays + extra;
            }
        }
        entry = EntryOn(today, minDays, week);
        return minDays;
    }

    static DayOfWeek EntryOn(System.DayOfWeek today, int daysAhead, IReadOnlyList<DayOfWeek> week)
    {
        // The week is listed Monday first; the clock counts Sunday as 0.
        int mondayFirst = ((int)today + daysAhead + 6) % 7;
        return week[mondayFirst % week.Count];
    }

    /// <summary>The time of day of a date-and-time text; one that cannot be read counts as midnight.</summary>
    public static int SecondsOfDay(string? time) =>
        DateTime.TryParse(time, CultureInfo.InvariantCulture, DateTimeStyles.NoCurrentDateDefault, out var parsed)
            ? SecondsOfDay(parsed.TimeOfDay)
            : 0;

    static int SecondsOfDay(TimeSpan time) => time.Hours * 3600 + time.Minutes * 60 + time.Seconds;
}
