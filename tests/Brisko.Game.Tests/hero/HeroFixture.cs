using System.Numerics;
using Brisko.Game.Composition;
using Brisko.Game.Content;
using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>
/// A headless world with a stretch of course ground, a character copied from the shipped Max template and placed on
/// the middle lane in play, and helpers for box obstacles that come towards the hero as the course does.
/// </summary>
public abstract class HeroFixture : StaticStateFixture
{
    protected readonly HeadlessHost host = new(randomSeed: 7);
    protected readonly GameObject ground;
    protected HeroController hero = null!;
    protected readonly GameObject templates;

    /// <summary>How fast obstacles made by <see cref="Obstacle"/> come towards the hero, world units per second.</summary>
    protected float courseSpeed = 30f;

    protected HeroFixture()
    {
        Modules.gameGuide = "NO";
        Modules.statusGame = StatusGame.play;
        ground = Box("Ground", new Vector3(0, -0.5f, 50), new Vector3(40, 1, 200), Layers.Terrain);
        templates = new GameObject("Templates");
        templates.SetActive(false);
    }

    /// <summary>Copies a character into the run, as the main screen does, and lets it settle on the ground.</summary>
    protected HeroController SpawnHero(CharacterLook? look = null, bool settle = true)
    {
        var template = HeroTemplates.Build(look ?? CharacterLooks.Max, templates.Transform);
        var copy = GameObject.Instantiate(template);
        copy.Transform.Position = new Vector3(0, 0.05f, 0);
        Modules.mainCharacter = copy;
        hero = copy.GetComponent<HeroController>()!;
        host.Frame();
        hero.SetupShowMenu(0);
        hero.ReStart();
        if (settle) host.Seconds(0.3f);
        return hero;
    }

    protected EnemyController chaser = null!;
    protected GameObject canvas = null!;

    /// <summary>The chaser, copied from its template into the run and started as the main screen starts it.</summary>
    protected EnemyController SpawnChaser()
    {
        var template = PoliceTemplates.BuildChaser(templates.Transform);
        var copy = GameObject.Instantiate(template, new Vector3(-1.5f, 0, -6f), Vector3.Zero);
        chaser = copy.GetComponent<EnemyController>()!;
        host.Frame();
        chaser.ReStart(false);
        return chaser;
    }

    /// <summary>The run's dialogs on a canvas of their own, registered in the store as the main screen does.</summary>
    protected void BuildDialogs()
    {
        canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>();
        Modules.panelCrackGlass = HeroDialogs.CrackedGlass(canvas);
        Modules.mesSaveMeBox = HeroDialogs.SaveMeBox(null, canvas);
        Modules.mesNotEnoughKey = HeroDialogs.BuyKeysBox(null, canvas);
        Modules.bonusFirstBox = HeroDialogs.BonusFirstBox(null, canvas);
    }

    /// <summary>A head-on crash into a wall across the hero's lane; returns once the run is over.</summary>
    protected void CrashHeadOn(TypeFalling kind = TypeFalling.front)
    {
        Obstacle(hero.LaneNow, 3f, new Vector3(4.4f, 4f, 1f)).typeFalling = kind;
        Assert.True(RunUntil(() => Modules.statusGame == StatusGame.over, 1f));
    }

    /// <summary>Runs into an obstacle that only ever stumbles the hero.</summary>
    protected BarrierInformation Stumble()
    {
        var bump = Obstacle(hero.LaneNow, 2f, new Vector3(4.4f, 1f, 1f), TypeBarrier.slowSpeed);
        Assert.True(RunUntil(() => hero.LastContact == TypeCollider.slower, 1f));
        bump.GameObject.SetActive(false);
        return bump;
    }

    protected static GameObject Box(string name, Vector3 center, Vector3 size, int layer)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = center;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    /// <summary>A box obstacle standing on the ground in a lane, its near face <paramref name="distance"/> ahead.</summary>
    protected BarrierInformation Obstacle(int lane, float distance, Vector3 size, TypeBarrier type = TypeBarrier.normal,
        bool moving = true, float baseY = 0f)
    {
        var go = Box("Obstacle", new Vector3(lane * 5f, baseY + size.Y * 0.5f, distance + size.Z * 0.5f), size, Layers.Barrier);
        var info = go.AddComponent<BarrierInformation>();
        info.typeBarrier = type;
        if (moving) go.AddComponent<ComesTowardsHero>().fixture = this;
        return info;
    }

    internal float CourseSpeed => Modules.statusGame == StatusGame.play ? courseSpeed * Modules.speedAddMoreUse : 0f;

    protected Vector3 HeroPosition => hero.Transform.Position;

    protected bool RunUntil(Func<bool> condition, float maxSeconds = 5f) =>
        host.RunUntil(condition, (int)MathF.Ceiling(maxSeconds / host.FrameSeconds));

    /// <summary>Moves its object towards the hero as the course moves, halting with it after a stumble.</summary>
    internal sealed class ComesTowardsHero : Component
    {
        public HeroFixture? fixture;

        protected override void Update()
        {
            if (fixture == null) return;
            Transform.Position += new Vector3(0, 0, -fixture.CourseSpeed * World.Time.DeltaTime);
        }
    }
}
