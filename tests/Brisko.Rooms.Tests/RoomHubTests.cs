/*
 * Checks the room hub's rules on versions, rooms, relaying, master rights and limits by talking to
 * a real service over loopback. Most tests drive RoomPlayer objects, whose events are raised only
 * while their frames run, so RunUntil and RunFor must be given each player that is expected to
 * react. Two tests add a bare connection from Raw, which sends requests without the game client in
 * between. InitializeAsync must have stored the hub address before Player or Raw is used, and
 * Paired supplies the usual start of a master and a joiner in one room.
 */
using Brisko.Platform;
using Brisko.Protocol;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;

namespace Brisko.Rooms.Tests;

/// <summary>The room hub on loopback with the game's own room client on both sides.</summary>
public sealed class RoomHubTests : HubFixture
{
    /// <summary>
    /// Holds a usable address only after InitializeAsync has run.
    /// </summary>
    string hub = "";

    /// <summary>
    /// xUnit makes a new instance of the class for each test and awaits this first, so rooms made
    /// by one test are not listed in another.
    /// </summary>
    public override async Task InitializeAsync() => hub = await StartService();

    [Fact]
    public void A_version_meets_only_its_own_and_an_unknown_one_is_refused()
    {
        var old = Player(hub);
        old.Rooms.Connect("v0.9");
        RoomPlayer.RunUntil(() => old.Events.Count > 0, "an answer", old);
        // The whole event list is compared, so a "connected" before the refusal would fail the
        // test as well.
        Assert.Equal(["lost: " + RoomRefusals.WrongVersion], old.Events);
        Assert.False(old.Rooms.IsConnected);

        var a = Player(hub).Connected();
        Assert.Equal(["connected"], a.Events);
    }

    [Fact]
    public void The_finder_pairs_two_players_and_a_closed_room_takes_no_third()
    {
        var a = Player(hub).Connected();
        var b = Player(hub).Connected();
        var c = Player(hub).Connected();

        a.Rooms.JoinRandomRoom();
        // No room exists yet, so the random join has to fail; the game's finder relies on that
        // answer to know that it must make a room.
        RoomPlayer.RunUntil(() => a.Saw("random failed"), "no open room", a);
        a.Rooms.CreateRoom(null, RoomLimits.MaxPlayers);
        RoomPlayer.RunUntil(() => a.Saw("created"), "room created", a);
        Assert.True(a.Rooms.IsMaster);
        // With a null name the room still gets one, marked by a leading "~".
        Assert.StartsWith("~", a.Rooms.RoomName);

        b.Rooms.JoinRandomRoom();
        // Both sides are awaited, because the joiner's answer and the creator's notice arrive
        // separately and the counts below need both.
        RoomPlayer.RunUntil(() => b.Saw("joined") && a.Saw("player entered"), "the second player", a, b);
        Assert.Equal((2, 2, false), (a.Rooms.PlayerCount, b.Rooms.PlayerCount, b.Rooms.IsMaster));
        Assert.Equal(a.Rooms.RoomName, b.Rooms.RoomName);

        // A full room, and then a closed one, takes no one else.
        c.Rooms.JoinRoom(a.Rooms.RoomName);
        // The first event is "connected", so a count above 1 means that the answer to the join has
        // come, and it is the last entry.
        RoomPlayer.RunUntil(() => c.Events.Count > 1, "the third player's answer", c);
        Assert.Equal("join failed: " + RoomFailures.Full, c.Events[^1]);
        // Closing comes before the joiner leaves. The room then holds 1 of 2 players, so a later
        // refusal must be Closed and can no longer be Full.
        a.Rooms.CloseRoom();
        b.Rooms.LeaveRoom();
        RoomPlayer.RunUntil(() => a.Saw("player left") && b.Saw("left"), "the joiner leaving", a, b);
        c.Rooms.JoinRandomRoom();
        c.Rooms.JoinRoom(a.Rooms.RoomName);
        RoomPlayer.RunUntil(() => c.Saw("random failed"), "the random join", a, c);
        c.Rooms.JoinRoom(a.Rooms.RoomName);
        RoomPlayer.RunUntil(() => c.Saw("join failed: " + RoomFailures.Closed), "the named join", a, c);
        Assert.False(c.Rooms.InRoom);
    }

    [Fact]
    public void Lobby_room_names_are_unique_and_listed_with_their_players()
    {
        var a = Player(hub).Connected();
        var b = Player(hub).Connected();
        a.Rooms.CreateRoom("Alpha", 2);
        RoomPlayer.RunUntil(() => a.Saw("created"), "room created", a);
        b.Rooms.CreateRoom("Alpha", 2);
        // The refusal leaves the player connected and outside any room, so the same player can
        // create "Beta" next.
        RoomPlayer.RunUntil(() => b.Saw("create failed: " + RoomFailures.NameTaken), "the refusal", b);
        b.Rooms.CreateRoom("Beta", 2);
        RoomPlayer.RunUntil(() => b.Saw("created"), "second room", b);

        var c = Player(hub).Connected();
        // The list reaches a connected player who is in no room, without a request from the test,
        // so frames are run until both rooms show.
        RoomPlayer.RunUntil(() => c.Rooms.Rooms.Count == 2, "the room list", c);
        Assert.Equal([new RoomInfo("Alpha", 1, 2, true), new RoomInfo("Beta", 1, 2, true)], c.Rooms.Rooms);
    }

