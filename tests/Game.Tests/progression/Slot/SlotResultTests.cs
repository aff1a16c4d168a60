namespace Game.Tests.progression.Slot;

/// <summary>Which row a spin lands on: the two rules in the player's favour on top of the weighted pick.</summary>
public sealed class SlotResultTests : IDisposable
{
    private readonly ProgressionRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>The draws the weighted pick takes, one after the other (0 lands on the empty row, 4000 on coins).</summary>
    private static void Draws(params int[] draws)
    {
        var queue = new Queue<int>(draws);
        SlotUtils.Draw = _ => queue.Dequeue();
    }

    [Theory]
    [InlineData(0, 3)]  // the first spin ever skips the empty draw
    [InlineData(1, -1)] // any later spin takes it
    public void TheFirstSpinOfARecordAlwaysPays(int spinsBefore, int kind)
    {
        rig.Record.slotNum = spinsBefore;
        Draws(0, 4000);
        Assert.Equal(kind, UISlotLayer.GetRandomSlotResultItem().type);
        Assert.Equal(spinsBefore + 1, rig.Record.slotNum);
        Assert.Equal(kind == -1 ? 1 : 0, SlotUtils.continueSlotEmptyNum); // the first spin leaves the counter alone
    }

    [Fact]
    public void TwoEmptyResultsInARowForceAPrizeOnTheThird()
    {
        rig.Record.slotNum = 5;
        Draws(0, 0, 0, 0, 4000);
        Assert.Equal(-1, UISlotLayer.GetRandomSlotResultItem().type);
        Assert.Equal(-1, UISlotLayer.GetRandomSlotResultItem().type);
        Assert.Equal(2, SlotUtils.continueSlotEmptyNum);
        Assert.Equal(3, UISlotLayer.GetRandomSlotResultItem().type); // two empty draws skipped
        Assert.Equal(0, SlotUtils.continueSlotEmptyNum);
        Assert.Equal(8, rig.Record.slotNum);
    }

    [Fact]
    public void APrizeBetweenTwoEmptyResultsStartsTheCountAgain()
    {
        rig.Record.slotNum = 5;
        Draws(0, 4000, 0, 0);
        var kinds = Enumerable.Range(0, 4).Select(_ => UISlotLayer.GetRandomSlotResultItem().type).ToList();
        Assert.Equal([-1, 3, -1, -1], kinds); // no forced prize after E, P, E
        Assert.Equal(2, SlotUtils.continueSlotEmptyNum);
    }
}
