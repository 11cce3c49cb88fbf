using System.Globalization;
using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Game.Progression;
using Brisko.Game.PurchaseProbe;
using Brisko.Platform;
using Brisko.Protocol;

// Usage: Brisko.Game.PurchaseProbe <data folder> <service address> <product to buy, or -> <stop: paid|credited|never>
// Boots the saved game from the folder like the game does and starts its purchase controller against the service.
// It buys the product (the player confirms at once) and stops dead where told, after saying so and the totals; with
// "never" it waits until the service owes it nothing more and no credit waits for its acknowledgement, says "settled"
// and the totals, and waits to be killed.
if (args.Length != 4 || !Enum.TryParse<StopAt>(args[3], ignoreCase: true, out var stop))
{
    Console.Error.WriteLine("usage: <data folder> <service address> <product or -> <paid|credited|never>");
    return 2;
}

var host = new HeadlessHost(frameSeconds: 0.02f);
host.World.Storage.OpenDataFolder(args[0]);
Modules.CountStart();
Modules.LoadDataSave();
ServiceSettings.SetBase(args[1], localName: "probe's service");
static string Totals() => string.Create(CultureInfo.InvariantCulture, $"coins={Modules.totalCoin} keys={Modules.totalKey}");
static long Now() => DateTimeOffset.UtcNow.ToUnixTimeSeconds();
Purchaser.MakeClient = (id, secret) =>
    new StoppingStoreClient(new ServiceStoreClient(Engine.Http, ServiceSettings.BaseAddress, id, secret, Now), stop, Totals);

var box = new GameObject("MesPurchase", host.World).AddComponent<PurchaseConfirmBox>();
box.GameObject.SetActive(false);
var purchaser = new GameObject("Purchaser", host.World).AddComponent<Purchaser>();
purchaser.confirmBox = box;

string product = args[2];
bool asked = false;
var until = DateTime.UtcNow.AddSeconds(60);
while (DateTime.UtcNow < until)
{
    host.Frame();
    Thread.Sleep(2);
    if (!Purchaser.IsInitialized()) continue;
    if (product != "-" && !asked)
    {
        purchaser.BuyProductID(product);
        asked = true;
    }
    // The player says yes to the confirmation the moment it shows.
    if (box.GameObject.ActiveSelf) box.ButtonConfirm();
    if (stop == StopAt.Never && StoreCredits.IsEmpty && Settled())
    {
        Console.Out.WriteLine("settled " + Totals());
        Console.Out.Flush();
        Thread.Sleep(Timeout.Infinite);
    }
}
Console.Out.WriteLine("timed out " + Totals());
return 1;

// Nothing paid is left unconsumed on the service, asked as another client of the same player would.
static bool Settled()
{
    if (!ServicePlayer.TryLoad(out string id, out string secret)) return false;
    var pending = new ServiceStoreClient(Engine.Http, ServiceSettings.BaseAddress, id, secret, Now).Pending();
    while (!pending.IsDone) Thread.Sleep(5);
    return pending.Succeeded && pending.Text == ServiceWords.NoRows;
}
