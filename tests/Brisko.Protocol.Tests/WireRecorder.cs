using System.Net;

namespace Brisko.Protocol.Tests;

/// <summary>
/// Sits between the game's HTTP client and the network and keeps what went out: each request's path and its form
/// fields in the order they were written. The request itself goes on to the real service unchanged.
/// </summary>
sealed class WireRecorder() : DelegatingHandler(new SocketsHttpHandler())
{
    readonly List<(string path, List<(string name, string value)> fields)> sent = new();

    readonly List<(string path, string query)> queries = new();

    /// <summary>The query of the last request to <paramref name="path"/> as it went out, "?" included; null when none went.</summary>
    public string? LastQueryTo(string path)
    {
        lock (sent) return queries.LastOrDefault(r => r.path == path).query;
    }

    public IReadOnlyList<(string name, string value)> LastSentTo(string path)
    {
        lock (sent) return sent.Last(r => r.path == path).fields;
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        string body = request.Content == null ? "" : await request.Content.ReadAsStringAsync(cancel);
        var fields = body.Split('&', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .Select(pair => (WebUtility.UrlDecode(pair[0]), WebUtility.UrlDecode(pair.Length > 1 ? pair[1] : "")))
            .ToList();
        lock (sent)
        {
            sent.Add((request.RequestUri!.AbsolutePath, fields));
            queries.Add((request.RequestUri.AbsolutePath, request.RequestUri.Query));
        }
        return await base.SendAsync(request, cancel);
    }
}
