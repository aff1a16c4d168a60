/*
 * Supplies nine sets of three character levels with the bonus each gives, indexed by the base
 * class on first use. Five sets carry a discount of 0.01 and four an earnings bonus of 0.025, 0.05
 * and 0.1 if each kind is summed.
 */
namespace Config;

/// <summary>The nine collections, keys "1" to "9".</summary>
public sealed class collectConfig : DesignTable<collectConfig, collectCell>
{
    protected override int FixedRowNum => 9;

    protected override IEnumerable<(int key, collectCell row)> Rows()
    {
        yield return (1, new collectCell("collet_title1", 1, 0.01f, "1,2,3", "Rookie"));
        yield return (2, new collectCell("collet_title2", 1, 0.01f, "4,5,6", "With full force"));
        yield return (3, new collectCell("collet_title3", 1, 0.01f, "7,12,17", "Charge"));
        // The levels of a set need not be consecutive, so needFish lists all three instead of a
        // range.
        yield return (4, new collectCell("collet_title4", 2, 0.025f, "9,10,11", "Strong impact"));
        yield return (5, new collectCell("collet_title5", 2, 0.025f, "13,14,15", "No flicker"));
        yield return (6, new collectCell("collet_title6", 1, 0.01f, "20,21,22", "Raptor squad"));
        yield return (7, new collectCell("collet_title7", 2, 0.025f, "29,30,31", "Heavy armed"));
        yield return (8, new collectCell("collet_title8", 1, 0.01f, "32,33,34", "Gunshot rain"));
        yield return (9, new collectCell("collet_title9", 2, 0.025f, "35,36,37", "Gun god"));
    }
}
