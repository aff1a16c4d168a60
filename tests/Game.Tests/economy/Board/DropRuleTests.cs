/*
 * Drops characters on a seeded board and checks how the board answers: merge, swap, move, rebirth
 * page, sell dialog or nothing. A BoardRig takes the levels by slot index, with 0 for an empty
 * slot; a test then drags or drops, lets simulated time run so that slides and pages can finish,
 * and reads the result. The live slots (rig.Slot) and the saved levels (rig.Saved) are separate
 * views of the board, and several tests check both because they must agree.
 */
using System.Numerics;

namespace Game.Tests.economy.Board;

public sealed class DropRuleTests
{
    // Slot 5 is in the middle row, second column; its neighbours are 183 apart in x and 220 in y.
    [Theory]
    [InlineData(99, 0, true)]
    [InlineData(100, 0, false)]
    [InlineData(-100, 0, false)]
    [InlineData(0, 179, true)]
    [InlineData(0, 180, false)]
    [InlineData(0, -180, false)]
    [InlineData(-99.5f, -179.5f, true)]
    public void ADropMergesOnlyWhenCloserThan100By180(float dx, float dy, bool merges)
    {
        // Slots 0 and 5 hold the only 7s, so the offset alone decides the merge. At dx = 100 the
        // drop misses slot 5 but lies 83 from the empty slot 6, which can take the character; that
        // is why only slot 5 is checked.
        using var rig = new BoardRig([7, 0, 0, 0, 0, 7]);
        rig.DropAt(0, rig.Centre(5) + new Vector2(dx, dy));
        // A merge is not instant: the target stays in isInUpgardeTime while the halves slide, so
        // the level is read only after that.
        rig.Seconds(0.4);
        Assert.Equal(merges ? 8 : 7, rig.Slot(5).GunId);
        Assert.Equal(merges ? 8 : 7, rig.Saved()[5]);
    }

    [Fact]
    public void TheOverlapRectanglesTouchingAtAnEdgeDoNotOverlap()
    {
        Assert.True(GunItem.Overlaps(new Vector2(0, 0), new Vector2(99.99f, 179.99f)));
        // The comparison is strict on both axes: a distance of exactly 100 in x or 180 in y is
        // already a miss.
        Assert.False(GunItem.Overlaps(new Vector2(0, 0), new Vector2(100, 0)));
        Assert.False(GunItem.Overlaps(new Vector2(0, 0), new Vector2(0, -180)));
    }

    // Board: 7, 7, 9, empty. Dragging slot 0 onto each of the others.
    [Theory]
    [InlineData(1, new[] { 0, 8, 9, 0 })] // equal levels merge
    [InlineData(2, new[] { 9, 7, 7, 0 })] // different levels swap
    [InlineData(3, new[] { 0, 7, 9, 7 })] // an empty slot takes it
    public void MergeSwapAndMove(int target, int[] after)
    {
        using var rig = new BoardRig([7, 7, 9, 0]);
        rig.Drag(0, target);
        rig.Seconds(0.4);
        Assert.Equal(after, rig.Saved()[..4]);
        Assert.Equal(after, Enumerable.Range(0, 4).Select(i => rig.Slot(i).GunId).ToArray());
        // Only the merge counts towards the daily mission; a swap or a move leaves it at 0.
        Assert.Equal(target == 1 ? 1 : 0, BoardRig.DailyMissionCount(MissionsMgr.MissionsSubType.MergeRole));
    }

    [Fact]
    public void OfTwoEqualCandidatesTheNearerMergesAndAtEqualDistanceTheEarlierSlot()
    {
        // A level 8 reached before, so no new-character popup comes between the two drops.
        using var rig = new BoardRig([7, 7, 7, 0, 0, 0, 0, 0, 7], r => r.iMaxLockedGunId = 9);
        // Between slots 1 and 2, a little nearer to 2.
        var mid = (rig.Centre(1) + rig.Centre(2)) / 2;
        rig.DropAt(8, mid + new Vector2(10, 0));
        rig.Seconds(0.4);
        Assert.Equal(new[] { 7, 7, 8 }, rig.Saved()[..3]);

        // Now slot 1 holds a 7 and slot 2 an 8, equally far from the drop. Slot 1 wins and merges;
        // had slot 2 won, the swap would have left 8, 7, 7.
        rig.DropAt(0, (rig.Centre(1) + rig.Centre(2)) / 2);
        rig.Seconds(0.4);
        Assert.Equal(new[] { 0, 8, 8 }, rig.Saved()[..3]);
    }

