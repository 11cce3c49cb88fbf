using Brisko.LocalData;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Brisko.Server;

/// <summary>
/// Opens the score store, recovering from a damaged SQLite file: the file and its journals are moved aside under a
/// dated name (kept for a look, never overwritten) and the service starts on a new, empty table. Players post their
/// best again at their next visit to a leaderboard, so the table fills up again by itself.
/// </summary>
static partial class DamagedDatabase
{
    internal const int Corrupt = 11, NotADatabase = 26;

    /// <exception cref="IOException">the file is damaged and could not be moved aside</exception>
    public static async Task<ScoreStore> OpenAsync(StoreAddress address, ILogger log, TimeProvider clock)
    {
        if (address.PostgresConnection != null) return await ScoreStore.OpenAsync(address);
        string path = address.File!;
        try
        {
            return await StoreOpening.OpenSqliteAsync(path);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is Corrupt or NotADatabase && File.Exists(path))
        {
            // A pooled connection would keep the damaged file open under its new name.
            SqliteConnection.ClearAllPools();
            var aside = DataFolder.MoveDatabaseAside(path, clock.GetLocalNow().DateTime,
                            failure => CouldNotMove(log, failure))
                        ?? throw new IOException($"{path} is damaged and could not be moved aside", e);
            MovedAside(log, path, e.Message, aside);
            return await StoreOpening.OpenSqliteAsync(path);
        }
    }

    [LoggerMessage(Level = LogLevel.Warning, Message = "{Database} is damaged ({Reason}); moved it to {Aside} and started a new one")]
    static partial void MovedAside(ILogger log, string database, string reason, string aside);

    [LoggerMessage(Level = LogLevel.Error, Message = "{Failure}")]
    static partial void CouldNotMove(ILogger log, string failure);
}
