using Brisko.Game.Core;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Progression;

/// <summary>A mission record read and checked: the item kind and count to collect, the reward kind and amount.</summary>
public readonly record struct MissionGoal(int ItemKind, int Count, int RewardKind, int RewardAmount);

/// <summary>A challenge record read and checked: the word, the reward kind and the range its amount is drawn from.</summary>
public readonly record struct ChallengeGoal(string Word, int RewardKind, int MinReward, int MaxReward);

/// <summary>
/// The checks a goal record from the service must pass before the game uses it. A record is outside input: every
/// field that becomes a count, an amount or a list index is checked here, and anything else is refused as a whole
/// (the player sees "no mission"), so a bad record can neither crash a run nor pay a fortune.
/// </summary>
public static class GoalRecordCheck
{
    /// <summary>Longest record the game reads; longer ones are refused unread.</summary>
    public const int MaxRecordLength = 200;
    /// <summary>Most items a mission may ask for, and the most letters a word may have.</summary>
    public const int MaxCount = 500, MaxWordLength = 12;
    /// <summary>Highest reward amount a record may name.</summary>
    public const int MaxRewardAmount = 100_000;
    /// <summary>The reward kinds: coins, keys, hoverboards, head starts, score boosters.</summary>
    public const int RewardKinds = GoalRecords.RewardKinds;

    public static bool TryReadMission(string? record, out MissionGoal goal)
    {
        goal = default;
        if (!Split(record, GoalRecords.Mission.FieldCount, out var fields)) return false;
        if (!Number(fields[GoalRecords.Mission.ItemKindField], out int kind) || kind >= Modules.listMissions.Count) return false;
        if (!Number(fields[GoalRecords.Mission.CountField], out int count) || count < 1 || count > MaxCount) return false;
        if (!Reward(fields[GoalRecords.Mission.RewardKindField], fields[GoalRecords.Mission.RewardAmountField],
                out int rewardKind, out int amount)) return false;
        goal = new MissionGoal(kind, count, rewardKind, amount);
        return true;
    }

    public static bool TryReadChallenge(string? record, out ChallengeGoal goal)
    {
        goal = default;
        if (!Split(record, GoalRecords.Challenge.FieldCount, out var fields)) return false;
        string word = fields[GoalRecords.Challenge.WordField];
        if (word.Length == 0 || word.Length > MaxWordLength) return false;
        // Every letter must be one the course can lay; any other character (markup, separators) refuses the record.
        foreach (char c in word)
            if (!Modules.listChallenge.Exists(l => l.value.Length == 1 && l.value[0] == c)) return false;
        string[] range = fields[GoalRecords.Challenge.RewardRangeField].Split(GoalRecords.Challenge.RangeSeparator);
        if (range.Length != 2 || !Number(range[0], out int min) || !Number(range[1], out int max)) return false;
        if (min < 1 || min > max || max > MaxRewardAmount) return false;
        if (!Number(fields[GoalRecords.Challenge.RewardKindField], out int kind) || kind >= RewardKinds) return false;
        goal = new ChallengeGoal(word, kind, min, max);
        return true;
    }

    /// <summary>The challenge's amount: drawn from min up to max − 1 (max excluded), min when both are equal.</summary>
    public static int DrawReward(ChallengeGoal goal, RandomSource random) =>
        goal.MinReward == goal.MaxReward ? goal.MinReward : random.Range(goal.MinReward, goal.MaxReward);

    static bool Reward(string kindField, string amountField, out int kind, out int amount)
    {
        amount = 0;
        if (!Number(kindField, out kind) || kind >= RewardKinds) return false;
        return Number(amountField, out amount) && amount >= 1 && amount <= MaxRewardAmount;
    }

    static bool Split(string? record, int count, out string[] fields)
    {
        fields = [];
        if (string.IsNullOrEmpty(record) || record == "null" || record.Length > MaxRecordLength) return false;
        fields = record.Split(GoalRecords.FieldSeparator);
        return fields.Length == count;
    }

    /// <summary>Unsigned decimal digits only, short enough that the value can never overflow.</summary>
    static bool Number(string text, out int value)
    {
        value = 0;
        if (text.Length is 0 or > 6) return false;
        foreach (char c in text)
        {
            if (c is < '0' or > '9') return false;
            value = value * 10 + (c - '0');
        }
        return true;
    }
}
