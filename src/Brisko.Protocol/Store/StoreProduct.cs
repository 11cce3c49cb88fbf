using System.Globalization;

namespace Brisko.Protocol;

/// <summary>
/// One product of the store's catalogue as the service sends it: "id;kind;count;price text", the price already
/// written for the player's currency (empty when the catalogue has no price for it).
/// </summary>
public sealed record StoreProduct(string Id, string Kind, int Count, string PriceText)
{
    public string Write() => string.Join(StoreWords.FieldSeparator, Id, Kind, Count.ToString(CultureInfo.InvariantCulture), PriceText);

    public static bool TryRead(string line, out StoreProduct product)
    {
        product = null!;
        var fields = line.Split(StoreWords.FieldSeparator, 4);
        if (fields.Length != 4 || fields[0].Length == 0 || fields[1] is not (StoreWords.Coin or StoreWords.Key)
            || !int.TryParse(fields[2], NumberStyles.None, CultureInfo.InvariantCulture, out int count))
            return false;
        product = new StoreProduct(fields[0], fields[1], count, fields[3]);
        return true;
    }

    /// <summary>Every well-formed line of a catalogue answer; "null" (no products) gives none.</summary>
    public static List<StoreProduct> ReadAll(string body) =>
        [.. body.Split(StoreWords.LineSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(line => TryRead(line, out var p) ? p : null).OfType<StoreProduct>()];
}
