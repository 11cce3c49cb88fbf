/*
 * Builds the pickup objects that a course segment carries. Each pickup starts in Root, which makes
 * the object, its item data and its trigger box. Coin then hangs the shared coin mesh on it, while
 * Item hangs a model from ItemModel, or leaves it bare for kinds that work as plain triggers.
 * CoinGroup and Trigger are thin layers over those two. The cached coin mesh is the one piece of
 * state that changes here, and it fills itself on first use, so the methods can be called in any
 * order.
 */
using System.Numerics;
using Brisko.Game.WorldItems;
using Brisko.Platform;
using static Brisko.Game.Content.CourseDimensions;

namespace Brisko.Game.Content;

/// <summary>Builds the pickups: coins, keys, stock items, power-ups, mission items, letters and the trigger objects.</summary>
public static class PickupFactory
{
    static readonly Color Gold = new(1f, 0.84f, 0.25f);
    static readonly Color Brown = new(0.4f, 0.26f, 0.14f);

    /// <summary>
    /// Null until CoinMesh is first read. In that build the scale is applied before the quarter
    /// turn about x, so 0.18 is the disc's thickness and ends up along z, facing down the track.
    /// The inner disc is narrower but thicker, 0.22 against 0.18, so it shows on both faces instead
    /// of being buried in the outer one.
    /// </summary>
    static Mesh? coinMesh;

    /// <summary>An upright coin, made once and shared by every coin of the course.</summary>
    public static Mesh CoinMesh => coinMesh ??= new MeshKit()
        .Add(MeshBuilder.Cylinder(16), Matrix4x4.CreateScale(1.1f, 0.18f, 1.1f) * Matrix4x4.CreateRotationX(MathF.PI / 2), Color.White)
        .Add(MeshBuilder.Cylinder(16), Matrix4x4.CreateScale(0.7f, 0.22f, 0.7f) * Matrix4x4.CreateRotationX(MathF.PI / 2),
            new Color(0.9f, 0.7f, 0.1f))
        .Build("coin");

    /// <summary>
    /// Puts the item data and the trigger box on the same object, and callers rely on that when
    /// they fetch ItemInformation with the ! operator. The position is local to the parent, and the
    /// trigger argument is the full size of the box, not half of it.
    /// </summary>
    static GameObject Root(string name, Transform parent, Vector3 position, TypeItems kind, Vector3 trigger)
    {
        var o = new GameObject(name, parent);
        o.Transform.LocalPosition = position;
        var item = o.AddComponent<ItemInformation>();
        item.typeItem = kind;
        var c = o.AddComponent<BoxCollider>();
        c.IsTrigger = true;
        c.Size = trigger;
        return o;
    }

    /// <summary>One coin pickup: a trigger and a spinning coin that pops in when near.</summary>
    public static GameObject Coin(Transform parent, Vector3 position, bool high = false)
    {
        // The trigger is wider than the coin's scale of 1.1, so a slightly off-centre run still
        // touches it.
        var o = Root("Coin", parent, position, TypeItems.coin, new Vector3(1.8f, 1.8f, 1.4f));
        // The mesh sits on a child, so it can be turned or hidden without moving the trigger on
        // the root.
        var visual = new GameObject("CoinMesh", o.Transform);
        var r = visual.AddComponent<MeshRenderer>();
        r.Mesh = CoinMesh;
        r.Material = CourseMaterials.Coin;
        var item = o.GetComponent<ItemInformation>()!;
        item.meshShow = visual;
        item.speedRotate = 180;
        item.heightItem = high;
        // Carried switched off, so a magnet's pull during play adds no component.
        o.AddComponent<MoveToMagnet>().Enabled = false;
        return o;
    }

    /// <summary>A group of coins: a named holder whose children are the coin pickups.</summary>
    public static GameObject CoinGroup(Transform parent, string name, IEnumerable<Vector3> positions)
    {
        var group = new GameObject(name, parent);
        // The high flag is left at its default, so coins laid through a group, roof coins and arcs
        // included, have heightItem false. An empty sequence gives a holder with no children.
        foreach (var p in positions) Coin(group.Transform, p);
        return group;
    }

