/*
 * Checks when a coin purchase opens the free level-up page, how many levels it offers and how long
 * the next offer has to wait. A purchase must pass the level limits and the waiting time before a
 * chance is drawn, so the number of draws tells an early refusal from a missed chance. The rig
 * supplies the record, the pages and a clock that the tests move by hand.
 */
using Game.Tests.economy.Board;
using Game.Tests.core.UI;

namespace Game.Tests.economy.Model;

/// <summary>The free level-up offer after a coin purchase.</summary>
public sealed class FreeLevelUpOfferTests : IDisposable
{
    private readonly UIRig rig = new();
    private int draws;

    public FreeLevelUpOfferTests()
    {
        rig.Record.iMaxLockedGunId = 20; // lock level 16
        // Replaces the random draw with one that hits and is counted. Tests that need a miss
        // install their own and keep the same counter.
        PowerUpMgr.ChanceDraw = _ => { draws++; return 0; };
    }

    public void Dispose() => rig.Dispose();

    private static bool Shown => PageMgr.isPageVisible<UIGunLevelUp>();

    [Theory]
    // bought level below lock level 16, levels offered
    [InlineData(16, 1)]
    [InlineData(15, 2)]
    [InlineData(12, 3)]
    [InlineData(11, 4)]
    public void ALuckyPurchaseOpensTheOfferAndStampsItsTime(int bought, int plus)
    {
        var item = LooseSlot.Of(bought);
        PowerUpMgr.CheckNeedShowBuyGunFreeLevelUp(item);

        Assert.True(Shown);
        var page = PageMgr.GetPage<UIGunLevelUp>()!;
        Assert.Equal(plus, page.upLv);
        Assert.Same(item, page.item);
        Assert.Equal(rig.Clock.NowTicks, rig.Record.LastFreeUpgrade);
    }

    [Theory]
    [InlineData(6, 16, 0, 0)]        // highest level below 7
    [InlineData(20, 10, 0, 0)]       // more than 5 below the lock level
    [InlineData(20, 17, 0, 0)]       // above the lock level
    [InlineData(20, 16, 1500, 1)]    // the draw misses the 15 % chance
    public void NoOffer(int highest, int bought, int draw, int drawsMade)
    {
        // With lock level 16, bought levels 10 and 17 are refused before a draw, and so is a
        // highest level of 6. Only the missed chance uses one.
        rig.Record.iMaxLockedGunId = highest;
        PowerUpMgr.ChanceDraw = _ => { draws++; return draw; };
        PowerUpMgr.CheckNeedShowBuyGunFreeLevelUp(LooseSlot.Of(bought));
        Assert.False(Shown);
        Assert.Equal(0, rig.Record.LastFreeUpgrade);
        Assert.Equal(drawsMade, draws);
    }

    [Fact]
    public void TheNextOfferWaits120WholeSeconds()
    {
        PowerUpMgr.CheckNeedShowBuyGunFreeLevelUp(LooseSlot.Of(16));
        long stamp = rig.Record.LastFreeUpgrade;
        PageMgr.ClosePage<UIGunLevelUp>();

        // 119.9 seconds count as 119, so the offer is still held back without a draw. Another 0.2
        // makes 120.1, which counts as 120 and lets the next draw happen.
        rig.Clock.MoveWallClock(TimeSpan.FromSeconds(119.9));
        PowerUpMgr.CheckNeedShowBuyGunFreeLevelUp(LooseSlot.Of(16));
        Assert.Equal(stamp, rig.Record.LastFreeUpgrade);
        Assert.Equal(1, draws);

        rig.Clock.MoveWallClock(TimeSpan.FromSeconds(0.2));
        PowerUpMgr.CheckNeedShowBuyGunFreeLevelUp(LooseSlot.Of(16));
        Assert.NotEqual(stamp, rig.Record.LastFreeUpgrade);
        Assert.Equal(2, draws);
    }

    [Theory]
    [InlineData(3600)]       // an hour back
    [InlineData(3 * 86400)]  // days back
    public void AClockSetBackBehindTheLastOfferWaitsItsTwoMinutesFromNowOnly(int secondsBack)
    {
        PowerUpMgr.CheckNeedShowBuyGunFreeLevelUp(LooseSlot.Of(16));
        PageMgr.ClosePage<UIGunLevelUp>();
        // The stored stamp now lies in the future. The next call moves it to the current time
        // without drawing; otherwise a clock set back an hour would block offers for an hour and
        // two minutes.
        rig.Clock.MoveWallClock(TimeSpan.FromSeconds(-secondsBack));

        PowerUpMgr.CheckNeedShowBuyGunFreeLevelUp(LooseSlot.Of(16));
        Assert.Equal(1, draws);
        Assert.Equal(rig.Clock.NowTicks, rig.Record.LastFreeUpgrade); // the wait starts now

        rig.Clock.MoveWallClock(TimeSpan.FromSeconds(120));
        PowerUpMgr.CheckNeedShowBuyGunFreeLevelUp(LooseSlot.Of(16));
        Assert.Equal(2, draws);
        Assert.True(Shown);
    }
}
