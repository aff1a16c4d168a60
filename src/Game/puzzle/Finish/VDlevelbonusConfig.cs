/*
 * Serves a fixed bonus table, written out in code, as row objects looked up by level. The first
 * getInstace call creates the single instance and runs InitData, which turns the raw Rows array
 * into the AllData dictionary; later calls return that same instance. Both getCell overloads read
 * AllData, and a level without a row gives null, so callers have to handle a missing row.
 */
namespace Config;

/// <summary>
/// The level-clear bonus by the highest character level reached: the level of the character
/// given at every clear and the minutes of income in the coin award. 90 rows, keys "1" to "90".
/// </summary>
public sealed class VDlevelbonusConfig
{
    private static VDlevelbonusConfig? _inst;

    // max_man_level, man_level, money_mount.
    private static readonly int[,] Rows =
    {
        { 1, 1, 1 }, { 2, 1, 2 }, { 3, 1, 3 }, { 4, 2, 4 }, { 5, 2, 5 }, { 6, 3, 6 },
        { 7, 3, 7 }, { 8, 4, 8 }, { 9, 4, 9 }, { 10, 5, 10 }, { 11, 5, 11 }, { 12, 6, 12 },
        { 13, 6, 13 }, { 14, 7, 14 }, { 15, 7, 15 }, { 16, 8, 16 }, { 17, 8, 17 }, { 18, 9, 18 },
        { 19, 9, 19 }, { 20, 10, 20 }, { 21, 10, 21 }, { 22, 11, 22 }, { 23, 12, 23 }, { 24, 13, 24 },
        { 25, 14, 25 }, { 26, 15, 26 }, { 27, 16, 27 }, { 28, 16, 28 }, { 29, 17, 29 }, { 30, 18, 30 },
        { 31, 19, 30 }, { 32, 20, 30 }, { 33, 21, 30 }, { 34, 22, 30 }, { 35, 23, 30 }, { 36, 24, 30 },
        { 37, 25, 30 }, { 38, 26, 30 }, { 39, 27, 30 }, { 40, 28, 35 }, { 41, 29, 35 }, { 42, 30, 35 },
        { 43, 31, 35 }, { 44, 32, 35 }, { 45, 33, 35 }, { 46, 34, 35 }, { 47, 35, 35 }, { 48, 36, 35 },
        { 49, 37, 35 }, { 50, 38, 40 }, { 51, 39, 40 }, { 52, 40, 40 }, { 53, 41, 40 }, { 54, 42, 40 },
        { 55, 43, 40 }, { 56, 44, 40 }, { 57, 45, 40 }, { 58, 46, 40 }, { 59, 47, 40 }, { 60, 48, 45 },
        { 61, 49, 45 }, { 62, 50, 45 }, { 63, 51, 45 }, { 64, 52, 45 }, { 65, 53, 45 }, { 66, 54, 45 },
        { 67, 55, 45 }, { 68, 56, 45 }, { 69, 57, 45 }, { 70, 58, 45 }, { 71, 59, 50 }, { 72, 60, 50 },
        { 73, 61, 50 }, { 74, 62, 50 }, { 75, 63, 50 }, { 76, 64, 50 }, { 77, 65, 50 }, { 78, 66, 50 },
        { 79, 67, 50 }, { 80, 68, 50 }, { 81, 69, 55 }, { 82, 70, 55 }, { 83, 71, 55 }, { 84, 72, 55 },
        { 85, 73, 55 }, { 86, 74, 55 }, { 87, 75, 55 }, { 88, 76, 55 }, { 89, 77, 55 }, { 90, 78, 55 },
    };

    public Dictionary<string, VDlevelbonusCell> AllData { get; private set; } = new();
    public int RowNum { get; private set; }
    public int GetRowNum => RowNum;

    public static VDlevelbonusConfig getInstace()
    {
        if (_inst == null)
        {
            // RowNum is written by hand, not counted from Rows, so adding or removing a row means
            // changing this number too.
            _inst = new VDlevelbonusConfig { RowNum = 90 };
            _inst.InitData();
        }
        return _inst;
    }

    public void InitData()
    {
        var all = new Dictionary<string, VDlevelbonusCell>(Rows.GetLength(0));
        // The first column is both key and cell value: { 40, 28, 35 } is stored under "40" with
        // man_level 28 and money_mount 35. Add throws on a repeated key, so that column must stay
        // unique.
        for (int i = 0; i < Rows.GetLength(0); i++)
            all.Add(Rows[i, 0].ToString(System.Globalization.CultureInfo.InvariantCulture), new VDlevelbonusCell(Rows[i, 0], Rows[i, 1], Rows[i, 2]));
        // Swapped in only once filled, so a repeated InitData rebuilds the dictionary without
        // meeting its own old keys.
        AllData = all;
    }

    public VDlevelbonusCell? getCell(string key) => AllData.TryGetValue(key, out var cell) ? cell : null;

    /// <summary>
    /// Formats the number just as InitData does, so 40 finds "40"; 0 or 91 gives null, not the
    /// nearest row.
    /// </summary>
    public VDlevelbonusCell? getCell(int key) => getCell(key.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
