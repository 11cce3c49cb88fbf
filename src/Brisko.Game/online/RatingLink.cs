using Brisko.Game.Core;
using Brisko.Protocol;

namespace Brisko.Game.Online;

/// <summary>The address the rating box opens: the rating page, signed for this player when it is the game's own service's.</summary>
public static class RatingLink
{
    /// <summary>
    /// The configured page. On the game's own service, and once the service has given this installation its keys, the
    /// address names the player and carries a signature, so the stars are stored as his; a page anywhere else gets
    /// nothing of the player's.
    /// </summary>
    public static string ForThisPlayer()
    {
        string page = Modules.linkRate;
        if (page.Length == 0 || !ServiceAddresses.IsOnService(page) || !ServicePlayer.TryLoad(out string id, out string secret))
            return page;
        return RatingPage.Link(page, id, secret, ScorePost.ServiceNow);
    }
}
