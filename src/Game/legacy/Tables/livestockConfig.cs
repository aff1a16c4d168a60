namespace Config;

/// <summary>The livestock of the court cases, keys "1" to "4".</summary>
public sealed class livestockConfig : TemplateTable<livestockConfig, livestockCell>
{
    public livestockConfig() : base(4) { }

    protected override void AddRows(Dictionary<string, livestockCell> all)
    {
        string[] names = ["奶牛", "大青牛", "牛犊小黄", "大黄牛"];
        for (int i = 0; i < names.Length; i++) all.Add(Key(i + 1), new livestockCell(names[i]));
    }
}
