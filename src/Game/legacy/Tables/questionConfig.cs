/*
 * Supplies the wives' questions as literal rows, which TemplateTable builds on first use and
 * serves by key.
 */
namespace Config;

/// <summary>The wives' questions, keys "100" to "105".</summary>
public sealed class questionConfig : TemplateTable<questionConfig, questionCell>
{
    /// <summary>
    /// Must equal the number of rows added below, as RowNum is not counted from them.
    /// </summary>
    public questionConfig() : base(6) { }

    protected override void AddRows(Dictionary<string, questionCell> all)
    {
        // A repeated key would make Add throw while the table is being built.
        all.Add("100", new questionCell("亲爱的，我若是和你妈掉水里你会先救谁？", "当然是你啦", "当然救我妈", "滚一边去"));
        all.Add("101", new questionCell("亲爱的，能不能借给我表叔100两银子？", "可以可以，你说啥都行", "做什么美梦呢", "滚一边去"));
        all.Add("102", new questionCell("亲爱的，咱家那瓦房卖掉给我买胭脂水粉吧", "么么哒，听宝宝的", "不 可 能", "玩蛋去"));
        all.Add("103", new questionCell("亲爱的，今天该你洗碗了", "好嘞", "你去吧", "玩蛋去"));
        all.Add("104", new questionCell("夫君，我今天做的这盘羊下水炒猪大肠好吃吗", "太好吃了", "呕", "滚一边去"));
        all.Add("105", new questionCell("夫君，我今天不小心多花了三千两银子买了新衣服", "买的好", "败家老娘们", "玩蛋去"));
    }
}
