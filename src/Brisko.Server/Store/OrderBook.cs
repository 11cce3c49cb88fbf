using System.Security.Cryptography;
using Brisko.Protocol;

namespace Brisko.Server;

/// <summary>Where an order stands: made, paid (the player confirmed it), consumed (the game saved its credit).</summary>
public enum OrderState
{
    Created,
    Paid,
    Consumed,
}

public sealed record StoreOrder(string Id, string Player, CatalogueProduct Product, OrderState State, DateTimeOffset Made);

/// <summary>
/// The store's orders and the nonces of its signed requests, in the service's memory: an order belongs to the player
/// who made it, is paid once, and is consumed once. Orders left unconfirmed for a day are forgotten.
/// </summary>
public sealed class OrderBook
{
    readonly Lock gate = new();
    readonly Dictionary<string, StoreOrder> orders = new(StringComparer.Ordinal);
    readonly Dictionary<(string player, string nonce), DateTimeOffset> nonces = [];

    /// <summary>False when this player signed this nonce before (a replayed request).</summary>
    public bool TakeNonce(string player, string nonce, DateTimeOffset now)
    {
        lock (gate)
        {
            if (nonces.Count > 10_000)
                foreach (var old in nonces.Where(n => now - n.Value > 2 * SignedForm.TimeWindow).Select(n => n.Key).ToList())
                    nonces.Remove(old);
            return nonces.TryAdd((player, nonce), now);
        }
    }

    public StoreOrder Create(string player, CatalogueProduct product, DateTimeOffset now)
    {
        var order = new StoreOrder(PostSignature.Base64Url(RandomNumberGenerator.GetBytes(16)), player, product, OrderState.Created, now);
        lock (gate)
        {
            foreach (var stale in orders.Values.Where(o => o.State == OrderState.Created && now - o.Made > TimeSpan.FromDays(1))
                         .Select(o => o.Id).ToList())
                orders.Remove(stale);
            orders[order.Id] = order;
        }
        return order;
    }

    /// <summary>The player's own order, or null when there is none of that identifier for him.</summary>
    public StoreOrder? Find(string id, string player)
    {
        lock (gate) return orders.TryGetValue(id, out var order) && order.Player == player ? order : null;
    }

    /// <summary>Marks the order paid; an order already paid stays as it is (the confirmation came twice).</summary>
    public StoreOrder Pay(StoreOrder order)
    {
        lock (gate)
        {
            var now = orders[order.Id];
            if (now.State != OrderState.Created) return now;
            return orders[order.Id] = now with { State = OrderState.Paid };
        }
    }

    /// <summary>Closes a paid order; false when it was not paid or was consumed before.</summary>
    public bool Consume(StoreOrder order)
    {
        lock (gate)
        {
            if (orders[order.Id].State != OrderState.Paid) return false;
            orders[order.Id] = order with { State = OrderState.Consumed };
            return true;
        }
    }

    public List<StoreOrder> PaidOf(string player)
    {
        lock (gate) return [.. orders.Values.Where(o => o.Player == player && o.State == OrderState.Paid).OrderBy(o => o.Made)];
    }
}
