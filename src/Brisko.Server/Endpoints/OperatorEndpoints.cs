using System.Globalization;
using Brisko.Protocol;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Brisko.Server;

/// <summary>
/// The operator's tools, each behind the operator key (the header "Authorization: Bearer KEY", the key from
/// operator.key): list rows, hide, show, ban and unban a player, make test players (with their keys, for load tests)
/// and remove the test rows again. Answers are text, one row per line.
/// </summary>
static class OperatorEndpoints
{
    public const string Prefix = "/operator";

    public static void Map(IEndpointRouteBuilder app, ServiceParts parts)
    {
        var group = Group(app, parts);

        group.MapGet("/players", async (int? top, string? name) =>
            Answers.Text(string.Join('\n', (await parts.Store.ListPlayersAsync(Math.Clamp(top ?? 30, 1, 1000), name)).Select(Line))));
        foreach (var (action, hidden, banned) in new[] { ("hide", true, false), ("show", false, false), ("ban", true, true), ("unban", false, false) })
            group.MapPost("/players/{id}/" + action, async (string id) =>
                await parts.Store.SetFlagsAsync(id, hidden, banned) ? Answers.Text(ServiceWords.Accepted) : Results.NotFound());
        group.MapPost("/test-players", async (int? count) =>
        {
            var now = parts.Clock.GetUtcNow();
            var players = Enumerable.Range(0, Math.Clamp(count ?? 1, 1, 10_000)).Select(_ => PlayerEndpoints.NewPlayer(now, test: true)).ToList();
            await parts.Store.AddAsync(players);
            return Answers.Text(string.Join('\n', players.Select(p => PlayerKeys.Write(p.Id, parts.Secrets.PlayerSecret(p.Id)))));
        });
        group.MapDelete("/test-players", async () =>
            Answers.Text("Removed " + (await parts.Store.RemoveTestPlayersAsync()).ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>The operator's routes: each one answers only a request that carries the operator key.</summary>
    public static RouteGroupBuilder Group(IEndpointRouteBuilder app, ServiceParts parts) =>
        app.MapGroup(Prefix).AddEndpointFilter(async (context, next) =>
            parts.Secrets.IsOperatorKey(BearerKey(context.HttpContext))
                ? await next(context)
                : Results.Text("Operator key needed", statusCode: StatusCodes.Status401Unauthorized));

    /// <summary>id;name;score;wins;losses;fails;country;flags, the flags being the letters of hidden, banned, test, unsigned.</summary>
    static string Line(PlayerRow p) => string.Join(';', p.Id, p.Name.Replace(';', ' '),
        Number(p.Score), Number(p.Wins), Number(p.Losses), Number(p.Fails), p.Country,
        (p.Hidden ? "h" : "") + (p.Banned ? "b" : "") + (p.Test ? "t" : "") + (p.Signed ? "" : "u"));

    static string Number(long n) => n.ToString(CultureInfo.InvariantCulture);

    static string? BearerKey(HttpContext http)
    {
        string header = http.Request.Headers.Authorization.ToString();
        return header.StartsWith("Bearer ", StringComparison.Ordinal) ? header["Bearer ".Length..].Trim() : null;
    }
}
