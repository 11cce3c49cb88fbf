namespace Brisko.Protocol;

/// <summary>
/// The room service's hub: where it is, what a client may ask of it and what it tells a client. Two-player races meet
/// here; everything goes over SignalR with the MessagePack protocol.
/// </summary>
public static class RoomHubNames
{
    /// <summary>The hub's path under a service's base address.</summary>
    public const string Path = "/room";

    /// <summary>The game's address setting for the hub.</summary>
    public const string Setting = "linkRoom";

    // ---- asked by a client (hub methods) ----

    /// <summary>(version) → <see cref="RoomWelcome"/>. Must come first; players meet only players of their own version.</summary>
    public const string Enter = "Enter";

    /// <summary>() → <see cref="RoomListing"/>[], the rooms of the caller's version.</summary>
    public const string ListRooms = "ListRooms";

    /// <summary>(name or null, most players) → <see cref="RoomAnswer"/>. A null name makes an unnamed room.</summary>
    public const string CreateRoom = "CreateRoom";

    /// <summary>() → <see cref="RoomAnswer"/>: any open room that has space.</summary>
    public const string JoinRandomRoom = "JoinRandomRoom";

    /// <summary>(name) → <see cref="RoomAnswer"/>.</summary>
    public const string JoinRoom = "JoinRoom";

    /// <summary>() → nothing; the others are told through <see cref="RoomChanged"/>.</summary>
    public const string LeaveRoom = "LeaveRoom";

    /// <summary>() → nothing. The master only: no one else can join the room from now on.</summary>
    public const string CloseRoom = "CloseRoom";

    /// <summary>(<see cref="RoomTargets"/> target, <see cref="RoomCall"/>) → nothing; relayed as <see cref="Called"/>.</summary>
    public const string Call = "Call";

    /// <summary>(object id, template name) → nothing; relayed to the others as <see cref="ObjectCreated"/>.</summary>
    public const string CreateObject = "CreateObject";

    /// <summary>(object id, state bytes) → nothing; relayed to the others as <see cref="ObjectState"/>.</summary>
    public const string WriteObject = "WriteObject";

    /// <summary>() → nothing; the client times the round trip.</summary>
    public const string Ping = "Ping";

    // ---- told to a client ----

    /// <summary>(player count, master's connection id): someone entered or left the caller's room.</summary>
    public const string RoomChanged = "RoomChanged";

    /// <summary>(sender's connection id, <see cref="RoomCall"/>).</summary>
    public const string Called = "Called";

    /// <summary>(sender's connection id, object id, template name).</summary>
    public const string ObjectCreated = "ObjectCreated";

    /// <summary>(sender's connection id, object id, state bytes).</summary>
    public const string ObjectState = "ObjectState";
}

/// <summary>Who a <see cref="RoomHubNames.Call"/> goes to.</summary>
public static class RoomTargets
{
    /// <summary>Every other member of the room.</summary>
    public const int Others = 0;

    /// <summary>The room's master (its creator, or whoever stayed when the creator left).</summary>
    public const int Master = 1;

    /// <summary>Every member, the sender too.</summary>
    public const int All = 2;
}
