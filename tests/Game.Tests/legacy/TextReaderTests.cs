/*
 * Tests how IData turns comma-separated text into cells looked up by column name and row id, and
 * how BubbleData reads scores and its own resource on top of that. Most tests pass literal text
 * through Read, so they need no resource, and use a LogCapture where a warning or error is part of
 * the expected result. Bad input is expected to give empty text, 0 or null plus a log entry, not
 * an exception. BubbleData keeps static state, which is reset before and after every test.
 */
using Engine;

namespace Game.Tests.legacy;

/// <summary>The comma-separated text-table reader and the bubble table over it.</summary>
public sealed class TextReaderTests : IDisposable
{
    /// <summary>
    /// The test runner makes a new object for each test, so this clears whatever BubbleData
    /// instance and dataName an earlier test in the process left behind.
    /// </summary>
    public TextReaderTests() => BubbleData.Reset();

    public void Dispose() => BubbleData.Reset();

    /// <summary>
    /// Parses text directly, without loading a resource. The second argument is the table name that
    /// the log messages quote.
    /// </summary>
    private static IData Read(string text)
    {
        var data = new IData();
        data.Read(text, "Data/Test");
        return data;
    }

    [Fact]
    public void RowsAreKeyedByTheirFirstCellUnderEachColumnName()
    {
        var data = Read("id,SpriteName,SingleScore\r\n7,red,10\r\n8,blue,20\r\n");

        Assert.Equal(2, data.GetDataRow());
        // The row id may be given as a number or as text; both reach the same cells.
        Assert.Equal("red", data.GetProperty("SpriteName", 7));
        Assert.Equal("20", data.GetProperty("SingleScore", "8"));
        // The key column is stored under no name; absent rows and columns read as empty.
        Assert.Equal(4, data.DataTable.Count);
        Assert.Equal("", data.GetProperty("id", 7));
        Assert.Equal("", data.GetProperty("SpriteName", 9));
        Assert.Equal("", data.GetProperty("Colour", 7));
    }

    /// <summary>
    /// A line counts as blank when its key is empty after trimming, so a lone LF and a line of bare
    /// commas are both skipped. Each text must therefore give two rows.
    /// </summary>
    [Theory]
    [InlineData("id,A,B\r\n1,x,y\r\n\r\n2,z,w\r\n")]   // a blank line between rows
    [InlineData("id,A,B\r1,x,y\r\r2,z,w")]             // bare CRs
    [InlineData("id,A,B\r\n1,x,y\r\n,,\r\n2,z,w")]     // a line with an empty key
    public void BlankLinesAreSkippedAndNotCounted(string text)
    {
        var data = Read(text);

        Assert.Equal(2, data.GetDataRow());
        Assert.Equal("x", data.GetProperty("A", 1));
        Assert.Equal("w", data.GetProperty("B", 2));
    }

    [Fact]
    public void OnlyACarriageReturnEndsALine()
    {
        // The LF after a CR starts the next line: it is trimmed off the key but stays in a cell.
        var data = Read("id,A,B\r\n 3 ,x\ny,z\r\n4,p,q\n");

        // The LF inside "x\ny" doesn't split the row, and " 3 " is found as 3. The last line has
        // no CR after it, so its LF stays in the cell as "q\n".
        Assert.Equal(2, data.GetDataRow());
        Assert.Equal("x\ny", data.GetProperty("A", 3));
        Assert.Equal("q\n", data.GetProperty("B", 4));
        // Header names are used as they stand, untrimmed.
        var padded = Read("id, A\r\n1,x");
        Assert.Equal("x", padded.GetProperty(" A", 1));
        Assert.Equal("", padded.GetProperty("A", 1));
    }

    /// <summary>
    /// Without a CR the whole text is one line, and the first line is the header, so no rows
    /// remain. The warning must name both the table and the missing CR, as the empty result alone
    /// would not explain itself.
    /// </summary>
    [Fact]
    public void LinesEndingInLineFeedsAloneReadAsAHeaderAndSaySo()
    {
        using var log = new LogCapture();

        var data = Read("id,A\n1,x\n2,y\n");

        Assert.Equal(0, data.GetDataRow());
        Assert.Empty(data.DataTable);
        Assert.Contains(log.At(LogLevel.Warning), l => l.Contains("Data/Test") && l.Contains("CR"));
    }

    [Fact]
    public void AMissingResourceLeavesAnEmptyTableAndIsLogged()
    {
        using var log = new LogCapture();
        // Fills the table first, so that the checks below prove a failed load drops the old rows
        // as well as adding none.
        var data = Read("id,A\r\n1,x");

        data.InitData("Data/NoSuchTable");

        Assert.Equal(0, data.GetDataRow());
        Assert.Empty(data.DataTable);
        Assert.Equal("", data.GetProperty("A", 1));
        Assert.Contains(log.At(LogLevel.Error), l => l.Contains("Data/NoSuchTable"));
    }

