



namespace Brisko.Game.WorldItems;

/// <summary>The pickup and reward kinds. Stored and compared as numbers, so the values are fixed.</summary>
public enum TypeItems
{
    coin = 0,
    key = 1,
    sneaker = 2,
    magnet = 3,
    jetpack = 4,
    trampoline = 5,
    xpoint = 6,
    hoverboard = 7,
    scoreBooster = 8,
    headStart = 9,
    mysteryBox = 10,
    hoverbike = 11,
    balloon = 12,
    missions = 13,
    challenge = 14,
    /// <summary>A bonus gate: hands the camera to the gate's follow point for a moment.</summary>
    nextGate = 15,
    roadBonus = 16,
    boxBonus = 17,
    /// <summary>Tunnel start: the hoverbike may not be used under the roof.</summary>
    startTunner = 18,
    /// <summary>Tunnel end: the hoverbike may be used again.</summary>
    endTunner = 19,
}
