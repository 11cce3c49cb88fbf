namespace Brisko.Game.Core;

/// <summary>The configured web service's addresses, as the store holds them, and what counts as the service itself.</summary>
public static class ServiceAddresses
{
    /// <summary>Every address of the service the game talks to; empty ones are not configured.</summary>
    public static IEnumerable<string> All =>
    [
        Modules.linkPost, Modules.linkGet, Modules.linkGetCountry, Modules.linkGetDataMultiplayer,
        Modules.linkGetMissions, Modules.linkGetChallenge, Modules.linkRoom, Modules.linkPlayer,
    ];

    /// <summary>
    /// True for an http or https address on the configured service itself (the scheme, host and port of one of its
    /// addresses): the only place the game fetches what other players' rows point at, so no player can make every
    /// viewer's game send requests wherever that player likes.
    /// </summary>
    public static bool IsOnService(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var asked) ||
            (asked.Scheme != Uri.UriSchemeHttp && asked.Scheme != Uri.UriSchemeHttps) || asked.Host.Length == 0)
            return false;
        foreach (var configured in All)
        {
            if (configured.Length == 0 || !Uri.TryCreate(configured, UriKind.Absolute, out var service)) continue;
            if (Uri.Compare(asked, service, UriComponents.SchemeAndServer, UriFormat.Unescaped,
                    StringComparison.OrdinalIgnoreCase) == 0)
                return true;
        }
        return false;
    }
}
