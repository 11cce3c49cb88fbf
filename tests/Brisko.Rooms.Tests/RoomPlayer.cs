using Brisko.Game.Online;
using Brisko.Platform;

namespace Brisko.Rooms.Tests;

/// <summary>
/// One player of the room service as the game has it: a headless world whose main thread receives the events of the
/// game's own SignalR room client. Every event is written down in the order it was raised, with the calls' words.
/// </summary>
sealed class RoomPlayer : IDisposable
{
    readonly HeadlessHost host = new(frameSeconds: 1f / 60);
    readonly List<string> events = new();
    readonly List<RoomMessage> calls = new();
    readonly List<(int id, byte[] state)> states = new();

    public RoomPlayer(string hubAddress)
    {
        Rooms = new SignalRRoomService(host.World, hubAddress);
        Rooms.Connected += () => Note("connected");
        Rooms.ConnectionLost += reason => Note("lost: " + reason);
        Rooms.RoomCreated += () => Note("created");
        Rooms.CreateRoomFailed += reason => Note("create failed: " + reason);
        Rooms.RoomJoined += () => Note("joined");
        Rooms.JoinRandomFailed += () => Note("random failed");
        Rooms.JoinRoomFailed += reason => Note("join failed: " + reason);
        Rooms.RoomLeft += () => Note("left");
        Rooms.PlayerEntered += () => Note("player entered");
        Rooms.PlayerLeft += () => Note("player left");
        Rooms.Refused += reason => Note("refused: " + reason);
        Rooms.CallReceived += call =>
        {
            calls.Add(call);
            Note("call " + call.Method);
        };
        Rooms.ObjectCreated += (id, template) => Note($"object {id} {template}");
        Rooms.ObjectStateReceived += (id, state) => states.Add((id, state));
    }

    public SignalRRoomService Rooms { get; }

    public World World => host.World;

    public IReadOnlyList<string> Events => events;

    public IReadOnlyList<RoomMessage> Calls => calls;

    public IReadOnlyList<(int id, byte[] state)> States => states;

    public bool Saw(string what) => events.Contains(what);

    void Note(string what)
    {
        // Events must come on the main thread, inside a frame of this player's world.
        Assert.True(World.HasCurrent && World.Current == host.World, $"{what} raised outside the world's frame");
        events.Add(what);
    }

    public void Frame() => host.Frame();

    public void Dispose() => Rooms.Dispose();

    /// <summary>Runs frames of all the players until the condition holds; fails after a generous real-time limit.</summary>
    public static void RunUntil(Func<bool> condition, string what, params RoomPlayer[] players) =>
        RunUntil(condition, what, TimeSpan.FromSeconds(15), players);

    public static void RunUntil(Func<bool> condition, string what, TimeSpan limit, params RoomPlayer[] players)
    {
        var until = DateTime.UtcNow + limit;
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < until, "timed out waiting for " + what + "\n" +
                string.Join("\n", players.Select((p, i) => $"player {i}: " + string.Join(", ", p.Events))));
            foreach (var p in players) p.Frame();
            Thread.Sleep(2);
        }
    }

    /// <summary>Runs frames of all the players for a while in real time, for what must not happen.</summary>
    public static void RunFor(double seconds, params RoomPlayer[] players)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            foreach (var p in players) p.Frame();
            Thread.Sleep(2);
        }
    }

    /// <summary>Connects with the game's version and waits until the lobby is reached.</summary>
    public RoomPlayer Connected(string version = "v1.0")
    {
        Rooms.Connect(version);
        RunUntil(() => Rooms.IsConnected, "connection", this);
        return this;
    }
}
