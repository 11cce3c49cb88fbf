namespace Brisko.Protocol;

/// <summary>
/// The answer to the first contact: the player identifier and the secret, separated by ";". Both are letters, digits,
/// "-" and "_" only, so they never need escaping in a form or a stored value.
/// </summary>
public static class PlayerKeys
{
    public const char Separator = ';';

    public static string Write(string playerId, string secret) => playerId + Separator + secret;

    public static bool TryRead(string answer, out string playerId, out string secret)
    {
        var parts = answer.Split(Separator);
        (playerId, secret) = parts.Length == 2 ? (parts[0], parts[1]) : ("", "");
        return IsToken(playerId) && IsToken(secret);
    }

    /// <summary>What an identifier or a secret looks like: 16 to 64 letters, digits, "-" or "_".</summary>
    public static bool IsToken(string text)
    {
        if (text.Length is < 16 or > 64) return false;
        foreach (char c in text)
            if (!char.IsAsciiLetterOrDigit(c) && c != '-' && c != '_') return false;
        return true;
    }
}
