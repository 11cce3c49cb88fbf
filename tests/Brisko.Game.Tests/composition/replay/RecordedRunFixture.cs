using Brisko.Game.Presentation;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Tests;

/// <summary>
/// One recorded run, the second of a session (so it starts after another run and a different time on the menu),
/// with a revive, and the bits of its final state as the recording game saw them; made once for a test class.
/// </summary>
public sealed class RecordedRunFixture
{
    public RecordedRunFixture()
    {
        StaticState.Reset();
        var session = new RecordedSession(worldSeed: 11).Boot();
        session.PlayRun(menuFrames: 40, dodgeSeconds: 8f, revive: false);
        session.BackToMenu();
        (Recording, LiveState) = session.PlayRun(menuFrames: 173, dodgeSeconds: 15f, revive: true);
        Bytes = RunRecordingFormat.Write(Recording);
        StaticState.Reset();
        DeviceLanguage.overrideLanguage = "English";
    }

    public RunRecording Recording { get; }

    public string LiveState { get; }

    public byte[] Bytes { get; }
}
