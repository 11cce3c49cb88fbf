using System.Globalization;

namespace Brisko.Protocol;

/// <summary>
/// One view of an advert as the service hands it out: "view;advert;kind;seconds;picture;title;text". The seconds are
/// the count-down (for a rewarded advert until the reward, for an interstitial until it can be skipped); the picture
/// is a path under the service's address; the title and text come last, so they may hold the separator.
/// </summary>
public sealed record AdvertView(string View, string Advert, string Kind, int Seconds, string Picture, string Title, string Text)
{
    /// <summary>The longest count-down the game accepts: an advert never holds the player longer.</summary>
    public const int MostSeconds = 60;

    public string Write() => string.Join(AdvertWords.FieldSeparator, View, Advert, Kind,
        Seconds.ToString(CultureInfo.InvariantCulture), Picture, Title.Replace(AdvertWords.FieldSeparator, ','), Text);

    public static bool TryRead(string line, out AdvertView view)
    {
        view = null!;
        var fields = line.Split(AdvertWords.FieldSeparator, 7);
        if (fields.Length != 7 || fields[0].Length == 0 || fields[1].Length == 0
            || !AdvertWords.Kinds.Contains(fields[2])
            || !int.TryParse(fields[3], NumberStyles.None, CultureInfo.InvariantCulture, out int seconds)
            || seconds is < 1 or > MostSeconds || !fields[4].StartsWith('/'))
            return false;
        view = new AdvertView(fields[0], fields[1], fields[2], seconds, fields[4], fields[5], fields[6]);
        return true;
    }
}
