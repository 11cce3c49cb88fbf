using System.Globalization;
using System.Text.Json;
using Brisko.Protocol;

namespace Brisko.Platform;

/// <summary>
/// The social network of the game's own service at <paramref name="graphBase"/>: the session token goes in the
/// Authorization header of every request, answers come back on the main thread, and a token the network no longer
/// takes (expired, unknown) ends the session, so the game asks the player to log in again.
/// </summary>
public sealed class ServiceSocialNetwork(HttpService http, string graphBase, MainThreadQueue mainThread, Func<DateTimeOffset>? now = null)
    : ISocialNetwork
{
    readonly Func<DateTimeOffset> clock = now ?? (() => DateTimeOffset.UtcNow);

    public string GraphBase { get; } = graphBase.TrimEnd('/');

    public SocialSession? Session { get; private set; }

    public bool IsLoggedIn => Session is { } session && session.Expires > clock();

    public event Action<SocialSession?>? SessionChanged;

    public void Restore(SocialSession session)
    {
        if (session.Expires > clock()) Session = session;
    }

    public void LogIn(string name, string password, bool signUp, IReadOnlyList<string> permissions, Action<SocialResult> done)
    {
        var request = http.Send(HttpMethod.Post, GraphBase + (signUp ? SocialGraph.SignUp : SocialGraph.LogIn),
            [new(SocialGraph.Name, name), new(SocialGraph.Password, password)], bearer: null);
        Answer(request, result =>
        {
            if (result.Succeeded && SessionOf(result.Text, permissions) is { } session)
            {
                Session = session;
                SessionChanged?.Invoke(session);
            }
            else if (result.Succeeded) result = SocialResult.Failed("The network's answer holds no session");
            done(result);
        }, forgetsSession: false);
    }

    public void LogInWithPublishPermissions(IReadOnlyList<string> permissions, Action<SocialResult> done)
    {
        // The game's network asks nobody for more rights: the session simply carries them from now on.
        mainThread.Post(() =>
        {
            if (Session is not { } session)
            {
                done(SocialResult.Failed("Log in first"));
                return;
            }
            Session = session with { Permissions = [.. session.Permissions.Union(permissions)] };
            done(new SocialResult(null, "{\"success\":true}", []));
        });
    }

    public void LogOut()
    {
        if (Session is not { } session) return;
        // The service forgets the token too; whether that arrives or not, this game is logged out now.
        http.Send(HttpMethod.Post, GraphBase + SocialGraph.LogOut, null, session.Token);
        Session = null;
        SessionChanged?.Invoke(null);
    }

    public void Graph(string path, SocialMethod method, IReadOnlyList<KeyValuePair<string, string>>? fields, Action<SocialResult> done)
    {
        if (Session is not { } session)
        {
            mainThread.Post(() => done(SocialResult.Failed("Log in first")));
            return;
        }
        var request = http.Send(method == SocialMethod.Post ? HttpMethod.Post : HttpMethod.Get, GraphBase + path,
            method == SocialMethod.Post ? fields ?? [] : null, session.Token);
        Answer(request, done, forgetsSession: true);
    }

    public void ShareLink(string link, string title, string description, string picture, Action<SocialResult> done) =>
        Graph(SocialGraph.MyFeed, SocialMethod.Post,
            [new(SocialGraph.Link, link), new(SocialGraph.Name, title), new(SocialGraph.Description, description), new(SocialGraph.Picture, picture)],
            done);

    public void AppRequest(string message, IReadOnlyList<string> to, string title, Action<SocialResult> done) =>
        Graph(SocialGraph.MyInvitations, SocialMethod.Post,
            [new(SocialGraph.Message, message), new(SocialGraph.To, string.Join(SocialGraph.IdSeparator, to)), new(SocialGraph.Title, title)],
            done);

    void Answer(WebRequest request, Action<SocialResult> done, bool forgetsSession)
    {
        request.Finished.ContinueWith(_ => mainThread.Post(() =>
        {
            var result = ResultOf(request);
            // 401 is the network's word for a session it no longer takes.
            if (forgetsSession && request.StatusCode == 401 && Session != null)
            {
                Session = null;
                SessionChanged?.Invoke(null);
            }
            done(result);
        }), TaskScheduler.Default);
    }

    static SocialResult ResultOf(WebRequest request)
    {
        if (request.Succeeded) return new SocialResult(null, request.Text, request.Bytes);
        return SocialResult.Failed(MessageOf(request.ErrorBody) ?? request.Error ?? "The request failed");
    }

    /// <summary>The message of the network's error answer {"error":{"message":...}}, or null when it has none.</summary>
    static string? MessageOf(string body)
    {
        try
        {
            using var json = JsonDocument.Parse(body);
            return json.RootElement.TryGetProperty(SocialGraph.Error, out var error) && error.ValueKind == JsonValueKind.Object
                   && error.TryGetProperty("message", out var message) && message.ValueKind == JsonValueKind.String
                ? message.GetString()
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static SocialSession? SessionOf(string answer, IReadOnlyList<string> permissions)
    {
        try
        {
            using var json = JsonDocument.Parse(answer);
            var root = json.RootElement;
            return root.ValueKind == JsonValueKind.Object
                   && root.TryGetProperty(SocialGraph.UserId, out var id) && id.ValueKind == JsonValueKind.String
                   && root.TryGetProperty(SocialGraph.AccessToken, out var token) && token.ValueKind == JsonValueKind.String
                   && root.TryGetProperty(SocialGraph.Expires, out var expires) && expires.TryGetInt64(out long seconds)
                ? new SocialSession(id.GetString()!, token.GetString()!, DateTimeOffset.FromUnixTimeSeconds(seconds), [.. permissions])
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>For logs: the session's user and when it ends, never its token.</summary>
    public override string ToString() => Session is { } s
        ? $"social session of {s.UserId} until {s.Expires.ToString("u", CultureInfo.InvariantCulture)}"
        : "no social session";
}
