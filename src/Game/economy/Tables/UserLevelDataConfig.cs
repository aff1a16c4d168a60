/*
 * Holds the progression of 30 player levels as an array, which Rows turns into keyed entries for
 * the inherited lookup. A level's position in the array is its only identity, so inserting or
 * reordering entries renumbers the levels after them.
 */
namespace Config;

/// <summary>The player levels 1 to 30.</summary>
public sealed class UserLevelDataConfig : DesignTable<UserLevelDataConfig, UserLevelDataCell>
{
    /// <summary>
    /// Kept by hand beside the array: a level added there must be counted here too, since RowNum is
    /// taken from this value.
    /// </summary>
    protected override int FixedRowNum => 30;

    protected override IEnumerable<(int key, UserLevelDataCell row)> Rows()
    {
        // Keys start at 1 and the array at 0, so key 11 reads index 10: 520 experience, 13 slots,
        // 1.31 × 1000^2 = 1,310,000 coins and 3 diamonds.
        for (int k = 1; k <= RowsWritten.Length; k++) yield return (k, RowsWritten[k - 1]);
    }

    // level_up_exp, max_plane, level_up_reward, level_up_reward_units, reward_diamond.
    // max_plane goes on to 13 although the board has 12 slots: the board manager decides what
    // the count means, so the sheet's value stays.
    private static readonly UserLevelDataCell[] RowsWritten =
    [
        new(6, 4, 0f, 0, 0), // 1
        new(12, 5, 0f, 0, 0), // 2
        new(24, 6, 0f, 0, 3), // 3
        new(36, 7, 0f, 0, 0), // 4
        new(80, 8, 0f, 0, 3), // 5
        new(130, 9, 0f, 0, 0), // 6
        new(200, 10, 0f, 0, 0), // 7
        new(300, 11, 0f, 0, 3), // 8
        new(390, 12, 0f, 0, 0), // 9
        new(430, 13, 0f, 0, 0), // 10
        new(520, 13, 1.31f, 2, 3), // 11
        new(680, 13, 4.18f, 2, 0), // 12
        new(770, 13, 13.79f, 2, 0), // 13
        new(980, 13, 41.94f, 2, 5), // 14
        new(1210, 13, 146.79f, 2, 0), // 15
        new(1470, 13, 528.44f, 2, 0), // 16
        new(1750, 13, 1.902f, 3, 5), // 17
        new(2060, 13, 5.036f, 3, 0), // 18
        new(2390, 13, 14.1f, 3, 5), // 19
        new(2750, 13, 39.48f, 3, 0), // 20
        new(3130, 13, 118.439f, 3, 5), // 21
        new(3540, 13, 318.207f, 3, 0), // 22
        new(3970, 13, 1.018f, 4, 5), // 23
        new(4430, 13, 3.36f, 4, 0), // 24
        new(4910, 13, 11.425f, 4, 10), // 25
        new(5420, 13, 38.845f, 4, 10), // 26
        new(6370, 13, 89.641f, 4, 10), // 27
        new(7390, 13, 286.853f, 4, 10), // 28
        new(8470, 13, 717.132f, 4, 10), // 29
        new(9610, 13, 1.506f, 5, 20), // 30
    ];
}
