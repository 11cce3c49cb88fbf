namespace Brisko.Protocol;

/// <summary>The fixed words of requests and answers.</summary>
public static class ServiceWords
{
    /// <summary>The whole body of the answer to an accepted score post; anything else, "Done\n" too, is a refusal.</summary>
    public const string Accepted = "Done";

    /// <summary>The whole body of an answer with no rows and no record (an empty body means the same).</summary>
    public const string NoRows = "null";

    /// <summary>The value sent, and served in rows, for an avatar or country the player does not have.</summary>
    public const string NoValue = "Null";

    /// <summary>
    /// The answer to a post signed for a player the service does not know (its table was started anew): the game
    /// forgets its keys for that service and asks for new ones.
    /// </summary>
    public const string UnknownPlayer = "Unknown player";

    /// <summary>
    /// The start of the answer to a post whose time is too far from the service's clock; after the separator comes
    /// the service's time, so the game can sign its next post with a corrected clock.
    /// </summary>
    public const string BadTime = "Bad time";

    /// <summary>How many rows the game asks for in a ranking list.</summary>
    public const int ListLimit = 30;
}
