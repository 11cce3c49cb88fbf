namespace Brisko.Platform;

/// <summary>How a graph request is sent.</summary>
public enum SocialMethod { Get, Post }

/// <summary>A logged-in player's session: his id on the network, the token his requests carry, when it ends.</summary>
public sealed record SocialSession(string UserId, string Token, DateTimeOffset Expires, IReadOnlyList<string> Permissions)
{
    /// <summary>The session as the game keeps it in its data folder; the permissions are asked for again at login.</summary>
    public string Write() => string.Join(';', UserId, Token, Expires.ToUnixTimeSeconds().ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static SocialSession? Read(string? kept)
    {
        var parts = (kept ?? "").Split(';');
        return parts.Length == 3 && parts[0].Length > 0 && parts[1].Length > 0
               && long.TryParse(parts[2], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out long expires)
            ? new SocialSession(parts[0], parts[1], DateTimeOffset.FromUnixTimeSeconds(expires), [])
            : null;
    }
}

/// <summary>
/// The answer to one social request. <see cref="Error"/> is null on success; otherwise it says what went wrong in
/// words the player can be shown (the network's own message when it gave one). <see cref="Text"/> is the raw
/// answer (JSON), <see cref="Bytes"/> its bytes (a picture).
/// </summary>
public sealed record SocialResult(string? Error, string Text, byte[] Bytes, bool Cancelled = false)
{
    public bool Succeeded => Error == null && !Cancelled;

    public static SocialResult Failed(string error) => new(error, "", []);
}

/// <summary>
/// The social network the game logs in to: sessions, graph requests by path, shared links and invitations. Every
/// callback arrives on the main thread, at the start of a frame after the request.
/// </summary>
public interface ISocialNetwork
{
    bool IsLoggedIn { get; }

    /// <summary>The current session, or null when logged out (or when the last one ended).</summary>
    SocialSession? Session { get; }

    /// <summary>The session began, ended or was refused by the network (an expired token); the game keeps it or forgets it.</summary>
    event Action<SocialSession?>? SessionChanged;

    /// <summary>The graph's base address: a player's public picture is this plus its path.</summary>
    string GraphBase { get; }

    /// <summary>Takes up a session kept from an earlier start; one already ended is dropped.</summary>
    void Restore(SocialSession session);

    /// <summary>Logs in (or first makes the account) with a name and password; the permissions go with the session.</summary>
    void LogIn(string name, string password, bool signUp, IReadOnlyList<string> permissions, Action<SocialResult> done);

    /// <summary>Adds permissions to the session the player is logged in with.</summary>
    void LogInWithPublishPermissions(IReadOnlyList<string> permissions, Action<SocialResult> done);

    void LogOut();

    void Graph(string path, SocialMethod method, IReadOnlyList<KeyValuePair<string, string>>? fields, Action<SocialResult> done);

    /// <summary>Shares a link on the player's feed.</summary>
    void ShareLink(string link, string title, string description, string picture, Action<SocialResult> done);

    /// <summary>Invites friends; the result's text is JSON whose "to" lists the friends invited now.</summary>
    void AppRequest(string message, IReadOnlyList<string> to, string title, Action<SocialResult> done);
}

/// <summary>
/// No social network (none configured, or a headless run): never logged in, and every request fails at once with
/// the reason, still on the main thread at the next frame like a real answer.
/// </summary>
public sealed class OfflineSocialNetwork(MainThreadQueue mainThread) : ISocialNetwork
{
    const string reason = "No social network is configured";

    public bool IsLoggedIn => false;

    public SocialSession? Session => null;

    public event Action<SocialSession?>? SessionChanged
    {
        add { }
        remove { }
    }

    public string GraphBase => "";

    public void Restore(SocialSession session) { }

    public void LogIn(string name, string password, bool signUp, IReadOnlyList<string> permissions, Action<SocialResult> done) => Fail(done);

    public void LogInWithPublishPermissions(IReadOnlyList<string> permissions, Action<SocialResult> done) => Fail(done);

    public void LogOut() { }

    public void Graph(string path, SocialMethod method, IReadOnlyList<KeyValuePair<string, string>>? fields, Action<SocialResult> done) => Fail(done);

    public void ShareLink(string link, string title, string description, string picture, Action<SocialResult> done) => Fail(done);

    public void AppRequest(string message, IReadOnlyList<string> to, string title, Action<SocialResult> done) => Fail(done);

    void Fail(Action<SocialResult> done) => mainThread.Post(() => done(SocialResult.Failed(reason)));
}
