/*
 * The constructor finds a free port, starts listening and leaves Serve running in the background
 * until Dispose. Serve takes one request at a time: it records the body, asks the test's delegate
 * for a reply and sends it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brisko.Testing;

/// <summary>A real HTTP server on a free loopback port; each test says how it answers.</summary>
public sealed class LocalHttpServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly Func<HttpListenerRequest, string, (int status, byte[] body)?> answer;
    /// <summary>
    /// Serve adds under a lock on this list, so read it under the same lock while requests may
    /// still arrive.
    /// </summary>
    public readonly List<string> Bodies = new();

    public LocalHttpServer(Func<HttpListenerRequest, string, (int status, byte[] body)?> answer)
    {
        this.answer = answer;
        // A prefix needs a definite port, so binding to port 0 lets the system choose one; the
        // probe must stop before the listener can bind it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Url = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(Url);
        listener.Start();
        _ = Serve();
    }

    public string Url { get; }

    public static (int, byte[]) Text(string body, int status = 200) => (status, Encoding.UTF8.GetBytes(body));

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            // Stopping the listener makes this wait throw, which is how the loop ends.
            try { context = await listener.GetContextAsync(); }
            catch { return; }
            string body;
            using (var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8)) body = await reader.ReadToEndAsync();
            lock (Bodies) Bodies.Add(body);
            var reply = answer(context.Request, body);
            // The response stays open, so the client waits until it gives up or the listener
            // closes.
            if (reply == null) continue; // never answers
            context.Response.StatusCode = reply.Value.status;
            await context.Response.OutputStream.WriteAsync(reply.Value.body);
            context.Response.Close();
        }
    }

    public void Dispose()
    {
        try { listener.Stop(); listener.Close(); } catch (ObjectDisposedException) { }
    }
}
