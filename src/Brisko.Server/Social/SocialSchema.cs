namespace Brisko.Server;

/// <summary>
/// The social network's tables, beside the score tables and written the same way for both engines. Names are
/// unique in their folded form, so "Ann" and "ann" cannot be two accounts; a session is kept only as the SHA-256 of
/// its token, so a copy of the database logs nobody in.
/// </summary>
static class SocialSchema
{
    public static readonly string[] Statements =
    [
        """
        CREATE TABLE IF NOT EXISTS social_accounts (
            id TEXT PRIMARY KEY,
            name TEXT NOT NULL,
            name_key TEXT NOT NULL UNIQUE,
            password_hash TEXT NOT NULL,
            first_name TEXT NOT NULL,
            code TEXT NOT NULL UNIQUE,
            picture {bytes},
            score BIGINT,
            score_at BIGINT NOT NULL DEFAULT 0,
            created BIGINT NOT NULL
        )
        """,
        """
        CREATE TABLE IF NOT EXISTS social_sessions (
            token_hash TEXT PRIMARY KEY,
            account TEXT NOT NULL,
            expires BIGINT NOT NULL
        )
        """,
        "CREATE INDEX IF NOT EXISTS social_sessions_account ON social_sessions (account)",
        // Both directions of a friendship are rows, so a player's friends are one index range.
        """
        CREATE TABLE IF NOT EXISTS social_friends (
            account TEXT NOT NULL,
            friend TEXT NOT NULL,
            since BIGINT NOT NULL,
            PRIMARY KEY (account, friend)
        )
        """,
        """
        CREATE TABLE IF NOT EXISTS social_shares (
            id TEXT PRIMARY KEY,
            account TEXT NOT NULL,
            link TEXT NOT NULL,
            title TEXT NOT NULL,
            description TEXT NOT NULL,
            picture TEXT NOT NULL,
            at BIGINT NOT NULL
        )
        """,
        // One row per friend a player invited: inviting him again adds nothing.
        """
        CREATE TABLE IF NOT EXISTS social_invitations (
            account TEXT NOT NULL,
            friend TEXT NOT NULL,
            request TEXT NOT NULL,
            message TEXT NOT NULL,
            title TEXT NOT NULL,
            at BIGINT NOT NULL,
            PRIMARY KEY (account, friend)
        )
        """,
        // Failed logins of one account or one address within the current window.
        """
        CREATE TABLE IF NOT EXISTS social_login_failures (
            subject TEXT PRIMARY KEY,
            window_start BIGINT NOT NULL,
            count BIGINT NOT NULL
        )
        """,
    ];
}
