using System.Globalization;
using Brisko.Desktop.App;
using Brisko.Game.Composition;
using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Bench.Render;

/// <summary>
/// One round of the game-run benchmark, in this process: the real game on a fresh data folder whose first-run
/// guide is already done and keys for revives are saved, a run started and kept going by <see cref="RunDriver"/>,
/// no frame cap and the frame profile on. The measured frames go to the times file; the host prints the profile
/// of the same frames.
/// </summary>
internal static class GameRun
{
    public static int Round(string timesPath, int warmUp, int measured, string? screenshotPath = null, bool record = false)
    {
        var folder = Path.Combine(Path.GetTempPath(), "brisko-bench-run-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        try
        {
            ServiceSettings.Load([]);
            // Its rooms on a port of its own: other games on the machine (tests, players) would otherwise meet in them
            // and their traffic would count as this run's.
            var service = LocalService.StartIfUnconfigured([], shareRooms: false);
            var driver = default(RunDriver);
            long allocatedAtStart = 0, mainThreadAtStart = 0;
            var collectionsAtStart = 0;
            var framesAtStart = 0;
            long objectsAtStart = 0;
            var host = default(DesktopHost);
            try
            {
                var options = new AppOptions { Uncapped = true, Profile = true, ScreenshotPath = screenshotPath };
                var code = DesktopHost.Run(options, h =>
                {
                    host = h;
                    PrepareDataFolder(h.World.Storage, folder);
                    Brisko.Game.Composition.MainGameScene.Register(h.World.Scenes);
                    GameScenes.Boot(h.World, []);
                    var go = new GameObject("BenchRunDriver", h.World);
                    go.MarkSurvivesSceneLoad();
                    driver = go.AddComponent<RunDriver>();
                    driver.WarmUpFrames = warmUp;
                    driver.MeasuredFrames = measured;
                    driver.Record = record;
                    driver.HostFrame = () => h.FrameTimes.Count;
                    driver.MeasureNext = measure => { if (h.Profile is { } p) p.Paused = !measure; };
                    if (h.Profile is { } profile) profile.Paused = true;
                    driver.Done = () => h.StopRequested = true;
                    driver.Measured.Capacity = measured + 1;
                    driver.MeasuringBegins = () =>
                    {
                        allocatedAtStart = GC.GetTotalAllocatedBytes(precise: true);
                        mainThreadAtStart = GC.GetAllocatedBytesForCurrentThread();
                        collectionsAtStart = GC.CollectionCount(0);
                        framesAtStart = h.FrameTimes.Count;
                        objectsAtStart = GameObject.CreatedCount;
                    };
                    // Every thread's allocations over the whole span from the first measured frame to the last
                    // (revive dialogs included), the other threads' share of them, and the main thread's in the
                    // measured running frames alone.
                    driver.MeasuringEnds = () =>
                    {
                        var frames = Math.Max(1, h.FrameTimes.Count - framesAtStart);
                        var all = GC.GetTotalAllocatedBytes(precise: true) - allocatedAtStart;
                        var others = all - (GC.GetAllocatedBytesForCurrentThread() - mainThreadAtStart);
                        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                            $"frame profile: bytes allocated per frame {all / (double)frames:0} on all threads over {frames} frames ({others / (double)frames:0} on other threads), {driver.MeasuredMainThreadBytes / (double)Math.Max(1, driver.Measured.Count):0} on the main thread in the {driver.Measured.Count} running frames, {GC.CollectionCount(0) - collectionsAtStart} collections"));
                        // Steady play: once every power-up has been shown, nothing is seen for the first time. The
                        // other threads' bytes there are per second, as their timers tick by the clock, not by frame.
                        var steadyFrames = driver.Measured.Count - RunDriver.SteadyFrom;
                        if (steadyFrames > 0)
                            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                                $"frame profile: steady play after every power-up was shown once: {driver.SteadyMainThreadBytes / (double)steadyFrames:0.00} bytes per frame on the main thread in the {steadyFrames} running frames, {driver.SteadyAllThreadBytes / (double)steadyFrames:0.0} on all threads over that span (revive boxes included), {(driver.SteadyAllThreadBytes - driver.SteadySpanMainThreadBytes) / Math.Max(0.001, driver.SteadySeconds):0} bytes per second on the other threads"));
                        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                            $"frame profile: {driver.PowerUpsTaken} power-ups taken, {GameObject.CreatedCount - objectsAtStart} objects created from the first measured frame to the last"));
                    };
                });
                if (code != 0) return code;
            }
            finally
            {
                // The store is closed before its folder is deleted.
                host?.World.Storage.Dispose();
                service?.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
            if (driver is null || host is null || driver.Measured.Count == 0)
            {
                Console.Error.WriteLine("the run never got past its warm-up");
                return 6;
            }
            var frameTimes = host.FrameTimes;
            var times = driver.Measured.Where(i => i < frameTimes.Count).Select(i => frameTimes[i]);
            File.WriteAllLines(timesPath, times.Select(t => t.ToString("0.000", CultureInfo.InvariantCulture)));
            return 0;
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>A saved game that has been through the guided first run, as after a player's first session.</summary>
    /// <summary>Makes <paramref name="folder"/> a returning player's data folder and closes it again.</summary>
    public static int PrepareReturningPlayer(string folder)
    {
        Directory.CreateDirectory(folder);
        var world = new World(1);
        PrepareDataFolder(world.Storage, folder);
        world.Storage.Dispose();
        return 0;
    }

    internal static void PrepareDataFolder(Storage storage, string folder)
    {
        storage.OpenDataFolder(folder);
        SaveLoadData.UseDeviceKey(storage.DeviceId);
        Modules.gameGuide = "NO";
        Modules.SaveGameGuide();
        // Keys for a revive after every crash; each costs twice the last, so this keeps a run going a good while.
        Modules.totalKey = 1 << 20;
        Modules.SaveKey();
    }
}
