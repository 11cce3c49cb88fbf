namespace Brisko.Platform;

/// <summary>Who a remote call goes to.</summary>
public enum RoomTarget
{
    /// <summary>Every other member of the room.</summary>
    Others,
    /// <summary>The room's master.</summary>
    Master,
    /// <summary>Every member, the sender too.</summary>
    All,
}

/// <summary>One room of the lobby's list.</summary>
public readonly record struct RoomInfo(string Name, int PlayerCount, int MaxPlayers, bool Open);

/// <summary>A remote call as it arrived: the method and its one text or byte argument.</summary>
public readonly record struct RoomMessage(string Method, string? Text, byte[]? Bytes);

/// <summary>
/// The room-based multiplayer service two-player races meet in: a connection with a version, a lobby with its room
/// list, rooms of a few players with a master, remote calls to the others, the master or all, and objects whose one
/// state field is copied to the other members. Requests return at once and their outcome arrives as an event. Every
/// event is raised on the main thread between frames, and the properties change only there, so a frame sees one
/// consistent state.
/// </summary>
public interface IRoomService : IDisposable
{
    /// <summary>Connected with an accepted version: in the lobby, or in a room.</summary>
    bool IsConnected { get; }

    /// <summary>A connection is being made.</summary>
    bool IsConnecting { get; }

    bool InRoom { get; }

    /// <summary>Connected and in no room: rooms can be listed, created and joined.</summary>
    bool InLobby => IsConnected && !InRoom;

    string RoomName { get; }

    int PlayerCount { get; }

    int MaxPlayers { get; }

    /// <summary>This player is the room's master: its creator, or whoever stayed when the creator left.</summary>
    bool IsMaster { get; }

    /// <summary>The last measured round trip to the service, in milliseconds; large until one is measured.</summary>
    int PingMilliseconds { get; }

    /// <summary>The rooms of the lobby as last listed (refreshed every few seconds while in the lobby).</summary>
    IReadOnlyList<RoomInfo> Rooms { get; }

    /// <summary>Connects; <see cref="Connected"/> or <see cref="ConnectionLost"/> follows.</summary>
    void Connect(string version);

    void Disconnect();

    /// <summary>A room for at most <paramref name="maxPlayers"/>; a null name lets the service name it.</summary>
    void CreateRoom(string? name, int maxPlayers);

    void JoinRandomRoom();

    void JoinRoom(string name);

    void LeaveRoom();

    /// <summary>Closes the room to new players (the master only).</summary>
    void CloseRoom();

    void Call(RoomTarget target, string method, string? text = null, byte[]? bytes = null);

    /// <summary>Announces a new object of this player to the others, who make theirs from the same template.</summary>
    int CreateObject(string template);

    /// <summary>Sends one state field of an own object to the others.</summary>
    void WriteObject(int id, byte[] state);

    /// <summary>In the lobby with an accepted version.</summary>
    event Action? Connected;

    /// <summary>The connection ended without <see cref="Disconnect"/>, or could not be made; with the reason.</summary>
    event Action<string>? ConnectionLost;

    event Action? RoomCreated;

    event Action<string>? CreateRoomFailed;

    event Action? RoomJoined;

    /// <summary>No open room was found to join.</summary>
    event Action? JoinRandomFailed;

    event Action<string>? JoinRoomFailed;

    /// <summary>This player left its room (asked for, or the room went away).</summary>
    event Action? RoomLeft;

    event Action? PlayerEntered;

    event Action? PlayerLeft;

    event Action<RoomMessage>? CallReceived;

    /// <summary>Another member made an object: its id and template name.</summary>
    event Action<int, string>? ObjectCreated;

    /// <summary>A state field of another member's object.</summary>
    event Action<int, byte[]>? ObjectStateReceived;

    /// <summary>The service refused a request of this player, with its reason.</summary>
    event Action<string>? Refused;
}
