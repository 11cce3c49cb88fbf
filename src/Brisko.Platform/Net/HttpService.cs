using System.Net.Http.Headers;

namespace Brisko.Platform;

/// <summary>
/// Form posts and plain downloads over HTTP. Every request ends: a service that never answers fails after
/// <see cref="Timeout"/>, and an answer larger than <see cref="MaxBodyBytes"/> is refused.
/// </summary>
public sealed class HttpService : IDisposable
{
    /// <summary>
    /// How long a connection no request uses is kept open. The client looks over its open connections every quarter of
    /// this, making a little garbage each time, for as long as it has any: the game's requests come in bursts (a page,
    /// a run's end), so its connections go soon after one, and a run in between is left without that work.
    /// </summary>
    public static readonly TimeSpan IdleConnectionsKept = TimeSpan.FromSeconds(10);

    readonly HttpClient client;

    public HttpService(TimeSpan? timeout = null, HttpMessageHandler? handler = null)
    {
        client = new HttpClient(handler ?? new SocketsHttpHandler { PooledConnectionIdleTimeout = IdleConnectionsKept });
        client.Timeout = System.Threading.Timeout.InfiniteTimeSpan; // each request carries its own deadline
        client.DefaultRequestHeaders.UserAgent.Add(new ProductInfoHeaderValue("Brisko", "1.0"));
        Timeout = timeout ?? TimeSpan.FromSeconds(30);
    }

    public TimeSpan Timeout { get; set; }

    public int MaxBodyBytes { get; set; } = 1 << 20;

    /// <summary>Posts the fields as an urlencoded form, in the order given. An empty address fails at once.</summary>
    public WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields)
    {
        if (!TryAddress(url, out var uri, out var failed)) return failed!;
        var request = new WebRequest(url);
        var message = new HttpRequestMessage(HttpMethod.Post, uri) { Content = new FormUrlEncodedContent(fields) };
        _ = Run(request, message);
        return request;
    }

    /// <summary>
    /// A request with <paramref name="method"/>, the fields (if any) as an urlencoded form, and a bearer token (if
    /// any) in its Authorization header. An empty address fails at once.
    /// </summary>
    public WebRequest Send(HttpMethod method, string url, IEnumerable<KeyValuePair<string, string>>? fields, string? bearer)
    {
        if (!TryAddress(url, out var uri, out var failed)) return failed!;
        var request = new WebRequest(url);
        var message = new HttpRequestMessage(method, uri);
        if (fields != null) message.Content = new FormUrlEncodedContent(fields);
        if (bearer != null) message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", bearer);
        _ = Run(request, message);
        return request;
    }

    /// <summary>Downloads a text or picture. An empty address fails at once.</summary>
    public WebRequest Get(string url)
    {
        if (!TryAddress(url, out var uri, out var failed)) return failed!;
        var request = new WebRequest(url);
        _ = Run(request, new HttpRequestMessage(HttpMethod.Get, uri));
        return request;
    }

    static bool TryAddress(string url, out Uri? uri, out WebRequest? failed)
    {
        uri = null;
        failed = null;
        if (string.IsNullOrWhiteSpace(url))
        {
            failed = WebRequest.Failed(url ?? "", "no address configured");
            return false;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            failed = WebRequest.Failed(url, "not an http address");
            return false;
        }
        return true;
    }

    async Task Run(WebRequest request, HttpRequestMessage message)
    {
        using var deadline = new CancellationTokenSource(Timeout);
        try
        {
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, deadline.Token)
                .ConfigureAwait(false);
            int status = (int)response.StatusCode;
            if (response.Content.Headers.ContentLength > MaxBodyBytes)
            {
                request.Fail("answer too large", status);
                return;
            }
            await using var stream = await response.Content.ReadAsStreamAsync(deadline.Token).ConfigureAwait(false);
            var buffer = new MemoryStream();
            var chunk = new byte[16 * 1024];
            int read;
            while ((read = await stream.ReadAsync(chunk, deadline.Token).ConfigureAwait(false)) > 0)
            {
                if (buffer.Length + read > MaxBodyBytes)
                {
                    request.Fail("answer too large", status);
                    return;
                }
                buffer.Write(chunk, 0, read);
            }
            if (!response.IsSuccessStatusCode) request.Fail($"status {status}", status, buffer.ToArray());
            else request.Complete(status, buffer.ToArray());
        }
        catch (OperationCanceledException)
        {
            request.Fail("timed out");
        }
        catch (Exception e)
        {
            request.Fail(e.Message);
        }
        finally
        {
            message.Dispose();
        }
    }

    public void Dispose() => client.Dispose();
}
