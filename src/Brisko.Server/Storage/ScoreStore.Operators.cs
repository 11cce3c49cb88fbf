namespace Brisko.Server;

// What an operator does to rows: look them up, hide or ban them, and take test rows out again.
public sealed partial class ScoreStore
{
    /// <summary>Rows by best score, all of them (hidden and banned too); only names containing the text when one is given.</summary>
    public async Task<List<PlayerRow>> ListPlayersAsync(int limit, string? nameContains)
    {
        string filter = nameContains == null ? "" : "WHERE lower(name) LIKE @name ESCAPE '\\'";
        await using var command = readers.CreateCommand(
            $"SELECT {PlayerRow.Columns} FROM players {filter} ORDER BY score DESC, updated LIMIT @limit");
        Add(command, "@limit", (long)limit);
        if (nameContains != null)
            Add(command, "@name", "%" + nameContains.ToLowerInvariant().Replace("\\", "\\\\", StringComparison.Ordinal)
                .Replace("%", "\\%", StringComparison.Ordinal).Replace("_", "\\_", StringComparison.Ordinal) + "%");
        await using var reader = await command.ExecuteReaderAsync();
        var rows = new List<PlayerRow>();
        while (await reader.ReadAsync()) rows.Add(PlayerRow.Read(reader));
        return rows;
    }

    /// <summary>Hides or shows a row in the lists; banning also hides it and refuses the player's posts. False when there is no such row.</summary>
    public Task<bool> SetFlagsAsync(string id, bool hidden, bool banned) =>
        writes.Write(async (db, tx) =>
        {
            var command = Command(db, tx,
                "UPDATE players SET hidden = @hidden, banned = @banned, version = version + 1 WHERE id = @id");
            Add(command, "@hidden", hidden || banned ? 1L : 0L);
            Add(command, "@banned", banned ? 1L : 0L);
            Add(command, "@id", id);
            return await command.ExecuteNonQueryAsync() > 0;
        });

    /// <summary>Removes every row an operator made for a test; the number removed.</summary>
    public Task<int> RemoveTestPlayersAsync() =>
        writes.Write(async (db, tx) =>
        {
            var players = Command(db, tx, "DELETE FROM players WHERE test = 1");
            return await players.ExecuteNonQueryAsync();
        });
}
