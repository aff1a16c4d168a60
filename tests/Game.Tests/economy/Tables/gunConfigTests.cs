/*
 * Checks the 90 rows of gunConfig, one per level. Some columns follow rules, and these are tested
 * at the levels where a rule changes; others are written by hand, and these are sampled and then
 * checked for steady growth. Money is stored as a number and a unit that counts factors of 1000,
 * so amounts can only be compared after the two are joined. Row is the common way to a level's
 * data.
 */
using Config;

namespace Game.Tests.economy.Tables;

public class gunConfigTests
{
    private static gunCell Row(int level) => gunConfig.getInstace().getCell(level)!;

    /// <summary>
    /// In these rows locklv is level - 4 but at least 1, and merge_exp is the level up to 20 and
    /// level + 4 from 21. bonusfish_level is -1 up to level 6, then level - 4 at 7 and 13, level -
    /// 5 at 14 and 20, and level - 6 from 21. That is why the data comes in pairs around 6/7, 13/14
    /// and 20/21.
    /// </summary>
    [Theory]
    // level, priceplus, locklv, merge_exp, diamondprice, sharebonus02, bonusfish_level
    [InlineData(1, 1.07f, 1, 1, 1, 2, -1)]
    [InlineData(2, 1.175f, 1, 2, 2, 2, -1)]
    [InlineData(5, 1.175f, 1, 5, 3, 2, -1)]
    [InlineData(6, 1.175f, 2, 6, 4, 2, -1)]
    [InlineData(7, 1.175f, 3, 7, 4, 2, 3)]
    [InlineData(13, 1.175f, 9, 13, 10, 2, 9)]
    [InlineData(14, 1.175f, 10, 14, 15, 2, 9)]
    [InlineData(20, 1.175f, 16, 20, 80, 2, 15)]
    [InlineData(21, 1.175f, 17, 25, 100, 3, 15)]
    [InlineData(24, 1.175f, 20, 28, 200, 3, 18)]
    [InlineData(25, 1.175f, 21, 29, 250, 4, 19)]
    [InlineData(30, 1.175f, 26, 34, 750, 4, 24)]
    [InlineData(31, 1.175f, 27, 35, 800, 4, 25)]
    [InlineData(44, 1.175f, 40, 48, 1450, 4, 38)]
    [InlineData(45, 1.175f, 41, 49, 1500, 5, 39)]
    [InlineData(55, 1.175f, 51, 59, 2000, 5, 49)]
    [InlineData(56, 1.185f, 52, 60, 2050, 5, 50)]
    [InlineData(58, 1.185f, 54, 62, 2150, 5, 52)]
    [InlineData(59, 1.195f, 55, 63, 2200, 5, 53)]
    [InlineData(88, 1.26f, 84, 92, 3650, 5, 82)]
    [InlineData(89, 1.27f, 85, 93, 3700, 5, 83)]
    [InlineData(90, 1.27f, 86, 94, 3750, 5, 84)]
    public void RuleColumnsHoldTheirValuesAtTheRuleChanges(int level, float priceplus, int locklv, int mergeExp, int diamondprice, int shareDiamonds, int bonusFish)
    {
        var row = Row(level);
        Assert.Equal(priceplus, row.priceplus);
        Assert.Equal(locklv, row.locklv);
        Assert.Equal(mergeExp, row.merge_exp);
        Assert.Equal(diamondprice, row.diamondprice);
        Assert.Equal(shareDiamonds, row.sharebonus02);
        Assert.Equal(bonusFish, row.bonusfish_level);
        // The unit of the second share bonus is 0 in all tested rows, so it has no column in the
        // data.
        Assert.Equal(0, row.sharebonusunit02);
    }

    /// <summary>
    /// The steps are not even: they add 0.01 up to level 67, then 0.015 at 68, 0.005 from 71 to 88
    /// and 0.01 at 89. The last group has two levels because the table ends at 90.
    /// </summary>
    [Theory]
    [InlineData(56, 58, 1.185f)]
    [InlineData(59, 61, 1.195f)]
    [InlineData(62, 64, 1.205f)]
    [InlineData(65, 67, 1.215f)]
    [InlineData(68, 70, 1.23f)]
    [InlineData(71, 73, 1.235f)]
    [InlineData(74, 76, 1.24f)]
    [InlineData(77, 79, 1.245f)]
    [InlineData(80, 82, 1.25f)]
    [InlineData(83, 85, 1.255f)]
    [InlineData(86, 88, 1.26f)]
    [InlineData(89, 90, 1.27f)]
    public void PriceGrowthStepsEveryThreeLevelsFrom56(int from, int to, float priceplus)
    {
        for (int k = from; k <= to; k++) Assert.Equal(priceplus, Row(k).priceplus);
    }

