using Brisko.Game.Core;
using Brisko.Game.Progression;
using Brisko.Platform;
using Brisko.Server;

namespace Brisko.Protocol.Tests;

/// <summary>
/// The game killed (SIGKILL) in the middle of a purchase, as a real process of its own against the real service on
/// loopback: whatever it had done, the next start credits the purchase exactly once.
/// </summary>
public sealed class PurchaseKilledTests : StaticStateFixture, IAsyncLifetime
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "brisko-purchase-killed-" + Guid.NewGuid().ToString("N"));
    ServiceHost service = null!;

    public async Task InitializeAsync() =>
        service = await ServiceHost.StartAsync(ServiceOptions.Embedded(Path.Combine(folder, "service", "service.db"), _ => { }));

    public async Task DisposeAsync()
    {
        await service.DisposeAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    string Game => Path.Combine(folder, "game");

    /// <summary>Runs the probe until it says where it stopped; it is then killed dead. Gives what it said.</summary>
    string RunAndKill(string product, string stop)
    {
        using var probe = ProbePrograms.Start("Brisko.Game.PurchaseProbe", Game, service.Address, product, stop);
        try
        {
            var line = probe.StandardOutput.ReadLineAsync();
            Assert.True(line.Wait(TimeSpan.FromSeconds(90)), "the probe said nothing");
            return line.Result ?? "(ended) " + probe.StandardError.ReadToEnd();
        }
        finally
        {
            probe.Kill(entireProcessTree: true);
            probe.WaitForExit();
        }
    }

    [Fact]
    public void A_game_killed_after_payment_and_again_after_the_credit_ends_with_the_purchase_credited_once()
    {
        string paid = RunAndKill("ProductCoinA", "paid");
        Assert.StartsWith("paid coins=", paid);
        int coins = int.Parse(paid.Split(' ')[1]["coins=".Length..], System.Globalization.CultureInfo.InvariantCulture);
        string keys = paid.Split(' ')[2];

        // The next start is delivered the paid order, saves its credit, and is killed before the service hears of it.
        Assert.Equal($"credited coins={coins + 500} {keys}", RunAndKill("-", "credited"));
        // The one after finds it delivered once more, already credited: it is consumed, not credited again.
        Assert.Equal($"settled coins={coins + 500} {keys}", RunAndKill("-", "never"));

        // What the killed games left on disk is what they said.
        var host = new HeadlessHost();
        try
        {
            host.World.Storage.OpenDataFolder(Game);
            Modules.LoadDataSave();
            Assert.Equal(coins + 500, Modules.totalCoin);
            Assert.Equal("", Engine.Storage.Store.GetString("StoreCreditedOrders"));
        }
        finally
        {
            host.World.Storage.Dispose();
        }
    }
}
