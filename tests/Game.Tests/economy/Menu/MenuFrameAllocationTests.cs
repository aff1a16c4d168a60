using Game.Tests.economy.Popups;

namespace Game.Tests.economy.Menu;

/// <summary>The main menu's frames with a full board: nothing at rest, a small budget per payout.</summary>
public sealed class MenuFrameAllocationTests : IDisposable
{
    // Twelve paying characters and full energy (no countdown text to write each second).
    private readonly MenuRig rig = new(r =>
    {
        r.curItemGunId = [30, 30, 29, 28, 27, 26, 25, 24, 23, 22, 21, 20];
        r.physical = GameDefine.MaxEnergyValue;
    });

    public void Dispose() => rig.Dispose();

    private List<GunItem> Slots => rig.Menu.mergeGunMgr._curItemList;

    // The slots' own income ticks stop, so the test says when each pays.
    private void StopIncomeTicks()
    {
        foreach (var slot in Slots) slot.period = float.MaxValue;
    }

    // The idle hint's finger restarts its tweens on every pass (as the tutorial's does on the
    // puzzle): a tap holds it off for six quiet seconds, as a player's would.
    private void Tap() => rig.Menu.HideAnserWeakGuide();

    [Fact]
    public void WarmMenuFramesWithAFullBoardAllocateNothing()
    {
        StopIncomeTicks();
        Assert.All(Slots, s => Assert.True(s.ishaveGuns));
        rig.Game.Frames(600);
        Tap();
        rig.Game.Frames(10);
        Allocations.AssertSomeRunAllocatesNothing(() => rig.Game.Frames(100));
    }

    /// <summary>
    /// One payout from the tick through the end of its coin roll and its "+ amount" over the slot:
    /// the new balance, the roll's few texts and the pop-up's tweens.
    /// </summary>
    [Fact]
    public void ASlotPayoutStaysWithinItsByteBudget()
    {
        StopIncomeTicks();
        rig.Game.Frames(600);
        // Warm: the first payouts fill the pop-up pool and the tween pool.
        for (int i = 0; i < 6; i++) { Tap(); Slots[i].revenue(); rig.Game.Frames(60); }

        var costs = new List<long>();
        for (int i = 0; i < 12; i++)
        {
            Tap();
            long before = GC.GetAllocatedBytesForCurrentThread();
            Slots[i].revenue();
            rig.Game.Frames(60);
            costs.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        costs.Sort();
        // The median payout: a one-off (the runtime swapping in optimised code) can land in any one.
        long median = costs[costs.Count / 2];
        Assert.True(median <= PayoutBudget, "a payout allocated " + median + " bytes (all: " + string.Join(", ", costs) + ")");
    }

    // About 1.7 to 2.1 KB now; a roll that makes a text on every frame again takes a payout past 3 KB.
    private const long PayoutBudget = 2560;
}
