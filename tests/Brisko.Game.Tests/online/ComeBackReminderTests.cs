using Brisko.Game.Composition;
using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Game.Presentation;
using Brisko.Platform;
using Brisko.Testing;

namespace Brisko.Game.Tests;

/// <summary>
/// The come-back reminder at start: the pending one cancelled first, then id 1 set at least the minimum of days
/// ahead on a weekday that allows it, in the player's language, and again at every start.
/// </summary>
public class ComeBackReminderTests : StaticStateFixture
{
    readonly HeadlessHost host = new();
    readonly HeadlessReminders scheduler = new();

    sealed class FixedClock(DateTime now) : IClock
    {
        public DateTime Now => now;
    }

    public ComeBackReminderTests() => host.World.Reminders = scheduler;

    CallNotifications StartAt(DateTime now)
    {
        var reminder = ComeBackReminder.Build(host.World);
        reminder.clock = new FixedClock(now);
        host.Frame();
        return reminder;
    }

    // 2026-12-24 is a Thursday; four days on is the Monday the game's week leaves out, so Tuesday 18:30 is chosen.
    [Theory]
    [InlineData("2026-12-24 12:00:00", 5 * 86400 + 6 * 3600 + 1800)]
    // Wednesday: four days on is Sunday, 10:30, earlier in the day than now.
    [InlineData("2026-12-23 20:00:00", 4 * 86400 - 9 * 3600 - 1800)]
    // Monday: Friday evening.
    [InlineData("2026-12-21 08:15:30", 4 * 86400 + 10 * 3600 + 14 * 60 + 30)]
    public void The_reminder_is_cancelled_then_set_days_ahead_on_an_allowed_weekday_and_repeats(string now, int seconds)
    {
        using var log = new LogCapture();
        Modules.indexLanguage = 1;
        var reminder = StartAt(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(["cancel 1", "schedule 1"], scheduler.Calls);
        var pending = scheduler.Pending[CallNotifications.reminderId];
        Assert.Equal(seconds, reminder.timeDelay);
        Assert.Equal(TimeSpan.FromSeconds(seconds), pending.FirstDelay);
        Assert.Equal(pending.FirstDelay, pending.Repeat);
        Assert.True(pending.FirstDelay > TimeSpan.FromDays(3));
        Assert.Equal(AllLanguages.TextAt(AllLanguages.notifiContent, 1), pending.Text);
        Assert.NotEqual(AllLanguages.TextAt(AllLanguages.notifiContent, 0), pending.Text);
        Assert.Contains(log.Lines, line => line.StartsWith("=====\nRimind after: ", StringComparison.Ordinal)
            && line.EndsWith($" count down: {seconds} secs\n======", StringComparison.Ordinal));
    }

    [Fact]
    public void A_single_reminder_has_no_repeat_and_every_start_cancels_the_one_before()
    {
        var first = StartAt(new DateTime(2026, 12, 24, 12, 0, 0));
        GameObject.Destroy(first.GameObject);
        var reminder = ComeBackReminder.Build(host.World);
        reminder.loopRemind = false;
        reminder.clock = new FixedClock(new DateTime(2026, 12, 25, 12, 0, 0));
        host.Frame();

        Assert.Equal(["cancel 1", "schedule 1", "cancel 1", "schedule 1"], scheduler.Calls);
        Assert.Null(scheduler.Pending[1].Repeat);
        Assert.Equal("Brisko", scheduler.Pending[1].Title[..6]);
    }

    [Theory]
    // No weekday allows it: the minimum stands, with that day's time.
    [InlineData(false, false, "07:00:00", 4, 7 * 3600)]
    // Only the first weekday allows it: the count goes round the week to reach it.
    [InlineData(true, false, "07:00:00", 5, 7 * 3600)]
    // An unreadable time counts as midnight.
    [InlineData(true, true, "soon", 4, 0)]
    public void Days_and_time_of_day_from_the_week(bool mondayAllowed, bool othersAllowed, string time, int days, int secondsOfDay)
    {
        List<CallNotifications.DayOfWeek> week =
            [new("Monday", mondayAllowed, time), .. Enumerable.Range(0, 6).Select(_ => new CallNotifications.DayOfWeek("", othersAllowed, time))];
        // From a Wednesday, four days on is Sunday and Monday is five.
        int found = CallNotifications.ReminderDays(System.DayOfWeek.Wednesday, 4, week, out var entry);
        Assert.Equal(days, found);
        Assert.Equal(secondsOfDay, CallNotifications.SecondsOfDay(entry!.time));
    }
}
