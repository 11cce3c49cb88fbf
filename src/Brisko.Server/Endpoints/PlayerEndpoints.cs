using System.Net;
using System.Security.Cryptography;
using Brisko.Protocol;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Brisko.Server;

/// <summary>
/// An installation's first contact: a new player with a random identifier and the secret derived for it. One
/// network address may register only so many players a day, so one client cannot fill the lists with made-up players.
/// </summary>
static class PlayerEndpoints
{
    public static void Map(IEndpointRouteBuilder app, ServiceParts parts) =>
        FormEndpoint.Map(app, ServiceRequests.NewPlayer, async (_, http) =>
        {
            var now = parts.Clock.GetUtcNow();
            var player = NewPlayer(now);
            bool added = await parts.Store.RegisterAsync(player, AddressOf(http),
                DateOnly.FromDateTime(now.UtcDateTime).DayNumber, parts.Settings.NewPlayersPerAddressPerDay);
            return added
                ? Answers.Text(PlayerKeys.Write(player.Id, parts.Secrets.PlayerSecret(player.Id)))
                : Answers.TooMany("Too many new players from this address today");
        }, otherTable: Answers.Bad("Unknown table"));

    public static PlayerRow NewPlayer(DateTimeOffset now, bool test = false)
    {
        long ms = now.ToUnixTimeMilliseconds();
        return new PlayerRow
        {
            Id = PostSignature.Base64Url(RandomNumberGenerator.GetBytes(16)),
            Signed = true,
            Test = test,
            Created = ms,
            LastPost = ms,
        };
    }

    /// <summary>The client's address; an IPv4 address seen through an IPv6 socket counts as the IPv4 one.</summary>
    public static string AddressOf(HttpContext http)
    {
        var address = http.Connection.RemoteIpAddress ?? IPAddress.None;
        return (address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address).ToString();
    }
}
