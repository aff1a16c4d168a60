/*
 * Checks that energy recovery and the stored lastRecoverTime work with Unix seconds above
 * int.MaxValue. One test moves a manual clock around that edge; the other parses and rewrites
 * JSON.
 */
using Engine;

namespace Game.Tests.core.Record;

/// <summary>Stored Unix times hold past 2038-01-19 03:14:07 UTC, where 32-bit seconds run out.</summary>
public class RecordTimesTests
{
    /// <summary>
    /// Second 2147483647 after the epoch; one more no longer fits an int.
    /// </summary>
    private static readonly DateTime LastInt32Second = DateTime.UnixEpoch.AddSeconds(int.MaxValue);

    [Theory]
    [InlineData(-600)]   // spent before the edge, recovered after it
    [InlineData(60)]     // spent after it
    [InlineData(86_400L * 365 * 100)]
    public void EnergyRecoversAcrossAndPast2038WithoutBlamingTheClock(long startOffsetSeconds)
    {
        using var rig = new RecordRig();
        using var log = new LogCapture();
        rig.Clock.SetWallClock(LastInt32Second.AddSeconds(startOffsetSeconds));
        var record = new PlayerData { physical = GameDefine.MaxEnergyValue };

        Assert.True(record.reducePhysical());
        long spentAt = rig.Clock.UnixSeconds;
        // One interval and a second is enough to win back the energy just spent, so setPhysicalNum
        // must return the maximum again.
        rig.Clock.MoveWallClock(TimeSpan.FromSeconds(GameDefine.IntervalTime + 1));

        Assert.Equal(spentAt, record.lastRecoverTime);
        Assert.Equal(GameDefine.MaxEnergyValue, record.setPhysicalNum());
        // A time that wrapped to a negative number would look like a clock moved backwards.
        Assert.DoesNotContain(log.All, line => line.Contains("set back"));
    }

    [Theory]
    [InlineData("1700000000", 1_700_000_000L)]   // as records stored it before
    [InlineData("2147483648", 2_147_483_648L)]
    [InlineData("4102444800", 4_102_444_800L)]
    public void StoredEnergyClocksLoadAndRoundTrip(string stored, long expected)
    {
        using var rig = new RecordRig();
        string json = "{\"physical\":3,\"lastRecoverTime\":" + stored + "}";

        Assert.True(PlayerDataStore.TryParse(json, out var record, out int problems));

        Assert.Equal(0, problems);
        Assert.Equal(expected, record.lastRecoverTime);
        // The closing comma makes sure the number ends there, with no extra digits or fraction.
        Assert.Contains("\"lastRecoverTime\":" + stored + ",", RecordSerializer.ToJson(record));
    }
}
