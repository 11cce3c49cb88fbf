using System.Diagnostics;
using System.Numerics;
using Brisko.Game.Composition;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>
/// Plays one run after another as a player in a long session does: a look at the rankings from the menu, the tap on
/// the menu, a stretch of dodging, a crash, a revive every other time, the offer let go, the result pages tapped
/// through, a second run from their play button, and home to the menu.
/// </summary>
sealed class SessionPlayer
{
    readonly HeadlessHost host;
    readonly EndToEndPilot pilot;
    long frames;
    long frameTicks;
    long frameBytes;

    public SessionPlayer(HeadlessHost host)
    {
        this.host = host;
        pilot = new EndToEndPilot(host);
    }

    /// <summary>
    /// Average cost of the frames played since the last sample, the pilot's looking included: microseconds and
    /// bytes allocated.
    /// </summary>
    (double, long) TakeFrameCost()
    {
        var cost = frames == 0 ? (0, 0) : (frameTicks * 1e6 / Stopwatch.Frequency / frames, frameBytes / frames);
        frames = 0;
        frameTicks = 0;
        frameBytes = 0;
        return cost;
    }

    /// <summary>Game seconds the last run was played before the crash it steered into, and its score.</summary>
    public double LastRunSeconds { get; private set; }
    public float LastScore { get; private set; }

    public SessionSample Sample()
    {
        var (us, bytes) = TakeFrameCost();
        return SessionSample.Take(host.World, us, bytes);
    }

    static bool OnResultPage() => Modules.containHighScore!.ActiveInHierarchy
        || Modules.containOpenBox!.ActiveInHierarchy || Modules.containAchievement!.ActiveInHierarchy;

    bool Run(Func<bool> until, float seconds) => host.RunUntil(until, (int)(seconds / host.FrameSeconds));

    /// <summary>Two runs from the menu back to the menu; the reason when it got stuck on the way.</summary>
    public string? PlayRound(float playSeconds, bool revive)
    {
        long t = Stopwatch.GetTimestamp();
        long before = host.World.Time.FrameCount;
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        string? stuck = Play(playSeconds, revive);
        frameTicks += Stopwatch.GetTimestamp() - t;
        frameBytes += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        frames += host.World.Time.FrameCount - before;
        return stuck;
    }

    void Tap(GameObject page, string button) =>
        host.Tap(page.FindDescendant(button)!.GetComponent<UiRect>()!.ScreenRect.Center);

    /// <summary>
    /// A look at the rankings from the menu, a run from the menu, a second run from the play button of the result
    /// pages, and home to the menu.
    /// </summary>
    string? Play(float playSeconds, bool revive)
    {
        Tap(PageMainGame.Current!.containMenuButtons!, "ButtonTopRun");
        if (!Run(() => Modules.containAchievement!.ActiveInHierarchy, 2f)) return "the menu did not open the rankings";
        Run(() => false, 1f);
        host.PressKey(Key.Escape);
        if (!Run(() => PageMainGame.Current!.containUIMenu!.ActiveInHierarchy, 2f)) return "the back key did not leave the rankings";
        host.Tap(new Vector2(540, 960));
        return OneRun(playSeconds, revive, "the run from the menu")
            ?? ThroughResultPages("ButtonPlay")
            ?? OneRun(playSeconds, revive: false, "the run from the result pages")
            ?? ThroughResultPages("ButtonHome");
    }

    string? OneRun(float playSeconds, bool revive, string which)
    {
        Modules.totalKey = Math.Max(Modules.totalKey, 10);
        if (!Run(() => Modules.statusGame == StatusGame.play, 20f)) return $"{which} did not start";
        double startedAt = host.World.Time.Time;
        pilot.Dodge(() => Modules.statusGame != StatusGame.play, playSeconds);
        LastRunSeconds = host.World.Time.Time - startedAt;
        if (Modules.statusGame == StatusGame.play && !pilot.CrashIntoTrain(120f)) return $"{which}: the hero never crashed";
        var saveMe = Modules.mesSaveMeBox!;
        if (revive)
        {
            if (!Run(() => saveMe.ActiveSelf, 10f)) return $"{which}: no save-me box";
            host.Tap(saveMe.FindDescendant("ButtonSaveMe")!.GetComponent<UiRect>()!.ScreenRect.Center);
            if (!Run(() => Modules.statusGame == StatusGame.play && !saveMe.ActiveSelf, 10f)) return $"{which}: the revive did not resume";
            pilot.Dodge(() => Modules.statusGame != StatusGame.play, 5f);
            if (Modules.statusGame == StatusGame.play && !pilot.CrashIntoTrain(120f)) return $"{which}: no second crash";
        }
        LastScore = Modules.scorePlayer;
        if (!Run(OnResultPage, 30f))
            return $"{which}: the offer did not run out ({Modules.statusGame}, save-me box shown: {saveMe.ActiveSelf})";
        return null;
    }

    /// <summary>Taps through the new-best and box pages to the leaderboard and presses its home or play button.</summary>
    string? ThroughResultPages(string button)
    {
        var board = Modules.containAchievement!;
        for (int page = 0; page < 20 && !board.ActiveInHierarchy; page++)
        {
            host.Tap(new Vector2(540, 1000));
            Run(() => false, 1.2f);
        }
        if (!board.ActiveInHierarchy) return "the result pages did not lead to the leaderboard";
        Run(() => false, 1f);
        Tap(board, button);
        if (button != "ButtonHome") return null;
        if (!Run(() => Modules.statusGame == StatusGame.menu && PageMainGame.Current!.containUIMenu!.ActiveInHierarchy, 3f))
            return "the home button did not lead to the menu";
        // Effects of the run's last moments (sparks, score pop-ups) finish on their own a little later.
        Run(() => false, 5f);
        return null;
    }
}
