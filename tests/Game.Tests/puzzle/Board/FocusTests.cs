using System.Globalization;
using System.Numerics;

namespace Game.Tests.puzzle.Board;

public sealed class FocusTests
{
    /// <summary>
    /// An across idiom "ABCD" on row 2 and a down idiom of four cells in column <paramref name="k"/>
    /// from row <paramref name="top"/> down, crossing at (k, 2); the listed positions are blank.
    /// </summary>
    private static LevelStage Cross(int k, int top, params string[] blanks)
    {
        var cells = new List<(string W, int X, int Y)>();
        for (int x = 0; x < 4; x++) cells.Add(("ABCD"[x].ToString(), x, 2));
        var down = "EFGH".ToCharArray();
        down[top - 2] = "ABCD"[k];
        for (int i = 0; i < 4; i++)
            if (top - i != 2) cells.Add((down[i].ToString(), k, top - i));
        string Join(Func<(string W, int X, int Y), string> f) => string.Join(",", cells.Select(f));
        var zone = blanks.Select(b => cells.FindIndex(c => $"{c.X}:{c.Y}" == b).ToString(CultureInfo.InvariantCulture));
        return PuzzleRig.Row(Join(c => c.W), Join(c => c.X.ToString(CultureInfo.InvariantCulture)), Join(c => c.Y.ToString(CultureInfo.InvariantCulture)),
            string.Join(",", zone), "ABCD," + new string(down));
    }

    [Theory]
    [InlineData(1, 2, "3:2", "1:0", "3:2")]  // the across blank to the right of the filled cell
    [InlineData(2, 2, "0:2", "2:0", "2:0")]  // else the down blank below it
    [InlineData(2, 4, "0:2", "2:3", "2:3")]  // else the idiom with more cells before its blank (down: 1, across: 0)
    [InlineData(2, 4, "1:2", "2:4", "1:2")]  // (across: 1, down: 0)
    [InlineData(1, 4, "0:2", "1:4", "0:2")]  // equal counts: the cell comes earlier in the across idiom (1 < 2)
    [InlineData(3, 4, "0:2", "3:4", "3:4")]  // equal counts, earlier in the down idiom (2 < 3)
    public void FillingACrossingCellMovesTheFocusByTheTieBreaks(int k, int top, string acrossBlank, string downBlank, string expected)
    {
        using var rig = new PuzzleRig();
        string crossing = $"{k}:2";
        rig.Load(Cross(k, top, crossing, acrossBlank, downBlank));

        rig.Fill(k, 2, "ABCD"[k].ToString());

        var focus = rig.Focused!.getData()!;
        Assert.Equal(expected, $"{focus.x}:{focus.y}");
        Assert.Equal((int)IdiomWordState.right, rig.Cell(k, 2).getData()!.state);
    }

    [Fact]
    public void FillingTheLastBlankOfBothIdiomsGoesToTheNearestIdiomHead()
    {
        using var rig = new PuzzleRig();
        // "ABCD" across on row 4 crossed by "BFGH" down from (1, 4); "WXYZ" on row 0 from (2, 0) and
        // "PQRS" on row 3 from (4, 3). From the filled cell P is nearer; from the idioms' tails
        // (3, 4) and (1, 1) the heads are P and W, and the lower index, W, wins.
        var row = PuzzleRig.Row("A,B,C,D,F,G,H,W,X,Y,Z,P,Q,R,S",
            "0,1,2,3,1,1,1,2,3,4,5,4,5,6,7", "4,4,4,4,3,2,1,0,0,0,0,3,3,3,3", "1,7,11", "ABCD,BFGH,WXYZ,PQRS");
        rig.Load(row);
        Assert.Same(rig.Cell(1, 4), rig.Focused);

        rig.Tap("B");

        Assert.Same(rig.Cell(2, 0), rig.Focused);
    }

    [Fact]
    public void AStageWhoseOnlyBlanksAreCoveredStartsWithoutFocus()
    {
        using var rig = new PuzzleRig();
        rig.Load(PuzzleRig.Row("A,B,C,D", "0,1,2,3", "0,0,0,0", "1,2", "ABCD"), PuzzleRig.Special(wool: "1", chain: "2"));
        Assert.Equal(-1, rig.Board.CurFocusIndex);

        // A tap with no focused cell only vibrates: the block stays free and visible.
        rig.Tap("B");
        Assert.True(rig.Blocks("B").Single().isVisible());
        Assert.Equal("", rig.Cell(1, 0).getText()!.Text);
    }

    [Fact]
    public void WoolIsNeverFocusedButAChainedBlankCanBe()
    {
        using var rig = new PuzzleRig();
        rig.Load(PuzzleRig.Row("A,B,C,D", "0,1,2,3", "0,0,0,0", "1,2", "ABCD"), PuzzleRig.Special(wool: "1", chain: "2"));

        rig.Board.setWordCellFocus(rig.Cell(1, 0));
        Assert.Equal(-1, rig.Board.CurFocusIndex);
        rig.Board.setWordCellFocus(rig.Cell(2, 0));
        Assert.Same(rig.Cell(2, 0), rig.Focused);
    }

    [Fact]
    public void ALowerBlankUnderAnUnlockedCellIsNeverFocusedAndNoBlockIsLost()
    {
        using var rig = new PuzzleRig();
        // "AXC" across on the base layer, "ABC" on the lower layer under X (a lower blank).
        var row = PuzzleRig.Row("A,X,C", "0,1,2", "2,2,2", "1", "AXC");
        rig.Load(row, PuzzleRig.Special(overlap: "B", overlapIdioms: "ABC", overlapX: "1", overlapY: "2", overlapZone: "0"));
        Assert.Same(rig.Cell(1, 2), rig.Focused);

        // Writing the wrong character keeps the base cell unlocked: the lower blank stays out of reach.
        rig.Tap("B");
        Assert.Equal(-1, rig.Board.CurFocusIndex);
        rig.Board.setWordCellFocus(rig.Cell(1, 2, lower: true));
        Assert.Equal(-1, rig.Board.CurFocusIndex);
        rig.Tap("X");
        Assert.True(rig.Blocks("X").Single().isVisible());
    }
}
