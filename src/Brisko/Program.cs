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
            Brisko.Game.MainGameScene.Register(host.World.Scenes);
            host.World.Scenes.LoadNow(Brisko.Game.MainGameScene.Name);
        });
    }
}
