using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>
/// Decides once which country the player's scores are grouped under: when no code is stored yet, the device
/// language gives one. The code is stored enciphered, so a hand-edited value reads as none and is decided again.
/// </summary>
public class GetCountryPlayer : Component
{
    public const string unknownCountry = LanguageCountries.unknownCountry;

    /// <summary>Device language to country code; the table itself belongs to the language choice.</summary>
    public static IReadOnlyDictionary<string, string> COUTRY_CODES => LanguageCountries.COUTRY_CODES;

    public static string ToCountryCode(string language) => LanguageCountries.ToCountryCode(language);

    public static readonly string codeCountryKey = SavedKeys.codeCountry.Key;

    /// <summary>The saved-data key of the code.</summary>
    public string nameVarCodeCountry = codeCountryKey;

    protected override void Start() => ChooseFromLanguage(nameVarCodeCountry, DeviceLanguage.Current());

    /// <summary>Stores the language's code under <paramref name="key"/> unless a real code is stored already.</summary>
    public static void ChooseFromLanguage(string key, string language)
    {
        string stored = SaveLoadData.LoadData(key, true);
        if (stored.Length > 0 && stored != unknownCountry) return;
        SaveLoadData.SaveData(key, ToCountryCode(language), true);
    }

    /// <summary>The stored code, deciphered; empty when none is stored or it was tampered with.</summary>
    public static string StoredCode() => SavedKeys.codeCountry.StoredText;
}
