namespace Game.Tests.economy.Popups;

/// <summary>The kite's visits to the main menu: in, its 30 s, out, and the wait until the next.</summary>
public sealed class KiteTests : IDisposable
{
    private MenuRig rig = null!;

    private void Start(int highest = 1, DateTime? clock = null) => rig = new MenuRig(r => r.iMaxLockedGunId = highest, clock);

    public void Dispose() => rig?.Dispose();

    private bool KiteShown => rig.Game.Driver.IsVisible(MenuRig.Kite);

    [Theory]
    // highest level, its lock level, the wait in seconds
    [InlineData(1, 1, 60)]
    [InlineData(15, 11, 97.74)]
    [InlineData(25, 21, 159.2)]
    public void ATapOpensTheOfferAndStartsAWaitThatGrowsWithTheLockLevel(int highest, int lockLevel, double wait)
    {
        Start(highest);
        Assert.Equal(lockLevel, Config.gunConfig.getInstace().getCell(highest)!.locklv);
        // A new record has no wait running: the kite is there at the first show of the menu.
        Assert.True(KiteShown);
        Assert.Equal(GameDefine.ShowUFOBounsTime, rig.Record.ShowUFOBonusTime, 0.1);

        rig.Game.Driver.Tap(MenuRig.Kite);

        Assert.True(PageMgr.isPageVisible<UIUFOBonus>());
        Assert.False(KiteShown);
        Assert.Equal(wait, rig.Record.UFOBonusTime, 0.2);
    }

    [Fact]
    public void AfterItsThirtySecondsTheKiteFliesOutAndComesBackWhenTheWaitRunsOut()
    {
        Start();
        rig.Seconds(30.2);
        Assert.True(KiteShown, "flying out");
        Assert.Equal(60 - 0.2, rig.Record.UFOBonusTime, 0.1);
        rig.Seconds(8);
        Assert.False(KiteShown);
        rig.Seconds(52);
        Assert.True(KiteShown);
        Assert.Equal(30, rig.Record.ShowUFOBonusTime, 0.5);
        Assert.Equal(0, rig.Record.UFOBonusTime);
    }

    [Theory]
    [InlineData(false)] // the menu shown again during the fly-out
    [InlineData(true)]  // a tap during the fly-out
    public void TheWaitStartsOncePerVisit(bool tap)
    {
        Start();
        rig.Seconds(30.5);
        float waitBefore = rig.Record.UFOBonusTime;
        Assert.True(waitBefore > 59);

        if (tap) rig.Game.Driver.Tap(MenuRig.Kite);
        else rig.Menu.RefreshUFO();

        Assert.True(rig.Record.UFOBonusTime <= waitBefore, $"the wait grew from {waitBefore} to {rig.Record.UFOBonusTime}");
        Assert.Equal(tap, PageMgr.isPageVisible<UIUFOBonus>());
        rig.Seconds(8);
        Assert.False(KiteShown);
    }

    [Fact]
    public void AMissionsGoDuringTheFlyOutBringsTheKiteBackAndTheOldFlyOutLeavesItAlone()
    {
        Start();
        rig.Seconds(30.5);
        MissionsMgr.getInstace().ForceShowFlyingUFO(); // the wait is cut to 1 s
        rig.Seconds(1.2);
        Assert.True(KiteShown);
        rig.Seconds(8); // past the end of the old fly-out
        Assert.True(KiteShown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the winter festival dresses it
    public void TheWholeKiteStaysOnScreenWithItsArtThroughItsVisit(bool festival)
    {
        Start(clock: festival ? new DateTime(2025, 12, 20, 12, 0, 0, DateTimeKind.Utc) : null);
        var kite = rig.Game.Driver.Require(MenuRig.Kite).Transform;
        var face = kite.GameObject.GetComponent<Engine.UI.Image>()!;
        var dress = kite.Find("Image")!.GameObject.GetComponent<Engine.UI.Image>()!;
        // The everyday art, or the festival's in its place; either way a picture where the tap lands.
        var art = festival ? dress : face;
        Assert.NotNull(art.Sprite);
        Assert.True(rig.Game.Driver.IsVisible(MenuRig.Kite + (festival ? "/Image" : "")));
        Assert.Equal(1f, art.Color.A);
        Assert.Equal(festival ? 0f : 1f, face.Color.A);
        Assert.Equal(festival, dress.GameObject.ActiveSelf);

        // In, then drifting back and forth until its 30 s are up.
        for (int i = 0; i < 295; i++)
        {
            Game.Tests.economy.Menu.MenuFingersTests.AssertOnScreen(kite);
            rig.Seconds(0.1);
        }
        Assert.True(KiteShown);
    }
}
