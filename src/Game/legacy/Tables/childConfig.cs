/*
 * Supplies the rows of the children table, which TemplateTable builds on first use and serves by
 * key.
 */
namespace Config;

/// <summary>The court game's children, keys "100" to "109".</summary>
public sealed class childConfig : TemplateTable<childConfig, childCell>
{
    /// <summary>
    /// The count is given by hand and must follow the rows added below.
    /// </summary>
    public childConfig() : base(10) { }

    protected override void AddRows(Dictionary<string, childCell> all)
    {
        // The portrait number is the key less 99: "100" shows "01" and "109" shows "10".
        all.Add("100", new childCell("01", "聪聪", 2, 2));
        all.Add("101", new childCell("02", "二狗", 1, 1));
        all.Add("102", new childCell("03", "三顺子", 1, 1));
        all.Add("103", new childCell("04", "小明", 1, 1));
        all.Add("104", new childCell("05", "乐乐", 2, 1));
        all.Add("105", new childCell("06", "小杰", 1, 2));
        all.Add("106", new childCell("07", "格林", 2, 2));
        all.Add("107", new childCell("08", "小美", 1, 2));
        all.Add("108", new childCell("09", "豆豆", 1, 1));
        all.Add("109", new childCell("10", "狗剩", 1, 2));
    }
}
