using System.Numerics;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Bench;

/// <summary>
/// The physics load of a run: 300 solid boxes (floor tiles, barriers in the side lanes, side walls), 20 trigger coins
/// in the middle lane and one body under gravity that lands, jumps and passes the coins.
/// </summary>
public static class PhysicsBench
{
    const int Segments = 12;
    const int RowsPerSegment = 5;
    const float RowLength = 5f;
    const float SegmentLength = RowsPerSegment * RowLength;
    const float Speed = 40f;

    /// <summary>The course slides towards the body as in a run, recycling segments that pass behind it.</summary>
    public static int MovingCourse(BenchOptions options)
    {
        var host = new HeadlessHost(randomSeed: 1, frameSeconds: 1f / 60f);
        var course = new GameObject("course").AddComponent<CourseMover>();
        for (int s = 0; s < Segments; s++)
        {
            var segment = new GameObject("segment" + s);
            segment.Transform.Position = new Vector3(0, 0, s * SegmentLength - SegmentLength);
            BuildRows(host.World.Random, segment.Transform, Vector3.Zero, RowsPerSegment);
            // Two coins on each of ten segments.
            if (s >= 1 && s <= 10)
                for (int c = 0; c < 2; c++)
                    Box(segment.Transform, "coin", new Vector3(0, 1, c * 10 - 5), new Vector3(1, 1, 0.2f),
                        Layers.Default, trigger: true);
            course.Segments.Add(segment);
        }
        var hero = Hero(new Vector3(0, 2, 0));
        return Report(host, options, hero,
            "physics: 300 boxes and 20 trigger coins on a course sliding at 40 units/s under one falling, jumping body");
    }

    /// <summary>Everything stands still and the body slides through the field at the course's speed.</summary>
    public static int StaticField(BenchOptions options)
    {
        var host = new HeadlessHost(randomSeed: 1, frameSeconds: 1f / 60f);
        int rows = Segments * RowsPerSegment;
        BuildRows(host.World.Random, null, Vector3.Zero, rows);
        for (int c = 0; c < 20; c++)
            Box(null, "coin", new Vector3(0, 1, 10 + c * 14), new Vector3(1, 1, 0.2f), Layers.Default, trigger: true);
        var hero = Hero(new Vector3(0, 2, 5));
        var body = hero.GetComponent<Rigidbody>()!;
        body.Velocity = new Vector3(0, 0, Speed);
        hero.GameObject.AddComponent<Wrap>().Length = rows * RowLength - 20f;
        return Report(host, options, hero,
            "physics-static: 300 standing boxes and 20 trigger coins, one body sliding through them at 40 units/s");
    }

    static int Report(HeadlessHost host, BenchOptions options, HeroProbe hero, string title)
    {
        var result = FrameMeter.Run(host, options);
        hero.Reset();
        FrameMeter.Print(title, options, result);
        Console.WriteLine($"  colliders {host.World.Physics.Colliders.Count}, bodies {host.World.Physics.Bodies.Count}");
        host.Frames(options.Frames);
        Console.WriteLine(
            $"  in {options.Frames} more frames: {hero.Landings} contacts underfoot, {hero.Coins} coins passed, {hero.OtherContacts} other contacts");
        bool ok = result.MedianBytes == 0 && result.TotalBytes == 0 && result.MedianMs <= 0.5;
        Console.WriteLine(ok ? "  OK: no allocation, median within 0.5 ms" : "  NOT OK: allocation or median over 0.5 ms");
        return ok ? 0 : 1;
    }

