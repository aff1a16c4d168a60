using Engine;

namespace Game.Tests.puzzle.Answer;

public sealed class AnswerTests
{
    // "ABCD" across on row 2, crossed at B by "EBGH" down from (1, 3): cells A B C D E G H are 0..6.
    private static LevelStage Cross(string blanks) =>
        PuzzleRig.Row("A,B,C,D,E,G,H", "0,1,2,3,1,1,1", "2,2,2,2,3,1,0", blanks, "ABCD,EBGH");

    private static PlayerData Stored() => Game.Tests.core.Runtime.RuntimeRig.Stored(App.Current!.RequireService<PrefsStore>());

    [Fact]
    public void CompletingAnIdiomReleasesOneCoverOfEveryCrossingIdiomBeforeTheFocusMoves()
    {
        using var rig = new PuzzleRig();
        rig.Load(Cross("2,5,6"), PuzzleRig.Special(wool: "5,6", chain: "6"));
        Assert.Same(rig.Cell(2, 2), rig.Focused);

        rig.Tap("C");

        var g = rig.Cell(1, 1).getData()!;
        var h = rig.Cell(1, 0).getData()!;
        Assert.False(g.isWool);
        Assert.True(h.isWool);
        Assert.False(h.isChain);
        Assert.Equal(1, progression.MissionCounts.Daily(MissionsMgr.MissionsSubType.BreakWood));
        Assert.Equal(1, progression.MissionCounts.Daily(MissionsMgr.MissionsSubType.BreakChain));
        // The freed blank is the first blank of the crossing idiom: the nearest head takes the focus.
        Assert.Same(rig.Cell(1, 1), rig.Focused);
        Assert.Equal(["right"], rig.Played);
        Assert.Equal((int)IdiomWordState.locking, rig.Cell(2, 2).getData()!.state);
        Assert.All(new[] { 0, 1, 2, 3 }, x => Assert.True(rig.Cell(x, 2).isSuccessState));
    }

    [Fact]
    public void AWrongLastCharacterShakesTheIdiomRedWithTheWrongSound()
    {
        using var rig = new PuzzleRig();
        rig.Load(PuzzleRig.Row("A,B,C,D", "0,1,2,3", "0,0,0,0", "1,2", "ABCD"));

        rig.Tap("C");   // into B's cell: wrong, but the idiom still has a blank
        Assert.NotEqual(CellUnit.ErrorColor, rig.Cell(1, 0).getText()!.Color);
        Assert.Same(rig.Cell(2, 0), rig.Focused);

        var c = rig.Cell(2, 0);
        var start = c.Transform.AnchoredPosition;
        rig.Tap("B");   // the last blank, wrong as well

        Assert.Equal(["fitin", "wrong"], rig.Played);
        Assert.Equal(CellUnit.ErrorColor, rig.Cell(1, 0).getText()!.Color);
        Assert.Equal(CellUnit.ErrorColor, c.getText()!.Color);
        Assert.True(c.isOnMovingAction);
        rig.Ui.Frames(2);
        Assert.NotEqual(start, c.Transform.AnchoredPosition);
        rig.Seconds(0.3);
        Assert.False(c.isOnMovingAction);
        Assert.Equal(start, c.Transform.AnchoredPosition);
        Assert.True(GuideMgr.Inst.isCurrentFirstErrorGuideShow());
        Assert.True(rig.Record.FirstAnswerErrorTips);
        Assert.Equal(-1, rig.Board.CurFocusIndex);
    }

    [Fact]
    public void ATakeBackFreesTheFirstHiddenBlockOfThatCharacter()
    {
        using var rig = new PuzzleRig();
        rig.Load(PuzzleRig.Row("一,心,一,意", "0,1,2,3", "0,0,0,0", "0,1,2", "一心一意"));
        var blocks = rig.Blocks("一");
        Assert.Equal(2, blocks.Count);

        rig.Fill(0, 0, "一");
        rig.Fill(2, 0, "一");
        Assert.False(blocks[0].isVisible());
        Assert.False(blocks[1].isVisible());

        // The second cell's character came from the second block; it goes back to the first.
        rig.Cell(2, 0).onClickBgImg("bgImg1");

        Assert.True(blocks[0].isVisible());
        Assert.True(string.IsNullOrEmpty(blocks[0].getData()!.fillWord));
        Assert.False(blocks[1].isVisible());
        var cell = rig.Cell(2, 0);
        Assert.Equal("", cell.getText()!.Text);
        Assert.Equal((int)IdiomWordState.space, cell.getData()!.state);
        Assert.Same(cell, rig.Focused);
    }

