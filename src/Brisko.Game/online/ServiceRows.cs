using System.Globalization;
using Brisko.Protocol;

namespace Brisko.Game.Online;

/// <summary>
/// One row of a ranking list: name, avatar address (or "Null") and score, with its rank in the body, and whether the
/// service replayed the run that made the score.
/// </summary>
public readonly record struct ServiceRow(int Rank, string Name, string Avatar, long Score, bool Verified = false)
{
    public bool HasAvatar => !string.IsNullOrEmpty(Avatar) && Avatar != ServiceWords.NoValue;
}

/// <summary>
/// Reads ranking lists: rows separated by line feeds, fields by semicolons (name;avatar;score), best first. A row's
/// position in the body is its rank, so a blank line leaves a rank unused. Rows with fewer than three fields or a
/// score that is not a whole number are skipped rather than ending the list.
/// </summary>
public static class ServiceRows
{
    /// <summary>True when the body means "no rows and no record": exactly "null", or empty.</summary>
    public static bool IsEmptyAnswer(string body) => body.Length == 0 || body == ServiceWords.NoRows;

    public static List<ServiceRow> Parse(string body)
    {
        var rows = new List<ServiceRow>();
        if (IsEmptyAnswer(body)) return rows;
        var lines = body.Split(RankingRows.RowSeparator);
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Length == 0) continue;
            var fields = line.Split(RankingRows.FieldSeparator);
            if (fields.Length < RankingRows.FieldCount) continue;
            if (!long.TryParse(fields[RankingRows.ScoreField].Trim('\r'), NumberStyles.AllowLeadingSign,
                    CultureInfo.InvariantCulture, out long score))
                continue;
            bool verified = fields.Length > RankingRows.VerifiedField && fields[RankingRows.VerifiedField].Trim('\r') == "1";
            rows.Add(new ServiceRow(i + 1, fields[RankingRows.NameField], fields[RankingRows.AvatarField], score, verified));
        }
        return rows;
    }
}
