/*
 * Supplies the officer's look, which PoliceTemplates hands to the shared character body builder,
 * and assembles the parked car from coloured primitives. The car's fixed parts are gathered in one
 * BodyParts and attached to the root, while the two siren lamps are child objects with their own
 * renderers, which SirenLights receives. At 178 cm and 82 kg the officer gets a Scale of about
 * 1.23 and a Girth of about 1.10, inside the clamp.
 */
using System.Numerics;
using Brisko.Game.Hero;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>The chaser (a police officer on the character skeleton) and the parked police car of the run start.</summary>
public static class PoliceModels
{
    static Color Hex(uint rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>A grown-up in uniform: a head taller and broader than the children he chases.</summary>
    public static readonly CharacterLook Officer = new("Officer", "police", 178, 82,
        Skin: Hex(0xE7BC96), Hair: Hex(0x3A2A1E), HairStyle.ShortCrop,
        Top: Hex(0x1E3A78), TopTrim: Hex(0x121A2E), Legs: Hex(0x17234A), Shoes: Hex(0x101010),
        Skirt: false, Shorts: false, LongSleeves: true,
        SignatureAccessory.PoliceCap, AccessoryColor: Hex(0x1A2C5C), AccessoryTrim: Hex(0xE8C040));

    /// <summary>
    /// Static, so the lamps of each car built are given the same two material instances.
    /// </summary>
    static readonly Material sirenRed = new("SirenRed", new Color(0.9f, 0.1f, 0.1f)) { Emissive = new Color(0.3f, 0, 0) };
    static readonly Material sirenBlue = new("SirenBlue", new Color(0.1f, 0.2f, 0.95f)) { Emissive = new Color(0, 0, 0.3f) };

    /// <summary>Builds the car under <paramref name="parent"/>, facing +z, wheels on y = 0.</summary>
    public static GameObject BuildCar(Transform? parent, string name = "PoliceCar")
    {
        var car = new GameObject(name, parent);
        var white = Hex(0xF2F2F2);
        var dark = Hex(0x15171C);
        var glass = Hex(0x27364A);
        // Overlapping boxes differ slightly in size so the inner colour shows: the white panel is
        // 2.52 wide against the body's 2.5, and the side glass 2.24 against the cabin's 2.2.
        var body = new BodyParts()
            .Box(new(0, 0.95f, 0), new(2.5f, 0.9f, 5.6f), dark)
            .Box(new(0, 0.95f, 0.2f), new(2.52f, 0.5f, 2.6f), white)
            .Box(new(0, 1.85f, -0.3f), new(2.2f, 0.9f, 2.9f), dark)
            .Box(new(0, 1.85f, -0.3f), new(2.24f, 0.62f, 2.7f), glass)
            .Box(new(0, 1.8f, 1.2f), new(2.0f, 0.6f, 0.12f), glass, new(-30, 0, 0))
            .Box(new(0, 0.75f, 2.82f), new(2.3f, 0.32f, 0.1f), Hex(0x9A9A9A))
            .Box(new(-0.85f, 1.05f, 2.81f), new(0.45f, 0.2f, 0.06f), Hex(0xFFF4C0))
            .Box(new(0.85f, 1.05f, 2.81f), new(0.45f, 0.2f, 0.06f), Hex(0xFFF4C0))
            .Box(new(-0.9f, 1.05f, -2.81f), new(0.4f, 0.18f, 0.06f), Hex(0xC01818))
            .Box(new(0.9f, 1.05f, -2.81f), new(0.4f, 0.18f, 0.06f), Hex(0xC01818))
            .Box(new(0, 2.34f, -0.3f), new(1.5f, 0.1f, 0.4f), Hex(0x303030));
        // Stepping by 2 gives -1 and 1 only, so the two loops visit the four wheel corners.
        for (int x = -1; x <= 1; x += 2)
            for (int z = -1; z <= 1; z += 2)
            {
                // The quarter turn about z lays the tube's axis along x. With a diameter of 0.96,
                // a centre at 0.48 rests the wheel on y = 0, so change the two together.
                body.Tube(new(x * 1.2f, 0.48f, z * 1.8f), new(0.96f, 0.42f, 0.96f), Hex(0x0C0C0C), new(0, 0, 90));
                body.Tube(new(x * 1.42f, 0.48f, z * 1.8f), new(0.5f, 0.02f, 0.5f), Hex(0xB0B0B0), new(0, 0, 90));
            }
        body.AttachTo(car, "PoliceCar.Body");
        var red = Lamp(car, "SirenRed", new(-0.42f, 2.48f, -0.3f), sirenRed);
        var blue = Lamp(car, "SirenBlue", new(0.42f, 2.48f, -0.3f), sirenBlue);
        var siren = car.AddComponent<SirenLights>();
        siren.lampA = red;
        siren.lampB = blue;
        // Spans y from 0 to 2.4 with the lower body's 2.5 by 5.6 footprint; resize it along with
        // the body.
        var collider = car.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0, 1.2f, 0);
        collider.Size = new Vector3(2.5f, 2.4f, 5.6f);
        return car;
    }

    static MeshRenderer Lamp(GameObject car, string name, Vector3 at, Material material)
    {
        var lamp = new GameObject(name, car.Transform);
        lamp.Transform.LocalPosition = at;
        // The lamp's size comes from this scale, as the box mesh is built without dimensions.
        lamp.Transform.LocalScale = new Vector3(0.6f, 0.22f, 0.34f);
        var renderer = lamp.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Box();
        renderer.Material = material;
        return renderer;
    }
}
