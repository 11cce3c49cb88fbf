using Brisko.Verifier;

namespace Brisko.Server;

/// <summary>
/// The operator's bounds on replays: how many run at once, the longest run replayed, and the processor and
/// wall-clock time one replay may take; and whether the world and country lists show verified scores only.
/// </summary>
public sealed record ReplaySettings
{
    /// <summary>Replays at once; by default half the processors, so replays never starve the requests.</summary>
    public int Workers { get; init; } = Math.Max(1, Environment.ProcessorCount / 2);

    /// <summary>The longest run, in seconds of play, a recording may hold.</summary>
    public double MostRunSeconds { get; init; } = 20 * 60;

    public double CpuSeconds { get; init; } = 20;

    public double WallSeconds { get; init; } = 45;

    /// <summary>A warm worker left without a replay this long is stopped (a quiet service keeps no worker alive).</summary>
    public double IdleWorkerSeconds { get; init; } = 120;

    /// <summary>The world and country lists show only scores whose replay reached them.</summary>
    public bool VerifiedOnly { get; init; }

    public ReplayLimits Limits => new(MostRunSeconds, CpuSeconds, WallSeconds);
}
