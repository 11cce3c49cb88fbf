namespace Brisko.Protocol;

/// <summary>The table names the game sends in every request's "table" field; the service answers no other.</summary>
public static class ServiceTables
{
    /// <summary>The score table behind the score post and the three ranking lists.</summary>
    public const string Scores = "useVardemink";

    public const string Missions = "MissionsTovh";

    public const string Challenges = "ChallengeTovh";
}
