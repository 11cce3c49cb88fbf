using System.Data.Common;
using Brisko.Protocol;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Net.Http.Headers;

namespace Brisko.Server;

/// <summary>One social request: its fields, the player its token belongs to (when it needs one) and the service.</summary>
sealed record SocialCall(HttpContext Http, Dictionary<string, string> Fields, SocialAccount? Me, ServiceParts Parts)
{
    public string Field(string name) => Fields.TryGetValue(name, out var value) ? value : "";

    /// <summary>The player the token belongs to; only asked of requests that need a token.</summary>
    public SocialAccount Player => Me!;

    public long Now => Parts.Clock.GetUtcNow().ToUnixTimeMilliseconds();
}

/// <summary>
/// Maps the social requests under the graph's base path. A request that needs a token is refused before anything
/// else when it has none, an unknown one or an expired one; the fields are read once for all; a store that cannot
/// be read or written answers 503.
/// </summary>
static class SocialRoutes
{
    public const int MostRequestBytes = 4096;

    public static void Post(IEndpointRouteBuilder app, ServiceParts parts, string path, Func<SocialCall, Task<IResult>> answer,
        bool needsToken = true, int mostBytes = MostRequestBytes) =>
        app.MapPost(SocialGraph.BasePath + path, (Delegate)((HttpContext http) => Handle(http, parts, answer, needsToken, mostBytes)));

    public static void Get(IEndpointRouteBuilder app, ServiceParts parts, string path, Func<SocialCall, Task<IResult>> answer,
        bool needsToken = true) =>
        app.MapGet(SocialGraph.BasePath + path, (Delegate)((HttpContext http) => Handle(http, parts, answer, needsToken, MostRequestBytes)));

    static async Task<IResult> Handle(HttpContext http, ServiceParts parts, Func<SocialCall, Task<IResult>> answer,
        bool needsToken, int mostBytes)
    {
        try
        {
            SocialAccount? me = null;
            if (needsToken)
            {
                var (player, refusal) = await PlayerOfToken(http, parts);
                if (refusal != null) return refusal;
                me = player;
            }
            var (fields, problem) = await SocialInput.ReadAsync(http, mostBytes);
            if (problem != null) return problem;
            return await answer(new SocialCall(http, fields!, me, parts));
        }
        catch (Exception e) when (e is DbException or IOException or InvalidOperationException && !http.RequestAborted.IsCancellationRequested)
        {
            return SocialAnswers.Unavailable;
        }
    }

    /// <summary>The session token of the request's "Authorization: Bearer" header, or null.</summary>
    public static string? TokenOf(HttpContext http)
    {
        string header = http.Request.Headers[HeaderNames.Authorization].ToString();
        const string bearer = "Bearer ";
        return header.StartsWith(bearer, StringComparison.OrdinalIgnoreCase) && header.Length > bearer.Length
            ? header[bearer.Length..].Trim()
            : null;
    }

    static async Task<(SocialAccount?, IResult?)> PlayerOfToken(HttpContext http, ServiceParts parts)
    {
        if (TokenOf(http) is not { } token) return (null, SocialAnswers.NoToken);
        string hash = SocialAccounts.TokenHash(token);
        if (await parts.Store.SessionAsync(hash) is not { } session) return (null, SocialAnswers.BadToken);
        if (session.expires <= parts.Clock.GetUtcNow().ToUnixTimeMilliseconds())
        {
            await parts.Store.EndSessionAsync(hash);
            return (null, SocialAnswers.ExpiredToken);
        }
        return await parts.Store.AccountAsync(session.account) is { } account
            ? (account, null)
            : (null, SocialAnswers.BadToken);
    }
}
