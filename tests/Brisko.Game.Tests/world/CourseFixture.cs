using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>
/// A headless world for course tests: small pools of plain segments built to order, the course controller on a
/// camera, and a stand-in hero (a body with a collider on the hero layer) where contacts or distances need one.
/// </summary>
public abstract class CourseFixture : StaticStateFixture
{
    protected readonly HeadlessHost host = new(randomSeed: 5);
    protected readonly List<string> logged = new();

    protected CourseFixture()
    {
        Log.Sink = logged.Add;
        Modules.gameGuide = "NO";
    }

    protected World world => host.World;

    /// <summary>A plain segment template: a code, a length, variants and options.</summary>
    protected GameObject Segment(string code, float length = 10, int percentRan = 0, bool supportMenu = true,
        params string[] variants)
    {
        templates ??= new GameObject("Templates", world);
        templates.SetActive(false);
        var o = new GameObject(code, templates.Transform);
        var info = o.AddComponent<TerrainInformation>();
        info.codeTerrain = code;
        info.lengthTerrain = length;
        info.percentRan = percentRan;
        info.supportMenu = supportMenu;
        info.listTerrainRan.AddRange(variants);
        var content = new GameObject("Content", o.Transform);
        info.containDisplays = content;
        return o;
    }

    GameObject? templates;

    /// <summary>Builds the pool at once from the templates and scenes (lists of codes) and registers it.</summary>
    protected CreatePoolTerrains Pool(IEnumerable<GameObject> segmentTemplates, params string[][] scenes)
    {
        var poolObject = new GameObject("PoolTerrains", world);
        var pool = poolObject.AddComponent<CreatePoolTerrains>();
        pool.listTypeTerrain.AddRange(segmentTemplates);
        foreach (var s in scenes) pool.listSceneTerrain.Add(new ListCodeTerrain(s));
        Modules.poolTerrains = poolObject;
        pool.BuildAllNow();
        return pool;
    }

    /// <summary>The course controller on a camera, with its windows and scene numbers.</summary>
    protected TerrainController Controller(int front = 4, int back = 4, int[]? normal = null, int[]? bonus = null,
        float numEditSpeed = 0.75f)
    {
        var camera = new GameObject("MainCamera", world);
        camera.AddComponent<Camera>();
        var c = camera.AddComponent<TerrainController>();
        c.maxShowTerrainFront = c.originMaxShowFront = front;
        c.maxShowTerrainBack = c.originMaxShowBack = back;
        c.listIndexScenesNormal = (normal ?? [0]).ToList();
        c.listIndexScenesBonus = (bonus ?? []).ToList();
        c.numEditSpeed = numEditSpeed;
        return c;
    }

    /// <summary>A stand-in hero: a kinematic body with a box collider on the hero layer, registered as the hero.</summary>
    protected GameObject Hero(Vector3 position = default)
    {
        var hero = new GameObject("Hero", world) { Layer = Layers.Hero };
        hero.Transform.Position = position;
        var body = hero.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var box = hero.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, 1.6f, 0);
        box.Size = new Vector3(1.2f, 3.2f, 1.2f);
        Modules.mainCharacter = hero;
        return hero;
    }

    protected static string Codes(TerrainController c) =>
        string.Join(",", c.listShowTerrain.Select(s => s.GetComponent<TerrainInformation>()!.codeTerrain));

    protected static float Z(GameObject o) => o.Transform.Position.Z;
}
