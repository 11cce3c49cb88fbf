using System.Globalization;
using Brisko.Protocol;

namespace Brisko.Platform;

/// <summary>
/// The adverts of the game's own service at <paramref name="baseAddress"/>, for the player it issued
/// <paramref name="playerId"/> and <paramref name="secret"/>: every request but the picture is signed like a score
/// post, with the time from <paramref name="unixNow"/> and a new nonce.
/// </summary>
public sealed class ServiceAdvertClient(HttpService http, string baseAddress, string playerId, string secret, Func<long> unixNow)
    : IAdvertClient
{
    readonly string root = baseAddress.TrimEnd('/');

    public WebRequest Next(string kind, string language) =>
        Signed(AdvertRequests.Next, new(AdvertFields.Kind, kind), new(AdvertFields.Language, language));

    public WebRequest Picture(string path) => http.Get(root + path);

    public WebRequest Shown(string view) => Signed(AdvertRequests.Shown, new KeyValuePair<string, string>(AdvertFields.View, view));

    public WebRequest Watched(string view) => Signed(AdvertRequests.Watched, new KeyValuePair<string, string>(AdvertFields.View, view));

    WebRequest Signed(ServiceRequest request, params KeyValuePair<string, string>[] values)
    {
        var fields = new List<KeyValuePair<string, string>> { new(FormFields.Table, AdvertWords.Table), new(FormFields.IdUser, playerId) };
        fields.AddRange(values);
        PostSignature.Sign(fields, secret, unixNow());
        return http.PostForm(root + request.Path, fields);
    }
}
