/*
 * Checks which mission and challenge the service gives out, first from the built-in rotation and
 * then from an operator's JSON file. GoalsAsync fetches both records over HTTP, while RotationFile
 * writes goals.json and gives back its path. The service is restarted once to learn of that file;
 * later edits are noticed while it runs, after the test clock has moved on. The last test needs no
 * requests and loads a settings file directly.
 */
using System.Net;
using Brisko.Protocol;

namespace Brisko.Server.Tests;

/// <summary>The day's goals as the service hands them out: one record a day for everybody, from the operator's file.</summary>
public sealed class GoalRotationTests : IAsyncLifetime
{
    TestService service = null!;

    public async Task InitializeAsync() => service = await TestService.StartAsync(StoreKind.Sqlite);

    public async Task DisposeAsync() => await service.DisposeAsync();

    /// <summary>
    /// Both statuses are checked here, so the tests compare only records that were really served.
    /// </summary>
    async Task<(string mission, string challenge)> GoalsAsync()
    {
        var mission = await service.PostAsync(ServiceRequests.MissionRecord.Path, (FormFields.Table, ServiceTables.Missions));
        var challenge = await service.PostAsync(ServiceRequests.ChallengeRecord.Path, (FormFields.Table, ServiceTables.Challenges));
        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.OK), (mission.status, challenge.status));
        return (mission.body, challenge.body);
    }

    string RotationFile(string json)
    {
        string file = Path.Combine(service.Folder, "goals.json");
        File.WriteAllText(file, json);
        // Each edit gets a write time of its own, however quickly the test makes them.
        File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddSeconds(json.Length));
        return file;
    }

    [Fact]
    public async Task Every_player_gets_the_same_goals_on_a_day_and_the_next_in_turn_the_day_after()
    {
        // The goals change with the UTC date of the service's test clock, not with the machine's
        // date.
        var day = DateOnly.FromDateTime(service.Clock.Now.UtcDateTime);
        var first = await GoalsAsync();
        Assert.Equal((DailyGoals.MissionFor(day), DailyGoals.ChallengeFor(day)), first);
        // A second client that names no player gets the same record, so the goals depend on the
        // day alone.
        using var other = new HttpClient();
        var again = await other.PostAsync(service.Host.Address + ServiceRequests.MissionRecord.Path,
            new FormUrlEncodedContent([KeyValuePair.Create(FormFields.Table, ServiceTables.Missions)]));
        Assert.Equal(first.mission, await again.Content.ReadAsStringAsync());

        service.Clock.Advance(TimeSpan.FromDays(1));
        var next = await GoalsAsync();
        Assert.NotEqual(first.mission, next.mission);
        Assert.NotEqual(first.challenge, next.challenge);
        // The built-in rotation holds only records the game can use.
        Assert.All(DailyGoals.Missions, r => Assert.True(GoalRecordRules.IsMission(r), r));
        Assert.All(DailyGoals.Challenges, r => Assert.True(GoalRecordRules.IsChallenge(r), r));
    }

    [Fact]
    public async Task An_operators_rotation_is_served_and_read_again_when_it_changes_and_a_bad_edit_keeps_the_last_good()
    {
        string file = RotationFile("""{"missions": ["7;x;2;10;0;250", "8;y;1;3;1;2"], "challenges": ["1;a;GEM;1;3,6"]}""");
        await service.RestartAsync(TestService.Unlimited with { GoalsFile = file });
        var day = DateOnly.FromDateTime(service.Clock.Now.UtcDateTime);
        // The day number modulo the length of the list picks the record: with two missions an even
        // day gets the first and an odd day the second. A list of one challenge gives that one on
        // any day.
        string expected = day.DayNumber % 2 == 0 ? "7;x;2;10;0;250" : "8;y;1;3;1;2";
        Assert.Equal((expected, "1;a;GEM;1;3,6"), await GoalsAsync());

        // Only the challenges given: the missions keep the built-in rotation. No restart is needed.
        RotationFile("""{"challenges": ["2;b;RUN;0;100,200"]}""");
        service.Clock.Advance(TimeSpan.FromSeconds(3));
        // An edit replaces the whole rotation and is not merged with the one before: the missions
        // are the built-in ones again, not the "7;x" and "8;y" of the first file.
        Assert.Equal((DailyGoals.MissionFor(day), "2;b;RUN;0;100,200"), await GoalsAsync());

        // Against the good "7;x;2;10;0;250" the missions have a field too few, a 9 in the third
        // field and a 0 in the fourth. Against the good "1;a;GEM;1;3,6" the challenges have a "<"
        // in the text, the last numbers in falling order and a 7 in the fourth field. Then come a
        // misspelt key and text that is no JSON.
        foreach (var bad in new[]
                 {
                     """{"missions": ["7;x;2;10;0"]}""",
                     """{"missions": ["7;x;9;10;0;250"]}""",
                     """{"missions": ["7;x;2;0;0;250"]}""",
                     """{"challenges": ["1;a;G<M;1;3,6"]}""",
                     """{"challenges": ["1;a;GEM;1;6,3"]}""",
                     """{"challenges": ["1;a;GEM;7;3,6"]}""",
                     """{"mission": []}""",
                     "{not json",
                 })
        {
            RotationFile(bad);
            service.Clock.Advance(TimeSpan.FromSeconds(3));
            // The expected pair stays that of the last good file throughout. The day was taken
            // before the edits, so the clock must stay within the same UTC date; the nine advances
            // add up to 27 seconds.
            Assert.Equal((DailyGoals.MissionFor(day), "2;b;RUN;0;100,200"), await GoalsAsync());
        }
    }

    [Fact]
    public void A_settings_file_naming_a_bad_rotation_is_refused_at_start()
    {
        // Only the last number is out of range: the same record with 250 loads below.
        string goals = RotationFile("""{"missions": ["1;x;2;10;0;99999999"]}""");
        string settings = Path.Combine(service.Folder, "settings.json");
        // The settings name the file without a folder, yet Load gives back its full path: a
        // relative name is taken from the settings file's folder.
        File.WriteAllText(settings, $$"""{"goalsFile": "{{Path.GetFileName(goals)}}"}""");
        // A bad rotation stops the start, whereas the same mistake in a running service only
        // leaves the last good one in place.
        var refused = Assert.Throws<ArgumentException>(() => OperatorSettings.Load(settings));
        Assert.Contains("no mission record", refused.Message);

        RotationFile("""{"missions": ["1;x;2;10;0;250"]}""");
        Assert.Equal(goals, OperatorSettings.Load(settings).GoalsFile);
    }
}
