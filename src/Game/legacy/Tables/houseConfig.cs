namespace Config;

/// <summary>
/// The houses, keys "1" to "23" with no gap; <c>level</c> starts at 0 and never falls, so a scan
/// from key 1 finds the house for any number of passed stages.
/// </summary>
public sealed class houseConfig : TemplateTable<houseConfig, houseCell>
{
    // housename, level, cost; the art (resource) is the key.
    private static readonly (string Name, int Level, int Cost)[] Rows =
    [
        ("破瓦房", 0, 0), ("瓦房", 6, 1), ("青砖瓦房", 23, 3), ("小脊瓦房", 60, 5), ("大脊瓦房", 120, 7),
        ("四脊瓦房", 180, 9), ("檀木青瓦", 240, 11), ("双层瓦房", 300, 13), ("雕梁瓦房", 360, 15), ("琉璃瓦房", 420, 17),
        ("鎏金瓦房", 480, 20), ("太学府", 540, 23), ("应天府", 600, 26), ("顺天府", 660, 29), ("内务府", 720, 32),
        ("宗人府", 780, 35), ("侯爵府", 840, 38), ("公爵府", 900, 41), ("相府", 960, 44), ("咸阳宫", 1020, 47),
        ("长乐宫", 1080, 50), ("紫禁城", 1140, 55), ("凌霄宝殿", 1200, 60),
    ];

    public houseConfig() : base(23) { }

    protected override void AddRows(Dictionary<string, houseCell> all)
    {
        for (int i = 0; i < Rows.Length; i++)
        {
            var r = Rows[i];
            all.Add(Key(i + 1), new houseCell(r.Name, i + 1, r.Level, r.Cost));
        }
    }
}
