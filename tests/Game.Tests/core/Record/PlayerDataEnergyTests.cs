/*
 * Checks how the player's energy, the physical field, is spent and regained over time. Energy
 * recovers one point per 900 seconds up to a cap of 10, counted from lastRecoverTime in Unix
 * seconds. setPhysicalNum catches up on missed points and returns the energy, physicalUpdate
 * drives the visible countdown and returns the seconds left, and reducePhysical spends a point.
 * Tests set the record's energy and clock, move the rig's wall clock, then call one of these.
 */
using Engine;

namespace Game.Tests.core.Record;

public class PlayerDataEnergyTests
{
    /// <summary>
    /// Cast to int to match lastRecoverTime, so the two can be compared directly.
    /// </summary>
    private static int Now(RecordRig rig) => (int)rig.Clock.UnixSeconds;

    /// <summary>
    /// Negative seconds set the clock back.
    /// </summary>
    private static void Wait(RecordRig rig, int seconds) => rig.Clock.MoveWallClock(TimeSpan.FromSeconds(seconds));

    [Fact]
    public void NewRecordSpendsItsTwentyWithoutTheClockUntilTheSpendFromTen()
    {
        using var rig = new RecordRig();
        var record = new PlayerData();
        int refreshes = 0;
        GameEvents.uiEvent.RefreshPhysicalText = () => refreshes++;

        // Ten spends take the initial 20 down to 10. Down to the cap nothing needs to recover, so
        // lastRecoverTime stays 0.
        for (int i = 0; i < 10; i++) Assert.True(record.reducePhysical());

        Assert.Equal((10, 0), (record.physical, record.lastRecoverTime));
        Wait(rig, 5);
        // The spend from 10 to 9 is the first to fall below the cap and starts the clock at the
        // current time, five seconds after the rig's start.
        Assert.True(record.reducePhysical());
        Assert.Equal((9, Now(rig)), (record.physical, record.lastRecoverTime));
        Assert.Equal(11, refreshes);
    }

    /// <summary>
    /// At 2699 seconds two intervals have passed, which would make 11, so the result is held at 10.
    /// </summary>
    [Theory]
    [InlineData(899, 9)]
    [InlineData(900, 9)]  // a whole interval is not enough here: it must be passed
    [InlineData(901, 10)]
    [InlineData(2699, 10)] // two points would pass the cap
    public void RecoveryNeedsMoreThanOneInterval(int elapsed, int energy)
    {
        using var rig = new RecordRig();
        var record = new PlayerData { physical = 9, lastRecoverTime = Now(rig) };

        Wait(rig, elapsed);

        Assert.Equal(energy, record.setPhysicalNum());
    }

    /// <summary>
    /// The remaining time is 900 less the elapsed seconds and may go negative: 1000 gives -100. The
    /// clock moves to now once the point is added and stays put before that.
    /// </summary>
    [Theory]
    [InlineData(899, 1, 9)]
    [InlineData(900, 0, 10)] // the countdown adds its point at exactly one interval
    [InlineData(1000, -100, 10)]
    public void CountdownAddsAPointWhenTheWaitRunsOut(int elapsed, int remaining, int energy)
    {
        using var rig = new RecordRig();
        int start = Now(rig);
        var record = new PlayerData { physical = 9, lastRecoverTime = start };

        Wait(rig, elapsed);

        Assert.Equal(remaining, record.physicalUpdate());
        Assert.Equal(energy, record.physical);
        Assert.Equal(remaining <= 0 ? Now(rig) : start, record.lastRecoverTime);
    }

    // A page left open over a long absence (the game paused in the background) sees its next
    // countdown tick long after the wait ran out: every point of the time away comes back.
    [Theory]
    [InlineData(5, 7200, 10, 0)]      // two hours away from five points: full
    [InlineData(2, 2000, 4, 200)]     // two whole intervals; the part of the third carries over
    [InlineData(9, 100_000, 10, 0)]
    public void CountdownAfterALongWaitAddsEveryPointTheWaitEarned(int energy, int elapsed, int expected, int served)
    {
        using var rig = new RecordRig();
        var record = new PlayerData { physical = energy, lastRecoverTime = Now(rig) };

        Wait(rig, elapsed);

        // The call that adds the points still returns the overdue wait, not the countdown to the
        // next point.
        Assert.True(record.physicalUpdate() <= 0);
        Assert.Equal(expected, record.physical);
        // 2000 seconds hold two intervals of 900, so 200 are kept by setting the clock to 200
        // seconds ago. When the cap is reached nothing is carried and the clock is set to now.
        Assert.Equal(Now(rig) - served, record.lastRecoverTime);
    }

    [Fact]
    public void RecoveryCarriesThePartOfAnIntervalAlreadyServed()
    {
        using var rig = new RecordRig();
        // 3000 seconds are three intervals and 300 over: 4 + 3 = 7, the clock is left 300 seconds
        // back, and 600 remain until the next point.
        var record = new PlayerData { physical = 4, lastRecoverTime = Now(rig) - 3000 };

        Assert.Equal(7, record.setPhysicalNum());
        Assert.Equal(Now(rig) - 300, record.lastRecoverTime);
        Assert.Equal(600, record.physicalUpdate());
    }

