using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Core;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Bench;

/// <summary>
/// The shipped course run headless for ten minutes of game time at 60 frames a second: the whole pool built first as
/// the loading screen does, then the course laid and run in play with the score label attached. A stand-in runner
/// takes the pickups it passes in the middle lane and, for ten seconds of every minute, flies with a jetpack and a
/// magnet so the flight trail and the magnet's pull are part of the load: it wears the game's jetpack and magnet
/// models on a character's body, borrowed from the pool as the hero's power-ups borrow them, with their timer panels
/// counting in a column of the run's interface. It ignores obstacles: the course is measured, not the hero.
/// </summary>
public static class CourseBench
{
    const int TenMinutes = 60 * 60 * 10;

    public static int Run(BenchOptions options)
    {
        var measured = options with { Frames = options.FramesGiven ? options.Frames : TenMinutes };
        var host = new HeadlessHost(randomSeed: 3, frameSeconds: 1f / 60f);
        Modules.gameGuide = "NO";
        CoursePool.BuildNow(host.World);
        var camera = new GameObject("MainCamera", host.World);
        camera.AddComponent<Camera>();
        var course = CourseSetup.AddToMainGame(camera);
        var scoreLabel = new GameObject("TextScore", host.World).AddComponent<Label>();
        var coinLabel = new GameObject("TextCoin", host.World).AddComponent<Label>();
        Modules.textScorePlay = scoreLabel;
        Modules.textCoinPlay = coinLabel;
        var runner = Runner(host.World);
        long afterPool = GameObject.CreatedCount;

        course.ResetTerrain();
        Modules.statusGame = StatusGame.play;
        var result = FrameMeter.Run(host, measured);
        long created = GameObject.CreatedCount - afterPool;

        FrameMeter.Print("course: the shipped course in play for ten minutes of game time", measured, result);
        Console.WriteLine($"  objects in the world {host.World.ObjectCount}, created after the pool was built {created}" +
                          $" (pickup models made late {PickupModelPool.LateCopies})");
        Console.WriteLine($"  score {Modules.scorePlayer:F0}, coins {Modules.coinPlayer}, speed {Modules.speedGame:F3}" +
                          $" ({course.WorldSpeed:F1} units/s), flights {runner.Flights}");
        Console.WriteLine($"  score label shows {scoreLabel.Text}, coin label {coinLabel.Text}");

        // The labels take whole strings; without them the course's own frame work is measured alone.
        Modules.textScorePlay = null;
        Modules.textCoinPlay = null;
        var alone = FrameMeter.Run(host, new BenchOptions(6000, 60, measured.ShowAllocatingFrames));
        Console.WriteLine($"  without the score and coin labels, 6000 more frames: median {alone.MedianMs:F4} ms," +
                          $" median {alone.MedianBytes} bytes, {alone.TotalBytes} bytes in all (saving a taken key or" +
                          " board writes its text; engine lists still reaching their largest size)");

        bool ok = created == 0 && alone.MedianBytes == 0 && result.MedianMs <= 1.0;
        Console.WriteLine(ok
            ? "  OK: nothing created during play, the course's frames allocate nothing, median within 1 ms"
            : "  NOT OK: objects created, allocation in the course's frames, or median over 1 ms");
        return ok ? 0 : 1;
    }

    static BenchRunner Runner(World world)
    {
        var hero = new GameObject("Hero", world) { Layer = Layers.Hero };
        var body = hero.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var box = hero.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, 1.7f, 0);
        box.Size = new Vector3(1.3f, 3.4f, 1f);
        CharacterBodyBuilder.Build(CharacterLooks.Max, hero.Transform);
        Modules.mainCharacter = hero;

        // The power-up models and the timer panels, as the game scene builds them, with their copies made up front.
        var templates = new GameObject("Templates", world);
        templates.SetActive(false);
        Modules.itemMagnet = PowerUpModels.Magnet(templates.Transform);
        Modules.itemRocket = PowerUpModels.Jetpack(templates.Transform);
        var canvas = new GameObject("Canvas", world);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>();
        UiBuild.Rect(canvas, "Floor", UiBuild.Bottom, new Vector2(0, 40), new Vector2(1080, 20)).AddComponent<UiCollider2D>();
        Modules.containMesItems = UiBuild.Rect(canvas, "ItemTimers", UiBuild.Bottom, new Vector2(0, 60), new Vector2(1080, 760));
        Modules.panelShowEatItemsLeft = TimerPanelTemplates.Left(canvas);
        Modules.panelShowEatItemsRight = TimerPanelTemplates.Right(canvas);
        PickupModelPool.Prewarm(Modules.itemMagnet, 1, templates);
        PickupModelPool.Prewarm(Modules.itemRocket, 1, templates);
        TimerPanels.Prewarm(Modules.panelShowEatItemsLeft, Modules.panelShowEatItemsRight, templates);
        // Long enough to last the ten seconds of the flight.
        Modules.timeUseMagnet = Modules.timeUseRocket = new Vector2(30, 30);
        return hero.AddComponent<BenchRunner>();
    }
}

/// <summary>
/// The stand-in runner: takes what it touches and flies for ten seconds of every minute, wearing the jetpack and the
/// magnet with their timers up for the flight.
/// </summary>
sealed class BenchRunner : Component
{
    public int Flights;
    float clock;

    protected override void OnTriggerEnter(Collider other) => PickupTaking.TakeByHero(other.GameObject, GameObject);

    protected override void Update()
    {
        clock += World.Time.DeltaTime;
        bool flying = clock % 60f >= 50f;
        if (flying == Modules.useRocket) return;
        Modules.useRocket = flying;
        Modules.useMagnet = flying;
        Modules.speedAddMoreUse = flying ? Modules.speedAddUseRocket : 1f;
        if (flying)
        {
            Modules.SetModelUseItem(Transform, CharacterBones.CodeBody, Modules.itemRocket, WornModelNames.Rocket, true);
            Modules.SetModelUseItem(Transform, CharacterBones.CodeBody, Modules.itemMagnet, WornModelNames.Magnet, true);
            Modules.SetPanelShowItem(TypeItems.jetpack, null);
            Modules.SetPanelShowItem(TypeItems.magnet, null);
            Flights++;
        }
        else
        {
            Modules.RemoveModelUseItem(Transform, WornModelNames.Rocket);
            Modules.RemoveModelUseItem(Transform, WornModelNames.Magnet);
            TimerPanels.Remove(TypeItems.jetpack);
            TimerPanels.Remove(TypeItems.magnet);
        }
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, flying ? HeroTuning.FlightHeight : 0f, p.Z);
    }
}
