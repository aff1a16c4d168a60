/*
 * Checks the design tables for their fixed size, their key order and their handling of unknown
 * keys. One data set names each table with its expected row count and key range, and both theories
 * run over it. Open turns a table name into a common tuple of count, keys and two lookups, so the
 * checks need not know the row types. The last test covers the shared instance that getInstace
 * hands out.
 */
using System.Globalization;
using Config;

namespace Game.Tests.economy.Tables;

public class DesignTableTests
{
    /// <summary>
    /// Keys run without gaps, so the row count equals last − first + 1: keys 0 to 784 make 785
    /// rows. A table that grows needs both its count and its last key changed here.
    /// </summary>
    public static TheoryData<string, int, int, int> Tables => new()
    {
        // table, fixed row count, first key, last key
        { nameof(gunConfig), 90, 1, 90 },
        { nameof(unitsConfig), 785, 0, 784 },
        { nameof(UserLevelDataConfig), 30, 1, 30 },
        { nameof(freeGunsConfig), 90, 1, 90 },
        { nameof(FreeGunsLevelUpConfig), 6, 0, 5 },
        { nameof(combineloopConfig), 11, 1, 11 },
        { nameof(FreeBonusConfig), 2, 0, 1 },
        { nameof(offlineConfig), 9, 1, 9 },
        { nameof(EquipmentInfoConfig), 17, 1, 17 },
        { nameof(gunpowerupConfig), 7, 1, 7 },
        { nameof(collectConfig), 9, 1, 9 },
    };

    /// <summary>
    /// A table added to the data set also needs an arm here, or its cases fail with the
    /// ArgumentException.
    /// </summary>
    private static (int rowNum, IReadOnlyCollection<string> keys, Func<int, object?> byInt, Func<string, object?> byText) Open(string table) => table switch
    {
        nameof(gunConfig) => Shape(gunConfig.getInstace()),
        nameof(unitsConfig) => (unitsConfig.getInstace().GetRowNum, unitsConfig.getInstace().AllData.Keys, k => unitsConfig.getInstace().getCell(k), k => unitsConfig.getInstace().getCell(k)),
        nameof(UserLevelDataConfig) => Shape(UserLevelDataConfig.getInstace()),
        nameof(freeGunsConfig) => Shape(freeGunsConfig.getInstace()),
        nameof(FreeGunsLevelUpConfig) => Shape(FreeGunsLevelUpConfig.getInstace()),
        nameof(combineloopConfig) => Shape(combineloopConfig.getInstace()),
        nameof(FreeBonusConfig) => Shape(FreeBonusConfig.getInstace()),
        nameof(offlineConfig) => Shape(offlineConfig.getInstace()),
        nameof(EquipmentInfoConfig) => Shape(EquipmentInfoConfig.getInstace()),
        nameof(gunpowerupConfig) => Shape(gunpowerupConfig.getInstace()),
        nameof(collectConfig) => Shape(collectConfig.getInstace()),
        _ => throw new ArgumentException(table),
    };

    /// <summary>
    /// The two lambdas look alike but bind to different getCell overloads, one by int and one by
    /// string, chosen by the delegate types in the return tuple.
    /// </summary>
    private static (int, IReadOnlyCollection<string>, Func<int, object?>, Func<string, object?>) Shape<T, C>(DesignTable<T, C> t)
        where T : DesignTable<T, C>, new() where C : class =>
        (t.GetRowNum, t.AllData.Keys, k => t.getCell(k), k => t.getCell(k));

    [Theory]
    [MemberData(nameof(Tables))]
    public void EveryTableHoldsItsFixedRowsInKeyOrder(string table, int rowNum, int first, int last)
    {
        var (count, keys, _, _) = Open(table);
        Assert.Equal(rowNum, count);
        // Compares the sequences in order, so rows that are all present but shuffled fail as well.
        Assert.Equal(Enumerable.Range(first, last - first + 1).Select(k => k.ToString(CultureInfo.InvariantCulture)), keys);
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void KeysOutsideTheTableAndPaddedKeysGiveNull(string table, int rowNum, int first, int last)
    {
        // The shared data passes four values to each theory; the count has no use in this one.
        _ = rowNum;
        var (_, _, byInt, byText) = Open(table);
        Assert.NotNull(byInt(first));
        Assert.NotNull(byInt(last));
        // Both lookups must reach the same row object, not two equal copies.
        Assert.Same(byInt(last), byText(last.ToString(CultureInfo.InvariantCulture)));
        // For tables that start at 0 this asks for key −1, which must give null and not throw.
        Assert.Null(byInt(first - 1));
        Assert.Null(byInt(last + 1));
        // Text keys match literally: "090" does not find row 90, even though it parses to the same
        // number.
        Assert.Null(byText("0" + last));
        Assert.Null(byText(" " + first));
        Assert.Null(byText(""));
    }

    [Fact]
    public void ATableIsBuiltOnceAndKeptForTheProcess()
    {
        var table = gunConfig.getInstace();
        Assert.Same(table, gunConfig.getInstace());
        // Rows are kept too, so a lookup by number and one by text, through separate getInstace
        // calls, return one object.
        Assert.Same(table.getCell(7), gunConfig.getInstace().getCell("7"));
    }
}
