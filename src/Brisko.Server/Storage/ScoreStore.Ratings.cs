namespace Brisko.Server;

// The stars given on the rating page, one rating per player.
public sealed partial class ScoreStore
{
    /// <summary>Keeps the player's stars, replacing a rating given before.</summary>
    public Task SaveRatingAsync(string player, int stars, long now) =>
        writes.Write(async (db, tx) =>
        {
            var upsert = Command(db, tx, """
                INSERT INTO ratings (player, stars, at) VALUES (@player, @stars, @at)
                ON CONFLICT (player) DO UPDATE SET stars = excluded.stars, at = excluded.at
                """);
            Add(upsert, "player", player);
            Add(upsert, "stars", (long)stars);
            Add(upsert, "at", now);
            return await upsert.ExecuteNonQueryAsync();
        });

    /// <summary>The stars the player gave, or null when he has not rated the game.</summary>
    public async Task<int?> RatingAsync(string player)
    {
        await using var command = readers.CreateCommand("SELECT stars FROM ratings WHERE player = @player");
        Add(command, "player", player);
        return await command.ExecuteScalarAsync() is long stars ? (int)stars : null;
    }
}
