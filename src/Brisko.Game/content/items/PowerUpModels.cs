using System.Numerics;
using Brisko.Game.WorldItems;
using Brisko.Platform;
using static Brisko.Game.Content.CharacterBones;

namespace Brisko.Game.Content;

/// <summary>
/// The power-up models a character wears: winged sneakers on both feet, a horseshoe magnet in the right hand, a
/// twin-tank jetpack on the back and a hover scooter under the seat. Each carries its attachment record for the
/// characters' skeleton; the magnet and the left sneaker carry their coin magnets. Build them under a holder that is
/// switched off: the timed power-ups borrow copies of these templates.
/// </summary>
public static class PowerUpModels
{
    static readonly Color SneakerRed = new(0.95f, 0.22f, 0.2f), Sole = new(0.96f, 0.96f, 0.96f),
        Wing = new(0.4f, 0.85f, 1f), MagnetRed = new(0.88f, 0.1f, 0.1f), Steel = new(0.82f, 0.84f, 0.88f),
        Tank = new(0.74f, 0.76f, 0.8f), Frame = new(0.95f, 0.32f, 0.1f), Dark = new(0.16f, 0.16f, 0.18f),
        BikeOrange = new(0.97f, 0.55f, 0.1f), Pad = new(0.3f, 0.92f, 1f);

    /// <summary>A magnet's pull, per physics step: quick enough to reach coins the course keeps bringing.</summary>
    public const float PullPerStep = 1.2f;

    public static GameObject Shoe(Transform holder, bool left)
    {
        var shoe = Root(left ? "ItemShoeLeft" : "ItemShoeRight", holder, left ? FootL : FootR, Vector3.Zero);
        float side = left ? -1 : 1;
        new BodyParts()
            .Box(new(0, -0.05f, 0.08f), new(0.32f, 0.2f, 0.52f), SneakerRed)
            .Box(new(0, -0.15f, 0.09f), new(0.34f, 0.07f, 0.56f), Sole)
            .Box(new(0, 0.02f, 0.2f), new(0.2f, 0.03f, 0.16f), Sole)
            // The wing on the outside of the heel.
            .Box(new(side * 0.19f, 0.02f, -0.14f), new(0.04f, 0.12f, 0.3f), Wing, new(-25, 0, 0))
            .Box(new(side * 0.19f, 0.1f, -0.2f), new(0.04f, 0.08f, 0.22f), Wing, new(-40, 0, 0))
            .AttachTo(shoe, shoe.Name);
        // The sneakers' weak magnet picks up the coins the hero jumps over; one is enough for the pair.
        if (left) AddMagnet(shoe, TypeMagnet.sneaker);
        return shoe;
    }

    public static GameObject Magnet(Transform holder)
    {
        // Held by its bend; the arms point down the hand, which the magnet pose holds out in front.
        var magnet = Root("ItemMagnet", holder, HandR, new(0, -0.12f, 0));
        new BodyParts()
            .Box(new(0, -0.05f, 0), new(0.46f, 0.14f, 0.16f), MagnetRed)
            .Box(new(-0.17f, -0.3f, 0), new(0.12f, 0.42f, 0.16f), MagnetRed)
            .Box(new(0.17f, -0.3f, 0), new(0.12f, 0.42f, 0.16f), MagnetRed)
            .Box(new(-0.17f, -0.56f, 0), new(0.13f, 0.12f, 0.17f), Steel)
            .Box(new(0.17f, -0.56f, 0), new(0.13f, 0.12f, 0.17f), Steel)
            .AttachTo(magnet, magnet.Name);
        AddMagnet(magnet, TypeMagnet.magnet);
        return magnet;
    }

