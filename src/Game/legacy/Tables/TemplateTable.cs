using System.Globalization;

namespace Config;

/// <summary>
/// The shape every template table shares: one instance made on the first <see cref="getInstace"/>,
/// its rows compiled in and built then, looked up by decimal key. <see cref="RowNum"/> is the
/// sheet's row count, fixed when the instance is made, whatever <see cref="AllData"/> holds.
/// </summary>
public abstract class TemplateTable<TSelf, TCell>
    where TSelf : TemplateTable<TSelf, TCell>, new()
    where TCell : class
{
    protected static TSelf? _inst;

    protected TemplateTable(int rowNum) { RowNum = rowNum; }

    /// <summary>Rows by key, in sheet order.</summary>
    public Dictionary<string, TCell> AllData { get; private set; } = new();

    public int RowNum { get; }
    public int GetRowNum => RowNum;

    /// <summary>The one instance; stored before its rows are built.</summary>
    public static TSelf getInstace()
    {
        if (_inst == null)
        {
            _inst = new TSelf();
            _inst.InitData();
        }
        return _inst;
    }

    public void InitData()
    {
        var all = new Dictionary<string, TCell>(RowNum);
        AddRows(all);
        AllData = all;
    }

    /// <summary>Adds every row in sheet order.</summary>
    protected abstract void AddRows(Dictionary<string, TCell> all);

    public TCell? getCell(string key) => key != null && AllData.TryGetValue(key, out var cell) ? cell : null;

    public TCell? getCell(int key) => getCell(Key(key));

    /// <summary>Forgets the instance; the next <see cref="getInstace"/> builds the rows again.</summary>
    internal static void Reset() => _inst = null;

    protected static string Key(int key) => key.ToString(CultureInfo.InvariantCulture);
}
