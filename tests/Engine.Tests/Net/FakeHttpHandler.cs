using System.Net;

namespace Engine.Tests.Net;

/// <summary>Answers requests from a function and keeps what was sent; no network.</summary>
public sealed class FakeHttpHandler(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> respond) : HttpMessageHandler
{
    public sealed record Sent(string Method, string Url, string Body, Dictionary<string, string> Headers, CancellationToken Token);

    private readonly List<Sent> sent = new();

    public FakeHttpHandler(HttpStatusCode status = HttpStatusCode.OK, string reply = "")
        : this((_, _) => Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(reply) }))
    {
    }

    public List<Sent> Requests
    {
        get { lock (sent) return sent.ToList(); }
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
    {
        string body = request.Content != null ? await request.Content.ReadAsStringAsync(token) : "";
        var headers = request.Headers.Concat(request.Content?.Headers ?? Enumerable.Empty<KeyValuePair<string, IEnumerable<string>>>())
            .ToDictionary(h => h.Key, h => string.Join(",", h.Value), StringComparer.OrdinalIgnoreCase);
        lock (sent) sent.Add(new Sent(request.Method.Method, request.RequestUri!.AbsoluteUri, body, headers, token));
        return await respond(request, token);
    }
}
