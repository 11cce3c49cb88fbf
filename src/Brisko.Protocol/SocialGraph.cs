namespace Brisko.Protocol;

/// <summary>
/// The social network of the game's service: accounts with a name and password, each with a first name, a
/// 128 × 128 picture, a player code friends add it by, and one best score on the game's board. Every path is
/// relative to the graph's base address (the service's address plus <see cref="BasePath"/>). Requests other than
/// sign-up, login and a picture carry the session token as "Authorization: Bearer TOKEN"; answers are JSON, and a
/// refusal is {"error":{"message":TEXT,"code":WORD}} with an error status.
/// </summary>
public static class SocialGraph
{
    /// <summary>The graph under the service's base address; also the game's address setting of that name.</summary>
    public const string BasePath = "/graph";

    public const string Setting = "linkGraph";

    // Accounts: form or JSON fields name and password (and on sign-up an optional first_name); answered with a token.
    public const string SignUp = "/account/signup";
    public const string LogIn = "/account/login";
    public const string LogOut = "/account/logout";

    /// <summary>GET: the player's own profile {"id","first_name","code"}; POST first_name changes the first name.</summary>
    public const string Me = "/me";

    /// <summary>GET: the player's own picture; POST picture (base64 PNG or JPEG of at most 128 × 128) changes it.</summary>
    public const string MyPicture = "/me/picture";

    /// <summary>POST score: the player's best on the game's board; answered {"success":true}.</summary>
    public const string MyScores = "/me/scores";

    /// <summary>GET: the player's friends {"data":[{"id","name"}]}; POST code adds the player of that code.</summary>
    public const string MyFriends = "/me/friends";

    /// <summary>POST link, name, description, picture: a shared link, kept; answered {"id"}.</summary>
    public const string MyFeed = "/me/feed";

    /// <summary>
    /// POST message, title, to (ids separated by ","): invitations to friends. Answered {"request","to"}, where "to"
    /// holds only the friends invited now for the first time: inviting a friend again invites nobody.
    /// </summary>
    public const string MyInvitations = "/me/apprequests";

    /// <summary>GET: the best scores of the player and his friends, best first, at most 30, as a score board answer.</summary>
    public const string AppScores = "/app/scores";

    /// <summary>The friends' board as the game asks for it.</summary>
    public const string AppScoresQuery = AppScores + "?fields=score,user.limit(30)";

    public const int BoardLimit = 30;

    /// <summary>GET: one player's score (his own or a friend's), as a score board answer with at most one entry.</summary>
    public static string ScoresOf(string id) => "/" + id + "/scores";

    /// <summary>
    /// A player's picture: "/" + id + "/picture", then "?g" and each option that is given, in the order width,
    /// height, type. Pictures are public: other players' games show them without a token.
    /// </summary>
    public static string PictureOf(string id, int? width = null, int? height = null, string? type = null)
    {
        string path = "/" + id + "/picture";
        if (width == null && height == null && type == null) return path;
        path += "?g";
        if (width != null) path += "&width=" + width.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (height != null) path += "&height=" + height.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (type != null) path += "&type=" + type;
        return path;
    }

    /// <summary>The path of the player's own first name.</summary>
    public const string MyFirstName = Me + "?fields=first_name";

    /// <summary>The path of the player's own square picture.</summary>
    public const string MySquarePicture = MyPicture + "?type=square&height=128&width=128";

    public const int PictureSide = 128;

    // Field names of requests and answers.
    public const string Name = "name";
    public const string Password = "password";
    public const string FirstName = "first_name";
    public const string Code = "code";
    public const string Picture = "picture";
    public const string Score = "score";
    public const string Link = "link";
    public const string Description = "description";
    public const string Message = "message";
    public const string Title = "title";
    public const string To = "to";
    public const string Id = "id";
    public const string User = "user";
    public const string Data = "data";
    public const string AccessToken = "access_token";
    public const string UserId = "user_id";
    public const string Expires = "expires";
    public const string Error = "error";

    /// <summary>The separator of the ids of an invitation's "to".</summary>
    public const char IdSeparator = ',';
}
