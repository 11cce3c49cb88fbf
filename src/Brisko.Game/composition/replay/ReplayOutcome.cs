using System.Globalization;
using System.Numerics;
using Brisko.Protocol;

namespace Brisko.Game.Composition;

/// <summary>
/// What a replay came to: the run's result as the replay's own recorder noted it, whether the run ended exactly with
/// the recording's last frame, and the final state of the run down to the bits (score, distance, the hero's place
/// and speed), for a comparison with the game that recorded it.
/// </summary>
public sealed record ReplayOutcome(RunResult Result, bool EndedOnLastFrame, int FramesPlayed, string FinalState)
{
    /// <summary>The replay reached the recording's claim: the same score and coins, at the run's last frame.</summary>
    public bool Reproduces(RunResult claim) =>
        EndedOnLastFrame && Result.Score == claim.Score && Result.Coins == claim.Coins;

    /// <summary>The bits of the run's final state, as text: equal texts are equal runs.</summary>
    public static string StateText(float score, float distance, Vector3 heroPosition, Vector3 heroVelocity, int lane) =>
        string.Join(' ',
            Bits(score), Bits(distance), Bits(heroPosition.X), Bits(heroPosition.Y), Bits(heroPosition.Z),
            Bits(heroVelocity.X), Bits(heroVelocity.Y), Bits(heroVelocity.Z), lane.ToString(CultureInfo.InvariantCulture));

    static string Bits(float value) => BitConverter.SingleToInt32Bits(value).ToString("x8", CultureInfo.InvariantCulture);
}
