using System.Data.Common;

namespace Brisko.Server;

/// <summary>
/// The score table and its neighbours (registrations per address and day, pictures, the health row), on SQLite or
/// PostgreSQL alike: the statements are written once for both, and every value from the network is a parameter,
/// never SQL. Reads go to a pool of connections; writes through the store's write gate.
/// </summary>
public sealed partial class ScoreStore : IAsyncDisposable
{
    readonly DbDataSource readers;
    readonly WritesCountedForRankings writes;
    readonly RankingCache rankings = new();

    /// <summary>
    /// Whether a post's change is written only while the row is the version it read (PostgreSQL, with many writers
    /// at once), rather than inside the one writer's transaction (SQLite).
    /// </summary>
    readonly bool changesByVersion;

    internal ScoreStore(DbDataSource readers, IWriteGate writes, string description, bool changesByVersion)
    {
        this.changesByVersion = changesByVersion;
        this.readers = readers;
        this.writes = new WritesCountedForRankings(writes, rankings);
        Description = description;
    }

    /// <summary>Opens the store at <paramref name="address"/> as it is (the service itself also recovers a damaged file).</summary>
    public static Task<ScoreStore> OpenAsync(StoreAddress address) =>
        address.PostgresConnection is { } postgres ? StoreOpening.OpenPostgresAsync(postgres) : StoreOpening.OpenSqliteAsync(address.File!);

    /// <summary>Where the scores are kept, for the operator's messages.</summary>
    public string Description { get; }

    /// <summary>The SQLite file, watched for being deleted or replaced; null on PostgreSQL.</summary>
    internal DatabaseFile? File { get; init; }

    public async Task<PlayerRow?> FindAsync(string id)
    {
        await using var command = readers.CreateCommand($"SELECT {PlayerRow.Columns} FROM players WHERE id = @id");
        Add(command, "@id", id);
        await using var reader = await command.ExecuteReaderAsync();
        return await reader.ReadAsync() ? PlayerRow.Read(reader) : null;
    }

    /// <summary>
    /// Adds a registered player unless <paramref name="address"/> already registered <paramref name="mostPerDay"/>
    /// players on <paramref name="day"/>; false when it had.
    /// </summary>
    public Task<bool> RegisterAsync(PlayerRow player, string address, long day, int mostPerDay) =>
        writes.Write(async (db, tx) =>
        {
            var count = Command(db, tx, "SELECT count FROM registrations WHERE address = @address AND day = @day");
            Add(count, "@address", address);
            Add(count, "@day", day);
            if (await count.ExecuteScalarAsync() is long n && n >= mostPerDay) return false;
            var counted = Command(db, tx, """
                INSERT INTO registrations (address, day, count) VALUES (@address, @day, 1)
                ON CONFLICT (address, day) DO UPDATE SET count = registrations.count + 1
                """);
            Add(counted, "@address", address);
            Add(counted, "@day", day);
            await counted.ExecuteNonQueryAsync();
            await Insert(db, tx, player);
            return true;
        });

    /// <summary>Adds players in one write (an operator's test players); no address limit applies.</summary>
    public Task AddAsync(IReadOnlyList<PlayerRow> players) =>
        writes.Write(async (db, tx) =>
        {
            foreach (var player in players) await Insert(db, tx, player);
            return true;
        });

    /// <summary>
    /// A signed post's change of a player's row: the row is read, <paramref name="decide"/> says what it becomes
    /// (null: nothing) and what to answer, and the row is written back with the nonce kept in it, only while it is
    /// still the version that was read, so the post can never be taken twice. Replayed when this player used the
    /// nonce before. On SQLite this is one write of the group commit, where nothing comes between the read and the
    /// write (and the writer's page cache holds the rows: a reader connection's is dropped at every commit, so a read
    /// there costs more than the write). On PostgreSQL the read takes no lock and the write is one statement that
    /// commits by itself: two round trips instead of a transaction's four, and a change that came between (the same
    /// player posting twice at once, an operator's ban) makes the post read the row again and decide anew.
    /// </summary>
    public async Task<(bool replayed, T answer)> ChangeAsync<T>(string id, string nonce, long nonceTime,
        Func<PlayerRow?, (PlayerRow? next, T answer)> decide)
    {
        if (!changesByVersion)
            return (await writes.Write((db, tx) => TryChangeAsync(db, tx, id, nonce, nonceTime, decide)))!.Value;
        for (int attempt = 0; attempt < MostChangeAttempts; attempt++)
        {
            await using var db = await readers.OpenConnectionAsync();
            try
            {
                if (await TryChangeAsync(db, null, id, nonce, nonceTime, decide) is { } done) return done;
            }
            finally
            {
                // Written outside the write gate, it tells the lists itself.
                rankings.Changed();
            }
        }
        throw new InvalidOperationException($"the row of {id} changed under {MostChangeAttempts} posts in a row");
    }

    const int MostChangeAttempts = 20;

