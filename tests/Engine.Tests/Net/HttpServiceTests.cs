using System.Net;
using Engine.Tests.Logging;

namespace Engine.Tests.Net;

public class HttpServiceTests
{
    private const string Base = "https://game.example/corVantaAppIdiom/";

    private static void WaitSettled(HttpRequestHandle handle) =>
        Assert.True(handle.Settled.Wait(TimeSpan.FromSeconds(10)), "the request never settled");

    [Fact]
    public void PostSendsBodyAndHeadersAndCompletesOnTheMainThreadAtTheNextFrame()
    {
        using var app = new App();
        var handler = new FakeHttpHandler(HttpStatusCode.OK, "{\"code\":0}");
        using var http = new HttpService(app, handler, Base);
        var results = new List<(HttpResult Result, int Thread)>();

        var handle = http.Post("option.do", "{\"opType\":\"LOGIN\",\"名\":1}", r => results.Add((r, Environment.CurrentManagedThreadId)),
            new Dictionary<string, string> { ["Content-Type"] = "application/json", ["X-Sign"] = "abc" });
        WaitSettled(handle);

        Assert.Empty(results);
        Assert.False(handle.IsDone);
        app.Frame(1 / 60f);

        var (result, thread) = Assert.Single(results);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.True(result.IsSuccess);
        Assert.Equal(200, result.Status);
        Assert.Equal("{\"code\":0}", result.Text);
        Assert.True(handle.IsDone);
        Assert.Equal(0, http.InFlightCount);
        var sent = Assert.Single(handler.Requests);
        Assert.Equal(("POST", Base + "option.do", "{\"opType\":\"LOGIN\",\"名\":1}"), (sent.Method, sent.Url, sent.Body));
        Assert.Equal("application/json", sent.Headers["Content-Type"]);
        Assert.Equal("abc", sent.Headers["X-Sign"]);
    }

    [Fact]
    public void GetTakesAnAbsoluteAddressAsItIs()
    {
        using var app = new App();
        var handler = new FakeHttpHandler(HttpStatusCode.OK, "ok");
        using var http = new HttpService(app, handler, baseAddress: null);
        HttpResult? got = null;

        var handle = http.Get("http://other.example/x?y=1", r => got = r);
        WaitSettled(handle);
        app.Frame(1 / 60f);

        Assert.Equal("ok", got!.Value.Text);
        Assert.Equal("http://other.example/x?y=1", got.Value.Url);
        Assert.Equal(("GET", "http://other.example/x?y=1", ""), (handler.Requests[0].Method, handler.Requests[0].Url, handler.Requests[0].Body));
    }

    [Theory]
    [InlineData(null, null, "the address is empty and no base address is set")]
    [InlineData("", "", "the address is empty and no base address is set")]
    [InlineData("option.do", null, "'option.do' is not an absolute http(s) address and no base address is set")]
    [InlineData("/corVantaAppIdiom/option.do", null, "'/corVantaAppIdiom/option.do' is not an absolute http(s) address")]
    [InlineData("ftp://files.example/a", null, "is not an absolute http(s) address")]
    [InlineData("option.do", "game.example/corVantaAppIdiom/", "the base address 'game.example/corVantaAppIdiom/' is not an absolute http(s) address")]
    [InlineData("option.do", "file:///tmp/", "the base address 'file:///tmp/' is not")]
    public void RequestWithoutAUsableAddressFailsAtOnceWithAClearError(string? url, string? baseAddress, string expected)
    {
        using var app = new App();
        var handler = new FakeHttpHandler();
        using var http = new HttpService(app, handler, baseAddress);
        HttpResult? got = null;

        var handle = http.Post(url, "{}", r => got = r);
        Assert.True(handle.Settled.IsCompleted);
        app.Frame(1 / 60f);

        Assert.False(got!.Value.IsSuccess);
        Assert.Equal(0, got.Value.Status);
        Assert.Contains(expected, got.Value.Error);
        Assert.Empty(handler.Requests);
    }

    [Fact]
    public void ErrorStatusKeepsTheReplyTextAndSaysTheStatus()
    {
        using var app = new App();
        using var http = new HttpService(app, new FakeHttpHandler(HttpStatusCode.InternalServerError, "oops"), Base);
        HttpResult? got = null;

        WaitSettled(http.Get("status", r => got = r));
        app.Frame(1 / 60f);

        Assert.Equal(500, got!.Value.Status);
        Assert.Equal("oops", got.Value.Text);
        Assert.Equal("HTTP 500 Internal Server Error", got.Value.Error);
    }

    [Fact]
    public void NetworkFailureBecomesTheErrorText()
    {
        using var app = new App();
        var handler = new FakeHttpHandler((_, _) => throw new HttpRequestException("Connection refused (game.example:443)"));
        using var http = new HttpService(app, handler, Base);
        HttpResult? got = null;

        WaitSettled(http.Post("option.do", "{}", r => got = r));
        app.Frame(1 / 60f);

        Assert.Equal("Connection refused (game.example:443)", got!.Value.Error);
        Assert.Equal(0, got.Value.Status);
    }