    /// <summary>A single pickup of any non-coin kind, with a model that tells it apart.</summary>
    public static GameObject Item(Transform parent, TypeItems kind, Vector3 position, CourseTheme theme)
    {
        // These kinds must be met whichever lane the hero is in, so their box spans the full
        // ground width; other kinds get a box of about one lane.
        bool trigger = kind is TypeItems.nextGate or TypeItems.startTunner or TypeItems.endTunner;
        var size = trigger ? new Vector3(GroundHalfWidth * 2, 6, 1) : new Vector3(2.2f, 2.6f, 1.6f);
        var o = Root(kind.ToString(), parent, position, kind, size);
        var item = o.GetComponent<ItemInformation>()!;
        // Trigger kinds, missions and challenge leave here with item data and a collider but no
        // model, so meshShow and speedRotate stay as the component set them. Code below this line
        // may assume a visible model.
        if (trigger || kind is TypeItems.missions or TypeItems.challenge) return o;
        var model = ItemModel(kind, theme).BuildObject("Model", o.Transform, CourseMaterials.Plain);
        item.meshShow = model;
        // The trampoline, the road bonus and the balloon stand still; the other modelled kinds
        // turn at 90, half the coin's rate.
        item.speedRotate = kind is TypeItems.trampoline or TypeItems.roadBonus or TypeItems.balloon ? 0 : 90;
        // The hero takes a copy of the very balloon it touched up with it.
        if (kind == TypeItems.balloon) item.carryModel = model;
        return o;
    }