    [Fact]
    public void Calls_and_object_states_are_relayed_in_order_to_others_master_or_all()
    {
        var (a, b) = Paired();

        // The texts "0" to "29" carry the sending order, so a lost, doubled or swapped call shows
        // up in the comparison below.
        for (int i = 0; i < 30; i++) a.Rooms.Call(RoomTarget.Others, "Count", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The id is available at once, before the other side has heard of the object, so the state
        // can be written straight away.
        int id = a.Rooms.CreateObject("PreSyncServer");
        a.Rooms.WriteObject(id, [1, 2, 3]);
        a.Rooms.Call(RoomTarget.Others, "After", null, [9, 9]);
        b.Rooms.Call(RoomTarget.Master, "ToMaster");
        a.Rooms.Call(RoomTarget.All, "ToAll");
        // ToAll is the master's last call; with delivery in order, its arrival at the joiner means
        // that the master's earlier calls have arrived too. The master waits for it as well, since
        // All includes the sender.
        RoomPlayer.RunUntil(() => b.Saw("call ToAll") && a.Saw("call ToAll") && b.Saw("call After"), "the calls", a, b);

        Assert.Equal(Enumerable.Range(0, 30).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            b.Calls.Where(c => c.Method == "Count").Select(c => c.Text));
        // The object is made before the call that follows it, and its state arrives with it.
        var afterCreate = b.Events.SkipWhile(e => !e.StartsWith("object", StringComparison.Ordinal)).ToList();
        Assert.Equal($"object {id} PreSyncServer", afterCreate[0]);
        Assert.Contains("call After", afterCreate);
        Assert.Equal([(id, new byte[] { 1, 2, 3 })], b.States.Select(s => (s.id, s.state)));
        Assert.Equal([9, 9], b.Calls.Single(c => c.Method == "After").Bytes);
        Assert.Contains(a.Calls, c => c.Method == "ToMaster");
        Assert.DoesNotContain(b.Calls, c => c.Method == "ToMaster");
        Assert.DoesNotContain(a.Calls, c => c.Method == "Count");
    }

    [Fact]
    public void A_joiner_cannot_send_the_masters_calls_and_too_large_bytes_are_refused()
    {
        var (a, b) = Paired();
        b.Rooms.Call(RoomTarget.Others, "SendKickPlayer", "A");
        // One byte over the limit, the smallest size that must be refused.
        b.Rooms.Call(RoomTarget.Others, "SendSyncAvatar", null, new byte[RoomLimits.MaxBytes + 1]);
        // A marker: calls keep their order, so once "Fine" has arrived, a relayed forbidden call
        // would already be in the master's list.
        b.Rooms.Call(RoomTarget.Others, "Fine");
        RoomPlayer.RunUntil(() => a.Saw("call Fine"), "the call after the refusals", a, b);
        Assert.Equal(["refused: " + RoomRefusals.NotMaster, "refused: " + RoomRefusals.TooLarge],
            b.Events.Where(e => e.StartsWith("refused", StringComparison.Ordinal)));
        Assert.Equal(["Fine"], a.Calls.Select(c => c.Method));

        // The master may kick.
        a.Rooms.Call(RoomTarget.Others, "SendKickPlayer", "B");
        RoomPlayer.RunUntil(() => b.Saw("call SendKickPlayer"), "the kick", a, b);
    }

    [Fact]
    public async Task When_the_master_leaves_the_other_becomes_master_and_a_lost_service_is_told()
    {
        var (a, b) = Paired();
        a.Dispose();
        RoomPlayer.RunUntil(() => b.Saw("player left"), "the master gone", b);
        Assert.True(b.Rooms.IsMaster);
        Assert.Equal(1, b.Rooms.PlayerCount);

        await StopService(0);
        // Only the prefix is matched, since the reason text depends on how the connection ended.
        RoomPlayer.RunUntil(() => b.Events.Any(e => e.StartsWith("lost", StringComparison.Ordinal)), "the connection lost", b);
        Assert.False(b.Rooms.IsConnected || b.Rooms.InRoom);
    }

    [Fact]
    public async Task The_hub_refuses_bad_input_from_a_raw_client_and_relays_none_of_it()
    {
        var (a, _) = Paired();
        await using var raw = Raw();
        await raw.StartAsync();
        var call = new RoomCall { Method = "Sneak", Text = "x" };
        // Returns the text of the expected HubException. Callers use Contains because the SignalR
        // client puts words of its own around the server's message.
        async Task<string> Refusal(Func<Task> request) => (await Assert.ThrowsAsync<HubException>(request)).Message;

        Assert.Contains(RoomRefusals.NotEntered, await Refusal(() => raw.InvokeAsync(RoomHubNames.Call, RoomTargets.Others, call)));
        // Entering lifts only the first barrier: the connection is now known to the hub but still
        // in no room, so the next three requests fail with NotInRoom.
        await raw.InvokeAsync<RoomWelcome>(RoomHubNames.Enter, "v1.0");
        Assert.Contains(RoomRefusals.NotInRoom, await Refusal(() => raw.InvokeAsync(RoomHubNames.Call, RoomTargets.Others, call)));
        Assert.Contains(RoomRefusals.NotInRoom, await Refusal(() => raw.InvokeAsync(RoomHubNames.WriteObject, 1, new byte[] { 1 })));
        Assert.Contains(RoomRefusals.NotInRoom, await Refusal(() => raw.InvokeAsync(RoomHubNames.CloseRoom)));
        Assert.Contains(RoomRefusals.BadName, await Refusal(() => raw.InvokeAsync<RoomAnswer>(RoomHubNames.JoinRoom, new string('x', 40))));

        // A message past the hub's limit closes the sender's connection, and only its own.
        var closed = new TaskCompletionSource<Exception?>();
        raw.Closed += e =>
        {
            closed.TrySetResult(e);
            return Task.CompletedTask;
        };
        // SendAsync does not wait for the hub to complete the call; InvokeAsync would throw here
        // when the connection closes. The payload alone is 10 bytes over the limit, before any
        // framing.
        await raw.SendAsync(RoomHubNames.Ping, new byte[RoomLimits.MaxMessageBytes + 10]);
        // WhenAny returns whichever task ends first, so a connection that stays open fails after
        // 10 seconds instead of hanging the test.
        Assert.Same(closed.Task, await Task.WhenAny(closed.Task, Task.Delay(10_000)));
        // Frames have to run before the empty call list means anything, because a relayed call is
        // noted only inside a frame.
        RoomPlayer.RunFor(0.3, a);
        Assert.True(a.Rooms.IsConnected);
        Assert.Empty(a.Calls);
    }

    [Fact]
    public async Task A_flooding_client_is_held_to_its_budget_and_its_opponent_gets_no_more()
    {
        var a = Player(hub).Connected();
        a.Rooms.CreateRoom("Flood", 2);
        RoomPlayer.RunUntil(() => a.Saw("created"), "room", a);
        await using var raw = Raw();
        await raw.StartAsync();
        await raw.InvokeAsync<RoomWelcome>(RoomHubNames.Enter, "v1.0");
        // An ordinary join failure comes back in the answer rather than as an exception, so a null
        // Failure is the proof of success.
        Assert.Null((await raw.InvokeAsync<RoomAnswer>(RoomHubNames.JoinRoom, "Flood")).Failure);

        var started = DateTime.UtcNow;
        int refused = 0, sent = 0;
        var frame = new byte[2000];
        for (int i = 0; i < 600; i++)
        {
            try
            {
                // Each write is awaited, so every attempt ends as either sent or refused before
                // the next begins.
                await raw.InvokeAsync(RoomHubNames.WriteObject, 1, frame);
                sent++;
            }
            catch (HubException e) when (e.Message.Contains(RoomRefusals.TooFast, StringComparison.Ordinal))
            {
                // The filter lets only TooFast count as a refusal; any other hub error fails the
                // test.
                refused++;
            }
        }
        double seconds = (DateTime.UtcNow - started).TotalSeconds;
        // The room's creator ran no frames during the flood, so the relayed states are taken in
        // here, before they are counted.
        RoomPlayer.RunFor(0.5, a);

        // The burst plus the sustained rate over the time it took (with a little room for timing), and no more.
        int allowed = RoomLimits.CallBurst + (int)Math.Ceiling(seconds * RoomLimits.CallsPerSecond) + 5;
        // Without this, a hub that limits nothing could pass on a slow machine, where the
        // allowance grows with the elapsed time.
        Assert.True(refused > 0, "nothing was refused");
        Assert.True(sent <= allowed, $"{sent} of 600 went through in {seconds:F2} s; at most {allowed} may");
        // Equality checks both directions: no accepted write was lost and no refused one was
        // relayed.
        Assert.Equal(sent, a.States.Count);
    }

    /// <summary>
    /// Builds a connection but does not start it; the caller starts and disposes it.
    /// </summary>
    HubConnection Raw() => new HubConnectionBuilder()
        .WithUrl(hub, o =>
        {
            // SignalR permits skipping negotiation only when WebSockets is the sole transport, so
            // these two options belong together.
            o.SkipNegotiation = true;
            o.Transports = HttpTransportType.WebSockets;
        })
        .AddMessagePackProtocol()
        .Build();

    (RoomPlayer master, RoomPlayer joiner) Paired()
    {
        var a = Player(hub).Connected();
        var b = Player(hub).Connected();
        a.Rooms.CreateRoom(null, 2);
        RoomPlayer.RunUntil(() => a.Saw("created"), "room", a);
        // The new room is the only one on this test's hub, so a random join must land in it.
        b.Rooms.JoinRandomRoom();
        // Returning before both events would let a test send calls while one side does not yet
        // know of the other.
        RoomPlayer.RunUntil(() => b.Saw("joined") && a.Saw("player entered"), "pairing", a, b);
        return (a, b);
    }
}
