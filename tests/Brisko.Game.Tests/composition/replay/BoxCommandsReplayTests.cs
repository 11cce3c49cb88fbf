/*
 * Plays one run in a live session for each row of Ways, writes its recording to bytes and back,
 * and replays it once the static state has been reset. The row's name picks the setup: a button
 * name is tapped in the keys box after a crash, while effects swaps the revive for a pause in
 * mid-run. The replay must match both the recording's claim and the final state.
 */
using Brisko.Game.Composition;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Tests;

/// <summary>
/// Runs that end in the not-enough-keys box replay the same; so do runs whose effects level changes in a pause, as
/// the level changes only what is shown, never what happens.
/// </summary>
public class BoxCommandsReplayTests : StaticStateFixture
{
    public static TheoryData<string, RunCommandKind?> Ways => new()
    {
        { "ButtonApply", RunCommandKind.keysApply },
        { "ButtonCancel", RunCommandKind.keysCancel },
        { "effects", null },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_run_replays_to_the_same_result_and_final_bits(string way, RunCommandKind? command)
    {
        bool effects = way == "effects";
        // Zero keys leave the revive unpaid, so PlayRun finds the keys box open and taps the
        // button named by way. The effects row asks for no revive and keeps 10 keys.
        var session = new RecordedSession(worldSeed: 5).Boot(keys: effects ? 10 : 0);
        var host = session.host;
        void PauseAndLowerEffects()
        {
            Assert.Equal(StatusGame.play, Modules.statusGame);
            host.PressKey(Key.Escape);
            host.Frames(30);
            Assert.Equal(0f, host.World.Time.TimeScale);
            var settings = Modules.containMainGame!.FindDescendant("MesSetting")!.GetComponent<MessageSetting>()!;
            settings.ButtonReducedEffects();
            settings.ButtonReducedEffects();
            host.Frames(30);
            host.PressKey(Key.Escape);
        }
        var (recording, live) = session.PlayRun(menuFrames: 20, dodgeSeconds: effects ? 3f : 1f, revive: !effects,
            midRun: effects ? PauseAndLowerEffects : null, keysBoxButton: way);
        // PlayRun skips the tap when the keys box stays closed, so this proves that the box's
        // choice was recorded. The effects row has no command to look for.
        if (command != null) Assert.Contains(recording.Commands, c => c.Kind == command);

        StaticState.Reset();
        DeviceLanguage.overrideLanguage = "English";
        var outcome = HeadlessReplay.Play(RunRecordingFormat.Read(RunRecordingFormat.Write(recording)));

        Assert.True(outcome.Reproduces(recording.Claim), $"{outcome.Result} against {recording.Claim}");
        Assert.Equal(live, outcome.FinalState);
    }
}
