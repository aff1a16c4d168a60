/*
 * Keeps the animation rows under decimal string keys, built on the first getInstace call and
 * shared by later ones.
 */
namespace Config;

/// <summary>Stand-in for the template sprite-animation table: its one row, the butterfly.</summary>
public sealed class spriteAnimationConfig
{
    private static spriteAnimationConfig? _inst;

    public Dictionary<string, spriteAnimationCell> AllData { get; private set; } = new();
    public int RowNum { get; private set; } = 1;
    public int GetRowNum => RowNum;

    public static spriteAnimationConfig getInstace()
    {
        if (_inst == null)
        {
            _inst = new spriteAnimationConfig();
            _inst.InitData();
        }
        return _inst;
    }

    public void InitData()
    {
        // RowNum is set apart from this dictionary, so a second row needs key "1002" and RowNum 2
        // for a scan by count to reach it.
        AllData = new Dictionary<string, spriteAnimationCell> { ["1001"] = new("蝴蝶停留", "butterfly", 4, 0.2f, 2) };
    }

    public spriteAnimationCell? getCell(string key) => AllData.TryGetValue(key, out var row) ? row : null;

    /// <summary>
    /// Invariant formatting makes 1001 the key "1001" under any culture.
    /// </summary>
    public spriteAnimationCell? getCell(int key) => getCell(key.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
