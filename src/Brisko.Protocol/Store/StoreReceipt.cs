using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Brisko.Protocol;

/// <summary>
/// What a paid order gives, as the service signs it: "order;player;product;kind;count;signature". The signature is
/// HMAC-SHA256 with the service's receipt key over everything before it, so a receipt cannot be altered or made up
/// by anyone without that key; the order identifier makes each receipt consumable once.
/// </summary>
public sealed record StoreReceipt(string Order, string Player, string Product, string Kind, int Count, string Signature)
{
    public string Body => string.Join(StoreWords.FieldSeparator, Order, Player, Product, Kind, Count.ToString(CultureInfo.InvariantCulture));

    public string Write() => Body + StoreWords.FieldSeparator + Signature;

    public static StoreReceipt Signed(byte[] key, string order, string player, string product, string kind, int count)
    {
        var unsigned = new StoreReceipt(order, player, product, kind, count, "");
        return unsigned with { Signature = Sign(key, unsigned.Body) };
    }

    public bool IsSignedWith(byte[] key) =>
        CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(Sign(key, Body)), Encoding.ASCII.GetBytes(Signature));

    static string Sign(byte[] key, string body) => PostSignature.Base64Url(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(body)));

    public static bool TryRead(string text, out StoreReceipt receipt)
    {
        receipt = null!;
        var f = text.Split(StoreWords.FieldSeparator);
        if (f.Length != 6 || f.Take(3).Any(x => x.Length == 0) || f[3] is not (StoreWords.Coin or StoreWords.Key)
            || !int.TryParse(f[4], NumberStyles.None, CultureInfo.InvariantCulture, out int count) || count <= 0)
            return false;
        receipt = new StoreReceipt(f[0], f[1], f[2], f[3], count, f[5]);
        return true;
    }
}
