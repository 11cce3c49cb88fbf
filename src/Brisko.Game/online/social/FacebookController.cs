using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Online;

/// <summary>
/// The player on the social network: logging in (with the one-time bonus), his first name and picture for every
/// online screen, and the exchange with the game's board that feeds the friends ranking and the friends to beat in
/// a run. One object for the whole session, published in the store as <see cref="Modules.facebookController"/>. The
/// parts are split by topic over the FacebookController.*.cs files.
/// </summary>
public sealed partial class FacebookController : Component
{
    public static readonly string[] readPermissions = ["user_friends", "public_profile", "email"];
    public static readonly string[] publishPermissions = ["publish_actions"];

    /// <summary>Coins for the first login ever.</summary>
    public const int loginBonus = 10000;

    /// <summary>The in-game login box (the network's login dialog); opened by <see cref="FBlogin"/>.</summary>
    public MessageLoginFB? loginBox;

    ISocialNetwork Network
    {
        get
        {
            UseConfiguredNetwork();
            return World.Social;
        }
    }

    bool hadFocus = true;

    protected override void Awake()
    {
        Modules.facebookController = GameObject;
        ReportActivation();
        if (!UseConfiguredNetwork()) DealWithFBMenus(World.Social.IsLoggedIn);
    }

    /// <summary>
    /// Connects to the configured network once its address is known (the game's own local service may start after
    /// this object), taking up the session kept from the last start; without an address the game stays offline.
    /// Sessions the network begins or ends are kept or forgotten in the data folder.
    /// </summary>
    bool UseConfiguredNetwork()
    {
        if (World.Social is not OfflineSocialNetwork || Modules.linkGraph.Length == 0) return false;
        var network = new ServiceSocialNetwork(World.Http, Modules.linkGraph, World.MainThread);
        if (SocialSessionStore.Load() is { } kept) network.Restore(kept);
        network.SessionChanged += KeepSession;
        World.Social = network;
        DealWithFBMenus(network.IsLoggedIn);
        return true;
    }

    static void KeepSession(SocialSession? session)
    {
        if (session == null) SocialSessionStore.Forget();
        else SocialSessionStore.Save(session);
    }

    // The app coming back from the background counts as another activation.
    protected override void Update()
    {
        bool focus = World.Input.HasFocus;
        if (focus && !hadFocus) ReportActivation();
        hadFocus = focus;
    }

    void ReportActivation() => World.Analytics.Event("Social", "Activate App");

    /// <summary>The leaderboard's login button: the login box asks for the name and password.</summary>
    public void FBlogin()
    {
        if (loginBox == null)
        {
            Log.Error("social login: the game has no login box");
            return;
        }
        loginBox.Show(this);
    }

    /// <summary>Logs in (or signs up) with what the player typed; the answer goes to <see cref="LoginReadCallback"/>.</summary>
    public void LogInWith(string name, string password, bool signUp) =>
        Network.LogIn(name, password, signUp, readPermissions, LoginReadCallback);

    public void LoginReadCallback(SocialResult result)
    {
        if (result.Error != null)
        {
            Log.Info("social login: " + result.Error);
            loginBox?.ShowError(result.Error);
            return;
        }
        if (Network.IsLoggedIn)
        {
            Network.LogInWithPublishPermissions(publishPermissions, LoginPublishCallback);
            if (Modules.bonusFacebook == "No") PayLoginBonus();
            loginBox?.LoggedIn();
        }
        DealWithFBMenus(Network.IsLoggedIn);
    }

    public void LoginPublishCallback(SocialResult result)
    {
        // Publishing needs nothing more of the game: the score post just goes out with the session.
    }

    static void PayLoginBonus()
    {
        Modules.totalCoin += loginBonus;
        Modules.SaveCoin();
        if (ResultPages.PageOn<PageAchievement>(Modules.containAchievement) is { GameObject.ActiveInHierarchy: true } page
            && page.textCoin != null)
            page.textCoin.Text = PageTexts.Number(Modules.totalCoin);
        Modules.bonusFacebook = "Yes";
        Modules.SaveBonusFacebook();
    }

    /// <summary>Logged in: asks for the first name and the picture, and takes the player's id from the session.</summary>
    public void DealWithFBMenus(bool loggedIn)
    {
        if (!loggedIn || Network.Session is not { } session) return;
        Network.Graph(SocialGraph.MyFirstName, SocialMethod.Get, null, DisplayUsername);
        Network.Graph(SocialGraph.MySquarePicture, SocialMethod.Get, null, DisplayProfilePic);
        Modules.fbID = session.UserId;
    }

    public void DisplayUsername(SocialResult result)
    {
        if (result.Error != null)
        {
            Log.Info("social first name: " + result.Error);
            return;
        }
        if (SocialAnswers.FirstName(result.Text) is { } name) Modules.fbName = name;
    }

    public void DisplayProfilePic(SocialResult result)
    {
        if (result.Error != null || AvatarPicture.Decode(result.Bytes, "fbMyAvatar") is not { } picture) return;
        Modules.fbMyAvatar = SquareSprite(picture);
        Modules.fbLinkAvatar = PublicPicture(Modules.fbID);
    }

    /// <summary>The picture's (0, 0, 128, 128) rectangle, pivot at that corner; a smaller picture whole.</summary>
    static Sprite SquareSprite(Texture2D picture) => Sprite.Create(picture,
        new Rect(0, 0, Math.Min(picture.Width, SocialGraph.PictureSide), Math.Min(picture.Height, SocialGraph.PictureSide)),
        Vector2.Zero);

    /// <summary>A player's public picture address, as rows and other players' games show it.</summary>
    public string PublicPicture(string id) =>
        Network.GraphBase + GetPictureURL(id, SocialGraph.PictureSide, SocialGraph.PictureSide, null);

    public static string GetPictureURL(string id, int? width = null, int? height = null, string? type = null) =>
        SocialGraph.PictureOf(id, width, height, type);

    public bool IsLoggedIn => Network.IsLoggedIn;
}
