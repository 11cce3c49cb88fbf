using Brisko.Protocol;
using Microsoft.AspNetCore.SignalR;

namespace Brisko.Server.Rooms;

/// <summary>
/// The room service: players of one game version meet in rooms of two, and the hub relays their calls and their
/// objects' states to the others of the room, in the order each player sent them. It checks everything a client
/// sends: the version, the sizes, the room the caller is in, the master's rights and the pace, and refuses with an
/// error to the caller (nothing relayed) what does not pass.
/// </summary>
public sealed class RoomHub(IRoomRegistry registry) : Hub
{
    const string VersionItem = "version", RoomItem = "room", BudgetItem = "budget";

    /// <summary>The game's calls that only the room's master sends; from anyone else they would let a joiner kick or start.</summary>
    public static readonly IReadOnlySet<string> MasterOnlyCalls =
        new HashSet<string>(StringComparer.Ordinal) { "SendJoinRoom", "SendKickPlayer", "SendSyncServer", "SendStartGame" };

    public override Task OnConnectedAsync()
    {
        Context.Items[BudgetItem] = new CallBudget(RoomLimits.CallsPerSecond, RoomLimits.CallBurst);
        return Task.CompletedTask;
    }

    public RoomWelcome Enter(string version)
    {
        Spend();
        if (!RoomLimits.Versions.Contains(version)) throw new HubException(RoomRefusals.WrongVersion);
        Context.Items[VersionItem] = version;
        return new RoomWelcome { ConnectionId = Context.ConnectionId };
    }

    public async Task<RoomListing[]> ListRooms()
    {
        Spend();
        var rooms = await registry.ListAsync(Version(), 50);
        return [.. rooms.Select(r => new RoomListing { Name = r.Name, PlayerCount = r.Members.Count, MaxPlayers = r.MaxPlayers, Open = r.Open })];
    }

    public async Task<RoomAnswer> CreateRoom(string? name, int maxPlayers)
    {
        Spend();
        var version = Version();
        if (RoomName() != null) return Failed(RoomFailures.AlreadyInRoom);
        // An unnamed room is the finder's: the service names it, with a name no player would type.
        name ??= "~" + Guid.NewGuid().ToString("N")[..12];
        CheckName(name);
        var result = await registry.CreateAsync(version, name, Math.Clamp(maxPlayers, 1, RoomLimits.MaxPlayers), Context.ConnectionId);
        return await Entered(result, announce: false);
    }

    public async Task<RoomAnswer> JoinRandomRoom()
    {
        Spend();
        var version = Version();
        if (RoomName() != null) return Failed(RoomFailures.AlreadyInRoom);
        return await Entered(await registry.JoinRandomAsync(version, Context.ConnectionId), announce: true);
    }

    public async Task<RoomAnswer> JoinRoom(string name)
    {
        Spend();
        var version = Version();
        if (RoomName() != null) return Failed(RoomFailures.AlreadyInRoom);
        CheckName(name);
        return await Entered(await registry.JoinAsync(version, name, Context.ConnectionId), announce: true);
    }

    public async Task LeaveRoom()
    {
        Spend();
        await Leave();
    }

    public async Task CloseRoom()
    {
        Spend();
        var room = InRoom();
        if (!await registry.CloseAsync(Version(), room, Context.ConnectionId)) throw new HubException(RoomRefusals.NotMaster);
    }

