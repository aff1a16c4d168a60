/*
 * Lists the season-pass levels as constant rows that Rows hands over one at a time, in rising
 * order of experience. Each row holds a threshold and then three kind and amount pairs: the free
 * reward, the first paid one and the second paid one. FixedRowNum states the row count separately,
 * so the two must change together.
 */
namespace Config;

/// <summary>The 31 season-pass levels, keys 0-30 (a level's key is its index), 350 experience apart.</summary>
public sealed class bp_mainConfig : DesignTable<bp_mainConfig, bp_mainCell>
{
    protected override int FixedRowNum => 31;

    protected override IEnumerable<(int key, bp_mainCell row)> Rows()
    {
        // Level 0 needs no experience, so it is reached from the start: 1 of kind 3 free, then 5
        // of kind 5 and 5 of kind 8 as the paid rewards.
        yield return (0, new bp_mainCell(0, 3, 1, 5, 5, 8, 5));
        yield return (1, new bp_mainCell(350, 4, 3, 5, 5, 4, 20));
        // The threshold is the key times 350, here 2 * 350 = 700; with 800 experience levels 0 to
        // 2 are reached, as level 3 needs 1050.
        yield return (2, new bp_mainCell(700, 3, 2, 8, 2, 3, 50));
        yield return (3, new bp_mainCell(1050, 3, 3, 4, 10, 5, 3));
        yield return (4, new bp_mainCell(1400, 5, 1, 7, 1, 3, 50));
        yield return (5, new bp_mainCell(1750, 3, 5, 6, 4, 4, 10));
        // From here to level 30 the first paid kind runs 8, 4, 7, 6, 5, five times over.
        yield return (6, new bp_mainCell(2100, 6, 1, 8, 2, 3, 50));
        yield return (7, new bp_mainCell(2450, 3, 7, 4, 15, 5, 3));
        yield return (8, new bp_mainCell(2800, 8, 1, 7, 1, 3, 60));
        yield return (9, new bp_mainCell(3150, 3, 10, 6, 6, 5, 3));
        yield return (10, new bp_mainCell(3500, 4, 3, 5, 3, 4, 15));
        yield return (11, new bp_mainCell(3850, 3, 15, 8, 2, 3, 70));
        yield return (12, new bp_mainCell(4200, 3, 25, 4, 20, 5, 3));
        yield return (13, new bp_mainCell(4550, 3, 30, 7, 1, 3, 80));
        yield return (14, new bp_mainCell(4900, 3, 30, 6, 8, 5, 3));
        yield return (15, new bp_mainCell(5250, 5, 1, 5, 4, 4, 20));
        yield return (16, new bp_mainCell(5600, 3, 30, 8, 2, 5, 3));
        yield return (17, new bp_mainCell(5950, 6, 2, 4, 20, 5, 3));
        yield return (18, new bp_mainCell(6300, 3, 30, 7, 2, 3, 90));
        yield return (19, new bp_mainCell(6650, 3, 30, 6, 10, 5, 3));
        yield return (20, new bp_mainCell(7000, 6, 2, 5, 4, 4, 20));
        yield return (21, new bp_mainCell(7350, 3, 30, 8, 2, 5, 3));
        yield return (22, new bp_mainCell(7700, 6, 3, 4, 20, 5, 3));
        yield return (23, new bp_mainCell(8050, 3, 30, 7, 2, 3, 100));
        yield return (24, new bp_mainCell(8400, 3, 30, 6, 10, 5, 3));
        yield return (25, new bp_mainCell(8750, 7, 1, 5, 4, 4, 20));
        yield return (26, new bp_mainCell(9100, 3, 30, 8, 2, 5, 3));
        yield return (27, new bp_mainCell(9450, 3, 30, 4, 20, 5, 3));
        yield return (28, new bp_mainCell(9800, 5, 1, 7, 2, 3, 110));
        yield return (29, new bp_mainCell(10150, 3, 30, 6, 10, 5, 5));
        yield return (30, new bp_mainCell(10500, 4, 5, 5, 10, 4, 20));
    }
}
