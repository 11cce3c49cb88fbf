using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Game.Progression;
using Brisko.Game.WorldItems;
using Brisko.Protocol;

namespace Brisko.Game.Composition;

// The start of a recorded run. The play tap asks the world to begin the run at the next frame boundary; there,
// before anything else of that frame, everything that decides the run starts afresh from the run's seed (time,
// randomness, course, hero, chaser, the order of calls and colliders), and the tap itself takes effect at that
// frame's command point. The run then plays the same in a replay, however long the menu was shown and whatever ran
// before it.
public sealed partial class PageMainGame
{
    /// <summary>
    /// Asks for the run to begin at the next frame, from its seed: the replay's, the daily race's, or a fresh one.
    /// </summary>
    public void RequestRunStart()
    {
        var replay = Modules.runReplay;
        // A fresh seed comes from the stream of looks: it is no part of any run, and a seeded test world draws the same.
        int seed = replay?.Recording.Seed ?? Modules.nextRunSeed ?? World.LooksRandom.Range(int.MinValue, int.MaxValue);
        pendingRunDay = replay?.Recording.DailyDay ?? Modules.nextRunDay;
        Modules.nextRunSeed = null;
        Modules.nextRunDay = "";
        pendingRunSeed = seed;
        World.BeginRunAtNextFrame(seed, PrepareRun);
    }

    int pendingRunSeed;
    string pendingRunDay = "";
    /// <summary>The run was laid out at this frame's boundary: its play tap takes effect at this frame's command point.</summary>
    bool playDue;

    /// <summary>The run's scene laid anew, at the frame boundary the run begins on, and its recording started.</summary>
    void PrepareRun()
    {
        Modules.distanceRun = 0;
        // The goals are read again from the run's own seed (the challenge's reward is drawn), before the course lays
        // their pickups: a replay of the run draws the same.
        Modules.ResetMissions();
        Modules.ResetChallenge();
        ResetSceneForRun();
        if (Modules.poolOthers is { IsDestroyed: false } others) others.GetComponent<HighItemsController>()?.ResetAllItems();
        CreateCharacters();
        PlaceGhost(pendingRunDay);

        Modules.runDay = pendingRunDay;
        playDue = true;
        Modules.runRecorder.Begin(World, new RunRecording
        {
            GameVersion = ReplayBuild.Version,
            Player = ServicePlayer.TryLoad(out string player, out _) ? player : "",
            Seed = pendingRunSeed,
            DailyDay = pendingRunDay,
            ClockTicks = World.Time.Now.Ticks,
            ScreenWidth = World.Input.ScreenWidth,
            ScreenHeight = World.Input.ScreenHeight,
            Start = RunStartValues.Take(),
        });
    }
}
