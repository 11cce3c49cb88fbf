using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Progression;

/// <summary>
/// Recordings the player keeps: the run of the best score (posted with it for the service to replay, and offered to
/// watch), and the best run of the daily race of each day, which the next try of that day races as a ghost. Kept in
/// the save store, in the recording's own format; one that no longer reads is as good as none.
/// </summary>
public static class BestRun
{
    const string bestKey = "BestRunRecording";
    const string dailyKey = "DailyBestRecording";

    /// <summary>The run of the best score, or null.</summary>
    public static RunRecording? Recording => Load(bestKey);

    /// <summary>The run is the new best: it replaces the one kept.</summary>
    public static void KeepBest(RunRecording? run)
    {
        if (run != null) Save(bestKey, run);
    }

    /// <summary>The player's best run of the daily race of <paramref name="day"/>, or null.</summary>
    public static RunRecording? Daily(string day) => Load(dailyKey) is { } run && run.DailyDay == day ? run : null;

    /// <summary>A daily race run is kept when it is the day's first or beats the day's best.</summary>
    public static void OfferDaily(RunRecording? run)
    {
        if (run == null || run.DailyDay.Length == 0) return;
        if (Daily(run.DailyDay) is { } kept && kept.Claim.Score >= run.Claim.Score) return;
        Save(dailyKey, run);
    }

    static RunRecording? Load(string key)
    {
        string text = Engine.Storage.Store.GetString(key);
        if (text.Length == 0) return null;
        try
        {
            return RunRecordingFormat.Read(Convert.FromBase64String(text));
        }
        catch (Exception e) when (e is RecordingRefusedException or FormatException)
        {
            return null;
        }
    }

    static void Save(string key, RunRecording run)
    {
        var store = Engine.Storage.Store;
        store.SetString(key, Convert.ToBase64String(RunRecordingFormat.Write(run)));
        store.Flush();
    }
}
