namespace Config;

/// <summary>
/// The suffix of each power of 1000 in coin amounts: row k is the suffix of 1000^k. 785 rows,
/// keys "0" to "784".
/// </summary>
public sealed class unitsConfig
{
    private static unitsConfig? _inst;

    private string[] units = [];

    public Dictionary<string, unitsCell> AllData { get; private set; } = new();
    public int RowNum { get; private set; }
    public int GetRowNum => RowNum;

    public static unitsConfig getInstace()
    {
        if (_inst == null)
        {
            _inst = new unitsConfig { RowNum = 785 };
            _inst.InitData();
        }
        return _inst;
    }

    public void InitData()
    {
        var rows = new string[785];
        rows[0] = "";
        rows[1] = "K"; rows[2] = "M"; rows[3] = "B"; rows[4] = "T";
        for (int i = 0; i < 26; i++)
            for (int j = 0; j < 26; j++)
                rows[5 + 26 * i + j] = new string([(char)('a' + i), (char)('a' + j)]);
        // Then a doubled letter and a third one: "aaa".."aaz", "bba".."bbz", "cca".."ccz", "dda".."ddz".
        for (int d = 0; d < 4; d++)
            for (int j = 0; j < 26; j++)
                rows[681 + 26 * d + j] = new string([(char)('a' + d), (char)('a' + d), (char)('a' + j)]);
        // The sheet has a stray blank here, and the coin display shows it.
        rows[14] = "aj ";

        var all = new Dictionary<string, unitsCell>(rows.Length);
        for (int k = 0; k < rows.Length; k++) all.Add(k.ToString(System.Globalization.CultureInfo.InvariantCulture), new unitsCell(rows[k]));
        AllData = all;
        units = rows;
    }

    public unitsCell? getCell(string key) => AllData.TryGetValue(key, out var cell) ? cell : null;

    public unitsCell? getCell(int key) => getCell(key.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The suffix of 1000^k without the text key, for the coin display (clamped to the table).</summary>
    internal string UnitAt(int k) => units[Math.Clamp(k, 0, units.Length - 1)];
}
