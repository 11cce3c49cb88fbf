namespace Brisko.Server;

// The adverts' tables: the views handed out (times in unix milliseconds, 0 for not yet), forgotten an hour after they
// were handed out, and each advert's figures, kept.
static partial class Schema
{
    static readonly string[] AdvertStatements =
    [
        """
        CREATE TABLE IF NOT EXISTS advert_views (
            id TEXT PRIMARY KEY,
            player TEXT NOT NULL,
            advert TEXT NOT NULL,
            kind TEXT NOT NULL,
            seconds BIGINT NOT NULL,
            issued BIGINT NOT NULL,
            shown BIGINT NOT NULL,
            watched BIGINT NOT NULL
        )
        """,
        "CREATE INDEX IF NOT EXISTS advert_views_issued ON advert_views (issued)",
        """
        CREATE TABLE IF NOT EXISTS advert_figures (
            advert TEXT NOT NULL,
            kind TEXT NOT NULL,
            impressions BIGINT NOT NULL,
            completions BIGINT NOT NULL,
            PRIMARY KEY (advert, kind)
        )
        """,
    ];
}
