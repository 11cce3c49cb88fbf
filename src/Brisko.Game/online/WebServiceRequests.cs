using System.Collections;
using System.Globalization;
using Brisko.Game.Core;
using Brisko.Game.Progression;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Online;

/// <summary>
/// The requests to the game's own web service: form posts whose fields go in a fixed order, every value as text.
/// Addresses come from the store's configuration; an empty address fails at once.
/// </summary>
public static class WebServiceRequests
{
    static HttpService Http => Engine.Http;

    /// <summary>
    /// The score post of the player the service knows as <paramref name="playerId"/>, signed with his secret over
    /// every field, the time (seconds since 1970, UTC) and a new nonce included.
    /// </summary>
    public static WebRequest PostScore(string playerId, string secret, string? countryCode, long unixTime)
    {
        var fields = new List<KeyValuePair<string, string>>
        {
            new(FormFields.Table, ServiceTables.Scores),
            new(FormFields.IdUser, playerId),
            new(FormFields.Name, Modules.fbName),
            new(FormFields.Avatar, OrNoValue(Modules.fbLinkAvatar)),
            new(FormFields.Score, Text(Math.Round(Modules.totalScore, MidpointRounding.ToEven))),
            new(FormFields.Country, OrNoValue(countryCode)),
            new(FormFields.Win, Text(Modules.winNow)),
            new(FormFields.Lose, Text(Modules.loseNow)),
            new(FormFields.Fail, Text(Modules.failNow)),
            new(FormFields.RunSeconds, Text(BestRunSeconds())),
            new(FormFields.Time, unixTime.ToString(CultureInfo.InvariantCulture)),
            new(FormFields.Nonce, PostSignature.NewNonce()),
        };
        fields.Add(new(FormFields.Signature, PostSignature.Compute(secret, fields)));
        // The best's own run goes with it, for the service to replay; a best from before recordings goes without.
        var best = BestRun.Recording is { } run && run.Claim.Score == (long)Math.Round(Modules.totalScore, MidpointRounding.ToEven) ? run : null;
        fields.Add(new(FormFields.Coins, best == null ? "" : Text(best.Claim.Coins)));
        // The stored form is the posted form: sent as the store keeps it, with no second encoding.
        fields.Add(new(FormFields.Replay, best == null ? "" : BestRun.RecordingText));
        return Http.PostForm(Modules.linkPost, fields);
    }

    // The score post, the store and the adverts each ask for keys when they find none, and at the first start they
    // all do so at once. Each asking on its own would be given a player of its own: the last answer kept would win
    // and the scores posted under the others would stand on the rankings as a second copy of this player.
    static WebRequest? firstContact;
    static HttpService? firstContactHttp;

    /// <summary>
    /// The first contact: asks the service for this installation's player identifier and secret. While an answer is
    /// on its way, or has come but nobody has kept it yet, every caller is handed that same request.
    /// </summary>
    public static WebRequest GetNewPlayer()
    {
        if (firstContact is { } shared && firstContactHttp == Http && shared.Url == Modules.linkPlayer
            && (!shared.IsDone || shared.Succeeded && PlayerKeys.TryRead(shared.Text, out _, out _)))
            return shared;
        firstContactHttp = Http;
        return firstContact =
            Http.PostForm(Modules.linkPlayer, new KeyValuePair<string, string>[] { new(FormFields.Table, ServiceTables.Scores) });
    }

    /// <summary>
    /// The first contact's answer has been kept, or the service no longer knows the keys it gave: the next contact
    /// asks anew.
    /// </summary>
    public static void EndFirstContact() => (firstContact, firstContactHttp) = (null, null);

    /// <summary>
    /// The length of the best score's run. A save from before lengths were kept (and the starting best) has none:
    /// it is taken as the time the course needs to give that score at its starting speed without any power-up,
    /// the longest an ordinary run would take for it.
    /// </summary>
    public static int BestRunSeconds() =>
        Modules.totalScoreSeconds > 0
            ? Modules.totalScoreSeconds
            : (int)Math.Ceiling(Math.Max(0f, Modules.totalScore) / ScoreRules.StartPointsPerSecond);

