namespace Game.Tests.puzzle.Placement;

public sealed class IdiomPlacementTests
{
    /// <summary>A grid from rows of text, top row first; '.' is an empty position.</summary>
    private static IdiomPlacementGrid Grid(params string[] rows)
    {
        var words = new List<string>();
        var xs = new List<int>();
        var ys = new List<int>();
        for (int r = 0; r < rows.Length; r++)
            for (int x = 0; x < rows[r].Length; x++)
                if (rows[r][x] != '.')
                {
                    words.Add(rows[r][x].ToString());
                    xs.Add(x);
                    ys.Add(rows.Length - 1 - r);
                }
        return IdiomPlacementGrid.FromStageRows(string.Join(",", words), string.Join(",", xs), string.Join(",", ys));
    }

    private static string At(IdiomPlacementResult r) => string.Join(" ", r.Positions.Select(p => $"{p.X},{p.Y}"));

    [Fact]
    public void AcrossAndDownIdiomsAreFoundFromTheirHeads()
    {
        var grid = Grid(
            "一心一意",
            "...气",
            "...风",
            "...发");
        Assert.Equal("0,3 1,3 2,3 3,3", At(IdiomPlacement.GetOneIdiomGridWords(grid, "一心一意")));
        Assert.Equal("3,3 3,2 3,1 3,0", At(IdiomPlacement.GetOneIdiomGridWords(grid, "意气风发")));
    }

    [Fact]
    public void DownIsTriedBeforeAcrossAndABrokenReadingSwitchesOnce()
    {
        // From 大, both 大小 (across) and 大小 (down) start; down breaks at the third character.
        var grid = Grid(
            "大小多少",
            "小.....",
            "不.....");
        var found = IdiomPlacement.GetOneIdiomGridWords(grid, "大小多少");
        Assert.Equal(PlacementStatus.Placed, found.Status);
        Assert.Equal("0,2 1,2 2,2 3,2", At(found));
    }

    [Fact]
    public void ALineThatRunsOnPastTheIdiomIsReadTheOtherWay()
    {
        // Down is tried first and reads 一二三四, but the column runs on into 五: across it ends cleanly.
        var grid = Grid(
            "一二三四",
            "二...",
            "三...",
            "四...",
            "五...");
        Assert.Equal("0,4 1,4 2,4 3,4", At(IdiomPlacement.GetOneIdiomGridWords(grid, "一二三四")));
    }

    [Fact]
    public void TheFirstHeadThatReadsThroughWins()
    {
        var grid = Grid(
            "春.春风化雨",
            "风........",
            "化........");
        // The first 春 in cell order reads 春风化 down but not 雨: it is dropped.
        Assert.Equal("2,2 3,2 4,2 5,2", At(IdiomPlacement.GetOneIdiomGridWords(grid, "春风化雨")));
    }

    [Fact]
    public void MissingHeadAndNoReadingAreTheTwoFailures()
    {
        var grid = Grid("一心一意");
        var none = IdiomPlacement.GetOneIdiomGridWords(grid, "三心二意");
        Assert.Equal(PlacementStatus.NoHeadCell, none.Status);
        Assert.Equal("数据表错误", none.FailureMessage("三心二意", 7));
        var lost = IdiomPlacement.GetOneIdiomGridWords(grid, "一意孤行");
        Assert.Equal(PlacementStatus.NotFound, lost.Status);
        Assert.Empty(lost.Positions);
        Assert.Equal("代码bug或者配表错误 没找到 ：一意孤行  关卡ID： 7", lost.FailureMessage("一意孤行", 7));
    }

    [Fact]
    public void LowerIdiomIsReadBeneathItsBaseIdiom()
    {
        // 青出于蓝 across on the base layer, 后来居上 beneath it.
        var grid = IdiomPlacementGrid.FromStageRows("青,出,于,蓝", "0,1,2,3", "0,0,0,0", "后,来,居,上", "0,1,2,3", "0,0,0,0");
        Assert.True(grid.Cells[0].IsOverLapUp);
        var upper = IdiomPlacement.GetOneIdiomGridWords(grid, "青出于蓝");
        Assert.False(upper.IsOverLap);
        var lower = IdiomPlacement.GetOneIdiomGridWords(grid, "后来居上");
        Assert.Equal(PlacementStatus.Placed, lower.Status);
        Assert.True(lower.IsOverLap);
        Assert.Equal("0,0 1,0 2,0 3,0", At(lower));
    }

    [Fact]
    public void OneCharacterIdiomIsItsHeadAlone() =>
        Assert.Equal("1,0", At(IdiomPlacement.GetOneIdiomGridWords(Grid("甲乙"), "乙")));
}
