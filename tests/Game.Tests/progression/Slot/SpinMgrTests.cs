/*
 * Drives the daily free spin through its whole cycle: spending it, storing the time it returns,
 * and refilling it when the clock reaches that time. The state lives in the player record as
 * SpinRewardNum and NextSpinResetTime, and the rig's clock stands in for the local time.
 * RefreshTime is the polled step that compares the two, so a test moves the clock first and calls
 * it afterwards. A refill also raises RefreshSpinDot, which the tests count in dots.
 */
using GameEvents;

namespace Game.Tests.progression.Slot;

/// <summary>The one free spin a day, given back at the local midnight after it was used.</summary>
public sealed class SpinMgrTests : IDisposable
{
    private readonly ProgressionRig rig = new();
    private int dots;

    public SpinMgrTests() => uiEvent.RefreshSpinDot += () => dots++;

    public void Dispose() => rig.Dispose();

    private PlayerData Record => rig.Record;

    /// <summary>
    /// Uses up the spin at the given time. The refill time is forced, since UpdateNextResetTime
    /// would keep one that is already stored.
    /// </summary>
    private void SpinAt(DateTime local)
    {
        rig.At(local);
        SpinMgr.ReduceRewardNum();
        SpinMgr.ForceUpdateNextResetTime();
    }

    /// <summary>
    /// The refill is the next midnight strictly after the spin: one used at exactly 00:00:00 waits
    /// a full day, and one on 31 December crosses into the new year.
    /// </summary>
    [Theory]
    [InlineData("2026-03-04 23:59:00", "2026-03-05 00:00:00")]
    [InlineData("2026-03-04 00:01:00", "2026-03-05 00:00:00")]
    [InlineData("2026-03-04 00:00:00", "2026-03-05 00:00:00")]
    [InlineData("2026-12-31 18:00:00", "2027-01-01 00:00:00")]
    public void AUsedSpinComesBackAtTheComingMidnight(string spin, string back)
    {
        var at = DateTime.Parse(spin, System.Globalization.CultureInfo.InvariantCulture);
        var refill = DateTime.Parse(back, System.Globalization.CultureInfo.InvariantCulture);
        SpinAt(at);
        Assert.Equal((0, refill.Ticks), (Record.SpinRewardNum, Record.NextSpinResetTime));
        // One second before midnight nothing may change; at midnight itself the spin is back, one
        // event is raised and the stored time moves on a day.
        rig.At(refill.AddSeconds(-1));
        SpinMgr.RefreshTime();
        Assert.Equal((0, 0), (Record.SpinRewardNum, dots));
        rig.At(refill);
        SpinMgr.RefreshTime();
        Assert.Equal((1, 1), (Record.SpinRewardNum, dots));
        Assert.Equal(refill.AddDays(1).Ticks, Record.NextSpinResetTime);
    }

    /// <summary>
    /// Five midnights pass between the spin and the return, yet the first call gives one spin and
    /// the next two find it available and do nothing.
    /// </summary>
    [Fact]
    public void DaysAwayStillGiveOneSpin()
    {
        SpinAt(new DateTime(2026, 3, 4, 12, 0, 0));
        rig.At(new DateTime(2026, 3, 9, 8, 0, 0));
        for (int i = 0; i < 3; i++) SpinMgr.RefreshTime();
        Assert.Equal((1, 1), (Record.SpinRewardNum, dots));
    }

    [Fact]
    public void AClockPutBackWaitsForTheStoredMidnightAndOnePutForwardRefillsAtOnce()
    {
        SpinAt(new DateTime(2026, 3, 4, 20, 0, 0));
        rig.At(new DateTime(2026, 3, 2, 20, 0, 0));
        SpinMgr.RefreshTime();
        Assert.Equal(0, Record.SpinRewardNum);
        rig.At(new DateTime(2026, 3, 5, 0, 0, 1));
        SpinMgr.RefreshTime();
        Assert.Equal(1, Record.SpinRewardNum);
    }

    [Theory]
    // the spin under the clock then, the clock after it, when the free spin comes back
    [InlineData("2030-01-01 12:00:00", "2026-03-04 20:00:00", "2026-03-05 00:00:00")] // used under a clock years ahead
    [InlineData("2026-03-04 20:00:00", "2026-03-03 20:00:00", "2026-03-05 00:00:00")] // a day back: the stored midnight holds
    public void ARefillSetUnderAWrongClockComesAtTheComingMidnight(string spin, string then, string back)
    {
        SpinAt(DateTime.Parse(spin, System.Globalization.CultureInfo.InvariantCulture));
        var refill = DateTime.Parse(back, System.Globalization.CultureInfo.InvariantCulture);
        rig.At(DateTime.Parse(then, System.Globalization.CultureInfo.InvariantCulture));
        // This call under the corrected clock is what pulls in a refill stored years ahead. In the
        // first case the stored 2030-01-02 becomes 2026-03-05; in the second the stored midnight
        // is near enough to be kept.
        SpinMgr.RefreshTime();
        rig.At(refill.AddSeconds(-1));
        SpinMgr.RefreshTime();
        Assert.Equal(0, Record.SpinRewardNum);
        rig.At(refill);
        SpinMgr.RefreshTime();
        Assert.Equal(1, Record.SpinRewardNum);
    }

    /// <summary>
    /// With a spin in hand even a refill time long past is left as it is: no second spin, no new
    /// time, no event.
    /// </summary>
    [Fact]
    public void TheCheckIsIdleWhileASpinIsAvailable()
    {
        Record.SpinRewardNum = 1;
        Record.NextSpinResetTime = new DateTime(2026, 3, 1).Ticks; // long past
        SpinMgr.RefreshTime();
        Assert.Equal((1, new DateTime(2026, 3, 1).Ticks, 0), (Record.SpinRewardNum, Record.NextSpinResetTime, dots));
    }

    /// <summary>
    /// The rig's clock starts on 4 March, so the first call stores 5 March. Two days later that
    /// time has passed, but it is set and therefore stays.
    /// </summary>
    [Fact]
    public void TheRefillTimeIsSetOnlyWhenUnsetAndTheCountNeverGoesBelowZero()
    {
        SpinMgr.UpdateNextResetTime();
        Assert.Equal(new DateTime(2026, 3, 5).Ticks, Record.NextSpinResetTime);
        rig.At(new DateTime(2026, 3, 6, 9, 0, 0));
        SpinMgr.UpdateNextResetTime();
        Assert.Equal(new DateTime(2026, 3, 5).Ticks, Record.NextSpinResetTime);
        SpinMgr.ReduceRewardNum();
        SpinMgr.ReduceRewardNum();
        Assert.Equal(0, Record.SpinRewardNum);
    }

    [Fact]
    public void WithoutARecordNothingHappens()
    {
        Global.gPlayerData = null;
        SpinMgr.RefreshTime();
        SpinMgr.ReduceRewardNum();
        SpinMgr.ForceUpdateNextResetTime();
        Assert.Equal(0, dots);
    }
}
