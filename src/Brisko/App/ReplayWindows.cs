using Brisko.Game.Composition;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Desktop.App;

/// <summary>
/// The windows of recorded runs: --watch plays a recording, --record-run records one run. Both run on an empty
/// in-memory save with no service, so neither touches the player's saved game, scores or come-back reminder.
/// </summary>
internal static class ReplayWindows
{
    public static int Watch(AppOptions options, string file)
    {
        RunRecording recording;
        try
        {
            recording = RunRecordingFormat.Read(File.ReadAllBytes(file));
        }
        catch (Exception e) when (e is RecordingRefusedException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"brisko: {file}: {e.Message}");
            return 2;
        }
        if (recording.GameVersion != ReplayBuild.Version)
        {
            Console.Error.WriteLine($"brisko: {file} was recorded by another build of the game ({recording.GameVersion}); it cannot be replayed");
            return 2;
        }
        return DesktopHost.Run(options, host =>
        {
            // The recorded run's day and saved values, in a store of its own.
            host.World.Time.Clock = new FixedClock(new DateTime(recording.ClockTicks, DateTimeKind.Local));
            RunStartValues.Put(recording.Start);
            MainGameScene.Register(host.World.Scenes);
            GameScenes.Boot(host.World, []);
            host.Driver = new ReplayWatch(recording);
        }, playersGame: false);
    }

    /// <summary>A returning player's game on an empty save, its frames led by the driver made for its window.</summary>
    public static int Record(AppOptions options, Func<DesktopHost, IFrameDriver> driver) =>
        DesktopHost.Run(options, host =>
        {
            // A returning player's save: the guided first run and the welcome bonus behind them.
            Modules.CountStart();
            Modules.LoadDataSave();
            Modules.gameGuide = "NO";
            Modules.SaveGameGuide();
            Modules.bonusFirst = 1;
            Modules.SaveBonusWinFirst();
            MainGameScene.Register(host.World.Scenes);
            GameScenes.Boot(host.World, []);
            host.Driver = driver(host);
        }, playersGame: false);
}
