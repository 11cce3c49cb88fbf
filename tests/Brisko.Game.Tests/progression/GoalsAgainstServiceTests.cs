using System.Numerics;
using Brisko.Game.Composition;
using Brisko.Game.Content;
using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Game.Progression;
using Brisko.Game.WorldItems;
using Brisko.Platform;
using Brisko.Server;

namespace Brisko.Game.Tests;

/// <summary>
/// The day's mission and challenge through the game scene against the game's own service on loopback, serving an
/// operator's rotation of one record each: the download at the menu, the dialogs, a run that lays and takes the
/// goals' pickups, the rewards, the same-day rule across starts of the game, and Cancel while the service is down.
/// </summary>
public sealed class GoalsAgainstServiceTests() : DataFolderSceneFixture("goals"), IAsyncLifetime
{
    const string mission = "7;x;2;10;0;250", challenge = "1;a;GEM;1;3,6";
    static readonly DateTime noon = new(2026, 12, 24, 12, 0, 0, DateTimeKind.Local);

    readonly FixedClock clock = new(noon);
    readonly HttpService http = new(TimeSpan.FromSeconds(10));
    ServiceHost? service;

    public async Task InitializeAsync()
    {
        string goals = Path.Combine(folder.Path, "goals.json");
        File.WriteAllText(goals, $$"""{"missions": ["{{mission}}"], "challenges": ["{{challenge}}"]}""");
        service = await ServiceHost.StartAsync(ServiceOptions.Embedded(Path.Combine(folder.Path, "service.db"), _ => { }) with
        {
            Settings = new OperatorSettings { GoalsFile = goals, SecretsFolder = folder.Path },
        });
        host.World.Http = http;
        host.World.Time.Clock = clock;
    }

    public async Task DisposeAsync()
    {
        http.Dispose();
        if (service != null) await service.DisposeAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
    }

    /// <summary>A start of the game over the test's files: the saved game read, the goals' pickups and icons as the loading scene gives them.</summary>
    void StartGame(string? missionsAddress = null)
    {
        Boot();
        ReturningPlayer();
        ServiceSettings.SetBase(service!.Address, localName: "local service");
        if (missionsAddress != null) Modules.linkGetMissions = missionsAddress;
        var templates = new GameObject("GoalTemplates", host.World);
        templates.SetActive(false);
        templates.MarkSurvivesSceneLoad();
        Modules.listMissions = GoalPickupModels.MissionKinds(templates.Transform);
        Modules.listChallenge = GoalPickupModels.Letters(templates.Transform);
        Modules.listIconBonus = BonusRoadPanels.RewardIcons();
        LoadScene();
    }

    MissionsController Missions => page.GetComponent<MissionsController>()!;
    ChallengeController Challenge => page.GetComponent<ChallengeController>()!;

    bool Downloaded() => !Missions.Downloading && !Challenge.Downloading;

    static string Saved(string key) => SaveLoadData.LoadData(key, true);

