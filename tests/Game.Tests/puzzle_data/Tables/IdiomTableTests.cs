/*
 * Deserializes packets built by TablePackets into the config table managers and checks the rows,
 * counts and ids they then report. The managers are shared instances reached through Instance(),
 * and rows from an earlier Deserialize stay in place, so GameReset.All runs before and after each
 * test to keep rows from leaking between them. The last tests cover the registry that finds
 * managers by class name and the numbering of ConfigName.
 */
using Game.Tests.puzzle_data.Packet;

namespace Game.Tests.puzzle_data.Tables;

public sealed class IdiomTableTests : IDisposable
{
    public IdiomTableTests() => GameReset.All();

    public void Dispose() => GameReset.All();

    [Fact]
    public void EmptyPacketLeavesTheTableEmptyWithNoMaxId()
    {
        var table = idiomStage_01CfgMgr.Instance();
        table.Deserialize(TablePackets.Packet());
        Assert.Equal(0, table.GetCount);
        // With no rows the maximum id is -1, not 0, so it can't be mistaken for a row id of 0.
        Assert.Equal(-1, table.GetMaxID);
        Assert.Null(table.GetDataByid(1));
    }

    /// <summary>
    /// GetMaxID follows reading order, not size: ids 5, 9, 3 give 3 although 9 is larger. Dict.Keys
    /// keeps the same order.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 3, 9 }, 9)]
    [InlineData(new[] { 5, 9, 3 }, 3)]
    public void MaxIdIsTheRowAddedLast(int[] ids, int maxId)
    {
        var table = idiomStage_02CfgMgr.Instance();
        table.Deserialize(TablePackets.Packet(ids.Select(id => TablePackets.Stage(id)).ToArray()));
        Assert.Equal(maxId, table.GetMaxID);
        Assert.Equal(ids, table.Dict.Keys);
    }

    [Fact]
    public void ARowReadAgainReplacesTheOldOneInItsPlace()
    {
        var table = idiomDictCfgMgr.Instance();
        table.Deserialize(TablePackets.Packet(TablePackets.SimplifiedIdiom(1, "一心一意"), TablePackets.SimplifiedIdiom(2, "三心二意")));
        table.Deserialize(TablePackets.Packet(TablePackets.SimplifiedIdiom(1, "全心全意")));
        Assert.Equal(2, table.GetCount);
        Assert.Equal("全心全意", table.GetDataByid(1)!.idiom);
        // Row 1 was read last, but it replaced an existing key, so the maximum id stays at 2, the
        // last id newly added.
        Assert.Equal(2, table.GetMaxID);
    }

    [Fact]
    public void ButterflyByteOtherThanZeroReadsTrueAndTheRowReadsEveryField()
    {
        // The values stand in the order the table reads them, and the butterfly flag must be a
        // byte. Using 7 rather than 1 shows that the test is for non-zero.
        var row = new object[] { 12, "0,3", "1", "字,字", "一心一意", "1,1", "2,1", "0", "7", (byte)7, "4", "0,3" };
        var table = idiomStageKrSpecialSettingCfgMgr.Instance();
        table.Deserialize(TablePackets.Packet(row));
        var read = table.GetDataByid(12)!;
        Assert.True(read.butterfly);
        Assert.Equal(("0,3", "1", "字,字", "一心一意", "1,1", "2,1", "0", "7", "4", "0,3"),
            (read.woodInfo, read.chainInfo, read.overlap, read.overlapIdioms, read.overlapX, read.overlapY, read.overlapZone, read.overlapIdiomID, read.truesureType, read.truesureIndex));
    }

    [Fact]
    public void PacketEndingMidRowKeepsTheRowsBeforeAndFailsWithEndOfData()
    {
        var full = TablePackets.Packet(TablePackets.Stage(1), TablePackets.Stage(2)).ToArray();
        // Dropping three bytes cuts into the second row, so the first is read whole and stored
        // before the read runs out of data.
        var cut = new DynamicPacket(full, 0, full.Length - 3);
        var table = idiomStageJap_01CfgMgr.Instance();
        Assert.Throws<EndOfStreamException>(() => table.Deserialize(cut));
        Assert.Equal(1, table.GetCount);
        Assert.NotNull(table.GetDataByid(1));
    }

    [Fact]
    public void EveryTableManagerIsFoundByItsClassName()
    {
        var names = CfgMgrRegistry.ClassNames.ToList();
        Assert.Equal(75, names.Count);
        Assert.Contains("idiomStageTraditional_20CfgMgr", names);
        Assert.Contains("idiomStage_jp_06CfgMgr", names);
        Assert.Same(idiomDict_jpCfgMgr.Instance(), CfgMgrRegistry.Find("idiomDict_jpCfgMgr"));
        // An unknown class name gives null instead of an exception.
        Assert.Null(CfgMgrRegistry.Find("idiomStageJap_11CfgMgr"));
    }

    [Fact]
    public void ConfigNameValuesSpellTheTableNames()
    {
        Assert.Equal(200, (int)ConfigName.IdiomTraditionalDict);
        Assert.Equal("idiomStageKr_", ConfigName.idiomStageKr_.ToString());
        Assert.Equal(303, (int)ConfigName.END);
    }
}
