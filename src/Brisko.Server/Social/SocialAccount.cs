namespace Brisko.Server;

/// <summary>One account of the social network, as its row holds it (the picture apart).</summary>
public sealed record SocialAccount(string Id, string Name, string NameKey, string PasswordHash, string FirstName,
    string Code, long? Score, long Created)
{
    public const string Columns = "id, name, name_key, password_hash, first_name, code, score, created";

    internal static SocialAccount Read(System.Data.Common.DbDataReader reader) => new(reader.GetString(0),
        reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetString(4), reader.GetString(5),
        reader.IsDBNull(6) ? null : reader.GetInt64(6), reader.GetInt64(7));
}

/// <summary>A player's entry on the game's board: who, and his best.</summary>
public sealed record SocialScore(string Id, string FirstName, long Score);

/// <summary>A friend as the invite box lists him.</summary>
public sealed record SocialFriend(string Id, string FirstName);
