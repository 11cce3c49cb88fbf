using System.Diagnostics;
using System.Threading.Channels;
using Brisko.Platform;
using Brisko.Protocol;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;

namespace Brisko.Game.Online;

/// <summary>
/// The room service over the game's own SignalR hub (MessagePack). Requests go out one after another from one queue,
/// so the hub gets them in the order the game made them; everything that comes back is posted to the world's main
/// thread, where the state changes and the events are raised. While connected it measures the ping every second and,
/// in the lobby, lists the rooms every three seconds.
/// </summary>
public sealed class SignalRRoomService : IRoomService
{
    const int UnknownPing = 9999;

    readonly World world;
    readonly string address;
    // The requests of the current connection; each connection has its own, so nothing of an old one goes out on a new one.
    Channel<Func<HubConnection, Task>>? outgoing;
    // The newest frame of each own object not yet sent: a slow connection skips frames instead of queueing them.
    readonly Dictionary<int, byte[]> unsentStates = new();
    HubConnection? connection;
    CancellationTokenSource? running;
    string myId = "";
    int nextObjectId = 1;
    bool entering, leavingOnPurpose;
    (int count, string master)? changeWhileEntering;
    List<RoomInfo> rooms = [];

    public SignalRRoomService(World world, string address)
    {
        this.world = world;
        this.address = address;
    }

    public bool IsConnected { get; private set; }
    public bool IsConnecting { get; private set; }
    public bool InRoom { get; private set; }
    public string RoomName { get; private set; } = "";
    public int PlayerCount { get; private set; }
    public int MaxPlayers { get; private set; }
    public bool IsMaster { get; private set; }
    public int PingMilliseconds { get; private set; } = UnknownPing;
    public IReadOnlyList<RoomInfo> Rooms => rooms;

    public event Action? Connected;
    public event Action<string>? ConnectionLost;
    public event Action? RoomCreated;
    public event Action<string>? CreateRoomFailed;
    public event Action? RoomJoined;
    public event Action? JoinRandomFailed;
    public event Action<string>? JoinRoomFailed;
    public event Action? RoomLeft;
    public event Action? PlayerEntered;
    public event Action? PlayerLeft;
    public event Action<RoomMessage>? CallReceived;
    public event Action<int, string>? ObjectCreated;
    public event Action<int, byte[]>? ObjectStateReceived;
    public event Action<string>? Refused;

    public void Connect(string version)
    {
        if (IsConnected || IsConnecting) return;
        IsConnecting = true;
        leavingOnPurpose = false;
        var hub = new HubConnectionBuilder()
            // Straight to the web socket: with several service instances, a negotiated id belongs to one of them.
            .WithUrl(address, o =>
            {
                o.SkipNegotiation = true;
                o.Transports = HttpTransportType.WebSockets;
            })
            .AddMessagePackProtocol()
            .Build();
        hub.On<int, string>(RoomHubNames.RoomChanged, (count, master) => Post(() => OnRoomChanged(count, master)));
        hub.On<string, RoomCall>(RoomHubNames.Called, (_, call) => Post(() =>
        {
            if (InRoom) CallReceived?.Invoke(new RoomMessage(call.Method, call.Text, call.Bytes));
        }));
        hub.On<string, int, string>(RoomHubNames.ObjectCreated, (_, id, template) => Post(() =>
        {
            if (InRoom) ObjectCreated?.Invoke(id, template);
        }));
        hub.On<string, int, byte[]>(RoomHubNames.ObjectState, (_, id, state) => Post(() =>
        {
            if (InRoom) ObjectStateReceived?.Invoke(id, state);
        }));
        hub.Closed += error =>
        {
            Post(() => Lost(hub, error?.Message ?? "the service closed the connection"));
            return Task.CompletedTask;
        };
        connection = hub;
        running = new CancellationTokenSource();
        outgoing = Channel.CreateUnbounded<Func<HubConnection, Task>>(new UnboundedChannelOptions { SingleReader = true });
        var queue = outgoing.Reader;
        var stop = running.Token;
        _ = Task.Run(() => Send(hub, queue, stop));
        Enqueue(async h =>
        {
            try
            {
                await h.StartAsync();
                var welcome = await h.InvokeAsync<RoomWelcome>(RoomHubNames.Enter, version);
                Post(() => Entered(h, welcome.ConnectionId));
            }
            catch (Exception e)
            {
                // Refused (an unknown version) or not reached: either way there is no connection to play on.
                Post(() => Lost(h, e is HubException ? HubMessage(e) : e.Message));
            }
        });
    }

