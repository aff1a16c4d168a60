namespace Config;

/// <summary>The rebirth bands, keys "1" to "11".</summary>
public sealed class combineloopConfig : DesignTable<combineloopConfig, combineloopCell>
{
    protected override int FixedRowNum => 11;

    protected override IEnumerable<(int key, combineloopCell row)> Rows()
    {
        yield return (1, new combineloopCell(0, 0, "vd_name", "", "hot"));
        yield return (2, new combineloopCell(1, 1, "vd_name01", "medal01", "hot01"));
        yield return (3, new combineloopCell(2, 2, "vd_name02", "medal02", "hot02"));
        yield return (4, new combineloopCell(5, 3, "vd_name03", "medal03", "hot03"));
        yield return (5, new combineloopCell(10, 6, "vd_name04", "medal04", "hot04"));
        yield return (6, new combineloopCell(20, 11, "vd_name05", "medal05", "hot05"));
        yield return (7, new combineloopCell(40, 21, "vd_name06", "medal06", "hot06"));
        yield return (8, new combineloopCell(60, 41, "vd_name07", "medal07", "hot07"));
        yield return (9, new combineloopCell(100, 61, "vd_name08", "medal08", "hot08"));
        yield return (10, new combineloopCell(200, 101, "vd_name09", "medal09", "hot09"));
        // No count falls in this band: its upper bound is -1 and its 200 is already the band
        // above's. Counts above 200 keep the art they had; the row stays as the sheet has it.
        yield return (11, new combineloopCell(-1, 200, "vd_name10", "medal10", "hot10"));
    }
}
