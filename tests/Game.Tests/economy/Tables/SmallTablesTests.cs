/*
 * Compares chosen rows of the smaller configuration tables with expected values, and checks the
 * rules that hold between neighbouring rows. Each test takes its table from getInstace and reads
 * rows with getCell, so none depends on another. The theories pin single rows column by column,
 * while the facts walk a table or a whole column to catch gaps, wrong order or wrong totals.
 */
using Config;

namespace Game.Tests.economy.Tables;

public class SmallTablesTests
{
    [Theory]
    [InlineData(1, 6, 4, 0f, 0, 0)]
    [InlineData(2, 12, 5, 0f, 0, 0)]
    [InlineData(9, 390, 12, 0f, 0, 0)]
    [InlineData(10, 430, 13, 0f, 0, 0)] // one slot more than the board has, as the sheet holds it
    [InlineData(11, 520, 13, 1.31f, 2, 3)]
    [InlineData(18, 2060, 13, 5.036f, 3, 0)]
    [InlineData(25, 4910, 13, 11.425f, 4, 10)]
    [InlineData(30, 9610, 13, 1.506f, 5, 20)]
    public void PlayerLevelsHoldTheirRows(int level, int exp, int maxPlane, float reward, int units, int diamonds)
    {
        // The row is compared as one tuple, so a failure shows all five columns at once; the
        // floats have to match exactly.
        var r = UserLevelDataConfig.getInstace().getCell(level)!;
        Assert.Equal((exp, maxPlane, reward, units, diamonds), (r.level_up_exp, r.max_plane, r.level_up_reward, r.level_up_reward_units, r.reward_diamond));
    }

    [Fact]
    public void PlayerLevelsNeedMoreExperienceAndNeverLoseSlots()
    {
        var t = UserLevelDataConfig.getInstace();
        // The walk starts at 2 because each level is compared with the one below it. Experience
        // must rise strictly, while slots may stay or grow by one, which carries them from 4 at
        // level 1 to 13.
        for (int k = 2; k <= 30; k++)
        {
            Assert.True(t.getCell(k)!.level_up_exp > t.getCell(k - 1)!.level_up_exp);
            Assert.InRange(t.getCell(k)!.max_plane - t.getCell(k - 1)!.max_plane, 0, 1);
        }
        Assert.Equal(13, t.getCell(30)!.max_plane);
    }

    [Fact]
    public void FreeLevelUpChancesAndLevels()
    {
        // The keys of this table start at 0, unlike the level tables, so the range is 0 to 5. The
        // pairs are compared in key order.
        var t = FreeGunsLevelUpConfig.getInstace();
        Assert.Equal([(1500, 1), (1500, 2), (3500, 2), (3500, 2), (7000, 3), (7000, 4)],
            Enumerable.Range(0, 6).Select(k => (t.getCell(k)!.freelevelup_chance, t.getCell(k)!.plus_level)));
    }

    [Theory]
    [InlineData(1, 0, 0, "vd_name", "", "hot")]
    [InlineData(2, 1, 1, "vd_name01", "medal01", "hot01")]
    [InlineData(4, 3, 5, "vd_name03", "medal03", "hot03")]
    [InlineData(10, 101, 200, "vd_name09", "medal09", "hot09")]
    [InlineData(11, 200, -1, "vd_name10", "medal10", "hot10")] // no count falls in it
    public void RebirthBandsHoldTheirArt(int key, int min, int max, string namebase, string medal, string manlevel)
    {
        var r = combineloopConfig.getInstace().getCell(key)!;
        Assert.Equal((min, max, namebase, medal, manlevel), (r.loop_min, r.loop_max, r.namebase, r.medal, r.manlevel));
    }

    [Fact]
    public void RebirthBandsFollowOneAnotherWithoutGaps()
    {
        var t = combineloopConfig.getInstace();
        // Both ends of a band belong to it, so the next one starts one higher: key 1 is 0 to 0 and
        // key 2 is 1 to 1. Key 11 stays out of the walk because it starts at 200, where key 10
        // ends, and has -1 as its end.
        for (int k = 2; k <= 10; k++) Assert.Equal(t.getCell(k - 1)!.loop_max + 1, t.getCell(k)!.loop_min);
    }

    [Fact]
    public void UfoRewardsAreFiveFoldIncomeOrFourCharacters()
    {
        var t = FreeBonusConfig.getInstace();
        var speed = t.getCell(0)!;
        // One row is fetched with an int key and the other with a string key, so both forms of
        // getCell are used.
        var guns = t.getCell("1")!;
        Assert.Equal((1, 60, 10, "spin_speedup", "vd_ufo05"), (speed.type, speed.num, speed.weight, speed.iconname, speed.desc));
        Assert.Equal((2, 4, 10, "spin_freeegun", "vd_ufo03"), (guns.type, guns.num, guns.weight, guns.iconname, guns.desc));
    }

