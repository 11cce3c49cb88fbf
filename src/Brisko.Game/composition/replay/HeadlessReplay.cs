using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.Progression;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Composition;

/// <summary>
/// Plays a recorded run again with no window: a fresh world on an empty store holding the recording's saved values,
/// the game booted to its menu as on the desktop, then every recorded frame stepped with its recorded time and the
/// recorded commands given in their frames. The run plays itself; nothing of the recording but its commands and
/// frame times reaches it, so what the replay ends with is what the run really made.
/// </summary>
/// <remarks>The game's state store is one per process: one replay at a time, in a process of its own or after the statics were reset.</remarks>
public static class HeadlessReplay
{
    /// <summary>The boot never takes this long; a game that does not reach its menu is refused.</summary>
    const int mostBootFrames = 60 * 60;

    /// <summary>Plays the recording; a recording from another build is refused, as it would not play the same.</summary>
    public static ReplayOutcome Play(RunRecording recording, Func<bool>? keepGoing = null)
    {
        if (recording.GameVersion != ReplayBuild.Version)
            throw new RecordingRefusedException($"the recording is from another build of the game ({recording.GameVersion}, this is {ReplayBuild.Version})");
        var host = Boot(recording);
        return PlayFrames(host.World, recording, keepGoing);
    }

    /// <summary>A world booted to the game's menu from the recording's saved values, with its clock and screen.</summary>
    public static HeadlessHost Boot(RunRecording recording)
    {
        var host = new HeadlessHost(randomSeed: recording.Seed);
        var world = host.World;
        world.Time.Clock = new FixedClock(new DateTime(recording.ClockTicks, DateTimeKind.Local));
        world.Input.ScreenWidth = recording.ScreenWidth;
        world.Input.ScreenHeight = recording.ScreenHeight;
        RunStartValues.Put(recording.Start);
        MainGameScene.Register(world.Scenes);
        GameScenes.Boot(world, []);
        if (!host.RunUntil(MenuReady, mostBootFrames)) throw new InvalidOperationException("the game did not reach its menu");
        return host;
    }

    /// <summary>The menu is up, with nothing over it: a run can be tapped.</summary>
    public static bool MenuReady() =>
        Modules.statusGame == StatusGame.menu && PageMainGame.Current is { IsActiveAndEnabled: true, Started: true };

    /// <summary>
    /// Steps the recording's frames in a world at its menu, from the play tap to the last frame or until the run
    /// ends, whichever is first; <paramref name="keepGoing"/> may stop it early (a budget).
    /// </summary>
    public static ReplayOutcome PlayFrames(World world, RunRecording recording, Func<bool>? keepGoing = null)
    {
        var replay = new RunReplay(recording);
        Modules.runReplay = replay;
        try
        {
            // The run begins at the first frame's boundary, as the player's began after the tap.
            PageMainGame.Current?.RequestRunStart();
            var recorder = Modules.runRecorder;
            var before = recorder.LastRun;
            int last = recording.FrameCount - 1;
            while (!replay.Finished)
            {
                if (keepGoing != null && !keepGoing()) break;
                float step = replay.NextFrameSeconds;
                replay.Advance();
                world.Step(step);
                if (recorder.LastRun != before) break;
            }
            var ended = recorder.LastRun != before ? recorder.LastRun : null;
            var result = ended?.Claim ?? Modules.RunResultNow();
            return new ReplayOutcome(result, ended != null && replay.Frame == last, replay.Frame + 1, FinalState());
        }
        finally
        {
            Modules.runReplay = null;
        }
    }

    /// <summary>Every collider's box, in the physics world's order: the shapes the run's contacts came from.</summary>
    static IEnumerable<Bounds> ColliderBounds()
    {
        foreach (var collider in World.Current.Physics.Colliders) yield return collider.Bounds;
    }

    /// <summary>The bits of the run's final state.</summary>
    public static string FinalState()
    {
        var hero = Modules.mainCharacter is { IsDestroyed: false } h ? h.GetComponent<HeroController>() : null;
        var chaser = EnemyController.Current;
        return ReplayOutcome.StateText(Modules.scorePlayer, Modules.distanceRun,
            hero?.Transform.Position ?? default, hero?.Body?.Velocity ?? default, hero?.LaneNow ?? 0,
            chaser is { IsDestroyed: false } ? chaser.Transform.Position : default, ColliderBounds());
    }
}
