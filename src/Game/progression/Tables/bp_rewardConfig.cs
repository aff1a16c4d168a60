/*
 * Lists the reward boxes that mission experience opens, building each row through Box, which takes
 * three reward pairs and leaves the other two empty.
 */
namespace Config;

/// <summary>The ten mission reward boxes, five per mission type, at 300 to 1500 experience.</summary>
public sealed class bp_rewardConfig : DesignTable<bp_rewardConfig, bp_rewardCell>
{
    protected override int FixedRowNum => 10;

    protected override IEnumerable<(int key, bp_rewardCell row)> Rows()
    {
        // The key is type * 100 + order and the threshold is order * 300; the closing -1, -1
        // leaves the third pair empty.
        yield return (101, Box(1, 1, 300, "vd_projectbox01", 9, 20, 3, 5, -1, -1));
        yield return (102, Box(1, 2, 600, "vd_projectbox01", 9, 30, 3, 10, -1, -1));
        yield return (103, Box(1, 3, 900, "vd_projectbox02", 9, 40, 3, 15, 6, 1));
        yield return (104, Box(1, 4, 1200, "vd_projectbox02", 9, 60, 3, 20, 6, 3));
        yield return (105, Box(1, 5, 1500, "vd_projectbox03", 9, 100, 3, 30, 4, 5));
        // Weekly boxes give order * 80 of kind 9, from 80 here to 400 in the fifth, while their
        // kind 3 amounts match the daily boxes.
        yield return (201, Box(2, 1, 300, "vd_projectbox01", 9, 80, 3, 5, -1, -1));
        yield return (202, Box(2, 2, 600, "vd_projectbox01", 9, 160, 3, 10, 5, 1));
        yield return (203, Box(2, 3, 900, "vd_projectbox02", 9, 240, 3, 15, 7, 1));
        yield return (204, Box(2, 4, 1200, "vd_projectbox02", 9, 320, 3, 20, 8, 1));
        yield return (205, Box(2, 5, 1500, "vd_projectbox03", 9, 400, 3, 30, 4, 10));
    }

    // No box uses its fourth and fifth pairs.
    private static bp_rewardCell Box(int type, int order, int exp, string icon, int k1, int n1, int k2, int n2, int k3, int n3) =>
        new(type, order, exp, icon, k1, n1, k2, n2, k3, n3, -1, -1, -1, -1);
}
