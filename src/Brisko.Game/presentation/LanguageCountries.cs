using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Presentation;

/// <summary>
/// The first guess of the player's country, from the device language. The language choice reads it here; the
/// country finder of the leaderboards offers it as its own table. The codes go to the leaderboard service exactly as
/// it has always received them, including those that are not country codes.
/// </summary>
public static class LanguageCountries
{
    public const string unknownCountry = ServiceWords.NoValue;

    public static readonly IReadOnlyDictionary<string, string> COUTRY_CODES = new Dictionary<string, string>
    {
        ["Afrikaans"] = "ZA", ["Arabic"] = "SA", ["Basque"] = "US", ["Belarusian"] = "BY", ["Bulgarian"] = "BJ",
        ["Catalan"] = "ES", ["Chinese"] = "CN", ["Czech"] = "HK", ["Danish"] = "DK", ["Dutch"] = "BE",
        ["English"] = "US", ["Estonian"] = "EE", ["Chinese (simplified)"] = "CN", ["Chinese (traditional)"] = "CN",
        ["Faroese"] = "FU", ["Finnish"] = "FI", ["French"] = "FR", ["German"] = "DE", ["Greek"] = "JR",
        ["Hebrew"] = "IL", ["Hungarian"] = "HU", ["Icelandic"] = "IS", ["Indonesian"] = "ID", ["Italian"] = "IT",
        ["Japanese"] = "JP", ["Korean"] = "KR", ["Latvian"] = "LV", ["Lithuanian"] = "LT", ["Norwegian"] = "NO",
        ["Polish"] = "PL", ["Portuguese"] = "PT", ["Romanian"] = "RO", ["Russian"] = "RU", ["Serbo-Croatian"] = "SP",
        ["Slovak"] = "SK", ["Slovenian"] = "SI", ["Spanish"] = "ES", ["Swedish"] = "SE", ["Thai"] = "TH",
        ["Turkish"] = "TR", ["Ukrainian"] = "UA", ["Vietnamese"] = "VN",
    };

    /// <summary>The two-letter code for a device language name; "Null" for any language not in the table.</summary>
    public static string ToCountryCode(string language) =>
        COUTRY_CODES.TryGetValue(language, out string? code) ? code : unknownCountry;
}