    public void Disconnect()
    {
        if (connection is not { } hub) return;
        leavingOnPurpose = true;
        Forget();
        _ = hub.DisposeAsync().AsTask();
    }

    public void CreateRoom(string? name, int maxPlayers) => Enter(h => h.InvokeAsync<RoomAnswer>(RoomHubNames.CreateRoom, name, maxPlayers),
        () => RoomCreated?.Invoke(), failure => CreateRoomFailed?.Invoke(failure));

    public void JoinRandomRoom() => Enter(h => h.InvokeAsync<RoomAnswer>(RoomHubNames.JoinRandomRoom),
        () => RoomJoined?.Invoke(), _ => JoinRandomFailed?.Invoke());

    public void JoinRoom(string name) => Enter(h => h.InvokeAsync<RoomAnswer>(RoomHubNames.JoinRoom, name),
        () => RoomJoined?.Invoke(), failure => JoinRoomFailed?.Invoke(failure));

    public void LeaveRoom()
    {
        if (!InRoom && !entering) return;
        Enqueue(async h =>
        {
            await h.InvokeAsync(RoomHubNames.LeaveRoom);
            Post(LeftRoom);
        });
    }

    public void CloseRoom()
    {
        if (InRoom) Enqueue(h => h.InvokeAsync(RoomHubNames.CloseRoom));
    }

    public void Call(RoomTarget target, string method, string? text = null, byte[]? bytes = null)
    {
        if (!InRoom) return;
        var call = new RoomCall { Method = method, Text = text, Bytes = bytes };
        int to = target switch { RoomTarget.Master => RoomTargets.Master, RoomTarget.All => RoomTargets.All, _ => RoomTargets.Others };
        Enqueue(h => h.InvokeAsync(RoomHubNames.Call, to, call));
    }

    public int CreateObject(string template)
    {
        int id = nextObjectId++;
        if (InRoom) Enqueue(h => h.InvokeAsync(RoomHubNames.CreateObject, id, template));
        return id;
    }

    public void WriteObject(int id, byte[] state)
    {
        if (!InRoom) return;
        bool queued;
        lock (unsentStates)
        {
            queued = unsentStates.ContainsKey(id);
            unsentStates[id] = state;
        }
        if (queued) return;
        Enqueue(h =>
        {
            byte[] newest;
            lock (unsentStates)
            {
                newest = unsentStates[id];
                unsentStates.Remove(id);
            }
            return h.InvokeAsync(RoomHubNames.WriteObject, id, newest);
        });
    }

