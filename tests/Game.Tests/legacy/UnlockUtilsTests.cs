/*
 * Sets the number of passed stages on a rig's player record and checks the rank, the house and the
 * stages left that UnlockUtils works out from it. UnlockUtils takes no arguments, so the record
 * must be set before each call.
 */
using Game.Tests.core.UI;

namespace Game.Tests.legacy;

/// <summary>The rank, house and stages to the next rank by the stages passed in the game language.</summary>
public sealed class UnlockUtilsTests : IDisposable
{
    private readonly UIRig rig = new();

    /// <summary>
    /// Under language 40 the count comes from the record's own iPassStage, which the tests set
    /// directly.
    /// </summary>
    public UnlockUtilsTests() => rig.Record.curLanguage = 40;

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The cases sit on both sides of a threshold: 15 passed stages are still the second rank, 16
    /// the third. The last number is the next rank's level minus the stages passed, so 16 gives 44
    /// - 16 = 28. At the top rank it is 0, however many more stages are passed.
    /// </summary>
    [Theory]
    [InlineData(0, "乞丐", "破瓦房", 1)]
    [InlineData(1, "穷书生", "破瓦房", 15)]
    [InlineData(15, "穷书生", "瓦房", 1)]
    [InlineData(16, "童生", "瓦房", 28)]
    [InlineData(44, "秀才", "青砖瓦房", 56)]
    [InlineData(1199, "皇上", "紫禁城", 41)]
    [InlineData(1200, "皇上", "凌霄宝殿", 40)]
    [InlineData(1240, "太上皇", "凌霄宝殿", 0)]
    [InlineData(9999, "太上皇", "凌霄宝殿", 0)]
    public void TheRankAndHouseAreTheHighestReached(int passed, string rank, string house, int nextJob)
    {
        rig.Record.iPassStage = passed;
        Assert.Equal(passed, rig.Record.GetPassStageId());

        Assert.Equal(rank, UnlockUtils.getCurPositionData()!.positionname);
        Assert.Equal(house, UnlockUtils.getHouse()!.housename);
        Assert.Equal(nextJob, UnlockUtils.getNextJob());
    }

    [Fact]
    public void BelowTheFirstRankThereIsNone()
    {
        rig.Record.iPassStage = -1;

        Assert.Null(UnlockUtils.getCurPositionData());
        Assert.Null(UnlockUtils.getHouse());
        // The first rank starts at 0, so from -1 one stage is missing.
        Assert.Equal(1, UnlockUtils.getNextJob());
    }

    [Fact]
    public void TheStagesOfTheGameLanguageCount()
    {
        rig.Record.iPassStage = 0;
        rig.Record.curLanguage = 22;
        // Language 22 has its own count. The record's iPassStage stays 0, which would give the
        // lowest rank, so the third rank proves that the 16 was used.
        rig.Record.GetLangStage(22)!.iPassStage = 16;

        Assert.Equal("童生", UnlockUtils.getCurPositionData()!.positionname);
    }
}
