/*
 * Uploads avatar pictures as signed forms and checks what the service stores, serves and shows in
 * the ranking. Png makes a valid picture, and Upload signs it with a player's secret and posts it.
 * An accepted upload answers with a path made from the hash of the stored bytes, which the player
 * then names as avatar in a score post. The sealed classes at the end run the test on each store.
 */
using System.Net;
using Brisko.Protocol;
using StbImageWriteSharp;

namespace Brisko.Server.Tests;

/// <summary>The avatar picture store, on SQLite and on PostgreSQL.</summary>
public abstract class PictureTests(StoreKind kind) : ServiceOnEachStore(kind)
{
    /// <summary>
    /// Three bytes for each pixel, without padding between rows. The cast keeps the low eight bits,
    /// so byte 37 holds 259 - 256 = 3 and the picture is not a single flat colour.
    /// </summary>
    static byte[] Png(int width, int height)
    {
        var pixels = new byte[width * height * 3];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i * 7);
        using var png = new MemoryStream();
        new ImageWriter().WritePng(pixels, width, height, ColorComponents.RedGreenBlue, png);
        return png.ToArray();
    }

    Task<(HttpStatusCode status, string body)> Upload(TestPlayer player, byte[] picture)
    {
        var fields = new List<KeyValuePair<string, string>>
        {
            new(FormFields.Table, ServiceTables.Scores), new(FormFields.IdUser, player.Id),
            new(FormFields.Picture, Convert.ToBase64String(picture)),
            new(FormFields.Time, service.Clock.GetUtcNow().ToUnixTimeSeconds().ToString(System.Globalization.CultureInfo.InvariantCulture)),
            new(FormFields.Nonce, PostSignature.NewNonce()),
        };
        // Computed over all the fields above and added last, as the signature can't cover itself.
        fields.Add(new(FormFields.Signature, PostSignature.Compute(player.Secret, fields)));
        return service.PostAsync(ServiceRequests.PictureUpload.Path, fields);
    }

    [SkippableFact]
    public async Task A_player_s_own_uploaded_picture_is_the_only_avatar_viewers_are_sent_to()
    {
        SkipWithoutStore();
        var ann = await service.NewPlayerAsync();
        // Bytes after the picture's end (a payload riding along) do not survive: the store keeps its own PNG.
        var (status, path) = await Upload(ann, [.. Png(16, 16), .. "<script>"u8.ToArray()]);
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Matches("^/pictures/[0-9a-f]{64}\\.png$", path);

        Assert.Equal("Done", (await ann.PostAsync(500, runSeconds: 30, avatar: "http://elsewhere.example" + path)).body);
        var (_, rows) = await service.PostAsync(ServiceRequests.WorldList.Path, (FormFields.Table, ServiceTables.Scores));
        // Only Ann has posted a score so far, so the list is a single row and the field's index
        // counts from the start of the body.
        string shown = rows.Split(';')[RankingRows.AvatarField];
        // The avatar was posted with a foreign host in front of the path; the row shows the
        // service's own address, so viewers are not sent elsewhere.
        Assert.Equal(service.Host.Address + path, shown);
        using var picture = await service.Http.GetAsync(shown);
        Assert.Equal("image/png", picture.Content.Headers.ContentType?.MediaType);
        var bytes = await picture.Content.ReadAsByteArrayAsync();
        // Hashing the served bytes gives the path again, so the path names the stored PNG and not
        // the bytes that were uploaded.
        Assert.Equal(path, PlayerPictures.PathOf(PlayerPictures.Hash(bytes)));
        Assert.DoesNotContain("<script>", System.Text.Encoding.ASCII.GetString(bytes), StringComparison.Ordinal);

        // Too big, not a picture, another player's signature, a picture the store does not have.
        Assert.Equal(HttpStatusCode.BadRequest, (await Upload(ann, Png(300, 20))).status);
        Assert.Equal(HttpStatusCode.BadRequest, (await Upload(ann, "GIF89a not really"u8.ToArray())).status);
        var eve = await service.NewPlayerAsync();
        // Ann's id goes with Eve's secret. The picture itself is small and valid, so only the
        // signature can cause the 403.
        Assert.Equal(HttpStatusCode.Forbidden, (await Upload(new TestPlayer(service.Http, service.Host.Address,
            () => service.Clock.GetUtcNow().ToUnixTimeSeconds(), ann.Id, eve.Secret), Png(8, 8))).status);
        // The path has the right form, but no stored picture has that hash. The score is still
        // accepted, and only the avatar falls back to "Null" in Eve's row, which comes first with
        // 900 against 500.
        Assert.Equal("Done", (await eve.PostAsync(900, runSeconds: 30, name: "Eve", avatar: "/pictures/" + new string('a', 64) + ".png")).body);
        Assert.StartsWith("Eve;Null;900", (await service.PostAsync(ServiceRequests.WorldList.Path, (FormFields.Table, ServiceTables.Scores))).body);
        Assert.Equal(HttpStatusCode.NotFound, (await service.Http.GetAsync(service.Host.Address + "/pictures/" + new string('a', 64) + ".png")).StatusCode);
    }
}

public sealed class PictureOnSqliteTests() : PictureTests(StoreKind.Sqlite);

public sealed class PictureOnPostgresTests() : PictureTests(StoreKind.Postgres);
