/*
 * Lists the slot machine's results, each with its pictures, its prize and the weight that sets its
 * share of the draws.
 */
namespace Config;

/// <summary>The eight slot results, keys 100-107; the weights sum to 9000.</summary>
public sealed class slotConfig : DesignTable<slotConfig, slotCell>
{
    protected override int FixedRowNum => 8;

    protected override IEnumerable<(int key, slotCell row)> Rows()
    {
        // The result without a prize: type, amount and picture names are all -1, so the type has
        // to be checked before anything is granted. Its share is 1300 / 9000, about 14%.
        yield return (100, new slotCell("-1", "-1", -1, -1, 1300, ""));
        yield return (101, new slotCell("item01", "item01", 1, 2, 1500, "vd_slotitem01"));
        yield return (102, new slotCell("item03", "item03", 3, 10, 2500, "vd_slotitem02"));
        yield return (103, new slotCell("item04", "item04", 4, 10, 300, "vd_slotitem03"));
        yield return (104, new slotCell("item05", "item05", 5, 1, 1300, "vd_slotitem04"));
        yield return (105, new slotCell("item06", "item06", 6, 4, 1500, "vd_slotitem05"));
        yield return (106, new slotCell("item07", "item07", 7, 1, 300, "vd_slotitem06"));
        yield return (107, new slotCell("item08", "item08", 8, 1, 300, "vd_slotitem07"));
    }
}
