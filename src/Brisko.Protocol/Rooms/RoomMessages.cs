namespace Brisko.Protocol;

// The shapes the room hub sends and receives. Plain classes with settable properties, because the MessagePack
// protocol's default resolver writes them by property name with no attributes, and this project depends on nothing.

/// <summary>The answer to <see cref="RoomHubNames.Enter"/>: the caller's own connection id, by which the hub names the master.</summary>
public sealed class RoomWelcome
{
    public string ConnectionId { get; set; } = "";
}

/// <summary>One room of the lobby's list.</summary>
public sealed class RoomListing
{
    public string Name { get; set; } = "";
    public int PlayerCount { get; set; }
    public int MaxPlayers { get; set; }
    /// <summary>False once its race has started: listed, but no one can join.</summary>
    public bool Open { get; set; }
}

/// <summary>The answer to creating or joining a room: the room, or why the caller is not in one.</summary>
public sealed class RoomAnswer
{
    /// <summary>Null when the caller is now in the room; otherwise one of <see cref="RoomFailures"/>.</summary>
    public string? Failure { get; set; }
    public string Name { get; set; } = "";
    public int PlayerCount { get; set; }
    public int MaxPlayers { get; set; }
    public string MasterId { get; set; } = "";
}

/// <summary>A remote call: a method name and one text or byte argument (or none).</summary>
public sealed class RoomCall
{
    public string Method { get; set; } = "";
    public string? Text { get; set; }
    public byte[]? Bytes { get; set; }
}

/// <summary>Why a room could not be created or joined. Asked of a player's own choice, so answered, not thrown.</summary>
public static class RoomFailures
{
    public const string NameTaken = "name taken";
    public const string NoOpenRoom = "no open room";
    public const string NotFound = "no such room";
    public const string Closed = "room closed";
    public const string Full = "room full";
    public const string AlreadyInRoom = "already in a room";
}

/// <summary>
/// What the hub refuses outright, as the text of the error the caller gets; nothing of a refused call is relayed.
/// These are faults of the client, not choices of the player.
/// </summary>
public static class RoomRefusals
{
    public const string WrongVersion = "unknown game version";
    public const string NotEntered = "enter with a game version first";
    public const string NotInRoom = "not in that room";
    public const string NotMaster = "only the room's master may do that";
    public const string TooLarge = "message too large";
    public const string TooFast = "too many messages";
    public const string BadName = "name not allowed";
}

/// <summary>The hub's limits; the client keeps to them, the hub enforces them.</summary>
public static class RoomLimits
{
    /// <summary>Every room is for two players.</summary>
    public const int MaxPlayers = 2;

    /// <summary>The versions the hub knows; a client of any other meets no one.</summary>
    public static readonly IReadOnlyList<string> Versions = ["v1.0"];

    /// <summary>The longest room name, player name list or other text argument, in characters.</summary>
    public const int MaxNameLength = 32;
    public const int MaxTextLength = 512;
    public const int MaxMethodLength = 32;

    /// <summary>The largest byte argument: an avatar picture or a frame of the live view, with room to spare.</summary>
    public const int MaxBytes = 24 * 1024;

    /// <summary>The largest message the hub reads at all; a larger one closes the sender's connection.</summary>
    public const int MaxMessageBytes = 32 * 1024;

    /// <summary>
    /// Calls a connection may make, sustained and in a burst. A race sends ten frames and a ping a second and a few
    /// calls; anything far above that is a client flooding its opponent.
    /// </summary>
    public const int CallsPerSecond = 40;
    public const int CallBurst = 80;
}
