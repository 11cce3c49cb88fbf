namespace Brisko.Platform;

/// <summary>
/// Uniform random draws: integers from min to max - 1 (max excluded), floats over the inclusive range. Seedable so
/// that a run can be replayed.
/// </summary>
public sealed class RandomSource
{
    Random random;

    public RandomSource(int? seed = null) => random = seed is int s ? new Random(s) : new Random();

    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>An integer in [min, max); min itself when max &lt;= min.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => (float)(random.Next() / (double)(int.MaxValue - 1));
}
