using System.Text.Json;
using Brisko.Game.Online;
using Brisko.Game.Presentation;
using Brisko.Protocol;

namespace Brisko.Rooms.Tests;

/// <summary>The room lobby of two headless games, each in its own process, against the real hub on loopback.</summary>
public sealed class LobbyTests : HubFixture
{
    readonly List<RaceProcess> games = new();

    RaceProcess Game(string hub, string name)
    {
        var game = new RaceProcess(hub, name);
        games.Add(game);
        game.WaitFor("ready", 120);
        return game;
    }

    protected override void Cleanup()
    {
        foreach (var g in games) g.Dispose();
    }

    static string Text(JsonElement s, string name) => s.GetProperty(name).GetString()!;

    [Fact]
    public async Task A_named_room_is_joined_from_the_list_the_kick_reaches_only_the_joiner_and_the_creator_starts_the_race()
    {
        string hub = await StartService();
        var a = Game(hub, "Ann");
        // A name with the old list separator in it stays one name.
        var b = Game(hub, "B;ob");
        // A third player waits in the lobby from the start, so it is there while the race runs.
        var c = Game(hub, "Cat");
        c.Send("lobby");
        a.Send("lobby");
        a.WaitForState(s => s.GetProperty("connected").GetBoolean(), "the connection");
        a.Send("create Alpha");
        a.WaitForState(s => s.GetProperty("roomBox").GetBoolean() && s.GetProperty("inRoom").GetBoolean(), "the creator's room box");
        b.Send("lobby");
        b.WaitForState(s => s.GetProperty("roomsListed").GetInt32() == 1, "the room in the list");
        b.Send("join Alpha");
        b.WaitForState(s => Text(s, "competitor") == "Ann", "the joiner's competitor");
        var creator = a.WaitForState(s => Text(s, "competitor") == "B;ob", "the creator's competitor");
        Assert.Equal(["Ann", "B;ob"], creator.GetProperty("players").EnumerateArray().Select(e => e.GetString()));

        a.Send("kick");
        b.WaitForState(s => !s.GetProperty("inRoom").GetBoolean() && !s.GetProperty("roomBox").GetBoolean(),
            "the kicked joiner out of the room");
        Assert.DoesNotContain(RaceCalls.SendKickPlayer, a.Calls);
        Assert.Contains(RaceCalls.SendKickPlayer, b.Calls);
        // The creator hears that the other left, and leaves the room as after any departure.
        a.WaitForState(s => !s.GetProperty("inRoom").GetBoolean(), "the creator out of the emptied room");
        // A join that worked says nothing.
        Assert.DoesNotContain(b.Lines, l => l.StartsWith("message ", StringComparison.Ordinal));

        a.Send("create Alpha");
        a.WaitForState(s => s.GetProperty("roomBox").GetBoolean() && s.GetProperty("inRoom").GetBoolean(), "the room again");
        b.Send("join Alpha");
        a.WaitForState(s => Text(s, "competitor") == "B;ob", "the joiner back");
        a.Send("start");
        foreach (var g in (RaceProcess[])[a, b])
            g.WaitForState(s => s.GetProperty("race").GetBoolean() && Text(s, "status") == "play", "the race");

        // The race has closed the room: the third player is told so.
        c.WaitForState(s => s.GetProperty("connected").GetBoolean(), "the connection");
        c.Send("join Alpha");
        c.WaitFor("message " + AllLanguages.roomStarted[0]);
        c.Send("join Nowhere");
        c.WaitFor("message " + AllLanguages.roomNotFound[0]);
    }

    [Fact]
    public async Task The_lobby_lists_ten_rooms_of_many_and_refuses_a_taken_name()
    {
        string hub = await StartService();
        var owners = new List<RoomPlayer>();
        for (int i = 0; i < 12; i++)
        {
            var owner = Player(hub).Connected(RaceCalls.GameVersion);
            owner.Rooms.CreateRoom($"R{i:00}", RoomLimits.MaxPlayers);
            owners.Add(owner);
        }
        RoomPlayer.RunUntil(() => owners.All(o => o.Saw("created")), "twelve rooms", [.. owners]);
        var a = Game(hub, "Ann");
        a.Send("lobby");
        a.WaitForState(s => s.GetProperty("roomsListed").GetInt32() == MessageNetwork.maxRooms, "ten rooms listed");
        Thread.Sleep(3500);
        Assert.Equal(MessageNetwork.maxRooms, a.State().GetProperty("roomsListed").GetInt32());
        a.Send("create R03");
        a.WaitFor("message " + AllLanguages.roomNameTaken[0]);
    }
}
