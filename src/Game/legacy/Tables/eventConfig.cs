/*
 * Writes out the village events as literal rows, which TemplateTable builds on first use and
 * serves by key.
 */
namespace Config;

/// <summary>The court game's village events, keys "100" to "103".</summary>
public sealed class eventConfig : TemplateTable<eventConfig, eventCell>
{
    public eventConfig() : base(4) { }

    protected override void AddRows(Dictionary<string, eventCell> all)
    {
        // An empty role01 leaves the first person unnamed; only "103" names both.
        all.Add("100", new eventCell("城墙", "守城", "一位士兵好像找你有些事情……", "", "士兵A",
            "大人！属下憋得内急，能否替我守一会儿城！",
            "速去速回！我来替你", "大人真是一位好上司！",
            "你要让我守多久？几小时、几分钟、几秒？", "大、大人不必了，我好了……",
            "混账，做好你自己的职责！", "这位士兵终于还是没憋住……", 2, 1));
        // This row and "102" share scene, name and title but differ in role02 and choices: "不看"
        // comes first here and second there, each time with another ending.
        all.Add("101", new eventCell("河边", "偷窥", "咦？河边好像有人在洗澡？", "", "女性轮廓A", "……",
            "不看", "大人真是圣贤君子也！",
            "就看一下", "一位超级大丑女！你感觉反胃",
            "悄悄喵一眼", "呕，是个肌肉男", 2, 1));
        all.Add("102", new eventCell("河边", "偷窥", "咦？河边好像有人在洗澡？", "", "女性轮廓B", "……",
            "就看一下", "哇！清水出芙蓉",
            "不看", "该出手时就出手呀！",
            "算了吧", "你错过了你今生唯一的好事", 2, 1));
        all.Add("103", new eventCell("村里", "非礼？", "街上好像出现了纠纷？", "丑男", "美女", "呀！大人，他、他非礼我！",
            "给我拿下！", "真青天也！",
            "肯定是你穿的太漂亮", "这样说会没有女朋友的！",
            "泼皮你敢！还不负起责任迎娶这位小姐！", "大人您害人不浅呀", 2, 1));
    }
}