    [Fact]
    public void DiamondPricesOfTheFirstThirtyLevelsAreTheWrittenOnes()
    {
        // Index 0 is level 1. After level 30 the tested prices grow by 50 a level, so 31 costs 800
        // and 90 costs 750 + 60 * 50 = 3750.
        int[] written = [1, 2, 2, 3, 3, 4, 4, 5, 5, 6, 6, 8, 10, 15, 20, 25, 35, 45, 60, 80, 100, 130, 160, 200, 250, 300, 400, 500, 620, 750];
        Assert.Equal(written, Enumerable.Range(1, 30).Select(k => Row(k).diamondprice));
    }

    [Theory]
    // level, circletime, earning, earningunit, price, priceunit, sharebonus, sharebonusunit, shareitemid, shareitemmount
    [InlineData(1, 5.98f, 4.31f, 0, 100f, 0, 1000f, 0, 1, 1)]
    [InlineData(2, 7.8f, 9.074f, 0, 1500f, 0, 1000f, 0, 1, 1)]
    [InlineData(6, 8.58f, 178.256f, 0, 143000f, 0, 2000f, 0, 5, 1)]
    [InlineData(14, 9.88f, 68785.21f, 0, 2.238f, 3, 13.786f, 2, 8, 1)]
    [InlineData(15, 13.26f, 144810.97f, 0, 6.714f, 3, 41.939f, 2, 1, 2)]
    [InlineData(45, 20.8f, 723.968f, 4, 174.9f, 7, 227.274f, 6, 5, 1)]
    [InlineData(64, 22.1f, 1.002f, 7, 1.243f, 11, 1.615f, 10, 1, 3)]
    [InlineData(89, 12.74f, 120.944f, 9, 11.408f, 15, 14.827f, 14, 5, 1)]
    [InlineData(90, 22.1f, 254.587f, 9, 37.649f, 15, 48.932f, 14, 8, 1)]
    public void WrittenColumnsHoldTheSheetsValues(int level, float circletime, float earning, int earningunit, float price, int priceunit,
        float sharebonus, int sharebonusunit, int shareitemid, int shareitemmount)
    {
        var row = Row(level);
        Assert.Equal((circletime, earning, earningunit, price, priceunit, sharebonus, sharebonusunit, shareitemid, shareitemmount),
            (row.circletime, row.earning, row.earningunit, row.price, row.priceunit, row.sharebonus, row.sharebonusunit, row.shareitemid, row.shareitemmount));
    }

    /// <summary>
    /// Comparing the raw numbers would not work, because they drop when the unit rises: the price
    /// is 143000 with unit 0 at level 6 and 2.238 with unit 3 at level 14, which is 2.238 billion.
    /// </summary>
    [Fact]
    public void IncomeAndPricesClimbWithEveryLevel()
    {
        // A slipped row in the written block would break the climb somewhere.
        static double Money(float v, int unit) => v * Math.Pow(1000, unit);
        // Level 1 has no row below it, so the climb is checked from level 2.
        for (int k = 2; k <= 90; k++)
        {
            Assert.True(Money(Row(k).earning, Row(k).earningunit) > Money(Row(k - 1).earning, Row(k - 1).earningunit), $"earning at {k}");
            Assert.True(Money(Row(k).price, Row(k).priceunit) > Money(Row(k - 1).price, Row(k - 1).priceunit), $"price at {k}");
        }
        Assert.All(Enumerable.Range(1, 90), k => Assert.Contains(Row(k).shareitemid, new[] { 1, 5, 8 }));
    }

    /// <summary>
    /// Levels 41 to 44 use the keys of 37 to 40 again, so level 41 shows gun37. A resource key
    /// therefore does not identify a level, and must not be built from the level number alone.
    /// </summary>
    [Fact]
    public void TwoRunsOfFourLevelsShareTheirArtKeys()
    {
        Assert.Equal("gun1", Row(1).resource);
        Assert.Equal("gun36", Row(36).resource);
        Assert.Equal(["gun37", "gun38", "gun39", "gun40"], Enumerable.Range(37, 4).Select(k => Row(k).resource));
        Assert.Equal(["gun37", "gun38", "gun39", "gun40"], Enumerable.Range(41, 4).Select(k => Row(k).resource));
    }
}
