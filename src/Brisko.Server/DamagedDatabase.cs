using Brisko.LocalData;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Brisko.Server;

/// <summary>
/// Opens the score table, recovering from a damaged file: the file and its journals are moved aside under a dated
/// name (kept for a look, never overwritten) and the service starts on a new, empty table. Players post their best
/// again at their next visit to a leaderboard, so the table fills up again by itself.
/// </summary>
static class DamagedDatabase
{
    const int Corrupt = 11, NotADatabase = 26;

    /// <exception cref="IOException">the file is damaged and could not be moved aside</exception>
    public static ScoreStore OpenScoreStore(string path, ILogger log, TimeProvider clock)
    {
        try
        {
            return new ScoreStore(path);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is Corrupt or NotADatabase && File.Exists(path))
        {
            // A pooled connection would keep the damaged file open under its new name.
            SqliteConnection.ClearAllPools();
            var aside = DataFolder.MoveDatabaseAside(path, clock.GetLocalNow().DateTime,
                            failure => log.LogError("{Failure}", failure))
                        ?? throw new IOException($"{path} is damaged and could not be moved aside", e);
            log.LogWarning("{Database} is damaged ({Reason}); moved it to {Aside} and started a new one",
                path, e.Message, aside);
            return new ScoreStore(path);
        }
    }
}