    public static WebRequest GetCountryList(string? countryCode) =>
        Http.PostForm(Modules.linkGetCountry, new KeyValuePair<string, string>[]
        {
            new(FormFields.Table, ServiceTables.Scores),
            new(FormFields.Limit, ListLimit),
            new(FormFields.Country, OrNoValue(countryCode)),
            new(FormFields.Marks, "1"),
        });

    public static WebRequest GetTwoPlayerList() =>
        Http.PostForm(Modules.linkGetDataMultiplayer, new KeyValuePair<string, string>[]
        {
            new(FormFields.Table, ServiceTables.Scores),
            new(FormFields.Limit, ListLimit),
        });

    public static WebRequest GetWorldList() =>
        Http.PostForm(Modules.linkGet, new KeyValuePair<string, string>[]
        {
            new(FormFields.Table, ServiceTables.Scores),
            new(FormFields.Limit, ListLimit),
            new(FormFields.Marks, "1"),
        });

    public static WebRequest GetMissionRecord() =>
        Http.PostForm(Modules.linkGetMissions, new KeyValuePair<string, string>[] { new(FormFields.Table, ServiceTables.Missions) });

    public static WebRequest GetChallengeRecord() =>
        Http.PostForm(Modules.linkGetChallenge, new KeyValuePair<string, string>[] { new(FormFields.Table, ServiceTables.Challenges) });

    /// <summary>Today's daily race: answered "yyyy-MM-dd;seed".</summary>
    public static WebRequest GetDailySeed() =>
        Http.PostForm(Modules.linkDailySeed, new KeyValuePair<string, string>[] { new(FormFields.Table, ServiceTables.Scores) });

    /// <summary>A daily race run with its recording, signed as the score post is.</summary>
    public static WebRequest PostDailyRun(string playerId, string secret, RunRecording run, long unixTime)
    {
        var fields = new List<KeyValuePair<string, string>>
        {
            new(FormFields.Table, ServiceTables.Scores),
            new(FormFields.IdUser, playerId),
            new(FormFields.Name, Modules.fbName),
            new(FormFields.Avatar, OrNoValue(Modules.fbLinkAvatar)),
            new(FormFields.Day, run.DailyDay),
            new(FormFields.Score, run.Claim.Score.ToString(CultureInfo.InvariantCulture)),
            new(FormFields.Coins, Text(run.Claim.Coins)),
            new(FormFields.Time, unixTime.ToString(CultureInfo.InvariantCulture)),
            new(FormFields.Nonce, PostSignature.NewNonce()),
        };
        fields.Add(new(FormFields.Signature, PostSignature.Compute(secret, fields)));
        fields.Add(new(FormFields.Replay, Convert.ToBase64String(RunRecordingFormat.Write(run))));
        return Http.PostForm(Modules.linkDailyPost, fields);
    }

    /// <summary>A day's race ranking, as ranking rows.</summary>
    public static WebRequest GetDailyList(string day) =>
        Http.PostForm(Modules.linkDailyList, new KeyValuePair<string, string>[]
        {
            new(FormFields.Table, ServiceTables.Scores),
            new(FormFields.Limit, ListLimit),
            new(FormFields.Day, day),
        });

    /// <summary>The recording of a day's best run in base64, or "null".</summary>
    public static WebRequest GetDailyBest(string day) =>
        Http.PostForm(Modules.linkDailyBest, new KeyValuePair<string, string>[]
        {
            new(FormFields.Table, ServiceTables.Scores),
            new(FormFields.Day, day),
        });

    /// <summary>True when the score post was accepted: the body is exactly "Done".</summary>
    public static bool IsAccepted(WebRequest request) => request.Succeeded && request.Text == ServiceWords.Accepted;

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

    static readonly string ListLimit = Text(ServiceWords.ListLimit);

    static string OrNoValue(string? value) => string.IsNullOrEmpty(value) ? ServiceWords.NoValue : value;

    static string Text(double value) => ((long)value).ToString(CultureInfo.InvariantCulture);

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The text of a refusal because of the post's time, with the service's clock; null for any other answer.</summary>
    public static long? ServiceTimeOf(WebRequest request)
    {
        string prefix = ServiceWords.BadTime + ";";
        string body = request.ErrorBody;
        return body.StartsWith(prefix, StringComparison.Ordinal)
               && long.TryParse(body.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out long time)
            ? time
            : null;
    }
}
