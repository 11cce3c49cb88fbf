namespace Brisko.Protocol;

/// <summary>
/// The requests of the game's store: its catalogue, an order the player then confirms, the paid orders the game has
/// not yet consumed (delivered again at every start, so a crash between payment and credit loses nothing) and the
/// consumption that closes an order once its credit is saved. All but the catalogue are signed like a score post.
/// </summary>
public static class StoreRequests
{
    /// <summary>The products for sale, one <see cref="StoreProduct"/> line each, with prices in the given currency.</summary>
    public static readonly ServiceRequest Catalogue = new("linkStoreCatalogue", "/store/catalogue", StoreWords.Table,
        [FormFields.Table, StoreFields.Currency]);

    /// <summary>A new order for one product, answered with the order's identifier; nothing is paid yet.</summary>
    public static readonly ServiceRequest Order = new("linkStoreOrder", "/store/order", StoreWords.Table,
        [FormFields.Table, FormFields.IdUser, StoreFields.Product, FormFields.Time, FormFields.Nonce, FormFields.Signature]);

    /// <summary>The player confirmed the order: it is paid, and answered with its signed <see cref="StoreReceipt"/>.</summary>
    public static readonly ServiceRequest Confirm = new("linkStoreConfirm", "/store/confirm", StoreWords.Table,
        [FormFields.Table, FormFields.IdUser, StoreFields.Order, FormFields.Time, FormFields.Nonce, FormFields.Signature]);

    /// <summary>The player's paid orders not yet consumed, one receipt a line ("null" when none).</summary>
    public static readonly ServiceRequest Pending = new("linkStorePending", "/store/pending", StoreWords.Table,
        [FormFields.Table, FormFields.IdUser, FormFields.Time, FormFields.Nonce, FormFields.Signature]);

    /// <summary>The game saved the receipt's credit: the order is closed ("Done"); a second time is refused (409).</summary>
    public static readonly ServiceRequest Consume = new("linkStoreConsume", "/store/consume", StoreWords.Table,
        [FormFields.Table, FormFields.IdUser, StoreFields.Receipt, FormFields.Time, FormFields.Nonce, FormFields.Signature]);
}

/// <summary>The store's own form fields.</summary>
public static class StoreFields
{
    /// <summary>A product's identifier in the catalogue.</summary>
    public const string Product = "product";

    /// <summary>An order's identifier as the service issued it.</summary>
    public const string Order = "order";

    /// <summary>A receipt's text as the service wrote it.</summary>
    public const string Receipt = "receipt";

    /// <summary>Three-letter currency code the prices are wanted in; the catalogue's first when it has not that one.</summary>
    public const string Currency = "currency";
}

/// <summary>The store's fixed words.</summary>
public static class StoreWords
{
    public const string Table = "StoreTovh";

    /// <summary>What a product gives: coins or keys (the only kinds the store sells).</summary>
    public const string Coin = "Coin";

    public const string Key = "Key";

    public const char LineSeparator = '\n';
    public const char FieldSeparator = ';';
}
