/*
 * Holds five missions and five letter challenges as ready-written protocol records, built once
 * when the class is initialised. The two lookups choose nothing themselves: they pass the day to
 * GoalRotation.BuiltIn and return its record.
 */
using Brisko.Protocol;

namespace Brisko.Server;

/// <summary>
/// The built-in rotation of the day's mission and letter challenge, used unless the operator gives one of his own
/// (<see cref="OperatorSettings.GoalsFile"/>).
/// </summary>
public static class DailyGoals
{
    /// <summary>
    /// The readonly modifier protects the array reference, not its elements, so callers must leave
    /// the records unchanged.
    /// </summary>
    public static readonly string[] Missions =
    [
        GoalRecords.Mission.Write(1, "trophies", itemKind: 0, count: 8, rewardKind: 0, rewardAmount: 300),
        GoalRecords.Mission.Write(2, "stars", itemKind: 1, count: 6, rewardKind: 1, rewardAmount: 2),
        GoalRecords.Mission.Write(3, "gems", itemKind: 2, count: 10, rewardKind: 0, rewardAmount: 250),
        GoalRecords.Mission.Write(4, "tickets", itemKind: 3, count: 5, rewardKind: 2, rewardAmount: 1),
        GoalRecords.Mission.Write(5, "clocks", itemKind: 4, count: 7, rewardKind: 0, rewardAmount: 500),
    ];

    /// <summary>
    /// Each minimum reward stays at or below its maximum, and each word within 12 letters, as
    /// GoalRecordRules.IsChallenge requires of a usable record.
    /// </summary>
    public static readonly string[] Challenges =
    [
        GoalRecords.Challenge.Write(1, "run", "RUN", rewardKind: 1, minReward: 2, maxReward: 4),
        GoalRecords.Challenge.Write(2, "jump", "JUMP", rewardKind: 0, minReward: 300, maxReward: 600),
        GoalRecords.Challenge.Write(3, "gem", "GEM", rewardKind: 1, minReward: 3, maxReward: 6),
        GoalRecords.Challenge.Write(4, "train", "TRAIN", rewardKind: 2, minReward: 1, maxReward: 3),
        GoalRecords.Challenge.Write(5, "speed", "SPEED", rewardKind: 0, minReward: 500, maxReward: 900),
    ];

    public static string MissionFor(DateOnly day) => GoalRotation.BuiltIn.MissionFor(day);

    public static string ChallengeFor(DateOnly day) => GoalRotation.BuiltIn.ChallengeFor(day);
}
