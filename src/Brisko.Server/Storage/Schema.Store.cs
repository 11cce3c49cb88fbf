namespace Brisko.Server;

// The store's tables: its orders (state 0 made, 1 paid, 2 consumed; consumed ones are kept as the record of what was
// sold) and the nonces its signed requests used.
static partial class Schema
{
    static readonly string[] StoreStatements =
    [
        """
        CREATE TABLE IF NOT EXISTS store_orders (
            id TEXT PRIMARY KEY,
            player TEXT NOT NULL,
            product TEXT NOT NULL,
            kind TEXT NOT NULL,
            count BIGINT NOT NULL,
            state BIGINT NOT NULL,
            made BIGINT NOT NULL
        )
        """,
        // What the game is still owed, read at every start; and the unconfirmed orders, forgotten after a while.
        "CREATE INDEX IF NOT EXISTS store_orders_paid ON store_orders (player, made) WHERE state = 1",
        "CREATE INDEX IF NOT EXISTS store_orders_unconfirmed ON store_orders (made) WHERE state = 0",
        """
        CREATE TABLE IF NOT EXISTS store_nonces (
            player TEXT NOT NULL,
            nonce TEXT NOT NULL,
            at BIGINT NOT NULL,
            PRIMARY KEY (player, nonce)
        )
        """,
        "CREATE INDEX IF NOT EXISTS store_nonces_at ON store_nonces (at)",
    ];
}