    /// <summary>Rows of a floor tile across the lanes, a barrier in each side lane and a wall on each side.</summary>
    static void BuildRows(RandomSource random, Transform? parent, Vector3 origin, int rows)
    {
        for (int r = 0; r < rows; r++)
        {
            var at = origin + new Vector3(0, 0, r * RowLength - (parent != null ? SegmentLength / 2 - RowLength / 2 : 0));
            Box(parent, "tile", at + new Vector3(0, -0.5f, 0), new Vector3(16, 1, RowLength), Layers.Terrain);
            float left = random.Range(1f, 3f), right = random.Range(1f, 3f);
            Box(parent, "barrier", at + new Vector3(-5, left / 2, 0), new Vector3(3, left, 1), Layers.Barrier);
            Box(parent, "barrier", at + new Vector3(5, right / 2, 0), new Vector3(3, right, 1), Layers.Barrier);
            Box(parent, "wall", at + new Vector3(-8.5f, 2, 0), new Vector3(1, 4, RowLength), Layers.Default);
            Box(parent, "wall", at + new Vector3(8.5f, 2, 0), new Vector3(1, 4, RowLength), Layers.Default);
        }
    }

    static void Box(Transform? parent, string name, Vector3 localPosition, Vector3 size, int layer, bool trigger = false)
    {
        var go = new GameObject(name, parent) { Layer = layer };
        go.Transform.LocalPosition = localPosition;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
    }

    /// <summary>A body like the hero's: the body on the root, its collider on a child.</summary>
    static HeroProbe Hero(Vector3 position)
    {
        var root = new GameObject("hero") { Layer = Layers.Hero };
        root.Transform.Position = position;
        root.AddComponent<Rigidbody>();
        var child = new GameObject("collider", root.Transform) { Layer = Layers.Hero };
        child.Transform.LocalPosition = new Vector3(0, 1, 0);
        child.Transform.LocalScale = new Vector3(1, 2, 1);
        child.AddComponent<BoxCollider>();
        return root.AddComponent<HeroProbe>();
    }

    /// <summary>
    /// Counts what the body meets and makes it hop from the ground every second and a half, so contacts begin and end
    /// all the time while it still runs through the coins most of the time.
    /// </summary>
    sealed class HeroProbe : Component
    {
        public int Landings, Coins, OtherContacts;
        int frames;
        bool grounded;

        public void Reset() => Landings = Coins = OtherContacts = 0;

        static readonly int barrierMask = Layers.GetMask("VRX-Barrier");
        readonly List<Collider> near = new();

        protected override void Update()
        {
            // The probes the game makes: the ground under the body every frame, the obstacles around it now and then.
            var physics = World.Physics;
            physics.Raycast(Transform.Position + new Vector3(0, 1, 0), -Vector3.UnitY, out _);
            if (frames % 30 == 0) physics.OverlapSphere(Transform.Position, 15f, near, barrierMask);
            if (++frames % 90 != 0 || !grounded) return;
            grounded = false;
            GetComponent<Rigidbody>()!.AddForce(new Vector3(0, 6, 0), ForceMode.VelocityChange);
        }

        protected override void OnCollisionEnter(Collision collision)
        {
            if (collision.ContactCount > 0 && collision.GetContact(0).Normal.Y > 0.5f)
            {
                Landings++;
                grounded = true;
            }
            else OtherContacts++;
        }

        protected override void OnTriggerEnter(Collider other) => Coins++;
    }

    /// <summary>Moves the course's segments towards the body and lays those that passed it again at the far end.</summary>
    sealed class CourseMover : Component
    {
        public readonly List<GameObject> Segments = new();

        protected override void Update()
        {
            float d = Speed * World.Time.DeltaTime;
            for (int i = 0; i < Segments.Count; i++)
            {
                var segment = Segments[i];
                var p = segment.Transform.Position;
                p.Z -= d;
                if (p.Z < -2 * SegmentLength)
                {
                    // Recycled as the game does: switched off, moved to the far end, switched on again.
                    segment.SetActive(false);
                    p.Z += Segments.Count * SegmentLength;
                    segment.Transform.Position = p;
                    segment.SetActive(true);
                    continue;
                }
                segment.Transform.Position = p;
            }
        }
    }

    /// <summary>Sends the sliding body back to the start of the field when it reaches the end.</summary>
    sealed class Wrap : Component
    {
        public float Length;

        protected override void Update()
        {
            var p = Transform.Position;
            if (p.Z > Length) Transform.Position = new Vector3(p.X, p.Y, 5f);
        }
    }
}
