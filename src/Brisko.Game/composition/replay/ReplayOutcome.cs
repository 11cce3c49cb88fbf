using System.Globalization;
using System.Numerics;
using Brisko.Platform;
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

    /// <summary>
    /// The bits of the run's final state, as text: the score, the distance, the hero's place, speed and lane, the
    /// chaser's place, and a hash of every collider's box. Equal texts are equal runs.
    /// </summary>
    public static string StateText(float score, float distance, Vector3 heroPosition, Vector3 heroVelocity, int lane,
        Vector3 chaserPosition, IEnumerable<Bounds> colliders)
    {
        // FNV-1a over the bits: the same in every process (the framework's hash codes are seeded per process).
        uint hash = 2166136261;
        int count = 0;
        foreach (var box in colliders)
        {
            foreach (float f in (ReadOnlySpan<float>)[box.Min.X, box.Min.Y, box.Min.Z, box.Max.X, box.Max.Y, box.Max.Z])
                hash = (hash ^ (uint)BitConverter.SingleToInt32Bits(f)) * 16777619;
            count++;
        }
        return string.Join(' ',
            Bits(score), Bits(distance), Bits(heroPosition), Bits(heroVelocity), lane.ToString(CultureInfo.InvariantCulture),
            Bits(chaserPosition), count.ToString(CultureInfo.InvariantCulture) + ":" + hash.ToString("x8", CultureInfo.InvariantCulture));
    }

    static string Bits(Vector3 v) => Bits(v.X) + "," + Bits(v.Y) + "," + Bits(v.Z);

    static string Bits(float value) => BitConverter.SingleToInt32Bits(value).ToString("x8", CultureInfo.InvariantCulture);
}
