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
    readonly LogCapture log;
    ServiceHost service = null!;

    public PurchaserAgainstServiceTests()
    {
        // After the fixture's reset, which gives the log back to its first sink.
        log = new LogCapture();
        game.World.Http = http;
    }

    public async Task InitializeAsync()
    {
        service = await ServiceHost.StartAsync(ServiceOptions.Embedded(Path.Combine(folder, "service.db"), _ => { }));
        ServiceSettings.SetBase(service.Address, localName: "local service");
    }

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
        Purchaser.m_StoreController = null;
        Purchaser.m_StoreExtensionProvider = null;
        var box = new GameObject("MesPurchase", game.World).AddComponent<PurchaseConfirmBox>();
        box.GameObject.SetActive(false);
        var purchaser = new GameObject("Purchaser", game.World).AddComponent<Purchaser>();
        purchaser.confirmBox = box;
        return (purchaser, box);
    }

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

    ServiceStoreClient SameAccountElsewhere()
    {
        Assert.True(ServicePlayer.TryLoad(out string id, out string secret));
        return new ServiceStoreClient(http, service.Address, id, secret, () => DateTimeOffset.UtcNow.ToUnixTimeSeconds());
    }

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

        int keys = Modules.totalKey;
        purchaser.BuyProductID("ProductKeyA");
        Assert.True(RunUntil(() => box.GameObject.ActiveSelf), "no confirmation was asked");
        Assert.Contains("charges no money", box.textContent?.Text ?? "charges no money");
        Assert.Equal(keys, Modules.totalKey); // nothing before the player says yes
        box.ButtonConfirm();
        Assert.True(RunUntil(() => log.Lines.Any(l => l.StartsWith("ProcessPurchase: PASS", StringComparison.Ordinal))));
        Assert.Equal(keys + 1, Modules.totalKey);
        Assert.Equal(keys + 1, Brisko.Game.Progression.SavedKeys.key.Read());
        Assert.Contains("Xử lý cộng 1 Keys", log.Lines);
        Assert.Equal(ServiceWords.NoRows, Answered(SameAccountElsewhere().Pending()).Text); // consumed

        // Turned down: nothing credited, the player is told, and the order is never paid.
        purchaser.BuyProductID("ProductCoinA");
        Assert.True(RunUntil(() => box.GameObject.ActiveSelf));
        int coins = Modules.totalCoin;
        box.ButtonCancel();
        RunFor(0.3);
        Assert.Equal(coins, Modules.totalCoin);
        Assert.True(box.GameObject.ActiveSelf, "the player was not told the purchase was cancelled");
        Assert.Equal(ServiceWords.NoRows, Answered(SameAccountElsewhere().Pending()).Text);

        purchaser.BuyProductID("ProductGold");
        Assert.Contains("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase", log.Lines);
    }

    [Fact]
    public void A_paid_order_the_game_never_credited_is_credited_at_the_next_start_and_only_once()
    {
        StartPurchaser();
        Assert.True(RunUntil(Purchaser.IsInitialized));
        // Paid, then the game stopped before crediting: the service still owes the order.
        var store = SameAccountElsewhere();
        string coinOrder = Answered(store.Order("ProductCoinA")).Text;
        Assert.True(Answered(store.Confirm(coinOrder)).Succeeded);
        // Credited and saved, then the game stopped before the service heard it was consumed.
        string keyOrder = Answered(store.Order("ProductKeyA")).Text;
        Assert.True(Answered(store.Confirm(keyOrder)).Succeeded);
        StoreCredits.MarkCredited(keyOrder);

        int coins = Modules.totalCoin, keys = Modules.totalKey;
        StartPurchaser();
        Assert.True(RunUntil(() => Answered(store.Pending()).Text == ServiceWords.NoRows), "the paid orders were not consumed");
        Assert.Equal((coins + 500, keys), (Modules.totalCoin, Modules.totalKey));
        Assert.True(RunUntil(() => !StoreCredits.IsCredited(keyOrder)), "the consumed order is still marked");

        StartPurchaser();
        Assert.True(RunUntil(Purchaser.IsInitialized));
        RunFor(0.5);
        Assert.Equal((coins + 500, keys), (Modules.totalCoin, Modules.totalKey));
    }

    [Fact]
    public void Totals_stop_at_the_largest_number_instead_of_overflowing()
    {
        Assert.Equal(int.MaxValue, StoreCredits.Add(int.MaxValue - 10, 500));
        Assert.Equal(510, StoreCredits.Add(10, 500));
    }
}
