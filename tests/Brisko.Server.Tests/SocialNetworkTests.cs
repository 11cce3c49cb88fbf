/*
 * Runs a service on a test store, calls its social HTTP interface as a client would, and checks
 * the answers and, where it matters, the stored rows. Requests pass through Send, which returns
 * the status with the parsed JSON; Post, Get and SignUp build on it, and Refusal and ErrorCode
 * reduce a refused answer to its status and code. Column goes round the service and queries the
 * database itself. The abstract class takes the store kind, and two sealed classes at the end run
 * its tests on SQLite and on PostgreSQL.
 */
using System.Data.Common;
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Brisko.Protocol;
using Microsoft.Data.Sqlite;
using Npgsql;
using StbImageWriteSharp;

namespace Brisko.Server.Tests;

/// <summary>The social network of the service, on SQLite and on PostgreSQL: accounts, sessions, the board, friends.</summary>
public abstract class SocialNetworkTests(StoreKind kind) : ServiceOnEachStore(kind)
{
    /// <summary>
    /// Only the two login limits are changed from the test settings. Three per account is less than
    /// six per address, so that one account can lock while another still logs in from here.
    /// </summary>
    static readonly OperatorSettings settings = TestService.Unlimited with { FailedLoginsPerAccount = 3, FailedLoginsPerAddress = 6 };

    private protected override OperatorSettings? Settings => settings;

    string Graph(string path) => service.Host.Address + SocialGraph.BasePath + path;

