using Microsoft.AspNetCore.Routing;

namespace Brisko.Server;

/// <summary>The game's social network: accounts, profiles, the board, friends, shares and invitations.</summary>
static class SocialNetwork
{
    public static void Map(IEndpointRouteBuilder app, ServiceParts parts)
    {
        AccountEndpoints.Map(app, parts);
        ProfileEndpoints.Map(app, parts);
        BoardEndpoints.Map(app, parts);
        FriendEndpoints.Map(app, parts);
    }
}