    [Fact]
    public void RecoveryPastTheCapStopsAtTheCapAndLeavesTheClock()
    {
        using var rig = new RecordRig();
        int start = Now(rig) - 2000;
        var record = new PlayerData { physical = 9, lastRecoverTime = start };

        // Two intervals from 9 would give 11. At the cap setPhysicalNum does not move the clock,
        // unlike physicalUpdate, and the countdown then reads 0 in spite of the old time.
        Assert.Equal(10, record.setPhysicalNum());
        Assert.Equal(start, record.lastRecoverTime);
        Assert.Equal(0, record.physicalUpdate());
    }

    [Theory]
    [InlineData(15)]
    [InlineData(10)]
    public void EnergyAtOrAboveTheCapIsNeverLowered(int energy)
    {
        using var rig = new RecordRig();
        // Over a hundred intervals have passed, yet granted energy above the cap is neither raised
        // nor cut back to 10.
        var record = new PlayerData { physical = energy, lastRecoverTime = Now(rig) - 100_000 };

        Assert.Equal(energy, record.setPhysicalNum());
        Assert.Equal(0, record.physicalUpdate());
    }

    [Fact]
    public void EmptyEnergyRecoversBeforeTheSpend()
    {
        using var rig = new RecordRig();
        var record = new PlayerData { physical = 0, lastRecoverTime = Now(rig) };

        Assert.False(record.reducePhysical());
        // 1801 seconds bring two points before the spend takes one, leaving 1. The second beyond
        // the two intervals is kept in the clock.
        Wait(rig, 1801);

        Assert.True(record.reducePhysical());
        Assert.Equal(1, record.physical);
        Assert.Equal(Now(rig) - 1, record.lastRecoverTime);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void SubscribersAndUnlimitedEnergyPlayFreeButNotFromZero(bool subscribed, bool unlimited)
    {
        using var rig = new RecordRig();
        var record = new PlayerData { physical = 5, IsSubscribe = subscribed, IsMaxPhysical = unlimited };

        Assert.True(record.reducePhysical());
        Assert.Equal(5, record.physical);

        // Free play skips the deduction only; with no energy the spend is refused even for these
        // players.
        record.physical = 0;
        Assert.False(record.reducePhysical());
        Assert.Equal(0, record.physical);
    }

    [Fact]
    public void ClockSetBackRestartsTheRecoveryClockInsteadOfFreezingIt()
    {
        using var rig = new RecordRig();
        using var log = new LogCapture();
        var record = new PlayerData { physical = 5, lastRecoverTime = Now(rig) };

        // A day back makes the elapsed time negative. Keeping the old time would hold recovery up
        // for a whole day, so the clock restarts at now and a point arrives 901 seconds later.
        Wait(rig, -86_400);

        Assert.Equal(5, record.setPhysicalNum());
        Assert.Equal(Now(rig), record.lastRecoverTime);
        Assert.Contains(log.At(LogLevel.Warning), l => l.Contains("energy clock"));
        Wait(rig, 901);
        Assert.Equal(6, record.setPhysicalNum());
    }

    [Fact]
    public void CountdownAfterTheClockWasSetBackIsAtMostOneInterval()
    {
        using var rig = new RecordRig();
        var record = new PlayerData { physical = 5, lastRecoverTime = Now(rig) };

        Wait(rig, -3600);

        // Counting from the future time would show 900 + 3600 = 4500 seconds.
        Assert.Equal(900, record.physicalUpdate());
        Assert.Equal(5, record.physical);
    }

    [Theory]
    [InlineData(8, 4, false, 12)] // grants may pass the cap
    [InlineData(8, 4, true, 10)]
    [InlineData(3, 4, true, 7)]
    public void AddPhysicalCapsOnlyWhenAsked(int energy, int add, bool limit, int expected)
    {
        using var rig = new RecordRig();
        var record = new PlayerData { physical = energy };
        int refreshes = 0;
        GameEvents.uiEvent.RefreshPhysicalText = () => refreshes++;

        record.addPhysical(add, limit);

        // Starting from 8, adding 4 gives 12 without the limit and 10 with it; the energy bar is
        // refreshed once either way.
        Assert.Equal(expected, record.physical);
        Assert.Equal(1, refreshes);
    }
    [Theory]
    [InlineData(5, 0, true)]    // below the cap with no clock: would never recover
    [InlineData(10, 0, false)]  // at the cap the clock is not needed
    [InlineData(20, 0, false)]
    public void ALoadedRecordBelowTheCapWithoutAClockGetsOne(int energy, int clock, bool repaired)
    {
        using var rig = new RecordRig();
        // The record passes through its stored JSON form because the repair takes place while
        // loading.
        var stored = RecordSerializer.ToJson(new PlayerData { physical = energy, lastRecoverTime = clock });

        Assert.True(PlayerDataStore.TryParse(stored, out var record, out int problems));

        Assert.Equal(0, problems); // nothing was lost, so the stored text is not set aside
        Assert.Equal(repaired ? Now(rig) : 0, record.lastRecoverTime);
        // The extra second is needed because setPhysicalNum gives a point only once the interval
        // has been passed. Records at or above the cap keep their energy and a clock of 0.
        Wait(rig, GameDefine.IntervalTime + 1);
        Assert.Equal(repaired ? energy + 1 : energy, record.setPhysicalNum());
    }
}
