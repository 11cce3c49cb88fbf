using System.Collections;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Online;

/// <summary>
/// Posts a daily race run with its recording once it is over; the service replays it and ranks it in the day's list
/// when its replay reaches its score. A run the service refuses is still the player's to race as a ghost.
/// </summary>
public static class DailyRacePost
{
    /// <summary>The answer to the last daily post: "Done", the service's refusal, or empty while none was made.</summary>
    public static string lastAnswer = "";

    public static IEnumerator Run(RunRecording run)
    {
        if (run.DailyDay.Length == 0 || !ServicePlayer.TryLoad(out string playerId, out string secret)) yield break;
        var request = WebServiceRequests.PostDailyRun(playerId, secret, run, DateTimeOffset.UtcNow.ToUnixTimeSeconds());
        yield return WebServiceRequests.WaitForAnswer(request);
        lastAnswer = request.Succeeded ? request.Text : request.ErrorBody;
        if (!WebServiceRequests.IsAccepted(request)) Log.Warning($"the daily race run was not ranked: {lastAnswer}");
    }
}
