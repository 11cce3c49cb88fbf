using System.Data.Common;

namespace Brisko.Server;

// The store's orders and the nonces of its signed requests, in the service's database: a paid order the game has not
// consumed yet is still owed after the service restarts. Every request's change and its nonce are one write, so a
// request is taken once or not at all.
public sealed partial class ScoreStore
{
    /// <summary>How long a made order waits for its confirmation before it is forgotten.</summary>
    public static readonly TimeSpan UnconfirmedOrderLife = TimeSpan.FromDays(1);

    const string OrderColumns = "id, player, product, kind, count, state, made";

    /// <summary>Keeps a new order; orders left unconfirmed too long go in the same write.</summary>
    public Task<OrderAnswer<StoreOrder>> CreateOrderAsync(StoreOrder order, string nonce, long now) =>
        WithNonce(order.Player, nonce, now, async (db, tx) =>
        {
            var stale = Command(db, tx, "DELETE FROM store_orders WHERE state = 0 AND made < @old");
            Add(stale, "old", now - (long)UnconfirmedOrderLife.TotalSeconds);
            await stale.ExecuteNonQueryAsync();
            var insert = Command(db, tx, $"INSERT INTO store_orders ({OrderColumns}) VALUES (@id, @player, @product, @kind, @count, @state, @made)");
            Add(insert, "id", order.Id);
            Add(insert, "player", order.Player);
            Add(insert, "product", order.Product);
            Add(insert, "kind", order.Kind);
            Add(insert, "count", (long)order.Count);
            Add(insert, "state", (long)order.State);
            Add(insert, "made", order.Made);
            await insert.ExecuteNonQueryAsync();
            return order;
        });

    /// <summary>
    /// Marks the player's order paid (one paid or consumed before stays as it is: the confirmation came twice) and
    /// gives it as it is now; null when the player has no order of that identifier.
    /// </summary>
    public Task<OrderAnswer<StoreOrder?>> PayOrderAsync(string id, string player, string nonce, long now) =>
        WithNonce(player, nonce, now, async (db, tx) =>
        {
            var pay = Command(db, tx, "UPDATE store_orders SET state = 1 WHERE id = @id AND player = @player AND state = 0");
            Add(pay, "id", id);
            Add(pay, "player", player);
            await pay.ExecuteNonQueryAsync();
            return await FindOrder(db, tx, id, player);
        });

    /// <summary>
    /// Closes the player's paid order. Null when the player has no such order; false when it was not paid or was
    /// consumed before.
    /// </summary>
    public Task<OrderAnswer<bool?>> ConsumeOrderAsync(string id, string player, string nonce, long now) =>
        WithNonce(player, nonce, now, async (db, tx) =>
        {
            var consume = Command(db, tx, "UPDATE store_orders SET state = 2 WHERE id = @id AND player = @player AND state = 1");
            Add(consume, "id", id);
            Add(consume, "player", player);
            if (await consume.ExecuteNonQueryAsync() > 0) return true;
            return await FindOrder(db, tx, id, player) == null ? (bool?)null : false;
        });

    /// <summary>The player's orders paid and not consumed, oldest first: what the game has still to credit.</summary>
    public Task<OrderAnswer<List<StoreOrder>>> PaidOrdersAsync(string player, string nonce, long now) =>
        WithNonce(player, nonce, now, async (db, tx) =>
        {
            var find = Command(db, tx, $"SELECT {OrderColumns} FROM store_orders WHERE player = @player AND state = 1 ORDER BY made, id");
            Add(find, "player", player);
            var orders = new List<StoreOrder>();
            await using var reader = await find.ExecuteReaderAsync();
            while (await reader.ReadAsync()) orders.Add(ReadOrder(reader));
            return orders;
        });

    /// <summary>
    /// Takes the nonce and runs the request's change in the same write. Nonces are kept twice as long as a signed
    /// request's time may be off; older ones are dropped as new ones come.
    /// </summary>
    Task<OrderAnswer<T>> WithNonce<T>(string player, string nonce, long now, Func<DbConnection, DbTransaction, Task<T>> work) =>
        writes.Write(async (db, tx) =>
        {
            var old = Command(db, tx, "DELETE FROM store_nonces WHERE at < @old");
            Add(old, "old", now - 2 * (long)SignedForm.TimeWindow.TotalSeconds);
            await old.ExecuteNonQueryAsync();
            var take = Command(db, tx, "INSERT INTO store_nonces (player, nonce, at) VALUES (@player, @nonce, @at) ON CONFLICT DO NOTHING");
            Add(take, "player", player);
            Add(take, "nonce", nonce);
            Add(take, "at", now);
            if (await take.ExecuteNonQueryAsync() == 0) return new OrderAnswer<T>(true, default!);
            return new OrderAnswer<T>(false, await work(db, tx));
        });

    static async Task<StoreOrder?> FindOrder(DbConnection db, DbTransaction tx, string id, string player)
    {
        var find = Command(db, tx, $"SELECT {OrderColumns} FROM store_orders WHERE id = @id AND player = @player");
        Add(find, "id", id);
        Add(find, "player", player);
        await using var reader = await find.ExecuteReaderAsync();
        return await reader.ReadAsync() ? ReadOrder(reader) : null;
    }

    static StoreOrder ReadOrder(DbDataReader reader) =>
        new(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), checked((int)reader.GetInt64(4)),
            (OrderState)reader.GetInt64(5), reader.GetInt64(6));
}
