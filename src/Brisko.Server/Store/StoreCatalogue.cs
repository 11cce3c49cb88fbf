using System.Text.Json;
using Brisko.Protocol;
using Microsoft.Extensions.Logging;

namespace Brisko.Server;

/// <summary>
/// One product the store sells, with its price text per currency (the first currency is the default) and whether the
/// game shows it with a sale badge.
/// </summary>
public sealed record CatalogueProduct(string Id, string Kind, int Count, IReadOnlyDictionary<string, string> Prices, bool Sale = false);

/// <summary>
/// The products for sale: the game's coin and key packs unless the operator names a catalogue file (JSON, a list of
/// products), which is read again whenever it changes, so prices and packs change without a rebuild. A file that
/// does not parse, or that names one product twice (one purchase would then credit twice), or a product that gives
/// nothing, is refused: the last good catalogue stays and the reason is logged.
/// </summary>
public sealed partial class StoreCatalogue(string? file)
{
    /// <summary>The game's own packs; the shop's two pack buttons buy the first coin pack and the first key pack.</summary>
    public static readonly IReadOnlyList<CatalogueProduct> Default =
    [
        new("ProductCoinA", StoreWords.Coin, 500, Prices("USD", "$0.99", "EUR", "0,99 €", "VND", "25.000 ₫")),
        new("ProductCoinB", StoreWords.Coin, 3000, Prices("USD", "$4.99", "EUR", "4,99 €", "VND", "125.000 ₫")),
        new("ProductCoinC", StoreWords.Coin, 10000, Prices("USD", "$9.99", "EUR", "9,99 €", "VND", "250.000 ₫"), Sale: true),
        new("ProductKeyA", StoreWords.Key, 1, Prices("USD", "$0.99", "EUR", "0,99 €", "VND", "25.000 ₫")),
        new("ProductKeyB", StoreWords.Key, 10, Prices("USD", "$4.99", "EUR", "4,99 €", "VND", "125.000 ₫")),
        new("ProductKeyC", StoreWords.Key, 30, Prices("USD", "$9.99", "EUR", "9,99 €", "VND", "250.000 ₫"), Sale: true),
    ];

    readonly Lock gate = new();
    IReadOnlyList<CatalogueProduct> products = Default;
    DateTime readAt = DateTime.MinValue;
    long readLength = -1;

    static readonly JsonSerializerOptions json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The catalogue now: the file read again when it changed since the last look.</summary>
    public IReadOnlyList<CatalogueProduct> Current(ILogger log)
    {
        if (file == null) return products;
        lock (gate)
        {
            var info = new FileInfo(file);
            if (!info.Exists || (info.LastWriteTimeUtc == readAt && info.Length == readLength)) return products;
            readAt = info.LastWriteTimeUtc;
            readLength = info.Length;
            try
            {
                products = Parse(File.ReadAllText(file));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException)
            {
                KeptLastGood(log, file, e.Message);
            }
            return products;
        }
    }

    public CatalogueProduct? Find(string id, ILogger log) => Current(log).FirstOrDefault(p => p.Id == id);

    /// <exception cref="FormatException">a product gives nothing, has no price, or two products share an identifier</exception>
    public static IReadOnlyList<CatalogueProduct> Parse(string text)
    {
        var list = JsonSerializer.Deserialize<List<CatalogueProduct>>(text, json) ?? throw new FormatException("not a list of products");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in list)
        {
            if (string.IsNullOrEmpty(p.Id) || p.Id.Contains(StoreWords.FieldSeparator) || p.Id.Contains(StoreWords.LineSeparator))
                throw new FormatException("a product has no usable id");
            if (p.Kind is not (StoreWords.Coin or StoreWords.Key)) throw new FormatException($"{p.Id}: kind must be Coin or Key");
            if (p.Count <= 0) throw new FormatException($"{p.Id}: a product must give at least one");
            if (p.Prices is not { Count: > 0 }) throw new FormatException($"{p.Id}: no price");
            if (!seen.Add(p.Id)) throw new FormatException($"{p.Id} is listed twice");
        }
        return list;
    }

    /// <summary>The product's price in <paramref name="currency"/>, or in its first currency when it has none in that one.</summary>
    public static string PriceText(CatalogueProduct product, string currency) =>
        product.Prices.TryGetValue(currency, out var price) ? price : product.Prices.Values.First();

    static Dictionary<string, string> Prices(params string[] pairs)
    {
        var prices = new Dictionary<string, string>();
        for (int i = 0; i < pairs.Length; i += 2) prices[pairs[i]] = pairs[i + 1];
        return prices;
    }

    [LoggerMessage(Level = LogLevel.Warning, Message = "store catalogue {File} refused, the last good one stays: {Reason}")]
    static partial void KeptLastGood(ILogger log, string file, string reason);
}
