using System.Collections;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Online;

/// <summary>
/// Decides which country the player's scores are grouped under: when no code is stored yet, the device language
/// gives one; then, when the player allows it in the settings, the machine's position refines it through the
/// service's reverse geocoder at every start. The code is stored enciphered, so a hand-edited value reads as none
/// and is decided again.
/// </summary>
public class GetCountryPlayer : Component
{
    public const string unknownCountry = LanguageCountries.unknownCountry;

    /// <summary>How many seconds the location service may spend finding the machine before the game gives up.</summary>
    public const int maxWaitsForLocation = 20;

    /// <summary>Device language to country code; the table itself belongs to the language choice.</summary>
    public static IReadOnlyDictionary<string, string> COUTRY_CODES => LanguageCountries.COUTRY_CODES;

    public static string ToCountryCode(string language) => LanguageCountries.ToCountryCode(language);

    public static readonly string codeCountryKey = SavedKeys.codeCountry.Key;

    /// <summary>The saved-data key of the code.</summary>
    public string nameVarCodeCountry = codeCountryKey;

    Routine? locating;

    protected override void Start()
    {
        ChooseFromLanguage(nameVarCodeCountry, DeviceLanguage.Current());
        if (Modules.useLocation == 1) Locate();
    }

    /// <summary>Stores the language's code under <paramref name="key"/> unless a real code is stored already.</summary>
    public static void ChooseFromLanguage(string key, string language)
    {
        string stored = SaveLoadData.LoadData(key, true);
        if (stored.Length > 0 && stored != unknownCountry) return;
        SaveLoadData.SaveData(key, ToCountryCode(language), true);
    }

    /// <summary>The stored code, deciphered; empty when none is stored or it was tampered with.</summary>
    public static string StoredCode() => SavedKeys.codeCountry.StoredText;

    /// <summary>
    /// Starts the location step unless it is running already or the machine has no location service. The player's
    /// consent is the caller's to check: the start does, and so does the settings box when it is switched on.
    /// </summary>
    public void Locate()
    {
        if (locating is { IsRunning: true } || !World.Location.IsAvailable) return;
        locating = StartRoutine(LocationStep(World.Location));
    }

    /// <summary>The routine is running: the location service or the geocoder has not answered yet.</summary>
    public bool IsLocating => locating is { IsRunning: true };

    IEnumerator LocationStep(IDeviceLocation location)
    {
        location.Start();
        // Real seconds: the wait must not stretch while the game's time is slowed or frozen.
        var second = new WaitSeconds(1f, unscaled: true);
        for (int waits = 0; location.State == LocationState.Initializing && waits < maxWaitsForLocation; waits++)
            yield return second;
        var state = location.State;
        var reading = location.LastReading;
        location.Stop();
        if (state != LocationState.Running || reading is not { } position)
        {
            Log.Info(state == LocationState.Initializing
                ? $"location: no position within {maxWaitsForLocation} s; the country stays {StoredCode()}"
                : $"location: the location service gave no position; the country stays {StoredCode()}");
            yield break;
        }

        // The position itself stays out of the log, which players attach to reports.
        Log.Info("location: asking the geocoder for the country of this machine's position");
        var request = Engine.Http.Get(GeocoderAddress(Modules.linkGeocoder, position));
        yield return WebServiceRequests.WaitForAnswer(request);
        if (!request.Succeeded)
        {
            Log.Warning($"location: the geocoder did not answer ({request.Error})");
            yield break;
        }
        string? code;
        try
        {
            code = ReverseGeocoding.CountryOf(request.Text);
        }
        catch (FormatException e)
        {
            Log.Warning("location: " + e.Message);
            yield break;
        }
        if (code == null)
        {
            Log.Info("location: the position is in no country (at sea?); the country stays " + StoredCode());
            yield break;
        }
        SaveLoadData.SaveData(nameVarCodeCountry, code, true);
        Log.Info("location: the country is " + code);
    }

    /// <summary>The geocoder's request for a position; empty (which fails at once) when no geocoder is configured.</summary>
    public static string GeocoderAddress(string geocoder, LocationReading position) =>
        geocoder.Length == 0 ? "" : geocoder + "?" + ReverseGeocoding.Query(position.Latitude, position.Longitude);
}
