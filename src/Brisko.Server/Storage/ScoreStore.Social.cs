/*
 * Keeps the social accounts and what hangs on them. Lookups run on `readers` with a command of
 * their own, while changes go through `writes.Write`, whose delegate must make its commands on the
 * connection and transaction it is handed. Inserts that may meet a row already there use ON
 * CONFLICT DO NOTHING and take the number of rows written as the answer. Friendships are written
 * in both directions, which is why the friend list, the friend check and the board can each read
 * one side. Failed logins are counted per subject in a window, and its start has to be worked out
 * the same way for reading as for recording.
 */
using System.Data.Common;

namespace Brisko.Server;

// The social network's accounts, sessions, friends, board, shares, invitations and failed logins.
public sealed partial class ScoreStore
{
    /// <summary>Adds the account; false when its name (folded) or its code is already taken, and nothing is added.</summary>
    public Task<bool> CreateAccountAsync(SocialAccount account, byte[] picture) =>
        writes.Write(async (db, tx) =>
        {
            // Naming no conflict target lets a clash on any unique column pass as zero rows
            // written instead of an exception. The database decides within the insert itself, so
            // two registrations racing for one name cannot both win, as they could with a lookup
            // first.
            var insert = Command(db, tx, """
                INSERT INTO social_accounts (id, name, name_key, password_hash, first_name, code, picture, created)
                VALUES (@id, @name, @name_key, @password_hash, @first_name, @code, @picture, @created)
                ON CONFLICT DO NOTHING
                """);
            Add(insert, "id", account.Id);
            Add(insert, "name", account.Name);
            Add(insert, "name_key", account.NameKey);
            Add(insert, "password_hash", account.PasswordHash);
            Add(insert, "first_name", account.FirstName);
            Add(insert, "code", account.Code);
            Add(insert, "picture", picture);
            Add(insert, "created", account.Created);
            return await insert.ExecuteNonQueryAsync() == 1;
        });

    /// <summary>
    /// Compares with the folded name as stored, so the caller folds what was typed before asking.
    /// </summary>
    public Task<SocialAccount?> AccountByNameAsync(string nameKey) => AccountWhereAsync("name_key", nameKey);

    public Task<SocialAccount?> AccountAsync(string id) => AccountWhereAsync("id", id);

    public Task<SocialAccount?> AccountByCodeAsync(string code) => AccountWhereAsync("code", code);

    /// <summary>
    /// A column name cannot be a bound parameter, so it goes into the SQL text while the value is
    /// bound. One row at most is read, which is enough because each lookup column identifies a
    /// single account.
    /// </summary>
    async Task<SocialAccount?> AccountWhereAsync(string column, string value)
    {
        // The column is one of the three names above, never outside input.
        await using var command = readers.CreateCommand($"SELECT {SocialAccount.Columns} FROM social_accounts WHERE {column} = @value");
        Add(command, "value", value);
        await using var reader = await command.ExecuteReaderAsync();
        return await reader.ReadAsync() ? SocialAccount.Read(reader) : null;
    }

    /// <summary>Rehashes a password whose hash was made with weaker settings than the hasher now uses.</summary>
    public Task SetPasswordHashAsync(string id, string hash) => SetAccountValue(id, "password_hash", hash);

    public Task SetFirstNameAsync(string id, string firstName) => SetAccountValue(id, "first_name", firstName);

    public Task SetAccountPictureAsync(string id, byte[] png) => SetAccountValue(id, "picture", png);

    /// <summary>
    /// Overwrites the score without comparing it with the one kept, so a lower score replaces a
    /// higher one; a caller that wants only bests compares first. The time changes in the same
    /// update because BoardAsync ranks equal scores by it.
    /// </summary>
    public Task SetSocialScoreAsync(string id, long score, long at) =>
        writes.Write(async (db, tx) =>
        {
            var update = Command(db, tx, "UPDATE social_accounts SET score = @score, score_at = @at WHERE id = @id");
            Add(update, "id", id);
            Add(update, "score", score);
            Add(update, "at", at);
            return await update.ExecuteNonQueryAsync();
        });

    /// <summary>
    /// Shared by the single-column setters. The column becomes part of the SQL text, so pass only
    /// constant names; the value is an object so that text and picture bytes take the same path. An
    /// unknown id changes nothing and gives 0, a number the public setters hide behind a plain
    /// Task.
    /// </summary>
    Task<int> SetAccountValue(string id, string column, object value) =>
        writes.Write(async (db, tx) =>
        {
            var update = Command(db, tx, $"UPDATE social_accounts SET {column} = @value WHERE id = @id");
            Add(update, "id", id);
            Add(update, "value", value);
            return await update.ExecuteNonQueryAsync();
        });

