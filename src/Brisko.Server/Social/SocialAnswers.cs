/*
 * Builds the HTTP results that the social endpoints send, as JSON dictionaries, so the key names
 * go out exactly as written here. Refusals go through Error, which nests a message for people and
 * a code for programs under one key. The token refusals are picked in SocialRoutes before the
 * fields are read, while Bad serves SocialInput for requests it cannot parse.
 */
using System.Text.Json;
using Brisko.Protocol;
using Microsoft.AspNetCore.Http;

namespace Brisko.Server;

/// <summary>The social network's JSON answers; a refusal names what was wrong and never carries an exception's text.</summary>
static class SocialAnswers
{
    public static IResult Json(object value) => Results.Json(value);

    public static IResult Success => Results.Json(new Dictionary<string, object> { ["success"] = true });

    /// <summary>The score board answer: {"data":[{"score":N,"user":{"id","name"}}]}.</summary>
    public static IResult Board(IEnumerable<SocialScore> entries) => Results.Json(new Dictionary<string, object>
    {
        [SocialGraph.Data] = entries.Select(e => new Dictionary<string, object>
        {
            [SocialGraph.Score] = e.Score,
            [SocialGraph.User] = new Dictionary<string, string> { [SocialGraph.Id] = e.Id, [SocialGraph.Name] = e.FirstName },
        }).ToList(),
    });

    public static IResult Error(int status, string code, string message) => Results.Json(
        new Dictionary<string, object>
        {
            [SocialGraph.Error] = new Dictionary<string, string> { ["message"] = message, ["code"] = code },
        }, statusCode: status);

    public static IResult Bad(string code, string message) => Error(StatusCodes.Status400BadRequest, code, message);

    public static IResult NoToken => Error(StatusCodes.Status401Unauthorized, "no_token", "Log in first: this request needs a session token");

    /// <summary>
    /// Also given when the session exists but its account can no longer be found.
    /// </summary>
    public static IResult BadToken => Error(StatusCodes.Status401Unauthorized, "bad_token", "The session token is not known: log in again");

    /// <summary>
    /// The session row is deleted before this is returned, so sending the same token again gets
    /// bad_token instead.
    /// </summary>
    public static IResult ExpiredToken => Error(StatusCodes.Status401Unauthorized, "expired_token", "The session has expired: log in again");

    public static IResult NotYours => Error(StatusCodes.Status403Forbidden, "not_yours", "Only the player himself may change this");

    /// <summary>
    /// SocialRoutes returns this for database, IO and invalid-operation exceptions, unless the
    /// client has already gone.
    /// </summary>
    public static IResult Unavailable => Error(StatusCodes.Status503ServiceUnavailable, "unavailable", "The social network cannot keep this now");

    static readonly JsonSerializerOptions compact = new();

    public static string Text(object value) => JsonSerializer.Serialize(value, compact);
}
