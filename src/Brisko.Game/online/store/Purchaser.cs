using System.Collections;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Online;

/// <summary>
/// The purchase controller: it reads the products from the game's store, starts an order when a pack button asks,
/// has the player confirm it, credits the receipt and then consumes it. At start it asks for the receipts of orders
/// paid but never consumed (the game stopped between payment and credit) and credits each one that was not credited.
/// </summary>
public sealed class Purchaser : Component, IPurchases
{
    /// <summary>The store's client, set when its catalogue has been read; unset until then.</summary>
    public static IStoreClient? m_StoreController;
    /// <summary>The products as the store listed them, with their prices; set at the same moment.</summary>
    public static IReadOnlyList<StoreProduct>? m_StoreExtensionProvider;
    public static Purchaser? Instance;

    /// <summary>Makes the store client for the configured service and player; null when the game runs offline.</summary>
    public static Func<string, string, IStoreClient?> MakeClient { get; set; } = (id, secret) =>
        ServiceSettings.BaseAddress.Length == 0
            ? null
            : new ServiceStoreClient(Engine.Http, ServiceSettings.BaseAddress, id, secret, () => DateTimeOffset.UtcNow.ToUnixTimeSeconds());

    /// <summary>The machine's platform as the restore of earlier purchases knows it ("macOS", "Linux", "Windows").</summary>
    public static string Platform { get; set; } = OperatingSystem.IsMacOS() ? "macOS"
        : OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsLinux() ? "Linux"
        : System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    /// <summary>The currency the prices are shown in: the player's region's, as a store account would have it.</summary>
    public string currency = RegionCurrency();
    public List<ProductIAP> productIAP = [];
    public PurchaseConfirmBox? confirmBox;
    /// <summary>The pictures of the small, big and lavish coin and key packs, and the badge of a pack on sale.</summary>
    public IReadOnlyList<Sprite> coinPictures = [], keyPictures = [];
    public Sprite? saleBadge;

    bool buying;

    protected override void Start()
    {
        Instance = this;
        // The shop offers its packs only while the store can take orders. A controller that starts while the store is
        // ready (its client and catalogue outlive the controller) lists the same products without asking again.
        if (IsInitialized())
        {
            productIAP = ProductsOf(m_StoreExtensionProvider!);
            IPurchases.Current = this;
        }
        else InitializePurchasing();
    }

    protected override void OnDestroy()
    {
        if (IPurchases.Current == this) IPurchases.Current = null;
    }

    public static bool IsInitialized() => m_StoreController != null && m_StoreExtensionProvider != null;

    public void InitializePurchasing()
    {
        if (IsInitialized()) return;
        StartRoutine(Initializing());
    }

    IEnumerator Initializing()
    {
        if (!ServicePlayer.TryLoad(out _, out _))
        {
            var contact = WebServiceRequests.GetNewPlayer();
            yield return WebServiceRequests.WaitForAnswer(contact);
            if (!contact.Succeeded || !ServicePlayer.TrySave(contact.Text))
            {
                Log.Info($"OnInitializeFailed InitializationFailureReason:PurchasingUnavailable ({contact.StatusCode} {contact.Error} {contact.ErrorBody})");
                yield break;
            }
        }
        ServicePlayer.TryLoad(out string id, out string secret);
        if (MakeClient(id, secret) is not { } client)
        {
            Log.Info("OnInitializeFailed InitializationFailureReason:PurchasingUnavailable");
            yield break;
        }
        var catalogue = client.Catalogue(currency);
        yield return WebServiceRequests.WaitForAnswer(catalogue);
        if (!catalogue.Succeeded)
        {
            Log.Info("OnInitializeFailed InitializationFailureReason:NoProductsAvailable");
            yield break;
        }
        var products = StoreProduct.ReadAll(catalogue.Text);
        productIAP = ProductsOf(products);
        Log.Info("OnInitialized: PASS");
        m_StoreController = client;
        m_StoreExtensionProvider = products;
        IPurchases.Current = this;
        yield return Redeliver(client, _ => { });
    }

    List<ProductIAP> ProductsOf(IReadOnlyList<StoreProduct> products) =>
        [.. products.Select((p, i) => ProductOf(p, products.Take(i).Count(q => q.Kind == p.Kind)))];

