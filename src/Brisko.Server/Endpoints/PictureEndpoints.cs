/*
 * Maps two routes around one picture store keyed by hash. The upload route checks the signed form,
 * decodes and normalizes the picture, saves it and answers with the path built from its hash. The
 * download route turns such a path back into the hash and serves the stored bytes as PNG.
 */
using Brisko.Protocol;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Brisko.Server;

/// <summary>The avatar picture store: a player uploads his picture (signed), every viewer's game downloads it.</summary>
static class PictureEndpoints
{
    public static void Map(IEndpointRouteBuilder app, ServiceParts parts)
    {
        FormEndpoint.Map(app, ServiceRequests.PictureUpload, async (form, _) =>
        {
            var now = parts.Clock.GetUtcNow();
            // Comes before the base64 decoding, so a refused form costs no picture work.
            if (SignedForm.Refusal(form, ServiceRequests.PictureUpload, parts, now) is { } refusal) return refusal;
            byte[] upload;
            try
            {
                upload = Convert.FromBase64String(form[FormFields.Picture].ToString());
            }
            catch (FormatException)
            {
                return Answers.Bad("Bad picture");
            }
            if (PlayerPictures.Normalize(upload) is not { } png)
                return Answers.Bad($"Bad picture: a PNG or JPEG of at most {PlayerPictures.LargestSide} × {PlayerPictures.LargestSide}");
            // The pattern fails for a missing row as well as for a banned player, so both get the
            // same answer and nothing is saved.
            if (await parts.Store.FindAsync(form[FormFields.IdUser].ToString()) is not { Banned: false })
                return Answers.Refused(ServiceWords.UnknownPlayer);
            // Hashes the normalized bytes, not the upload, because those are the bytes the
            // download route serves under this name.
            string hash = PlayerPictures.Hash(png);
            await parts.Store.SavePictureAsync(hash, png, now.ToUnixTimeMilliseconds());
            return Answers.Text(PlayerPictures.PathOf(hash));
        }, otherTable: Answers.Bad("Unknown table"), mostBytes: PlayerPictures.MostUploadBytes);

        app.MapGet(PlayerPictures.PathPrefix + "{name}", async (string name, HttpResponse response) =>
        {
            // A name that yields no hash is answered 404 without asking the store.
            if (PlayerPictures.HashOf(PlayerPictures.PathPrefix + name) is not { } hash
                || await parts.Store.PictureAsync(hash) is not { } png)
                return Results.NotFound();
            // A picture's name is the hash of its bytes: it never changes.
            response.Headers.CacheControl = "public, max-age=31536000, immutable";
            return Results.Bytes(png, "image/png");
        });
    }
}
