using System.Diagnostics;
using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>
/// Plays one run after another as a player in a long session does: the tap on the menu, a stretch of dodging, a
/// crash, a revive every other run, the offer let go, the result pages tapped through and home to the menu.
/// </summary>
sealed class SessionPlayer
{
    readonly HeadlessHost host;
    readonly EndToEndPilot pilot;
    long frames;
    long frameTicks;

    public SessionPlayer(HeadlessHost host)
    {
        this.host = host;
        pilot = new EndToEndPilot(host);
    }

    /// <summary>Average cost of the frames played since the last sample, the pilot's looking included, in microseconds.</summary>
    double TakeFrameCost()
    {
        double us = frames == 0 ? 0 : frameTicks * 1e6 / Stopwatch.Frequency / frames;
        frames = 0;
        frameTicks = 0;
        return us;
    }

    /// <summary>Game seconds the last run was played before the crash it steered into, and its score.</summary>
    public double LastRunSeconds { get; private set; }
    public float LastScore { get; private set; }

    public SessionSample Sample() => SessionSample.Take(host.World, TakeFrameCost());

    static bool OnResultPage() => Modules.containHighScore!.ActiveInHierarchy
        || Modules.containOpenBox!.ActiveInHierarchy || Modules.containAchievement!.ActiveInHierarchy;

    bool Run(Func<bool> until, float seconds) => host.RunUntil(until, (int)(seconds / host.FrameSeconds));

    /// <summary>One run from the menu back to the menu; the reason when it got stuck on the way.</summary>
    public string? PlayRun(float playSeconds, bool revive)
    {
        long t = Stopwatch.GetTimestamp();
        long before = host.World.Time.FrameCount;
        string? stuck = Play(playSeconds, revive);
        frameTicks += Stopwatch.GetTimestamp() - t;
        frames += host.World.Time.FrameCount - before;
        return stuck;
    }

    string? Play(float playSeconds, bool revive)
    {
        Modules.totalKey = Math.Max(Modules.totalKey, 10);
        host.Tap(new Vector2(540, 960));
        if (!Run(() => Modules.statusGame == StatusGame.play, 20f)) return "the run did not start";
        double startedAt = host.World.Time.Time;
        pilot.Dodge(() => Modules.statusGame != StatusGame.play, playSeconds);
        LastRunSeconds = host.World.Time.Time - startedAt;
        if (Modules.statusGame == StatusGame.play && !pilot.CrashIntoTrain(120f)) return "the hero never crashed";
        var saveMe = Modules.mesSaveMeBox!;
        if (revive)
        {
            if (!Run(() => saveMe.ActiveSelf, 10f)) return "no save-me box";
            host.Tap(saveMe.FindDescendant("ButtonSaveMe")!.GetComponent<UiRect>()!.ScreenRect.Center);
            if (!Run(() => Modules.statusGame == StatusGame.play && !saveMe.ActiveSelf, 10f)) return "the revive did not resume";
            pilot.Dodge(() => Modules.statusGame != StatusGame.play, 5f);
            if (Modules.statusGame == StatusGame.play && !pilot.CrashIntoTrain(120f)) return "no second crash";
        }
        LastScore = Modules.scorePlayer;
        if (!Run(OnResultPage, 30f))
            return $"the offer did not run out ({Modules.statusGame}, save-me box shown: {saveMe.ActiveSelf})";
        for (int page = 0; page < 20; page++)
        {
            if (Modules.statusGame == StatusGame.menu && PageMainGame.Current!.containUIMenu!.ActiveInHierarchy)
            {
                // Effects of the run's last moments (sparks, score pop-ups) finish on their own a little later.
                Run(() => false, 5f);
                return null;
            }
            var board = Modules.containAchievement!;
            if (board.ActiveInHierarchy)
                host.Tap(board.FindDescendant("ButtonHome")!.GetComponent<UiRect>()!.ScreenRect.Center);
            else
                host.Tap(new Vector2(540, 1000));
            Run(() => false, 1.2f);
        }
        return "the result pages did not lead home";
    }
}
