using System.Globalization;
using Brisko.Desktop.App;
using Brisko.Game.Composition;
using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Bench.Render;

/// <summary>
/// A run that shows each power-up in turn and saves a picture of it, to look at: the board with the magnet and the
/// multiplier (their panels in the two columns), the sneakers, a jetpack flight over the trains, the hoverbike and the
/// trampoline, and the curved world's bend at two moments ten seconds apart. The driver revives after every crash.
/// </summary>
internal static class Showcase
{
    public static int Run(string folder, int width, int height)
    {
        Directory.CreateDirectory(folder);
        var data = Path.Combine(Path.GetTempPath(), "brisko-showcase-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        Directory.CreateDirectory(data);
        var host = default(DesktopHost);
        try
        {
            var options = new AppOptions { Size = (width, height), GameArgs = ["--offline"] };
            return DesktopHost.Run(options, h =>
            {
                host = h;
                GameRun.PrepareDataFolder(h.World.Storage, data);
                MainGameScene.Register(h.World.Scenes);
                GameScenes.Boot(h.World, []);
                var go = new GameObject("ShowcaseDriver", h.World);
                go.MarkSurvivesSceneLoad();
                var driver = go.AddComponent<ShowcaseDriver>();
                driver.Folder = folder;
                driver.Shoot = path => h.ScreenshotRequest = path;
                driver.Done = () => h.StopRequested = true;
            });
        }
        finally
        {
            host?.World.Storage.Dispose();
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }
}

internal sealed class ShowcaseDriver : Component
{
    public string Folder { get; set; } = ".";
    public Action<string>? Shoot { get; set; }
    public Action? Done { get; set; }

    // What to do, in seconds of play since the run began.
    readonly (float At, string What)[] script =
    [
        (2f, "board"), (2.2f, "magnet"), (2.4f, "xpoint"), (4f, "shot:board-magnet-multiplier"),
        (6f, "sneaker"), (7f, "shot:sneakers"),
        (9f, "jetpack"), (12.5f, "shot:jetpack"),
        (22f, "hoverbike"), (25.5f, "shot:hoverbike"),
        (34f, "trampoline"), (35.2f, "shot:trampoline"),
        (40f, "shot:bend-a"), (50f, "shot:bend-b"), (51f, "done"),
    ];

    int next;
    int menuFrames;
    bool tapped;
    float played;

    protected override void Update()
    {
        var status = Modules.statusGame;
        if (!tapped)
        {
            if (status == StatusGame.menu && PageMainGame.Current is { } page && ++menuFrames >= 30)
            {
                // Without head starts or boosters in stock the timers use both columns.
                Modules.totalHeadStart = Modules.totalScoreBooster = 0;
                page.ButtonTapToPlayClick();
                tapped = true;
            }
            return;
        }
        if (status != StatusGame.play)
        {
            Revive();
            return;
        }
        played += World.Time.DeltaTime;
        while (next < script.Length && played >= script[next].At) Do(script[next++].What);
    }

    void Do(string what)
    {
        var hero = Modules.mainCharacter?.GetComponent<HeroController>();
        if (what == "done")
        {
            Done?.Invoke();
            return;
        }
        if (what.StartsWith("shot:", StringComparison.Ordinal))
        {
            Shoot?.Invoke(Path.Combine(Folder, what[5..] + ".png"));
            return;
        }
        if (hero == null) return;
        if (what == "board")
        {
            hero.UseSkis();
            return;
        }
        var kind = Enum.Parse<TypeItems>(what);
        hero.RunFunctionItem(kind, hero.Transform.Position.X, false);
    }

    void Revive()
    {
        foreach (var go in World.Objects)
            if (go.ActiveInHierarchy && go.GetComponent<MessageSaveMe>() is { IsCounting: true } box)
            {
                box.ButtonSaveMeClick();
                return;
            }
    }
}
