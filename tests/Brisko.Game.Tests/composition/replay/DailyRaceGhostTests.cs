/*
 * Plays a daily run with the pilot, then starts the same day and seed again from the menu and
 * checks the ghost, frame by frame, against the path that BestRun kept. The second try runs
 * without a pilot, so the hero and the ghost separate. That try is then played to its end and
 * replayed from its bytes in reset static state, where its result and final state must match the
 * live ones.
 */
using Brisko.Game.Composition;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Tests;

public class DailyRaceGhostTests : StaticStateFixture
{
    const string day = "2026-12-24";
    const int seed = 424243;

    [Fact]
    public void The_next_try_of_the_days_race_runs_beside_the_ghost_of_its_best_on_the_recorded_path_and_still_replays()
    {
        var session = new RecordedSession(worldSeed: 5).Boot();
        var (first, _) = session.PlayRun(menuFrames: 30, dodgeSeconds: 6f, revive: false,
            start: () => PageMainGame.Current!.StartDailyRun(day, seed));
        Assert.Equal((day, seed), (first.DailyDay, first.Seed));
        var path = BestRun.DailyPath(day);
        Assert.NotNull(path);
        Assert.Equal(first.FrameCount, path!.FrameCount);
        session.BackToMenu();

        // The next try: the ghost is there from the run's first frame, and stands where the first try's hero stood.
        var host = session.host;
        PageMainGame.Current!.StartDailyRun(day, seed);
        host.Frames(2);
        var ghost = PageMainGame.Current.Ghost;
        Assert.NotNull(ghost);
        var colliders = new List<Collider>();
        ghost!.GameObject.GetComponentsInChildren(colliders, includeInactive: true);
        // Without colliders on it or its children, active or not, the ghost cannot touch anything
        // in the run.
        Assert.Empty(colliders);
        int checkedFrames = 0;
        bool apart = false;
        for (int i = 0; i < 600 && Modules.runRecorder.Recording; i++)
        {
            host.Frame();
            // FrameCount already includes the frame just played, so its index is one less: after
            // the first recorded frame the count is 1 and f is 0.
            int f = Modules.runRecorder.FrameCount - 1;
            // Frames past the path's end or outside play have nothing to compare. They are skipped
            // without being counted, which is why the count is checked after the loop.
            if (f >= path.FrameCount || Modules.statusGame != StatusGame.play) continue;
            var at = ghost.Transform.Position;
            Assert.Equal(path.X[f], at.X, 3);
            Assert.Equal(path.Y[f], at.Y, 3);
            // The path holds distance along the course, while the ghost stands relative to what
            // this run has covered. A path distance of 120 with distanceRun at 100 puts it at z
            // 20, ahead of the hero.
            Assert.Equal(path.Distance[f] - Modules.distanceRun, at.Z, 3);
            apart |= MathF.Abs(at.X - Modules.mainCharacter!.Transform.Position.X) > 1f;
            checkedFrames++;
        }
        Assert.True(checkedFrames > 200, $"only {checkedFrames} frames of the ghost's run were seen");
        // This try is played differently (no pilot: the hero runs straight on): the two runs part ways.
        Assert.True(apart, "the ghost never left the hero's lane");

        host.RunUntil(() => !Modules.runRecorder.Recording, 60 * 60);
        var second = Modules.runRecorder.LastRun!;
        // FinalState takes no argument and describes the game as it stands, so it has to be read
        // before the reset below.
        string live = HeadlessReplay.FinalState();
        var bytes = RunRecordingFormat.Write(second);
        StaticState.Reset();
        DeviceLanguage.overrideLanguage = "English";
        // The ghost was only a picture: the run replays without it to the same bits.
        var outcome = HeadlessReplay.Play(RunRecordingFormat.Read(bytes));
        Assert.Equal(second.Claim, outcome.Result);
        Assert.Equal(live, outcome.FinalState);
    }
}
