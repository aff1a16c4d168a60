using System.Globalization;

namespace Config;

/// <summary>
/// The shape every economy table shares: one instance per process, built on its first
/// <see cref="getInstace"/>, its rows in sheet order keyed by the decimal text of their key.
/// <see cref="RowNum"/> is the count written with the table, set before the rows are built, not a
/// count of <see cref="AllData"/>.
/// </summary>
public abstract class DesignTable<TTable, TCell>
    where TTable : DesignTable<TTable, TCell>, new()
    where TCell : class
{
    private static TTable? _inst;

    public Dictionary<string, TCell> AllData { get; private set; } = new(StringComparer.Ordinal);
    public int RowNum { get; private set; }
    public int GetRowNum => RowNum;

    /// <summary>The row count written with the table.</summary>
    protected abstract int FixedRowNum { get; }

    /// <summary>The rows with their keys, in sheet order.</summary>
    protected abstract IEnumerable<(int key, TCell row)> Rows();

    public static TTable getInstace()
    {
        if (_inst == null)
        {
            var table = new TTable();
            table.RowNum = table.FixedRowNum;
            _inst = table;
            table.InitData();
        }
        return _inst;
    }

    public void InitData()
    {
        var all = new Dictionary<string, TCell>(RowNum, StringComparer.Ordinal);
        foreach (var (key, row) in Rows()) all.Add(key.ToString(CultureInfo.InvariantCulture), row);
        AllData = all;
    }

    /// <summary>The row of a key ("7", never "07"), or null.</summary>
    public TCell? getCell(string key) => key != null && AllData.TryGetValue(key, out var cell) ? cell : null;

    public TCell? getCell(int key) => getCell(key.ToString(CultureInfo.InvariantCulture));
}
