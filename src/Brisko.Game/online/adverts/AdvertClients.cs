using System.Collections;
using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>
/// The advert client of the configured service for this installation's player: made at the first advert, after the
/// first contact with the service when the game has no player keys yet. None while the game runs offline.
/// </summary>
public static class AdvertClients
{
    static IAdvertClient? client;

    /// <summary>Makes the client for the configured service and player; null when the game runs offline.</summary>
    public static Func<string, string, IAdvertClient?> MakeClient { get; set; } = (id, secret) =>
        ServiceSettings.BaseAddress.Length == 0
            ? null
            : new ServiceAdvertClient(Engine.Http, ServiceSettings.BaseAddress, id, secret, () => DateTimeOffset.UtcNow.ToUnixTimeSeconds());

    /// <summary>Whether adverts can be asked for at all: a service is configured.</summary>
    public static bool Available => client != null || ServiceSettings.BaseAddress.Length > 0;

    /// <summary>Forgets the client, as when the game starts again (tests).</summary>
    public static void Reset() => client = null;

    /// <summary>Hands the client to <paramref name="found"/>, or null when there is no service or it gave no player keys.</summary>
    public static IEnumerator Connect(Action<IAdvertClient?> found)
    {
        if (client == null && Available)
        {
            if (!ServicePlayer.TryLoad(out _, out _))
            {
                var contact = WebServiceRequests.GetNewPlayer();
                yield return WebServiceRequests.WaitForAnswer(contact);
                if (!contact.Succeeded || !ServicePlayer.TrySave(contact.Text))
                {
                    found(null);
                    yield break;
                }
            }
            ServicePlayer.TryLoad(out string id, out string secret);
            client = MakeClient(id, secret);
        }
        found(client);
    }
}
