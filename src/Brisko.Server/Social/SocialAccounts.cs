using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Brisko.Protocol;
using Microsoft.AspNetCore.Identity;

namespace Brisko.Server;

/// <summary>
/// Names, passwords and session tokens. Passwords are kept only as the framework's password hash (PBKDF2 with a
/// salt of its own per password and many iterations); a session token is 32 random bytes that the player's game
/// keeps, of which the service keeps only the SHA-256.
/// </summary>
static class SocialAccounts
{
    public const int ShortestName = 3, LongestName = 24;
    public const int ShortestPassword = 8, LongestPassword = 128;

    /// <summary>How long a session lasts before the player must log in again.</summary>
    public static readonly TimeSpan SessionLength = TimeSpan.FromDays(60);

    static readonly PasswordHasher<SocialAccount> hasher = new();

    public static string HashPassword(string password) => hasher.HashPassword(null!, password);

    /// <summary>Whether the password is the account's; <paramref name="rehash"/> when its hash should be made again.</summary>
    public static bool Verify(SocialAccount account, string password, out bool rehash)
    {
        var result = hasher.VerifyHashedPassword(account, account.PasswordHash, password);
        rehash = result == PasswordVerificationResult.SuccessRehashNeeded;
        return result != PasswordVerificationResult.Failed;
    }

    /// <summary>What is wrong with a login name, or null: 3 to 24 letters, digits, spaces, '.', '_' or '-'.</summary>
    public static string? NameProblem(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return "Give a name";
        int length = new StringInfo(name.Trim()).LengthInTextElements;
        if (length < ShortestName || length > LongestName)
            return $"A name has {ShortestName} to {LongestName} characters";
        foreach (char c in name.Trim())
            if (!char.IsLetterOrDigit(c) && c is not (' ' or '.' or '_' or '-') && !char.IsLowSurrogate(c) && !char.IsHighSurrogate(c))
                return "A name has only letters, digits, spaces, '.', '_' and '-'";
        return null;
    }

    public static string? PasswordProblem(string? password) =>
        password == null || password.Length < ShortestPassword ? $"A password has at least {ShortestPassword} characters"
        : password.Length > LongestPassword ? $"A password has at most {LongestPassword} characters"
        : null;

    /// <summary>The name as accounts are told apart: trimmed, composed and folded, so "Ann" and "ann " are one name.</summary>
    public static string NameKey(string name) => name.Trim().Normalize(NormalizationForm.FormKC).ToLowerInvariant();

    public static string NewId() => PostSignature.Base64Url(RandomNumberGenerator.GetBytes(12));

    // Codes are read out and typed by friends: no 0/O or 1/I to mistake.
    const string codeLetters = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    public static string NewCode()
    {
        var code = new StringBuilder(9);
        for (int i = 0; i < 8; i++)
        {
            if (i == 4) code.Append('-');
            code.Append(codeLetters[RandomNumberGenerator.GetInt32(codeLetters.Length)]);
        }
        return code.ToString();
    }

    /// <summary>A code as typed: upper case, spaces gone, the dash put back where it belongs.</summary>
    public static string NormalCode(string? typed)
    {
        var letters = new string((typed ?? "").Where(char.IsAsciiLetterOrDigit).Select(char.ToUpperInvariant).ToArray());
        return letters.Length == 8 ? letters[..4] + "-" + letters[4..] : letters;
    }

    public static string NewToken() => PostSignature.Base64Url(RandomNumberGenerator.GetBytes(32));

    public static string TokenHash(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
