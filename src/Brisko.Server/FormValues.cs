using System.Globalization;
using Brisko.Protocol;

namespace Brisko.Server;

/// <summary>
/// How the service reads the values of a form: texts trimmed and cut to a length, counts and limits clamped, so a
/// value from the network never exceeds what the table keeps.
/// </summary>
static class FormValues
{
    const int MaxLimit = 100;
    const int MaxCountPerPost = 1000;

    /// <summary>The text trimmed and cut to <paramref name="maxLength"/>; <paramref name="fallback"/> when empty.</summary>
    public static string Text(string? value, int maxLength, string fallback = "")
    {
        value = (value ?? "").Trim();
        if (value.Length == 0) return fallback;
        return value.Length > maxLength ? value[..maxLength] : value;
    }

    /// <summary>A two-player result count; anything that is not a positive whole number counts as none.</summary>
    public static long Count(string? value) =>
        long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out long n) && n > 0
            ? Math.Min(n, MaxCountPerPost)
            : 0;

    /// <summary>How many rows a list may have; the game's own length when the value is missing or not positive.</summary>
    public static int Limit(string? value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > 0
            ? Math.Min(n, MaxLimit)
            : ServiceWords.ListLimit;

    /// <summary>A score: a whole number, not negative.</summary>
    public static bool TryScore(string? value, out long score) =>
        long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out score) && score >= 0;
}