    [Fact]
    public void OfflineBandsCoverADayAndPay90Point6Minutes()
    {
        var t = offlineConfig.getInstace();
        // Bands 1 to 9 land at indexes 0 to 8, so bands[i - 1] and bands[i] are neighbours in
        // time.
        var bands = Enumerable.Range(1, 9).Select(k => t.getCell(k)!).ToList();
        Assert.Equal([50, 30, 20, 15, 10, 5, 3, 2, 1], bands.Select(b => b.revenue_multiple));
        Assert.Equal(0, bands[0].min_time);
        Assert.Equal(1440, bands[^1].max_time);
        // These bands share their border minute, unlike the rebirth bands, so a length is simply
        // max_time - min_time and the lengths add up to the 1440 minutes of a day.
        for (int i = 1; i < 9; i++) Assert.Equal(bands[i - 1].max_time, bands[i].min_time);
        // Each band adds its length times its multiple. Taking the multiple as hundredths, 9060
        // becomes the 90.6 minutes in the test's name.
        Assert.Equal(9060, bands.Sum(b => (b.max_time - b.min_time) * b.revenue_multiple));
    }

    [Theory]
    [InlineData(1, "Profit(lv.1)", "Profit_desc", 1, 0.05f, 1f, 0, 1)]
    [InlineData(4, "Profit(lv.4)", "Profit_desc", 1, 0.4f, 110000f, 0, 4)]
    [InlineData(6, "Profit(lv.6)", "Profit_desc", 1, 1.1f, 1.3f, 3, 6)]
    [InlineData(8, "Profit(lv.8)", "Profit_desc", 1, 2.25f, 220f, 3, 8)]
    [InlineData(9, "Discount(lv.1)", "Discount_desc", 2, 0.05f, 8f, 0, 1)]
    [InlineData(14, "Discount(lv.6)", "Discount_desc", 2, 0.55f, 451.793f, 3, 6)]
    [InlineData(16, "Discount(lv.8)", "Discount_desc", 2, 0.65f, 183.296f, 4, 8)]
    [InlineData(17, "Profit(lv.9)", "Profit_desc", 1, 5f, 29.073f, 4, 9)]
    public void TokenUpgradesHoldTheirRows(int id, string name, string desc, int type, float value, float price, int unit, int level)
    {
        var r = EquipmentInfoConfig.getInstace().getCell(id)!;
        Assert.Equal((id, name, desc, type, value, price, unit, level),
            (r.equip_id, r.equip_name, r.equip_desc, r.equip_type, r.equip_value, r.equip_price, r.equip_price_unit, r.equip_level));
    }

    [Fact]
    public void TokenTracksHaveNineProfitAndEightDiscountLevels()
    {
        var rows = EquipmentInfoConfig.getInstace().AllData.Values.ToList();
        // The levels are sorted before the comparison because a track is not one run of ids:
        // profit levels 1 to 8 have ids 1 to 8, but profit level 9 has id 17, after the discount
        // rows.
        Assert.Equal(Enumerable.Range(1, 9), rows.Where(r => r.equip_type == 1).Select(r => r.equip_level).Order());
        Assert.Equal(Enumerable.Range(1, 8), rows.Where(r => r.equip_type == 2).Select(r => r.equip_level).Order());
        // There is no sorting here, so AllData must also yield its rows in id order, without a gap
        // or a duplicate.
        Assert.Equal(Enumerable.Range(1, 17), rows.Select(r => r.equip_id));
    }

    [Theory]
    [InlineData(1, "powerup_price", 0.001f, 1000)]
    [InlineData(2, "powerup_money", 0.001f, 1500)]
    [InlineData(3, "powerup_drop", -0.001f, 2000)]
    [InlineData(4, "powerup_speed", 0.001f, 1000)]
    [InlineData(5, "powerup_damage", 0.001f, 1000)]
    [InlineData(6, "powerup_offline", -0.001f, 1000)]
    [InlineData(7, "powerup_speedup", 0.001f, 1000)]
    public void PowerUpsHoldTheirSteps(int key, string imgid, float powermount, int money)
    {
        var r = gunpowerupConfig.getInstace().getCell(key)!;
        // Level limit 200, price factor 2.4 and unlock level 1 are the same for all seven rows, so
        // they stand here and not in the data above.
        Assert.Equal((key, imgid, powermount, money, 200, 2.4f, 1), (r.powerid, r.imgid, r.powermount, r.powerupmoney, r.levellimit, r.powerupmoneytime, r.unlocklevel));
        // The description must keep its {0} placeholder before the per mille sign, which fits
        // steps of 0.001.
        Assert.Contains("{0}‰", r.desc);
    }

    [Theory]
    [InlineData(1, "collet_title1", 1, 0.01f, "1,2,3", "Rookie")]
    [InlineData(3, "collet_title3", 1, 0.01f, "7,12,17", "Charge")]
    [InlineData(4, "collet_title4", 2, 0.025f, "9,10,11", "Strong impact")]
    [InlineData(9, "collet_title9", 2, 0.025f, "35,36,37", "Gun god")]
    public void CollectionsHoldTheirSets(int key, string name, int type, float value, string levels, string english)
    {
        var r = collectConfig.getInstace().getCell(key)!;
        // needFish is compared as the raw comma-separated text, so a space or another order in the
        // list would fail.
        Assert.Equal((name, type, value, levels, english), (r.name, r.bonus_type, r.bonus_value, r.needFish, r.name_en));
    }
}
