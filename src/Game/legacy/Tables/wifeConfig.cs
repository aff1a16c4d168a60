/*
 * Supplies the rows of the wives table, which TemplateTable builds on first use and serves by key.
 */
namespace Config;

/// <summary>The court game's wives, keys "100" to "110".</summary>
public sealed class wifeConfig : TemplateTable<wifeConfig, wifeCell>
{
    /// <summary>
    /// Keys "100" to "110" make 11 rows; a new row needs this raised too.
    /// </summary>
    public wifeConfig() : base(11) { }

    protected override void AddRows(Dictionary<string, wifeCell> all)
    {
        // The portrait number is the key less 99, so "110" shows "11".
        all.Add("100", new wifeCell("01", "如花", 1));
        all.Add("101", new wifeCell("02", "小红", 1));
        all.Add("102", new wifeCell("03", "周美丽", 1));
        all.Add("103", new wifeCell("04", "香香", 2));
        all.Add("104", new wifeCell("05", "嬛嬛", 2));
        all.Add("105", new wifeCell("06", "昭君", 2));
        all.Add("106", new wifeCell("07", "璎珞", 2));
        all.Add("107", new wifeCell("08", "苏菲", 2));
        all.Add("108", new wifeCell("09", "颖儿", 2));
        all.Add("109", new wifeCell("10", "小双", 2));
        all.Add("110", new wifeCell("11", "慧怡", 2));
    }
}
