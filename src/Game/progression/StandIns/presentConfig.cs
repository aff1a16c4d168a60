/*
 * Builds the gift rows once, on the first call to getInstace, and answers later lookups by id from
 * one shared dictionary keyed by the id's text.
 */
using System.Globalization;

namespace Config;

/// <summary>Stand-in for the gift table: ids and prices of its 14 rows.</summary>
public sealed class presentConfig
{
    private static presentConfig? _inst;

    public Dictionary<string, presentCell> AllData { get; } = new();
    public int RowNum => AllData.Count;

    public static presentConfig getInstace()
    {
        if (_inst == null)
        {
            _inst = new presentConfig();
            _inst.InitData();
        }
        return _inst;
    }

    public void InitData()
    {
        // Emptying first lets InitData run again and still end with the same 14 rows.
        AllData.Clear();
        (int id, float price)[] rows =
        [
            (1, 0.99f), (2, 4.99f), (3, 9.99f), (11, 0.99f), (12, 4.99f), (13, 9.99f), (21, 0.99f),
            (22, 0.99f), (23, 0.99f), (24, 1.99f), (25, 2.99f), (26, 3.99f), (27, 0.99f), (28, 4.99f),
        ];
        // The invariant text here has to match the int overload of getCell, so id 11 is stored and
        // found as "11".
        foreach (var (id, price) in rows) AllData[id.ToString(CultureInfo.InvariantCulture)] = new presentCell(id, price);
    }

    public presentCell? getCell(string key) => AllData.TryGetValue(key, out var c) ? c : null;

    public presentCell? getCell(int key) => getCell(key.ToString(CultureInfo.InvariantCulture));
}
