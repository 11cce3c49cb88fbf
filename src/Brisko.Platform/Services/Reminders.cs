namespace Brisko.Platform;

/// <summary>A reminder the desktop shows at a later time, whether or not the game is running then.</summary>
/// <param name="Id">Scheduling again with the same id replaces the pending one.</param>
/// <param name="FirstDelay">How long from now until it is first shown.</param>
/// <param name="Repeat">The interval it is shown again at; null for once.</param>
public sealed record Reminder(int Id, string Title, string Text, TimeSpan FirstDelay, TimeSpan? Repeat);

/// <summary>The machine's scheduler of reminders (its notification service and a timer that outlives the game).</summary>
public interface IReminderScheduler
{
    void Cancel(int id);

    void Schedule(Reminder reminder);
}

/// <summary>
/// The scheduler of a world with no desktop: it keeps what is pending in memory, in the order of the calls, so a
/// headless run can see what would have been asked of the machine.
/// </summary>
public sealed class HeadlessReminders : IReminderScheduler
{
    readonly Dictionary<int, Reminder> pending = [];

    /// <summary>Every call as it came: "cancel 1", "schedule 1".</summary>
    public List<string> Calls { get; } = [];

    public IReadOnlyDictionary<int, Reminder> Pending => pending;

    public void Cancel(int id)
    {
        Calls.Add($"cancel {id}");
        pending.Remove(id);
    }

    public void Schedule(Reminder reminder)
    {
        Calls.Add($"schedule {reminder.Id}");
        pending[reminder.Id] = reminder;
    }
}
