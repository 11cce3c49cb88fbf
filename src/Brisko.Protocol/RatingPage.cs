using System.Globalization;

namespace Brisko.Protocol;

/// <summary>
/// The service's rating page, which the game's rating box opens in the browser. Its address carries the player's
/// identifier, the time the link was made and a signature the player's secret gives over both, so the page stores
/// stars for that player only and nobody can rate in another player's name. A link is good for <see cref="LinkLife"/>.
/// </summary>
public static class RatingPage
{
    /// <summary>The game's address setting of the page.</summary>
    public const string Setting = "linkRate";

    public const string Path = "/rate";

    public const string Player = "player";
    public const string Time = "time";
    public const string Signature = "sig";
    public const string Stars = "stars";

    public const int FewestStars = 1;
    public const int MostStars = 5;

    /// <summary>How long a link opens the form: long enough to come back to the browser tab, not forever.</summary>
    public static readonly TimeSpan LinkLife = TimeSpan.FromDays(1);

    /// <summary>The page's address for this player, made at <paramref name="unixTime"/> (seconds since 1970, UTC).</summary>
    public static string Link(string page, string playerId, string secret, long unixTime)
    {
        string time = unixTime.ToString(CultureInfo.InvariantCulture);
        string signature = Sign(secret, playerId, time);
        return page + (page.Contains('?', StringComparison.Ordinal) ? "&" : "?") +
               $"{Player}={Uri.EscapeDataString(playerId)}&{Time}={time}&{Signature}={signature}";
    }

    /// <summary>The signature over the page's name, the player and the time: no other request's signature fits here.</summary>
    public static string Sign(string secret, string playerId, string time) => PostSignature.Compute(secret, Signed(playerId, time));

    /// <summary>Whether the signature is the one the player's secret gives, compared in fixed time.</summary>
    public static bool Matches(string secret, string playerId, string time, string signature) =>
        PostSignature.Matches(secret, Signed(playerId, time), signature);

    static KeyValuePair<string, string>[] Signed(string playerId, string time) =>
        [new("page", "rate"), new(Player, playerId), new(Time, time)];

    /// <summary>The stars a field gives, when it is a whole number from one to five and nothing else.</summary>
    public static bool TryReadStars(string? text, out int stars)
    {
        stars = 0;
        return text is { Length: 1 } && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out stars)
               && stars is >= FewestStars and <= MostStars;
    }
}