    public static GameObject Jetpack(Transform holder)
    {
        // Strapped over the board the hero carries on its back.
        var pack = Root("ItemRocket", holder, Back, new(0, 0, -0.18f));
        new BodyParts()
            .Box(new(0, 0, 0.02f), new(0.42f, 0.62f, 0.12f), Frame)
            .Tube(new(-0.2f, 0.02f, -0.14f), new(0.26f, 0.8f, 0.26f), Tank)
            .Tube(new(0.2f, 0.02f, -0.14f), new(0.26f, 0.8f, 0.26f), Tank)
            .Ball(new(-0.2f, 0.42f, -0.14f), new(0.26f, 0.16f, 0.26f), Frame)
            .Ball(new(0.2f, 0.42f, -0.14f), new(0.26f, 0.16f, 0.26f), Frame)
            .Tube(new(-0.2f, -0.44f, -0.14f), new(0.18f, 0.12f, 0.18f), Dark)
            .Tube(new(0.2f, -0.44f, -0.14f), new(0.18f, 0.12f, 0.18f), Dark)
            .AttachTo(pack, pack.Name);
        Flame(pack, new(-0.2f, -0.5f, -0.14f));
        Flame(pack, new(0.2f, -0.5f, -0.14f));
        return pack;
    }

    public static GameObject Hoverbike(Transform holder)
    {
        // Under the feet bone; the riding pose sits the hero on the seat.
        var bike = Root("ItemCable", holder, BoneSkis, Vector3.Zero);
        new BodyParts()
            .Box(new(0, 0.95f, 0.05f), new(0.8f, 0.42f, 2.3f), BikeOrange)
            .Box(new(0, 1.2f, -0.35f), new(0.6f, 0.14f, 0.9f), Dark)
            .Box(new(0, 0.98f, 1.15f), new(0.7f, 0.3f, 0.3f), Sole)
            .Box(new(0, 1.55f, 0.95f), new(0.12f, 0.8f, 0.12f), Dark, new(-18, 0, 0))
            .Box(new(0, 1.9f, 1.05f), new(0.9f, 0.08f, 0.08f), Dark)
            .Tube(new(0, 0.66f, -0.75f), new(0.7f, 0.1f, 0.7f), Pad)
            .Tube(new(0, 0.66f, 0.8f), new(0.7f, 0.1f, 0.7f), Pad)
            .Box(new(0, 0.9f, -1.2f), new(0.5f, 0.25f, 0.2f), Dark)
            .AttachTo(bike, bike.Name);
        Flame(bike, new(0, 0.9f, -1.32f), backwards: true);
        return bike;
    }

    /// <summary>A model root on the attachment record of the characters' skeleton.</summary>
    internal static GameObject Root(string name, Transform holder, string bone, Vector3 localPoint,
        Vector3 localAngle = default)
    {
        var root = new GameObject(name, holder) { Layer = Layers.Hero };
        root.AddComponent<ItemAddHero>().setupItem.Add(new SetupItemBody
        {
            codeBody = CodeBody,
            nameBoneAdd = bone,
            localPoint = localPoint,
            localAngle = localAngle,
            localScale = Vector3.One,
        });
        return root;
    }

    internal static void AddMagnet(GameObject model, TypeMagnet kind)
    {
        var pull = model.AddComponent<MagnetController>();
        pull.typeMagnet = kind;
        pull.speedMove = PullPerStep;
    }

    /// <summary>
    /// A jet of flame from a nozzle. It blows down (or backwards), and the air of the run carries it behind the hero.
    /// </summary>
    static void Flame(GameObject parent, Vector3 nozzle, bool backwards = false)
    {
        var jet = new GameObject("Flame", parent.Transform) { Layer = Layers.Hero };
        jet.Transform.LocalPosition = nozzle;
        jet.Transform.LocalEulerAngles = backwards ? new Vector3(-90, 0, 0) : new Vector3(180, 0, 0);
        var ps = jet.AddComponent<ParticleSystem>();
        ps.MaxParticles = 40;
        ps.Rate = 70;
        ps.Lifetime = 0.22f;
        ps.StartSize = 0.42f;
        ps.EndSize = 0.08f;
        ps.Speed = 7f;
        ps.Spread = 0.12f;
        ps.Gravity = new Vector3(0, 0, -40f);
        ps.StartColor = new Color(1f, 0.85f, 0.35f, 0.95f);
        ps.EndColor = new Color(1f, 0.3f, 0.05f, 0f);
        ps.PlayOnStart = true;
    }
}
