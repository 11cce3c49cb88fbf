/*
 * Replays one recorded run in this process, as a watched replay stepped by hand, and in separate
 * verifier processes. A faithful replay has to match the claim and the final state and end on the
 * last frame. Changed claims or commands must be played but not reproduced, while a recording from
 * another build or over the allowed length must be refused. Tests that need a different recording
 * build a new one from the shared run's values.
 */
using Brisko.Game.Composition;
using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.Presentation;
using Brisko.Protocol;
using Brisko.Verifier;

namespace Brisko.Game.Tests;

/// <summary>
/// xUnit makes a new instance of this class for each test but a single RecordedRunFixture for them
/// all, so a test must not change what run holds.
/// </summary>
public class RunReplayTests(RecordedRunFixture run) : StaticStateFixture, IClassFixture<RecordedRunFixture>
{
    static readonly ReplayLimits limits = new(CpuSeconds: 60, WallSeconds: 120);

    [Fact]
    public void A_run_played_after_another_replays_in_a_fresh_world_to_the_same_bits()
    {
        // Makes sure the recording holds a revive; without one the test would pass and leave that
        // path uncovered.
        Assert.Contains(run.Recording.Commands, c => c.Kind == RunCommandKind.revive);
        DeviceLanguage.overrideLanguage = "English";
        var outcome = HeadlessReplay.Play(RunRecordingFormat.Read(run.Bytes));

        Assert.Equal(run.Recording.Claim, outcome.Result);
        Assert.Equal(run.LiveState, outcome.FinalState);
        Assert.True(outcome.EndedOnLastFrame, $"the replay played {outcome.FramesPlayed} of {run.Recording.FrameCount} frames");
        // The replay recorded itself on the way: the same frames and commands again.
        var again = Modules.runRecorder.LastRun!;
        Assert.Equal(run.Recording.FrameSeconds, again.FrameSeconds);
        Assert.Equal(run.Recording.Commands, again.Commands);
    }

    [Fact]
    public void A_replay_being_watched_shows_no_pause_button_and_quitting_it_banks_nothing()
    {
        DeviceLanguage.overrideLanguage = "English";
        var recording = RunRecordingFormat.Read(run.Bytes);
        var host = HeadlessReplay.Boot(recording);
        // Read after Boot and before the run starts, so the comparison at the end sees only what
        // the watched run itself banked.
        int coins = Modules.totalCoin;
        var replay = new RunReplay(recording);
        Modules.runReplay = replay;
        PageMainGame.Current!.RequestRunStart();
        // The cap of 900 frames is meant to stop partway through the run; the RunUnbanked check
        // below fails if the run is already over by then.
        for (int i = 0; i < 900 && !replay.Finished; i++)
        {
            // The step length is read before Advance moves the replay on, so that the world steps
            // by the length belonging to the frame being fed.
            float step = replay.NextFrameSeconds;
            replay.Advance();
            host.World.Step(step);
        }
        Assert.True(Modules.RunUnbanked, "the replay's run was over before the window closed");
        // The viewer's own bar pauses the replay; the run's pause button would take no touch.
        Assert.False(PageMainGame.Current!.buttonPause!.GameObject.ActiveSelf, "the run's pause button shows in the replay");
        Assert.True(Modules.coinPlayer > 0, "the replay's run had taken no coins yet");

        // Quitting comes while the run is unbanked and holds coins, so a total that grew would
        // show up in the next check.
        host.World.Quit();

        Assert.Equal(coins, Modules.totalCoin);
    }

    /// <summary>
    /// Each row is an environment variable and its value for the verifier process. The .NET runtime
    /// reads such settings at startup, so they cannot be tried inside the test's own process. The
    /// empty row runs with no change.
    /// </summary>
    public static TheoryData<string, string> Machines => new()
    {
        { "", "" },
        // Without FMA (and without any vector instructions) the game's arithmetic must give the same bits.
        { "DOTNET_EnableAVX2", "0" },
        { "DOTNET_EnableHWIntrinsic", "0" },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public async Task A_fresh_process_replays_the_run_to_the_same_score_coins_distance_and_final_state(string variable, string value)
    {
        var environment = variable.Length == 0 ? null : new Dictionary<string, string> { [variable] = value };
        var answer = await VerifierProcess.RunAsync(run.Bytes, limits, environment);

        Assert.Null(answer.Refused);
        Assert.Equal(run.Recording.Claim, new RunResult(answer.Score, answer.Coins, answer.Distance));
        Assert.Equal(run.LiveState, answer.FinalState);
        Assert.True(answer.EndedOnLastFrame);
        Assert.True(answer.Reproduces);
    }

    // A command moved by a frame may well make the same run (the lane is reached all the same), so that is no
    // forgery: the replay's own result is what counts, whatever the recording says.
    public static TheoryData<string> Tamperings => ["score", "coins", "a swipe dropped", "the revive dropped"];

    [Theory]
    [MemberData(nameof(Tamperings))]
    public async Task A_recording_whose_claim_or_commands_were_changed_does_not_reproduce(string tampering)
    {
        var r = run.Recording;
        // A copy, so that removing commands leaves the shared recording whole for the other tests.
        var commands = r.Commands.ToList();
        int swipe = commands.FindIndex(c => c.Kind is RunCommandKind.left or RunCommandKind.right);
        // FindIndex gives -1 when nothing matches, and RemoveAt would throw on that.
        Assert.True(swipe > 0, "the recorded run has no sideways swipe");
        var claim = r.Claim;
        // The first two cases change only the claim, so the run plays as before and its result is
        // one off the claim. The other two keep the claim and take away input, so the replay
        // itself goes another way.
        switch (tampering)
        {
            case "score": claim = claim with { Score = claim.Score + 1 }; break;
            case "coins": claim = claim with { Coins = claim.Coins + 1 }; break;
            case "a swipe dropped": commands.RemoveAt(swipe); break;
            case "the revive dropped": commands.RemoveAll(c => c.Kind == RunCommandKind.revive); break;
        }
        // The game version is kept, so the recording is not turned away as another build's and has
        // to fail on its replayed result.
        var forged = new RunRecording
        {
            GameVersion = r.GameVersion, Seed = r.Seed, ClockTicks = r.ClockTicks, ScreenWidth = r.ScreenWidth,
            ScreenHeight = r.ScreenHeight, Start = r.Start, FrameSeconds = r.FrameSeconds, Commands = [.. commands],
            Claim = claim,
        };
        var answer = await VerifierProcess.RunAsync(RunRecordingFormat.Write(forged), limits);

        Assert.Null(answer.Refused);
        Assert.False(answer.Reproduces, $"the {tampering} forgery was reproduced");
    }

    [Fact]
    public async Task A_recording_from_another_build_or_longer_than_allowed_is_refused()
    {
        var r = run.Recording;
        var other = new RunRecording
        {
            GameVersion = "0.9/000000000000000000000000", Seed = r.Seed, ClockTicks = r.ClockTicks,
            ScreenWidth = r.ScreenWidth, ScreenHeight = r.ScreenHeight, Start = r.Start, FrameSeconds = r.FrameSeconds,
            Commands = r.Commands, Claim = r.Claim,
        };
        var answer = await VerifierProcess.RunAsync(RunRecordingFormat.Write(other), limits);
        Assert.Contains("another build", answer.Refused);

        // Half the run's own length is below it whatever the run lasted: a 40 second run would be
        // allowed 20.
        var tooLong = await VerifierProcess.RunAsync(run.Bytes, limits with { MostRunSeconds = r.Seconds / 2 });
        Assert.Contains("longer than", tooLong.Refused);
    }
}
