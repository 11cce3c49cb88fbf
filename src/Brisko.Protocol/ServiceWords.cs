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

    /// <summary>How many rows the game asks for in a ranking list.</summary>
    public const int ListLimit = 30;
}