    [Fact]
    public void ABoxedSlotIsNeverATarget()
    {
        using var rig = new BoardRig([7, 0]);
        rig.Board.RandIndexCreateItem(7, CreateGunType.ShopBuy, _ => { });
        // The board picks the slot for the new character, so the test looks for it instead of
        // assuming an index.
        int boxed = Enumerable.Range(0, 12).First(i => i != 0 && rig.Slot(i).ishaveGuns);
        Assert.True(rig.Slot(boxed).IsBOXState);
        // Clear of every other slot, right on the box.
        rig.Drag(0, boxed);
        rig.Seconds(0.4);
        Assert.Equal(7, rig.Slot(0).GunId);
        Assert.Equal(7, rig.Slot(boxed).GunId);
        // A merge would have left one character; two show that both 7s are still there.
        Assert.Equal(2, rig.Saved().Count(l => l > 0));
    }

    [Fact]
    public void TwoTopLevelsOpenTheRebirthPageOnlyWhenTheDropOverlapsNothingElse()
    {
        using var rig = new BoardRig([90, 90, 0, 0]);
        // Halfway between the two, the drop overlaps the 90 in slot 1 and also the empty slot 2,
        // so neither the page nor a move follows.
        rig.DropAt(0, (rig.Centre(1) + rig.Centre(2)) / 2);
        rig.Seconds(0.4);
        Assert.False(PageMgr.isPageVisible<UIRoleRebirth>());
        Assert.Equal(new[] { 90, 90, 0 }, rig.Saved()[..3]);

        rig.Drag(0, 1);
        rig.Seconds(0.4);
        Assert.True(PageMgr.isPageVisible<UIRoleRebirth>());
        // Opening the page changes nothing on the board; both 90s stay until the rebirth is
        // confirmed.
        Assert.Equal(new[] { 90, 90, 0 }, rig.Saved()[..3]);
    }

    [Fact]
    public void TheTargetOfARunningMergeTakesNoDragAndNoDrop()
    {
        using var rig = new BoardRig([5, 5, 5, 0]);
        rig.DropAt(0, rig.Centre(1), moveFrames: 2);
        Assert.True(rig.Slot(1).isInUpgardeTime);
        // While the two halves still slide: another 5 onto it, and the target itself away.
        rig.DropAt(2, rig.Centre(1), moveFrames: 2);
        rig.DropAt(1, rig.Centre(3), moveFrames: 2);
        rig.Seconds(0.4);
        Assert.Equal(new[] { 0, 6, 5, 0 }, rig.Saved()[..4]);
        Assert.Equal(6, rig.Slot(1).GunId);
        Assert.Equal(5, rig.Slot(2).GunId);
    }

    [Fact]
    public void ADropOnTheDustbinAsksFirstAndYesSellsTheCharacter()
    {
        using var rig = new BoardRig([4, 6]);
        rig.DropAt(1, rig.Driver.CentreOf(BoardRig.Dustbin));
        rig.Seconds(0.5);
        Assert.True(PageMgr.isPageVisible<UIDelectGun>());
        Assert.Equal("6", rig.Driver.ReadText("FixedRoot/UIDelectGun/Image/namebg/level"));
        // The character stays in the save while the question is open, and also after a no.
        Assert.Equal(6, rig.Saved()[1]);

        rig.Driver.Tap("FixedRoot/UIDelectGun/Image/buttons/nobutton");
        rig.Seconds(0.5);
        Assert.Equal(6, rig.Saved()[1]);

        rig.DropAt(1, rig.Driver.CentreOf(BoardRig.Dustbin));
        rig.Seconds(0.5);
        rig.Driver.Tap("FixedRoot/UIDelectGun/Image/buttons/yesbutton");
        rig.Seconds(0.5);
        Assert.False(PageMgr.isPageVisible<UIDelectGun>());
        Assert.Equal(new[] { 4, 0 }, rig.Saved()[..2]);
        Assert.False(rig.Slot(1).ishaveGuns);
    }
}
