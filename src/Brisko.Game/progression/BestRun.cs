using Brisko.Game.Core;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Progression;

/// <summary>
/// Recordings the player keeps: the run of the best score (posted with it for the service to replay, and offered to
/// watch), and the best run of the daily race of each day, which the next try of that day races as a ghost. Kept in
/// the save store, in the recording's own format; one that no longer reads is as good as none. A recording is read
/// from the store and inflated once, and kept decoded while the store takes no other write: every visit to the
/// leaderboard and every score post asks for the best run, and reading it again each time made a few hundred
/// kilobytes of garbage.
/// </summary>
public static class BestRun
{
    const string bestKey = "BestRunRecording";
    const string dailyKey = "DailyBestRecording";
    const string dailyPathKey = "DailyBestPath";

    // Plain values, so that a reset of the statics (a test, a replay worker's next run) forgets them too.
    static Kept best = new(bestKey), daily = new(dailyKey);

    /// <summary>The run of the best score, or null.</summary>
    public static RunRecording? Recording => Load(ref best).Run;

    /// <summary>The stored form of <see cref="Recording"/> (its bytes in Base64, as a score post sends them), or "".</summary>
    public static string RecordingText => Load(ref best).Text;

    /// <summary>The run is the new best: it replaces the one kept.</summary>
    public static void KeepBest(RunRecording? run)
    {
        if (run != null) Save(ref best, run);
    }

    /// <summary>The player's best run of the daily race of <paramref name="day"/>, or null.</summary>
    public static RunRecording? Daily(string day) => Load(ref daily).Run is { } run && run.DailyDay == day ? run : null;

    /// <summary>The hero's path in the day's best run, which the next try races as a ghost; null when there is none.</summary>
    public static RunPath? DailyPath(string day)
    {
        if (Daily(day) == null) return null;
        string text = Engine.Storage.Store.GetString(dailyPathKey);
        try
        {
            return text.Length == 0 ? null : RunPath.FromBytes(Convert.FromBase64String(text));
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>A daily race run is kept, with its path, when it is the day's first or beats the day's best.</summary>
    public static void OfferDaily(RunRecording? run, RunPath? path)
    {
        if (run == null || run.DailyDay.Length == 0) return;
        if (Daily(run.DailyDay) is { } kept && kept.Claim.Score >= run.Claim.Score) return;
        Save(ref daily, run);
        if (path != null) Engine.Storage.Store.SetString(dailyPathKey, Convert.ToBase64String(path.ToBytes()));
        Engine.Storage.Store.Flush();
    }

    /// <summary>
    /// One key's recording as last read or written in a store. Only this class writes its keys, and it keeps what it
    /// writes, so a kept recording stands while its key is there: the key goes only when the progress is reset.
    /// </summary>
    struct Kept(string key)
    {
        public readonly string Key = key;
        public IKeyValueStore? Store;
        public string Text = "";
        public RunRecording? Run;
    }

    static (string Text, RunRecording? Run) Load(ref Kept kept)
    {
        var store = Engine.Storage.Store;
        if (!ReferenceEquals(store, kept.Store) || (kept.Run != null && !store.HasKey(kept.Key)))
        {
            string text = store.GetString(kept.Key);
            Keep(ref kept, store, text, text.Length == 0 ? null : Decode(text));
        }
        return (kept.Text, kept.Run);
    }

    static void Save(ref Kept kept, RunRecording run)
    {
        var store = Engine.Storage.Store;
        string text = Convert.ToBase64String(RunRecordingFormat.Write(run));
        store.SetString(kept.Key, text);
        store.Flush();
        Keep(ref kept, store, text, run);
    }

    static void Keep(ref Kept kept, IKeyValueStore store, string text, RunRecording? run)
    {
        kept.Store = store;
        (kept.Text, kept.Run) = run == null ? ("", null) : (text, run);
    }

    static RunRecording? Decode(string text)
    {
        try
        {
            return RunRecordingFormat.Read(Convert.FromBase64String(text));
        }
        catch (Exception e) when (e is RecordingRefusedException or FormatException)
        {
            return null;
        }
    }
}
