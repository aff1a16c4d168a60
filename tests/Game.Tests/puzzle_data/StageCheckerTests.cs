/*
 * Feeds StageChecker.Problems one small valid stage and variants with seeded faults, to show that
 * the checker stays silent on the first and reports the others. Good() builds a fresh row per
 * call, so a test can edit its own copy freely. Check() passes the row, an optional
 * special-setting row and a lookup into the small dictionary, and returns the problems as strings.
 * Tests on special settings leave the base row valid, so a reported problem comes from the covers
 * or the lower layer.
 */
namespace Game.Tests.puzzle_data;

/// <summary>The stage checker the generated data is held to catches the faults a layout can have.</summary>
public sealed class StageCheckerTests
{
    /// <summary>
    /// Ids 4 and 5 are not used by Good(): 4 serves as the wrong id and as the lower-layer idiom.
    /// </summary>
    private static readonly Dictionary<int, string> dictionary = new()
    {
        [1] = "一心一意", [2] = "意气风发", [3] = "风和日丽", [4] = "三心二意", [5] = "发扬光大",
    };

    // 一心一意 across the top, 意气风发 down from its tail, 风和日丽 across from 风.
    //   一心一意...
    //   ...气...
    //   ...风和日丽
    //   ...发...
    private static StageRowCfg Good() => new idiomStage_01Cfg
    {
        id = 5,
        allWords = "一,心,一,意,气,风,和,日,丽,发",
        posX = "0,1,2,3,3,3,4,5,6,3",
        posY = "3,3,3,3,2,1,1,1,1,0",
        idioms = "一心一意,意气风发,风和日丽",
        idiomID = "1,2,3",
        gridSize = "7,7",
        wordsZone = "1,4,6",
    };

    /// <summary>
    /// An id missing from the dictionary resolves to null rather than throwing.
    /// </summary>
    private static IEnumerable<string> Check(StageRowCfg row, SpecialSettingRowCfg? special = null) =>
        StageChecker.Problems(row, special, id => dictionary.GetValueOrDefault(id));

    private static idiomStageChiSpecialSettingCfg Special() => new() { id = 5 };

    [Fact]
    public void TheFixtureItselfPasses() => Assert.Empty(Check(Good()));

    [Theory]
    [InlineData("crossing", "a changed crossing character")]
    [InlineData("neighbour", "a cell beside an idiom")]
    [InlineData("runs-on", "an idiom running on into another cell")]
    [InlineData("no-blank", "an idiom without a blank")]
    [InlineData("all-blank", "an idiom without a given character")]
    [InlineData("id", "an id of another idiom")]
    [InlineData("outside", "a cell outside the grid")]
    [InlineData("apart", "a group of cells apart from the rest")]
    public void SeededFaultIsFound(string fault, string what)
    {
        // wordsZone holds zero-based cell indexes: 1, 4 and 6 are 心, 气 and 和, one blank per idiom.
        // Dropping 6 leaves 风和日丽 without a blank, and adding 0, 2 and 3 blanks all of 一心一意.
        var row = Good();
        switch (fault)
        {
            case "crossing": row.allWords = row.allWords.Replace("风,和", "凤,和"); break;
            case "neighbour": row.allWords += ",气"; row.posX += ",4"; row.posY += ",2"; break;
            // The grid grows to 8 so that the new cell at x = 7 is inside it, leaving the run-on
            // past 丽 as the fault.
            case "runs-on": row.allWords += ",美"; row.posX += ",7"; row.posY += ",1"; row.gridSize = "8,8"; break;
            case "no-blank": row.wordsZone = "1,4"; break;
            case "all-blank": row.wordsZone = "0,1,2,3,4,6"; break;
            case "id": row.idiomID = "1,2,4"; break;
            // With a width of 6 the valid columns are 0 to 5, so 丽 at x = 6 falls outside.
            case "outside": row.gridSize = "6,6"; break;
            case "apart": row.allWords += ",三,心"; row.posX += ",0,1"; row.posY += ",0,0"; break;
        }
        Assert.True(Check(row).Any(), what + " passed the checker");
    }

    [Fact]
    public void WoolOnTheOnlyBlanksOfEveryIdiomCannotBeReleased()
    {
        var special = Special();
        special.woodInfo = "1,4,6";
        // Contains on a sequence of strings needs one element equal to the whole text, so
        // rewording the checker's message breaks this test.
        Assert.Contains("no blank to focus first", Check(Good(), special));
        // Wool on one blank is released when a crossing idiom completes.
        special.woodInfo = "6";
        Assert.Empty(Check(Good(), special));
    }

    [Fact]
    public void CoverListsMustAscend()
    {
        var special = Special();
        special.chainInfo = "6,4";
        Assert.Contains("a list that does not ascend", Check(Good(), special));
    }

    [Fact]
    public void LowerIdiomMustLieBeneathOneBaseIdiomAndBeFoundThere()
    {
        var special = Special();
        special.overlap = "三,心,二,意";
        special.overlapIdioms = "三心二意";
        special.overlapIdiomID = "4";
        special.overlapX = "0,1,2,3";
        special.overlapY = "3,3,3,3";
        special.overlapZone = "2";
        Assert.Empty(Check(Good(), special));

        // Shifted one cell right it no longer lies beneath 一心一意.
        special.overlapX = "1,2,3,4";
        // The cells now cover x = 1 to 4 on row 3, and the base layer has nothing at (4, 3).
        Assert.Contains("lower layer", Check(Good(), special));
    }
}