    public void Dispose()
    {
        if (connection is not { } hub) return;
        leavingOnPurpose = true;
        Forget();
        // A quitting game closes its socket, so the other player hears at once that it left.
        hub.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(2));
    }

    void Enter(Func<HubConnection, Task<RoomAnswer>> request, Action entered, Action<string> failed)
    {
        if (!IsConnected || InRoom || entering) return;
        entering = true;
        changeWhileEntering = null;
        Enqueue(async h =>
        {
            RoomAnswer answer;
            try
            {
                answer = await request(h);
            }
            catch (HubException)
            {
                Post(() => entering = false);
                throw;
            }
            Post(() =>
            {
                entering = false;
                if (answer.Failure is { } failure)
                {
                    failed(failure);
                    return;
                }
                (InRoom, RoomName, PlayerCount, MaxPlayers, IsMaster) =
                    (true, answer.Name, answer.PlayerCount, answer.MaxPlayers, answer.MasterId == myId);
                entered();
                if (changeWhileEntering is { } change) OnRoomChanged(change.count, change.master);
                changeWhileEntering = null;
            });
        });
    }

    void OnRoomChanged(int count, string master)
    {
        if (!InRoom)
        {
            // The hub adds a creator to its room before it answers, so a joiner may be announced first.
            if (entering) changeWhileEntering = (count, master);
            return;
        }
        int before = PlayerCount;
        PlayerCount = count;
        IsMaster = master == myId;
        if (count > before) PlayerEntered?.Invoke();
        else if (count < before) PlayerLeft?.Invoke();
    }

    void Entered(HubConnection hub, string id)
    {
        if (hub != connection) return;
        myId = id;
        IsConnecting = false;
        IsConnected = true;
        _ = Task.Run(() => Measure(hub, running!.Token));
        Connected?.Invoke();
    }

    void LeftRoom()
    {
        if (!InRoom) return;
        (InRoom, RoomName, PlayerCount, MaxPlayers, IsMaster) = (false, "", 0, 0, false);
        RoomLeft?.Invoke();
    }

    void Lost(HubConnection hub, string reason)
    {
        if (hub != connection) return;
        bool told = leavingOnPurpose;
        Forget();
        _ = hub.DisposeAsync().AsTask();
        if (!told) ConnectionLost?.Invoke(reason);
    }

    /// <summary>Drops the connection's state; the hub takes this player out of its room when the socket closes.</summary>
    void Forget()
    {
        running?.Cancel();
        running = null;
        connection = null;
        outgoing?.Writer.TryComplete();
        outgoing = null;
        (IsConnected, IsConnecting, InRoom, RoomName, PlayerCount, MaxPlayers, IsMaster) = (false, false, false, "", 0, 0, false);
        entering = false;
        PingMilliseconds = UnknownPing;
        rooms = [];
        lock (unsentStates) unsentStates.Clear();
    }

    void Enqueue(Func<HubConnection, Task> work) => outgoing?.Writer.TryWrite(work);

    /// <summary>Sends the queued requests one at a time; a refused one is reported and the rest still go.</summary>
    async Task Send(HubConnection hub, ChannelReader<Func<HubConnection, Task>> reader, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested && await reader.WaitToReadAsync(CancellationToken.None))
        {
            while (!stop.IsCancellationRequested && reader.TryRead(out var work))
            {
                try
                {
                    await work(hub);
                }
                catch (HubException e)
                {
                    string reason = HubMessage(e);
                    Post(() => Refused?.Invoke(reason));
                }
                catch (Exception e) when (e is InvalidOperationException or IOException or OperationCanceledException
                    or System.Net.WebSockets.WebSocketException or System.Net.Http.HttpRequestException)
                {
                    // The connection is going; its Closed event tells the game, and what is still queued is dropped.
                }
            }
        }
    }

    async Task Measure(HubConnection hub, CancellationToken stop)
    {
        int tick = 0;
        while (!stop.IsCancellationRequested)
        {
            var started = Stopwatch.GetTimestamp();
            Enqueue(async h =>
            {
                await h.InvokeAsync(RoomHubNames.Ping);
                int ms = (int)Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                Post(() =>
                {
                    if (h == connection) PingMilliseconds = ms;
                });
            });
            if (tick++ % 3 == 0)
            {
                Enqueue(async h =>
                {
                    var listed = await h.InvokeAsync<RoomListing[]>(RoomHubNames.ListRooms);
                    Post(() =>
                    {
                        if (h == connection) rooms = [.. listed.Select(r => new RoomInfo(r.Name, r.PlayerCount, r.MaxPlayers, r.Open))];
                    });
                });
            }
            try
            {
                await Task.Delay(1000, stop);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
        GC.KeepAlive(hub);
    }

    /// <summary>The hub's own words, without the client library's prefix.</summary>
    static string HubMessage(Exception e)
    {
        const string prefix = "HubException: ";
        int at = e.Message.IndexOf(prefix, StringComparison.Ordinal);
        return at >= 0 ? e.Message[(at + prefix.Length)..] : e.Message;
    }

    void Post(Action work) => world.MainThread.Post(work);
}