    public async Task Call(int target, RoomCall call)
    {
        Spend();
        var room = InRoom();
        if (call.Method.Length is 0 or > RoomLimits.MaxMethodLength || (call.Text?.Length ?? 0) > RoomLimits.MaxTextLength)
            throw new HubException(RoomRefusals.TooLarge);
        CheckBytes(call.Bytes);
        var group = RoomState.GroupOf(Version(), room);
        bool masterOnly = MasterOnlyCalls.Contains(call.Method);
        if (masterOnly || target == RoomTargets.Master)
        {
            var state = await registry.GetAsync(Version(), room);
            bool isMaster = state?.Master == Context.ConnectionId;
            if (masterOnly && !isMaster) throw new HubException(RoomRefusals.NotMaster);
            // A room holds two: the master is the caller or the one other member. Sending to the others keeps every
            // relay of a room on the group's one path, and so in the order it was sent.
            if (target == RoomTargets.Master)
            {
                if (isMaster) await Clients.Caller.SendAsync(RoomHubNames.Called, Context.ConnectionId, call);
                else await Clients.OthersInGroup(group).SendAsync(RoomHubNames.Called, Context.ConnectionId, call);
                return;
            }
        }
        var to = target == RoomTargets.All ? Clients.Group(group) : Clients.OthersInGroup(group);
        await to.SendAsync(RoomHubNames.Called, Context.ConnectionId, call);
    }

    public async Task CreateObject(int id, string template)
    {
        Spend();
        var room = InRoom();
        if (template.Length is 0 or > RoomLimits.MaxNameLength) throw new HubException(RoomRefusals.TooLarge);
        await Clients.OthersInGroup(RoomState.GroupOf(Version(), room)).SendAsync(RoomHubNames.ObjectCreated, Context.ConnectionId, id, template);
    }

    public async Task WriteObject(int id, byte[] state)
    {
        Spend();
        var room = InRoom();
        CheckBytes(state);
        await Clients.OthersInGroup(RoomState.GroupOf(Version(), room)).SendAsync(RoomHubNames.ObjectState, Context.ConnectionId, id, state);
    }

    public void Ping() => Spend();

    public override Task OnDisconnectedAsync(Exception? exception) => Leave();

    async Task<RoomAnswer> Entered(RoomEntryResult result, bool announce)
    {
        if (result.Room is not { } room) return Failed(result.Failure!);
        await Groups.AddToGroupAsync(Context.ConnectionId, room.Group);
        Context.Items[RoomItem] = room.Name;
        if (announce)
            await Clients.OthersInGroup(room.Group).SendAsync(RoomHubNames.RoomChanged, room.Members.Count, room.Master);
        return new RoomAnswer { Name = room.Name, PlayerCount = room.Members.Count, MaxPlayers = room.MaxPlayers, MasterId = room.Master };
    }

    async Task Leave()
    {
        if (RoomName() is not { } name || !Context.Items.TryGetValue(VersionItem, out var v) || v is not string version) return;
        Context.Items.Remove(RoomItem);
        var group = RoomState.GroupOf(version, name);
        await Groups.RemoveFromGroupAsync(Context.ConnectionId, group);
        if (await registry.LeaveAsync(version, name, Context.ConnectionId) is { } left)
            await Clients.Group(group).SendAsync(RoomHubNames.RoomChanged, left.Members.Count, left.Master);
    }

    static RoomAnswer Failed(string failure) => new() { Failure = failure };

    string? RoomName() => Context.Items.TryGetValue(RoomItem, out var room) ? room as string : null;

    string InRoom()
    {
        Version();
        return RoomName() ?? throw new HubException(RoomRefusals.NotInRoom);
    }

    string Version() => Context.Items.TryGetValue(VersionItem, out var v) && v is string version
        ? version
        : throw new HubException(RoomRefusals.NotEntered);

    void Spend()
    {
        if (Context.Items[BudgetItem] is CallBudget budget && !budget.TrySpend()) throw new HubException(RoomRefusals.TooFast);
    }

    /// <summary>Room names are shown to other players: short, and no control characters.</summary>
    static void CheckName(string name)
    {
        if (name.Length is 0 or > RoomLimits.MaxNameLength || name.Any(char.IsControl))
            throw new HubException(RoomRefusals.BadName);
    }

    static void CheckBytes(byte[]? bytes)
    {
        if (bytes is { Length: > RoomLimits.MaxBytes }) throw new HubException(RoomRefusals.TooLarge);
    }
}
