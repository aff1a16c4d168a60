using System.Numerics;
using Game.Tests.core.UI;
using Game.Tests.puzzle;

namespace Game.Tests.progression.Guide;

/// <summary>The tutorial manager on a bare app: its table, the record check, a language switch, nextGuide's edges and the hint's bubble.</summary>
public sealed class GuideMgrTests : IDisposable
{
    public GuideMgrTests() => GameReset.All();

    public void Dispose() => GameReset.All();

    [Fact]
    public void TheTableHoldsEightStepsWithTheFirstNamingTheMiddleBlock()
    {
        using var rig = new UIRig();
        rig.Record.curLanguage = Edition.SimplifiedChinese;
        var guide = GuideMgr.Inst;

        Assert.Equal(8, guide.guideNum);
        Assert.Null(guide.getGuideData(0));
        Assert.Null(guide.getGuideData(9));
        Assert.Equal("点击“大”字补全成语", guide.getGuideData(1)!.text);
        Assert.Equal(GuideTextDisplayType.FixedBottom, guide.getGuideData(2)!.showTextType);
        Assert.False(guide.getGuideData(2)!.showFinger);
        Assert.Equal("", guide.getGuideData(3)!.text);
        Assert.False(guide.getGuideData(3)!.useUpFinger);
        Assert.All(Enumerable.Range(4, 5), s => Assert.True(guide.getGuideData(s)!.isForce));
        Assert.True(guide._firstAnswerErrorGuide!.isErrorGuide);
        Assert.Equal(-100, guide._firstAnswerErrorGuide.distance);
    }

    [Theory]
    // step, hint flag, stages passed -> step, hint flag
    [InlineData(1, true, 0, 1, false)]      // the flag of a build that showed no hint: the hint comes once
    [InlineData(1, true, 1, 3, false)]      // and the board steps follow the stage already cleared
    [InlineData(1, false, 5, 10000, false)] // a player far past stage 1 is past the tutorial
    [InlineData(2, false, 1, 3, false)]     // stage 1's clear saved before its level-complete page
    [InlineData(2, true, 0, 2, true)]       // a hint really shown at step 2 stays shown
    [InlineData(4, true, 1, 4, true)]
    [InlineData(10000, true, 3, 10000, true)]
    [InlineData(3, false, 5, 10000, false)]    // stage 1's clear is long past: nothing would move it on
    [InlineData(3, false, 0, 3, false, 3)]     // stage 1 of this edition still leads to the board
    public void ARecordsTutorialIsCheckedOnceAtTheFirstQuestion(int step, bool flag, int passed, int expectedStep, bool expectedFlag, int passedElsewhere = 0)
    {
        using var rig = new UIRig();
        var record = rig.Record;
        record.curLanguage = Edition.SimplifiedChinese;
        record.guideStep = step;
        record.FirstAnswerErrorTips = flag;
        record.iPassStage = passed;
        record.iUnlockStage = passed;
        if (passedElsewhere > 0)
            record.otherStages.Add(new LangStageData { language = Edition.Japanese, iPassStage = passedElsewhere, iUnlockStage = passedElsewhere });

        _ = GuideMgr.Inst.getIsGuide();
        Assert.Equal(expectedStep, record.guideStep);
        Assert.Equal(expectedFlag, record.FirstAnswerErrorTips);

        // Once per record: a hint shown later at step 1 keeps its flag.
        record.guideStep = 1;
        record.FirstAnswerErrorTips = true;
        _ = GuideMgr.Inst.getIsGuide();
        Assert.True(record.FirstAnswerErrorTips);
    }

    [Fact]
    public void NextGuideMovesOnlyARunningTutorialAndFinishesAfterStepEight()
    {
        using var rig = new UIRig();
        rig.Record.guideStep = 10000;
        GuideMgr.Inst.nextGuide(true, true, null);
        Assert.Equal(10000, rig.Record.guideStep);

        rig.Record.guideStep = 8;
        GuideMgr.Inst.nextGuide(true, true, null);
        Assert.Equal(10000, rig.Record.guideStep);
        Assert.False(GuideMgr.Inst.getIsGuide());
    }

    [Fact]
    public void ALanguageSwitchRewritesTheHintButNotTheSteps()
    {
        using var rig = new UIRig();
        rig.Record.curLanguage = Edition.SimplifiedChinese;
        var guide = GuideMgr.Inst;

        LocalizationMgr.SwitchLanguage(Edition.TraditionalChinese);

        Assert.Equal("點一下已填字\n可以將其撤回", guide._firstAnswerErrorGuide!.text);
        Assert.Equal("点击“大”字补全成语", guide.getGuideData(1)!.text);
    }

    [Theory]
    [InlineData(0, false)]   // at the left: the bubble opens to the right
    [InlineData(5, true)]    // at the right edge: it is mirrored, its text read the right way
    public void TheHintsBubbleSitsAboveTheWrongCellAndTurnsAtTheRightEdge(int first, bool mirrored)
    {
        using var rig = new PuzzleRig();
        rig.Board.Transform.SetParent(UIRoot.Instance.fixedRoot!);
        rig.Board.Transform.AnchoredPosition = Vector2.Zero;
        rig.Record.guideStep = 10000;
        string xs = string.Join(",", Enumerable.Range(first, 4));
        rig.Load(PuzzleRig.Row("A,B,C,D", xs, "0,0,0,0", "2,3", "ABCD"));

        rig.Tap("D");   // into C's cell: wrong, a blank left
        rig.Tap("C");   // the last blank, wrong as well: the idiom is wrong
        rig.Ui.Frames(3);

        Assert.True(GuideMgr.Inst.isCurrentFirstErrorGuideShow());
        var page = PageMgr.GetPage<UIGuide>()!;
        var wrong = UIGuide.GetFirstErrorStateCell()!;
        var at = page.transform!.InverseTransformPoint(wrong.Transform.Position);
        // The wrong idiom shakes sideways while the hint is placed.
        var bubble = page.imgPopDlgBg!.Transform.AnchoredPosition;
        Assert.Equal(at.X, bubble.X, 8f);
        Assert.Equal(at.Y + UIGuide.HintBubbleAbove, bubble.Y, 0.01f);
        // The bubble pops in: only the sign of its scale is settled yet.
        Assert.Equal(mirrored ? -1 : 1, MathF.Sign(page.imgPopDlgBg.Transform.LocalScale.X));
        Assert.Equal(mirrored ? -1 : 1, page.textDescPop!.Transform.LocalScale.X);
        Assert.True(GuideMgr.Inst.getIsGuide());
    }
}