    /// <summary>
    /// A null token sends no Authorization header at all, which is how the tests make a request
    /// without a login. Disposing the request also disposes its body, so a content object can be
    /// sent only once.
    /// </summary>
    async Task<(HttpStatusCode status, JsonElement json)> Send(HttpMethod method, string path, string? token = null,
        HttpContent? body = null)
    {
        using var request = new HttpRequestMessage(method, Graph(path)) { Content = body };
        if (token != null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var response = await service.Http.SendAsync(request);
        string text = await response.Content.ReadAsStringAsync();
        // The clone keeps its own copy of the data and does not depend on the parsed document. An
        // answer of another media type gives a default element, on which GetProperty throws, so a
        // test that expects JSON fails there.
        var json = response.Content.Headers.ContentType?.MediaType == "application/json"
            ? JsonDocument.Parse(text).RootElement.Clone()
            : default;
        return (response.StatusCode, json);
    }

    Task<(HttpStatusCode status, JsonElement json)> Post(string path, string? token, params (string name, string value)[] fields) =>
        Send(HttpMethod.Post, path, token, new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.name, f.value))));

    Task<(HttpStatusCode status, JsonElement json)> Get(string path, string token) => Send(HttpMethod.Get, path, token);

    /// <summary>
    /// The login tests repeat the default password as a literal, so a change here has to be made
    /// there too.
    /// </summary>
    async Task<(string id, string token)> SignUp(string name, string password = "correct horse")
    {
        var (status, json) = await Post(SocialGraph.SignUp, null, (SocialGraph.Name, name), (SocialGraph.Password, password));
        Assert.True(status == HttpStatusCode.OK, $"sign-up of {name}: {status} {json}");
        return (json.GetProperty(SocialGraph.UserId).GetString()!, json.GetProperty(SocialGraph.AccessToken).GetString()!);
    }

    /// <summary>
    /// Throws when the answer has no error object, so an accepted request fails a test that expects
    /// a refusal even before its status is compared.
    /// </summary>
    static string ErrorCode(JsonElement json) => json.GetProperty(SocialGraph.Error).GetProperty("code").GetString()!;

    /// <summary>
    /// Reads the first column of each row as text, in the order of the query, so a test that
    /// compares several rows in order needs ORDER BY. A database NULL comes out as an empty string.
    /// </summary>
    async Task<List<string>> Column(string sql)
    {
        // A store with a file is SQLite. It is opened read-only, so a query here cannot change the
        // data under test or create a missing database.
        await using DbConnection db = service.Store.File is { } file
            ? new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly }.ToString())
            : new NpgsqlConnection(service.Store.PostgresConnection);
        await db.OpenAsync();
        await using var command = db.CreateCommand();
        command.CommandText = sql;
        await using var reader = await command.ExecuteReaderAsync();
        var values = new List<string>();
        while (await reader.ReadAsync()) values.Add(reader.GetValue(0).ToString()!);
        return values;
    }

    [SkippableFact]
    public async Task The_service_keeps_a_password_and_a_session_only_as_hashes_and_names_are_one_account_whatever_their_case()
    {
        SkipWithoutStore();
        var (_, token) = await SignUp("Ann Lee", "correct horse");

        var hashes = await Column("SELECT password_hash FROM social_accounts");
        var hash = Assert.Single(hashes);
        Assert.DoesNotContain("correct horse", hash, StringComparison.Ordinal);
        // The framework's hash: a format marker, its settings, a salt and the derived key, 61 bytes in base64.
        Assert.Equal(61, Convert.FromBase64String(hash).Length);
        // Sign-up opened one session, so there is one row, and it holds the hash of the token and
        // not the token that the client got.
        Assert.Equal([SocialAccountsHash(token)], await Column("SELECT token_hash FROM social_sessions"));

        // The same name in another case is taken; nothing is added.
        var (status, json) = await Post(SocialGraph.SignUp, null, (SocialGraph.Name, "ann LEE "), (SocialGraph.Password, "another one"));
        Assert.Equal((HttpStatusCode.Conflict, "name_taken"), (status, ErrorCode(json)));
        Assert.Single(await Column("SELECT id FROM social_accounts"));

        // Each case has one bad field, so the code shows which check refused it. Two letters are
        // too few for a name, while the three of Bob or Cid pass in other tests.
        foreach (var (name, password, code) in new[] { ("Al", "long enough", "bad_name"), ("Ann<script>", "long enough", "bad_name"),
                     ("Cleo", "short", "bad_password") })
        {
            (status, json) = await Post(SocialGraph.SignUp, null, (SocialGraph.Name, name), (SocialGraph.Password, password));
            Assert.Equal((HttpStatusCode.BadRequest, code), (status, ErrorCode(json)));
        }
        Assert.Single(await Column("SELECT id FROM social_accounts"));
    }

    /// <summary>
    /// Computes the stored form of a token apart from the service: SHA-256 over its UTF-8 bytes, in
    /// lower-case hex. The comparison is exact, so the case of the digits matters.
    /// </summary>
    static string SocialAccountsHash(string token) =>
        Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    [SkippableFact]
    public async Task Logins_tell_what_was_wrong_and_failures_are_limited_per_account_and_per_address_for_a_while()
    {
        SkipWithoutStore();
        var (annId, _) = await SignUp("Ann");
        await SignUp("Bob");

        var (status, json) = await Post(SocialGraph.LogIn, null, (SocialGraph.Name, "ANN"), (SocialGraph.Password, "correct horse"));
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(annId, json.GetProperty(SocialGraph.UserId).GetString());

        (status, json) = await Post(SocialGraph.LogIn, null, (SocialGraph.Name, "Nobody"), (SocialGraph.Password, "correct horse"));
        Assert.Equal((HttpStatusCode.NotFound, "unknown_player"), (status, ErrorCode(json)));
        // Together with the unknown name above, these three failures make four from this address,
        // two short of its limit of six.
        for (int i = 0; i < settings.FailedLoginsPerAccount; i++)
        {
            (status, json) = await Post(SocialGraph.LogIn, null, (SocialGraph.Name, "Ann"), (SocialGraph.Password, "wrong horse"));
            Assert.Equal((HttpStatusCode.Unauthorized, "wrong_password"), (status, ErrorCode(json)));
        }
        // Ann's account is locked, even to her right password; Bob's is not yet.
        (status, json) = await Post(SocialGraph.LogIn, null, (SocialGraph.Name, "Ann"), (SocialGraph.Password, "correct horse"));
        Assert.Equal((HttpStatusCode.TooManyRequests, "too_many_failures"), (status, ErrorCode(json)));
        Assert.Equal(HttpStatusCode.OK, (await Post(SocialGraph.LogIn, null, (SocialGraph.Name, "Bob"), (SocialGraph.Password, "correct horse"))).status);

        // Two more failures make six from this address: now every account is locked from here.
        await Post(SocialGraph.LogIn, null, (SocialGraph.Name, "Bob"), (SocialGraph.Password, "wrong"));
        // No account is called Cid, but the failure counts for the address all the same: Nobody 1,
        // Ann 3, Bob 1, Cid 1.
        await Post(SocialGraph.LogIn, null, (SocialGraph.Name, "Cid"), (SocialGraph.Password, "wrong"));
        // Bob has one failure of the three allowed to his account, so with the right password only
        // the address limit can refuse him.
        Assert.Equal(HttpStatusCode.TooManyRequests,
            (await Post(SocialGraph.LogIn, null, (SocialGraph.Name, "Bob"), (SocialGraph.Password, "correct horse"))).status);

        // Moves the service's clock in place of waiting. One second past the window ends both
        // locks that Ann was under, her account's and the address's.
        service.Clock.Advance(LoginLimits.Window + TimeSpan.FromSeconds(1));
        Assert.Equal(HttpStatusCode.OK, (await Post(SocialGraph.LogIn, null, (SocialGraph.Name, "Ann"), (SocialGraph.Password, "correct horse"))).status);
    }

    [SkippableFact]
    public async Task Only_a_token_s_own_player_sets_his_score_and_an_expired_or_unknown_token_changes_nothing()
    {
        SkipWithoutStore();
        var (annId, ann) = await SignUp("Ann");
        var (bobId, bob) = await SignUp("Bob");
        Assert.Equal(HttpStatusCode.OK, (await Post(SocialGraph.MyScores, ann, (SocialGraph.Score, "900"))).status);

        // Bob's token on Ann's scores is refused; on his own "me" it sets his, never hers.
        var (status, json) = await Post(SocialGraph.ScoresOf(annId), bob, (SocialGraph.Score, "99999"));
        Assert.Equal((HttpStatusCode.Forbidden, "not_yours"), (status, ErrorCode(json)));
        Assert.Equal(HttpStatusCode.OK, (await Post(SocialGraph.MyScores, bob, (SocialGraph.Score, "1200"))).status);
        Assert.Equal(HttpStatusCode.OK, (await Post(SocialGraph.ScoresOf(bobId), bob, (SocialGraph.Score, "1300"))).status);
        Assert.Equal(900, Score((await Get(SocialGraph.ScoresOf(annId), ann)).json));
        Assert.Equal(1300, Score((await Get(SocialGraph.ScoresOf("me"), bob)).json));
        // Bob is no friend of Ann's: her score is not his to read.
        Assert.Equal(HttpStatusCode.Forbidden, (await Get(SocialGraph.ScoresOf(annId), bob)).status);

        foreach (var (token, code) in new[] { ((string?)null, "no_token"), ("made-up", "bad_token") })
        {
            (status, json) = await Post(SocialGraph.MyScores, token, (SocialGraph.Score, "5"));
            Assert.Equal((HttpStatusCode.Unauthorized, code), (status, ErrorCode(json)));
        }
        (status, json) = await Post(SocialGraph.MyScores, ann, (SocialGraph.Score, "-5"));
        Assert.Equal((HttpStatusCode.BadRequest, "bad_score"), (status, ErrorCode(json)));

        // Longer than a session lasts. The service still knows the token, so the code is
        // expired_token and not bad_token.
        service.Clock.Advance(TimeSpan.FromDays(61));
        (status, json) = await Post(SocialGraph.MyScores, ann, (SocialGraph.Score, "5"));
        Assert.Equal((HttpStatusCode.Unauthorized, "expired_token"), (status, ErrorCode(json)));
        // Neither the refused 99999 nor the 5 and -5 reached the store. The order is numeric; as
        // text, 1300 would come before 900.
        Assert.Equal(["900", "1300"], await Column("SELECT score FROM social_accounts ORDER BY score"));
    }

    static long Score(JsonElement board) => board.GetProperty(SocialGraph.Data)[0].GetProperty(SocialGraph.Score).GetInt64();

    static byte[] Png(int width, int height)
    {
        var pixels = new byte[width * height * 3];
        // The cast keeps the low eight bits, so the values wrap: byte 52 would be 260 and becomes
        // 4.
        for (int i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i * 5);
        using var png = new MemoryStream();
        new ImageWriter().WritePng(pixels, width, height, ColorComponents.RedGreenBlue, png);
        return png.ToArray();
    }

    [SkippableFact]
    public async Task The_profile_changes_only_with_good_input_and_every_player_has_a_public_square_picture()
    {
        SkipWithoutStore();
        var (annId, ann) = await SignUp("Ann");
        // Asked for without a token, since pictures are public, and before any upload, so the
        // service has to supply one itself.
        using var generated = await service.Http.GetAsync(Graph(SocialGraph.PictureOf(annId, 128, 128)));
        Assert.Equal("image/png", generated.Content.Headers.ContentType?.MediaType);
        byte[] first = await generated.Content.ReadAsByteArrayAsync();
        Assert.Equal((128, 128), Size(first));

        // The first body is a real PNG, refused although its format is right; the second is not
        // base64. The third breaks off in the middle of its JSON, and the fourth is complete JSON
        // but an array, not an object with a picture.
        var cases = new (HttpContent body, string code)[]
        {
            (new FormUrlEncodedContent([KeyValuePair.Create(SocialGraph.Picture, Convert.ToBase64String(Png(300, 40)))]), "bad_picture"),
            (new FormUrlEncodedContent([KeyValuePair.Create(SocialGraph.Picture, "not base64!")]), "bad_picture"),
            (new StringContent("{\"picture\": ", Encoding.UTF8, "application/json"), "malformed_json"),
            (new StringContent("[1, 2]", Encoding.UTF8, "application/json"), "malformed_json"),
        };
        foreach (var (body, code) in cases)
        {
            var (status, json) = await Send(HttpMethod.Post, SocialGraph.MyPicture, ann, body);
            Assert.Equal((HttpStatusCode.BadRequest, code), (status, ErrorCode(json)));
        }
        // The refused uploads left the picture as it was, byte for byte, and leaving out the size
        // gives the same as 128 x 128.
        Assert.Equal(first, await service.Http.GetByteArrayAsync(Graph(SocialGraph.PictureOf(annId))));

        // A small picture in JSON is taken and made 128 x 128.
        var upload = new StringContent(JsonSerializer.Serialize(new Dictionary<string, string> { [SocialGraph.Picture] = Convert.ToBase64String(Png(32, 20)) }),
            Encoding.UTF8, "application/json");
        Assert.Equal(HttpStatusCode.OK, (await Send(HttpMethod.Post, SocialGraph.MyPicture, ann, upload)).status);
        byte[] chosen = await service.Http.GetByteArrayAsync(Graph(SocialGraph.PictureOf(annId)));
        Assert.NotEqual(first, chosen);
        Assert.Equal((128, 128), Size(chosen));

        Assert.Equal(HttpStatusCode.OK, (await Post(SocialGraph.Me, ann, (SocialGraph.FirstName, "  Ann   Marie\u0007 "))).status);
        var me = (await Get(SocialGraph.MyFirstName, ann)).json;
        Assert.Equal("Ann Marie", me.GetProperty(SocialGraph.FirstName).GetString());
        Assert.Matches("^[A-Z2-9]{4}-[A-Z2-9]{4}$", me.GetProperty(SocialGraph.Code).GetString());
    }

    static (int, int) Size(byte[] png)
    {
        // Reads the size from the image header without decoding the pixels. Data that is no known
        // image gives null, and Value then throws, which fails the test.
        var info = StbImageSharp.ImageInfo.FromStream(new MemoryStream(png))!.Value;
        return (info.Width, info.Height);
    }

    [SkippableFact]
    public async Task Friends_by_code_share_a_board_and_a_friend_invited_again_is_not_invited_twice()
    {
        SkipWithoutStore();
        var (annId, ann) = await SignUp("Ann");
        var (bobId, bob) = await SignUp("Bob");
        var (cidId, cid) = await SignUp("Cid");
        await SignUp("Dee");
        string Code(JsonElement me) => me.GetProperty(SocialGraph.Code).GetString()!;
        string bobCode = Code((await Get(SocialGraph.Me, bob)).json), cidCode = Code((await Get(SocialGraph.Me, cid)).json);

        // Typed in lower case and without the dash, the code still names Bob.
        var (status, json) = await Post(SocialGraph.MyFriends, ann, (SocialGraph.Code, bobCode.Replace("-", "", StringComparison.Ordinal).ToLowerInvariant()));
        Assert.Equal((HttpStatusCode.OK, bobId), (status, json.GetProperty(SocialGraph.Id).GetString()));
        // This time the other side enters the code: Cid adds Ann, and Ann's board still lists Cid
        // below, so a friendship counts both ways.
        Assert.Equal(HttpStatusCode.OK, (await Post(SocialGraph.MyFriends, cid, (SocialGraph.Code, Code((await Get(SocialGraph.Me, ann)).json)))).status);
        Assert.Equal((HttpStatusCode.NotFound, "unknown_player"), await Refusal(Post(SocialGraph.MyFriends, ann, (SocialGraph.Code, "ZZZZ-ZZZZ"))));
        Assert.Equal((HttpStatusCode.BadRequest, "own_code"), await Refusal(Post(SocialGraph.MyFriends, bob, (SocialGraph.Code, bobCode))));

        await Post(SocialGraph.MyScores, ann, (SocialGraph.Score, "500"));
        await Post(SocialGraph.MyScores, bob, (SocialGraph.Score, "700"));
        await Post(SocialGraph.MyScores, cid, (SocialGraph.Score, "600"));
        // Pairs of user id and score are kept in the order of the answer, because having the
        // highest score first is part of what is checked. The player herself is on her own board.
        var board = (await Get(SocialGraph.AppScoresQuery, ann)).json.GetProperty(SocialGraph.Data).EnumerateArray()
            .Select(e => (e.GetProperty(SocialGraph.User).GetProperty(SocialGraph.Id).GetString(), e.GetProperty(SocialGraph.Score).GetInt64()));
        Assert.Equal([(bobId, 700L), (cidId, 600L), (annId, 500L)], board);
        // Bob's board has Ann but not Cid, who is no friend of his.
        Assert.Equal(2, (await Get(SocialGraph.AppScoresQuery, bob)).json.GetProperty(SocialGraph.Data).GetArrayLength());

        (status, json) = await Post(SocialGraph.MyInvitations, ann, (SocialGraph.To, bobId + "," + cidId), (SocialGraph.Message, "Come"));
        Assert.Equal((HttpStatusCode.OK, bobId + "," + cidId), (status, json.GetProperty(SocialGraph.To).GetString()));
        (status, json) = await Post(SocialGraph.MyInvitations, ann, (SocialGraph.To, cidId));
        // Cid already has an invitation from Ann, so the request succeeds but names nobody and
        // adds no row.
        Assert.Equal((HttpStatusCode.OK, ""), (status, json.GetProperty(SocialGraph.To).GetString()));
        Assert.Equal((HttpStatusCode.BadRequest, "not_a_friend"), await Refusal(Post(SocialGraph.MyInvitations, bob, (SocialGraph.To, cidId))));
        Assert.Equal(2, (await Column("SELECT friend FROM social_invitations")).Count);

        Assert.Equal(HttpStatusCode.OK, (await Post(SocialGraph.MyFeed, ann, (SocialGraph.Link, "https://brisko.example/game"),
            (SocialGraph.Name, "Brisko"), (SocialGraph.Description, "1200"))).status);
        Assert.Equal((HttpStatusCode.BadRequest, "bad_link"), await Refusal(Post(SocialGraph.MyFeed, ann, (SocialGraph.Link, "javascript:alert(1)"))));
        Assert.Equal(["https://brisko.example/game"], await Column("SELECT link FROM social_shares"));
    }

    static async Task<(HttpStatusCode, string)> Refusal(Task<(HttpStatusCode status, JsonElement json)> answer)
    {
        var (status, json) = await answer;
        return (status, ErrorCode(json));
    }
}

/// <summary>
/// The test runner finds the inherited tests on each concrete class, since the abstract base cannot
/// be created. A new store kind needs a class of its own here.
/// </summary>
public sealed class SocialNetworkOnSqliteTests() : SocialNetworkTests(StoreKind.Sqlite);

public sealed class SocialNetworkOnPostgresTests() : SocialNetworkTests(StoreKind.Postgres);
