using Engine;
using Engine.UI;

namespace Game.Tests.puzzle.Finish;

/// <summary>
/// The player leaves the puzzle screen between the clearing fill and the level-complete page: the
/// clear still reaches its page, once, for the stage that was cleared.
/// </summary>
public sealed class LeavingAfterTheClearTests : IDisposable
{
    private readonly FinishRig rig = new(passed: 4, energy: 6);
    private int pageOpenings;
    private bool wasVisible;

    public void Dispose() => rig.Dispose();

    /// <summary>Frames, counting each time the level-complete page comes up.</summary>
    private void Run(double seconds)
    {
        for (int i = 0; i < (int)Math.Round(seconds * 60); i++)
        {
            rig.Frames(1);
            bool visible = PageMgr.isPageVisible<UILevelClear>();
            if (visible && !wasVisible) pageOpenings++;
            wasVisible = visible;
        }
    }

    /// <summary>Answers every cell but the last, then the last: the stage is clear and its finish is under way.</summary>
    private void FillTheLastCell()
    {
        for (int guard = 0; guard < 200; guard++)
        {
            var cell = MatrixCtrl.Inst!.getMatrixCurFocusCell()!;
            string word = cell._data!.word;
            var block = AnswerAreaCtrl.Inst!._wordList.First(b => b.isVisible() && b.getText()?.Text == word);
            bool last = MatrixCtrl.Inst.stageData.wordArr.Count(w => w.state is 0 or 3 && w.fillWord != w.word) == 1;
            block.doClickFunc();
            if (last) return;
            Run(0.8);
        }
        Assert.Fail("the stage never reached its last cell");
    }

    private void Leave(string how)
    {
        if (how == "back key") rig.Game.Driver.Key(Key.Escape);
        else rig.Game.Driver.Tap("UIRoot/FixedRoot/UIGameLayer/ch_node/btn_backMain");
    }

    [Theory]
    [InlineData("back key", 0)]     // while the cells still pop: the hide stops their animation
    [InlineData("back key", 0.3)]
    [InlineData("back button", 0)]
    [InlineData("back button", 0.3)]
    public void TheClearsPageOpensOnceForTheClearedStageAndItsNextSpendsOnePoint(string how, double after)
    {
        rig.StartStage();
        int stage = FinishRig.Record.GetUnlockStageId();
        int energy = FinishRig.Record.physical;
        FillTheLastCell();
        Run(after);
        Assert.False(PageMgr.isPageVisible<UILevelClear>());

        Leave(how);
        Run(3);

        Assert.Equal(1, pageOpenings);
        Assert.Equal($"恭喜通过第{stage}关", FinishRig.Find<Label>(FinishRig.Page, "base/stageText")!.Text);
        Assert.Equal(stage, rig.Stored.GetPassStageId());

        rig.Click(FinishRig.Page, "base/buttons/nextbtn");
        Run(4);

        Assert.Equal(1, pageOpenings);
        Assert.False(PageMgr.isPageVisible<UILevelClear>());
        Assert.Equal(energy - 1, FinishRig.Record.physical);
        Assert.Equal(stage + 1, FinishRig.Record.GetUnlockStageId());
        Assert.Equal(stage + 1, PageMgr.GetPage<UIGameLayer>()!.curStageId);
        Assert.True(PageMgr.isPageVisible<UIGameLayer>());
    }
}