    /// <summary>One reading and writing of the row; null when it had changed in between and nothing was written.</summary>
    static async Task<(bool replayed, T answer)?> TryChangeAsync<T>(DbConnection db, DbTransaction? tx, string id,
        string nonce, long nonceTime, Func<PlayerRow?, (PlayerRow? next, T answer)> decide)
    {
        var find = Command(db, tx, $"SELECT {PlayerRow.Columns} FROM players WHERE id = @id");
        Add(find, "@id", id);
        PlayerRow? player;
        await using (var reader = await find.ExecuteReaderAsync())
            player = await reader.ReadAsync() ? PlayerRow.Read(reader) : null;
        var (next, answer) = decide(player);
        if (next == null || player == null) return (false, answer);
        if (RecentNonces.With(player.Nonces, nonce, nonceTime) is not { } nonces) return (true, answer);
        return await WriteChange(db, tx, player, next, nonces) ? (false, answer) : null;
    }

    /// <summary>Writes the changed row while it is still <paramref name="read"/>'s version; false when it was not.</summary>
    static async Task<bool> WriteChange(DbConnection db, DbTransaction? tx, PlayerRow read, PlayerRow next, string nonces)
    {
        // SQLite rewrites an index whenever the UPDATE sets one of its columns, changed or not: the ranked columns
        // are set only when one of them changes, which most posts (the same best again) do not. Only the
        // statement's own parameters are given: SQLite looks each one up by name, used or not.
        bool ranked = read.RanksDifferently(next);
        var update = Command(db, tx, ranked ? RankedChange : UnrankedChange);
        Add(update, "@id", next.Id);
        Add(update, "@name", next.Name);
        Add(update, "@avatar", next.Avatar);
        Add(update, "@run_seconds", next.RunSeconds);
        Add(update, "@losses", next.Losses);
        Add(update, "@fails", next.Fails);
        Add(update, "@race_day", next.RaceDay);
        Add(update, "@races_today", next.RacesToday);
        Add(update, "@last_post", next.LastPost);
        Add(update, "@nonces", nonces);
        Add(update, "@version", read.Version);
        if (ranked)
        {
            Add(update, "@score", next.Score);
            Add(update, "@country", next.Country);
            Add(update, "@wins", next.Wins);
            Add(update, "@races", next.Races);
        }
        return await update.ExecuteNonQueryAsync() == 1;
    }

    const string UnrankedChange = """
        UPDATE players SET name = @name, avatar = @avatar, run_seconds = @run_seconds, losses = @losses,
            fails = @fails, race_day = @race_day, races_today = @races_today, last_post = @last_post,
            nonces = @nonces, version = version + 1
        WHERE id = @id AND version = @version
        """;

    const string RankedChange = """
        UPDATE players SET name = @name, avatar = @avatar, run_seconds = @run_seconds, losses = @losses,
            fails = @fails, race_day = @race_day, races_today = @races_today, last_post = @last_post,
            nonces = @nonces, version = version + 1,
            score = @score, country = @country, wins = @wins, races = @races, posted = 1, updated = @last_post
        WHERE id = @id AND version = @version
        """;

    /// <summary>
    /// An older client's unsigned post, allowed only when the operator says so. It has a row of its own that can
    /// never be a signed player's: the insert or update applies only to unsigned rows.
    /// </summary>
    public Task<bool> SaveUnsignedAsync(PlayerRow post) =>
        writes.Write(async (db, tx) =>
        {
            var upsert = Command(db, tx, $"""
                INSERT INTO players ({InsertColumns}, updated) VALUES ({InsertValues}, @last_post)
                ON CONFLICT (id) DO UPDATE SET name = excluded.name, avatar = excluded.avatar, country = excluded.country,
                    score = CASE WHEN excluded.score > players.score THEN excluded.score ELSE players.score END,
                    wins = players.wins + excluded.wins, losses = players.losses + excluded.losses,
                    fails = players.fails + excluded.fails, races = players.races + excluded.races,
                    last_post = excluded.last_post, updated = excluded.updated, version = players.version + 1
                WHERE players.signed = 0 AND players.banned = 0
                """);
            AddRow(upsert, post with { Signed = false, HasPosted = true });
            return await upsert.ExecuteNonQueryAsync() > 0;
        });

    /// <summary>Best scores first; only one country's players when a country is given. Hidden rows are left out.</summary>
    public Task<List<PlayerScore>> TopScoresAsync(int limit, string? country) =>
        QueryAsync(country == null
                ? "SELECT name, avatar, score, wins FROM players WHERE hidden = 0 AND posted = 1 ORDER BY score DESC, updated LIMIT @limit"
                : "SELECT name, avatar, score, wins FROM players WHERE hidden = 0 AND posted = 1 AND country = @country ORDER BY score DESC, updated LIMIT @limit",
            limit, country);

    /// <summary>Most two-player wins first, among the players who raced.</summary>
    public Task<List<PlayerScore>> TopWinsAsync(int limit) =>
        QueryAsync("SELECT name, avatar, score, wins FROM players WHERE hidden = 0 AND races > 0 ORDER BY wins DESC, score DESC, updated LIMIT @limit",
            limit, null);

