using System.Collections;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>
/// The score post that the leaderboard page and the rival loader each run once per visit or reset: the best score
/// with the player's name, avatar, country and the two-player results since the last confirmed post.
/// </summary>
public static class ScorePost
{
    /// <summary>The identifier of a device that has none; such a device does not post.</summary>
    public const string noDevice = "Null";

    /// <summary>
    /// Posts and tells <paramref name="confirmed"/> whether the service took it ("Done" exactly). A device without
    /// an identifier counts as confirmed without posting. Only the race results that went out are taken off the
    /// counters, so a race that ends while the post is on its way is sent with the next one.
    /// </summary>
    public static IEnumerator Run(Action<bool> confirmed)
    {
        string deviceId = Engine.Storage.DeviceId;
        if (deviceId == noDevice)
        {
            confirmed(true);
            yield break;
        }
        int win = Modules.winNow, lose = Modules.loseNow, fail = Modules.failNow;
        var request = WebServiceRequests.PostScore(deviceId, GetCountryPlayer.StoredCode());
        yield return WebServiceRequests.WaitForAnswer(request);
        bool accepted = WebServiceRequests.IsAccepted(request);
        if (accepted)
        {
            Modules.winNow -= win;
            Modules.loseNow -= lose;
            Modules.failNow -= fail;
        }
        confirmed(accepted);
    }
}
