namespace Brisko.Platform;

/// <summary>
/// The game's store as the game sees it: every call is one request that ends (answered, refused or timed out), so
/// the game can poll it from its main loop and tests can run it against the real service.
/// </summary>
public interface IStoreClient
{
    /// <summary>The products for sale with prices in <paramref name="currency"/>.</summary>
    WebRequest Catalogue(string currency);

    /// <summary>A new order for one product; answered with its identifier.</summary>
    WebRequest Order(string productId);

    /// <summary>The player confirmed the order; answered with its signed receipt.</summary>
    WebRequest Confirm(string orderId);

    /// <summary>Receipts of paid orders not yet consumed, one a line.</summary>
    WebRequest Pending();

    /// <summary>The receipt's credit is saved: close its order.</summary>
    WebRequest Consume(string receipt);
}
