/*
 * Holds the fixed looks from which HeroTemplates builds the playable heroes, one shared immutable
 * record per character. Static fields initialise from top to bottom, so the list at the end must
 * stay below the looks it gathers, or it would capture nulls. A look's index in that list becomes
 * the hero's noteHero, while its id string selects the price, so reordering the list changes the
 * first and leaves the second alone.
 */
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>The seven playable characters, in the order the hero list shows them.</summary>
public static class CharacterLooks
{
    /// <summary>
    /// Each cast keeps the low eight bits, so the shifts pick out red, green and blue: 0xF2C9A5
    /// gives 242, 201, 165. Bits above the lowest 24 are dropped.
    /// </summary>
    static Color Hex(uint rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// At 145 cm and 45 kg this is the reference build: Scale and Girth both come out as 1.
    /// </summary>
    public static readonly CharacterLook Max = new("Max", "001", 145, 45,
        Skin: Hex(0xF2C9A5), Hair: Hex(0x7A4A22), HairStyle.Spiky,
        Top: Hex(0xD7322E), TopTrim: Hex(0xF4F4F4), Legs: Hex(0x2F5C9E), Shoes: Hex(0xF0F0F0),
        Skirt: false, Shorts: false, LongSleeves: true,
        SignatureAccessory.BackwardsCap, AccessoryColor: Hex(0x1F3F8F), AccessoryTrim: Hex(0xFFD23A));

    public static readonly CharacterLook Stella = new("Stella", "002", 140, 40,
        Skin: Hex(0xD9A27A), Hair: Hex(0x2B1A12), HairStyle.Ponytail,
        Top: Hex(0x8C3FC4), TopTrim: Hex(0xFF8FD0), Legs: Hex(0xE0529A), Shoes: Hex(0xFFFFFF),
        Skirt: true, Shorts: false, LongSleeves: false,
        SignatureAccessory.Headband, AccessoryColor: Hex(0xFF4FA8), AccessoryTrim: Hex(0xFFE25C));

    public static readonly CharacterLook Tadita = new("Tadita", "003", 148, 43,
        Skin: Hex(0xB5784F), Hair: Hex(0x121010), HairStyle.Braids,
        Top: Hex(0x1FA9A0), TopTrim: Hex(0xE8C36A), Legs: Hex(0x7A4B2A), Shoes: Hex(0xC98A4A),
        Skirt: false, Shorts: true, LongSleeves: false,
        SignatureAccessory.FeatherBand, AccessoryColor: Hex(0xC0392B), AccessoryTrim: Hex(0xF7F1E3));

    public static readonly CharacterLook Akio = new("Akio", "004", 138, 38,
        Skin: Hex(0xF0D2AE), Hair: Hex(0x0E0E12), HairStyle.ShortCrop,
        Top: Hex(0xF7F7F2), TopTrim: Hex(0x1A1A1A), Legs: Hex(0xF7F7F2), Shoes: Hex(0x2A2A2A),
        Skirt: false, Shorts: false, LongSleeves: true,
        SignatureAccessory.HachimakiBand, AccessoryColor: Hex(0xE02020), AccessoryTrim: Hex(0xFFFFFF));

    /// <summary>
    /// Skirt and Shorts are independent flags, and this look sets both.
    /// </summary>
    public static readonly CharacterLook Runubis = new("Runubis", "005", 150, 48,
        Skin: Hex(0x2A2530), Hair: Hex(0x18151C), HairStyle.JackalHead,
        Top: Hex(0xEDE3C8), TopTrim: Hex(0x2E6FD0), Legs: Hex(0xEDE3C8), Shoes: Hex(0xC99A2E),
        Skirt: true, Shorts: true, LongSleeves: false,
        SignatureAccessory.GoldCollar, AccessoryColor: Hex(0xE2B23A), AccessoryTrim: Hex(0x2E6FD0));

    /// <summary>
    /// The template builder strips the space from the name, so the root object becomes
    /// "HeroRockStar".
    /// </summary>
    public static readonly CharacterLook RockStar = new("Rock Star", "006", 140, 40,
        Skin: Hex(0xF5D6C6), Hair: Hex(0xFF2E93), HairStyle.Mohawk,
        Top: Hex(0x1C1C1E), TopTrim: Hex(0xB8B8C0), Legs: Hex(0x3C4A66), Shoes: Hex(0x111111),
        Skirt: false, Shorts: false, LongSleeves: true,
        SignatureAccessory.GuitarOnBack, AccessoryColor: Hex(0xE23B1B), AccessoryTrim: Hex(0xF2F2F2));

    /// <summary>
    /// Id "007" has no case of its own in CostOf and takes the default price of 18000.
    /// </summary>
    public static readonly CharacterLook Kiki = new("Kiki", "007", 145, 42,
        Skin: Hex(0x6B4228), Hair: Hex(0x1B120C), HairStyle.AfroPuffs,
        Top: Hex(0xFFD23F), TopTrim: Hex(0x3FD0FF), Legs: Hex(0x5B2E91), Shoes: Hex(0x3FD0FF),
        Skirt: false, Shorts: true, LongSleeves: false,
        SignatureAccessory.PartyShades, AccessoryColor: Hex(0x20E0C0), AccessoryTrim: Hex(0xFF3FA0));

    /// <summary>Hero list order: the character descriptions of the text table follow it.</summary>
    public static readonly IReadOnlyList<CharacterLook> All = [Max, Stella, Tadita, Akio, Runubis, RockStar, Kiki];
}
