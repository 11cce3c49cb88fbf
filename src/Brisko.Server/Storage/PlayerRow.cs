using System.Data.Common;

namespace Brisko.Server;

/// <summary>
/// A player's line in the score table. <see cref="Version"/> grows with every change of the row.
/// </summary>
public sealed record PlayerRow
{
    public required string Id { get; init; }
    public string Name { get; init; } = Brisko.Protocol.ServiceWords.NoValue;
    public string Avatar { get; init; } = Brisko.Protocol.ServiceWords.NoValue;
    public string Country { get; init; } = Brisko.Protocol.ServiceWords.NoValue;
    public long Score { get; init; }
    /// <summary>Seconds of the run that set <see cref="Score"/>.</summary>
    public long RunSeconds { get; init; }
    public long Wins { get; init; }
    public long Losses { get; init; }
    public long Fails { get; init; }
    /// <summary>The day (days since 0001-01-01, UTC) that <see cref="RacesToday"/> counts.</summary>
    public long RaceDay { get; init; }
    public long RacesToday { get; init; }
    /// <summary>Issued keys and signs its posts; false for a row of an older client's unsigned posts.</summary>
    public bool Signed { get; init; }
    public bool Hidden { get; init; }
    public bool Banned { get; init; }
    /// <summary>Made by an operator for a test; removed with the test rows.</summary>
    public bool Test { get; init; }
    /// <summary>Unix milliseconds.</summary>
    public long Created { get; init; }
    /// <summary>Unix milliseconds of the last accepted post, or of the registration before the first one.</summary>
    public long LastPost { get; init; }
    public bool HasPosted { get; init; }
    public long Version { get; init; }
    /// <summary>
    /// Unix milliseconds of the last change of what the lists rank by (score, wins, country): equal scores rank the
    /// earlier one first. Posts that change nothing ranked leave it, and so leave the ranking indexes alone.
    /// </summary>
    public long Updated { get; init; }
    /// <summary>The nonces of this player's recent posts (<see cref="RecentNonces"/>).</summary>
    public string Nonces { get; init; } = "";

    public long Races => Wins + Losses + Fails;

    internal const string Columns =
        "id, name, avatar, country, score, run_seconds, wins, losses, fails, race_day, races_today, signed, hidden, " +
        "banned, test, created, last_post, posted, version, updated, nonces";

    internal static PlayerRow Read(DbDataReader r) => new()
    {
        Id = r.GetString(0),
        Name = r.GetString(1),
        Avatar = r.GetString(2),
        Country = r.GetString(3),
        Score = r.GetInt64(4),
        RunSeconds = r.GetInt64(5),
        Wins = r.GetInt64(6),
        Losses = r.GetInt64(7),
        Fails = r.GetInt64(8),
        RaceDay = r.GetInt64(9),
        RacesToday = r.GetInt64(10),
        Signed = r.GetInt64(11) != 0,
        Hidden = r.GetInt64(12) != 0,
        Banned = r.GetInt64(13) != 0,
        Test = r.GetInt64(14) != 0,
        Created = r.GetInt64(15),
        LastPost = r.GetInt64(16),
        HasPosted = r.GetInt64(17) != 0,
        Version = r.GetInt64(18),
        Updated = r.GetInt64(19),
        Nonces = r.GetString(20),
    };

    /// <summary>Whether <paramref name="next"/> differs from this row in anything a ranking index holds.</summary>
    internal bool RanksDifferently(PlayerRow next) =>
        next.Score != Score || next.Country != Country || next.Wins != Wins || next.Races != Races || next.HasPosted != HasPosted;
}

/// <summary>A row of a ranking list.</summary>
public sealed record PlayerScore(string Name, string Avatar, long Score, long Wins);
