/*
 * Checks how a stored player record holding out-of-range numbers is loaded, and how grants behave
 * when a count is almost at int.MaxValue. The load tests put JSON text straight into the rig's
 * store under "PlayerData", call PlayerDataStore.LoadOrCreate, and serialize the record it returns
 * to compare it. The grant test leaves the store alone and calls the record's own methods. Each
 * test makes its own RecordRig, which resets process-wide state before and after.
 */
using System.Text.Json.Nodes;
using Engine;

namespace Game.Tests.core.Record;

/// <summary>A stored record with values that play cannot reach, and grants at the ends of a count.</summary>
public class RecordBoundsTests
{
    private static string Board(params int[] levels) => "[" + string.Join(",", levels) + "]";

    /// <summary>
    /// Repeats one value as a JSON array, so Filled(3, 0) gives [0,0,0].
    /// </summary>
    private static string Filled(int length, int value) => Board(Enumerable.Repeat(value, length).ToArray());

    // The field, the value stored, the value read back (as JSON).
    public static TheoryData<string, string, string> OutOfRange => new()
    {
        { "iOwnDiamond", "-5", "0" },
        { "iButterfly", "-1", "0" },
        { "physical", "-3", "0" },
        { "freeTipsNum", "-2", "0" },
        { "superFreeTipsNum", "-2147483648", "0" },
        { "iOwnCoin", "-7", "0" },
        { "nOwnMoney", "{\"Value\":\"500\",\"isnegative\":true}", "{\"Value\":\"0\",\"isnegative\":false}" },
        { "iRebirth", "-1", "0" },
        { "iRebirth", "2147483647", PlayerData.MaxRebirth.ToString() },
        { "SpinRewardNum", "5", "1" },
        { "SpinRewardNum", "-1", "0" },
        { "iOwnSpeedBuffTime", "1000000000", "86400" },
        { "iOwnSpeedBuffTime5", "-60", "0" },
        { "iMaxLockedGunId", "0", "1" },
        { "iMaxLockedGunId", "500", "90" },
        { "curItemGunId", Board(1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14), Board(1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12) },
        { "curItemGunId", Board(120, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 7), Board(90, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 7) },
        { "PowerUpNum", Board(2147483647, -1, 5, 0, 0, 0, 200), Board(200, 0, 5, 0, 0, 0, 200) },
        { "buyGunsNum", Filled(90, int.MaxValue), Filled(90, PlayerData.MaxPurchasesPerLevel) },
        { "buyGunsNum", Filled(90, -4), Filled(90, 0) },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void AValueOutOfPlayIsBroughtWithinWithOneWarning(string field, string stored, string read)
    {
        using var rig = new RecordRig();
        using var log = new LogCapture();
        var text = JsonNode.Parse(RecordSerializer.ToJson(new PlayerData { iMaxLockedGunId = 7, curItemGunId = [.. new int[12]] }))!;
        // The field is replaced in the JSON, not on the object, so a case can hold any shape, such
        // as a board of 14 entries.
        text[field] = JsonNode.Parse(stored);
        rig.Store.SetString("PlayerData", text.ToJsonString());

        var load = PlayerDataStore.LoadOrCreate();

        var back = JsonNode.Parse(RecordSerializer.ToJson(load.Record))!;
        // Parsing and reprinting the expected text gives it the same compact form as the field
        // read back, so spacing can't fail the comparison.
        Assert.Equal(JsonNode.Parse(read)!.ToJsonString(), back[field]!.ToJsonString());
        // "iOwnSpeedBuffTime" is also contained in "iOwnSpeedBuffTime5", so a count of one relies
        // on each case altering a single field.
        Assert.Single(log.At(LogLevel.Warning), l => l.Contains(field));
        // What the save held is kept aside, so nothing it had is lost.
        Assert.Equal(text.ToJsonString(), rig.Store.GetString(load.BackupKey!));
    }

    [Fact]
    public void ARecordWithinPlayIsReadAsItIs()
    {
        using var rig = new RecordRig();
        using var log = new LogCapture();
        // The limits themselves are allowed: 200 in PowerUpNum and MaxPurchasesPerLevel below are
        // the values that larger input is cut down to, and here they must load unchanged.
        var record = new PlayerData { iOwnDiamond = int.MaxValue, iRebirth = 3, iOwnSpeedBuffTime = 1800, PowerUpNum = [200, 0, 0, 0, 0, 0, 0] };
        record.buyGunsNum[0] = PlayerData.MaxPurchasesPerLevel;
        rig.Store.SetString("PlayerData", RecordSerializer.ToJson(record));

        var load = PlayerDataStore.LoadOrCreate();

        // With nothing corrected there is no copy to set aside, so no backup key is given.
        Assert.Null(load.BackupKey);
        Assert.Equal(RecordSerializer.ToJson(record), RecordSerializer.ToJson(load.Record));
        Assert.Empty(log.At(LogLevel.Warning));
    }

    // A grant past the top of a count stays at the top (the next grant used to wrap it to -2.1 billion).
    [Theory]
    [InlineData("diamonds")]
    [InlineData("energy")]
    [InlineData("hints")]
    [InlineData("big hints")]
    public void AGrantAtTheTopOfACountStaysThere(string what)
    {
        using var rig = new RecordRig();
        // One below the top, so adding 5 would reach 2147483651, past int.MaxValue at 2147483647.
        var record = new PlayerData { iOwnDiamond = int.MaxValue - 1, physical = int.MaxValue - 1, freeTipsNum = int.MaxValue - 1, superFreeTipsNum = int.MaxValue - 1 };
        Func<int> count = what switch
        {
            "diamonds" => () => { record.ChangeDiamond(5, true); return record.iOwnDiamond; },
            "energy" => () => { record.addPhysical(5, false); return record.physical; },
            "hints" => () => { record.AddFreeTipsNum(5); return record.freeTipsNum; },
            _ => () => { record.AddsuperFreeTipsNum(5); return record.superFreeTipsNum; },
        };

        // Every call grants 5 more. The first starts one below the top and the second starts at
        // the top, so both ways of overflowing are covered.
        Assert.Equal(int.MaxValue, count());
        Assert.Equal(int.MaxValue, count());
    }
}
