/*
 * Checks how a level row and its optional special settings turn into stage data, and how that data
 * becomes placed idioms, cells and answer blocks. Tests of counts, sizes and covers call
 * MatrixCtrl.BuildStage directly and read the returned stage. The others load a row through
 * PuzzleRig and inspect the live board and answer area. Settings on the record or on static hooks
 * must be in place before the build or load, because the results are read straight after it.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.puzzle.Board;

/// <summary>
/// In the rows below, characters, x and y are parallel lists, and the blank list holds zero-based
/// indexes into them: blanks "1,3" of "A,B,C,D" are B and D. Rows count upward, so reading down
/// lowers y.
/// </summary>
public sealed class BoardBuildTests
{
    /// <summary>
    /// Keeps the stored order, so a comparison checks the reading direction as well as which cells
    /// were found.
    /// </summary>
    private static string Positions(StageIdiomItem item) => string.Join(" ", item.posArr.Select(p => $"{p.X}:{p.Y}"));

    [Theory]
    // Down is tried before across: the second character lies both below and to the right.
    [InlineData("A,B,C,B,C", "0,1,2,0,0", "2,2,2,1,0", "", "", "", "0:2 0:1 0:0", false)]
    // The first head cannot read on; the second one does.
    [InlineData("A,A,B,C", "5,0,1,2", "5,2,2,2", "", "", "", "0:2 1:2 2:2", false)]
    // The down reading runs on past its end (a cell below the tail), so the head switches to across.
    [InlineData("A,B,C,X,B,C", "0,0,0,0,1,2", "3,2,1,0,3,3", "", "", "", "0:3 1:3 2:3", false)]
    // The middle character lies on the lower layer under a covering cell.
    [InlineData("A,X,C", "0,1,2", "2,2,2", "B", "1", "2", "0:2 1:2 2:2", true)]
    public void IdiomsArePlacedAsTheGridReads(string allWords, string posX, string posY, string overlap, string overlapX, string overlapY,
        string expected, bool onLower)
    {
        using var rig = new PuzzleRig();
        // Only the covered case gets settings; the others load with null, so the plain path
        // without a special row is exercised too.
        var special = overlap.Length > 0 ? PuzzleRig.Special(overlap: overlap, overlapX: overlapX, overlapY: overlapY) : null;
        rig.Load(PuzzleRig.Row(allWords, posX, posY, "0", "ABC"), special);

        var item = Assert.Single(rig.Board.stageIdiomsList);
        // In the first case both 0:2 0:1 0:0 and 0:2 1:2 2:2 spell "ABC", so only the exact string
        // shows which reading won.
        Assert.Equal(expected, Positions(item));
        Assert.Equal(onLower, item.isOverLap);
        Assert.Equal("100", item.idiomID);
    }

    [Fact]
    public void AnIdiomWithoutAReadingKeepsNoPositionsAndNeverTakesTheFocus()
    {
        using var rig = new PuzzleRig();
        // Capturing has to start before the load, since the errors are logged while the idioms are
        // being placed.
        using var log = new LogCapture();
        // Both idioms find their head on the board but not their end: there is no C for "ABC" and
        // no Z for "QZ".
        rig.Load(PuzzleRig.Row("A,B,Q", "0,1,2", "0,0,0", "1", "ABC,QZ"));

        Assert.All(rig.Board.stageIdiomsList, i => Assert.Empty(i.posArr));
        // Matched character for character, full-width colon and spaces included, so rewording the
        // log message means changing this text too.
        Assert.Contains(log.At(LogLevel.Error), l => l.Contains("代码bug或者配表错误 没找到 ：ABC  关卡ID： 7"));
        Assert.Contains(log.At(LogLevel.Error), l => l.Contains("代码bug或者配表错误 没找到 ：QZ"));
    }

    [Theory]
    [InlineData("", "", 9, 9, 1)]            // an empty blank list still counts its one empty element
    [InlineData("1,3", "", 7, 8, 2)]
    [InlineData("1,3", "0", 7, 8, 3)]         // lower blanks count too
    public void BlankCountAndGridSizeComeFromTheRows(string wordsZone, string overlapZone, int rows, int cols, int blanks)
    {
        // The 9 by 9 case passes no size, so it checks the default and not a parsed value.
        string size = rows == 9 ? "" : $"{rows},{cols}";
        var special = PuzzleRig.Special(overlap: "Z", overlapX: "1", overlapY: "0", overlapZone: overlapZone);
        var stage = MatrixCtrl.BuildStage(7, PuzzleRig.Row("A,B,C,D", "0,1,2,3", "0,0,0,0", wordsZone, "ABCD", size), special, null, out _);

        Assert.Equal(blanks, stage.blankNum);
        Assert.Equal(rows, stage.gridRow);
        Assert.Equal(cols, stage.gridCol);
        // Four base cells plus one covered cell; the covered one is appended after the base cells,
        // hence index 4 below.
        Assert.Equal(5, stage.wordArr.Count);
        var lower = stage.wordArr[4];
        Assert.True(lower.isOverPlayDown);
        Assert.True(stage.wordArr[1].isOverLapUp);
        // The covered blank list counts from the start of the covered cells: its "0" means Z,
        // which is wordArr[4], not A.
        Assert.Equal(overlapZone == "0" ? (int)IdiomWordState.space : (int)IdiomWordState.display, lower.state);
    }

    [Theory]
    [InlineData("5", 9, 9)]
    [InlineData("1,2,3", 9, 9)]
    [InlineData(" ", 9, 9)]
    [InlineData("7,8", 7, 8)]
    public void GridSizeNeedsExactlyTwoParts(string gridSize, int rows, int cols)
    {
        var stage = MatrixCtrl.BuildStage(7, PuzzleRig.Row("A", "0", "0", "0", "A", gridSize), null, null, out _);
        // Anything but two parts falls back to 9 by 9; with two, rows come first, so "7,8" is 7
        // rows and 8 columns.
        Assert.Equal((rows, cols), (stage.gridRow, stage.gridCol));
    }

    /// <summary>
    /// The cursor moves on only when the cell index equals its entry. With "3,1" it waits for 3,
    /// and 1 has gone by; with "1,3,2,5" it sticks at 2 after cell 3, so 5 is never reached. Lists
    /// must therefore be ascending.
    /// </summary>
    [Theory]
    [InlineData("3,1", "3")]
    [InlineData("1,3", "1,3")]
    [InlineData("1,3,2,5", "1,3")]
    public void WoolAndChainListsAreReadByAForwardCursor(string list, string marked)
    {
        var special = PuzzleRig.Special(wool: list, chain: list);
        var stage = MatrixCtrl.BuildStage(7, PuzzleRig.Row("A,B,C,D,E,F", "0,1,2,3,4,5", "0,0,0,0,0,0", "0", "ABCDEF"), special, null, out _);
        Assert.Equal(marked, string.Join(",", Enumerable.Range(0, 6).Where(i => stage.wordArr[i].isWool)));
        Assert.Equal(marked, string.Join(",", Enumerable.Range(0, 6).Where(i => stage.wordArr[i].isChain)));
    }

    [Fact]
    public void ARestartOfTheStageInPlayBringsNoButterflyOrTreasureBack()
    {
        using var rig = new PuzzleRig();
        var special = PuzzleRig.Special(butterfly: true, treasureType: "2", treasureIndex: "1");
        var row = PuzzleRig.Row("A,B,C,D", "0,1,2,3", "0,0,0,0", "1,2", "ABCD");
        var first = MatrixCtrl.BuildStage(7, row, special, rig.Record, out var firstGuides);
        Assert.True(first.butterfly);
        Assert.Equal(TreasureType.cointruesure, first.wordArr[1].Treasure);
        Assert.Equal([PropGuideType.BUTTERFLY, PropGuideType.TREASURE], firstGuides);

        // Makes stage 7 the one in play; the second build gets the same row, settings and record,
        // so this call is what makes it a restart.
        rig.Record.SetCurrentStageData(first);
        var again = MatrixCtrl.BuildStage(7, row, special, rig.Record, out var againGuides);
        Assert.False(again.butterfly);
        Assert.Empty(againGuides);
        Assert.All(again.wordArr, w => Assert.Equal(TreasureType.NULL, w.Treasure));
    }

    [Fact]
    public void CellsSitAtTheGridsPitchFromTheBottomLeft()
    {
        using var rig = new PuzzleRig();
        rig.Load(PuzzleRig.Row("A,B,C,D", "0,1,2,3", "0,0,0,0", "1", "ABCD", "6,6"));
        float pitch = 690f / 6;
        var a = rig.Cell(0, 0).Transform;
        var d = rig.Cell(3, 0).Transform;
        // Positions are measured from the board's centre: with 6 columns the pitch is 115, so the
        // first cell's centre is at -345 + 57.5 = -287.5.
        Assert.Equal(-690f / 2 + pitch / 2, a.AnchoredPosition.X, 3);
        Assert.Equal(-690f / 2 + pitch / 2, a.AnchoredPosition.Y, 3);
        Assert.Equal(3 * pitch, d.AnchoredPosition.X - a.AnchoredPosition.X, 3);
        Assert.Equal(pitch / rig.Cell(0, 0).GetWidth, a.LocalScale.X, 4);
        // Later cells are drawn beneath earlier ones.
        Assert.True(d.SiblingIndex < a.SiblingIndex);
        Assert.Equal("3", d.GameObject.Name);
    }

    [Fact]
    public void TheShuffleAlwaysPutsTheFirstCellLast()
    {
        var items = Enumerable.Range(0, 8).ToList();
        for (int seed = 0; seed < 20; seed++)
        {
            // RandomSort takes its generator from this static factory, so a fixed seed makes each
            // round repeatable.
            AnswerAreaCtrl.NewRandom = () => new Random(seed);
            try
            {
                var sorted = AnswerAreaCtrl.RandomSort(items);
                Assert.Equal(0, sorted[^1]);
                // Comparing both in sorted order proves that no item is lost or doubled by the
                // shuffle.
                Assert.Equal(items.Order(), sorted.Order());
            }
            finally { AnswerAreaCtrl.NewRandom = static () => new Random(); }
        }
    }

    [Fact]
    public void TheAnswerAreaHoldsOneBlockPerNonGivenCell()
    {
        using var rig = new PuzzleRig();
        rig.Load(PuzzleRig.Row("A,B,C,D", "0,1,2,3", "0,0,0,0", "1,3", "ABCD"));
        // Inactive blocks may remain in the list and are skipped; sorting removes the effect of
        // the random block order.
        var shown = rig.Area._wordList.Where(b => b.GameObject.ActiveSelf).Select(b => b.getText()!.Text).Order();
        Assert.Equal(["B", "D"], shown);
        Assert.Equal(2, rig.Area.getAnswerCellCount());
        // The first blank in cell order is focused.
        Assert.Same(rig.Cell(1, 0), rig.Focused);
    }

    [Fact]
    public void AtTheTutorialsFirstStepTheAreaHoldsItsThreeBlocksInOrder()
    {
        using var rig = new PuzzleRig();
        // Must be set before the load, which fills the answer area according to the step.
        rig.Record.guideStep = 1;
        rig.Load(PuzzleRig.Row("A,B,C,D", "0,1,2,3", "0,0,0,0", "0,1,2,3", "ABCD"));

        var shown = rig.Area._wordList.Where(b => b.GameObject.ActiveSelf).Select(b => b.getText()!.Text);
        // The blocks are these three, not the row's A to D, and they are compared unsorted because
        // their order is part of the rule.
        Assert.Equal(["正", "大", "小"], shown);
    }
}
