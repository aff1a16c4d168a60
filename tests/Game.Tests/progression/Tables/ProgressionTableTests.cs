/*
 * Pins the contents of the shipped mission, reward-box, slot and pass tables, read through each
 * table's single instance. Whole-table tests check row counts, key order and sums, and the
 * theories sample single rows to catch a shifted column. Other code relies on these numbers, for
 * example the slot pick on its weights and the pass on its level steps, so a deliberate table
 * change has to be made here too. The last test joins the tables to the language texts.
 */
using Config;

namespace Game.Tests.progression.Tables;

/// <summary>The mission, reward-box, slot and pass tables as the game ships them.</summary>
public sealed class ProgressionTableTests
{
    /// <summary>
    /// The thirteen actions that daily and weekly missions share, in row order. Each type adds a
    /// fourteenth of its own: 15 for daily, 7 for weekly.
    /// </summary>
    private static readonly int[] SubTypesInOrder = [9, 3, 1, 2, 4, 5, 6, 8, 10, 11, 12, 13, 14];

    [Fact]
    public void MissionsAreFourteenDailyThenFourteenWeeklyInTableOrder()
    {
        var table = bp_missionsConfig.getInstace();
        Assert.Equal(28, table.RowNum);
        string[] keys = [.. Enumerable.Range(100, 14).Select(k => k.ToString()), .. Enumerable.Range(200, 14).Select(k => k.ToString())];
        // Compares the keys as a sequence, so a reordered table fails even when every row is
        // present.
        Assert.Equal(keys, table.AllData.Keys);
        var daily = table.AllData.Values.Where(r => r.task_type == 1).ToList();
        var weekly = table.AllData.Values.Where(r => r.task_type == 2).ToList();
        Assert.Equal([.. SubTypesInOrder, 15], daily.Select(r => r.task_subtype));
        Assert.Equal([.. SubTypesInOrder, 7], weekly.Select(r => r.task_subtype));
        // The daily sum equals the last daily box's 1500, so that box needs every daily mission.
        // The weekly sum of 1600 leaves 100 to spare.
        Assert.Equal(1500, daily.Sum(r => r.task_exp));
        Assert.Equal(1600, weekly.Sum(r => r.task_exp));
        // The text key and icon follow the action, whatever the type.
        foreach (var row in table.AllData.Values.Where(r => r.task_subtype != 15))
        {
            // The number is padded to two digits: action 9 gives "vd_missionname09", action 13
            // gives "vd_missionname13".
            Assert.Equal($"vd_missionname{row.task_subtype:D2}", row.task_desc);
            Assert.StartsWith("vd_missionicon_", row.task_icon);
        }
    }

    /// <summary>
    /// Columns are key, type, action, goal and experience. Row 113 has a goal of 0, so code that
    /// counts up to a goal must cope with zero.
    /// </summary>
    [Theory]
    [InlineData("100", 1, 9, 1, 100)]
    [InlineData("104", 1, 4, 2, 100)]
    [InlineData("113", 1, 15, 0, 200)]
    [InlineData("201", 2, 3, 20, 100)]
    [InlineData("209", 2, 11, 18, 150)]
    [InlineData("213", 2, 7, 1, 150)]
    public void MissionRows(string key, int type, int subType, int goal, int exp)
    {
        var row = bp_missionsConfig.getInstace().getCell(key)!;
        Assert.Equal((type, subType, goal, exp), (row.task_type, row.task_subtype, row.complete_condition, row.task_exp));
        // The integer overload must return the very same row object as the text key.
        Assert.Same(row, bp_missionsConfig.getInstace().getCell(int.Parse(key)));
    }

    /// <summary>
    /// Covers the key just after the last row, an empty key and the key just before the first row;
    /// each gives null and does not throw.
    /// </summary>
    [Theory]
    [InlineData("214")]
    [InlineData("")]
    [InlineData("99")]
    public void UnknownMissionKeysHaveNoRow(string key) => Assert.Null(bp_missionsConfig.getInstace().getCell(key));

    [Fact]
    public void BoxesAreFivePerTypeAt300To1500InTableOrder()
    {
        var table = bp_rewardConfig.getInstace();
        Assert.Equal(10, table.RowNum);
        Assert.Equal(["101", "102", "103", "104", "105", "201", "202", "203", "204", "205"], table.AllData.Keys);
        foreach (int type in new[] { 1, 2 })
        {
            var boxes = table.AllData.Values.Where(r => r.reward_type == type).ToList();
            Assert.Equal([300, 600, 900, 1200, 1500], boxes.Select(b => b.active_exp));
            Assert.Equal([1, 2, 3, 4, 5], boxes.Select(b => b.reward_order));
            // An unused item place holds -1 in both its kind and its amount, and no box fills the
            // fourth or fifth place.
            Assert.All(boxes, b => Assert.Equal((-1, -1, -1, -1), (b.reward_items04, b.itemmount04, b.reward_items05, b.itemmount05)));
        }
        // All five boxes give 250 pass experience a day and 1200 a week.
        Assert.Equal(250, table.AllData.Values.Where(r => r.reward_type == 1).Sum(r => r.itemmount01));
        // With every daily box opened, a full week gives 7 × 250 + 1200 = 2950 pass experience, a
        // little over eight pass levels of 350.
        Assert.Equal(1200, table.AllData.Values.Where(r => r.reward_type == 2).Sum(r => r.itemmount01));
        Assert.All(table.AllData.Values, b => Assert.Equal(9, b.reward_items01));
    }

