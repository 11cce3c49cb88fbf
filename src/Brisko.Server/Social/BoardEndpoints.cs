using System.Globalization;
using Brisko.Protocol;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Brisko.Server;

/// <summary>
/// The game's board on the social network: each player's one score, which only the holder of his token may set,
/// read by the player himself and his friends.
/// </summary>
static class BoardEndpoints
{
    public static void Map(IEndpointRouteBuilder app, ServiceParts parts)
    {
        SocialRoutes.Post(app, parts, SocialGraph.MyScores, call => PostScore(call));

        // "/ID/scores" is the same post when ID is the token's own player, and refused for anyone else's.
        SocialRoutes.Post(app, parts, "/{id}/scores", call => IsMe(call) ? PostScore(call) : Task.FromResult(SocialAnswers.NotYours));

        SocialRoutes.Get(app, parts, "/{id}/scores", async call =>
        {
            string id = IsMe(call) ? call.Player.Id : (string)call.Http.GetRouteValue("id")!;
            if (id != call.Player.Id && !await parts.Store.AreFriendsAsync(call.Player.Id, id))
                return SocialAnswers.Error(StatusCodes.Status403Forbidden, "not_a_friend", "Only a friend's score can be read");
            var account = await parts.Store.AccountAsync(id);
            return SocialAnswers.Board(account is { Score: { } score } ? [new SocialScore(account.Id, account.FirstName, score)] : []);
        });

        SocialRoutes.Get(app, parts, SocialGraph.AppScores, async call =>
            SocialAnswers.Board(await parts.Store.BoardAsync(call.Player.Id, SocialGraph.BoardLimit)));

        async Task<IResult> PostScore(SocialCall call)
        {
            if (!long.TryParse(call.Field(SocialGraph.Score), NumberStyles.None, CultureInfo.InvariantCulture, out long score))
                return SocialAnswers.Bad("bad_score", "A score is a whole number of at least 0");
            await parts.Store.SetSocialScoreAsync(call.Player.Id, score, call.Now);
            return SocialAnswers.Success;
        }
    }

    static bool IsMe(SocialCall call) => call.Http.GetRouteValue("id") is string id && (id == "me" || id == call.Player.Id);
}
