/*
 * Fills a world in one pass: fog and bend first, then camera, sun, shared materials, a row of
 * segments under one course object, and last the runner, shadow and sparks. Box and Shape make the
 * course pieces as children of a segment, in its own coordinates, so a segment carries its pieces
 * when it moves. Lanes and buildings come from one seeded generator, so the layout depends on the
 * order of the draws.
 */
using System.Numerics;
using Brisko.Desktop.Rendering;
using Brisko.Platform;

namespace Brisko.Desktop.Demo;

/// <summary>
/// A lit, fogged, curved course of boxes with a runner, its blob shadow and sparks: the renderer's
/// showcase and the scene the smoke test and the benchmark draw. About 300 meshes.
/// </summary>
internal static class DemoScene
{
    /// <summary>
    /// Each segment has 1 ground, 6 rails, 15 sleepers, 5 train and barrier pieces, 6 coins and 12
    /// buildings: 45 meshes, so 315 for 7 segments.
    /// </summary>
    public const int Segments = 7;

    public static void Build(World world)
    {
        var look = world.RenderSettings;
        look.Ambient = new Color(0.42f, 0.45f, 0.55f);
        look.FogEnabled = true;
        look.FogColor = new Color(0.74f, 0.84f, 0.95f);
        look.FogStart = 40f;
        look.FogEnd = 170f;
        look.BendEnabled = true;
        look.Bend = new Vector2(0.0012f, 0.0022f);
        look.BendStart = 8f;

        var cameraObject = new GameObject("Main Camera", world);
        cameraObject.Transform.Position = new Vector3(0, 7.5f, -11f);
        cameraObject.Transform.LocalEulerAngles = new Vector3(16f, 0, 0);
        var camera = cameraObject.AddComponent<Camera>();
        // The background takes the fog colour, so distant boxes fade into it instead of showing as
        // outlines; change the two together.
        camera.ClearColor = look.FogColor;
        camera.FieldOfView = 60f;
        camera.Far = 400f;

        var sun = new GameObject("Sun", world);
        sun.Transform.LocalEulerAngles = new Vector3(50f, -35f, 0);
        sun.AddComponent<Light>().Intensity = 0.9f;

        var ground = new Material("ground", new Color(0.42f, 0.40f, 0.37f));
        var rail = new Material("rail", new Color(0.55f, 0.52f, 0.5f));
        var sleeper = new Material("sleeper", new Color(0.35f, 0.25f, 0.18f));
        var train = new Material("train", new Color(0.85f, 0.2f, 0.15f));
        var trainRoof = new Material("train-roof", new Color(0.9f, 0.9f, 0.88f));
        var barrier = new Material("barrier", new Color(0.95f, 0.75f, 0.1f));
        var coin = new Material("coin", new Color(1f, 0.8f, 0.1f)) { Emissive = new Color(0.35f, 0.25f, 0f) };
        var building = new[]
        {
            new Material("building-a", new Color(0.62f, 0.68f, 0.78f)),
            new Material("building-b", new Color(0.78f, 0.7f, 0.6f)),
            new Material("building-c", new Color(0.55f, 0.7f, 0.6f)),
        };
        var hero = new Material("hero", new Color(0.15f, 0.45f, 0.95f));

        // Created before the loop because its SegmentLength sets both the spacing and the ground's
        // length, which makes neighbours meet without a gap.
        var course = new GameObject("Course", world).AddComponent<DemoCourse>();
        // The fixed seed repeats the same layout on each run; adding or reordering a draw changes
        // what follows it.
        var random = new Random(7);
        for (var s = 0; s < Segments; s++)
        {
            var segment = new GameObject($"Segment {s}", world, course.Transform);
            segment.Transform.LocalPosition = new Vector3(0, 0, s * course.SegmentLength);
            course.Segments.Add(segment.Transform);
            // For a unit box centred on its origin, sinking it by half its height puts the
            // ground's top at y = 0.
            Box(segment, "ground", ground, new Vector3(0, -0.25f, 0), new Vector3(18f, 0.5f, course.SegmentLength), Layers.Terrain);
            for (var lane = -1; lane <= 1; lane++)
            {
                Box(segment, "rail", rail, new Vector3(lane * 5 - 0.8f, 0.1f, 0), new Vector3(0.15f, 0.2f, course.SegmentLength), Layers.Terrain);
                Box(segment, "rail", rail, new Vector3(lane * 5 + 0.8f, 0.1f, 0), new Vector3(0.15f, 0.2f, course.SegmentLength), Layers.Terrain);
                for (var t = 0; t < 5; t++)
                    Box(segment, "sleeper", sleeper, new Vector3(lane * 5, 0.03f, -18f + t * 9f), new Vector3(2.4f, 0.1f, 0.6f), Layers.Terrain);
            }
            // A train on one lane, a barrier on another, a line of coins on the third.
            var trainLane = random.Next(-1, 2);
            // The next lane, wrapping from 1 to -1, so the barrier never shares the train's lane.
            var barrierLane = trainLane == 1 ? -1 : trainLane + 1;
            // The lanes -1, 0 and 1 add up to 0, so the free one is minus the sum of the others:
            // train 1 and barrier -1 leave 0.
            var coinLane = -trainLane - barrierLane;
            Box(segment, "train", train, new Vector3(trainLane * 5, 2f, 6f), new Vector3(3f, 3.6f, 16f), Layers.Barrier);
            Box(segment, "train-roof", trainRoof, new Vector3(trainLane * 5, 3.9f, 6f), new Vector3(2.8f, 0.3f, 15.6f), Layers.Barrier);
            Box(segment, "barrier", barrier, new Vector3(barrierLane * 5, 0.9f, -8f), new Vector3(3.2f, 0.5f, 0.4f), Layers.Barrier);
            Box(segment, "barrier-leg", rail, new Vector3(barrierLane * 5 - 1.3f, 0.45f, -8f), new Vector3(0.2f, 0.9f, 0.2f), Layers.Barrier);
            Box(segment, "barrier-leg", rail, new Vector3(barrierLane * 5 + 1.3f, 0.45f, -8f), new Vector3(0.2f, 0.9f, 0.2f), Layers.Barrier);
            for (var c = 0; c < 6; c++)
            {
                var coinObject = Shape(segment, "coin", MeshBuilder.Cylinder(16), coin,
                    new Vector3(coinLane * 5, 1f, -15f + c * 4f), new Vector3(0.9f, 0.15f, 0.9f), Layers.Default);
                // The quarter turn about X stands the flat cylinder on its edge; the second angle
                // steps from 0 to 150 degrees along the line.
                coinObject.Transform.LocalEulerAngles = new Vector3(90f, c * 30f, 0);
            }
            for (var b = 0; b < 6; b++)
            {
                foreach (var side in new[] { -1, 1 })
                {
                    // Heights run from 6 to 24. Centres lie 13 to 16 from the middle, so a
                    // building 5 wide starts at 10.5 or further out, clear of the ground's edge at
                    // 9.
                    var h = 6f + (float)random.NextDouble() * 18f;
                    Box(segment, "building", building[random.Next(building.Length)],
                        new Vector3(side * (13f + (float)random.NextDouble() * 3f), h / 2f, -17f + b * 7f),
                        new Vector3(5f, h, 6f), Layers.Default);
                }
            }
        }

        var runner = new GameObject("Hero", world);
        runner.Layer = Layers.Hero;
        runner.Transform.Position = new Vector3(0, 0.85f, 0);
        runner.AddComponent<MeshRenderer>().Mesh = MeshBuilder.Capsule(16);
        runner.GetComponent<MeshRenderer>()!.Material = hero;
        runner.Transform.LocalScale = new Vector3(0.85f, 0.85f, 0.85f);

        var shadow = new GameObject("Blob Shadow", world);
        // Just above y = 0, so the plane does not share the ground's depth and flicker against it.
        shadow.Transform.Position = new Vector3(0, 0.02f, 0);
        shadow.Transform.LocalScale = new Vector3(2.2f, 1f, 2.2f);
        var shadowRenderer = shadow.AddComponent<MeshRenderer>();
        shadowRenderer.Mesh = MeshBuilder.Plane();
        shadowRenderer.Material = new Material("blob-shadow", new Color(0, 0, 0, 0.55f))
        {
            Texture = ParticleDrawer.SoftDot(64),
            Transparent = true,
            Unlit = true,
        };

        var sparks = new GameObject("Sparks", world);
        sparks.Transform.Position = new Vector3(0, 0.2f, -0.6f);
        var particles = sparks.AddComponent<ParticleSystem>();
        // 60 sparks a second, each living 0.9 s, keep about 54 alive, well under this cap.
        particles.MaxParticles = 200;
        particles.Rate = 60f;
        particles.Lifetime = 0.9f;
        particles.StartSize = 0.45f;
        particles.EndSize = 0.05f;
        particles.Speed = 5f;
        particles.Spread = 0.8f;
        particles.StartColor = new Color(1f, 0.85f, 0.3f);
        particles.EndColor = new Color(1f, 0.3f, 0.1f, 0f);
        particles.PlayOnStart = true;
    }

    private static GameObject Box(GameObject parent, string name, Material material, Vector3 position, Vector3 size, int layer) =>
        Shape(parent, name, MeshBuilder.Box(), material, position, size, layer);

    /// <summary>
    /// Position is relative to the parent, which also supplies the world. The size is applied as a
    /// scale, so it equals the finished size only for a mesh one unit across.
    /// </summary>
    private static GameObject Shape(GameObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, int layer)
    {
        var go = new GameObject(name, parent.World, parent.Transform) { Layer = layer };
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return go;
    }
}