    [Fact]
    public void TheRedOfAFullWrongIdiomFollowsItsCellsThroughATakeBackAndARefill()
    {
        using var rig = new PuzzleRig();
        rig.Load(PuzzleRig.Row("A,B,C,D", "0,1,2,3", "0,0,0,0", "1,2,3", "ABCD"));
        rig.Fill(1, 0, "B");   // right
        rig.Fill(2, 0, "D");   // wrong
        rig.Fill(3, 0, "C");   // wrong: the idiom is full, all three red
        Assert.All(new[] { 1, 2, 3 }, x => Assert.Equal(CellUnit.ErrorColor, rig.Cell(x, 0).getText()!.Color));

        // The wrong D goes back: the idiom has a blank again, and nothing of it is shown wrong.
        rig.Cell(2, 0).onClickBgImg("bgImg1");
        rig.Seconds(0.5);
        Assert.All(new[] { 1, 3 }, x => Assert.NotEqual(CellUnit.ErrorColor, rig.Cell(x, 0).getText()!.Color));
        Assert.Equal(rig.Cell(1, 0)._originTxtColor, rig.Cell(1, 0).getText()!.Color);

        rig.Fill(2, 0, "D");   // full and wrong again
        Assert.All(new[] { 1, 2, 3 }, x => Assert.Equal(CellUnit.ErrorColor, rig.Cell(x, 0).getText()!.Color));
    }

    [Fact]
    public void ARefusedWriteShowsTheBlockAgain()
    {
        using var rig = new PuzzleRig();
        rig.Load(PuzzleRig.Row("A,B,C,D", "0,1,2,3", "0,0,0,0", "1,2", "ABCD"));
        rig.Fill(1, 0, "B");
        rig.Board._curFocusIndex = rig.Board.IndexOfCell(rig.Cell(1, 0));

        rig.Tap("C");

        var block = rig.Blocks("C").Single();
        Assert.True(block.isVisible());
        Assert.True(string.IsNullOrEmpty(block.getData()!.fillWord));
        Assert.Equal("B", rig.Cell(1, 0).getText()!.Text);
    }

    [Fact]
    public void TheClearingFillRaisesThePassedCountAndTheLevelFinishFollowsTheLastPop()
    {
        using var rig = new PuzzleRig();
        rig.Load(PuzzleRig.Row("A,B,C,D", "0,1,2,3", "0,0,0,0", "1", "ABCD"));
        Assert.Equal(1, rig.Record.GetUnlockStageId());

        rig.Tap("B");

        Assert.Equal(1, rig.Record.GetPassStageId());
        // On disk before any frame runs, with the last fill judged: a crash during the level finish
        // keeps the clear, and the stage can't be cleared (and counted) again.
        var stored = Stored();
        Assert.Equal(1, stored.iPassStage);
        Assert.All(stored.curStage!.wordArr, c => Assert.Contains(c.state, new[] { (int)IdiomWordState.display, (int)IdiomWordState.locking }));
        Assert.Equal("B", stored.curStage.wordArr[1].fillWord);
        Assert.True(rig.Board.LevelIsClear());
        Assert.All(new[] { 0, 1, 2, 3 }, x => Assert.True(rig.Cell(x, 0).isSuccessState));
        // Pops start 0.1 s apart; the last one ends 0.3 + 0.2 s after the fill.
        float layout = rig.Cell(0, 0).LayoutScale;
        rig.Seconds(0.05);
        Assert.InRange(rig.Cell(0, 0).Transform.LocalScale.X, 0.1f * layout, 1.15f * layout);
        Assert.Equal(layout, rig.Cell(3, 0).Transform.LocalScale.X, 3);
        rig.Seconds(0.35);
        Assert.False(PageMgr.isPageVisible<UILevelClear>());
        rig.Seconds(0.2);
        Assert.True(PageMgr.isPageVisible<UILevelClear>());
        // The next stage is unlocked only by the page's Next.
        Assert.Equal(1, rig.Record.GetUnlockStageId());
        Assert.All(new[] { 0, 1, 2, 3 }, x => Assert.Equal(layout, rig.Cell(x, 0).Transform.LocalScale.X, 3));
    }

