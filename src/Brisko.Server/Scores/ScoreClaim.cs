namespace Brisko.Server;

/// <summary>What a score post claims, its values read and range-checked but not yet believed.</summary>
public sealed record ScoreClaim(
    string PlayerId,
    string Name,
    string Avatar,
    string Country,
    long Score,
    long RunSeconds,
    long Wins,
    long Losses,
    long Fails);
