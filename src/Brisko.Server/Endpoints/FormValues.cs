using System.Globalization;
using Brisko.Protocol;

namespace Brisko.Server;

/// <summary>How the service reads the values of a list request.</summary>
static class FormValues
{
    const int MaxLimit = 100;

    /// <summary>How many rows a list may have; the game's own length when the value is missing or not positive.</summary>
    public static int Limit(string? value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > 0
            ? Math.Min(n, MaxLimit)
            : ServiceWords.ListLimit;
}
