using System.Globalization;
using System.Text;
using System.Xml;

namespace Brisko.Protocol;

/// <summary>
/// The country of a point on the map, asked of the service as one GET with "latlng=LAT,LNG&amp;sensor=true" and
/// answered in XML: a "status" ("OK", or "ZERO_RESULTS" where no country is, such as at sea) and a "result" whose
/// "address_component" of type "country" carries the two-letter code as its "short_name".
/// </summary>
public static class ReverseGeocoding
{
    /// <summary>The game's address setting of the geocoder.</summary>
    public const string Setting = "linkGeocoder";

    public const string Path = "/maps/api/geocode/xml";

    public const string StatusOk = "OK";
    public const string StatusNoResult = "ZERO_RESULTS";
    public const string StatusInvalid = "INVALID_REQUEST";

    /// <summary>An answer longer than this is no country's answer; reading stops there.</summary>
    public const int MostAnswerChars = 16 * 1024;

    /// <summary>
    /// The request's query. The numbers are written in the invariant culture: a comma-decimal culture would otherwise
    /// write "52,5,13,4", which no geocoder can read back.
    /// </summary>
    public static string Query(double latitude, double longitude) =>
        "latlng=" + latitude.ToString("R", CultureInfo.InvariantCulture) + "," +
        longitude.ToString("R", CultureInfo.InvariantCulture) + "&sensor=true";

    /// <summary>The point in a "latlng" value, when it is two finite numbers on the globe.</summary>
    public static bool TryReadPoint(string? latlng, out double latitude, out double longitude)
    {
        latitude = longitude = 0;
        var parts = (latlng ?? "").Split(',');
        return parts.Length == 2
               && double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out latitude)
               && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out longitude)
               && latitude is >= -90 and <= 90 && longitude is >= -180 and <= 180;
    }

    /// <summary>A two-letter code of ASCII letters, the only kind of country code the game keeps.</summary>
    public static bool IsCountryCode(string? code) =>
        code is { Length: 2 } && char.IsAsciiLetter(code[0]) && char.IsAsciiLetter(code[1]);

    /// <summary>
    /// The country code in an answer, upper-cased; null when the status is not "OK" or no address component is marked
    /// as the country. The answer comes from another host: a document type declaration (which could expand entities
    /// or reach for outside files), an answer over <see cref="MostAnswerChars"/> and a code that is not two letters
    /// are refused with <see cref="FormatException"/>.
    /// </summary>
    public static string? CountryOf(string answer)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            MaxCharactersInDocument = MostAnswerChars,
            IgnoreComments = true,
            IgnoreProcessingInstructions = true,
        };
        var document = new XmlDocument { XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(new StringReader(answer), settings);
            document.Load(reader);
        }
        catch (XmlException e)
        {
            throw new FormatException("unreadable geocoder answer: " + e.Message, e);
        }
        if (document.GetElementsByTagName("status").Item(0)?.InnerText.Trim() != StatusOk) return null;
        if (document.GetElementsByTagName("result").Item(0) is not { } result) return null;
        foreach (XmlNode component in result.ChildNodes)
        {
            if (component.Name != "address_component") continue;
            // Each component names its own code: a code from an earlier component (a town, a region) is never taken
            // for the country's.
            string? candidate = null;
            bool country = false;
            foreach (XmlNode child in component.ChildNodes)
            {
                if (child.Name == "short_name") candidate = child.InnerText.Trim();
                else if (child.Name == "type" && child.InnerText.Trim() == "country") country = true;
            }
            if (!country) continue;
            if (candidate == null) return null;
            if (!IsCountryCode(candidate)) throw new FormatException($"geocoder answer: \"{candidate}\" is not a two-letter country code");
            return candidate.ToUpperInvariant();
        }
        return null;
    }

    /// <summary>The answer for a point: the country's component, or <see cref="StatusNoResult"/> when none.</summary>
    public static string Answer(string? code, string? name)
    {
        // Sent as UTF-8, so declared as UTF-8 by hand: a writer into a string would declare UTF-16.
        var text = new StringBuilder(Declaration).Append('\n');
        using (var writer = XmlWriter.Create(text, new XmlWriterSettings { OmitXmlDeclaration = true, Indent = true }))
        {
            writer.WriteStartElement("GeocodeResponse");
            writer.WriteElementString("status", code == null ? StatusNoResult : StatusOk);
            if (code != null)
            {
                writer.WriteStartElement("result");
                writer.WriteElementString("type", "country");
                writer.WriteElementString("formatted_address", name ?? code);
                writer.WriteStartElement("address_component");
                writer.WriteElementString("long_name", name ?? code);
                writer.WriteElementString("short_name", code);
                writer.WriteElementString("type", "country");
                writer.WriteElementString("type", "political");
                writer.WriteEndElement();
                writer.WriteEndElement();
            }
            writer.WriteEndElement();
        }
        return text.ToString();
    }

    /// <summary>The answer to a request whose point cannot be read.</summary>
    public static string InvalidAnswer() =>
        $"{Declaration}\n<GeocodeResponse>\n  <status>{StatusInvalid}</status>\n</GeocodeResponse>";

    const string Declaration = "<?xml version=\"1.0\" encoding=\"UTF-8\"?>";
}
