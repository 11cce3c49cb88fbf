using System.Globalization;
using Brisko.Protocol;

namespace Brisko.Platform;

/// <summary>
/// The store of the game's own service at <paramref name="baseAddress"/>, for the player it issued
/// <paramref name="playerId"/> and <paramref name="secret"/>: every request but the catalogue is signed like a
/// score post, with the time from <paramref name="unixNow"/> and a new nonce.
/// </summary>
public sealed class ServiceStoreClient(HttpService http, string baseAddress, string playerId, string secret, Func<long> unixNow)
    : IStoreClient
{
    readonly string root = baseAddress.TrimEnd('/');

    public WebRequest Catalogue(string currency) =>
        http.PostForm(root + StoreRequests.Catalogue.Path, [new(FormFields.Table, StoreWords.Table), new(StoreFields.Currency, currency)]);

    public WebRequest Order(string productId) => Signed(StoreRequests.Order, new(StoreFields.Product, productId));

    public WebRequest Confirm(string orderId) => Signed(StoreRequests.Confirm, new(StoreFields.Order, orderId));

    public WebRequest Pending() => Signed(StoreRequests.Pending, null);

    public WebRequest Consume(string receipt) => Signed(StoreRequests.Consume, new(StoreFields.Receipt, receipt));

    WebRequest Signed(ServiceRequest request, KeyValuePair<string, string>? value)
    {
        var fields = new List<KeyValuePair<string, string>> { new(FormFields.Table, StoreWords.Table), new(FormFields.IdUser, playerId) };
        if (value is { } v) fields.Add(v);
        PostSignature.Sign(fields, secret, unixNow());
        return http.PostForm(root + request.Path, fields);
    }
}
