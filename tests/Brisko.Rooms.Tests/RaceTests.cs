/*
 * Plays whole races between headless games running as separate processes and checks what each one
 * reports. A test starts the service, creates its games with Game, pairs them with MeetAndRace,
 * then ends the race by a command, a killed process or a stopped service, and reads the outcome
 * from the JSON state once the result box is up. Commands go in through standard input and the
 * replies are polled, so the steps wait for a visible sign of progress. The games list lets
 * Cleanup end the processes.
 */
using System.Text.Json;
using Brisko.Game.Online;

namespace Brisko.Rooms.Tests;

/// <summary>Whole races between two headless games, each in a process of its own, against the real hub on loopback.</summary>
public sealed class RaceTests : HubFixture
{
    readonly List<RaceProcess> games = new();

    RaceProcess Game(string hub, string name)
    {
        // The constructor already starts the process, and nothing here waits for "ready", so two
        // games can boot side by side; a caller must wait for that line before sending commands.
        var game = new RaceProcess(hub, name);
        // Listed at once, so Cleanup ends the process even when the test fails halfway.
        games.Add(game);
        return game;
    }

    protected override void Cleanup()
    {
        foreach (var g in games) g.Dispose();
    }

    static bool Racing(JsonElement s) => s.GetProperty("race").GetBoolean() && s.GetProperty("status").GetString() == "play";

    /// <summary>Both games open the finder, meet, count down and start racing; both see the other's frames.</summary>
    static void MeetAndRace(RaceProcess a, RaceProcess b)
    {
        // WaitFor searches all the lines kept so far, so a game that became ready long ago passes
        // at once and can be paired again for a second race.
        a.WaitFor("ready", 120);
        b.WaitFor("ready", 120);
        a.Send("finder");
        // The first makes the room; the second, a moment later, finds it.
        a.WaitForState(s => s.GetProperty("inRoom").GetBoolean(), "the first player's room");
        b.Send("finder");
        foreach (var g in (RaceProcess[])[a, b])
        {
            g.WaitFor("count 1");
            g.WaitForState(Racing, "the race");
            // Racing alone does not prove that data flows. Frames shown above 0 with the spinner
            // gone do, for one direction; the loop's other turn checks the opposite one.
            g.WaitForState(s => s.GetProperty("framesShown").GetInt32() > 0 && !s.GetProperty("spinner").GetBoolean(),
                "the opponent's frames");
        }
    }

