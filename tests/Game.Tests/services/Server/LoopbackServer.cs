/*
 * Accepts HTTP requests on a background task and keeps them for the tests to inspect. The
 * constructor picks a port, starts the listener and then launches Serve, which handles one request
 * at a time: read it whole, record it, ask Reply for the answer, send it. Reply therefore runs off
 * the test's thread and should be set before the request is made. Dispose stops the listener,
 * which ends the loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.services.Server;

/// <summary>
/// A real HTTP server on 127.0.0.1 for the services' requests: it records each request (method,
/// path, headers, body bytes) and answers with what <see cref="Reply"/> gives.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    public sealed record Request(string Method, string Path, IReadOnlyDictionary<string, string> Headers, byte[] Body)
    {
        public string Text => Encoding.UTF8.GetString(Body);
    }

    private readonly HttpListener listener = new();
    /// <summary>
    /// Concurrent because the serving task adds to it while a test reads it.
    /// </summary>
    private readonly ConcurrentQueue<Request> received = new();
    private readonly Task loop;

    /// <summary>Starts on <paramref name="port"/>, or a free port when 0.</summary>
    public LoopbackServer(int port = 0)
    {
        Port = port == 0 ? FreePort() : port;
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        loop = Task.Run(Serve);
    }

    public int Port { get; }
    public string BaseUrl => $"http://127.0.0.1:{Port}";

    /// <summary>Status and body for each request; 200 "ok" unless set.</summary>
    public Func<Request, (int Status, string Body)> Reply { get; set; } = static _ => (200, "ok");

    /// <summary>
    /// A snapshot: a list taken earlier does not grow, so waiting code must read the property
    /// again.
    /// </summary>
    public IReadOnlyList<Request> Received => received.ToArray();

    /// <summary>A port with nothing listening on it right now.</summary>
    public static int FreePort()
    {
        // Port 0 lets the system choose a free port, which is read back before the probe is
        // closed.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Stopping the listener makes the pending wait throw, so this is the loop's normal
                // end.
                return;
            }
            using var body = new MemoryStream();
            await context.Request.InputStream.CopyToAsync(body).ConfigureAwait(false);
            // Header names are case-insensitive in HTTP, so lookups must be too.
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (string? key in context.Request.Headers.AllKeys)
                if (key != null) headers[key] = context.Request.Headers[key] ?? "";
            var request = new Request(context.Request.HttpMethod, context.Request.Url?.AbsolutePath ?? "", headers, body.ToArray());
            // Recorded before the answer is sent, so a client that has its reply can rely on its
            // request being listed.
            received.Enqueue(request);
            var (status, text) = Reply(request);
            byte[] bytes = Encoding.UTF8.GetBytes(text);
            context.Response.StatusCode = status;
            context.Response.ContentType = "application/json";
            // The length counts bytes, not characters: 中国 is 2 characters but 6 bytes.
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes).ConfigureAwait(false);
            context.Response.Close();
        }
    }

    public void Dispose()
    {
        // Stopping comes before the wait, which would otherwise run its full 5 s with the loop
        // still blocked. An exception that ended the loop is swallowed here.
        listener.Stop();
        listener.Close();
        try { loop.Wait(TimeSpan.FromSeconds(5)); }
        catch (AggregateException) { }
    }
}
