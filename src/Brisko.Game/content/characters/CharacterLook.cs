using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>Hair shapes the body builder knows how to make.</summary>
public enum HairStyle
{
    Spiky,
    Ponytail,
    Braids,
    ShortCrop,
    JackalHead,
    Mohawk,
    AfroPuffs,
}

/// <summary>The one thing a player recognises a character by at a glance.</summary>
public enum SignatureAccessory
{
    BackwardsCap,
    Headband,
    FeatherBand,
    HachimakiBand,
    GoldCollar,
    GuitarOnBack,
    PartyShades,
    /// <summary>The chaser's peaked cap and badge.</summary>
    PoliceCap,
}

/// <summary>
/// How one character looks: its build (height and girth from its profile), skin, hair and clothes. The builder turns
/// it into bones and coloured meshes; the proportions of a 145 cm child are the reference.
/// </summary>
public sealed record CharacterLook(
    string Name,
    string IdHero,
    int HeightCm,
    int WeightKg,
    Color Skin,
    Color Hair,
    HairStyle HairStyle,
    Color Top,
    Color TopTrim,
    Color Legs,
    Color Shoes,
    bool Skirt,
    bool Shorts,
    bool LongSleeves,
    SignatureAccessory Accessory,
    Color AccessoryColor,
    Color AccessoryTrim)
{
    /// <summary>Overall scale against the reference height.</summary>
    public float Scale => HeightCm / 145f;

    /// <summary>Sideways girth: heavier for the height means a broader body.</summary>
    public float Girth
    {
        get
        {
            // Body mass index relative to the reference child (45 kg at 145 cm).
            float bmi = WeightKg / (HeightCm / 100f * HeightCm / 100f);
            float reference = 45f / (1.45f * 1.45f);
            return Math.Clamp(MathF.Sqrt(bmi / reference), 0.85f, 1.2f);
        }
    }
}
