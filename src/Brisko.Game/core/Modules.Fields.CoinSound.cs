



namespace Brisko.Game.Core;

// State of the rising pitch of coins taken in quick succession.
public static partial class Modules
{
    public static float maxPitchCoin = 0.95f;
    public static float minPitchCoin = 0.75f;
    public static float pitchCoin = 0.95f;
    public static float numChangePith = 0.04f;
    /// <summary>Game time of the last coin sound of the current streak; 0 when no streak runs.</summary>
    public static float oldTime = 0;
    /// <summary>Game time a coin sound last started.</summary>
    public static float oldTimePlayCoin = 0;
}
