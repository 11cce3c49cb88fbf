using System.Text;

namespace Brisko.Platform;

/// <summary>
/// A request in flight. It completes on a background thread; the game polls <see cref="IsDone"/> from the main thread
/// (for example in a routine) and then reads the answer.
/// </summary>
public sealed class WebRequest
{
    volatile bool done;
    readonly TaskCompletionSource finished = new(TaskCreationOptions.RunContinuationsAsynchronously);
    byte[]? body;
    string? text;

    internal WebRequest(string url) => Url = url;

    public string Url { get; }

    public bool IsDone => done;

    /// <summary>Completes once the request is done, either way; for callers that answer with a callback instead of polling.</summary>
    public Task Finished => finished.Task;

    /// <summary>The service answered with a success status and a body within the size limit.</summary>
    public bool Succeeded { get; private set; }

    public int StatusCode { get; private set; }

    /// <summary>Why the request failed, for logs; null when it succeeded.</summary>
    public string? Error { get; private set; }

    /// <summary>The answer's bytes; empty unless the request succeeded.</summary>
    public byte[] Bytes => body ?? Array.Empty<byte>();

    /// <summary>The body of an answer with an error status, as UTF-8 text (a service's reason); empty otherwise.</summary>
    public string ErrorBody { get; private set; } = "";

    /// <summary>The answer as UTF-8 text; empty unless the request succeeded.</summary>
    public string Text => text ??= body == null ? "" : Encoding.UTF8.GetString(body);

    internal void Complete(int status, byte[] answer)
    {
        StatusCode = status;
        body = answer;
        Succeeded = true;
        done = true;
        finished.TrySetResult();
    }

    internal void Fail(string error, int status = 0, byte[]? errorBody = null)
    {
        StatusCode = status;
        if (errorBody != null) ErrorBody = Encoding.UTF8.GetString(errorBody);
        Error = error;
        Succeeded = false;
        done = true;
        finished.TrySetResult();
    }

    /// <summary>A request that failed before it started (no address, bad address).</summary>
    internal static WebRequest Failed(string url, string error)
    {
        var r = new WebRequest(url);
        r.Fail(error);
        return r;
    }
}