    /// <summary>The account's picture; null when there is no such account.</summary>
    public async Task<byte[]?> AccountPictureAsync(string id)
    {
        await using var command = readers.CreateCommand("SELECT picture FROM social_accounts WHERE id = @id");
        Add(command, "id", id);
        return await command.ExecuteScalarAsync() as byte[];
    }

    /// <summary>
    /// Stores the hash and not the token, so SessionAsync and EndSessionAsync find the row only
    /// when given a hash made the same way.
    /// </summary>
    public Task AddSessionAsync(string tokenHash, string account, long expires) =>
        writes.Write(async (db, tx) =>
        {
            var insert = Command(db, tx, "INSERT INTO social_sessions (token_hash, account, expires) VALUES (@hash, @account, @expires)");
            Add(insert, "hash", tokenHash);
            Add(insert, "account", account);
            Add(insert, "expires", expires);
            return await insert.ExecuteNonQueryAsync();
        });

    /// <summary>The account and expiry of the session whose token has this hash, or null.</summary>
    public async Task<(string account, long expires)?> SessionAsync(string tokenHash)
    {
        // The expiry is not part of the condition: a session past its time is still returned, and
        // the caller has to compare `expires` with the clock, in the unit it used for
        // AddSessionAsync.
        await using var command = readers.CreateCommand("SELECT account, expires FROM social_sessions WHERE token_hash = @hash");
        Add(command, "hash", tokenHash);
        await using var reader = await command.ExecuteReaderAsync();
        return await reader.ReadAsync() ? (reader.GetString(0), reader.GetInt64(1)) : null;
    }

    /// <summary>
    /// Ending a session that is not there deletes nothing and raises no error, so a repeated logout
    /// passes.
    /// </summary>
    public Task EndSessionAsync(string tokenHash) =>
        writes.Write(async (db, tx) =>
        {
            var delete = Command(db, tx, "DELETE FROM social_sessions WHERE token_hash = @hash");
            Add(delete, "hash", tokenHash);
            return await delete.ExecuteNonQueryAsync();
        });

    /// <summary>Makes the two players friends of each other; false when they already were.</summary>
    public Task<bool> AddFriendsAsync(string a, string b, long at) =>
        writes.Write(async (db, tx) =>
        {
            int added = 0;
            // One row for each direction, in the same write: for p1 and p2, the rows (p1, p2) and
            // (p2, p1). Dropping either would make the friendship visible to one player only.
            foreach (var (account, friend) in new[] { (a, b), (b, a) })
            {
                var insert = Command(db, tx, "INSERT INTO social_friends (account, friend, since) VALUES (@account, @friend, @since) ON CONFLICT DO NOTHING");
                Add(insert, "account", account);
                Add(insert, "friend", friend);
                Add(insert, "since", at);
                added += await insert.ExecuteNonQueryAsync();
            }
            // Two rows for a new friendship, none for one already complete; a single missing
            // direction is filled in and counts as new.
            return added > 0;
        });

    public async Task<bool> AreFriendsAsync(string a, string b)
    {
        // One direction is enough to ask for, as AddFriendsAsync writes both.
        await using var command = readers.CreateCommand("SELECT 1 FROM social_friends WHERE account = @a AND friend = @b");
        Add(command, "a", a);
        Add(command, "b", b);
        return await command.ExecuteScalarAsync() != null;
    }

    public async Task<List<SocialFriend>> FriendsAsync(string id)
    {
        // The inner join leaves out friends without an account row, and the id gives friends of
        // the same first name a steady order.
        await using var command = readers.CreateCommand("""
            SELECT a.id, a.first_name FROM social_friends f JOIN social_accounts a ON a.id = f.friend
            WHERE f.account = @id ORDER BY a.first_name, a.id
            """);
        Add(command, "id", id);
        await using var reader = await command.ExecuteReaderAsync();
        var friends = new List<SocialFriend>();
        while (await reader.ReadAsync()) friends.Add(new SocialFriend(reader.GetString(0), reader.GetString(1)));
        return friends;
    }

