namespace Brisko.Platform;

/// <summary>A store that lives in memory only, for tests and for running without a data folder.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    readonly Lock gate = new();

    public int Count
    {
        get { lock (gate) return values.Count; }
    }

    /// <summary>How many times <see cref="Flush"/> was called; tests check that savers flush.</summary>
    public int FlushCount { get; private set; }

    public string GetString(string key, string defaultValue = "")
    {
        lock (gate) return values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate) return values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        lock (gate) values[key] = value;
    }

    public void SetInt(string key, int value)
    {
        lock (gate) values[key] = value;
    }

    public bool HasKey(string key)
    {
        lock (gate) return values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (gate) values.Remove(key);
    }

    public void DeleteAll()
    {
        lock (gate) values.Clear();
    }

    public void Flush()
    {
        lock (gate) FlushCount++;
    }
}