    [Fact]
    public void The_first_download_is_put_into_use_and_one_run_lays_takes_and_pays_both_goals()
    {
        StartGame();
        int coins = Modules.totalCoin, keys = Modules.totalKey;
        Assert.True(host.RunInRealTimeUntil(() => Modules.dataMissionsUse == mission && Modules.dataChallengeUse == challenge, 10f),
            "the day's goals were not put into use");
        Assert.Equal((mission, challenge), (Saved("SaveDataMissions"), Saved("SaveDataChallenge")));

        page.ButtonMissionsClick();
        Assert.True(page.missionsBox!.ActiveSelf);
        Assert.Equal(("x10", "x250", "Cancel"), (Missions.numRequire!.Text, Missions.numResult!.Text, Missions.textApplyCancel!.Text));
        Assert.Same(Modules.listMissions[2].icon, Missions.iconRequire!.Sprite);
        Assert.False(Missions.textNoContent!.GameObject.ActiveSelf);
        Missions.ButtonCloseClick();
        host.Seconds(0.5f);
        Assert.False(page.missionsBox.ActiveSelf);
        page.ButtonChallengeClick();
        Assert.Equal(("GEM", "Cancel"), (Challenge.textValueText!.Text, Challenge.textApplyCancel!.Text));
        Challenge.ButtonCloseClick();
        host.Seconds(0.5f);

        TapAndStartRun();
        var panel = Modules.panelMissions!;
        Assert.True(panel.ActiveSelf);
        Assert.Equal("0/10", MissionCount());
        var pilot = new EndToEndPilot(host);
        var lettersSeen = new List<string>();
        int missionTaken = 0;
        string? missionPrize = null;
        int? challengeKeys = null;
        bool TakeGoalPickups()
        {
            var hero = Modules.mainCharacter!;
            foreach (var item in host.World.Objects.Select(o => o.GetComponent<ItemInformation>()).OfType<ItemInformation>().ToList())
            {
                if (item.typeItem is not (TypeItems.missions or TypeItems.challenge) || !item.startNow) continue;
                if (!item.GameObject.ActiveInHierarchy || MathF.Abs(item.Transform.Position.Z) > 1.5f) continue;
                // Laid with its model: the item kind of the mission, or the next letter of the word when it was laid.
                Assert.True(item.meshShow != null && PickupModelPool.IsLent(item.meshShow), "a goal pickup without its model");
                if (item.typeItem == TypeItems.missions) missionTaken++;
                else lettersSeen.Add(item.valueText);
                int keysBefore = Modules.totalKey;
                PickupTaking.TakeByHero(item.GameObject, hero);
                if (item.typeItem == TypeItems.challenge && Modules.dataChallengeUse.Length == 0) challengeKeys ??= Modules.totalKey - keysBefore;
                if (item.typeItem == TypeItems.missions && Modules.dataMissionsUse.Length == 0) missionPrize ??= PrizeShown();
                if (item.typeItem == TypeItems.missions && missionPrize == null) Assert.Equal($"{Math.Min(missionTaken, 10)}/10", MissionCount());
                if (item.typeItem == TypeItems.challenge && Modules.panelChallenge!.ActiveSelf) CheckWordPanel();
            }
            return Modules.dataMissionsUse.Length == 0 && Modules.dataChallengeUse.Length == 0 || Modules.statusGame != StatusGame.play;
        }
        Assert.True(pilot.Dodge(TakeGoalPickups, 120f), $"both goals were not done in 120 s ({missionTaken} items, letters {string.Join("", lettersSeen)})");
        Assert.Equal(StatusGame.play, Modules.statusGame);

        // 250 coins round to 200 (halves to even); the prize panel shows the later of the two prizes.
        Assert.Equal(coins + 200, Modules.totalCoin);
        Assert.Equal("x200", missionPrize);
        // Keys lying on the course count too: the challenge's own are those its last letter paid.
        Assert.InRange(challengeKeys ?? 0, 3, 5);
        Assert.True(Modules.totalKey >= keys + challengeKeys);
        Assert.Equal(10, missionTaken);
        Assert.Equal(("", ""), (Saved("SaveDataMissions"), Saved("SaveDataChallenge")));
        Assert.Equal((mission, challenge), (Saved("SaveDataMissionsOld"), Saved("SaveDataChallengeOld")));
        Assert.False(panel.ActiveSelf);
    }

    static string MissionCount() =>
        Modules.GetChildGameObject(Modules.GetChildGameObject(Modules.panelMissions!, "TextMissions")!, "TextMissions")!.GetComponent<Label>()!.Text;

    /// <summary>The prize panel's amount.</summary>
    static string PrizeShown() => Modules.panelBonus!.Transform.GetChild(1).GetChild(1).GameObject.GetComponent<Label>()!.Text;

    [Fact]
    public void The_goal_completed_today_is_not_offered_again_until_the_next_day()
    {
        // The mission was completed at an earlier start today.
        Boot();
        Modules.dataMissionsOld = mission;
        Modules.SaveDataMissionsOld();
        StartGame();
        Assert.True(host.RunInRealTimeUntil(Downloaded, 10f), "the downloads did not end");
        Assert.Equal(("", challenge), (Modules.dataMissionsUse, Modules.dataChallengeUse));
        Assert.Equal(GoalDialogState.noContent, Missions.State);
        Assert.True(Missions.textNoContent!.GameObject.ActiveSelf);
        // With nothing to apply, the button closes the dialog.
        page.ButtonMissionsClick();
        Assert.Equal("No missions", Missions.textNoContent.Text);
        Assert.Equal("Apply", Missions.textApplyCancel!.Text);
        Missions.ButtonApplyCancelClick();
        host.Seconds(0.5f);
        Assert.False(page.missionsBox!.ActiveSelf);

        // The next day's first start: the same record is a goal again.
        clock.Advance(TimeSpan.FromDays(1));
        StartGame();
        Assert.True(host.RunInRealTimeUntil(() => Modules.dataMissionsUse == mission, 10f), "the record was refused the next day");
    }

    [Fact]
    public async Task Cancel_gives_the_goal_up_at_once_even_when_the_next_download_fails()
    {
        StartGame();
        Assert.True(host.RunInRealTimeUntil(() => Modules.dataMissionsUse == mission, 10f), "the day's mission was not put into use");
        page.ButtonMissionsClick();
        await service!.DisposeAsync();
        service = null;

        Missions.ButtonApplyCancelClick();
        Assert.Equal(("", ""), (Modules.dataMissionsUse, Saved("SaveDataMissions")));
        Assert.True(host.RunInRealTimeUntil(Downloaded, 15f), "the download never ended");
        Assert.Equal((GoalDialogState.noContent, "Apply"), (Missions.State, Missions.textApplyCancel!.Text));
        Assert.True(Missions.textNoContent!.GameObject.ActiveSelf);
        Assert.False(Missions.parentContent!.ActiveSelf);
        // The challenge in use is not touched by the mission's Cancel.
        Assert.Equal(challenge, Saved("SaveDataChallenge"));

        Missions.ButtonApplyCancelClick();
        host.Seconds(0.5f);
        Assert.False(page.missionsBox!.ActiveSelf);
    }

