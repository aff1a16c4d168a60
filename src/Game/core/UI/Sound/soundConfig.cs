/*
 * Builds the sound table in code on the first getInstace call and shares that one instance from
 * then on; SoundMgr looks a row up by number and uses its resource as the clip name.
 */
namespace Config;

/// <summary>Sound ids to clip names; only the id-based calls, which nothing makes, read it.</summary>
public sealed class soundConfig
{
    private static soundConfig? _inst;

    public Dictionary<string, soundCell> AllData { get; private set; } = new();
    public int RowNum { get; private set; } = 7;
    public int GetRowNum => RowNum;

    public static soundConfig getInstace()
    {
        if (_inst == null)
        {
            _inst = new soundConfig();
            _inst.InitData();
        }
        return _inst;
    }

    public void InitData()
    {
        AllData = new Dictionary<string, soundCell>
        {
            ["1"] = new("地图金币", "mapcoin", 100, 1),
            ["2"] = new("背景音乐", "bgm", 100, 1),
            ["3"] = new("玩家撞墙", "hitwall", 100, 1),
            ["4"] = new("获得金币", "collectcoin", 100, 1),
            ["5"] = new("升级按钮", "levelup", 100, 1),
            ["6"] = new("通用点击音效", "button", 100, 1),
            ["7"] = new("购买枪", "buygun", 100, 1),
        };
    }

    public soundCell? getCell(string key) => AllData.TryGetValue(key, out var row) ? row : null;

    /// <summary>
    /// The number becomes the table's text key: 3 turns into "3" and finds hitwall, while 8 has no
    /// row and gives null, which SoundMgr checks for.
    /// </summary>
    public soundCell? getCell(int key) => getCell(key.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
