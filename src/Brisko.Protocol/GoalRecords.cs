using System.Globalization;

namespace Brisko.Protocol;

/// <summary>
/// The mission and challenge records the service hands out: fields separated by ";", numbers as unsigned decimal
/// digits, and the whole record as the body. Fields 0 and 1 (an id and a name) are the service's own.
/// </summary>
public static class GoalRecords
{
    public const char FieldSeparator = ';';

    /// <summary>The reward kinds: coins, keys, hoverboards, head starts, score boosters.</summary>
    public const int RewardKinds = 5;

    /// <summary>The mission item kinds the game lays: trophy, star, gem, ticket, clock.</summary>
    public const int ItemKinds = 5;

    /// <summary>The letters the game lays for a challenge word.</summary>
    public const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>id;name;item kind;count;reward kind;reward amount: collect count items of a kind in one run.</summary>
    public static class Mission
    {
        public const int FieldCount = 6;
        public const int ItemKindField = 2;
        public const int CountField = 3;
        public const int RewardKindField = 4;
        public const int RewardAmountField = 5;

        public static string Write(int id, string name, int itemKind, int count, int rewardKind, int rewardAmount) =>
            Join(Number(id), name, Number(itemKind), Number(count), Number(rewardKind), Number(rewardAmount));
    }

    /// <summary>id;name;word;reward kind;min,max: take the word's letters in order in one run.</summary>
    public static class Challenge
    {
        public const int FieldCount = 5;
        public const int WordField = 2;
        public const int RewardKindField = 3;
        public const int RewardRangeField = 4;

        /// <summary>Separates the two ends of the reward range; the amount is drawn from min to max − 1.</summary>
        public const char RangeSeparator = ',';

        public static string Write(int id, string name, string word, int rewardKind, int minReward, int maxReward) =>
            Join(Number(id), name, word, Number(rewardKind), Number(minReward) + RangeSeparator + Number(maxReward));
    }

    static string Join(params string[] fields) => string.Join(FieldSeparator, fields);

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