    [Fact]
    public void AShortLineKeepsTheCellsItHasAndCellsPastTheHeaderAreIgnored()
    {
        using var log = new LogCapture();

        var data = Read("id,A,B\r\n1,x\r\n2\r\n3,p,q,extra");

        Assert.Equal(3, data.GetDataRow());
        Assert.Equal("x", data.GetProperty("A", 1));
        Assert.Equal("", data.GetProperty("B", 1));
        Assert.Equal("", data.GetProperty("A", 2));
        Assert.Equal("q", data.GetProperty("B", 3));
        // Three cells are stored: A_1, A_3 and B_3. Missing cells get no entry, and "extra" has no
        // column to go under.
        Assert.Equal(3, data.DataTable.Count);
        Assert.Equal(2, log.At(LogLevel.Warning).Count(l => l.Contains("cells for 3 columns")));
    }

    [Fact]
    public void OfAKeyMetTwiceTheFirstValueReadIsKept()
    {
        using var log = new LogCapture();

        // The last line's key is trimmed to 1, so it repeats A_1. It still counts as a row, hence
        // 3 below, though its value is dropped.
        var rows = Read("id,A\r\n1,first\r\n2,other\r\n 1,second");
        // Two columns of the same name collide in the same way within a single row: both cells
        // would be A_1, and the left one wins.
        var columns = Read("id,A,A\r\n1,left,right");

        Assert.Equal("first", rows.GetProperty("A", 1));
        Assert.Equal(3, rows.GetDataRow());
        Assert.Equal("left", columns.GetProperty("A", 1));
        Assert.Equal(2, log.At(LogLevel.Warning).Count(l => l.Contains("A_1") && l.Contains("first value is kept")));
    }

    [Theory]
    [InlineData("10", 10)]
    [InlineData(" 7 ", 7)]
    [InlineData("+3", 3)]
    [InlineData("-4", -4)]
    public void AScoreIsAWholeNumberWithBlanksAndSignAllowed(string cell, int score)
    {
        var data = new BubbleData();
        data.Read("id,SpriteName,SingleScore\r\n1,red," + cell + "\r\n", "Data/BubbleData");

        Assert.Equal(score, data.GetSingleScore(1));
    }

    /// <summary>
    /// Covers text, a fraction, a number too large for an int, an empty cell, an id with no row and
    /// a line with no score cell. All of them end in 0, so the warning with the bubble id is what
    /// tells them from a real score of 0.
    /// </summary>
    [Theory]
    [InlineData("1,red,ten", 1)]
    [InlineData("1,red,1.5", 1)]
    [InlineData("1,red,99999999999", 1)]
    [InlineData("1,red,", 1)]
    [InlineData("1,red,10", 2)]   // no such bubble
    [InlineData("1,red", 1)]      // a short line
    public void AScoreThatIsNotAWholeNumberReadsAs0AndIsLogged(string line, int id)
    {
        using var log = new LogCapture();
        var data = new BubbleData();
        data.Read("id,SpriteName,SingleScore\r\n" + line + "\r\n", "Data/BubbleData");

        Assert.Equal(0, data.GetSingleScore(id));
        Assert.Contains(log.At(LogLevel.Warning), l => l.Contains("[BubbleData] bubble " + id));
    }

    [Fact]
    public void TheBubbleTableReadsItsResourceOnFirstUseAndAgainOnRefresh()
    {
        Assert.Equal("", BubbleData.dataName);

        // The first access creates the instance, loads the resource and sets dataName, which was
        // still empty above.
        var bubbles = BubbleData.Instance;

        Assert.Same(bubbles, BubbleData.Instance);
        Assert.Equal("Data/BubbleData", BubbleData.dataName);
        Assert.Equal(3, bubbles.GetDataRow());
        Assert.Equal("bubble_red", bubbles.GetSpriteName(1));
        Assert.Equal(50, bubbles.GetSingleScore(3));

        var before = bubbles.DataTable;
        // Cells are keyed as column name, underscore, row id. Spoiling one shows that Refresh
        // reads the resource again; Refresh also swaps in a new dictionary, so a reference taken
        // earlier goes stale.
        bubbles.DataTable["SpriteName_1"] = "changed";
        bubbles.Refresh();
        Assert.NotSame(before, bubbles.DataTable);
        Assert.Equal("bubble_red", bubbles.GetSpriteName(1));
        Assert.Equal(3, bubbles.GetDataRow());
    }

    /// <summary>
    /// A path that climbs out, a rooted path and an empty one all give null and a logged error, so
    /// callers have to handle null and not an exception.
    /// </summary>
    [Theory]
    [InlineData("../settings")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void APathOutsideTheResourcesIsNoResource(string path)
    {
        using var log = new LogCapture();

        Assert.Null(TextResources.Load(path));
        Assert.NotEmpty(log.At(LogLevel.Error));
    }
}
