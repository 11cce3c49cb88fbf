using Brisko.Desktop.App;
using Brisko.Game.Composition;
using Brisko.Game.Online;

namespace Brisko.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        BootTimes.Mark("main");
        AppOptions options;
        try
        {
            options = AppOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"brisko: {e.Message}");
            Console.Error.WriteLine(AppOptions.Usage);
            return 2;
        }

        StopSignals.Install();
        if (options.PrintTexts)
        {
            foreach (var text in GameTexts.All()) Console.WriteLine(text);
            return 0;
        }
        if (options.Demo)
        {
            return DesktopHost.Run(options, host =>
            {
                Demo.DemoScene.Build(host.World);
                Demo.DemoPanel.Build(host.World, liveView: !options.NoLiveView);
                Demo.DemoSounds.Build(host.World);
            });
        }

        if (options.WatchPath is { } watch) return ReplayWindows.Watch(options, watch);
        if (options.RecordRunPath is { } record) return ReplayWindows.Record(options, host => new RunRecordingDriver(record));
        if (options.DailyGhostShotPath is { } shot) return ReplayWindows.Record(options, host => new DailyGhostShot(host, shot));
        if (options.GoalsShotPath is { } goals) return ReplayWindows.Record(options, host => new GoalsShot(host, goals));
        if (options.BalloonShotPath is { } balloon)
            return ReplayWindows.Record(options, host => new EpisodeShot(host, balloon, Brisko.Game.WorldItems.TypeItems.balloon));
        if (options.BonusRoadShotPath is { } road)
            return ReplayWindows.Record(options, host => new EpisodeShot(host, road, Brisko.Game.WorldItems.TypeItems.roadBonus));

        // The loading screen's pictures are painted while the window opens.
        _ = Brisko.Game.Composition.LoadingPictures.PaintInBackground();
        // The service addresses come from the settings file and the command line; saves live in the data folder.
        // The privacy document ships with the game; the settings file or --linkPrivacyPolicy may point elsewhere.
        // Reading them (and with them the game's store coming into being) and asking for the service happen on a
        // worker while the window opens; the game's scene waits for them before it is built.
        var preparing = Task.Run(() =>
        {
            Brisko.Game.Core.Modules.linkPrivacyPolicy =
                new Uri(Path.Combine(AppContext.BaseDirectory, "assets", "docs", "privacy.html")).AbsoluteUri;
            Brisko.Game.Online.ServiceSettings.Load([.. options.GameArgs]);
            // The service starts beside the window and the fonts; the game is pointed at it just before its scene is built.
            return LocalService.StartInBackground(options.GameArgs);
        });
        using var analytics = new Brisko.Platform.JsonLinesAnalytics(Brisko.LocalData.DataFolder.Resolve());
        try
        {
            return DesktopHost.Run(options, host =>
            {
                var service = preparing.GetAwaiter().GetResult();
                host.World.Analytics.Sink = analytics;
                host.World.Storage.OpenDataFolder();
                // The loading screen talks to no service, so its first frame does not wait for it: the game scene,
                // which posts scores and fetches rivals, is built only once the service is up.
                host.World.Scenes.Building += scene =>
                {
                    if (scene != Brisko.Game.Composition.GameScenes.mainGame || service is null) return;
                    service.Join();
                    BootTimes.Mark("service");
                };
                Brisko.Game.Composition.MainGameScene.Register(host.World.Scenes);
                Brisko.Game.Composition.GameScenes.Boot(host.World, options.GameArgs);
                host.MenuReady = () => Brisko.Game.Core.Modules.statusGame == Brisko.Game.Core.StatusGame.menu
                    && Brisko.Game.Composition.PageMainGame.Current is { IsActiveAndEnabled: true };
                host.Running = () => Brisko.Game.Core.Modules.statusGame == Brisko.Game.Core.StatusGame.play;
                host.AfterFirstFrame = () => CodeWarmUp.Start(typeof(Program).Assembly, typeof(Brisko.Platform.World).Assembly,
                    typeof(Brisko.Game.Core.Modules).Assembly).ContinueWith(_ => BootTimes.Mark("methods compiled"), TaskScheduler.Default);
            });
        }
        finally
        {
            preparing.GetAwaiter().GetResult()?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }
}
