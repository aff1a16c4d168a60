/*
 * Checks rows 1 to 90 of freeGunsConfig, in which the first of five slots holds a level at weight
 * 100, the second a level at weight 30 or nothing, and the last three nothing. Row fetches a row
 * by key and Pairs puts its ten columns into slot order, so one comparison covers a whole row. The
 * theory spells out keys 1 to 29 and 90, and the fact applies the rule to all keys from 29.
 */
using Config;

namespace Game.Tests.economy.Tables;

public class FreeDropTableTests
{
    private static freeGunsCell Row(int key) => freeGunsConfig.getInstace().getCell(key)!;

    private static (int, int)[] Pairs(freeGunsCell r) =>
    [
        (r.random_level_01, r.random_weight_01), (r.random_level_02, r.random_weight_02), (r.random_level_03, r.random_weight_03),
        (r.random_level_04, r.random_weight_04), (r.random_level_05, r.random_weight_05),
    ];

    [Theory]
    // keys, first level, second level (0: none); from 29 the rule k - 14 and k - 13
    [InlineData(1, 3, 1, 0)]
    [InlineData(4, 5, 1, 2)]
    [InlineData(6, 6, 2, 0)]
    [InlineData(7, 7, 2, 3)]
    [InlineData(8, 9, 3, 0)]
    [InlineData(10, 10, 3, 4)]
    [InlineData(11, 12, 4, 0)]
    [InlineData(13, 13, 4, 5)]
    [InlineData(14, 14, 5, 0)]
    [InlineData(15, 15, 5, 6)]
    [InlineData(16, 16, 6, 7)]
    [InlineData(17, 17, 7, 8)]
    [InlineData(18, 18, 8, 0)]
    [InlineData(19, 19, 8, 9)]
    [InlineData(20, 20, 9, 0)]
    [InlineData(21, 21, 9, 10)]
    [InlineData(22, 22, 10, 11)]
    [InlineData(23, 23, 11, 12)]
    [InlineData(24, 24, 12, 13)]
    [InlineData(25, 25, 13, 0)]
    [InlineData(26, 26, 13, 14)]
    [InlineData(27, 28, 14, 15)]
    [InlineData(29, 29, 15, 16)]
    [InlineData(90, 90, 76, 77)]
    public void RowsHoldTheirLevelsWithWeights100And30(int from, int to, int first, int second)
    {
        for (int k = from; k <= to; k++)
        {
            (int, int) two = second > 0 ? (second, 30) : (-1, -1);
            // An empty slot is -1 in level and weight alike, so second = 0 turns into (-1, -1) and
            // not (0, 30).
            Assert.Equal([(first, 100), two, (-1, -1), (-1, -1), (-1, -1)], Pairs(Row(k)));
        }
    }

    [Fact]
    public void FromRow29EveryRowFollowsTheRule()
    {
        for (int k = 29; k <= 90; k++)
            Assert.Equal([(k - 14, 100), (k - 13, 30), (-1, -1), (-1, -1), (-1, -1)], Pairs(Row(k)));
    }
}
