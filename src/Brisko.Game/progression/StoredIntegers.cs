using Brisko.Platform;

namespace Brisko.Game.Progression;

/// <summary>An integer kept directly in the store, with no check copy; the caller flushes.</summary>
public sealed class StoredInteger(string key, int fallback)
{
    public string Key { get; } = key;

    public int Default => fallback;

    public int Read() => Engine.Storage.Store.GetInt(Key, fallback);

    public void Write(int value) => Engine.Storage.Store.SetInt(Key, value);
}

/// <summary>
/// A local date and time kept as six stored integers, the prefix followed by "Year", "Month", "Day", "Hour",
/// "Minute" and "Second", with no check copy.
/// </summary>
public sealed class DateStamp(string prefix)
{
    public string Prefix { get; } = prefix;

    public IEnumerable<string> Keys => Parts.Select(part => Prefix + part);

    static readonly string[] Parts = ["Year", "Month", "Day", "Hour", "Minute", "Second"];

    public void Write(DateTime time)
    {
        var store = Engine.Storage.Store;
        store.SetInt(Prefix + "Year", time.Year);
        store.SetInt(Prefix + "Month", time.Month);
        store.SetInt(Prefix + "Day", time.Day);
        store.SetInt(Prefix + "Hour", time.Hour);
        store.SetInt(Prefix + "Minute", time.Minute);
        store.SetInt(Prefix + "Second", time.Second);
        store.Flush();
    }

    /// <summary>
    /// The stamp; a missing part takes the one of <paramref name="now"/>. A stamp that is no real date (edited by
    /// hand) counts as now, so no timer runs off a date that cannot exist.
    /// </summary>
    public DateTime Read(DateTime now)
    {
        var store = Engine.Storage.Store;
        int year = store.GetInt(Prefix + "Year", now.Year);
        int month = store.GetInt(Prefix + "Month", now.Month);
        int day = store.GetInt(Prefix + "Day", now.Day);
        int hour = store.GetInt(Prefix + "Hour", now.Hour);
        int minute = store.GetInt(Prefix + "Minute", now.Minute);
        int second = store.GetInt(Prefix + "Second", now.Second);
        bool valid = year is >= 1 and <= 9999 && month is >= 1 and <= 12 && day >= 1 &&
                     day <= DateTime.DaysInMonth(Math.Clamp(year, 1, 9999), Math.Clamp(month, 1, 12)) &&
                     hour is >= 0 and < 24 && minute is >= 0 and < 60 && second is >= 0 and < 60;
        return valid ? new DateTime(year, month, day, hour, minute, second, DateTimeKind.Local) : now;
    }
}
