namespace Game.Tests.progression.Subscribe;

/// <summary>The subscriber's daily reward: due once a local day, the year compared too.</summary>
public sealed class SubscribeRewardTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 3, 5, 23, 59, 0);
    private readonly ProgressionRig rig = new(DateTime.SpecifyKind(Start, DateTimeKind.Utc));

    public SubscribeRewardTests()
    {
        rig.Record.IsSubscribe = true;
        rig.Record.iOwnDiamond = 0;
        rig.Record.freeTipsNum = 0;
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void AClaimGrantsFortyDiamondsAndFourHintsOnceADay()
    {
        int earnings = 0;
        GameEvents.uiEvent.GetAllGunEarnings += _ => earnings++;

        Assert.True(SubscribeReward.Claim());
        Assert.False(SubscribeReward.Claim());

        Assert.Equal(40, rig.Record.iOwnDiamond);
        Assert.Equal(4, rig.Record.freeTipsNum);
        Assert.Equal("2026-03-05 23:59:00", Prefs.GetString(PlayerData.SubscribeRewardTimeKey));
        Assert.Equal(1, earnings);

        rig.At(Start.AddMinutes(1));
        Assert.True(rig.Record.CanGetSubscribeReward());
    }

    [Theory]
    [InlineData(2027, 3, 5, true)] // the same day a year on
    [InlineData(2026, 4, 5, true)]
    [InlineData(2026, 3, 5, false)]
    public void TheStoredDateIsComparedWholly(int year, int month, int day, bool due)
    {
        SubscribeReward.Claim();
        rig.At(new DateTime(year, month, day, 12, 0, 0));

        Assert.Equal(due, rig.Record.CanGetSubscribeReward());
    }

    [Theory]
    // days the clock stands from the claim at each later start, and the diamonds in the end
    [InlineData("-1,0,-1,0", 40)]  // back and forth a day: the day claimed stays claimed
    [InlineData("1,0,1", 80)]      // the next day pays once; back to the day before pays nothing
    [InlineData("-2", 80)]         // more than a day behind the claim: a wrong clock, never a lock
    public void TheClockMovedBackAndForthADayClaimsNoExtraReward(string days, int diamonds)
    {
        SubscribeReward.Claim();
        foreach (var day in days.Split(','))
        {
            rig.At(Start.AddDays(int.Parse(day, System.Globalization.CultureInfo.InvariantCulture)));
            SubscribeReward.Claim();
        }
        Assert.Equal(diamonds, rig.Record.iOwnDiamond);
    }

    [Fact]
    public void TheClaimsDateAndItsRewardReachTheDiskInOneWrite()
    {
        var store = Prefs.Store!;
        rig.Record.SaveData();

        SubscribeReward.Claim();
        rig.Ui.Seconds(1.5); // the store's own end-of-frame writes have had their turn

        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(store.FilePath));
        Assert.Equal("2026-03-05 23:59:00", doc.RootElement.GetProperty(PlayerData.SubscribeRewardTimeKey).GetString());
        Assert.True(PlayerDataStore.TryParse(doc.RootElement.GetProperty(PlayerDataStore.Key).GetString(), out var stored, out _));
        Assert.Equal(40, stored.iOwnDiamond);
        Assert.Equal(4, stored.freeTipsNum);
    }

    [Fact]
    public void APlayerWhoIsNotSubscribedGetsNothing()
    {
        rig.Record.IsSubscribe = false;

        Assert.False(SubscribeReward.Claim());
        Assert.Equal(0, rig.Record.iOwnDiamond);
    }
}

/// <summary>The subscription page's privacy and terms links open their settings' addresses, http(s) only.</summary>
public sealed class SubscribeLinksTests : IDisposable
{
    private readonly ProgressionRig rig = new(settings: new Dictionary<string, string>
    {
        [Game.Services.ServiceSettings.PrivacyUrl] = "https://maker.example/privacy.html",
        [Game.Services.ServiceSettings.TermsUrl] = "file:///etc/passwd",
    });

    public void Dispose() => rig.Dispose();

    [Fact]
    public void OnlyAnHttpAddressOpens()
    {
        var opened = new List<string>();
        rig.Ui.App.SetService<Engine.IUrlOpener>(new Opener(opened));

        Assert.True(SubscribeLinks.OpenPrivacy());
        Assert.False(SubscribeLinks.OpenTerms());

        Assert.Equal(["https://maker.example/privacy.html"], opened);
    }

    private sealed class Opener(List<string> opened) : Engine.IUrlOpener
    {
        public bool Open(Uri address)
        {
            opened.Add(address.AbsoluteUri);
            return true;
        }
    }
}