    /// <summary>
    /// Columns are key, icon, then kind and amount of the second and third items. The first item is
    /// left out because it is pass experience in every box. A pair of -1 means there is no third
    /// item, as in box 101.
    /// </summary>
    [Theory]
    [InlineData("101", "vd_projectbox01", 3, 5, -1, -1)]
    [InlineData("103", "vd_projectbox02", 3, 15, 6, 1)]
    [InlineData("105", "vd_projectbox03", 3, 30, 4, 5)]
    [InlineData("202", "vd_projectbox01", 3, 10, 5, 1)]
    [InlineData("204", "vd_projectbox02", 3, 20, 8, 1)]
    [InlineData("205", "vd_projectbox03", 3, 30, 4, 10)]
    public void BoxRows(string key, string icon, int k2, int n2, int k3, int n3)
    {
        var row = bp_rewardConfig.getInstace().getCell(key)!;
        Assert.Equal((icon, k2, n2, k3, n3), (row.itemicon, row.reward_items02, row.itemmount02, row.reward_items03, row.itemmount03));
    }

    /// <summary>
    /// Kinds 2 and 9 are missing from the type column, which is what keeps slot coins and pass
    /// experience out of the prizes. The empty row has type and amount -1 and no name.
    /// </summary>
    [Fact]
    public void SlotPrizesWeighNineThousandAndNeverPaySlotCoinsOrPassExperience()
    {
        var table = slotConfig.getInstace();
        Assert.Equal(8, table.RowNum);
        Assert.Equal(Enumerable.Range(100, 8).Select(k => k.ToString()), table.AllData.Keys);
        Assert.Equal(9000, table.AllData.Values.Sum(r => r.weight));
        Assert.Equal([-1, 1, 3, 4, 5, 6, 7, 8], table.AllData.Values.Select(r => r.type));
        // The order matters as much as the sum: the pick adds these weights row by row, so
        // swapping two rows moves the limits between prizes.
        Assert.Equal([1300, 1500, 2500, 300, 1300, 1500, 300, 300], table.AllData.Values.Select(r => r.weight));
        Assert.Equal([-1, 2, 10, 10, 1, 4, 1, 1], table.AllData.Values.Select(r => r.num));
        Assert.All(table.AllData.Values, r => Assert.Equal(r.slotImg, r.bonusImg));
        Assert.Equal(["", "vd_slotitem01", "vd_slotitem02", "vd_slotitem03", "vd_slotitem04", "vd_slotitem05", "vd_slotitem06", "vd_slotitem07"],
            table.AllData.Values.Select(r => r.name));
    }

    [Fact]
    public void PassLevelsAreThirtyOneRowsThreeHundredFiftyApart()
    {
        var table = bp_mainConfig.getInstace();
        Assert.Equal(31, table.RowNum);
        Assert.Equal(Enumerable.Range(0, 31).Select(k => k.ToString()), table.AllData.Keys);
        // Level 0 needs no experience and is open from the start; level 30 needs 30 × 350 = 10500.
        Assert.Equal(Enumerable.Range(0, 31).Select(k => k * 350), table.AllData.Values.Select(r => r.need_exp));
        // Every kind is one the exchange's grant pays.
        Assert.All(table.AllData.Values, r => Assert.All(new[] { r.bpreward_items01, r.bpreward_items02, r.bpreward_items03 }, k => Assert.InRange(k, 3, 8)));
    }

    /// <summary>
    /// Columns are the level, then three pairs of kind and amount, one for each reward place in the
    /// row.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1, 5, 5, 8, 5)]
    [InlineData(1, 4, 3, 5, 5, 4, 20)]
    [InlineData(2, 3, 2, 8, 2, 3, 50)]
    [InlineData(15, 5, 1, 5, 4, 4, 20)]
    [InlineData(29, 3, 30, 6, 10, 5, 5)]
    [InlineData(30, 4, 5, 5, 10, 4, 20)]
    public void PassRows(int key, int k1, int n1, int k2, int n2, int k3, int n3)
    {
        var r = bp_mainConfig.getInstace().getCell(key)!;
        Assert.Equal((k1, n1, k2, n2, k3, n3), (r.bpreward_items01, r.itemmount01, r.bpreward_items02, r.itemmount02, r.bpreward_items03, r.itemmount03));
    }

    [Fact]
    public void EveryTextKeyOfTheTablesHasItsFourLanguages()
    {
        // Daily and weekly missions share text keys, so duplicates are dropped, and the empty slot
        // row is left out because it has no name to look up.
        var keys = bp_missionsConfig.getInstace().AllData.Values.Select(r => r.task_desc)
            .Concat(slotConfig.getInstace().AllData.Values.Select(r => r.name).Where(n => n.Length > 0)).Distinct();
        // A lookup that finds no text is expected to hand back the key itself, so getting anything
        // else counts as translated.
        foreach (var key in keys)
            foreach (int lang in new[] { 40, 41, 22, 23 })
                Assert.NotEqual(key, Global.GetLanguageText(key, lang));
    }
}
