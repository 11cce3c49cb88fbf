using Brisko.Game.Composition;
using Brisko.Game.Presentation;
using Brisko.Protocol;

namespace Brisko.Game.Tests;

public class RunReplayTests : StaticStateFixture
{
    [Fact]
    public void A_run_played_after_another_replays_in_a_fresh_world_to_the_same_bits()
    {
        var session = new RecordedSession(worldSeed: 11).Boot();
        session.PlayRun(menuFrames: 40, dodgeSeconds: 8f, revive: false);
        session.BackToMenu();
        var (recording, liveState) = session.PlayRun(menuFrames: 173, dodgeSeconds: 15f, revive: true);
        Assert.Contains(recording.Commands, c => c.Kind == RunCommandKind.revive);

        var bytes = RunRecordingFormat.Write(recording);
        StaticState.Reset();
        DeviceLanguage.overrideLanguage = "English";
        var outcome = HeadlessReplay.Play(RunRecordingFormat.Read(bytes));

        Assert.Equal(recording.Claim, outcome.Result);
        Assert.Equal(liveState, outcome.FinalState);
        Assert.True(outcome.EndedOnLastFrame, $"the replay played {outcome.FramesPlayed} of {recording.FrameCount} frames");
    }
}
