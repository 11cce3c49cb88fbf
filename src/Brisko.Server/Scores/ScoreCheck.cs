using Brisko.Protocol;

namespace Brisko.Server;

/// <summary>
/// Decides whether a claimed best score can be believed. Checks are asked in turn and the first that refuses
/// decides; a check that can prove a score (a replay of the run played through by the service, say) goes first
/// and the plausibility bound stays as the check of last resort.
/// </summary>
public interface IScoreCheck
{
    /// <summary>Null when the score may stand, or the short reason it may not.</summary>
    string? Refusal(ScoreClaim claim, PlayerRow player);
}

/// <summary>
/// No run scores faster than the game's top rate: a best higher than that rate over the run's claimed length, or a
/// length longer than any run, is refused. The length is the game's word for now, so this only bounds what a
/// forged post can claim.
/// </summary>
public sealed class PlausibleScore : IScoreCheck
{
    public string? Refusal(ScoreClaim claim, PlayerRow player)
    {
        if (claim.RunSeconds > ScoreRules.MostSecondsPerRun) return "Run too long";
        return claim.Score > Math.Ceiling(ScoreRules.TopPointsPerSecond * claim.RunSeconds) ? "Implausible score" : null;
    }
}

/// <summary>Several checks, asked in order.</summary>
public sealed class ScoreChecks(params IScoreCheck[] checks) : IScoreCheck
{
    public string? Refusal(ScoreClaim claim, PlayerRow player)
    {
        foreach (var check in checks)
            if (check.Refusal(claim, player) is { } refusal) return refusal;
        return null;
    }
}