    /// <summary>The player's and his friends' scores, best first (the earlier of two equal ones first).</summary>
    public async Task<List<SocialScore>> BoardAsync(string id, int limit)
    {
        // Accounts without a score are left out. The limit counts the player's own row like any
        // other: with a limit of 3 and three friends ahead, the player is not on the board.
        await using var command = readers.CreateCommand("""
            SELECT id, first_name, score FROM social_accounts
            WHERE score IS NOT NULL AND (id = @id OR id IN (SELECT friend FROM social_friends WHERE account = @id))
            ORDER BY score DESC, score_at, id LIMIT @limit
            """);
        Add(command, "id", id);
        Add(command, "limit", (long)limit);
        await using var reader = await command.ExecuteReaderAsync();
        var board = new List<SocialScore>();
        while (await reader.ReadAsync()) board.Add(new SocialScore(reader.GetString(0), reader.GetString(1), reader.GetInt64(2)));
        return board;
    }

    public Task AddShareAsync(string id, string account, string link, string title, string description, string picture, long at) =>
        writes.Write(async (db, tx) =>
        {
            var insert = Command(db, tx, """
                INSERT INTO social_shares (id, account, link, title, description, picture, at)
                VALUES (@id, @account, @link, @title, @description, @picture, @at)
                """);
            Add(insert, "id", id);
            Add(insert, "account", account);
            Add(insert, "link", link);
            Add(insert, "title", title);
            Add(insert, "description", description);
            Add(insert, "picture", picture);
            Add(insert, "at", at);
            return await insert.ExecuteNonQueryAsync();
        });

    /// <summary>Records the invitations; the friends invited now for the first time, in the order given.</summary>
    public Task<List<string>> InviteAsync(string account, IReadOnlyList<string> friends, string request, string message,
        string title, long at) =>
        writes.Write(async (db, tx) =>
        {
            var invited = new List<string>();
            foreach (var friend in friends)
            {
                // A friend invited before keeps the earlier request, message and title, and is
                // left out of the answer. Given x, y and z with y already invited, the result is x
                // and z.
                var insert = Command(db, tx, """
                    INSERT INTO social_invitations (account, friend, request, message, title, at)
                    VALUES (@account, @friend, @request, @message, @title, @at) ON CONFLICT DO NOTHING
                    """);
                Add(insert, "account", account);
                Add(insert, "friend", friend);
                Add(insert, "request", request);
                Add(insert, "message", message);
                Add(insert, "title", title);
                Add(insert, "at", at);
                if (await insert.ExecuteNonQueryAsync() == 1) invited.Add(friend);
            }
            return invited;
        });

    /// <summary>Failed logins of <paramref name="subject"/> counted since <paramref name="windowStart"/>.</summary>
    public async Task<long> LoginFailuresAsync(string subject, long windowStart)
    {
        // A window begun before the given start does not match, so its old count reads as 0 even
        // though the row is still there, just as for a subject with no row.
        await using var command = readers.CreateCommand("SELECT count FROM social_login_failures WHERE subject = @subject AND window_start >= @start");
        Add(command, "subject", subject);
        Add(command, "start", windowStart);
        return await command.ExecuteScalarAsync() is long count ? count : 0;
    }

    /// <summary>Counts one failed login of each subject; a window older than <paramref name="windowStart"/> starts over.</summary>
    public Task RecordLoginFailureAsync(IEnumerable<string> subjects, long now, long windowStart) =>
        writes.Write(async (db, tx) =>
        {
            foreach (var subject in subjects)
            {
                // Both CASE expressions see the row as it was before the update, so they agree on
                // whether the window is still open. With now 1000 and a window start of 400, a row
                // begun at 500 with count 3 becomes count 4 and still begins at 500; one begun at
                // 300 becomes count 1, begun at 1000. Further failures do not move an open window,
                // so it ends a fixed time after its first failure.
                var upsert = Command(db, tx, """
                    INSERT INTO social_login_failures (subject, window_start, count) VALUES (@subject, @now, 1)
                    ON CONFLICT (subject) DO UPDATE SET
                        count = CASE WHEN social_login_failures.window_start >= @start THEN social_login_failures.count + 1 ELSE 1 END,
                        window_start = CASE WHEN social_login_failures.window_start >= @start THEN social_login_failures.window_start ELSE @now END
                    """);
                Add(upsert, "subject", subject);
                Add(upsert, "now", now);
                Add(upsert, "start", windowStart);
                await upsert.ExecuteNonQueryAsync();
            }
            return true;
        });

    /// <summary>
    /// Removes the subject's row, so its count reads as 0 again; other subjects recorded for the
    /// same login keep theirs and need a call each.
    /// </summary>
    public Task ClearLoginFailuresAsync(string subject) =>
        writes.Write(async (db, tx) =>
        {
            var delete = Command(db, tx, "DELETE FROM social_login_failures WHERE subject = @subject");
            Add(delete, "subject", subject);
            return await delete.ExecuteNonQueryAsync();
        });
}
