using Brisko.Platform;
using Brisko.Protocol;
using Brisko.Server.Rooms;

namespace Brisko.Rooms.Tests;

/// <summary>Two service instances sharing their rooms through a real Redis server: players on either meet and race.</summary>
public sealed class ScaleOutTests : HubFixture
{
    readonly RedisServer redis = new();

    [SkippableFact]
    public async Task Players_on_two_instances_meet_share_the_room_list_and_relay_to_each_other()
    {
        Skip.If(redis.Address is null, redis.WhyNot);
        string first = await StartService(redis.Address), second = await StartService(redis.Address);
        Assert.NotEqual(first, second);
        // Each test works in rooms of its own, so a Redis server left with rooms of an earlier run changes nothing.
        string named = "Shared" + Guid.NewGuid().ToString("N")[..8];

        var a = Player(first).Connected();
        var b = Player(second).Connected();
        a.Rooms.CreateRoom(named, RoomLimits.MaxPlayers);
        RoomPlayer.RunUntil(() => a.Saw("created"), "room created", a);
        // The name is taken on the other instance too.
        b.Rooms.CreateRoom(named, RoomLimits.MaxPlayers);
        RoomPlayer.RunUntil(() => b.Saw("create failed: " + RoomFailures.NameTaken), "refusal on the other instance", b);
        RoomPlayer.RunUntil(() => b.Rooms.Rooms.Any(r => r.Name == named), "the room listed on the other instance", b);

        b.Rooms.JoinRoom(named);
        RoomPlayer.RunUntil(() => b.Saw("joined") && a.Saw("player entered"), "pairing across instances", a, b);
        Assert.Equal((true, false), (a.Rooms.IsMaster, b.Rooms.IsMaster));

        int id = a.Rooms.CreateObject("PreSyncServer");
        a.Rooms.Call(RoomTarget.Others, "SendSyncServer");
        for (int i = 0; i < 10; i++) a.Rooms.WriteObject(id, [(byte)i]);
        b.Rooms.Call(RoomTarget.Master, "SendSyncClient");
        a.Rooms.Call(RoomTarget.All, "SendStartGame");
        RoomPlayer.RunUntil(() => a.Saw("call SendStartGame") && b.Saw("call SendStartGame") && a.Saw("call SendSyncClient"),
            "the handshake across instances", a, b);
        Assert.Equal($"object {id} PreSyncServer", b.Events.First(e => e.StartsWith("object", StringComparison.Ordinal)));
        var seen = b.Events.ToList();
        Assert.True(seen.IndexOf($"object {id} PreSyncServer") < seen.IndexOf("call SendSyncServer"));
        RoomPlayer.RunUntil(() => b.States.Count > 0 && b.States[^1].state[0] == 9, "the last state", a, b);
        // States come in order; the client may skip one for a newer one, never the other way round.
        Assert.Equal(b.States.Select(s => s.state[0]).Order(), b.States.Select(s => s.state[0]));

        // The master's instance goes away: the joiner, on the other, hears it left and becomes master.
        await StopService(0);
        RoomPlayer.RunUntil(() => b.Saw("player left"), "the master's instance gone", b);
        Assert.True(b.Rooms.IsMaster);
    }

    [SkippableFact]
    public async Task The_players_of_a_killed_instance_leave_their_rooms_and_the_opponent_hears_it()
    {
        Skip.If(redis.Address is null, redis.WhyNot);
        string first = await StartService(redis.Address);
        using var killed = StandaloneInstance.Start(redis.Address!);
        string named = "Doomed" + Guid.NewGuid().ToString("N")[..8];
        var a = Player(first).Connected();
        var b = Player(killed.Hub).Connected();
        b.Rooms.CreateRoom(named, RoomLimits.MaxPlayers);
        RoomPlayer.RunUntil(() => b.Saw("created"), "room created", b);
        a.Rooms.JoinRoom(named);
        RoomPlayer.RunUntil(() => a.Saw("joined") && b.Saw("player entered"), "pairing across instances", a, b);

        // No goodbye: the process ends at once, so only its stopped beat tells the others.
        killed.Kill();
        RoomPlayer.RunUntil(() => a.Saw("player left"), "the opponent on the killed instance gone",
            TimeSpan.FromSeconds(RedisRoomRegistry.AliveSeconds + 3 * RedisRoomRegistry.BeatSeconds), a);
        Assert.True(a.Rooms.IsMaster);
        a.Rooms.LeaveRoom();
        RoomPlayer.RunUntil(() => a.Saw("left"), "leaving", a);
        // The room is not kept for the dead player: its name is free again.
        a.Rooms.CreateRoom(named, RoomLimits.MaxPlayers);
        RoomPlayer.RunUntil(() => a.Saw("created"), "the name free again", a);
    }

    protected override void Cleanup() => redis.Dispose();
}
