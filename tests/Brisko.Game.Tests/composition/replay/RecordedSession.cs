using System.Numerics;
using Brisko.Game.Composition;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Tests;

/// <summary>
/// A player's session booted as the desktop boots it, runs played by the dodging pilot through touches and keys, each
/// run's recording and the bits of the run's state at its end kept for a replay to meet.
/// </summary>
sealed class RecordedSession
{
    public readonly HeadlessHost host;
    readonly EndToEndPilot pilot;

    public RecordedSession(int worldSeed, float frameSeconds = 1f / 60f)
    {
        host = new HeadlessHost(worldSeed, frameSeconds);
        host.World.Time.Clock = new FixedClock(new DateTime(2026, 12, 24, 10, 30, 0, DateTimeKind.Local));
        host.World.Storage.UseMemory("a1b2c3d4e5f6a7b8");
        DeviceLanguage.overrideLanguage = "English";
        pilot = new EndToEndPilot(host);
    }

    /// <summary>
    /// A returning player's saved game: the guide and the welcome bonus behind them, keys for revives, and what
    /// <paramref name="saved"/> changes; then the game booted to its menu.
    /// </summary>
    public RecordedSession Boot(int keys = 10, Action? saved = null)
    {
        Modules.CountStart();
        Modules.LoadDataSave();
        ReturningPlayerSave.Write();
        Modules.totalKey = keys;
        Modules.SaveKey();
        saved?.Invoke();
        MainGameScene.Register(host.World.Scenes);
        GameScenes.Boot(host.World, []);
        Assert.True(host.RunUntil(HeadlessReplay.MenuReady, 3600), "the game did not reach its menu");
        return this;
    }

    /// <summary>
    /// Waits on the menu, taps, dodges for a while, crashes into a train, revives once when asked, crashes again and
    /// lets the offer run out. The run's recording and its final state's bits. <paramref name="midRun"/> is done
    /// after the first dodging; when the keys do not pay for the revive, <paramref name="keysBoxButton"/> is tapped
    /// in the box that says so.
    /// </summary>
    public (RunRecording recording, string finalState) PlayRun(int menuFrames, float dodgeSeconds, bool revive,
        Action? start = null, Action? midRun = null, string keysBoxButton = "ButtonCancel")
    {
        host.Frames(menuFrames);
        var before = Modules.runRecorder.LastRun;
        if (start != null) start();
        else host.Tap(new Vector2(540, 960));
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 600), "the run did not start");
        string? state = null;
        bool Ended()
        {
            if (Modules.runRecorder.LastRun == before) return false;
            state ??= HeadlessReplay.FinalState();
            return true;
        }
        // The state is read in the frame the run ended in: a step of the pilot is one frame.
        void Watch(Func<bool> until, float seconds)
        {
            for (int i = 0; i < seconds * 60 && !until() && !Ended(); i++) pilot.Step();
        }
        pilot.Dodge(() => Modules.statusGame != StatusGame.play || Ended(), dodgeSeconds);
        if (midRun != null && !Ended())
        {
            midRun();
            Watch(() => Modules.statusGame == StatusGame.play, 10f);
        }
        if (!Ended() && Modules.statusGame == StatusGame.play) pilot.CrashIntoTrain(120f);
        var saveMe = Modules.mesSaveMeBox!;
        var keysBox = Modules.mesNotEnoughKey!;
        if (revive && !Ended())
        {
            Watch(() => saveMe.ActiveSelf && saveMe.GetComponent<Brisko.Game.Hero.MessageSaveMe>()!.IsCounting, 10f);
            host.Tap(saveMe.FindDescendant("ButtonSaveMe")!.GetComponent<UiRect>()!.ScreenRect.Center);
            Watch(() => keysBox.ActiveSelf || (Modules.statusGame == StatusGame.play && !saveMe.ActiveSelf), 10f);
            if (keysBox.ActiveSelf)
            {
                // The box opens first; then its button is tapped.
                Watch(() => false, 1f);
                host.Tap(keysBox.FindDescendant(keysBoxButton)!.GetComponent<UiRect>()!.ScreenRect.Center);
            }
            Watch(() => Modules.statusGame == StatusGame.play && !saveMe.ActiveSelf, 10f);
            pilot.Dodge(() => Modules.statusGame != StatusGame.play || Ended(), 5f);
            if (!Ended() && Modules.statusGame == StatusGame.play) pilot.CrashIntoTrain(120f);
        }
        Watch(() => false, 30f);
        Assert.True(Ended(), "the run did not end");
        return (Modules.runRecorder.LastRun!, state!);
    }

    /// <summary>Taps through the result pages to the leaderboard and home to the menu.</summary>
    public void BackToMenu()
    {
        var board = Modules.containAchievement!;
        for (int page = 0; page < 20 && !board.ActiveInHierarchy; page++)
        {
            host.Tap(new Vector2(540, 1000));
            host.Seconds(1.2f);
        }
        Assert.True(board.ActiveInHierarchy, "the result pages did not lead to the leaderboard");
        host.Seconds(1f);
        host.Tap(board.FindDescendant("ButtonHome")!.GetComponent<UiRect>()!.ScreenRect.Center);
        Assert.True(host.RunUntil(HeadlessReplay.MenuReady, 300), "home did not lead to the menu");
    }
}
