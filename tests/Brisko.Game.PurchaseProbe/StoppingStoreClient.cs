using Brisko.Platform;

namespace Brisko.Game.PurchaseProbe;

/// <summary>Where the probe stops dead: once an order is paid, or once a credit is saved and before it is consumed.</summary>
enum StopAt
{
    Paid,
    Credited,
    Never,
}

/// <summary>
/// The game's store client, except that at the chosen point it reports it on standard output and then blocks the
/// game's loop for good, so nothing of the game runs after it until the parent kills the process.
/// </summary>
sealed class StoppingStoreClient(IStoreClient store, StopAt stop, Func<string> totals) : IStoreClient
{
    public WebRequest Catalogue(string currency) => store.Catalogue(currency);

    public WebRequest Order(string productId) => store.Order(productId);

    public WebRequest Confirm(string orderId)
    {
        var confirm = store.Confirm(orderId);
        if (stop == StopAt.Paid)
        {
            // Paid on the service's side as soon as the confirmation is answered.
            while (!confirm.IsDone) Thread.Sleep(5);
            Halt(confirm.Succeeded ? "paid" : "not paid: " + confirm.StatusCode);
        }
        return confirm;
    }

    public WebRequest Pending() => store.Pending();

    public WebRequest Consume(string receipt)
    {
        if (stop == StopAt.Credited) Halt("credited");
        return store.Consume(receipt);
    }

    void Halt(string what)
    {
        Console.Out.WriteLine(what + " " + totals());
        Console.Out.Flush();
        Thread.Sleep(Timeout.Infinite);
    }
}
