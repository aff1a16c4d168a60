/*
 * Holds the mission rows, each pairing a counted action with a goal and the experience its claim
 * pays. Rows gives the daily block first and then the weekly one, and moving a row changes the
 * order in which the lists first fill. The boxes in bp_rewardConfig open on this experience, so a
 * changed amount here shifts which boxes can be reached.
 */
namespace Config;

/// <summary>The 28 missions: keys 100-113 daily, 200-213 weekly, in the order the lists first fill.</summary>
public sealed class bp_missionsConfig : DesignTable<bp_missionsConfig, bp_missionsCell>
{
    protected override int FixedRowNum => 28;

    protected override IEnumerable<(int key, bp_missionsCell row)> Rows()
    {
        // The text key's number follows the action, 9 giving vd_missionname09, but the icon's
        // number does not.
        yield return (100, new bp_missionsCell(1, 9, 1, "vd_missionname09", "vd_missionicon_11", 100));
        yield return (101, new bp_missionsCell(1, 3, 3, "vd_missionname03", "vd_missionicon_04", 100));
        yield return (102, new bp_missionsCell(1, 1, 5, "vd_missionname01", "vd_missionicon_02", 100));
        yield return (103, new bp_missionsCell(1, 2, 3, "vd_missionname02", "vd_missionicon_13", 100));
        yield return (104, new bp_missionsCell(1, 4, 2, "vd_missionname04", "vd_missionicon_09", 100));
        yield return (105, new bp_missionsCell(1, 5, 1, "vd_missionname05", "vd_missionicon_10", 100));
        yield return (106, new bp_missionsCell(1, 6, 1, "vd_missionname06", "vd_missionicon_15", 100));
        yield return (107, new bp_missionsCell(1, 8, 5, "vd_missionname08", "vd_missionicon_03", 100));
        yield return (108, new bp_missionsCell(1, 10, 5, "vd_missionname10", "vd_missionicon_06", 100));
        yield return (109, new bp_missionsCell(1, 11, 3, "vd_missionname11", "vd_missionicon_07", 100));
        yield return (110, new bp_missionsCell(1, 12, 3, "vd_missionname12", "vd_missionicon_08", 100));
        yield return (111, new bp_missionsCell(1, 13, 5, "vd_missionname13", "vd_missionicon_05", 100));
        yield return (112, new bp_missionsCell(1, 14, 5, "vd_missionname14", "vd_missionicon_12", 100));
        // The only goal of 0, so a count of zero already equals it. Its 200 brings the daily total
        // to 13 * 100 + 200 = 1500, exactly the last daily box's threshold, so that box takes all
        // fourteen claims.
        yield return (113, new bp_missionsCell(1, 15, 0, "vd_missionname15", "vd_missionicon_14", 200));
        // Weekly rows share text and icon with the daily row of the same action. Their goals are
        // six times the daily ones, such as 5 to 30 for action 1, except here (1 to 5) and in the
        // next row (3 to 20).
        yield return (200, new bp_missionsCell(2, 9, 5, "vd_missionname09", "vd_missionicon_11", 100));
        yield return (201, new bp_missionsCell(2, 3, 20, "vd_missionname03", "vd_missionicon_04", 100));
        yield return (202, new bp_missionsCell(2, 1, 30, "vd_missionname01", "vd_missionicon_02", 100));
        yield return (203, new bp_missionsCell(2, 2, 18, "vd_missionname02", "vd_missionicon_13", 100));
        yield return (204, new bp_missionsCell(2, 4, 12, "vd_missionname04", "vd_missionicon_09", 100));
        yield return (205, new bp_missionsCell(2, 5, 6, "vd_missionname05", "vd_missionicon_10", 100));
        yield return (206, new bp_missionsCell(2, 6, 6, "vd_missionname06", "vd_missionicon_15", 100));
        yield return (207, new bp_missionsCell(2, 8, 30, "vd_missionname08", "vd_missionicon_03", 150));
        yield return (208, new bp_missionsCell(2, 10, 30, "vd_missionname10", "vd_missionicon_06", 150));
        yield return (209, new bp_missionsCell(2, 11, 18, "vd_missionname11", "vd_missionicon_07", 150));
        yield return (210, new bp_missionsCell(2, 12, 18, "vd_missionname12", "vd_missionicon_08", 100));
        yield return (211, new bp_missionsCell(2, 13, 30, "vd_missionname13", "vd_missionicon_05", 100));
        yield return (212, new bp_missionsCell(2, 14, 30, "vd_missionname14", "vd_missionicon_12", 100));
        // Action 7 has no daily row. With it the weekly total is 1600, 100 above the last weekly
        // box's threshold.
        yield return (213, new bp_missionsCell(2, 7, 1, "vd_missionname07", "vd_missionicon_01", 150));
    }
}
