using System.Globalization;

namespace Brisko.Protocol;

/// <summary>
/// The body of a ranking list: rows separated by line feeds, best first, each "name;avatar;score" (and ";1" or ";0"
/// for a verified or unverified score, when the list was asked for its marks). A row's position in the body is its
/// rank. No rows at all is the body "null".
/// </summary>
public static class RankingRows
{
    public const char RowSeparator = '\n';
    public const char FieldSeparator = ';';

    public const int FieldCount = 3;
    public const int NameField = 0;
    public const int AvatarField = 1;
    public const int ScoreField = 2;

    /// <summary>Asked for with <see cref="FormFields.Marks"/>: "1" when the score's run was replayed by the service.</summary>
    public const int VerifiedField = 3;

    /// <summary>One row. A stored name or avatar may not break the format: separators in it become spaces.</summary>
    public static string Row(string name, string avatar, long score) =>
        string.Concat(Safe(name), FieldSeparator.ToString(), Safe(avatar), FieldSeparator.ToString(),
            score.ToString(CultureInfo.InvariantCulture));

    /// <summary>One row with its verified mark.</summary>
    public static string Row(string name, string avatar, long score, bool verified) =>
        Row(name, avatar, score) + FieldSeparator + (verified ? "1" : "0");

    /// <summary>The rows in the order given, or "null" when there are none.</summary>
    public static string Body(IEnumerable<string> rows)
    {
        var body = string.Join(RowSeparator, rows);
        return body.Length == 0 ? ServiceWords.NoRows : body;
    }

    static string Safe(string value) =>
        value.Replace(FieldSeparator, ' ').Replace(RowSeparator, ' ').Replace('\r', ' ');
}