    [Fact]
    public void Cancel_fetches_the_day_s_goal_again_and_Apply_takes_it_on()
    {
        StartGame();
        Assert.True(host.RunInRealTimeUntil(() => Modules.dataChallengeUse == challenge, 10f), "the day's challenge was not put into use");
        page.ButtonChallengeClick();
        Challenge.ButtonApplyCancelClick();
        Assert.True(host.RunInRealTimeUntil(Downloaded, 10f), "the download did not end");
        // Only the first download after the start is taken on by itself: this one waits for Apply.
        Assert.Equal((GoalDialogState.offered, "Apply", "", "GEM"),
            (Challenge.State, Challenge.textApplyCancel!.Text, Saved("SaveDataChallenge"), Challenge.textValueText!.Text));
        Challenge.ButtonApplyCancelClick();
        Assert.Equal((GoalDialogState.inUse, "Cancel", challenge), (Challenge.State, Challenge.textApplyCancel.Text, Saved("SaveDataChallenge")));
        Assert.Equal(["G", "E", "M"], Modules.listTextRequire);
    }

    [Fact]
    public void A_bad_saved_goal_is_given_up_at_the_start_and_the_day_s_taken_on()
    {
        Boot();
        Modules.dataChallengeUse = "1;a;GEM";
        Modules.SaveDataChallenge();
        StartGame();
        Assert.True(host.RunInRealTimeUntil(() => Modules.dataChallengeUse == challenge, 10f), "the day's challenge was not put into use");
        Assert.Equal(challenge, Saved("SaveDataChallenge"));
    }

    [Theory]
    [InlineData("null")]
    [InlineData("")]
    [InlineData("7;x;2;10;0")]
    [InlineData("7;x;2;10;0;250;")]
    [InlineData("7;x;<b>2</b>;10;0;250")]
    [InlineData("7;x;2;10;0;99999999999")]
    [InlineData("7;x;2;10;0;-250")]
    [InlineData("7;x;99;10;0;250")]
    public void A_malformed_answer_is_refused_as_no_mission_and_logged(string body)
    {
        using var hostile = new LocalHttpServer((_, _) => LocalHttpServer.Text(body));
        StartGame(missionsAddress: hostile.Url);
        // The answer is read in a later frame, after the start's reset of the log.
        var logged = new List<string>();
        Log.Sink = logged.Add;
        Assert.True(host.RunInRealTimeUntil(Downloaded, 10f), "the download did not end");
        page.ButtonMissionsClick();
        Assert.Equal((GoalDialogState.noContent, "No missions", ""), (Missions.State, Missions.textNoContent!.Text, Modules.dataMissionsUse));
        Assert.True(Missions.textNoContent.GameObject.ActiveSelf);
        // The challenge came from the real service meanwhile, whole.
        Assert.Equal(challenge, Modules.dataChallengeUse);
        if (body is not ("" or "null")) Assert.Contains(logged, l => l.Contains("missions: the service's record", StringComparison.Ordinal));
        // Nothing to apply: the button closes the dialog and nothing is paid.
        int coins = Modules.totalCoin;
        Missions.ButtonApplyCancelClick();
        Assert.Equal((coins, ""), (Modules.totalCoin, Modules.dataMissionsUse));
    }

    [Fact]
    public void An_oversized_answer_is_refused_unread()
    {
        using var hostile = new LocalHttpServer((_, _) => LocalHttpServer.Text("7;x;2;10;0;250" + new string('9', 100_000)));
        StartGame(missionsAddress: hostile.Url);
        Assert.True(host.RunInRealTimeUntil(Downloaded, 10f), "the download did not end");
        Assert.Equal((GoalDialogState.noContent, ""), (Missions.State, Modules.dataMissionsUse));
    }

    /// <summary>Mid-word: the letters taken yellow, the others dark blue, one text per letter of the word.</summary>
    static void CheckWordPanel()
    {
        var content = Modules.GetChildGameObject(Modules.panelChallenge!, "Content")!;
        // The letters' texts were all made with the panel: taking a letter creates none.
        Assert.Equal(GoalRecordCheck.MaxWordLength, content.Transform.ChildCount);
        var shown = content.Transform.Children.Select(c => c.GameObject).Where(o => o.ActiveSelf).Select(o => o.GetComponent<Label>()!).ToList();
        Assert.Equal(["G", "E", "M"], shown.Select(l => l.Text));
        for (int i = 0; i < shown.Count; i++)
            Assert.Equal(i < Modules.listTextColect.Count ? new Color(1f, 0.92f, 0.016f, 1f) : new Color(0f, 40f / 255f, 70f / 255f, 1f), shown[i].Color);
    }
}
