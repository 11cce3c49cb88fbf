namespace Brisko.Server.Rooms;

/// <summary>A room as the registry holds it: its members in the order they came, the first being the master.</summary>
public sealed record RoomState(string Version, string Name, int MaxPlayers, bool Open, IReadOnlyList<string> Members)
{
    public string Master => Members.Count > 0 ? Members[0] : "";

    /// <summary>The SignalR group of the room's members; versions have their own rooms, so the version is part of it.</summary>
    public string Group => GroupOf(Version, Name);

    public static string GroupOf(string version, string name) => version + "/" + name;
}

/// <summary>The outcome of creating or joining: the room now holding the caller, or one of the room failures.</summary>
public readonly record struct RoomEntryResult(RoomState? Room, string? Failure);

/// <summary>
/// Which rooms exist and who is in them. One service keeps them in memory; several share them in Redis. Every change
/// is one atomic step, so two players racing for the last place of a room cannot both get it.
/// </summary>
public interface IRoomRegistry
{
    Task<RoomEntryResult> CreateAsync(string version, string name, int maxPlayers, string connection);

    /// <summary>Any open room of the version with a free place; none is a <see cref="Brisko.Protocol.RoomFailures.NoOpenRoom"/>.</summary>
    Task<RoomEntryResult> JoinRandomAsync(string version, string connection);

    Task<RoomEntryResult> JoinAsync(string version, string name, string connection);

    /// <summary>Takes the connection out of the room; the room as it is afterwards, or null when it is gone (emptied).</summary>
    Task<RoomState?> LeaveAsync(string version, string name, string connection);

    /// <summary>Closes the room to joins; false when the connection is not its master.</summary>
    Task<bool> CloseAsync(string version, string name, string connection);

    Task<RoomState?> GetAsync(string version, string name);

    Task<IReadOnlyList<RoomState>> ListAsync(string version, int limit);

    /// <summary>Tells the others that this instance is alive (its players are still there).</summary>
    Task BeatAsync();

    /// <summary>Takes the players of instances that stopped beating out of their rooms; the rooms that lost one.</summary>
    Task<IReadOnlyList<RoomState>> PruneAsync(string version);
}
