using System.Collections.Concurrent;
using System.Diagnostics;

namespace Brisko.Server;

/// <summary>
/// The ranking lists as last read, so that many players opening the leaderboard at once cost one query, not one
/// each. A list is given again only while nothing was written since it was read: every write of this service counts
/// as a change once it has committed, before it is answered, so a player who was told "Done" and then asks for a
/// list sees his post in it. Writes made by another instance on the same PostgreSQL database are not seen here, so a
/// list is also read again once it is <see cref="Life"/> old: across instances a post shows within that time.
/// </summary>
sealed class RankingCache
{
    /// <summary>The longest a list is given again, for the writes of other instances.</summary>
    public static readonly TimeSpan Life = TimeSpan.FromSeconds(1);

    /// <summary>Lists kept at most; a client asking for every country and length cannot make it grow past that.</summary>
    const int MostLists = 512;

    readonly ConcurrentDictionary<string, Entry> lists = new();
    long changes;

    /// <summary>Something was written and committed: no list read before now may be given again.</summary>
    public void Changed() => Interlocked.Increment(ref changes);

    /// <summary>
    /// The rows of the list <paramref name="key"/> names, read by <paramref name="read"/> unless a reading that began
    /// after the last change and less than <see cref="Life"/> ago has them (or is still under way, and is awaited).
    /// The caller gets its own copy.
    /// </summary>
    public async Task<List<T>> RowsAsync<T>(string key, Func<Task<List<T>>> read)
    {
        // The count is taken before the reading starts: a write that commits while it runs makes the rows older than
        // the count says, and the next change (that write's own) turns them away.
        long now = Stopwatch.GetTimestamp();
        long seen = Interlocked.Read(ref changes);
        if (lists.TryGetValue(key, out var kept) && kept.Changes == seen && Stopwatch.GetElapsedTime(kept.Started, now) < Life
            && !kept.Rows.IsFaulted && !kept.Rows.IsCanceled)
            return [.. (List<T>)await kept.Rows];
        if (lists.Count >= MostLists) lists.Clear();
        var entry = new Entry(seen, now, Read(read));
        lists[key] = entry;
        try
        {
            return [.. (List<T>)await entry.Rows];
        }
        catch
        {
            lists.TryRemove(KeyValuePair.Create(key, entry));
            throw;
        }
    }

    static async Task<object> Read<T>(Func<Task<List<T>>> read) => await read();

    sealed record Entry(long Changes, long Started, Task<object> Rows);
}

/// <summary>A write gate that tells the ranking cache of every write once it has committed (or failed to).</summary>
sealed class WritesCountedForRankings(IWriteGate writes, RankingCache rankings) : IWriteGate
{
    public async Task<T> Write<T>(Func<System.Data.Common.DbConnection, System.Data.Common.DbTransaction, Task<T>> work)
    {
        try
        {
            return await writes.Write(work);
        }
        finally
        {
            // A failed write may still have committed (a flush that failed after it): it counts all the same.
            rankings.Changed();
        }
    }

    public ValueTask DisposeAsync() => writes.DisposeAsync();
}
