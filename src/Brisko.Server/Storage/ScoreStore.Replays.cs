namespace Brisko.Server;

/// <summary>A ranking row with its verified mark.</summary>
public sealed record MarkedScore(string Name, string Avatar, long Score, bool Verified);

// Verified bests and the daily races. A best is verified while the score its replay reached is still the player's
// best: a later unverified best is shown unverified, whatever came before it.
public sealed partial class ScoreStore
{
    /// <summary>The replay of <paramref name="id"/>'s run reached <paramref name="score"/>.</summary>
    public Task MarkVerifiedAsync(string id, long score, long now) =>
        writes.Write(async (db, tx) =>
        {
            var upsert = Command(db, tx, """
                INSERT INTO verified_bests (id, score, at) VALUES (@id, @score, @at)
                ON CONFLICT (id) DO UPDATE SET score = excluded.score, at = excluded.at
                """);
            Add(upsert, "@id", id);
            Add(upsert, "@score", score);
            Add(upsert, "@at", now);
            return await upsert.ExecuteNonQueryAsync();
        });

    /// <summary>
    /// Best scores first, as <see cref="TopScoresAsync"/>, each with whether its replay reached it; only verified
    /// ones with <paramref name="verifiedOnly"/>.
    /// </summary>
    public Task<List<MarkedScore>> TopMarkedScoresAsync(int limit, string? country, bool verifiedOnly) =>
        rankings.RowsAsync($"marked|{limit}|{country}|{verifiedOnly}", () => ReadMarkedScoresAsync(limit, country, verifiedOnly));

    async Task<List<MarkedScore>> ReadMarkedScoresAsync(int limit, string? country, bool verifiedOnly)
    {
        string sql = """
            SELECT p.name, p.avatar, p.score, CASE WHEN v.score = p.score THEN 1 ELSE 0 END
            FROM players p LEFT JOIN verified_bests v ON v.id = p.id
            WHERE p.hidden = 0 AND p.posted = 1
            """;
        if (country != null) sql += " AND p.country = @country";
        if (verifiedOnly) sql += " AND v.score = p.score";
        sql += " ORDER BY p.score DESC, p.updated LIMIT @limit";
        await using var command = readers.CreateCommand(sql);
        Add(command, "@limit", (long)limit);
        if (country != null) Add(command, "@country", country);
        await using var reader = await command.ExecuteReaderAsync();
        var rows = new List<MarkedScore>(limit);
        while (await reader.ReadAsync())
            // The mark is a small integer on one engine and a big one on the other: read it as whatever number it is.
            rows.Add(new MarkedScore(reader.GetString(0), reader.GetString(1), reader.GetInt64(2),
                Convert.ToInt64(reader.GetValue(3), System.Globalization.CultureInfo.InvariantCulture) != 0));
        return rows;
    }

    /// <summary>Keeps a verified daily race run as the player's run of that day when it beats the one kept.</summary>
    public Task SaveDailyAsync(string day, string id, string name, string avatar, long score, long coins, byte[] recording,
        long now) =>
        writes.Write(async (db, tx) =>
        {
            var upsert = Command(db, tx, """
                INSERT INTO daily_runs (day, id, name, avatar, score, coins, recording, at)
                VALUES (@day, @id, @name, @avatar, @score, @coins, @recording, @at)
                ON CONFLICT (day, id) DO UPDATE SET name = excluded.name, avatar = excluded.avatar, score = excluded.score,
                    coins = excluded.coins, recording = excluded.recording, at = excluded.at
                WHERE excluded.score > daily_runs.score
                """);
            Add(upsert, "@day", day);
            Add(upsert, "@id", id);
            Add(upsert, "@name", name);
            Add(upsert, "@avatar", avatar);
            Add(upsert, "@score", score);
            Add(upsert, "@coins", coins);
            Add(upsert, "@recording", recording);
            Add(upsert, "@at", now);
            return await upsert.ExecuteNonQueryAsync();
        });

    /// <summary>The day's best runs first (the earlier of equal ones first); hidden players are left out.</summary>
    public async Task<List<PlayerScore>> TopDailyAsync(string day, int limit)
    {
        await using var command = readers.CreateCommand("""
            SELECT d.name, d.avatar, d.score FROM daily_runs d LEFT JOIN players p ON p.id = d.id
            WHERE d.day = @day AND COALESCE(p.hidden, 0) = 0
            ORDER BY d.score DESC, d.at LIMIT @limit
            """);
        Add(command, "@day", day);
        Add(command, "@limit", (long)limit);
        await using var reader = await command.ExecuteReaderAsync();
        var rows = new List<PlayerScore>(limit);
        while (await reader.ReadAsync()) rows.Add(new PlayerScore(reader.GetString(0), reader.GetString(1), reader.GetInt64(2), 0));
        return rows;
    }

    /// <summary>The recording of the day's best run, or null while nobody has a run that day.</summary>
    public async Task<byte[]?> BestDailyRecordingAsync(string day)
    {
        await using var command = readers.CreateCommand("""
            SELECT d.recording FROM daily_runs d LEFT JOIN players p ON p.id = d.id
            WHERE d.day = @day AND COALESCE(p.hidden, 0) = 0
            ORDER BY d.score DESC, d.at LIMIT 1
            """);
        Add(command, "@day", day);
        return await command.ExecuteScalarAsync() as byte[];
    }
}
