using Brisko.Game.Composition;
using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Tests;

/// <summary>The network's answers reach a run whenever they come; they change what is shown, never what happens.</summary>
public class LateAnswersReplayTests : StaticStateFixture
{
    [Fact]
    public void Rivals_that_arrive_in_the_middle_of_a_run_leave_it_as_a_replay_with_no_network_plays_it()
    {
        // The rivals' list is held back until the run is under way.
        using var gate = new ManualResetEventSlim();
        bool asked = false, answered = false;
        using var server = new LocalHttpServer((request, _) =>
        {
            string path = request.Url!.AbsolutePath;
            if (path == ServiceRequests.NewPlayer.Path)
                return LocalHttpServer.Text(PlayerKeys.Write("player0000000000id", "secret00000000000000key"));
            if (path == ServiceRequests.ScorePost.Path) return LocalHttpServer.Text("Done");
            if (path != ServiceRequests.CountryList.Path) return LocalHttpServer.Text(ServiceWords.NoRows);
            Volatile.Write(ref asked, true);
            gate.Wait(TimeSpan.FromSeconds(20));
            Volatile.Write(ref answered, true);
            return LocalHttpServer.Text("Ann;Null;900000\nBob;Null;800000");
        });
        var session = new RecordedSession(worldSeed: 9).Boot(saved: () =>
        {
            ServiceSettings.SetBase(server.Url.TrimEnd('/'));
            Modules.countryEnemy = LoadListEnemy.countryRivals;
        });
        var host = session.host;
        void LetTheRivalsIn()
        {
            // Paused, so the run waits for the answer in real time; the game reads it once the run goes on.
            Assert.Empty(Modules.fbHighScore);
            host.PressKey(Key.Escape);
            gate.Set();
            Assert.True(host.RunInRealTimeUntil(() => Volatile.Read(ref answered), 10f), "the rivals were never sent");
            host.RunInRealTimeUntil(() => false, 0.3f);
            host.PressKey(Key.Escape);
        }
        void PlayOnceAsked()
        {
            // The game asks for its rivals after its score post; the run starts once it has asked.
            Assert.True(host.RunInRealTimeUntil(() => Volatile.Read(ref asked), 20f), "the rivals were never asked for");
            host.Tap(new System.Numerics.Vector2(540, 960));
        }
        var (recording, live) = session.PlayRun(menuFrames: 20, dodgeSeconds: 3f, revive: true, start: PlayOnceAsked,
            midRun: LetTheRivalsIn);
        Assert.Equal([900000, 800000], Modules.fbHighScore);

        StaticState.Reset();
        DeviceLanguage.overrideLanguage = "English";
        var outcome = HeadlessReplay.Play(RunRecordingFormat.Read(RunRecordingFormat.Write(recording)));

        Assert.True(outcome.Reproduces(recording.Claim), $"{outcome.Result} against {recording.Claim}");
        Assert.Equal(live, outcome.FinalState);
    }
}
