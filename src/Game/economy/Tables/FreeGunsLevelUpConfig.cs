namespace Config;

/// <summary>The free level-up offer, keyed "0" to "5": the lock level minus the level just bought.</summary>
public sealed class FreeGunsLevelUpConfig : DesignTable<FreeGunsLevelUpConfig, FreeGunsLevelUpCell>
{
    protected override int FixedRowNum => 6;

    protected override IEnumerable<(int key, FreeGunsLevelUpCell row)> Rows()
    {
        yield return (0, new FreeGunsLevelUpCell(1500, 1));
        yield return (1, new FreeGunsLevelUpCell(1500, 2));
        yield return (2, new FreeGunsLevelUpCell(3500, 2));
        yield return (3, new FreeGunsLevelUpCell(3500, 2));
        yield return (4, new FreeGunsLevelUpCell(7000, 3));
        yield return (5, new FreeGunsLevelUpCell(7000, 4));
    }
}
