using System.Globalization;

namespace Brisko.Game.Online;

/// <summary>The service's answer to the daily seed request: "day;seed", the day in the service's own reckoning.</summary>
public static class DailySeedAnswer
{
    public static bool TryParse(string text, out string day, out int seed)
    {
        var parts = text.Split(';');
        day = parts[0];
        seed = 0;
        return parts.Length == 2 && day.Length > 0
               && int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out seed);
    }
}
