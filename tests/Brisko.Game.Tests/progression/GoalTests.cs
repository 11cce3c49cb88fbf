/*
 * Exercises mission and challenge counting through the static fields of Modules, without loading a
 * scene. A test puts a record string in dataMissionsUse or dataChallengeUse, then calls the
 * matching reset, which reads the record or gives it up, so the assignment has to come first.
 * Items or letters are then fed in one at a time, and stocks are compared with their values from
 * before, since the totals live in shared static state.
 */
using Brisko.Game.Core;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>The day's goals during a run: the records' checks, the counting, and the rewards with their rules.</summary>
public sealed class GoalTests : StaticStateFixture
{
    readonly HeadlessHost host = new(randomSeed: 3);
    readonly List<string> logged = [];

    public GoalTests()
    {
        Log.Sink = logged.Add;
        // Five item kinds, indexes 0 to 4, cover the kinds 0, 1 and 2 that the valid records name;
        // the 26 letters below cover GEM and A.
        Modules.listMissions = [.. Enumerable.Range(0, 5).Select(_ => new ListMissionsClass())];
        Modules.listChallenge = [.. "ABCDEFGHIJKLMNOPQRSTUVWXYZ".Select(c => new ListChallengeClass { value = c.ToString() })];
    }

    /// <summary>
    /// Coins are paid in whole hundreds, halves to even and at least 100: 250 is 2.5 hundreds and
    /// pays 200, while 40 rounds to none and pays 100. Keys are paid as written.
    /// </summary>
    [Theory]
    [InlineData("7;x;2;10;0;250", 0, 200)]
    [InlineData("7;x;2;10;0;40", 0, 100)]
    [InlineData("7;x;2;10;4;10", 4, 5)] // 2 boosters in stock and a cap of 7
    [InlineData("7;x;1;3;1;4", 1, 4)]
    public void A_mission_pays_its_reward_by_the_rules_of_its_kind_when_the_last_item_is_taken(string record, int kind, int paid)
    {
        Modules.totalScoreBooster = 2;
        int before = Stock(kind);
        Modules.dataMissionsUse = record;
        Modules.ResetMissions();
        // Stops one short of the total, nine of ten items for the first row, to show that a
        // partial count pays nothing.
        for (int i = 0; i < Modules.totalItemMissions - 1; i++) Modules.TakeMissionItem();
        Assert.Equal(before, Stock(kind));
        Modules.TakeMissionItem();
        Assert.Equal(before + paid, Stock(kind));
        Assert.Equal((record, "", false), (Modules.dataMissionsOld, Modules.dataMissionsUse, Modules.newMissions));
        // Nothing more is counted or paid for the goal that is done.
        Modules.TakeMissionItem();
        Assert.Equal(before + paid, Stock(kind));
    }

    /// <summary>
    /// A reward kind without a stock here throws, so a new data row cannot pass by comparing the
    /// wrong total.
    /// </summary>
    static int Stock(int kind) => kind switch
    {
        0 => Modules.totalCoin,
        1 => Modules.totalKey,
        4 => Modules.totalScoreBooster,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    [Fact]
    public void A_challenge_pays_3_to_5_keys_only_for_its_letters_in_order()
    {
        // Sixty rounds gather the amounts paid, so that each of 3, 4 and 5 turns up; the 6 in
        // "3,6" is an exclusive bound.
        var paid = new HashSet<int>();
        for (int run = 0; run < 60; run++)
        {
            // Set anew in each round, because completing the word empties it.
            Modules.dataChallengeUse = "1;a;GEM;1;3,6";
            Modules.ResetChallenge();
            int keys = Modules.totalKey;
            Assert.False(Modules.TakeLetter("E", 1));
            Assert.True(Modules.TakeLetter("G", 0));
            Assert.False(Modules.TakeLetter("M", 2));
            Assert.True(Modules.TakeLetter("E", 1));
            Assert.Equal(keys, Modules.totalKey);
            Modules.TakeLetter("M", 2);
            paid.Add(Modules.totalKey - keys);
            Assert.Equal("", Modules.dataChallengeUse);
        }
        Assert.Equal([3, 4, 5], paid.Order());
    }

    [Fact]
    public void Both_goals_completed_in_one_run_pay_both()
    {
        int coins = Modules.totalCoin, keys = Modules.totalKey;
        Modules.dataMissionsUse = "1;m;0;1;0;300";
        // Equal bounds pay exactly that number, here 2 keys.
        Modules.dataChallengeUse = "1;c;A;1;2,2";
        Modules.ResetMissions();
        Modules.ResetChallenge();
        Modules.TakeMissionItem();
        Modules.TakeLetter("A", 0);
        Assert.Equal((coins + 300, keys + 2), (Modules.totalCoin, Modules.totalKey));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("1;x;2;10;0")]
    [InlineData("1;x;2;10;0;250;9")]
    [InlineData("1;x;9;10;0;250")] // no such item kind
    [InlineData("1;x;2;0;0;250")] // nothing to collect
    [InlineData("1;x;2;-3;0;250")]
    [InlineData("1;x;2;10;7;250")] // no such reward kind
    [InlineData("1;x;2;10;0;99999999999")]
    [InlineData("1;x;2;10;0;<b>9</b>")]
    [InlineData("1;x; 2;10;0;250")]
    public void A_malformed_mission_is_refused_and_given_up(string record)
    {
        int coins = Modules.totalCoin;
        Modules.dataMissionsUse = record;
        Modules.ResetMissions();
        Assert.False(GoalRecordCheck.TryReadMission(record, out _));
        // Twenty takes exceed the ten most of these records ask for, so one wrongly accepted would
        // have paid out.
        for (int i = 0; i < 20; i++) Modules.TakeMissionItem();
        Assert.Equal(("", coins), (Modules.dataMissionsUse, Modules.totalCoin));
        if (record.Length > 0) Assert.Contains(logged, l => l.Contains("is no mission"));
    }

    [Theory]
    [InlineData("1;a;GEM;1;6,3")] // min above max
    [InlineData("1;a;GEM;1;0,0")]
    [InlineData("1;a;GEM;1;3")]
    [InlineData("1;a;GEM;1;3,6,9")]
    [InlineData("1;a;;1;3,6")]
    [InlineData("1;a;G<M;1;3,6")]
    [InlineData("1;a;G,M;1;3,6")]
    [InlineData("1;a;GEM;9;3,6")]
    [InlineData("1;a;GEM;1;3,9999999")]
    [InlineData("1;a;GEM;1")]
    public void A_malformed_challenge_is_refused_and_given_up(string record)
    {
        Modules.dataChallengeUse = record;
        Modules.ResetChallenge();
        Assert.False(GoalRecordCheck.TryReadChallenge(record, out _));
        Assert.Equal("", Modules.dataChallengeUse);
        // G at index 0 would be accepted as the start of GEM, so false shows that no word is
        // active.
        Assert.False(Modules.TakeLetter("G", 0));
    }
}
