using System.Text;

namespace Engine;

/// <summary>
/// HTTP GET and POST for the game's services. Requests run off the main thread; each completion
/// (status, reply text or error text) is queued to <see cref="App.MainThread"/> and runs at the
/// start of the next frame. A request with no usable address fails at once with an error text;
/// no exception reaches the caller, and one thrown by a completion is logged. Timeouts count
/// wall-clock time, so a paused game or a stalled frame doesn't stretch them. A reply larger
/// than <see cref="MaxReplyBytes"/> is a failed request. Logs show no reply text and no password
/// of an address. Call from the main thread. Register it with <see cref="App.SetService{T}"/> so
/// disposing the app gives up what is still in flight.
/// </summary>
public sealed class HttpService : IDisposable
{
    public const float DefaultTimeoutSeconds = 30;
    /// <summary>The game's replies are a few kilobytes; a bigger one is refused, not kept.</summary>
    public const int DefaultMaxReplyBytes = 1024 * 1024;

    private static readonly Action<HttpResult> ignore = static _ => { };

    private readonly App app;
    private readonly HttpClient client;
    private readonly List<HttpRequestHandle> inFlight = new();
    private volatile bool disposed;

    /// <param name="handler">The transport; tests give a fake one. The service disposes it.</param>
    /// <param name="baseAddress">What relative addresses are resolved against; null for none.</param>
    public HttpService(App app, HttpMessageHandler? handler = null, string? baseAddress = null)
    {
        this.app = app;
        // Each request carries its own deadline (a cancellation after its time-out) instead of the client's.
        client = new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: true) { Timeout = Timeout.InfiniteTimeSpan };
        BaseAddress = baseAddress;
    }

    /// <summary>Relative addresses are resolved against this; an absolute http(s) address is used as it is.</summary>
    public string? BaseAddress { get; set; }

    /// <summary>Seconds a request may take when the call doesn't say; 0 or less waits for ever.</summary>
    public float TimeoutSeconds { get; set; } = DefaultTimeoutSeconds;

    /// <summary>Bytes a reply body may have; more makes the request fail.</summary>
    public int MaxReplyBytes { get; set; } = DefaultMaxReplyBytes;

    /// <summary>Requests whose completion has not run yet.</summary>
    public int InFlightCount => inFlight.Count;

    public HttpRequestHandle Get(string? url, Action<HttpResult>? onDone,
        IEnumerable<KeyValuePair<string, string>>? headers = null, float? timeoutSeconds = null) =>
        Send(HttpMethod.Get, url, null, false, onDone, headers, timeoutSeconds);

    /// <summary>Posts the text as UTF-8; its type is text/plain unless the headers give a Content-Type.</summary>
    public HttpRequestHandle Post(string? url, string? body, Action<HttpResult>? onDone,
        IEnumerable<KeyValuePair<string, string>>? headers = null, float? timeoutSeconds = null) =>
        Send(HttpMethod.Post, url, Encoding.UTF8.GetBytes(body ?? ""), true, onDone, headers, timeoutSeconds);

    public HttpRequestHandle Post(string? url, byte[]? body, Action<HttpResult>? onDone,
        IEnumerable<KeyValuePair<string, string>>? headers = null, float? timeoutSeconds = null) =>
        Send(HttpMethod.Post, url, body ?? [], false, onDone, headers, timeoutSeconds);

    private HttpRequestHandle Send(HttpMethod method, string? url, byte[]? body, bool isText, Action<HttpResult>? onDone,
        IEnumerable<KeyValuePair<string, string>>? headers, float? timeoutSeconds)
    {
        var request = new HttpRequestHandle(method.Method, url ?? "", onDone ?? ignore);
        if (disposed)
        {
            Finish(request, HttpResult.Failed(request.Method, request.Url, "the HTTP service is shut down"));
            return request;
        }
        if (!TryResolve(url, out var uri, out string problem))
        {
            Finish(request, HttpResult.Failed(request.Method, request.Url, problem));
            return request;
        }
        request.Url = uri.AbsoluteUri;
        var message = new HttpRequestMessage(method, uri);
        if (body != null) message.Content = new ByteArrayContent(body);
        if (!TryAddHeaders(message, headers, isText, out problem))
        {
            message.Dispose();
            Finish(request, HttpResult.Failed(request.Method, request.Url, problem));
            return request;
        }
        float timeout = timeoutSeconds ?? TimeoutSeconds;
        inFlight.Add(request);
        if (timeout > 0)
        {
            request.TimeoutSeconds = timeout;
            request.Cancellation.CancelAfter(TimeSpan.FromSeconds(timeout));
        }
        int maxBytes = MaxReplyBytes;
        _ = Task.Run(() => RunAsync(request, message, maxBytes));
        return request;
    }

    private async Task RunAsync(HttpRequestHandle request, HttpRequestMessage message, int maxBytes)
    {
        HttpResult result;
        try
        {
            using (message)
            using (var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, request.Cancellation.Token).ConfigureAwait(false))
            {
                string? text = await ReadLimitedAsync(response.Content, maxBytes, request.Cancellation.Token).ConfigureAwait(false);
                int status = (int)response.StatusCode;
                if (text == null)
                    result = new HttpResult(request.Method, request.Url, status, "", $"the reply is larger than {maxBytes / 1024} KiB; it is not read");
                else
                {
                    string error = response.IsSuccessStatusCode ? "" : $"HTTP {status} {response.ReasonPhrase}".TrimEnd();
                    result = new HttpResult(request.Method, request.Url, status, text, error);
                }
            }
        }
        catch (OperationCanceledException) when (!disposed && request.TimeoutSeconds > 0)
        {
            result = HttpResult.Failed(request.Method, request.Url, $"no reply within {request.TimeoutSeconds:0.##} s");
        }
        catch (OperationCanceledException)
        {
            result = HttpResult.Failed(request.Method, request.Url, "cancelled: the HTTP service was shut down");
        }
        catch (HttpRequestException e)
        {
            string inner = e.InnerException is { } i && !e.Message.Contains(i.Message, StringComparison.Ordinal) ? " (" + i.Message + ")" : "";
            result = HttpResult.Failed(request.Method, request.Url, e.Message + inner);
        }
        catch (Exception e)
        {
            result = HttpResult.Failed(request.Method, request.Url, $"{e.GetType().Name}: {e.Message}");
        }
        Finish(request, result);
    }

    /// <summary>The body as text (UTF-8 unless the reply names another charset); null when it has more than maxBytes.</summary>
    private static async Task<string?> ReadLimitedAsync(HttpContent content, int maxBytes, CancellationToken token)
    {
        if (content.Headers.ContentLength > maxBytes) return null;
        using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > maxBytes) return null;
            buffer.Write(chunk, 0, read);
        }
        var encoding = Encoding.UTF8;
        try
        {
            if (content.Headers.ContentType?.CharSet is { Length: > 0 } charset) encoding = Encoding.GetEncoding(charset.Trim('"'));
        }
        catch (ArgumentException) { }
        var bytes = buffer.GetBuffer().AsSpan(0, (int)buffer.Length);
        var preamble = encoding.Preamble;
        if (preamble.Length > 0 && bytes.StartsWith(preamble)) bytes = bytes[preamble.Length..];
        return encoding.GetString(bytes);
    }

    /// <summary>What a log may show of a reply or request text: its length and a short start, on one line.</summary>
    public static string Excerpt(string? text, int maxChars = 80)
    {
        if (string.IsNullOrEmpty(text)) return "(0 chars)";
        var piece = new StringBuilder(text.Length <= maxChars ? text : text[..maxChars]);
        for (int i = 0; i < piece.Length; i++)
            if (char.IsControl(piece[i])) piece[i] = ' ';
        return piece.Append(text.Length <= maxChars ? "" : "...").Append(" (").Append(text.Length).Append(" chars)").ToString();
    }

    /// <summary>The address without the user name and password it may carry, for logs and errors.</summary>
    public static string ForLog(string? url)
    {
        if (string.IsNullOrEmpty(url)) return "";
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.UserInfo.Length > 0)
            return new UriBuilder(uri) { UserName = "", Password = "" }.Uri.AbsoluteUri;
        // Not an address we can take apart: drop anything up to an '@' after the scheme.
        int scheme = url.IndexOf("://", StringComparison.Ordinal);
        int at = url.IndexOf('@', scheme < 0 ? 0 : scheme + 3);
        int slash = url.IndexOf('/', scheme < 0 ? 0 : scheme + 3);
        if (at >= 0 && (slash < 0 || at < slash)) return (scheme < 0 ? "" : url[..(scheme + 3)]) + "***@" + url[(at + 1)..];
        return url;
    }

    /// <summary>Queues the completion for the start of the next frame (also for requests that failed at once).</summary>
    private void Finish(HttpRequestHandle request, HttpResult result)
    {
        app.MainThread.Post(() => Complete(request, result));
        request.MarkSettled();
    }

    private void Complete(HttpRequestHandle request, HttpResult result)
    {
        // A reply queued before the service was shut down goes nowhere: what it would call back into is gone.
        if (disposed) return;
        inFlight.Remove(request);
        request.IsDone = true;
        request.Cancellation.Dispose();
        if (result.IsSuccess) Log.Info($"http {result.Method} {ForLog(result.Url)}: {result.Status}, {result.Text.Length} chars");
        else Log.Info($"http {result.Method} {ForLog(result.Url)} failed: {result.Error}");
        try
        {
            request.OnDone(result);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"completion of http {result.Method} {ForLog(result.Url)}");
        }
    }

    private bool TryResolve(string? url, out Uri uri, out string problem)
    {
        problem = "";
        if (IsHttp(url, out uri)) return true;
        string what = string.IsNullOrWhiteSpace(url) ? "the address is empty" : $"'{ForLog(url)}' is not an absolute http(s) address";
        if (string.IsNullOrWhiteSpace(BaseAddress))
        {
            problem = $"no server address: {what} and no base address is set";
            return false;
        }
        if (!IsHttp(BaseAddress, out var baseUri))
        {
            problem = $"no server address: {what} and the base address '{ForLog(BaseAddress)}' is not an absolute http(s) address";
            return false;
        }
        if (string.IsNullOrWhiteSpace(url))
        {
            uri = baseUri;
            return true;
        }
        if (Uri.TryCreate(baseUri, url, out uri!) && IsHttp(uri.AbsoluteUri, out uri)) return true;
        problem = $"'{ForLog(url)}' can't be joined to the base address '{ForLog(BaseAddress)}'";
        return false;
    }

    // Absolute paths ("/x/option.do") parse as file addresses on Linux, so the scheme is checked too.
    private static bool IsHttp(string? text, out Uri uri) =>
        Uri.TryCreate(text, UriKind.Absolute, out uri!)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0;

    private static bool TryAddHeaders(HttpRequestMessage message, IEnumerable<KeyValuePair<string, string>>? headers, bool isText, out string problem)
    {
        problem = "";
        bool hasType = false;
        if (headers != null)
        {
            foreach (var (name, value) in headers)
            {
                if (message.Headers.TryAddWithoutValidation(name, value)) continue;
                // Content headers (Content-Type) belong to the body.
                if (message.Content != null && message.Content.Headers.TryAddWithoutValidation(name, value))
                {
                    hasType |= name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase);
                    continue;
                }
                if (message.Content == null && name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase)) continue;
                problem = $"the header '{name}' can't be sent";
                return false;
            }
        }
        if (isText && !hasType) message.Content!.Headers.TryAddWithoutValidation("Content-Type", "text/plain; charset=utf-8");
        return true;
    }

    /// <summary>Gives up every request in flight; their completions don't run once the app is gone.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var r in inFlight)
        {
            try { r.Cancellation.Cancel(); }
            catch (ObjectDisposedException) { }
        }
        client.Dispose();
    }
}
