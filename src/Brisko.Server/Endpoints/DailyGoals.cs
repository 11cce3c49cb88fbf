using Brisko.Protocol;

namespace Brisko.Server;

/// <summary>
/// The mission and the letter challenge of the day. Records rotate by calendar day so every player sees the same
/// goal on the same day.
/// </summary>
public static class DailyGoals
{
    static readonly string[] missions =
    {
        GoalRecords.Mission.Write(1, "coins", itemKind: 0, count: 8, rewardKind: 0, rewardAmount: 300),
        GoalRecords.Mission.Write(2, "stars", itemKind: 1, count: 6, rewardKind: 1, rewardAmount: 2),
        GoalRecords.Mission.Write(3, "gems", itemKind: 2, count: 10, rewardKind: 0, rewardAmount: 250),
        GoalRecords.Mission.Write(4, "tickets", itemKind: 3, count: 5, rewardKind: 2, rewardAmount: 1),
        GoalRecords.Mission.Write(5, "clocks", itemKind: 4, count: 7, rewardKind: 0, rewardAmount: 500),
    };

    static readonly string[] challenges =
    {
        GoalRecords.Challenge.Write(1, "run", "RUN", rewardKind: 1, minReward: 2, maxReward: 4),
        GoalRecords.Challenge.Write(2, "jump", "JUMP", rewardKind: 0, minReward: 300, maxReward: 600),
        GoalRecords.Challenge.Write(3, "gem", "GEM", rewardKind: 1, minReward: 3, maxReward: 6),
        GoalRecords.Challenge.Write(4, "train", "TRAIN", rewardKind: 2, minReward: 1, maxReward: 3),
        GoalRecords.Challenge.Write(5, "speed", "SPEED", rewardKind: 0, minReward: 500, maxReward: 900),
    };

    public static string MissionFor(DateOnly day) => missions[Index(day, missions.Length)];

    public static string ChallengeFor(DateOnly day) => challenges[Index(day, challenges.Length)];

    static int Index(DateOnly day, int count) => day.DayNumber % count;
}
