using System.Collections;
using System.Globalization;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>
/// The requests to the game's own web service: form posts whose fields go in a fixed order, every value as text.
/// Addresses come from the store's configuration; an empty address fails at once.
/// </summary>
public static class WebServiceRequests
{
    public const string ScoreTable = "useVardemink";
    public const string MissionsTable = "MissionsTovh";
    public const string ChallengeTable = "ChallengeTovh";
    public const string ListLimit = "30";

    /// <summary>The body the service sends when it has accepted a score.</summary>
    public const string Accepted = "Done";

    static HttpService Http => HttpService.Shared;

    public static WebRequest PostScore(string deviceId, string? countryCode) =>
        Http.PostForm(Modules.linkPost, new KeyValuePair<string, string>[]
        {
            new("table", ScoreTable),
            new("idUser", deviceId),
            new("name", Modules.fbName),
            new("avatar", string.IsNullOrEmpty(Modules.fbLinkAvatar) ? "Null" : Modules.fbLinkAvatar),
            new("score", Text(Math.Round(Modules.totalScore, MidpointRounding.ToEven))),
            new("country", string.IsNullOrEmpty(countryCode) ? "Null" : countryCode),
            new("win", Text(Modules.winNow)),
            new("lose", Text(Modules.loseNow)),
            new("fail", Text(Modules.failNow)),
        });

    public static WebRequest GetCountryList(string? countryCode) =>
        Http.PostForm(Modules.linkGetCountry, new KeyValuePair<string, string>[]
        {
            new("table", ScoreTable),
            new("limit", ListLimit),
            new("country", string.IsNullOrEmpty(countryCode) ? "Null" : countryCode),
        });

    public static WebRequest GetTwoPlayerList() =>
        Http.PostForm(Modules.linkGetDataMultiplayer, new KeyValuePair<string, string>[]
        {
            new("table", ScoreTable),
            new("limit", ListLimit),
        });

    public static WebRequest GetWorldList() =>
        Http.PostForm(Modules.linkGet, new KeyValuePair<string, string>[]
        {
            new("table", ScoreTable),
            new("limit", ListLimit),
        });

    public static WebRequest GetMissionRecord() =>
        Http.PostForm(Modules.linkGetMissions, new KeyValuePair<string, string>[] { new("table", MissionsTable) });

    public static WebRequest GetChallengeRecord() =>
        Http.PostForm(Modules.linkGetChallenge, new KeyValuePair<string, string>[] { new("table", ChallengeTable) });

    /// <summary>True when the score post was accepted: the body is exactly "Done".</summary>
    public static bool IsAccepted(WebRequest request) => request.Succeeded && request.Text == Accepted;

    /// <summary>
    /// The timed wait every caller uses: poll in steps of <paramref name="step"/> while less than
    /// <paramref name="limit"/> has been counted, then wait for the request to finish however long it takes (the
    /// HTTP layer's own deadline makes sure it does finish).
    /// </summary>
    public static IEnumerator WaitForAnswer(WebRequest request, float step, float limit)
    {
        float counter = 0f;
        var wait = new WaitSeconds(step);
        while (!request.IsDone && counter < limit)
        {
            counter += step;
            yield return wait;
        }
        while (!request.IsDone) yield return null;
    }

    public static IEnumerator WaitForAnswer(WebRequest request) =>
        WaitForAnswer(request, Modules.requestTime, Modules.maxTime);

    static string Text(double value) => ((long)value).ToString(CultureInfo.InvariantCulture);

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
