namespace Engine.Tests.Links;

/// <summary>Addresses the game opens: absolute http(s) only, through the host's opener, failures logged.</summary>
public sealed class ExternalLinksTests : IDisposable
{
    private readonly App app = new(EngineClock.Manual(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)));

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData("https://store.example/app?id=1", "https://store.example/app?id=1")]
    [InlineData("  http://a.example/privacy.html ", "http://a.example/privacy.html")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("ftp://a.example/x", null)]
    [InlineData("/relative/page", null)]
    [InlineData("a.example; rm -rf ~", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void OnlyAbsoluteHttpAddressesPass(string? address, string? parsed) =>
        Assert.Equal(parsed, ExternalLinks.Parse(address)?.AbsoluteUri);

    [Fact]
    public void AnAddressGoesToTheHostsOpenerAndARefusedOneDoesNot()
    {
        var opener = new Opener();
        app.SetService<IUrlOpener>(opener);

        Assert.True(ExternalLinks.Open("https://a.example/terms_of_services.html"));
        Assert.False(ExternalLinks.Open("file:///etc/passwd"));

        Assert.Equal(["https://a.example/terms_of_services.html"], opener.Opened);
    }

    [Fact]
    public void WithoutABrowserOrWhenItFailsNothingThrowsAndTheLogSaysSo()
    {
        using var log = new LogCapture();
        Assert.False(ExternalLinks.Open("https://a.example/"));

        app.SetService<IUrlOpener>(new Opener { Fails = true });
        Assert.False(ExternalLinks.Open("https://a.example/"));

        Assert.Contains(log.All, l => l.Contains("no browser", StringComparison.Ordinal));
        Assert.Contains(log.At(LogLevel.Error), l => l.Contains("no such program", StringComparison.Ordinal));
    }

    private sealed class Opener : IUrlOpener
    {
        public List<string> Opened { get; } = new();
        public bool Fails { get; init; }

        public bool Open(Uri address)
        {
            if (Fails) throw new InvalidOperationException("no such program");
            Opened.Add(address.AbsoluteUri);
            return true;
        }
    }
}
