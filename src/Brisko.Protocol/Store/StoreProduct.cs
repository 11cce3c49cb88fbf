using System.Globalization;

namespace Brisko.Protocol;

/// <summary>
/// One product of the store's catalogue as the service sends it: "id;kind;count;badge;price text", the badge "sale"
/// for a product on sale and empty otherwise, the price already written for the player's currency (empty when the
/// catalogue has no price for it; it comes last, so it may hold any character).
/// </summary>
public sealed record StoreProduct(string Id, string Kind, int Count, string PriceText, bool OnSale = false)
{
    public const string SaleBadge = "sale";

    public string Write() => string.Join(StoreWords.FieldSeparator, Id, Kind, Count.ToString(CultureInfo.InvariantCulture),
        OnSale ? SaleBadge : "", PriceText);

    public static bool TryRead(string line, out StoreProduct product)
    {
        product = null!;
        var fields = line.Split(StoreWords.FieldSeparator, 5);
        if (fields.Length != 5 || fields[0].Length == 0 || fields[1] is not (StoreWords.Coin or StoreWords.Key)
            || !int.TryParse(fields[2], NumberStyles.None, CultureInfo.InvariantCulture, out int count)
            || fields[3] is not ("" or SaleBadge))
            return false;
        product = new StoreProduct(fields[0], fields[1], count, fields[4], fields[3] == SaleBadge);
        return true;
    }

    /// <summary>Every well-formed line of a catalogue answer; "null" (no products) gives none.</summary>
    public static List<StoreProduct> ReadAll(string body) =>
        [.. body.Split(StoreWords.LineSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(line => TryRead(line, out var p) ? p : null).OfType<StoreProduct>()];
}