    [Fact]
    public void RequestWithNoReplyTimesOutOnWallClockTimeWhateverGameTimeAndFramesDo()
    {
        using var app = new App();
        var handler = new FakeHttpHandler(async (_, token) =>
        {
            await Task.Delay(Timeout.Infinite, token);
            return new HttpResponseMessage(HttpStatusCode.OK);
        });
        using var http = new HttpService(app, handler, Base);
        HttpResult? got = null;
        app.SetPaused(true);

        var handle = http.Post("option.do", "{}", r => got = r, timeoutSeconds: 0.2f);
        // A minute of game time in a moment of real time doesn't end it (few long frames, so a
        // busy machine still runs them well inside the time-out)...
        app.RunSeconds(60, fps: 2);
        Assert.False(handle.Settled.IsCompleted);
        // ...and real time does, with no frame run at all (a stalled or paused loop).
        WaitSettled(handle);
        Assert.Null(got);
        app.Frame(1 / 60f);

        Assert.Equal("no reply within 0.2 s", got!.Value.Error);
        Assert.True(handler.Requests[0].Token.IsCancellationRequested);
    }

    /// <summary>A body that never ends, as a hostile or broken server sends.</summary>
    private sealed class EndlessStream : Stream
    {
        public long Served;
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => Served; set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override int Read(byte[] buffer, int offset, int count)
        {
            buffer.AsSpan(offset, count).Fill((byte)'x');
            Served += count;
            return count;
        }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    [Theory]
    [InlineData("endless", false)]
    [InlineData("declared-too-big", false)]
    [InlineData("one-over", false)]
    [InlineData("at-the-limit", true)]
    public void RepliesOverTheSizeLimitFailWithoutBeingReadWhole(string reply, bool succeeds)
    {
        using var app = new App();
        using var log = new LogCapture();
        var endless = new EndlessStream();
        const int limit = 64 * 1024;
        var handler = new FakeHttpHandler((_, _) =>
        {
            HttpContent content = reply switch
            {
                "endless" => new StreamContent(endless),
                "declared-too-big" => new StringContent("{}") { Headers = { ContentLength = limit + 1 } },
                "one-over" => new StringContent(new string('x', limit + 1)),
                _ => new StringContent(new string('x', limit)),
            };
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = content });
        });
        using var http = new HttpService(app, handler, Base) { MaxReplyBytes = limit };
        HttpResult? got = null;

        var handle = http.Get("config", r => got = r);
        WaitSettled(handle);
        app.Frame(1 / 60f);

        Assert.Equal(succeeds, got!.Value.IsSuccess);
        if (succeeds) Assert.Equal(limit, got.Value.Text.Length);
        else
        {
            Assert.Equal("the reply is larger than 64 KiB; it is not read", got.Value.Error);
            Assert.Equal("", got.Value.Text);
        }
        Assert.InRange(endless.Served, 0, 4 * limit);
        Assert.All(log.All, line => Assert.True(line.Length < 300, line[..Math.Min(line.Length, 300)]));
    }

    [Fact]
    public void LogsGiveTheReplySizeButNeitherItsTextNorAPasswordInTheAddress()
    {
        using var app = new App();
        using var log = new LogCapture();
        string reply = "{\"token\":\"REPLYSECRET\"}";
        using var http = new HttpService(app, new FakeHttpHandler(HttpStatusCode.OK, reply), "https://player:hunter2@game.example/api/");
        var results = new List<HttpResult>();

        var ok = http.Get("config", results.Add);
        var bad = http.Get("ftp://player:hunter2@files.example/x", results.Add);
        WaitSettled(ok);
        WaitSettled(bad);
        app.Frame(1 / 60f);

        Assert.Equal(reply, results.Single(r => r.IsSuccess).Text);
        Assert.Contains(log.All, line => line.Contains($"https://game.example/api/config: 200, {reply.Length} chars"));
        Assert.All(log.All, line => Assert.DoesNotContain("hunter2", line));
        Assert.All(log.All, line => Assert.DoesNotContain("REPLYSECRET", line));
        Assert.DoesNotContain("hunter2", results.Single(r => !r.IsSuccess).Error);
    }

    [Fact]
    public void ExceptionInACompletionIsLoggedAndTheOthersStillRun()
    {
        using var app = new App();
        using var log = new LogCapture();
        using var http = new HttpService(app, new FakeHttpHandler(HttpStatusCode.OK, "fine"), Base);
        string? second = null;

        var a = http.Get("a", _ => throw new InvalidOperationException("handler bug"));
        var b = http.Get("b", r => second = r.Text);
        WaitSettled(a);
        WaitSettled(b);
        app.Frame(1 / 60f);

        Assert.Equal("fine", second);
        var error = Assert.Single(log.At(LogLevel.Error));
        Assert.Contains("completion of http GET https://game.example/corVantaAppIdiom/a", error);
        Assert.Contains("handler bug", error);
    }

    [Fact]
    public void DisposingTheAppCancelsRequestsInFlight()
    {
        var app = new App();
        var handler = new FakeHttpHandler(async (_, token) =>
        {
            await Task.Delay(Timeout.Infinite, token);
            return new HttpResponseMessage(HttpStatusCode.OK);
        });
        var http = new HttpService(app, handler, Base);
        app.SetService(http);
        bool ran = false;
        var handle = http.Post("option.do", "{}", _ => ran = true);
        SpinWait.SpinUntil(() => handler.Requests.Count == 1, TimeSpan.FromSeconds(10));

        app.Dispose();

        WaitSettled(handle);
        Assert.True(handler.Requests[0].Token.IsCancellationRequested);
        Assert.False(ran);
    }
}
