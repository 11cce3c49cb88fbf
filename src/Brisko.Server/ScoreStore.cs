/*
 * Keeps the players' table in a SQLite file and answers the ranking queries over it. The
 * constructor prepares the directory, the journal mode, the table and its indexes, so the other
 * methods can assume they exist. Instances hold only the connection string: each operation opens
 * its own connection and disposes it at the end. Writes go through one upsert in Post, while
 * TopScores and TopWins only choose the SQL and leave running it to Query.
 */
using Microsoft.Data.Sqlite;

namespace Brisko.Server;

/// <summary>A player's line in the score table.</summary>
public sealed record PlayerScore(string Name, string Avatar, long Score, long Wins);

/// <summary>
/// The score table in SQLite: one line per device, keeping the best score and adding up two-player results.
/// Every statement is parameterised; values from the network never become SQL.
/// </summary>
public sealed class ScoreStore
{
    readonly string connectionString;

    public ScoreStore(string databasePath)
    {
        // SQLite creates a missing file but not a missing directory. GetFullPath comes first
        // because a bare file name has an empty directory part, which CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(databasePath))!);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = databasePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            DefaultTimeout = 10,
        }.ToString();
        using var db = Open();
        // WAL lets readers go on while a post is written. The mode is stored in the database file,
        // so later connections need not set it.
        Execute(db, "PRAGMA journal_mode=WAL");
        // An existing table is left as it is, so a column added here does not reach a database
        // already created.
        Execute(db, """
            CREATE TABLE IF NOT EXISTS players (
                id_user TEXT PRIMARY KEY,
                name TEXT NOT NULL,
                avatar TEXT NOT NULL,
                score INTEGER NOT NULL,
                country TEXT NOT NULL,
                wins INTEGER NOT NULL DEFAULT 0,
                losses INTEGER NOT NULL DEFAULT 0,
                fails INTEGER NOT NULL DEFAULT 0,
                updated TEXT NOT NULL
            )
            """);
        Execute(db, "CREATE INDEX IF NOT EXISTS players_score ON players(score DESC)");
        // Country leads so that one country's rows lie together, already in score order.
        Execute(db, "CREATE INDEX IF NOT EXISTS players_country ON players(country, score DESC)");
    }

    /// <summary>
    /// The caller owns the open connection and must dispose it.
    /// </summary>
    SqliteConnection Open()
    {
        var db = new SqliteConnection(connectionString);
        db.Open();
        return db;
    }

    static void Execute(SqliteConnection db, string sql)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    public void Post(string idUser, string name, string avatar, long score, string country, long win, long lose, long fail)
    {
        using var db = Open();
        using var cmd = db.CreateCommand();
        // In the update, "players" is the stored row and "excluded" the posted one. Stored score
        // 500 and wins 3, posted 400 and 1, become 500 and 4; name, avatar and country are
        // replaced even by a lower score. Adding inside one statement keeps simultaneous posts
        // from losing counts.
        cmd.CommandText = """
            INSERT INTO players (id_user, name, avatar, score, country, wins, losses, fails, updated)
            VALUES ($id, $name, $avatar, $score, $country, $win, $lose, $fail, $now)
            ON CONFLICT(id_user) DO UPDATE SET
                name = excluded.name,
                avatar = excluded.avatar,
                score = MAX(players.score, excluded.score),
                country = excluded.country,
                wins = players.wins + excluded.wins,
                losses = players.losses + excluded.losses,
                fails = players.fails + excluded.fails,
                updated = excluded.updated
            """;
        cmd.Parameters.AddWithValue("$id", idUser);
        cmd.Parameters.AddWithValue("$name", name);
        cmd.Parameters.AddWithValue("$avatar", avatar);
        cmd.Parameters.AddWithValue("$score", score);
        cmd.Parameters.AddWithValue("$country", country);
        cmd.Parameters.AddWithValue("$win", win);
        cmd.Parameters.AddWithValue("$lose", lose);
        cmd.Parameters.AddWithValue("$fail", fail);
        // UTC in this fixed-width format sorts as text in time order, which TopScores relies on to
        // put the earlier post first among equal scores.
        cmd.Parameters.AddWithValue("$now", DateTime.UtcNow.ToString("O"));
        cmd.ExecuteNonQuery();
    }

    /// <summary>Best scores first; only one country's players when a country is given.</summary>
    public List<PlayerScore> TopScores(int limit, string? country) =>
        Query(country == null
                ? "SELECT name, avatar, score, wins FROM players ORDER BY score DESC, updated LIMIT $limit"
                : "SELECT name, avatar, score, wins FROM players WHERE country = $country ORDER BY score DESC, updated LIMIT $limit",
            limit, country);

    /// <summary>Most two-player wins first.</summary>
    public List<PlayerScore> TopWins(int limit) =>
        Query("SELECT name, avatar, score, wins FROM players WHERE wins + losses + fails > 0 ORDER BY wins DESC, score DESC LIMIT $limit",
            limit, null);

    /// <summary>
    /// The SQL must select name, avatar, score and wins in that order, since columns are read by
    /// position.
    /// </summary>
    List<PlayerScore> Query(string sql, int limit, string? country)
    {
        using var db = Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        cmd.Parameters.AddWithValue("$limit", limit);
        // Bound only when given, matching the SQL that TopScores picks; a $country left without a
        // value would make the command throw.
        if (country != null) cmd.Parameters.AddWithValue("$country", country);
        using var reader = cmd.ExecuteReader();
        var rows = new List<PlayerScore>();
        while (reader.Read())
            rows.Add(new PlayerScore(reader.GetString(0), reader.GetString(1), reader.GetInt64(2), reader.GetInt64(3)));
        return rows;
    }
}
