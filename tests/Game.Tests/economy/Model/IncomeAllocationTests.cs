/*
 * Checks that computing the board's income allocates as many bytes after 2000 further rounds as it
 * did early on, so nothing it allocates per call grows with play.
 */
using Game.Tests.economy.Board;
namespace Game.Tests.economy.Model;

public sealed class IncomeAllocationTests : IDisposable
{
    private readonly EconomyRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void AComputationAllocatesTheSameAfterLongPlay()
    {
        rig.Board(90, 89, 88, 75, 60, 45, 44, 30, 21, 12, 3, 1);
        rig.Record.iRebirth = 2;
        var slots = rig.Record.curItemGunId.Select(l => LooseSlot.Of(l)).ToList();
        // Warms up first, so one-time allocations do not count towards the early figure.
        for (int i = 0; i < 10; i++) { PowerUpMgr.getEarningMoneyData(); PowerUpMgr.getEarnings(slots); }

        long early = Allocated(slots);
        for (int i = 0; i < 2000; i++) { PowerUpMgr.getEarningMoneyData(); PowerUpMgr.getEarnings(slots); }

        Assert.Equal(early, Allocated(slots));
    }

    private static long Allocated(List<GunItem> slots)
    {
        // The counter covers the current thread only, which keeps work on other threads out of the
        // difference.
        long before = GC.GetAllocatedBytesForCurrentThread();
        PowerUpMgr.getEarningMoneyData();
        PowerUpMgr.getEarnings(slots);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