    [Fact]
    public async Task The_finder_pairs_two_games_which_count_down_shake_hands_race_and_a_crash_loses_to_a_win()
    {
        string hub = await StartService();
        var a = Game(hub, "Ann");
        var b = Game(hub, "Bob");
        a.WaitFor("ready", 120);
        // Sent before the meeting, so Ann already has a picture when the avatars are exchanged.
        a.Send("avatar");
        MeetAndRace(a, b);

        // Each counts by itself; the 0 may or may not be drawn before the race takes the box away.
        Assert.Equal(["3", "2", "1"], a.Counts.Take(3));
        Assert.Equal(["3", "2", "1"], b.Counts.Take(3));
        // After 3, 2, 1, 0 the rest is a single "0"; after 3, 2, 1 it is empty, and Assert.All
        // passes on an empty sequence.
        Assert.All(a.Counts.Skip(3).Concat(b.Counts.Skip(3)), c => Assert.Equal("0", c));
        // The handshake: the creator's "SendSyncServer", the joiner's "SendSyncClient", the creator's "SendStartGame",
        // after the join's own calls; the avatars may come at any moment of the countdown.
        string[] handshake = [RaceCalls.AskJoinRoom, RaceCalls.SendJoinRoom, RaceCalls.SendSyncServer, RaceCalls.SendSyncClient,
            RaceCalls.SendStartGame];
        // Calls holds what a game received, so each list shows the other side's sends;
        // SendStartGame in both shows that it also reaches its sender. The filter drops avatar
        // calls but keeps the order.
        Assert.Equal([RaceCalls.AskJoinRoom, RaceCalls.SendSyncClient, RaceCalls.SendStartGame], a.Calls.Where(handshake.Contains));
        Assert.Equal([RaceCalls.SendJoinRoom, RaceCalls.SendSyncServer, RaceCalls.SendStartGame], b.Calls.Where(handshake.Contains));
        // Ann has a picture and Bob has none: Bob shows Ann's, Ann keeps the empty one.
        Assert.Contains(RaceCalls.SendNullAvatar, a.Calls);
        Assert.Contains(RaceCalls.SendSyncAvatar, b.Calls);
        Assert.True(b.State().GetProperty("enemyAvatar").GetBoolean());
        Assert.False(a.State().GetProperty("enemyAvatar").GetBoolean());
        Assert.Equal(["Ann", "Bob"], a.State().GetProperty("players").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal(["Ann", "Bob"], b.State().GetProperty("players").EnumerateArray().Select(e => e.GetString()));

        b.Send("crash");
        var lost = b.WaitForState(s => s.GetProperty("resultBox").GetBoolean(), "the loser's result box");
        var won = a.WaitForState(s => s.GetProperty("resultBox").GetBoolean(), "the winner's result box");
        Assert.Equal((0, 1, 0), (lost.GetProperty("winNow").GetInt32(), lost.GetProperty("loseNow").GetInt32(), lost.GetProperty("totalWin").GetInt32()));
        Assert.Equal((1, 0, 1), (won.GetProperty("winNow").GetInt32(), won.GetProperty("loseNow").GetInt32(), won.GetProperty("totalWin").GetInt32()));
        Assert.Equal((false, false), (lost.GetProperty("race").GetBoolean(), won.GetProperty("race").GetBoolean()));
        Assert.Equal("stop", won.GetProperty("status").GetString());
    }

    static int Number(JsonElement state, string name) => state.GetProperty(name).GetInt32();

    static JsonElement Result(RaceProcess game) => game.WaitForState(s => s.GetProperty("resultBox").GetBoolean(), "the result box");

    [Fact]
    public async Task A_killed_opponent_is_a_win_counted_once_and_a_dropped_connection_a_failed_race_and_a_loss()
    {
        string hub = await StartService();
        var a = Game(hub, "Ann");
        var b = Game(hub, "Bob");
        MeetAndRace(a, b);
        // Bob's process ends without a "quit", so Ann can learn of it only through the room
        // service.
        b.Kill();
        var won = Result(a);
        Assert.Equal((1, 0, 0), (Number(won, "winNow"), Number(won, "loseNow"), Number(won, "failNow")));
        // Leaving the room after the win is not a second result.
        Thread.Sleep(500);
        Assert.Equal((1, 0), (Number(a.State(), "winNow"), Number(a.State(), "loseNow")));

        // Ann's process plays on and keeps its counters: her winNow is still 1 in the next race,
        // while Cat's is 0, so the shared check below compares only failNow and loseNow.
        a.Send("ok");
        var c = Game(hub, "Cat");
        MeetAndRace(a, c);
        await StopService(0);
        foreach (var game in (RaceProcess[])[a, c])
        {
            var dropped = Result(game);
            Assert.Equal((1, 1), (Number(dropped, "failNow"), Number(dropped, "loseNow")));
        }
    }

    [Fact]
    public async Task The_third_win_pays_1000_coins_once_and_past_100_wins_nothing_more_is_counted_towards_milestones()
    {
        string hub = await StartService();
        var a = Game(hub, "Ann");
        var b = Game(hub, "Bob");
        a.WaitFor("ready", 120);
        // The first number sets totalWin: from 2, one more win gives the 3 checked below.
        a.Send("wins 2 0");
        int coinsBefore = Number(a.State(), "totalCoin");
        MeetAndRace(a, b);
        b.Send("crash");
        var third = Result(a);
        Assert.Equal((3, 1, coinsBefore + 1000), (Number(third, "totalWin"), Number(third, "bonusWin"), Number(third, "totalCoin")));
        Result(b);

        a.Send("ok");
        b.Send("ok");
        a.Send("wins 100 0");
        // Coins are read only once the menu is back, so the closing of the first result is already
        // behind this baseline.
        int coinsAt100 = Number(a.WaitForState(s => s.GetProperty("status").GetString() == "menu", "the menu"), "totalCoin");
        b.WaitForState(s => s.GetProperty("status").GetString() == "menu", "the menu");
        MeetAndRace(a, b);
        b.Send("crash");
        var past = Result(a);
        // totalWin stays at 100 although the race was won, while winNow, which "wins" leaves
        // alone, reaches 2 over this process's two races.
        Assert.Equal((100, 0, coinsAt100, 2), (Number(past, "totalWin"), Number(past, "bonusWin"), Number(past, "totalCoin"), Number(past, "winNow")));
    }

    [SkippableFact]
    public async Task Two_games_on_two_service_instances_race_through_Redis()
    {
        using var redis = new RedisServer();
        Skip.If(redis.Address is null, redis.WhyNot);
        // Each call gives a hub of its own, so Ann and Bob can meet only through the Redis server
        // both hubs are given.
        var a = Game(await StartService(redis.Address), "Ann");
        var b = Game(await StartService(redis.Address), "Bob");
        MeetAndRace(a, b);
        b.Send("crash");
        Assert.Equal(1, Number(Result(a), "winNow"));
        Assert.Equal(1, Number(Result(b), "loseNow"));
    }
}
