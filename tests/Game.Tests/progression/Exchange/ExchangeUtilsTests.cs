/*
 * Tests the butterfly exchange, whose static ExchangeUtils methods work on the exchange part of
 * the rig's player record and on the rig's clock. Offers are drawn by weight, stay for six hours
 * and are then redrawn; UpdateCdTime brings the stored wait up to date and returns true when it
 * redraws. Buying takes two calls: PayForItem takes the butterflies, then GetExchangeReward gives
 * the goods and marks the offer sold. Tests that need known offers write them with SetOffers
 * instead of drawing.
 */
using Engine;
using Game.Tests.core.UI;

namespace Game.Tests.progression.Exchange;

/// <summary>The butterfly exchange: the weighted draw, the six-hour redraw, buying, granting, stored times.</summary>
public sealed class ExchangeUtilsTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 3, 4, 10, 0, 0);
    private readonly ProgressionRig rig = new(DateTime.SpecifyKind(Now, DateTimeKind.Utc));

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Read from the record on each use, because SetOffers and some tests put a new ExchangeInfo
    /// there and a kept reference would go stale.
    /// </summary>
    private ExchangeInfo Info => rig.Record.exchange;

    /// <summary>
    /// Weights are added up row by row and the first total that is at least r wins. Row 101 brings
    /// the total to 1000, so 1000 still picks it and 1001 picks 102. The full total is 12000; a
    /// draw beyond it finds no row and gives -1.
    /// </summary>
    [Theory]
    [InlineData(0, 101)]
    [InlineData(1000, 101)]
    [InlineData(1001, 102)]
    [InlineData(5500, 106)]
    [InlineData(5501, 107)]
    [InlineData(12000, 114)]
    [InlineData(12001, -1)]
    public void APickIsTheFirstRowWhoseRunningWeightReachesTheDraw(int r, int id) =>
        Assert.Equal(id, ExchangeUtils.PickAt(r));

    [Fact]
    public void TheFirstDotTestDrawsThreeDistinctOffersForSixHours()
    {
        rig.Record.iButterfly = 0;

        // Asking for the dot draws the offers when there are none yet. With no butterflies nothing
        // can be bought, so the answer is false although three offers now exist.
        Assert.False(ExchangeUtils.NeedShowRedDot());

        Assert.Equal(3, Info.exItems!.Distinct().Count());
        Assert.All(Info.exItems!, id => Assert.InRange(id, 101, 114));
        Assert.Equal([0, 0, 0], Info.status);
        Assert.Equal(21600, Info.cdTime);
        Assert.Equal(rig.Ui.Clock.UnixSeconds, Info.lastTime);
    }

    [Fact]
    public void SixAndAHalfHoursLaterTheFirstUpdateRedrawsWithAFreshSixHours()
    {
        ExchangeUtils.ResetCurrentExhangeInfo();
        ExchangeUtils.SetItemSoldStatus(Info.exItems![0]);

        rig.At(Now.AddHours(6.5));
        Assert.True(ExchangeUtils.UpdateCdTime());

        Assert.Equal([0, 0, 0], Info.status);
        // The half hour overdue isn't taken off the new wait, which starts at the full 6 × 3600
        // seconds.
        Assert.Equal(21600, Info.cdTime);
        Assert.Equal("06:00:00", CSUtils.ChageSecondsToHourMinutes(Info.cdTime));
    }

    [Fact]
    public void AClockSetBackLengthensTheWaitAndOneSetPastTheEndRedraws()
    {
        ExchangeUtils.ResetCurrentExhangeInfo();
        rig.At(Now.AddHours(-1));
        Assert.False(ExchangeUtils.UpdateCdTime());
        Assert.Equal(21600 + 3600, Info.cdTime);

        // The wait was 25200 seconds when the clock stood an hour before the draw. Seven hours
        // have passed since, so it is just used up, at the end time first set.
        rig.At(Now.AddHours(6));
        Assert.True(ExchangeUtils.UpdateCdTime());
    }

    [Theory]
    // hours the clock went back after the draw, the wait then left in seconds
    [InlineData(23, 21600 + 23 * 3600)]  // within a day: believed, so the wait only grows
    [InlineData(4 * 365 * 24, 21600)]   // drawn under a clock years ahead: one wait from now, no lock
    public void OffersDrawnMoreThanADayAheadOfTheClockWaitOneCooldownFromNow(int hoursBack, int left)
    {
        ExchangeUtils.ResetCurrentExhangeInfo();
        // A copy, so that the later comparison can't succeed merely because both sides are the
        // same list.
        var offers = Info.exItems!.ToList();

        rig.At(Now.AddHours(-hoursBack));
        Assert.False(ExchangeUtils.UpdateCdTime());
        Assert.Equal(left, Info.cdTime);
        Assert.Equal(offers, Info.exItems);

        // Going forward again by the hours moved back redraws nothing.
        rig.At(Now.AddHours(-hoursBack).AddSeconds(left - 1));
        Assert.False(ExchangeUtils.UpdateCdTime());
        rig.At(Now.AddHours(-hoursBack).AddSeconds(left));
        Assert.True(ExchangeUtils.UpdateCdTime());
    }

    [Fact]
    public void BuyingPaysAtOnceAndTheGrantMarksTheOfferSold()
    {
        SetOffers(110, 101, 102);
        rig.Record.iButterfly = 45;
        rig.Record.iOwnDiamond = 0;
        Assert.True(ExchangeUtils.NeedShowRedDot());

        Assert.True(ExchangeUtils.PayForItem(110));
        Assert.Equal(5, rig.Record.iButterfly);
        // Paying took 40 butterflies but leaves the offer unsold until the grant.
        Assert.Equal(0, ExchangeUtils.GetItemStatus(110));

        ExchangeUtils.GetExchangeReward(110, 2f);
        Assert.Equal(20, rig.Record.iOwnDiamond); // ten diamonds, doubled
        Assert.Equal(1, ExchangeUtils.GetItemStatus(110));
        // An id that isn't among the current offers has status -1, apart from 0 for open and 1 for
        // sold.
        Assert.Equal(-1, ExchangeUtils.GetItemStatus(114));
        Assert.False(ExchangeUtils.NeedShowRedDot()); // 5 butterflies buy neither 101 nor 102
    }

    [Fact]
    public void TooFewButterfliesToastAndChangeNothing()
    {
        SetOffers(113, 101, 102);
        rig.Record.iButterfly = 199;

        Assert.False(ExchangeUtils.PayForItem(113));

        Assert.Equal(199, rig.Record.iButterfly);
        Assert.Contains("Not Enough Butterfly resource!", Toasts.Shown());
    }

    /// <summary>
    /// The reward is looked up by id in the exchange table, so a grant that arrives after its offer
    /// was replaced still pays its 5 diamonds. The sold mark needs the offer to be on show; here no
    /// status may change.
    /// </summary>
    [Fact]
    public void AGrantAfterARedrawFollowsTheRowAndMarksOnlyOffersStillOnShow()
    {
        SetOffers(103, 101, 102);
        rig.Record.iOwnDiamond = 0;
        SetOffers(104, 105, 106);

        ExchangeUtils.GetExchangeReward(103, 1f);

        Assert.Equal(5, rig.Record.iOwnDiamond);
        Assert.Equal([0, 0, 0], Info.status);
    }

    [Fact]
    public void CharacterOffersWithAFullBoardWaitInTheQueue()
    {
        // Passing null to the callback reports that no character could be placed, which sends the
        // six characters of offer 112 to the waiting list.
        GameEvents.uiEvent.CreateGun = (level, kind, done) => done(null);

        ExchangeUtils.GetExchangeReward(112, 1f);

        Assert.Equal(6, rig.Record.WaitCreatGunInfos.Count);
        Assert.All(rig.Record.WaitCreatGunInfos, w => Assert.Equal(CreatGunInfoType.HIGH, w.creatType));
    }

    /// <summary>
    /// One status for two ids, or no ids at all, can't be used as offers. Reading such a record
    /// draws three new ones with a full wait and ignores the stored times.
    /// </summary>
    [Theory]
    [InlineData(new[] { 101, 102 }, new[] { 0 })]
    [InlineData(new int[0], new int[0])]
    public void AnUnreadableRecordIsDrawnAfresh(int[] ids, int[] status)
    {
        rig.Record.exchange = new ExchangeInfo { exItems = [.. ids], status = [.. status], cdTime = 5, lastTime = 7 };

        var info = ExchangeUtils.GetCurrentExhangeInfo();

        Assert.Equal(3, info.exItems!.Count);
        Assert.Equal(21600, info.cdTime);
    }

    [Fact]
    public void StoredTimesGoPast2038AndAnOld32BitRecordLoads()
    {
        rig.At(new DateTime(2039, 6, 1));
        ExchangeUtils.ResetCurrentExhangeInfo();
        rig.At(new DateTime(2039, 6, 1, 5, 0, 0));
        Assert.False(ExchangeUtils.UpdateCdTime());
        Assert.Equal(3600, Info.cdTime);

        var back = RecordSerializer.FromJson<PlayerData>(RecordSerializer.ToJson(rig.Record));
        Assert.Equal(Info.lastTime, back.exchange.lastTime);
        Assert.True(back.exchange.lastTime > int.MaxValue);

        // This lastTime is the test clock's own start, 4 March 2026 10:00 UTC, and fits in 32
        // bits; it must load unchanged into the wider field.
        var old = RecordSerializer.FromJson<PlayerData>("{\"exchange\":{\"exItems\":[101,102,103],\"status\":[0,1,0],\"cdTime\":600,\"lastTime\":1772618400}}");
        Assert.Equal(1772618400L, old.exchange.lastTime);
        Assert.Equal([0, 1, 0], old.exchange.status);
    }

    /// <summary>
    /// Puts the given ids on show, unsold, with a full wait counted from the rig's present time.
    /// There must be one status per id, or the next read would take the record as unreadable and
    /// draw over it.
    /// </summary>
    private void SetOffers(params int[] ids)
    {
        rig.Record.exchange = new ExchangeInfo { exItems = [.. ids], status = [.. ids.Select(_ => 0)], cdTime = 21600, lastTime = rig.Ui.Clock.UnixSeconds };
    }
}
