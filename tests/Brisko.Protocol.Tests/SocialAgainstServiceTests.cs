/*
 * Runs the game headless, frame by frame, against a real service on loopback and checks what each
 * side ends up with. Two clients reach that service: the game's own, whose requests pass through
 * the recorder, and a plain one that acts for the other players and reads stored state back. Most
 * tests log in first, because the token, the friends and the board exchange depend on a session.
 * They then set the static Modules state, start an action on the controller or a box, and let
 * RunUntil run frames until its result shows.
 */
using System.Net.Http.Headers;
using System.Text.Json;
using Brisko.Game.Composition;
using Brisko.Game.Content;
using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Platform;
using Brisko.Server;

namespace Brisko.Protocol.Tests;

/// <summary>
/// The game's social network controller, its boxes and the rival loader against the service's social network on
/// loopback, as the desktop app starts it: logins, the board exchange, friends, invitations and sharing.
/// </summary>
public sealed class SocialAgainstServiceTests : StaticStateFixture, IAsyncLifetime
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the fresh Guid gives each its own
    /// database, and names, friends and scores of one test cannot meet those of another.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "brisko-social-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Sees only what goes through gameHttp. A post made by Send to the same path is not recorded,
    /// so LastSentTo gives the game's own post even where the test has just posted there itself.
    /// </summary>
    readonly WireRecorder wire = new();
    readonly HttpService gameHttp;
    readonly HttpClient other = new();
    readonly HeadlessHost game = new(frameSeconds: 0.05f);
    /// <summary>
    /// Service and controller are set in InitializeAsync, which xUnit awaits after the constructor
    /// and before the test.
    /// </summary>
    ServiceHost service = null!;
    FacebookController controller = null!;

    public SocialAgainstServiceTests()
    {
        gameHttp = new HttpService(TimeSpan.FromSeconds(15), wire);
        game.World.Http = gameHttp;
    }

    public async Task InitializeAsync()
    {
        // Twenty other players sign up and make friends from this one address within a second or two.
        service = await ServiceHost.StartAsync(ServiceOptions.Embedded(Path.Combine(folder, "service.db"), _ => { }) with
        {
            Settings = new OperatorSettings { RequestsPerSecondPerAddress = 1000 },
        });
        // Needs the started service's address, so it comes after StartAsync. The local name is
        // also part of the storage key under which the first login test looks for the kept
        // session; the two must change together.
        ServiceSettings.SetBase(service.Address, localName: "local service");
        var holder = new GameObject("ListResources", game.World);
        controller = holder.AddComponent<FacebookController>();
        holder.AddComponent<LoadListEnemy>();
        Modules.listResources = holder;
        controller.panelListFriend = RankingListContent.Template(new GameObject("Lists", game.World), "TemplateFriend");
    }

    public async Task DisposeAsync()
    {
        gameHttp.Dispose();
        other.Dispose();
        await service.DisposeAsync();
        // The SQLite library keeps closed connections in a pool with the database file still open.
        // Without clearing the pools, deleting the folder can fail on a file in use.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Address, base and path are joined as they are, with no separator added. The recorder keeps
    /// paths without the address, so tests ask it for BasePath plus the path instead.
    /// </summary>
    string Graph(string path) => service.Address + SocialGraph.BasePath + path;

    /// <summary>Another player, signed up from his own machine: his id, his token and his player code.</summary>
    async Task<(string id, string token, string code)> OtherPlayer(string name, long? score = null)
    {
        // The password follows from the name by the same rule as in LogIn, so nobody has to carry
        // it along.
        using var signUp = await other.PostAsync(Graph(SocialGraph.SignUp), new FormUrlEncodedContent(
            [KeyValuePair.Create(SocialGraph.Name, name), KeyValuePair.Create(SocialGraph.Password, "password of " + name)]));
        var session = JsonDocument.Parse(await signUp.Content.ReadAsStringAsync()).RootElement;
        string token = session.GetProperty(SocialGraph.AccessToken).GetString()!;
        var me = JsonDocument.Parse(await Send(HttpMethod.Get, SocialGraph.Me, token)).RootElement;
        // Only null means no score: a score of 0 would be posted like any other.
        if (score != null) await Send(HttpMethod.Post, SocialGraph.MyScores, token, (SocialGraph.Score, score.Value.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        return (session.GetProperty(SocialGraph.UserId).GetString()!, token, me.GetProperty(SocialGraph.Code).GetString()!);
    }

    /// <summary>
    /// Fields go out only with a POST; for any other method they are ignored. An answer without a
    /// success status fails the test with the path and the body, so callers can parse what they get
    /// back at once.
    /// </summary>
    async Task<string> Send(HttpMethod method, string path, string token, params (string name, string value)[] fields)
    {
        using var request = new HttpRequestMessage(method, Graph(path));
        if (method == HttpMethod.Post) request.Content = new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.name, f.value)));
        // The token is set on each request and not on the client, so one client can act for many
        // players in turn, the game's own player included.
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var response = await other.SendAsync(request);
        string body = await response.Content.ReadAsStringAsync();
        Assert.True(response.IsSuccessStatusCode, $"{path}: {body}");
        return body;
    }

    /// <summary>The stored score of a player, as his own game would read it.</summary>
    async Task<long> StoredScore(string token) =>
        JsonDocument.Parse(await Send(HttpMethod.Get, SocialGraph.ScoresOf("me"), token)).RootElement
            .GetProperty(SocialGraph.Data)[0].GetProperty(SocialGraph.Score).GetInt64();

    /// <summary>The game's player signs up (or logs in) through the controller, as the login box does.</summary>
    void LogIn(string name, bool signUp)
    {
        controller.LogInWith(name, "password of " + name, signUp);
        // Waits for the session, the name and the picture together, since tests read all three
        // right after. The name counts as missing while it is the word "Null", not a null
        // reference.
        Assert.True(RunUntil(() => controller.IsLoggedIn && Modules.fbName != "Null" && Modules.fbMyAvatar != null), "no login");
    }

    /// <summary>
    /// Needs a session, so it can be read only after LogIn. It is looked up at each use and follows
    /// a new login.
    /// </summary>
    string MyToken => game.World.Social.Session!.Token;

    /// <summary>One exchange with the board as the friends tab runs it: the stored score read, the higher posted, the friends read.</summary>
    void Exchange()
    {
        // Both flags are cleared first: left set by an earlier exchange, they would end the waits
        // below before anything was sent.
        controller.isPostDone = controller.isGetDone = false;
        controller.PostScore(true);
        // The post has to finish before the friends are read, or the answer could still hold the
        // old score.
        Assert.True(RunUntil(() => controller.isPostDone), "the score post did not finish");
        controller.GetScores();
        Assert.True(RunUntil(() => controller.isGetDone), "no friends answer");
    }

    [Fact]
    public async Task The_first_login_pays_once_and_the_session_is_kept_without_the_password()
    {
        // Starting from 50 and not from 0 shows that the bonus is added to the coins and does not
        // replace them.
        Modules.totalCoin = 50;
        LogIn("Ann Marie Lee", signUp: true);
        Assert.Equal(50 + FacebookController.loginBonus, Modules.totalCoin);
        Assert.Equal("Yes", Modules.bonusFacebook);
        Assert.Equal("Ann Marie Lee", Modules.fbName);
        string id = game.World.Social.Session!.UserId;
        Assert.Equal(id, Modules.fbID);
        Assert.Equal(service.Address + "/graph/" + id + "/picture?g&width=128&height=128", Modules.fbLinkAvatar);
        Assert.Equal((128f, 128f), (Modules.fbMyAvatar!.Rect.Width, Modules.fbMyAvatar.Rect.Height));

        // The data folder keeps the session's token, never the password.
        string kept = game.World.Storage.Store.GetString("SocialSession local service");
        Assert.Contains(MyToken, kept, StringComparison.Ordinal);
        // The password used is "password of Ann Marie Lee", so looking for its first word would
        // find the password itself as well as a field named after it.
        Assert.DoesNotContain("password", kept, StringComparison.Ordinal);

        game.World.Social.LogOut();
        Assert.Equal("", game.World.Storage.Store.GetString("SocialSession local service"));
        // LogIn waits for a name other than "Null". With the old name left in place, that part of
        // the wait would be met before the new login had answered.
        Modules.fbName = "Null";
        LogIn("Ann Marie Lee", signUp: false);
        // The same sum as after the first login: the second one has added nothing.
        Assert.Equal(50 + FacebookController.loginBonus, Modules.totalCoin);

        // A wrong password reaches the login box's error line in the network's words.
        var box = new GameObject("Login", game.World).AddComponent<MessageLoginFB>();
        box.textError = new GameObject("Error", game.World).AddComponent<Label>();
        controller.loginBox = box;
        controller.LogInWith("Ann Marie Lee", "not the password", signUp: false);
        Assert.True(RunUntil(() => box.textError.Text.Length > 0));
        Assert.Equal("The password is wrong", box.textError.Text);
        // Nothing else in the body is awaited; this only gives the async method its await.
        await Task.CompletedTask;
    }

    [Fact]
    public void The_login_box_takes_the_typed_name_and_password_and_shows_the_password_as_stars()
    {
        var canvas = new GameObject("Canvas", game.World);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>();
        controller.loginBox = LoginDialog.Build(canvas);
        controller.FBlogin();
        var box = controller.loginBox;
        game.Frame();
        Assert.True(box.inputName!.IsFocused);

        // Each text gets a frame of its own, so the box has taken it before the next key or click
        // arrives.
        void Type(string text)
        {
            game.Input.ReportText(text);
            game.Frame();
        }
        // Key down and key up are reported in separate frames, so that one frame sees the key held
        // and a later one sees it released.
        void Press(Key key)
        {
            game.Input.ReportKey(key, true);
            game.Frame();
            game.Input.ReportKey(key, false);
            game.Frame();
        }
        Type("Zoë Quinn");
        Press(Key.Tab);
        Assert.True(box.inputPassword!.IsFocused);
        Type("password of Zoë Quinn");
        // "password of " has 12 characters and "Zoë Quinn" has 9, which makes 21 stars: one for
        // each character typed.
        Assert.Equal(new string('*', 21), box.inputPassword.TextLabel!.Text);
        box.ButtonSignUpClick();
        Assert.True(RunUntil(() => controller.IsLoggedIn && Modules.fbName == "Zoë Quinn"), "the typed account did not log in");

        // The same name again is refused with the network's reason on the box.
        game.World.Social.LogOut();
        controller.FBlogin();
        // Differs from the account's name only in the case of Z and Q, so the refusal shows that
        // names are compared without regard to case. The password differs too, which shows that
        // sign-up does not turn into a login.
        box.inputName.Text = "zoë quinn";
        box.inputPassword.Text = "another password";
        box.ButtonSignUpClick();
        Assert.True(RunUntil(() => box.textError!.Text.Length > 0));
        Assert.Equal("This name is taken: choose another", box.textError!.Text);
        Assert.False(controller.IsLoggedIn);
    }

    [Fact]
    public async Task The_exchange_posts_the_higher_of_the_stored_score_and_the_best()
    {
        LogIn("Ann", signUp: true);
        // One case for each side being higher: stored 900 against a best of 1200 posts 1200, and
        // stored 1500 against 1200 posts 1500.
        foreach (var (stored, best, posted) in new[] { (900L, 1200f, 1200L), (1500L, 1200f, 1500L) })
        {
            // Sets the stored score behind the game's back, so the controller has to read it from
            // the network to learn of it.
            await Send(HttpMethod.Post, SocialGraph.MyScores, MyToken, (SocialGraph.Score, stored.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            Modules.totalScore = best;
            Exchange();
            Assert.Equal([(SocialGraph.Score, posted.ToString(System.Globalization.CultureInfo.InvariantCulture))],
                wire.LastSentTo(SocialGraph.BasePath + SocialGraph.MyScores));
            Assert.Equal(posted, await StoredScore(MyToken));
            // oldScore holds what was read before the post, 900 and then 1500, even where the post
            // has since raised the stored score.
            Assert.Equal(stored, controller.oldScore);
        }
    }

    [Fact]
    public async Task Friends_show_by_their_first_word_and_one_at_the_best_is_a_target_one_below_is_not()
    {
        LogIn("Ann", signUp: true);
        var myCode = JsonDocument.Parse(await Send(HttpMethod.Get, SocialGraph.Me, MyToken)).RootElement.GetProperty(SocialGraph.Code).GetString()!;
        // Bob stands exactly at the best of 800 and Cid one point below, which pins the border
        // between a target and none.
        var bob = await OtherPlayer("Bob van der Berg", score: 800);
        var cid = await OtherPlayer("Cid", score: 799);
        var dee = await OtherPlayer("Dee", score: 2000);
        foreach (var friend in new[] { bob, cid, dee }) await Send(HttpMethod.Post, SocialGraph.MyFriends, friend.token, (SocialGraph.Code, myCode));
        // Eve never posts Ann's code. With 5000 she would lead the rivals if scores of strangers
        // were let in.
        var stranger = await OtherPlayer("Eve", score: 5000);

        Modules.totalScore = 800;
        Modules.countryEnemy = 0;
        Modules.ResetGame();
        // Names alone are not enough: getEnemy must also have dropped, so that the lists are
        // compared after loading has ended.
        Assert.True(RunUntil(() => Modules.fbNameEnemy.Count > 0 && !controller.getEnemy), "no rivals from friends");
        // From a best of 800, Dee at 2000 and Bob at 800 are in and Cid at 799 is out. Ann's own
        // entry closes the list, behind Bob although their scores are equal.
        Assert.Equal(["Dee", "Bob", "Ann"], Modules.fbNameEnemy);
        Assert.Equal([2000f, 800f, 800f], Modules.fbHighScore);
        Assert.Equal(service.Address + "/graph/" + bob.id + "/picture?g&width=128&height=128", Modules.fbAvatarEnemy[1]);
        Assert.DoesNotContain("Eve", Modules.fbNameEnemy);

        // The friends ranking: first words only, best first, pictures from the network.
        var rows = Modules.GetChildGameObject(controller.panelGetInfo!, "Content")!.Transform.Children.Select(t => t.GameObject).ToList();
        // Unlike the rivals, the ranking keeps friends below the player's best, so Cid comes
        // fourth.
        Assert.Equal(["Dee", "Bob", "Ann", "Cid"], rows.Select(r => Modules.GetChildGameObject(r, "Name")!.GetComponent<Label>()!.Text));
        Assert.Equal(["1", "2", "3", "4"], rows.Select(r => Modules.GetChildGameObject(r, "Index")!.GetComponent<Label>()!.Text));
        // Rows start with the default icon and get their pictures later, hence a wait for each row
        // to show another sprite.
        Assert.True(RunUntil(() => rows.All(r => Modules.GetChildGameObject(r, "Avatar")!.GetComponent<UiImage>()!.Sprite != InterfaceIcons.Avatar)),
            "the friends' pictures did not come");
        _ = stranger;
    }

    [Fact]
    public async Task The_friends_tab_puts_the_players_own_row_at_his_place_among_his_friends()
    {
        LogIn("Ann", signUp: true);
        var myCode = JsonDocument.Parse(await Send(HttpMethod.Get, SocialGraph.Me, MyToken)).RootElement.GetProperty(SocialGraph.Code).GetString()!;
        // Ann's 4821 lies between 5230 and 300, so two friends are above her and her place is 3.
        foreach (var (name, score) in new[] { ("Bob", 6120L), ("Cid", 5230L), ("Dee", 300L) })
        {
            var friend = await OtherPlayer(name, score);
            await Send(HttpMethod.Post, SocialGraph.MyFriends, friend.token, (SocialGraph.Code, myCode));
        }
        Modules.totalScore = 4821;
        Modules.containAchievement = LeaderboardPageContent.Build(game.World);
        var page = ResultPages.PageOn<PageAchievement>(Modules.containAchievement)!;
        Modules.containAchievement.SetActive(true);

        // Logged out the tab asks for a login, and the own row, with nothing to show, is not there.
        game.World.Social.LogOut();
        page.CallStart();
        page.ButtonTopFacebookClick();
        game.Frame();
        Assert.True(page.panelFBLogin!.ActiveInHierarchy);
        Assert.False(page.ownRow!.ActiveInHierarchy);

        // The tab stays open and is not clicked again: the login alone has to bring the ranking.
        LogIn("Ann", signUp: false);
        Assert.True(RunUntil(() => controller.panelGetInfo is { ActiveInHierarchy: true }), "the friends ranking did not come");
        Assert.True(page.ownRow.ActiveInHierarchy);

        Assert.Equal(("Ann", "4821"), (page.fbName!.Text, page.fbScore!.Text));
        Assert.Equal("3", page.fbIndex!.Text);
        var rows = Modules.GetChildGameObject(controller.panelGetInfo!, "Content")!.Transform.Children
            .Select(t => Modules.GetChildGameObject(t.GameObject, "Index")!.GetComponent<Label>()!.Text + " "
                + Modules.GetChildGameObject(t.GameObject, "Name")!.GetComponent<Label>()!.Text);
        Assert.Equal(["1 Bob", "2 Cid", "3 Ann", "4 Dee"], rows);
    }

    [Fact]
    public async Task Twenty_invited_friends_pay_the_whole_allowance_and_a_friend_invited_again_pays_nothing()
    {
        LogIn("Ann", signUp: true);
        var myCode = JsonDocument.Parse(await Send(HttpMethod.Get, SocialGraph.Me, MyToken)).RootElement.GetProperty(SocialGraph.Code).GetString()!;
        // Each friend is an account of its own, signed up and then linked by Ann's code.
        for (int i = 0; i < 20; i++)
            await Send(HttpMethod.Post, SocialGraph.MyFriends, (await OtherPlayer("Friend " + i)).token, (SocialGraph.Code, myCode));
        var canvas = new GameObject("Canvas", game.World);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>();
        var box = SocialDialogs.InviteBox(canvas).GetComponent<MessageInviteFB>()!;
        Modules.totalCoin = 0;
        Assert.Equal(5000, Modules.coinMaxInvite);

        void Invite()
        {
            box.GameObject.SetActive(true);
            box.StartShowMessage();
            // Clicks only once all twenty are offered, since inviting from a half-filled box would
            // pay for fewer.
            Assert.True(RunUntil(() => box.friends.Count == 20), $"the box offers {box.friends.Count} friends: {box.textStatus!.Text}");
            box.ButtonInviteClick();
        }
        Invite();
        // The wait ends at the first coin and no frame runs before the next check, so the whole
        // 5000 must be paid within one frame.
        Assert.True(RunUntil(() => Modules.totalCoin > 0));
        Assert.Equal((5000, 0), (Modules.totalCoin, Modules.coinMaxInvite));

        // With the allowance back, the same friends again pay nothing: none of them is invited a second time.
        Modules.coinMaxInvite = 5000;
        Invite();
        // A condition that is never true just runs frames for a second, which gives a wrong second
        // payment time to show. The result is false by design and is not checked.
        RunUntil(() => false, 1f);
        Assert.Equal((5000, 5000), (Modules.totalCoin, Modules.coinMaxInvite));
    }

    [Fact]
    public async Task A_share_is_kept_by_the_network_and_the_character_comes_even_when_the_share_fails()
    {
        Modules.listHeroUnlock = ["001"];
        // Not logged in: the share cannot be made, and the character still comes.
        Modules.ClickShareFB();
        Assert.True(RunUntil(Modules.CheckReceivedFB));

        LogIn("Ann", signUp: true);
        Modules.linkStoreGame = "https://brisko.example/store";
        Modules.totalScore = 1234;
        Modules.ClickShareFB();
        RunUntil(() => false, 1f);
        var kept = wire.LastSentTo(SocialGraph.BasePath + SocialGraph.MyFeed);
        // The recorder keeps fields in the order they were written, so index 0 also checks that
        // the link goes first.
        Assert.Equal(("link", "https://brisko.example/store"), kept[0]);
        Assert.Contains("1234", kept.Single(f => f.name == SocialGraph.Description).value, StringComparison.Ordinal);
        // "002" came with the failed share above; the successful one adds no second copy and no
        // further character.
        Assert.Equal(["001", "002"], Modules.listHeroUnlock);
        await Task.CompletedTask;
    }

    /// <summary>
    /// The limit is real time, not game time, and the short sleep leaves the network time to answer
    /// between frames. The condition is asked again at the end, so one met in the last frame still
    /// counts; it must therefore bear being called repeatedly. Running out of time returns false
    /// and does not throw, so callers assert the result.
    /// </summary>
    bool RunUntil(Func<bool> condition, float seconds = 20f)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition() && DateTime.UtcNow < until)
        {
            game.Frame();
            Thread.Sleep(1);
        }
        return condition();
    }
}
