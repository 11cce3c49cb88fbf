using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>
/// The orders whose credit is saved but whose consumption the service has not yet acknowledged. The order is marked
/// in the same flush as the coins or keys it gave, so an order the service delivers again after a crash (paid, not
/// consumed) is consumed without being credited a second time.
/// </summary>
public static class StoreCredits
{
    const string savedKey = "StoreCreditedOrders";
    const char separator = ' ';

    static string[] Orders => Engine.Storage.Store.GetString(savedKey).Split(separator, StringSplitOptions.RemoveEmptyEntries);

    public static bool IsCredited(string order) => Orders.Contains(order, StringComparer.Ordinal);

    /// <summary>Marks the order credited; the caller's save flushes it together with the new total.</summary>
    public static void MarkCredited(string order) =>
        Engine.Storage.Store.SetString(savedKey, string.Join(separator, Orders.Append(order)));

    /// <summary>The service has closed the order: it will never be delivered again.</summary>
    public static void Forget(string order)
    {
        Engine.Storage.Store.SetString(savedKey, string.Join(separator, Orders.Where(o => o != order)));
        Engine.Storage.Store.Flush();
    }

    /// <summary>True while no credited order waits for the service's acknowledgement.</summary>
    public static bool IsEmpty => Orders.Length == 0;

    /// <summary>The orders marked now, to compare later with what the service still delivers.</summary>
    public static string[] Marked() => Orders;

    /// <summary>
    /// Drops the marks of <paramref name="marked"/> whose order the service no longer delivers: it consumed them, and
    /// the game stopped before it heard so. Marks made since are left alone, their orders may be on their way.
    /// </summary>
    public static void ForgetClosed(IEnumerable<string> marked, IReadOnlySet<string> stillPaid)
    {
        var closed = marked.Where(o => !stillPaid.Contains(o)).ToHashSet(StringComparer.Ordinal);
        if (closed.Count == 0) return;
        Engine.Storage.Store.SetString(savedKey, string.Join(separator, Orders.Where(o => !closed.Contains(o))));
        Engine.Storage.Store.Flush();
    }

    /// <summary>Adds without overflowing: a total stops at the largest number it can hold.</summary>
    public static int Add(int total, int count) => (int)Math.Clamp((long)total + count, 0, int.MaxValue);
}