    [Fact]
    public void AStageResumesCellForCellAfterAReload()
    {
        using var rig = new PuzzleRig();
        var stage = rig.Load(Cross("2,5,6"));
        rig.Tap("C");                 // completes "ABCD"
        rig.Fill(1, 1, "H");          // a wrong character under the crossing
        int played = rig.Played.Count;

        var reloaded = RecordSerializer.FromJson<PlayerData>(RecordSerializer.ToJson(rig.Record));
        Global.gPlayerData = reloaded;
        rig.Board.resetrWordCells();
        rig.Board.initWordCells(stage.stageIndex, false);
        rig.Area.initAnswerCells(stage.stageIndex, false);

        Assert.Same(reloaded.GetCurrentStageData(), rig.Board.stageData);
        Assert.NotSame(stage, rig.Board.stageData);
        Assert.All(new[] { 0, 1, 2, 3 }, x => Assert.True(rig.Cell(x, 2).isSuccessState));
        var g = rig.Cell(1, 1);
        Assert.Equal("H", g.getText()!.Text);
        Assert.Equal((int)IdiomWordState.error, g.getData()!.state);
        Assert.Equal(["G"], rig.Area._wordList.Where(b => b.isVisible() && b.GameObject.ActiveSelf).Select(b => b.getText()!.Text));
        // Hidden blocks are used and shown ones free, whichever cell each was copied from, so a hint
        // on the wrong cell finds the free "G".
        Assert.All(rig.Area._wordList.Where(b => b._data != null), b => Assert.Equal(b.isVisible() ? "" : b._data!.word, b._data!.fillWord));
        Assert.Equal(2, rig.Board.stageIdiomsList.Count(i => i.posArr.Count == 4));
        Assert.Same(rig.Cell(1, 0), rig.Focused);
        Assert.Equal(played, rig.Played.Count);
    }

    private static (LevelStage, SpecialSetting) Covering() =>
        (PuzzleRig.Row("X,Y,Z", "0,1,2", "0,0,0", "0", "XYZ"),
         PuzzleRig.Special(overlap: "A,B,C", overlapIdioms: "ABC", overlapX: "0,1,2", overlapY: "0,0,0"));

    [Fact]
    public void ACompletedCoveringIdiomFallsAwayAndUncoversTheLowerCells()
    {
        using var rig = new PuzzleRig();
        var (row, special) = Covering();
        rig.Load(row, special);
        float y = rig.Cell(0, 0).Transform.AnchoredPosition.Y;

        rig.Tap("X");
        rig.Seconds(3);

        Assert.All(new[] { 0, 1, 2 }, x => Assert.True(rig.Cell(x, 0).Transform.AnchoredPosition.Y < y - 1500));
        Assert.True(rig.Board.OverlapUpFinish(0, 0));
        Assert.True(rig.Cell(1, 0, lower: true).isSuccessState);
        Assert.Equal(3, progression.MissionCounts.Daily(MissionsMgr.MissionsSubType.BreakOverLap));
    }

    [Fact]
    public void ACellReusedByTheNextStageWhileItFallsKeepsItsNewPlace()
    {
        using var rig = new PuzzleRig();
        var (row, special) = Covering();
        rig.Load(row, special);
        rig.Tap("X");
        rig.Seconds(0.3);

        rig.Load(PuzzleRig.Row("P,Q,R,S", "0,1,2,3", "0,0,0,0", "1", "PQRS", id: 8));
        var placed = rig.Cell(0, 0).Transform.AnchoredPosition;
        float scale = rig.Cell(0, 0).LayoutScale;
        rig.Seconds(3);

        Assert.Equal(placed, rig.Cell(0, 0).Transform.AnchoredPosition);
        Assert.Equal(scale, rig.Cell(0, 0).Transform.LocalScale.X, 4);
    }

    [Fact]
    public void OneRightCharacterCanLockAnIdiomAndShowTheFullWrongOneThroughItRed()
    {
        using var rig = new PuzzleRig();
        // The cross above plus "QB" far off, so a second B block exists to put in the wrong place.
        var row = PuzzleRig.Row("A,B,C,D,E,G,H,Q,B", "0,1,2,3,1,1,1,5,6", "2,2,2,2,3,1,0,5,5", "1,6,8", "ABCD,EBGH,QB");
        rig.Load(row);

        rig.Fill(1, 0, "B");          // wrong, and the down idiom still has its crossing blank
        rig.Fill(1, 2, "B");          // completes "ABCD"; "EBGH" is now full but wrong

        Assert.Equal(["fitin", "right"], rig.Played);
        Assert.All(new[] { 0, 1, 2, 3 }, x => Assert.True(rig.Cell(x, 2).isSuccessState));
        Assert.Equal(CellUnit.LockedColor, rig.Cell(1, 2).getText()!.Color);
        Assert.Equal(CellUnit.ErrorColor, rig.Cell(1, 0).getText()!.Color);
        Assert.True(rig.Cell(1, 0).isOnMovingAction);
        Assert.Same(rig.Cell(6, 5), rig.Focused);
    }

    [Fact]
    public void OneCharacterCompletingTwoCrossingIdiomsLocksBoth()
    {
        using var rig = new PuzzleRig();
        rig.Load(Cross("1"));

        rig.Tap("B");

        Assert.Equal(["right"], rig.Played);
        Assert.All(new[] { (0, 2), (2, 2), (3, 2), (1, 3), (1, 1), (1, 0) }, p => Assert.True(rig.Cell(p.Item1, p.Item2).isSuccessState));
        Assert.Equal(1, rig.Record.GetPassStageId());
    }
}
