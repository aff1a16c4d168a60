namespace Config;

/// <summary>The seven power-ups, keys "1" to "7": the key is the power-up kind's number plus 1.</summary>
public sealed class gunpowerupConfig : DesignTable<gunpowerupConfig, gunpowerupCell>
{
    protected override int FixedRowNum => 7;

    protected override IEnumerable<(int key, gunpowerupCell row)> Rows()
    {
        yield return (1, new gunpowerupCell("购买价格折扣", "powerup_price", 1, 0.001f, 200, 1000, 2.4f, 1, "购买枪的价格减少{0}‰"));
        yield return (2, new gunpowerupCell("枪收益增幅", "powerup_money", 2, 0.001f, 200, 1500, 2.4f, 1, "枪的收益增加{0}‰"));
        // Rows 3 and 6 step down: their levels shorten the free-drop interval and lower the
        // offline income, whatever their descriptions say.
        yield return (3, new gunpowerupCell("生成枪支频率", "powerup_drop", 3, -0.001f, 200, 2000, 2.4f, 1, "生成枪间隔减少{0}‰"));
        yield return (4, new gunpowerupCell("枪攻击速", "powerup_speed", 4, 0.001f, 200, 1000, 2.4f, 1, "枪攻击速度提高{0}‰"));
        yield return (5, new gunpowerupCell("枪攻击伤害", "powerup_damage", 5, 0.001f, 200, 1000, 2.4f, 1, "枪攻击伤害增加{0}‰"));
        yield return (6, new gunpowerupCell("离线收益", "powerup_offline", 6, -0.001f, 200, 1000, 2.4f, 1, "离线收益增加{0}‰"));
        yield return (7, new gunpowerupCell("加速时长", "powerup_speedup", 7, 0.001f, 200, 1000, 2.4f, 1, "每次加速时长增加{0}‰"));
    }
}
