using System.Collections;
using Brisko.Game.Core;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Online;

/// <summary>
/// The score post that the leaderboard page and the rival loader each run once per visit or reset: the best score
/// with the player's name, avatar, country and the two-player results since the last confirmed post, signed with the
/// secret the service issued to this installation at its first contact.
/// </summary>
public static class ScorePost
{
    /// <summary>The identifier of a device that has none; such a device does not post.</summary>
    public const string noDevice = "Null";

    /// <summary>
    /// Seconds to add to this machine's clock to get the service's, learnt from a post refused for its time, so a
    /// machine whose clock is wrong still signs posts the service takes.
    /// </summary>
    static long serviceClockOffset;

    /// <summary>The service's time as this machine best knows it, in seconds since 1970: what signed requests carry.</summary>
    public static long ServiceNow => DateTimeOffset.UtcNow.ToUnixTimeSeconds() + serviceClockOffset;

    /// <summary>
    /// Posts and tells <paramref name="confirmed"/> whether the service took it ("Done" exactly). A device without
    /// an identifier counts as confirmed without posting. Only the race results that went out are taken off the
    /// counters, so a race that ends while the post is on its way is sent with the next one. Without keys for the
    /// service the installation asks for them first; keys the service no longer knows, or a clock the service finds
    /// wrong, get one more try.
    /// </summary>
    public static IEnumerator Run(Action<bool> confirmed)
    {
        if (Engine.Storage.DeviceId == noDevice)
        {
            confirmed(true);
            yield break;
        }
        bool accepted = false;
        for (int attempt = 0; attempt < 2 && !accepted; attempt++)
        {
            if (!ServicePlayer.TryLoad(out _, out _))
            {
                var contact = WebServiceRequests.GetNewPlayer();
                yield return WebServiceRequests.WaitForAnswer(contact);
                if (!contact.Succeeded || !ServicePlayer.TrySave(contact.Text)) break;
            }
            ServicePlayer.TryLoad(out string playerId, out string secret);
            int win = Modules.winNow, lose = Modules.loseNow, fail = Modules.failNow;
            var request = WebServiceRequests.PostScore(playerId, secret, GetCountryPlayer.StoredCode(),
                ServiceNow);
            yield return WebServiceRequests.WaitForAnswer(request);
            accepted = WebServiceRequests.IsAccepted(request);
            if (accepted)
            {
                Modules.winNow -= win;
                Modules.loseNow -= lose;
                Modules.failNow -= fail;
            }
            else if (request.ErrorBody == ServiceWords.UnknownPlayer) ServicePlayer.Forget();
            else if (WebServiceRequests.ServiceTimeOf(request) is { } serviceTime)
                serviceClockOffset = serviceTime - DateTimeOffset.UtcNow.ToUnixTimeSeconds();
            else break;
        }
        confirmed(accepted);
    }
}
