using Brisko.Protocol;

namespace Brisko.Server;

/// <summary>
/// What makes a goal record one the game can use, checked before the service hands it out: the fields in their
/// number, counts and amounts as plain digits within bounds, kinds the game knows, a word of letters it lays.
/// </summary>
public static class GoalRecordRules
{
    const int mostDigits = 6, longestWord = 12, mostItems = 500, mostReward = 100_000, longestRecord = 200;

    public static bool IsMission(string? record)
    {
        if (!Fields(record, GoalRecords.Mission.FieldCount, out var f)) return false;
        return Number(f[GoalRecords.Mission.ItemKindField], 0, GoalRecords.ItemKinds - 1)
               && Number(f[GoalRecords.Mission.CountField], 1, mostItems)
               && Number(f[GoalRecords.Mission.RewardKindField], 0, GoalRecords.RewardKinds - 1)
               && Number(f[GoalRecords.Mission.RewardAmountField], 1, mostReward);
    }

    public static bool IsChallenge(string? record)
    {
        if (!Fields(record, GoalRecords.Challenge.FieldCount, out var f)) return false;
        string word = f[GoalRecords.Challenge.WordField];
        if (word.Length is 0 or > longestWord || word.Any(c => !GoalRecords.Letters.Contains(c))) return false;
        var range = f[GoalRecords.Challenge.RewardRangeField].Split(GoalRecords.Challenge.RangeSeparator);
        return Number(f[GoalRecords.Challenge.RewardKindField], 0, GoalRecords.RewardKinds - 1)
               && range.Length == 2 && Number(range[0], 1, mostReward) && Number(range[1], 1, mostReward)
               && int.Parse(range[0], System.Globalization.CultureInfo.InvariantCulture) <= int.Parse(range[1], System.Globalization.CultureInfo.InvariantCulture);
    }

    static bool Fields(string? record, int count, out string[] fields)
    {
        fields = [];
        if (string.IsNullOrEmpty(record) || record.Length > longestRecord) return false;
        fields = record.Split(GoalRecords.FieldSeparator);
        return fields.Length == count;
    }

    static bool Number(string text, int least, int most)
    {
        if (text.Length is 0 or > mostDigits || text.Any(c => c is < '0' or > '9')) return false;
        int value = int.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
        return value >= least && value <= most;
    }
}
