/*
 * Checks the collection list's order and states, and the bonuses that active collections feed into
 * the record's totals. The tests write to the rig's record directly and read the result back
 * through static calls, which work on that same record.
 */
namespace Game.Tests.economy.Model;

public sealed class CollectMgrTests : IDisposable
{
    private readonly EconomyRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void CompleteInactiveCollectionsLeadTheList()
    {
        rig.Record.iMaxLockedGunId = 6;
        var list = CollectMgr.CollectDataList;
        Assert.Equal([(1, 3), (2, 3), (3, 2), (4, 2), (5, 2), (6, 2), (7, 2), (8, 2), (9, 2)], list.Select(d => (d.id, d.state)));
        // Only the two entries in state 3 are counted, complete but not yet active. Activating id
        // 1 therefore lowers the count to 1 and moves that entry to the end of the list.
        Assert.Equal(2, CollectMgr.GetActiveNum());

        rig.Record.ActiveCollects.Add(1);
        Assert.Equal(1, CollectMgr.GetActiveNum());
        Assert.Equal([2, 3, 4, 5, 6, 7, 8, 9, 1], CollectMgr.CollectDataList.Select(d => d.id));
        Assert.Equal(1, CollectMgr.CollectDataList[^1].state);
    }

    [Fact]
    public void ActiveCollectionsAddTheirBonusToTheirType()
    {
        rig.Record.ActiveCollects.AddRange([1, 4]);
        Assert.Equal(0.01f, CollectMgr.GetCollectAddBuffValue(1));
        Assert.Equal(0.025f, CollectMgr.GetCollectAddBuffValue(2));
        Assert.Equal(0.01f, rig.Record.GetTotalBuffValue(1));
        Assert.Equal(0.025f, rig.Record.GetTotalBuffValue(2));
        Assert.Equal(0f, CollectMgr.GetCollectAddBuffValue(3));
    }

    [Fact]
    public void ARepeatedKeyCountsAgainAndAnUnknownKeyAddsNothing()
    {
        // Key 4 is worth 0.025 and counts once per entry, so two entries give 0.05, while 12 and
        // -1 add nothing.
        rig.Record.ActiveCollects.AddRange([4, 4, 12, -1]);
        Assert.Equal(0.05f, CollectMgr.GetCollectAddBuffValue(2));
    }

    [Fact]
    public void ANewRecordHasNoBuffAnywhere()
    {
        Assert.Equal(0f, rig.Record.GetTotalBuffValue(1));
        Assert.Equal(0f, rig.Record.GetTotalBuffValue(2));
        foreach (var kind in Enum.GetValues<PowerUpMgr.PowerUpEnum>()) Assert.Equal(0f, PowerUpMgr.GetPowerUpBuff(kind));
    }
}
