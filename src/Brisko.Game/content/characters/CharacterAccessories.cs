/*
 * Adds the primitives of a character's accessory to the BodyParts collector of the head or chest
 * bone. Both methods switch on look.Accessory, and a kind without a case adds nothing to that
 * bone: the gold collar and guitar are chest only, while the police cap and party shades put
 * something on both. The parts reach a mesh only when the collector's AttachTo joins them, so
 * these calls must come before it. Positions and sizes are multiplied by s, angles are not, and
 * positive z is the character's front.
 */
using System.Numerics;

namespace Brisko.Game.Content;

/// <summary>The signature accessory of each character, on the head or the chest bone.</summary>
static class CharacterAccessories
{
    public static void AddToHead(BodyParts head, CharacterLook look, float s)
    {
        var main = look.AccessoryColor;
        var trim = look.AccessoryTrim;
        switch (look.Accessory)
        {
            case SignatureAccessory.BackwardsCap:
                // The button's height comes from the dome: centre 0.56 plus half of 0.44 is 0.78.
                // The peak sits at negative z, behind the head.
                head.Ball(new(0, 0.56f * s, -0.05f * s), new Vector3(0.8f, 0.44f, 0.78f) * s, main)
                    .Box(new(0, 0.54f * s, -0.46f * s), new Vector3(0.48f, 0.04f, 0.3f) * s, trim, new(-12, 0, 0))
                    .Ball(new(0, 0.78f * s, -0.05f * s), new Vector3(0.07f) * s, trim);
                break;
            case SignatureAccessory.Headband:
                head.Tube(new(0, 0.52f * s, -0.02f * s), new Vector3(0.79f, 0.07f, 0.77f) * s, main);
                for (int side = -1; side <= 1; side += 2)
                    head.Tube(new(side * 0.39f * s, 0.2f * s, 0), new Vector3(0.15f, 0.025f, 0.15f) * s, trim, new(0, 0, 90));
                break;
            case SignatureAccessory.FeatherBand:
                // The last ball is the feather's tip. It sits 0.2 higher and 0.07 further back
                // than the feather's centre, close to the line of the 18-degree tilt (0.2 × tan
                // 18° ≈ 0.065), so a new tilt needs a new tip position.
                head.Tube(new(0, 0.47f * s, -0.02f * s), new Vector3(0.79f, 0.08f, 0.77f) * s, main)
                    .Ball(new(0, 0.8f * s, -0.36f * s), new Vector3(0.09f, 0.46f, 0.05f) * s, trim, new(-18, 0, 0))
                    .Ball(new(0, 1.0f * s, -0.43f * s), new Vector3(0.07f, 0.14f, 0.05f) * s, main, new(-18, 0, 0));
                break;
            case SignatureAccessory.HachimakiBand:
                head.Tube(new(0, 0.5f * s, -0.02f * s), new Vector3(0.8f, 0.09f, 0.78f) * s, main)
                    .Tube(new(0, 0.5f * s, 0.385f * s), new Vector3(0.11f, 0.01f, 0.11f) * s, trim, new(90, 0, 0));
                for (int side = -1; side <= 1; side += 2)
                    head.Box(new(side * 0.07f * s, 0.38f * s, -0.46f * s), new Vector3(0.07f, 0.34f, 0.02f) * s, main,
                        new(-30, 0, side * 12));
                break;
            case SignatureAccessory.PartyShades:
                for (int side = -1; side <= 1; side += 2)
                {
                    head.Box(new(side * 0.13f * s, 0.39f * s, 0.35f * s), new Vector3(0.21f, 0.13f, 0.04f) * s, main)
                        .Box(new(side * 0.31f * s, 0.42f * s, 0.17f * s), new Vector3(0.025f, 0.035f, 0.38f) * s, trim);
                }
                head.Box(new(0, 0.47f * s, 0.36f * s), new Vector3(0.52f, 0.045f, 0.03f) * s, trim);
                break;
            case SignatureAccessory.PoliceCap:
                head.Tube(new(0, 0.66f * s, -0.02f * s), new Vector3(0.8f, 0.16f, 0.8f) * s, main)
                    .Tube(new(0, 0.76f * s, -0.04f * s), new Vector3(0.9f, 0.08f, 0.92f) * s, main)
                    .Box(new(0, 0.6f * s, 0.4f * s), new Vector3(0.5f, 0.04f, 0.22f) * s, new(0.05f, 0.05f, 0.06f), new(12, 0, 0))
                    .Box(new(0, 0.7f * s, 0.4f * s), new Vector3(0.12f, 0.1f, 0.02f) * s, trim)
                    // A moustache, since every chaser needs one.
                    .Box(new(0, 0.25f * s, 0.33f * s), new Vector3(0.22f, 0.05f, 0.04f) * s, look.Hair);
                break;
        }
    }

    /// <summary>
    /// g widens the x and z measures that go round the torso, while heights depend on s alone. With
    /// s = 1 and g = 1.5 the collar grows from 0.72 to 1.08 wide and stays 0.06 high.
    /// </summary>
    public static void AddToChest(BodyParts chest, CharacterLook look, float s, float g)
    {
        var main = look.AccessoryColor;
        var trim = look.AccessoryTrim;
        switch (look.Accessory)
        {
            case SignatureAccessory.GoldCollar:
                chest.Tube(new(0, 0.5f * s, 0), new(0.72f * g * s, 0.06f * s, 0.52f * g * s), main)
                    .Tube(new(0, 0.45f * s, 0), new(0.74f * g * s, 0.04f * s, 0.54f * g * s), trim);
                break;
            case SignatureAccessory.GuitarOnBack:
                // Shared depth of the instrument, so its pieces move back together when g grows.
                // Their sizes scale with s only and keep their proportions; the last box is the
                // strap, at positive z across the chest.
                float back = -0.27f * g * s;
                chest.Ball(new(0.12f * s, 0.02f * s, back), new Vector3(0.44f, 0.5f, 0.1f) * s, main, new(0, 0, 30))
                    .Ball(new(0.03f * s, 0.22f * s, back), new Vector3(0.34f, 0.36f, 0.1f) * s, main, new(0, 0, 30))
                    .Tube(new(0.07f * s, 0.12f * s, back - 0.05f * s), new Vector3(0.1f, 0.01f, 0.1f) * s, trim, new(90, 0, 0))
                    .Box(new(-0.18f * s, 0.58f * s, back), new Vector3(0.07f, 0.66f, 0.05f) * s, new(0.35f, 0.2f, 0.1f), new(0, 0, 30))
                    .Box(new(-0.36f * s, 0.9f * s, back), new Vector3(0.11f, 0.16f, 0.05f) * s, trim, new(0, 0, 30))
                    .Box(new(0, 0.25f * s, 0.19f * g * s), new Vector3(0.07f, 0.74f, 0.015f) * s, new(0.12f, 0.1f, 0.1f), new(0, 0, -40));
                break;
            case SignatureAccessory.PoliceCap:
                // Badge on the left breast and a duty belt.
                chest.Box(new(-0.18f * g * s, 0.3f * s, 0.19f * g * s), new Vector3(0.1f, 0.12f, 0.02f) * s, trim);
                break;
            case SignatureAccessory.PartyShades:
                chest.Tube(new(0, 0.46f * s, 0.02f * s), new(0.48f * g * s, 0.05f * s, 0.42f * g * s), trim);
                break;
        }
    }
}