    Task<List<PlayerScore>> QueryAsync(string sql, int limit, string? country) =>
        rankings.RowsAsync($"{sql}|{limit}|{country}", () => ReadScoresAsync(sql, limit, country));

    async Task<List<PlayerScore>> ReadScoresAsync(string sql, int limit, string? country)
    {
        await using var command = readers.CreateCommand(sql);
        Add(command, "@limit", (long)limit);
        if (country != null) Add(command, "@country", country);
        await using var reader = await command.ExecuteReaderAsync();
        var rows = new List<PlayerScore>(limit);
        while (await reader.ReadAsync())
            rows.Add(new PlayerScore(reader.GetString(0), reader.GetString(1), reader.GetInt64(2), reader.GetInt64(3)));
        return rows;
    }

    /// <summary>Proves that a write reaches the database: the health row's time is written and committed.</summary>
    public Task ProveWriteAsync(long now) =>
        writes.Write(async (db, tx) =>
        {
            var command = Command(db, tx, "UPDATE health SET at = @at WHERE id = 1");
            Add(command, "@at", now);
            return await command.ExecuteNonQueryAsync();
        });

    /// <summary>When a write was last proven (unix milliseconds), for whoever checks the health check.</summary>
    public async Task<long> HealthTimeAsync()
    {
        await using var command = readers.CreateCommand("SELECT at FROM health WHERE id = 1");
        return Convert.ToInt64(await command.ExecuteScalarAsync(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Copies what the SQLite log holds back into the database file, as far as readers allow, without stopping the
    /// writer; the log then starts over from its beginning. Nothing to do on PostgreSQL.
    /// </summary>
    public async Task CheckpointAsync()
    {
        if (File == null) return;
        await using var command = readers.CreateCommand("PRAGMA wal_checkpoint(PASSIVE)");
        await command.ExecuteNonQueryAsync();
    }

    const string InsertColumns =
        "id, name, avatar, country, score, run_seconds, wins, losses, fails, races, race_day, races_today, signed, " +
        "hidden, banned, test, created, last_post, posted";

    const string InsertValues =
        "@id, @name, @avatar, @country, @score, @run_seconds, @wins, @losses, @fails, @races, @race_day, @races_today, " +
        "@signed, @hidden, @banned, @test, @created, @last_post, @posted";

    static async Task Insert(DbConnection db, DbTransaction tx, PlayerRow player)
    {
        var insert = Command(db, tx, $"INSERT INTO players ({InsertColumns}, updated) VALUES ({InsertValues}, @last_post)");
        AddRow(insert, player);
        await insert.ExecuteNonQueryAsync();
    }

    static void AddRow(DbCommand command, PlayerRow row)
    {
        Add(command, "@id", row.Id);
        Add(command, "@name", row.Name);
        Add(command, "@avatar", row.Avatar);
        Add(command, "@country", row.Country);
        Add(command, "@score", row.Score);
        Add(command, "@run_seconds", row.RunSeconds);
        Add(command, "@wins", row.Wins);
        Add(command, "@losses", row.Losses);
        Add(command, "@fails", row.Fails);
        Add(command, "@races", row.Races);
        Add(command, "@race_day", row.RaceDay);
        Add(command, "@races_today", row.RacesToday);
        Add(command, "@signed", row.Signed ? 1L : 0L);
        Add(command, "@hidden", row.Hidden ? 1L : 0L);
        Add(command, "@banned", row.Banned ? 1L : 0L);
        Add(command, "@test", row.Test ? 1L : 0L);
        Add(command, "@created", row.Created);
        Add(command, "@last_post", row.LastPost);
        Add(command, "@posted", row.HasPosted ? 1L : 0L);
    }

    /// <summary>
    /// A command of a write. On the SQLite writer's one connection each statement is prepared once and kept (compiling
    /// an UPDATE costs more than running it); elsewhere it is a new command. Either way its parameters start empty.
    /// </summary>
    internal static DbCommand Command(DbConnection db, DbTransaction? tx, string sql)
    {
        var command = PreparedStatements.For(db, sql) ?? db.CreateCommand();
        command.Transaction = tx;
        command.CommandText = sql;
        command.Parameters.Clear();
        return command;
    }

    /// <summary>
    /// A parameter named as the SQL names it, "@" included: SQLite looks a name up as given, and one without its
    /// prefix is looked up again under each prefix there is, which cost half of a post's time on the writer.
    /// </summary>
    internal static void Add(DbCommand command, string name, object value)
    {
        var parameter = command.CreateParameter();
        parameter.ParameterName = name.StartsWith('@') ? name : "@" + name;
        parameter.Value = value;
        command.Parameters.Add(parameter);
    }

    public async ValueTask DisposeAsync()
    {
        await writes.DisposeAsync();
        await readers.DisposeAsync();
    }
}
