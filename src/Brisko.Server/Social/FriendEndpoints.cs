/*
 * Serves a signed-in player's friend list, adds friends by code, and records shares and
 * invitations. Each handler checks its fields first and writes to the store only once they pass,
 * acting for call.Player rather than for an id sent in the request. Shares and invitations get a
 * new id that is both stored and answered, and their free texts go through Cut.
 */
using Brisko.Protocol;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Brisko.Server;

/// <summary>Friends added by their player code, links shared, and invitations sent to friends, each kept.</summary>
static class FriendEndpoints
{
    /// <summary>At most this many friends in one invitation.</summary>
    public const int MostInvited = 100;

    /// <summary>
    /// Counted in UTF-16 units, as string.Length does.
    /// </summary>
    const int longestText = 500;

    public static void Map(IEndpointRouteBuilder app, ServiceParts parts)
    {
        SocialRoutes.Get(app, parts, SocialGraph.MyFriends, async call =>
            SocialAnswers.Json(new Dictionary<string, object>
            {
                [SocialGraph.Data] = (await parts.Store.FriendsAsync(call.Player.Id))
                    .Select(f => new Dictionary<string, string> { [SocialGraph.Id] = f.Id, [SocialGraph.Name] = f.FirstName }).ToList(),
            }));

        SocialRoutes.Post(app, parts, SocialGraph.MyFriends, async call =>
        {
            // Typing is forgiven: "abcd efgh" becomes "ABCD-EFGH", the form NewCode makes. Input
            // without 8 letters or digits gets no dash and so matches no such code; input with
            // none at all becomes empty and is refused below.
            string code = SocialAccounts.NormalCode(call.Field(SocialGraph.Code));
            if (code.Length == 0) return SocialAnswers.Bad("no_code", "Give the player code of the friend to add");
            if (await parts.Store.AccountByCodeAsync(code) is not { } friend)
                return SocialAnswers.Error(StatusCodes.Status404NotFound, "unknown_player", "No player has this code");
            if (friend.Id == call.Player.Id) return SocialAnswers.Bad("own_code", "This is your own code");
            // The store's result goes out as "added", so the caller can tell the outcomes apart
            // while both answer with the friend's id and name.
            bool added = await parts.Store.AddFriendsAsync(call.Player.Id, friend.Id, call.Now);
            return SocialAnswers.Json(new Dictionary<string, object>
            {
                [SocialGraph.Id] = friend.Id, [SocialGraph.Name] = friend.FirstName, ["added"] = added,
            });
        });

        SocialRoutes.Post(app, parts, SocialGraph.MyFeed, async call =>
        {
            string link = call.Field(SocialGraph.Link);
            if (!Uri.TryCreate(link, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
                return SocialAnswers.Bad("bad_link", "A shared link is an http or https address");
            string id = SocialAccounts.NewId();
            await parts.Store.AddShareAsync(id, call.Player.Id, link, Cut(call.Field(SocialGraph.Name)),
                Cut(call.Field(SocialGraph.Description)), Cut(call.Field(SocialGraph.Picture)), call.Now);
            return SocialAnswers.Json(new Dictionary<string, string> { [SocialGraph.Id] = id });
        });

        SocialRoutes.Post(app, parts, SocialGraph.MyInvitations, async call =>
        {
            // Empty entries and repeats go before counting, so 101 ids with one repeated are 100
            // friends and still allowed.
            var to = call.Field(SocialGraph.To).Split(SocialGraph.IdSeparator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Distinct().ToList();
            if (to.Count == 0) return SocialAnswers.Bad("no_friends", "Choose at least one friend to invite");
            if (to.Count > MostInvited) return SocialAnswers.Bad("too_many_friends", $"Invite at most {MostInvited} friends at once");
            // Everyone is checked before anything is stored, so a single id that is not a friend
            // refuses the whole invitation. Each id costs a store query, which the limit above
            // keeps to 100 at most.
            foreach (var friend in to)
                if (!await parts.Store.AreFriendsAsync(call.Player.Id, friend))
                    return SocialAnswers.Bad("not_a_friend", "Only friends can be invited");
            string request = SocialAccounts.NewId();
            var invited = await parts.Store.InviteAsync(call.Player.Id, to, request, Cut(call.Field(SocialGraph.Message)),
                Cut(call.Field(SocialGraph.Title)), call.Now);
            // Answers with the ids InviteAsync returned, not with the requested list, so callers
            // should read who was invited from here.
            return SocialAnswers.Json(new Dictionary<string, string>
            {
                ["request"] = request,
                [SocialGraph.To] = string.Join(SocialGraph.IdSeparator, invited),
            });
        });
    }

    /// <summary>
    /// Shortens instead of refusing: 500 characters pass unchanged, 501 lose the last.
    /// </summary>
    static string Cut(string text) => text.Length <= longestText ? text : text[..longestText];
}
