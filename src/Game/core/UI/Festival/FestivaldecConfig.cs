/*
 * Keeps the festival table in memory, built on the first getInstace call and shared afterwards.
 * FestivaldecResourcesMgr walks AllData to find an open window, remembers that row's key and later
 * fetches the row through getCell, which gives null for an unknown key.
 */
namespace Config;

/// <summary>The two festivals: "1" winter (the snowman), "2" New Year.</summary>
public sealed class FestivaldecConfig
{
    private static FestivaldecConfig? _inst;

    public Dictionary<string, FestivaldecCell> AllData { get; private set; } = new();
    /// <summary>
    /// Set apart from AllData, so adding a row does not change it; at zero or below,
    /// FestivaldecResourcesMgr reports no festival.
    /// </summary>
    public int RowNum { get; private set; } = 2;
    public int GetRowNum => RowNum;

    public static FestivaldecConfig getInstace()
    {
        if (_inst == null)
        {
            _inst = new FestivaldecConfig();
            _inst.InitData();
        }
        return _inst;
    }

    public void InitData()
    {
        // Row "1" crosses the year end: on January 5 its start is moved back to December 10 of the
        // year before. The windows meet at "01,15" without overlapping, so at most one row
        // matches.
        AllData = new Dictionary<string, FestivaldecCell>
        {
            ["1"] = new("12,10", "01,15", "loading_cover_b", "vd_mainbase02b_02", "vd_mainbase02b_01", "vd_mainbase02b_02",
                "snowbottom", "christmas01", "christmas02", "christmas03", "", "buffadd_02", "free_up2", "effec_snow"),
            ["2"] = new("01,15", "02,20", "loading_cover_b", "vd_mainbase02c_01", "vd_mainbase02c", "",
                "snowbottom", "", "", "newyear01", "newyear01", "buffadd_03", "", "effec_snow"),
        };
    }

    public FestivaldecCell? getCell(string key) => AllData.TryGetValue(key, out var row) ? row : null;

    public FestivaldecCell? getCell(int key) => getCell(key.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
