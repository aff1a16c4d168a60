/*
 * Builds, on the first getInstace call, one shared table of 90 character levels keyed by decimal
 * text; both getCell overloads end in the same AllData lookup and give null for a key outside "1"
 * to "90".
 */
namespace Config;

/// <summary>The character table (90 levels), as far as the UFO timing reads it.</summary>
public sealed class gunConfig
{
    private static gunConfig? _inst;

    public Dictionary<string, gunCell> AllData { get; private set; } = new();
    public int RowNum { get; private set; }
    public int GetRowNum => RowNum;

    public static gunConfig getInstace()
    {
        if (_inst == null)
        {
            _inst = new gunConfig { RowNum = 90 };
            _inst.InitData();
        }
        return _inst;
    }

    public void InitData()
    {
        var all = new Dictionary<string, gunCell>(90);
        // The floor of 1 covers the start: levels 1 to 5 all get 1, then 6 gets 2 and 90 gets 86.
        for (int k = 1; k <= 90; k++) all.Add(k.ToString(System.Globalization.CultureInfo.InvariantCulture), new gunCell(Math.Max(1, k - 4)));
        AllData = all;
    }

    public gunCell? getCell(string key) => AllData.TryGetValue(key, out var cell) ? cell : null;

    public gunCell? getCell(int key) => getCell(key.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
