/*
 * Lets a player read and change his first name and picture, and serves any account's picture by id
 * without a token. Changes go to the store under call.Player.Id, and both picture reads share the
 * local function Picture.
 */
using Brisko.Protocol;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Brisko.Server;

/// <summary>The player's own profile (first name, code, picture) and everyone's public picture.</summary>
static class ProfileEndpoints
{
    public static void Map(IEndpointRouteBuilder app, ServiceParts parts)
    {
        SocialRoutes.Get(app, parts, SocialGraph.Me, call => Task.FromResult(SocialAnswers.Json(new Dictionary<string, string>
        {
            [SocialGraph.Id] = call.Player.Id,
            [SocialGraph.FirstName] = call.Player.FirstName,
            [SocialGraph.Code] = call.Player.Code,
        })));

        SocialRoutes.Post(app, parts, SocialGraph.Me, async call =>
        {
            // An absent field is told apart from one whose text is unusable, which is refused
            // below.
            if (!call.Fields.TryGetValue(SocialGraph.FirstName, out var given))
                return SocialAnswers.Bad("no_first_name", "Give the first name to change");
            string firstName = PlayerText.Name(given, parts.Words);
            // Unlike sign-up, which falls back to the login name, a change that leaves no usable
            // name is refused and the old one stays.
            if (firstName == ServiceWords.NoValue) return SocialAnswers.Bad("bad_first_name", "A first name needs a letter or a digit");
            await parts.Store.SetFirstNameAsync(call.Player.Id, firstName);
            return SocialAnswers.Success;
        });

        SocialRoutes.Get(app, parts, SocialGraph.MyPicture, call => Picture(call.Player.Id));

        // The request limit covers base64 growth: 65,536 picture bytes become 87,384 characters,
        // and MostRequestBytes is 88,405, leaving about 1,000 for the rest of the form.
        SocialRoutes.Post(app, parts, SocialGraph.MyPicture, async call =>
        {
            // Exactly one of the two is null, which is why problem can be used unchecked when png
            // is null.
            var (png, problem) = ProfilePictures.FromUpload(call.Field(SocialGraph.Picture));
            if (png == null) return SocialAnswers.Bad("bad_picture", problem!);
            await parts.Store.SetAccountPictureAsync(call.Player.Id, png);
            return SocialAnswers.Success;
        }, mostBytes: ProfilePictures.MostRequestBytes);

        // Public, as the game's rows show other players' pictures by address.
        SocialRoutes.Get(app, parts, "/{id}/picture", call => Picture((string)call.Http.GetRouteValue("id")!), needsToken: false);

        // Sign-up stores a generated picture with each account, so a missing picture is answered
        // as an unknown id.
        async Task<IResult> Picture(string id) =>
            await parts.Store.AccountPictureAsync(id) is { } png
                ? Results.Bytes(png, "image/png")
                : SocialAnswers.Error(StatusCodes.Status404NotFound, "unknown_player", "No player has this id");
    }
}
