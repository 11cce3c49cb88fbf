using System.Numerics;

namespace Brisko.Platform.Tests;

/// <summary>Small scenes for the physics tests: boxes, a falling body, and components that record what they hear.</summary>
static class PhysicsFixture
{
    /// <summary>One physics step (0.02 s) per frame, so frames and steps line up.</summary>
    public static HeadlessHost Host() => new(randomSeed: 1, frameSeconds: 0.02f);

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = Layers.Default,
        bool trigger = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A unit-wide, two-high body like the hero: a root with the body and a child carrying the collider.</summary>
    public static (Rigidbody body, BoxCollider collider) Hero(Vector3 position)
    {
        var root = new GameObject("hero") { Layer = Layers.Hero };
        root.Transform.Position = position;
        var body = root.AddComponent<Rigidbody>();
        var child = new GameObject("collider", root.Transform) { Layer = Layers.Hero };
        child.Transform.LocalPosition = new Vector3(0, 1, 0);
        child.Transform.LocalScale = new Vector3(1, 2, 1);
        var collider = child.AddComponent<BoxCollider>();
        return (body, collider);
    }
}

/// <summary>Records contacts and triggers in order, with the last contact point of each entered contact.</summary>
sealed class ContactLog : Component
{
    public readonly List<string> Events = new();
    public readonly List<(string Name, ContactPoint Point)> Entered = new();

    public ContactPoint PointOf(string name) => Entered.First(e => e.Name == name).Point;

    public void Clear()
    {
        Events.Clear();
        Entered.Clear();
    }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Events.Add("enter " + collision.GameObject.Name);
        Entered.Add((collision.GameObject.Name, collision.GetContact(collision.ContactCount - 1)));
    }

    protected internal override void OnCollisionExit(Collision collision) =>
        Events.Add("exit " + collision.GameObject.Name);

    protected internal override void OnTriggerEnter(Collider other) => Events.Add("trigger " + other.GameObject.Name);

    protected internal override void OnTriggerExit(Collider other) => Events.Add("untrigger " + other.GameObject.Name);
}

/// <summary>Moves its object by a fixed velocity every frame, the way the course moves its segments.</summary>
sealed class Mover : Component
{
    public Vector3 Velocity;

    /// <summary>Move in the physics step's callback instead, so a check after the frame sees the step's outcome.</summary>
    public bool BeforeEachStep;

    protected internal override void FixedUpdate()
    {
        if (BeforeEachStep) Transform.Position += Velocity * World.Time.DeltaTime;
    }

    protected internal override void Update()
    {
        if (!BeforeEachStep) Transform.Position += Velocity * World.Time.DeltaTime;
    }
}
