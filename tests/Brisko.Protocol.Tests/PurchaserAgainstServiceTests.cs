/*
 * Drives the game's purchase controller frame by frame in a headless game while a service started
 * for each test answers over HTTP. A test calls StartPurchaser, runs frames with RunUntil or
 * RunFor until the answers have taken effect, then checks the coin and key totals, the captured
 * log and the labels. SameAccountElsewhere opens a second client on the player's account, so a
 * test can look at or pay orders without the controller knowing. The store state and the totals
 * are static, so tests compare against totals read beforehand, and StartPurchaser clears the store
 * state to imitate a new start.
 */
using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Platform;
using Brisko.Server;

namespace Brisko.Protocol.Tests;

/// <summary>The game's purchase controller against the real service on loopback, as the shop's pack buttons use it.</summary>
public sealed class PurchaserAgainstServiceTests : StaticStateFixture, IAsyncLifetime
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "brisko-purchases-" + Guid.NewGuid().ToString("N"));
    readonly HeadlessHost game = new(frameSeconds: 0.05f);
    readonly HttpService http = new(TimeSpan.FromSeconds(15));
    /// <summary>
    /// Assigned in the constructor because field initializers run before the base constructor: a
    /// capture made here would be undone by the fixture's reset and hear nothing.
    /// </summary>
    readonly LogCapture log;
    ServiceHost service = null!;
    static readonly Sprite saleBadge = Sprite.FromTexture(new Texture2D("Sale", 1, 1, [255, 0, 0, 255]));

    public PurchaserAgainstServiceTests()
    {
        // After the fixture's reset, which gives the log back to its first sink.
        log = new LogCapture();
        // The game and SameAccountElsewhere share this one HTTP client, so both reach the same
        // service.
        game.World.Http = http;
    }

    /// <summary>
    /// xUnit awaits this after the constructor and before the test body, so each test has its own
    /// database and catalogue. The order matters: the catalogue file is written before the service
    /// that is given its path starts, and the game can be pointed at the service only once its
    /// address is known.
    /// </summary>
    public async Task InitializeAsync()
    {
        // The game's first packs, a key pack on sale whose price the store has no text for, and a bigger one.
        Directory.CreateDirectory(folder);
        string catalogue = Path.Combine(folder, "catalogue.json");
        // The order of the entries counts: the lists show packs in it, and AutoBuy takes the first
        // that fits, which is the coin pack. The empty USD price of ProductKeyB is what the list
        // test expects to see as "????".
        File.WriteAllText(catalogue, """
            [{"id": "ProductCoinA", "kind": "Coin", "count": 500, "prices": {"USD": "$0.99"}},
             {"id": "ProductKeyA", "kind": "Key", "count": 1, "prices": {"USD": "$0.99"}},
             {"id": "ProductKeyB", "kind": "Key", "count": 10, "prices": {"USD": ""}, "sale": true},
             {"id": "ProductKeyC", "kind": "Key", "count": 30, "prices": {"USD": "$9.99"}}]
            """);
        service = await ServiceHost.StartAsync(ServiceOptions.Embedded(Path.Combine(folder, "service.db"), _ => { }) with
        {
            Settings = new OperatorSettings { StoreCatalogueFile = catalogue },
        });
        ServiceSettings.SetBase(service.Address, localName: "local service");
    }

    /// <summary>
    /// The clients are closed before the service they talk to. SQLite's pool keeps database files
    /// open after their connections are disposed, so it is emptied before the folder is deleted; on
    /// Windows an open file would make the delete fail.
    /// </summary>
    public async Task DisposeAsync()
    {
        log.Dispose();
        http.Dispose();
        await service.DisposeAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A purchase controller starting, as at the game's start; ready when the store's catalogue came.</summary>
    (Purchaser purchaser, PurchaseConfirmBox box) StartPurchaser()
    {
        // These statics outlive a controller. Left set, they would make the new one take the store
        // as ready and skip asking for the catalogue, as the end of the list test shows.
        Purchaser.m_StoreController = null;
        Purchaser.m_StoreExtensionProvider = null;
        var box = new GameObject("MesPurchase", game.World).AddComponent<PurchaseConfirmBox>();
        Label Text(string name) => new GameObject(name, box.Transform).AddComponent<Label>();
        (box.textTitle, box.textContent, box.textConfirm, box.textCancel) = (Text("Title"), Text("Content"), Text("Confirm"), Text("Cancel"));
        // Hidden from the outset, so that ActiveSelf turning true later means that the controller
        // opened the box.
        box.GameObject.SetActive(false);
        // The fields below are filled in after AddComponent but before any frame runs; the
        // controller has not read the catalogue until its first frame.
        var purchaser = new GameObject("Purchaser", game.World).AddComponent<Purchaser>();
        purchaser.confirmBox = box;
        purchaser.currency = "USD";
        purchaser.saleBadge = saleBadge;
        return (purchaser, box);
    }

    /// <summary>
    /// Runs frames until the condition holds or 20 real seconds have passed. The condition is
    /// tested before the first frame, so one that already holds costs no frame, and once more at
    /// the end, so success on the last frame still counts. It may be called many times and must
    /// bear that. The short sleep leaves time for the service to answer.
    /// </summary>
    bool RunUntil(Func<bool> condition)
    {
        var until = DateTime.UtcNow.AddSeconds(20);
        while (!condition() && DateTime.UtcNow < until)
        {
            game.Frame();
            Thread.Sleep(1);
        }
        return condition();
    }

    /// <summary>Frames in real time, for answers that should not come (or credits that should not happen).</summary>
    void RunFor(double seconds)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            game.Frame();
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Needs an account the game has already saved, so call it after a controller has initialized;
    /// otherwise the assertion on TryLoad fails.
    /// </summary>
    ServiceStoreClient SameAccountElsewhere()
    {
        Assert.True(ServicePlayer.TryLoad(out string id, out string secret));
        return new ServiceStoreClient(http, service.Address, id, secret, () => DateTimeOffset.UtcNow.ToUnixTimeSeconds());
    }

    /// <summary>
    /// Asserts only that the request finished, with its URL as the failure message. Callers check
    /// Succeeded or Text themselves.
    /// </summary>
    static WebRequest Answered(WebRequest request)
    {
        Assert.True(RealTime.WaitUntil(() => request.IsDone), request.Url);
        return request;
    }

    [Fact]
    public void A_pack_is_credited_once_after_the_player_confirms_and_nothing_before_the_store_is_ready()
    {
        var (purchaser, box) = StartPurchaser();
        purchaser.BuyProductID("ProductKeyA"); // before its first frame: the catalogue has not been read
        Assert.Contains("BuyProductID FAIL. Not initialized.", log.Lines);

        Assert.True(RunUntil(Purchaser.IsInitialized), string.Join("\n", log.Lines));
        var keyPack = Purchaser.m_StoreExtensionProvider!.Single(p => p.Id == "ProductKeyA");
        Assert.Equal(("1 Key", "500 Coins"), (Purchaser.PackText(keyPack),
            Purchaser.PackText(Purchaser.m_StoreExtensionProvider!.Single(p => p.Id == "ProductCoinA"))));

        // Read before buying, because the checks are on the difference the purchase makes, not on
        // a fixed total.
        int keys = Modules.totalKey;
        purchaser.BuyProductID("ProductKeyA");
        Assert.True(RunUntil(() => box.GameObject.ActiveSelf), "no confirmation was asked");
        Assert.Equal("1 Key for $0.99.\nThis store charges no money: confirming is the payment.", box.textContent!.Text);
        Assert.Equal(keys, Modules.totalKey); // nothing before the player says yes
        box.ButtonConfirm();
        Assert.True(RunUntil(() => log.Lines.Any(l => l.StartsWith("ProcessPurchase: PASS", StringComparison.Ordinal))));
        Assert.Equal(keys + 1, Modules.totalKey);
        // The saved value is checked beside the one in memory: a credit held only in memory would
        // be lost at the next start.
        Assert.Equal(keys + 1, Brisko.Game.Progression.SavedKeys.key.Read());
        Assert.Contains("Xử lý cộng 1 Keys", log.Lines);
        Assert.Equal(ServiceWords.NoRows, Answered(SameAccountElsewhere().Pending()).Text); // consumed

        // Turned down: nothing credited, the player is told, and the order is never paid.
        purchaser.BuyProductID("ProductCoinA");
        Assert.True(RunUntil(() => box.GameObject.ActiveSelf));
        int coins = Modules.totalCoin;
        box.ButtonCancel();
        // Nothing is expected to change here, so there is no condition to wait for; the frames
        // give a wrong credit time to show itself.
        RunFor(0.3);
        Assert.Equal(coins, Modules.totalCoin);
        Assert.True(box.GameObject.ActiveSelf, "the player was not told the purchase was cancelled");
        Assert.Equal(ServiceWords.NoRows, Answered(SameAccountElsewhere().Pending()).Text);

        // An id that is not in the catalogue is refused with a log line, and no order is made.
        purchaser.BuyProductID("ProductGold");
        Assert.Contains("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase", log.Lines);
    }

    [Fact]
    public void A_paid_order_the_game_never_credited_is_credited_at_the_next_start_and_only_once()
    {
        // The first start gives the player an account, which SameAccountElsewhere then loads to
        // place orders as the same player.
        StartPurchaser();
        Assert.True(RunUntil(Purchaser.IsInitialized));
        // Paid, then the game stopped before crediting: the service still owes the order.
        var store = SameAccountElsewhere();
        // The text of the answer to Order is the order's id, which Confirm and MarkCredited take.
        string coinOrder = Answered(store.Order("ProductCoinA")).Text;
        Assert.True(Answered(store.Confirm(coinOrder)).Succeeded);
        // Credited and saved, then the game stopped before the service heard it was consumed.
        string keyOrder = Answered(store.Order("ProductKeyA")).Text;
        Assert.True(Answered(store.Confirm(keyOrder)).Succeeded);
        // Only the mark is made; no key is added. The key total must therefore stay as it is: had
        // the next start ignored the mark, it would come out one higher.
        StoreCredits.MarkCredited(keyOrder);
        // Credited, consumed, and the game stopped before it heard: the service will never deliver it again.
        StoreCredits.MarkCredited("ClosedBeforeTheGameHeard");

        int coins = Modules.totalCoin, keys = Modules.totalKey;
        StartPurchaser();
        // Each pass sends a new Pending request, so this ends when the service itself owes nothing
        // more, whatever the game believes.
        Assert.True(RunUntil(() => Answered(store.Pending()).Text == ServiceWords.NoRows), "the paid orders were not consumed");
        Assert.Equal((coins + 500, keys), (Modules.totalCoin, Modules.totalKey));
        // Both marks must go, including the one for an order the service never delivers. Otherwise
        // marks would pile up in the save.
        Assert.True(RunUntil(() => StoreCredits.IsEmpty), "a consumed order is still marked");

        // A further start with nothing owed must leave the totals alone, which shows that the 500
        // coins were credited once.
        StartPurchaser();
        Assert.True(RunUntil(Purchaser.IsInitialized));
        RunFor(0.5);
        Assert.Equal((coins + 500, keys), (Modules.totalCoin, Modules.totalKey));
    }

    /// <summary>
    /// int.MaxValue - 10 + 500 would wrap round to a negative total in plain int arithmetic; Add
    /// gives int.MaxValue instead. 10 + 500 shows that ordinary sums are unaffected.
    /// </summary>
    [Fact]
    public void Totals_stop_at_the_largest_number_instead_of_overflowing()
    {
        Assert.Equal(int.MaxValue, StoreCredits.Add(int.MaxValue - 10, 500));
        Assert.Equal(510, StoreCredits.Add(10, 500));
    }

    /// <summary>A product button as a list's template: every label, a picture and a sale badge.</summary>
    GameObject Template(GameObject list)
    {
        var row = new GameObject("ItemPack", list.Transform);
        var button = row.AddComponent<ProductButton>();
        Label Child(string name) => new GameObject(name, row.Transform).AddComponent<Label>();
        (button.title, button.description, button.modification, button.textButton) =
            (Child("Title"), Child("Description"), Child("Modification"), Child("TextBuy"));
        button.price = Child("Price");
        // A text no price produces, so a test can tell whether the button has replaced it.
        button.price.Text = "…";
        button.image = new GameObject("Image", row.Transform).AddComponent<UiImage>();
        button.iconSale = new GameObject("IconSale", row.Transform).AddComponent<UiImage>();
        return row;
    }

    [Fact]
    public void A_list_shows_every_pack_of_its_kind_with_its_title_text_price_and_sale_badge()
    {
        var (purchaser, _) = StartPurchaser();
        // Set up by name before the store is ready: the button keeps its template's price.
        var byName = Template(new GameObject("Shop", game.World));
        var early = byName.GetComponent<ProductButton>()!;
        early.Name = "ProductKeyA";
        // Showing a button is what makes it look up its product, so hiding and showing it triggers
        // the lookup while the store is not ready.
        byName.SetActive(false);
        byName.SetActive(true);
        Assert.Equal("…", early.price!.Text);
        Assert.True(RunUntil(Purchaser.IsInitialized), string.Join("\n", log.Lines));
        // The store becoming ready does not refresh a button already on screen; it has to be shown
        // again.
        Assert.Equal("…", early.price.Text);
        byName.SetActive(false);
        byName.SetActive(true); // shown again: now with the store's price
        Assert.Equal(("$0.99", "1 Key"), (early.price.Text, early.modification!.Text));

        var keys = new GameObject("Keys", game.World);
        var template = Template(keys);
        var list = keys.AddComponent<InitializePurchaserButton>();
        (list.Type, list.itemButton) = (ModificationType.Key, template);
        // The catalogue has no starter pack, so this list must stay empty and still hide its
        // template.
        var none = new GameObject("StarterPacks", game.World);
        var unsold = none.AddComponent<InitializePurchaserButton>();
        (unsold.Type, unsold.itemButton) = (ModificationType.StarterPack, Template(none));
        game.Frame();

        Assert.False(template.ActiveSelf);
        Assert.False(unsold.itemButton.ActiveSelf);
        Assert.Single(none.Transform.Children); // the hidden template alone
        // The template is a child of the list as well; keeping only active children leaves the
        // rows made from it.
        var rows = keys.Transform.Children.Select(c => c.GameObject).Where(g => g.ActiveSelf)
            .Select(g => g.GetComponent<ProductButton>()!).ToList();
        // The last value is the badge's alpha: 1 for the pack on sale, 0 for the others.
        Assert.Equal(
            [
                ("ProductKeyA", "SMALL PACKAGE", "You will have 1 keys right after the purchase.", "1 Key", "$0.99", "BUY", 0f),
                ("ProductKeyB", "BIG PACKAGE", "You will have 10 keys right after the purchase.", "10 Keys", "????", "BUY", 1f),
                ("ProductKeyC", "LAVISH PACKAGE", "You will have 30 keys right after the purchase.", "30 Keys", "$9.99", "BUY", 0f),
            ],
            rows.Select(r => (r.ProductID, r.title!.Text, r.description!.Text, r.modification!.Text, r.price!.Text,
                r.textButton!.Text, r.iconSale!.Color.A)));
        Assert.Same(saleBadge, rows[1].iconSale!.Sprite);

        rows[2].OnClick();
        Assert.Contains("Purchasing product asychronously: 'ProductKeyC'", log.Lines);

        // A controller that starts while the store is ready lists the same products, and asks the store nothing.
        var again = new GameObject("PurchaserAgain", game.World).AddComponent<Purchaser>();
        // Made without StartPurchaser, so the static store state stays set. The single
        // "OnInitialized: PASS" line below proves the store was not initialized a second time.
        again.saleBadge = saleBadge;
        game.Frame();
        Assert.Same(again, Purchaser.Instance);
        Assert.Equal(purchaser.productIAP, again.productIAP);
        Assert.Single(log.Lines, l => l == "OnInitialized: PASS");
    }

    [Fact]
    public void The_confirmation_and_its_outcome_are_told_in_the_players_language()
    {
        var (purchaser, box) = StartPurchaser();
        Assert.True(RunUntil(Purchaser.IsInitialized));
        // Set after the store is ready and before buying, so the texts must be chosen when the box
        // opens, not when the controller starts.
        Modules.indexLanguage = 3; // German
        purchaser.BuyProductID("ProductCoinA");
        Assert.True(RunUntil(() => box.GameObject.ActiveSelf));
        Assert.Equal(("KAUF BESTÄTIGEN", "BESTÄTIGEN", "ABBRECHEN"), (box.textTitle!.Text, box.textConfirm!.Text, box.textCancel!.Text));
        Assert.Equal("500 Coins für $0.99.\nDieser Shop verlangt kein Geld: Die Bestätigung ist die Bezahlung.", box.textContent!.Text);
        box.ButtonCancel();
        Assert.True(RunUntil(() => box.GameObject.ActiveSelf));
        Assert.Equal(("KAUF", "Der Kauf wurde abgebrochen. Es wurde nichts berechnet."), (box.textTitle.Text, box.textContent.Text));
    }

    [Fact]
    public void Earlier_purchases_are_restored_on_request_only_where_the_platform_restores()
    {
        var (purchaser, _) = StartPurchaser();
        purchaser.RestorePurchases();
        Assert.Contains("RestorePurchases FAIL. Not initialized.", log.Lines);
        Assert.True(RunUntil(Purchaser.IsInitialized));
        var store = SameAccountElsewhere();
        // Ordered and paid through the other client, so the running controller has not credited it
        // and there is something to restore.
        Assert.True(Answered(store.Confirm(Answered(store.Order("ProductCoinA")).Text)).Succeeded);
        int coins = Modules.totalCoin;

        // Setting the platform by hand lets both outcomes be tested on any machine: Android is
        // refused with a log line, macOS goes on to credit the order.
        Purchaser.Platform = "Android";
        purchaser.RestorePurchases();
        RunFor(0.3);
        Assert.Contains("RestorePurchases FAIL. Not supported on this platform. Current = Android", log.Lines);
        Assert.Equal(coins, Modules.totalCoin);

        Purchaser.Platform = "macOS";
        purchaser.RestorePurchases();
        Assert.Contains("RestorePurchases started ...", log.Lines);
        Assert.True(RunUntil(() => Modules.totalCoin == coins + 500), "the paid order was not restored");
        Assert.Contains("RestorePurchases continuing: True. If no further messages, no purchases available to restore.", log.Lines);
    }

    [Fact]
    public void Auto_buy_takes_the_first_product_of_the_kind_that_gives_enough()
    {
        var (purchaser, _) = StartPurchaser();
        Assert.True(RunUntil(Purchaser.IsInitialized));
        // Neither call may start a purchase: no product is a subscription, and the largest pack
        // gives 500, one short of 501.
        purchaser.AutoBuy(ProductType.Subscription, 1);
        purchaser.AutoBuy(ProductType.Consumable, 501);
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("Purchasing", StringComparison.Ordinal));
        // The coin pack comes first in the list and gives 500: enough for 20, whatever the key packs give.
        purchaser.AutoBuy(ProductType.Consumable, 20);
        // Single also fails if a second purchase was started.
        Assert.Equal("Purchasing product asychronously: 'ProductCoinA'", log.Lines.Single(l => l.StartsWith("Purchasing", StringComparison.Ordinal)));
    }
}
