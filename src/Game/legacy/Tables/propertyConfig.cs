namespace Config;

/// <summary>The goods of the theft cases, keys "1" to "7".</summary>
public sealed class propertyConfig : TemplateTable<propertyConfig, propertyCell>
{
    public propertyConfig() : base(7) { }

    protected override void AddRows(Dictionary<string, propertyCell> all)
    {
        string[] names = ["白萝卜", "长茄子", "黄瓜", "西红柿", "帽子", "藏书", "毛笔"];
        for (int i = 0; i < names.Length; i++) all.Add(Key(i + 1), new propertyCell(names[i]));
    }
}
