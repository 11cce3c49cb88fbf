using Brisko.Game.WorldItems;

namespace Brisko.Game.Content;

/// <summary>The characters of a segment map and what each puts in its lane and row.</summary>
public static class SegmentLegend
{
    public const char Empty = '.';
    public const char Coin = 'c';
    /// <summary>A low barrier to jump over.</summary>
    public const char Low = 'L';
    /// <summary>A low barrier with an arc of coins over it.</summary>
    public const char LowArc = 'J';
    /// <summary>A low barrier half of the time, two coins otherwise.</summary>
    public const char LowMaybe = 'B';
    /// <summary>A high barrier to roll under.</summary>
    public const char High = 'H';
    /// <summary>Road-works cones: running into them only slows the hero.</summary>
    public const char Slow = 'S';
    /// <summary>A standing train; consecutive cells in a lane make one train.</summary>
    public const char Train = 'T';
    /// <summary>A standing train cell with a coin on its roof.</summary>
    public const char TrainRoofCoin = 'U';
    /// <summary>A train coming towards the hero, with horn and warning lamps.</summary>
    public const char MovingTrain = 'M';
    /// <summary>A ramp; its cells must lie right in front of a standing train in the same lane.</summary>
    public const char Ramp = 'R';
    /// <summary>A bonus gate across the track.</summary>
    public const char Gate = 'G';
    /// <summary>A sinking platform of a floating segment; consecutive cells in a lane make one platform.</summary>
    public const char Platform = 'P';
    /// <summary>A power-up box: a magnet, else a jetpack, else sneakers.</summary>
    public const char PowerBox = '!';

    /// <summary>The single pickups by character.</summary>
    public static readonly IReadOnlyDictionary<char, TypeItems> Pickups = new Dictionary<char, TypeItems>
    {
        ['k'] = TypeItems.key,
        ['b'] = TypeItems.hoverboard,
        ['s'] = TypeItems.sneaker,
        ['m'] = TypeItems.magnet,
        ['j'] = TypeItems.jetpack,
        ['p'] = TypeItems.trampoline,
        ['x'] = TypeItems.xpoint,
        ['h'] = TypeItems.headStart,
        ['q'] = TypeItems.scoreBooster,
        ['?'] = TypeItems.mysteryBox,
        ['v'] = TypeItems.hoverbike,
        ['w'] = TypeItems.missions,
        ['a'] = TypeItems.challenge,
        ['o'] = TypeItems.balloon,
        ['r'] = TypeItems.roadBonus,
        ['g'] = TypeItems.boxBonus,
    };

    public static bool IsTrainCell(char c) => c is Train or TrainRoofCoin;

    /// <summary>Whether a character blocks its lane so that the hero must leave it.</summary>
    public static bool BlocksLane(char c) => c is Train or TrainRoofCoin or MovingTrain;

    public static bool IsKnown(char c) => c is Empty or Coin or Low or LowArc or LowMaybe or High or Slow or Train
        or TrainRoofCoin or MovingTrain or Ramp or Gate or PowerBox or Platform || Pickups.ContainsKey(c);
}
