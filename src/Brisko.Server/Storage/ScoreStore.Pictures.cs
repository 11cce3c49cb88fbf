namespace Brisko.Server;

// The avatar pictures the service keeps, by the SHA-256 of their PNG bytes.
public sealed partial class ScoreStore
{
    /// <summary>Keeps a picture; one already there under the same hash stays as it is.</summary>
    public Task SavePictureAsync(string hash, byte[] png, long now) =>
        writes.Write(async (db, tx) =>
        {
            var insert = Command(db, tx, "INSERT INTO pictures (hash, png, created) VALUES (@hash, @png, @created) ON CONFLICT (hash) DO NOTHING");
            Add(insert, "@hash", hash);
            Add(insert, "@png", png);
            Add(insert, "@created", now);
            return await insert.ExecuteNonQueryAsync();
        });

    /// <summary>The picture's PNG bytes, or null when the store has none under that hash.</summary>
    public async Task<byte[]?> PictureAsync(string hash)
    {
        await using var command = readers.CreateCommand("SELECT png FROM pictures WHERE hash = @hash");
        Add(command, "@hash", hash);
        return await command.ExecuteScalarAsync() as byte[];
    }

    public async Task<bool> HasPictureAsync(string hash)
    {
        await using var command = readers.CreateCommand("SELECT 1 FROM pictures WHERE hash = @hash");
        Add(command, "@hash", hash);
        return await command.ExecuteScalarAsync() != null;
    }
}
