namespace Config;

/// <summary>
/// Every user-visible text that is not idiom data, by key, in sheet order. Texts keep their
/// placeholders ({0}, {1}), line breaks and colour tags; the callers format them.
/// </summary>
public sealed partial class languageConfig
{
    private static languageConfig? _inst;

    public Dictionary<string, languageCell> AllData { get; private set; } = new();
    public int RowNum { get; private set; }
    public int GetRowNum => RowNum;

    public static languageConfig getInstace()
    {
        if (_inst == null)
        {
            _inst = new languageConfig { RowNum = 361 };
            _inst.InitData();
        }
        return _inst;
    }

    public void InitData()
    {
        var all = new Dictionary<string, languageCell>(361, StringComparer.Ordinal);
        AddRows(all);
        AllData = all;
    }

    /// <summary>The row of a key (exact and case-sensitive), or null.</summary>
    public languageCell? getCell(string key) => AllData.TryGetValue(key, out var cell) ? cell : null;

    public languageCell? getCell(int key) => getCell(key.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private static void Add(Dictionary<string, languageCell> all, string key, string noUse, string chinese, string traditional, string japanese, string korean) =>
        all.Add(key, new languageCell(noUse, chinese, traditional, japanese, korean));
}
