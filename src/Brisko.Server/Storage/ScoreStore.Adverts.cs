using System.Data.Common;

namespace Brisko.Server;

// The adverts' views and figures, in the service's database, so every instance of one service knows every view and
// the figures outlive a restart. Each request's change, its figures and its nonce are one write.
public sealed partial class ScoreStore
{
    /// <summary>How long a view handed out can still be shown and watched.</summary>
    public static readonly TimeSpan AdvertViewLife = TimeSpan.FromHours(1);

    /// <summary>How far short of its count-down a completion may come: the network's time between the two reports.</summary>
    static readonly TimeSpan networkSlack = TimeSpan.FromSeconds(1);

    /// <summary>Keeps a new view; views too old to be shown go in the same write.</summary>
    public Task<OrderAnswer<bool>> IssueViewAsync(string id, string player, HouseAdvert advert, string kind, string nonce,
        DateTimeOffset now) =>
        WithNonce(player, nonce, now.ToUnixTimeSeconds(), async (db, tx) =>
        {
            var stale = Command(db, tx, "DELETE FROM advert_views WHERE issued < @old");
            Add(stale, "old", (now - AdvertViewLife).ToUnixTimeMilliseconds());
            await stale.ExecuteNonQueryAsync();
            var insert = Command(db, tx, """
                INSERT INTO advert_views (id, player, advert, kind, seconds, issued, shown, watched)
                VALUES (@id, @player, @advert, @kind, @seconds, @issued, 0, 0)
                """);
            Add(insert, "id", id);
            Add(insert, "player", player);
            Add(insert, "advert", advert.Id);
            Add(insert, "kind", kind);
            Add(insert, "seconds", (long)advert.CountDown(kind));
            Add(insert, "issued", now.ToUnixTimeMilliseconds());
            await insert.ExecuteNonQueryAsync();
            return true;
        });

    /// <summary>The player's view is on screen: one impression, the first time.</summary>
    public Task<OrderAnswer<ViewAnswer>> ShowViewAsync(string id, string player, string nonce, DateTimeOffset now) =>
        WithNonce(player, nonce, now.ToUnixTimeSeconds(), async (db, tx) =>
        {
            if (await FindView(db, tx, id, player, now) is not { } view) return ViewAnswer.Unknown;
            if (view.shown != 0) return ViewAnswer.AlreadyCounted;
            await SetView(db, tx, id, "shown", now);
            await Count(db, tx, view.advert, view.kind, impressions: 1, completions: 0);
            return ViewAnswer.Counted;
        });

    /// <summary>The player's view ran its count-down since it was shown: one completion, the first time.</summary>
    public Task<OrderAnswer<ViewAnswer>> WatchViewAsync(string id, string player, string nonce, DateTimeOffset now) =>
        WithNonce(player, nonce, now.ToUnixTimeSeconds(), async (db, tx) =>
        {
            if (await FindView(db, tx, id, player, now) is not { } view) return ViewAnswer.Unknown;
            if (view.shown == 0) return ViewAnswer.NotShown;
            if (view.watched != 0) return ViewAnswer.AlreadyCounted;
            var counted = DateTimeOffset.FromUnixTimeMilliseconds(view.shown) + TimeSpan.FromSeconds(view.seconds) - networkSlack;
            if (now < counted) return ViewAnswer.TooEarly;
            await SetView(db, tx, id, "watched", now);
            await Count(db, tx, view.advert, view.kind, impressions: 0, completions: 1);
            return ViewAnswer.Counted;
        });

    /// <summary>Every advert's figures by kind, in the order of their names.</summary>
    public async Task<List<AdvertFigures>> AdvertFiguresAsync()
    {
        await using var command = readers.CreateCommand(
            "SELECT advert, kind, impressions, completions FROM advert_figures ORDER BY advert, kind");
        await using var reader = await command.ExecuteReaderAsync();
        var figures = new List<AdvertFigures>();
        while (await reader.ReadAsync())
            figures.Add(new AdvertFigures(reader.GetString(0), reader.GetString(1), reader.GetInt64(2), reader.GetInt64(3)));
        return figures;
    }

    static async Task<(string advert, string kind, long seconds, long shown, long watched)?> FindView(DbConnection db,
        DbTransaction tx, string id, string player, DateTimeOffset now)
    {
        var find = Command(db, tx, """
            SELECT advert, kind, seconds, shown, watched FROM advert_views WHERE id = @id AND player = @player AND issued >= @old
            """);
        Add(find, "id", id);
        Add(find, "player", player);
        Add(find, "old", (now - AdvertViewLife).ToUnixTimeMilliseconds());
        await using var reader = await find.ExecuteReaderAsync();
        return await reader.ReadAsync()
            ? (reader.GetString(0), reader.GetString(1), reader.GetInt64(2), reader.GetInt64(3), reader.GetInt64(4))
            : null;
    }

    static async Task SetView(DbConnection db, DbTransaction tx, string id, string column, DateTimeOffset now)
    {
        var set = Command(db, tx, $"UPDATE advert_views SET {column} = @at WHERE id = @id");
        Add(set, "at", now.ToUnixTimeMilliseconds());
        Add(set, "id", id);
        await set.ExecuteNonQueryAsync();
    }

    static async Task Count(DbConnection db, DbTransaction tx, string advert, string kind, long impressions, long completions)
    {
        var count = Command(db, tx, """
            INSERT INTO advert_figures (advert, kind, impressions, completions) VALUES (@advert, @kind, @impressions, @completions)
            ON CONFLICT (advert, kind) DO UPDATE SET impressions = advert_figures.impressions + @impressions,
                completions = advert_figures.completions + @completions
            """);
        Add(count, "advert", advert);
        Add(count, "kind", kind);
        Add(count, "impressions", impressions);
        Add(count, "completions", completions);
        await count.ExecuteNonQueryAsync();
    }
}