    /// <summary>
    /// A catalogue product as the game lists it. Its package title is its place among the packs of its kind (small,
    /// big, lavish; any further ones lavish too), so a catalogue that mixes coin and key packs titles each kind alike.
    /// </summary>
    ProductIAP ProductOf(StoreProduct product, int sameKindBefore)
    {
        var type = product.Kind == StoreWords.Key ? ModificationType.Key : ModificationType.Coin;
        var pictures = type == ModificationType.Key ? keyPictures : coinPictures;
        int title = Math.Min(sameKindBefore, 2);
        return new ProductIAP
        {
            Name = product.Id, ID = product.Id, IdAndroid = product.Id, IdIOS = product.Id, productType = ProductType.Consumable,
            indexTitle = title, Type = type, Count = product.Count,
            Image = pictures.Count > 0 ? pictures[Math.Min(title, pictures.Count - 1)] : null,
            iconSale = product.OnSale ? saleBadge : null,
        };
    }

    public void BuyProductID(string productId)
    {
        if (!IsInitialized())
        {
            Log.Info("BuyProductID FAIL. Not initialized.");
            return;
        }
        var product = m_StoreExtensionProvider!.FirstOrDefault(p => p.Id == productId);
        if (product == null || buying)
        {
            Log.Info("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            return;
        }
        Log.Info($"Purchasing product asychronously: '{product.Id}'");
        StartRoutine(Buying(m_StoreController!, product));
    }

    IEnumerator Buying(IStoreClient client, StoreProduct product)
    {
        buying = true;
        try
        {
            var order = client.Order(product.Id);
            yield return WebServiceRequests.WaitForAnswer(order);
            if (!order.Succeeded)
            {
                Failed(product, "PurchasingUnavailable", AllLanguages.storeUnavailable);
                yield break;
            }
            bool? confirmed = null;
            if (confirmBox == null) confirmed = false;
            else confirmBox.Ask(PackText(product), Shown(product.PriceText), c => confirmed = c);
            while (confirmed == null) yield return null;
            if (confirmed == false)
            {
                Failed(product, "UserCancelled", AllLanguages.storeCancelled);
                yield break;
            }
            var receipt = client.Confirm(order.Text);
            yield return WebServiceRequests.WaitForAnswer(receipt);
            if (!receipt.Succeeded)
            {
                Failed(product, "PaymentDeclined", AllLanguages.storeDeclined);
                yield break;
            }
            yield return Deliver(client, receipt.Text);
        }
        finally
        {
            buying = false;
        }
    }

    /// <summary>
    /// Credits a paid order's receipt (unless it was credited before), saves, and then consumes it. A receipt that
    /// gives nothing the game sells stays unconsumed, so it is not lost if a later game knows it.
    /// </summary>
    IEnumerator Deliver(IStoreClient client, string text)
    {
        if (!StoreReceipt.TryRead(text, out var receipt))
        {
            Log.Info("ProcessPurchase: FAIL. Unreadable receipt");
            yield break;
        }
        if (!StoreCredits.IsCredited(receipt.Order))
        {
            bool credited = false;
            foreach (var product in productIAP.Where(p => p.ID == receipt.Product))
            {
                switch (product.Type)
                {
                    case ModificationType.Coin when receipt.Kind == StoreWords.Coin:
                        AddCoin(receipt.Order, receipt.Count);
                        credited = true;
                        break;
                    case ModificationType.Key when receipt.Kind == StoreWords.Key:
                        AddKey(receipt.Order, receipt.Count);
                        credited = true;
                        break;
                }
                if (credited) break; // one receipt, one credit, however many products share its identifier
            }
            if (!credited)
            {
                Log.Info($"ProcessPurchase: PENDING. Nothing to credit for '{receipt.Product}'");
                confirmBox?.Tell(AllLanguages.storePendingTitle, AllLanguages.storePending);
                yield break;
            }
        }
        var consumed = client.Consume(text);
        yield return WebServiceRequests.WaitForAnswer(consumed);
        // Consumed now, or before (the answer to that was lost): either way the service will not deliver it again.
        if (consumed.Succeeded || consumed.StatusCode == 409) StoreCredits.Forget(receipt.Order);
        Log.Info($"ProcessPurchase: PASS. Product: '{receipt.Product}'");
    }

    void AddCoin(string order, int quantity)
    {
        Log.Info("Xử lý cộng " + quantity + " Coins");
        Modules.totalCoin = StoreCredits.Add(Modules.totalCoin, quantity);
        StoreCredits.MarkCredited(order);
        Modules.SaveCoin();
        if (Modules.containShopItem is { ActiveSelf: true } shop) shop.GetComponentInChildren<PageShopItems>()?.UpdateCoins();
    }

    void AddKey(string order, int quantity)
    {
        Log.Info("Xử lý cộng " + quantity + " Keys");
        Modules.totalKey = StoreCredits.Add(Modules.totalKey, quantity);
        StoreCredits.MarkCredited(order);
        Modules.SaveKey();
        if (Modules.containShopItem is { ActiveSelf: true } shop) shop.GetComponentInChildren<PageShopItems>()?.UpdateKeys();
        if (Modules.containMainGame is { ActiveSelf: true }) IMainScreen.Current?.UpdateKeys();
    }

    void Failed(StoreProduct product, string reason, string[] message)
    {
        Log.Info($"OnPurchaseFailed: FAIL. Product: '{product.Id}', PurchaseFailureReason: {reason}");
        confirmBox?.Tell(AllLanguages.storeResultTitle, message);
    }

    /// <summary>
    /// Asks the store to deliver earlier purchases again. Only the Apple platforms restore on request; elsewhere the
    /// store delivers every paid, uncredited purchase by itself at each start.
    /// </summary>
    public void RestorePurchases()
    {
        if (!IsInitialized())
        {
            Log.Info("RestorePurchases FAIL. Not initialized.");
            return;
        }
        if (Platform is not ("macOS" or "iPhone"))
        {
            Log.Info("RestorePurchases FAIL. Not supported on this platform. Current = " + Platform);
            return;
        }
        Log.Info("RestorePurchases started ...");
        StartRoutine(Redeliver(m_StoreController!, succeeded =>
            Log.Info("RestorePurchases continuing: " + (succeeded ? "True" : "False")
                + ". If no further messages, no purchases available to restore.")));
    }

    /// <summary>Buys the first product of that kind that gives at least <paramref name="quantity"/>; none: nothing.</summary>
    public void AutoBuy(ProductType type, int quantity)
    {
        if (productIAP.FirstOrDefault(p => p.productType == type && p.Count >= quantity) is { } product) BuyProductID(product.ID);
    }

    /// <summary>The paid orders the game has not consumed yet, each credited (unless it was before) and consumed.</summary>
    IEnumerator Redeliver(IStoreClient client, Action<bool> answered)
    {
        var markedBefore = StoreCredits.Marked();
        var pending = client.Pending();
        yield return WebServiceRequests.WaitForAnswer(pending);
        answered(pending.Succeeded);
        if (!pending.Succeeded) yield break;
        var lines = pending.Text == ServiceWords.NoRows
            ? []
            : pending.Text.Split(StoreWords.LineSeparator, StringSplitOptions.RemoveEmptyEntries);
        var stillPaid = lines.Select(l => StoreReceipt.TryRead(l, out var r) ? r.Order : "").ToHashSet(StringComparer.Ordinal);
        StoreCredits.ForgetClosed(markedBefore, stillPaid);
        foreach (var line in lines) yield return Deliver(client, line);
    }

    /// <summary>The store's price text of a product, or "????" when it has none (or the store does not list it).</summary>
    public static string PriceOf(string productId) =>
        Shown(m_StoreExtensionProvider?.FirstOrDefault(p => p.Id == productId)?.PriceText ?? "");

    static string Shown(string price) => price.Length == 0 ? "????" : price;

    /// <summary>What a pack gives, as the player reads it: "1 Key", "500 Coins", "0 Coin".</summary>
    public static string PackText(int count, ModificationType type) => count + " " + type + (count >= 2 ? "s" : "");

    public static string PackText(StoreProduct product) =>
        PackText(product.Count, product.Kind == StoreWords.Key ? ModificationType.Key : ModificationType.Coin);

    static string RegionCurrency()
    {
        try
        {
            return System.Globalization.RegionInfo.CurrentRegion.ISOCurrencySymbol;
        }
        catch (ArgumentException)
        {
            return "USD";
        }
    }
}
