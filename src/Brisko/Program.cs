using Brisko.Desktop.App;

namespace Brisko.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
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

        if (options.PrintTexts)
        {
            foreach (var text in GameTexts.All()) Console.WriteLine(text);
            return 0;
        }
        return DesktopHost.Run(options, host =>
        {
            if (options.Demo)
            {
                Demo.DemoScene.Build(host.World);
                Demo.DemoPanel.Build(host.World);
                return;
            }
            // The saved game lives in the player's data folder.
            Brisko.Platform.Storage.OpenDataFolder();
            Brisko.Game.MainGameScene.Register(host.World.Scenes);
            Brisko.Game.GameScenes.Boot(host.World, options.GameArgs);
        });
    }
}
