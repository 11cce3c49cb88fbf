namespace Brisko.Platform;

/// <summary>One thing the analytics were told: a screen shown, or an event with its category, action, label and value.</summary>
public sealed record AnalyticsEntry(DateTime Time, string Kind, string Name, string Action = "", string Label = "",
    long Value = 0)
{
    public const string ScreenKind = "screen";
    public const string EventKind = "event";
}

/// <summary>Where the game's analytics go. Calls come on the main thread and must return at once.</summary>
public interface IAnalyticsSink
{
    void Record(AnalyticsEntry entry);

    /// <summary>Ends the tracking: what is still queued is written out.</summary>
    void Close();
}

/// <summary>
/// The analytics of one world: screen views and events, stamped with the local time and handed to the sink. Headless
/// worlds keep them in memory (the last <see cref="KeptInMemory"/>); the desktop writes them to a file.
/// </summary>
public sealed class Analytics
{
    public const int KeptInMemory = 256;

    readonly List<AnalyticsEntry> recent = new();
    readonly Func<DateTime> now;

    public Analytics(Func<DateTime>? clock = null) => now = clock ?? (() => DateTime.Now);

    /// <summary>Where entries go besides the in-memory list; none until the backend sets one.</summary>
    public IAnalyticsSink? Sink { get; set; }

    /// <summary>The latest entries, oldest first.</summary>
    public IReadOnlyList<AnalyticsEntry> Recent => recent;

    public void Screen(string name) => Add(new AnalyticsEntry(now(), AnalyticsEntry.ScreenKind, name));

    public void Event(string category, string action, string label = "", long value = 0) =>
        Add(new AnalyticsEntry(now(), AnalyticsEntry.EventKind, category, action, label, value));

    /// <summary>Ends the tracking (the player quits): the sink writes what it still holds.</summary>
    public void Close() => Sink?.Close();

    void Add(AnalyticsEntry entry)
    {
        recent.Add(entry);
        if (recent.Count > KeptInMemory) recent.RemoveAt(0);
        try
        {
            Sink?.Record(entry);
        }
        catch (Exception e)
        {
            Log.Error($"analytics: {e.Message}");
        }
    }
}
