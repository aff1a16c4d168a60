namespace Config;

/// <summary>
/// The levels of free characters, keyed by the highest unlocked level 1 to 90. A row holds a first
/// level of weight 100 and, in most rows, a second of weight 30; pairs 3 to 5 are always empty.
/// </summary>
public sealed class freeGunsConfig : DesignTable<freeGunsConfig, freeGunsCell>
{
    protected override int FixedRowNum => 90;

    // The first level of each of the early rows, and the second (0: none); from row 29 on the two
    // levels are k - 14 and k - 13.
    private static readonly (int first, int second)[] EarlyRows =
    [
        (1, 0), (1, 0), (1, 0), (1, 2), (1, 2), (2, 0), (2, 3), (3, 0), (3, 0), (3, 4), // 1-10
        (4, 0), (4, 0), (4, 5), (5, 0), (5, 6), (6, 7), (7, 8), (8, 0), (8, 9), (9, 0), // 11-20
        (9, 10), (10, 11), (11, 12), (12, 13), (13, 0), (13, 14), (14, 15), (14, 15), // 21-28
    ];

    internal const int FirstWeight = 100, SecondWeight = 30;

    protected override IEnumerable<(int key, freeGunsCell row)> Rows()
    {
        for (int k = 1; k <= 90; k++)
        {
            var (first, second) = k <= EarlyRows.Length ? EarlyRows[k - 1] : (k - 14, k - 13);
            yield return (k, new freeGunsCell(first, FirstWeight,
                second > 0 ? second : -1, second > 0 ? SecondWeight : -1,
                -1, -1, -1, -1, -1, -1));
        }
    }
}