    /// <summary>The shapes of each kind, so a player tells a magnet from a jetpack at a glance.</summary>
    static MeshKit ItemModel(TypeItems kind, CourseTheme theme)
    {
        // Coordinates are local to the pickup's root, so negative y lies below the pickup point. A
        // Box is placed by its centre, a Cylinder by its base.
        var k = new MeshKit();
        switch (kind)
        {
            case TypeItems.key:
                k.CylinderAlongZ(new(0, 0.5f, 0), 0.9f, 0.2f, Gold).Box(new(0, -0.3f, 0), new(0.22f, 1.3f, 0.2f), Gold)
                    .Box(new(0.25f, -0.7f, 0), new(0.35f, 0.18f, 0.2f), Gold).Box(new(0.25f, -0.35f, 0), new(0.3f, 0.15f, 0.2f), Gold);
                break;
            case TypeItems.hoverboard:
                k.Box(new(0, 0, 0), new(0.7f, 0.15f, 2f), new Vector3(0, 0, 20), new Color(0.2f, 0.75f, 0.95f))
                    .Box(new(0, 0.1f, 0.4f), new(0.5f, 0.05f, 0.5f), new Vector3(0, 0, 20), Color.White);
                break;
            case TypeItems.sneaker:
                k.Box(new(0, -0.1f, 0.1f), new(0.55f, 0.45f, 1.2f), new Color(0.95f, 0.25f, 0.25f))
                    .Box(new(0, 0.3f, -0.25f), new(0.55f, 0.5f, 0.5f), new Color(0.95f, 0.25f, 0.25f))
                    .Box(new(0, -0.38f, 0.1f), new(0.6f, 0.12f, 1.25f), Color.White);
                break;
            // The arms run from y -0.55 to 0.55 and the white tips continue from there down to
            // -0.75, so the two colours meet without overlapping.
            case TypeItems.magnet:
                k.Box(new(-0.45f, 0, 0), new(0.3f, 1.1f, 0.35f), new Color(0.9f, 0.1f, 0.1f))
                    .Box(new(0.45f, 0, 0), new(0.3f, 1.1f, 0.35f), new Color(0.9f, 0.1f, 0.1f))
                    .Box(new(0, 0.45f, 0), new(1.2f, 0.3f, 0.35f), new Color(0.9f, 0.1f, 0.1f))
                    .Box(new(-0.45f, -0.65f, 0), new(0.3f, 0.2f, 0.36f), Color.White)
                    .Box(new(0.45f, -0.65f, 0), new(0.3f, 0.2f, 0.36f), Color.White);
                break;
            case TypeItems.jetpack:
                k.Cylinder(new(-0.3f, -0.6f, 0), 0.5f, 1.2f, new Color(0.7f, 0.72f, 0.75f))
                    .Cylinder(new(0.3f, -0.6f, 0), 0.5f, 1.2f, new Color(0.7f, 0.72f, 0.75f))
                    .Sphere(new(-0.3f, 0.6f, 0), new(0.5f, 0.4f, 0.5f), new Color(0.95f, 0.3f, 0.1f))
                    .Sphere(new(0.3f, 0.6f, 0), new(0.5f, 0.4f, 0.5f), new Color(0.95f, 0.3f, 0.1f));
                break;
            // The base starts at -1.5 and is 0.5 high, so its top is at -1.0, exactly where the
            // thin dark mat begins. Change the height and the mat must move with it.
            case TypeItems.trampoline:
                k.Cylinder(new(0, -1.5f, 0), 3.2f, 0.5f, new Color(0.2f, 0.35f, 0.9f))
                    .Cylinder(new(0, -1.0f, 0), 2.8f, 0.05f, new Color(0.1f, 0.1f, 0.12f));
                break;
            case TypeItems.xpoint:
                k.Box(new(0, 0, 0), new(1.1f, 1.1f, 0.3f), new Vector3(0, 0, 45), new Color(0.6f, 0.25f, 0.9f))
                    .Box(new(0, 0, -0.1f), new(0.2f, 0.9f, 0.2f), new Vector3(0, 0, 45), Color.White)
                    .Box(new(0, 0, -0.1f), new(0.2f, 0.9f, 0.2f), new Vector3(0, 0, -45), Color.White);
                break;
            // The white bars sit at z -0.46 and are 0.05 deep, so they reach -0.485, just proud of
            // the cube's face at -0.45. Placed any deeper than that face they would be hidden. The
            // score booster's cross works the same way.
            case TypeItems.headStart:
                k.Box(new(0, 0, 0), new(0.9f, 0.9f, 0.9f), new Color(0.2f, 0.8f, 0.3f))
                    .Box(new(0, 0, -0.46f), new(0.2f, 0.6f, 0.05f), Color.White)
                    .Box(new(0, 0.25f, -0.46f), new(0.5f, 0.15f, 0.05f), Color.White);
                break;
            case TypeItems.scoreBooster:
                k.Box(new(0, 0, 0), new(0.9f, 0.9f, 0.9f), new Color(0.95f, 0.65f, 0.1f))
                    .Box(new(0, 0, -0.46f), new(0.6f, 0.2f, 0.05f), Color.White)
                    .Box(new(0, 0, -0.46f), new(0.2f, 0.6f, 0.05f), Color.White);
                break;
            // The ribbons measure 1.15 against the box's 1.1, so they stand out by 0.025 on each
            // face they cross.
            case TypeItems.mysteryBox:
                k.Box(new(0, 0, 0), new(1.1f, 1.1f, 1.1f), new Color(0.55f, 0.2f, 0.75f))
                    .Box(new(0, 0, 0), new(1.15f, 0.2f, 1.15f), Gold).Box(new(0, 0, 0), new(0.2f, 1.15f, 1.15f), Gold);
                break;
            case TypeItems.hoverbike:
                k.Box(new(0, 0, 0), new(0.7f, 0.4f, 1.8f), new Color(0.95f, 0.55f, 0.1f))
                    .Box(new(0, 0.35f, 0.6f), new(0.9f, 0.15f, 0.2f), new Color(0.2f, 0.2f, 0.22f))
                    .Cylinder(new(0, -0.45f, 0), 0.9f, 0.15f, new Color(0.3f, 0.9f, 1f));
                break;
            // The white band is 3.75 across against the envelope's 3.6, which keeps it visible
            // round the outside. The ropes start at y 0.5, just inside the basket, whose rim is at
            // 0.6.
            case TypeItems.balloon:
                // A hot-air balloon over a wicker basket: big enough to lift the hero and to read as one from afar.
                k.Sphere(new(0, 4.6f, 0), new(3.6f, 4.2f, 3.6f), theme.Accent)
                    .Cylinder(new(0, 4.2f, 0), 3.75f, 0.6f, Color.White, 16)
                    .Cylinder(new(0, 2.5f, 0), 1.3f, 0.5f, theme.Accent)
                    .Box(new(-0.5f, 1.4f, -0.5f), new(0.06f, 1.8f, 0.06f), Brown)
                    .Box(new(0.5f, 1.4f, -0.5f), new(0.06f, 1.8f, 0.06f), Brown)
                    .Box(new(-0.5f, 1.4f, 0.5f), new(0.06f, 1.8f, 0.06f), Brown)
                    .Box(new(0.5f, 1.4f, 0.5f), new(0.06f, 1.8f, 0.06f), Brown)
                    .Box(new(0, 0.2f, 0), new(1.2f, 0.8f, 1.2f), new Color(0.55f, 0.35f, 0.2f));
                break;
            case TypeItems.roadBonus:
                k.Cylinder(new(0, -1.5f, 0), 3.4f, 0.4f, new Color(1f, 0.75f, 0.2f))
                    .Cylinder(new(0, -1.1f, 0), 2.6f, 0.05f, new Color(1f, 0.4f, 0.6f));
                break;
            // A kind without a case of its own becomes a gold cube, so a new kind is visible in
            // play before it has a model.
            default:
                k.Box(new(0, 0, 0), new(1f, 1f, 1f), Gold);
                break;
        }
        return k;
    }

    /// <summary>An invisible trigger across the whole track (gates, tunnel ends).</summary>
    public static GameObject Trigger(Transform parent, TypeItems kind, float z) =>
        Item(parent, kind, new Vector3(0, 3, z), CourseTheme.RailYardDay);
}
