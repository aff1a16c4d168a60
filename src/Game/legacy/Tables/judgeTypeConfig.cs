/*
 * Defines the kinds of court case and the name lists their parties come from, built by
 * TemplateTable on first use.
 */
namespace Config;

/// <summary>The court game's three kinds of case, keys "100" to "102".</summary>
public sealed class judgeTypeConfig : TemplateTable<judgeTypeConfig, judgeTypeCell>
{
    /// <summary>
    /// Names are parted by plain ASCII commas with no spaces; keep that form when adding one.
    /// </summary>
    private const string Villagers = "王刚,狗剩,吴老二,李二柱,赵富贵,来福,爱国,虎子,刘发财,二愣子,周二黑,梁铁蛋";
    private const string Gentry = "周员外,吴举人,宁财神,王永福,李劳保";
    private const string Wives = "春艳,红梅,淑芬,梅花,不点儿,小红,秋莲,美君,春苗,丽丽,艳秋,秀花,玉红,雪莲";
    private const string TheftDialog = "大老爷，我怀疑%1s偷了我的%2s！请重判！";

    public judgeTypeConfig() : base(3) { }

    protected override void AddRows(Dictionary<string, judgeTypeCell> all)
    {
        // judgeUnlockConfig cycles through these keys with 100 + (k - 100) % 3, so its row 103
        // opens "100" again. A fourth case would need that divisor changed.
        all.Add("100", new judgeTypeCell("孩子是谁的", 1, "允许%1s休妻吗？",
            "胡说八道！这孩子明明是你的", "此案容后再议，退堂", "……看着的确不太像，准了！",
            1, 1, Villagers, Wives, "大老爷，我怀疑孩子不是我亲生骨肉！容小民休妻"));
        all.Add("101", new judgeTypeCell("牲畜是谁的", 2, "牲畜是%1s的吗？",
            "是的，一目了然", "不知道呀", "明显不是，胡搅蛮缠！",
            1, 1, Gentry, Villagers, TheftDialog));
        all.Add("102", new judgeTypeCell("东西被盗", 3, "%1s偷他的%2s了吗？",
            "看样子就是他偷了东西", "午饭吃什么呢？", "肯定没有偷",
            1, 1, Gentry, Villagers, TheftDialog));
    }
}
