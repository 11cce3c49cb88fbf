namespace Brisko.Platform;

/// <summary>
/// Writes that have not reached the disk yet, in memory, so the game reads back what it saved while the store keeps
/// trying to write them. A key holds its newest text, integer or deletion; clearing everything is remembered too,
/// so keys the file still has read as absent until the clearing is written. Not thread-safe: the store locks.
/// </summary>
internal sealed class PendingWrites
{
    /// <summary>The newest unsaved write of one key: a text, an integer, or (both null) a deletion.</summary>
    internal readonly record struct Entry(string? Text, long? Number)
    {
        public bool IsDeletion => Text is null && Number is null;
    }

    readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

    /// <summary>True when every key was deleted after the last successful write, before the entries.</summary>
    public bool ClearsAll { get; private set; }

    public int Count => entries.Count + (ClearsAll ? 1 : 0);

    public bool IsEmpty => Count == 0;

    public IEnumerable<KeyValuePair<string, Entry>> Entries => entries;

    /// <summary>The entries for a foreach that allocates nothing: a write in the middle of a run walks them.</summary>
    public Dictionary<string, Entry>.Enumerator GetEnumerator() => entries.GetEnumerator();

    public void SetText(string key, string text) => entries[key] = new Entry(text, null);

    public void SetNumber(string key, int number) => entries[key] = new Entry(null, number);

    public void Delete(string key) => entries[key] = new Entry(null, null);

    public void DeleteAll()
    {
        entries.Clear();
        ClearsAll = true;
    }

    /// <summary>
    /// The unsaved state of a key: true with its entry when it was written, true with a deletion when everything
    /// was cleared since, false when the file's value stands.
    /// </summary>
    public bool TryGet(string key, out Entry entry)
    {
        if (entries.TryGetValue(key, out entry)) return true;
        entry = default;
        return ClearsAll;
    }

    public void Clear()
    {
        entries.Clear();
        ClearsAll = false;
    }
}
