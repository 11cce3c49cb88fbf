namespace Brisko.Server;

/// <summary>
/// The tables, written once for both SQLite and PostgreSQL (whole numbers as BIGINT, flags as 0 or 1). The ranking
/// indexes hold only the rows the lists show, in the lists' own order, so a list of 30 reads 30 index entries
/// however many players there are.
/// </summary>
static partial class Schema
{
    /// <summary>The statements for one engine: SQLite calls a column of bytes BLOB where PostgreSQL says BYTEA.</summary>
    public static IEnumerable<string> For(bool isSqlite) =>
        Statements.Concat(StoreStatements).Concat(SocialSchema.Statements).Concat(RatingStatements).Concat(AdvertStatements)
            .Select(sql => sql.Replace("{bytes}", isSqlite ? "BLOB" : "BYTEA", StringComparison.Ordinal));

    /// <summary>Columns added since the table was first made, with their definitions, for tables made before them.</summary>
    public static readonly (string column, string definition)[] AddedColumns = [("nonces", "TEXT NOT NULL DEFAULT ''")];

    static readonly string[] Statements =
    [
        """
        CREATE TABLE IF NOT EXISTS players (
            id TEXT PRIMARY KEY,
            name TEXT NOT NULL,
            avatar TEXT NOT NULL,
            country TEXT NOT NULL,
            score BIGINT NOT NULL DEFAULT 0,
            run_seconds BIGINT NOT NULL DEFAULT 0,
            wins BIGINT NOT NULL DEFAULT 0,
            losses BIGINT NOT NULL DEFAULT 0,
            fails BIGINT NOT NULL DEFAULT 0,
            races BIGINT NOT NULL DEFAULT 0,
            race_day BIGINT NOT NULL DEFAULT 0,
            races_today BIGINT NOT NULL DEFAULT 0,
            signed BIGINT NOT NULL DEFAULT 0,
            hidden BIGINT NOT NULL DEFAULT 0,
            banned BIGINT NOT NULL DEFAULT 0,
            test BIGINT NOT NULL DEFAULT 0,
            created BIGINT NOT NULL,
            last_post BIGINT NOT NULL,
            posted BIGINT NOT NULL DEFAULT 0,
            updated BIGINT NOT NULL,
            version BIGINT NOT NULL DEFAULT 0,
            nonces TEXT NOT NULL DEFAULT ''
        )
        """,
        "CREATE INDEX IF NOT EXISTS players_world ON players (score DESC, updated) WHERE hidden = 0 AND posted = 1",
        "CREATE INDEX IF NOT EXISTS players_country ON players (country, score DESC, updated) WHERE hidden = 0 AND posted = 1",
        "CREATE INDEX IF NOT EXISTS players_races ON players (wins DESC, score DESC, updated) WHERE hidden = 0 AND races > 0",
        "CREATE INDEX IF NOT EXISTS players_test ON players (test) WHERE test = 1",
        """
        CREATE TABLE IF NOT EXISTS registrations (
            address TEXT NOT NULL,
            day BIGINT NOT NULL,
            count BIGINT NOT NULL,
            PRIMARY KEY (address, day)
        )
        """,
        "CREATE TABLE IF NOT EXISTS health (id BIGINT PRIMARY KEY, at BIGINT NOT NULL)",
        "CREATE TABLE IF NOT EXISTS pictures (hash TEXT PRIMARY KEY, png {bytes} NOT NULL, created BIGINT NOT NULL)",
        "INSERT INTO health (id, at) VALUES (1, 0) ON CONFLICT (id) DO NOTHING",
        // The score a player's replayed run reached; the player's best is verified while it is that score.
        "CREATE TABLE IF NOT EXISTS verified_bests (id TEXT PRIMARY KEY, score BIGINT NOT NULL, at BIGINT NOT NULL)",
        // Each player's best verified run of each daily race, with its recording to watch.
        """
        CREATE TABLE IF NOT EXISTS daily_runs (
            day TEXT NOT NULL,
            id TEXT NOT NULL,
            name TEXT NOT NULL,
            avatar TEXT NOT NULL,
            score BIGINT NOT NULL,
            coins BIGINT NOT NULL,
            recording {bytes} NOT NULL,
            at BIGINT NOT NULL,
            PRIMARY KEY (day, id)
        )
        """,
        "CREATE INDEX IF NOT EXISTS daily_runs_rank ON daily_runs (day, score DESC, at)",
    ];

    /// <summary>
    /// The table of the first version kept one row per device identifier and no keys. Its rows cannot be tied to a
    /// player's keys, so it is renamed and kept for a look; players post their best again at their next visit.
    /// </summary>
    public const string OldTableColumn = "id_user";

    public static readonly string[] OldTableSetAside =
    [
        // Index names are global: the old ones would stand in for the new indexes of the same name.
        "DROP INDEX IF EXISTS players_score",
        "DROP INDEX IF EXISTS players_country",
        "ALTER TABLE players RENAME TO players_before_keys",
    ];
}
