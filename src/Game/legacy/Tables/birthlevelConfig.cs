namespace Config;

/// <summary>Birth levels of the court game, keys "100" to "252": one every ten levels from 8.</summary>
public sealed class birthlevelConfig : TemplateTable<birthlevelConfig, birthlevelCell>
{
    public birthlevelConfig() : base(153) { }

    protected override void AddRows(Dictionary<string, birthlevelCell> all)
    {
        for (int k = 100; k <= 252; k++) all.Add(Key(k), new birthlevelCell(8 + 10 * (k - 100)));
    }
}
