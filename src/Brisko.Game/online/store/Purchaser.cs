using System.Collections;
using Brisko.Game.Core;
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

    /// <summary>The currency the prices are shown in.</summary>
    public string currency = "USD";
    public List<ProductIAP> productIAP = [];
    public PurchaseConfirmBox? confirmBox;

    bool buying;

    protected override void Start()
    {
        Instance = this;
        // The shop offers its packs only while the store can take orders.
        if (IsInitialized()) IPurchases.Current = this;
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
        productIAP = [.. products.Select((p, i) => new ProductIAP
        {
            Name = p.Id, ID = p.Id, IdAndroid = p.Id, IdIOS = p.Id, productType = ProductType.Consumable,
            indexTitle = i % 3, Type = p.Kind == StoreWords.Key ? ModificationType.Key : ModificationType.Coin, Count = p.Count,
        })];
        Log.Info("OnInitialized: PASS");
        m_StoreController = client;
        m_StoreExtensionProvider = products;
        IPurchases.Current = this;

        var pending = client.Pending();
        yield return WebServiceRequests.WaitForAnswer(pending);
        if (!pending.Succeeded || pending.Text == ServiceWords.NoRows) yield break;
        foreach (var line in pending.Text.Split(StoreWords.LineSeparator, StringSplitOptions.RemoveEmptyEntries))
            yield return Deliver(client, line);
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
                Failed(product, "PurchasingUnavailable", "The store cannot take orders now. Please try again later.");
                yield break;
            }
            bool? confirmed = null;
            if (confirmBox == null) confirmed = false;
            else confirmBox.Ask(PackText(product), product.PriceText.Length == 0 ? "????" : product.PriceText, c => confirmed = c);
            while (confirmed == null) yield return null;
            if (confirmed == false)
            {
                Failed(product, "UserCancelled", "The purchase was cancelled. Nothing was charged.");
                yield break;
            }
            var receipt = client.Confirm(order.Text);
            yield return WebServiceRequests.WaitForAnswer(receipt);
            if (!receipt.Succeeded)
            {
                Failed(product, "PaymentDeclined", "The purchase did not go through. Nothing was charged.");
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
                confirmBox?.Tell("PURCHASE PENDING", "This purchase could not be credited yet. It is kept and will be delivered later.");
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

    void Failed(StoreProduct product, string reason, string message)
    {
        Log.Info($"OnPurchaseFailed: FAIL. Product: '{product.Id}', PurchaseFailureReason: {reason}");
        confirmBox?.Tell("PURCHASE", message);
    }

    /// <summary>What a pack gives, as the player reads it: "1 Key", "500 Coins".</summary>
    public static string PackText(StoreProduct product) =>
        product.Count + " " + (product.Kind == StoreWords.Key ? ModificationType.Key : ModificationType.Coin) + (product.Count >= 2 ? "s" : "");
}
