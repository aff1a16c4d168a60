/*
 * Plays stage 22 on a ScreenRig to check where the butterfly is placed and how it is counted.
 * Guides are passed first, then cells are answered through the autoMakeIdiomAnswer hook until the
 * butterfly's cell reaches state 4.
 */
using Tovel.Common;
using Game.Tests.puzzle.Screen;

namespace Game.Tests.puzzle.Special;

public sealed class ButterflyTests
{
    [Fact]
    public void TheButterflySitsOnTheFirstBlankAndCountsOnceForTheIdiomThroughIt()
    {
        // The first stage with a butterfly.
        using var rig = new ScreenRig(22);
        rig.PassGuides();
        var ctrl = Singleton<ButterflyCtrl>.GetInstance();
        var focused = rig.Board.getMatrixCurFocusCell()!.getData()!;
        Assert.Equal([ButterflyCtrl.GetKey(focused)], ctrl.ButterflyUnitDic.Keys);
        int counterUpdates = 0;
        GameEvents.uiEvent.UpdateButterFlyResource += () => counterUpdates++;

        // Answer until the butterfly's cell locks: every cell of its idiom runs its success step.
        for (int i = 0; i < 40 && focused.state != 4; i++)
        {
            // One answer a frame; the loop's limit of 40 ends a board that never locks the cell,
            // and the state check below then fails.
            GameEvents.uiEvent.autoMakeIdiomAnswer!();
            rig.Frames(1);
        }
        Assert.Equal(4, focused.state);
        Assert.Equal(1, rig.Record.iButterfly);
        Assert.Equal(1, progression.MissionCounts.Daily(MissionsMgr.MissionsSubType.GetButterFly));
        Assert.True(ctrl.ButterflyMoveing);
        Assert.True(ctrl.GetMoveTime > 0);

        rig.Seconds(6);
        // Still one update after six seconds, though several cells ran their success step.
        Assert.Equal(1, counterUpdates);
        Assert.Equal("1", rig.Driver.ReadText(ScreenRig.Page + "/butterfly/butterfly_num"));
        Assert.Equal(0, ctrl.GetMoveTime);
    }

    [Fact]
    public void ATappedBlankNeverGetsTheButterfly()
    {
        using var rig = new ScreenRig(22);
        rig.PassGuides();
        var ctrl = Singleton<ButterflyCtrl>.GetInstance();
        // Emptied first, so an entry found at the end can only come after this point.
        ctrl.Clear();
        var other = rig.Board._wordList.First(c => c.getData() is { state: 0, isWool: false, isChain: false } && c != rig.Board.getMatrixCurFocusCell());
        other.onClickBgImg("bgImg1");
        Assert.Empty(ctrl.ButterflyUnitDic);
    }
}
