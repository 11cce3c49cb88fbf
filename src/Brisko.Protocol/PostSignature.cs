using System.Security.Cryptography;
using System.Text;

namespace Brisko.Protocol;

/// <summary>
/// How a score post is signed: HMAC-SHA256 with the player's secret over every field before the signature, in the
/// order sent, each as name=value with the value percent-encoded (so no value can pass for a field boundary), joined
/// by "&amp;". The signature is that digest in base64url. The time and the nonce are fields like the others, so a post
/// cannot be moved in time or sent twice without breaking its signature.
/// </summary>
public static class PostSignature
{
    public static string Compute(string secret, IEnumerable<KeyValuePair<string, string>> fieldsBeforeSignature)
    {
        var text = new StringBuilder();
        foreach (var (name, value) in fieldsBeforeSignature)
        {
            if (text.Length > 0) text.Append('&');
            text.Append(name).Append('=').Append(Uri.EscapeDataString(value));
        }
        var digest = HMACSHA256.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(text.ToString()));
        return Base64Url(digest);
    }

    /// <summary>Whether <paramref name="signature"/> is the one the secret gives, compared in fixed time.</summary>
    public static bool Matches(string secret, IEnumerable<KeyValuePair<string, string>> fieldsBeforeSignature,
        string signature) =>
        CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(Compute(secret, fieldsBeforeSignature)),
            Encoding.ASCII.GetBytes(signature));

    /// <summary>Ends a form with its time, a new nonce and the signature over all of it.</summary>
    public static void Sign(List<KeyValuePair<string, string>> fields, string secret, long unixTime)
    {
        fields.Add(new(FormFields.Time, unixTime.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        fields.Add(new(FormFields.Nonce, NewNonce()));
        fields.Add(new(FormFields.Signature, Compute(secret, fields)));
    }

    /// <summary>A new nonce: 16 random bytes in base64url.</summary>
    public static string NewNonce() => Base64Url(RandomNumberGenerator.GetBytes(16));

    public static string Base64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
